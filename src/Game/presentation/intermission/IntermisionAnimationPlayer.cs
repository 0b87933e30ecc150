using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// Plays story intermissions over the scenario selection: a live copy of the movie's template under the
/// holder, its music, and the buttons to see it again or close it. It never closes by itself; what closing
/// does is the caller's, and a back press does the same, shown or not.
/// </summary>
public sealed class IntermisionAnimationPlayer : Component, IIntermissionPlayer
{
    public RectTransform? holder;

    /// <summary>The movies the player knows, by name.</summary>
    public List<Prefab> scenes = new();
    public AudioClip? introSound;
    public Action? onClose;
    public IntermissionScene? currentScene;

    /// <summary>The name of the template of the live copy (also when it could not be found).</summary>
    public string? currentSceneName;

    /// <summary>The button that has the focus while a movie plays.</summary>
    public Selectable? closeButton;

    private bool subscribed;

    public void ShowAndPlay(string template, Action onClose)
    {
        this.onClose = onClose;
        SceneObject.SetActive(true);
        Subscribe();
        if (introSound is not null)
        {
            SceneServices.Find<ISoundManager>()?.PlayAudioClip(introSound);
        }

        PlayIntermissionScene(template);
        EventSystem.Current?.SetSelectedObject(null);
        closeButton?.Select();
    }

    public void PlayIntermissionScene(string template)
    {
        currentSceneName = template;
        if (holder is not null)
        {
            ClearHolder(holder);
        }

        currentScene = null;
        var prefab = scenes.Find(scene => scene.Name == template);
        if (prefab is null || holder is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "PlayIntermissionScene: could not find {0}", template));
            return;
        }

        var copy = prefab.BuildDetached();
        copy.SetActive(false);
        copy.GetRectTransform().SetParent(holder, worldPositionStays: false);
        currentScene = copy.GetComponent<IntermissionScene>();
        currentScene?.Configure(OnSceneDone);
        copy.SetActive(true);
        if (currentScene?.GetMusic() is { } music)
        {
            SceneServices.Find<ISoundManager>()?.ChangeBackgroundMusic(music, 0, isReplay: true);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    public bool IsShowing() => SceneObject.ActiveInHierarchy;

    /// <summary>Hides every child of <paramref name="parent"/> and destroys the live intermissions among them.</summary>
    public void ClearHolder(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (var child in parent.SceneObject.Children.ToList())
        {
            child.SetActive(false);
            if (child.GetComponent<IntermissionScene>() is not null)
            {
                SceneObject.Destroy(child);
            }
        }
    }

    public void OnReplay()
    {
        if (currentScene is null || currentSceneName is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Can not play {0} because it could not be found", currentSceneName));
            return;
        }

        PlayIntermissionScene(currentSceneName);
    }

    public void OnClose() => onClose?.Invoke();

    /// <summary>Plays the known movie named <paramref name="name"/> in the player as it stands.</summary>
    public void OnTestPlayButton(string name)
    {
        if (Knows(name))
        {
            PlayIntermissionScene(name);
            return;
        }

        Log.Error("Could not find " + name + " for test play");
    }

    /// <summary>True when the player knows a movie of that name.</summary>
    public bool Knows(string name) => scenes.Exists(scene => scene.Name == name);

    protected override void OnFirstRun() => Subscribe();

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            EventHandler.Instance().UnsubscribeFrom<BackButtonEvent>(OnBack);
        }
    }

    private void Subscribe()
    {
        if (subscribed)
        {
            return;
        }

        subscribed = true;
        EventHandler.Instance().SubscribeTo<BackButtonEvent>(OnBack);
    }

    private void OnBack(BackButtonEvent back) => OnClose();

    // The last frame stays until the player closes the movie; the focus goes back to closing it.
    private void OnSceneDone()
    {
        if (EventSystem.Current?.SelectedObject is null)
        {
            closeButton?.Select();
        }
    }
}
