namespace Grainhop.Game.Shell;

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
