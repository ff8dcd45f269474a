namespace Grainhop.Content.Scenes;

/// <summary>
/// "Feeding": the cannon in the middle of the view, four edges of perches round it (bottom, right, top and
/// left, each running anticlockwise so a chick's up points inwards), the border just outside them, the
/// yards behind, and the HUD, coin bar, result panel and photo panel on the canvas.
/// </summary>
internal static class FeedingScene
{
    public const string Name = SceneNames.Feeding;

    /// <summary>The edges' ends: bottom, right, top, left. The sides are cut in two for two chicks each.</summary>
    private static readonly (Vector2 Start, Vector2 End)[] Edges =
    [
        (new(-2.3f, -4.0f), new(2.3f, -4.0f)),
        (new(2.4f, -3.3f), new(2.4f, 3.1f)),
        (new(2.3f, 3.65f), new(-2.3f, 3.65f)),
        (new(-2.4f, 3.1f), new(-2.4f, -3.3f)),
    ];

    public static void Build(GameEngine engine)
    {
        // The bootstrap makes the run's managers; a run started on this scene directly (a tool's, a test's) makes them here.
        GameManagers.Create(engine);
        var mixer = GameMixer.Of(engine);
        var sounds = SoundKit.For(engine);

        var feeding = new GameObject(engine, "Feeding").AddComponent<Feeding>();
        var camera = BuildCamera(engine);
        feeding.backgrounds = BuildBackgrounds(engine);
        BuildCanon(feeding);
        BuildEdges(feeding);
        BuildBorder(feeding);

        feeding.levels.AddRange(FeedingLevels.Build());
        feeding.bulletVelocity = 9f;
        feeding.bulletAngularVelocity = 240f;
        var templates = engine.Scenes.BuildTemplates(() => (FeedingTemplates.Chick(engine, mixer), FeedingTemplates.Bullet(engine, false), FeedingTemplates.Bullet(engine, true)));
        (feeding.chickTemplate, feeding.foodTemplate, feeding.wormTemplate) = templates;
        (feeding.foodSplash, feeding.wormSplash) = engine.Scenes.BuildTemplates(() => (FeedingTemplates.Splash(engine, false), FeedingTemplates.Splash(engine, true)));

        var sfx = new GameObject(engine, "FeedingSounds").Transform;
        feeding.shootSound = TemplateParts.Sound(sfx, "Shoot", sounds.Effect(SoundNames.CannonShot), mixer.Shots);
        feeding.fireworks = TemplateParts.Sound(sfx, "Fireworks", sounds.Effect(SoundNames.Fireworks), mixer.Shots);
        feeding.overSound = TemplateParts.Sound(sfx, "Over", sounds.Effect(SoundNames.GameOver), mixer.Shots);
        feeding.confetti = Confetti(engine);
        feeding.redBorder = RedFrame(camera);

        FeedingScreens.Build(feeding);
        FocusRingBuilder.Build(engine);
    }

    private static Transform BuildCamera(GameEngine engine)
    {
        var go = new GameObject(engine, "Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = LevelPlayBuilder.ViewHalfHeight;
        camera.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);
        var behaviour = go.AddComponent<CameraBehavior>();
        behaviour.camera = camera;
        behaviour.animator = go.AddComponent<Animator>();
        behaviour.animator.Controller = ArtKit.For(engine).Controller(ArtControllers.Camera);
        return go.Transform;
    }

    private static BackgroundSwitcher BuildBackgrounds(GameEngine engine)
    {
        var art = ArtKit.For(engine);
        var switcher = new GameObject(engine, "Backgrounds").AddComponent<BackgroundSwitcher>();
        // Not under the switcher, whose scale grows on tall screens: the yards stay the size of the perch layout.
        var go = new GameObject(engine, "Yards");
        for (int i = 0; i < FeedingBackgrounds.Count; i++)
        {
            // The yard keeps its shape, so the perches stay on its hedge; its hedge colour fills the rest of a wide window.
            var picture = TemplateParts.Picture(go.Transform, "Yard" + i, art.Sprite(FeedingBackgrounds.NameOf(i)), FeedingOrders.Background, active: false).GameObject;
            var surround = TemplateParts.Picture(picture.Transform, "Surround", art.Sprite(FeedingBackgrounds.SurroundOf(i)), FeedingOrders.Background - 1);
            surround.Transform.LocalScale = new Vector3(400f, 400f, 1f);
            switcher.feedingBackgrounds.Add(picture);
        }
        return switcher;
    }

