/*
 * Describes the gallery as plain data: pages of items that name a skeleton or sprite and say
 * where, how large and in what order to show it. All yields the pages in viewing order, and each
 * builder in this class returns a finished item list. Most builders take their positions from
 * Grid, which lays out centred rows from the top downwards, and place single pieces by hand around
 * them. Positions are fixed numbers, so a longer list of names can run into hand-placed items or
 * off the view. Captions are separate from labels, and an item may have none.
 */
namespace Grainhop.Diagnostics;

/// <summary>One thing shown in the gallery: a skeleton playing an animation, or a picture.</summary>
internal sealed record GalleryItem(string Label, Vector2 Position, float Scale)
{
    /// <summary>
    /// In this class an item sets either Skeleton or Sprite and leaves the other null; Skin and
    /// Animation go only with a skeleton.
    /// </summary>
    public string? Skeleton { get; init; }
    public string? Skin { get; init; }
    public string? Animation { get; init; }

    /// <summary>A loop on track 1 under <see cref="Animation"/> on track 0.</summary>
    public string? Under { get; init; }
    public string? Sprite { get; init; }
    public string? Caption { get; init; }
    /// <summary>
    /// The weapon and insect captions rely on this default; the other captioned items in this class
    /// set an offset to suit their picture.
    /// </summary>
    public float CaptionOffset { get; init; } = -0.25f;
    /// <summary>
    /// Separates items that share a place: the bomb stays at 0 and its detonator takes 1, while the
    /// star's glow takes -1 and the star 0.
    /// </summary>
    public int Order { get; init; }
}

internal sealed record GalleryPage(string Title, List<GalleryItem> Items);

/// <summary>The gallery's pages, laid out in the camera's 5.6 × 10 world units.</summary>
internal static class GalleryPages
{
    /// <summary>
    /// Paired by index with WeaponSkins, so both arrays must keep the same order and length. The
    /// names are also joined into animation names, such as "run_" + "glock", so a changed spelling
    /// here changes which animation is asked for.
    /// </summary>
    private static readonly string[] Weapons = ["ak47", "glock", "shotgun", "knife"];
    private static readonly string[] WeaponSkins = ["army_chick", "army_seagull", "army_plumkin", "army_chicken"];

    /// <summary>
    /// An iterator, so each page is built only when the caller reaches it, and built again on a
    /// second enumeration. The order of the yields is the order of the pages.
    /// </summary>
    public static IEnumerable<GalleryPage> All(ArtKit art)
    {
        yield return BirdSkinsPage();
        yield return BirdAnimationsPage("chick", ["run", "run_water", "jump", "jump_empty", "jump_fail", "jump_fly", "idle1", "idle2", "dance1", "dance2", "dance3", "dance4", "dance5", "fail1", "fail2", "fail3", "fail4", "fail5"]);
        yield return WeaponsPage();
        yield return FruitPage();
        yield return SeedsPage();
        yield return NutGalleryPage.Build();
        yield return EffectsPage();
        yield return UiSkeletonsPage();
        yield return UiPicturesPage(art);
        yield return MenuPage();
        yield return BackgroundsPage();
    }

