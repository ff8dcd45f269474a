/*
 * Build lays out a small scene 100 units away from the main camera, hands the photo camera and its
 * texture to PhotoTaker, then switches that camera off. PhotoTaker's sequence, begun in Start,
 * switches it on for a single Render, reads the texture back and saves the picture as FileName in
 * the data folder. Without a data folder it only logs a warning.
 */
namespace Grainhop.Diagnostics;

/// <summary>
/// The photo path end to end: a camera that is off renders once on demand into a 200 × 100 texture (red
/// above, blue below, a white corner from its own canvas at the top left), the pixels are read back,
/// encoded as PNG and written to the data folder.
/// </summary>
public sealed class PhotoProbeScene : IDiagnosticScene
{
    public const string SceneName = "PhotoProbe";
    public const string FileName = "probe_photo.png";

    public string Name => SceneName;

    public void Build(GameEngine engine)
    {
        var main = new GameObject(engine, "Main Camera").AddComponent<Camera>();
        main.BackgroundColor = Color.Black;

        var photo = new RenderTexture(200, 100, "photo");
        var camera = new GameObject(engine, "Photo Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(100f, 0f, -10f); // far from the main view
        // Half the view's height: the view is 2 units high and, at the texture's 2 : 1 shape, 4
        // wide, which the two bands fill exactly.
        camera.OrthographicSize = 1f;
        camera.TargetTexture = photo;
        camera.BackgroundColor = Color.Black;
        // Layer 5 alone, the layer Band gives its sprites; a band on another layer would be
        // missing from the photo.
        camera.CullingMask = 1 << 5;

        Band(engine, "Top", new Vector3(100f, 0.5f, 0f), Color.Red);
        Band(engine, "Bottom", new Vector3(100f, -0.5f, 0f), Color.Blue);

        var canvas = new GameObject(engine, "Photo Canvas");
        canvas.AddComponent<RectTransform>();
        var c = canvas.AddComponent<Canvas>();
        c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        c.WorldCamera = camera;
        c.ReferenceResolution = new Vector2(200f, 100f);
        var corner = UiFactory.Rect("Corner", canvas.Transform, new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(40f, 40f));
        UiFactory.Image(corner, null, Color.White);

        var taker = new GameObject(engine, "Taker").AddComponent<PhotoTaker>();
        taker.photoCamera = camera;
        taker.photo = photo;
        // Only the camera's object goes inactive: the taker sits on an object of its own, so its
        // sequence still runs and can switch the camera on.
        camera.GameObject.SetActive(false);
    }

    private static void Band(GameEngine engine, string name, Vector3 at, Color color)
    {
        var t = new Texture2D(4, 4, name);
        t.Fill(color);
        var s = new GameObject(engine, name) { Layer = 5 }.AddComponent<SpriteRenderer>();
        s.Transform.LocalPosition = at;
        s.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        // 4 pixels at 4 per unit make 1 unit, which the scale above stretches to 4 × 1.
        s.Sprite = Sprite.FromTexture(t, pixelsPerUnit: 4f);
    }

    private sealed class PhotoTaker : Behaviour
    {
        public Camera photoCamera;
        public RenderTexture photo;

        protected override void Start() => StartSequence(Take());

        private IEnumerator Take()
        {
            yield return null;
            yield return new WaitForEndOfFrame();
            photoCamera.GameObject.SetActive(true);
            photoCamera.Render();
            photoCamera.GameObject.SetActive(false);
            var picture = photo.ReadPixels(Engine);
            if (DataFolder.PathOf(Engine) is not { } folder)
            {
                Log.Warning("The probe's photo was not written: no data folder.");
                yield break;
            }
            string path = Path.Combine(folder, FileName);
            File.WriteAllBytes(path, PngEncoder.Encode(picture, withAlpha: false));
            Log.Info("Photo saved to: " + path);
        }
    }
}
