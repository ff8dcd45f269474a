namespace Grainhop.Content.Scenes;

/// <summary>
/// Builds the level bird: its skeleton, the fire trail (a camera that photographs the bird into a ring of
/// render textures and one fading emitter per photo), the fog veil round it, its sounds, puffs and
/// footprints. The bird stands with its feet at its origin and is about one world unit tall.
/// </summary>
internal static class BirdBuilder
{
    /// <summary>The render layer of the bird's skeleton, the only one the trail camera photographs.</summary>
    public const int BirdLayer = 8;

    public const int TrailLength = 6;

    /// <summary>World units the trail photos cover, centred a little above the feet.</summary>
    public const float PhotoSize = 1.6f;

    public const int PhotoPixels = 160;

    private static readonly Vector3 PhotoCentre = new(0f, 0.6f, 0f);

    public const int BodyOrder = 20;

    /// <summary>
    /// The bird on <paramref name="skeleton"/>, wearing <paramref name="skin"/> until a level dresses it, its
    /// sounds in <paramref name="shots"/>; it waits below the fruit at (0, −4).
    /// </summary>
    public static Hen Build(GameEngine engine, SkeletonData skeleton, string skin = "default", AudioMixerGroup? shots = null, Transform? parent = null)
    {
        var art = ArtKit.For(engine);
        var go = new GameObject(engine, "Hen");
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, -4f, 0f);
        var hen = go.AddComponent<Hen>();

        var bodyGo = Child("Body", go.Transform);
        bodyGo.Layer = BirdLayer;
        hen.body = bodyGo.AddComponent<SkeletonAnimation>();
        hen.body.SkeletonData = skeleton;
        hen.body.InitialSkinName = skin;
        hen.body.StartingAnimation = "idle1";
        hen.body.SortingOrder = BodyOrder;

        BuildTrail(hen);
        hen.fog = BuildFog(go.Transform, art.Sprite(ArtSprites.Fog));

        hen.AK47Sound = Sound(go.Transform, "AK47Sound", SoundNames.Ak47);
        hen.glockSound = Sound(go.Transform, "GlockSound", SoundNames.Glock);
        hen.shotgunSound = Sound(go.Transform, "ShotgunSound", SoundNames.Shotgun);
        foreach (var cough in new[] { SoundNames.Cough1, SoundNames.Cough2, SoundNames.Cough3 }) hen.coughSounds.Add(Sound(go.Transform, "CoughSound", cough));
        hen.failSound = Sound(go.Transform, "FailSound", SoundNames.Fail);

        hen.smokePuff = Burst(go.Transform, "BadPshik", new Vector3(0.3f, 0.3f, 0f), art.Sprite(ArtSprites.Smoke), new Color(0.35f, 0.3f, 0.32f, 0.9f), 10, 0.55f);
        hen.dust = Burst(go.Transform, "Dust", new Vector3(0.35f, 0.05f, 0f), art.Sprite(ArtSprites.Dust), Color.White, 8, 0.4f);

