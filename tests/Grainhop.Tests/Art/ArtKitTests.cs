/*
 * Holds the shared art kit to what the game asks of it by name: skeletons with their animations,
 * events and skins, controllers with their states, and sprites with their sizes and pixels. The
 * tables of names feed the theories, which look each entry up in the kit and collect what is
 * absent, so a failure lists the missing names. Other tests check clip lengths, key times and the
 * painted pictures themselves. The kit answers an unknown name with a placeholder instead of
 * throwing, so existence has to be asked for explicitly.
 */
namespace Grainhop.Tests.Art;

public class ArtKitTests
{
    /// <summary>
    /// The same instance serves the tests here, so its cache and its list of problems carry over
    /// from one test to another. Assertions about them must not count on a fresh kit.
    /// </summary>
    private static readonly ArtKit Art = ArtKit.Shared;

    /// <summary>Every skeleton the game plays, with the animations and events it asks for by name.</summary>
    public static readonly TheoryData<string, string[], string[]> Skeletons = new()
    {
        {
            ArtSkeletons.Bird,
            [
                "run", "run_water", "jump", "jump_empty", "jump_fail", "jump_fly",
                "run_ak47", "run_glock", "run_shotgun", "run_knife",
                "run_ak47_attack", "run_glock_attack", "run_shotgun_attack", "run_knife_attack",
                "run_ak47_fail", "run_glock_fail", "run_shotgun_fail", "run_knife_fail",
                "idle1", "idle2", "idle_ak47", "idle_glock", "idle_shotgun", "idle_knife",
                "dance1", "dance2", "dance3", "dance4", "dance5", "fail1", "fail2", "fail3", "fail4", "fail5",
                "bonus_idle", "bonus_eat",
                "shop",
            ],
            ["step", "fail", "couch"]
        },
        { ArtSkeletons.SeedLaser, ["animation"], [] },
        { ArtSkeletons.SeedColor, ["animation"], [] },
        { ArtSkeletons.SeedFire, ["animation"], [] },
        { ArtSkeletons.Ufo, ["start", "fly", "fire", "disappear"], [] },
        { ArtSkeletons.Respawn, ["respawn"], [] },
        { ArtSkeletons.RespawnBerry, ["respawn"], [] },
        { ArtSkeletons.Worm, ["hole", "appear", "idle", "hide", "gold_hole", "gold_appear", "gold_idle", "gold_hide"], [] },
        { ArtSkeletons.Explosion, ["explode", "explode_big"], [] },
        { ArtSkeletons.ColorSwitch, ["appear", "idle", "disappear"], [] },
        { ArtSkeletons.Space, ["appear", "idle", "disappear"], [] },
        { ArtSkeletons.InsectGood, ["fly", "idle"], [] },
        { ArtSkeletons.InsectBad, ["fly", "idle"], [] },
        { ArtSkeletons.Tutorial, ["appear", "corn", "corn2", "tnt", "worm", "disappear"], [] },
        { ArtSkeletons.TapHint, ["animation"], [] },
        { ArtSkeletons.SkinsButton, ["birds_appear", "birds_idle", "birds_appear_alert", "birds_idle_alert"], [] },
        { ArtSkeletons.Logo, ["animation"], ["shot"] },
        { ArtSkeletons.DailyBonus, ["daily_bonus", "daily_bonus_active"], [] },
        { ArtSkeletons.ResultStar, ["black", "white", "appear"], [] },
        { ArtSkeletons.StarGlow, ["appear"], [] },
        { ArtSkeletons.Chick, ["small_idle", "small_run", "small_eat", "small_eat_idle", "small_dance1", "small_dance2", "small_fail1", "small_fail2"], [] },
        { ArtSkeletons.RecordShine, ["appear"], [] },
        { ArtSkeletons.BonusWorm, ["appear", "idle", "hit", "hide"], [] },
        { ArtSkeletons.BonusBursts, ["none", "pshik", "konfeti"], [] },
        { ArtSkeletons.UpdateSign, ["appear", "idle"], [] },
        { ArtSkeletons.LevelActive, ["animation"], [] },
        { ArtSkeletons.LevelVideo, ["animation"], [] },
        { ArtSkeletons.Rays, ["appear"], [] },
        { ArtSkeletons.PageTransition, ["page_animation"], [] },
        { ArtSkeletons.Almond, ["closed", "explode", "open", "empty"], [] },
        {
            ArtSkeletons.Pistachio,
            ["open_idle", "close_idle", "open", "close", "open_empty", "disappear1", "disappear2", "disappear3", "disappear4", "disappear5"],
            []
        },
        {
            ArtSkeletons.Hazelnut,
            ["open_idle", "close_idle", "open", "close", "open_empty", "disappear1", "disappear2", "disappear3", "disappear4", "disappear5"],
            []
        },
        { ArtSkeletons.HullSeed, ["24", "20", "18", "15"], [] },
        { ArtSkeletons.HullBomb, ["bomb_idle1", "bomb_idle2", "bomb_idle3", "bomb_idle4"], [] },
        { ArtSkeletons.HullCounter, ["timer_ide"], [] },
    };

