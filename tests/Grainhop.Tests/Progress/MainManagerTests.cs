/*
 * Exercises the MainManager service in a headless engine: the coin balance and its saving, the
 * restart type handed to the next scene, and the scene each type loads. A restart test calls
 * Restart and then steps the host once before it looks at the active scene. The balance tests read
 * the store as well as the manager, because both must agree after each change. The last test
 * builds its host by hand so that it can leave the mode scenes unregistered.
 */
namespace Grainhop.Tests.Progress;

public class MainManagerTests
{
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(-5, 0, null)]
    [InlineData(1, 1, "Base Layer.OneWormEaten")]
    [InlineData(3, 3, "Base Layer.ThreeWormsEaten")]
    [InlineData(5, 5, "Base Layer.FiveWormsEaten")]
    [InlineData(10, 10, "Base Layer.TenWormsEaten")]
    [InlineData(100, 100, null)]
    public void CoinsEarned_adds_saves_and_plays_the_matching_gain(int earned, int balance, string? state)
    {
        var f = new ShellFixture();
        var bar = new GameObject(f.Engine, "MoneyBar").AddComponent<MoneyBar>();
        // The animator is attached before any coins are earned, since its state is what shows
        // which gain was played. A gain of 100 has no state of its own and leaves it null.
        bar.animator = bar.GameObject.AddComponent<Animator>();
        f.Engine.Services.Get<MainManager>().CoinsEarned(earned);
        var animator = bar.animator;
        Assert.Equal(balance, f.Engine.Services.Get<MainManager>().GetCoins());
        Assert.Equal(balance == 0 ? 0 : balance, f.Store.GetInt(SavedKeys.Coins.Name));
        // GetInt gives 0 for an absent key too, so HasKey is what proves that a gain of 0 or -5
        // writes nothing.
        Assert.Equal(earned > 0, f.Store.HasKey(SavedKeys.Coins.Name));
        Assert.Equal(state, animator.CurrentState);
    }

    [Fact]
    public void The_balance_is_read_when_the_manager_is_made_and_spending_stores_it()
    {
        var store = new MemorySettingsStore();
        // The coins must be in the store before the fixture is built, because the manager reads
        // them when it is made. Then 40 - 15 leaves 25.
        store.SetInt(SavedKeys.Coins.Name, 40);
        var f = new ShellFixture(store);
        f.Engine.Services.Get<MainManager>().CoinsSpent(15);
        Assert.Equal(25, store.GetInt(SavedKeys.Coins.Name));
    }

    [Fact]
    public void A_restart_type_is_consumed_once_and_the_scene_reloads()
    {
        var f = new ShellFixture();
        var m = f.Engine.Services.Get<MainManager>();
        // Slowed first, so that the check for 1 below proves Restart sets the time scale back.
        f.Engine.Time.TimeScale = 0.5f;
        m.Restart(RestartType.Skins);
        // The tuple is evaluated from left to right: the first call takes Skins and clears it, so
        // the second gets None.
        var (first, second) = (m.GetCurrentRestartType(), m.GetCurrentRestartType());
        Assert.Equal(RestartType.Skins, first);
        Assert.Equal(RestartType.None, second);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        f.Host.Step();
        Assert.Equal(SceneNames.Main, f.Host.Engine.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(RestartType.Football, "Football")]
    [InlineData(RestartType.Feeding, "Feeding")]
    public void Each_mode_loads_its_own_scene(RestartType type, string scene)
    {
        var f = new ShellFixture();
        f.Engine.Services.Get<MainManager>().Restart(type);
        f.Host.Step();
        Assert.Equal(scene, f.Host.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void Asking_for_a_mode_whose_scene_this_build_lacks_reopens_the_main_scene()
    {
        var host = new HeadlessHost();
        // Only the main scene is registered, so a restart into Football finds no scene under its
        // name.
        host.Engine.Scenes.Register(SceneNames.Main, _ => { });
        ManagerTemplates.Register(host.Engine);
        host.Engine.Scenes.LoadNow(SceneNames.Main);
        GameManagers.Create(host.Engine);
        var manager = host.Engine.Services.Get<MainManager>();
        manager.Restart(RestartType.Football);
        host.Step();
        Assert.Equal(SceneNames.Main, host.Engine.Scenes.Active.Name);
        // Reads the field rather than GetCurrentRestartType, which would clear it. The requested
        // type outlives the fall back to the main scene.
        Assert.Equal(RestartType.Football, manager.currentRestartType);
    }
}
