namespace Grainhop.Game.Core;

/// <summary>
/// A won fruit flies apart: its pieces go out from the fruit's centre, each turning at its own rate, with the
/// insect drifting off, and after a second all are gone (the fruit itself goes when the result opens). Loose
/// seeds fly fast and the eaten ones are gone already; nuts fly every one of them, eaten or not, more slowly.
/// Made with the level, so the win makes nothing.
/// </summary>
internal sealed class FruitFling : Routine
{
    private const float Duration = 1f;
    private const float InsectSpeed = 5f;

    private readonly Level fruit;
    private readonly List<(GameObject Body, float Speed, float Spin)> pieces;
    private readonly List<SpriteRenderer> sprites = new();
    private GameObject? insect;
    private bool nuts;

    public FruitFling(Level fruit) : base(fruit)
    {
        this.fruit = fruit;
        pieces = new(fruit.GetAllSeeds().Count);
        // room for every picture of the fruit as built, and for what play hangs on it (beams, bursts)
        fruit.GetComponentsInChildren(sprites, true);
        sprites.Capacity = sprites.Count + 64;
        sprites.Clear();
    }
    private float timer;

    /// <summary>The loose seeds left and the insect; every picture of the fruit hides.</summary>
    public FruitFling Seeds(GameObject? oldInsect) => Set(oldInsect, false);

    /// <summary>Every nut and the insect; the fruit's pictures stay.</summary>
    public FruitFling Nuts(GameObject? oldInsect) => Set(oldInsect, true);

    private FruitFling Set(GameObject? oldInsect, bool wholeNuts)
    {
        insect = oldInsect;
        nuts = wholeNuts;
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
            foreach (var p in pieces) Seed.LetGo(p.Body);
            EngineObject.Destroy(insect);
            pieces.Clear();
            insect = null;
            Current = null;
            return false;
        }
        Fly();
        Current = null;
        return true;
    }

    private void TakePieces()
    {
        pieces.Clear();
        var random = fruit.Engine.Random;
        foreach (var seed in fruit.GetAllSeeds())
        {
            if (nuts)
            {
                if (!seed) continue;
                var nut = seed.TakeSeed();
                float speed = random.Range(3f, 9f);
                float spin = random.Range(-20f, 20f);
                if (nut) pieces.Add((nut!, speed, spin));
                continue;
            }
            if (!seed || seed.seedState == SeedState.Eaten) continue;
            var copy = seed.TakeSeed();
            if (copy) pieces.Add((copy!, random.Range(9f, 12f), random.Range(-20f, 20f)));
        }
        if (nuts) return;
        fruit.GetComponentsInChildren(sprites, true);
        foreach (var sprite in sprites) sprite.Enabled = false;
        sprites.Clear();
    }

    private void Fly()
    {
        float dt = fruit.Engine.Time.DeltaTime;
        timer = MathF.Min(timer + dt, Duration);
        var centre = fruit.GetCenterOfTheWorld().Position;
        foreach (var p in pieces)
        {
            if (!p.Body) continue;
            var t = p.Body.Transform;
            t.Position += AwayFrom(centre, t.Position) * p.Speed * dt;
            t.Rotate(p.Spin * dt);
        }
        if (insect) insect!.Transform.Position += AwayFrom(centre, insect.Transform.Position) * InsectSpeed * dt;
    }

    private static Vector3 AwayFrom(Vector3 centre, Vector3 point)
    {
        var d = point - centre;
        d.Z = 0f;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }
}
