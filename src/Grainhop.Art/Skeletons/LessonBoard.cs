namespace Grainhop.Art.Skeletons;

/// <summary>
/// The lesson board the HUD shows before play: a cream board whose upper part shows the rule in pictures
/// (its line of text sits under them, on the HUD). The seed lessons ("corn", "corn2", "tnt", "worm") play on
/// three seed places in a row; each fruit kind's skin, named after its art, puts the kind's own seeds there,
/// and each kind adds the parts and the clip of its own lesson (<see cref="FruitArt.LessonParts"/>,
/// <see cref="FruitArt.LessonClips"/>). One board unit is 105 canvas units on the HUD.
/// </summary>
internal sealed class LessonBoard
{
    /// <summary>Height of the row the seed lessons play on, above the text.</summary>
    public const float Row = 0.95f;

    /// <summary>Where the pointing finger rests, out of the way; its tip is the picture's centre.</summary>
    public static readonly Vector2 FingerRest = new(1.2f, -0.55f);

    /// <summary>The finger's tip lands this far from a target's centre, so the target stays in sight.</summary>
    private static readonly Vector2 TipOffset = new(0.2f, -0.4f);

    /// <summary>Scale of a seed picture (0.34 × 0.44 units) in a seed place.</summary>
    public const float SeedScale = 3.2f;

    private LessonBoard(SkeletonBuilder builder, ArtKit art)
    {
        Builder = builder;
        Art = art;
    }

    public SkeletonBuilder Builder { get; }

    public ArtKit Art { get; }

    public SkeletonData Data => Builder.Data;

    /// <summary>The skin that dresses the board in <paramref name="kind"/>'s seeds (a fruit art's name).</summary>
    public Skin SkinOf(string kind) => Builder.Skin(kind);

    public Sprite Sprite(string name) => Art.Sprite(name);

    public ClipBuilder Clip(string name, float duration) => new(Data, name, duration);

    /// <summary>
    /// A bone under <paramref name="parent"/>, with a slot of the same name that can draw <paramref name="picture"/>
    /// at <paramref name="scale"/>: hidden until a clip shows it by the picture's name, as every part of a kind's lesson is.
    /// </summary>
    public void Part(string name, string parent, float x, float y, string picture, float scale = 1f, float rotation = 0f, Color? tint = null)
    {
        Builder.Bone(name, parent, x, y, rotation);
        Builder.Slot(name, name, null, tint);
        Builder.Attach(name, picture, Sprite(picture), 0, 0, 0, scale);
    }

    /// <summary>A further picture for a part's slot, by the picture's name.</summary>
    public void Also(string slot, string picture, float scale = 1f) => Builder.Attach(slot, picture, Sprite(picture), 0, 0, 0, scale);

