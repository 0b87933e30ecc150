using Engine;

/// <summary>A story prop on a chapter page that plays an intermission.</summary>
public sealed class IntermissionPropSetupData
{
    public int chapterNumber;
    public int scenarioNumber;

    /// <summary>Name of the intermission scene template to play.</summary>
    public string intermissionName = "";
    public AudioClip? audioClip;
    public string animationClip = "";
    public bool requireScenarioCompleted;

    /// <summary>The prop's picture on the chapter map.</summary>
    public Texture? picture;

    /// <summary>The prop's centre on the 1920 x 1080 chapter map, y down.</summary>
    public Vector2Int position;
}
