/*
 * Paints the pictures and sketches the animations that level play shows. Create is the single
 * entry point and fills one LevelLooks: still pictures come straight from PlaceholderPainter, and
 * moving ones from a method that lays sprites out as named parts of a SkeletonSketch and adds
 * keyed animations. Shapes are given as distance functions in pixels, while sprite and part sizes
 * are in world units. Animations, parts and events are found by their text names, so renaming one
 * here means changing whatever plays or listens for it.
 */
namespace Grainhop.Content;

/// <summary>
/// Stand-in looks for level play, painted in plain C#: flat-coloured kernels, a bomb, a crystal, a flame,
/// a saucer, a worm, bursts, insects, a corn cob, overlays, backgrounds and a round bird. Every animation
/// the game plays on them exists with a simple motion, so play reads on screen before the art is in.
/// </summary>
internal static class PlaceholderLooks
{
    private static readonly Color Ink = new(0.23f, 0.14f, 0.08f);
    private static readonly Color Corn = new(1f, 0.82f, 0.2f);
    private static readonly Color BadKernel = new(0.3f, 0.18f, 0.35f);
    private static readonly Color Remains = new(0.85f, 0.72f, 0.45f);

    /// <summary>
    /// Nothing is cached here: each call paints new textures and builds new skeletons, so callers
    /// should keep the result.
    /// </summary>
    public static LevelLooks Create()
    {
        // Painted white so that the colour given to a particle system decides how the puff looks.
        var puff = PlaceholderPainter.Sprite(PlaceholderPainter.SoftDot("puff", 64, Color.White), 0.3f);
        return new LevelLooks
        {
            SeedGood = Kernel("seed_good", Corn, 0.3f, 0.4f),
            SeedBad = Kernel("seed_bad", BadKernel, 0.3f, 0.4f),
            SeedEaten = Kernel("seed_eaten", Remains, 0.2f, 0.26f),
            SeedEatenBad = Kernel("seed_eaten_bad", new Color(0.45f, 0.36f, 0.42f), 0.2f, 0.26f),
            SeedBackground = PlaceholderPainter.Sprite(PlaceholderPainter.Ellipse("seed_back", 68, 88, new Color(0.98f, 0.93f, 0.7f, 0.8f), new Color(0.6f, 0.45f, 0.2f, 0.6f), 2f), 0.34f),
            SeedDetonator = Bomb(),
            SeedFreeze = PlaceholderPainter.Sprite(Diamond("seed_freeze", new Color(0.6f, 0.88f, 1f)), 0.32f),
            TutorArrow = PlaceholderPainter.Sprite(PlaceholderPainter.Arrow("tutor_arrow", 48, 48, new Color(1f, 0.35f, 0.3f), Color.White), 0.3f),
            SeedLaser = Pulsing("seed_laser", PlaceholderPainter.Disc("laser_gem", 64, new Color(0.3f, 1f, 0.45f), new Color(0.05f, 0.35f, 0.15f), 4f), 0.3f),
            SeedColor = Rainbow(),
            SeedFire = Flame(),
            Ufo = Saucer(),
            Respawn = Growing(),
            Worm = WormSketch(),
            Explosion = ExplosionSketch(),
            CornMiddle = PlaceholderPainter.Sprite(PlaceholderPainter.Disc("corn_middle", 256, new Color(1f, 0.9f, 0.45f), new Color(0.75f, 0.55f, 0.15f), 8f), 0.8f),
            CornBack = PlaceholderPainter.Sprite(PlaceholderPainter.Disc("corn_back", 256, new Color(0.45f, 0.72f, 0.3f, 0.9f), new Color(0.2f, 0.4f, 0.15f), 6f), 1.25f),
            LaserBeam = PlaceholderPainter.Sprite(PlaceholderPainter.Bar("laser_beam", 128, 16, new Color(0.55f, 1f, 0.6f, 0.9f), new Color(0.1f, 0.6f, 0.25f)), 1f),
            LaserBlast = PlaceholderPainter.Sprite(PlaceholderPainter.Burst("laser_blast", 64, 6, new Color(0.6f, 1f, 0.5f), new Color(0.1f, 0.5f, 0.2f)), 0.5f),
            Puff = puff,
            Debris = PlaceholderPainter.Sprite(PlaceholderPainter.Disc("debris", 24, Corn, Ink, 2f), 0.16f),
            InsectGood = Insect("insect_good", new Color(0.9f, 0.15f, 0.15f)),
            InsectBad = Insect("insect_bad", new Color(1f, 0.8f, 0.1f)),
            ColorSwitch = Overlay("color_switch", new Color(1f, 0.55f, 0.85f, 0.3f)),
            Space = Overlay("space", new Color(0.1f, 0.1f, 0.35f, 0.35f)),
            Frost = PlaceholderPainter.Sprite(PlaceholderPainter.SoftDot("frost", 128, new Color(0.75f, 0.92f, 1f, 0.45f)), 4f),
            Backgrounds = Backgrounds(),
            FogBackground = Sky("bg_fog", new Color(0.62f, 0.66f, 0.7f), new Color(0.35f, 0.38f, 0.42f)),
            Bird = BirdSketch(),
        };
    }

