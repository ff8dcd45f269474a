namespace Grainhop;

/// <summary>
/// The vertical inertial scroll of the level map and the skins shop. The content follows a dragged pointer,
/// keeps its last speed when let go and slows by a fixed friction; it stops dead at either limit. On the
/// desktop the mouse wheel, the arrow keys and Page Up/Down give it a push, Home and End jump to the ends.
/// Positions are in canvas units; y grows as the content moves up the screen.
/// </summary>
public sealed class InertialScroll
{
    /// <summary>Deceleration of a gliding list, units per second squared.</summary>
    public const float Friction = 1000f;

    /// <summary>How far the content may move under a press before the press stops being a tap.</summary>
    public const float TapSlop = 20f;

    /// <summary>A press on a list gliding faster than this catches it; it is not a tap on what lies under it.</summary>
    public const float CatchSpeed = 300f;

    /// <summary>How much further the list glides for each wheel notch (a row of icons).</summary>
    public const float WheelStep = 240f;

    /// <summary>Speed while an arrow key is held.</summary>
    public const float ArrowSpeed = 1500f;

    public const float MaxSpeed = 8000f;

    public float minScroll;
    public float maxScroll;

    /// <summary>Distance a Page Up/Down glide covers (the view's height, less a little overlap).</summary>
    public float pageLength = 1200f;

    public bool isPointerDown;
    public bool isPointerMoved;
    public Vector3 previousPointerPosition;
    public float currentSkinsSpeed;
    public Vector2 currentSkinsPosition;

    private float pressScroll;

    public float Position => currentSkinsPosition.Y;

    /// <summary>Stopped at the lower limit, as a panel is when it is shown.</summary>
    public void Reset()
    {
        currentSkinsSpeed = 0f;
        currentSkinsPosition = new Vector2(0f, minScroll);
        isPointerDown = false;
        isPointerMoved = false;
    }

    public void OnPointerDown(Vector2 pointer)
    {
        isPointerDown = true;
        isPointerMoved = MathF.Abs(currentSkinsSpeed) > CatchSpeed;
        previousPointerPosition = new Vector3(pointer, 0f);
        pressScroll = currentSkinsPosition.Y;
    }

    /// <summary>The speed keeps its last value and decays.</summary>
    public void OnPointerUp() => isPointerDown = false;

    /// <summary>One frame: pointer drag or keys and wheel, then movement, limits and friction.</summary>
    public void Step(float dt, Vector2 pointer, in ScrollInput keys)
    {
        if (dt <= 0f) return;
        if (isPointerDown)
        {
            currentSkinsSpeed = (pointer.Y - previousPointerPosition.Y) / dt;
            previousPointerPosition = new Vector3(pointer, 0f);
        }
        else
        {
            Push(dt, keys);
        }

        float y = currentSkinsPosition.Y + currentSkinsSpeed * dt;
        if (y > maxScroll)
        {
            y = maxScroll;
            currentSkinsSpeed = 0f;
        }
        else if (y < minScroll)
        {
            y = minScroll;
            currentSkinsSpeed = 0f;
        }
        currentSkinsPosition = new Vector2(0f, y);
        // Only movement of the content itself turns a press into a drag: a press held at a limit, or a
        // click with a pixel of jitter, still reaches the icon under it.
        if (isPointerDown && MathF.Abs(y - pressScroll) > TapSlop) isPointerMoved = true;

        float slow = Friction * dt;
        currentSkinsSpeed = MathF.Abs(currentSkinsSpeed) < slow ? 0f : currentSkinsSpeed - slow * MathF.Sign(currentSkinsSpeed);
    }

    private void Push(float dt, in ScrollInput keys)
    {
        if (keys.Home)
        {
            currentSkinsPosition = new Vector2(0f, minScroll);
            currentSkinsSpeed = 0f;
            return;
        }
        if (keys.End)
        {
            currentSkinsPosition = new Vector2(0f, maxScroll);
            currentSkinsSpeed = 0f;
            return;
        }
        // Further down the list is a larger y: the wheel turned towards the player, Down and Page Down.
        if (keys.PageDown != keys.PageUp) currentSkinsSpeed = (keys.PageDown ? 1f : -1f) * GlideSpeed(pageLength);
        if (keys.Down != keys.Up) currentSkinsSpeed = (keys.Down ? 1f : -1f) * (ArrowSpeed + Friction * dt);
        if (keys.Wheel != 0f)
        {
            // Each notch lengthens the glide by one step, so quick notches add up evenly, not with the square of the speed.
            float way = -keys.Wheel * WheelStep;
            float glide = currentSkinsSpeed * MathF.Abs(currentSkinsSpeed) / (2f * Friction);
            if (MathF.Sign(glide) != MathF.Sign(way)) glide = 0f;
            float target = glide + way;
            currentSkinsSpeed = MathF.Sign(target) * GlideSpeed(MathF.Abs(target));
        }
        currentSkinsSpeed = Math.Clamp(currentSkinsSpeed, -MaxSpeed, MaxSpeed);
    }

    /// <summary>The starting speed that friction brings to rest after <paramref name="distance"/>.</summary>
    public static float GlideSpeed(float distance) => MathF.Sqrt(2f * Friction * distance);
}

/// <summary>The desktop's scroll controls of one frame: wheel notches, arrows held, page and end keys pressed.</summary>
public readonly record struct ScrollInput(float Wheel, bool Up, bool Down, bool PageUp, bool PageDown, bool Home, bool End)
{
    public static ScrollInput None => default;

    public static ScrollInput FromKeyboard() => new(
        Input.ScrollWheel,
        Input.GetKey(Key.Up),
        Input.GetKey(Key.Down),
        Input.GetKeyDown(Key.PageUp),
        Input.GetKeyDown(Key.PageDown),
        Input.GetKeyDown(Key.Home),
        Input.GetKeyDown(Key.End));
}
