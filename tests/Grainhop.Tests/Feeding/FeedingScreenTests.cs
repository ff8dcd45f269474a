/*
 * Drives the Feeding HUD and its result panel on a headless host and checks what a player would
 * see or hear: texts, animator states, colours, active objects and sound counters. Each test
 * builds its own FeedingFixture, so no score, clock or store carries over to the next. Tests of
 * one call on the HUD or panel pass play: false and call it directly, while the others feed, miss
 * or tap in a running game. After an action the host is stepped so that animations, pauses and
 * fades can run before the asserts read the result.
 */
namespace Grainhop.Tests.Feeding;

/// <summary>The Feeding HUD (score, combo, fire button) and the result panel with its record and buttons.</summary>
public class FeedingScreenTests
{
    /// <summary>
    /// The number and the animator state part ways above 8: a combo of 9 reads "连击 9" but plays
    /// Combo8. The last case falls from 5 to 0, which still updates the text and state but stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(8, 9, "连击 9", "Base Layer.Combo8", true)]
    [InlineData(3, 4, "连击 4", "Base Layer.Combo4", true)]
    [InlineData(0, 1, "连击 1", "Base Layer.Combo1", true)]
    [InlineData(5, 0, "连击 0", "Base Layer.Combo0", false)]
    public void A_new_combo_shows_its_number_and_plays_its_state_clamped_to_8(int from, int to, string text, string state, bool chimes)
    {
        var f = new FeedingFixture(play: false, store: FeedingFixture.ChineseStore());
        var hud = f.Feeding.hud;
        // Sets the starting level directly, so a case such as 8 to 9 needs no eight combos before
        // it.
        hud.currentComboLevel = from;
        hud.Combo(to);
        Assert.Equal(text, hud.combo.Value);
        Assert.Equal(state, hud.combo.GetComponent<Animator>()!.CurrentState);
        // The fixture is new, so the counter starts at zero and its value is the number of chimes
        // from this one call.
        Assert.Equal(chimes ? 1 : 0, hud.comboSound!.PlaySerial);
        Assert.Equal(to, hud.currentComboLevel);
    }

    [Fact]
    public void The_same_combo_again_changes_nothing()
    {
        var f = new FeedingFixture(play: false);
        var hud = f.Feeding.hud;
        hud.Combo(2);
        // Moves the animation off its first frame; without this a replay would leave the same
        // state time and go unnoticed.
        f.Host.StepSeconds(0.2f);
        float time = hud.combo.GetComponent<Animator>()!.StateTime;
        // A marker that Combo would overwrite if it wrote the text again for an unchanged level.
        hud.combo.Value = "kept";
        hud.Combo(2);
        Assert.Equal("kept", hud.combo.Value);
        Assert.Equal(time, hud.combo.GetComponent<Animator>()!.StateTime);
    }

    /// <summary>
    /// The first feed scores 1. A plain second feed brings the total to 3 and restarts the
    /// animation, while a worm leaves both the score and the running animation alone.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_feed_that_scores_replays_the_score_animation(bool worm, bool replayed)
    {
        var f = new FeedingFixture();
        var chicks = f.ChicksAt(0f, 60f, 120f);
        f.Feed(chicks[0]);
        var score = f.Feeding.hud.scoreText;
        Assert.Equal(("1", FeedingHud.ScoreAddedState), (score.Value, score.GetComponent<Animator>()!.CurrentState));
        // Half a second puts the first animation well past the 0.2 limit below, so a state time
        // under 0.2 can only come from a restart.
        f.Host.StepSeconds(0.5f);
        f.Feed(chicks[1], worm);
        float time = score.GetComponent<Animator>()!.StateTime;
        Assert.Equal(replayed, time < 0.2f);
        Assert.Equal(worm ? "1" : "3", score.Value);
    }

    [Theory]
    [InlineData(100, 900, 1)]  // two presses in one clock second fire once
    [InlineData(900, 1000, 2)] // either side of a second boundary fire twice, however close
    [InlineData(999, 1001, 2)]
    [InlineData(0, 2500, 2)]
    public void The_fire_button_fires_at_most_once_per_clock_second(int firstMs, int secondMs, int shots)
    {
        var f = new FeedingFixture();
        // Starts on a whole second, so the offsets alone decide the boundary: 100 and 900 ms share
        // second 0, while 900 and 1000 ms fall in seconds 0 and 1.
        var start = new DateTimeOffset(2024, 5, 1, 12, 10, 0, TimeSpan.Zero);
        // Only the difference from this count is asserted, so a shot sound played earlier does not
        // matter.
        int before = f.Feeding.shootSound.PlaySerial;
        foreach (int ms in new[] { firstMs, secondMs })
        {
            // The clock is set rather than stepped, and no frame runs between the two presses; the
            // clock reading is all that separates them.
            f.Host.SetClock(start.AddMilliseconds(ms));
            f.Feeding.hud.Shoot();
        }
        Assert.Equal(shots, f.Feeding.shootSound.PlaySerial - before);
    }

