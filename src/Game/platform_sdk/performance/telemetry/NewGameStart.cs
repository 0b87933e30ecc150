/*
 * Serializes as {"name":"game.inGame.NewGameStart"}, having no fields of its own.
 */
namespace Quorvex.Games.Performance.Telemetry;

public sealed class NewGameStart() : InGameEvent("game.inGame.NewGameStart");
