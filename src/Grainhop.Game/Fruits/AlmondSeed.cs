using static Grainhop.Names.AlmondClips;

namespace Grainhop.Game.Fruits;

/// <summary>
/// An almond: it sits closed in its shell until a first peck cracks it, and only a second peck eats it (or
/// fails the level, for a bad one). Drawn by one skeleton whose skin shows the seed's type.
/// </summary>
public class AlmondSeed : Seed
{
    public SkeletonAnimation body;
    public AudioSource explodeSound;

    // A copy made for a fruit starts in its shell.
    protected override void Awake() => seedState = SeedState.Hull;

    public override void UpdateVisual()
    {
        if (!body) return;
        var playing = body.AnimationState.GetCurrent(0);
        string? was = playing?.AnimationName;
        bool wasLooping = playing?.Loop ?? false;
        body.Initialize(true);
        body.Skeleton.SetSkin(SeedSkins.Of(seedType));
        Show(worm, false);

        var state = body.AnimationState;
        switch (seedState)
        {
            case SeedState.Default:
                // Cracked once; a refresh later (a colour switch) keeps it open rather than cracking it again.
                if (was is Opened or Crack) state.Play(0, Opened, true);
                else
                {
                    state.Play(0, Crack, false);
                    state.Queue(0, Opened, true, 0f);
                }
                break;
            case SeedState.Eaten:
                state.Play(0, Empty, true);
                break;
            case SeedState.Hull:
                state.Play(0, Closed, true);
                break;
            default:
                // Other states leave the nut as it was.
                if (was is not null) state.Play(0, was, wasLooping);
                break;
        }
        body.UpdateNow(0f);
    }

    /// <summary>Hands the nut's own body to the caller (the end-of-level fling); the seed keeps its state.</summary>
    // its take hands over its own body (or builds its skeleton's copy): no picture copy to make ahead
    protected override GameObject? LoosePart() => null;

    public override GameObject? TakeSeed()
    {
        Show(worm, false);
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
        return body ? body.GameObject : null;
    }

    public override float GetRadius() => 0.5f;

    /// <summary>The first peck cracks the shell.</summary>
    public override void KickHull()
    {
        Play(explodeSound);
        seedState = SeedState.Default;
        UpdateVisual();
    }

    /// <summary>Caught in an almond bomb: blown empty where it sits.</summary>
    public new void Explode()
    {
        seedState = SeedState.Eaten;
        Show(worm, false);
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
        UpdateVisual();
    }
}
