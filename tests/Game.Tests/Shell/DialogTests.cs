/*
 * Checks the showing, hiding and closing of dialogs on a bare host, without the game's services.
 * The scene callback fills the holder and button fields when the constructor loads the scene, so
 * they are null until then. The tests create their dialogs afterwards and call their methods
 * directly instead of clicking.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

public sealed class DialogTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private SceneObject holder = null!;
    private SceneObject button = null!;

    public DialogTests()
    {
        host.AddScene("Dialogs", scene =>
        {
            var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
            button = ShellUi.Centre(canvas, "Button", new Vector2(100, 50)).SceneObject;
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            holder = ShellUi.Fill(canvas, "Holder").SceneObject;
            // Starts inactive, so that finding it active later proves that Show did it.
            holder.SetActive(false);
        });
        host.LoadScene("Dialogs");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_dialog_with_a_holder_shows_and_hides_the_holder_and_selects_its_first_button_when_shown()
    {
        var dialog = SceneObject.Create("Dialog").AddComponent<UIDialog>();
        dialog.holder = holder;
        var first = new ButtonSelectionDouble();
        dialog.firstSelectedButton = first;
        // Something must be selected beforehand, or the null check after Show would prove nothing.
        // The double only counts its calls and leaves the event system alone, so the selection
        // stays null.
        EventSystem.Current!.SetSelectedObject(button);

        dialog.Show();
        Assert.True(holder.ActiveSelf);
        Assert.Null(EventSystem.Current.SelectedObject);
        Assert.Equal(1, first.Selected);

        EventSystem.Current.SetSelectedObject(button);
        dialog.OnBackPressed();

        Assert.False(holder.ActiveSelf);
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.Null(EventSystem.Current.SelectedObject);
    }

    [Fact]
    public void A_dialog_without_a_holder_shows_and_hides_its_own_object()
    {
        var dialog = SceneObject.Create("Dialog").AddComponent<UIDialog>();

        // A new object is active, so Hide comes first to give Show something to change.
        dialog.Hide();
        Assert.False(dialog.SceneObject.ActiveSelf);
        dialog.Show();

        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.Same(dialog.SceneObject, dialog.GetHolder());
    }

    [Fact]
    public void The_close_button_of_a_closing_dialog_calls_its_caller_s_action_and_does_not_hide_by_itself()
    {
        var panel = SceneObject.Create("Panel").AddComponent<ScenarioCompletionPanelController>();
        int closed = 0;

        panel.Show(() => closed++);
        // The action passed to Show only counts, so the panel stays active until Hide is called. A
        // caller that wants the panel gone must hide it in its own action.
        panel.OnCloseButton();

        Assert.Equal(1, closed);
        Assert.True(panel.SceneObject.ActiveSelf);
        panel.Hide();
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
