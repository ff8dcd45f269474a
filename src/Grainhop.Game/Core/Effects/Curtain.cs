namespace Grainhop.Game.Core.Effects;

/// <summary>
/// A black image over a scene that fades in to hide it and out to show it again, in game time: a fade out
/// then does what it was asked (a scene load, a panel swap), and a fade out and in shows the change.
/// </summary>
public sealed class Curtain : Behaviour
{
    public const float FadeLength = 0.25f;

    public Image fade;

    public bool IsMoving { get; private set; }

    public void FadeIn() => StartSequence(FadeInSequence());

    public void FadeOut(Action then) => StartSequence(FadeOutSequence(then, fadeIn: false));

    public void FadeOutIn(Action between) => StartSequence(FadeOutSequence(between, fadeIn: true));

    private IEnumerator FadeOutSequence(Action then, bool fadeIn)
    {
        IsMoving = true;
        Show(0f);
        float t = 0f;
        while (t < FadeLength)
        {
            yield return null;
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            Show(t / FadeLength);
        }
        then();
        if (fadeIn) yield return FadeInSequence();
        else IsMoving = false;
    }

    private IEnumerator FadeInSequence()
    {
        IsMoving = true;
        Show(1f);
        float t = 0f;
        while (t < FadeLength)
        {
            yield return null;
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            Show(1f - t / FadeLength);
        }
        if (fade) fade.GameObject.SetActive(false);
        IsMoving = false;
    }

    private void Show(float alpha)
    {
        if (!fade) return;
        fade.GameObject.SetActive(true);
        fade.Color = fade.Color.WithAlpha(alpha);
    }
}
