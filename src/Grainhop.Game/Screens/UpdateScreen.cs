namespace Grainhop.Game.Screens;

/// <summary>The notice a returning player sees once after an update; its signs swing in and then idle.</summary>
public sealed class UpdateScreen : Behaviour
{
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
}
