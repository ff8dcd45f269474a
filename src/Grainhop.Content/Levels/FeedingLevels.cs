namespace Grainhop.Content.Levels;

/// <summary>
/// The Feeding levels: more and narrower perches and a faster cannon, turning the other way each level.
/// Past the last one the final four repeat.
/// </summary>
internal static class FeedingLevels
{
    private static readonly (float Speed, float Width, int Chicks)[] Table =
    [
        (60f, 1.4f, 2),
        (-70f, 1.3f, 3),
        (80f, 1.2f, 4),
        (-90f, 1.15f, 4),
        (100f, 1.1f, 5),
        (-110f, 1.0f, 5),
        (115f, 1.1f, 6),
        (-125f, 1.0f, 6),
        (135f, 0.95f, 6),
        (-145f, 0.9f, 6),
        (155f, 0.85f, 6),
        (-165f, 0.8f, 6),
    ];

    public static List<FeedLevel> Build()
    {
        var levels = new List<FeedLevel>(Table.Length);
        foreach (var (speed, width, chicks) in Table)
        {
            var level = new FeedLevel { cannonVelocity = speed };
            for (int i = 0; i < chicks; i++) level.sizes.Add(width);
            levels.Add(level);
        }
        return levels;
    }
}
