namespace Grainhop.Game.Shell;

/// <summary>A scene component found in the loaded scene on first use, and found again once it is destroyed.</summary>
public abstract class BaseSceneManager<T> : Behaviour where T : BaseSceneManager<T>
{
    private static T? s_instance
    {
        get => InstanceSlots.Current.Get<T>(typeof(BaseSceneManager<T>));
        set => InstanceSlots.Current.Set(typeof(BaseSceneManager<T>), value);
    }

    public static T? Instance
    {
        get
        {
            var stored = s_instance;
            if (!stored)
            {
                stored = FindObjectOfType<T>();
                s_instance = stored;
            }
            return stored;
        }
    }
}
