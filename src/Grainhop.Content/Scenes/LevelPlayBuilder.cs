/*
 * Creates the level's game objects in code and stores references to them in the fields of an
 * already assembled MainSceneParts. MainScene.Build calls Build after MainSceneParts.AddTo and
 * before it makes the screens and menu panels. Pictures, sounds and the mixer are looked up from
 * the flow's engine. The camera comes first because the freeze overlay hangs on its transform, and
 * the bird comes before the ghost that is built from it. The private helpers return what they
 * make, and Build does the wiring.
 */
namespace Grainhop.Content.Scenes;

/// <summary>
/// Builds the world of level play in the main scene: the camera, the backgrounds, the bird, the win
/// effects, the power-up overlays and the level sounds, and wires them and the level templates into the
/// parts of play that use them.
/// </summary>
internal static class LevelPlayBuilder
{
    /// <summary>The camera shows this many world units above and below its centre.</summary>
    public const float ViewHalfHeight = 5f;

    /// <summary>
    /// Expects the parts to be on one engine, the flow's, since everything here is created on it.
    /// It fills fields and lists and returns nothing; the eat sounds are appended, so a second call
    /// on the same scene would double them.
    /// </summary>
    public static void Build(MainSceneParts scene)
    {
        var flow = scene.Flow;
        var powerups = scene.Powerups;
        var engine = flow.Engine;
        var looks = LevelLooks.Of(engine);
        var sounds = SoundKit.For(engine);
        var mixer = GameMixer.Of(engine);

        var camera = BuildCamera(engine, looks);
        flow.cameraBehavior = camera.GetComponent<CameraBehavior>()!;
        flow.backgrounds = BuildBackgrounds(engine, looks);
        var hen = BirdBuilder.Build(engine, looks.Bird, looks.BirdSkin, mixer.Shots);
        hen.play = flow;
        // The step spawner sits on the bird or below it, so it can be reached only once
        // BirdBuilder has returned.
        hen.GetComponentInChildren<StepSpawner>()!.play = flow;
        flow.hen = hen;
        flow.ghost = BirdBuilder.BuildGhost(hen, looks.Bird, flow);

        var templates = LevelTemplates.Of(engine);
        // The templates go over as a count and a lookup method, so the progress part needs no
        // reference to LevelTemplates itself.
        scene.Progress.levels.Fill(templates.Count, templates.Get, templates.Facts);
        scene.Sounds.mixer = mixer.Mixer;

        var fx = new GameObject(engine, "LevelEffects").Transform;
        // Draw order around the overlays: fog at Overlay - 2, explosion and debris at Overlay - 1,
        // colour switch and frost at Overlay.
        flow.finalExplosion = TemplateParts.Skeleton(fx, "FinalExplosion", looks.Explosion, SortingOrders.Overlay - 1);
        flow.fruitParts = Debris(fx, "FruitParts", looks.Debris, new Color(1f, 0.85f, 0.3f), 40, 7f, 0.22f);
        // Compared with the first burst, fewer pieces (24 against 40), slower (4 against 7) and
        // larger (0.5 against 0.22).
        flow.fruitParts2 = Debris(fx, "FruitParts2", looks.Puff, new Color(1f, 1f, 0.9f, 0.85f), 24, 4f, 0.5f);
        powerups.colorSwitch = TemplateParts.Skeleton(fx, "ColorSwitch", looks.ColorSwitch, SortingOrders.Overlay, active: false);
        powerups.colorSwitch.GameObject.AddComponent<WideViewFill>();
        powerups.space = TemplateParts.Skeleton(fx, "Space", looks.Space, SortingOrders.Background + 1);
        powerups.space.GameObject.AddComponent<WideViewFill>();
        // Hung on the camera instead of the effects object, so it moves with the view. It starts
        // inactive, and only its GameObject is kept.
        powerups.freeze = ViewOverlay(camera, "Freeze", looks.Frost, SortingOrders.Overlay).GameObject;

        var sfx = new GameObject(engine, "LevelSounds").Transform;
        foreach (var eat in SoundNames.EatVariants) scene.Pecking.eatSounds.Add(TemplateParts.Sound(sfx, eat, sounds.Effect(eat), mixer.Shots));
        scene.Pecking.wood = TemplateParts.Sound(sfx, "Wood", sounds.Effect(SoundNames.Wood), mixer.Shots);
        flow.finalExplosionSound = TemplateParts.Sound(sfx, "FinalExplosionSound", sounds.Effect(SoundNames.FinalExplosion), mixer.Shots);
        powerups.colorSwitchSound = TemplateParts.Sound(sfx, "ColorSwitchSound", sounds.Effect(SoundNames.ColorSwitch), mixer.Shots);
        powerups.ufoStartSound = TemplateParts.Sound(sfx, "UfoStartSound", sounds.Effect(SoundNames.UfoStart), mixer.Shots);
        powerups.ufoAttackSound = TemplateParts.Sound(sfx, "UfoAttackSound", sounds.Effect(SoundNames.UfoAttack), mixer.Shots);
        // The one looping sound here, so whatever plays it also has to stop it.
        powerups.ufoIdleSound = TemplateParts.Sound(sfx, "UfoIdleSound", sounds.Effect(SoundNames.UfoIdle), mixer.Shots, loop: true);
        powerups.freezeSound = TemplateParts.Sound(sfx, "FreezeSound", sounds.Effect(SoundNames.Freeze), mixer.Shots);
    }

