/*
 * Runs the colour switch overlay, the saucer, the freeze and the fire, each switched on by its own
 * start method. The frame loop calls UpdateUFO, UpdateFreezeAndFire and UpdatePowerupUI while play
 * is not paused, so the track, the freeze clock and the fire pecks all stop with a pause.
 * LaunchUFOSequence runs beside that loop as a sequence and steers by the track UpdateUFO records
 * in memories and angleMemories. When a level ends, FinishSequence calls the matching finish
 * methods, which undo the time scale, pitch, trail and sounds.
 */
namespace Grainhop.Game.Core;

// The power-ups run by the level manager: colour switch overlay, flying saucer, freeze and fire.
public sealed partial class Gameplay
{
    public AudioSource colorSwitchSound;
    public SkeletonAnimation colorSwitch;
    public SkeletonAnimation space;
    public SkeletonAnimation? UFO;
    /// <summary>
    /// Gates the recording in UpdateUFO, and tells FinishSequence whether a saucer still has to be
    /// sent off.
    /// </summary>
    public bool isUFOInTheSky;
    /// <summary>
    /// X and Y are a place in the fruit centre's frame and Z is the game time it was recorded. The
    /// entry at the same index in angleMemories belongs to it, so both lists must change together.
    /// </summary>
    public List<Vector3> memories = new();
    public List<float> angleMemories = new();
    /// <summary>
    /// FinishSequence stops the saucer through this handle, so it must hold the running
    /// LaunchUFOSequence.
    /// </summary>
    public SequenceHandle? ufoSequenceHandle;
    public AudioSource ufoStartSound;
    public AudioSource ufoAttackSound;
    public AudioSource ufoIdleSound;
    public GameObject freeze;
    public const float freezeLength = 5.0f;
    public float freezeTimer;
    public int fireCounter;
    public const int fireAmount = 6;
    public AudioSource freezeSound;

    /// <summary>How many frames of the bird's track the saucer remembers.</summary>
    public const int TrackLength = 300;

    public const int UfoShots = 5;

    /// <summary>The saucer starts 1 s behind the bird and falls 0.5 s further behind after each shot.</summary>
    public const float UfoFirstDelay = 1f;

    /// <summary>
    /// Matches the 0.15 s aim plus 0.35 s reload during which the saucer does not follow the track.
    /// A shot at 10 s with delay 1 leaves it at track time 9; at 10.5 s with delay 1.5 it resumes
    /// at 9, without a jump.
    /// </summary>
    public const float UfoDelayStep = 0.5f;

    /// <summary>A seed is in the saucer's reach below this nearness.</summary>
    public const float UfoReach = 0.5f;

    public const float FreezeTimeScale = 0.5f;

    public const float FreezeMusicPitch = 0.8f;

    private static readonly WaitForSeconds UfoTakeOff = new(1f);
    private static readonly WaitForSeconds UfoAim = new(0.15f);
    private static readonly WaitForSeconds UfoReload = new(0.35f);

    public void StartColorSwitch()
    {
        if (colorSwitch)
        {
            colorSwitch.GameObject.SetActive(true);
            if (colorSwitch.IsValid)
            {
                colorSwitch.Initialize(true);
                colorSwitch.AnimationState.SetAnimation(0, "appear", false);
                colorSwitch.AnimationState.AddAnimation(0, "idle", true, 0f);
            }
        }
        if (colorSwitchSound) colorSwitchSound.Play();
    }

    /// <summary>
    /// Only plays the animation; the object stays active and the sound goes on until
    /// DisableColorSwitch.
    /// </summary>
    public void EndColorSwitch()
    {
        if (!colorSwitch || !colorSwitch.IsValid) return;
        colorSwitch.Initialize(true);
        colorSwitch.AnimationState.SetAnimation(0, "disappear", false);
    }

    public void DisableColorSwitch()
    {
        if (colorSwitchSound) colorSwitchSound.Stop();
        if (colorSwitch) colorSwitch.GameObject.SetActive(false);
    }

    public void StartFreeze()
    {
        // A second freeze while one runs starts the five seconds again.
        freezeTimer = freezeLength;
        Time.TimeScale = FreezeTimeScale;
        if (freeze) freeze.SetActive(true);
        if (freezeSound) freezeSound.Play();
        MusicManager.GetInstance()?.SetPitch(FreezeMusicPitch);
    }

