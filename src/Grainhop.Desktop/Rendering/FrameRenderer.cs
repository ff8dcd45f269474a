using System.Numerics;
using Raylib_cs;
using EngineTexture = Grainhop.Engine.Rendering.Texture2D;
using RenderTexture = Grainhop.Engine.Rendering.RenderTexture;

namespace Grainhop.Desktop.Rendering;

/// <summary>
/// Draws one engine's frame: every enabled camera by depth (into the window or its target texture), each
/// followed by the canvases it draws, then the overlay canvases over everything. It is also the engine's
/// <see cref="IRenderService"/>: a camera can be drawn on demand and a render texture read back.
/// </summary>
internal sealed class FrameRenderer : IRenderService, IDisposable
{
    private readonly GameEngine engine;
    private readonly QuadBatch batch = new();
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly MaskPass masks;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly TextRenderer texts;
    private readonly RenderTargets<RenderTexture2D> targets = new(LoadTarget, Raylib.UnloadRenderTexture);
    private readonly List<Camera> cameras = new(4);

    /// <param name="cacheFolder">Where the font's glyphs are kept between runs (none: rasterized every time).</param>
    /// <param name="fontReading">The default font's file, read ahead by the host.</param>
    public FrameRenderer(GameEngine engine, string defaultFontPath, string? cacheFolder = null, FontCache.FontReading? fontReading = null)
    {
        this.engine = engine;
        Action<string> log = message => engine.Log.Warning(message);
        textures = new TextureCache(log, message => engine.Log.Debug(message)) { RenderTargets = source => Target(source).Texture.Id };
        fonts = new FontCache(defaultFontPath, log, cacheFolder, fontReading);
        masks = new MaskPass(batch, log);
        world = new WorldRenderer(batch, textures, masks);
        texts = new TextRenderer(batch, fonts, textures);
        ui = new UiRenderer(batch, textures, texts, world);
    }

    public QuadBatch Batch => batch;

    public FontCache Fonts => fonts;

    public TextRenderer Texts => texts;

    /// <summary>Needs the window (the GL context) to exist.</summary>
    public void Initialize()
    {
        batch.Initialize();
        textures.Initialize();
        batch.WhiteTexture = textures.White;
        masks.Initialize();
        // load the game's font before the first frame so it never stalls one; its atlas takes its page place first
        var font = fonts.Get(null);
        if (font.Atlas is { } glyphs) textures.Get(glyphs);
        if (font.Outline is { } outline) textures.Get(outline.Picture);
    }

