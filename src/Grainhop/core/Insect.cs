namespace Grainhop;

/// <summary>An insect on a fruit: a good one pays coins when pecked, a bad one fails the level.</summary>
public sealed class Insect : Behaviour
{
    public GameObject spineAnimation;
    public ParticleSystem pshik;
    public AudioSource chvak;
    public AudioSource buzz;
    public bool isGood;
    public GameObject? tutorArrow;
    public bool eaten;

    public float HowIsPointIn(Vector3 point)
    {
        if (eaten) return float.PositiveInfinity;
        float d = Vector3.Distance(Transform.Position, point);
        return d / (Transform.LossyScale.X * 0.2f);
    }

    public void WasEaten()
    {
        if (eaten) return;
        eaten = true;
    }

    public bool IsGood() => isGood;
}
