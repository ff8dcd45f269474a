namespace Grainhop.Game.Shell;

/// <summary>
/// Where the game's "static" instances live: one table per engine, so several games (tests) can run side by
/// side. The instance patterns and the few hand-over values that must outlive a scene read and write here.
/// </summary>
internal sealed class InstanceSlots
{
    private readonly Dictionary<Type, object?> slots = new();

    public static InstanceSlots Current
    {
        get
        {
            var engine = GameEngine.Current;
            var s = engine.GetService<InstanceSlots>();
            if (s is null)
            {
                s = new InstanceSlots();
                engine.SetService(s);
            }
            return s;
        }
    }

    public T? Get<T>(Type key) where T : class => slots.TryGetValue(key, out var v) ? v as T : null;

    public void Set(Type key, object? value) => slots[key] = value;

    public TValue GetValue<TValue>(Type key, TValue absent) where TValue : struct =>
        slots.TryGetValue(key, out var v) && v is TValue t ? t : absent;
}
