namespace Grainhop.Art.Controllers;

/// <summary>
/// The animator controllers of the camera, the banners, the star bar and the money bar. Curves write
/// absolute values, so each documents the rest pose it assumes and the child names it drives.
/// </summary>
internal static class AnimatorControllers
{
    /// <summary>
    /// Camera (curves on the camera object itself, rest at x = 0, y = 0): a short shake, a lift of two
    /// units that holds while the revive offer is up, and the way back down.
    /// </summary>
    public static AnimatorController Camera()
    {
        var c = new AnimatorController(ArtControllers.Camera);
        var shake = c.AddState(new AnimatorState("Base Layer.CameraShake", 0.3f, false));
        shake.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionX, K(0, 0), K(0.04f, 0.16f), K(0.09f, -0.13f), K(0.14f, 0.09f), K(0.2f, -0.05f), K(0.25f, 0.02f), K(0.3f, 0)));
        shake.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionY, K(0, 0), K(0.05f, -0.1f), K(0.11f, 0.08f), K(0.17f, -0.05f), K(0.23f, 0.02f), K(0.3f, 0)));
        var up = c.AddState(new AnimatorState("Base Layer.Up", 0.5f, false));
        up.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionY, K(0, 0), K(0.35f, 2.08f), K(0.5f, 2f)));
        up.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionX, K(0, 0), K(0.5f, 0)));
        var down = c.AddState(new AnimatorState("Base Layer.Down", 0.5f, false));
        down.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionY, K(0, 2f), K(0.35f, -0.06f), K(0.5f, 0)));
        down.Curves.Add(new PropertyCurve("", AnimatedProperty.PositionX, K(0, 0), K(0.5f, 0)));
        return c;
    }

    /// <summary>Completed and failed banners (curves on the banner object): hidden until played, then pop, hold, fade.</summary>
    public static AnimatorController Banner()
    {
        var c = new AnimatorController(ArtControllers.Banner);
        var hidden = c.AddState(new AnimatorState("Base Layer.Hidden", 0.1f, false));
        hidden.Curves.Add(new PropertyCurve("", AnimatedProperty.Alpha, K(0, 0), K(0.1f, 0)));
        var done = c.AddState(new AnimatorState("Base Layer.Completed", 2.4f, false));
        done.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleX, K(0, 0.3f), K(0.22f, 1.15f), K(0.35f, 0.96f), K(0.45f, 1f), K(2.4f, 1f)));
        done.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleY, K(0, 0.3f), K(0.22f, 1.15f), K(0.35f, 0.96f), K(0.45f, 1f), K(2.4f, 1f)));
        done.Curves.Add(new PropertyCurve("", AnimatedProperty.Alpha, K(0, 0), K(0.18f, 1f), K(1.9f, 1f), K(2.4f, 0f)));
        c.DefaultState = hidden.FullName;
        return c;
    }

    /// <summary>
    /// Star bar: children "star3" and "star2" (the filled star images) shrink and fade when their star is
    /// lost; "star1" is never animated. Stars rest at scale 1.
    /// </summary>
    public static AnimatorController StarBar()
    {
        var c = new AnimatorController(ArtControllers.StarBar);
        c.AddState(LoseStar("Base Layer.NoThirdStar", "star3"));
        c.AddState(LoseStar("Base Layer.NoSecondStar", "star2"));
        return c;
    }

    private static AnimatorState LoseStar(string state, string child)
    {
        var s = new AnimatorState(state, 0.6f, false);
        s.Curves.Add(new PropertyCurve(child, AnimatedProperty.ScaleX, K(0, 1f), K(0.15f, 1.3f), K(0.6f, 0f)));
        s.Curves.Add(new PropertyCurve(child, AnimatedProperty.ScaleY, K(0, 1f), K(0.15f, 1.3f), K(0.6f, 0f)));
        s.Curves.Add(new PropertyCurve(child, AnimatedProperty.Rotation, K(0, 0f), K(0.6f, 90f)));
        s.Curves.Add(new PropertyCurve(child, AnimatedProperty.Alpha, K(0, 1f), K(0.2f, 1f), K(0.6f, 0f)));
        return s;
    }

    /// <summary>Money-bar gain labels and their child names, by state.</summary>
    public static readonly (string State, string Child)[] Gains =
    [
        ("Base Layer.OneWormEaten", "plus1"),
        ("Base Layer.ThreeWormsEaten", "plus3"),
        ("Base Layer.FiveWormsEaten", "plus5"),
        ("Base Layer.TenWormsEaten", "plus10"),
    ];

    /// <summary>
    /// Money bar: a "+1"/"+3"/"+5"/"+10" label child ("plus1", "plus3", "plus5", "plus10", hanging from
    /// the bar's bottom edge by its top) rises 90 canvas units from under the bar up to that edge and fades
    /// as it comes, never over the count; the "coin" icon child bounces. Labels start hidden.
    /// </summary>
    public static AnimatorController MoneyBar()
    {
        var c = new AnimatorController(ArtControllers.MoneyBar);
        var idle = c.AddState(new AnimatorState("Base Layer.Idle", 0.1f, false));
        foreach (var (_, child) in Gains) idle.Curves.Add(new PropertyCurve(child, AnimatedProperty.Alpha, K(0, 0), K(0.1f, 0)));
        foreach (var (state, child) in Gains)
        {
            var s = c.AddState(new AnimatorState(state, 1.1f, false));
            s.Curves.Add(new PropertyCurve(child, AnimatedProperty.PositionY, K(0, -90f), K(0.25f, -35f), K(1.1f, 0f)));
            s.Curves.Add(new PropertyCurve(child, AnimatedProperty.ScaleX, K(0, 0.4f), K(0.2f, 1.25f), K(0.35f, 1f), K(1.1f, 1f)));
            s.Curves.Add(new PropertyCurve(child, AnimatedProperty.ScaleY, K(0, 0.4f), K(0.2f, 1.25f), K(0.35f, 1f), K(1.1f, 1f)));
            s.Curves.Add(new PropertyCurve(child, AnimatedProperty.Alpha, K(0, 0f), K(0.12f, 1f), K(0.7f, 1f), K(1.1f, 0f)));
            s.Curves.Add(new PropertyCurve("coin", AnimatedProperty.ScaleX, K(0, 1f), K(0.12f, 1.3f), K(0.3f, 1f), K(1.1f, 1f)));
            s.Curves.Add(new PropertyCurve("coin", AnimatedProperty.ScaleY, K(0, 1f), K(0.12f, 1.3f), K(0.3f, 1f), K(1.1f, 1f)));
            foreach (var (_, other) in Gains)
            {
                if (other != child) s.Curves.Add(new PropertyCurve(other, AnimatedProperty.Alpha, K(0, 0), K(1.1f, 0)));
            }
        }
        c.DefaultState = idle.FullName;
        return c;
    }

    private static FloatKey K(float t, float v) => new(t, v);
}
