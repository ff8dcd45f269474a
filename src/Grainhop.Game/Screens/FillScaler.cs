namespace Grainhop.Game.Screens;

/// <summary>Stretches a 9:16 background so it fills any screen shape.</summary>
public sealed class FillScaler : ScreenShapeFit
{
    protected override Vector3 Fit(Vector3 s, float a)
    {
        if (a > ReferenceAspect) s.X *= a / ReferenceAspect;
        else if (a < ReferenceAspect) s.Y /= a / ReferenceAspect;
        return s;
    }
}
