/*
 * Advances the peas in three passes: eaten ones are dropped, every remaining pea's next place is
 * predicted, then each pea is moved, clamped or turned in list order. Places are fractions of the
 * pod's length from 0 to 1, and movementDirection stays between -1 and 1, with zero meaning
 * forward.
 */
namespace Grainhop.Game.Fruits;

/// <summary>
/// One frame of the peas' sliding: each pea tries its next place along its pod, bounces off the pod's ends,
/// waits a frame and turns back when it would touch a neighbour, and otherwise moves there, rolling by the
/// distance it went.
/// </summary>
internal static class PeaMotion
{
    public static void Step(Pea fruit, float dt)
    {
        float r = fruit.seedTemplate.GetRadius();
        var lists = fruit.mobileSeedsOnPods;
        // Done first, so list neighbours are the nearest peas still there and the others can slide
        // into the space left.
        foreach (var list in lists) list.RemoveAll(p => !p || p.seedState == SeedState.Eaten);

        for (int j = 0; j < lists.Count; j++)
        {
            var pod = fruit.pods[j];
            float length = pod.GetAccurateLength();
            foreach (var pea in lists[j])
            {
                // Bombs, saucers and peas with a worm out predict their present place, yet still
                // block their neighbours.
                bool stays = pea.seedType is SeedType.Bomb or SeedType.UFO || pea.seedState == SeedState.Worm;
                // Turns speed into a fraction of the pod: speed 2 on length 8 for 0.02 seconds is
                // 0.005.
                pea.predictedPositionInPea = stays ? pea.positionInPea : pea.positionInPea + (pea.movementDirection < 0 ? -1f : 1f) * dt * fruit.peaSpeed / length;
                pea.predictedPosition = pod.GetAccuratePositionOnSpline(pea.predictedPositionInPea);
            }
        }

        for (int j = 0; j < lists.Count; j++)
        {
            var pod = fruit.pods[j];
            var list = lists[j];
            float length = pod.GetAccurateLength();
            for (int i = 0; i < list.Count; i++)
            {
                var pea = list[i];
                float s = pea.Transform.LocalScale.X;
                // The pea's radius as a fraction of the pod. Radius 0.6 on length 6 gives 0.1, so
                // its centre keeps between 0.1 and 0.9.
                float h = r * s / length;
                if (pea.predictedPositionInPea < h)
                {
                    pea.movementDirection = 1;
                    pea.positionInPea = h;
                    pea.Transform.Position = pod.GetAccuratePositionOnSpline(h);
                }
                else if (pea.predictedPositionInPea > 1f - h)
                {
                    pea.movementDirection = -1;
                    pea.positionInPea = 1f - h;
                    pea.Transform.Position = pod.GetAccuratePositionOnSpline(1f - h);
                }
                else if (i > 0 && pea.movementDirection < 0 && Touches(pea, list[i - 1], r, s))
                {
                    // From -1 to 0, so it stands still this frame and goes forward on the next.
                    pea.movementDirection++;
                }
                else if (pea.movementDirection >= 0 && i < list.Count - 1 && Touches(pea, list[i + 1], r, s))
                {
                    // A pea at 1 drops to 0 and still tries forward next frame; only a second
                    // touch makes it -1 and sends it back.
                    pea.movementDirection--;
                }
                else
                {
                    pea.positionInPea = pea.predictedPositionInPea;
                    var at = pea.Transform.Position;
                    float d = Vector3.Distance(at, pea.predictedPosition);
                    // Rolling without slipping: the distance over the circumference, in degrees. A
                    // pea of radius 0.5 moving 0.1 turns about 11.5 degrees.
                    float roll = d * 360f / (2f * MathF.PI * r * s);
                    pea.Transform.Rotate(at.X > pea.predictedPosition.X ? roll : -roll);
                    pea.Transform.Position = pea.predictedPosition;
                }
            }
        }
    }

    /// <summary>
    /// Compares this pea's predicted place with where the neighbour is now; the one before it in
    /// the list has already had its move this frame. Radius 0.5 with scales 1 and 1.2 touches below
    /// 1.1.
    /// </summary>
    private static bool Touches(PeaSeed pea, PeaSeed neighbour, float r, float s) =>
        Vector3.Distance(pea.predictedPosition, neighbour.Transform.Position) < r * (s + neighbour.Transform.LocalScale.X);
}
