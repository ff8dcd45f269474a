namespace Grainhop.Game.Screens;

/// <summary>
/// A scaling button that takes no press for its first moments on screen, so taps already under way when it
/// appears (a player pecking in rhythm) cannot press it by accident. While it arms, its picture is faded.
/// </summary>
public sealed class ArmingButton : ScalingButton
{
    public float armTime = 0.5f;
    public Image? look;

    [NotCopied] private float shownAt;
    [NotCopied] private bool pressArmed;

    public bool IsArmed => Time.GameTime - shownAt >= armTime;

    protected override void OnEnable()
    {
        shownAt = Time.GameTime;
        pressArmed = false;
        pointerDown = false;
        if (look) look!.Color = look.Color.WithAlpha(ArmingAlpha);
    }

    protected override void OnPointerDown()
    {
        // A press counts only if it began once the button was armed; its release then clicks.
        pressArmed = IsArmed;
        if (pressArmed) base.OnPointerDown();
    }

    protected override void OnPointerClick()
    {
        if (pressArmed) base.OnPointerClick();
        pressArmed = false;
    }

    protected override void Update()
    {
        base.Update();
        if (look) look!.Color = look.Color.WithAlpha(IsArmed ? 1f : ArmingAlpha);
    }

    private const float ArmingAlpha = 0.45f;
}
