namespace Grainhop.Content.Scenes;

/// <summary>
/// How large a bird may be drawn in its shop card: its skin's pictures are measured over the poses the shop
/// plays for it (waiting and dancing, or holding a weapon), on the shelf and chosen (larger and lifted), and
/// the share of the display rule's scale at which every pose stays inside the card's room is kept.
/// </summary>
internal static class ShopBirdFit
{
    /// <summary>Where a bird may reach from its feet, in canvas units.</summary>
    public readonly record struct Box(float Left, float Right, float Top, float Bottom);

    private const int Samples = 8;

    private static readonly string[] WeaponPoses = ["idle_knife", "idle_glock", "idle_shotgun", "idle_ak47"];

    /// <summary>
    /// The shares (at most 1) of the display rule's scales at which skin <paramref name="skin"/> stays in
    /// <paramref name="room"/>: waiting on the shelf, and chosen (larger, lifted, dancing unless it holds a weapon).
    /// </summary>
    public static (float Shelf, float Chosen) Of(GameEngine engine, SkeletonData bird, string skin, float scale, Box room)
    {
        bool armed = skin.StartsWith("army_", StringComparison.Ordinal);
        var shelf = Reach(engine, bird, skin, scale, armed ? WeaponPoses : ["shop"]);
        var chosen = Reach(engine, bird, skin, scale, armed ? WeaponPoses : ["dance2"]);
        return (Fit(shelf, Skins.ShelfScale, 0f, room), Fit(chosen, Skins.ChosenScale, Skins.ChosenLift, room));
    }

    private static float Fit(Box reach, float size, float lift, Box room)
    {
        float fit = 1f;
        if (reach.Right > 0f) fit = MathF.Min(fit, room.Right / (reach.Right * size));
        if (reach.Left < 0f) fit = MathF.Min(fit, room.Left / (reach.Left * size));
        if (reach.Top > 0f) fit = MathF.Min(fit, (room.Top - lift) / (reach.Top * size));
        if (reach.Bottom < 0f) fit = MathF.Min(fit, (room.Bottom - lift) / (reach.Bottom * size));
        return fit;
    }

    /// <summary>The bird's reach from its feet at the display rule's scale 1, over the <paramref name="poses"/> given.</summary>
    public static Box Reach(GameEngine engine, SkeletonData bird, string skin, float scale, IReadOnlyList<string> poses)
    {
        var probe = GameObject.CreateTemplate(engine, "ShopBirdProbe").AddComponent<SkeletonGraphic>();
        probe.SkeletonData = bird;
        probe.InitialSkinName = skin;
        probe.Scale = scale;
        var quads = new List<DrawQuad>();
        float left = 0f, right = 0f, top = 0f, bottom = 0f;
        foreach (var pose in poses)
        {
            if (bird.FindAnimation(pose) is not { } clip) continue;
            probe.Initialize(true);
            probe.AnimationState.SetAnimation(0, pose, true);
            for (int k = 0; k < Samples; k++)
            {
                probe.UpdateNow(k == 0 ? 0f : clip.Duration / Samples);
                quads.Clear();
                probe.CollectQuads(quads);
                foreach (var q in quads)
                {
                    foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
                    {
                        left = MathF.Min(left, p.X);
                        right = MathF.Max(right, p.X);
                        top = MathF.Max(top, p.Y);
                        bottom = MathF.Min(bottom, p.Y);
                    }
                }
            }
        }
        return new Box(left, right, top, bottom);
    }
}
