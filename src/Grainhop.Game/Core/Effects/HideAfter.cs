namespace Grainhop.Game.Core.Effects;

/// <summary>
/// Shows its object for <see cref="seconds"/> of game time, counted from the frame after it is shown, then
/// hides it, so a <see cref="CopyPool"/> can show it again. Timed as a destroy after a wait would be: the
/// object is still drawn in the frame its time runs out and gone from the next.
/// </summary>
public sealed class HideAfter : Behaviour
{
    public float seconds;

    [NotCopied] private int shownInFrame;
    [NotCopied] private double hideAt;
    [NotCopied] private bool timing, expiring;

    protected override void OnEnable()
    {
        shownInFrame = Time.FrameCount;
        timing = expiring = false;
    }

    protected override void Update()
    {
        if (expiring)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Time.FrameCount == shownInFrame) return;
        double now = Engine.Time.TimeAsDouble;
        if (!timing)
        {
            timing = true;
            hideAt = now + seconds;
        }
        if (now >= hideAt) expiring = true;
    }
}
