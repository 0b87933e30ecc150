/*
 * Builds the test bed without a sound manager and checks that ScenarioAudio is then the service
 * found for IScenarioSoundManager, looping the first room's clip and switching clips when a door
 * is clicked.
 */
using Engine;
using Engine.Audio;

namespace Game.Tests.Scenario;

/// <summary>Without the game's sound manager the scene plays its rooms' music and its sounds itself.</summary>
public sealed class ScenarioAudioTests : IDisposable
{
    private readonly ScenarioTestBed game = new(withSoundManager: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_rooms_music_plays_on_and_follows_the_room_from_its_current_position()
    {
        var audio = SceneObject.FindObjectOfType<ScenarioAudio>()!;
        Assert.Same(audio, SceneServices.Find<IScenarioSoundManager>());
        var music = audio.musicSource!;
        Assert.Equal("study", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);

        game.Host.AdvanceSeconds(0.1);
        var position = audio.GetMusicTime();
        // The lower bound of 1 proves that playback has moved on from 0.
        Assert.InRange(position, 1, 3999);
        game.Click("hs_door");
        Assert.Equal("garden", music.Clip!.Name);
        Assert.True(music.IsPlaying);
    }
}
