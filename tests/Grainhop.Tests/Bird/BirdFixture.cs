/*
 * Builds a skeleton in code and puts a hen on it inside a game, so that tests can read which
 * animation plays on which track. Build makes the game, sets the skin, builds the bird from
 * Skeleton and steps once before it hands both back. Current then reads a track by number.
 */
namespace Grainhop.Tests.Bird;

/// <summary>A level bird on a skeleton that has every animation the bird plays, with audible sounds.</summary>
internal static class BirdFixture
{
    public static readonly string[] Animations =
    [
        "run", "run_water", "jump", "jump_empty", "jump_fail", "jump_fly",
        "run_ak47", "run_glock", "run_shotgun", "run_knife",
        "run_ak47_attack", "run_glock_attack", "run_shotgun_attack", "run_knife_attack",
        "run_ak47_fail", "run_glock_fail", "run_shotgun_fail", "run_knife_fail",
    ];

    /// <summary>
    /// Seconds each clip lasts. The events Skeleton places at 0.1 and 0.2 s lie inside it, and the
    /// tests choose their waits by it.
    /// </summary>
    public const float ClipLength = 0.4f;

    public static SkeletonData Skeleton()
    {
        var data = new SkeletonData("bird");
        var root = data.AddBone("root", null);
        data.AddSlot("body", root, null);
        var couch = data.AddEvent("couch");
        var fail = data.AddEvent("fail");
        var step = data.AddEvent("step");
        foreach (var name in Animations)
        {
            var clip = new SkeletonClip(name, ClipLength);
            // Only the bare "run" passes both checks: "run_water" and "run_ak47" start the same
            // way but hold an underscore, so they get no step event.
            if (name.StartsWith("run", StringComparison.Ordinal) && !name.Contains('_', StringComparison.Ordinal)) clip.Events.Add(new EventKey(0.1f, step));
            if (name == "jump_fail")
            {
                clip.Events.Add(new EventKey(0.1f, couch));
                clip.Events.Add(new EventKey(0.2f, fail));
            }
            data.Animations.Add(clip);
        }
        return data;
    }

    public static (GameFixture Game, Hen Hen) Build(string skinName = "chick")
    {
        var game = new GameFixture();
        var skins = game.Engine.Services.Get<SkinManager>();
        // IndexOf gives -1 for a name that is not in the list, so skinName has to match an entry
        // exactly.
        skins.SetCurrentSkin(skins.animationNames.IndexOf(skinName));
        var hen = game.Scene(() =>
        {
            var h = BirdBuilder.Build(game.Engine, Skeleton());
            foreach (var s in h.GetComponentsInChildren<AudioSource>(true)) s.Clip = GameFixture.Clip(2f);
            return h;
        });
        game.Step();
        return (game, hen);
    }

    /// <summary>
    /// Null when the track has no current entry.
    /// </summary>
    public static string? Current(Hen hen, int track) => hen.body.AnimationState.GetCurrent(track)?.AnimationName;
}