    /// <summary>
    /// Paints 200 pixels per world unit, so a 0.3 × 0.4 kernel becomes a 60 × 80 texture. Only the
    /// width goes to Sprite; the height follows from the texture's proportions.
    /// </summary>
    private static Sprite Kernel(string name, Color fill, float width, float height) =>
        PlaceholderPainter.Sprite(PlaceholderPainter.Ellipse(name, (int)(width * 200), (int)(height * 200), fill, Ink, 3f), width);

    private static Sprite Bomb()
    {
        const int size = 72;
        // The function gives the distance to the shape's edge in pixels, negative inside. Taking
        // the smaller of two distances joins the shapes: the ball has radius 27.36 and its top is
        // at y 14.4, while the fuse box reaches down to 17.64, so they overlap with no gap.
        var body = PlaceholderPainter.Shape("seed_bomb", size, size, (x, y) =>
        {
            float dx = x - size / 2f, dy = y - size * 0.58f;
            float ball = MathF.Sqrt(dx * dx + dy * dy) - size * 0.38f;
            float fx = x - size * 0.5f, fy = y - size * 0.12f;
            float fuse = MathF.Max(MathF.Abs(fx) - 4f, MathF.Abs(fy) - 9f);
            return MathF.Min(ball, fuse);
        }, new Color(0.9f, 0.2f, 0.15f), Ink, 3f);
        return PlaceholderPainter.Sprite(body, 0.34f);
    }

    private static Texture2D Diamond(string name, Color fill)
    {
        const int size = 64;
        // Adding the two absolute offsets gives a diamond, and the factor 1.3 narrows it: the
        // limit is 29.44, so it reaches 29.44 pixels up and down but only about 22.6 to each side.
        return PlaceholderPainter.Shape(name, size, size, (x, y) => (MathF.Abs(x - size / 2f) * 1.3f + MathF.Abs(y - size / 2f)) - size * 0.46f, fill, new Color(0.15f, 0.35f, 0.6f), 3f);
    }

    private static SkeletonData Pulsing(string name, Texture2D texture, float size)
    {
        var s = new SkeletonSketch(name).Part("gem", PlaceholderPainter.Sprite(texture, size), size, size);
        // The last key repeats the first, so the pulse can loop without a jump.
        s.Animation("animation", 0.8f).Scale(0f, 1f).Scale(0.4f, 1.15f).Scale(0.8f, 1f);
        return s.Data;
    }

    private static SkeletonData Rainbow()
    {
        // White fill lets the tints below show as their own colours. The tint at 1.5 s equals the
        // one at 0 s, and 360 degrees equals 0, so the loop has no seam.
        var disc = PlaceholderPainter.Sprite(PlaceholderPainter.Disc("seed_color", 64, Color.White, Ink, 4f), 0.32f);
        var s = new SkeletonSketch("seed_color").Part("disc", disc, 0.32f, 0.32f);
        s.Animation("animation", 1.5f)
            .Tint("disc", 0f, new Color(1f, 0.35f, 0.35f)).Tint("disc", 0.5f, new Color(0.35f, 1f, 0.4f))
            .Tint("disc", 1f, new Color(0.4f, 0.5f, 1f)).Tint("disc", 1.5f, new Color(1f, 0.35f, 0.35f))
            .Rotate(0f, 0f).Rotate(1.5f, 360f);
        return s.Data;
    }

