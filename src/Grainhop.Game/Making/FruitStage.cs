namespace Grainhop.Game.Making;

/// <summary>
/// The workshop's live fruit: a copy of the level being made, built as play builds it and turning at its own
/// speeds with the bird running round it, set far from the play's fruit and filmed by a camera of its own into
/// the picture the panel shows. The copy joins no play (<see cref="Level.shownOnly"/>). A new template replaces
/// the copy; the camera films only while the workshop is open, and closing it drops the copy.
/// </summary>
public sealed class FruitStage : Behaviour
{
    /// <summary>Where the copy stands: far from the play's fruit, its camera and everything the level shows.</summary>
    public static readonly Vector3 Origin = new(-4000f, 4000f, 0f);

    /// <summary>World units kept round the fruit's pictures: room for the bird's head where it runs on the rim.</summary>
    public const float Margin = 0.35f;

    public Camera? film;

    /// <summary>The bird that runs round the copy: a skeleton with no play of its own.</summary>
    public SkeletonAnimation? birdTemplate;

    [NotCopied] private Level? fruit;
    [NotCopied] private SkeletonAnimation? bird;
    [NotCopied] private bool filming;

    /// <summary>The fruit on show now, if any.</summary>
    public Level? Fruit => fruit;

    /// <summary>The bird running round it.</summary>
    public SkeletonAnimation? Bird => bird;

    /// <summary>Shows a copy of <paramref name="template"/> in place of the one shown before, the bird on its holder.</summary>
    public void Show(Level template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Drop();
        // the mark goes on the copy alone: a template that is played as well stays a played one
        bool was = template.shownOnly;
        template.shownOnly = true;
        fruit = Instantiate(template, Origin + template.GetStartPosition(), 0f);
        template.shownOnly = was;
        Frame(fruit);
        if (birdTemplate)
        {
            var look = birdTemplate!;
            var skins = Services.Get<SkinManager>();
            if (skins) look.InitialSkinName = skins!.GetCurrentSkinName();
            look.StartingAnimation = fruit.GetBeakRunAnimation();
            var holder = fruit.GetHenHolder(Origin + new Vector3(0f, -4f, 0f));
            bird = Instantiate(look, holder);
            bird.Transform.LocalPosition = Vector3.Zero;
            bird.Transform.LocalAngle = 0f;
            // in fog the player sees the fruit only round the bird, as in play
            if (bird.Transform.Find("Fog") is { } fog) fog.GameObject.SetActive(fruit.HasFog());
        }
    }

    /// <summary>Points the camera at the copy: its pictures' box as it was built, with a little sky round it, in a square frame.</summary>
    private void Frame(Level shown)
    {
        if (!film) return;
        var (min, max) = FruitFrame.Box(shown);
        var centre = (min + max) / 2f;
        float half = MathF.Max(max.X - min.X, max.Y - min.Y) / 2f * 1.06f + Margin;
        film!.Transform.Position = new Vector3(centre.X, centre.Y, shown.Transform.Position.Z - 10f);
        film.OrthographicSize = half / MathF.Min(1f, film.Aspect);
    }

    protected override void OnEnable()
    {
        if (film) film!.GameObject.SetActive(true);
    }

    /// <summary>
    /// A new picture every other frame, the last one shown between: the fruit moves a degree or two a frame,
    /// and a camera's pass into a picture is the dearest part of the workshop's frame on a software renderer.
    /// </summary>
    protected override void Update()
    {
        if (!film) return;
        filming = !filming;
        film!.Enabled = filming;
    }

    protected override void OnDisable()
    {
        if (film) film!.GameObject.SetActive(false);
        Drop();
    }

    private void Drop()
    {
        if (fruit) Destroy(fruit!.GameObject);
        fruit = null;
        bird = null;
    }
}
