/*
 * Checks that the scene's own sound manager plays the visible room's music in a loop and changes
 * the clip when a door leads to another room; the test bed is therefore built without its fake
 * manager.
 */
using Engine;

namespace Game.Tests.Scenario;

/// <summary>Without a stand-in, the game's sound manager plays the rooms' music.</summary>
public sealed class ScenarioMusicTests : IDisposable
{
    private readonly ScenarioTestBed game = new(withSoundManager: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_rooms_music_plays_on_and_follows_the_room_from_its_current_position()
    {
        var manager = SoundManager.Instance!;
        Assert.Same(manager, SceneServices.Find<ISoundManager>());
        var music = manager.bgmSource!;
        Assert.Equal("study", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);

        game.Host.AdvanceSeconds(0.1);
        var position = SoundManager.GetMusicTime();
        // The lower bound of 1 shows that playback has moved off its start before the room
        // changes.
        Assert.InRange(position, 1, 3999);
        game.Click("hs_door");
        Assert.Equal("garden", music.Clip!.Name);
        Assert.True(music.IsPlaying);
    }
}
