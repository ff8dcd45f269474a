namespace Grainhop.Tests.Shell;

/// <summary>
/// Two games on one thread, stepped in turn frame by frame, play exactly as each plays alone: nothing of one
/// game (its time, random draws, managers, scenes, saved progress) reaches the other.
/// </summary>
public class SideBySideGamesTests
{
    private const float TapInterval = 0.15f;

    /// <summary>One level being played by the auto-player's rule, a frame at a time.</summary>
    private sealed class Player(HeadlessGame game)
    {
        private float nextPeckAt;

        public HeadlessGame Game { get; } = game;

        public bool Won { get; private set; }

        public float WinTime { get; private set; }

        public int Pecks { get; private set; }

        public void Frame()
        {
            if (Won) return;
            Game.Host.Step();
            var flow = Game.Flow;
            if (flow.inVictorySecond)
            {
                Won = true;
                WinTime = flow.stars.timer;
                return;
            }
            float now = Game.Engine.Time.RealtimeSinceStartup;
            if (now < nextPeckAt || !AutoPlayer.IsSafeToPeck(flow)) return;
            nextPeckAt = now + TapInterval;
            flow.pecking.Attack();
            Pecks++;
        }
    }

    private static Player Start(int levelIndex, int clockSecond)
    {
        var player = new Player(HeadlessGame.AtLevel(levelIndex, clockSecond));
        player.Game.PressPlay();
        return player;
    }

    private static void PlayToTheEnd(params Player[] players)
    {
        for (int frame = 0; frame < 60 * 120 && !players.All(p => p.Won); frame++)
        {
            foreach (var p in players) p.Frame();
        }
        Assert.All(players, p => Assert.True(p.Won, "a level was not won"));
    }

    [Fact]
    public void Two_games_stepped_in_turn_on_one_thread_play_as_each_does_alone()
    {
        var corn = Start(levelIndex: 6, clockSecond: 12);
        var garnet = Start(levelIndex: 100, clockSecond: 47);
        PlayToTheEnd(corn, garnet);

        var cornAlone = Start(levelIndex: 6, clockSecond: 12);
        PlayToTheEnd(cornAlone);
        var garnetAlone = Start(levelIndex: 100, clockSecond: 47);
        PlayToTheEnd(garnetAlone);

        Assert.Equal((cornAlone.WinTime, cornAlone.Pecks), (corn.WinTime, corn.Pecks));
        Assert.Equal((garnetAlone.WinTime, garnetAlone.Pecks), (garnet.WinTime, garnet.Pecks));
        Assert.NotEqual(corn.Game.Flow.GetCurrentLevel()!.GetKind().Name, garnet.Game.Flow.GetCurrentLevel()!.GetKind().Name);

        // each game's managers and progress are its own
        Assert.NotSame(corn.Game.Manager<MainManager>(), garnet.Game.Manager<MainManager>());
        corn.Game.Host.StepSeconds(2f); // the victory second, then the result screen saves the unlock
        garnet.Game.Host.StepSeconds(2f);
        Assert.Equal(7, SavedKeys.LastLevelUnlocked.Read(corn.Game.Engine.Settings));
        Assert.Equal(101, SavedKeys.LastLevelUnlocked.Read(garnet.Game.Engine.Settings));
    }
}
