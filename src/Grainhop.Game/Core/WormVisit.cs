namespace Grainhop.Game.Core;

/// <summary>
/// A worm's visit to a bad seed, as a sequence: it peeks out of its hole (0.333 s), stays out (4 s) unless
/// play is paused or the seed turned good, hides (0.333 s) and goes back in. A worm comes out of some seed
/// every few seconds, so the seed keeps its visit and starts it again; the waits are shared.
/// </summary>
internal sealed class WormVisit(Seed seed) : IEnumerator
{
    private static readonly WaitForSeconds PeekWait = new(0.333f);
    private static readonly WaitForSeconds OutWait = new(4f);

    private int step;

    public object? Current { get; private set; }

    public WormVisit Again()
    {
        step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                ComesOut();
                Current = PeekWait;
                return true;
            case 1:
                if (!StaysOut()) return false;
                Current = OutWait;
                return true;
            case 2:
                Hides();
                Current = PeekWait;
                return true;
            case 3:
                GoesBack();
                break;
        }
        Current = null;
        return false;
    }

    public void Reset() => Again();

    private void ComesOut()
    {
        var play = seed.Flow;
        int levelIndex = play ? play.GetLevelNumber() : -1;
        int coins = seed.Engine.Services.Get<MainManager>().GetCoins();
        if (coins == 0 && levelIndex == 1) Seed.Show(seed.tutorArrow, true);

        seed.isGold = play && play.IsWormGold();
        seed.wormSize = seed.isGold ? 5 : 1;
        seed.seedState = SeedState.Worm;
        var worm = seed.worm;
        Seed.Show(worm, true);
        if (worm)
        {
            worm.AnimationState.Play(0, "hole", true);
            worm.UpdateNow(0f);
        }
    }

    /// <summary>After its peek: false when the worm goes no further (the game is paused or the seed turned good).</summary>
    private bool StaysOut()
    {
        var play = seed.Flow;
        if ((play && play.IsPaused()) || seed.seedType == SeedType.Good) return false;

        bool gold = seed.isGold;
        int hello = gold ? 1 : 0;
        if (hello < seed.wormHelloSounds.Count) Seed.Play(seed.wormHelloSounds[hello]);
        var worm = seed.worm;
        if (worm)
        {
            worm.AnimationState.Play(0, gold ? "gold_appear" : "appear", false);
            worm.AnimationState.Queue(0, gold ? "gold_idle" : "idle", true, 0f);
        }
        return true;
    }

    private void Hides()
    {
        if (seed.worm) seed.worm.AnimationState.Play(0, seed.isGold ? "gold_hide" : "hide", false);
    }

    private void GoesBack()
    {
        if (seed.seedState == SeedState.Worm)
        {
            seed.seedState = SeedState.Default;
            Seed.Show(seed.worm, false);
            // the hidden worm's last entry goes back to the spares, for the next worm wherever it comes out
            if (seed.worm) seed.worm.AnimationState.ClearTrack(0);
        }
        seed.HideTutorArrow();
    }
}
