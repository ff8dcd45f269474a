namespace Grainhop.Game.Screens;

/// <summary>
/// The vertical inertial scroll of the level map and the skins shop. The content follows a dragged pointer,
/// keeps its last speed when let go and slows by a fixed friction; it stops dead at either limit. On the
/// desktop the mouse wheel and Page Up/Down give it a push, Home and End jump to the ends, and the button
/// with the keyboard focus is kept in view (<see cref="KeepInView"/>): the arrows move the focus, the list follows.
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

    /// <summary>How fast the list eases to a focused item's place: each frame covers this times the frame's seconds of the way left.</summary>
    public const float FollowRate = 12f;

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
    private float? followTarget;

    public float Position => currentSkinsPosition.Y;

    /// <summary>Stopped at the lower limit, as a panel is when it is shown.</summary>
    public void Reset()
    {
        currentSkinsSpeed = 0f;
        currentSkinsPosition = new Vector2(0f, minScroll);
        isPointerDown = false;
        isPointerMoved = false;
        followTarget = null;
    }

    /// <summary>Stopped at <paramref name="position"/>, within the limits: a list shown on a place of its own.</summary>
    public void JumpTo(float position)
    {
        Reset();
        currentSkinsPosition = new Vector2(0f, Math.Clamp(position, minScroll, MathF.Max(minScroll, maxScroll)));
    }

    public void OnPointerDown(Vector2 pointer)
    {
        isPointerDown = true;
        followTarget = null;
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
        if (followTarget is { } target && !isPointerDown)
        {
            // Eased, with no speed of its own: a key press on the item it brings in is a tap, not a catch.
            y += (target - y) * MathF.Min(1f, FollowRate * dt);
            if (MathF.Abs(target - y) < 0.5f)
            {
                y = target;
                followTarget = null;
            }
            currentSkinsSpeed = 0f;
        }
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

    /// <summary>
    /// Moves the list, eased, until an item spanning <paramref name="itemBottom"/>..<paramref name="itemTop"/> lies within
    /// <paramref name="viewBottom"/>..<paramref name="viewTop"/> (all in the view's units, y up, the list where it is now);
    /// an item taller than the view shows its top. Within the limits; a drag, the wheel or a page key takes over.
    /// </summary>
    public void KeepInView(float itemBottom, float itemTop, float viewBottom, float viewTop)
    {
        float shift;
        if (itemTop > viewTop || itemTop - itemBottom > viewTop - viewBottom) shift = viewTop - itemTop;
        else if (itemBottom < viewBottom) shift = viewBottom - itemBottom;
        else return;
        // The content rises as the position grows: an item below the view needs a larger position.
        followTarget = Math.Clamp(Position + shift, minScroll, MathF.Max(minScroll, maxScroll));
        currentSkinsSpeed = 0f;
    }

    private void Push(float dt, in ScrollInput keys)
    {
        if (keys.Home || keys.End || keys.PageUp || keys.PageDown || keys.Wheel != 0f) followTarget = null;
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

/// <summary>The desktop's scroll controls of one frame: wheel notches, page and end keys pressed.</summary>
public readonly record struct ScrollInput(float Wheel, bool PageUp, bool PageDown, bool Home, bool End)
{
    public static ScrollInput None => default;

    public static ScrollInput FromKeyboard(InputService input) => new(
        input.ScrollWheel,
        input.GetKeyDown(Key.PageUp),
        input.GetKeyDown(Key.PageDown),
        input.GetKeyDown(Key.Home),
        input.GetKeyDown(Key.End));
}