    [Fact]
    public void A_tap_anywhere_on_the_field_is_the_fire_button()
    {
        var f = new FeedingFixture();
        int before = f.Feeding.shootSound.PlaySerial;
        f.Host.Tap(540f, 1100f);
        // The tap goes through the host's input, so frames must run before the shot can be
        // counted, unlike the direct Shoot calls above.
        f.Host.Step(2);
        Assert.Equal(1, f.Feeding.shootSound.PlaySerial - before);
    }

    /// <summary>
    /// A record needs a score above both the saved best and zero, which is why 0 is no record even
    /// with nothing saved. The header, score colour, button pair, shine and its sound all follow
    /// from that one result.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false, "最高分: 10")] // a tie is not a record
    [InlineData(10, 11, true, "新纪录")]
    [InlineData(-1, 0, false, "最高分: 0")]   // no best yet and nothing scored
    [InlineData(-1, 3, true, "新纪录")]
    [InlineData(-7, 0, false, "最高分: 0")]  // a damaged negative best counts as none
    public void A_miss_opens_the_result_panel_with_a_record_only_above_the_best(int best, int score, bool record, string header)
    {
        var store = FeedingFixture.ChineseStore();
        // Here -1 means that the key is absent, so it is not written; -7 is really stored.
        if (best != -1) store.SetInt(SavedKeys.FeedingScore.Name, best);
        var f = new FeedingFixture(store: store);
        f.Feeding.score = score;
        f.Miss();
        f.Host.StepSeconds(1.1f);
        Assert.False(f.Feeding.finalScreen.GameObject.ActiveSelf); // a second's pause, then the fade
        f.Host.StepSeconds(0.3f);
        var panel = f.Feeding.finalScreen;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(header, panel.header.Value);
        Assert.Equal(score.ToString(), panel.scoreText.Value);
        Assert.Equal(record ? Color.White : Color.Black, panel.scoreText.Color);
        Assert.Equal((record, record, !record, !record), (panel.backWinner.ActiveSelf, panel.restartWinner.ActiveSelf, panel.backLoser.ActiveSelf, panel.restartLoser.ActiveSelf));
        // With no record nothing plays on track 0, so the lookup gives null, and that is the
        // expected value.
        Assert.Equal(record ? "appear" : null, panel.shine.AnimationState.GetCurrent(0)?.AnimationName);
        Assert.Equal(record ? 1 : 0, panel.shineSound.PlaySerial);
        int expectedBest = record ? score : best;
        // Without a record the store must stay untouched: a saved -7 is still -7 afterwards, and a
        // missing key is still missing, read here as -1.
        Assert.Equal(expectedBest, store.HasKey(SavedKeys.FeedingScore.Name) ? store.GetInt(SavedKeys.FeedingScore.Name, 0) : -1);
        Assert.Contains(f.Host.Log, l => l.Message.Contains("advert 'OpenLose', banner on"));
        // The last level's chicks stand on the panel.
        Assert.Equal(f.Feeding.chicks.Select(c => c.GetSkinName()).ToList(), panel.skinNames);
    }

