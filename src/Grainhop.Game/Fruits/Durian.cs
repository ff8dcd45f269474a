namespace Grainhop.Game.Fruits;

/// <summary>
/// The durian: a Corn ring of equal seeds locked in a spiky hull that carries a bomb, its counter and a
/// ring of detonators. While the hull is on every peck must land on a detonator (anything else fails the
/// level); the last one blows the hull away, the bird drops to the seed ring and the level goes on as corn.
/// </summary>
public class Durian : Corn
{
    /// <summary>Places a detonator can take round the hull, 15 degrees apart.</summary>
    public const int DetonatorPlaces = 24;

    private const float PlaceStep = 360f / DetonatorPlaces;

    /// <summary>How far from a detonator's direction a peck still clicks it, in degrees.</summary>
    public const float DetonatorReach = 7.5f;

    public const string Explode = "explode";
    public static readonly IReadOnlyList<string> BombIdles = ["bomb_idle1", "bomb_idle2", "bomb_idle3", "bomb_idle4"];

    public SkeletonAnimation bomb;
    public SkeletonAnimation counter;
    public SkeletonAnimation explosion;
    public AudioSource explosionBoom;
    public int detonatorsOnStart;
    public GameObject detonatorReference;
    public Transform detonatorHolder;
    public Sprite detonatorClicked;
    public AudioSource detonatorClick;
    public AudioSource timerSound;
    public GameObject hull;
    public GameObject backHull;
    public TrackEntry? counterTrack;
    public bool hullPresent;
    public List<GameObject> detonators = new();

    protected override void SpecialFruitSetup()
    {
        hullPresent = true;
        counter.GameObject.SetActive(true);
        counter.Initialize(true);
        counterTrack = counter.AnimationState.SetAnimation(0, HullNames.CounterIdle, true);
        bomb.Initialize(true);

        // No detonator waits under the place the bird lands on, so the bird comes to each one and a peck made
        // on seeing it there lands in time; more than the places left could never be placed: the template's
        // value is capped.
        float landing = LandingPlace();
        int wanted = Math.Clamp(detonatorsOnStart, 0, DetonatorPlaces - 1);
        while (detonators.Count < wanted)
        {
            int b = Random.Range(0, DetonatorPlaces);
            if (PlaceTaken(b * PlaceStep) || MathF.Abs(AngleApart(b * PlaceStep, landing)) < PlaceStep / 2f) continue;
            // A detonator's pivot is the hull's centre and its button sits out along its x axis, so turning it places it.
            var d = Instantiate(detonatorReference, detonatorHolder);
            d.SetActive(true);
            d.Transform.Rotate(b * PlaceStep);
            detonators.Add(d);
        }
        UpdateBomb();
    }

    protected override void SpecialSeedSetup(Seed seed, int n) => HullPlacement.Place(seed, angles[n], seedsAmount, radius, -1);

    public override Transform GetHenHolder(Vector3 initialPosition) => henHolder;

    public override bool HullPresent() => hullPresent;

    /// <summary>A peck on the hull at <paramref name="point"/>: false when it clicked a detonator (or there is no hull), true when it fails the level.</summary>
    public override bool PeckOnHullFails(Vector3 point)
    {
        if (!hullPresent) return false;
        var d = DetonatorAt(point, DetonatorReach);
        if (d is null) return true;
        if (detonatorClick) detonatorClick.Play();
        var sprite = d.GetComponentInChildren<SpriteRenderer>(true);
        if (sprite is not null) sprite.Sprite = detonatorClicked;
        detonators.Remove(d);
        UpdateBomb();
        return false;
    }

    /// <summary>The first unclicked detonator within <paramref name="reach"/> degrees of the direction of <paramref name="point"/> from the seed holder, or none.</summary>
    public GameObject? DetonatorAt(Vector3 point, float reach)
    {
        var v = point - seedHolder.Position;
        float phi = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        foreach (var d in detonators)
        {
            if (MathF.Abs(AngleApart(d.Transform.Angle, phi)) < reach) return d;
        }
        return null;
    }

    /// <summary>A peck between the durian's nuts is simply lost; the fruit does not shake.</summary>
    public override bool ShakesOnMiss() => false;

    protected override float GetSizeRandomizationRange() => 0f;

    /// <summary>Shows how far the detonators are done on the counter, the bomb and the ticking; blows the hull when all are.</summary>
    public void UpdateBomb()
    {
        if (!hullPresent) return;
        float a = detonatorsOnStart > 0 ? 1f - detonators.Count / (float)detonatorsOnStart : 1f;
        if (counterTrack is not null)
        {
            counterTrack.TrackTime = a;
            counterTrack.TimeScale = 0f;
        }
        if (a < 1f)
        {
            int stage = a < 0.25f ? 0 : a < 0.5f ? 1 : a < 0.75f ? 2 : 3;
            var playing = bomb.AnimationState.GetCurrent(0);
            if (playing?.AnimationName != BombIdles[stage]) bomb.AnimationState.Play(0, BombIdles[stage], true);
        }
        else BlowHull();
        if (timerSound)
        {
            timerSound.GameObject.SetActive(hullPresent && a > 0f);
            timerSound.Pitch = 1f + 0.25f * a;
        }
    }

    // the hull's blast is built with the level, so blowing the hull in play makes nothing
    protected override void PrepareEffects()
    {
        if (explosion && explosion.IsValid) explosion.Initialize(false);
        base.PrepareEffects();
    }

    private void BlowHull()
    {
        henHolder.LocalPosition = new Vector3(0f, -radius, 0f);
        hullPresent = false;
        hull.SetActive(false);
        detonatorHolder.GameObject.SetActive(false);
        counter.GameObject.SetActive(false);
        bomb.GameObject.SetActive(false);
        backHull.SetActive(true);
        explosion.GameObject.SetActive(true);
        explosion.Initialize(true);
        explosion.AnimationState.Play(0, Explode, false);
        if (explosionBoom) explosionBoom.Play();
        ShakeCamera();
    }

    /// <summary>The detonator place (degrees in the detonators' frame) the bird lands on: the direction of its holder from the hull's centre.</summary>
    private float LandingPlace()
    {
        var v = detonatorHolder.InverseTransformPoint(henHolder.Position);
        return MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
    }

    private bool PlaceTaken(float degrees)
    {
        foreach (var d in detonators)
        {
            if (MathF.Abs(AngleApart(d.Transform.LocalAngle, degrees)) < 1f) return true;
        }
        return false;
    }

    /// <summary>The shortest signed difference between two angles in degrees, in [−180, 180).</summary>
    private static float AngleApart(float a, float b)
    {
        float d = (a - b) % 360f;
        if (d < -180f) d += 360f;
        else if (d >= 180f) d -= 360f;
        return d;
    }
}
