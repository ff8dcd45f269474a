namespace Grainhop.Tests.Effects;

public class MusicTests
{
    [Fact]
    public void A_fog_level_swaps_the_tracks_and_another_level_of_the_same_kind_keeps_the_music_going()
    {
        var game = new HeadlessGame();
        var (music, fog) = game.Run(() =>
        {
            var m = MusicManager.GetInstance()!;
            return (m.music, m.fogmusic);
        });
        int fogLevel = game.Run(() => Enumerable.Range(0, Gameplay.levelsCount).First(l => Gameplay.Instance!.DoesLevelHasFog(l)));
        int plainLevel = game.Run(() => Enumerable.Range(0, Gameplay.levelsCount).First(l => !Gameplay.Instance!.DoesLevelHasFog(l) && l != Gameplay.Instance.GetLevelNumber()));
        Assert.True(music.GameObject.ActiveSelf); // the start screen selected a normal level
        int started = music.PlaySerial;

        game.Run(() => Gameplay.Instance!.SetLevelNumber(plainLevel));
        Assert.Equal(started, music.PlaySerial);
        Assert.True(music.IsPlaying);

        game.Run(() => Gameplay.Instance!.SetLevelNumber(fogLevel));
        Assert.False(music.GameObject.ActiveSelf);
        Assert.True(fog.GameObject.ActiveSelf);
        Assert.True(fog.IsPlaying);

        game.Run(() => Gameplay.Instance!.SetLevelNumber(plainLevel));
        Assert.True(music.GameObject.ActiveSelf);
        Assert.False(fog.GameObject.ActiveSelf);
        Assert.Equal(started + 1, music.PlaySerial);
    }
}
