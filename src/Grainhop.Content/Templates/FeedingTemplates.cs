namespace Grainhop.Content.Templates;

/// <summary>The Feeding mode's templates: the chick on its perch, and the food and worm bullets.</summary>
internal static class FeedingTemplates
{
    /// <summary>The chick skeleton is 2.6 units tall in its own space; this makes it about 0.7 units on screen.</summary>
    public const float ChickScale = 0.26f;

    public const float PlatformHeight = 0.3f;

    public const float BulletRadius = 0.16f;

    /// <summary>A hungry chick's perch glows warm; a fed one turns plain white.</summary>
    public static readonly Color HungryPlatform = new(1f, 0.78f, 0.42f);

    public static Chick Chick(GameEngine engine, GameMixer mixer)
    {
        var art = ArtKit.For(engine);
        var go = GameObject.CreateTemplate(engine, "Chick");
        var root = go.Transform;
        var chick = go.AddComponent<Chick>();
        chick.size = 1f;

        var platform = TemplateParts.Picture(root, "Platform", art.Sprite(FeedingParts.Platform), FeedingOrders.Platform);
        platform.DrawMode = SpriteDrawMode.Sliced;
        platform.Size = new Vector2(1f, PlatformHeight);
        platform.Color = HungryPlatform;
        chick.platformSprite = platform;
        // The perch is the chick's trigger: food that lands on it is eaten.
        var perch = go.AddComponent<BoxCollider2D>();
        perch.Size = new Vector2(1f, PlatformHeight);
        perch.Offset = new Vector2(0f, -PlatformHeight / 2f);
        chick.platformCollider = perch;

        chick.body = TemplateParts.Skeleton(root, "Body", art.Skeleton(ArtSkeletons.Chick), FeedingOrders.Chick, Grainhop.Game.FeedingMode.Chick.IdleAnimation);
        chick.body.Transform.LocalScale = new Vector3(ChickScale, ChickScale, 1f);
        chick.dummy = TemplateParts.Child(chick.body.Transform, "Dummy", Grainhop.Game.FeedingMode.Chick.DummyRest).Transform;
        var neck = chick.body.GameObject.AddComponent<ChickNeck>();
        neck.chick = chick;
        neck.body = chick.body;
        chick.leftDummy = TemplateParts.Child(root, "LeftDummy").Transform;
        chick.rightDummy = TemplateParts.Child(root, "RightDummy").Transform;
        chick.bottomDummy = TemplateParts.Child(root, "Bottom", new Vector3(0f, -1.4f, 0f)).Transform;

        // The catch zone reaches in front of the chick, a little wider than the longest perch.
        var zone = TemplateParts.Child(root, "CatchZone");
        var helper = zone.AddComponent<ChickHelper>();
        helper.chick = chick;
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        zoneBox.Size = new Vector2(2.2f, 2.2f);
        zoneBox.Offset = new Vector2(0f, 1.1f);

        foreach (var eat in SoundNames.EatVariants) chick.eatSounds.Add(TemplateParts.Sound(root, eat, SoundKit.For(engine).Effect(eat), mixer.Shots));
        return chick;
    }

    public static Rigidbody2D Bullet(GameEngine engine, bool isWorm)
    {
        var art = ArtKit.For(engine);
        var go = GameObject.CreateTemplate(engine, isWorm ? "Worm" : "Food");
        go.Tag = FeedingBullet.BulletTag;
        var body = go.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = BulletRadius;
        var bullet = go.AddComponent<FeedingBullet>();
        bullet.isWorm = isWorm;
        for (int tier = 0; tier < FeedingParts.Tiers; tier++)
        {
            var look = TemplateParts.Picture(go.Transform, "Combo" + tier, art.Sprite(isWorm ? FeedingParts.Worm(tier) : FeedingParts.Food(tier)), FeedingOrders.Bullet, active: tier == 0);
            bullet.combos.Add(look.GameObject);
        }
        return body;
    }

    /// <summary>How long a splash stays before it hides itself to be shown again (its crumbs are gone long before).</summary>
    public const float SplashSeconds = 2f;

    /// <summary>The crumbs (or pink puff) a bullet leaves where a chick eats it.</summary>
    public static GameObject Splash(GameEngine engine, bool isWorm)
    {
        var art = ArtKit.For(engine);
        var go = GameObject.CreateTemplate(engine, isWorm ? "WormSplash" : "FoodSplash");
        var splash = TemplateParts.Puff(go.Transform, "Splash", art.Sprite(isWorm ? ArtSprites.Puff : FeedingParts.Crumb),
            isWorm ? new Color(1f, 0.75f, 0.8f) : Color.White, 14, 2.4f, isWorm ? 0.16f : 0.12f, FeedingOrders.Splash);
        splash.GravityModifier = 0.4f;
        splash.StartSpin = new Vector2(-360f, 360f);
        go.AddComponent<HideAfter>().seconds = SplashSeconds;
        return go;
    }
}

/// <summary>Draw order of the Feeding world, back to front.</summary>
internal static class FeedingOrders
{
    public const int Background = SortingOrders.Background;
    public const int Platform = 2;
    public const int Chick = 4;
    public const int CanonBase = 6;
    public const int Barrel = 7;
    public const int Bullet = 8;
    public const int Splash = 10;
    public const int Confetti = 20;
    public const int RedFrame = 30;
}
