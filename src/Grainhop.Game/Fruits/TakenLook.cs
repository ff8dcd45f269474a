namespace Grainhop.Game.Fruits;

/// <summary>
/// Seeds a beam has taken but not reached yet: faded at once, so the player sees they are gone, and given
/// their own colours back just before the beam lands and they show what is left of them.
/// </summary>
internal sealed class TakenLook
{
    public const float Alpha = 0.3f;

    // room for a show's five targets and their pictures, so a laser in play makes nothing
    private readonly List<(SpriteRenderer Sprite, Color Color)> faded = new(64);
    private readonly List<SpriteRenderer> pictures = new(16);

    public void Fade(Seed seed)
    {
        seed.GetComponentsInChildren(pictures);
        foreach (var sprite in pictures)
        {
            faded.Add((sprite, sprite.Color));
            sprite.Color = sprite.Color.WithAlpha(sprite.Color.A * Alpha);
        }
        pictures.Clear();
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
