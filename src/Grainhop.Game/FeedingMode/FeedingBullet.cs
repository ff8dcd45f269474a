namespace Grainhop.Game.FeedingMode;

/// <summary>Food or a worm fired by the Feeding cannon; its look follows the combo tier.</summary>
public sealed class FeedingBullet : Behaviour
{
    public const string BulletTag = "Bullet";

    /// <summary>The look of each combo tier, tier 0 first.</summary>
    public List<GameObject> combos = new();
    public bool isWorm;

    /// <summary>Combo 0 and below → tier 0, 1..3 → 1, 4..7 → 2, 8 and above → 3.</summary>
    public static int TierOf(int level) => level <= 0 ? 0 : level <= 3 ? 1 : level <= 7 ? 2 : 3;

    public void SetComboLevel(int level)
    {
        int tier = TierOf(level);
        for (int i = 0; i < combos.Count; i++)
        {
            if (combos[i]) combos[i].SetActive(i == tier);
        }
    }

    public bool IsWorm() => isWorm;
}
