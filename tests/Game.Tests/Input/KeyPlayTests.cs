/*
 * Plays the first case, and once the main menu, through KeyHands, which turns taps, presses and
 * Back into keyboard or pad input. Each test starts the services and opens its scene before making
 * the hands, then lets time pass so that panels and dialogs settle before focus is read. The
 * checks follow the static focus, the open state of menus and pop-ups, and the links between
 * navigation items.
 */
using Engine;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.Input;

/// <summary>
/// The shipped first case played with the keyboard alone and a pad alone: where the focus goes when a dialog
/// opens, what Back closes first, and the clue panel's navigation chain.
/// </summary>
public sealed class KeyPlayTests : IDisposable
{
    private const string FirstScenario = "chapter_01_scenario_01";
    private readonly GameTestBed bed = new();

    public KeyPlayTests() => HeadlessInput.Attach(bed.Host);

    public void Dispose() => bed.Dispose();

    public static TheoryData<string> Devices() => new() { "keyboard", "gamepad" };

    /// <summary>
    /// Opens the case and clicks past the intro with the pointer, so the device under test takes
    /// over when the scene is ready for play. Any name other than "keyboard" selects the pad's
    /// buttons.
    /// </summary>
    private KeyHands OpenTheCase(string device)
    {
        bed.StartServices();
        bed.Open(FirstScenario);
        ScenarioScene.ClickPastTheIntro(bed.Host);
        return new KeyHands(bed.Host, device == "keyboard" ? KeyHands.KeyboardKeys : KeyHands.GamepadButtons);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_prompt_strip_keeps_its_entries_while_the_screen_stays_and_shows_the_menus_when_it_opens(string device)
    {
        var keys = OpenTheCase(device);
        keys.Tap(device == "keyboard" ? "tab" : "dpad/right");
        bed.Host.AdvanceSeconds(0.2);
        var strip = SceneObject.FindObjectOfType<PromptBar>()!.strip!.SceneObject;
        // Copied to a list so that later changes to the strip's children cannot alter what is
        // compared.
        var shown = strip.Children.ToList();

        bed.Host.AdvanceSeconds(0.5);

        Assert.True(strip.ActiveInHierarchy);
        Assert.Equal(["Prompt_Move", "Prompt_Confirm", "Prompt_ToggleHintsPanel", "Prompt_ThinkingPanelNext", "Prompt_Menu"], shown.Select(entry => entry.Name));
        // Compares the entries themselves with the earlier copy, so replacing them during the half
        // second would fail even if the names matched.
        Assert.Equal(shown, strip.Children);

        keys.Tap(device == "keyboard" ? "escape" : "start");
        bed.Host.AdvanceSeconds(0.5);

        Assert.Equal(["Prompt_NavigateMenus", "Prompt_Confirm", "Prompt_Menu"], strip.Children.Select(entry => entry.Name));
    }

    [Theory]
    [InlineData("keyboard", "escape")]
    [InlineData("gamepad", "start")]
    public void The_menu_opens_on_its_first_button_and_back_closes_the_reset_question_before_the_menu(string device, string menuKey)
    {
        var keys = OpenTheCase(device);
        var menu = SceneServices.Find<ScenarioMenu>()!;

        keys.Tap(menuKey);
        bed.Host.AdvanceSeconds(0.5);
        Assert.True(menu.IsScenarioMenuOpened());
        Assert.Equal("Resume", FocusNavigator.Focus?.Name);

        // The reset question takes the focus on Cancel, so a confirm pressed by reflex does not
        // reset the case.
        keys.Press(GameTestBed.Find("ScenarioCanvas/ScenarioShell/ScenarioMenu/Panel/Reset"));
        Assert.True(menu.resetScenarioConfirmationDialog!.ActiveSelf);
        Assert.Equal("Cancel", FocusNavigator.Focus?.Name);
        Assert.True(FocusNavigator.Focus!.IsChildOf(menu.resetScenarioConfirmationDialog));

        // The first Back is used up by the question and must leave the menu open; the second one
        // reaches the menu.
        keys.Back();
        Assert.False(menu.resetScenarioConfirmationDialog.ActiveSelf);
        Assert.True(menu.IsScenarioMenuOpened());

        keys.Back();
        Assert.False(menu.IsScenarioMenuOpened());
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Back_closes_the_help_pop_up_over_a_page_before_the_page(string device)
    {
        var keys = OpenTheCase(device);
        keys.Press(GameTestBed.Find("ScenarioCanvas/ThinkingPanel/SwitchArrow"));
        var selector = SceneObject.FindObjectOfType<CollectedThinkingElementsSelector>()!;
        // Takes the first selector button whose page is already discovered; a button with no page
        // or an undiscovered one has nothing to open here.
        var button = selector.selectorButtons.First(candidate => candidate.GetThinkingElement() is { IsDiscovered: true });
        keys.Press(button.SceneObject);
        var page = button.GetThinkingElement()!;
        Assert.True(page.IsFocussedElement());

        // Help is opened by a direct call, so this test covers the closing order and not the way
        // to the help button.
        page.GetComponent<ThinkingElementHelp>()!.OnHelpButtonPress();
        bed.Host.AdvanceSeconds(0.5);
        var popup = SceneObject.FindObjectOfType<ThinkingPanelHelpPopup>()!;
        Assert.True(popup.IsOpenForBack);
        Assert.Equal("CheckForMistakes", FocusNavigator.Focus?.Name);

        keys.Back();
        Assert.False(popup.IsOpenForBack);
        Assert.True(page.IsFocussedElement());

        keys.Back();
        Assert.False(page.IsFocussedElement());
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Back_on_the_main_menu_closes_the_package_pop_up_and_stays_on_the_menu(string device)
    {
        bed.StartServices();
        bed.Open(GameGlobals.sceneNameMainMenu);
        bed.WaitForFades();
        var keys = new KeyHands(bed.Host, device == "keyboard" ? KeyHands.KeyboardKeys : KeyHands.GamepadButtons);
        var popup = SceneObject.FindObjectOfType<StartDLCPopup>(includeInactive: true)!;

        keys.Press(GameTestBed.Find("Canvas/Package_" + PackageName.DLC1));
        Assert.True(popup.IsOpenForBack);
        Assert.Equal("Cancel", FocusNavigator.Focus?.Name);

        keys.Back();
        Assert.False(popup.IsOpenForBack);
        // Still being in the main menu scene shows that Back ended at the pop-up and did not also
        // act on the menu beneath.
        Assert.Equal(GameGlobals.sceneNameMainMenu, bed.ActiveScene);
    }

    [Fact]
    public void The_clue_panel_chains_its_slots_in_rows_and_any_shown_tabs_after_the_last_slot()
    {
        var keys = OpenTheCase("keyboard");
        var player = new WalkthroughPlayer(bed.Host, keys);
        // Plays the walkthrough up to, but not including, its first Place step, so clues are
        // gathered and none has yet been placed by a step.
        foreach (var step in Walkthrough.Load(FirstScenario)!.steps.TakeWhile(step => step.Action != WalkthroughAction.Place))
        {
            player.Play(step);
        }

        keys.Tap("3");
        bed.Host.AdvanceSeconds(0.6);
        var panel = SceneServices.Find<HintSelectionPanel>()!;
        var slots = panel.GetDropinLabelReferences().Select(slot => slot.GetComponent<ButtonNavigationItem>()!).ToList();
        var tabs = panel.tabs.Where(tab => tab.SceneObject.ActiveInHierarchy).Select(tab => tab.GetComponent<ButtonNavigationItem>()!).ToList();
        int columns = panel.GetColumnCount();
        // More slots than columns means a second row exists; without it slots[columns] below would
        // be out of range.
        Assert.True(slots.Count > columns, $"{slots.Count} slots in rows of {columns}");

        Assert.Same(slots[1], slots[0].GetRightItem());
        Assert.Same(slots[0], slots[1].GetLeftItem());
        // The slot below is one full row further on: with 3 columns, slot 3 lies under slot 0, and
        // going up from slot 3 returns to slot 0.
        Assert.Same(slots[columns], slots[0].GetBottomItem());
        Assert.Same(slots[0], slots[columns].GetTopItem());
        // The last slot leads to the first visible tab. With no tab visible it is its own next
        // item, so the chain ends there.
        Assert.Same(tabs.Count > 0 ? tabs[0] : slots[^1], slots[^1].GetNextItem(ButtonNavigationItem.SKIP_DEATIVATED_FALSE));
    }
}
