/*
 * Checks where RowPlacement puts bombs, lasers, colour seeds and bad seeds on a ring or row, using
 * only the engine's random generator and no game. Most tests repeat a rule over sixty seeded draws
 * through Place, while the last calls RowPlacement directly with keepFromPowerUp off. Results are
 * lists of seed indices counted from the ring's first seed.
 */
namespace Grainhop.Tests.Fruits;

public class RowPlacementTests
{
    private readonly HeadlessHost host = new();

    /// <summary>Places one ring's specials with the generator seeded for draw <paramref name="draw"/>.</summary>
    private RowPlacement Place(int draw, int first, int count, int bombs, int lasers, int colors, int bad, int powerUp)
    {
        // Reseeding on each call makes a draw depend only on its number, so a draw named in a
        // failure can be repeated alone.
        host.Engine.Random.InitState(draw * 1000);
        return RowPlacement.Place(host.Engine.Random, first, count, bombs, lasers, colors, bad, powerUp, keepFromPowerUp: true);
    }

    [Fact]
    public void Bombs_and_lasers_are_flanked_by_bad_seeds_that_wrap_round_within_their_own_ring()
    {
        for (int draw = 0; draw < 60; draw++)
        {
            // A first index of 10 with twelve seeds covers 10 to 21. Starting above zero shows
            // that neighbours wrap to 10, not to 0.
            var ring = Place(draw, 10, 12, 1, 1, 1, 2, -1);
            foreach (int k in ring.Bombs.Concat(ring.Lasers))
            {
                Assert.InRange(k, 10, 21);
                Assert.Contains(k == 21 ? 10 : k + 1, ring.Bad);
                Assert.Contains(k == 10 ? 21 : k - 1, ring.Bad);
            }
            Assert.All(ring.Bad.Concat(ring.Colors), i => Assert.InRange(i, 10, 21));
        }
    }

    [Fact]
    public void Colour_seeds_keep_more_than_three_places_from_every_bomb_and_laser()
    {
        for (int draw = 0; draw < 60; draw++)
        {
            var ring = Place(draw, 0, 24, 2, 1, 2, 0, -1);
            // Without this, a placement that gave up on colour seeds would pass the loop below
            // unchecked.
            Assert.NotEmpty(ring.Colors);
            foreach (int c in ring.Colors)
            {
                // Distance is taken between indices, so places 4 and 8 are far enough apart and 4
                // and 7 are not.
                foreach (int u in ring.Bombs.Concat(ring.Lasers)) Assert.True(Math.Abs(u - c) > 3, $"draw {draw}: colour seed {c} beside {u}");
            }
        }
    }

    [Fact]
    public void On_the_outer_ring_without_a_power_up_only_the_first_bomb_may_sit_on_its_first_three_seeds()
    {
        for (int draw = 0; draw < 60; draw++)
        {
            var ring = Place(draw, 0, 16, 2, 1, 1, 0, -1);
            // The first bomb is skipped because it alone may take places 0 to 2.
            foreach (int k in ring.Bombs.Skip(1).Concat(ring.Lasers).Concat(ring.Colors)) Assert.True(k > 2, $"draw {draw}: special at {k}");
        }
    }

    [Fact]
    public void The_power_up_seed_is_flanked_by_bad_seeds_never_made_bad_and_kept_apart_from_the_later_specials()
    {
        for (int draw = 0; draw < 60; draw++)
        {
            // The power-up seed moves through all sixteen places, so both ends of the ring are
            // tried.
            int p = draw % 16;
            var filled = Place(draw, 0, 16, 0, 0, 0, 12, p);
            // The order in Bad matters here: the seed after the power-up comes first, then the one
            // before. For place 15 these are 0 and 14.
            Assert.Equal(p == 15 ? 0 : p + 1, filled.Bad[0]);
            Assert.Equal(p == 0 ? 15 : p - 1, filled.Bad[1]);
            Assert.DoesNotContain(p, filled.Bad);

            var ring = Place(draw, 0, 16, 2, 1, 1, 0, p);
            foreach (int k in ring.Bombs.Skip(1).Concat(ring.Lasers).Concat(ring.Colors)) Assert.True(Math.Abs(p - k) > 3, $"draw {draw}: special at {k} beside {p}");
        }
    }

    [Fact]
    public void A_row_fruit_draws_colour_seeds_until_it_has_them_and_stops_when_no_place_is_left()
    {
        host.Engine.Random.InitState(7000);
        // The generator is seeded once, so the thirty rows are successive draws. ToArray runs them
        // now; left lazy, they would be drawn only after the crowded row.
        var counts = Enumerable.Range(0, 30).Select(_ => RowPlacement.Place(host.Engine.Random, 0, 12, 1, 0, 3, 0, -1, keepFromPowerUp: false).Colors.Count).ToArray();
        // A bomb on a row of four leaves every place too close to it.
        var crowded = RowPlacement.Place(host.Engine.Random, 0, 4, 1, 0, 1, 0, -1, keepFromPowerUp: false);
        Assert.All(counts, c => Assert.Equal(3, c));
        Assert.Single(crowded.Bombs);
        Assert.Empty(crowded.Colors);
    }
}
