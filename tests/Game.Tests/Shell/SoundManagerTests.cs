/*
 * Tests the sound manager's volumes, switches, music and overlapping effects. The constructor puts
 * in a recording audio device, whose list of voices shows what was played and how loud. Starting
 * the services is left to each test, so that one can first store the preferences the manager is to
 * apply at its start, and another can run with no manager at all. Times pass only when a test
 * steps or advances the host.
 */
using Backend.Tests.Audio;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Game.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    private readonly GameTestBed bed = new(addScenes: catalogue => catalogue.Add("Buttons", BuildButtons));
    private readonly RecordingAudioDevice device = new();

    public SoundManagerTests() => bed.Host.GetSubsystem<AudioSystem>().UseDevice(device);

    private static SoundManager Manager => SoundManager.Instance!;

    private static AudioClip MenuMusicClip => Resources.LoadAudioClip(SoundManager.MusicPath(MenuMusic.menuMusicName))!;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void On_the_first_start_both_volumes_are_stored_at_full_and_music_and_sound_are_on()
    {
        bed.StartServices();

        // The fallback of -1 proves that a value was stored: if the key were missing, -1 would
        // come back and not 1.
        Assert.Equal(1f, Preferences.GetFloat(SoundManager.MUSIC_VOLUME_KEY, -1));
        Assert.Equal(1f, Preferences.GetFloat(SoundManager.SFX_VOLUME_KEY, -1));
        Assert.False(SoundManager.IsMusicOff());
        Assert.False(SoundManager.IsSoundOff());
        Assert.False(Manager.bgmSource!.Mute);
        Assert.False(Manager.sfxSource!.Mute);
    }

    [Fact]
    public void Stored_volumes_and_choices_are_applied_at_start()
    {
        Preferences.SetFloat(SoundManager.MUSIC_VOLUME_KEY, 0.25f);
        Preferences.SetFloat(SoundManager.SFX_VOLUME_KEY, 0.5f);
        Preferences.SetInt(SoundManager.MUSIC_PREF_KEY, SoundManager.MUSIC_OFF);

        bed.StartServices();

        // Music that is switched off is muted but keeps its stored volume, so both are checked.
        // The single effects volume goes to the ordinary and the special source alike.
        Assert.Equal(0.25f, Manager.bgmSource!.Volume);
        Assert.Equal(0.5f, Manager.sfxSource!.Volume);
        Assert.Equal(0.5f, Manager.specialSfxSource!.Volume);
        Assert.True(Manager.bgmSource.Mute);
        Assert.False(Manager.sfxSource.Mute);
    }

    [Fact]
    public void Every_named_sound_has_its_clip_from_the_content()
    {
        bed.StartServices();

        Assert.All(Manager.NamedSounds(), named => Assert.Equal(named.Name, named.Sound.clip?.Name));
        // This count has to be changed along with the set of named sounds.
        Assert.Equal(14, Manager.NamedSounds().Count());
        Assert.Equal("sfx_GameOpening", Assert.Single(Manager.sfx_GameOpening).clip?.Name);
    }

    [Fact]
    public void Overlapping_copies_split_the_volume_and_the_eighth_at_once_is_dropped()
    {
        bed.StartServices();
        var click = Manager.buttonClick;

        // All eight are asked for without a step in between, so none of them can end before the
        // last one starts.
        for (int i = 0; i < 8; i++)
        {
            Manager.PlaySound(click, false, true, 1f);
        }

        // The eighth adds neither to the count nor to the voices.
        Assert.Equal(7, click.simultaneousPlayCount);
        Assert.Equal(7, device.Voices.Count);
        // A new copy gets the given scale divided by the number of copies then playing: 1 for the
        // first, 1/2 for the second, 1/3 for the third. Those already playing keep their volume.
        Assert.Equal(1f, device.Voices[0].Volume, 4);
        Assert.Equal(1f / 2, device.Voices[1].Volume, 4);
        Assert.Equal(1f / 3, device.Voices[2].Volume, 4);
        // The count goes down again once the clip's length has passed, which makes room for new
        // copies.
        bed.Host.AdvanceSeconds(click.clip!.LengthSeconds + 0.05);
        Assert.Equal(0, click.simultaneousPlayCount);
    }

    [Fact]
    public void Without_scaling_every_copy_plays_at_the_given_scale_and_special_sounds_use_their_own_source()
    {
        bed.StartServices();
        Manager.specialSfxSource!.Volume = 0.5f;

        Manager.PlaySound(Manager.hintCollected, false, false, 0.8f);
        Manager.PlaySound(Manager.hintCollected, false, false, 0.8f);
        Manager.PlaySound(Manager.hintCollected, true, false, 0.8f);

        // The effects source stands at full volume, so its two copies play at 0.8 with no split.
        // The third goes through the special source, set to 0.5 above: 0.5 × 0.8 = 0.4.
        Assert.Equal([0.8f, 0.8f, 0.4f], device.Voices.Select(voice => MathF.Round(voice.Volume, 4)));
    }

    [Fact]
    public void The_music_already_in_its_slot_keeps_playing_unless_replayed_from_the_given_time()
    {
        bed.StartServices();
        var clip = MenuMusicClip;
        Manager.ChangeBackgroundMusic(clip, 0, isReplay: false);
        bed.Host.AdvanceSeconds(1);
        long afterOneSecond = Manager.bgmSource!.TimeSamples;
        // The position is counted in samples, so after one second it should be near the clip's
        // frequency. At 44,100 samples a second, for example, anything from 39,690 to 48,510
        // passes.
        Assert.InRange(afterOneSecond, clip.Frequency * 0.9, clip.Frequency * 1.1);

        // Asking for the same clip without a replay must not send it back to the start, so the
        // position has to go on rising.
        Manager.ChangeBackgroundMusic(clip, 0, isReplay: false);
        bed.Host.Step();
        Assert.True(Manager.bgmSource.TimeSamples > afterOneSecond);

        Manager.ChangeBackgroundMusic(clip, 1000, isReplay: true);
        // The start time is in samples too. No frame is stepped after the call, so the position
        // can be compared exactly.
        Assert.Equal(1000, Manager.bgmSource.TimeSamples);
        Assert.Equal(PlayingState.Playing, Manager.musicState);
        Assert.Equal(1000, SoundManager.GetMusicTime());
    }

    [Fact]
    public void A_missing_clip_leaves_the_music_alone_with_a_warning()
    {
        bed.StartServices();
        Manager.ChangeBackgroundMusic(MenuMusicClip, 0, isReplay: false);
        using var log = Log.Capture();

        Manager.ChangeBackgroundMusic(null, 0, isReplay: true);

        Assert.Equal(["New background music is null."], log.Messages(LogLevel.Warning));
        // Loads the clip anew for the comparison, which holds because the same path gives the same
        // clip object.
        Assert.Same(MenuMusicClip, Manager.backgroundMusic.clip);
        Assert.True(Manager.bgmSource!.IsPlaying);
    }

    [Fact]
    public void Toggling_the_music_pauses_and_resumes_it_and_tells_each_change()
    {
        bed.StartServices();
        Manager.ChangeBackgroundMusic(MenuMusicClip, 0, isReplay: false);
        var changes = new List<bool>();
        Action<bool> record = changes.Add;
        // The event is static and would keep hold of this handler after the test, so it is removed
        // in the finally block even when an assertion fails.
        SoundManager.MusicStatusChanged += record;
        try
        {
            Manager.ToggleMusic();
            Assert.Equal(PlayingState.Paused, Manager.musicState);
            Assert.True(SoundManager.IsMusicOff());
            Assert.True(Manager.bgmSource!.Mute);

            Manager.ToggleMusic();
            Assert.Equal(PlayingState.Playing, Manager.musicState);
            Manager.SetMusicOn(true);
        }
        finally
        {
            SoundManager.MusicStatusChanged -= record;
        }

        // Two toggles give false and then true. The last call asks for the state that already
        // holds and must not raise the event.
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void Toggling_the_sound_toggles_the_music_and_flips_the_effects()
    {
        bed.StartServices();

        // From both being on, one call must switch off the music as well as the two effects
        // sources.
        Manager.ToggleSound();

        Assert.True(SoundManager.IsMusicOff());
        Assert.True(SoundManager.IsSoundOff());
        Assert.True(Manager.sfxSource!.Mute);
        Assert.True(Manager.specialSfxSource!.Mute);
    }

    [Fact]
    public void Saving_the_music_volume_flushes_the_store_and_logs_it()
    {
        bed.StartServices();
        Manager.SetMusicVolume(0.5f);
        Manager.SetSFXVolume(0.75f);
        using var log = Log.Capture();

        Manager.SaveSFXVolume();
        Manager.SaveMusicVolume();
        // Reading the file again replaces the values held in memory, so what is checked below must
        // have been written to disk.
        Preferences.Open(Preferences.FilePath!);

        Assert.Contains("volume SAVED : 0.5", log.Messages(LogLevel.Debug));
        Assert.Equal(0.5f, Preferences.GetFloat(SoundManager.MUSIC_VOLUME_KEY));
        Assert.Equal(0.75f, Preferences.GetFloat(SoundManager.SFX_VOLUME_KEY));
    }

    [Fact]
    public void Without_a_manager_the_music_time_is_0_with_an_error()
    {
        using var log = Log.Capture();

        // The services were not started, so there is no instance; the call has to answer 0 and log
        // an error, not throw.
        Assert.Equal(0, SoundManager.GetMusicTime());
        Assert.Equal(["AudioManager instance is null."], bed.Host.TakeErrors());
    }

    [Fact]
    public void Button_sounds_click_on_a_click_and_on_a_release()
    {
        bed.StartServices();
        bed.Open("Buttons");

        bed.Host.Click(GameTestBed.Find("Canvas/Click"));
        Assert.Equal(1, Manager.buttonClick.simultaneousPlayCount);
        bed.Host.Click(GameTestBed.Find("Canvas/Release"));

        // The count is of copies still playing. The second sound starts before the first has
        // ended, so it goes from 1 to 2.
        Assert.Equal(2, Manager.buttonClick.simultaneousPlayCount);
    }

    /// <summary>
    /// Static because the initialiser of the bed field passes it on, and a field initialiser cannot
    /// use instance members.
    /// </summary>
    private static void BuildButtons(Scene scene)
    {
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        // The two areas are 200 wide and centred 300 to either side of the middle, so they cannot
        // overlap and a click reaches just one of them. The first has only an image and the click
        // sound, the second a real button with the release sound.
        ShellUi.Place(canvas, "Click", Vector2.Half, new Vector2(-300, 0), new Vector2(200, 100)).SceneObject.AddComponent<Image>().AddComponent<ButtonClickSound>();
        ShellUi.Place(canvas, "Release", Vector2.Half, new Vector2(300, 0), new Vector2(200, 100)).SceneObject.AddComponent<Image>().AddComponent<Button>().AddComponent<ButtonReleaseSound>();
    }
}
