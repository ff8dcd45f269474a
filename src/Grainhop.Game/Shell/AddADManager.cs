/*
 * Finds the "ADManager" object or, when there is none, makes one that survives scene loads,
 * requests the home advert and sets Await 1.5 seconds later. The flags live in the current
 * engine's InstanceSlots, so they outlast this component.
 */
namespace Grainhop.Game.Shell;

/// <summary>Makes the "ADManager" object once per run, on the first load of the main scene.</summary>
public sealed class AddADManager : Behaviour
{
    public GameObject? aDManager;

    public static bool theFirstTime
    {
        get => InstanceSlots.Current.GetValue(typeof(FirstTimeFlag), false);
        set => InstanceSlots.Current.Set(typeof(FirstTimeFlag), value);
    }

    public static bool Await
    {
        get => InstanceSlots.Current.GetValue(typeof(AwaitFlag), false);
        set => InstanceSlots.Current.Set(typeof(AwaitFlag), value);
    }

    protected override void Awake()
    {
        aDManager = GameObject.Find("ADManager");
        if (aDManager) return;
        var template = AssetsManager.Instance.GetAsset("ADManager") as GameObject;
        if (!template)
        {
            Log.Error("Template 'ADManager' is missing from the resources.");
            return;
        }
        aDManager = Instantiate(template!);
        aDManager.Name = template.Name;
        DontDestroyOnLoad(aDManager);
        Invoke(NoAwait, 1.5f);
        Publisher.ShowAdvert("HomePage", false);
    }

    public void NoAwait() => Await = true;

    /// <summary>
    /// Never instantiated: the slots table holds one value per Type, so each flag needs a key type
    /// of its own.
    /// </summary>
    private sealed class FirstTimeFlag;

    private sealed class AwaitFlag;
}
