namespace Grainhop.Game.Screens;

/// <summary>
/// The black curtain over the main scene: it comes down over a quarter second, something changes under it
/// (a panel opens, play starts, the scene reloads), and it lifts again.
/// </summary>
public sealed class Curtain : Behaviour
{
    private const float FadeLength = 0.25f;

    public Image fade;

    /// <summary>While the curtain is down or moving, a panel is on its way in or out.</summary>
    public bool IsDown => fade && fade.GameObject.ActiveSelf;

    /// <summary>Covers the screen over 0.25 s, runs <paramref name="action"/> under the curtain, then uncovers it.</summary>
    public void FadeOutIn(Action action)
    {
        Show(true);
        StartSequence(FadeOutSequence(action, true));
    }

    /// <summary>Covers the screen and runs <paramref name="action"/>; the curtain stays (a scene load follows).</summary>
    public void FadeOut(Action action)
    {
        Show(true);
        StartSequence(FadeOutSequence(action, false));
    }

    /// <summary>Lifts the curtain from a covered screen (the scene has just loaded).</summary>
    public void FadeIn()
    {
        Show(true);
        StartSequence(FadeInSequence());
    }

    private IEnumerator FadeOutSequence(Action action, bool fadeIn)
    {
        float t = 0f;
        while (t < FadeLength)
        {
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            SetFadeAlpha(t / FadeLength);
            yield return null;
        }
        action();
        if (fadeIn) StartSequence(FadeInSequence());
    }

    private IEnumerator FadeInSequence()
    {
        float t = 0f;
        while (t < FadeLength)
        {
            t = MathF.Min(t + Time.DeltaTime, FadeLength);
            SetFadeAlpha(1f - t / FadeLength);
            yield return null;
        }
        Show(false);
    }

    private void SetFadeAlpha(float alpha)
    {
        if (fade) fade.Color = fade.Color.WithAlpha(alpha);
    }

    private void Show(bool visible)
    {
        if (fade) fade.GameObject.SetActive(visible);
    }
}
