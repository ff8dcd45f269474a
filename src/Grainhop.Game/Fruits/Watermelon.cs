namespace Grainhop.Game.Fruits;

/// <summary>
/// A watermelon slice: its seeds are pieces of flesh in concentric rows, each row an arc of the slice's
/// sector (<c>angleAmplitude</c> each side of up), row 0 outermost. The slice swings to and fro while the
/// bird runs along the row it is eating, bouncing back at the slice's edges. Rows are eaten from the
/// innermost outwards: only the current row (and the eaten rows inside it) can be hit; when its last good
/// seed is gone the row crumbles, its bad seeds fall off, the bird steps out one row and the next row
/// becomes current. The level is won once the outermost row is cleared.
/// </summary>
public class Watermelon : RowedFruit
{
    // The seed pictures are drawn for pieces of this size; the original proportions of the worm's picture
    // to the piece hold at this scale.
    private const float WormScale = 1f;

    public List<Color> badSeedsColors = new();
    public List<Color> goodSeedsColors = new();
    public Transform middle;
    public SpriteRenderer middleSprite;
    public float angleAmplitude = 40f;
    public float currentAngle;
    public float currentAngleHen;
    public float rand;
    public float randPrev;
    public float seedHeight = 0.1f;
    public GameObject? laserTemplate;
    public GameObject? laserTemplateBoom;

    /// <summary>The inner edge of row <paramref name="r"/>, from the slice's tip.</summary>
    public float InnerRadiusOf(int r) => radius * (1f - seedHeight * (r + 1));

    /// <summary>The outer edge of row <paramref name="r"/>, from the slice's tip.</summary>
    public float OuterRadiusOf(int r) => radius * (1f - seedHeight * r);

    protected override void Init()
    {
        currentRow = Rows - 1;
        middle.LocalScale = new Vector3(3f * radius, 3f * radius, 1f);
        henHolder.LocalPosition = new Vector3(0f, radius - radius * seedHeight * Rows + seedHeight, 0f);
        BuildRows(new Vector3(0f, -seedHeight, 0f));
    }

