/*
 * Builds the fruit once in Init and then moves peas, bird and insect in Update. Init draws the
 * types, fills the pods, and has BuildWay measure the way before the insect and worm sequences
 * start. The bird and the insect are each held as one distance along that way, which Locate turns
 * into a pod or a gap for the position and rotation lookups. The peas are held by pod in
 * mobileSeedsOnPods, which PeaMotion reads and prunes. BombExplode takes its flight from the pool
 * that PrepareEffects makes, so that has to run first.
 */
namespace Grainhop.Game.Fruits;

/// <summary>
/// The pea fruit: pods (splines) round a slowly turning centre, their peas sliding to and fro inside,
/// bouncing off the pod's ends and each other and rolling as they go. The bird runs the closed way of the
/// pods taken in order, joined end to start by straight gaps; the insect runs it the other way.
/// </summary>
public class Pea : Level
{
    /// <summary>Step of the search for the bird's starting place on the way, in length units.</summary>
    private const float AttachStep = 0.1f;

    public List<Spline> pods = new();
    public PeaSeed seedTemplate;
    public Transform henHolder;
    public Transform center;
    /// <summary>
    /// In length units per second along the pod; PeaMotion divides it by the pod's length, so peas
    /// go equally fast on short and long pods.
    /// </summary>
    public float peaSpeed;
    public Insect insectTemplate;
    /// <summary>
    /// One list for each pod, at the same index as in pods, with the peas in order along it.
    /// PeaMotion takes list neighbours as the peas to bounce off, so the order must be kept.
    /// </summary>
    public List<List<PeaSeed>> mobileSeedsOnPods = new();
    public float henWayLength;
    /// <summary>
    /// Distances along the way where each pod begins and ends, in step with pods; whatever lies
    /// between an end and the next start is a gap.
    /// </summary>
    public List<float> podStarts = new();
    public List<float> podEnds = new();
    public float currentHenHolderPositionOnWay;
    public float currentInsectPositionOnWay;

    /// <summary>
    /// Peas are made pod after pod, so a pea's index in seeds is also its index in the layout; the
    /// typing pass at the end relies on that.
    /// </summary>
    protected override void Init()
    {
        mobileSeedsOnPods = new List<List<PeaSeed>>();
        int podCount = pods.Count;
        var hen = Bird;
        if (hen) hen.correction = Vector3.Zero;
        // Seeded before the layout and the pea widths, which draw from the same stream: adding or
        // moving a draw changes the fruit a given seed makes.
        Random.InitState(LayoutSeed(ClockLayoutSeed));
        int n = seedsAmount;
        var layout = PeaLayout.Draw(Random, n, bombsAmount, badSeedsAmount, powerUpKind);
        // BuildWay reads the first pod, so a fruit without pods stops here, with no way and no
        // sequences started.
        if (podCount == 0) return;

        // Whole division: 12 seeds on 3 pods give 4 each.
        int k = n / podCount;
        foreach (var pod in pods) pod.CalculateAccurateValues();
        float r = seedTemplate.GetRadius();
        var weights = new float[Math.Max(k, 0)];
        for (int j = 0; j < podCount; j++)
        {
            var pod = pods[j];
            int o = j * k;
            float length = pod.GetAccurateLength();
            var onPod = new List<PeaSeed>(k);
            mobileSeedsOnPods.Add(onPod);
            float sum = 0f;
            for (int i = 0; i < k; i++)
            {
                bool special = layout.Bombs.Contains(o + i) || o + i == layout.PowerUp;
                // Weights share out the pod's whole length. On a pod of length 6, weights 100, 80
                // and 120 give widths 2, 1.6 and 2.4 and centres 1, 2.8 and 4.8, so the peas just
                // touch and fill it end to end. Bombs and the power-up keep the middle weight.
                weights[i] = special ? 100f : Random.Range(80f, 120f);
                sum += weights[i];
            }
            float centre = 0f;
            for (int i = 0; i < k; i++)
            {
                float w = weights[i] * length / sum;
                float prev = i == 0 ? 0f : weights[i - 1] * length / sum;
                centre = i == 0 ? w / 2f : centre + prev / 2f + w / 2f;
                var pea = MakeSeed(seedTemplate, center);
                pea.podNumber = j;
                pea.positionInPea = centre / length;
                pea.Transform.SetPositionAndAngle(pod.GetAccuratePositionOnSpline(pea.positionInPea), pod.GetAccurateRotationOnSpline(pea.positionInPea) + 180f);
                // Scales the template so its diameter, 2r, equals the pea's share of the pod.
                float s = w / (2f * r);
                pea.Transform.LocalScale = new Vector3(s, s, 1f);
                // Zero counts as forward in PeaMotion.
                pea.movementDirection = 0;
                onPod.Add(pea);
                seeds.Add(pea);
            }
        }

        for (int m = 0; m < seeds.Count; m++)
        {
            var type = layout.TypeOf(m, powerUpKind);
            seeds[m].InitType(type);
            if (type == SeedType.Bad) badSeeds.Add(seeds[m]);
            else if (type == SeedType.Good) goodSeedCounter++;
        }

        BuildWay();
        if (insectPresent) StartSequence(InsectAppearSequence());
        wormSequenceHandle = StartSequence(WormSequence());
        goodSeedsOnStart = goodSeedCounter;
        // Can be set after the sequence starts, as WormSequence first reads it after its opening
        // wait.
        wormCounter = 3;
    }

