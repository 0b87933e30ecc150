/*
 * Rebuilds the settings' achievement list at each opening. ShowAchievementsPanel has Fill clear
 * the old rows and add one per status from AchievementHelper, and only then shows the dialog and
 * selects a button in it. Nothing here listens for unlocks, so one that arrives while the dialog
 * is open appears at the next opening. Without a panel or a list, the steps that need it are
 * skipped.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The settings' list of the game's achievements, one line per case of the catalogue: its medal, lit once
/// the case is solved, its name, and the day it was solved where the platform keeps it.
/// </summary>
public sealed class AchievementsPanel : Component, IAchievementsPanel
{
    private const float RowHeight = 88;

    /// <summary>The dialog shown over the settings.</summary>
    public SceneObject? panel;

    /// <summary>Where the lines go, top to bottom.</summary>
    public RectTransform? list;

    /// <summary>
    /// Counts scenarios, not unlocks: one scenario in the catalogue is enough, even with nothing
    /// solved yet.
    /// </summary>
    public bool HasAchievements() => AchievementHelper.GetAchievementStatuses().Count > 0;

    public void ShowAchievementsPanel()
    {
        Fill();
        panel?.SetActive(true);
        panel?.GetComponentInChildren<ButtonSelectionHandler>()?.Select();
    }

    private void Fill()
    {
        if (list is null)
        {
            return;
        }

        // ToList copies the children first, so destroying them cannot disturb the walk.
        foreach (var child in list.SceneObject.Children.ToList())
        {
            Destroy(child);
        }

        var statuses = AchievementHelper.GetAchievementStatuses();
        for (int i = 0; i < statuses.Count; i++)
        {
            AddRow(list, i, statuses[i]);
        }
    }

    private static void AddRow(RectTransform list, int index, AchievementStatus status)
    {
        // Rows hang from the list's top edge, each RowHeight below the last: index 0 sits at 0,
        // index 2 at -176.
        var row = ShellUi.Place(list, "Achievement_" + status.Name, new Vector2(0.5f, 1f), new Vector2(0, -index * RowHeight), new Vector2(list.SizeDelta.X, RowHeight), new Vector2(0.5f, 1f));
        var medal = ShellUi.Picture(ShellUi.Place(row, "Medal", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(72, 72)), "art/ui/icons/icon_medal.png", keepSize: true);
        medal.Greyscale = !status.IsUnlocked;
        medal.RaycastTarget = false;
        ShellUi.Label(ShellUi.Place(row, "Name", new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(480, RowHeight), new Vector2(0f, 0.5f)), ScenarioShownName.Of(status.Scenario), 34, ShellArt.Ink, TextAnchor.MiddleLeft);
        ShellUi.Label(ShellUi.Place(row, "State", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(340, RowHeight), new Vector2(1f, 0.5f)), StateText(status), 28, status.IsUnlocked ? ShellArt.TealDark : ShellArt.Ink, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// The locked case must come first, since the later arms take the status as unlocked. The day
    /// is the player's local one: 23:30 UTC reads as the next day at UTC+1.
    /// </summary>
    private static string StateText(AchievementStatus status) => status switch
    {
        { IsUnlocked: false } => TextDef.GetText(GameGlobals.stringTableSettings, "achievements_not_yet"),
        { UnlockedAt: { } at } => string.Format(CultureInfo.InvariantCulture, TextDef.GetText(GameGlobals.stringTableSettings, "achievements_solved_on"), at.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
        _ => TextDef.GetText(GameGlobals.stringTableSettings, "achievements_solved"),
    };
}
