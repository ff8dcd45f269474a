namespace Grainhop.Game.Shell;

/// <summary>Kept for the publisher services; no behaviour of its own.</summary>
public sealed class ShowBoxTimer : Behaviour
{
    public GameObject? box;
    public float interval;
    public bool areaRestrict = true;

    public static ShowBoxTimer? instance
    {
        get => InstanceSlots.Current.Get<ShowBoxTimer>(typeof(ShowBoxTimer));
        set => InstanceSlots.Current.Set(typeof(ShowBoxTimer), value);
    }

    public void ShowBox() { }
}
