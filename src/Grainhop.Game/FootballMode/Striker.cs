namespace Grainhop.Game.FootballMode;

/// <summary>
/// The player's bird in Football, in the skin the player has on: it runs on the top of the turning fruit,
/// heads or kicks the ball, swings at the air, and slumps when the ball is lost.
/// </summary>
public sealed class Striker : Behaviour
{
    /// <summary>Touches at or above this height are headers; lower ones are kicks.</summary>
    public float headerHeight = 0.62f;

    public SkeletonAnimation body;

    private const int Track = 0;

    protected override void Start()
    {
        if (!HasBody()) return;
        var skins = Services.Get<SkinManager>();
        if (skins) body.Skeleton.SetSkin(skins.GetCurrentSkinName());
        Run();
    }

    public void Run()
    {
        if (!HasBody()) return;
        body.AnimationState.Play(Track, "run", true);
    }

    /// <summary>A touch at <paramref name="height"/>: a header up high, a kick down low; then it runs on.</summary>
    public void Touch(float height) => Move(height >= headerHeight ? FootballClips.Header : FootballClips.Kick);

    /// <summary>A tap with no ball in reach: the bird heads thin air.</summary>
    public void Whiff() => Move("jump");

    /// <summary>The ball is lost: the bird slumps and stays down.</summary>
    public void Lose()
    {
        if (!HasBody()) return;
        body.AnimationState.Play(Track, "jump_fail", false);
    }

    /// <summary>Stops or restarts the bird's animation, for a pause.</summary>
    public void Freeze(bool frozen)
    {
        if (body) body.TimeScale = frozen ? 0f : 1f;
    }

    private void Move(string move)
    {
        if (!HasBody()) return;
        var state = body.AnimationState;
        state.Play(Track, move, false);
        state.Queue(Track, "run", true, 0f);
    }

    private bool HasBody() => body && body.IsValid;
}
