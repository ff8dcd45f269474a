namespace Grainhop.Game.FeedingMode;

/// <summary>
/// The chicks of Feeding's levels: a level's chicks are retired when it is cleared and shown again at a
/// later level's start, so a level start costs a copy only for a chick more than any level before had. A
/// copy shown again is reset to its template's state, starts again (skin, animation) as a new copy does,
/// and enters its triggers as a new one would. A copy a scene load destroyed is forgotten.
/// </summary>
public sealed class ChickCopies(Feeding feeding, Chick template)
{
    private readonly List<Chick> copies = new(6);

    /// <summary>A resting copy reset to the template's state, or a new copy.</summary>
    public Chick Show()
    {
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            if (!copies[i]) copies.RemoveAt(i);
        }
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (copy.GameObject.ActiveSelf) continue;
            copy.ResetTo(template);
            copy.GameObject.SetActive(true);
            return copy;
        }
        var made = feeding.Engine.Instantiate(template);
        made.feeding = feeding;
        copies.Add(made);
        return made;
    }

    /// <summary>Takes a chick out of play at once (the next level's chicks are shown in the same frame), to start again when shown.</summary>
    public static void Retire(Chick chick) => EngineObject.RetireNow(chick.GameObject);
}