    private static void BuildCanon(Feeding feeding)
    {
        var art = ArtKit.For(feeding.Engine);
        var canon = new GameObject(feeding.Engine, "Canon").Transform;
        TemplateParts.Picture(canon, "Base", art.Sprite(FeedingParts.CannonBase), FeedingOrders.CanonBase);
        var holder = TemplateParts.Child(canon, "CanonHolder").Transform;
        holder.LocalAngle = 90f; // the first level starts with the barrel pointing up
        TemplateParts.Picture(holder, "Barrel", art.Sprite(FeedingParts.CannonBarrel), FeedingOrders.Barrel);
        feeding.cannonHolder = holder;
        feeding.startPoint = TemplateParts.Child(holder, "StartPoint", new Vector3(0.7f, 0f, 0f)).Transform;
    }

    private static void BuildEdges(Feeding feeding)
    {
        var edges = new GameObject(feeding.Engine, "Segments").Transform;
        for (int i = 0; i < Edges.Length; i++)
        {
            var (start, end) = Edges[i];
            feeding.segments.Add(new Segment
            {
                start = TemplateParts.Child(edges, $"Segment{i}Start", new Vector3(start, 0f)).Transform,
                end = TemplateParts.Child(edges, $"Segment{i}End", new Vector3(end, 0f)).Transform,
            });
        }
    }

    /// <summary>Four bars just outside the perches and the view: a shot that gets there has missed.</summary>
    private static void BuildBorder(Feeding feeding)
    {
        var border = new GameObject(feeding.Engine, "Border");
        border.AddComponent<Border>().feeding = feeding;
        (Vector2 Centre, Vector2 Size)[] bars =
        [
            (new(0f, -5.1f), new(9f, 0.8f)),
            (new(0f, 4.85f), new(9f, 0.8f)),
            (new(-3.25f, 0f), new(0.8f, 11f)),
            (new(3.25f, 0f), new(0.8f, 11f)),
        ];
        foreach (var (centre, size) in bars)
        {
            var box = border.AddComponent<BoxCollider2D>();
            box.Offset = centre;
            box.Size = size;
        }
    }

    private static ParticleSystem Confetti(GameEngine engine)
    {
        var p = TemplateParts.Puff(new GameObject(engine, "Konfeti").Transform, "Burst", ArtKit.For(engine).Sprite(FeedingParts.Confetti), Color.White, 90, 7f, 0.16f, FeedingOrders.Confetti);
        p.StartLifetime = new Vector2(1.2f, 2f);
        p.GravityModifier = 0.5f;
        p.Drag = 1.2f;
        p.StartSpin = new Vector2(-540f, 540f);
        p.EndSizeMultiplier = 1f;
        p.ShapeRadius = 0.3f;
        p.ColorOverLifetime = new Gradient(
            (0f, new Color(1f, 0.35f, 0.45f)), (0.25f, new Color(1f, 0.82f, 0.25f)), (0.5f, new Color(0.45f, 0.85f, 0.35f)),
            (0.75f, new Color(0.45f, 0.75f, 1f)), (0.9f, new Color(0.75f, 0.5f, 1f)), (1f, new Color(0.75f, 0.5f, 1f, 0f)));
        return p;
    }

    private static GameObject RedFrame(Transform camera)
    {
        var art = ArtKit.For(camera.Engine);
        var sprite = art.Sprite(FeedingParts.RedFrame);
        var frame = TemplateParts.Picture(camera, "RedBorder", sprite, FeedingOrders.RedFrame, new Vector3(0f, 0f, 10f), active: false);
        frame.GameObject.AddComponent<WideViewFill>();
        return frame.GameObject;
    }
}
