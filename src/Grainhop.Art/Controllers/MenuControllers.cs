namespace Grainhop.Art.Controllers;

/// <summary>Animator controllers of the skins shop.</summary>
internal static class MenuControllers
{
    /// <summary>
    /// The new-bird flyer (curves on the flyer itself, rest scale 1): it leaves its card at card size, grows
    /// past its full size as it lands in the middle of the screen and settles.
    /// </summary>
    public static AnimatorController NewSkin()
    {
        var c = new AnimatorController(ArtControllers.NewSkin);
        var appear = c.AddState(new AnimatorState("Base Layer.BirdAppear", 0.5f, false));
        appear.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleX, K(0, 0.45f), K(0.166f, 1.15f), K(0.3f, 0.94f), K(0.4f, 1.03f), K(0.5f, 1f)));
        appear.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleY, K(0, 0.45f), K(0.166f, 1.2f), K(0.3f, 0.92f), K(0.4f, 1.03f), K(0.5f, 1f)));
        appear.Curves.Add(new PropertyCurve("", AnimatedProperty.Rotation, K(0, -20f), K(0.166f, 8f), K(0.3f, -3f), K(0.5f, 0f)));
        return c;
    }

    private static FloatKey K(float t, float v) => new(t, v);
}
