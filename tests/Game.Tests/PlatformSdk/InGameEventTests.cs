/*
 * Pins the exact JSON text that in-game telemetry events turn into. Each row of Events pairs a
 * built event with its expected string, and the one theory compares ToJson() with it character by
 * character, so property order, number format and spacing all count.
 */
using Quorvex.Games.Performance.Telemetry;

namespace Game.Tests.PlatformServices;

public sealed class InGameEventTests
{
    /// <summary>
    /// Numbers are expected with a decimal part, so step 2 is written as 2.0 and checkpoint -3 as
    /// -3.0. An optional description that is not set leaves no key at all, not a null. The Custom
    /// row differs: its second argument comes back verbatim, spaces included, and its name appears
    /// nowhere in the output.
    /// </summary>
    public static TheoryData<InGameEvent, string> Events => new()
    {
        { new NewGameStart(), """{"name":"game.inGame.NewGameStart"}""" },
        { new FirstTimeUserExperienceStart(), """{"name":"game.inGame.FTUEStart"}""" },
        { new FirstTimeUserExperienceComplete(), """{"name":"game.inGame.FTUEComplete"}""" },
        { new GameComplete(), """{"name":"game.inGame.GameComplete"}""" },
        {
            new FirstTimeUserExperienceStepComplete(2, "openClues"),
            """{"name":"game.inGame.FTUEStepComplete","stepNumber":2.0,"stepName":"openClues"}"""
        },
        {
            new FirstTimeUserExperienceStepComplete(2.5, "dragWord") { stepDesc = "dragged a word" },
            """{"name":"game.inGame.FTUEStepComplete","stepNumber":2.5,"stepName":"dragWord","stepDesc":"dragged a word"}"""
        },
        {
            new ProgressCheckpointComplete(7, "MainGame_07", "scenario") { checkpointDesc = "The Harbour Fire" },
            """{"name":"game.inGame.ProgressCheckpointComplete","checkpointNumber":7.0,"checkpointName":"MainGame_07","checkpointType":"scenario","checkpointDesc":"The Harbour Fire"}"""
        },
        { new ProgressCheckpointComplete(-3, "x", "y"), """{"name":"game.inGame.ProgressCheckpointComplete","checkpointNumber":-3.0,"checkpointName":"x","checkpointType":"y"}""" },
        { new Custom("game.custom", """{ "any" : [1, 2] }"""), """{ "any" : [1, 2] }""" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Events_serialise_as_one_object_of_their_set_fields(InGameEvent inGameEvent, string expected) =>
        Assert.Equal(expected, inGameEvent.ToJson());
}
