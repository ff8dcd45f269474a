using System.Globalization;

namespace Grainhop.Game.Screens;

/// <summary>
/// A developer's tool: the key C takes the two store screenshots, the game as it stands drawn at the sizes
/// of two render textures, as numbered PNG files in the data folder (<see cref="PictureFiles"/> writes them).
/// </summary>
public sealed class ScreenShotMaker : Behaviour
{
    public Camera? camera;
    public Canvas canvas;
    public RenderTexture iPhonePlus = new(1242, 2208, "iPhonePlus");
    public RenderTexture iPadPro = new(2048, 2732, "iPadPro");

    private bool taking;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.C) && !taking) StartSequence(ScreenshotSequence());
    }

    /// <summary>Where a screenshot goes in the data folder; none without a data folder.</summary>
    public static string? FilePath(string size, int number) =>
        Application.PersistentDataPath is { } folder ? Path.Combine(folder, size + "_" + number.ToString(CultureInfo.InvariantCulture) + ".png") : null;

    private IEnumerator ScreenshotSequence()
    {
        var cam = camera ? camera : Camera.Main;
        if (!cam) yield break;
        if (Application.PersistentDataPath is null)
        {
            Log.Warning("The screenshots were not taken: the game has no folder to save in.");
            yield break;
        }
        taking = true;
        int j = SavedKeys.ScreenShotNumber.Read() + 1;
        var mode = canvas ? canvas.RenderMode : CanvasRenderMode.ScreenSpaceOverlay;
        var canvasCamera = canvas ? canvas.WorldCamera : null;
        // The UI goes into the picture with the world: its canvas is drawn by the camera while it shoots.
        if (canvas)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = cam;
        }

        cam!.TargetTexture = iPhonePlus;
        UiSystem.Of(GameEngine.Current).Layout();
        yield return new WaitForEndOfFrame();
        cam.Render();
        string first = FilePath("iPhonePlus", j)!;
        bool written = Write(iPhonePlus, first);
        cam.TargetTexture = null;
        yield return new WaitForEndOfFrame();

        cam.TargetTexture = iPadPro;
        UiSystem.Of(GameEngine.Current).Layout(); // the canvas lays itself out for the new size
        yield return new WaitForEndOfFrame();
        string second = FilePath("iPadPro", j)!;
        written &= Write(iPadPro, second);
        if (written) SavedKeys.ScreenShotNumber.Write(j);
        cam.TargetTexture = null;
        if (canvas)
        {
            canvas.RenderMode = mode;
            canvas.WorldCamera = canvasCamera;
        }
        UiSystem.Of(GameEngine.Current).Layout();
        if (written) Log.Info("Screenshots saved to: " + second);
        taking = false;
    }

    private static bool Write(RenderTexture target, string path)
    {
        var saved = PictureFiles.For(GameEngine.Current).Save(target.ReadPixels(), path);
        if (!saved.Saved) Log.Warning($"Screenshot '{path}' could not be written: {saved.Message}");
        return saved.Saved;
    }
}
