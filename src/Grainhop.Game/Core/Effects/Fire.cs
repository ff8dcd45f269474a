namespace Grainhop.Game.Core.Effects;

/// <summary>Starts every flame skeleton under its object at a random point of its loop, so flames do not flicker in step.</summary>
public sealed class Fire : Behaviour
{
    /// <summary>Flames start anywhere within this many seconds of their loop.</summary>
    public const float PhaseSpread = 1f;

    protected override void OnEnable()
    {
        foreach (var flame in GetComponentsInChildren<SkeletonAnimation>())
        {
            if (!flame.IsValid) continue;
            flame.Initialize(true);
            var entry = flame.AnimationState.SetAnimation(0, "animation", true);
            entry.TrackTime = Random.Range(0f, PhaseSpread);
            flame.UpdateNow(0f);
        }
    }
}
