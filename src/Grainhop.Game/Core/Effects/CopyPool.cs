namespace Grainhop.Game.Core.Effects;

/// <summary>
/// Copies of one template, shown again once they have hidden themselves (<see cref="HideAfter"/>): an effect
/// made several times a second (footprints) costs one copy per overlap, not one per use. A copy a scene load
/// destroyed is forgotten and made again when needed.
/// </summary>
public sealed class CopyPool(GameEngine engine, GameObject template)
{
    private readonly List<GameObject> copies = new(8);

    /// <summary>
    /// Makes hidden copies until the pool holds <paramref name="count"/>, so the most that show at once are made
    /// before play rather than the first time that many show (a faster run leaves more footprints at once).
    /// </summary>
    public void Prepare(int count)
    {
        while (copies.Count < count)
        {
            var made = engine.Instantiate(template);
            made.SetActive(false);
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
            copy.Transform.Position = position;
            copy.Transform.Angle = angle;
            copy.SetActive(true);
            return copy;
        }
        var made = engine.Instantiate(template, position, angle);
        copies.Add(made);
        return made;
    }
}
