/*
 * Builds one animator controller for the score text and one for the combo text, each as a set of
 * states filled with keyframe curves. The curves have an empty child path and write absolute
 * values, so a state replaces the scale, rotation or alpha it drives instead of adding to it.
 * State names are plain strings, and whoever plays a state must spell it the same way, including
 * the "Base Layer." prefix.
 */
namespace Grainhop.Art.Controllers;

/// <summary>
/// The Feeding HUD's texts: the score pops when it grows; the combo text pops bigger and wobbles more
/// with each step up to 8, and fades away when the combo breaks. Curves act on the text object itself.
/// </summary>
internal static class FeedingControllers
{
    public static AnimatorController Score()
    {
        var c = new AnimatorController(ArtControllers.FeedingScore);
        var added = c.AddState(new AnimatorState("Base Layer.FeedScoreAdded", 0.3f, false));
        added.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleX, K(0, 1f), K(0.08f, 1.35f), K(0.3f, 1f)));
        added.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleY, K(0, 1f), K(0.08f, 1.35f), K(0.3f, 1f)));
        return c;
    }

    public static AnimatorController Combo()
    {
        var c = new AnimatorController(ArtControllers.FeedingCombo);
        var hidden = c.AddState(new AnimatorState("Base Layer.Hidden", 0.1f, false));
        hidden.Curves.Add(new PropertyCurve("", AnimatedProperty.Alpha, K(0, 0f), K(0.1f, 0f)));
        // Starting in Hidden keeps alpha at 0, so no combo text shows before a combo state is
        // played.
        c.DefaultState = hidden.FullName;

        var broken = c.AddState(new AnimatorState("Base Layer.Combo0", 0.35f, false));
        broken.Curves.Add(new PropertyCurve("", AnimatedProperty.Alpha, K(0, 1f), K(0.35f, 0f)));
        broken.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleX, K(0, 1f), K(0.35f, 0.6f)));
        broken.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleY, K(0, 1f), K(0.35f, 0.6f)));
        broken.Curves.Add(new PropertyCurve("", AnimatedProperty.Rotation, K(0, 0f), K(0.35f, -12f)));

        for (int level = 1; level <= 8; level++)
        {
            // Level 1 gives peak 1.28, rest 1.04 and wobble 3.5; level 8 gives 1.84, 1.32 and 14.
            float peak = 1.2f + 0.08f * level;
            float rest = 1f + 0.04f * level;
            float wobble = 2f + 1.5f * level;
            var s = c.AddState(new AnimatorState("Base Layer.Combo" + level, 0.45f, false));
            // Hidden and Combo0 both end at alpha 0, so each level has to key alpha back to 1.
            s.Curves.Add(new PropertyCurve("", AnimatedProperty.Alpha, K(0, 1f), K(0.45f, 1f)));
            s.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleX, K(0, 0.5f), K(0.12f, peak), K(0.25f, rest * 0.95f), K(0.45f, rest)));
            s.Curves.Add(new PropertyCurve("", AnimatedProperty.ScaleY, K(0, 0.5f), K(0.12f, peak), K(0.25f, rest * 0.95f), K(0.45f, rest)));
            // The swing changes sides and shrinks to 0: 14, -8.4, 4.2, 0 at level 8.
            s.Curves.Add(new PropertyCurve("", AnimatedProperty.Rotation, K(0, 0f), K(0.1f, wobble), K(0.2f, -wobble * 0.6f), K(0.32f, wobble * 0.3f), K(0.45f, 0f)));
        }
        return c;
    }

    private static FloatKey K(float t, float v) => new(t, v);
}
