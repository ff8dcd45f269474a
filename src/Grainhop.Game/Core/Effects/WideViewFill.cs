namespace Grainhop.Game.Core.Effects;

/// <summary>
/// Widens the world backgrounds when the window is wider than 9:16, so no edge shows. The camera keeps
/// its height (taller screens are handled by the camera size and the background scale), so only the
/// width ever needs stretching.
/// </summary>
public sealed class WideViewFill : ScreenShapeFit
{
    protected override Vector3 Fit(Vector3 s, float a)
    {
        if (a > ReferenceAspect) s.X *= a / ReferenceAspect;
        return s;
    }
}
