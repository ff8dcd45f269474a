namespace Grainhop.Game.Fruits;

/// <summary>
/// Seeds a beam has taken but not reached yet: faded at once, so the player sees they are gone, and given
/// their own colours back just before the beam lands and they show what is left of them.
/// </summary>
internal sealed class TakenLook
{
    public const float Alpha = 0.3f;

    private readonly List<(SpriteRenderer Sprite, Color Color)> faded = new();

    public void Fade(Seed seed)
    {
        foreach (var sprite in seed.GetComponentsInChildren<SpriteRenderer>())
        {
            faded.Add((sprite, sprite.Color));
            sprite.Color = sprite.Color.WithAlpha(sprite.Color.A * Alpha);
        }
    }

    public void Restore()
    {
        foreach (var (sprite, color) in faded)
        {
            if (sprite) sprite.Color = color;
        }
        faded.Clear();
    }
}
