using System.Buffers.Binary;

namespace Grainhop.Tests.Screens;

public sealed class ScreenShotTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps runs from sharing a folder, since the test compares the complete
    /// file list.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "grainhop-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist if the test stopped before a picture was written.
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Each_press_of_C_writes_the_next_numbered_pair_at_the_two_store_sizes_and_puts_the_ui_back()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.ScreenShotNumber.Name, 1); // one set taken before on this machine
        var game = new HeadlessGame(store);
        game.Host.Engine.Services.Add(new DataFolder(data));
        var maker = game.Engine.FindObjectOfType<ScreenShotMaker>()!;
        game.Host.FrameTime = TimeService.TickLength; // the maker takes a set over a few ticks

        game.Host.PressKey(Key.C);
        game.Host.Step(2);
        game.Host.PressKey(Key.C); // while the first set is being taken: ignored
        game.Host.Step(6);
        game.Host.PressKey(Key.C);
        game.Host.Step(6);

        Assert.Equal(["iPadPro_2.png", "iPadPro_3.png", "iPhonePlus_2.png", "iPhonePlus_3.png"], Directory.GetFiles(data).Select(Path.GetFileName).Order());
        Assert.Equal(3, game.Host.Engine.Settings.GetInt(SavedKeys.ScreenShotNumber.Name));
        // a PNG's size is in its header: width and height, big-endian, after the signature and the header's tag
        var png = File.ReadAllBytes(Path.Combine(data, "iPadPro_3.png"));
        Assert.Equal((2048, 2732), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.Contains(game.Host.Log, e => e.Message == "Screenshots saved to: " + Path.Combine(data, "iPadPro_3.png"));
        Assert.Equal(CanvasRenderMode.ScreenSpaceOverlay, maker.canvas.RenderMode);
        Assert.True(Camera.MainOf(game.Engine) is not null);
    }
}