    private static SkeletonData Flame()
    {
        var flame = PlaceholderPainter.Sprite(PlaceholderPainter.Ellipse("seed_fire", 48, 72, new Color(1f, 0.5f, 0.1f), new Color(0.7f, 0.15f, 0.05f), 3f), 0.26f);
        var s = new SkeletonSketch("seed_fire").Part("flame", flame, 0.26f, 0.39f);
        // The flame gets thinner as it gets taller and returns to its first shape at the end,
        // ready to repeat.
        s.Animation("animation", 0.5f).Scale(0f, 1f, 1f).Scale(0.25f, 0.9f, 1.15f).Scale(0.5f, 1f, 1f);
        return s.Data;
    }

    private static SkeletonData Saucer()
    {
        const int w = 96, h = 56;
        var saucer = PlaceholderPainter.Shape("ufo", w, h, (x, y) =>
        {
            float hull = MathF.Sqrt(Sq((x - w / 2f) / (w / 2f - 2f)) + Sq((y - h * 0.68f) / (h * 0.28f))) - 1f;
            float dome = MathF.Sqrt(Sq((x - w / 2f) / (w * 0.2f)) + Sq((y - h * 0.38f) / (h * 0.32f))) - 1f;
            // Hull and dome are measured as ratios, where 0 is the edge of the ellipse.
            // Multiplying by the hull's half height, 15.68, turns them back into rough pixels, so
            // the outline width of 3 keeps its meaning; one pixel below the hull gives exactly 1.
            return MathF.Min(hull, dome) * h * 0.28f;
        }, new Color(0.65f, 0.75f, 0.85f), new Color(0.15f, 0.2f, 0.3f), 3f);
        var s = new SkeletonSketch("ufo").Part("saucer", PlaceholderPainter.Sprite(saucer, 0.45f), 0.45f, 0.26f);
        // Move takes time, x and y. The saucer comes down from 1 unit above while it grows, and
        // ends at the rest position and full size from which "fly" begins.
        s.Animation("start", 0.5f).Scale(0f, 0.2f).Scale(0.5f, 1f).Move(0f, 0f, 1f).Move(0.5f, 0f, 0f);
        s.Animation("fly", 1f).Move(0f, 0f, 0f).Move(0.5f, 0f, 0.06f).Move(1f, 0f, 0f);
        s.Animation("fire", 0.3f).Scale(0f, 1.25f).Scale(0.3f, 1f).Tint("saucer", 0f, new Color(1f, 1f, 0.5f)).Tint("saucer", 0.3f, Color.White);
        // Rises 2 units while fading to clear, so it is already invisible when the animation ends.
        s.Animation("disappear", 0.5f).Move(0f, 0f, 0f).Move(0.5f, 0f, 2f).Tint("saucer", 0f, Color.White).Tint("saucer", 0.5f, Color.White.WithAlpha(0f));
        return s.Data;
    }

    private static SkeletonData Growing()
    {
        var kernel = Kernel("seed_respawn", Corn, 0.3f, 0.4f);
        var s = new SkeletonSketch("respawn").Part("kernel", kernel, 0.3f, 0.4f);
        // The length and the last keys of Scale and Tint repeat the same number. Change all three
        // together, or the kernel will reach full size and colour before or after the animation
        // ends.
        s.Animation("respawn", 5.83333f).Scale(0f, 0.05f).Scale(5.83333f, 1f).Tint("kernel", 0f, Color.White.WithAlpha(0.4f)).Tint("kernel", 5.83333f, Color.White);
        return s.Data;
    }

