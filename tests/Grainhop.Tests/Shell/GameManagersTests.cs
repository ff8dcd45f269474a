/*
 * Covers the life of the game's managers: created once under a persistent root, looked up through
 * the engine's services, replaced by Renew, and kept separate for each engine. ShellFixture
 * supplies an engine that already has them, while a bare HeadlessHost shows what happens without.
 */
namespace Grainhop.Tests.Shell;

public class GameManagersTests
{
    [Fact]
    public void The_managers_are_made_once_under_one_root_that_survives_scene_loads()
    {
        var f = new ShellFixture();
        var main = f.Engine.Services.Get<MainManager>();
        GameManagers.Create(f.Engine); // a second call makes nothing more
        Assert.Same(main, f.Engine.Services.Get<MainManager>());
        var root = Assert.Single(f.Engine.Scenes.Persistent.RootObjects, r => r.Name == GameManagers.RootName);
        Assert.Equal(5, root.Transform.Children.Count);
        Assert.Same(root, main.Transform.Parent!.GameObject);

        f.Engine.Scenes.LoadScene("Empty");
        // The requested load is carried out in a step, so the manager's survival can be judged
        // only after it.
        f.Host.Step();
        Assert.True(main);
        Assert.Same(main, f.Engine.Services.Get<MainManager>());
    }

    [Fact]
    public void A_manager_a_game_was_started_without_fails_loudly_by_name()
    {
        var bare = new HeadlessHost();
        var asked = Assert.Throws<InvalidOperationException>(() => bare.Engine.Services.Get<MainManager>());
        Assert.Contains(nameof(MainManager), asked.Message, StringComparison.Ordinal);
        // Making a manager directly fails as well as looking it up, and both messages must name
        // the type that is absent.
        var made = Assert.Throws<InvalidOperationException>(() => GameManagers.Make<MainManager>(bare.Engine));
        Assert.Contains("'MainManager'", made.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_renewed_manager_stops_at_once_and_its_fresh_copy_reads_the_store()
    {
        var f = new ShellFixture();
        var old = f.Engine.Services.Get<MainManager>();
        old.CoinsEarned(7);
        // The old manager has earned 7 while the store is set to 3, so reading 3 from the fresh
        // copy proves that it loads the store and takes nothing over from the old one.
        SavedKeys.Coins.Write(f.Store, 3);
        var fresh = GameManagers.Renew<MainManager>(f.Engine);
        Assert.False(old.GameObject.ActiveSelf);
        Assert.Same(fresh, f.Engine.Services.Get<MainManager>());
        Assert.Equal(3, fresh.GetCoins());
        f.Host.Step();
        // The old manager is inactive at once but destroyed by the next step; from then on the
        // engine's own equality makes it compare equal to null.
        Assert.True(old == null);
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_managers()
    {
        var one = new ShellFixture();
        var two = new ShellFixture();
        one.Engine.Services.Get<MainManager>().CoinsEarned(5);
        Assert.NotSame(one.Engine.Services.Get<MainManager>(), two.Engine.Services.Get<MainManager>());
        Assert.Equal(5, one.Engine.Services.Get<MainManager>().GetCoins());
        Assert.Equal(0, two.Engine.Services.Get<MainManager>().GetCoins());
    }
}
