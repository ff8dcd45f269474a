using Grainhop.Content;
using Grainhop.Content.Diagnostics;
using Grainhop.Engine;

namespace Grainhop.Tests.Level;

/// <summary>
/// A booted game playing one corn fruit made for the test (its values from a <see cref="LevelValues"/>, by
/// default standing still so places are known), with helpers to put the bird over a seed and peck.
/// </summary>
internal sealed class LevelFixture
{
    public LevelFixture(LevelValues values, int levelIndex = 0, int clockSecond = 30, ISettingsStore? store = null, Func<LevelValues, FruitParts, Grainhop.Level>? fruit = null)
    {
        store ??= new MemorySettingsStore();
        store.SetInt("lastLevelUnlocked", levelIndex);
        store.SetInt("currentLevelNumber", levelIndex);
        Game = new HeadlessGame(store, clockSecond);
        Store = store;
        Run(() =>
        {
            var parts = FruitParts.Build(GameEngine.Current);
            var template = GameEngine.Current.Scenes.BuildTemplates(() => fruit is null ? CornTemplate.Build("TestCorn", values, parts) : fruit(values, parts));
            Gameplay.levels[levelIndex] = template;
        });
        Game.PressPlay();
        Assert.True(Host.StepUntil(() => !Gameplay.Instance!.IsPaused(), 60 * 20), "play did not start");
    }

    /// <summary>A still fruit of <paramref name="seeds"/> seeds, <paramref name="bad"/> of them bad.</summary>
    public static LevelValues Still(int seeds, int bad = 0) => new(seeds, bad, 1.6f, 0f, 0f);

    public HeadlessGame Game { get; }

    public ISettingsStore Store { get; }

    public HeadlessHost Host => Game.Host;

    public Gameplay Gameplay => Run(() => Gameplay.Instance!);

    public Corn Fruit => (Corn)Run(() => Gameplay.Instance!.GetCurrentLevel()!);

    public List<Seed> Seeds => Run(() => Fruit.GetAllSeeds());

    public T Run<T>(Func<T> f) => Game.Run(f);

    public void Run(Action a) => Game.Run(a);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Turns the bird's orbit so the bird stands on seed <paramref name="index"/>'s centre line.</summary>
    public void PutBirdOn(int index) => Run(() =>
    {
        var fruit = Fruit;
        fruit.henHolder.Parent!.LocalAngle = 180f - fruit.angles[index] + fruit.seedHolder.LocalAngle;
    });

    /// <summary>Retypes a seed (and keeps the fruit's counter and bad list honest about it).</summary>
    public void Retype(int index, SeedType type) => Run(() =>
    {
        var seed = Seeds[index];
        var badSeeds = (List<Seed>)Field("badSeeds").GetValue(Fruit)!;
        if (seed.seedType == SeedType.Good) AddSeedsLeft(-1);
        if (type == SeedType.Good) AddSeedsLeft(1);
        if (seed.seedType == SeedType.Bad) badSeeds.Remove(seed);
        if (type == SeedType.Bad) badSeeds.Add(seed);
        seed.InitType(type);
    });

    /// <summary>Moves the fruit's good-seed counter as if good seeds out of the test's way were added or taken.</summary>
    public void AddSeedsLeft(int delta) => Run(() =>
    {
        var counter = Field("goodSeedCounter");
        counter.SetValue(Fruit, (int)counter.GetValue(Fruit)! + delta);
    });

    /// <summary>Stops the fruit's own worm sequence, so a test lets worms out where it wants them.</summary>
    public void StopWorms() => Run(() => Fruit.StopSequence((SequenceHandle?)Field("wormSequenceHandle").GetValue(Fruit)));

    public int WormCounter => Run(() => (int)Field("wormCounter").GetValue(Fruit)!);

    private static System.Reflection.FieldInfo Field(string name) =>
        typeof(Grainhop.Level).GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    /// <summary>Presses Space: the peck happens in the next frame.</summary>
    public void Peck()
    {
        Host.PressKey(Key.Space);
        Host.Step(2);
    }

    public void PeckOn(int index)
    {
        PutBirdOn(index);
        Peck();
    }

    public int Coins => Run(() => MainManager.GetInstance()!.GetCoins());
}
