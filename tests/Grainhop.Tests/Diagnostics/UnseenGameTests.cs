namespace Grainhop.Tests.Diagnostics;

/// <summary>
/// The unseen headless game (no art painted, no sound made, nothing drawn) that the auto-player's measures
/// run on must play exactly as the game a player sees: same wins, times and taps on every fruit kind.
/// </summary>
public class UnseenGameTests
{
    /// <summary>A level of each block (the tutorial, bombs, hulls, pods, rings of rings...), on two layouts.</summary>
    public static TheoryData<int, int> Levels => new()
    {
        { 1, 30 }, { 9, 7 }, { 27, 41 }, { 48, 12 }, { 66, 59 }, { 93, 3 }, { 118, 30 }, { 131, 22 },
        { 157, 48 }, { 176, 0 }, { 199, 35 }, { 214, 18 }, { 243, 30 }, { 260, 51 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_unseen_game_plays_a_level_as_the_seen_game_does(int level, int clockSecond)
    {
        // The data counts levels from 1 and AtLevel from 0, so the row { 1, 30 } starts index 0 at
        // clock second 30.
        var seen = HeadlessGame.AtLevel(level - 1, clockSecond).AutoPlay();
        var unseen = HeadlessGame.AtLevel(level - 1, clockSecond, unseen: true);
        Assert.True(unseen.Host.Engine.Unseen);
        Assert.Equal(seen, unseen.AutoPlay());
        // Two equal losses would satisfy the comparison above, so the win is required separately.
        Assert.True(seen.Won, $"level {level} at second {clockSecond}: {seen}");
    }

    [Fact]
    public void Unpainted_art_has_every_sprite_of_the_painted_kit_with_its_sizes_and_no_pixels()
    {
        var painted = ArtKit.Shared;
        var unpainted = ArtKit.Unpainted;
        Assert.True(painted.Paints);
        Assert.False(unpainted.Paints);
        // Both lists are sorted, so a different order of registration does not count as a
        // difference.
        Assert.Equal(painted.SpriteNames.Order(), unpainted.SpriteNames.Order());
        Assert.Equal(painted.SkeletonNames.Order(), unpainted.SkeletonNames.Order());
        foreach (var name in painted.SpriteNames)
        {
            var p = painted.Sprite(name);
            var u = unpainted.Sprite(name);
            Assert.Equal((p.Name, p.Rect, p.Pivot, p.PixelsPerUnit, p.Border), (u.Name, u.Rect, u.Pivot, u.PixelsPerUnit, u.Border));
            // The texture must still report its full width and height although its pixel array is
            // empty, because layout is measured from them.
            Assert.Equal((p.Texture.Width, p.Texture.Height), (u.Texture.Width, u.Texture.Height));
            Assert.Empty(u.Texture.Pixels);
            Assert.True(u.Texture.PixelsReleased);
        }
        var missing = unpainted.Sprite("no such picture"); // a placeholder, measured like the rest
        Assert.Equal(painted.Sprite("no such picture").Rect, missing.Rect);
        Assert.Empty(missing.Texture.Pixels);
    }

    [Fact]
    public void Silent_sound_has_every_clip_by_name_and_synthesizes_none()
    {
        var kit = SoundKit.Silent;
        Assert.False(kit.Synthesizes);
        Assert.True(SoundKit.Shared.Synthesizes);
        foreach (var name in kit.EffectNames)
        {
            var clip = kit.Effect(name);
            Assert.Equal(name, clip.Name);
            // All is also true for an empty array, so a clip without samples passes as silent.
            Assert.True(clip.Samples.All(s => s == 0f));
            Assert.Equal(SoundKit.Shared.IsLoop(name), kit.IsLoop(name));
        }
        foreach (var name in kit.MusicNames)
        {
            Assert.True(kit.TryGetMusic(name, out var music)); // ready at once: nothing to wait for
            Assert.Equal(name, music.Name);
        }
        // Checked after the loops have asked for the effects and the music, so it also shows that
        // looking them up did not start any synthesis.
        Assert.Empty(kit.SynthesisMilliseconds);
        // An unknown effect throws, unlike an unknown sprite, which gets a placeholder.
        Assert.Throws<KeyNotFoundException>(() => kit.Effect("no such sound"));
    }

    [Fact]
    public void An_engine_uses_the_kits_it_was_given_and_the_shared_ones_otherwise()
    {
        var plain = new GameEngine();
        Assert.Same(ArtKit.Shared, ArtKit.For(plain));
        Assert.Same(SoundKit.Shared, SoundKit.For(plain));
        var game = new HeadlessGame(unseen: true);
        Assert.Same(ArtKit.Unpainted, ArtKit.For(game.Host.Engine));
        Assert.Same(SoundKit.Silent, SoundKit.For(game.Host.Engine));
    }
}
