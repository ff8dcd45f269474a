namespace Grainhop.Game.Fruits;

/// <summary>
/// A round fruit cut across: its seeds sit on concentric rings, ring 0 outermost, eaten from the outside in.
/// The bird runs round the ring it is eating; when that ring's last good seed is gone, its remaining seeds
/// drop away, the bird steps in and the next ring becomes current. Inner rings turn faster, so the bird's
/// path speed stays about the same. Only the current ring can be pecked: the rings inside wait their turn.
/// </summary>
public class Garnet : Level
{
    private const int MaxLaserTargets = 5;
    private const float StepIn = 1.1f;

    public Seed seedTemplate;
    public Insect insectTemplate;
    public Transform seedHolder;
    public Transform henHolder;
    public SpriteRenderer? middle;
    public List<int> seedsOnRadiuses = new();
    public List<int> badSeedsOnRadiuses = new();
    public List<int> bombsOnRadiuses = new();
    public List<int> goodSeedsOnRadiuses = new();
    public int currentRow;
    public float radiusShift = 0.35f;
    public List<int> laserSeedsAmount = new();
    public List<int> colorSeedsAmount = new();
    public GameObject laserTemplate;
    public GameObject laserTemplateBoom;

    private int Rings => seedsOnRadiuses.Count;

    /// <summary>The global index of ring <paramref name="r"/>'s first seed (the seed count when past the last ring).</summary>
    public int FirstOf(int r) => RowIndex.FirstOf(seedsOnRadiuses, r);

    /// <summary>The ring seed <paramref name="index"/> sits on.</summary>
    public int RingOf(int index) => RowIndex.RowOf(seedsOnRadiuses, index);

    /// <summary>How far from the centre ring <paramref name="r"/> lies.</summary>
    public float RadiusOf(int r) => radius - radiusShift * r;

    /// <summary>How many times as fast as ring 0 the rings and the bird turn while ring <paramref name="row"/> is current.</summary>
    public float SpeedFactor(int row) => (radius + 1f) / (radius - StepIn * radiusShift * row + 1f);

    protected override void Init()
    {
        if (middle) middle.Transform.LocalScale = new Vector3(2.3f * radius, 2.3f * radius, 1f);
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        goodSeedsOnRadiuses.Clear();
        for (int r = 0; r < Rings; r++) goodSeedsOnRadiuses.Add(0);
        var hen = Hen.Instance;
        if (hen) hen.correction = Vector3.Zero;
        GameRandom.InitState(Clock.LocalTimeOfDay.Seconds * 1000);

        for (int r = 0; r < Rings; r++) BuildRing(r);

        if (insectPresent) StartSequence(RingRules.InsectArrival(this, insectTemplate, landed => insect = landed));
        wormSequenceHandle = StartSequence(WormSequence());
        goodSeedsOnStart = goodSeedCounter;
        wormCounter = 3;
    }

    private void BuildRing(int r)
    {
        int n = seedsOnRadiuses[r];
        int f = FirstOf(r);
        int p = r == 0 && gameplayChangingSeedType != GameplayChangingSeedType.GCST_None ? GameRandom.Range(0, n) : -1;
        var row = RowPlacement.Place(f, n, At(bombsOnRadiuses, r), At(laserSeedsAmount, r), At(colorSeedsAmount, r), At(badSeedsOnRadiuses, r), p, keepFromPowerUp: true);

        var widths = new float[n];
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            widths[i] = row.IsSpecial(f + i) || i == p ? 100f : GameRandom.Range(90f, 110f);
            sum += widths[i];
        }
        for (int i = 0; i < n; i++) widths[i] *= 360f / sum;

