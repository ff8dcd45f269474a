namespace Grainhop.Game.Screens;

/// <summary>
/// The menu panels of the main scene by name. Each opens in place of the start screen and closes back to
/// it under the level manager's curtain (<see cref="Gameplay.OpenPanel"/>, <see cref="Gameplay.ClosePanel"/>);
/// Escape does what the top open panel's back button does.
/// </summary>
public sealed class MenuPanels : Behaviour
{
    /// <summary>The level manager of the main scene, which opens and closes the panels and runs play.</summary>
    public Gameplay gameplay;

    private readonly List<Entry> entries = new();

    /// <summary>
    /// Builds a panel and adds it, hidden until opened. <paramref name="back"/> is what its back button and
    /// Escape do, by default closing it; the builder is handed that action for the panel's own close button.
    /// </summary>
    public GameObject Register(string name, Func<Action, GameObject> build, Action? back = null)
    {
        if (Get(name) is not null) throw new ArgumentException("A panel named " + name + " is registered already.", nameof(name));
        back ??= () => gameplay.ClosePanel(name);
        var panel = build(back);
        panel.SetActive(false);
        entries.Add(new Entry(name, panel, back));
        return panel;
    }

    /// <summary>The panel registered under <paramref name="name"/>, or none.</summary>
    public GameObject? Get(string name)
    {
        foreach (var entry in entries)
        {
            if (entry.Name == name) return entry.Panel;
        }
        return null;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (gameplay && gameplay.IsCurtainDown()) return; // a panel is opening or closing: one step at a time
        Entry? top = null;
        foreach (var entry in entries)
        {
            if (!entry.Panel || !entry.Panel.ActiveInHierarchy) continue;
            if (top is null || IsAbove(entry.Panel, top.Panel)) top = entry;
        }
        top?.Back();
    }

    /// <summary>Later siblings are drawn over earlier ones.</summary>
    private static bool IsAbove(GameObject a, GameObject b) => a.Transform.GetSiblingIndex() > b.Transform.GetSiblingIndex();

    private sealed record Entry(string Name, GameObject Panel, Action Back);
}
