/*
 * Serializes as {"name":"game.inGame.FTUEStart"}, having no fields of its own.
 */
namespace Quorvex.Games.Performance.Telemetry;

public sealed class FirstTimeUserExperienceStart() : InGameEvent("game.inGame.FTUEStart");
