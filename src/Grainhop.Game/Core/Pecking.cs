namespace Grainhop.Game.Core;

/// <summary>
/// What one tap does in play: the bird pecks at its place on the run, and the peck hits the insect, a hull,
/// the nearest seed or nothing; a seed pecked takes its effect (eaten, a worm paid, a blast, a beam, a
/// power-up) and a peck that empties the fruit wins the level.
/// </summary>
public sealed class Pecking : Behaviour
{
    /// <summary>Taps this close to the pause button (in the canvas's 1080-wide reference pixels) belong to the button.</summary>
    public const float PauseButtonClearance = 200f;

    public LevelFlow flow;
    public Powerups powerups;
    public List<AudioSource> eatSounds = new();
    public AudioSource wood;
    public Transform pauseButton;

    /// <summary>The fruit being played, if any.</summary>
    public Level? Fruit => flow ? flow.currentLevel : null;

    /// <summary>The bird that pecks, if any.</summary>
    public Hen? Bird => flow ? flow.hen : null;

    /// <summary>One tick of play: a tap (the peck's key or button, Space unless the player bound another, or the pointer away from the pause button) pecks, unless the fire or the victory second has the bird; true when there was a tap.</summary>
    public bool TakeTap() => TakeTap(Input.ActionDown(InputAction.Peck) || (Input.PointerDown && IsAwayFromPauseButton(Input.PointerPosition)));

    /// <summary>One tick of play with a tap given (a replay's) or not.</summary>
    public bool TakeTap(bool tap)
    {
        if (!tap) return false;
        if (powerups.fireCounter == 0 && !flow.inVictorySecond) Attack();
        return true;
    }

    /// <summary>
    /// Whether a pointer at <paramref name="screenPoint"/> (pixels) is more than 200 reference pixels from the
    /// pause button; measured in canvas units so the rule means the same on any window size.
    /// </summary>
    public bool IsAwayFromPauseButton(Vector2 screenPoint)
    {
        if (!pauseButton) return true;
        var canvas = pauseButton.GetComponentInParent<Canvas>();
        if (canvas is null) return Vector2.Distance(screenPoint, Flat(pauseButton.Position)) > PauseButtonClearance;
        var button = Flat(canvas.Transform.InverseTransformPoint(pauseButton.Position));
        return Vector2.Distance(canvas.ScreenToCanvas(screenPoint), button) > PauseButtonClearance;
    }

    public void Attack()
    {
        var fruit = flow.currentLevel;
        var hen = Bird;
        if (!fruit || !hen) return;
        var henPosition = hen.Transform.Position;

        var insect = fruit.GetInsect();
        if (insect && insect.NearnessOf(henPosition) < 1f)
        {
            insect.WasEaten();
            if (insect.IsGood())
            {
                hen.TakeWorm();
                fruit.WormEaten(3);
            }
            else
            {
                hen.FailFly();
                flow.Fail(FailCause.BadInsect);
            }
            return;
        }

        if (fruit is IPeckedFruit pecked) pecked.Pecked();

        if (fruit.HullPresent())
        {
            if (fruit.PeckOnHullFails(henPosition))
            {
                hen.Fail();
                flow.Fail(FailCause.Hull);
            }
            else hen.Attack();
            return;
        }

        var nearest = FindNearestSeed(false);
        if (nearest)
        {
            SeedPecked(nearest!);
            return;
        }

        hen.Attack();
        if (fruit.ShakesOnMiss())
        {
            fruit.FailAttack();
            if (wood) wood.Play();
            if (hen.dust) hen.dust.Play();
        }
    }

