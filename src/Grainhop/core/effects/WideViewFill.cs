namespace Grainhop;

/// <summary>
/// Widens the world backgrounds when the window is wider than 9:16, so no edge shows. The camera keeps
/// its height (taller screens are handled by the camera size and the background scale), so only the
/// width ever needs stretching; it follows the window when it is resized.
/// </summary>
public sealed class WideViewFill : Behaviour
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

    private void Apply()
    {
        float a = (float)Screen.Width / Screen.Height;
        var s = baseScale;
        if (a > ReferenceAspect) s.X *= a / ReferenceAspect;
        Transform.LocalScale = s;
    }
}