    /// <summary>
    /// Lays pods and gaps end to end on one scale. Pods of length 4 and 6 with gaps of 1 give
    /// starts 0 and 5, ends 4 and 11, and a way of 12 once the gap back to the first pod is added.
    /// Needs at least one pod, already measured.
    /// </summary>
    private void BuildWay()
    {
        podStarts.Clear();
        podEnds.Clear();
        podStarts.Add(0f);
        podEnds.Add(pods[0].GetAccurateLength());
        for (int j = 1; j < pods.Count; j++)
        {
            float gap = Vector3.Distance(pods[j - 1].GetAccuratePositionOnSpline(1f), pods[j].GetAccuratePositionOnSpline(0f));
            podStarts.Add(podEnds[j - 1] + gap);
            podEnds.Add(podStarts[j] + pods[j].GetAccurateLength());
        }
        henWayLength = podEnds[^1] + Vector3.Distance(pods[^1].GetAccuratePositionOnSpline(1f), pods[0].GetAccuratePositionOnSpline(0f));
    }

    /// <summary>The world position at distance <paramref name="d"/> along the way; (0, 0, 0) off it.</summary>
    public Vector3 GetPositionOnHenWay(float d)
    {
        if (d < 0f || d > henWayLength || pods.Count == 0) return Vector3.Zero;
        var (pod, fraction, gapFrom, g) = Locate(d);
        if (pod >= 0) return pods[pod].GetAccuratePositionOnSpline(fraction);
        var a = pods[gapFrom].GetAccuratePositionOnSpline(1f);
        // The remainder joins the last pod back to the first.
        var b = pods[(gapFrom + 1) % pods.Count].GetAccuratePositionOnSpline(0f);
        // The runner waits at each end for a quarter of the gap and crosses in the middle half.
        float t = g < 0.25f ? 0f : g > 0.75f ? 1f : 2f * g - 0.5f;
        return a + (b - a) * t;
    }

    /// <summary>The world angle of the way at distance <paramref name="d"/>; 0 off it. Across a gap it turns evenly the short way.</summary>
    public float GetRotationOnHenWay(float d)
    {
        if (d < 0f || d > henWayLength || pods.Count == 0) return 0f;
        var (pod, fraction, gapFrom, g) = Locate(d);
        if (pod >= 0) return pods[pod].GetAccurateRotationOnSpline(fraction);
        float a = pods[gapFrom].GetAccurateRotationOnSpline(1f);
        float b = pods[(gapFrom + 1) % pods.Count].GetAccurateRotationOnSpline(0f);
        // The turn uses the whole gap while the position moves only in its middle half, so a
        // runner is already turning as it waits at the end.
        return a + Transform.DeltaAngle(a, b) * Math.Clamp(g, 0f, 1f);
    }

    /// <summary>Where distance <paramref name="d"/> falls: on a pod (its index and fraction) or in the gap after pod <c>gapFrom</c> (fraction g of it).</summary>
    private (int Pod, float Fraction, int GapFrom, float G) Locate(float d)
    {
        for (int i = 0; i < pods.Count; i++)
        {
            // Can't be true for the first pod, which starts at 0 while callers pass no negative
            // distance, so i - 1 is a valid index here.
            if (d < podStarts[i])
            {
                float gapStart = podEnds[i - 1];
                return (-1, 0f, i - 1, GapFraction(d, gapStart, podStarts[i]));
            }
            if (d <= podEnds[i])
            {
                float span = podEnds[i] - podStarts[i];
                return (i, span > 0f ? (d - podStarts[i]) / span : 0f, 0, 0f);
            }
        }
        // Past the last pod's end lies the closing gap. On a way of 12 whose last pod ends at 11,
        // distance 11.5 is halfway across it.
        return (-1, 0f, pods.Count - 1, GapFraction(d, podEnds[^1], henWayLength));
    }

    /// <summary>
    /// A gap of no length counts as already crossed, which avoids dividing by zero.
    /// </summary>
    private static float GapFraction(float d, float from, float to) => to > from ? (d - from) / (to - from) : 1f;

    /// <summary>
    /// Tries the way every 0.1 units and keeps the sample nearest the given position, the earliest
    /// one on a tie. The distance found is stored, and Update carries the bird on from there.
    /// </summary>
    public override Transform GetHenHolder(Vector3 initialPosition)
    {
        float best = float.MaxValue, bestD = 0f;
        for (int i = 0; ; i++)
        {
            float d = i * AttachStep;
            float dist = Vector3.Distance(GetPositionOnHenWay(d), initialPosition);
            if (dist < best)
            {
                best = dist;
                bestD = d;
            }
            if (d > henWayLength) break;
        }
        currentHenHolderPositionOnWay = bestD;
        PlaceOnWay(henHolder, bestD, 90f);
        return henHolder;
    }

