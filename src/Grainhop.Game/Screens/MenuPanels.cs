namespace Grainhop.Game.Screens;

/// <summary>
/// The menu panels of the main scene, registered by name: each opens in place of the start screen and
/// closes back to it under the curtain, Escape does what the top open panel's back button does, and a
/// restart leaves the scene for the panel or mode the next load opens.
/// </summary>
public sealed class MenuPanels : Behaviour
{
    public StartScreen startScreen;
    public Curtain curtain;

    private readonly List<Entry> entries = new();

    /// <summary>
    /// Adds a built panel, hidden until opened. Its back button and Escape run its <see cref="IMenuPanel.Back"/>
    /// when it has one, else they close it.
    /// </summary>
    public void Register(string name, Component panel)
    {
        if (Get(name) is not null) throw new ArgumentException("A panel named " + name + " is registered already.", nameof(name));
        var root = panel.GameObject;
        Action back = root.GetComponent<IMenuPanel>() is { } own ? own.Back : () => Close(name);
        root.SetActive(false);
        entries.Add(new Entry(name, root, back));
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

    /// <summary>Opens a registered panel in place of the start screen, under the curtain.</summary>
    public void Open(string name) => curtain.FadeOutIn(() => Swap(Get(name), true));

    /// <summary>Closes a registered panel back to the start screen, under the curtain.</summary>
    public void Close(string name) => curtain.FadeOutIn(() => Swap(Get(name), false));

    /// <summary>Closes one panel and opens another in its place, under one fall of the curtain.</summary>
    public void Switch(string from, string to) => curtain.FadeOutIn(() =>
    {
        if (Get(from) is { } closing) closing.SetActive(false);
        Swap(Get(to), true);
    });

    /// <summary>Opens a registered panel in place of the start screen at once (the scene opens on it).</summary>
    public void OpenAtOnce(string name) => Swap(Get(name), true);

    /// <summary>The start screen is up (whatever may be over it).</summary>
    public bool IsStartShowing => startScreen && startScreen.GameObject.ActiveInHierarchy;

    public void ShowStart(bool visible)
    {
        if (startScreen) startScreen.GameObject.SetActive(visible);
    }

    /// <summary>Covers the screen and has the scene reloaded on what <paramref name="type"/> names (a panel, play, another mode).</summary>
    public void Restart(RestartType type) => curtain.FadeOut(() => Services.Get<MainManager>().Restart(type));

    protected override void Update()
    {
        if (!Input.ActionDown(InputAction.Back)) return;
        if (curtain && curtain.IsDown) return; // a panel is opening or closing: one step at a time
        Entry? top = null;
        foreach (var entry in entries)
        {
            if (!entry.Panel || !entry.Panel.ActiveInHierarchy) continue;
            if (top is null || IsAbove(entry.Panel, top.Panel)) top = entry;
        }
        top?.Back();
    }

    /// <summary>Opens a panel in place of the start screen, or closes it back to the start screen.</summary>
    private void Swap(GameObject? panel, bool open)
    {
        ShowStart(!open);
        if (panel) panel.SetActive(open);
    }

    /// <summary>Later siblings are drawn over earlier ones.</summary>
    private static bool IsAbove(GameObject a, GameObject b) => a.Transform.GetSiblingIndex() > b.Transform.GetSiblingIndex();

    private sealed record Entry(string Name, GameObject Panel, Action Back);
}
