using Engine;
using Engine.Audio;
using Engine.UI;
using Quorvex.Games;

/// <summary>
/// The process-wide services the start-up scene carries: event bus, platform SDK, content tables, texts,
/// scenario catalogue, player profile, scene loader, screen fader and sound manager. Every shell scene adds
/// them, so a scene started directly runs as after start-up; once they live they persist, and later scenes
/// add nothing.
/// </summary>
public static class StartUpServices
{
    public const string RootName = "StartUpServices";

    /// <summary>Drawn over every scene, so the fade covers everything.</summary>
    private const int FaderSortOrder = 1000;

    /// <summary>Adds the services to <paramref name="scene"/> unless they already live.</summary>
    public static void AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (EngineHost.Current?.Scenes.PersistentScene.FindRoot(RootName) is not null)
        {
            return;
        }

        var root = ShellUi.MakeCanvas(scene.CreateRoot(RootName), FaderSortOrder);
        var services = new SceneObject("Services");
        services.SetParent(root.SceneObject);
        services.AddComponent<EventHandlerInitializationManager>();
        services.AddComponent<SdkProvider>();
        services.AddComponent<GameDataLoader>();
        services.AddComponent<TextDef>();
        services.AddComponent<ScenarioDatabase>().chapterData = ContentAssets.LoadChapters();
        services.AddComponent<PlayerProfileController>();
        services.AddComponent<SceneLoadingManager>();
        AddSoundManager(root.SceneObject);
        AddFader(root);
    }

    /// <summary>The scenario catalogue of the running services, or of the ones this scene adds (they start only once it is built).</summary>
    public static List<ChapterSetupData> Catalogue(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var database = EngineObject.IsAlive(ScenarioDatabase.Instance)
            ? ScenarioDatabase.Instance
            : scene.FindRoot(RootName)?.GetComponentInChildren<ScenarioDatabase>(includeInactive: true);
        return database?.chapterData ?? [];
    }

    private static void AddSoundManager(SceneObject parent)
    {
        var sound = new SceneObject("SoundManager");
        sound.SetParent(parent);
        var music = sound.AddComponent<AudioSource>();
        var effects = sound.AddComponent<AudioSource>();
        var special = sound.AddComponent<AudioSource>();
        var manager = sound.AddComponent<SoundManager>();
        manager.bgmSource = music;
        manager.sfxSource = effects;
        manager.specialSfxSource = special;
        foreach (var (name, namedSound) in manager.NamedSounds())
        {
            namedSound.clip = Resources.LoadAudioClip(SoundManager.EffectPath(name));
        }

        manager.sfx_GameOpening.Add(new Sound { clip = Resources.LoadAudioClip(SoundManager.EffectPath(nameof(SoundManager.sfx_GameOpening))) });
    }

    private static void AddFader(RectTransform root)
    {
        var black = ShellUi.Fill(root, "Fade");
        var image = ShellUi.Picture(black, ShellArt.FadePicture, keepSize: true);
        root.SceneObject.AddComponent<ScreenFader>().blackImage = image;
    }
}
