using Engine;
using Engine.Audio;
using Engine.UI;
using Quorvex.Games;

/// <summary>
/// The process-wide services the start-up scene carries: event bus and platform SDK, content tables, texts,
/// scenario catalogue, player profile, cloud saves, scene loader, quick travel, sound manager, vibrator, achievements and analytics,
/// screen fader, save notice and achievement toast. Every shell scene adds
/// the ones not running yet, so a scene started directly runs as after start-up; each service then persists
/// across scene loads, and later scenes add nothing.
/// </summary>
public static class StartUpServices
{
    public const string RootName = "StartUpServices";

    /// <summary>The scenario catalogue, which the process can start reading before the first scene is built.</summary>
    public static readonly ReadAhead<List<ChapterSetupData>> CatalogueReadAhead = new(() => ContentAssets.LoadChapters());

    /// <summary>Drawn over every scene, so the fade covers everything.</summary>
    private const int FaderSortOrder = 1000;

    /// <summary>Adds to <paramref name="scene"/>, once, every service that does not run yet, each on an object of its own.</summary>
    public static void AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        TextSizeSetting.Apply();
        HighContrastSetting.Apply();
        var missing = Missing().ToList();
        if (missing.Count == 0 || scene.FindRoot(RootName) is not null)
        {
            return;
        }

        var root = ShellUi.MakeCanvas(scene.CreateRoot(RootName), FaderSortOrder);
        foreach (var (name, add) in missing)
        {
            add(ShellUi.Fill(root, name));
        }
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

    private static IEnumerable<(string Name, Action<RectTransform> Add)> Missing()
    {
        if (SceneObject.FindObjectOfType<SdkProvider>() is null)
        {
            yield return ("Sdk", service =>
            {
                service.SceneObject.AddComponent<EventHandlerInitializationManager>();
                service.SceneObject.AddComponent<SdkProvider>();
            });
        }

        if (!EngineObject.IsAlive(GameDataLoader.data))
        {
            yield return ("GameData", service => service.SceneObject.AddComponent<GameDataLoader>());
        }

        if (!TextDef.IsReady())
        {
            yield return ("Texts", service => service.SceneObject.AddComponent<TextDef>());
        }

        if (!EngineObject.IsAlive(ScenarioDatabase.Instance))
        {
            yield return ("ScenarioDatabase", service => service.SceneObject.AddComponent<ScenarioDatabase>().chapterData = CatalogueReadAhead.Take());
        }

        if (!PlayerProfileController.IsReady())
        {
            yield return ("PlayerProfile", service => service.SceneObject.AddComponent<PlayerProfileController>());
        }

        if (!EngineObject.IsAlive(QuorvexCloudOperationManager.instance))
        {
            yield return ("CloudOperations", CloudOperationsBuilder.Build);
        }

        if (!EngineObject.IsAlive(SceneLoadingManager.Instance))
        {
            yield return ("SceneLoader", service => service.SceneObject.AddComponent<SceneLoadingManager>());
        }

        if (!EngineObject.IsAlive(QuickTravelManager.Instance))
        {
            yield return ("QuickTravel", service => service.SceneObject.AddComponent<QuickTravelManager>());
        }

        // A scene that brings a sound manager or a vibrator of its own (a test's stand-in) keeps it.
        if (SceneServices.Find<ISoundManager>() is null)
        {
            yield return ("SoundManager", AddSoundManager);
        }

        if (SceneServices.Find<IVibrator>() is null)
        {
            yield return (nameof(Vibrator), service => service.SceneObject.AddComponent<Vibrator>());
        }

        if (!AchievementHelper.IsReady())
        {
            yield return ("Reports", service =>
            {
                service.SceneObject.AddComponent<AchievementHelper>();
                service.SceneObject.AddComponent<AnalyticsHelper>();
                service.SceneObject.AddComponent<ScenarioProgressReporter>();
            });
        }

        if (!EngineObject.IsAlive(ScreenFader.Instance))
        {
            yield return ("ScreenFader", AddFader);
        }

        // After the fader, so that a note shows over a fade too.
        if (!EngineObject.IsAlive(SaveNotice.Instance))
        {
            yield return ("SaveNotice", SaveNoticeBuilder.Build);
        }

        if (!EngineObject.IsAlive(AchievementToast.Instance))
        {
            yield return ("AchievementToast", AchievementToastBuilder.Build);
        }
    }

    private static void AddSoundManager(RectTransform service)
    {
        var sound = service.SceneObject;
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

    private static void AddFader(RectTransform service)
    {
        var image = ShellUi.Picture(ShellUi.Fill(service, "Fade"), ShellArt.FadePicture, keepSize: true);
        service.SceneObject.AddComponent<ScreenFader>().blackImage = image;
    }
}
