namespace Grainhop.Content.Templates;

/// <summary>
/// A corn fruit template for one level: the husk behind the ring, the cob, the turning seed holder and the
/// bird's orbit pivot with its holder, and the level's values.
/// </summary>
internal static class CornTemplate
{
    public static Corn Build(string name, LevelValues level, FruitParts parts) => Build<Corn>(name, level, parts);

    /// <summary>The same template for a fruit class built on the corn (its own fields are the caller's to set).</summary>
    public static T Build<T>(string name, LevelValues level, FruitParts parts) where T : Corn, new()
    {
        var go = GameObject.CreateTemplate(parts.Engine, name);
        var corn = go.AddComponent<T>();
        var root = go.Transform;
        corn.back = TemplateParts.Picture(root, "Back", parts.Looks.CornBack, SortingOrders.FruitBack);
        corn.middle = TemplateParts.Picture(root, "Middle", parts.Looks.CornMiddle, SortingOrders.FruitMiddle);
        corn.seedHolder = TemplateParts.Child(root, "SeedHolder").Transform;
        var pivot = TemplateParts.Child(root, "HenPivot").Transform;
        corn.henHolder = TemplateParts.Child(pivot, "HenHolder").Transform;

        corn.seedTemplate = parts.Seed;
        corn.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        corn.laserTemplate = parts.Beam;
        corn.laserTemplateBoom = parts.Blast;
        Apply(corn, level);
        return corn;
    }

    public static void Apply(Corn corn, LevelValues level)
    {
        level.ApplyTo(corn);
        corn.laserSeedsAmount = level.Lasers;
        corn.colorSeedsAmount = level.Colors;
    }
}
