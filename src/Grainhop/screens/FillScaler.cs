namespace Grainhop;

/// <summary>Stretches a 9:16 background so it fills any screen shape.</summary>
public sealed class FillScaler : Behaviour
{
    private const float ReferenceAspect = 0.5625f;
    private Vector3 baseScale;

    protected override void Start()
    {
        baseScale = Transform.LocalScale;
        Apply();
        GameEngine.Current.Screen.Resized += Apply;
    }

    protected override void OnDestroy() => GameEngine.Current.Screen.Resized -= Apply;

    // Applied to the scale the object started with, so a resized window does not compound it.
    private void Apply()
    {
        float a = (float)Screen.Width / Screen.Height;
        var s = baseScale;
        if (a > ReferenceAspect) s.X *= a / ReferenceAspect;
        else if (a < ReferenceAspect) s.Y /= a / ReferenceAspect;
        Transform.LocalScale = s;
    }
}
