namespace Grainhop.Game.FootballMode;

/// <summary>
/// One goal on the wheel round the fruit: its mouth (a rectangle about its origin, its up pointing away from
/// the fruit), where it stands on the wheel, and its look when a ball goes in: the net swells and settles,
/// confetti flies, and the goal stays dimmed until it has gone round under the fruit and been set up again.
/// </summary>
public sealed class FootballGoal : Behaviour
{
    /// <summary>Seconds the net takes to swell and settle after a goal.</summary>
    public const float NetBounceTime = 0.6f;

    /// <summary>Where on the wheel the goal stands (degrees from the wheel's own zero).</summary>
    public float spoke;

    /// <summary>Distance from the fruit's centre to the middle of the mouth.</summary>
    public float radius = 5f;

    public Transform? net;
    public ParticleSystem? confetti;

    /// <summary>The goal's pictures, dimmed while it waits to be set up again.</summary>
    public List<SpriteRenderer> looks = new();

    public bool scored;

    [NotCopied] private float netTimer = -1f;

    /// <summary>A ball has gone in: it counts once until the goal is set up again.</summary>
    public void Score()
    {
        scored = true;
        netTimer = 0f;
        if (confetti) confetti!.Play();
        SetDimmed(true);
    }

    /// <summary>Set up again out of sight with a new height: open for a goal.</summary>
    public void SetUp(float newRadius)
    {
        radius = newRadius;
        scored = false;
        netTimer = -1f;
        if (net) net!.LocalScale = Vector3.One;
        SetDimmed(false);
    }

    protected override void Update()
    {
        if (netTimer < 0f || !net) return;
        netTimer += Time.DeltaTime;
        float t = netTimer / NetBounceTime;
        if (t >= 1f)
        {
            netTimer = -1f;
            net!.LocalScale = Vector3.One;
            return;
        }
        // a swell that overshoots once and settles
        float swell = 0.35f * MathF.Sin(t * MathF.PI * 2f) * (1f - t);
        net!.LocalScale = new Vector3(1f + swell * 0.4f, 1f + swell, 1f);
    }

    private void SetDimmed(bool dimmed)
    {
        var tint = dimmed ? new Color(1f, 1f, 1f, 0.45f) : Color.White;
        foreach (var look in looks)
        {
            if (look) look.Color = tint;
        }
    }
}