        float R = RadiusOf(r);
        float angle = 0f;
        for (int i = 0; i < n; i++)
        {
            angle += i == 0 ? widths[0] / 2f : widths[i - 1] / 2f + widths[i] / 2f;
            int g = f + i;
            var seed = Instantiate(seedTemplate, seedHolder);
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
                goodSeedsOnRadiuses[r]++;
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

    private SeedType PowerUpType() => gameplayChangingSeedType switch
    {
        GameplayChangingSeedType.GCST_UFO => SeedType.UFO,
        GameplayChangingSeedType.GCST_Freeze => SeedType.Freeze,
        GameplayChangingSeedType.GCST_Fire => SeedType.Fire,
        _ => SeedType.Good,
    };

    private static int At(List<int> list, int r) => r < list.Count ? list[r] : 0;

    /// <summary>Run for every seed once it is typed and placed.</summary>
    protected virtual void SpecialSeedSetup(Seed seed) { }

    protected override void Update()
    {
        var gameplay = Gameplay.Instance;
        if (gameplay && gameplay.IsPaused()) return;
        float dt = Time.DeltaTime;
        float current = radius - StepIn * radiusShift * currentRow;
        float k = (radius + 1f) / (current + 1f);
        seedHolder.Rotate(speed * k * dt);
        var pivot = henHolder.Parent;
        if (pivot is not null) pivot.Rotate(henSpeed * k * dt);
        if (insect)
        {
            var t = insect.Transform;
            float a = t.Angle + dt * speed * 2.5f;
            float rad = a * MathF.PI / 180f;
            t.Position = Transform.Position + new Vector3(current * MathF.Cos(rad), current * MathF.Sin(rad), 0f);
            t.Angle = a;
        }
    }

    public override Transform GetHenHolder(Vector3 initialPosition)
    {
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        var pivot = henHolder.Parent!;
        var d = Hen.Instance ? Hen.Instance.Transform.Position - pivot.Position : initialPosition - pivot.Position;
        pivot.LocalAngle = MathF.Atan2(d.Y, d.X) * 57.29578f - 270f;
        return henHolder;
    }

    /// <summary>Only the ring being eaten can be pecked or taken by a power-up; the rings inside wait their turn.</summary>
    public override bool IsSeedAccesible(Seed seed)
    {
        int i = seeds.IndexOf(seed);
        return i < 0 || RingOf(i) == currentRow;
    }

    public override void GoodSeedEaten()
    {
        goodSeedCounter--;
        if (currentRow >= Rings) return;
        goodSeedsOnRadiuses[currentRow]--;
        if (goodSeedsOnRadiuses[currentRow] == 0) RingCleared(stayOnLast: true);
    }

    /// <summary>A blast ate a good seed of ring <paramref name="row"/>.</summary>
    public void GoodSeedEaten(int row)
    {
        goodSeedCounter--;
        if (row < Rings) goodSeedsOnRadiuses[row]--;
        if (currentRow < Rings && goodSeedsOnRadiuses[currentRow] == 0) RingCleared(stayOnLast: false);
    }

    public override void IncreaseSeedCounter(Seed s)
    {
        goodSeedCounter++;
        int i = seeds.IndexOf(s);
        if (i >= 0) goodSeedsOnRadiuses[RingOf(i)]++;
    }

    public override void DecreaseSeedCounter(Seed s)
    {
        goodSeedCounter--;
        int i = seeds.IndexOf(s);
        if (i >= 0) goodSeedsOnRadiuses[RingOf(i)]--;
        if (currentRow < Rings && goodSeedsOnRadiuses[currentRow] == 0) RingCleared(stayOnLast: false);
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
            StartSequence(DestroyLayerSequence(currentRow));
            henHolder.LocalPosition += new Vector3(0f, StepIn * radiusShift, 0f);
            if (currentRow < Rings - 1 || !stayOnLast) currentRow++;
            else break;
            UpdateSeedVisual();
        }
        while (currentRow < Rings && goodSeedsOnRadiuses[currentRow] <= 0);
        if (wormSequenceHandle is not null) StopSequence(wormSequenceHandle);
        wormSequenceHandle = StartSequence(WormSequence());
    }

