namespace Grainhop.Tests.Fruits;

/// <summary>
/// A booted game playing one fruit of the ring kinds, made for the test from a template builder (by default
/// standing still, so places are known), with helpers to reach the fruit's counters and to peck a seed.
/// </summary>
internal sealed class RingFixture<T> where T : Grainhop.Game.Core.Level
{
    public RingFixture(Func<FruitParts, Grainhop.Game.Core.Level> template, int levelIndex = 0, int clockSecond = 30)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, levelIndex);
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, levelIndex);
        Game = new HeadlessGame(store, clockSecond);
        var parts = FruitParts.Build(Engine);
        Flow.progress.levels[levelIndex] = Engine.Scenes.BuildTemplates(() => template(parts));
        Game.PressPlay();
        // A lesson waits for a tap before play starts.
        bool started = Host.StepUntil(() =>
        {
            var g = Flow;
            if (g.hud && g.hud.tapToContinue && g.hud.tapToContinue.ActiveInHierarchy) Host.Tap(Host.Engine.Screen.Width / 2f, Host.Engine.Screen.Height / 2f);
            return !g.IsPaused();
        }, 60 * 20);
        Assert.True(started, "play did not start");
    }

    /// <summary>Level values of a still fruit of <paramref name="seeds"/> seeds.</summary>
    public static LevelValues Still(int seeds, int bad = 0, float radius = 1.6f) => new(seeds, bad, radius, 0f, 0f);

    public HeadlessGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameEngine Engine => Game.Engine;

    public LevelFlow Flow => Game.Flow;

    public T Fruit => (T)Flow.GetCurrentLevel()!;

    public List<Seed> Seeds => Fruit.GetAllSeeds();

    public int SeedsLeft => Fruit.SeedsLeft();

    public int Coins => Engine.Services.Get<MainManager>().GetCoins();

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Pecks a seed through the tap's own path, wherever the bird is.</summary>
    public void Peck(Seed seed) => Flow.pecking.SeedPecked(seed);

    /// <summary>Gives a seed another type, keeping the fruit's good-seed counter and bad list honest.</summary>
    public void Retype(Seed seed, SeedType type)
    {
        bool good(SeedType t) => t is SeedType.Good or SeedType.Respawn;
        var badSeeds = (List<Seed>)LevelField("badSeeds").GetValue(Fruit)!;
        var counter = LevelField("goodSeedCounter");
        int delta = (good(type) ? 1 : 0) - (good(seed.seedType) ? 1 : 0);
        counter.SetValue(Fruit, (int)counter.GetValue(Fruit)! + delta);
        if (seed.seedType == SeedType.Bad) badSeeds.Remove(seed);
        if (type == SeedType.Bad) badSeeds.Add(seed);
        seed.InitType(type);
    }

    /// <summary>Moves the good-seed counter as if good seeds out of the test's way were added or taken.</summary>
    public void AddSeedsLeft(int delta)
    {
        var counter = LevelField("goodSeedCounter");
        counter.SetValue(Fruit, (int)counter.GetValue(Fruit)! + delta);
    }

    /// <summary>Lets a bad seed's worm out (a normal worm, worth one coin).</summary>
    public void WormOut(Seed seed)
    {
        Engine.Find<LevelFlow>().isWormGold = false;
        seed.WormGetOut();
    }

    public static System.Reflection.FieldInfo LevelField(string name) =>
        typeof(Grainhop.Game.Core.Level).GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
}
