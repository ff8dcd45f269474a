namespace Grainhop.Game.Fruits;

/// <summary>
/// One segment of the rotator's half orange (a sector of its flat ring). The seed's own object stays at the ring's centre; its
/// parts sit at the sector: <c>center</c> at the sector's middle facing outward (the worm, detonator and
/// power-up looks hang under it), <c>damagePoint</c> on the hit circle and <c>flat</c>, the sector's shape.
/// </summary>
public class SectorSeed : Seed
{
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public float damageDistance;
    public bool wormOutside;
    public int randomSeed;
    public Transform center;
    public Transform damagePoint;
    public SectorRenderer flat;
    public List<Color> goodColors = new();
    public List<Color> badColors = new();

    /// <summary>The tiles a good and a bad sector are stretched over: a bad one's is blotched, so it differs by more than its colour.</summary>
    public Sprite? goodTile;
    public Sprite? badTile;

    /// <summary>
    /// Lays the sector out between two radii and two angles (degrees counter-clockwise from the seed's +x
    /// axis) and picks its colour from the lists by <paramref name="randomSeedValue"/>.
    /// </summary>
    public void InitSector(float innerRadius, float outerRadius, float leftAngle, float rightAngle, int randomSeedValue, bool wormOutsideValue)
    {
        float m = (leftAngle + rightAngle) / 2f;
        float mRad = m * MathF.PI / 180f;
        float mid = (innerRadius + outerRadius) / 2f;
        var c = new Vector3(mid * MathF.Cos(mRad), mid * MathF.Sin(mRad), 0f);

        float rh = innerRadius + 0.3f * (outerRadius - innerRadius);
        var hit = new Vector3(rh * MathF.Cos(mRad), rh * MathF.Sin(mRad), 0f);
        float lRad = leftAngle * MathF.PI / 180f;
        damagePoint.LocalPosition = hit;
        damageDistance = Vector3.Distance(hit, new Vector3(rh * MathF.Cos(lRad), rh * MathF.Sin(lRad), 0f));

        // The shape faces outward like center, so a flung copy flies away from the ring.
        flat.Shape(innerRadius, outerRadius, (rightAngle - leftAngle) / 2f);
        flat.Transform.SetLocalPositionAndAngle(c, m - 90f);

        randomSeed = randomSeedValue;
        wormOutside = wormOutsideValue;

        center.SetLocalPositionAndAngle(c, m - 90f);
        if (worm) worm.Transform.LocalPosition = new Vector3(0f, (outerRadius - innerRadius) / 2f, 0f);
        if (detonator)
        {
            float k = damageDistance / 0.4f;
            detonator!.Transform.LocalScale = new Vector3(k, k, k);
        }
        UpdateVisual();
    }

    public override void UpdateVisual()
    {
        Show(detonator, false);
        Show(worm, false);
        Show(fire, false);
        Show(freeze, false);
        Show(color, false);
        Show(UFO, false);

        bool intact = seedState == SeedState.Default;
        switch (seedType)
        {
            case SeedType.Good:
                if (intact) Paint(Pick(goodColors), goodTile);
                else if (seedState == SeedState.Eaten) Paint(Clear);
                break;
            case SeedType.Bad:
                if (intact) Paint(Pick(badColors), badTile);
                else if (seedState == SeedState.Eaten) Paint(Clear);
                break;
            case SeedType.Bomb:
                Paint(Clear);
                if (intact) Show(detonator, true);
                break;
            case SeedType.Color:
                Paint(Clear);
                if (intact) Show(color, true);
                break;
            case SeedType.UFO:
                Paint(Clear);
                if (intact) Show(UFO, true);
                break;
            case SeedType.Freeze:
                Paint(Clear);
                if (intact) Show(freeze, true);
                break;
            case SeedType.Fire:
                Paint(Clear);
                if (intact) Show(fire, true);
                break;
        }
    }

    public override GameObject? TakeSeed()
    {
        seedState = SeedState.Eaten;
        var source = LoosePart();
        GameObject? copy = null;
        if (source)
        {
            copy = LoosePiece(source!, atWorldScale: true);
            copy.SetActive(true);
        }
        UpdateVisual();
        return copy;
    }

    protected override GameObject? LoosePart() => seedType == SeedType.Bomb ? (detonator ? detonator!.GameObject : null) : (flat ? flat.GameObject : null);

    public override float NearnessOf(Vector3 point) => Vector3.Distance(damagePoint.Position, point) / damageDistance;

    private Color Pick(List<Color> colors) => colors.Count == 0 ? Color.White : colors[((randomSeed % colors.Count) + colors.Count) % colors.Count];

    private void Paint(Color c, Sprite? tile = null)
    {
        if (!flat) return;
        flat.Color = c;
        if (tile is not null) flat.Sprite = tile;
    }
}
