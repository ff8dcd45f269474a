namespace Grainhop.Tests.Support;

/// <summary>What a test reaches for in a running game: the one component of a kind in its loaded scenes.</summary>
internal static class SceneLookup
{
    /// <summary>The first <typeparamref name="T"/> of the engine's loaded scenes; the test fails when there is none.</summary>
    public static T Find<T>(this GameEngine engine) where T : class =>
        engine.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene '{engine.Scenes.Active.Name}'.");
}
