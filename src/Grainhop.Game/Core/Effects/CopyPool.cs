namespace Grainhop.Game.Core.Effects;

/// <summary>
/// Copies of one template, shown again once they have hidden themselves (<see cref="HideAfter"/>): an effect
/// made several times a second (footprints) costs one copy per overlap, not one per use. A copy a scene load
/// destroyed is forgotten and made again when needed. Copies made under <paramref name="parent"/> stay its
/// children, placed in world space.
/// </summary>
public sealed class CopyPool(GameEngine engine, GameObject template, Transform? parent = null)
{
    private readonly List<GameObject> copies = new(8);

    /// <summary>Called on a hidden copy once it is made and again before it shows again (to set it back as new).</summary>
    public Action<GameObject>? Ready { get; init; }

    /// <summary>Copies made ahead never wake before they first show (a burst whose waking plays its sparks).</summary>
    public bool MadeHidden { get; init; }

    /// <summary>
    /// Makes hidden copies until the pool holds <paramref name="count"/>, so the most that show at once are made
    /// before play rather than the first time that many show (a faster run leaves more footprints at once).
    /// </summary>
    public void Prepare(int count)
    {
        while (copies.Count < count)
        {
            GameObject made;
            if (MadeHidden) made = engine.InstantiateHidden(template, parent);
            else
            {
                made = engine.Instantiate(template, parent);
                made.SetActive(false);
            }
            Ready?.Invoke(made);
            copies.Add(made);
        }
    }

    /// <summary>Shows a hidden copy (or a new one) at this world placement.</summary>
    public GameObject Place(Vector3 position, float angle)
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            if (!copies[i]) copies.RemoveAt(i);
        }
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (copy.ActiveSelf) continue;
            Ready?.Invoke(copy);
            copy.Transform.Position = position;
            copy.Transform.Angle = angle;
            copy.SetActive(true);
            return copy;
        }
        var made = engine.Instantiate(template, position, angle, parent);
        copies.Add(made);
        return made;
    }
}
