namespace Grainhop.Game.Screens;

/// <summary>
/// Scales its object for the window's shape, from the scale it started with, again whenever the window is
/// resized (a desktop window can change shape while a scene runs). Subclasses say how. It follows the screen
/// as a listed follower rather than through the event, so an object first shown in the middle of play (the
/// colour switch's frame, the saucer's night) makes nothing.
/// </summary>
public abstract class ScreenShapeFit : Behaviour, IScreenFollower
{
    /// <summary>The aspect (width ÷ height) the pictures are made for: 9:16.</summary>
    protected const float ReferenceAspect = WindowShape.ReferenceAspect;

    private Vector3 baseScale;
    [NotCopied] private bool following;

    protected override void Start()
    {
        baseScale = Transform.LocalScale;
        Apply();
        Engine.Screen.Follow(this);
        following = true;
    }

    protected override void OnDestroy()
    {
        if (following) Engine.Screen.Unfollow(this);
    }

    void IScreenFollower.ScreenResized() => Apply();

    /// <summary>The scale for a window of aspect <paramref name="aspect"/> (width ÷ height).</summary>
    protected abstract Vector3 Fit(Vector3 baseScale, float aspect);

    private void Apply() => Transform.LocalScale = Fit(baseScale, (float)Screen.Width / Screen.Height);
}
