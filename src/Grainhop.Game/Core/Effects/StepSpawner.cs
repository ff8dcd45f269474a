namespace Grainhop.Game.Core.Effects;

/// <summary>Leaves a footprint and a step sound on every footfall event of the bird's animation.</summary>
public sealed class StepSpawner : Behaviour
{
    public SkeletonAnimation henSpine;
    public GameObject stepTemplate;
    public AudioSource stepSound;
    public string stepEvent = "step";

    /// <summary>While its play is paused the bird leaves no footprints (none in a scene of its own).</summary>
    public LevelFlow? play;

    // Footprints come several a second: they hide themselves and are shown again, not made and destroyed.
    [NotCopied] private CopyPool? footprints;

    /// <summary>Footprints are turned by up to this many degrees either way, so a track does not look stamped.</summary>
    public const float AngleJitter = 10f;

    /// <summary>
    /// Footprints made before play: each shows 1.2 s of game time, so this many cover twenty steps a second;
    /// the fastest runs (a hard level's bird, its run sped up) take up to about fifteen.
    /// </summary>
    public const int FootprintsMadeAhead = 24;

    protected override void Start()
    {
        if (henSpine && henSpine.IsValid) henSpine.AnimationState.Event += OnHenEvent;
        if (stepTemplate) (footprints ??= new CopyPool(Engine, stepTemplate)).Prepare(FootprintsMadeAhead);
    }

    protected override void OnDestroy()
    {
        if (henSpine && henSpine.IsValid) henSpine.AnimationState.Event -= OnHenEvent;
    }

    private void OnHenEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name != stepEvent) return;
        if (play && play.IsPaused()) return;
        if (stepTemplate)
        {
            float angle = Transform.Angle + Random.Range(-AngleJitter, AngleJitter);
            (footprints ??= new CopyPool(Engine, stepTemplate)).Place(Transform.Position, angle);
        }
        if (stepSound) stepSound.Play();
    }
}
