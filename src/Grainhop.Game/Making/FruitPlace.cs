namespace Grainhop.Game.Making;

/// <summary>
/// Where the workshop's live fruit stands for the window's shape: in the column above the rows, or, in a
/// window wide enough to leave room beside the column (landscape, full screen on a monitor), larger at the
/// column's left, where it reads from across the room. Follows the window as it is resized.
/// </summary>
public sealed class FruitPlace : Behaviour, IScreenFollower
{
    /// <summary>Canvas units from the middle to the column's edge.</summary>
    public const float ColumnHalfWidth = 540f;

    /// <summary>The most a side of the fruit takes beside the column, and the room kept on each side of it.</summary>
    public const float SideSize = 900f;

    public const float SideGap = 70f;

    public Vector2 columnPlace;
    public float columnSize = 490f;

    [NotCopied] private bool following;

    protected override void Start()
    {
        Apply();
        Engine.Screen.Follow(this);
        following = true;
    }

    protected override void OnDestroy()
    {
        if (following) Engine.Screen.Unfollow(this);
    }

    void IScreenFollower.ScreenResized() => Apply();

    /// <summary>
    /// The fruit's place and side in canvas units for a window of <paramref name="width"/> × <paramref name="height"/>
    /// pixels: beside the column only when the room there makes it larger than in the column.
    /// </summary>
    public static (Vector2 Place, float Size) For(int width, int height, Vector2 columnPlace, float columnSize)
    {
        if (width <= 0 || height <= 0 || !WindowShape.IsWide(width, height)) return (columnPlace, columnSize);
        // a wide window's canvas matches its height: the reference height, and as wide as the window's shape
        float halfWidth = 1920f * width / height / 2f;
        float size = MathF.Min(SideSize, halfWidth - ColumnHalfWidth - 2f * SideGap);
        if (size <= columnSize) return (columnPlace, columnSize);
        return (new Vector2(-(ColumnHalfWidth + SideGap + size / 2f), 0f), size);
    }

    private void Apply()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        var (place, size) = For(Screen.Width, Screen.Height, columnPlace, columnSize);
        rt.AnchoredPosition = place;
        rt.SizeDelta = new Vector2(size, size);
    }
}
