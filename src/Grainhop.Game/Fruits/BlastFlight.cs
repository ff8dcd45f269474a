namespace Grainhop.Game.Fruits;

/// <summary>
/// A bomb's blast as the player sees it: the loose pieces of the seeds it took fly out, 10 units a second along
/// their outward direction, for a second, then go. The fruit fills <see cref="Victims"/> and runs it; its
/// flights are made with the level (one per bomb) and run again, so a blast in play makes nothing.
/// </summary>
internal sealed class BlastFlight : Routine
{
    private const float Duration = 1f;
    private const float Speed = 10f;

    private static readonly Func<Transform, Vector3> Up = static t => t.Up;

    private readonly Level fruit;
    private readonly Func<Transform, Vector3> outward;
    private readonly Action<Seed>? taken;
    private readonly bool passesEaten;
    private readonly List<GameObject> pieces = new(8);
    private float timer;

    private BlastFlight(Level fruit, Func<Transform, Vector3> outward, Action<Seed>? taken, bool passesEaten) : base(fruit)
    {
        this.fruit = fruit;
        this.outward = outward;
        this.taken = taken;
        this.passesEaten = passesEaten;
    }

    /// <summary>
    /// A fruit's blast flights, one made for each bomb it has. A piece flies along <paramref name="outward"/> of its
    /// transform (its up axis when none is given); <paramref name="taken"/>, when given, follows each victim's take;
    /// with <paramref name="passesEaten"/> a victim already eaten when the blast shows (gone with its ring) is passed over.
    /// </summary>
    public static RoutinePool<BlastFlight> PoolFor(Level fruit, Func<Transform, Vector3>? outward = null, Action<Seed>? taken = null, bool passesEaten = false)
    {
        var flights = new RoutinePool<BlastFlight>(() => new BlastFlight(fruit, outward ?? Up, taken, passesEaten));
        int bombs = 0;
        foreach (var seed in fruit.GetAllSeeds())
        {
            if (seed.seedType == SeedType.Bomb) bombs++;
        }
        flights.Prepare(bombs);
        return flights;
    }

    /// <summary>The seeds the blast took, in the order they were caught.</summary>
    public List<Seed> Victims { get; } = new(8);

    /// <summary>This flight with no victims yet, for the fruit to catch them.</summary>
    public BlastFlight Cleared()
    {
        Victims.Clear();
        return this;
    }

    public override bool MoveNext()
    {
        if (Step == 0)
        {
            Step = 1;
            TakePieces();
            timer = 0f;
        }
        if (timer >= Duration)
        {
            foreach (var p in pieces) Seed.LetGo(p);
            pieces.Clear();
            Victims.Clear();
            Current = null;
            return false;
        }
        float dt = fruit.Engine.Time.DeltaTime;
        timer = MathF.Min(timer + dt, Duration);
        foreach (var p in pieces)
        {
            if (p) p.Transform.Position += outward(p.Transform) * Speed * dt;
        }
        Current = null;
        return true;
    }

    private void TakePieces()
    {
        pieces.Clear();
        foreach (var s in Victims)
        {
            if (passesEaten && s.seedState == SeedState.Eaten) continue;
            var piece = s.TakeSeed();
            if (piece) pieces.Add(piece!);
            taken?.Invoke(s);
        }
    }
}