    /// <summary>
    /// <paramref name="count"/> parts on a ring of <paramref name="radius"/> round <paramref name="parent"/>,
    /// the first at <paramref name="startDegrees"/> (0 is up) and the rest clockwise, each turned to face out; their names.
    /// </summary>
    public string[] Ring(string prefix, string parent, int count, float radius, string picture, float scale, float startDegrees = 0f)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            float deg = startDegrees + 360f * i / count;
            float rad = deg * MathF.PI / 180f;
            names[i] = prefix + i;
            Part(names[i], parent, radius * MathF.Sin(rad), radius * MathF.Cos(rad), picture, scale, -deg);
        }
        return names;
    }

    /// <summary>
    /// A small fruit at (x, y): its back and middle pictures (on the bone <c>{name}_core</c>) scaled to a ring of
    /// <paramref name="radius"/> as the fruits scale them, and <paramref name="count"/> seeds (<paramref name="seed"/>, with its eaten look
    /// as "eaten") on the ring facing out, sized as the fruit sizes them; the seeds' names.
    /// </summary>
    public string[] Fruit(string name, float x, float y, float radius, string? back, string? middle, int count, string seed, string eaten, float seedSize = 1f)
    {
        Builder.Bone(name, "board", x, y);
        Builder.Bone(name + "_core", name, 0, 0);
        if (back is not null)
        {
            Builder.Slot(name + "_back", name + "_core", null);
            Builder.Attach(name + "_back", "back", Sprite(back), 0, 0, 0, 2f * radius);
        }
        if (middle is not null)
        {
            Builder.Slot(name + "_middle", name + "_core", null);
            Builder.Attach(name + "_middle", "middle", Sprite(middle), 0, 0, 0, 2f * radius);
        }
        var seeds = Ring(name + "_s", name, count, radius, seed, seedSize * 20f * radius / count);
        foreach (var s in seeds) Also(s, eaten, seedSize * 20f * radius / count);
        return seeds;
    }

    /// <summary>
    /// A nut as the nut seeds draw it, closed: the hollow, the kernel ("kernel" or "bad") and the two shell
    /// halves hinged at its base (<c>{name}_shell_l</c>, <c>{name}_shell_r</c>, <c>{name}_kernel</c>), shown by <see cref="ShowNut"/>.
    /// </summary>
    public void Nut(string name, string nut, float x, float y, float scale)
    {
        const float hinge = -0.36f;
        Builder.Bone(name, "board", x, y, 0f, scale);
        Builder.Bone(name + "_kernel", name, 0, 0);
        Builder.Bone(name + "_shell_l", name, 0, hinge);
        Builder.Bone(name + "_shell_r", name, 0, hinge);
        Builder.Slot(name + "_inside", name, null);
        Builder.Slot(name + "_kernel", name + "_kernel", null);
        Builder.Slot(name + "_shell_l", name + "_shell_l", null);
        Builder.Slot(name + "_shell_r", name + "_shell_r", null);
        Builder.Attach(name + "_inside", "inside", Sprite($"nut/{nut}_inside"));
        Builder.Attach(name + "_kernel", "kernel", Sprite($"nut/{nut}_kernel"));
        Builder.Attach(name + "_kernel", "bad", Sprite($"nut/{nut}_kernel_bad"));
        Builder.Attach(name + "_shell_l", "shell", Sprite($"nut/{nut}_shell_left"), 0, -hinge);
        Builder.Attach(name + "_shell_r", "shell", Sprite($"nut/{nut}_shell_right"), 0, -hinge);
    }

    /// <summary>Shows a board nut whole from the start of a clip, with the kernel's look <paramref name="kernel"/>.</summary>
    public static void ShowNut(ClipBuilder c, string name, string kernel = "kernel")
    {
        c.Show(name + "_inside", (0, "inside"));
        c.Show(name + "_kernel", (0, kernel));
        c.Show(name + "_shell_l", (0, "shell"));
        c.Show(name + "_shell_r", (0, "shell"));
    }

    /// <summary>Shows a board fruit's back, middle and seeds from the start of a clip.</summary>
    public void ShowFruit(ClipBuilder c, string name, IEnumerable<string> seeds, string seed)
    {
        if (Data.FindSlot(name + "_back") is not null) c.Show(name + "_back", (0, "back"));
        if (Data.FindSlot(name + "_middle") is not null) c.Show(name + "_middle", (0, "middle"));
        ShowAll(c, seeds, seed);
    }

    /// <summary>Shows each of <paramref name="slots"/> as <paramref name="attachment"/> from the start of a clip.</summary>
    public static void ShowAll(ClipBuilder c, IEnumerable<string> slots, string attachment)
    {
        foreach (var slot in slots) c.Show(slot, (0, attachment));
    }

    /// <summary>Opens (or closes) a board nut's shell by the angles given, the kernel lifting as it opens.</summary>
    public static void NutShell(ClipBuilder c, string name, params (float T, float Degrees)[] keys)
    {
        c.Rotate(name + "_shell_l", keys);
        c.Rotate(name + "_shell_r", keys.Select(k => (k.T, -k.Degrees)).ToArray());
        c.Move(name + "_kernel", keys.Select(k => (k.T, 0f, k.Degrees > 0f ? 0.1f : 0f)).ToArray());
    }

    /// <summary>
    /// The finger comes in, taps each of <paramref name="taps"/> (a time and a board place) and goes back to
    /// rest; between taps it glides from one to the next.
    /// </summary>
    public static void Taps(ClipBuilder c, params (float T, float X, float Y)[] taps)
    {
        const float lead = 0.35f, press = 0.1f;
        var moves = new List<(float T, float X, float Y)> { (0f, 0f, 0f) };
        var grows = new List<(float T, float S)> { (0f, 1f) };
        foreach (var (t, x, y) in taps)
        {
            float dx = x + TipOffset.X - FingerRest.X, dy = y + TipOffset.Y - FingerRest.Y;
            moves.Add((MathF.Max(moves[^1].T + 0.01f, t - lead), dx, dy));
            moves.Add((t + press, dx, dy));
            grows.Add((MathF.Max(grows[^1].T + 0.01f, t - press), 1f));
            grows.Add((t, 0.88f));
            grows.Add((t + press, 1f));
        }
        float back = MathF.Min(c.Duration, moves[^1].T + 0.6f);
        moves.Add((back, 0f, 0f));
        moves.Add((c.Duration, 0f, 0f));
        grows.Add((c.Duration, 1f));
        c.Show("finger", (0, "finger"));
        c.Move("finger", moves.ToArray());
        c.Grow("finger", grows.ToArray());
    }

    /// <summary>A tick (or a cross) popping up at a board place at <paramref name="t"/> and going at <paramref name="until"/>.</summary>
    public static void Mark(ClipBuilder c, string mark, bool good, float x, float y, float t, float until)
    {
        c.Show(mark, (0, null), (t, good ? "check" : "cross"), (until, null));
        c.Move(mark, (0, x, y));
        c.Grow(mark, (0, 0f), (t, 0f), (t + 0.15f, 1.3f), (t + 0.3f, 1f), (until, 1f));
    }

    /// <summary>A quick shake of a bone from <paramref name="t"/>: what a wrong peck gets.</summary>
    public static void Shake(ClipBuilder c, string bone, float t) =>
        c.Rotate(bone, (0, 0), (t, 0), (t + 0.1f, 8), (t + 0.2f, -8), (t + 0.3f, 6), (t + 0.4f, 0));

    /// <summary>The board, its seed lessons and every fruit kind's skin and lesson.</summary>
    public static SkeletonData Build(ArtKit art)
    {
        var board = new LessonBoard(new SkeletonBuilder(ArtSkeletons.Tutorial), art);
        var b = board.Builder;
        b.Bone("root", null, 0, 0);
        b.Bone("board", "root", 0, 0);
        b.Bone("left", "board", -1.6f, Row);
        b.Bone("right", "board", 1.6f, Row);
        b.Bone("markLeft", "left", 0.0f, -1.55f);
        b.Bone("markRight", "right", 0.0f, -1.55f);
        b.Bone("middle", "board", 0, Row);
        b.Bone("blast", "middle", 0, 0.2f);
        b.Bone("worm", "middle", 0, 0.25f);
        b.Bone("coin", "middle", 0.9f, 1.0f);
        b.Bone("mark", "board", 0, 0);
        b.Bone("mark2", "board", 0, 0);
        b.Bone("finger", "board", FingerRest.X, FingerRest.Y);
        b.Slot("board", "board", "board");
        b.Attach("board", "board", art.Sprite("ui/tutorial_board"));

        // the kinds' own parts lie on the board, under the seed places, marks and finger
        foreach (var fruit in FruitArt.All) fruit.LessonParts(board);

        b.Slot("left", "left", null);
        b.Slot("right", "right", null);
        b.Slot("worm", "worm", null);
        b.Slot("middle", "middle", null);
        b.Slot("fuse", "middle", null);
        b.Slot("blast", "blast", null);
        b.Slot("markLeft", "markLeft", null);
        b.Slot("markRight", "markRight", null);
        b.Slot("mark", "mark", null);
        b.Slot("mark2", "mark2", null);
        b.Slot("coin", "coin", null);
        b.Slot("finger", "finger", null);
        foreach (var s in new[] { "left", "right", "middle" })
        {
            b.Attach(s, "good", art.Sprite("seed/good"), 0, 0, 0, SeedScale);
            b.Attach(s, "bad", art.Sprite("seed/bad"), 0, 0, 0, SeedScale);
            b.Attach(s, "eaten", art.Sprite("seed/eaten"), 0, 0, 0, SeedScale);
            b.Attach(s, "bomb", art.Sprite("seed/bomb"), 0, 0, 0, SeedScale);
        }
        b.Attach("fuse", "detonator", art.Sprite("seed/detonator"), 0, 0, 0, SeedScale);
        b.Attach("blast", "blast", art.Sprite("fx/blast"), 0, 0, 0, 4f);
        b.Attach("worm", "worm", art.Sprite("worm/head"), 0, 0.0f, 0, 5f);
        foreach (var m in new[] { "markLeft", "markRight", "mark", "mark2" })
        {
            b.Attach(m, "check", art.Sprite("ui/check"));
            b.Attach(m, "cross", art.Sprite("ui/cross"));
        }
        b.Attach("coin", "coin", art.Sprite("ui/coin"));
        b.Attach("finger", "finger", art.Sprite("ui/tap_finger"));

        foreach (var fruit in FruitArt.All) fruit.DressBoard(board, board.SkinOf(fruit.Name));
        SeedClips(board);
        foreach (var fruit in FruitArt.All) fruit.LessonClips(board);
        ClipBuilder.Tidy(board.Data);
        return board.Data;
    }

    /// <summary>The seed in <paramref name="slot"/>'s place drawn as <paramref name="picture"/> in a kind's skin.</summary>
    public void Dress(Skin skin, string slot, string attachment, string picture, float scale = SeedScale) =>
        Builder.Attach(skin, slot, attachment, Sprite(picture), 0, 0, 0, scale);

    /// <summary>A kind's seeds in all three seed places: good, bad and eaten (a missing one keeps the corn's).</summary>
    public void DressSeeds(Skin skin, string? good, string? bad, string? eaten, float scale = SeedScale)
    {
        foreach (var s in new[] { "left", "right", "middle" })
        {
            if (good is not null) Dress(skin, s, "good", good, scale);
            if (bad is not null) Dress(skin, s, "bad", bad, scale);
            if (eaten is not null) Dress(skin, s, "eaten", eaten, scale);
        }
    }

    private static void SeedClips(LessonBoard board)
    {
        var data = board.Data;
        var c = new ClipBuilder(data, "appear", 0.5f);
        c.Grow("board", (0, 0.2f), (0.35f, 1.06f), (0.5f, 1f));
        c.Fade("board", (0, 0f), (0.2f, 1f));

        c = new ClipBuilder(data, "disappear", 0.5333f);
        c.Grow("board", (0, 1f), (0.15f, 1.05f), (0.5333f, 0.1f));
        c.Fade("board", (0, 1f), (0.5333f, 0f));
        foreach (var slot in data.Slots)
        {
            if (slot.Name != "board") c.Show(slot.Name, (0, null));
        }

        // Good seeds are eaten: a tap, a peck, and the seed is gone.
        c = new ClipBuilder(data, "corn", 4f);
        c.Show("middle", (0, "good"), (1.3f, "eaten"), (3.2f, "good"));
        c.Move("finger", (0, 0, 0), (0.9f, -1.0f, 1.0f), (1.1f, -1.0f, 0.9f), (1.4f, -1.0f, 1.0f), (2.4f, 0, 0), (4f, 0, 0));
        c.Show("finger", (0, "finger"));
        c.Show("markRight", (0, null), (1.3f, "check"), (3.2f, null));
        c.Move("markRight", (0, -1.0f, 0), (4f, -1.0f, 0));
        c.Grow("middle", (0, 1f), (1.2f, 1f), (1.3f, 1.15f), (1.45f, 1f), (4f, 1f));

        // Good seed: eat it. Bad seed: never.
        c = new ClipBuilder(data, "corn2", 4f);
        c.Show("left", (0, "good"), (1.2f, "eaten"), (3.6f, "good"));
        c.Show("right", (0, "bad"));
        c.Show("markLeft", (0, null), (1.2f, "check"), (3.6f, null));
        c.Show("markRight", (0, null), (2.2f, "cross"), (3.6f, null));
        c.Grow("markLeft", (0, 0f), (1.2f, 0f), (1.35f, 1.3f), (1.5f, 1f), (4f, 1f));
        c.Grow("markRight", (0, 0f), (2.2f, 0f), (2.35f, 1.3f), (2.5f, 1f), (4f, 1f));
        c.Rotate("right", (0, 0), (2.2f, 0), (2.3f, 8), (2.4f, -8), (2.5f, 6), (2.6f, 0), (4f, 0));
        c.Grow("left", (0, 1f), (1.1f, 1f), (1.2f, 1.15f), (1.35f, 1f), (4f, 1f));

        // The bomb takes its neighbours with it.
        c = new ClipBuilder(data, "tnt", 4f);
        c.Show("left", (0, "good"), (1.5f, "eaten"), (3.6f, "good"));
        c.Show("right", (0, "good"), (1.5f, "eaten"), (3.6f, "good"));
        c.Show("middle", (0, "bomb"), (1.5f, null), (3.6f, "bomb"));
        c.Show("fuse", (0, "detonator"), (1.5f, null), (3.6f, "detonator"));
        c.Show("blast", (0, null), (1.5f, "blast"), (2.4f, null));
        c.Grow("blast", (0, 0.2f), (1.5f, 0.2f), (1.75f, 1.2f), (2.4f, 1.5f));
        c.Fade("blast", (0, 1f), (1.9f, 1f), (2.4f, 0f));
        c.Grow("middle", (0, 1f), (0.5f, 1.08f), (0.75f, 1f), (1.0f, 1.1f), (1.25f, 1f), (1.5f, 1.15f), (4f, 1f));
        c.Move("left", (0, 0, 0), (1.5f, 0, 0), (1.8f, -0.3f, 0.2f), (2.0f, 0, 0), (4f, 0, 0));
        c.Move("right", (0, 0, 0), (1.5f, 0, 0), (1.8f, 0.3f, 0.2f), (2.0f, 0, 0), (4f, 0, 0));
        c.Show("markLeft", (0, null), (2.0f, "check"), (3.6f, null));
        c.Show("markRight", (0, null), (2.0f, "check"), (3.6f, null));
        Taps(c, (1.1f, 0f, Row));

        // A worm peeks out of a bad seed; eat it for coins.
        c = new ClipBuilder(data, "worm", 4f);
        c.Show("middle", (0, "bad"));
        c.Show("worm", (0, null), (0.6f, "worm"), (2.2f, null), (3.4f, "worm"));
        c.Move("worm", (0, 0, -0.4f), (0.6f, 0, -0.4f), (0.9f, 0, 0.45f), (2.2f, 0, 0.45f), (3.4f, 0, -0.4f), (3.8f, 0, 0.45f), (4f, 0, 0.45f));
        c.Rotate("worm", (0, 0), (1.2f, 10), (1.6f, -10), (2.0f, 0), (4f, 0));
        c.Show("finger", (0, null), (1.0f, "finger"), (2.6f, null));
        c.Move("finger", (0, 0, 0), (1.0f, 0, 0), (1.8f, -1.0f, 1.6f), (2.0f, -1.0f, 1.5f), (2.2f, -1.0f, 1.6f), (2.6f, -0.5f, 0.8f));
        c.Show("coin", (0, null), (2.2f, "coin"), (3.2f, null));
        c.Move("coin", (0, 0, 0), (2.2f, 0, 0), (3.2f, 0, 0.6f));
        c.Fade("coin", (0, 1f), (2.8f, 1f), (3.2f, 0f));
    }
}
