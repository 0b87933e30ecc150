/*
 * Serializes as {"name":"game.inGame.GameComplete"}, having no fields of its own.
 */
namespace Quorvex.Games.Performance.Telemetry;

public sealed class GameComplete() : InGameEvent("game.inGame.GameComplete");