    /// <summary>
    /// The seed a peck hits: the nearest one (by nearness to the bird, its correction added) below the
    /// fruit's <c>seedsWidth</c>, skipping eaten, growing and hidden seeds; ties keep the earlier seed.
    /// </summary>
    public Seed? FindNearestSeed(bool mustBeOpen)
    {
        var fruit = flow.currentLevel;
        var hen = Bird;
        if (!fruit || !hen) return null;
        var point = hen.Transform.Position + hen.correction;
        float best = fruit.seedsWidth;
        Seed? nearest = null;
        var all = fruit.GetAllSeeds();
        for (int i = 0; i < all.Count; i++)
        {
            var seed = all[i];
            if (!seed || seed.seedState is SeedState.Eaten or SeedState.Respawn || !fruit.IsSeedReachable(seed)) continue;
            if (mustBeOpen && !seed.IsOpened()) continue;
            float n = seed.NearnessOf(point);
            if (n < best)
            {
                best = n;
                nearest = seed;
            }
        }
        return nearest;
    }

    public void SeedPecked(Seed seed)
    {
        var fruit = flow.currentLevel;
        var hen = Bird;
        if (!fruit) return;

        if (!seed.IsOpened())
        {
            if (hen) hen.Fail();
            flow.Fail(FailCause.ShutShell);
            return;
        }
        if (seed.seedState == SeedState.Hull)
        {
            seed.KickHull();
            if (hen) hen.Attack();
            return;
        }

        var camera = flow.cameraBehavior;
        switch (seed.seedType)
        {
            case SeedType.Good:
                seed.WasEaten();
                fruit.GoodSeedEaten();
                fruit.ShrinkFruit(seed);
                CheckForWin(fruit);
                break;
            case SeedType.Bad when seed.seedState == SeedState.Worm:
                if (hen) hen.TakeWorm();
                seed.WormEaten();
                fruit.WormEaten(seed.wormSize);
                PlayEatSound();
                return;
            case SeedType.Bad:
                if (hen) hen.Fail();
                if (CarriesWeapon())
                {
                    seed.WasEaten();
                    if (hen) hen.PuffSmoke();
                }
                flow.Fail(FailCause.BadSeed);
                return;
            case SeedType.Bomb:
                fruit.BombExplode(seed);
                seed.WasEaten();
                if (camera) camera.Shake();
                CheckForWin(fruit);
                break;
            case SeedType.Laser:
                // The fruit makes the win check for what its beams take.
                fruit.LaserStrike(seed);
                seed.WasEaten();
                if (camera) camera.Shake();
                break;
            case SeedType.Respawn:
                seed.WasEaten();
                fruit.GoodSeedEaten();
                CheckForWin(fruit);
                break;
            case SeedType.Color:
                fruit.ShrinkFruit(seed);
                fruit.ColorSwitch();
                seed.WasEaten();
                break;
            case SeedType.UFO:
                fruit.ShrinkFruit(seed);
                // The saucer leaves the seed before the seed's new look would hide it.
                powerups.LaunchUFO(seed.TakeUFO());
                seed.WasEaten();
                break;
            case SeedType.Freeze:
                fruit.ShrinkFruit(seed);
                powerups.StartFreeze();
                seed.WasEaten();
                break;
            case SeedType.Fire:
                fruit.ShrinkFruit(seed);
                powerups.StartFire();
                seed.WasEaten();
                break;
        }
        if (hen) hen.Attack();
    }

    private void CheckForWin(Level fruit)
    {
        if (fruit.SeedsLeft() <= 0) flow.Finish(false);
    }

    private void PlayEatSound()
    {
        if (eatSounds.Count == 0) return;
        var sound = eatSounds[Random.Range(0, eatSounds.Count)];
        if (sound) sound.Play();
    }

    /// <summary>A replay's bird carries the weapon of the skin it was recorded with; the player's, the chosen skin's.</summary>
    private bool CarriesWeapon()
    {
        if (flow.IsReplaying) return flow.weapon != SkinManager.WeaponType.Beak;
        var skins = Services.Get<SkinManager>();
        return skins && skins.GetCurrentWeaponType() != SkinManager.WeaponType.Beak;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
