namespace Grainhop.Engine.Animation.StateMachine;

/// <summary>The object a curve writes to, found by its path under the animator's object and kept until it goes.</summary>
internal struct AnimatorTarget
{
    private Transform? transform;
    private RectTransform? rect;
    private AlphaGroup? alpha;

    public void Forget() => this = default;

    /// <summary>Writes the value; false when the path leads nowhere (nothing is written).</summary>
    public bool Write(Transform root, PropertyCurve curve, float value)
    {
        if (transform == null && !Resolve(root, curve.Path)) return false;
        var t = transform!;
        switch (curve.Property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
                bool x = curve.Property == AnimatedProperty.PositionX;
                if (rect != null)
                {
                    var p = rect.AnchoredPosition;
                    rect.AnchoredPosition = x ? p with { X = value } : p with { Y = value };
                }
                else
                {
                    var p = t.LocalPosition;
                    t.LocalPosition = x ? p with { X = value } : p with { Y = value };
                }
                break;
            case AnimatedProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Rotation:
                t.LocalAngle = value;
                break;
            case AnimatedProperty.Alpha:
                if (alpha == null) alpha = t.GameObject.GetComponent<AlphaGroup>() ?? t.GameObject.AddComponent<AlphaGroup>();
                alpha.Alpha = value;
                break;
        }
        return true;
    }

    /// <summary>
    /// Gives the object an alpha curve of <paramref name="curve"/> writes its alpha group now, so the first time
    /// a state fades it (a star lost in play) adds no component.
    /// </summary>
    public static void Prepare(Transform root, PropertyCurve curve)
    {
        if (curve.Property != AnimatedProperty.Alpha || FindPath(root, curve.Path.AsSpan()) is not { } t) return;
        if (t.GameObject.GetComponent<AlphaGroup>() is null) t.GameObject.AddComponent<AlphaGroup>();
    }

    private bool Resolve(Transform root, string path)
    {
        this = default;
        var t = FindPath(root, path.AsSpan());
        if (t is null) return false;
        transform = t;
        rect = t.GameObject.GetComponent<RectTransform>();
        return true;
    }

    // Walks the path by name segments without cutting strings, so a target that is missing allocates nothing.
    private static Transform? FindPath(Transform root, ReadOnlySpan<char> path)
    {
        var t = root;
        while (!path.IsEmpty)
        {
            int slash = path.IndexOf('/');
            var segment = slash < 0 ? path : path[..slash];
            path = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
            if (segment.IsEmpty) continue;
            Transform? child = null;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var c = t.GetChild(i);
                if (!c.IsDestroyed && segment.SequenceEqual(c.GameObject.Name.AsSpan()))
                {
                    child = c;
                    break;
                }
            }
            if (child is null) return null;
            t = child;
        }
        return t;
    }
}