    /// <summary>
    /// Covers one chick, six chicks and a number between, with the pose chosen by the record flag
    /// and not by the score or best passed to Init.
    /// </summary>
    [Theory]
    [InlineData(3, false, "small_fail")]
    [InlineData(3, true, "small_dance")]
    [InlineData(1, true, "small_dance")]
    [InlineData(6, false, "small_fail")]
    public void The_last_levels_chicks_stand_in_the_holder_for_their_number_in_their_skins(int count, bool record, string pose)
    {
        var f = new FeedingFixture(play: false);
        // Skips the first three names, so chicks left in the first skins of the list would not
        // match.
        var names = BirdSkins.Names.Skip(3).Take(count).ToList();
        var p = f.Feeding.finalScreen;
        p.GameObject.SetActive(true);
        p.Init(record, 5, 9, names);
        var panel = p;
        f.Host.Step();
        // Holders are indexed by chick count less one: three chicks light up birdHolders[2] and
        // leave the other five off.
        for (int i = 0; i < 6; i++) Assert.Equal(i == count - 1, panel.birdHolders[i].ActiveSelf);
        var chicks = panel.birdHolders[count - 1].GetComponentsInChildren<SkeletonGraphic>();
        Assert.Equal(count, chicks.Count);
        Assert.Equal(names, chicks.Select(c => c.Skeleton.Skin!.Name).ToList());
        var animations = chicks.Select(c => c.AnimationState.GetCurrent(0)!).ToList();
        // All chicks in the holder must share one animation, so checking the first name against
        // the pose is enough. Either variant, 1 or 2, is accepted.
        Assert.Single(animations.Select(a => a.AnimationName).Distinct());
        Assert.Matches("^" + pose + "[12]$", animations[0].AnimationName);
        Assert.All(animations, a => Assert.True(a.Loop));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100000, true)] // a new bird is affordable: the skins button calls for attention
    public void The_skins_button_appears_with_an_alert_only_when_a_new_bird_is_affordable(int coins, bool alert)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.Coins.Name, coins);
        var f = new FeedingFixture(store: store, play: false);
        var p = f.Feeding.finalScreen;
        p.GameObject.SetActive(true);
        p.Init(false, 0, 0, ["chick"]);
        var button = p.birdButton;
        var names = new List<(string, bool)>();
        // Follows the queued entries from the one now playing. With an alert there are four: the
        // appearance, two alert idles, then the plain idle, which alone loops.
        for (var e = button.AnimationState.GetCurrent(0); e is not null; e = e.Next) names.Add((e.AnimationName, e.Loop));
        (string, bool)[] expected = alert
            ? [("birds_appear_alert", false), ("birds_idle_alert", false), ("birds_idle_alert", false), ("birds_idle", true)]
            : [("birds_appear", false), ("birds_idle", true)];
        Assert.Equal(expected, names);
    }

    /// <summary>
    /// Each row gives the method to call, the scene it must lead to and the panel expected there; a
    /// null panel goes with the new feeding run, which is checked by its score and level instead.
    /// </summary>
    public static readonly TheoryData<string, string, string?> Buttons = new()
    {
        { nameof(FinalScreenInfinite.Restart), FeedingScene.Name, null },
        { nameof(FinalScreenInfinite.Home), MainScene.Name, "start" },
        { nameof(FinalScreenInfinite.Skins), MainScene.Name, "skins" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_result_panel_buttons_leave_through_the_fade_for_a_new_run_home_or_the_skins_shop(string button, string scene, string? panel)
    {
        var f = new FeedingFixture();
        f.Miss();
        f.Host.StepSeconds(1.5f);
        var screen = f.Feeding.finalScreen;
        // Called by name through reflection, so these methods must stay public and without
        // parameters.
        typeof(FinalScreenInfinite).GetMethod(button)!.Invoke(screen, null);
        Assert.Equal(1, screen.click.PlaySerial);
        // Restart leads to a scene of the same name, so the name test alone would pass at once.
        // Waiting for the old Feeding object to go as well proves that the scene was really left.
        Assert.True(f.Host.StepUntil(() => f.Engine.Scenes.Active.Name == scene && !f.Feeding, 120));
        f.Host.StepSeconds(0.6f);
        if (scene == FeedingScene.Name)
        {
            // Looked up afresh, because f.Feeding belongs to the run that has just ended.
            var next = f.Engine.Find<Grainhop.Game.FeedingMode.Feeding>();
            Assert.Equal((0, 0, false), (next.score, next.currentLevel, next.isFailed));
        }
        else
        {
            var g = f.Engine.Find<LevelFlow>();
            Assert.Equal(panel == "start", g.panels.startScreen.GameObject.ActiveSelf);
            Assert.Equal(panel == "skins", g.panels.Get(PanelNames.Skins)!.ActiveSelf);
        }
        Assert.Equal(button == nameof(FinalScreenInfinite.Skins), f.Host.Log.Any(l => l.Message.Contains("advert 'OpenGameUI', banner off")));
    }

    [Fact]
    public void Share_puts_the_score_text_on_the_clipboard_and_shows_the_card()
    {
        var f = new FeedingFixture();
        // A random folder name keeps runs at the same time from sharing files.
        string root = Path.Combine(Path.GetTempPath(), "grainhop-feed-share-" + Guid.NewGuid().ToString("N"));
        var desktop = new Grainhop.Tests.Screens.FakeDesktop { Pictures = Path.Combine(root, "Pictures") };
        // Both services must be in place before SharePhoto is called, so that the picture and
        // clipboard text land in the test's own folder and fake desktop.
        f.Host.Engine.Services.Add(new DataFolder(Path.Combine(root, "data")));
        f.Host.Engine.Services.Add<IDesktopShell>(desktop);
        try
        {
            f.Feeding.score = 42;
            f.Miss();
            f.Host.StepSeconds(1.5f);
            f.Feeding.finalScreen.SharePhoto();
            f.Host.StepSeconds(1f);
            // Sharing leaves the panel's click sound alone, unlike the three buttons that leave
            // the panel.
            Assert.Equal(0, f.Feeding.finalScreen.click.PlaySerial);
            Assert.Equal("Hey! I earned 42 in feeding mode in Grainhop!", desktop.Clipboard);
            Assert.True(File.Exists(Path.Combine(root, "Pictures", "Grainhop", "feeding-42.png")));
            Assert.True(f.Feeding.finalScreen.photoLab.shareCard!.GameObject.ActiveSelf);
        }
        finally
        {
            // Runs even when an assert fails. The check is needed because Delete throws if the
            // folder was never made.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