    private static SkeletonData WormSketch()
    {
        var hole = PlaceholderPainter.Sprite(PlaceholderPainter.Ellipse("worm_hole", 48, 24, new Color(0.15f, 0.08f, 0.05f), Ink, 2f), 0.24f);
        var pink = PlaceholderPainter.Sprite(PlaceholderPainter.Bar("worm", 32, 80, new Color(1f, 0.55f, 0.6f), new Color(0.5f, 0.15f, 0.2f)), 0.16f);
        var gold = PlaceholderPainter.Sprite(PlaceholderPainter.Bar("worm_gold", 32, 80, new Color(1f, 0.85f, 0.2f), new Color(0.55f, 0.35f, 0.05f)), 0.16f);
        // One skeleton serves both worms. The hole is visible from the start, and the pink and
        // gold bodies are hidden until an animation shows one. A body's centre at 0.22 less half
        // its 0.4 height gives 0.02, so its foot sits at the hole's centre.
        var s = new SkeletonSketch("worm")
            .Part("hole", hole, 0.24f, 0.12f, 0f, 0.02f)
            .Part("worm", pink, 0.16f, 0.4f, 0f, 0.22f, visible: false)
            .Part("gold", gold, 0.16f, 0.4f, 0f, 0.22f, visible: false);
        // Builds the same four animations for each body, for example "appear" for the pink worm
        // and "gold_appear" for the gold one.
        foreach (var (prefix, part) in new[] { ("", "worm"), ("gold_", "gold") })
        {
            s.Animation(prefix + "hole", 1f).Hide(part, 0f);
            s.Animation(prefix + "appear", 0.333f).Show(part).Scale(0f, 1f, 0.1f).Scale(0.333f, 1f, 1f);
            s.Animation(prefix + "idle", 1f).Show(part).Rotate(0f, -8f).Rotate(0.5f, 8f).Rotate(1f, -8f);
            // Shrinks to a tenth of the height and only then hides the body, so it seems to sink
            // and does not blink out.
            s.Animation(prefix + "hide", 0.333f).Show(part).Scale(0f, 1f, 1f).Scale(0.333f, 1f, 0.1f).Hide(part, 0.333f);
        }
        return s.Data;
    }

    private static SkeletonData ExplosionSketch()
    {
        var burst = PlaceholderPainter.Sprite(PlaceholderPainter.Burst("explosion", 128, 9, new Color(1f, 0.62f, 0.15f), new Color(0.7f, 0.2f, 0.05f)), 0.6f);
        var s = new SkeletonSketch("explosion").Part("burst", burst, 0.6f, 0.6f, visible: false);
        s.Animation("explode", 0.8f).Show("burst").Scale(0f, 0.3f).Scale(0.8f, 1.8f).Rotate(0f, 0f).Rotate(0.8f, 40f)
            .Tint("burst", 0f, Color.White).Tint("burst", 0.8f, Color.White.WithAlpha(0f)).Hide("burst", 0.8f);
        // The burst is 0.6 units wide, so scale 5 makes it 3 units at 0.3 s. It is clear and
        // hidden by 0.9 s; the scale and turn keys that run on to 1.25 s are not seen.
        s.Animation("explode_big", 1.25f).Show("burst").Scale(0f, 1f).Scale(0.3f, 5f).Scale(1.25f, 7f).Rotate(0f, 0f).Rotate(1.25f, 60f)
            .Tint("burst", 0f, Color.White).Tint("burst", 0.3f, Color.White.WithAlpha(0.8f)).Tint("burst", 0.9f, Color.White.WithAlpha(0f)).Hide("burst", 0.9f);
        return s.Data;
    }

    private static SkeletonData Insect(string name, Color shell)
    {
        const int size = 72;
        var body = PlaceholderPainter.Shape(name, size, size, (x, y) =>
        {
            float dx = x - size / 2f, dy = y - size * 0.55f;
            // The back is a circle of radius 25.92 starting at y 13.68, and the head one of radius
            // 10.08 ending at 21.6, so the two overlap and share one outline.
            float back = MathF.Sqrt(dx * dx + dy * dy) - size * 0.36f;
            float head = MathF.Sqrt(dx * dx + Sq(y - size * 0.16f)) - size * 0.14f;
            return MathF.Min(back, head);
        }, shell, Ink, 3f);
        var wing = PlaceholderPainter.Sprite(PlaceholderPainter.Ellipse(name + "_wing", 40, 24, new Color(0.85f, 0.95f, 1f, 0.7f), new Color(0.3f, 0.4f, 0.5f, 0.8f), 2f), 0.2f);
        var s = new SkeletonSketch(name)
            .Part("wing", wing, 0.2f, 0.12f, 0f, 0.16f)
            .Part("shell", PlaceholderPainter.Sprite(body, 0.34f), 0.34f, 0.34f);
        // Only the wing's opacity changes, from full to 0.3 and back within 0.2 s, which reads as
        // fast beating.
        s.Animation("animation", 0.2f).Tint("wing", 0f, Color.White).Tint("wing", 0.1f, Color.White.WithAlpha(0.3f)).Tint("wing", 0.2f, Color.White);
        return s.Data;
    }

