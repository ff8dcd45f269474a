namespace Grainhop.Diagnostics;

/// <summary>One input a person's run gives, at the frame it is given.</summary>
public enum RunInput
{
    /// <summary>Space: the bird pecks in the next frame.</summary>
    Peck,

    /// <summary>A tap in the middle of the window (a lesson waiting to be dismissed).</summary>
    TapMiddle,
}

/// <summary>
/// A run replayed from its inputs so far and played on ahead of the person, in a game of its own: what a
/// person foresees of the steady motion (the ring turning, the bird running, a fruit drifting). The game is
/// the same every time it is made, so the replay passes through exactly the frames the run did, and what it
/// records of frames to come holds as long as no new input comes before them. For every frame it keeps what
/// a peck landing then would hit and how each seed looked then (<see cref="FrameRecord"/>).
/// </summary>
internal sealed class ForeseenRun
{
    private readonly HeadlessGame game;
    private readonly IReadOnlyList<RunStep> inputs;
    private readonly List<FrameRecord> frames = new();
    private readonly Dictionary<Seed, int> ids = new();
    private readonly List<Seed> byId = new();
    private readonly List<(int Seed, int Frame)> pecked = new();
    private int nextInput;
    private float lastSwitchProgress;
    private GameObject? lastDetonator;
    private bool playing;

    /// <param name="newGame">Makes the game with play pressed, the same every time.</param>
    /// <param name="inputs">The run's inputs by frame, in order; the run reads them as it goes (more may be added past the frames played).</param>
    public ForeseenRun(Func<HeadlessGame> newGame, IReadOnlyList<RunStep> inputs)
    {
        game = newGame();
        this.inputs = inputs;
        frames.Add(Record());
    }

    /// <summary>Frames played so far (records 0 … this).</summary>
    public int Played => frames.Count - 1;

    public float FrameTime => game.Host.FrameTime;

    /// <summary>The record of frame <paramref name="frame"/>, played up to it first.</summary>
    public FrameRecord this[int frame]
    {
        get
        {
            PlayTo(frame);
            return frames[frame];
        }
    }

    /// <summary>Plays on until frame <paramref name="frame"/> is recorded (a level over stops nothing: its frames record the end).</summary>
    public void PlayTo(int frame)
    {
        while (Played < frame)
        {
            while (nextInput < inputs.Count && inputs[nextInput].Frame == Played)
            {
                Give(inputs[nextInput]);
                nextInput++;
            }
            game.Host.Step();
            frames.Add(Record());
        }
    }

    /// <summary>
    /// Whether seed <paramref name="seed"/> looked safe in frame <paramref name="seen"/> to a person deciding in
    /// frame <paramref name="now"/>, who knows what their own pecks since then did to it (a worm eaten, a shell
    /// cracked: no food any more).
    /// </summary>
    public bool LookedSafe(int seed, int seen, int now)
    {
        var safe = frames[Math.Max(seen, 0)].SeenSafe;
        if (safe is null || seed >= safe.Length || !safe[seed]) return false;
        foreach (var (s, f) in pecked)
        {
            if (s == seed && f >= seen && f < now) return false;
        }
        return true;
    }

    private void Give(RunStep step)
    {
        if (step.Input == RunInput.Peck)
        {
            if (frames[Played].Seed is int seed and >= 0) pecked.Add((seed, Played));
            // Down in the next frame, in the tick of its moment (so long before that frame's poll), up in the one after.
            game.Host.Poll(i =>
            {
                i.SetKey(Key.Space, true);
                if (step.Age > 0.0) i.StampKeyPress(Key.Space, step.Age);
            });
            game.Host.Poll(i => i.SetKey(Key.Space, false));
        }
        else game.Host.Tap(game.Engine.Screen.Width / 2f, game.Engine.Screen.Height / 2f);
    }