    private static Transform BuildCamera(GameEngine engine, LevelLooks looks)
    {
        var go = new GameObject(engine, "Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        // Orthographic size is half the view's height: 5 gives a view ten units high.
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);
        var behaviour = go.AddComponent<CameraBehavior>();
        behaviour.camera = camera;
        behaviour.animator = go.AddComponent<Animator>();
        behaviour.animator.Controller = looks.CameraStates;
        behaviour.fog = ViewOverlay(go.Transform, "Fog", looks.Fog, SortingOrders.Overlay - 2).GameObject;
        return go.Transform;
    }

    /// <summary>A picture on the camera that covers its view, widened with the window (the camera looks down from z = −10).</summary>
    private static SpriteRenderer ViewOverlay(Transform camera, string name, Sprite sprite, int order)
    {
        // Local z of 10 under a camera at z = −10 puts the picture at world z = 0.
        var overlay = TemplateParts.Picture(camera, name, sprite, order, new Vector3(0f, 0f, 10f), active: false);
        // The view is 2 × 5 = 10 units high and 2% is added, so the picture reaches 10.2 units and
        // no gap shows at the edges. A sprite 5.1 units high gets a scale of 2. The sprite's
        // height must not be zero.
        float scale = 2f * ViewHalfHeight * 1.02f / sprite.WorldSize.Y;
        overlay.Transform.LocalScale = new Vector3(scale, scale, 1f);
        overlay.GameObject.AddComponent<WideViewFill>();
        return overlay;
    }

    private static BackgroundSwitcher BuildBackgrounds(GameEngine engine, LevelLooks looks)
    {
        // The pictures fill a 9:16 view ten units high; wider windows stretch each of them sideways (the
        // switcher's own scale is the tall-screen one).
        var go = new GameObject(engine, "Backgrounds");
        var switcher = go.AddComponent<BackgroundSwitcher>();
        // Each picture starts inactive, so no background shows until one is activated.
        GameObject Picture(string name, Sprite sprite)
        {
            var picture = TemplateParts.Picture(go.Transform, name, sprite, SortingOrders.Background, active: false).GameObject;
            picture.AddComponent<WideViewFill>();
            return picture;
        }
        foreach (var (name, picture) in looks.Backgrounds) switcher.backgrounds.Add(Picture(name, picture));
        // Kept in its own field, outside the list of backgrounds. The camera has a child called
        // "Fog" too, so a search by that name depends on the parent.
        switcher.fog = Picture("Fog", looks.FogBackground);
        return switcher;
    }

    /// <summary>
    /// Shared set-up for both fruit bursts, which differ only in sprite, colour, count, speed and
    /// size; a change to the values below alters both.
    /// </summary>
    private static ParticleSystem Debris(Transform parent, string name, Sprite sprite, Color color, int count, float speed, float size)
    {
        var p = TemplateParts.Puff(parent, name, sprite, color, count, speed, size, SortingOrders.Overlay - 1, new Vector3(0f, 0.5f, 0f));
        p.StartLifetime = new Vector2(0.6f, 1.1f);
        p.GravityModifier = 0.6f;
        p.Drag = 0.8f;
        // A range through zero lets pieces turn either way.
        p.StartSpin = new Vector2(-360f, 360f);
        p.EndSizeMultiplier = 0.8f;
        p.ShapeRadius = 1f;
        return p;
    }
}