        var feet = Child("Feet", go.Transform).AddComponent<StepSpawner>();
        feet.henSpine = hen.body;
        feet.stepTemplate = FootprintTemplate(engine, art.Sprite(ArtSprites.Footprint));
        feet.stepSound = Sound(feet.Transform, "StepSound", SoundNames.Step);
        feet.stepEvent = "step";
        foreach (var source in go.GetComponentsInChildren<AudioSource>(true)) source.OutputGroup = shots;
        return hen;
    }

    /// <summary>Where the ghost of the best run runs: a little behind the bird, on the same holder.</summary>
    private static readonly Vector3 GhostPlace = new(-0.7f, 0f, 0f);

    /// <summary>
    /// The faint bird of the level's best run beside <paramref name="hen"/>: a skeleton of its own, drawn just
    /// behind the bird's and off the trail camera's layer, with no sound, footprints or particles.
    /// </summary>
    public static Ghost BuildGhost(Hen hen, SkeletonData skeleton, LevelFlow flow)
    {
        var go = Child("Ghost", hen.Transform);
        go.Transform.LocalPosition = GhostPlace;
        var ghost = go.AddComponent<Ghost>();
        ghost.flow = flow;
        ghost.body = go.AddComponent<SkeletonAnimation>();
        ghost.body.SkeletonData = skeleton;
        ghost.body.StartingAnimation = "idle1";
        ghost.body.SortingOrder = BodyOrder - 1;
        go.SetActive(false);
        return ghost;
    }

    private static void BuildTrail(Hen hen)
    {
        // The photos and their emitters sit at the bird's centre but stay world-aligned, so every copy is
        // drawn exactly where and how the bird was when it was taken.
        var anchor = Child("Trail", hen.Transform);
        anchor.Transform.LocalPosition = PhotoCentre;
        anchor.AddComponent<DoNotRotate>();

        var cameraGo = Child("TrailCamera", anchor.Transform);
        var camera = cameraGo.AddComponent<Camera>();
        camera.OrthographicSize = PhotoSize / 2f;
        camera.CullingMask = 1 << BirdLayer;
        camera.BackgroundColor = Color.Clear;
        camera.Depth = -10f;
        // Drawn only when the trail takes a photo, not with every frame.
        camera.Enabled = false;
        hen.trailCamera = camera;

        // Each copy flares orange and burns out, a little larger than the bird, so the trail reads as fire.
        var fade = new Gradient((0f, new Color(1f, 0.72f, 0.3f, 0.85f)), (0.45f, new Color(1f, 0.45f, 0.12f, 0.55f)), (1f, new Color(0.95f, 0.2f, 0.05f, 0f)));
        for (int i = 0; i < TrailLength; i++)
        {
            var photo = new RenderTexture(PhotoPixels, PhotoPixels, "HenPhoto" + i);
            hen.henPhotos.Add(photo);
            var emitter = Child("TrailCopy" + i, anchor.Transform).AddComponent<ParticleSystem>();
            emitter.Sprite = Sprite.FromTexture(photo.Texture, PhotoPixels / PhotoSize);
            emitter.Bursts.Add(new ParticleBurst(0f, 1));
            emitter.Duration = 0.05f;
            emitter.StartLifetime = new Vector2(0.26f, 0.26f);
            emitter.StartSpeed = Vector2.Zero;
            emitter.StartSize = new Vector2(PhotoSize, PhotoSize);
            emitter.StartAngle = Vector2.Zero;
            emitter.ColorOverLifetime = fade;
            emitter.EndSizeMultiplier = 1.25f;
            // Real time, like the photos: a copy is gone before its photo is taken again, even in a freeze.
            emitter.UseUnscaledTime = true;
            emitter.MaxParticles = 2;
            emitter.SortingOrder = 10;
            hen.trailParticles.Add(emitter);
        }
        cameraGo.SetActive(false);
    }

    /// <summary>A misty veil clear round the bird, which travels with it on fog levels.</summary>
    internal static GameObject BuildFog(Transform bird, Sprite veil)
    {
        var fog = Child("Fog", bird);
        fog.Transform.LocalPosition = PhotoCentre;
        fog.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        fog.AddComponent<DoNotRotate>();
        var sprite = fog.AddComponent<SpriteRenderer>();
        sprite.Sprite = veil;
        sprite.Color = Color.White.WithAlpha(0.75f);
        sprite.SortingOrder = 80;
        fog.SetActive(false);
        return fog;
    }

    private static ParticleSystem Burst(Transform parent, string name, Vector3 at, Sprite sprite, Color color, int count, float lifetime)
    {
        var go = Child(name, parent);
        go.Transform.LocalPosition = at;
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = sprite;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.Duration = lifetime;
        p.StartLifetime = new Vector2(lifetime * 0.6f, lifetime);
        p.StartSpeed = new Vector2(0.6f, 1.6f);
        p.StartSize = new Vector2(0.14f, 0.3f);
        p.EndSizeMultiplier = 1.6f;
        p.Drag = 3f;
        p.StartColor = color;
        p.StartSpin = new Vector2(-90f, 90f);
        p.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        p.SortingOrder = 25;
        return p;
    }

    private static GameObject FootprintTemplate(GameEngine engine, Sprite footprint)
    {
        var template = GameObject.CreateTemplate(engine, "Footprint");
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.Sprite = footprint;
        sprite.SortingOrder = 5;
        template.AddComponent<HideAfter>().seconds = 1.2f;
        return template;
    }

    private static GameObject Child(string name, Transform parent)
    {
        return new GameObject(parent, name);
    }

    private static AudioSource Sound(Transform parent, string name, string clip)
    {
        var source = Child(name, parent).AddComponent<AudioSource>();
        source.Clip = SoundKit.For(parent.Engine).Effect(clip);
        return source;
    }
}
