/// <summary>An intermission played before or after a scenario.</summary>
public sealed class MovieSequence
{
    /// <summary>Name of the intermission scene template to play.</summary>
    public string movie = "";
}
