namespace Grainhop.Game.Shell;

/// <summary>A plain object made on first use with its parameterless constructor (which may be non-public).</summary>
public abstract class Singleton2<T> where T : class
{
    private static T? instance
    {
        get => InstanceSlots.Current.Get<T>(typeof(Singleton2<T>));
        set => InstanceSlots.Current.Set(typeof(Singleton2<T>), value);
    }

    public static T Instance
    {
        get
        {
            var existing = instance;
            if (existing is null)
            {
                existing = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
                instance = existing;
            }
            return existing;
        }
    }
}
