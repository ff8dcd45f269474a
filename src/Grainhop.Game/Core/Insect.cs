namespace Grainhop.Game.Core;

/// <summary>An insect on a fruit: a good one pays coins when pecked, a bad one fails the level.</summary>
public sealed class Insect : Behaviour
{
    public GameObject spineAnimation;
    public ParticleSystem puff;
    public AudioSource crunchSound;
    public AudioSource buzz;
    public bool isGood;
    public GameObject? tutorArrow;
    public bool eaten;

    /// <summary>The play the insect lands in; its fruit hands it over.</summary>
    [NotCopied] public LevelFlow? play;

    /// <summary>The level (by index) whose insect carries the tutorial arrow.</summary>
    public const int TutorialLevelIndex = 3;

    protected override void Start()
    {
        if (buzz) buzz.Play();
        if (tutorArrow && play && play.GetLevelNumber() == TutorialLevelIndex) tutorArrow.SetActive(true);
    }

    // After every Update and sequence step, so the body is upright whatever turned the insect this frame.
    protected override void LateUpdate()
    {
        if (spineAnimation) spineAnimation.Transform.Angle = 0f;
    }

    public float NearnessOf(Vector3 point)
    {
        if (eaten) return float.PositiveInfinity;
        float d = Vector3.Distance(Transform.Position, point);
        return d / (Transform.LossyScale.X * 0.2f);
    }

    public void WasEaten()
    {
        if (eaten) return;
        eaten = true;
        if (puff) puff.Play();
        if (crunchSound) crunchSound.Play();
        if (buzz) buzz.Stop();
        if (spineAnimation) spineAnimation.SetActive(false);
        if (tutorArrow && tutorArrow.ActiveSelf) tutorArrow.SetActive(false);
    }

    public bool IsGood() => isGood;
}