    protected override void Update()
    {
        if (IsPlayPaused) return;
        float dt = Time.DeltaTime;
        PeaMotion.Step(this, dt);

        currentHenHolderPositionOnWay -= dt * henSpeed;
        // The distance must stay within the way, or the lookups return zero. On a way of 12, a
        // step of 0.2 from 0.05 gives -0.15 and wraps to 11.85.
        if (currentHenHolderPositionOnWay < 0f) currentHenHolderPositionOnWay += henWayLength;
        PlaceOnWay(henHolder, currentHenHolderPositionOnWay, 90f);
        if (insect)
        {
            currentInsectPositionOnWay += dt * henSpeed;
            if (currentInsectPositionOnWay > henWayLength) currentInsectPositionOnWay -= henWayLength;
            // The opposite quarter turn to the bird's, since the insect runs the other way and
            // must face it.
            PlaceOnWay(insect!.Transform, currentInsectPositionOnWay, -90f);
        }
        center.Rotate(speed * dt);
    }

    private void PlaceOnWay(Transform t, float d, float turn) => t.SetPositionAndAngle(GetPositionOnHenWay(d), GetRotationOnHenWay(d) + turn);

    public override void BombExplode(Seed bomb)
    {
        int i = seeds.IndexOf(bomb);
        if (i < 0) return;
        var flight = blasts!.Free().Cleared();
        // Neighbours are picked from the bomb's index in seeds, not by distance. The fruit and the
        // victims list are passed in so the static lambda captures nothing.
        RingRules.ForEachNeighbour(seeds, i, 2, (this, flight.Victims), static (s, to) => to.Item1.CatchInBlast(s, to.Item2));
        flight.Run();
    }

    /// <summary>
    /// Peas already eaten or respawning are left alone. The rest join the blast, but only good and
    /// respawn peas count as eaten, and a bad pea counts only while its worm is out.
    /// </summary>
    private void CatchInBlast(Seed s, List<Seed> blast)
    {
        if (s.seedState is SeedState.Eaten or SeedState.Respawn) return;
        blast.Add(s);
        if (s.seedType is SeedType.Good or SeedType.Respawn) GoodSeedEaten();
        else if (s.seedType == SeedType.Bad && s.seedState == SeedState.Worm) WormEaten(s.wormSize);
    }

    public override Transform GetCenterOfTheWorld() => center;

    public override Transform? GetSeedHolder() => center;

    /// <summary>A peck between the peas is simply lost; the pods do not shake.</summary>
    public override bool ShakesOnMiss() => false;

    // a blast's pieces fly along the way each one faces, made with the level
    [NotCopied] private RoutinePool<BlastFlight>? blasts;

    protected override void PrepareEffects()
    {
        blasts = BlastFlight.PoolFor(this, static t =>
        {
            // The piece's own up direction: angle 0 gives (0, 1) and angle 90 gives (-1, 0).
            float z = -t.Angle * MathF.PI / 180f;
            return new Vector3(MathF.Sin(z), MathF.Cos(z), 0f);
        });
        base.PrepareEffects();
    }

    /// <summary>
    /// Flies the insect in from above to the middle of the way. The insect field is set only on
    /// arrival, so Update does not move it along the way while this sequence does.
    /// </summary>
    public IEnumerator InsectAppearSequence()
    {
        currentInsectPositionOnWay = henWayLength / 2f;
        var start = Transform.Position + new Vector3(0f, 3f, 0f);
        var arriving = Instantiate(insectTemplate, start, GetRotationOnHenWay(currentInsectPositionOnWay) - 90f);
        arriving.play = play;
        var target = GetPositionOnHenWay(currentInsectPositionOnWay);
        const float duration = 0.33f;
        float timer = 0f;
        while (timer < duration)
        {
            // Capped so the last step lands exactly on the target, however long the frame.
            timer = MathF.Min(timer + Time.DeltaTime, duration);
            if (arriving) arriving.Transform.Position = start + (target - start) * (timer / duration);
            yield return null;
        }
        insect = arriving;
    }

    public IEnumerator WormSequence()
    {
        // made at the level's start, when the sequence first runs, so a worm out in play makes nothing
        var candidates = new List<PeaSeed>(seeds.Count);
        var wait = new WaitForSeconds(wormStartInterval);
        yield return wait;
        while (wormCounter > 0)
        {
            candidates.Clear();
            foreach (var s in seeds)
            {
                if (s is PeaSeed pea && s.seedType == SeedType.Bad && s.seedState == SeedState.Default) candidates.Add(pea);
            }
            // With no resting bad pea left the sequence ends, even if worms remain to be counted.
            if (candidates.Count == 0) yield break;
            var chosen = candidates[Random.Range(0, candidates.Count)];
            // Peas slide, so the direction is read from the pod at the pea's present place, just
            // before the worm comes out.
            chosen.SetWormDirection(pods[chosen.podNumber].GetAccurateRotationOnSpline(chosen.positionInPea) + 180f);
            chosen.WormGetOut();
            yield return wait.For(wormInterval);
        }
    }
}
