/*
 * Checks a level's record of attempts, wins, best time and fails by cause, first as a value and
 * then as a finished run saves it. The value tests chain With calls from LevelHistory.None or a
 * parsed text and compare what Format writes. That text has seven comma-separated fields:
 * attempts, wins, best time, then four fail counts starting with BadSeed and ShutShell. The last
 * test plays a level up to a fatal peck and reads the record back from the store it gave the
 * fixture.
 */
namespace Grainhop.Tests.Progress;

public class LevelHistoryTests
{
    [Fact]
    public void Attempts_wins_the_best_time_and_fails_by_cause_are_kept_and_read_back()
    {
        // Attempts, wins and fails are counted apart: the last BadSeed fail has no attempt of its
        // own and still counts. The later win in 12 seconds leaves the best time at 9.37.
        var h = LevelHistory.None.WithAttempt().WithFail(FailCause.ShutShell).WithAttempt().WithWin(9.37f).WithAttempt().WithWin(12f)
            .WithAttempt().WithFail(FailCause.BadSeed).WithFail(FailCause.BadSeed);
        Assert.Equal((4, 2, 9.37f), (h.Attempts, h.Wins, h.BestTime));
        Assert.Equal((2, 1, 0, 0), (h.FailsBy(FailCause.BadSeed), h.FailsBy(FailCause.ShutShell), h.FailsBy(FailCause.Hull), h.FailsBy(FailCause.BadInsect)));
        // The best time is written in whole hundredths of a second, so 9.37 becomes 937 and the
        // text needs no decimal point.
        Assert.Equal("4,2,937,2,1,0,0", h.Format());
        Assert.Equal(h.Format(), LevelHistory.Parse(h.Format()).Format());
    }

    [Theory]
    [InlineData("", "0,0,0,0,0,0,0")]
    [InlineData("garbage", "0,0,0,0,0,0,0")]
    [InlineData("3,1", "3,1,0,0,0,0,0")] // a field missing reads as none
    [InlineData("-4,x,12,1,1,1,1,9,9", "0,0,12,1,1,1,1")] // negative or unreadable fields are none, extra ones ignored
    [InlineData("999999999,5,99999999,0,0,0,0", "99999,5,99999,0,0,0,0")] // held within bounds
    public void A_damaged_history_reads_as_what_can_be_read_within_bounds(string saved, string read)
    {
        Assert.Equal(read, LevelHistory.Parse(saved).Format());
    }

    [Fact]
    public void Counts_stop_at_their_bound_so_the_saved_text_stays_short()
    {
        // The counts that are raised start at their bound, so one step more would show. The stored
        // best of 1 is 0.01 seconds, which the win in 1000 seconds cannot beat.
        var h = LevelHistory.Parse("99999,99999,1,99999,0,0,0").WithAttempt().WithWin(1000f).WithFail(FailCause.BadSeed);
        Assert.Equal("99999,99999,1,99999,0,0,0", h.Format());
        Assert.Equal(LevelHistory.MaxBestTime, LevelHistory.None.WithWin(5000f).BestTime);
    }

    [Theory]
    [InlineData(false, FailCause.BadSeed)]
    [InlineData(true, FailCause.BadInsect)]
    public void A_failed_run_is_counted_by_what_the_fatal_peck_hit_and_saved(bool insect, FailCause cause)
    {
        var store = new MemorySettingsStore();
        // Level index 6 decides which entry of SavedKeys.LevelHistories the run is saved under,
        // and the reads below use the same number.
        var f = new LevelFixture(LevelFixture.Still(8) with { Insect = insect ? InsectKind.Bad : InsectKind.None }, levelIndex: 6, store: store);
        if (insect)
        {
            Assert.True(f.Host.StepUntil(() => f.Fruit.GetInsect(), 120));
            f.PutBirdOn(2);
            var bird = f.Engine.Find<Hen>().Transform.Position - f.Fruit.Transform.Position;
            // Turns the insect towards the bird: the angle of the line from fruit to bird, changed
            // from radians to degrees. A bird straight along positive Y gives 90.
            f.Fruit.GetInsect()!.Transform.Angle = MathF.Atan2(bird.Y, bird.X) * 180f / MathF.PI;
            f.Step();
            f.Peck();
        }
        else
        {
            f.Retype(4, SeedType.Bad);
            f.PeckOn(4);
        }
        Assert.True(f.Flow.IsPaused());
        // the ending peck saves nothing (it allocates nothing); the fail is noted as the result opens
        Assert.Equal(0, SavedKeys.LevelHistories[6].Read(store).AllFails);
        Assert.True(f.Host.StepUntil(() => f.Flow.finalScreen && f.Flow.finalScreen!.GameObject.ActiveSelf, 60 * 10), "no result");
        var saved = SavedKeys.LevelHistories[6].Read(store);
        Assert.Equal(1, saved.Attempts);
        Assert.Equal(1, saved.FailsBy(cause));
        // Together with the count for the cause, a total of 1 shows that the fail was not also
        // counted under another cause.
        Assert.Equal(1, saved.AllFails);
    }
}
