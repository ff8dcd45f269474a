using Grainhop.Content.Diagnostics;

namespace Grainhop.Tests.Level;

public class LevelListTests
{
    [Fact]
    public void A_template_is_asked_of_the_source_once_when_first_wanted_and_one_set_in_place_never()
    {
        var game = new HeadlessGame();
        var (a, b) = game.Run(() => (Gameplay.Instance!.levels[0], Gameplay.Instance.levels[1]));
        var asked = new List<int>();
        var list = new LevelList();
        Assert.Equal(0, list.Count);
        list.Fill(3, i =>
        {
            asked.Add(i);
            return i == 0 ? a : b;
        });
        Assert.Equal(3, list.Count);
        Assert.Empty(asked); // filling builds nothing

        Assert.Same(a, list[0]);
        Assert.Same(a, list[0]);
        list[1] = a;
        Assert.Same(a, list[1]);
        Assert.Same(b, list[2]);
        Assert.Equal([0, 2], asked);
        Assert.Throws<IndexOutOfRangeException>(() => list[3]);
    }
}
