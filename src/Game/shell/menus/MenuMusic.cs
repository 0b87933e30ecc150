using Engine;

/// <summary>The menus' background music, "1_the_watching_eye", from the game's music folder.</summary>
public static class MenuMusic
{
    public const string menuMusicName = "1_the_watching_eye";

    /// <summary>Makes the menu music the background music (it keeps playing when it already is); false when the clip is missing.</summary>
    public static bool Play()
    {
        string path = SoundManager.MusicPath(menuMusicName);
        if (!Resources.Exists(path) || Resources.LoadAudioClip(path) is not { } clip)
        {
            return false;
        }

        SoundManager.Instance?.ChangeBackgroundMusic(clip, 0, isReplay: false);
        return true;
    }
}
