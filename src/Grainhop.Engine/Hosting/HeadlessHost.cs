using System.Numerics;

namespace Grainhop.Engine.Hosting;

/// <summary>
/// The engine without a window: steps frames at a fixed frame time and feeds scripted input. The game's
/// tests and tools drive it; the desktop host runs the same engine with real input and drawing.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Queue<Action<InputService>> pendingInput = new();
    private bool pointerHeld;
    private Vector2 pointer;

    public HeadlessHost(ISettingsStore? settings = null, int width = 1080, int height = 1920, float frameTime = 1f / 60f)
    {
        Engine = new GameEngine(settings);
        Engine.Screen.SetSize(width, height);
        Engine.Time.MaximumDeltaTime = float.MaxValue;
        Engine.Environment.Use(new Dictionary<string, string>()); // the same game whatever the machine's locale
        FrameTime = frameTime;
    }

    public GameEngine Engine { get; }

    public float FrameTime { get; set; }

    /// <summary>Called after each frame's logic in place of drawing (tests may render offscreen here).</summary>
    public Action? Render { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOnce();
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds or <paramref name="maxFrames"/> pass; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            StepOnce();
        }
        return condition();
    }

    /// <summary>While on, the bytes this thread allocates inside the frames stepped add up in <see cref="AllocatedInFrames"/>.</summary>
    public bool CountsAllocations { get; set; }

    /// <summary>What the frames stepped while <see cref="CountsAllocations"/> was on allocated: a driver's own work between frames (an auto-player's looking) is left out.</summary>
    public long AllocatedInFrames { get; set; }

    private void StepOnce()
    {
        if (!CountsAllocations)
        {
            RunOneFrame();
            return;
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunOneFrame();
        AllocatedInFrames += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void RunOneFrame()
    {
        var input = Engine.Input;
        input.ClearEdges();
        if (pendingInput.Count > 0) pendingInput.Dequeue()(input);
        Engine.RunFrame(FrameTime, Render);
    }

    /// <summary>The pointer goes down at <paramref name="screenPoint"/> in the next frame and up in the one after.</summary>
    public void Tap(Vector2 screenPoint)
    {
        pendingInput.Enqueue(i =>
        {
            pointer = screenPoint;
            pointerHeld = true;
            i.SetPointer(pointer, true);
        });
        pendingInput.Enqueue(i =>
        {
            pointerHeld = false;
            i.SetPointer(pointer, false);
        });
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Moves the pointer (held or not) in the next frame.</summary>
    public void MovePointer(Vector2 screenPoint)
    {
        pendingInput.Enqueue(i =>
        {
            pointer = screenPoint;
            i.SetPointer(pointer, pointerHeld);
        });
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> in the next frame (positive: away from the player).</summary>
    public void TurnWheel(float notches) => pendingInput.Enqueue(i => i.SetScrollWheel(notches));

    /// <summary>The pointer goes down at <paramref name="screenPoint"/> in the next frame and stays held.</summary>
    public void PressPointer(Vector2 screenPoint)
    {
        pendingInput.Enqueue(i =>
        {
            pointer = screenPoint;
            pointerHeld = true;
            i.SetPointer(pointer, true);
        });
    }

    /// <summary>The pointer is released where it is in the next frame.</summary>
    public void ReleasePointer()
    {
        pendingInput.Enqueue(i =>
        {
            pointerHeld = false;
            i.SetPointer(pointer, false);
        });
    }

    /// <summary>The key goes down in the next frame and up in the one after.</summary>
    public void PressKey(Key key)
    {
        pendingInput.Enqueue(i => i.SetKey(key, true));
        pendingInput.Enqueue(i => i.SetKey(key, false));
    }

    /// <summary>Writes one frame's input as a window host's poll would (in turn with the other queued input).</summary>
    public void Poll(Action<InputService> write) => pendingInput.Enqueue(write);

    /// <summary>The key goes down in the next frame and stays held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => pendingInput.Enqueue(i => i.SetKey(key, true));

    public void ReleaseKey(Key key) => pendingInput.Enqueue(i => i.SetKey(key, false));

    public void SetClock(DateTimeOffset utc, TimeSpan localOffset = default) => Engine.Clock.Set(utc, localOffset);

    public void SetSeed(int seed) => Engine.Random.InitState(seed);

    public IReadOnlyCollection<LogEntry> Log => Engine.Log.Entries;
}