    private static SkeletonData Overlay(string name, Color color)
    {
        // Painted without the colour's own alpha because the tints below apply it. Keeping it in
        // both places would multiply it: 0.3 would come out as 0.09.
        var sheet = PlaceholderPainter.Sprite(PlaceholderPainter.SoftDot(name, 64, color.WithAlpha(1f)), 1f);
        // The sheet is stretched to 16 × 22 units, well over the view's height of 10, and stays
        // hidden until an animation shows it.
        var s = new SkeletonSketch(name).Part("sheet", sheet, 16f, 22f, visible: false);
        var clear = Color.White.WithAlpha(0f);
        var shown = Color.White.WithAlpha(color.A);
        s.Animation("appear", 0.3f).Show("sheet").Tint("sheet", 0f, clear).Tint("sheet", 0.3f, shown);
        // Starts and ends at the opacity where "appear" stops and "disappear" starts, so the three
        // join smoothly. In between it dips to 70 %, for example from 0.3 to 0.21.
        s.Animation("idle", 1f).Show("sheet").Tint("sheet", 0f, shown).Tint("sheet", 0.5f, shown.WithAlpha(color.A * 0.7f)).Tint("sheet", 1f, shown);
        s.Animation("disappear", 0.4f).Show("sheet").Tint("sheet", 0f, shown).Tint("sheet", 0.4f, clear).Hide("sheet", 0.4f);
        return s.Data;
    }

    /// <summary>
    /// The order matters: LevelPlayBuilder treats the index as a FruitType value, so a new sky has
    /// to go at the position of its fruit.
    /// </summary>
    private static IReadOnlyList<Sprite> Backgrounds()
    {
        (Color Top, Color Bottom)[] skies =
        [
            (new(0.55f, 0.8f, 0.95f), new(0.95f, 0.9f, 0.7f)),   // corn
            (new(0.6f, 0.85f, 0.6f), new(0.9f, 0.95f, 0.75f)),   // pea
            (new(0.5f, 0.8f, 0.6f), new(1f, 0.75f, 0.75f)),      // watermelon
            (new(0.7f, 0.45f, 0.55f), new(1f, 0.85f, 0.8f)),     // garnet
            (new(0.85f, 0.55f, 0.7f), new(1f, 0.9f, 0.9f)),      // raspberry
            (new(0.45f, 0.4f, 0.65f), new(0.85f, 0.8f, 0.95f)),  // blackberry
            (new(0.9f, 0.55f, 0.55f), new(1f, 0.9f, 0.85f)),     // cherry
            (new(0.55f, 0.7f, 0.9f), new(0.9f, 0.95f, 1f)),      // rotator
            (new(0.65f, 0.8f, 0.5f), new(0.95f, 0.95f, 0.8f)),   // pistachio
            (new(0.8f, 0.65f, 0.5f), new(1f, 0.95f, 0.85f)),     // almond
            (new(0.7f, 0.55f, 0.4f), new(0.95f, 0.88f, 0.75f)),  // hazelnut
            (new(0.6f, 0.7f, 0.4f), new(0.95f, 0.95f, 0.7f)),    // durian
            (new(0.85f, 0.5f, 0.45f), new(0.95f, 0.95f, 0.8f)),  // apple
        ];
        var list = new List<Sprite>(skies.Length);
        for (int i = 0; i < skies.Length; i++) list.Add(Sky("bg_" + i, skies[i].Top, skies[i].Bottom));
        return list;
    }

    /// <summary>A vertical gradient 9 × 16 world units, for a background behind the fruit.</summary>
    private static Sprite Sky(string name, Color top, Color bottom)
    {
        // 36 × 64 pixels shown 9 units wide is 4 pixels per unit, which gives the height of 16.
        var tex = new Texture2D(36, 64, name);
        for (int y = 0; y < tex.Height; y++)
        {
            // Dividing by the height less one makes row 0 exactly top and row 63 exactly bottom.
            // The 1f also keeps this from being an integer division, which would give 0 for all
            // rows but the last.
            var c = Color.Lerp(top, bottom, y / (tex.Height - 1f));
            for (int x = 0; x < tex.Width; x++) tex.SetPixel(x, y, c);
        }
        tex.Apply();
        return PlaceholderPainter.Sprite(tex, 9f);
    }

