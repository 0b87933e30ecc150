namespace Quorvex.Games;

/// <summary>A native answer's data did not have the shape its operation promises.</summary>
public sealed class NativeParseException(string message) : Exception(message);
