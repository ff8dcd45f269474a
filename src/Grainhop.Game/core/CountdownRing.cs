namespace Grainhop;

/// <summary>A radially filled image that empties over a set time (game seconds) from when it is shown.</summary>
public sealed class CountdownRing : Behaviour
{
    public Image ring;
    public float duration = 5f;

    [NotCopied] private float shownAt;

    protected override void OnEnable()
    {
        shownAt = Time.GameTime;
        if (ring) ring.FillAmount = 1f;
    }

    protected override void Update()
    {
        if (!ring || duration <= 0f) return;
        ring.FillAmount = Math.Clamp(1f - (Time.GameTime - shownAt) / duration, 0f, 1f);
    }
}