    /// <summary>
    /// Runs when the timer expires or the level ends early; the time scale is global, so skipping
    /// this would leave the game at half speed.
    /// </summary>
    public void FinishFreeze()
    {
        freezeTimer = 0f;
        Time.TimeScale = 1f;
        if (freeze) freeze.SetActive(false);
        if (freezeSound) freezeSound.Stop();
        MusicManager.GetInstance()?.SetPitch(1f);
    }

    public void StartFire()
    {
        // Refills rather than adds: starting again with 2 pecks left gives 6, not 8.
        fireCounter = fireAmount;
        var hen = Hen.Instance;
        if (hen) hen.SetTrailActive(true);
    }

    public void FinishFire()
    {
        fireCounter = 0;
        var hen = Hen.Instance;
        if (hen) hen.SetTrailActive(false);
    }

    /// <summary>The saucer taken from a pecked seed follows the bird's track and shoots up to five good seeds.</summary>
    public IEnumerator LaunchUFOSequence()
    {
        var level = currentLevel;
        if (!level) yield break;
        if (ufoStartSound) ufoStartSound.Play();
        var (record, angle) = CurrentTrackRecord(level!);
        memories.Clear();
        angleMemories.Clear();
        // Filling the track with the present spot fixes its length, so UpdateUFO only has to shift
        // entries and never grows the lists.
        for (int i = 0; i < TrackLength; i++)
        {
            memories.Add(record);
            angleMemories.Add(angle);
        }
        isUFOInTheSky = true;
        if (ufoIdleSound) ufoIdleSound.Play();
        var centre = level.GetCenterOfTheWorld();
        if (UFO)
        {
            PlayThenLoop(UFO!, "start", "fly");
            UFO.Transform.SetParent(centre, true);
        }
        if (space)
        {
            space.GameObject.SetActive(true);
            space.Transform.Position = level.GetStartPosition();
            PlayThenLoop(space, "appear", "idle");
        }
        var camera = CameraBehavior.Instance;
        if (camera && UFO) camera.Push(UFO.Transform.Angle - 90f);

        yield return UfoTakeOff;
        float delay = UfoFirstDelay;
        int shots = 0;
        // Only hits count. A target lost while aiming costs no shot, and with no seed in reach the
        // saucer keeps following until the level's end stops it.
        while (shots < UfoShots)
        {
            Seed? target = null;
            while (true)
            {
                // The saucer holds still while the player has paused: it takes no seed while play is stopped.
                if (!isPaused)
                {
                    FollowTrack(delay);
                    target = FindSaucerTarget();
                    if (target) break;
                }
                yield return null;
            }

            if (UFO) PlayThenLoop(UFO!, "fire", "fly");
            yield return UfoAim;
            while (isPaused) yield return null;

            // The bird may have eaten the seed while the saucer aimed: a seed is never counted twice.
            if (!target || target.seedState != SeedState.Default || !level) continue;
            level.ShrinkFruit(target);
            target.WasShoot();
            if (ufoAttackSound) ufoAttackSound.Play();
            // Must come before SeedsLeft is read, so that the last good seed shot wins the level.
            level.GoodSeedEaten();
            if (level.SeedsLeft() <= 0) Finish(false);
            yield return UfoReload;

            delay += UfoDelayStep;
            shots++;
        }
        FinishUFO();
    }

    public void FinishUFO()
    {
        if (ufoIdleSound) ufoIdleSound.Stop();
        if (ufoStartSound) ufoStartSound.Play();
        if (space && space.IsValid) space.AnimationState.SetAnimation(0, "disappear", false);
        if (UFO && UFO.IsValid) UFO.AnimationState.SetAnimation(0, "disappear", false);
        isUFOInTheSky = false;
    }

    /// <summary>Records where the bird is on the turning fruit, newest first, for the saucer to follow.</summary>
    private void UpdateUFO()
    {
        if (!isUFOInTheSky || !currentLevel || memories.Count == 0) return;
        // Goes from the oldest end so each entry is copied before it is overwritten; the other
        // direction would spread the newest record over the whole list.
        for (int i = memories.Count - 1; i > 0; i--)
        {
            memories[i] = memories[i - 1];
            angleMemories[i] = angleMemories[i - 1];
        }
        var (record, angle) = CurrentTrackRecord(currentLevel!);
        memories[0] = record;
        angleMemories[0] = angle;
    }

