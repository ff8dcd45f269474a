namespace Grainhop.Game.Shell;

/// <summary>The object the publisher services look for; delivers a pending reward once.</summary>
public sealed class ADManager : Behaviour
{
    public Action? aDAward;

    public static ADManager? Instance
    {
        get => InstanceSlots.Current.Get<ADManager>(typeof(ADManager));
        private set => InstanceSlots.Current.Set(typeof(ADManager), value);
    }

    protected override void Awake() => Instance = this;

    public void ADAward()
    {
        var reward = aDAward;
        aDAward = null;
        reward?.Invoke();
    }
}