    /// <summary>The new current ring is the outer one now: its core picture shrinks to it and its eaten seeds show the outer remains.</summary>
    public void UpdateSeedVisual()
    {
        float r = radius - radiusShift * currentRow;
        if (middle) middle.Transform.LocalScale = new Vector3(2.3f * r, 2.3f * r, 1f);
        if (currentRow >= Rings) return;
        int f = FirstOf(currentRow);
        for (int i = f; i < f + seedsOnRadiuses[currentRow]; i++)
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
        if (a < 0 || c >= Rings) return;
        var blast = new List<Seed>(8);
        int fc = FirstOf(c);
        for (int r = c; r <= c + 1 && r < Rings; r++)
        {
            int d = r - c;
            int f = FirstOf(r);
            int n = seedsOnRadiuses[r];
            int e = f + n;
            int p = f + n * (a - fc) / seedsOnRadiuses[c];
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
        StartSequence(ExplodeSequence(blast));
    }

    private void CatchInBlast(Seed s, int ring, List<Seed> blast)
    {
        if (s.seedState == SeedState.Eaten || blast.Contains(s)) return;
        blast.Add(s);
        if (s.seedType == SeedType.Good) GoodSeedEaten(ring);
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
    }

    public override int LaserHuyak(Seed laser)
    {
        if (currentRow >= Rings) return 0;
        int f = FirstOf(currentRow);
        int e = f + seedsOnRadiuses[currentRow];
        int k = 0;
        for (int i = f; i < e; i++)
        {
            var s = seeds[i];
            if (s != laser && s.seedType is SeedType.Good or SeedType.Bad && s.seedState == SeedState.Default) k++;
        }

        int wanted = Math.Min(MaxLaserTargets, k);
        var targets = new List<Seed>(wanted);
        while (targets.Count < wanted)
        {
            var s = seeds[GameRandom.Range(f, e)];
            // The laser is being eaten by this very peck: its beams go to the other seeds.
            if (s == laser || s.seedState is SeedState.Eaten or SeedState.Respawn || targets.Contains(s)) continue;
            targets.Add(s);
        }
        StartSequence(LaserExplodeSequence(laser, targets));
        int worth = 0;
        foreach (var s in targets) worth += s.seedType == SeedType.Bad ? 3 : 1;
        return worth;
    }

    public override Transform? GetSeedHolder() => seedHolder;

    /// <summary>Removes a cleared ring: what is left of it drops and turns away for half a second.</summary>
    protected virtual IEnumerator DestroyLayerSequence(int layer)
    {
        var pieces = new List<GameObject>();
        if (layer < Rings)
        {
            int f = FirstOf(layer);
            for (int i = f; i < f + seedsOnRadiuses[layer]; i++)
            {
                // What was eaten of the ring goes with it: the core picture no longer reaches under it.
                if (seeds[i].seedState == SeedState.Eaten)
                {
                    seeds[i].GameObject.SetActive(false);
                    continue;
                }
                var piece = seeds[i].TakeSeed();
                if (piece) pieces.Add(piece!);
            }
        }

        const float duration = 0.5f;
        float timer = 0f;
        while (true)
        {
            if (timer >= duration)
            {
                foreach (var p in pieces) Destroy(p);
                yield break;
            }
            float dt = Time.DeltaTime;
            timer = MathF.Min(timer + dt, duration);
            foreach (var p in pieces)
            {
                if (!p) continue;
                p.Transform.Position += new Vector3(0f, -10f * dt, 0f);
                p.Transform.Rotate(-10f * dt);
            }
            yield return null;
        }
    }

    /// <summary>Shows a bomb's blast: loose copies of the victims fly out along their own up axis for a second.</summary>
    protected virtual IEnumerator ExplodeSequence(List<Seed> neighbours)
    {
        var pieces = new List<GameObject>(neighbours.Count);
        foreach (var s in neighbours)
        {
            // A victim whose ring the blast cleared has already gone with its ring.
            if (s.seedState == SeedState.Eaten) continue;
            var piece = s.TakeSeed();
            if (piece) pieces.Add(piece!);
        }

        var flight = RingRules.FlyAway(pieces, static t => t.Up);
        while (flight.MoveNext()) yield return flight.Current;
    }

    private IEnumerator LaserExplodeSequence(Seed laser, List<Seed> targets)
    {
        var beams = new List<GameObject>(targets.Count);
        var from = laser.Transform.Position;
        foreach (var target in targets)
        {
            var to = target.Transform.Position;
            var v = from - to;
            float angle = MathF.Atan2(v.Y, v.X) * 57.29578f;
            var beam = Instantiate(laserTemplate, to + v / 2f, angle, seedHolder);
            float length = 0.25f * v.Length();
            beam.Transform.LocalScale = new Vector3(length, length, length);
            beams.Add(beam);
        }

        const float duration = 1f;
        float timer = 0f;
        while (timer < duration)
        {
            timer = MathF.Min(timer + Time.DeltaTime, duration);
            yield return null;
        }

        foreach (var target in targets)
        {
            if (!target || target.seedState is not (SeedState.Default or SeedState.Worm)) continue;
            if (target.seedType is SeedType.Good or SeedType.Respawn) GoodSeedEaten();
            else if (target.seedType == SeedType.Bad && target.seedState == SeedState.Worm) WormEaten(target.wormSize);
        }
        if (goodSeedCounter <= 0) Gameplay.Instance?.Finish(false);

        var blasts = new List<GameObject>(targets.Count);
        foreach (var target in targets)
        {
            if (!target) continue;
            target.WasEaten();
            blasts.Add(Instantiate(laserTemplateBoom, target.Transform.Position, 0f, seedHolder));
        }
        foreach (var beam in beams) Destroy(beam);
        yield return new WaitForSeconds(0.5f);
        foreach (var blast in blasts) Destroy(blast);
    }

    private IEnumerator WormSequence()
    {
        // made at the level's start, when the sequence first runs, so the first worm out makes nothing
        var candidates = new List<Seed>(seeds.Count);
        yield return new WaitForSeconds(wormStartInterval);
        while (wormCounter > 0)
        {
            if (currentRow >= Rings) yield break;
            candidates.Clear();
            int end = FirstOf(currentRow + 1);
            for (int i = 0; i < end; i++)
            {
                var s = seeds[i];
                if (s.seedType == SeedType.Bad && s.seedState == SeedState.Default) candidates.Add(s);
            }
            if (candidates.Count == 0) yield break;

            var chosen = candidates[GameRandom.Range(0, candidates.Count)];
            while (chosen && !chosen.IsOpened()) yield return null;
            if (chosen && chosen.seedState == SeedState.Default) chosen.WormGetOut();
            yield return WormIntervalWait;
        }
    }
}
