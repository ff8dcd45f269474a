using static Grainhop.GameplayChangingSeedType;

namespace Grainhop.Content;

/// <summary>
/// The shrinking cherry's block. Each seed eaten pulls the ring in and widens the seeds left, so a ring
/// gets easier as it goes; the bird speeds up towards <see cref="ShrinkValues.SpeedMultiplicator"/> × its
/// start to keep the pace. The first levels shrink a small ring of good seeds with a gentle speed-up; later
/// rings are fuller, the speed-up reaches double, and the corn's specials, insects and fog come back. Only
/// friendly insects land here (a wasp on a ring shrunk small would always be in the bird's reach), and no
/// saucer: each seed it takes would re-lay the ring under the bird when the player cannot see it coming.
/// </summary>
internal static class ShrinkBlock
{
    public static readonly LevelBlock Block = new(RingFruitKinds.Shrink,
    [
        new(12, 0, 1.6f, -15f, 40f) { KindValues = new ShrinkValues(1.2f) },
        new(12, 2, 1.6f, -15f, 45f) { KindValues = new ShrinkValues(1.3f) },
        new(14, 3, 1.6f, -15f, 45f) { KindValues = new ShrinkValues(1.4f) },
        new(14, 3, 1.7f, -20f, 45f) { Bombs = 1, KindValues = new ShrinkValues(1.4f) },
        new(16, 4, 1.7f, -20f, 50f) { Insect = InsectKind.Good, KindValues = new ShrinkValues(1.5f) },
        new(16, 4, 1.7f, 20f, 75f) { KindValues = new ShrinkValues(1.3f) },
        new(16, 5, 1.75f, -15f, 55f) { Lasers = 1, KindValues = new ShrinkValues(1.5f) },
        new(18, 5, 1.75f, -20f, 50f) { Colors = 1, KindValues = new ShrinkValues(1.5f) },
        new(18, 5, 1.75f, -20f, 55f) { PowerUp = GCST_Freeze, KindValues = new ShrinkValues(1.6f) },
        new(18, 6, 1.8f, -20f, 55f) { Bombs = 1, Lasers = 1, KindValues = new ShrinkValues(1.6f) },
        new(20, 6, 1.8f, 25f, 85f) { PowerUp = GCST_Freeze, KindValues = new ShrinkValues(1.4f) },
        new(20, 7, 1.8f, -20f, 55f) { Insect = InsectKind.Good, Fog = true, KindValues = new ShrinkValues(1.7f) },
        new(20, 7, 1.8f, -20f, 60f) { PowerUp = GCST_Fire, KindValues = new ShrinkValues(1.6f) },
        new(20, 7, 1.8f, -25f, 55f) { Lasers = 2, Insect = InsectKind.Good, KindValues = new ShrinkValues(1.7f) },
        new(20, 8, 1.8f, -20f, 60f) { Bombs = 2, Fog = true, KindValues = new ShrinkValues(1.7f) },
        new(22, 8, 1.8f, -20f, 60f) { PowerUp = GCST_Fire, Colors = 1, KindValues = new ShrinkValues(1.8f) },
        new(22, 8, 1.8f, -25f, 55f) { Lasers = 1, Bombs = 1, Insect = InsectKind.Good, KindValues = new ShrinkValues(1.8f) },
        new(22, 9, 1.8f, -20f, 60f) { PowerUp = GCST_Freeze, Colors = 1, Lasers = 1, Fog = true, KindValues = new ShrinkValues(1.8f) },
        new(22, 9, 1.8f, -25f, 60f) { Bombs = 2, Insect = InsectKind.Good, KindValues = new ShrinkValues(1.9f) },
        new(24, 10, 1.8f, -25f, 60f) { PowerUp = GCST_Fire, Bombs = 2, Lasers = 1, KindValues = new ShrinkValues(2f) },
    ]);
}
