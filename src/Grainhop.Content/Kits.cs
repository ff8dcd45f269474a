namespace Grainhop.Content;

/// <summary>
/// The art and sound kits of the engine being built or run: the shared painted and synthesized ones, or the
/// unpainted and silent ones of a game no one sees or hears.
/// </summary>
internal static class Kits
{
    public static ArtKit Art => ArtKit.For(GameEngine.Current);

    public static SoundKit Sound => SoundKit.For(GameEngine.Current);
}