    /// <summary>Row <paramref name="r"/>'s pieces across the slice's sector, each a tinted quad of its own shape.</summary>
    protected override void BuildRow(int r)
    {
        int n = seedsPerRow[r];
        int f = FirstOf(r);
        var row = PlaceSpecials(r, f, n, -1, keepFromPowerUp: false);
        var widths = DrawWidths(row, f, n, -1, 2f * angleAmplitude);

        float inner = InnerRadiusOf(r), outer = OuterRadiusOf(r);
        float s = Transform.LocalScale.X;
        float d = radius * (seedHeight + 0.01f) / s;
        int rows = Rows;
        int tint = 0;
        float angle = 0f;
        for (int i = 0; i < n; i++)
        {
            angle = i == 0 ? -angleAmplitude + widths[0] / 2f : angle + widths[i - 1] / 2f + widths[i] / 2f;
            int g = f + i;
            var seed = MakeSeed(seedTemplate, seedHolder);
            if (row.Bad.Contains(g))
            {
                int h = DrawTint(badSeedsColors.Count, tint);
                seed.SetColorBad(badSeedsColors[h]);
                seed.SetColorGood(goodSeedsColors[0]);
                seed.InitType(SeedType.Bad);
                badSeeds.Add(seed);
                tint = h;
            }
            else if (row.Bombs.Contains(g)) seed.InitType(SeedType.Bomb);
            else if (row.Lasers.Contains(g)) seed.InitType(SeedType.Laser);
            else if (row.Colors.Contains(g)) seed.InitType(SeedType.Color);
            else
            {
                seed.InitType(SeedType.Good);
                int h = DrawTint(goodSeedsColors.Count, tint);
                seed.SetColorBad(badSeedsColors[0]);
                seed.SetColorGood(goodSeedsColors[h]);
                goodSeedsLeftPerRow[r]++;
                goodSeedCounter++;
                tint = h;
            }
            seeds.Add(seed);

            // Neighbours share their seam: its outer end moves by the same random amount on both, and the
            // slice's two edges stay straight.
            randPrev = rand;
            rand = Random.Range(-0.1f, 0.1f);
            if (i == 0) randPrev = 0f;
            if (i == n - 1) rand = 0f;

            seed.SetLayer((rows - r) * 50 - i);

            float wIn = 5f * widths[i] * inner / (92f * radius);
            float wOut = 5f * widths[i] * outer / (92f * radius);
            float xIn = wIn / (2f * s), xOut = wOut / (2f * s);
            seed.SetOutline(
                [new(-xIn, 0f, 0f), new(rand - xOut, -d, 0f), new(randPrev + xOut, -d, 0f), new(xIn, 0f, 0f)],
                [new(-xIn - 0.05f, 0.05f, 0f), new(-xOut - 0.05f, -d - 0.05f, 0f), new(xOut + 0.05f, -d - 0.05f, 0f), new(xIn + 0.05f, 0.05f, 0f)]);

            float rad = angle * 0.017453292f;
            var t = seed.Transform;
            t.SetLocalPositionAndAngle(new Vector3(inner * MathF.Sin(rad), inner * MathF.Cos(rad), 0f), 180f - angle);
            t.LocalScale = Vector3.One;
            if (seed.worm) seed.worm.Transform.LocalScale = new Vector3(WormScale, WormScale, 1f);
            if (seed.hollow)
            {
                seed.hollow.Transform.LocalScale = new Vector3(0.2f * wIn, -0.1f * wIn, 1f);
                seed.hollow.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>A tint index other than the last one used; with fewer than two tints there is nothing to vary.</summary>
    private int DrawTint(int count, int previous)
    {
        if (count < 2) return 0;
        int h;
        do h = Random.Range(0, count);
        while (h == previous);
        return h;
    }

    protected override void Update()
    {
        if (IsPlayPaused) return;
        float dt = Time.DeltaTime;
        currentAngle += speed * dt;
        currentAngleHen += henSpeed * dt;
        // Slice and bird move apart and together: the bird turns back at the slice's edges.
        if (currentRow >= 0 && MathF.Abs(currentAngle) + MathF.Abs(currentAngleHen) > angleAmplitude + 0.5f)
        {
            speed = -speed;
            henSpeed = -henSpeed;
            currentAngle += speed * dt;
            currentAngleHen += henSpeed * dt;
        }
        seedHolder.LocalAngle = currentAngle;
        var pivot = henHolder.Parent;
        if (pivot is not null) pivot.LocalAngle = currentAngleHen;

        if (insect) RingRules.Orbit(Transform, insect!, speed, radius, dt);
    }

    public override Transform GetHenHolder(Vector3 initialPosition)
    {
        henHolder.LocalPosition = new Vector3(0f, radius - radius * seedHeight * Rows + seedHeight, 0f);
        // The bird stands along its holder's y axis: upright on the slice, its feet on the row it eats.
        henHolder.LocalAngle = 0f;
        return henHolder;
    }

    /// <summary>The current row and the eaten rows inside it can be hit; the rows outside wait their turn.</summary>
    public override bool IsSeedReachable(Seed seed)
    {
        if (currentRow < 0) return true;
        int i = seeds.IndexOf(seed);
        return i < 0 || i >= FirstOf(currentRow);
    }

    public override void GoodSeedEaten()
    {
        goodSeedCounter--;
        if (currentRow < 0) return;
        goodSeedsLeftPerRow[currentRow]--;
        ClearEmptyRows();
    }

    protected override void RowCountFell() => ClearEmptyRows();

    /// <summary>
    /// Rows go strictly from the current one outwards: while the current row holds no good seed it crumbles,
    /// the bird steps out and the next row becomes current. A row outside that a blast has already emptied
    /// goes straight after it, and one emptied while an inner row still has food waits until that is eaten,
    /// so the counts always belong to the row the bird is on.
    /// </summary>
    private void ClearEmptyRows()
    {
        bool cleared = false;
        while (currentRow >= 0 && goodSeedsLeftPerRow[currentRow] <= 0)
        {
            DropRow(currentRow);
            henHolder.LocalPosition += new Vector3(0f, seedHeight * radius, 0f);
            currentRow--;
            cleared = true;
        }
        if (!cleared) return;
        StartWorms();
    }

    // worms come out from the current row on: the rows outside it cannot be pecked yet, those inside are cleared
    protected override (int From, int To) WormCandidates() => (FirstOf(currentRow), seeds.Count);

    public override Seed? GetNextComboSeed(Seed seed) => RingRules.NextComboSeed(seeds, seed, SeedType.Good);

    /// <summary>The bomb's blast: two seeds each side in its own row (nothing wraps), and four at the same place in the row outside.</summary>
    public override void BombExplode(Seed bomb)
    {
        int a = seeds.IndexOf(bomb);
        int c = currentRow;
        if (a < 0 || c < 0) return;
        var flight = blasts!.Free().Cleared();
        var blast = flight.Victims;
        int fc = FirstOf(c), nc = seedsPerRow[c];
        for (int r = Math.Max(0, c - 1); r <= c; r++)
        {
            if (r == c)
            {
                CatchInBlast(a + 1, r, blast);
                CatchInBlast(a + 2, r, blast);
                CatchInBlast(a - 1, r, blast);
                CatchInBlast(a - 2, r, blast);
                continue;
            }
            int p = FirstOf(r) + seedsPerRow[r] * (a - fc) / nc;
            CatchInBlast(p + 1, r, blast);
            CatchInBlast(p + 2, r, blast);
            CatchInBlast(p, r, blast);
            CatchInBlast(p - 1, r, blast);
        }
        flight.Run();
    }

    private void CatchInBlast(int index, int row, List<Seed> blast)
    {
        int f = FirstOf(row);
        if (index < f || index >= f + seedsPerRow[row]) return;
        var s = seeds[index];
        if (s.seedState == SeedState.Eaten) return;
        blast.Add(s);
        CountBlasted(s, row);
    }

    public override Transform GetCenterOfExplosion() => middleSprite.Transform;

    public override Vector3 GetStartPosition() => new(0f, -0.5f, 0f);

    /// <summary>A miss on a slice is only the bird's peck at thin air: the slice does not shake.</summary>
    public override bool ShakesOnMiss() => false;

    /// <summary>The slice fills the view from below: the camera stays put while a revive is offered.</summary>
    public override bool MovesCameraForRevive() => false;

    public override string GetBeakRunAnimation() => "run_water";

    /// <summary>After a win the slice's flesh and rind vanish with the rest of the fruit.</summary>
    protected internal override void Clean()
    {
        GetComponentsInChildren(renderers, true);
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer or LineRenderer or SectorRenderer) renderer.Enabled = false;
        }
        renderers.Clear();
        base.Clean();
    }

    [NotCopied] private readonly List<Renderer> renderers = new();

    // the win's list of the slice's pictures has room for all of them, and the rind and seeds the fling hides
    protected override void PrepareEffects()
    {
        GetComponentsInChildren(renderers, true);
        renderers.Capacity = renderers.Count + 64;
        renderers.Clear();
        // a bad piece a blast took falls again with its row
        foreach (var seed in seeds)
        {
            if (seed.seedType == SeedType.Bad) seed.MayBeTakenTwice();
        }
        blasts = BlastFlight.PoolFor(this);
        rowFalls = RowFall.PoolFor(this, seedsPerRow, ShowWhole);
        base.PrepareEffects();
    }

    [NotCopied] private RoutinePool<BlastFlight>? blasts;

    /// <summary>A cleared row crumbles: its bad seeds fall off the slice for half a second, the rest show as eaten.</summary>
    private void DropRow(int layer)
    {
        var fall = rowFalls!.Free().Cleared();
        int f = FirstOf(layer);
        for (int i = f; i < f + seedsPerRow[layer]; i++)
        {
            var s = seeds[i];
            if (s.seedType == SeedType.Bad)
            {
                var piece = s.TakeSeed();
                if (piece) fall.Add(piece!);
            }
            else
            {
                s.seedState = SeedState.Eaten;
                s.UpdateVisual();
            }
        }
        fall.Run();
    }

    [NotCopied] private RoutinePool<RowFall>? rowFalls;

    // A falling bad piece shows whole, whatever its seed last showed.
    private static void ShowWhole(GameObject piece)
    {
        piece.SetActive(true);
        var sprite = piece.GetComponent<SpriteRenderer>();
        if (sprite is null) return;
        sprite.Enabled = true;
        sprite.Color = new Color(1f, 1f, 1f, 1f);
    }
}
