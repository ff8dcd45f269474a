/*
 * Each builder creates a named child, puts one component on it, fills that in and returns it, so a
 * template can store the result straight in a field. Child is the base the others go through,
 * which gives every part an object of its own that can be switched or moved separately. The
 * builders only configure; none of them starts a sound, an animation or a burst.
 */
namespace Grainhop.Content.Templates;

/// <summary>Small builders for the parts of templates: children, pictures, skeletons, sounds and puffs.</summary>
internal static class TemplateParts
{
    /// <summary>
    /// The position is local to the parent and defaults to its origin.
    /// </summary>
    public static GameObject Child(Transform parent, string name, Vector3 position = default, bool active = true)
    {
        var go = new GameObject(parent, name);
        go.Transform.LocalPosition = position;
        if (!active) go.SetActive(false);
        return go;
    }

    public static SpriteRenderer Picture(Transform parent, string name, Sprite sprite, int order, Vector3 position = default, bool active = true)
    {
        var r = Child(parent, name, position, active).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Without a starting name StartingAnimation is set to null, as for the worm and the explosion;
    /// the saucer passes "fly".
    /// </summary>
    public static SkeletonAnimation Skeleton(Transform parent, string name, SkeletonData data, int order, string? starting = null, Vector3 position = default, bool active = true)
    {
        var s = Child(parent, name, position, active).AddComponent<SkeletonAnimation>();
        s.SkeletonData = data;
        s.StartingAnimation = starting;
        s.SortingOrder = order;
        return s;
    }

    public static AudioSource Sound(Transform parent, string name, AudioClip clip, AudioMixerGroup? group, bool loop = false)
    {
        var s = Child(parent, name).AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.OutputGroup = group;
        return s;
    }

    /// <summary>A one-shot burst of soft particles that drift out and fade.</summary>
    public static ParticleSystem Puff(Transform parent, string name, Sprite sprite, Color color, int count, float speed, float size, int order, Vector3 position = default)
    {
        var p = Child(parent, name, position).AddComponent<ParticleSystem>();
        p.Sprite = sprite;
        p.StartColor = color;
        // The whole count is released at time zero.
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.Duration = 0.5f;
        p.StartLifetime = new Vector2(0.3f, 0.55f);
        // Speed and size are upper bounds: speed 1.2 gives 0.6 to 1.2, and size 0.12 gives 0.072
        // to 0.12.
        p.StartSpeed = new Vector2(speed * 0.5f, speed);
        p.StartSize = new Vector2(size * 0.6f, size);
        p.EndSizeMultiplier = 1.8f;
        p.Drag = 3f;
        // The gradient stays white and only its alpha falls, leaving the hue to StartColor.
        p.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        p.SortingOrder = order;
        // Leaves room for two full bursts at once, with a floor of 8: a count of 10 allows 20, a
        // count of 3 allows 8.
        p.MaxParticles = Math.Max(count * 2, 8);
        return p;
    }
}
