using static Grainhop.Names.PistachioClips;

namespace Grainhop.Game.Fruits;

/// <summary>
/// A pistachio: its shell opens and closes by itself on a timer of its own, and it may be pecked only while
/// open. The base of every nut that opens and shuts (a fruit starts <see cref="OpenCloseSequence"/> on it).
/// </summary>
public class PistachioSeed : Seed
{
    /// <summary>How long a bad nut stays in each position: long enough for a worm to come and go while it is open.</summary>
    public const float BadPeriod = 4.66f;

    private static readonly string[] DisappearNames = Enumerable.Range(1, DisappearVariants).Select(i => Disappear + i).ToArray();

    protected internal SkeletonAnimation body;
    public AudioSource pistachioOpenSound;
    public bool isOpened;

    public override bool IsOpened() => isOpened;

    /// <summary>Whether the shell is closing and will be shut within <paramref name="seconds"/> of game time.</summary>
    public bool ShutsWithin(float seconds)
    {
        var move = body ? body.AnimationState.GetCurrent(0) : null;
        if (!isOpened || move is null || move.AnimationName != Closing) return false;
        return move.Animation.Duration - move.TrackTime < seconds * move.TimeScale * body.TimeScale;
    }

    /// <summary>The shell's waits for a fruit turning at <paramref name="speed"/> degrees a second: a fifth to a half of one turn.</summary>
    public static (float Smallest, float Largest) PeriodsFor(float speed)
    {
        // One turn lasts the same whichever way the ring turns.
        float turn = 360f / MathF.Abs(speed);
        return (0.2f * turn, 0.5f * turn);
    }

    /// <summary>
    /// The shell's own cycle: idle in one position for a while, play the move to the other, and go on until
    /// the nut is eaten or a worm is out, leaving the shell where it was then.
    /// </summary>
    public IEnumerator OpenCloseSequence(bool openedOnStart, float smallestPeriod, float largestPeriod)
    {
        isOpened = openedOnStart;
        if (body)
        {
            body.Initialize(true);
            body.Skeleton.SetSkin(SeedSkins.Of(seedType));
        }
        var idle = new WaitForSeconds(0f); // one wait for every turn of the loop
        while (true)
        {
            if (seedState != SeedState.Default) yield break;
            SetBody(isOpened ? OpenIdle : CloseIdle, true);

            float wait = seedType == SeedType.Bad ? BadPeriod : Random.Range(smallestPeriod, largestPeriod);
            yield return idle.For(wait);
            if (seedState != SeedState.Default) yield break;

            Play(pistachioOpenSound);
            var move = SetBody(isOpened ? Closing : Opening, false);
            // The nut counts as it was until the move has played out.
            while (move is not null && !move.IsComplete && body && body.AnimationState.GetCurrent(0) == move) yield return null;

            if (seedState == SeedState.Worm && isOpened)
            {
                // A worm came out while the shell was closing: the shell stays open round it.
                SetBody(OpenIdle, true);
                yield break;
            }
            isOpened = !isOpened;
        }
    }

    public override void UpdateVisual()
    {
        Show(worm, false);
        if (seedState != SeedState.Eaten || !body) return;
        if (CurrentAnimation().Contains(Disappear, StringComparison.Ordinal)) return;
        body.AnimationState.Play(0, OpenEmpty, false);
    }

    /// <summary>Caught in a blast: the nut vanishes where it sits with one of its five break-ups.</summary>
    public override void Explode()
    {
        if (CurrentAnimation().Contains(Disappear, StringComparison.Ordinal)) return;
        seedState = SeedState.Eaten;
        int variant = Random.Range(1, DisappearVariants + 1);
        if (body) body.AnimationState.Play(0, DisappearNames[variant - 1], false);
        StopWorm();
    }

    /// <summary>Hands the nut's own body to the caller (the end-of-level fling); the seed keeps its state.</summary>
    // its take hands over its own body (or builds its skeleton's copy): no picture copy to make ahead
    protected override GameObject? LoosePart() => null;

    public override GameObject? TakeSeed()
    {
        StopWorm();
        return body ? body.GameObject : null;
    }

    public override float GetRadius() => 0.5f;

    public void StopWorm()
    {
        Show(worm, false);
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
    }

    protected string CurrentAnimation() => body ? body.AnimationState.GetCurrent(0)?.AnimationName ?? "" : "";

    // The shell moves all level long: its entries are made again from spares (Play), and the one returned
    // is only compared with the track's current entry while it plays.
    private TrackEntry? SetBody(string animation, bool loop)
    {
        if (!body) return null;
        body.AnimationState.Play(0, animation, loop);
        return body.AnimationState.GetCurrent(0);
    }
}
