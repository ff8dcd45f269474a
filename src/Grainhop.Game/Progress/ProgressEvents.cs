namespace Grainhop.Game.Progress;

/// <summary>
/// Tells whoever shows the player's progress that it moved: the coin bar hears of coins, the level labels
/// of the selected level. One per engine, so it does not matter whether the teller or the listener is made
/// first; listeners that live in a scene stop listening when they are destroyed.
/// </summary>
public sealed class ProgressEvents
{
    /// <summary>The new balance and what was earned (0 when coins were spent).</summary>
    public event Action<int, int>? CoinsChanged;

    /// <summary>The newly selected level (0-based).</summary>
    public event Action<int>? LevelSelected;

    /// <summary>The one of <paramref name="engine"/>, made when first asked for.</summary>
    public static ProgressEvents Of(GameEngine engine) => engine.Services.GetOrAdd(static _ => new ProgressEvents());

    public void TellCoins(int balance, int earned) => CoinsChanged?.Invoke(balance, earned);

    public void TellLevel(int level) => LevelSelected?.Invoke(level);
}