    private static SkeletonData BirdSketch()
    {
        var body = PlaceholderPainter.Disc("bird_body", 96, new Color(1f, 0.88f, 0.3f), Ink, 4f);
        var beak = PlaceholderPainter.Arrow("bird_beak", 32, 32, new Color(1f, 0.5f, 0.1f), Ink);
        var eye = PlaceholderPainter.Disc("bird_eye", 16, new Color(0.1f, 0.08f, 0.08f), Ink, 1f);
        var legs = PlaceholderPainter.Bar("bird_legs", 48, 12, new Color(1f, 0.5f, 0.1f), Ink);
        var s = new SkeletonSketch("bird")
            .Part("legs", PlaceholderPainter.Sprite(legs, 0.3f), 0.3f, 0.08f, 0f, 0.05f)
            .Part("body", PlaceholderPainter.Sprite(body, 0.7f), 0.7f, 0.7f, 0f, 0.45f)
            .Part("eye", PlaceholderPainter.Sprite(eye, 0.1f), 0.1f, 0.1f, 0.16f, 0.6f)
            // The beak points down in its picture; turned a quarter, it points forward (+x).
            .Part("beak", PlaceholderPainter.Sprite(beak, 0.2f), 0.2f, 0.2f, 0.38f, 0.45f, rotation: 90f);

        // The bird is down at 0, 0.2 and 0.4 s. Steps fire at the first two only, because in a
        // loop 0.4 s is the next round's 0 and would sound twice.
        foreach (var run in new[] { "run", "run_water", "run_ak47", "run_glock", "run_shotgun", "run_knife" })
        {
            s.Animation(run, 0.4f).Move(0f, 0f, 0f).Move(0.1f, 0f, 0.08f).Move(0.2f, 0f, 0f).Move(0.3f, 0f, 0.08f).Move(0.4f, 0f, 0f)
                .Event(0f, "step").Event(0.2f, "step");
        }
        foreach (var peck in new[] { "jump", "jump_empty", "run_knife_attack" })
        {
            // Positive angles turn counter-clockwise, so -35 dips the forward-pointing beak
            // towards the ground. The body is widest and flattest at that same moment, 0.1 s.
            s.Animation(peck, 0.25f).Rotate(0f, 0f).Rotate(0.1f, -35f).Rotate(0.25f, 0f).Scale(0f, 1f).Scale(0.1f, 1.1f, 0.9f).Scale(0.25f, 1f);
        }
        foreach (var shot in new[] { "run_ak47_attack", "run_glock_attack", "run_shotgun_attack" })
        {
            s.Animation(shot, 0.2f).Tint("beak", 0f, new Color(1f, 1f, 0.4f)).Tint("beak", 0.2f, Color.White);
        }
        foreach (var fail in new[] { "jump_fail", "run_ak47_fail", "run_glock_fail", "run_shotgun_fail", "run_knife_fail" })
        {
            // Turning by +80 tips the bird over backwards, away from its beak. Fall and greying
            // finish at 0.4 s, and the pose then holds until 0.6 s.
            s.Animation(fail, 0.6f).Rotate(0f, 0f).Rotate(0.4f, 80f).Tint("body", 0f, Color.White).Tint("body", 0.4f, new Color(0.7f, 0.7f, 0.75f)).Event(0.2f, "fail");
        }
        // Here the bird is thrown 1.5 units up while spinning, but it raises the same "fail" event
        // at 0.2 s as the falls above, so listeners can treat them alike.
        s.Animation("jump_fly", 0.8f).Move(0f, 0f, 0f).Move(0.8f, 0f, 1.5f).Rotate(0f, 0f).Rotate(0.8f, 300f).Event(0.2f, "fail");
        foreach (var idle in new[] { "idle1", "idle2", "idle_ak47", "idle_glock", "idle_shotgun", "idle_knife" })
        {
            s.Animation(idle, 1.2f).Scale(0f, 1f).Scale(0.6f, 1.04f, 0.97f).Scale(1.2f, 1f);
        }
        for (int i = 1; i <= 5; i++)
        {
            string n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The sway grows with the number: 12 × i / 3 gives 4 degrees for dance1, 12 for dance3
            // and 20 for dance5.
            s.Animation("dance" + n, 0.6f).Rotate(0f, -12f * i / 3f).Rotate(0.3f, 12f * i / 3f).Rotate(0.6f, -12f * i / 3f);
            // Both keys hold 70 degrees, so the bird lies still for the whole 1.5 s and only the
            // "couch" event happens, at 0.7 s.
            s.Animation("fail" + n, 1.5f).Rotate(0f, 70f).Rotate(1.5f, 70f).Event(0.7f, "couch");
        }
        return s.Data;
    }

    private static float Sq(float v) => v * v;
}
