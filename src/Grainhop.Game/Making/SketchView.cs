namespace Grainhop.Game.Making;

/// <summary>
/// Draws a <see cref="LevelSketch"/> turning, live: its seeds from a pool of dots set out round their rings,
/// turned by the level's speed, the bird running round at its own, and a veil for fog. A new sketch lays the
/// dots out again; a frame only moves them.
/// </summary>
public sealed class SketchView : Behaviour
{
    public List<Image> dots = new();
    public Image? bird;
    public Image? fog;
    public Image? middle;

    /// <summary>Canvas units from the centre to the outermost ring's reach of 1.</summary>
    public float reach = 200f;

    [NotCopied] private LevelSketch? shown;
    [NotCopied] private float turned;
    [NotCopied] private float run;

    private static readonly Color Bad = new(0.25f, 0.2f, 0.22f, 1f);
    private static readonly Color Bomb = new(0.9f, 0.25f, 0.2f, 1f);
    private static readonly Color Laser = new(0.3f, 0.85f, 1f, 1f);
    private static readonly Color Colour = new(0.85f, 0.35f, 0.95f, 1f);

    public void Show(LevelSketch sketch)
    {
        shown = sketch;
        int at = 0;
        foreach (var ring in sketch.Rings)
        {
            foreach (var mark in ring.Seeds)
            {
                if (at >= dots.Count) break;
                var dot = dots[at++];
                if (!dot.GameObject.ActiveSelf) dot.GameObject.SetActive(true);
                dot.Color = mark switch
                {
                    SeedMark.Bad => Bad,
                    SeedMark.Bomb => Bomb,
                    SeedMark.Laser => Laser,
                    SeedMark.Colour => Colour,
                    _ => Color.White,
                };
            }
        }
        for (; at < dots.Count; at++)
        {
            if (dots[at].GameObject.ActiveSelf) dots[at].GameObject.SetActive(false);
        }
        if (fog && fog!.GameObject.ActiveSelf != sketch.Fog) fog.GameObject.SetActive(sketch.Fog);
        if (middle) middle!.Color = sketch.Tint;
        Place();
    }

    protected override void Update()
    {
        if (shown is null) return;
        float dt = Time.UnscaledDeltaTime;
        turned = (turned + shown.Speed * dt) % 360f;
        run = (run + shown.BirdSpeed * dt) % 360f;
        Place();
    }

    private void Place()
    {
        if (shown is null) return;
        int at = 0;
        float outer = 0f;
        foreach (var ring in shown.Rings)
        {
            float r = ring.Reach * reach;
            outer = MathF.Max(outer, r);
            int n = ring.Seeds.Length;
            for (int k = 0; k < n && at < dots.Count; k++)
            {
                // the fruit turns counter-clockwise for a positive speed, as the play scene's does
                float a = (turned + 360f * k / n) * MathF.PI / 180f;
                Move(dots[at++], r * MathF.Cos(a), r * MathF.Sin(a));
            }
        }
        if (bird)
        {
            float a = run * MathF.PI / 180f;
            float r = outer + 46f;
            Move(bird!, r * MathF.Cos(a), r * MathF.Sin(a));
        }
    }

    private static void Move(Image image, float x, float y)
    {
        if (image.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(x, y);
    }
}