    /// <summary>Draws the whole frame into the window (w × h pixels); call between BeginDrawing and EndDrawing.</summary>
    public void DrawFrame(int width, int height)
    {
        var registry = RenderRegistry.Of(engine);
        var uiSystem = UiSystem.Of(engine);
        batch.Flush();
        BeginBlending();

        cameras.Clear();
        foreach (var c in registry.Cameras)
        {
            if (c.IsActiveAndEnabled) cameras.Add(c);
        }
        SortByDepth(cameras);
        // clearing the window costs a pass over every pixel; skip it when the first camera that draws to
        // the window clears it anyway before anything reaches it
        if (!FirstWindowCameraClears(cameras)) batch.ClearTarget(new Raylib_cs.Color(0, 0, 0, 255));
        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], registry, uiSystem, toWindow: cameras[i].TargetTexture is null, width, height);

        var canvases = uiSystem.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // a camera canvas is drawn by its camera, into whatever that camera draws to
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera && canvas.WorldCamera is not null) continue;
            ui.DrawCanvas(canvas, uiSystem.GraphicsOf(i), height);
        }
        batch.Flush();
        EndBlending();
        textures.EndFrame();
        texts.EndFrame();
        targets.EndFrame();
        for (int i = 0; i < cameras.Count; i++) cameras[i] = null!;
        cameras.Clear();
    }

    private void DrawCamera(Camera camera, RenderRegistry registry, UiSystem uiSystem, bool toWindow, int windowWidth, int windowHeight)
    {
        var (w, h) = toWindow ? (windowWidth, windowHeight) : (camera.TargetTexture!.Width, camera.TargetTexture.Height);
        var toPixels = WorldRenderer.WorldToPixels(camera, w, h);
        int count = world.Prepare(camera, registry, out bool needsMask);
        bool maskReady = false;
        if (needsMask && masks.Available)
        {
            batch.Flush();
            masks.Begin(w, h);
            world.DrawMasks(camera, registry, toPixels);
            batch.Flush();
            masks.End();
            maskReady = true;
        }

        // what an earlier camera left in the batch goes out before this one changes target, blending or clears
        batch.Flush();
        if (!toWindow) Raylib.BeginTextureMode(Target(camera.TargetTexture!));
        BeginBlending();
        if (camera.ClearBackground)
        {
            var (r, g, b, a) = camera.BackgroundColor.ToBytes();
            batch.ClearTarget(new Raylib_cs.Color(r, g, b, a));
        }
        world.Draw(count, toPixels, w, h, maskReady);

        var canvases = uiSystem.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera && canvas.WorldCamera == camera)
                ui.DrawCanvas(canvas, uiSystem.GraphicsOf(i), h);
        }
        if (!toWindow)
        {
            batch.Flush();
            Raylib.EndTextureMode();
        }
        // A camera drawing to the window leaves its quads in the batch: the canvases over it usually follow
        // in the same state, and one draw of the batch costs the GL driver less than two.
    }

    /// <summary>Straight-alpha blending that also keeps a correct alpha channel in render textures.</summary>
    private static void BeginBlending()
    {
        const int srcAlpha = 0x0302, oneMinusSrcAlpha = 0x0303, one = 1, add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static void EndBlending() => Raylib.EndBlendMode();

    internal static bool FirstWindowCameraClears(List<Camera> sorted)
    {
        for (int i = 0; i < sorted.Count; i++)
        {
            if (sorted[i].TargetTexture is null) return sorted[i].ClearBackground;
        }
        return false;
    }

    private static void SortByDepth(List<Camera> list)
    {
        // insertion sort: a handful of cameras, equal depths keep their order
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth > c.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private RenderTexture2D Target(RenderTexture texture) => targets.Get(texture);

    private static RenderTexture2D LoadTarget(RenderTexture texture)
    {
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        texture.HostHandle = target.Id;
        return target;
    }

    /// <summary>The render targets held now (tests read it).</summary>
    public int RenderTargetCount => targets.Count;

    public void RenderCamera(Camera camera)
    {
        if (camera is null || camera.IsDestroyed) return;
        batch.Flush();
        var registry = RenderRegistry.Of(engine);
        var uiSystem = UiSystem.Of(engine);
        bool toWindow = camera.TargetTexture is null;
        DrawCamera(camera, registry, uiSystem, toWindow, engine.Screen.Width, engine.Screen.Height);
        batch.Flush();
        EndBlending();
    }

    public EngineTexture ReadPixels(RenderTexture texture)
    {
        var result = new EngineTexture(texture.Width, texture.Height, texture.Name);
        if (!targets.TryGet(texture, out var target)) return result; // never drawn: blank
        batch.Flush();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // GL keeps the bottom row first; pictures here are top row first
            Raylib.ImageFlipVertical(ref image);
            CopyPixels(image, result);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return result;
    }

    /// <summary>What the window shows now (after drawing, before presenting), top row first.</summary>
    public EngineTexture ReadWindow(int width, int height)
    {
        batch.Flush();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Width != width || image.Height != height) Raylib.ImageResize(ref image, width, height);
            var result = new EngineTexture(image.Width, image.Height, "window");
            CopyPixels(image, result);
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe void CopyPixels(Raylib_cs.Image image, EngineTexture into)
    {
        int bytes = Math.Min(into.Pixels.Length, image.Width * image.Height * 4);
        new ReadOnlySpan<byte>(image.Data, bytes).CopyTo(into.Pixels);
    }

    public void Dispose()
    {
        targets.Dispose();
        masks.Dispose();
        fonts.Dispose();
        textures.Dispose();
    }
}
