namespace Grainhop.Game.FeedingMode;

/// <summary>
/// Copies of one bullet template (food or worm), loaded into the cannon again once they have hit or flown
/// off: a shot costs a copy only while every copy is still out. A copy leaves play as a destroyed one would
/// (<see cref="EngineObject.Retire"/>: at the end of the frame, out of its triggers unannounced), so a
/// chick or the border meets a reloaded copy as a new bullet. A copy a scene load destroyed is forgotten.
/// </summary>
public sealed class BulletCopies(GameEngine engine, Rigidbody2D template)
{
    private readonly List<Rigidbody2D> copies = new(8);

    public Rigidbody2D Template => template;

    /// <summary>A copy placed in <paramref name="muzzle"/> as the template lies in its parent: a resting copy, or a new one.</summary>
    public Rigidbody2D Load(Transform muzzle)
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            if (!copies[i]) copies.RemoveAt(i);
        }
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (copy.GameObject.ActiveSelf) continue;
            var t = copy.Transform;
            t.SetParent(muzzle, false);
            t.LocalScale = template.Transform.LocalScale;
            copy.GameObject.SetActive(true);
            return copy;
        }
        var made = engine.Instantiate(template, muzzle);
        copies.Add(made);
        return made;
    }

    public bool Holds(Rigidbody2D bullet) => copies.Contains(bullet);

    /// <summary>Takes a copy out of play at the end of this frame; it rests until loaded again.</summary>
    public static void Retire(Rigidbody2D bullet) => EngineObject.Retire(bullet.GameObject);
}
