/*
 * Checks access through static members: GetInstance for managers that outlive scenes, Instance for
 * objects belonging to a scene, and the asset lookup. Such members take no engine argument, so the
 * calls go through the fixture's Run, which ties them to that fixture's game. Scene loads
 * requested through SceneManager need a step before their result can be seen.
 */
namespace Grainhop.Tests.Shell;

public class InstancePatternTests
{
    private sealed class SceneThing : BaseSceneManager<SceneThing>;

    [Fact]
    public void GetInstance_makes_one_copy_under_a_root_that_survives_scene_loads()
    {
        var f = new ShellFixture();
        var (first, second, roots) = f.Run(() =>
        {
            var a = MainManager.GetInstance();
            var b = MainManager.GetInstance();
            return (a, b, f.Host.Engine.Scenes.Persistent.RootObjects.Count(r => r.Name == "GameManagers"));
        });
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, roots);
        Assert.Equal("GameManagers", first!.Transform.Parent!.GameObject.Name);

        f.Run(() => SceneManager.LoadScene("Empty"));
        f.Host.Step();
        Assert.Same(first, f.Run(MainManager.GetInstance));
    }

    [Fact]
    public void A_missing_manager_template_logs_an_error_and_gives_none()
    {
        var f = new ShellFixture();
        // No template exists for this test-only type, so the lookup returns null and logs the
        // type's name instead of throwing.
        var missing = f.Run(MissingManager.GetInstance);
        Assert.Null(missing);
        Assert.True(f.Host.Engine.Log.Contains(nameof(MissingManager)));
    }

    private sealed class MissingManager : BaseGameManager<MissingManager>;

    [Fact]
    public void Scene_instance_is_found_again_after_a_scene_load()
    {
        var f = new ShellFixture();
        // The scene's content is a factory that runs on each load, so loading the same name twice
        // gives two different objects.
        f.Host.Engine.Scenes.Register("WithThing", () => new GameObject("thing").AddComponent<SceneThing>());
        // LoadNow completes at once, whereas the SceneManager load below waits for the step.
        f.Run(() => f.Host.Engine.Scenes.LoadNow("WithThing"));
        var first = f.Run(() => SceneThing.Instance);
        f.Run(() => SceneManager.LoadScene("WithThing"));
        f.Host.Step();
        var second = f.Run(() => SceneThing.Instance);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // The variable still holds a reference; it equals null because the engine treats a
        // destroyed object that way. A cached instance must therefore be searched for again.
        Assert.True(first == null); // the old one reads as absent
    }

    [Fact]
    public void GetAsset_of_a_missing_path_gives_none_twice_and_loads_once()
    {
        var f = new ShellFixture();
        int before = f.Host.Engine.Resources.LoadCount;
        // The miss itself is remembered: two requests for the same path raise the load count by
        // one, not two.
        var (a, b) = f.Run(() => (AssetsManager.Instance.GetAsset("no/such/thing"), AssetsManager.Instance.GetAsset("no/such/thing")));
        Assert.Null(a);
        Assert.Null(b);
        Assert.Equal(before + 1, f.Host.Engine.Resources.LoadCount);
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_instances()
    {
        var one = new ShellFixture();
        var two = new ShellFixture();
        var a = one.Run(MainManager.GetInstance);
        var b = two.Run(MainManager.GetInstance);
        Assert.NotSame(a, b);
        // Asked again after the second game made its own manager, to show that it did not replace
        // the first game's.
        Assert.Same(a, one.Run(MainManager.GetInstance));
    }
}
