namespace Grainhop.Tests.Performance;

/// <summary>
/// What play allocates frame by frame, counted in bytes on this thread around whole headless frames after a
/// warm-up, so the result is a count, not a timing. The bird's run, its footprints, the turning fruit and a
/// peck that eats a seed (the bird's strike, the seed's puff and sound, the counters) allocate nothing. A
/// footprint made per step (about 900 bytes, a dozen in these frames), a sequence, an animation entry or a
/// string made per peck breaks it. Losing a star (twice a level) is a rare event and is kept out. The
/// pause menu and the revive offer stand over a level whose worms still come and go, and a Feeding level's
/// shots, feeds and splashes reuse their copies, as its level starts reuse the chicks.
/// </summary>
[Collection(AllocationCounting.Name)]
public class FrameAllocationTests
{
    /// <summary>
    /// The shared kits make their pictures and clips on worker threads, and a thread that waits for one not
    /// begun yet makes it itself: everything is made before any frame is counted.
    /// </summary>
    static FrameAllocationTests()
    {
        ArtKit.Shared.PaintEverything();
        var sounds = SoundKit.Shared;
        sounds.SynthesizeAllEffects();
        foreach (var name in sounds.MusicNames) sounds.Music(name).Wait();
    }

    // Good seeds only and no worms: the frames measured are the bird running round a turning fruit.
    private const int FirstLevel = 0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_frames_and_pecks_on_good_seeds_allocate_nothing(bool ghost)
    {
        var game = StartedLevel(FirstLevel);
        var host = game.Host;
        if (ghost) RunGhostBeside(game.Flow);
        var fruit = OnThreeStars(host.Engine.Find<LevelFlow>());
        for (int i = 0; i < 2; i++) PeckAGoodSeed(host); // first pecks reach lazily made things once
        host.StepSeconds(4f); // and the footprints have grown to as many as show at once

        int framesThatAllocated = 0;
        long running = 0;
        for (int i = 0; i < 300; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) framesThatAllocated++;
            running += bytes;
        }

        var pecks = new long[3];
        for (int i = 0; i < pecks.Length; i++) pecks[i] = PeckAGoodSeed(host);

