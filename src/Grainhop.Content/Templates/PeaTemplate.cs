namespace Grainhop.Content.Templates;

/// <summary>The pea seed template, built once per engine: the ring seed's parts dressed as a pea, its worm on a turn of its own.</summary>
internal sealed record PeaFruitParts(FruitParts Common, PeaSeed Seed, Sprite PodShell, Sprite PodInside, Sprite Middle)
{
    public static PeaFruitParts Of(FruitParts common)
    {
        var engine = common.Engine;
        var parts = engine.Services.Find<PeaFruitParts>();
        if (parts is null || !ReferenceEquals(parts.Common, common))
        {
            var art = ArtKit.For(engine);
            var seed = engine.Scenes.BuildTemplates(() => BuildSeed(engine, common.Looks, art, SoundKit.For(engine), GameMixer.Of(engine)));
            parts = new PeaFruitParts(common, seed, art.Sprite("pea/pod_shell"), art.Sprite("pea/pod_inside"), art.Sprite("fruit/pea_middle"));
            engine.Services.Add(parts);
        }
        return parts;
    }

    private static PeaSeed BuildSeed(GameEngine engine, LevelLooks looks, ArtKit art, SoundKit sounds, GameMixer mixer)
    {
        var seed = SeedTemplate.Build<PeaSeed>(engine, looks, sounds, mixer);
        seed.GameObject.Name = "PeaSeed";
        seed.good.Sprite = art.Sprite("pea/pea");
        seed.bad.Sprite = art.Sprite("pea/pea_bad");
        seed.eatenGood.GetComponent<SpriteRenderer>()!.Sprite = art.Sprite("pea/pea_eaten");
        seed.eatenBad.Sprite = art.Sprite("pea/pea_eaten");
        if (seed.background) seed.background!.GameObject.SetActive(false);
        // The fruit turns the worm's parent to the pod's frame; a quarter turn on, the worm points out of the pod.
        var turn = TemplateParts.Child(seed.goodPivot, "WormTurn").Transform;
        seed.worm.Transform.SetParent(turn, false);
        seed.worm.Transform.LocalAngle = 90f;
        return seed;
    }
}

/// <summary>
/// The pea's template: pods laid as arcs round a slowly turning centre, gaps between them, peas sliding in
/// them, on a leafy plate; the bird runs the way of the pods.
/// </summary>
internal static class PeaTemplate
{
    /// <summary>The gap between two pods, in degrees of the ring.</summary>
    private const float GapDegrees = 16f;

    private const int PointsPerPod = 7;

    /// <summary>Spacing of the pieces drawn along a pod, in units.</summary>
    private const float PieceStep = 0.08f;

    public static Pea Build(string name, LevelValues level, FruitParts parts)
    {
        var peas = PeaFruitParts.Of(parts);
        var go = GameObject.CreateTemplate(parts.Engine, name);
        var pea = go.AddComponent<Pea>();
        var root = go.Transform;
        var middle = TemplateParts.Picture(root, "Middle", peas.Middle, SortingOrders.FruitBack);
        float d = 2f * (level.Radius + 0.55f);
        middle.Transform.LocalScale = new Vector3(d, d, 1f);
        pea.center = TemplateParts.Child(root, "Center").Transform;
        pea.henHolder = TemplateParts.Child(root, "HenHolder").Transform;

        int podCount = Math.Max(level.Pods, 1);
        float span = 360f / podCount;
        for (int j = 0; j < podCount; j++)
        {
            var podObject = TemplateParts.Child(pea.center, "Pod" + j);
            var spline = podObject.AddComponent<Spline>();
            // Each pod an arc of the ring run anticlockwise, bowed a little outward in its middle.
            float from = -90f + j * span + GapDegrees / 2f, to = -90f + (j + 1) * span - GapDegrees / 2f;
            for (int i = 0; i < PointsPerPod; i++)
            {
                float f = i / (float)(PointsPerPod - 1);
                float a = (from + (to - from) * f) * MathF.PI / 180f;
                float r = level.Radius * (1f + 0.05f * MathF.Sin(f * MathF.PI));
                spline.Points.Add(new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
            }
            spline.CalculateAccurateValues();
            DrawPod(podObject.Transform, spline, peas);
            pea.pods.Add(spline);
        }

        pea.seedTemplate = peas.Seed;
        pea.insectTemplate = level.Insect == InsectKind.Bad ? parts.BadInsect : parts.GoodInsect;
        level.ApplyTo(pea);
        pea.peaSpeed = level.PeaSpeed;
        return pea;
    }

    /// <summary>The pod's shell and its pale inside as overlapping discs along its curve, thinner towards its tips.</summary>
    private static void DrawPod(Transform pod, Spline spline, PeaFruitParts peas)
    {
        float length = spline.GetAccurateLength();
        int pieces = Math.Max((int)(length / PieceStep), 2);
        for (int i = 0; i <= pieces; i++)
        {
            float t = i / (float)pieces;
            var at = pod.InverseTransformPoint(spline.GetAccuratePositionOnSpline(t));
            // sin(π) comes out a hair below zero in floats: without the floor the last disc's scale is NaN
            float taper = 0.55f + 0.45f * MathF.Sqrt(MathF.Max(0f, MathF.Sin(t * MathF.PI)));
            var shell = TemplateParts.Picture(pod, "Shell" + i, peas.PodShell, SortingOrders.FruitMiddle, at);
            shell.Transform.LocalScale = new Vector3(taper, taper, 1f);
            var inside = TemplateParts.Picture(pod, "Inside" + i, peas.PodInside, SortingOrders.FruitMiddle + 1, at);
            inside.Transform.LocalScale = new Vector3(taper * 0.9f, taper * 0.9f, 1f);
        }
    }
}
