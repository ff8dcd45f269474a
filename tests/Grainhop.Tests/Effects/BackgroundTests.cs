/*
 * Checks which pictures a background switcher leaves active, for feeding levels and for normal
 * ones. Each test builds a switcher with child pictures inside the fixture's scene callback, makes
 * one call on it and then compares the active flags of the whole set, so a picture wrongly left on
 * fails as surely as a missing one.
 */
namespace Grainhop.Tests.Effects;

public class BackgroundTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    [InlineData(-1, 2)]
    public void Feeding_background_is_the_level_modulo_the_count(int level, int shown)
    {
        var game = new GameFixture();
        var switcher = game.Scene(() =>
        {
            var s = new GameObject(game.Engine, "Backgrounds").AddComponent<BackgroundSwitcher>();
            for (int i = 0; i < 3; i++)
            {
                var b = new GameObject(game.Engine, "Feeding" + i);
                b.Transform.SetParent(s.Transform, false);
                s.feedingBackgrounds.Add(b);
            }
            return s;
        });
        // With three pictures, level 4 gives 4 mod 3 = 1. Level -1 has to give 2, whereas the
        // plain % operator would yield -1.
        switcher.SetFeedingLevelBackground(level);
        for (int i = 0; i < 3; i++) Assert.Equal(i == shown, switcher.feedingBackgrounds[i].ActiveSelf);
    }

    [Theory]
    [InlineData("Pea", false, "Pea")]
    [InlineData("Pea", true, "Fog")]
    [InlineData("Kiwi", false, "")]
    public void A_level_shows_the_background_its_kind_names_or_the_fog(string background, bool fog, string shown)
    {
        var game = new GameFixture();
        var switcher = game.Scene(() =>
        {
            var s = new GameObject(game.Engine, "Backgrounds").AddComponent<BackgroundSwitcher>();
            GameObject Picture(string name)
            {
                var b = new GameObject(game.Engine, name);
                b.Transform.SetParent(s.Transform, false);
                b.SetActive(false);
                return b;
            }
            foreach (var name in new[] { "Corn", "Pea", "Garnet" }) s.backgrounds.Add(Picture(name));
            s.fog = Picture("Fog");
            return s;
        });
        // "Kiwi" matches no picture, so nothing may be active; with fog on, the fog replaces "Pea"
        // rather than joining it.
        switcher.SetBackground(background, fog);
        var active = switcher.backgrounds.Append(switcher.fog).Where(b => b.ActiveSelf).Select(b => b.Name).ToArray();
        Assert.Equal(shown == "" ? [] : [shown], active);
    }
}
