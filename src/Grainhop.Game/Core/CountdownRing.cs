namespace Grainhop.Game.Core;

/// <summary>
/// A radially filled image that empties over a set time (game seconds) from when it is shown. With an arming
/// time it first fills up over that time (the button it rings takes no press yet), then empties over the rest.
/// </summary>
public sealed class CountdownRing : Behaviour
{
    public Image ring;
    public float duration = 5f;
    public float armTime;

    [NotCopied] private float shownAt;

    protected override void OnEnable()
    {
        shownAt = Time.GameTime;
        if (ring) ring.FillAmount = armTime > 0f ? 0f : 1f;
    }

    protected override void Update()
    {
        if (!ring || duration <= 0f) return;
        float t = Time.GameTime - shownAt;
        float arm = Math.Clamp(armTime, 0f, duration);
        ring.FillAmount = t < arm ? t / arm : Math.Clamp(1f - (t - arm) / (duration - arm), 0f, 1f);
    }
}
