/*
 * Checks which seeds fire pecks, when it holds back, and that its pecks set off special seeds.
 * Each test builds a still ring, moves the bird onto a chosen seed, starts fire and steps the
 * frames in which pecks may come. The seed's state and fireCounter, read together, show whether a
 * peck was spent.
 */
namespace Grainhop.Tests.Powerups;

using Powerups = Grainhop.Game.Core.Powerups;

public class FireTests
{
    [Fact]
    public void Fire_pecks_what_the_bird_passes_but_never_a_bad_seed_and_its_bar_drops_a_sixth_a_peck()
    {
        var f = new LevelFixture(LevelFixture.Still(12));
        f.Retype(2, SeedType.Bad);
        f.PutBirdOn(2);
        f.Flow.powerups.StartFire();
        f.Step(10);
        Assert.Equal(SeedState.Default, f.Seeds[2].seedState);
        Assert.Equal(Powerups.fireAmount, f.Flow.powerups.fireCounter);
        Assert.False(f.Flow.IsPaused(), "the bad seed failed the level");
        Assert.Equal(1f, f.Flow.hud.fire.FillAmount);

        int[] path = [4, 5, 6, 8, 9, 10];
        for (int i = 0; i < path.Length; i++)
        {
            f.PutBirdOn(path[i]);
            f.Step();
            Assert.Equal(SeedState.Eaten, f.Seeds[path[i]].seedState);
            Assert.Equal(Powerups.fireAmount - 1 - i, f.Flow.powerups.fireCounter);
            // The counter is checked in the frame of the peck, the bar one frame later. The last
            // peck is left out of the bar check because the bar is hidden by then.
            f.Step();
            if (i < path.Length - 1) Assert.Equal((Powerups.fireAmount - 1 - i) / 6f, f.Flow.hud.fire.FillAmount, 4);
        }
        Assert.False(f.Flow.hud.powerupBar.ActiveSelf);
        Assert.False(f.Engine.Find<Hen>().trailCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fire_holds_its_pecks_while_an_insect_is_in_reach()
    {
        var f = new LevelFixture(LevelFixture.Still(8) with { Insect = InsectKind.Good });
        Assert.True(f.Host.StepUntil(() => f.Fruit.GetInsect(), 120));
        f.PutBirdOn(2);
        var fruit = f.Fruit;
        var bird = f.Engine.Find<Hen>().Transform.Position - fruit.Transform.Position;
        // Puts the insect at the bird's bearing from the fruit, in degrees: a bird straight above
        // gives 90. Elsewhere on the ring it might be out of reach and hold nothing back.
        fruit.GetInsect()!.Transform.Angle = MathF.Atan2(bird.Y, bird.X) * 180f / MathF.PI;
        f.Step();
        f.Flow.powerups.StartFire();
        f.Step(20);
        Assert.Equal(SeedState.Default, f.Seeds[2].seedState);
        Assert.Equal(Powerups.fireAmount, f.Flow.powerups.fireCounter);
        Assert.False(f.Fruit.GetInsect()!.eaten, "fire must not peck the insect either");

        // With the insect gone and the bird still on seed 2, a single frame is enough for the held
        // peck to land.
        f.Fruit.GetInsect()!.WasEaten();
        f.Step();
        Assert.Equal(SeedState.Eaten, f.Seeds[2].seedState);
        Assert.Equal(Powerups.fireAmount - 1, f.Flow.powerups.fireCounter);
    }

    [Theory]
    [InlineData(SeedType.Freeze)]
    [InlineData(SeedType.Color)]
    [InlineData(SeedType.UFO)]
    [InlineData(SeedType.Bomb)]
    public void A_fire_peck_on_a_special_seed_sets_it_off(SeedType type)
    {
        var f = new LevelFixture(LevelFixture.Still(12, bad: 0) with { PowerUp = type == SeedType.UFO ? PowerUpKind.UFO : PowerUpKind.None });
        // The level lays its own saucer seed, so that one is searched for; the other types are put
        // on seed 6.
        int at = type == SeedType.UFO ? f.Seeds.FindIndex(s => s.seedType == SeedType.UFO) : 6;
        if (type != SeedType.UFO) f.Retype(at, type);
        f.PutBirdOn(at);
        f.Flow.powerups.StartFire();
        f.Step();
        Assert.Equal(SeedState.Eaten, f.Seeds[at].seedState);
        var g = f.Flow;
        switch (type)
        {
            // The five-second timer may already have lost a frame, hence 4.9.
            case SeedType.Freeze: Assert.True(g.powerups.freezeTimer > 4.9f); break;
            case SeedType.Color: Assert.True(f.Fruit.GetColorSwitchProgress() > 0.9f); break;
            case SeedType.UFO: Assert.True(g.powerups.isUFOInTheSky); break;
            // The blast shows on seed 7, where the bird was never put.
            case SeedType.Bomb: Assert.Equal(SeedState.Eaten, f.Seeds[at + 1].seedState); break;
        }
    }
}
