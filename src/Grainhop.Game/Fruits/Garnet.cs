namespace Grainhop.Game.Fruits;

/// <summary>
/// A round fruit cut across: its seeds sit on concentric rings, ring 0 outermost, eaten from the outside in.
/// The bird runs round the ring it is eating; when that ring's last good seed is gone, its remaining seeds
/// drop away, the bird steps in and the next ring becomes current. Inner rings turn faster, so the bird's
/// path speed stays about the same. Only the current ring can be pecked: the rings inside wait their turn.
/// </summary>
public class Garnet : RowedFruit
{
    private const int MaxLaserTargets = 5;
    private const float StepIn = 1.1f;

    public SpriteRenderer? middle;
    public float radiusShift = 0.35f;
    public GameObject laserTemplate;
    public GameObject laserTemplateBoom;

    /// <summary>How far from the centre ring <paramref name="r"/> lies.</summary>
    public float RadiusOf(int r) => radius - radiusShift * r;

    /// <summary>How far the core picture reaches, as a share of the current ring's radius.</summary>
    protected virtual float MiddleReach => 1.15f;

    /// <summary>How many times as fast as ring 0 the rings and the bird turn while ring <paramref name="row"/> is current.</summary>
    public float SpeedFactor(int row) => (radius + 1f) / (radius - StepIn * radiusShift * row + 1f);

    protected override void Init()
    {
        if (middle) middle.Transform.LocalScale = new Vector3(2f * MiddleReach * radius, 2f * MiddleReach * radius, 1f);
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        BuildRows(Vector3.Zero);
    }

    /// <summary>Ring <paramref name="r"/>'s seeds round the full circle; the outer ring may carry the power-up seed.</summary>
    protected override void BuildRow(int r)
    {
        int n = seedsPerRow[r];
        int f = FirstOf(r);
        int p = r == 0 && powerUpKind != PowerUpKind.None ? Random.Range(0, n) : -1;
        var row = PlaceSpecials(r, f, n, p, keepFromPowerUp: true);
        var widths = DrawWidths(row, f, n, p, 360f);

        float R = RadiusOf(r);
        float angle = 0f;
        for (int i = 0; i < n; i++)
        {
            angle += i == 0 ? widths[0] / 2f : widths[i - 1] / 2f + widths[i] / 2f;
            int g = f + i;
            var seed = MakeSeed(seedTemplate, seedHolder);
            var type = row.Bad.Contains(g) ? SeedType.Bad
                : row.Bombs.Contains(g) ? SeedType.Bomb
                : row.Lasers.Contains(g) ? SeedType.Laser
                : row.Colors.Contains(g) ? SeedType.Color
                : i == p ? PowerUpType()
                : SeedType.Good;
            seed.InitType(type);
            if (type == SeedType.Bad) badSeeds.Add(seed);
            else if (type == SeedType.Good)
            {
                goodSeedsLeftPerRow[r]++;
                goodSeedCounter++;
            }
            seed.isOnTopRadius = r == 0;
            seeds.Add(seed);
            float rad = angle * 0.017453292f;
            var t = seed.Transform;
            t.SetLocalPositionAndAngle(new Vector3(R * MathF.Sin(rad), R * MathF.Cos(rad), 0f), -angle);
            float s = R * widths[i] / 18f;
            t.LocalScale = new Vector3(s, s, 1f);
            SpecialSeedSetup(seed);
        }
    }

    private SeedType PowerUpType() => powerUpKind switch
    {
        PowerUpKind.UFO => SeedType.UFO,
        PowerUpKind.Freeze => SeedType.Freeze,
        PowerUpKind.Fire => SeedType.Fire,
        _ => SeedType.Good,
    };

    /// <summary>Run for every seed once it is typed and placed.</summary>
    protected virtual void SpecialSeedSetup(Seed seed) { }

