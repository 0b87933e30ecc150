/// <summary>The scene loader with its fade; without one a scene is loaded directly.</summary>
public interface IScenarioSceneLoader
{
    void LoadScene(string sceneName);
}
