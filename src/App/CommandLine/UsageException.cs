namespace App;

/// <summary>A command line the game cannot run with; the message says what is wrong.</summary>
internal sealed class UsageException(string message) : Exception(message);
