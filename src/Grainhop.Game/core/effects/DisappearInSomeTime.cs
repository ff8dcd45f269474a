namespace Grainhop;

/// <summary>Destroys its object a set time (game seconds) after it first runs.</summary>
public sealed class DisappearInSomeTime : Behaviour
{
    public float disappearTime;

    protected override void Start() => StartSequence(DisappearInSmallTime());

    public IEnumerator DisappearInSmallTime()
    {
        yield return new WaitForSeconds(disappearTime);
        Destroy(GameObject);
    }
}
