/*
 * Builds the playable world and fills in the Gameplay it is given. Build takes the looks, sounds
 * and mixer tied to the current engine, makes the camera, backgrounds and bird, and then stores
 * the levels, effects and sound sources in gameplay's fields. The camera and backgrounds are not
 * stored there; CameraBehavior and BackgroundSwitcher hold the references to their own pictures.
 * ViewHalfHeight links those two, because the background scale is worked out from the camera's
 * height.
 */
namespace Grainhop.Content;

/// <summary>
/// Builds the world of level play in the main scene: the camera, the backgrounds, the bird, the win
/// effects, the power-up overlays and the level sounds, and wires them and the level templates into the
/// level manager.
/// </summary>
internal static class LevelPlayBuilder
{
    /// <summary>The camera shows this many world units above and below its centre.</summary>
    public const float ViewHalfHeight = 5f;

    public static void Build(Gameplay gameplay)
    {
        var engine = GameEngine.Current;
        var looks = LevelLooks.Of(engine);
        var sounds = LevelSounds.Of(engine);
        var mixer = GameMixer.Of(engine);

        BuildCamera(looks);
        BuildBackgrounds(looks);
        PlaceholderBird.Build(looks);

        // AddRange appends, as does eatSounds.Add below, so a second Build on the same gameplay
        // would list the levels and eat sounds twice.
        gameplay.levels.AddRange(LevelTemplates.Of(engine).Levels);
        gameplay.mixer = mixer.Mixer;

        var fx = new GameObject("LevelEffects").Transform;
        // Not switched off like the colour switch, because the explosion's single part starts
        // hidden and appears only when one of its explode animations shows it.
        gameplay.finalExplosion = TemplateParts.Skeleton(fx, "FinalExplosion", looks.Explosion, SortingOrders.Overlay - 1);
        gameplay.fruitParts = Debris(fx, "FruitParts", looks.Debris, new Color(1f, 0.85f, 0.3f), 40, 7f, 0.22f);
        gameplay.fruitParts2 = Debris(fx, "FruitParts2", looks.Puff, new Color(1f, 1f, 0.9f, 0.85f), 24, 4f, 0.5f);
        gameplay.colorSwitch = TemplateParts.Skeleton(fx, "ColorSwitch", looks.ColorSwitch, SortingOrders.Overlay, active: false);
        gameplay.space = TemplateParts.Skeleton(fx, "Space", looks.Space, SortingOrders.Background + 1);
        var frost = TemplateParts.Picture(fx, "Freeze", looks.Frost, SortingOrders.Overlay, active: false);
        // The frost picture is 4 units wide and square, so this makes it 12 × 12 units, enough to
        // cover the view's height of 10.
        frost.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        gameplay.freeze = frost.GameObject;

        var sfx = new GameObject("LevelSounds").Transform;
        foreach (var eat in LevelSounds.Eat) gameplay.eatSounds.Add(TemplateParts.Sound(sfx, eat, sounds.Clip(eat), mixer.Shots));
        gameplay.wood = TemplateParts.Sound(sfx, "Wood", sounds.Clip(LevelSounds.Wood), mixer.Shots);
        gameplay.finalExplosionSound = TemplateParts.Sound(sfx, "FinalExplosionSound", sounds.Clip(LevelSounds.FinalExplosion), mixer.Shots);
        gameplay.colorSwitchSound = TemplateParts.Sound(sfx, "ColorSwitchSound", sounds.Clip("color_switch"), mixer.Shots, loop: true);
        gameplay.ufoStartSound = TemplateParts.Sound(sfx, "UfoStartSound", sounds.Clip("ufo_start"), mixer.Shots);
        gameplay.ufoAttackSound = TemplateParts.Sound(sfx, "UfoAttackSound", sounds.Clip("ufo_attack"), mixer.Shots);
        gameplay.ufoIdleSound = TemplateParts.Sound(sfx, "UfoIdleSound", sounds.Clip(LevelSounds.Buzz), mixer.Shots, loop: true);
        gameplay.freezeSound = TemplateParts.Sound(sfx, "FreezeSound", sounds.Clip("freeze"), mixer.Shots);
    }

    private static void BuildCamera(LevelLooks looks)
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = new Color(0.55f, 0.8f, 0.95f);
        var behaviour = go.AddComponent<CameraBehavior>();
        behaviour.camera = camera;
        behaviour.animator = go.AddComponent<Animator>();
        // The fog is a child of the camera and so moves with it. Its local z of 10 cancels the
        // camera's -10 and puts it at world z 0, and its order keeps it below the effects at
        // Overlay - 1.
        var fog = TemplateParts.Picture(go.Transform, "Fog", looks.FogBackground, SortingOrders.Overlay - 2, new Vector3(0f, 0f, 10f), active: false);
        fog.Color = Color.White.WithAlpha(0.55f);
        fog.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        behaviour.fog = fog.GameObject;
    }

    private static void BuildBackgrounds(LevelLooks looks)
    {
        var go = new GameObject("Backgrounds");
        // The pictures are 9 × 16 units: scaled to the view's height, then stretched to the window's shape.
        float scale = 2f * ViewHalfHeight / 16f;
        // With a half height of 5 the scale is 10 / 16 = 0.625, which turns 9 × 16 units into
        // 5.625 × 10.
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.AddComponent<FillScaler>();
        var switcher = go.AddComponent<BackgroundSwitcher>();
        for (int i = 0; i < looks.Backgrounds.Count; i++)
        {
            // Position i in looks.Backgrounds stands for the FruitType with value i, so the two
            // orders must stay in step.
            var picture = TemplateParts.Picture(go.Transform, ((FruitType)i).ToString(), looks.Backgrounds[i], SortingOrders.Background, active: false);
            switcher.backgrounds.Add(picture.GameObject);
        }
        switcher.fog = TemplateParts.Picture(go.Transform, "Fog", looks.FogBackground, SortingOrders.Background, active: false).GameObject;
    }

    /// <summary>
    /// Both bursts share this motion and differ only in picture, colour, count, speed and size. The
    /// spin range runs through zero, so pieces can turn either way.
    /// </summary>
    private static ParticleSystem Debris(Transform parent, string name, Sprite sprite, Color color, int count, float speed, float size)
    {
        var p = TemplateParts.Puff(parent, name, sprite, color, count, speed, size, SortingOrders.Overlay - 1, new Vector3(0f, 0.5f, 0f));
        p.StartLifetime = new Vector2(0.6f, 1.1f);
        p.GravityModifier = 0.6f;
        p.Drag = 0.8f;
        p.StartSpin = new Vector2(-360f, 360f);
        p.EndSizeMultiplier = 0.8f;
        p.ShapeRadius = 1f;
        return p;
    }
}
