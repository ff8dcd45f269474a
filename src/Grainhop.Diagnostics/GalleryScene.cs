/*
 * Builds a scene that shows the art kit page by page. Build makes one root object of skeletons and
 * sprites per page and a matching group of captions on a shared canvas, then hands both to a
 * GalleryPager, which keeps one pair active at a time. An item that needs two animations at once
 * also gets a GalleryCell, which sets both tracks when it starts. Both behaviours have their
 * fields filled after they are added, so those must be set before Start runs.
 */
namespace Grainhop.Diagnostics;

/// <summary>
/// A look at the whole art kit: every skeleton playing each of its animations, the pictures, the
/// backgrounds, each labelled. Pages turn by themselves every few seconds, or on Space or a tap.
/// </summary>
internal static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>World units to canvas units on a canvas that matches the camera's 10-unit height.</summary>
    private const float CanvasPerUnit = 192f;

    public static void Build(GameEngine engine)
    {
        var art = ArtKit.Shared;
        var cameraGo = new GameObject(engine, "Camera");
        cameraGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraGo.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.62f, 0.82f, 0.93f);

        var canvas = UiFactory.Canvas(engine, "Labels", 10, match: 1f);
        var pager = new GameObject(engine, "Pager").AddComponent<GalleryPager>();
        foreach (var page in GalleryPages.All(art))
        {
            var root = new GameObject(engine, "Page " + page.Title);
            // Captions hang from the canvas and not from the page root, so hiding the root does
            // not hide them; the pager has to switch both.
            var labels = UiFactory.Fill("Labels " + page.Title, canvas.Transform);
            Label(labels.Transform, page.Title, new Vector2(0, 4.7f), 44f);
            foreach (var item in page.Items)
            {
                var go = new GameObject(root.Transform, item.Label);
                go.Transform.LocalPosition = new Vector3(item.Position, 0);
                go.Transform.LocalScale = new Vector3(item.Scale, item.Scale, 1f);
                // A skeleton wins over a sprite when an item names both; with neither, only its
                // caption can appear.
                if (item.Skeleton is { } skeleton)
                {
                    var anim = go.AddComponent<SkeletonAnimation>();
                    anim.SkeletonData = art.Skeleton(skeleton);
                    anim.InitialSkinName = item.Skin ?? "default";
                    anim.StartingAnimation = item.Animation;
                    anim.StartingLoop = true;
                    anim.SortingOrder = item.Order;
                    if (item.Under is not null)
                    {
                        var cell = go.AddComponent<GalleryCell>();
                        cell.body = anim;
                        cell.under = item.Under;
                        // An item that sets Under must also set Animation, since the null check is
                        // suppressed here.
                        cell.over = item.Animation!;
                    }
                }
                else if (item.Sprite is { } spriteName)
                {
                    var sr = go.AddComponent<SpriteRenderer>();
                    sr.Sprite = art.Sprite(spriteName);
                    sr.SortingOrder = item.Order;
                }
                // The page root stays at the origin, so the item's position serves as a world
                // position, and its scale does not affect the caption.
                if (item.Caption is { } caption) Label(labels.Transform, caption, item.Position + new Vector2(0, item.CaptionOffset), 22f);
            }
            // The two lists are filled in step, because Show uses one index for both.
            pager.pages.Add(root);
            pager.labels.Add(labels.GameObject);
        }
        var times = string.Join(", ", art.PaintTimes.Select(t => $"{t.Kit} {t.Milliseconds:F0} ms"));
        engine.Log.Info($"Gallery: {pager.pages.Count} pages; painted {times}.");
    }

    private static void Label(Transform parent, string text, Vector2 world, float size)
    {
        var rt = UiFactory.Rect("Label", parent, new Vector2(0.5f, 0.5f), world * CanvasPerUnit, new Vector2(360f, 60f));
        var label = UiFactory.Text(rt, text, size, new Color(0.16f, 0.1f, 0.07f));
        label.OutlineColor = new Color(1f, 1f, 1f, 0.85f);
        label.OutlineWidth = 3f;
    }
}

/// <summary>Shows one gallery page at a time.</summary>
internal sealed class GalleryPager : Behaviour
{
    public const float PageSeconds = 2.5f;

    public List<GameObject> pages = new();
    public List<GameObject> labels = new();
    public int current;
    public float timer;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        timer += Time.UnscaledDeltaTime;
        // The remainder wraps the last page to the first: with 4 pages, (3 + 1) % 4 = 0. It needs
        // at least one page.
        if (timer >= PageSeconds || Input.GetKeyDown(Key.Space) || Input.PointerDown) Show((current + 1) % pages.Count);
    }

    private void Show(int page)
    {
        current = page;
        // Restarting the count here gives a page reached by key or tap its full 2.5 seconds too.
        timer = 0f;
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
            labels[i].SetActive(i == page);
        }
    }
}

/// <summary>A gun shot on track 0 over a run loop on track 1, as the bird plays them in a level.</summary>
internal sealed class GalleryCell : Behaviour
{
    public SkeletonAnimation body;
    public string under = "";
    public string over = "";

    protected override void Start()
    {
        body.AnimationState.SetAnimation(1, under, true);
        // Build already gave this animation as the starting one; setting it again starts both
        // loops together.
        body.AnimationState.SetAnimation(0, over, true);
    }
}
