namespace Grainhop;

/// <summary>
/// Copies of one template that each show for a fixed time of game time and are then hidden, to be placed
/// again by a later <see cref="Place"/>: an effect made many times a second (footprints, splashes) costs one
/// copy per overlap, not one per use. A copy a scene load took away is simply made again.
/// </summary>
public sealed class TimedCopies(GameObject template, float lifetime)
{
    private readonly List<GameObject> copies = new(8);
    private readonly List<double> hideAt = new(8);

    /// <summary>Copies showing now.</summary>
    public int Showing { get; private set; }

    /// <summary>Shows a copy at this world placement for the lifetime, reusing one whose time is up.</summary>
    public GameObject Place(Vector3 position, float angle)
    {
        double now = GameEngine.Current.Time.TimeAsDouble;
        int free = FreeIndex();
        GameObject copy;
        if (free < 0)
        {
            copy = EngineObject.Instantiate(template, position, angle);
            copies.Add(copy);
            hideAt.Add(now + lifetime);
        }
        else
        {
            copy = copies[free];
            copy.Transform.Position = position;
            copy.Transform.Angle = angle;
            copy.SetActive(true);
            hideAt[free] = now + lifetime;
        }
        Showing++;
        return copy;
    }

    /// <summary>Hides the copies whose time is up; call once a frame.</summary>
    public void HideExpired()
    {
        if (Showing == 0) return;
        double now = GameEngine.Current.Time.TimeAsDouble;
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (!copy || !copy.ActiveSelf || now < hideAt[i]) continue;
            copy.SetActive(false);
            Showing--;
        }
    }

    /// <summary>Destroys every copy (their owner is going, and nothing would hide them any more).</summary>
    public void DestroyAll()
    {
        foreach (var copy in copies)
        {
            if (copy) EngineObject.Destroy(copy);
        }
        copies.Clear();
        hideAt.Clear();
        Showing = 0;
    }

    /// <summary>The first hidden copy (-1: none), after forgetting copies a scene load destroyed.</summary>
    private int FreeIndex()
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            if (copies[i]) continue;
            copies.RemoveAt(i);
            hideAt.RemoveAt(i);
        }
        Showing = 0;
        int free = -1;
        for (int i = 0; i < copies.Count; i++)
        {
            if (copies[i].ActiveSelf) Showing++;
            else if (free < 0) free = i;
        }
        return free;
    }
}
