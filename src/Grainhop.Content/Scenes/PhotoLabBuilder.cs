using static Grainhop.Content.Scenes.ScreensBuilder;

namespace Grainhop.Content.Scenes;

/// <summary>
/// The photo studio: a hidden canvas with its own camera that draws into a 640 × 640 texture, far from the
/// level, with the level photo's bird, stars and level line, six chick holders for a Feeding photo, and a ball for a
/// Football photo.
/// </summary>
internal static class PhotoLabBuilder
{
    public const int PhotoSize = 640;

    /// <summary>The poses a photo's bird strikes, drawn at random for each photo.</summary>
    public static readonly string[] Poses = ["dance1", "dance2", "dance3", "dance4", "dance5"];

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The studio with its share card on <paramref name="uiRoot"/>: what any scene that shares a result builds.</summary>
    public static PhotoLab BuildWithCard(Transform uiRoot) => Build(MenuPanelsBuilder.BuildShareCard(uiRoot));

    public static PhotoLab Build(ShareCard card)
    {
        var art = ArtKit.For(card.Engine);
        var photo = new RenderTexture(PhotoSize, PhotoSize, "photo");
        var camera = new GameObject(card.Engine, "PhotoCamera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(1000f, 1000f, -10f); // far from anything the level shows
        camera.TargetTexture = photo;
        camera.CullingMask = 0; // only its canvas
        camera.BackgroundColor = UiPalette.Sky;
        camera.GameObject.SetActive(false);

        var root = new GameObject(card.Engine, "PhotoLab");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.ReferenceResolution = new Vector2(PhotoSize, PhotoSize);
        var lab = root.AddComponent<PhotoLab>();
        var t = root.Transform;
        lab.photo = photo;
        lab.photoCamera = camera;
        lab.shareCard = card;
        lab.poses.AddRange(Poses);

        var background = UiFactory.Fill("Background", t);
        background.OffsetMin = new Vector2(-180f, -60f);
        background.OffsetMax = new Vector2(180f, 300f);
        UiFactory.Image(background, art.Sprite(ArtSprites.Background("Corn")), Color.White).RaycastTarget = false;
        UiFactory.Skeleton(At(t, "Logo", new Vector2(0.5f, 1f), new Vector2(20f, -70f), new Vector2(460f, 120f)), art.Skeleton(ArtSkeletons.Logo), 55f, "idle");

        for (int k = 0; k < 3; k++)
        {
            var star = At(t, "Star" + (k + 1), new Vector2(0.5f, 1f), new Vector2((k - 1) * 130f, k == 1 ? -205f : -190f), new Vector2(120f, 120f));
            lab.starSkeletons.Add(UiFactory.Skeleton(star, art.Skeleton(ArtSkeletons.ResultStar), k == 1 ? 95f : 80f, "black"));
        }
        lab.bird = UiFactory.Skeleton(At(t, "Bird", Centre, new Vector2(0f, -180f), new Vector2(300f, 300f)), art.Skeleton(ArtSkeletons.Bird), 250f, "idle1");
        var ball = UiFactory.Image(At(t, "Football", Centre, new Vector2(150f, -120f), new Vector2(90f, 90f)), art.Sprite(FootballParts.Ball), Color.White);
        ball.RaycastTarget = false;
        ball.GameObject.SetActive(false);
        lab.football = ball.GameObject;
        UiFactory.Sliced(At(t, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(480f, 96f)), art.Sprite("ui/pill"), Color.White);
        lab.levelCompleted = Caption(t, "LevelCompleted");
        lab.scoreText = Caption(t, "Score");

        // Holder k − 1 stands k chicks in a row on the grass.
        for (int k = 1; k <= 6; k++)
        {
            var holder = At(t, "Chicks" + k, Centre, new Vector2(0f, -130f), new Vector2(PhotoSize, 260f));
            // A chick is about one skeleton unit from tail to beak: each gets its own stretch of the row.
            float step = MathF.Min(220f, 600f / k);
            float scale = step * 0.92f;
            for (int i = 0; i < k; i++)
            {
                var chick = At(holder.Transform, "Chick" + (i + 1), Centre, new Vector2((i - (k - 1) / 2f) * step - 20f, i % 2 == 0 ? -15f : 10f), new Vector2(step, 200f));
                UiFactory.Skeleton(chick, art.Skeleton(ArtSkeletons.Bird), scale, "idle1");
            }
            holder.GameObject.SetActive(false);
            lab.birdHolders.Add(holder.GameObject);
        }
        root.SetActive(false);
        return lab;
    }

    /// <summary>The photo's caption; the level line and the score share one ribbon, and one of them shows.</summary>
    private static Text Caption(Transform t, string name)
    {
        var rt = At(t, name, new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(560f, 90f));
        return Outlined(UiFactory.Text(rt, "", 62f, Color.White));
    }
}
