using System.Numerics;

namespace Grainhop.Engine.Services;

/// <summary>
/// Keys the game reads, plus the host's own window keys, the keys a player may bind to an action
/// (<see cref="KeyBindings"/>), and a gamepad's buttons, which the host reads as keys of their own
/// (<see cref="KeyKinds.IsPadButton"/>; its D-pad and stick are the arrows).
/// </summary>
public enum Key
{
    Space,
    Escape,
    C,
    F11,
    Enter,
    LeftAlt,
    RightAlt,
    Up,
    Down,
    PageUp,
    PageDown,
    Home,
    End,
    Left,
    Right,
    Tab,
    LeftShift,
    RightShift,
    V,
    Z,
    Y,
    LeftControl,
    RightControl,

    // more keys a player may bind (C, V, Y and Z are above)
    A, B, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, W, X,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Backspace,
    Delete,
    Insert,

    // a gamepad's buttons (the D-pad and the left stick are the arrows)
    PadA,
    PadB,
    PadX,
    PadY,
    PadLeftShoulder,
    PadRightShoulder,
    PadLeftTrigger,
    PadRightTrigger,
    PadSelect,
    PadStart,
}

/// <summary>What kind of input a <see cref="Key"/> value stands for.</summary>
public static class KeyKinds
{
    /// <summary>Whether <paramref name="key"/> is a gamepad's button rather than a keyboard key.</summary>
    public static bool IsPadButton(this Key key) => key >= Key.PadA;
}

