namespace Grainhop.Content.Templates;

/// <summary>A laser beam (four units long at scale 1, as the fruit scales it by a quarter of its length) and the blast on its target.</summary>
internal static class LaserTemplates
{
    public static GameObject Beam(GameEngine engine, LevelLooks looks)
    {
        var go = GameObject.CreateTemplate(engine, "LaserBeam");
        var picture = TemplateParts.Picture(go.Transform, "Beam", looks.LaserBeam, SortingOrders.Beam);
        picture.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        return go;
    }

    public static GameObject Blast(GameEngine engine, LevelLooks looks)
    {
        var go = GameObject.CreateTemplate(engine, "LaserBlast");
        TemplateParts.Picture(go.Transform, "Blast", looks.LaserBlast, SortingOrders.Beam);
        var sparks = TemplateParts.Puff(go.Transform, "Sparks", looks.Puff, new Color(0.6f, 1f, 0.6f, 0.9f), 8, 1.5f, 0.1f, SortingOrders.Puff);
        sparks.PlayOnAwake = true;
        return go;
    }
}
