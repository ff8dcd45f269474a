namespace Grainhop.Game.Core;

/// <summary>The player's bird in level play: runs round the fruit, pecks or shoots, eats worms, fails.</summary>
public sealed class Hen : Behaviour
{
    public SkeletonAnimation body;
    public List<ParticleSystem> trailParticles = new();
    public List<RenderTexture> henPhotos = new();
    public Camera trailCamera;
    public GameObject fog;
    public AudioSource AK47Sound;
    public AudioSource glockSound;
    public AudioSource shotgunSound;
    public List<AudioSource> coughSounds = new();
    public AudioSource failSound;
    public ParticleSystem smokePuff;
    public Vector3 correction;
    public ParticleSystem dust;
    public int trailCounter;
    public SequenceHandle? trailSequenceHandle;

    /// <summary>The play the bird runs in (none in a scene of its own).</summary>
    public LevelFlow? play;

    /// <summary>Units per second at which the bird slides onto its holder.</summary>
    public const float SettleSpeed = 5f;

    /// <summary>Degrees per second at which the bird turns upright on its holder.</summary>
    public const float SettleTurnSpeed = 180f;

    /// <summary>Speed-up of the music and of the bird's animation while the fire trail is on.</summary>
    public const float FireSpeedUp = 3f;

    // Real time, so the trail keeps its rhythm while the freeze slows the game.
    private static readonly WaitForSecondsRealtime TrailInterval = new(0.05f);

    [NotCopied] private bool listensToBody;

    protected override void OnEnable()
    {
        if (listensToBody || !body || !body.IsValid) return;
        listensToBody = true;
        body.AnimationState.Event += OnBodyEvent;
    }

    protected override void Update()
    {
        if (play && play.IsPaused()) return;
        if (Transform.Parent is null) return;
        SettleOntoHolder(Time.DeltaTime);
    }

    /// <summary>Eases the bird onto its holder's origin and upright, never past it.</summary>
    public void SettleOntoHolder(float dt)
    {
        var t = Transform;
        var p = t.LocalPosition;
        if (p != Vector3.Zero)
        {
            float step = SettleSpeed * dt;
            float distance = p.Length();
            t.LocalPosition = step >= distance ? Vector3.Zero : p - p / distance * step;
        }

        float a = Transform.DeltaAngle(t.LocalAngle, 0f);
        if (a != 0f)
        {
            float step = SettleTurnSpeed * dt;
            t.LocalAngle = MathF.Abs(a) <= step ? 0f : t.LocalAngle + MathF.Sign(a) * step;
        }
    }

    public void Run()
    {
        if (!HasBody()) return;
        body.AnimationState.SetAnimation(HenMoves.RunTrack, GetRunAnimationString(), true);
        body.UpdateNow(0f);
    }

    public void Attack() => Play(HenMoves.Attack(Weapon()));

    public void TakeWorm() => Play(HenMoves.TakeWorm(Weapon()));

    public void Fail() => Play(HenMoves.Fail(Weapon()));

    public void FailFly() => Play(HenMoves.FailFly(Weapon()));

    public void SetSkin(string skinName)
    {
        if (HasBody()) body.Skeleton.SetSkin(skinName);
    }

    public void SetTrailActive(bool active)
    {
        // Stop any running trail first so a second fire power-up does not start a second trail.
        StopSequence(trailSequenceHandle);
        trailSequenceHandle = null;
        if (trailCamera) trailCamera.GameObject.SetActive(active);
        if (active) trailSequenceHandle = (trails ??= new RoutinePool<TrailRun>(() => new TrailRun(this))).Free().Run();
        Services.Get<MusicManager>().SetPitch(active ? FireSpeedUp : 1f);
        if (body) body.TimeScale = active ? FireSpeedUp : 1f;
    }

    public void SetFogEnabled(bool isOn)
    {
        if (fog) fog.SetActive(isOn);
    }

    public void PuffSmoke()
    {
        if (smokePuff) smokePuff.Play();
    }

    /// <summary>The run loop for the selected skin's weapon on the current fruit.</summary>
    public string GetRunAnimationString() => HenMoves.RunAnimation(Weapon(), CurrentBeakRun());

    /// <summary>
    /// The fire's trail: every 0.05 s of real time the trail camera photographs the bird into the next photo and
    /// the next trail particles play. Made with the scene and run again, so a fire in play makes nothing.
    /// </summary>
    private sealed class TrailRun(Hen hen) : Routine(hen)
    {
        public override bool MoveNext()
        {
            int count = hen.trailParticles.Count;
            if (count == 0)
            {
                Current = null;
                return false;
            }
            if (hen.trailCounter >= count) hen.trailCounter = 0;
            if (hen.trailCamera && hen.trailCounter < hen.henPhotos.Count)
            {
                hen.trailCamera.TargetTexture = hen.henPhotos[hen.trailCounter];
                hen.trailCamera.Render();
            }
            var particles = hen.trailParticles[hen.trailCounter];
            if (particles) particles.Play();
            hen.trailCounter++;
            if (hen.trailCounter >= count) hen.trailCounter = 0;
            Current = TrailInterval;
            return true;
        }
    }

    [NotCopied] private RoutinePool<TrailRun>? trails;

    protected override void Start()
    {
        trails ??= new RoutinePool<TrailRun>(() => new TrailRun(this));
        trails.Prepare(2);
    }

    private void Play(HenMove move)
    {
        if (!HasBody()) return;
        var state = body.AnimationState;
        // Played on every peck: the state makes these entries again from old ones rather than new.
        state.Play(move.Track, move.Animation, false);
        if (move.ThenRun) state.Queue(move.Track, GetRunAnimationString(), true, 0f);
        var sound = move.Sound switch
        {
            HenSound.Rifle => AK47Sound,
            HenSound.Pistol => glockSound,
            HenSound.ShotGun => shotgunSound,
            _ => null,
        };
        if (sound) sound.Play();
        body.UpdateNow(0f);
    }

    private void OnBodyEvent(TrackEntry entry, SkeletonEvent e)
    {
        switch (e.Name)
        {
            case "couch":
                if (coughSounds.Count == 0) break;
                var cough = coughSounds[Random.Range(0, coughSounds.Count)];
                if (cough) cough.Play();
                break;
            case "fail":
                if (failSound) failSound.Play();
                break;
        }
    }

    private bool HasBody() => body && body.IsValid;

    private SkinManager.WeaponType Weapon()
    {
        var skins = Services.Get<SkinManager>();
        return skins ? skins.GetCurrentWeaponType() : SkinManager.WeaponType.Beak;
    }

    /// <summary>The current fruit's beak run; the plain run while no fruit is in play.</summary>
    private string CurrentBeakRun()
    {
        var level = play ? play.GetCurrentLevel() : null;
        return level ? level.GetBeakRunAnimation() : "run";
    }
}
