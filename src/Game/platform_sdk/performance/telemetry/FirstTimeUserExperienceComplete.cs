/*
 * Serializes as {"name":"game.inGame.FTUEComplete"}, having no fields of its own.
 */
namespace Quorvex.Games.Performance.Telemetry;

public sealed class FirstTimeUserExperienceComplete() : InGameEvent("game.inGame.FTUEComplete");
