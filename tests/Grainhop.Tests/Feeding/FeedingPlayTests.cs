/*
 * Tests the rules of a Feeding run in a booted game. The fixture fires through the real Shoot,
 * moves the bullet onto a perch or the border and steps the host, so the triggers report the hit;
 * score, combo, bullets and chicks are then read from the Feeding object. Many tests first swap
 * the level's chicks for ones at chosen angles, or set fields such as isPaused, currentPath or a
 * level's speed to reach a case directly. Where a run is to stand still, the shot is fired before
 * it is stopped, since Fire expects Shoot to add a bullet.
 */
namespace Grainhop.Tests.Feeding;

/// <summary>The cannon, the shots, the combo and score rules, misses and levels of the Feeding mode.</summary>
public class FeedingPlayTests
{
    [Fact]
    public void The_mode_opens_from_the_restart_hand_over_with_its_art_sounds_and_music_and_no_errors()
    {
        var f = new FeedingFixture(play: false);
        Assert.Equal((0, 0, false), (f.Feeding.score, f.Feeding.currentComboLevel, f.Feeding.isFailed));
        Assert.True(f.Feeding.hud.GameObject.ActiveSelf);
        Assert.True(f.Engine.Find<BackgroundSwitcher>().feedingBackgrounds[0].ActiveSelf);
        Assert.True(f.Engine.Services.Get<MusicManager>().music.IsPlaying);
        Assert.All(new[] { f.Feeding.shootSound, f.Feeding.fireworks, f.Feeding.overSound, f.Feeding.finalScreen.shineSound, f.Feeding.hud.comboSound! },
            s => Assert.NotNull(s.Clip));
        // Waits for the level to start before the log is read, so warnings from the whole set-up
        // count too.
        f.WaitUntilPlaying();
        Assert.DoesNotContain(f.Host.Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_first_feed_scores_1_and_the_next_chick_round_the_cannon_makes_combo_1_worth_2()
    {
        // The language is fixed by the store, because the combo text is compared word for word
        // below.
        var f = new FeedingFixture(store: FeedingFixture.ChineseStore());
        var chicks = f.ChicksAt(0f, 60f, 120f);
        // Each feed pays the new combo plus one. The three feeds pay 0 + 1, 1 + 1 and 2 + 1, so
        // the score goes 1, 3, 6.
        f.Feed(chicks[0]);
        Assert.Equal((0, 1), (f.Feeding.currentComboLevel, f.Feeding.score));
        var second = f.Feed(chicks[1]);
        Assert.Equal((1, 3), (f.Feeding.currentComboLevel, f.Feeding.score));
        Assert.DoesNotContain(second, f.Feeding.bullets);
        Assert.Equal("连击 1", f.Feeding.hud.combo.Value);
        f.Feed(chicks[2]);
        Assert.Equal((2, 6), (f.Feeding.currentComboLevel, f.Feeding.score));
    }

    /// <summary>
    /// The combo breaks when a hungry chick lies on the shorter way from the last fed chick to the
    /// hit one. From 0 to 120 a hungry chick at 60 is skipped, so it breaks; from 0 to 90 the one
    /// at -30 is not on the way. From 170 to -170 the shorter way is 20 degrees across 180, and 150
    /// lies on the other side.
    /// </summary>
    public static readonly TheoryData<string, float[], int, float, int> ComboCases = new()
    {
        // name, chick angles (the first is fed first, with combo 1 already), which chick is fed next, cannon turn since, combo after
        { "next one on the same side", [0f, 60f, 120f], 1, 100f, 2 },
        { "skipping a hungry chick on the same side", [0f, 60f, 120f], 2, 100f, 0 },
        { "a hungry chick nearer on the other side does not count", [0f, -30f, 90f], 2, 100f, 2 },
        { "just under a full turn", [0f, 60f], 1, 359.9f, 2 },
        { "a full turn since the last feed", [0f, 60f], 1, 360f, 0 },
        { "the nearer way round crosses 180 degrees", [170f, -170f, 150f], 1, 100f, 2 },
    };

    [Theory]
    [MemberData(nameof(ComboCases))]
    public void The_combo_grows_for_the_next_chick_round_the_cannon_within_a_full_turn(string name, float[] angles, int next, float turned, int combo)
    {
        _ = name;
        var f = new FeedingFixture();
        var chicks = f.ChicksAt(angles);
        f.Feeding.currentComboLevel = 1;
        f.Feed(chicks[0]);
        Assert.Equal(2, f.Feeding.currentComboLevel); // a level's first feed grows a running combo
        int scoreBefore = f.Feeding.score;
        // The turn since the last feed is currentPath less previousChickPath, so this places the
        // cannon exactly that many degrees on: 359.9 still keeps the combo, 360 loses it.
        f.Feeding.currentPath = f.Feeding.previousChickPath + turned;
        // Both speeds must be zero. The present speed moves towards the level's own, so with only
        // this one cleared the cannon would start again, and 359.9 could pass 360 before the shot
        // lands.
        f.Feeding.cannonVelocity = 0f;
        f.Feeding.levels[0].cannonVelocity = 0f; // the cannon holds still so the turn stays as set
        f.Feed(chicks[next]);
        // The table's last value only marks whether the combo grows or breaks. The first feed has
        // already raised it from 1 to 2, so a grown combo is 3 here, not 2.
        int expected = combo == 0 ? 0 : 3;
        Assert.Equal(expected, f.Feeding.currentComboLevel);
        // A broken combo still pays for the feed itself: 0 + 1.
        Assert.Equal(scoreBefore + expected + 1, f.Feeding.score);
    }

    [Fact]
    public void A_fed_chick_between_the_previous_and_the_hit_chick_does_not_break_the_combo()
    {
        var f = new FeedingFixture();
        var chicks = f.ChicksAt(0f, 60f, 120f);
        // Feeds 60, then its neighbour at 0, then 120. The way from 0 to 120 passes 60, but that
        // chick has eaten, so the combo goes 0, 1, 2.
        f.Feed(chicks[1]);
        f.Feed(chicks[0]); // the other side of the chick at 120 degrees
        f.Feed(chicks[2]); // past the fed chick at 60 degrees
        Assert.Equal(2, f.Feeding.currentComboLevel);
    }

    [Fact]
    public void A_fed_chick_gulps_its_food_whitens_its_perch_and_munches_once()
    {
        var f = new FeedingFixture();
        // The second chick stays hungry, which keeps the level from being cleared and gives a
        // perch to compare with at the end.
        var chick = f.ChicksAt(0f, 90f)[0];
        // Summed over the chick's eating sounds, so the count holds whichever of them is played.
        int Munches() => chick.eatSounds.Sum(s => s.PlaySerial);
        Assert.Equal(0, Munches());
        f.Feed(chick);
        var eat = chick.body.AnimationState.GetCurrent(0)!;
        Assert.Equal((Chick.EatAnimation, false), (eat.AnimationName, eat.Loop));
        // The gulp plays once; the looping idle is queued behind it and is reached through Next.
        Assert.Equal((Chick.EatIdleAnimation, true), (eat.Next!.AnimationName, eat.Next.Loop));
        Assert.Equal(Color.White, chick.platformSprite.Color);
        Assert.Equal(1, Munches());
        Assert.NotEqual(Color.White, f.Feeding.chicks[1].platformSprite.Color); // a hungry perch glows
    }

    [Theory]
    [InlineData(false)] // the run has failed: the result is on its way
    [InlineData(true)]  // between levels
    public void A_hit_after_the_run_failed_or_while_it_stands_still_scores_nothing(bool paused)
    {
        var f = new FeedingFixture();
        var chick = f.ChicksAt(90f)[0];
        // Fired before the run is stopped, because Fire asserts that Shoot has added a bullet.
        var shot = f.Fire();
        if (paused) f.Feeding.isPaused = true;
        else f.Miss();
        int score = f.Feeding.score;
        // Reports the hit directly instead of through the triggers, so it is ChickHit itself that
        // must refuse it.
        f.Feeding.ChickHit(chick, shot);
        Assert.Equal(score, f.Feeding.score);
        Assert.Contains(shot, f.Feeding.bullets); // not eaten either
    }

    [Fact]
    public void A_worm_pays_a_coin_and_changes_the_combo_but_not_the_score()
    {
        var f = new FeedingFixture();
        var chicks = f.ChicksAt(0f, 60f, 120f);
        f.Feed(chicks[0]);
        f.Feed(chicks[1], worm: true);
        // The plain feed gives score 1 and combo 0. The worm then raises the combo to 1 and pays
        // one coin, but the score stays at 1, where a plain bullet would have made it 3.
        Assert.Equal((1, 1, 1), (f.Feeding.currentComboLevel, f.Feeding.score, f.Engine.Services.Get<MainManager>().GetCoins()));
        Assert.Equal("Base Layer.OneWormEaten", f.Engine.Find<MoneyBar>().animator.CurrentState); // the scene's coin bar shows the +1
        // Every bullet, the one in the muzzle too, shows the new combo tier.
        Assert.All(f.Feeding.bullets.ToList(), b => Assert.True(b.Transform.Find("Combo1")!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_chick_eats_only_the_first_bullet_and_the_second_flies_on()
    {
        var f = new FeedingFixture();
        // The chick at 90 degrees stays hungry, so eating the first bullet does not end the level.
        var chicks = f.ChicksAt(0f, 90f);
        var first = f.Fire();
        var second = f.Fire();
        var perch = chicks[0].Transform.Position - chicks[0].Transform.Up * 0.15f;
        // Both bullets reach the perch in the same frame, so the chick gets two hits at once and
        // must take just one. If both counted, the score would be more than 1.
        first.Position = second.Position = new Vector2(perch.X, perch.Y);
        f.Host.Step(3);
        Assert.False(first.GameObject.ActiveSelf); // out of play until loaded again
        Assert.DoesNotContain(first, f.Feeding.bullets);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.False(chicks[0].IsActive());
        Assert.Equal(1, f.Feeding.score);
        Assert.Contains(second, f.Feeding.bullets);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_bullet_reaching_the_border_ends_the_run_only_while_playing(bool playing, bool fails)
    {
        // In the second case the level is still setting up. isPaused is lifted for the shot alone
        // and set again before the bullet is moved to the border.
        var f = new FeedingFixture(play: false);
        if (playing) f.WaitUntilPlaying();
        else f.Feeding.isPaused = false; // the shot leaves during the set-up…
        var shot = f.Fire();
        if (!playing) f.Feeding.isPaused = true; // …and lands while it is still setting up
        shot.Position = new Vector2(0f, -5.2f);
        f.Host.Step(3);
        // The signs of a failed run go together: the flag, the red border, one play of the closing
        // sound and a hidden HUD. While the run stands still, none of them may appear.
        Assert.Equal(fails, f.Feeding.isFailed);
        Assert.Equal(fails, f.Feeding.redBorder.ActiveSelf);
        Assert.Equal(fails ? 1 : 0, f.Feeding.overSound.PlaySerial);
        Assert.Equal(!fails, f.Feeding.hud.GameObject.ActiveSelf);
        // The border leaves the bullet alone while the run stands still, so it is still in the
        // list.
        if (!fails) Assert.Contains(shot, f.Feeding.bullets);
    }

    [Fact]
    public void After_a_miss_the_cannon_stops_and_no_shot_is_fired()
    {
        var f = new FeedingFixture();
        f.Miss();
        // Read after the three frames that Miss steps, and compared exactly, so the cannon has to
        // be at rest by now and not still slowing down.
        float angle = f.Feeding.cannonHolder.Angle;
        // Counted after the miss, since the missed shot has itself loaded a new bullet.
        int bullets = f.Feeding.bullets.Count;
        f.Host.PressKey(Key.Space);
        f.Host.Step(10);
        Assert.Equal(angle, f.Feeding.cannonHolder.Angle);
        Assert.Equal(bullets, f.Feeding.bullets.Count);
    }

    [Fact]
    public void Feeding_the_last_chick_slides_the_next_level_in_with_its_chicks_background_and_speed()
    {
        var f = new FeedingFixture();
        // A copy, because the run's own list changes when the next level comes in, and the old
        // chicks are needed after that.
        var chicks = f.Feeding.chicks.ToList();
        Assert.Equal(2, chicks.Count);
        f.Feed(chicks[0]);
        // Set by hand to follow the combo across the change of level: the last feed raises it from
        // 3 to 4, and the next level's first feed to 5.
        f.Feeding.currentComboLevel = 3;
        f.Feed(chicks[1]);
        Assert.True(f.Feeding.isPaused);
        Assert.True(f.Feeding.confetti.IsPlaying);
        Assert.Equal(1, f.Feeding.fireworks.PlaySerial);
        // Start and end of the sinking are noted before time moves on. Half a second later each
        // chick should be midway between them; the 0.1 leeway allows for the few frames that may
        // already have run in Feed.
        var (places, bottoms) = (chicks.Select(c => c.Transform.Position).ToList(), chicks.Select(c => c.GetBottom()).ToList());
        f.Host.StepSeconds(0.5f);
        for (int i = 0; i < chicks.Count; i++)
        {
            var halfway = Vector3.Lerp(places[i], bottoms[i], 0.5f);
            Assert.True(Vector3.Distance(halfway, chicks[i].Transform.Position) < 0.1f, "the chicks sink away over a second");
        }
        Assert.True(f.Engine.Find<BackgroundSwitcher>().feedingBackgrounds[1].ActiveSelf);
        f.Host.StepSeconds(0.6f);
        f.WaitUntilPlaying();
        var next = f.Feeding.chicks.ToList();
        Assert.Equal(1, f.Feeding.currentLevel);
        Assert.Equal(3, next.Count);
        Assert.All(chicks, c => Assert.Contains(c, next)); // shown again, one new copy for the third
        Assert.All(next, c => Assert.True(c.IsActive()));
        // The combo carries over: a running combo grows on the level's first feed.
        f.Feed(next[0]);
        Assert.Equal(5, f.Feeding.currentComboLevel);
        // The speed changes over several frames, so the new level's value is read only after a
        // second.
        f.Host.StepSeconds(1f);
        Assert.Equal(-70f, f.Feeding.cannonVelocity);
    }

    /// <summary>
    /// The list holds twelve levels. Past it the index is 8 + (played - 12) mod 4: 15 gives 8 + 3 =
    /// 11, 16 starts again at 8, and 101 gives 8 + 89 mod 4 = 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 11)]
    [InlineData(12, 8)]  // past the last level the final four repeat
    [InlineData(15, 11)]
    [InlineData(16, 8)]
    [InlineData(101, 9)]
    public void Levels_past_the_end_of_the_list_repeat_its_last_four(int played, int listed)
    {
        var f = new FeedingFixture(play: false);
        Assert.Same(f.Feeding.levels[listed], f.Feeding.GetLevel(played));
    }

    [Fact]
    public void The_cannon_reaches_a_speed_of_minus_90_from_rest_in_0_3_seconds()
    {
        var f = new FeedingFixture(play: false);
        // The level's speed is the goal and cannonVelocity the present speed, so this sets up a
        // start from rest towards -90.
        f.Feeding.levels[0].cannonVelocity = -90f;
        f.Feeding.cannonVelocity = 0f;
        // Going from 0 to -90 evenly in 0.3 s would give about -75 here. The range shuts out a
        // speed that jumps straight to its goal as well as one that lags far behind.
        f.Host.StepSeconds(0.25f);
        float early = f.Feeding.cannonVelocity;
        Assert.InRange(early, -90f + 1f, -60f);
        f.Host.StepSeconds(0.06f);
        Assert.Equal(-90f, f.Feeding.cannonVelocity);
        // The turn counts towards a full turn whichever way the cannon goes.
        var (path, angle) = (f.Feeding.currentPath, f.Feeding.cannonHolder.Angle);
        f.Host.StepSeconds(1f);
        var (path2, angle2) = (f.Feeding.currentPath, f.Feeding.cannonHolder.Angle);
        // In one second at -90 the path gains 90 while the angle loses 90. DeltaAngle takes care
        // of the wrap at a full turn, and precision 0 compares whole degrees.
        Assert.Equal(90f, path2 - path, 0);
        Assert.Equal(-90f, Transform.DeltaAngle(angle, angle2), 0);
    }

    [Fact]
    public void One_bullet_in_five_is_a_worm_and_each_new_one_shows_the_running_combo()
    {
        var f = new FeedingFixture();
        // Combo 5 belongs to the tier from 4 to 7, so the third look, index 2, must be on in the
        // newly loaded bullet.
        f.Feeding.currentComboLevel = 5;
        int worms = 0;
        for (int i = 0; i < 2000; i++)
        {
            f.Feeding.Shoot();
            var b = f.Feeding.bullet!;
            // Shoot adds the next bullet behind the fired one, so the fired one is last but one.
            // It is destroyed and taken off the list at once, or two thousand of them would pile
            // up.
            var fired = f.Feeding.bullets[^2];
            EngineObject.Destroy(fired.GameObject);
            f.Feeding.bullets.Remove(fired);
            var muzzle = b.GetComponent<FeedingBullet>()!;
            if (muzzle.IsWorm()) worms++;
            if (i == 0) Assert.True(muzzle.combos[2].ActiveSelf);
        }
        // 2000 bullets at one in five make 400 worms on average. One in four would make 500 and
        // one in six about 333.
        Assert.InRange(worms, 340, 460); // one in five: one in four or six falls outside
    }

    [Fact]
    public void An_eaten_bullet_leaves_the_catch_zones_it_was_in_as_a_destroyed_one_would_and_reloaded_enters_them_anew()
    {
        var f = new FeedingFixture();
        // the first chick's perch lies inside the second chick's catch zone
        var chicks = f.ChicksAt(65f, 90f);
        var near = chicks[1];
        var other = f.Fire(); // parked in the second chick's catch zone
        // Fed to the chick at 65 degrees, this bullet also lies in the catch zone of the chick at
        // 90, which takes it up as a target without eating it.
        var eaten = f.Feed(chicks[0]);
        Assert.Equal(1, f.Feeding.score);
        f.Host.Step(3);
        Assert.False(eaten.GameObject.ActiveSelf);
        // no leaving was announced: the eaten bullet's place in the list stays, as a destroyed bullet's would
        Assert.Contains(eaten.Transform, near.targets.ToList());
        Assert.Contains(other.Transform, near.targets.ToList());

        // fire until the eaten copy is loaded into the muzzle again
        for (int i = 0; i < 60 && f.Feeding.bullet != eaten; i++) f.Fire();
        Assert.Same(eaten, f.Feeding.bullet);
        // The reloaded bullet is the same object, so an old entry would make the chick reach for a
        // bullet still sitting in the muzzle. Loading it must clear that entry first.
        Assert.DoesNotContain(eaten.Transform, near.targets.ToList()); // a new bullet to the chick
        Assert.Equal(Vector3.Zero, eaten.Transform.LocalPosition);

        // Fire parks it in the second chick's catch zone again, so it should be entered there
        // anew.
        var again = f.Fire();
        Assert.Same(eaten, again);
        f.Host.Step(2);
        // Fails both when the bullet was not entered again and when it stands in the list twice.
        Assert.Single(near.targets.Where(t => t == eaten.Transform).ToList()); // entered as a new one
        f.Feed(near);
        Assert.False(near.IsActive());
    }

    [Fact]
    public void A_chick_shown_again_at_the_next_level_is_reset_as_a_new_copy_and_meets_bullets_as_a_new_one()
    {
        var f = new FeedingFixture();
        var chicks = f.Feeding.chicks.ToList();
        // The second chick is the one that clears the level, after being changed by hand in each
        // way the reset has to undo.
        var chick = chicks[1];
        var template = f.Feeding.chickTemplate;
        var parked = f.Fire(); // stays in play, near nobody
        f.Feed(chicks[0]);
        // the second chick has reached for food, run along its platform and eaten
        chick.body.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);
        chick.dummy.LocalPosition = new Vector3(0.3f, 1f, 0f);
        // Put in by hand, so that a reset which forgot the targets would leave something in the
        // list.
        chick.AddTarget(parked.Transform);
        f.Feed(chick);
        Assert.False(chick.IsActive());
        // Stops in the very frame in which the level number changes. The chick has been reset but
        // its Start has not run, so the checks below see the reset alone; one more step then lets
        // Start run.
        Assert.True(f.Host.StepUntil(() => f.Feeding.currentLevel == 1, 200));
        Assert.Contains(chick, f.Feeding.chicks.ToList());
        Assert.True(chick.GameObject.ActiveSelf);
        // before its Start, as a new copy: the template's state, nothing near
        Assert.Empty(chick.targets);
        Assert.Equal(template.body.Transform.LocalPosition, chick.body.Transform.LocalPosition);
        Assert.Equal(template.dummy.LocalPosition, chick.dummy.LocalPosition);
        Assert.Equal(template.platformSprite.Color, chick.platformSprite.Color);
        Assert.Equal(1f, chick.body.Skeleton.ScaleX);
        f.Host.Step();
        // its Start ran again: hungry, idle, wearing a skin, the platform as wide as this level's chick
        Assert.True(chick.IsActive());
        Assert.Equal(Chick.IdleAnimation, chick.body.AnimationState.GetCurrent(0)?.AnimationName);
        Assert.NotEqual("", chick.GetSkinName());
        Assert.Equal(chick.size, chick.platformSprite.Size.X);
        f.WaitUntilPlaying();
        // a bullet landing on it is eaten: its triggers meet bullets as a new chick's do
        int score = f.Feeding.score;
        f.Feed(chick);
        Assert.False(chick.IsActive());
        // Asks only for a rise, because the amount depends on the combo carried over from the last
        // level.
        Assert.True(f.Feeding.score > score);
    }

    [Fact]
    public void Stray_bullets_far_outside_the_field_are_dropped_but_the_one_in_the_muzzle_never()
    {
        var f = new FeedingFixture(play: false);
        // Lifted only for the shot and set again right after it, so a bullet sent past the border
        // cannot fail the run.
        f.Feeding.isPaused = false;
        f.Feeding.Shoot();
        f.Feeding.isPaused = true;
        // The fired bullet comes first in the list and the one in the muzzle last.
        var stray = f.Feeding.bullets[0];
        // One unit inside the limit the bullet must stay, and one unit beyond it, below, it must
        // go.
        stray.Position = new Vector2(0f, Grainhop.Game.FeedingMode.Feeding.LostBulletDistance - 1f);
        f.Host.Step(2);
        Assert.Contains(stray, f.Feeding.bullets);
        stray.Position = new Vector2(0f, Grainhop.Game.FeedingMode.Feeding.LostBulletDistance + 1f);
        f.Host.Step(2);
        Assert.DoesNotContain(stray, f.Feeding.bullets);
        Assert.False(stray.GameObject.ActiveSelf);
        var muzzle = f.Feeding.bullet!;
        Assert.Equal([muzzle], f.Feeding.bullets);
    }

    [Fact]
    public void A_hit_by_a_bullet_the_manager_does_not_hold_changes_nothing()
    {
        var f = new FeedingFixture();
        var chick = f.ChicksAt(0f, 90f)[0];
        // A body that was never loaded by the cannon, so it is missing from the bullets list.
        var foreign = new GameObject(f.Engine, "Foreign").AddComponent<Rigidbody2D>();
        f.Feeding.ChickHit(chick, foreign);
        Assert.Equal((0, 0), (f.Feeding.score, f.Feeding.currentComboLevel));
        // Had the hit been taken for a feed, this chick would now be the one that the next combo
        // is measured from.
        Assert.Null(f.Feeding.previousChick);
    }

    [Fact]
    public void The_scene_fades_in_and_a_miss_fades_out_and_in_around_the_result_panel()
    {
        var f = new FeedingFixture(play: false);
        var fade = f.Feeding.fade;
        Assert.True(fade.GameObject.ActiveSelf);
        // The opening fade has to be over and switched off by now.
        f.Host.StepSeconds(0.3f);
        Assert.False(fade.GameObject.ActiveSelf);
        f.WaitUntilPlaying();
        f.Miss();
        // With the three frames of Miss this falls in the middle of the fade-out, so the alpha
        // must be neither close to 0 nor full.
        f.Host.StepSeconds(1.1f);
        float alpha = fade.Color.A;
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.InRange(alpha, 0.2f, 0.9f);
        // About 1.3 s after the miss the panel is up; the fade then clears within another 0.35 s
        // and is switched off with its alpha at 0.
        f.Host.StepSeconds(0.2f);
        Assert.True(f.Feeding.finalScreen.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.35f);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Equal(0f, fade.Color.A);
    }

    [Fact]
    public void Space_while_a_level_sets_up_fires_nothing()
    {
        var f = new FeedingFixture(play: false);
        Assert.True(f.Feeding.isPaused);
        // Compared with the serial before the press rather than with 0, so earlier plays don't
        // matter.
        int before = f.Feeding.shootSound.PlaySerial;
        f.Host.PressKey(Key.Space);
        f.Host.Step(2);
        Assert.Equal(before, f.Feeding.shootSound.PlaySerial);
        // Only the bullet in the muzzle is there; a shot would have added a second one.
        Assert.Single(f.Feeding.bullets);
    }

    [Theory]
    [InlineData(1, 1.4f)]
    [InlineData(6, 1.5f)]
    [InlineData(6, 0.5f)]
    public void Each_chick_of_a_level_gets_its_own_slot_and_stands_inside_its_part_of_the_edge(int count, float width)
    {
        var f = new FeedingFixture();
        // The next level is the one under test; clearing the present one brings it in.
        f.Feeding.levels[1].sizes = Enumerable.Repeat(width, count).ToList();
        // Marks the chicks as fed without a shot, so the level counts as cleared and the next one,
        // with the sizes set above, comes in.
        foreach (var c in f.Feeding.chicks) c.isActive = false;
        f.Host.Step();
        var bottoms = new List<Vector3>();
        // Stops as soon as the new chicks are in the list, while they are still at their bottom
        // places. Read any later, the positions would already be part of the rise.
        Assert.True(f.Host.StepUntil(() => f.Feeding.currentLevel == 1 && f.Feeding.chicks.Count == count));
        bottoms.AddRange(f.Feeding.chicks.Select(c => c.Transform.Position));
        f.WaitUntilPlaying();
        var slots = new HashSet<int>();
        for (int i = 0; i < count; i++)
        {
            var chick = f.Feeding.chicks[i];
            var p = chick.Transform.Position;
            // A slot is one of several equal parts of an edge segment. The offset from the
            // segment's start is split into the distance along its direction and the distance off
            // its line, and the chick belongs to the slot in which both fit.
            int slot = Array.FindIndex(Grainhop.Game.FeedingMode.Feeding.Slots, sl =>
            {
                var seg = f.Feeding.segments[sl.Segment];
                float along = Vector3.Dot(p - seg.Start, seg.Direction);
                float off = (p - seg.Start - seg.Direction * along).Length();
                float part = seg.Size / sl.Parts;
                // The chick keeps its full width from either end of the part: in a first part 4
                // long, a chick 1.5 wide may stand from 1.5 to 2.5. It must also lie on the line
                // and have the segment's angle, compared by DeltaAngle so that a full turn makes
                // no difference.
                return off < 1e-3f && along >= width + part * sl.Part - 1e-3f && along <= part * (sl.Part + 1) - width + 1e-3f
                    && MathF.Abs(Transform.DeltaAngle(chick.Transform.Angle, seg.ChickRotaion)) < 1e-2f;
            });
            Assert.True(slot >= 0, $"chick {i} at {p} is in no slot's part");
            Assert.Equal(width, chick.size);
            slots.Add(slot);
            // It rose into place from its bottom marker, outside the edge.
            Assert.True(Vector3.Distance(p, bottoms[i]) > 1f);
        }
        // The set drops repeats, so fewer entries than chicks would mean that two of them share a
        // slot.
        Assert.Equal(count, slots.Count);
    }

    [Fact]
    public void A_perfect_auto_player_clears_at_least_two_levels()
    {
        // The seed is fixed, so the run starts from the same random state each time the test is
        // run.
        var game = HeadlessGame.InFeeding(3);
        var run = new FeedingAutoPlayer(game.Host) { MaxSeconds = 40f }.Play();
        Assert.False(run.Missed);
        // Level counts from 0, so 2 means that two levels are cleared and the third is reached, as
        // the message prints it.
        Assert.True(run.Level >= 2, $"reached level {run.Level + 1}");
        Assert.True(run.TopCombo >= 5);
    }
}
