/*
 * Assembles the tips dialogs as hidden children of a shell and hands them to one TipsController on
 * the shell's own object. Each dialog starts as a modal from ShellDialogs; the helpers then add
 * its component, texts and buttons, and return that component for the controller's fields. The
 * chest dialogs also keep a reference to the controller, so it has to exist before they are built.
 * Positions inside a panel are measured from its top or bottom edge, so panel heights and the rows
 * between them must be changed together.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Builds a scenario's tips over its shell: the tip menu, the three check-your-work pages, the card
/// game's two help pages where the scenario has cards to order, one page per tip, the chests to choose
/// the next tip from and the earned chests with the bar toward the next tip.
/// </summary>
public static class TipsBuilder
{
    private const string ChestClosedPicture = "art/ui/tips/chest_closed.png";
    private const string ChestOpenPicture = "art/ui/tips/chest_open.png";
    private static readonly Vector2 ChestSize = new(240, 204);
    /// <summary>
    /// A slot holds the picture at its top and a 90-high title at its bottom: 204 + 90 = 294 of the
    /// 300 units, so a taller picture would run into the title.
    /// </summary>
    private static readonly Vector2 ChestSlotSize = new(290, 300);
    private static readonly Vector2 BarSize = new(1000, 40);
    private static readonly Color BarGroove = Color.FromHex("#dccaa4");

    /// <summary>Builds the tips under <paramref name="shell"/>; their dialogs are its last children.</summary>
    public static TipsController Build(RectTransform shell, TipsData? tipsData, bool hasCardGame)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var controller = shell.SceneObject.AddComponent<TipsController>();
        controller.tipsData = tipsData;
        // Null tips data counts as no tips: the menu gets no tip buttons, both chest dialogs are
        // still built with empty rows, and the list of tip pages is empty.
        var tips = tipsData?.tips ?? [];
        controller.mainTipMenuDialog = BuildMenu(shell, hasTips: tips.Count > 0, hasCardGame);
        controller.checkYourWork_TypoDialog = TextPage(shell, "CheckYourWork_Typo", "tips_typo_title", "tips_typo_text");
        controller.checkYourWork_EvidenceDialog = TextPage(shell, "CheckYourWork_Evidence", "tips_evidence_title", "tips_evidence_text");
        controller.checkYourWork_AssumptionsDialog = TextPage(shell, "CheckYourWork_Assumptions", "tips_assumptions_title", "tips_assumptions_text");
        // Without a card game both dialog fields stay unset. BuildMenu gets the same flag and
        // leaves out the two buttons for them, so the two conditions must stay alike.
        if (hasCardGame)
        {
            controller.miniGameDialog = TextPage(shell, "MiniGameHelp", "tips_minigame_title", "tips_minigame_text");
            controller.miniGameSuccessDialog = TextPage(shell, "MiniGameSuccessHelp", "tips_minigame_success_title", "tips_minigame_success_text");
        }

        controller.collectedTipsDialog = BuildChests(shell, controller, TipChestPanelType.Earned, tips);
        controller.tipSelectionMenuDialog = BuildChests(shell, controller, TipChestPanelType.Selection, tips);
        // ToList builds the pages now, once, in the order of the tips; a lazy Select would build
        // new ones at each enumeration. Being created last, they come after the chest dialogs
        // among the shell's children.
        controller.tipsDialogs = tips.Select(tip => BuildTip(shell, tip)).ToList();
        return controller;
    }

    // The case's own column offers only what the case has: its tips, and help with its cards.
    private static TipMenu BuildMenu(RectTransform shell, bool hasTips, bool hasCardGame)
    {
        // With both tips and cards the case column has four buttons. The fourth is centred 280 + 3
        // * 112 = 616 below the top and ends at 664, while Close in a 760 panel would begin at
        // 622. At 860 it begins at 722 and clears it. Three buttons end at 552, so 760 is enough.
        var (root, panel) = ShellDialogs.Modal(shell, "TipMenu", new Vector2(1320, hasTips && hasCardGame ? 860 : 760));
        var menu = root.SceneObject.AddComponent<TipMenu>();
        ShellDialogs.Heading(panel, "tips_menu_title");
        var caseColumn = new List<(TipMenuButtonValues, string)>();
        if (hasTips)
        {
            caseColumn.Add((TipMenuButtonValues.SelectTip, "tips_menu_select"));
            caseColumn.Add((TipMenuButtonValues.CheckEarnedTips, "tips_menu_earned"));
        }

        if (hasCardGame)
        {
            caseColumn.Add((TipMenuButtonValues.MiniGame, "tips_menu_minigame"));
            caseColumn.Add((TipMenuButtonValues.MiniGameSuccess, "tips_menu_minigame_success"));
        }

        // An empty case column is not built at all, and the check column then moves to the middle.
        // Side by side, the 500-wide buttons at -330 and 330 leave a gap of 160 between them.
        bool twoColumns = caseColumn.Count > 0;
        var first = Column(panel, "CheckYourWork", twoColumns ? -330 : 0, "tips_menu_check_heading", menu,
            [(TipMenuButtonValues.Typo, "tips_menu_typo"), (TipMenuButtonValues.Evidence, "tips_menu_evidence"), (TipMenuButtonValues.Assumptions, "tips_menu_assumptions")]);
        if (twoColumns)
        {
            // Replaces the first button of the check column, so the menu's first selection is the
            // case's own: choosing a tip when there are tips, else the card game help.
            first = Column(panel, "FromTheCase", 330, "tips_menu_case_heading", menu, caseColumn);
        }

        menu.firstSelectedButton = first.SceneObject.AddComponent<ButtonSelectionHandler>();
        ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(0, 90), "menu_close", menu.OnCloseTipMenu, width: 320);
        return menu;
    }

    // A small heading and the buttons under it; answers the first button.
    private static Button Column(RectTransform panel, string name, float x, string headingKey, TipMenu menu, IReadOnlyList<(TipMenuButtonValues Value, string Caption)> buttons)
    {
        var heading = ShellUi.Place(panel, name + "Heading", new Vector2(0.5f, 1f), new Vector2(x, -190), new Vector2(540, 56));
        ShellUi.GeneralLabel(heading, headingKey, 34, ShellArt.Teal, font: ShellArt.TitleFont);
        Button? first = null;
        for (int i = 0; i < buttons.Count; i++)
        {
            // Declared inside the loop so that each click handler captures its own value; a
            // handler reading i would see the count left after the loop. The enum's name serves
            // both as the object's name and as the argument of the click.
            string value = buttons[i].Value.ToString();
            var button = ShellUi.TextButton(panel, value, new Vector2(0.5f, 1f), new Vector2(x, -280 - (i * 112)), buttons[i].Caption, () => menu.OnMenuButtonClick(value), width: 500);
            first ??= button;
        }

        // Not null as long as the list has an entry: the check column passes three, and the case
        // column is built only when it has some.
        return first!;
    }

    /// <summary>A page of the "General" table: a heading, a text and a close button.</summary>
    private static UIDialog TextPage(RectTransform shell, string name, string titleKey, string textKey)
    {
        var (root, panel) = ShellDialogs.Modal(shell, name, new Vector2(1200, 700));
        var page = root.SceneObject.AddComponent<UIDialog>();
        ShellDialogs.Heading(panel, titleKey);
        PageText(panel, ShellUi.GeneralLabel(PageTextArea(panel), textKey, 34, ShellArt.Ink, TextAnchor.UpperLeft));
        page.firstSelectedButton = CloseButton(panel, page.Hide);
        return page;
    }

    /// <summary>
    /// Builds the page of one tip. The body starts empty, and the Tip component receives the data
    /// together with both text objects.
    /// </summary>
    private static Tip BuildTip(RectTransform shell, TipData data)
    {
        var (root, panel) = ShellDialogs.Modal(shell, "Tip_" + data.tipId, new Vector2(1200, 700));
        var tip = root.SceneObject.AddComponent<Tip>();
        tip.tipData = data;
        tip.tipTitleText = ShellDialogs.Heading(panel, "tips_menu_title");
        tip.tipMainText = ShellUi.Label(PageTextArea(panel), string.Empty, 36, ShellArt.Ink, TextAnchor.UpperLeft);
        PageText(panel, tip.tipMainText);
        tip.firstSelectedButton = CloseButton(panel, tip.OnCloseButton);
        return tip;
    }

    /// <summary>
    /// Insets of 110 at the sides, 190 above and 200 below leave 980 x 310 of a 1200 x 700 panel.
    /// The heading ends 135 below the top and the close button reaches 138 above the bottom, so the
    /// text meets neither.
    /// </summary>
    private static RectTransform PageTextArea(RectTransform panel) => ShellUi.Fill(panel, "Body", 110, 110, 190, 200);

    private static void PageText(RectTransform panel, Text text)
    {
        text.Wrapping = TextWrapMode.Wrap;
        // The minimum has to stay below the sizes the pages start with, 34 and 36, to leave the
        // fitter any room.
        text.SceneObject.AddComponent<TextHeightFitter>().MinimumFontSize = 22;
    }

    /// <summary>
    /// Returns the selection handler rather than the button, because the callers store it as the
    /// dialog's first selected button.
    /// </summary>
    private static ButtonSelectionHandler CloseButton(RectTransform panel, Action onClick) =>
        ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(0, 90), "menu_close", onClick, width: 320).SceneObject.AddComponent<ButtonSelectionHandler>();

    /// <summary>
    /// Builds either chest dialog; the type picks the title, the chest picture, the height and what
    /// stands under the row. The earned one is 120 higher to hold the progress bar and its
    /// messages.
    /// </summary>
    private static TipMenuCollectable BuildChests(RectTransform shell, TipsController controller, TipChestPanelType type, IReadOnlyList<TipData> tips)
    {
        bool earned = type == TipChestPanelType.Earned;
        var (root, panel) = ShellDialogs.Modal(shell, earned ? "EarnedTips" : "TipSelection", new Vector2(1440, earned ? 880 : 760));
        var dialog = root.SceneObject.AddComponent<TipMenuCollectable>();
        dialog.chestPanelType = type;
        dialog.tipsController = controller;
        ShellDialogs.Heading(panel, earned ? "tips_earned_title" : "tips_select_title");
        BuildChestRow(panel, dialog, tips, earned ? ChestOpenPicture : ChestClosedPicture);
        if (earned)
        {
            BuildProgress(panel, dialog, controller, tips.Count);
        }
        else
        {
            Message(panel, "Prompt", "tips_select_text", -530);
        }

        // In the earned dialog Close moves right to share the bottom line with the 440-wide button
        // that BuildProgress centres at -260: that one ends at -40 and Close begins at 100.
        dialog.firstSelectedButton = ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(earned ? 260 : 0, 90), "menu_close", dialog.Hide, width: 320)
            .SceneObject.AddComponent<ButtonSelectionHandler>();
        return dialog;
    }

    private static void BuildChestRow(RectTransform panel, TipMenuCollectable dialog, IReadOnlyList<TipData> tips, string picture)
    {
        // With 24 between them, four slots take 4 * 290 + 3 * 24 = 1232 of the 1300 units, which
        // is the most that fits at this slot size.
        var holder = ShellUi.Place(panel, "Chests", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(1300, ChestSlotSize.Y), new Vector2(0.5f, 1f));
        var row = holder.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout group only positions the slots, so each must be given its own size below.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        foreach (var tip in tips)
        {
            var slot = UIObject.Create("Chest_" + tip.tipId, holder.SceneObject);
            slot.SizeDelta = ChestSlotSize;
            // A framed paper card under each chest, which also takes the pointer.
            ShellUi.Panel(slot);
            var chest = slot.SceneObject.AddComponent<TipChest>();
            chest.tipData = tip;
            var pictureRect = ShellUi.Place(slot, "Picture", new Vector2(0.5f, 1f), Vector2.Zero, ChestSize, new Vector2(0.5f, 1f));
            // The picture lets the pointer through to the slot's panel image, which lies on the
            // same object as the button.
            ShellUi.Picture(pictureRect, picture, keepSize: true).RaycastTarget = false;
            chest.chestTitleText = ShellUi.Label(ShellUi.Place(slot, "Title", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(ChestSlotSize.X, 90), new Vector2(0.5f, 0f)), string.Empty, 28, ShellArt.Ink, TextAnchor.UpperCenter);
            ShellUi.MakeButton(slot.SceneObject, chest.OnShowTipButton);
            slot.SceneObject.AddComponent<ButtonSelectionHandler>();
            HoverLift.AddTo(slot.SceneObject);
            // Both lists grow together, so the same index means the same chest in each.
            dialog.tipChests.Add(chest);
            dialog.tipChestsObjs.Add(slot.SceneObject);
        }
    }

    private static void BuildProgress(RectTransform panel, TipMenuCollectable dialog, TipsController controller, int tipCount)
    {
        dialog.noHintsEarnedText = Message(panel, "NoTipsEarned", "tips_none_earned", -300);
        var bar = ShellUi.Place(panel, "ProgressBar", new Vector2(0.5f, 1f), new Vector2(0, -530), BarSize);
        var back = bar.SceneObject.AddComponent<Image>();
        back.Color = ShellArt.Ink;
        back.RaycastTarget = false;
        // Children are drawn over the bar in the order they are created: the groove leaves a
        // 4-unit ink frame, and the teal filler, inset by 6, lies on top of it.
        ShellUi.Fill(bar, "Groove", 4, 4, 4, 4).SceneObject.AddComponent<Image>().Color = BarGroove;
        var fill = ShellUi.Fill(bar, "Filler", 6, 6, 6, 6).SceneObject.AddComponent<Image>();
        fill.Color = ShellArt.Teal;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        dialog.fillerImg = fill;
        for (int i = 0; i < TipMenuCollectable.BarMarkCount; i++)
        {
            // Mark i sits where the (i + 1)th tip can be chosen.
            float along = tipCount == 0 ? 0 : Math.Min(1f, (i + 1) / (float)tipCount);
            // The anchor is a fraction of the bar's width. With four tips mark 0 stands at 0.25,
            // or 250 of 1000 units, and mark 3 at the right end. Marks beyond the number of tips
            // stop at 1, and with no tips they all stand at 0.
            var mark = ShellUi.Place(bar, "Mark" + i, new Vector2(along, 0.5f), Vector2.Zero, new Vector2(64, 64));
            ShellUi.Picture(mark, "art/ui/icons/icon_tips.png", keepSize: true).RaycastTarget = false;
            dialog.availableTipBarImages.Add(mark.SceneObject);
        }

        dialog.bottomMessageText = Message(panel, "BottomMessage", "tips_collect_more", -620);
        dialog.allEarnedText = Message(panel, "AllEarned", "tips_all_earned", -560);
        // Calls the controller directly with the same value as the menu's button for choosing a
        // tip, so both ways have to keep the same meaning.
        dialog.earnHintButton = ShellUi.TextButton(panel, "EarnTip", new Vector2(0.5f, 0f), new Vector2(-260, 90), "tips_menu_select", () => controller.HandleTipMenuClicked(TipMenuButtonValues.SelectTip), width: 440);
        dialog.earnHintButton.SceneObject.AddComponent<ButtonSelectionHandler>();
    }

    /// <summary>
    /// A centred line of the "General" table; y runs from the panel's top edge, so it is negative
    /// going down.
    /// </summary>
    private static Text Message(RectTransform panel, string name, string key, float y) =>
        ShellUi.GeneralLabel(ShellUi.Place(panel, name, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(1200, 70)), key, 32, ShellArt.Ink);
}
