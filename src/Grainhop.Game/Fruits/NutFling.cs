namespace Grainhop.Game.Fruits;

/// <summary>
/// The nut fruits' end of level: every nut, eaten or not, is flung out from the fruit's centre more slowly
/// than loose seeds are, turning as it goes, with the insect drifting off; after a second all are gone.
/// </summary>
internal static class NutFling
{
    private const float Duration = 1f;
    private const float InsectSpeed = 5f;

    public static IEnumerator Sequence(Level fruit, List<Seed> seeds, GameObject? oldInsect)
    {
        var pieces = new List<(GameObject Body, float Speed, float Spin)>(seeds.Count);
        foreach (var seed in seeds)
        {
            if (!seed) continue;
            var piece = seed.TakeSeed();
            float speed = fruit.Engine.Random.Range(3f, 9f);
            float spin = fruit.Engine.Random.Range(-20f, 20f);
            if (piece) pieces.Add((piece!, speed, spin));
        }

        var time = fruit.Engine.Time;
        float timer = 0f;
        while (true)
        {
            if (timer >= Duration)
            {
                foreach (var p in pieces) EngineObject.Destroy(p.Body);
                EngineObject.Destroy(oldInsect);
                yield break;
            }
            float dt = time.DeltaTime;
            timer = MathF.Min(timer + dt, Duration);
            var centre = fruit ? fruit.GetCenterOfTheWorld().Position : Vector3.Zero;
            foreach (var p in pieces)
            {
                if (!p.Body) continue;
                var t = p.Body.Transform;
                t.Position += AwayFrom(centre, t.Position) * p.Speed * dt;
                t.Rotate(p.Spin * dt);
            }
            if (oldInsect) oldInsect!.Transform.Position += AwayFrom(centre, oldInsect.Transform.Position) * InsectSpeed * dt;
            yield return null;
        }
    }

    private static Vector3 AwayFrom(Vector3 centre, Vector3 point)
    {
        var d = point - centre;
        d.Z = 0f;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }
}
