namespace Grainhop.Content;

/// <summary>The level bird: its skeleton, the puffs of a miss and of a destroyed bad seed, waiting below the fruit.</summary>
internal static class LevelBird
{
    public const int BodyOrder = 20;

    public static Hen Build(LevelLooks looks)
    {
        var go = new GameObject("Hen");
        go.Transform.LocalPosition = new Vector3(0f, -4f, 0f);
        var hen = go.AddComponent<Hen>();
        hen.body = TemplateParts.Skeleton(go.Transform, "Body", looks.Bird, BodyOrder, "idle1");
        hen.body.InitialSkinName = looks.BirdSkin;
        hen.dust = TemplateParts.Puff(go.Transform, "Dust", looks.Dust, new Color(0.76f, 0.62f, 0.45f, 0.8f), 8, 1.2f, 0.2f, SortingOrders.Puff, new Vector3(0.3f, 0.05f, 0f));
        hen.badPshik = TemplateParts.Puff(go.Transform, "BadPshik", looks.Puff, new Color(0.25f, 0.2f, 0.22f, 0.85f), 14, 1.4f, 0.22f, SortingOrders.Puff, new Vector3(0f, 0.5f, 0f));
        return hen;
    }
}
