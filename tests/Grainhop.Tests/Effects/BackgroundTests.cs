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
        switcher.SetFeedingLevelBackground(level);
        for (int i = 0; i < 3; i++) Assert.Equal(i == shown, switcher.feedingBackgrounds[i].ActiveSelf);
    }
}
