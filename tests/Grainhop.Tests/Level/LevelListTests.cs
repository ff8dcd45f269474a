/*
 * Fixes when a LevelList calls the sources given to Fill: a template only when its slot is first
 * read, and facts without building where a facts source exists. Both tests borrow two real
 * templates from a booted game and record each requested index in a list, so they can check which
 * object came back and how often the source was called.
 */
namespace Grainhop.Tests.Level;

public class LevelListTests
{
    [Fact]
    public void A_template_is_asked_of_the_source_once_when_first_wanted_and_one_set_in_place_never()
    {
        var game = new HeadlessGame();
        var (a, b) = (game.Engine.Find<LevelFlow>().progress.levels[0], game.Engine.Find<LevelFlow>().progress.levels[1]);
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
        // Set before its first read, so index 1 must be missing from the recorded requests.
        list[1] = a;
        Assert.Same(a, list[1]);
        Assert.Same(b, list[2]);
        // Slot 0 was read twice but appears once, because the first answer is kept.
        Assert.Equal([0, 2], asked);
        Assert.Throws<IndexOutOfRangeException>(() => list[3]);
    }

    [Fact]
    public void Facts_come_from_a_built_or_set_template_else_from_the_facts_source_and_build_nothing_there()
    {
        var game = new HeadlessGame();
        var (a, b) = (game.Engine.Find<LevelFlow>().progress.levels[0], game.Engine.Find<LevelFlow>().progress.levels[1]);
        var told = new LevelMapFacts(true, Color.FromHex(0x123456));
        var asked = new List<int>();
        var list = new LevelList();
        list.Fill(3, i =>
        {
            asked.Add(i);
            return a;
        }, _ => told);
        Assert.Equal(told, list.Facts(2));
        Assert.Empty(asked);
        list[1] = b;
        Assert.Equal(LevelMapFacts.Of(b), list.Facts(1));
        // Read only for its effect: it builds slot 2, whose facts then come from the template and
        // no longer from told.
        _ = list[2];
        Assert.Equal(LevelMapFacts.Of(a), list.Facts(2)); // once built, the fruit itself answers

        var bare = new LevelList();
        bare.Fill(1, _ => b);
        Assert.Equal(LevelMapFacts.Of(b), bare.Facts(0)); // without a facts source the template is built to answer
    }
}