    protected override void Update()
    {
        if (IsPlayPaused) return;
        float dt = Time.DeltaTime;
        float current = radius - StepIn * radiusShift * currentRow;
        float k = (radius + 1f) / (current + 1f);
        seedHolder.Rotate(speed * k * dt);
        var pivot = henHolder.Parent;
        if (pivot is not null) pivot.Rotate(henSpeed * k * dt);
        if (insect) RingRules.Orbit(Transform, insect!, speed, current, dt);
    }

    public override Transform GetHenHolder(Vector3 initialPosition)
    {
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        var pivot = henHolder.Parent!;
        var d = Bird ? Bird.Transform.Position - pivot.Position : initialPosition - pivot.Position;
        pivot.LocalAngle = MathF.Atan2(d.Y, d.X) * 57.29578f - 270f;
        return henHolder;
    }

    /// <summary>Only the ring being eaten can be pecked or taken by a power-up; the rings inside wait their turn.</summary>
    public override bool IsSeedReachable(Seed seed)
    {
        int i = seeds.IndexOf(seed);
        return i < 0 || RowOf(i) == currentRow;
    }

    public override void GoodSeedEaten()
    {
        goodSeedCounter--;
        if (currentRow >= Rows) return;
        goodSeedsLeftPerRow[currentRow]--;
        if (goodSeedsLeftPerRow[currentRow] == 0) RingCleared(stayOnLast: true);
    }

    protected override void RowCountFell()
    {
        if (currentRow < Rows && goodSeedsLeftPerRow[currentRow] == 0) RingCleared(stayOnLast: false);
    }

    /// <summary>
    /// The current ring holds no good seed: it goes, the bird steps in and the next ring becomes current. A
    /// ring inside that a blast has already emptied goes straight after it, so no ring is left waiting on a
    /// count that will never fall again. Only a peck keeps the last ring current; otherwise the count runs one
    /// past it, which happens only as the level is won.
    /// </summary>
    private void RingCleared(bool stayOnLast)
    {
        do
        {
            DropRow(currentRow);
            henHolder.LocalPosition += new Vector3(0f, StepIn * radiusShift, 0f);
            if (currentRow < Rows - 1 || !stayOnLast) currentRow++;
            else break;
            UpdateSeedVisual();
        }
        while (currentRow < Rows && goodSeedsLeftPerRow[currentRow] <= 0);
        StartWorms();
    }

    /// <summary>The new current ring is the outer one now: its core picture shrinks to it and its eaten seeds show the outer remains.</summary>
    public void UpdateSeedVisual()
    {
        float r = radius - radiusShift * currentRow;
        if (middle) middle.Transform.LocalScale = new Vector3(2f * MiddleReach * r, 2f * MiddleReach * r, 1f);
        if (currentRow >= Rows) return;
        int f = FirstOf(currentRow);
        for (int i = f; i < f + seedsPerRow[currentRow]; i++)
        {
            seeds[i].isOnTopRadius = true;
            seeds[i].UpdateVisual();
        }
    }

    public override Seed? GetNextComboSeed(Seed seed) => RingRules.NextComboSeed(seeds, seed, SeedType.Good);

    public override void BombExplode(Seed bomb)
    {
        bomb.Explode();
        int a = seeds.IndexOf(bomb);
        int c = currentRow;
        if (a < 0 || c >= Rows) return;
        var flight = blasts!.Free().Cleared();
        var blast = flight.Victims;
        int fc = FirstOf(c);
        for (int r = c; r <= c + 1 && r < Rows; r++)
        {
            int d = r - c;
            int f = FirstOf(r);
            int n = seedsPerRow[r];
            int e = f + n;
            int p = f + n * (a - fc) / seedsPerRow[c];
            int up = p;
            for (int step = 0; step < 2 - d; step++)
            {
                up = up + 1 > e - 1 ? f : up + 1;
                CatchInBlast(seeds[up], r, blast);
            }
            int down = p + d;
            if (down > e - 1) down = f;
            for (int step = 0; step < 3 - d; step++)
            {
                down = down - 1 < f ? e - 1 : down - 1;
                CatchInBlast(seeds[down], r, blast);
            }
        }
        ShowBlast(flight);
    }

