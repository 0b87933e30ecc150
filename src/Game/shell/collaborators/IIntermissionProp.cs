using Engine;

/// <summary>A story prop on a chapter page that replays an intermission; shown on its chapter's page while available.</summary>
public interface IIntermissionProp
{
    SceneObject SceneObject { get; }

    void Configure(ScenarioSelection scenarioSelection);

    bool IsAvailable();

    int GetChapterNumber();
}
