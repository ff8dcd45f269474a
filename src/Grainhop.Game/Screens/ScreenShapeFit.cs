namespace Grainhop.Game.Screens;

/// <summary>
/// Scales its object for the window's shape, from the scale it started with, again whenever the window is
/// resized (a desktop window can change shape while a scene runs). Subclasses say how.
/// </summary>
public abstract class ScreenShapeFit : Behaviour
{
    /// <summary>The aspect (width ÷ height) the pictures are made for: 9:16.</summary>
    protected const float ReferenceAspect = WindowShape.ReferenceAspect;

    private Vector3 baseScale;

    protected override void Start()
    {
        baseScale = Transform.LocalScale;
        Apply();
        Engine.Screen.Resized += Apply;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= Apply;

    /// <summary>The scale for a window of aspect <paramref name="aspect"/> (width ÷ height).</summary>
    protected abstract Vector3 Fit(Vector3 baseScale, float aspect);

    private void Apply() => Transform.LocalScale = Fit(baseScale, (float)Screen.Width / Screen.Height);
}
