namespace Grainhop.Content.Scenes;

/// <summary>
/// "Football": the round pitch low in the view with the bird on its top, the ball's line just in front of
/// the bird, six goals on a wheel round the pitch, the stadium behind, and the HUD, result panel and photo
/// panel on the canvas (<see cref="FootballScreens"/>).
/// </summary>
internal static class FootballScene
{
    public const string Name = SceneNames.Football;

    /// <summary>The pitch's centre: low in the view, so the goals' arcs over the bird fit under the HUD.</summary>
    public static readonly Vector3 PitchCentre = new(0f, -3.9f, 0f);

    /// <summary>How far in front of the bird the ball rises and falls.</summary>
    public const float BallLine = 0.5f;

    /// <summary>The tops of flight a goal's mouth is set at: a header's, a middle touch's and a kick's.</summary>
    public static readonly float[] LaneFlightTops = [2.84f, 3.65f, 4.46f];

    public const int GoalCount = 6;

    public static void Build(GameEngine engine)
    {
        // The bootstrap makes the run's managers; a run started on this scene directly (a tool's, a test's) makes them here.
        GameManagers.Create(engine);
        var mixer = GameMixer.Of(engine);
        var sounds = SoundKit.For(engine);
        var art = ArtKit.For(engine);

        var football = new GameObject(engine, "Football").AddComponent<Football>();
        var camera = BuildCamera(engine);
        BuildBackground(engine, art);
        BuildPitch(football, art);
        BuildStriker(football, art);
        BuildBall(football, art);
        BuildGoals(football, art);

        var sfx = new GameObject(engine, "FootballSounds").Transform;
        football.headerSound = TemplateParts.Sound(sfx, "Header", sounds.Effect(SoundNames.FootballHeader), mixer.Shots);
        football.kickSound = TemplateParts.Sound(sfx, "Kick", sounds.Effect(SoundNames.FootballKick), mixer.Shots);
        football.goalSound = TemplateParts.Sound(sfx, "Goal", sounds.Effect(SoundNames.FootballGoal), mixer.Shots);
        football.whiffSound = TemplateParts.Sound(sfx, "Whiff", sounds.Effect(SoundNames.FootballWhiff), mixer.Shots);
        football.landSound = TemplateParts.Sound(sfx, "Land", sounds.Effect(SoundNames.FootballLand), mixer.Shots);
        football.whistleSound = TemplateParts.Sound(sfx, "Whistle", sounds.Effect(SoundNames.FootballWhistle), mixer.Shots);

        FootballScreens.Build(football, camera);
        FocusRingBuilder.Build(engine);
    }

