using Engine;
using Engine.UI;

/// <summary>
/// The screen widgets of the cloud save operations, set in the scene: the two choices and two times of
/// the conflict window, the progress icons and the blocking overlay. Survives scene loads.
/// </summary>
public sealed class CloudOperationDisplay : Component
{
    public Button? UseLocal;
    public Button? UseRemote;
    public SceneObject? SaveLoadIcon;
    public SceneObject? LoadIcon;
    public SceneObject? ConflictWindow;
    public SceneObject? BlockWindow;
    public Text? LocalTimeStamp;
    public Text? RemoteTimeStamp;

    /// <summary>What each copy holds (cases solved, clue words found), beside its time.</summary>
    public Text? LocalProgress;
    public Text? RemoteProgress;

    /// <summary>Whether the open conflict came from a write.</summary>
    public bool isSaving;

    protected override void OnCreate() => SceneObject.PersistAcrossScenes();
}
