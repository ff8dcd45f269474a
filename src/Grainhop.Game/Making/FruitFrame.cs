namespace Grainhop.Game.Making;

/// <summary>
/// The box a fruit's pictures cover in the world as it stands: every shown sprite's rect (from its pivot and
/// size), quad and ring sector, and the fruit's middle. The workshop frames its live fruit by it, so a slice
/// swinging from its tip is framed as snugly as a round fruit turning round its middle.
/// </summary>
public static class FruitFrame
{
    public static (Vector3 Min, Vector3 Max) Box(Level fruit)
    {
        ArgumentNullException.ThrowIfNull(fruit);
        var min = fruit.Transform.Position;
        var max = min;
        void Take(Vector3 p)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        foreach (var sprite in fruit.GetComponentsInChildren<SpriteRenderer>())
        {
            if (sprite.Sprite is not { } picture || !sprite.IsActiveAndEnabled) continue;
            var size = sprite.DrawMode == SpriteDrawMode.Sliced ? sprite.Size : picture.WorldSize;
            var low = -picture.Pivot * size;
            var high = low + size;
            var t = sprite.Transform;
            Take(t.TransformPoint(new Vector3(low.X, low.Y, 0f)));
            Take(t.TransformPoint(new Vector3(high.X, low.Y, 0f)));
            Take(t.TransformPoint(new Vector3(low.X, high.Y, 0f)));
            Take(t.TransformPoint(new Vector3(high.X, high.Y, 0f)));
        }
        foreach (var quad in fruit.GetComponentsInChildren<MeshRenderer>())
        {
            if (!quad.IsActiveAndEnabled) continue;
            foreach (var v in quad.Vertices) Take(quad.Transform.TransformPoint(v));
        }
        foreach (var sector in fruit.GetComponentsInChildren<SectorRenderer>())
        {
            if (!sector.IsActiveAndEnabled) continue;
            // the ring's centre lies at (0, -MidRadius) of the sector's frame, its middle along +y: the arc sampled
            const int Steps = 8;
            for (int k = 0; k <= Steps; k++)
            {
                float a = (-sector.HalfAngle + 2f * sector.HalfAngle * k / Steps) * MathF.PI / 180f;
                var along = new Vector3(MathF.Sin(a), MathF.Cos(a), 0f);
                var centre = new Vector3(0f, -sector.MidRadius, 0f);
                Take(sector.Transform.TransformPoint(centre + along * sector.InnerRadius));
                Take(sector.Transform.TransformPoint(centre + along * sector.OuterRadius));
            }
        }
        // the z of the middle, whatever the pictures' depths
        var z = fruit.Transform.Position.Z;
        return (min with { Z = z }, max with { Z = z });
    }
}