    private static Camera BuildCamera(GameEngine engine)
    {
        var go = new GameObject(engine, "Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = LevelPlayBuilder.ViewHalfHeight;
        camera.BackgroundColor = new Color(0.42f, 0.35f, 0.69f); // the stadium's sky, past the picture's edges
        var behaviour = go.AddComponent<CameraBehavior>(); // a taller view on tall windows
        behaviour.camera = camera;
        behaviour.animator = go.AddComponent<Animator>();
        behaviour.animator.Controller = ArtKit.For(engine).Controller(ArtControllers.Camera);
        return camera;
    }

    /// <summary>The stadium is painted wide and tall enough for every window shape, so it is shown as it is.</summary>
    private static void BuildBackground(GameEngine engine, ArtKit art) =>
        TemplateParts.Picture(new GameObject(engine, "Stadium").Transform, "Picture", art.Sprite(FootballBackgrounds.Stadium), FootballOrders.Background);

    private static void BuildPitch(Football football, ArtKit art)
    {
        var holder = new GameObject(football.Engine, "PitchHolder").Transform;
        holder.LocalPosition = PitchCentre;
        var pitch = TemplateParts.Picture(holder, "Pitch", art.Sprite(FootballParts.Pitch), FootballOrders.Pitch);
        // its light and outline stay put while the grass turns under them
        TemplateParts.Picture(holder, "Light", art.Sprite(FootballParts.PitchLight), FootballOrders.PitchLight);
        football.pitch = pitch.Transform;
        football.pitchRadius = FootballParts.PitchRadius;
    }

    private static void BuildStriker(Football football, ArtKit art)
    {
        var go = new GameObject(football.Engine, "Striker");
        go.Transform.LocalPosition = PitchCentre + new Vector3(0f, FootballParts.PitchRadius, 0f);
        var striker = go.AddComponent<Striker>();
        var body = TemplateParts.Skeleton(go.Transform, "Body", art.Skeleton(ArtSkeletons.Bird), FootballOrders.Bird, "run");
        body.InitialSkinName = "default";
        striker.body = body;
        football.striker = striker;
    }

    private static void BuildBall(Football football, ArtKit art)
    {
        var ball = TemplateParts.Picture(new GameObject(football.Engine, "BallHolder").Transform, "Ball", art.Sprite(FootballParts.Ball), FootballOrders.Ball);
        football.ball = ball.Transform;
        football.ballShadow = TemplateParts.Picture(new GameObject(football.Engine, "BallShadowHolder").Transform, "BallShadow", art.Sprite(FootballParts.BallShadow), FootballOrders.BallShadow).Transform;
        football.ballLine = BallLine;
        football.reachGround = FootballParts.BallRadius;

        // the lane of light on the bird's reach, from the grass to just over its head
        var glow = TemplateParts.Picture(new GameObject(football.Engine, "ReachHolder").Transform, "ReachGlow", art.Sprite(FootballParts.ReachGlow), FootballOrders.ReachGlow);
        float surface = MathF.Sqrt(FootballParts.PitchRadius * FootballParts.PitchRadius - BallLine * BallLine);
        float height = football.reachTop + FootballParts.BallRadius;
        glow.Transform.Position = PitchCentre + new Vector3(BallLine, surface + height / 2f, 0f);
        glow.Transform.LocalScale = new Vector3(1f, height / glow.Sprite!.WorldSize.Y, 1f);
        football.reachGlow = glow;
    }

    private static void BuildGoals(Football football, ArtKit art)
    {
        var go = new GameObject(football.Engine, "Goals");
        go.Transform.LocalPosition = PitchCentre;
        var wheel = go.AddComponent<GoalWheel>();
        wheel.fruitRadius = FootballParts.PitchRadius;
        wheel.mouthHalfWidth = FootballParts.MouthHalfWidth;
        wheel.mouthHalfHeight = FootballParts.MouthHalfHeight;
        // a lane is the height above the pitch at which a flight to that top peaks, measured on the ball's line
        foreach (float top in LaneFlightTops) wheel.lanes.Add(football.BallPoint(top).Length() - FootballParts.PitchRadius);
        for (int i = 0; i < GoalCount; i++) wheel.goals.Add(Goal(go.Transform, i, art));
        football.wheel = wheel;
    }

    private static FootballGoal Goal(Transform wheel, int index, ArtKit art)
    {
        var go = TemplateParts.Child(wheel, "Goal" + index);
        var goal = go.AddComponent<FootballGoal>();
        goal.spoke = index * 360f / GoalCount;
        var net = TemplateParts.Picture(go.Transform, "Net", art.Sprite(FootballParts.GoalNet), FootballOrders.Net);
        goal.net = net.Transform;
        goal.looks.Add(net);
        goal.looks.Add(TemplateParts.Picture(go.Transform, "Frame", art.Sprite(FootballParts.GoalFrame), FootballOrders.GoalFrame));
        goal.confetti = Confetti(go.Transform, art);
        return goal;
    }

    private static ParticleSystem Confetti(Transform goal, ArtKit art)
    {
        var p = TemplateParts.Puff(goal, "Confetti", art.Sprite(FeedingParts.Confetti), Color.White, 40, 4.5f, 0.14f, FootballOrders.Confetti);
        p.StartLifetime = new Vector2(0.8f, 1.4f);
        p.GravityModifier = 0.4f;
        p.Drag = 1.4f;
        p.StartSpin = new Vector2(-540f, 540f);
        p.EndSizeMultiplier = 1f;
        p.ShapeRadius = 0.4f;
        p.ColorOverLifetime = new Gradient(
            (0f, new Color(1f, 0.35f, 0.45f)), (0.3f, new Color(1f, 0.82f, 0.25f)), (0.6f, new Color(0.45f, 0.85f, 0.35f)),
            (0.85f, new Color(0.45f, 0.75f, 1f)), (1f, new Color(0.45f, 0.75f, 1f, 0f)));
        return p;
    }
}

/// <summary>Draw order of the Football world, back to front: the ball passes between a goal's net and its frame.</summary>
internal static class FootballOrders
{
    public const int Background = SortingOrders.Background;
    public const int Pitch = 2;
    public const int PitchLight = 3;
    public const int ReachGlow = 5;
    public const int BallShadow = 6;
    public const int Net = 8;
    public const int Ball = 9;
    public const int GoalFrame = 10;
    public const int Bird = 20;
    public const int Confetti = 30;
}
