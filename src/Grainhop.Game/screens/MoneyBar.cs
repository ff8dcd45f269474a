/*
 * Shows the coin balance of MainManager by polling it each frame and rewriting the text on a
 * change. The gain animations are started separately by callers and do not touch the number.
 */
namespace Grainhop;

/// <summary>The coin counter of the main scene, with its gain animations.</summary>
public sealed class MoneyBar : BaseSceneManager<MoneyBar>
{
    public Text coins;
    public Animator animator;

    /// <summary>
    /// Starts at a value no ordinary balance has, so the first Update writes the text even for 0
    /// coins.
    /// </summary>
    private int shownCoins = int.MinValue;

    protected override void Update()
    {
        var manager = MainManager.GetInstance();
        if (!coins || !manager) return;
        int balance = manager!.GetCoins();
        if (balance == shownCoins) return; // the text is rebuilt only when the balance moves
        shownCoins = balance;
        coins.Value = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void PlusOne() => PlayFromStart("Base Layer.OneWormEaten");

    public void PlusThree() => PlayFromStart("Base Layer.ThreeWormsEaten");

    public void PlusFive() => PlayFromStart("Base Layer.FiveWormsEaten");

    public void PlusTen() => PlayFromStart("Base Layer.TenWormsEaten");

    public void SetTextColor(Color textColor)
    {
        if (coins) coins.Color = textColor;
    }

    /// <summary>
    /// Layer 0 at time 0: a repeated gain restarts its animation.
    /// </summary>
    private void PlayFromStart(string state)
    {
        if (animator) animator.Play(state, 0, 0f);
    }
}