/// <summary>
/// Input state of one tick, written by the host before the frame that runs it. Pointer positions are window
/// pixels with the origin at the bottom left, y up. A host frame runs several ticks: its edges (a press, a
/// release) show in the first, except a press stamped with its own moment (<see cref="StampPointerPress"/>,
/// <see cref="StampKeyPress"/>), which shows in the tick of that moment and, until then, is not held.
/// </summary>
public sealed class InputService
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];
    private readonly bool[] pendingKeyDown = new bool[KeyCount];
    private readonly double[] keyPressAge = new double[KeyCount];
    private readonly bool[] keyWaiting = new bool[KeyCount];
    private bool pendingPointerDown;

    public InputService() => Array.Fill(keyPressAge, double.PositiveInfinity);
    private double pointerPressAge = double.PositiveInfinity;
    private bool pointerWaiting;

    /// <summary>The key and the button of each action the player may rebind.</summary>
    public KeyBindings Bindings { get; } = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Mouse-wheel travel of this frame in notches; positive when the wheel turns away from the player.</summary>
    public float ScrollWheel { get; private set; }

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    /// <summary>Whether the key or the button of <paramref name="action"/> went down this frame.</summary>
    public bool ActionDown(InputAction action) => GetKeyDown(Bindings.KeyOf(action)) || GetKeyDown(Bindings.ButtonOf(action));

    /// <summary>Takes this frame's press of <paramref name="action"/>'s key and button.</summary>
    public void ConsumeAction(InputAction action)
    {
        Consume(Bindings.KeyOf(action));
        Consume(Bindings.ButtonOf(action));
    }

    /// <summary>Whether a key that presses the focused button went down: Enter, Space or a pad's A.</summary>
    public bool PressDown => GetKeyDown(Key.Enter) || GetKeyDown(Key.Space) || GetKeyDown(Key.PadA);

    /// <summary>Whether a key is waiting to be caught (<see cref="CatchNextKey"/>).</summary>
    public bool IsCatching => catcher is not null;

    /// <summary>
    /// Hands the next key or button that goes down to <paramref name="caught"/> (a binding being chosen): in
    /// that frame no one else sees any key's press. It catches one key, then stops.
    /// </summary>
    public void CatchNextKey(Action<Key> caught) => catcher = caught;

    public void StopCatching() => catcher = null;

    /// <summary>Before a frame's systems and behaviours: a key caught goes to the catcher, and every press of the frame is taken.</summary>
    internal void DeliverCaught()
    {
        if (catcher is null) return;
        for (int i = 0; i < KeyCount; i++)
        {
            if (!down[i]) continue;
            var caught = catcher;
            catcher = null;
            Array.Clear(down);
            caught((Key)i);
            return;
        }
    }

    private Action<Key>? catcher;

    /// <summary>Sets the pointer for the coming frame; down/up edges are derived from the held state.</summary>
    public void SetPointer(Vector2 position, bool isHeld) => SetPointer(position, isHeld, false);

    /// <summary>
    /// Sets the pointer for the coming frame from the held state at the end of the host's poll and whether a
    /// press happened during the poll. A press whose release came in the same poll is not lost: it is a
    /// press in this frame and a release in the next. A press that follows a release within one poll and
    /// is itself released before the poll ends is a release in this frame and a whole press in the next.
    /// </summary>
    public void SetPointer(Vector2 position, bool isHeld, bool pressedInPoll)
    {
        PointerPosition = position;
        bool wasHeld = PointerHeld;
        bool now = Next(ref pendingPointerDown, wasHeld, isHeld, pressedInPoll);
        PointerDown = now && !wasHeld;
        PointerUp = !now && wasHeld;
        PointerHeld = now;
    }

    public void SetScrollWheel(float notches) => ScrollWheel = notches;

    public void SetKey(Key key, bool isHeld) => SetKey(key, isHeld, false);

    /// <summary>As <see cref="SetPointer(Vector2, bool, bool)"/>, for a key.</summary>
    public void SetKey(Key key, bool isHeld, bool pressedInPoll)
    {
        int i = (int)key;
        bool wasHeld = held[i];
        bool now = Next(ref pendingKeyDown[i], wasHeld, isHeld, pressedInPoll);
        down[i] = now && !wasHeld;
        up[i] = !now && wasHeld;
        held[i] = now;
    }

    /// <summary>The held state this frame shows, keeping a press that the poll would otherwise hide.</summary>
    private static bool Next(ref bool pendingDown, bool wasHeld, bool isHeld, bool pressedInPoll)
    {
        if (pendingDown)
        {
            // The press kept back by a release in the last frame shows now (and is released next frame if it ended).
            pendingDown = false;
            return true;
        }
        if (!pressedInPoll || isHeld) return isHeld || pressedInPoll;
        if (!wasHeld) return true; // pressed and released since the last frame: a press now, the release next
        // Held before, released, pressed and released again: the release now, the second press next frame.
        pendingDown = true;
        return false;
    }

    /// <summary>Takes this frame's press of <paramref name="key"/>: what reads the input later in the frame sees no press.</summary>
    public void Consume(Key key) => down[(int)key] = false;

    /// <summary>
    /// Says when this frame's pointer press happened: <paramref name="secondsBeforePoll"/> before the host's
    /// poll. The press then shows in the tick of that moment rather than the frame's first.
    /// </summary>
    public void StampPointerPress(double secondsBeforePoll) => pointerPressAge = Math.Max(0.0, secondsBeforePoll);

    /// <summary>As <see cref="StampPointerPress"/>, for a key.</summary>
    public void StampKeyPress(Key key, double secondsBeforePoll) => keyPressAge[(int)key] = Math.Max(0.0, secondsBeforePoll);

    /// <summary>Whether the state written for the frame holds an edge (a press or release), which a tick must show.</summary>
    internal bool HasEdges
    {
        get
        {
            if (PointerDown || PointerUp || ScrollWheel != 0f) return true;
            for (int i = 0; i < KeyCount; i++)
            {
                if (down[i] || up[i]) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Shows the frame's input to tick <paramref name="index"/>, whose moment lies <paramref name="age"/>
    /// seconds before the poll: the edges in the first tick, a stamped press in the tick of its moment.
    /// </summary>
    internal void BeginTick(int index, double age)
    {
        if (index > 0)
        {
            PointerDown = false;
            PointerUp = false;
            ScrollWheel = 0f;
            Array.Clear(down);
            Array.Clear(up);
        }
        else
        {
            // A stamped press that comes after this tick's moment waits, not held, for its own tick.
            pointerWaiting = PointerDown && pointerPressAge < age;
            if (pointerWaiting)
            {
                PointerDown = false;
                PointerHeld = false;
            }
            for (int i = 0; i < KeyCount; i++)
            {
                keyWaiting[i] = down[i] && keyPressAge[i] < age;
                if (!keyWaiting[i]) continue;
                down[i] = false;
                held[i] = false;
            }
        }
        if (pointerWaiting && pointerPressAge >= age)
        {
            pointerWaiting = false;
            PointerDown = true;
            PointerHeld = true; // held from its moment; a release within the poll shows in the next frame, as ever
        }
        for (int i = 0; i < KeyCount; i++)
        {
            if (!keyWaiting[i] || keyPressAge[i] < age) continue;
            keyWaiting[i] = false;
            down[i] = true;
            held[i] = true;
        }
    }

    /// <summary>Clears the one-frame edges; the host calls it before writing the next frame's state.</summary>
    public void ClearEdges()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollWheel = 0f;
        Array.Clear(down);
        Array.Clear(up);
        pointerPressAge = double.PositiveInfinity;
        Array.Fill(keyPressAge, double.PositiveInfinity);
        pointerWaiting = false;
        Array.Clear(keyWaiting);
    }
}
