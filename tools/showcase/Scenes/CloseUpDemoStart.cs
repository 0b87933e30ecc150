/*
 * Runs as one sequence over several frames: it waits for the scenario, opens the dialog, then
 * plays the zoom through the event system's pointer. The zoomed flag is read only after the dialog
 * opens.
 */
using Engine;
using Engine.UI;

/// <summary>Once the scenario has started, puts away its intro, opens the close-up and, for the zoom demo, wheels and drags it.</summary>
public sealed class CloseUpDemoStart : Component
{
    private const int WheelNotches = 8;

    public bool zoomed;

    protected override void OnFirstRun() => StartSequence(Open());

    private IEnumerator<object?> Open()
    {
        yield return ScenarioDemoStart.StartedWithoutIntro();
        var controller = ScenarioController.Instance!;

        if (controller.howToPlayPanel is { } howToPlay)
        {
            howToPlay.Hide();
        }

        var dialog = controller.explorationController!.dialogsDictionary[CloseUpDemoScenes.DialogId];
        dialog.ActivateDialog(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        yield return new WaitForRealSeconds(0.5f);
        // The plain demo ends here, as does the zoom demo when no event system is current.
        if (!zoomed || EventSystem.Current is not { } events)
        {
            yield break;
        }

        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        events.Pointer.MoveTo(centre);
        events.Pointer.Scroll(new Vector2(0, WheelNotches));
        yield return null;
        events.Pointer.Press(centre);
        yield return null;
        // Ten moves of (60, -40), one per frame, end (600, -400) from the centre with the pointer
        // still pressed.
        for (int step = 1; step <= 10; step++)
        {
            events.Pointer.MoveTo(centre + new Vector2(step * 60, -step * 40));
            yield return null;
        }

        events.Pointer.Release();
    }
}
