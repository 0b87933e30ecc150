/*
 * Checks which scenarios, chapters and packages the profile reports as open or played. Tests set
 * progress through the profile or write the last completed number straight into the preferences,
 * then query the profile. xUnit creates the class anew for each case, so progress does not carry
 * over between rows.
 */
using Engine;

namespace Game.Tests.Progress;

public sealed class UnlockingTests : IDisposable
{
    private readonly ProfileTestBed bed = new();
    private readonly PlayerProfileController profile;

    /// <summary>
    /// The bed has to finish waiting for the player before its profile is taken.
    /// </summary>
    public UnlockingTests()
    {
        bed.WaitForPlayer();
        profile = bed.Profile;
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The id's digits double as the scenario's number within the whole game: "05" completes number
    /// 5.
    /// </summary>
    private void CompleteUpTo(string scenarioNumber) =>
        profile.SetLastCompletedScenario(ProfileTestBed.Scenario(scenarioNumber), int.Parse(scenarioNumber, System.Globalization.CultureInfo.InvariantCulture), false);

    /// <summary>
    /// With 5 completed, 6 opens, 7 stays shut and the earlier 3 remains open. Scenario 13 begins
    /// an extra package, so it is open with nothing completed, while 14 still has to wait.
    /// </summary>
    [Theory]
    [InlineData(null, "01", 1, true)]
    [InlineData(null, "02", 2, false)]
    [InlineData("05", "06", 6, true)]
    [InlineData("05", "07", 7, false)]
    [InlineData("05", "03", 3, true)]
    [InlineData(null, "13", 13, true)]
    [InlineData(null, "14", 14, false)]
    [InlineData("12", "13", 13, true)]
    public void A_scenario_is_unlocked_after_the_last_completed_one_and_a_package_opens_with_its_first(string? completed, string scenario, int number, bool unlocked)
    {
        if (completed is not null)
        {
            CompleteUpTo(completed);
        }

        Assert.Equal(unlocked, profile.IsScenarioUnlocked(ProfileTestBed.Scenario(scenario), number));
    }

    [Fact]
    public void With_nothing_completed_number_one_is_unlocked_in_any_package()
    {
        // The number passed in decides here, not the scenario's own place in the game.
        Assert.True(profile.IsScenarioUnlocked(ProfileTestBed.Scenario("13"), 1));
    }

    // Scenarios are numbered through the whole game, so after the main game's last one the next number is an
    // extra package's; past every number the main game's last chapter answers. The menu clamps either.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    [InlineData(7, 4)]
    [InlineData(11, 5)]
    [InlineData(12, 6)]
    [InlineData(14, 5)]
    public void The_last_unlocked_chapter_is_that_of_the_scenario_after_the_last_completed_one(int lastCompleted, int chapter)
    {
        // The chapter is that of lastCompleted + 1: 3 leads to scenario 4 in chapter 2, and 12
        // leads to 13 in chapter 6. After 14 there is no next scenario, so the answer falls back
        // to 5.
        Preferences.SetInt("0_MainGame_lastcompletedscenario", lastCompleted);

        Assert.Equal(chapter, profile.GetLastUnlockedChapterNumber(ProfileTestBed.Scenario("01")));
        // Scenario 13 belongs to another package, whose answer stays at 1 whatever the main game's
        // progress is.
        Assert.Equal(1, profile.GetLastUnlockedChapterNumber(ProfileTestBed.Scenario("13")));
    }

    [Theory]
    [InlineData("11", false)]
    [InlineData("12", true)]
    public void The_extra_packages_open_when_the_main_game_reaches_scenario_12(string completed, bool unlocked)
    {
        // Checked before any progress, so that a true result below can only come from the
        // completed scenario.
        Assert.False(profile.HasDLCsUnlocked());

        CompleteUpTo(completed);

        Assert.Equal(unlocked, profile.HasDLCsUnlocked());
    }

    [Fact]
    public void Without_a_fifth_main_chapter_the_extra_packages_stay_closed()
    {
        // The slice keeps the first four chapters. Progress of 12 would otherwise be enough, as
        // the test above shows, so only the missing chapter can keep the packages shut.
        ScenarioDatabase.Instance!.chapterData = ProfileTestBed.Catalogue()[..4];
        Preferences.SetInt("0_MainGame_lastcompletedscenario", 12);

        Assert.False(profile.HasDLCsUnlocked());
    }

    [Fact]
    public void A_package_is_played_once_any_of_its_scenarios_has_a_clue_word()
    {
        Assert.False(profile.HasPlayedPackage(PackageName.MainGame));
        Assert.False(profile.HasPlayedPackage(PackageName.DLC2));

        // The empty first slot shows that one word in any slot is enough. Scenario 14 lies in
        // DLC1, so that package counts as played and the main game does not.
        profile.SaveHintSlots(ProfileTestBed.Scenario("14"), ["", "hint_x"]);

        Assert.True(profile.HasPlayedPackage(PackageName.DLC1));
        Assert.False(profile.HasPlayedPackage(PackageName.MainGame));
        Assert.True(profile.HasPlayedScenario(ProfileTestBed.Scenario("14")));
    }
}
