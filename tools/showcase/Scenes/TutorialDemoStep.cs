namespace Showcase;

/// <summary>The moment of the first-time help a tutorial showcase scene stops at.</summary>
internal enum TutorialDemoStep
{
    Hotspot,
    Phrase,
    Drag,
    NoClues,
    Incorrect,
    Cards,
}
