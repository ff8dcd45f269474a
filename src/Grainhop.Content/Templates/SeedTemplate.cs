namespace Grainhop.Content.Templates;

/// <summary>
/// The seed template of the ring fruits: every look a seed can take, each on its own child under the
/// pivot (so showing one is switching its object on), the saucer and the arrow hidden until used, the
/// puffs and the sounds.
/// </summary>
internal static class SeedTemplate
{
    /// <summary>Builds the template; a respawn template's remains are the growing-back skeleton.</summary>
    public static Seed Build(GameEngine engine, LevelLooks looks, SoundKit sounds, GameMixer mixer, bool respawn = false) =>
        Build<Seed>(engine, looks, sounds, mixer, respawn);

    /// <summary>The same template for a fruit kind's own seed class (its own fields are the caller's to set).</summary>
    public static T Build<T>(GameEngine engine, LevelLooks looks, SoundKit sounds, GameMixer mixer, bool respawn = false) where T : Seed, new()
    {
        var go = GameObject.CreateTemplate(engine, respawn ? "RespawnSeed" : "Seed");
        var seed = go.AddComponent<T>();
        var root = go.Transform;
        var pivot = TemplateParts.Child(root, "Pivot").Transform;
        seed.goodPivot = pivot;
        const int order = SortingOrders.Seed;

        seed.background = TemplateParts.Picture(pivot, "Background", looks.SeedBackground, order - 1);
        seed.good = TemplateParts.Picture(pivot, "Good", looks.SeedGood, order);
        seed.bad = TemplateParts.Picture(pivot, "Bad", looks.SeedBad, order);
        seed.eatenGood = respawn
            ? TemplateParts.Skeleton(pivot, "EatenGood", looks.Respawn, order).GameObject
            : TemplateParts.Picture(pivot, "EatenGood", looks.SeedEaten, order).GameObject;
        seed.eatenBad = TemplateParts.Picture(pivot, "EatenBad", looks.SeedEatenBad, order);
        seed.bomb = TemplateParts.Picture(pivot, "Bomb", looks.SeedBomb, order);
        seed.detonator = TemplateParts.Picture(pivot, "Detonator", looks.SeedDetonator, order + 1);
        seed.laser = TemplateParts.Skeleton(pivot, "Laser", looks.SeedLaser, order, "animation");
        seed.color = TemplateParts.Skeleton(pivot, "Color", looks.SeedColor, order, "animation");
        seed.freeze = TemplateParts.Picture(pivot, "Freeze", looks.SeedFreeze, order).GameObject;
        seed.fire = TemplateParts.Skeleton(pivot, "Fire", looks.SeedFire, order, "animation").GameObject;
        seed.worm = TemplateParts.Skeleton(pivot, "Worm", looks.Worm, SortingOrders.SeedEffect, position: new Vector3(0f, 0.05f, 0f));
        seed.explosion = TemplateParts.Skeleton(pivot, "Explosion", looks.Explosion, SortingOrders.Explosion);
        seed.UFO = TemplateParts.Skeleton(pivot, "UFO", looks.Ufo, SortingOrders.Saucer, "fly", new Vector3(0f, 0.12f, 0f), active: false);
        seed.tutorArrow = TemplateParts.Picture(pivot, "TutorArrow", looks.TutorArrow, SortingOrders.Arrow, new Vector3(0f, 0.24f, 0f), active: false).GameObject;

        seed.puff = TemplateParts.Puff(root, "Pshik", looks.Puff, new Color(1f, 0.95f, 0.75f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);
        seed.wormPuff = TemplateParts.Puff(root, "WormPshik", looks.Puff, new Color(1f, 0.6f, 0.7f, 0.9f), 10, 1.2f, 0.12f, SortingOrders.Puff);

        SeedTemplate.AddSounds(seed, root, sounds, mixer);
        return seed;
    }

    /// <summary>The sounds every seed plays (peck, blast, beam, worm), under a "Sounds" child of the seed's root.</summary>
    public static void AddSounds(Seed seed, Transform root, SoundKit sounds, GameMixer mixer)
    {
        var sfx = TemplateParts.Child(root, "Sounds").Transform;
        seed.crunchSound = TemplateParts.Sound(sfx, "Chvak", sounds.Effect(SoundNames.Chvak), mixer.Shots);
        seed.boom = TemplateParts.Sound(sfx, "Boom", sounds.Effect(SoundNames.Boom), mixer.Shots);
        seed.laserSound = TemplateParts.Sound(sfx, "LaserSound", sounds.Effect(SoundNames.Laser), mixer.Shots);
        seed.wormCrunchSound = TemplateParts.Sound(sfx, "WormChvak", sounds.Effect(SoundNames.WormChvak), mixer.Shots);
        seed.wormHelloSounds.Add(TemplateParts.Sound(sfx, "WormHello", sounds.Effect(SoundNames.WormHello), mixer.Shots));
        seed.wormHelloSounds.Add(TemplateParts.Sound(sfx, "WormHelloGold", sounds.Effect(SoundNames.WormHelloGold), mixer.Shots));
    }
}
