namespace Grainhop;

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
        aDManager.Name = template!.Name;
        DontDestroyOnLoad(aDManager);
        Invoke(NoAwait, 1.5f);
        Publisher.ShowAdvert("HomePage", false);
    }

    public void NoAwait() => Await = true;

    private sealed class FirstTimeFlag;

    private sealed class AwaitFlag;
}

/// <summary>Marks its object to survive scene loads.</summary>
public sealed class Accord : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}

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

/// <summary>A 30-second timer kept for the publisher services.</summary>
public sealed class Add30AD : Behaviour
{
    public float addAD;
    public float showTime = 30f;
    public bool open;
    public bool eyeProtection;

    protected override void Update()
    {
        float next = addAD + Time.DeltaTime;
        addAD = next > showTime ? 0f : next;
    }

    public void Show30s() { }
}