        Assert.True(host.Engine.Find<LevelFlow>().GetCurrentLevel()!.SeedsLeft() > 0, "the level must still be on");
        if (ghost) Assert.True(game.Flow.ghost!.Pecked > 10, $"the ghost pecked {game.Flow.ghost.Pecked} times");
        // the bird takes a step about every 0.4 s: 300 frames hold a dozen footprints
        Assert.True(framesThatAllocated == 0, $"{framesThatAllocated} of 300 frames allocated {running} bytes");
        Assert.Equal([0L, 0L, 0L], pecks);
    }

    /// <summary>The faint bird of a long best run beside the bird, pecking four times a second through the frames counted.</summary>
    /// <summary>Level <paramref name="levelIndex"/> with play pressed, three seconds on: the fruit is built and the bird has arrived.</summary>
    private static HeadlessGame StartedLevel(int levelIndex)
    {
        var game = HeadlessGame.AtLevel(levelIndex);
        game.PressPlay();
        game.Host.StepSeconds(3f);
        return game;
    }

    /// <summary>The level being played, its star clock held on three stars (no star is lost while a test counts).</summary>
    private static Game.Core.Level OnThreeStars(LevelFlow flow)
    {
        var fruit = flow.GetCurrentLevel()!;
        fruit.timeFor3Stars = fruit.timeFor2Stars = 1e6f;
        return fruit;
    }

    private static void RunGhostBeside(LevelFlow flow)
    {
        var taps = Enumerable.Range(1, 200).Select(i => flow.AttemptTick + i * 64).ToArray();
        var best = new Replay(FirstLevel, 0, 0, taps, [], new ReplayEnd(true, taps[^1] + 64, 12, 2 * (taps[^1] + 64)));
        flow.ghost!.Begin(best, "default", SkinManager.WeaponType.Beak);
        Assert.True(flow.ghost.GameObject.ActiveInHierarchy);
    }

    /// <summary>Waits for a good seed under the bird, pecks it and plays on 30 frames; the bytes of the peck and those frames.</summary>
    private static long PeckAGoodSeed(HeadlessHost host)
    {
        var flow = host.Engine.Find<LevelFlow>();
        Assert.True(host.StepUntil(() => GoodSeedUnderBird(flow), 60 * 20), "no good seed came under the bird");
        host.PressKey(Key.Space); // queued input: the press lands in the next frame
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static bool GoodSeedUnderBird(LevelFlow flow)
    {
        if (!flow || flow.IsPaused()) return false;
        var seed = flow.pecking.FindNearestSeed(false);
        return seed && seed.seedType == SeedType.Good && seed.seedState == SeedState.Default && AutoPlayer.IsSafeToPeck(flow);
    }

    [Theory]
    [InlineData("pause menu")]
    [InlineData("revive offer")]
    public void A_card_over_a_level_allocates_nothing_while_it_stands(string card)
    {
        // the corn level: a worm comes out of some bad seed every few seconds, a new seed each time
        var game = StartedLevel(4);
        var host = game.Host;
        if (card == "pause menu") host.Engine.Find<LevelFlow>().hud.Pause();
        else Assert.True(host.StepUntil(() => PeckTowardsTheReviveOffer(game.Flow), 600), "the revive offer never opened");
        host.Step(card == "pause menu" ? 30 : 100); // the card has opened

        int frames = card == "pause menu" ? 900 : 150; // the offer closes itself after five seconds
        var (bytes, allocating) = CountFrames(host, frames);

        Assert.True(card == "pause menu" ? host.Engine.Find<LevelFlow>().IsPaused() : host.Engine.Find<LevelFlow>().hud.revive.ActiveSelf, "the card must still stand");
        Assert.True(allocating == 0, $"{allocating} of {frames} frames allocated {bytes} bytes");
    }

    public static readonly TheoryData<string, int, SeedType, SeedState> FirstPecksOfTheirKind = new()
    {
        { "a respawn seed, which grows back", 65, SeedType.Respawn, SeedState.Default },
        { "a nut, which cracks out of its hull", 85, SeedType.Good, SeedState.Hull },
    };

    /// <summary>
    /// The first peck of its kind in the middle of a level: what it shows (the growing back, the cracked nut)
    /// is made with the level, and the bird's footprints are made ahead for the fastest run.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstPecksOfTheirKind))]
    public void A_first_peck_of_its_kind_in_play_allocates_nothing(string what, int levelIndex, SeedType type, SeedState state)
    {
        var game = StartedLevel(levelIndex);
        var host = game.Host;
        var flow = host.Engine.Find<LevelFlow>();
        var fruit = OnThreeStars(flow);
        Assert.True(host.StepUntil(() => UnderBird(flow, type, state), 60 * 30), $"no {what} came under the bird");
        host.PressKey(Key.Space);
        var (bytes, allocating) = CountFrames(host, 60);
        Assert.True(!flow.IsPaused(), "the level must still be on");
        Assert.True(allocating == 0, $"{what}: {allocating} of 60 frames allocated {bytes} bytes");
    }

    private static bool UnderBird(LevelFlow flow, SeedType type, SeedState state, bool safe = true)
    {
        if (!flow || flow.IsPaused()) return false;
        var seed = flow.pecking.FindNearestSeed(false);
        return seed && seed.seedType == type && seed.seedState == state && (!safe || AutoPlayer.IsSafeToPeck(flow));
    }

    /// <summary>
    /// The peck that ends a level and the second after it: a win (the fruit, every seed eaten, flies apart under
    /// the final explosion for the victory second) or a fail (the banner's second), up to the result's curtain.
    /// A first game plays the same end, so what a process makes once (its waits, a first banner) is not counted.
    /// </summary>
    [Theory]
    [InlineData(true, 0)] // good seeds only: a win leaves no loose piece to fling
    [InlineData(true, 4)] // bad seeds left: the win flings their loose pieces
    [InlineData(false, 4)]
    public void The_peck_that_ends_a_level_and_the_second_after_it_allocate_nothing(bool won, int levelIndex)
    {
        EndALevel(won, levelIndex);
        var (bytes, allocating, frames) = EndALevel(won, levelIndex);
        Assert.True(frames >= 50, $"only {frames} frames of the end were counted");
        Assert.True(allocating == 0, $"{(won ? "a win" : "a fail")}: {allocating} of {frames} frames allocated {bytes} bytes");
    }

    private static (long Bytes, int Allocating, int Frames) EndALevel(bool won, int levelIndex)
    {
        // the fifth level has bad seeds to fail on and to fling
        var game = StartedLevel(levelIndex);
        var host = game.Host;
        var flow = game.Flow;
        var fruit = flow.GetCurrentLevel()!;
        if (won)
        {
            foreach (var seed in fruit.GetAllSeeds())
            {
                if (fruit.SeedsLeft() == 1) break;
                if (seed.seedType == SeedType.Good && seed.seedState == SeedState.Default) flow.pecking.SeedPecked(seed);
            }
            host.Step(30);
        }
        var type = won ? SeedType.Good : SeedType.Bad;
        Assert.True(host.StepUntil(() => UnderBird(flow, type, SeedState.Default, safe: won), 60 * 30), $"no {type} seed came under the bird");
        host.PressKey(Key.Space);
        long total = 0;
        int allocating = 0, frames = 0;
        bool victory = false;
        for (int i = 0; i < 120; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // the frame that asks for the result's curtain (the victory second over, the banner's second up) is the result's
            if (won ? victory && !flow.inVictorySecond : i >= 55) break;
            victory |= flow.inVictorySecond;
            frames++;
            if (bytes != 0) allocating++;
            total += bytes;
        }
        Assert.True(won ? flow.GetCurrentLevel()!.SeedsLeft() <= 0 : flow.isPaused && !flow.hud.revive.ActiveSelf, "the level must have ended");
        return (total, allocating, frames);
    }

    public static readonly TheoryData<string, int, SeedType, int> EffectsInPlay = new()
    {
        // the beams' second and the bursts' half second, on a corn, a berry that regrows and a garnet's ring
        { "a laser's show on the corn", 6, SeedType.Laser, 110 },
        { "a laser's show on the blackberry", 65, SeedType.Laser, 110 },
        { "a laser's show on the garnet", 105, SeedType.Laser, 110 },
        // the take-off, the flight along the bird's track and its shots
        { "the saucer's launch and flight", 9, SeedType.UFO, 420 },
        // the blast's loose pieces flying their second
        { "a bomb's blast on the corn", 7, SeedType.Bomb, 80 },
        { "a bomb's blast on the garnet", 104, SeedType.Bomb, 80 },
        { "a bomb's blast on the watermelon", 44, SeedType.Bomb, 80 },
        { "a bomb's blast on the apple (hull seeds' skeletons)", 219, SeedType.Bomb, 80 },
        // the switch's three seconds, its overlay in and out
        { "a colour switch on the corn", 12, SeedType.Color, 200 },
        { "a colour switch on the watermelon", 48, SeedType.Color, 200 },
        // the fire's trail and its six pecks
        { "the fire on the corn", 13, SeedType.Fire, 200 },
    };

    /// <summary>
    /// A power-up seed pecked in the middle of play and the frames its effect plays out over: what it shows (beams,
    /// bursts, the saucer's flight and its track, the camera's push) is made with the level or the scene.
    /// </summary>
    [Theory]
    [MemberData(nameof(EffectsInPlay))]
    public void A_power_up_in_play_allocates_nothing_over_the_frames_it_plays_out(string what, int levelIndex, SeedType type, int frames)
    {
        PlayAnEffect(levelIndex, type, frames); // what a process makes once (a first show's code) is not counted
        var (bytes, allocating) = PlayAnEffect(levelIndex, type, frames);
        Assert.True(bytes == 0, $"{what}: {allocating} of {frames} frames and the peck allocated {bytes} bytes");
    }

    private static (long Bytes, int Allocating) PlayAnEffect(int levelIndex, SeedType type, int frames)
    {
        var game = StartedLevel(levelIndex);
        var host = game.Host;
        var flow = game.Flow;
        var fruit = OnThreeStars(flow);
        var seed = fruit.GetAllSeeds().First(s => s.seedType == type && s.seedState == SeedState.Default);
        long before = GC.GetAllocatedBytesForCurrentThread();
        flow.pecking.SeedPecked(seed);
        long peck = GC.GetAllocatedBytesForCurrentThread() - before;
        var (bytes, allocating) = CountFrames(host, frames);
        Assert.True(!flow.IsPaused() && fruit.SeedsLeft() > 0, "the level must still be on");
        return (peck + bytes, allocating);
    }

    /// <summary>A few levels of every kind, spread over the table (its blocks' power-ups, bombs, lessons, insects and hulls).</summary>
    public static TheoryData<string, int[]> LevelsOfEveryKind()
    {
        var data = new TheoryData<string, int[]>();
        foreach (var kind in Enumerable.Range(0, LevelTable.Count).GroupBy(i => LevelTable.KindAt(i)!.Name))
        {
            var levels = kind.ToArray();
            int stride = Math.Max(1, levels.Length / 4);
            data.Add(kind.Key, levels.Where((_, i) => i % stride == 0).Take(4).ToArray());
        }
        return data;
    }

    /// <summary>
    /// Whole levels as the auto-player plays them: every frame after the level's start (the fruit made and its
    /// parts started) up to the result's curtain, the auto-player's own looking left out. Each level is played
    /// once first, so what a process makes once (a first show's code, a type's copy plan) is not counted, and the
    /// store holds a play time already, as a returning player's does (a first one adds its key once).
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsOfEveryKind))]
    public void Every_frame_of_a_whole_level_after_its_start_allocates_nothing(string kind, int[] levels)
    {
        foreach (int level in levels) PlayAWholeLevel(level);
        var bytes = levels.Select(PlayAWholeLevel).ToArray();
        Assert.True(bytes.All(b => b == 0), $"{kind}: " + string.Join(", ", levels.Select((l, i) => $"level {l + 1}: {bytes[i]} B")));
    }

    private static long PlayAWholeLevel(int levelIndex)
    {
        var store = new MemorySettingsStore();
        SavedKeys.LastLevelUnlocked.Write(store, levelIndex);
        SavedKeys.CurrentLevelNumber.Write(store, levelIndex);
        SavedKeys.UserTimePlayed.Write(store, 3600f);
        var game = new HeadlessGame(store);
        var host = game.Host;
        game.PressPlay();
        Assert.True(host.StepUntil(() => game.Flow.GetCurrentLevel(), 600), "the level never started");
        host.Step(2);
        host.CountsAllocations = true;
        var result = new AutoPlayer(host) { MaxSeconds = 120f }.PlayLevel();
        var flow = game.Flow;
        for (int i = 0; i < 200 && flow.inVictorySecond; i++)
        {
            long before = host.AllocatedInFrames;
            host.Step();
            // the frame that asks for the result's curtain (the victory second over) is the result's
            if (!flow.inVictorySecond) host.AllocatedInFrames = before;
        }
        Assert.False(result.TimedOut, $"level {levelIndex + 1} was neither won nor lost");
        return host.AllocatedInFrames;
    }

    /// <summary>A tap with nothing under the beak (every seed but the farthest gone): the bird's strike, the wood's knock and the fruit's shake.</summary>
    [Fact]
    public void A_miss_allocates_nothing()
    {
        Miss(); // a first miss reaches what a process makes once
        var (bytes, allocating) = Miss();
        Assert.True(bytes == 0, $"{allocating} frames of the miss allocated {bytes} bytes");
    }

    private static (long Bytes, int Allocating) Miss()
    {
        var game = StartedLevel(FirstLevel);
        var host = game.Host;
        var flow = game.Flow;
        var fruit = OnThreeStars(flow);
        Assert.True(host.StepUntil(() => !flow.IsPaused(), 60 * 20), "the lesson never ended");
        var bird = flow.hen.Transform.Position;
        var farthest = fruit.GetAllSeeds().MaxBy(s => Vector3.Distance(s.Transform.Position, bird))!;
        foreach (var seed in fruit.GetAllSeeds())
        {
            if (seed == farthest) continue;
            seed.seedState = SeedState.Eaten;
            seed.UpdateVisual();
        }
        host.Step();
        Assert.True(!flow.pecking.FindNearestSeed(false), "a seed is in reach");
        host.PressKey(Key.Space);
        var counted = CountFrames(host, 20);
        Assert.True(!flow.IsPaused() && fruit.SeedsLeft() > 0, "the level must still be on");
        return counted;
    }

    [Fact]
    public void Losing_a_star_in_play_allocates_nothing()
    {
        var game = StartedLevel(4);
        var host = game.Host;
        var flow = host.Engine.Find<LevelFlow>();
        var fruit = flow.GetCurrentLevel()!;
        fruit.timeFor3Stars = flow.stars.timer + 0.5f; // the third star goes in half a second
        fruit.timeFor2Stars = 1e6f;
        var (bytes, allocating) = CountFrames(host, 60);
        Assert.Equal(2, flow.hud.starsShown);
        Assert.True(allocating == 0, $"{allocating} of 60 frames allocated {bytes} bytes");
    }

    /// <summary>Pecks good seeds until a quarter is left, then a bad one, which opens the revive offer.</summary>
    private static bool PeckTowardsTheReviveOffer(LevelFlow flow)
    {
        if (flow.hud.revive.ActiveSelf) return true;
        var fruit = flow.GetCurrentLevel()!;
        var wanted = fruit.SeedsLeft() > (int)MathF.Ceiling(fruit.GoodSeedsOnStart() * 0.25f) ? SeedType.Good : SeedType.Bad;
        foreach (var seed in fruit.GetAllSeeds())
        {
            if (seed.seedType != wanted || seed.seedState != SeedState.Default) continue;
            flow.pecking.SeedPecked(seed);
            break;
        }
        return false;
    }

    [Fact]
    public void Feeding_shots_feeds_and_splashes_allocate_nothing_once_their_copies_are_made()
    {
        var f = new Feeding.FeedingFixture();
        var host = f.Host;
        // one chick to feed again and again, one that stays hungry so the level goes on
        var chicks = f.ChicksAt(0f, 180f);
        var fed = chicks[0];
        var feeding = f.Feeding;

        // warm up until two worms came one after the other: then every copy a shot can need is made
        bool lastWasWorm = false, twoWorms = false;
        for (int i = 0; i < 400 && !(twoWorms && i >= 8); i++)
        {
            bool worm = feeding.bullet!.GetComponent<FeedingBullet>()!.isWorm;
            twoWorms |= worm && lastWasWorm;
            lastWasWorm = worm;
            FeedOnce(f, fed);
        }
        Assert.True(twoWorms, "no two worms in a row came up");
        // a score of four digits, so a score that grows a digit longer (a longer string, once) is not counted
        feeding.score = 1000;
        FeedOnce(f, fed);

        long bytes = 0;
        for (int i = 0; i < 12; i++) bytes += FeedOnce(f, fed);

        Assert.True(!feeding.IsFailed() && chicks[1].IsActive(), "the level must still be on");
        Assert.Equal(0L, bytes);
    }

    [Fact]
    public void A_Feeding_level_start_makes_no_chick_once_as_many_were_shown_before()
    {
        var f = new Feeding.FeedingFixture();
        var feeding = f.Feeding;
        foreach (var level in feeding.levels) level.sizes = Enumerable.Repeat(0.5f, Grainhop.Game.FeedingMode.Feeding.Slots.Length).ToList();
        ClearLevel(f); // the second level brings the most chicks a level can have: every copy is made
        long bytes = 0;
        for (int i = 0; i < 3; i++) bytes += ClearLevel(f);
        // the slides and their lists cost some 2 KB a level; six chicks made again would be some 65 KB
        Assert.True(bytes < 3 * 4096, $"{bytes} bytes for three level starts");
    }

    /// <summary>Feeds every chick of the level at once and counts the frames' bytes until the next level is played.</summary>
    private static long ClearLevel(Feeding.FeedingFixture f)
    {
        int next = f.Feeding.currentLevel + 1;
        foreach (var c in f.Feeding.chicks) c.isActive = false;
        long bytes = 0;
        for (int i = 0; i < 600 && !(f.Feeding.currentLevel == next && !f.Feeding.isPaused); i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(f.Feeding.currentLevel == next && !f.Feeding.isPaused, "the next level never started");
        return bytes;
    }

    /// <summary>
    /// A shot by the Space key, the bullet put on the chick's perch, the feed and the splash's two seconds; the
    /// bytes of the frames (the test's own placing of the bullet and making the chick hungry again left out).
    /// </summary>
    private static long FeedOnce(Feeding.FeedingFixture f, Chick chick)
    {
        var host = f.Host;
        int shots = f.Feeding.bullets.Count;
        host.PressKey(Key.Space);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(shots + 1, f.Feeding.bullets.Count);
        var shot = f.Feeding.bullets[^2];
        shot.Velocity = Vector2.Zero;
        var t = chick.Transform;
        var perch = t.Position - t.Up * 0.15f;
        shot.Position = new Vector2(perch.X, perch.Y);
        before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(140);
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        chick.isActive = true;
        return bytes;
    }

    [Fact]
    public void Football_frames_and_touches_allocate_nothing()
    {
        var f = new FootballMode.FootballFixture(unseen: false);
        var football = f.Football;
        // the goals far out of the ball's reach, so every flight is a touch and nothing else
        football.wheel.lanes.Clear();
        football.wheel.lanes.Add(40f);
        foreach (var goal in football.wheel.goals) goal.SetUp(42f);
        f.KickOff();
        for (int i = 0; i < 3; i++) Assert.Equal(TapOutcome.Touch, f.TouchAt(f.Depth(0.5f))); // the first touches reach lazily made things once
        football.score = 1000; // a score of four digits: one that grows a digit longer is not counted
        f.TouchAt(f.Depth(0.5f));

        long bytes = 0;
        int allocating = 0;
        for (int touch = 0; touch < 4; touch++)
        {
            float height = f.Depth(touch % 2 == 0 ? 0.2f : 0.7f); // headers and kicks
            while (!(football.flight.IsFalling(football.flightTime) && football.BallHeight <= height))
            {
                var frame = CountFrames(f.Host, 1);
                bytes += frame.Bytes;
                allocating += frame.Allocating;
            }
            int touches = football.touches;
            f.Host.PressKey(Key.Space);
            var press = CountFrames(f.Host, 1);
            bytes += press.Bytes;
            allocating += press.Allocating;
            Assert.Equal(touches + 1, football.touches);
        }
        Assert.Equal(FootballPhase.InPlay, football.phase);
        Assert.True(bytes == 0, $"{allocating} frames allocated {bytes} bytes");
    }

    private static (long Bytes, int Allocating) CountFrames(HeadlessHost host, int frames)
    {
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating++;
            total += bytes;
        }
        return (total, allocating);
    }
}

/// <summary>Allocation counts run on their own, after the tests that may run beside each other, so no other test's work lands on their thread.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
