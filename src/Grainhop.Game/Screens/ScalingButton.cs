/*
 * Pointer handlers only set a flag; Update moves a timer toward 0.1 while pressed and back toward
 * 0 otherwise, and derives the scale from it.
 */
namespace Grainhop.Game.Screens;

/// <summary>A button that shrinks to 90 % while pressed and grows back after.</summary>
public class ScalingButton : PointerTrigger
{
    public Vector3 startScale;
    public bool pointerDown;
    public float downTimer;

    /// <summary>
    /// Update rewrites the scale from this value, so a scale set elsewhere later is overwritten.
    /// </summary>
    protected override void Awake() => startScale = Transform.LocalScale;

    protected override void OnPointerDown()
    {
        pointerDown = true;
        base.OnPointerDown();
    }

    protected override void OnPointerUp()
    {
        pointerDown = false;
        base.OnPointerUp();
    }

    protected override void OnPointerExit()
    {
        pointerDown = false;
        base.OnPointerExit();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (pointerDown) downTimer = downTimer < 0.1f ? downTimer + dt : 0.1f;
        else downTimer = downTimer > 0f ? downTimer - dt : 0f;
        // The timer's seconds serve directly as the shrink fraction: 0.05 gives 95 % of
        // startScale.
        Transform.LocalScale = startScale * (1f - downTimer);
    }
}
