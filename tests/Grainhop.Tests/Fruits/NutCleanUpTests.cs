/*
 * Plays a win on an eight-nut fruit and follows what flies off it, once per nut kind. The nuts are
 * made ready and pecked until the win, then their distances from the centre are recorded before
 * time moves on. One step of time measures how far they fly, and a second shows the bodies and the
 * insect destroyed.
 */
namespace Grainhop.Tests.Fruits;

public class NutCleanUpTests
{
    public static TheoryData<string> Kinds() => new() { "almond", "pistachio" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void At_a_win_every_nut_eaten_or_not_flies_out_slowly_and_the_fruit_stays_shown(string kind)
    {
        var values = LevelFixture.Still(8) with { Insect = InsectKind.Good };
        var f = kind == "almond" ? NutFixture.Almond(values) : NutFixture.Pistachio(values);
        f.StepSeconds(0.5f);
        var insect = f.Fruit.GetInsect()!.GameObject;
        // Seed 6 turns bad and is never pecked, so one uneaten nut takes part.
        f.Retype(6, SeedType.Bad);
        foreach (var s in f.Seeds)
        {
            if (s is PistachioSeed p) p.isOpened = true;
            if (s.seedState == SeedState.Hull) s.KickHull();
        }
        for (int i = 0; i < 8; i++)
        {
            if (i != 6) f.PeckOn(i);
        }
        Assert.True(f.Won());

        var bodies = f.Seeds.Select(s => s is AlmondSeed a ? a.body.GameObject : ((PistachioSeed)s).body.GameObject).ToArray();
        var centre = f.Fruit.Transform.Position;
        var start = bodies.Select(b => Vector3.Distance(b.Transform.Position, centre)).ToArray();
        float insectStart = Vector3.Distance(insect.Transform.Position, centre);
        Assert.False(WormsRunning(f));
        const float seconds = 0.5f;
        f.StepSeconds(seconds);
        var moved = bodies.Select((b, i) => Vector3.Distance(b.Transform.Position, centre) - start[i]).ToArray();
        // In 0.5 seconds, speeds of 3 to 9 cover 1.5 to 4.5, widened by a tenth to 1.35 to 4.95.
        Assert.All(moved, d => Assert.InRange(d, 3f * seconds * 0.9f, 9f * seconds * 1.1f));
        Assert.InRange(Vector3.Distance(insect.Transform.Position, centre) - insectStart, 5f * seconds * 0.9f, 5f * seconds * 1.1f);
        Assert.True(f.Ring().middle!.Enabled && f.Ring().middle!.GameObject.ActiveInHierarchy);

        f.StepSeconds(0.6f);
        Assert.All(bodies, b => Assert.True(b.IsDestroyed));
        Assert.True(insect.IsDestroyed);
    }

    private static bool WormsRunning(LevelFixture f)
    {
        // Reflection finds a private field only on its declaring type, hence Level and not the
        // fruit's type.
        var field = typeof(Grainhop.Game.Core.Level).GetField("wormSequenceHandle", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        return field.GetValue(f.Fruit) is SequenceHandle { IsRunning: true };
    }
}
