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
    public string? FilePath(string size, int number) =>
        DataFolder.PathOf(Engine) is { } folder ? Path.Combine(folder, size + "_" + number.ToString(CultureInfo.InvariantCulture) + ".png") : null;

    private IEnumerator ScreenshotSequence()
    {
        var cam = camera ? camera : Camera.MainOf(Engine);
        if (!cam) yield break;
        if (DataFolder.PathOf(Engine) is null)
        {
            Log.Warning("The screenshots were not taken: the game has no folder to save in.");
            yield break;
        }
        taking = true;
        int j = SavedKeys.ScreenShotNumber.Read(Settings) + 1;
        var mode = canvas ? canvas.RenderMode : CanvasRenderMode.ScreenSpaceOverlay;
        var canvasCamera = canvas ? canvas.WorldCamera : null;
        // The UI goes into the picture with the world: its canvas is drawn by the camera while it shoots.
        if (canvas)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = cam;
        }

        cam!.TargetTexture = iPhonePlus;
        UiSystem.Of(Engine).Layout();
        yield return new WaitForEndOfFrame();
        cam.Render();
        string first = FilePath("iPhonePlus", j)!;
        bool written = Write(iPhonePlus, first);
        cam.TargetTexture = null;
        yield return new WaitForEndOfFrame();

        cam.TargetTexture = iPadPro;
        UiSystem.Of(Engine).Layout(); // the canvas lays itself out for the new size
        yield return new WaitForEndOfFrame();
        string second = FilePath("iPadPro", j)!;
        written &= Write(iPadPro, second);
        if (written) SavedKeys.ScreenShotNumber.Write(Settings, j);
        cam.TargetTexture = null;
        if (canvas)
        {
            canvas.RenderMode = mode;
            canvas.WorldCamera = canvasCamera;
        }
        UiSystem.Of(Engine).Layout();
        if (written) Log.Info("Screenshots saved to: " + second);
        taking = false;
    }

    private bool Write(RenderTexture target, string path)
    {
        var saved = PictureFiles.For(Engine).Save(target.ReadPixels(Engine), path);
        if (!saved.Saved) Log.Warning($"Screenshot '{path}' could not be written: {saved.Message}");
        return saved.Saved;
    }
}