    private FrameRecord Record()
    {
        var flow = game.Flow;
        var fruit = flow.GetCurrentLevel();
        var hen = flow.hen;
        bool paused = flow.IsPaused();
        if (!paused) playing = true;
        var hud = flow.hud;
        var state = !playing ? RunState.NotBegun : flow.inVictorySecond ? RunState.Won : paused ? RunState.Failed : RunState.Playing;
        var record = new FrameRecord(state, flow.stars.timer)
        {
            LessonWaiting = paused && hud && hud.tapToContinue && hud.tapToContinue.ActiveInHierarchy,
        };
        if (!fruit || !hen) return record;

        var seeds = fruit!.GetAllSeeds();
        if (ids.Count == 0)
        {
            for (int i = 0; i < seeds.Count; i++)
            {
                ids[seeds[i]] = i;
                byId.Add(seeds[i]);
            }
        }
        record = record with { SeenSafe = Sight(fruit) };
        if (state != RunState.Playing || flow.powerups.fireCounter != 0)
        {
            lastDetonator = null;
            return state != RunState.Playing ? record : record with { Blocked = true };
        }

        var insect = fruit.GetInsect();
        var nearest = flow.pecking.FindNearestSeed(false);
        record = record with
        {
            InsectOnFruit = insect,
            InsectNear = insect && insect!.NearnessOf(hen!.Transform.Position) < 1f,
            InsectGood = insect && insect!.IsGood(),
            Seed = nearest && ids.TryGetValue(nearest!, out int id) ? id : -1,
        };
        if (fruit.HullPresent())
        {
            // A hull is the bird's own path past fixed marks, steady motion a person times to the mark itself: a
            // peck in this frame lands somewhere between the last frame's place and this one's, so it clicks when
            // both are within the same detonator's reach.
            var detonator = fruit is Durian durian ? durian.DetonatorAt(hen!.Transform.Position, Durian.DetonatorReach) : null;
            bool clicks = detonator is not null && detonator == lastDetonator;
            lastDetonator = detonator;
            record = record with { Hull = clicks ? HullPeck.Clicks : HullPeck.Fails };
        }
        else lastDetonator = null;
        return record;
    }

    // How each seed looks this frame (by id); as a colour switch's frame leaves, the seeds it turned good are about to turn back.
    private bool[] Sight(Level fruit)
    {
        var safe = new bool[byId.Count];
        float progress = fruit.GetColorSwitchProgress();
        bool switchEnding = LateView.SwitchEnding(progress, lastSwitchProgress);
        lastSwitchProgress = progress;
        if (switchEnding) return safe;
        var seeds = fruit.GetAllSeeds();
        for (int i = 0; i < seeds.Count; i++)
        {
            if (seeds[i] && ids.TryGetValue(seeds[i], out int id)) safe[id] = LateView.LooksSafe(seeds[i]);
        }
        return safe;
    }
}

/// <summary>
/// An input given as frame <see cref="Frame"/> has been played, so it comes in the next: a peck lands in the
/// tick <see cref="Age"/> seconds before that frame's end (0: its first tick).
/// </summary>
public readonly record struct RunStep(int Frame, RunInput Input, double Age = 0.0);

/// <summary>Where a run stands in a frame: not begun (the level coming in), in play, or over.</summary>
internal enum RunState
{
    NotBegun,
    Playing,
    Won,
    Failed,
}

/// <summary>What a peck on a hull does in a frame: clicks a detonator or fails the level.</summary>
internal enum HullPeck
{
    None,
    Clicks,
    Fails,
}

/// <summary>
/// One frame of a run: where it stands, and what a peck landing then would hit, in the order the peck
/// looks (the insect within reach, a hull, the nearest seed by its id, or nothing), with how each seed
/// looked (<see cref="SeenSafe"/>, by id: whole and good, a shell to crack, a worm not hiding).
/// </summary>
internal readonly record struct FrameRecord(RunState State, float Timer)
{
    public bool LessonWaiting { get; init; }

    /// <summary>The fire has the bird: a tap does nothing.</summary>
    public bool Blocked { get; init; }

    public bool InsectOnFruit { get; init; }

    public bool InsectNear { get; init; }

    public bool InsectGood { get; init; }

    public HullPeck Hull { get; init; }

    /// <summary>The id of the seed a peck would hit; −1 for none.</summary>
    public int Seed { get; init; } = -1;

    public bool[]? SeenSafe { get; init; }
}
