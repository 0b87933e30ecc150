using Engine;

/// <summary>
/// An authored intermission (content/intermissions/NAME.yaml): comic-strip frames laid on a 1920 x 1080
/// strip, each with its speech bubbles, and the music it plays to.
/// </summary>
public sealed class IntermissionMovieData
{
    /// <summary>The movie's name (its file name), by which scenarios and props play it.</summary>
    public string name = "";
    public AudioClip? music;
    public List<IntermissionFrameData> frames = new();
}