    /// <summary>Every skeleton the game dresses in skins by name.</summary>
    public static readonly TheoryData<string, string[]> Skins = new()
    {
        { ArtSkeletons.Almond, ["normal", "bad", "tnt", "color", "space", "ice", "aim"] },
        { ArtSkeletons.Pistachio, ["normal", "bad", "tnt", "color", "space", "ice", "aim"] },
        { ArtSkeletons.Hazelnut, ["normal", "bad", "tnt", "color", "space", "ice", "aim"] },
    };

    /// <summary>
    /// Looks only at the kit's list of names; the painting of the listed sprites is exercised by
    /// Every_sprite_paints_and_stays_cached.
    /// </summary>
    [Theory]
    [InlineData("seed/garnet_good")]
    [InlineData("seed/garnet_bad")]
    [InlineData("seed/garnet_eaten")]
    [InlineData("seed/garnet_eaten_middle")]
    [InlineData("fruit/garnet_middle")]
    [InlineData("fruit/hazelnut_middle")]
    public void Ring_fruit_pictures_the_templates_name_are_painted(string name) => Assert.Contains(name, Art.SpriteNames);

    [Theory]
    [MemberData(nameof(Skins))]
    public void Skeleton_has_every_skin_the_game_sets(string skeleton, string[] skins)
    {
        var data = Art.Skeleton(skeleton);
        // Comparing the missing names with an empty array, rather than asserting on each lookup,
        // puts all of them in one failure message.
        Assert.Equal([], skins.Where(s => data.FindSkin(s) is null).ToArray());
        // Checks the other direction too: a skin added to NutSkins.All must be added to each row
        // of Skins, or this fails. Both sides are sorted, so the order of the row is free.
        Assert.Equal(skins.Order(), NutSkins.All.Order());
    }

    [Fact]
    public void The_hull_seed_has_every_skin_its_seed_sets()
    {
        var data = Art.Skeleton(ArtSkeletons.HullSeed);
        // Asks DurianSeed.SkinFor for each seed type with each of the variants -1 to 2, so a new
        // SeedType value is covered without editing the test. Two names are added by hand, and
        // Distinct drops those that several combinations share.
        var wanted = Enum.GetValues<SeedType>().SelectMany(t => new[] { -1, 0, 1, 2 }.Select(v => DurianSeed.SkinFor(t, v))).Append(HullNames.EmptySeed).Append("bad").Distinct();
        Assert.Equal([], wanted.Where(s => data.FindSkin(s) is null).ToArray());
    }

