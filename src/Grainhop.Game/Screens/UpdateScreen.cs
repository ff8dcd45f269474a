namespace Grainhop.Game.Screens;

/// <summary>The notice a returning player sees once after an update; its signs swing in and then idle.</summary>
public sealed class UpdateScreen : Behaviour, IMenuPanel
{
    /// <summary>The start screen it closes back to: its Ok button is the start screen's.</summary>
    public StartScreen start;

    public List<SkeletonGraphic> signs = new();

    protected override void OnEnable()
    {
        foreach (var sign in signs)
        {
            if (!sign) continue;
            sign.Initialize(true);
            sign.AnimationState.SetAnimation(0, "appear", false);
            sign.AnimationState.AddAnimation(0, "idle", true, 0f);
        }
    }

    void IMenuPanel.Back() => start.CloseUpdate();
}
