namespace Grainhop.Game.Fruits;

/// <summary>
/// A cleared row's loose pieces on their way out for half a second, then gone: falling and turning (a garnet's
/// ring, a slice's row, each piece first <c>shown</c> when given), or bursting out from the fruit's centre at
/// each piece's own speed and spin (a hazelnut's ring). The fruit adds the pieces and runs it; its falls are made
/// with the level (one per row), so a row cleared in play makes nothing.
/// </summary>
internal sealed class RowFall : Routine
{
    private const float Duration = 0.5f;

    private readonly Level fruit;
    private readonly Action<GameObject>? shown;
    private readonly bool bursts;
    private readonly List<(GameObject Body, float Speed, float Spin)> pieces;
    private float timer;

    private RowFall(Level fruit, int room, Action<GameObject>? shown, bool bursts) : base(fruit)
    {
        this.fruit = fruit;
        this.shown = shown;
        this.bursts = bursts;
        pieces = new(room);
    }

    /// <summary>
    /// A fruit's falls, one for each of its rows and one for the count past the last (a win's), each with room for
    /// the most seeds a row holds: every row can be falling at once when a blast clears them together.
    /// </summary>
    public static RoutinePool<RowFall> PoolFor(Level fruit, List<int> seedsPerRow, Action<GameObject>? shown = null, bool bursts = false)
    {
        int room = 0;
        foreach (int n in seedsPerRow) room = Math.Max(room, n);
        var falls = new RoutinePool<RowFall>(() => new RowFall(fruit, room, shown, bursts));
        falls.Prepare(seedsPerRow.Count + 1);
        return falls;
    }

    /// <summary>This fall with no pieces yet, from its start.</summary>
    public RowFall Cleared()
    {
        pieces.Clear();
        timer = 0f;
        return this;
    }

    /// <summary>A piece of the row; a bursting one flies at <paramref name="speed"/> and turns at <paramref name="spin"/> degrees a second.</summary>
    public void Add(GameObject body, float speed = 0f, float spin = 0f) => pieces.Add((body, speed, spin));

    public override bool MoveNext()
    {
        if (timer >= Duration)
        {
            foreach (var p in pieces) Seed.LetGo(p.Body);
            pieces.Clear();
            Current = null;
            return false;
        }
        float dt = fruit.Engine.Time.DeltaTime;
        timer = MathF.Min(timer + dt, Duration);
        if (bursts) Burst(dt);
        else Fall(dt);
        Current = null;
        return true;
    }

    private void Fall(float dt)
    {
        foreach (var p in pieces)
        {
            if (!p.Body) continue;
            shown?.Invoke(p.Body);
            p.Body.Transform.Position += new Vector3(0f, -10f * dt, 0f);
            p.Body.Transform.Rotate(-10f * dt);
        }
    }

    private void Burst(float dt)
    {
        var centre = fruit.GetCenterOfTheWorld().Position;
        foreach (var p in pieces)
        {
            if (!p.Body) continue;
            var t = p.Body.Transform;
            var d = t.Position - centre;
            d.Z = 0f;
            if (d.LengthSquared() > 1e-12f) t.Position += Vector3.Normalize(d) * p.Speed * dt;
            t.Rotate(p.Spin * dt);
        }
    }
}