    /// <summary>
    /// State names are full paths with the layer in front, as the controller keys them. The feeding
    /// rows are built from the FeedingHud constants and so follow a change there; the combo row
    /// makes nine names, the prefix followed by 0 to 8.
    /// </summary>
    public static readonly TheoryData<string, string[]> ControllerStates = new()
    {
        { ArtControllers.Camera, ["Base Layer.CameraShake", "Base Layer.Up", "Base Layer.Down"] },
        { ArtControllers.Banner, ["Base Layer.Completed"] },
        { ArtControllers.StarBar, ["Base Layer.NoThirdStar", "Base Layer.NoSecondStar"] },
        { ArtControllers.MoneyBar, ["Base Layer.OneWormEaten", "Base Layer.ThreeWormsEaten", "Base Layer.FiveWormsEaten", "Base Layer.TenWormsEaten"] },
        { ArtControllers.FeedingScore, [FeedingHud.ScoreAddedState] },
        { ArtControllers.FeedingCombo, Enumerable.Range(0, 9).Select(i => FeedingHud.ComboStatePrefix + i).ToArray() },
        { ArtControllers.NewSkin, ["Base Layer.BirdAppear"] },
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void Skeleton_has_every_animation_and_event_the_game_plays(string skeleton, string[] animations, string[] events)
    {
        // Must be asked before the lookup, because Art.Skeleton gives a placeholder for a name it
        // does not know. The second argument puts the name in the failure message.
        Assert.True(Art.HasSkeleton(skeleton), skeleton);
        var data = Art.Skeleton(skeleton);
        Assert.Equal([], animations.Where(a => data.FindAnimation(a) is null).ToArray());
        foreach (var e in events)
        {
            Assert.NotNull(data.FindEvent(e));
            // Being declared in the skeleton is not enough: at least one animation must also have
            // a key that fires the event.
            Assert.Contains(data.Animations, a => a.Events.Any(k => k.Event.Name == e));
        }
    }

    [Theory]
    [MemberData(nameof(ControllerStates))]
    public void Controller_has_every_state_the_game_plays(string controller, string[] states)
    {
        Assert.True(Art.HasController(controller), controller);
        var c = Art.Controller(controller);
        Assert.Equal([], states.Where(s => !c.States.ContainsKey(s)).ToArray());
        // Goes beyond the named states: a curve without keys in any state of the controller fails
        // the test.
        Assert.All(c.States.Values, s => Assert.All(s.Curves, curve => Assert.NotEmpty(curve.Keys)));
    }

    [Theory]
    [InlineData(ArtSkeletons.Bird)]
    [InlineData(ArtSkeletons.Chick)]
    public void Bird_skins_are_the_skin_catalogue_in_its_order_with_the_weapon_skins(string skeleton)
    {
        var bird = Art.Skeleton(skeleton);
        // The sequences are compared unsorted, so the order counts as well as the names. A new
        // skin has to go into the catalogue and both skeletons at the same place, and the count of
        // 22 below has to be raised.
        Assert.Equal(SkinCatalogue.Names, bird.Skins.Select(s => s.Name));
        Assert.Equal(SkinCatalogue.Names, BirdSkins.Names);
        Assert.Equal(22, bird.Skins.Count);
        var weapon = bird.FindSlot("weapon")!.Index;
        string[] armed = ["army_chick", "army_seagull", "army_plumkin", "army_chicken"];
        foreach (var skin in bird.Skins)
        {
            // Asks the skin itself, with no fall back to the default skin, and the comparison
            // works both ways: an armed skin without a weapon fails, and so does an unarmed one
            // that has it.
            bool carries = skin.GetAttachment(weapon, "weapon") is not null;
            Assert.True(carries == armed.Contains(skin.Name), $"{skin.Name} weapon shown: {carries}");
        }
    }

    [Theory]
    [InlineData(ArtSkeletons.Bird)]
    [InlineData(ArtSkeletons.Chick)]
    public void Every_bird_skin_resolves_every_attachment_its_slots_and_animations_name(string skeleton)
    {
        var bird = Art.Skeleton(skeleton);
        // Gathers the slot and attachment pairs that can be shown, from the setup pose and from
        // the animation keys. A set is used because many clips name the same pair.
        var needed = new HashSet<(int Slot, string Name)>();
        foreach (var slot in bird.Slots)
        {
            // Optional slots are excused here only. If an animation names an attachment for such a
            // slot, the loop below still makes it required.
            if (slot.AttachmentName is { } n && !BirdSkeleton.OptionalSlots.Contains(slot.Name)) needed.Add((slot.Index, n));
        }
        foreach (var clip in bird.Animations)
        {
            foreach (var tl in clip.Slots)
            {
                foreach (var key in tl.Attachment)
                {
                    // A key with a null name shows no attachment, so there is nothing to resolve.
                    if (key.AttachmentName is { } n) needed.Add((tl.SlotIndex, n));
                }
            }
        }
        var missing = new List<string>();
        foreach (var skin in bird.Skins)
        {
            foreach (var (slot, name) in needed)
            {
                // An attachment may come from the skin or from the default skin; it is missing
                // only when neither has it.
                if (skin.GetAttachment(slot, name) is null && bird.DefaultSkin.GetAttachment(slot, name) is null)
                {
                    missing.Add($"{skin.Name}: {bird.Slots[slot].Name}/{name}");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Gun_shots_key_only_the_gun_and_its_flash_so_the_run_loop_keeps_its_bones()
    {
        var bird = Art.Skeleton(ArtSkeletons.Bird);
        // The clips refer to bones and slots by index, so the two names are turned into indexes
        // once.
        int gun = bird.FindBone("gun")!.Index, muzzle = bird.FindSlot("muzzle")!.Index;
        foreach (var name in new[] { "run_ak47_attack", "run_glock_attack", "run_shotgun_attack" })
        {
            var clip = bird.FindAnimation(name)!;
            // A shot may move the gun bone and nothing else, and the run clips below may not key
            // that bone. The two sets of bones do not overlap, so a shot played over a run leaves
            // the legs and body to the run.
            Assert.All(clip.Bones, b => Assert.Equal(gun, b.BoneIndex));
            Assert.All(clip.Slots, s => Assert.Equal(muzzle, s.SlotIndex));
        }
        foreach (var run in new[] { "run_ak47", "run_glock", "run_shotgun" })
        {
            Assert.DoesNotContain(bird.FindAnimation(run)!.Bones, b => b.BoneIndex == gun);
        }
    }

    [Theory]
    [InlineData(ArtSkeletons.Respawn, "respawn", 5.83333f, 0.00001f)]
    [InlineData(ArtSkeletons.Worm, "appear", 0.33f, 0.01f)]
    [InlineData(ArtSkeletons.Worm, "hide", 0.33f, 0.01f)]
    [InlineData(ArtSkeletons.Explosion, "explode", 0.8f, 0.01f)]
    [InlineData(ArtSkeletons.Explosion, "explode_big", 1.25f, 0.01f)]
    [InlineData(ArtSkeletons.ColorSwitch, "appear", 0.3f, 0.01f)]
    [InlineData(ArtSkeletons.ColorSwitch, "disappear", 0.4f, 0.01f)]
    [InlineData(ArtSkeletons.Tutorial, "appear", 0.5f, 0.01f)]
    [InlineData(ArtSkeletons.Tutorial, "disappear", 0.5333f, 0.0001f)]
    [InlineData(ArtSkeletons.Pistachio, "close", 0.35f, 0.01f)] // open until shut: longer than a player's reaction
    [InlineData(ArtSkeletons.Pistachio, "open", 0.2f, 0.01f)]
    public void Timed_animations_last_as_long_as_the_game_waits_for_them(string skeleton, string animation, float seconds, float tolerance)
    {
        // The bounds are inclusive: 0.33 with a tolerance of 0.01 accepts 0.32 to 0.34 seconds. A
        // change to a clip's length beyond that needs the matching wait in the game changed with
        // it.
        Assert.InRange(Art.Skeleton(skeleton).FindAnimation(animation)!.Duration, seconds - tolerance, seconds + tolerance);
    }

    [Fact]
    public void Tutorial_lessons_fit_the_eight_second_window()
    {
        var tutorial = Art.Skeleton(ArtSkeletons.Tutorial);
        Assert.All(new[] { "corn", "corn2", "tnt", "worm" }, l => Assert.InRange(tutorial.FindAnimation(l)!.Duration, 1f, 8f));
    }

    [Fact]
    public void Keys_are_in_time_order_and_inside_their_clip()
    {
        var bad = new List<string>();
        foreach (var name in Art.SkeletonNames)
        {
            foreach (var clip in Art.Skeleton(name).Animations)
            {
                // Yields one sequence of times for each timeline, three for a bone and two for a
                // slot. They are kept apart because every timeline counts from the clip's start,
                // and joined together they would look out of order.
                var times = clip.Bones.SelectMany(b => new[] { b.Rotate.Select(k => k.Time), b.Translate.Select(k => k.Time), b.Scale.Select(k => k.Time) })
                    .Concat(clip.Slots.SelectMany(s => new[] { s.Color.Select(k => k.Time), s.Attachment.Select(k => k.Time) }));
                foreach (var seq in times)
                {
                    var list = seq.ToList();
                    // Zip with Skip(1) pairs each time with the next. Equal neighbours are
                    // allowed: 0, 0.2, 0.2, 0.5 passes, while 0, 0.3, 0.2 fails. The small slack
                    // at the end absorbs float rounding, and a timeline with no keys passes.
                    if (list.Zip(list.Skip(1)).Any(p => p.Second < p.First) || list.Any(t => t < 0 || t > clip.Duration + 1e-4f)) bad.Add($"{name}/{clip.Name}");
                }
            }
        }
        // A clip is added once for each bad timeline, so Distinct keeps the message short.
        Assert.Empty(bad.Distinct());
    }

    [Fact]
    public void Seeds_fruit_and_backgrounds_are_painted_at_the_sizes_the_world_expects()
    {
        var seed = Art.Sprite(ArtSprites.SeedGood);
        Assert.InRange(seed.WorldSize.X, 0.28f, 0.36f);
        Assert.InRange(seed.WorldSize.Y, 0.38f, 0.46f);
        Assert.Equal(new Vector2(0.5f, 0.5f), seed.Pivot);
        Assert.InRange(Art.Sprite(ArtSprites.CornMiddle).WorldSize.X, 0.99f, 1.03f);
        Assert.InRange(Art.Sprite(ArtSprites.LaserBeam).WorldSize.X, 0.99f, 1.01f);
        foreach (var kind in FruitArt.All.Select(a => a.Name))
        {
            // The 9:16 view round the picture's origin, and sky above it for the camera's lift (2.08 units at its peak).
            var bg = Art.Sprite(ArtSprites.Background(kind));
            // The view is 10 units high, and 10 * 9 / 16 = 5.625 units wide.
            Assert.Equal(5.625f, bg.WorldSize.X, 2);
            // The pivot is the picture's origin and is given as a fraction from the bottom, so
            // this puts the lower edge on the view's lower edge, 5 units down.
            Assert.Equal(-5f, -bg.Pivot.Y * bg.WorldSize.Y, 2);
            // The part above the pivot must reach 7.1 to 9 units. A picture 12.5 units high with
            // its pivot at 0.4 would fit: 5 below and 7.5 above.
            Assert.InRange((1f - bg.Pivot.Y) * bg.WorldSize.Y, 5f + 2.1f, 9f);
        }
    }

    [Fact]
    public void Background_leaves_lie_whole_inside_the_view()
    {
        // No outline touches the view's left or right edge in its upper half, nor its top edge: nothing
        // painted there is cut by the window.
        foreach (var kind in FruitArt.All.Select(a => a.Name).Append("Fog"))
        {
            var bg = kind == "Fog" ? Art.Sprite(ArtSprites.FogBackground) : Art.Sprite(ArtSprites.Background(kind));
            var t = bg.Texture;
            int x0 = (int)bg.Rect.X, y0 = (int)bg.Rect.Y, w = (int)bg.Rect.Width;
            // Pixel rows count downwards from the top of the picture, so this is the first row of
            // the view: the pixels above the pivot less the 5 units that are in view. With 750
            // pixels above the pivot at 100 pixels per unit, it would be row 250.
            int viewTop = y0 + (int)MathF.Round((1f - bg.Pivot.Y) * bg.Rect.Height - 5f * bg.PixelsPerUnit);
            // A pixel counts as outline when all three colour channels are low; a strong single
            // colour, such as a full green, does not.
            bool Dark(int x, int y) => t.GetPixel(x, y) is var c && c.R < 0.45f && c.G < 0.45f && c.B < 0.45f;
            // Covers 5 units, the upper half of the view, starting one row inside it so that the
            // rounding of viewTop cannot pick a row above. The lower half is left out and may have
            // dark pixels at the sides.
            for (int y = viewTop + 1; y < viewTop + (int)(5f * bg.PixelsPerUnit); y++)
            {
                Assert.False(Dark(x0, y) || Dark(x0 + w - 1, y), $"{kind}: an outline meets the side edge {y - viewTop} px below the top");
            }
            for (int x = x0; x < x0 + w; x++) Assert.False(Dark(x, viewTop + 1), $"{kind}: an outline meets the top edge at {x - x0} px");
        }
    }

    [Fact]
    public void Painted_pictures_have_a_dark_outline_and_a_clear_surround()
    {
        var seed = Art.Sprite(ArtSprites.SeedGood);
        var t = seed.Texture;
        // The sprite is a rectangle within its texture, so pixel positions have to be offset by
        // the rectangle's corner.
        int x0 = (int)seed.Rect.X, y0 = (int)seed.Rect.Y, w = (int)seed.Rect.Width, h = (int)seed.Rect.Height;
        Assert.Equal(0f, t.GetPixel(x0, y0).A);
        var centre = t.GetPixel(x0 + w / 2, y0 + h / 2);
        Assert.True(centre.A > 0.99f && centre.R > 0.8f && centre.G > 0.6f, $"kernel centre {centre}");
        // Walking in from the left edge, the first opaque pixel is the dark outline.
        var row = Enumerable.Range(0, w).Select(x => t.GetPixel(x0 + x, y0 + h / 2)).First(c => c.A > 0.9f);
        Assert.True(row.R < 0.4f && row.G < 0.3f, $"edge {row}");
    }

    [Fact]
    public void Unknown_names_are_reported_once_and_give_a_visible_placeholder()
    {
        var sprite = Art.Sprite("no/such/sprite");
        // The second request is deliberate: the name must still appear only once among the
        // problems below.
        Art.Sprite("no/such/sprite");
        var skeleton = Art.Skeleton("no_such_skeleton");
        var controller = Art.Controller("no_such_controller");
        Assert.True(sprite.WorldSize.X > 0);
        var (x, y) = ((int)sprite.Rect.Center.X, (int)sprite.Rect.Center.Y);
        Assert.True(sprite.Texture.GetPixel(x + 5, y + 5).A > 0.9f);
        Assert.Single(skeleton.Slots);
        Assert.Empty(controller.States);
        // the kit serves every engine of the process: it keeps what it could not find rather than one engine's log
        Assert.Single(Art.Problems, p => p.Contains("'no/such/sprite'", StringComparison.Ordinal));
        Assert.Contains(Art.Problems, p => p.Contains("no_such_skeleton", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_sprite_paints_and_stays_cached()
    {
        Art.PaintEverything();
        // Same compares references, so equal but newly painted sprites would fail; both lookups
        // must give one object.
        foreach (var name in Art.SpriteNames) Assert.Same(Art.Sprite(name), Art.Sprite(name));
        Assert.Same(Art.Skeleton(ArtSkeletons.Bird), Art.Skeleton(ArtSkeletons.Bird));
    }
}