    private void CatchInBlast(Seed s, int ring, List<Seed> blast)
    {
        if (s.seedState == SeedState.Eaten || blast.Contains(s)) return;
        blast.Add(s);
        CountBlasted(s, ring);
    }

    [NotCopied] private RoutinePool<LaserShow>? laserShows;

    protected override void PrepareEffects()
    {
        laserShows = LaserShow.PoolFor(this, laserTemplate, laserTemplateBoom, seedHolder, show => CountLaserTargets(show.Targets), static (_, t) => t.WasEaten());
        // a victim whose ring the blast cleared has already gone with its ring
        blasts = BlastFlight.PoolFor(this, passesEaten: true);
        rowFalls = RowFall.PoolFor(this, seedsPerRow, bursts: RingsBurst);
        base.PrepareEffects();
    }

    [NotCopied] private RoutinePool<BlastFlight>? blasts;

    public override int LaserStrike(Seed laser)
    {
        if (currentRow >= Rows) return 0;
        int f = FirstOf(currentRow);
        int e = f + seedsPerRow[currentRow];
        int k = 0;
        for (int i = f; i < e; i++)
        {
            var s = seeds[i];
            if (s != laser && s.seedType is SeedType.Good or SeedType.Bad && s.seedState == SeedState.Default) k++;
        }

        int wanted = Math.Min(MaxLaserTargets, k);
        var show = laserShows!.Free().From(laser);
        var targets = show.Targets;
        while (targets.Count < wanted)
        {
            var s = seeds[Random.Range(f, e)];
            // The laser is being eaten by this very peck: its beams go to the other seeds.
            if (s == laser || s.seedState is SeedState.Eaten or SeedState.Respawn || targets.Contains(s)) continue;
            targets.Add(s);
        }
        show.Run();
        int worth = 0;
        foreach (var s in targets) worth += s.seedType == SeedType.Bad ? 3 : 1;
        return worth;
    }

    /// <summary>What the beams took once they land: the good seeds and the worms still standing; the level may be won by them.</summary>
    private void CountLaserTargets(List<Seed> targets)
    {
        foreach (var target in targets)
        {
            if (!target || target.seedState is not (SeedState.Default or SeedState.Worm)) continue;
            if (target.seedType is SeedType.Good or SeedType.Respawn) GoodSeedEaten();
            else if (target.seedType == SeedType.Bad && target.seedState == SeedState.Worm) WormEaten(target.wormSize);
        }
        ReportIfCleared();
    }

    /// <summary>A cleared ring drops what is left of it: its loose pieces fall and turn away; what was eaten of it goes at once.</summary>
    private protected virtual void DropRow(int layer)
    {
        var fall = rowFalls!.Free().Cleared();
        if (layer < Rows)
        {
            int f = FirstOf(layer);
            for (int i = f; i < f + seedsPerRow[layer]; i++)
            {
                // What was eaten of the ring goes with it: the core picture no longer reaches under it.
                if (seeds[i].seedState == SeedState.Eaten)
                {
                    seeds[i].GameObject.SetActive(false);
                    continue;
                }
                var piece = seeds[i].TakeSeed();
                if (piece) fall.Add(piece!);
            }
        }
        fall.Run();
    }

    /// <summary>The falls a cleared ring's pieces take (a hazelnut's burst out instead).</summary>
    [NotCopied] private protected RoutinePool<RowFall>? rowFalls;

    private protected virtual bool RingsBurst => false;

    /// <summary>Shows a bomb's blast: loose copies of the victims fly out along their own up axis for a second.</summary>
    private protected virtual void ShowBlast(BlastFlight flight) => flight.Run();

    // worms come out of the current ring and those inside it, once a shell is open; none once the last ring is gone
    protected override (int From, int To) WormCandidates() => currentRow >= Rows ? (0, 0) : (0, FirstOf(currentRow + 1));

    protected override bool WormsWaitForOpen => true;
}
