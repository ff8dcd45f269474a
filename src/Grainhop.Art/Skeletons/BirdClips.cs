/*
 * Writes the bird's clips into the skeleton data as timed keys on named bones and slots. AddAll is
 * the entry point: it registers the three event names, then calls one method per clip or family of
 * clips. Run, GunAttack, WeaponFail and WeaponIdle are templates called with different names and
 * numbers, while Hold, Blink and Breathe add shared motion to a clip already begun. Times count
 * from the start of each clip, and most looping poses repeat their first key at the end.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>
/// Every animation the bird plays. Gun shots ("run_*_attack" of the guns) play on track 0 under the run
/// loop on track 1, so they key only the gun bone and the muzzle flash; the runs never key those.
/// </summary>
internal static class BirdClips
{
    /// <summary>
    /// Each name yields three clips, such as "run_ak47", "run_ak47_fail" and "idle_ak47". Attack
    /// clips are listed by hand in AddAll, so a new name here gets none by itself, and WeaponFail
    /// treats every name but "knife" as a gun.
    /// </summary>
    public static readonly string[] Weapons = ["ak47", "glock", "shotgun", "knife"];

    public static void AddAll(SkeletonBuilder b)
    {
        var d = b.Data;
        b.Event("step");
        b.Event("fail");
        b.Event("couch");
        Run(d, "run", 0.4f, 35f, 0.04f, wingsUp: 0f, holding: false);
        // The water run is slower, with longer strides, a higher bob and both wings raised.
        Run(d, "run_water", 0.44f, 48f, 0.065f, wingsUp: 35f, holding: false);
        foreach (var w in Weapons) Run(d, "run_" + w, 0.4f, 35f, 0.04f, wingsUp: 0f, holding: true);
        Jump(d);
        JumpEmpty(d);
        JumpFail(d);
        JumpFly(d);
        GunAttack(d, "run_ak47_attack", 0.22f, 0.05f, 9f);
        GunAttack(d, "run_glock_attack", 0.2f, 0.035f, 16f);
        GunAttack(d, "run_shotgun_attack", 0.36f, 0.09f, 20f);
        KnifeAttack(d);
        foreach (var w in Weapons) WeaponFail(d, w);
        Idle1(d);
        Idle2(d);
        foreach (var w in Weapons) WeaponIdle(d, w);
        Dances(d);
        Fails(d);
        Shop(d);
    }

    /// <summary>The front wing flipped to point forward, its tip at the gun's grip.</summary>
    private static void Hold(ClipBuilder c, float wobble = 3f)
    {
        // A negative x scale mirrors the wing, and equal keys at both ends keep it mirrored for
        // the whole clip. Hold sets the wing's scale and rotation, so its callers leave
        // "wingFront" alone.
        c.Scale("wingFront", (0, -1f, 1f), (c.Duration, -1f, 1f));
        c.Wave("wingFront", wobble, 0f, 4, offset: -50f);
    }

    /// <summary>
    /// One cycle holds two steps: the legs swing in opposition and swap at half time, while the hip
    /// rises at each quarter between. For a length of 0.4 the keys fall at 0, 0.1, 0.2, 0.3 and
    /// 0.4, and the last equals the first so the loop has no seam.
    /// </summary>
    private static void Run(SkeletonData d, string name, float length, float stride, float bob, float wingsUp, bool holding)
    {
        var c = new ClipBuilder(d, name, length);
        float h = length / 2f, q = length / 4f;
        c.Rotate("legFront", (0, stride), (h, -stride), (length, stride));
        c.Rotate("legBack", (0, -stride), (h, stride), (length, -stride));
        c.Move("hip", (0, 0, 0), (q, 0, bob), (h, 0, 0), (h + q, 0, bob), (length, 0, 0));
        c.Rotate("body", (0, -7), (q, -4), (h, -7), (h + q, -4), (length, -7));
        c.Rotate("head", (0, 5), (q, 1), (h, 5), (h + q, 1), (length, 5));
        c.Rotate("tail", (0, -6), (q, 8), (h, -6), (h + q, 8), (length, -6));
        if (holding)
        {
            Hold(c);
        }
        else
        {
            // Both wings flap twice per cycle around wingsUp. In water, with 35, the front wing
            // swings between 27° and 53°; the back wing takes 0.8 of the raise and swings between
            // 16° and 40°.
            c.Rotate("wingFront", (0, wingsUp - 8), (q, wingsUp + 18), (h, wingsUp - 8), (h + q, wingsUp + 18), (length, wingsUp - 8));
        }
        c.Rotate("wingBack", (0, wingsUp * 0.8f - 12), (q, wingsUp * 0.8f + 12), (h, wingsUp * 0.8f - 12), (h + q, wingsUp * 0.8f + 12), (length, wingsUp * 0.8f - 12));
        // Steps sound at the two moments when the legs are furthest apart. The end of the clip
        // gets no event because it is the same moment as the next cycle's start.
        c.Event(0f, "step").Event(h, "step");
    }

    private static void Peck(ClipBuilder c, float at, float depth = 1f)
    {
        c.Rotate("body", (0, 0), (at, -24 * depth), (at + 0.1f, -24 * depth), (at + 0.22f, 0));
        c.Rotate("head", (0, 0), (at, -28 * depth), (at + 0.1f, -28 * depth), (at + 0.22f, 0));
        c.Move("head", (0, 0, 0), (at, 0.06f * depth, -0.04f * depth), (at + 0.1f, 0.06f * depth, -0.04f * depth), (at + 0.22f, 0, 0));
    }

    /// <summary>
    /// A quick peck: every bone reaches its extreme at 0.07, the moment the beak shuts, and is back
    /// at rest by 0.3.
    /// </summary>
    private static void Jump(SkeletonData d)
    {
        var c = new ClipBuilder(d, "jump", 0.3f);
        c.Rotate("body", (0, 0), (0.07f, -26), (0.14f, -22), (0.3f, 0));
        c.Rotate("head", (0, 0), (0.07f, -32), (0.14f, -26), (0.3f, 0));
        c.Move("head", (0, 0, 0), (0.07f, 0.07f, -0.05f), (0.14f, 0.05f, -0.04f), (0.3f, 0, 0));
        c.Move("hip", (0, 0, 0), (0.07f, 0.02f, -0.03f), (0.3f, 0, 0));
        c.Rotate("wingFront", (0, 0), (0.07f, 30), (0.3f, 0));
        c.Rotate("tail", (0, 0), (0.07f, 20), (0.3f, 0));
        c.Rotate("legFront", (0, 0), (0.07f, -15), (0.3f, 0));
        c.Rotate("legBack", (0, 0), (0.07f, 15), (0.3f, 0));
        c.Show("beak", (0, "beak_open"), (0.07f, "beak"), (0.16f, "beak"));
    }

    /// <summary>
    /// Starts with nearly the same strike as the plain jump, then throws the head back to 26° at
    /// 0.3.
    /// </summary>
    private static void JumpEmpty(SkeletonData d)
    {
        var c = new ClipBuilder(d, "jump_empty", 0.6f);
        c.Rotate("body", (0, 0), (0.08f, -24), (0.16f, -20), (0.3f, 8), (0.45f, 4), (0.6f, 0));
        c.Rotate("head", (0, 0), (0.08f, -30), (0.16f, -24), (0.3f, 26), (0.45f, 18), (0.6f, 0));
        c.Move("head", (0, 0, 0), (0.08f, 0.07f, -0.05f), (0.16f, 0.05f, -0.04f), (0.3f, -0.01f, 0.03f), (0.6f, 0, 0));
        // The head squashes at 0.36 and the body at 0.46, so the bulge seems to pass downwards
        // like a swallow. The repeated 1, 1 keys hold each part still until its turn; without them
        // the squash would creep in from the start.
        c.Scale("head", (0, 1, 1), (0.3f, 1, 1), (0.36f, 1.08f, 0.92f), (0.42f, 0.96f, 1.05f), (0.5f, 1, 1));
        c.Scale("body", (0, 1, 1), (0.4f, 1, 1), (0.46f, 1.06f, 0.95f), (0.6f, 1, 1));
        c.Show("beak", (0, "beak_open"), (0.08f, "beak"), (0.2f, "beak_open"), (0.38f, "beak"));
        c.Show("eye", (0, "eye"), (0.34f, "eye_closed"), (0.52f, "eye"));
        c.Rotate("wingFront", (0, 0), (0.3f, 35), (0.4f, 10), (0.5f, 30), (0.6f, 0));
    }

    /// <summary>
    /// The peck recoils and the bird sinks onto bent legs. The last keys keep this slumped pose
    /// instead of returning to rest, so repeating the clip would jump.
    /// </summary>
    private static void JumpFail(SkeletonData d)
    {
        var c = new ClipBuilder(d, "jump_fail", 1.3f);
        c.Rotate("body", (0, 0), (0.08f, -24), (0.2f, 16), (0.45f, 10), (0.5f, 22), (0.7f, 12), (1.3f, 12));
        c.Rotate("head", (0, 0), (0.08f, -30), (0.2f, 22), (0.45f, 10), (0.5f, 28), (0.7f, -14), (1.3f, -18));
        c.Move("head", (0, 0, 0), (0.08f, 0.07f, -0.05f), (0.2f, -0.02f, 0.02f), (1.3f, -0.02f, -0.01f));
        c.Move("hip", (0, 0, 0), (0.2f, -0.03f, 0.02f), (0.7f, -0.02f, -0.07f), (1.3f, -0.02f, -0.08f));
        c.Rotate("legFront", (0, 0), (0.7f, 55), (1.3f, 60));
        c.Rotate("legBack", (0, 0), (0.7f, 45), (1.3f, 50));
        c.Rotate("wingFront", (0, 0), (0.2f, 60), (0.7f, -20), (1.3f, -25));
        c.Rotate("wingBack", (0, 0), (0.2f, 50), (0.7f, -20), (1.3f, -25));
        c.Show("beak", (0, "beak_open"), (0.08f, "beak"), (0.2f, "beak_open"), (0.7f, "beak"));
        c.Show("eye", (0, "eye"), (0.18f, "eye_hurt"), (0.75f, "eye_sad"));
        c.Show("puff", (0, null), (0.48f, "puff"), (0.85f, null));
        // The bone shrinks to 0.5 while the puff is still hidden, then grows to 1.4 for as long as
        // it shows. The "couch" event shares the puff's start at 0.48, so the three times must
        // move together.
        c.Grow("fx", (0, 1f), (0.48f, 0.5f), (0.85f, 1.4f));
        c.Event(0.2f, "fail").Event(0.48f, "couch");
    }

    /// <summary>
    /// The whole bird is flung back and up through its root bone, peaking at a height of 1.6 before
    /// it starts to drop, so the other bones only add flapping and trailing legs.
    /// </summary>
    private static void JumpFly(SkeletonData d)
    {
        var c = new ClipBuilder(d, "jump_fly", 1.1f);
        c.Move("root", (0, 0, 0), (0.25f, -0.35f, 0.9f), (0.55f, -0.8f, 1.5f), (0.8f, -1.3f, 1.6f), (1.1f, -1.9f, 1.3f));
        // Angles keep growing past 360 instead of starting over, which makes the spin run one way
        // for almost two full turns.
        c.Rotate("root", (0, 0), (0.25f, 160), (0.55f, 360), (0.8f, 520), (1.1f, 700));
        c.Grow("root", (0, 1f), (0.55f, 1.1f), (1.1f, 0.8f));
        c.Rotate("wingFront", (0, 0), (0.1f, 80), (0.2f, 20), (0.3f, 80), (0.4f, 20), (0.5f, 80), (1.1f, 60));
        c.Rotate("wingBack", (0, 0), (0.1f, 70), (0.2f, 20), (0.3f, 70), (0.4f, 20), (0.5f, 70), (1.1f, 60));
        c.Rotate("legFront", (0, 0), (0.2f, 50), (1.1f, 40));
        c.Rotate("legBack", (0, 0), (0.2f, -40), (1.1f, -30));
        c.Show("eye", (0, "eye_hurt"));
        c.Show("beak", (0, "beak_open"));
        // The shadow is hidden from the start because the bird leaves the ground.
        c.Show("shadow", (0, null));
        c.Show("stars", (0, null), (0.3f, "dizzy"));
        c.Event(0.05f, "fail");
    }

    /// <summary>
    /// The recoil peaks at 0.03 whatever the length, so a longer clip only slows the return: 0.19
    /// for the ak47 and 0.33 for the shotgun. Kick is the distance back, a fifth of it also goes
    /// up, and lift is the angle. The flash ends at 0.07, so the length should stay above that.
    /// </summary>
    private static void GunAttack(SkeletonData d, string name, float length, float kick, float lift)
    {
        var c = new ClipBuilder(d, name, length);
        c.Move("gun", (0, 0, 0), (0.03f, -kick, kick * 0.2f), (length, 0, 0));
        c.Rotate("gun", (0, 0), (0.03f, lift), (length, 0));
        c.Show("muzzle", (0, "muzzle_flash"), (0.07f, null));
    }

    /// <summary>
    /// Unlike the gun shots, this clip moves the whole body and carries its own steps, with one
    /// full stride in 0.32. Body, head and legs start and end on the pose that opens the normal
    /// run, which lets it join that run smoothly.
    /// </summary>
    private static void KnifeAttack(SkeletonData d)
    {
        var c = new ClipBuilder(d, "run_knife_attack", 0.32f);
        Hold(c, 0f);
        // The blade is raised to 50° first, then swung down to -45° at 0.14, when the body leans
        // furthest forward.
        c.Rotate("gun", (0, 0), (0.06f, 50), (0.14f, -45), (0.32f, 0));
        c.Move("gun", (0, 0, 0), (0.06f, -0.05f, 0.08f), (0.14f, 0.12f, -0.03f), (0.32f, 0, 0));
        c.Rotate("body", (0, -7), (0.06f, 6), (0.14f, -16), (0.32f, -7));
        c.Rotate("head", (0, 5), (0.14f, -8), (0.32f, 5));
        c.Rotate("legFront", (0, 35), (0.16f, -35), (0.32f, 35));
        c.Rotate("legBack", (0, -35), (0.16f, 35), (0.32f, -35));
        c.Move("hip", (0, 0, 0), (0.08f, 0, 0.05f), (0.16f, 0, 0), (0.32f, 0, 0));
        c.Event(0f, "step").Event(0.16f, "step");
    }

    /// <summary>
    /// One fall serves all weapons, with the direction chosen by the knife test: a knife carrier
    /// tips forward and a gun carrier backward. The final keys hold the fallen pose.
    /// </summary>
    private static void WeaponFail(SkeletonData d, string weapon)
    {
        bool knife = weapon == "knife";
        var c = new ClipBuilder(d, $"run_{weapon}_fail", 1.3f);
        Hold(c, 0f);
        float fall = knife ? -75f : 80f;
        // The fall overshoots nothing but rebounds once: for a gun the root goes 16°, 80°, back to
        // 70.4°, then 80° again; for the knife -15°, -75°, -66° and -75°.
        c.Rotate("root", (0, 0), (0.15f, fall * 0.2f), (0.5f, fall), (0.62f, fall * 0.88f), (0.72f, fall), (1.3f, fall));
        // The shift follows the side of the fall, so its sign must change together with the
        // angle's.
        c.Move("root", (0, 0, 0), (0.5f, knife ? 0.35f : -0.3f, 0.12f), (0.72f, knife ? 0.4f : -0.35f, 0.1f), (1.3f, knife ? 0.4f : -0.35f, 0.1f));
        c.Rotate("gun", (0, 0), (0.1f, knife ? -60f : 35f), (0.5f, knife ? 40f : 70f), (1.3f, knife ? 40f : 70f));
        c.Rotate("legFront", (0, 0), (0.5f, 50), (0.9f, 60), (1.1f, 40), (1.3f, 50));
        c.Rotate("legBack", (0, 0), (0.5f, -30), (0.9f, -20), (1.1f, -35), (1.3f, -30));
        c.Rotate("head", (0, 0), (0.5f, 15), (1.3f, 12));
        c.Show("eye", (0, "eye"), (0.12f, "eye_hurt"));
        c.Show("beak", (0, "beak"), (0.12f, "beak_open"));
        c.Show("stars", (0, null), (0.7f, "dizzy"));
        c.Show("shadow", (0, "shadow"));
        // Only guns flash, around the "fail" event at 0.1.
        if (!knife) c.Show("muzzle", (0, null), (0.08f, "muzzle_flash"), (0.16f, null));
        c.Event(0.1f, "fail");
    }

    /// <summary>
    /// Each time gives a closed key and an open one 0.12 later. Times must rise and lie more than
    /// 0.12 apart to keep the keys in order: 0.6 and 2.15 give keys at 0, 0.6, 0.72, 2.15 and 2.27.
    /// This sets the whole eye track, so callers add no eye keys of their own.
    /// </summary>
    private static void Blink(ClipBuilder c, params float[] at)
    {
        var keys = new List<(float, string?)> { (0, "eye") };
        foreach (var t in at)
        {
            keys.Add((t, "eye_closed"));
            keys.Add((t + 0.12f, "eye"));
        }
        c.Show("eye", keys.ToArray());
    }

    /// <summary>
    /// Squashes the body and lifts the head slightly out of step with it. The head part only moves
    /// up and down, which leaves its rotation free for the caller.
    /// </summary>
    private static void Breathe(ClipBuilder c, float amount = 0.025f)
    {
        c.Wave("body", amount, 0f, 8, kind: WaveKind.Squash);
        c.Wave("head", 0.012f, 0.1f, 8, kind: WaveKind.MoveY);
    }

    private static void Idle1(SkeletonData d)
    {
        var c = new ClipBuilder(d, "idle1", 2f);
        Breathe(c);
        // Head, tail and wing start at different points of their waves, so they do not sway in
        // unison.
        c.Wave("head", 4f, 0f, 8);
        c.Wave("tail", 6f, 0.25f, 8);
        c.Wave("wingFront", 4f, 0.5f, 8);
        Blink(c, 1.3f);
    }

    /// <summary>
    /// Two acts in turn: the head looks to one side and then the other, and only once it is level
    /// at 1.7 does the hop begin.
    /// </summary>
    private static void Idle2(SkeletonData d)
    {
        var c = new ClipBuilder(d, "idle2", 2.4f);
        Breathe(c);
        c.Rotate("head", (0, 0), (0.3f, 14), (0.9f, 14), (1.1f, -10), (1.5f, -10), (1.7f, 0), (2.4f, 0));
        // The zero key at 1.7 keeps the bird on the ground until then; with only the key at time 0
        // it would drift upwards during the look. The leg and wing tracks repeat zero there for
        // the same reason.
        c.Move("root", (0, 0, 0), (1.7f, 0, 0), (1.85f, 0, 0.12f), (2.0f, 0, 0), (2.4f, 0, 0));
        c.Rotate("legFront", (0, 0), (1.7f, 0), (1.85f, 25), (2.0f, 0));
        c.Rotate("legBack", (0, 0), (1.7f, 0), (1.85f, -20), (2.0f, 0));
        c.Rotate("wingFront", (0, 0), (1.7f, 0), (1.8f, 40), (1.9f, 0), (2.0f, 30), (2.1f, 0));
        c.Rotate("tail", (0, 0), (0.3f, 12), (0.5f, -8), (0.7f, 10), (0.9f, 0));
        Blink(c, 0.6f, 2.15f);
    }

    /// <summary>Waiting on its shop card: breathing, a look to each side and a small hop.</summary>
    private static void Shop(SkeletonData d)
    {
        var c = new ClipBuilder(d, "shop", 3f);
        Breathe(c);
        c.Rotate("head", (0, 0), (0.4f, 12), (1.1f, 12), (1.4f, -8), (1.9f, -8), (2.1f, 0), (3f, 0));
        // The hop waits until the head has come back to level at 2.1. The wing flap starts with it
        // at 2.3 and is over just before the landing at 2.6.
        c.Move("root", (0, 0, 0), (2.3f, 0, 0), (2.45f, 0, 0.1f), (2.6f, 0, 0), (3f, 0, 0));
        c.Rotate("wingFront", (0, 0), (2.3f, 0), (2.4f, 35), (2.55f, 0), (3f, 0));
        c.Wave("tail", 5f, 0.25f, 6);
        Blink(c, 0.8f, 2.0f);
    }

    private static void WeaponIdle(SkeletonData d, string weapon)
    {
        var c = new ClipBuilder(d, "idle_" + weapon, 2f);
        Hold(c, 2f);
        Breathe(c);
        // Gun and head turn in opposite directions on the same times, so the bird seems to inspect
        // its weapon. Change both tracks together.
        c.Rotate("gun", (0, 0), (0.9f, 0), (1.05f, 14), (1.35f, 14), (1.5f, 0), (2f, 0));
        c.Rotate("head", (0, 0), (0.9f, 0), (1.05f, -10), (1.35f, -10), (1.5f, 0), (2f, 0));
        c.Wave("tail", 5f, 0.25f, 8);
        Blink(c, 0.4f);
    }

    /// <summary>
    /// Five separate clips share one builder variable, each new ClipBuilder starting the next.
    /// Their moving bones come back to the first pose at the end, apart from the drifting note of
    /// "dance1", so they can repeat.
    /// </summary>
    private static void Dances(SkeletonData d)
    {
        var c = new ClipBuilder(d, "dance1", 0.8f);
        c.Move("hip", (0, 0, 0), (0.2f, 0, 0.08f), (0.4f, 0, 0), (0.6f, 0, 0.08f), (0.8f, 0, 0));
        c.Scale("body", (0, 1.06f, 0.94f), (0.2f, 0.97f, 1.04f), (0.4f, 1.06f, 0.94f), (0.6f, 0.97f, 1.04f), (0.8f, 1.06f, 0.94f));
        c.Rotate("wingFront", (0, 10), (0.2f, 80), (0.4f, 10), (0.6f, 80), (0.8f, 10));
        c.Rotate("wingBack", (0, 10), (0.2f, 70), (0.4f, 10), (0.6f, 70), (0.8f, 10));
        c.Rotate("head", (0, -8), (0.4f, 8), (0.8f, -8));
        c.Show("eye", (0, "eye_closed"));
        c.Show("beak", (0, "beak_open"));
        c.Show("note", (0, "note"));
        // The drift does not return to zero, but the note has faded out by 0.8, which hides the
        // jump back when the clip restarts.
        c.Move("fx", (0, 0, 0), (0.8f, 0.08f, 0.12f));
        c.Fade("note", (0, 1f), (0.6f, 1f), (0.8f, 0f));

        c = new ClipBuilder(d, "dance2", 1.2f);
        c.Rotate("root", (0, -10), (0.6f, 10), (1.2f, -10));
        c.Rotate("body", (0, 6), (0.6f, -6), (1.2f, 6));
        c.Rotate("head", (0, 12), (0.6f, -12), (1.2f, 12));
        // The legs take turns: the front one lifts in the first half and the back one in the
        // second, each resting while the other moves.
        c.Rotate("legFront", (0, 0), (0.3f, 45), (0.6f, 0), (1.2f, 0));
        c.Rotate("legBack", (0, 0), (0.6f, 0), (0.9f, -40), (1.2f, 0));
        c.Rotate("wingFront", (0, 60), (0.6f, 20), (1.2f, 60));
        c.Rotate("wingBack", (0, 20), (0.6f, 60), (1.2f, 20));
        Blink(c, 0.9f);

        c = new ClipBuilder(d, "dance3", 0.6f);
        c.Rotate("head", (0, 18), (0.15f, -20), (0.3f, 18), (0.45f, -20), (0.6f, 18));
        c.Rotate("body", (0, -4), (0.15f, -10), (0.3f, -4), (0.45f, -10), (0.6f, -4));
        c.Move("hip", (0, 0, 0), (0.15f, 0, -0.04f), (0.3f, 0, 0), (0.45f, 0, -0.04f), (0.6f, 0, 0));
        c.Rotate("wingFront", (0, 120), (0.15f, 100), (0.3f, 120), (0.45f, 100), (0.6f, 120));
        c.Rotate("wingBack", (0, 110), (0.15f, 90), (0.3f, 110), (0.45f, 90), (0.6f, 110));
        c.Show("beak", (0, "beak"), (0.15f, "beak_open"), (0.3f, "beak"), (0.45f, "beak_open"));

        c = new ClipBuilder(d, "dance4", 1.4f);
        c.Move("root", (0, 0, 0), (0.3f, 0, 0), (0.6f, 0, 0.3f), (0.9f, 0, 0), (1.4f, 0, 0));
        // The x scale goes to -1 at 0.6, the top of the hop, and back by 0.75, which reads as a
        // quick turn in the air. The flattened keys at 0.3 and 0.9 are the crouch before take-off
        // and the landing.
        c.Scale("root", (0, 1, 1), (0.3f, 1.1f, 0.85f), (0.45f, 1, 1), (0.6f, -1, 1), (0.75f, 1, 1), (0.9f, 1.1f, 0.88f), (1.05f, 1, 1), (1.4f, 1, 1));
        c.Rotate("wingFront", (0, 0), (0.3f, -10), (0.5f, 90), (0.9f, 60), (1.1f, 0), (1.4f, 0));
        c.Rotate("wingBack", (0, 0), (0.3f, -10), (0.5f, 90), (0.9f, 60), (1.1f, 0), (1.4f, 0));
        c.Rotate("legFront", (0, 0), (0.5f, 30), (0.8f, 0));
        c.Rotate("legBack", (0, 0), (0.5f, -30), (0.8f, 0));
        c.Show("eye", (0, "eye"), (0.45f, "eye_closed"), (0.9f, "eye"));
        c.Show("note", (0, null), (0.6f, "note"), (1.3f, null));

        c = new ClipBuilder(d, "dance5", 0.8f);
        // The wings beat in opposition, one at 70° while the other is at 20°, in steps of 0.1 that
        // the tail shares.
        c.Rotate("wingFront", (0, 20), (0.1f, 70), (0.2f, 20), (0.3f, 70), (0.4f, 20), (0.5f, 70), (0.6f, 20), (0.7f, 70), (0.8f, 20));
        c.Rotate("wingBack", (0, 70), (0.1f, 20), (0.2f, 70), (0.3f, 20), (0.4f, 70), (0.5f, 20), (0.6f, 70), (0.7f, 20), (0.8f, 70));
        c.Move("hip", (0, 0, 0), (0.4f, 0, -0.07f), (0.8f, 0, 0));
        c.Rotate("legFront", (0, 0), (0.4f, 30), (0.8f, 0));
        c.Rotate("legBack", (0, 0), (0.4f, 25), (0.8f, 0));
        c.Rotate("tail", (0, -20), (0.1f, 20), (0.2f, -20), (0.3f, 20), (0.4f, -20), (0.5f, 20), (0.6f, -20), (0.7f, 20), (0.8f, -20));
        c.Show("beak", (0, "beak"), (0.2f, "beak_open"), (0.4f, "beak"), (0.6f, "beak_open"));
        c.Rotate("head", (0, 0), (0.2f, 10), (0.4f, 0), (0.6f, 10), (0.8f, 0));
    }

    /// <summary>
    /// Five ways to show defeat, each firing "fail" at time 0. The poses begin at once with no
    /// lead-in from a standing bird, and their bone keys end where they started so the clips can
    /// repeat.
    /// </summary>
    private static void Fails(SkeletonData d)
    {
        var c = new ClipBuilder(d, "fail1", 2f);
        c.Rotate("head", (0, -14), (1f, -18), (2f, -14));
        c.Wave("body", 0.02f, 0f, 8, period: 0.5f, kind: WaveKind.Squash);
        c.Rotate("wingFront", (0, -10), (1f, -14), (2f, -10));
        c.Show("eye", (0, "eye_sad"));
        c.Show("tear", (0, "tear"));
        c.Move("fx", (0, 0, 0), (0.9f, 0.02f, -0.16f), (1f, 0, 0), (1.9f, 0.02f, -0.16f), (2f, 0, 0));
        // The tear slides down and fades out by 0.9, then returns to the top while it reappears by
        // 1. The second fall repeats this one unit later, so these keys must keep step with the
        // movement above.
        c.Fade("tear", (0, 1f), (0.8f, 1f), (0.9f, 0f), (1f, 1f), (1.8f, 1f), (1.9f, 0f), (2f, 1f));
        c.Event(0f, "fail");

        c = new ClipBuilder(d, "fail2", 1.6f);
        c.Rotate("root", (0, -6), (0.8f, 6), (1.6f, -6));
        // The head turns against the sway of the root, which keeps it closer to upright.
        c.Rotate("head", (0, 10), (0.8f, -10), (1.6f, 10));
        c.Show("eye", (0, "eye_hurt"));
        c.Show("beak", (0, "beak_open"));
        c.Show("stars", (0, "dizzy"));
        c.Rotate("fx", (0, 0), (0.4f, 8), (0.8f, 0), (1.2f, -8), (1.6f, 0));
        c.Wave("wingFront", 15f, 0.25f, 8);
        c.Event(0f, "fail");

        c = new ClipBuilder(d, "fail3", 2f);
        c.Rotate("body", (0, 0), (0.3f, 0), (0.36f, -14), (0.6f, 0), (1.3f, 0), (1.36f, -14), (1.6f, 0), (2f, 0));
        c.Rotate("head", (0, -6), (0.3f, 10), (0.36f, -20), (0.6f, -6), (1.3f, 10), (1.36f, -20), (1.6f, -6), (2f, -6));
        c.Show("eye", (0, "eye_sad"), (0.3f, "eye_closed"), (0.7f, "eye_sad"), (1.3f, "eye_closed"), (1.7f, "eye_sad"));
        c.Show("beak", (0, "beak"), (0.33f, "beak_open"), (0.6f, "beak"), (1.33f, "beak_open"), (1.6f, "beak"));
        c.Show("puff", (0, null), (0.36f, "puff"), (0.75f, null), (1.36f, "puff"), (1.75f, null));
        // The growth from 0.5 to 1.4 matches the times the puff shows, and the bone shrinks again
        // while it is hidden. The second burst is the first moved by 1, as are the "couch" events,
        // which fire when the beak opens.
        c.Grow("fx", (0, 1f), (0.36f, 0.5f), (0.75f, 1.4f), (1.36f, 0.5f), (1.75f, 1.4f), (2f, 1f));
        c.Event(0f, "fail").Event(0.33f, "couch").Event(1.33f, "couch");

        c = new ClipBuilder(d, "fail4", 2f);
        // Equal keys at both ends hold the bird lying on its side, shifted to suit. Only a short
        // leg kick and the body wave still move.
        c.Rotate("root", (0, 85), (2f, 85));
        c.Move("root", (0, 0.55f, 0.5f), (2f, 0.55f, 0.5f));
        c.Rotate("legFront", (0, 20), (0.15f, 40), (0.3f, 20), (2f, 20));
        c.Rotate("legBack", (0, -10), (0.15f, -30), (0.3f, -10), (2f, -10));
        c.Wave("body", 0.03f, 0f, 8, kind: WaveKind.Squash);
        c.Show("eye", (0, "eye_hurt"));
        c.Show("stars", (0, "dizzy"));
        c.Show("shadow", (0, null));
        c.Rotate("wingFront", (0, 50), (2f, 50));
        c.Event(0f, "fail");

        c = new ClipBuilder(d, "fail5", 2.4f);
        // The lowered hip and the legs turned far forward make a sitting pose; they belong
        // together, since lowering the hip alone would push straight legs down with it.
        c.Move("hip", (0, 0, -0.1f), (2.4f, 0, -0.1f));
        c.Rotate("legFront", (0, 75), (2.4f, 75));
        c.Rotate("legBack", (0, 65), (2.4f, 65));
        c.Rotate("body", (0, 10), (1.2f, 14), (2.4f, 10));
        c.Rotate("head", (0, -22), (1.2f, -28), (2.4f, -22));
        c.Rotate("wingFront", (0, -30), (1.2f, -36), (2.4f, -30));
        c.Rotate("tail", (0, -15), (2.4f, -15));
        c.Scale("body", (0, 1, 1), (1.2f, 1.05f, 0.95f), (2.4f, 1, 1));
        c.Show("eye", (0, "eye_sad"), (1.6f, "eye_closed"), (1.9f, "eye_sad"));
        c.Event(0f, "fail");
    }
}
