/// <summary>A walkthrough step that could not be played as written.</summary>
public sealed class WalkthroughFailed(string message) : Exception(message);