    /// <summary>
    /// Yields cell positions row by row from the top, lazily, which is why callers use ToList
    /// before indexing. A count of 0 gives no cells. Columns times cell width should stay within
    /// the view's 5.6 units: four columns of 1.4 fill it exactly.
    /// </summary>
    private static IEnumerable<Vector2> Grid(int count, int columns, float top, float cellWidth, float cellHeight)
    {
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, col = i % columns;
            // The last row may be short, and centring uses its real length. With 22 cells in 4
            // columns, row 5 holds 22 - 20 = 2.
            int inRow = Math.Min(columns, count - row * columns);
            // Centres the row on x = 0. At a cell width of 1.4, a full row of four falls at -2.1,
            // -0.7, 0.7 and 2.1, and a last row of two at -0.7 and 0.7.
            float x = (col - (inRow - 1) / 2f) * cellWidth;
            yield return new Vector2(x, top - row * cellHeight);
        }
    }

    private static GalleryPage BirdSkinsPage()
    {
        var items = new List<GalleryItem>();
        // Room for 22 skins in six rows, the last at y = 3.3 - 5 × 1.62 = -4.8. The loop below
        // indexes this list by skin number, so BirdSkins.Names must not outgrow it.
        var places = Grid(22, 4, 3.3f, 1.4f, 1.62f).ToList();
        for (int i = 0; i < BirdSkins.Names.Count; i++)
        {
            string skin = BirdSkins.Names[i];
            // IndexOf gives -1 for a skin without a weapon. An armed skin gets the idle of its own
            // weapon, so army_seagull at index 1 plays idle_glock; the others alternate between
            // idle1 and idle2 by their number.
            int w = Array.IndexOf(WeaponSkins, skin);
            items.Add(new GalleryItem(skin, places[i], 0.95f) { Skeleton = ArtSkeletons.Bird, Skin = skin, Animation = w >= 0 ? "idle_" + Weapons[w] : (i % 2 == 0 ? "idle1" : "idle2"), Caption = $"{i} {skin}", CaptionOffset = -0.2f });
        }
        return new GalleryPage("Bird skins", items);
    }

    private static GalleryPage BirdAnimationsPage(string skin, string[] animations)
    {
        // The cell count follows the array, so names can be added without touching the layout
        // until the rows leave the view. The present 18 make five rows, the last at y = 3.3 - 4 ×
        // 1.62 = -3.18.
        var places = Grid(animations.Length, 4, 3.3f, 1.4f, 1.62f).ToList();
        var items = animations.Select((a, i) =>
        {
            // The fly-away leaves far up and to the left, the fall lies to the left: drawn smaller or moved
            // over so that they stay in their own cells.
            var (scale, shift) = a switch
            {
                "jump_fly" => (0.35f, new Vector2(0.35f, 0f)),
                "fail4" => (0.7f, new Vector2(0.3f, 0f)),
                _ => (0.7f, Vector2.Zero),
            };
            // The shift is added to the cell's centre in world units and is not scaled. For
            // jump_fly, at index 5, the cell (-0.7, 1.68) becomes (-0.35, 1.68).
            return new GalleryItem(a, places[i] + shift, scale) { Skeleton = ArtSkeletons.Bird, Skin = skin, Animation = a, Caption = a, CaptionOffset = -0.2f };
        }).ToList();
        return new GalleryPage($"Bird animations ({skin})", items);
    }

    private static GalleryPage WeaponsPage()
    {
        var items = new List<GalleryItem>();
        // One weapon a row: run, fail (a gun bird falls to the left, the knife bird to the right), attack (a
        // gun's shot over the run), idle.
        var places = Grid(16, 4, 3.4f, 1.4f, 2.15f).ToList();
        // Each weapon owns the four cells from 4 * w. The index into places decides the column,
        // not the order of the Add calls: + 0 is the run, + 1 the fail, + 2 the attack and + 3 the
        // idle. A fifth weapon would need a larger grid as well as a higher loop limit.
        for (int w = 0; w < 4; w++)
        {
            string weapon = Weapons[w], skin = WeaponSkins[w], run = "run_" + weapon;
            string attack = run + "_attack";
            items.Add(new GalleryItem(run, places[4 * w], 0.55f) { Skeleton = ArtSkeletons.Bird, Skin = skin, Animation = run, Caption = run });
            // A gun's attack is set over its run through Under, as run_ak47_attack over run_ak47.
            // The knife's attack has no Under and plays alone.
            items.Add(weapon == "knife"
                ? new GalleryItem(attack, places[4 * w + 2], 0.55f) { Skeleton = ArtSkeletons.Bird, Skin = skin, Animation = attack, Caption = "_attack" }
                : new GalleryItem(attack, places[4 * w + 2], 0.55f) { Skeleton = ArtSkeletons.Bird, Skin = skin, Animation = attack, Under = run, Caption = "_attack / run" });
            items.Add(new GalleryItem(run + "_fail", places[4 * w + 1], 0.55f) { Skeleton = ArtSkeletons.Bird, Skin = skin, Animation = run + "_fail", Caption = "_fail" });
            items.Add(new GalleryItem("idle_" + weapon, places[4 * w + 3], 0.55f) { Skeleton = ArtSkeletons.Bird, Skin = skin, Animation = "idle_" + weapon, Caption = "idle_" + weapon });
        }
        return new GalleryPage("Weapons", items);
    }

    /// <summary>A corn fruit laid out as a level would: 20 seeds on a ring of radius 1.8, the bird on the rim.</summary>
    private static GalleryPage FruitPage()
    {
        const float radius = 1.8f;
        const int n = 20;
        // Both corn layers are scaled by the ring's diameter, 2 × 1.8 = 3.6, and centred at y =
        // 0.3. The seeds and the bird below add the same 0.3, so a change to the centre has to be
        // made in all of them.
        var items = new List<GalleryItem>
        {
            new("back", new Vector2(0, 0.3f), 2f * radius) { Sprite = ArtSprites.CornBack, Order = -2 },
            new("middle", new Vector2(0, 0.3f), 2f * radius) { Sprite = ArtSprites.CornMiddle, Order = 1 },
        };
        string[] looks = [ArtSprites.SeedGood, ArtSprites.SeedBad, ArtSprites.SeedEaten, ArtSprites.SeedFreeze];
        for (int j = 0; j < n; j++)
        {
            // The half step keeps seeds off the very top: with 20 seeds 18° apart, the first sits
            // at 9° and the last at 351°, leaving the bird between them.
            float theta = (j + 0.5f) * 360f / n * MathF.PI / 180f;
            // Sine for x and cosine for y make the angle start at the top and run clockwise. Seed
            // 0, at 9°, lands at about (0.28, 2.08).
            var p = new Vector2(radius * MathF.Sin(theta), radius * MathF.Cos(theta) + 0.3f);
            // The remainder tests spread the special looks around the ring; j % 7 == 3, for
            // example, makes seeds 3, 10 and 17 bad.
            string look = j % 7 == 3 ? looks[1] : j % 9 == 5 ? looks[2] : j == 14 ? looks[3] : looks[0];
            items.Add(new GalleryItem("seed" + j, p, 2f) { Sprite = look });
        }
        // Stands 0.2 outside the ring, at y = 0.3 + 1.8 + 0.2 = 2.3. Its order of 5 is above the
        // seeds at 0 and the middle layer at 1; the insects take 6.
        items.Add(new GalleryItem("bird", new Vector2(0, 0.3f + radius + 0.2f), 1f) { Skeleton = ArtSkeletons.Bird, Skin = "chick", Animation = "run", Order = 5 });
        items.Add(new GalleryItem("insect", new Vector2(1.9f, 3.2f), 2f) { Skeleton = ArtSkeletons.InsectGood, Animation = "fly", Order = 6, Caption = "insect_good" });
        items.Add(new GalleryItem("wasp", new Vector2(-1.9f, 3.2f), 2f) { Skeleton = ArtSkeletons.InsectBad, Animation = "fly", Order = 6, Caption = "insect_bad" });
        return new GalleryPage("Corn fruit at level scale", items);
    }

    private static GalleryPage SeedsPage()
    {
        var items = new List<GalleryItem>();
        (string Label, string? Sprite, string? Skeleton, string? Anim)[] cells =
        [
            ("good", ArtSprites.SeedGood, null, null), ("bad", ArtSprites.SeedBad, null, null), ("eaten", ArtSprites.SeedEaten, null, null), ("eaten_middle", ArtSprites.SeedEatenMiddle, null, null),
            ("eaten_bad", ArtSprites.SeedEatenBad, null, null), ("eaten_bad_mid", ArtSprites.SeedEatenBadMiddle, null, null), ("background", ArtSprites.SeedBackground, null, null), ("freeze", ArtSprites.SeedFreeze, null, null),
            ("bomb", ArtSprites.SeedBomb, null, null), ("laser", null, ArtSkeletons.SeedLaser, "animation"), ("color", null, ArtSkeletons.SeedColor, "animation"), ("fire", null, ArtSkeletons.SeedFire, "animation"),
            ("respawn", null, ArtSkeletons.Respawn, "respawn"), ("worm idle", null, ArtSkeletons.Worm, "idle"), ("gold_idle", null, ArtSkeletons.Worm, "gold_idle"), ("worm appear", null, ArtSkeletons.Worm, "appear"),
            ("ufo fly", null, ArtSkeletons.Ufo, "fly"), ("ufo fire", null, ArtSkeletons.Ufo, "fire"), ("ufo start", null, ArtSkeletons.Ufo, "start"), ("tutor arrow", ArtSprites.TutorialArrow, null, null),
        ];
        // The 20 cells make five full rows, from y = 3.6 down to 3.6 - 4 × 1.75 = -3.4. Cells fill
        // in table order, so a new entry moves those after it.
        var places = Grid(cells.Length, 4, 3.6f, 1.35f, 1.75f).ToList();
        for (int i = 0; i < cells.Length; i++)
        {
            var (label, sprite, skeleton, anim) = cells[i];
            // One of sprite and skeleton is null in each table row, and both are passed on
            // unchanged, so the table alone decides which kind of item this is.
            items.Add(new GalleryItem(label, places[i], 2.2f) { Sprite = sprite, Skeleton = skeleton, Animation = anim, Caption = label, CaptionOffset = -0.62f });
            // The detonator is a second picture laid on the bomb's own cell at the same scale, so
            // it has no caption and takes order 1 to stay above the bomb.
            if (label == "bomb") items.Add(new GalleryItem("detonator", places[i], 2.2f) { Sprite = ArtSprites.SeedDetonator, Order = 1 });
        }
        return new GalleryPage("Seeds", items);
    }

    private static GalleryPage EffectsPage()
    {
        // The colour switch sits at the centre with order -1, as a backdrop for the other effects,
        // and is named in the page title instead of a caption.
        var items = new List<GalleryItem>
        {
            new("color_switch", new Vector2(0, 0), 0.75f) { Skeleton = ArtSkeletons.ColorSwitch, Animation = "idle", Order = -1 },
            new("explode", new Vector2(-1.3f, 2.6f), 1f) { Skeleton = ArtSkeletons.Explosion, Animation = "explode", Caption = "explode", CaptionOffset = -1.1f },
            new("explode_big", new Vector2(1.3f, 2.6f), 0.7f) { Skeleton = ArtSkeletons.Explosion, Animation = "explode_big", Caption = "explode_big", CaptionOffset = -1.1f },
            new("space", new Vector2(0, -2.2f), 0.35f) { Skeleton = ArtSkeletons.Space, Animation = "idle", Caption = "space (idle)", CaptionOffset = -2.4f },
            new("beam", new Vector2(0, 0.3f), 3f) { Sprite = ArtSprites.LaserBeam, Caption = "laser beam + blast", CaptionOffset = -0.35f },
            new("blast", new Vector2(1.5f, 0.3f), 1.5f) { Sprite = ArtSprites.LaserBlast },
        };
        string[] particles = [ArtSprites.Puff, ArtSprites.Dust, ArtSprites.Debris, ArtSprites.Sparkle, ArtSprites.Footprint, ArtSprites.Smoke];
        // One row of six at y = -0.9, from x = -2 to 2. A seventh particle would start a second
        // row at y = -1.9, over the space skeleton at -2.2.
        var places = Grid(particles.Length, 6, -0.9f, 0.8f, 1f).ToList();
        // The "fx/" prefix is cut from the caption only; Sprite needs the full name. Replace
        // leaves a name without the prefix as it is.
        for (int i = 0; i < particles.Length; i++) items.Add(new GalleryItem(particles[i], places[i], 2.5f) { Sprite = particles[i], Caption = particles[i].Replace("fx/", ""), CaptionOffset = -0.4f });
        return new GalleryPage("Effects (colour switch behind)", items);
    }

    /// <summary>
    /// Placed by hand without Grid. The glow and the appearing star share one position on purpose,
    /// with the glow at order -1 behind, and only the star is captioned.
    /// </summary>
    private static GalleryPage UiSkeletonsPage() => new("UI skeletons",
    [
        new("tutorial", new Vector2(0, 2.6f), 0.55f) { Skeleton = ArtSkeletons.Tutorial, Animation = "corn2", Caption = "tutorial corn2", CaptionOffset = -1.8f },
        new("logo", new Vector2(-0.3f, 0.2f), 0.55f) { Skeleton = ArtSkeletons.Logo, Animation = "animation", Caption = "logo", CaptionOffset = -0.55f },
        new("tap", new Vector2(-2f, -1.4f), 0.7f) { Skeleton = ArtSkeletons.TapHint, Animation = "animation", Caption = "tap_hint", CaptionOffset = -0.75f },
        new("skins", new Vector2(-0.65f, -1.4f), 0.55f) { Skeleton = ArtSkeletons.SkinsButton, Animation = "birds_idle_alert", Caption = "birds_idle_alert", CaptionOffset = -0.75f },
        new("bonus", new Vector2(0.65f, -1.4f), 0.55f) { Skeleton = ArtSkeletons.DailyBonus, Animation = "daily_bonus_active", Caption = "daily_bonus_active", CaptionOffset = -0.75f },
        new("skins2", new Vector2(2f, -1.4f), 0.55f) { Skeleton = ArtSkeletons.SkinsButton, Animation = "birds_idle", Caption = "birds_idle", CaptionOffset = -0.75f },
        new("glow", new Vector2(-1.4f, -3.4f), 0.6f) { Skeleton = ArtSkeletons.StarGlow, Animation = "appear", Order = -1 },
        new("star appear", new Vector2(-1.4f, -3.4f), 0.6f) { Skeleton = ArtSkeletons.ResultStar, Animation = "appear", Caption = "appear + glow", CaptionOffset = -0.7f },
        new("star white", new Vector2(0, -3.4f), 0.6f) { Skeleton = ArtSkeletons.ResultStar, Animation = "white", Caption = "white", CaptionOffset = -0.7f },
        new("star black", new Vector2(1.4f, -3.4f), 0.6f) { Skeleton = ArtSkeletons.ResultStar, Animation = "black", Caption = "black", CaptionOffset = -0.7f },
    ]);

    /// <summary>The settings, modes, daily-bonus and update panels' skeletons and buttons.</summary>
    private static GalleryPage MenuPage()
    {
        // Takes the first entry of BirdSkins.Names, so that list must not be empty.
        var items = new List<GalleryItem>
        {
            new("bonus bird", new Vector2(-1.3f, 2.4f), 1f) { Skeleton = ArtSkeletons.Bird, Skin = BirdSkins.Names[0], Animation = "bonus_idle", Caption = "bonus_idle", CaptionOffset = -0.3f },
            new("bonus worm", new Vector2(0.4f, 2.3f), 0.55f) { Skeleton = ArtSkeletons.BonusWorm, Animation = "hit", Caption = "bonus worm hit", CaptionOffset = -0.3f },
            new("konfeti", new Vector2(1.4f, 3.0f), 0.28f) { Skeleton = ArtSkeletons.BonusBursts, Animation = "konfeti", Caption = "konfeti", CaptionOffset = -0.9f },
            new("sign", new Vector2(0, 0.2f), 0.6f) { Skeleton = ArtSkeletons.UpdateSign, Animation = "idle", Caption = "update sign", CaptionOffset = -1.0f },
        };
        string[] buttons = ["sound_on", "sound_off", "music_on", "music_off", "reset", "folder", "feeding", "football"];
        // Eight buttons in two rows, at y = -1.6 and -2.8, below the update sign at 0.2.
        var places = Grid(buttons.Length, 4, -1.6f, 1.2f, 1.2f).ToList();
        for (int i = 0; i < buttons.Length; i++) items.Add(new GalleryItem(buttons[i], places[i], 0.5f) { Sprite = ArtSprites.Button(buttons[i]), Caption = buttons[i], CaptionOffset = -0.55f });
        return new GalleryPage("Menus", items);
    }

    private static GalleryPage UiPicturesPage(ArtKit art)
    {
        _ = art;
        var items = new List<GalleryItem>
        {
            new("banner_completed", new Vector2(0, 3.5f), 0.6f) { Sprite = ArtSprites.BannerCompleted },
            new("banner_failed", new Vector2(0, 2.2f), 0.6f) { Sprite = ArtSprites.BannerFailed },
            new("star_bar", new Vector2(0, 1.1f), 0.7f) { Sprite = ArtSprites.StarBar },
        };
        // The stars use the bar's own height, 1.1, at x = -0.85, 0 and 0.85, and take order 1 to
        // lie over it. Two are full and the third is empty, so both pictures can be compared.
        var stars = Grid(3, 3, 1.1f, 0.85f, 1f).ToList();
        for (int i = 0; i < 3; i++) items.Add(new GalleryItem("star" + i, stars[i], 0.65f) { Sprite = i == 2 ? ArtSprites.StarEmpty : ArtSprites.StarFull, Order = 1 });
        var names = UiPartsNames();
        // The 18 names fill three rows, at y = 0, -1.05 and -2.1. The panels further down are
        // fixed at y = -4.1, and a fifth row would fall at -4.2, on top of them.
        var places = Grid(names.Length, 6, 0.0f, 0.9f, 1.05f).ToList();
        for (int i = 0; i < names.Length; i++) items.Add(new GalleryItem(names[i], places[i], 0.42f) { Sprite = names[i], Caption = names[i].Replace("ui/", "").Replace("button_", ""), CaptionOffset = -0.48f });
        items.Add(new GalleryItem("panel", new Vector2(-1.5f, -4.1f), 0.5f) { Sprite = ArtSprites.Panel, Caption = "panel", CaptionOffset = -0.2f });
        items.Add(new GalleryItem("panel_dark", new Vector2(0, -4.1f), 0.5f) { Sprite = ArtSprites.PanelDark, Caption = "panel_dark", CaptionOffset = -0.2f });
        items.Add(new GalleryItem("bar", new Vector2(1.6f, -4.1f), 0.5f) { Sprite = ArtSprites.BarBack });
        return new GalleryPage("UI pictures", items);
    }

    /// <summary>
    /// Returns names ready to use as Sprite: the short button names go through ArtSprites.Button,
    /// and the rest are already complete. The order here is the order of the cells.
    /// </summary>
    private static string[] UiPartsNames() =>
    [
        .. new[] { "play", "pause", "resume", "home", "levels", "skins", "settings", "share", "replay", "continue", "skip_video", "close" }.Select(ArtSprites.Button),
        ArtSprites.Coin, ArtSprites.PowerupColor, ArtSprites.PowerupIce, ArtSprites.PowerupFire, "ui/gift", "ui/alert_badge",
    ];

    private static GalleryPage BackgroundsPage()
    {
        // Fog is added by hand after the fruit names and gets the last cell. The Select below has
        // to single it out, because its picture comes from FogBackground and not from
        // Background(k).
        var kinds = FruitArt.All.Select(a => a.Name).Append("Fog").ToArray();
        var places = Grid(kinds.Length, 5, 3.3f, 1.12f, 2.35f).ToList();
        var items = kinds.Select((k, i) => new GalleryItem(k, places[i], 0.19f) { Sprite = k == "Fog" ? ArtSprites.FogBackground : ArtSprites.Background(k), Caption = k, CaptionOffset = -1.08f }).ToList();
        // Frost and fog are placed by hand on the grid's own spacing: y = 3.3 - 3 × 2.35 = -3.75
        // is the fourth row, and x = 1.12 and 2.24 are the last two columns of a full row. They do
        // not follow if the grid's numbers change.
        items.Add(new GalleryItem("frost", new Vector2(1.12f, -3.75f), 0.1f) { Sprite = ArtSprites.Frost, Caption = "frost", CaptionOffset = -1.08f, Order = 1 });
        items.Add(new GalleryItem("fog", new Vector2(2.24f, -3.75f), 0.1f) { Sprite = ArtSprites.Fog, Caption = "fog", CaptionOffset = -1.08f, Order = 1 });
        return new GalleryPage("Backgrounds", items);
    }
}
