namespace Grainhop.Game.Shell;

/// <summary>
/// A manager that lives for the whole run: made on first use from the resource template named like its
/// class, under the "GameManagers" root that survives scene loads.
/// </summary>
public abstract class BaseGameManager<T> : Behaviour where T : BaseGameManager<T>
{
    private static T? s_instance
    {
        get => InstanceSlots.Current.Get<T>(typeof(BaseGameManager<T>));
        set => InstanceSlots.Current.Set(typeof(BaseGameManager<T>), value);
    }

    public static T? GetInstance()
    {
        var existing = s_instance;
        if (existing) return existing;

        var template = Resources.Load<GameObject>(typeof(T).Name);
        if (template && template.GetComponent<T>() is not null)
        {
            var root = GameObject.Find("GameManagers");
            if (!root)
            {
                root = new GameObject("GameManagers");
                DontDestroyOnLoad(root);
            }
            var copy = Instantiate(template, root.Transform);
            s_instance = copy.GetComponent<T>();
            return s_instance;
        }

        Log.Error($"Manager template '{typeof(T).Name}' is missing from the resources.");
        return null;
    }

    /// <summary>
    /// Retires the running instance: it stops at once and is destroyed at the end of the frame; the next
    /// use makes a fresh one from the template.
    /// </summary>
    public static void Retire()
    {
        var existing = s_instance;
        s_instance = null;
        if (!existing) return;
        existing!.GameObject.SetActive(false);
        Destroy(existing.GameObject);
    }
}