    private void UpdateFreezeAndFire()
    {
        if (freezeTimer > 0f)
        {
            // Unscaled time keeps the freeze at five real seconds; counted in time slowed to 0.5
            // it would last ten.
            freezeTimer -= Time.UnscaledDeltaTime;
            if (freezeTimer <= 0f) FinishFreeze();
        }

        if (fireCounter <= 0) return;
        var level = currentLevel;
        var hen = Hen.Instance;
        if (!level || !hen) return;
        var nearest = FindNearestSeed(mustBeOpen: true);
        var insect = level.GetInsect();
        bool insectInReach = insect && insect.HowIsPointIn(hen.Transform.Position) < 1f;
        // Pecks at most one seed a frame, and holds fire without losing a peck while an insect is
        // close or the nearest open seed is bad.
        if (!insectInReach && nearest && nearest.seedType != SeedType.Bad)
        {
            SeedPecked(nearest);
            fireCounter--;
        }
        if (fireCounter <= 0) FinishFire();
    }

    private void UpdatePowerupUI()
    {
        if (!hud || !currentLevel) return;
        // Freeze and fire go out as the share left, such as 2.5 / 5 = 0.5. The cast matters:
        // whole-number division would turn 1 to 5 pecks left into 0.
        hud.SetPowerups(currentLevel.GetColorSwichProgress(), freezeTimer / freezeLength, fireCounter / (float)fireAmount);
    }

    /// <summary>Puts the saucer where the bird was <paramref name="delay"/> seconds ago; it stays put when the track is too short.</summary>
    private void FollowTrack(float delay)
    {
        if (!UFO || !currentLevel) return;
        float wanted = Time.GameTime - delay;
        int count = memories.Count;
        for (int i = 0; i + 1 < count; i++)
        {
            var newer = memories[i];
            var older = memories[i + 1];
            // Searching from the newest, the first older record before the wanted time closes the
            // pair around it, so the two times differ and the division below is not by zero. Times
            // 9.00 and 9.02 with 9.01 wanted give f = 0.5.
            if (older.Z >= wanted) continue;
            float f = (wanted - older.Z) / (newer.Z - older.Z);
            var centre = currentLevel.GetCenterOfTheWorld();
            // Converting with the centre's present pose keeps the saucer on the bird's path over
            // the fruit, however far the fruit has turned since.
            var a = centre.TransformPoint(new Vector3(older.X, older.Y, 0f));
            var b = centre.TransformPoint(new Vector3(newer.X, newer.Y, 0f));
            float angleOlder = angleMemories[i + 1] + centre.Angle;
            float angleNewer = angleMemories[i] + centre.Angle;
            // Blending along DeltaAngle avoids a near full spin where the angle wraps, as from 350
            // to 10 degrees.
            float angle = angleOlder + Transform.DeltaAngle(angleOlder, angleNewer) * f;
            UFO.Transform.SetPositionAndAngle(new Vector3(a.X + (b.X - a.X) * f, a.Y + (b.Y - a.Y) * f, 0f), angle + 90f);
            return;
        }
    }

    /// <summary>
    /// Returns the first fitting seed in list order, not the nearest, or null when none is in
    /// reach.
    /// </summary>
    private Seed? FindSaucerTarget()
    {
        var level = currentLevel;
        if (!level || !UFO) return null;
        var at = UFO.Transform.Position;
        var seeds = level.GetAllSeeds();
        for (int i = 0; i < seeds.Count; i++)
        {
            var seed = seeds[i];
            if (!seed || (seed.seedType != SeedType.Good && seed.seedType != SeedType.Respawn)) continue;
            if (seed.seedState != SeedState.Default || !level.IsSeedAccesible(seed) || !seed.IsOpened()) continue;
            if (seed.HowIsPointIn(at) < UfoReach) return seed;
        }
        return null;
    }

    /// <summary>The bird's place in the frame of the fruit's turning centre, with the game time, and its angle there.</summary>
    private static (Vector3 Record, float Angle) CurrentTrackRecord(Level level)
    {
        var centre = level.GetCenterOfTheWorld();
        var hen = Hen.Instance;
        // Without a bird the centre itself is recorded, still with a real time, so the track stays
        // in time order.
        if (!hen) return (new Vector3(0f, 0f, Time.GameTime), 0f);
        var local = centre.InverseTransformPoint(hen.Transform.Position);
        // FollowTrack adds the centre's angle back: a bird at 120 on a centre at 30 is kept as 90,
        // and reads 140 once the centre stands at 50.
        return (new Vector3(local.X, local.Y, Time.GameTime), hen.Transform.Angle - centre.Angle);
    }

    private static void PlayThenLoop(SkeletonAnimation skeleton, string once, string loop)
    {
        if (!skeleton.IsValid) return;
        skeleton.AnimationState.SetAnimation(0, once, false);
        skeleton.AnimationState.AddAnimation(0, loop, true, 0f);
    }
}
