/*
 * Follows the normal and the fog track of a headless game through level changes: plain to plain,
 * plain to fog and back again. The play serial tells a track that went on from one that was
 * started anew, which IsPlaying alone cannot show.
 */
namespace Grainhop.Tests.Effects;

public class MusicTests
{
    [Fact]
    public void A_fog_level_swaps_the_tracks_and_another_level_of_the_same_kind_keeps_the_music_going()
    {
        var game = new HeadlessGame();
        var m = game.Engine.Services.Get<MusicManager>();
        var (music, fog) = (m.music, m.fogMusic);
        int fogLevel = Enumerable.Range(0, LevelProgress.LevelCount).First(l => game.Progress.LevelHasFog(l));
        // Leaves out the current level, so that selecting this one is a real change of level.
        int plainLevel = Enumerable.Range(0, LevelProgress.LevelCount).First(l => !game.Progress.LevelHasFog(l) && l != game.Flow.GetLevelNumber());
        Assert.True(music.GameObject.ActiveSelf); // the start screen selected a normal level
        int started = music.PlaySerial;

        game.Progress.SetLevelNumber(plainLevel);
        Assert.Equal(started, music.PlaySerial);
        Assert.True(music.IsPlaying);

        game.Progress.SetLevelNumber(fogLevel);
        Assert.False(music.GameObject.ActiveSelf);
        Assert.True(fog.GameObject.ActiveSelf);
        Assert.True(fog.IsPlaying);

        game.Progress.SetLevelNumber(plainLevel);
        Assert.True(music.GameObject.ActiveSelf);
        Assert.False(fog.GameObject.ActiveSelf);
        // Only the return from the fog starts the track again, hence exactly one more than before.
        Assert.Equal(started + 1, music.PlaySerial);
    }
}
