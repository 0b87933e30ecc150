namespace Engine;

/// <summary>A path accepted below the content root: its canonical relative form ('/' separators) and its full form.</summary>
internal readonly record struct ContentPath(string Relative, string Full);
