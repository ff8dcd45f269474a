/*
 * Keeps the coin text in step with the balance: Start reads it once from MainManager, then each
 * CoinsChanged event brings the new balance and the amount earned, which picks the animation. The
 * subscription lasts from Awake to OnDestroy.
 */
namespace Grainhop.Game.Screens;

/// <summary>The coin counter of the main scene, with its gain animations; it listens for coin changes.</summary>
public sealed class MoneyBar : Behaviour
{
    public Text coins;
    public Animator animator;

    /// <summary>
    /// Held so that OnDestroy removes the same delegate Awake added; while it is null there is
    /// nothing to remove.
    /// </summary>
    [NotCopied] private Action<int, int>? listener;

    protected override void Awake()
    {
        listener = CoinsChanged;
        ProgressEvents.Of(Engine).CoinsChanged += listener;
    }

    protected override void Start()
    {
        var manager = Services.Get<MainManager>();
        if (manager) Show(manager.GetCoins());
    }

    protected override void OnDestroy()
    {
        if (listener is not null) ProgressEvents.Of(Engine).CoinsChanged -= listener;
    }

    public void PlusOne() => PlayFromStart("Base Layer.OneWormEaten");

    public void PlusThree() => PlayFromStart("Base Layer.ThreeWormsEaten");

    public void PlusFive() => PlayFromStart("Base Layer.FiveWormsEaten");

    public void PlusTen() => PlayFromStart("Base Layer.TenWormsEaten");

    public void SetTextColor(Color textColor)
    {
        if (coins) coins.Color = textColor;
    }

    /// <summary>A gain of 1, 3, 5 or 10 coins plays its own animation; every change shows the new balance.</summary>
    private void CoinsChanged(int balance, int earned)
    {
        // Other amounts match no case: a gain of 2 plays nothing and only the number changes.
        switch (earned)
        {
            case 1: PlusOne(); break;
            case 3: PlusThree(); break;
            case 5: PlusFive(); break;
            case 10: PlusTen(); break;
        }
        Show(balance);
    }

    private void Show(int balance)
    {
        if (coins) coins.Value = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void PlayFromStart(string state)
    {
        // Start time 0 makes a repeated gain replay its animation from the beginning, even while
        // it is still running.
        if (animator) animator.Play(state, 0, 0f);
    }
}
