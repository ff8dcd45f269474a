namespace Grainhop.Tests.Level;

/// <summary>
/// A booted game playing one fruit made for the test (its kind and values from a <see cref="LevelValues"/>,
/// by default a corn standing still so places are known), with helpers to put the bird over a seed and
/// peck. It reaches the fruit only through the fruit contract, so it serves every kind.
/// </summary>
internal sealed class LevelFixture
{
    /// <param name="speed">1, or slower for a practice run.</param>
    public LevelFixture(LevelValues values, int levelIndex = 0, int clockSecond = 30, ISettingsStore? store = null, float speed = 1f)
    {
        store ??= new MemorySettingsStore();
        store.SetInt(SavedKeys.LastLevelUnlocked.Name, levelIndex);
        store.SetInt(SavedKeys.CurrentLevelNumber.Name, levelIndex);
        Game = new HeadlessGame(store, clockSecond);
        Store = store;
        var parts = FruitParts.Build(Engine);
        var template = Engine.Scenes.BuildTemplates(() => values.Kind.Build("Test" + values.Kind.Name, values, parts));
        Flow.progress.levels[levelIndex] = template;
        Flow.Play(speed);
        Assert.True(Host.StepUntil(() => !Flow.IsPaused(), 60 * 20), "play did not start");
    }

    /// <summary>A still fruit of <paramref name="seeds"/> seeds, <paramref name="bad"/> of them bad.</summary>
    public static LevelValues Still(int seeds, int bad = 0) => new(seeds, bad, 1.6f, 0f, 0f);

    public HeadlessGame Game { get; }

    public ISettingsStore Store { get; }

    public HeadlessHost Host => Game.Host;

    public GameEngine Engine => Game.Engine;

    public LevelFlow Flow => Game.Flow;

    public Grainhop.Game.Core.Level Fruit => Flow.GetCurrentLevel()!;

    public List<Seed> Seeds => Fruit.GetAllSeeds();

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>
    /// Puts the bird on its path where it faces seed <paramref name="index"/>: the fruit places the bird's
    /// holder for a bird standing on the seed, as it does when the bird arrives.
    /// </summary>
    public void PutBirdOn(int index)
    {
        var hen = Flow.hen;
        var seed = Seeds[index].Transform.Position;
        hen.Transform.Position = seed;
        var holder = Fruit.GetHenHolder(seed);
        hen.Transform.SetParent(holder, false);
        hen.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Retypes a seed (and keeps the fruit's counter and bad list honest about it).</summary>
    public void Retype(int index, SeedType type) => Fruit.Retype(Seeds[index], type);

    /// <summary>Moves the fruit's good-seed counter as if good seeds out of the test's way were added or taken.</summary>
    public void AddSeedsLeft(int delta)
    {
        var fruit = Fruit;
        var any = fruit.GetAllSeeds()[0];
        for (int i = 0; i < delta; i++) fruit.IncreaseSeedCounter(any);
        for (int i = 0; i > delta; i--) fruit.DecreaseSeedCounter(any);
    }

    public int WormCounter => Fruit.WormsLeft();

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

    public int Coins => Engine.Services.Get<MainManager>().GetCoins();
}
