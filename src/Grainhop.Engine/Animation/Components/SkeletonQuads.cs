/*
 * Flattens a skeleton's slots into quads for the components' CollectQuads methods, which differ
 * only in the target matrix they pass. Callers must run UpdateWorldTransform first, since the
 * bones' world matrices are read here as they stand. Quads are added to the caller's list, which
 * is not cleared.
 */
namespace Grainhop.Engine.Animation.Components;

/// <summary>Turns a posed skeleton into textured quads: one per visible region attachment, in draw order.</summary>
internal static class SkeletonQuads
{
    private const float DegToRad = MathF.PI / 180f;

    /// <param name="skeletonToTarget">Skeleton space to the space the quads are wanted in.</param>
    /// <param name="tint">The component's colour with its inherited alpha.</param>
    public static void Append(Skeleton skeleton, Matrix3x2 skeletonToTarget, Color tint, List<DrawQuad> output)
    {
        var skeletonTint = skeleton.Color * tint;
        var slots = skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            // An empty slot (null attachment) fails this pattern too.
            if (slot.Attachment is not RegionAttachment region) continue;
            var color = skeletonTint * slot.Color * region.Color;
            if (color.A <= 0f) continue;

            var sprite = region.Sprite;
            var pivot = sprite.Pivot;
            // Edges are measured from the pivot, which becomes the local origin: pivot 0.5 and
            // width 2 give -1 to 1.
            float left = -pivot.X * region.Width, right = (1f - pivot.X) * region.Width;
            float bottom = -pivot.Y * region.Height, top = (1f - pivot.Y) * region.Height;
            // Row-vector order, leftmost first: scale, turn and offset in bone space, then bone to
            // skeleton, then skeleton to target. Swapping factors would misplace the picture.
            var toTarget = Matrix3x2.CreateScale(region.ScaleX, region.ScaleY)
                * Matrix3x2.CreateRotation(region.Rotation * DegToRad)
                * Matrix3x2.CreateTranslation(region.X, region.Y)
                * slot.Bone.WorldMatrix
                * skeletonToTarget;

            var texture = sprite.Texture;
            var rect = sprite.Rect;
            float u0 = rect.X / texture.Width, u1 = rect.XMax / texture.Width;
            // V grows downwards while quad Y grows upwards, so the bottom corners take the larger
            // V.
            float vTop = rect.Y / texture.Height, vBottom = rect.YMax / texture.Height;
            output.Add(new DrawQuad
            {
                Texture = texture,
                P0 = Vector2.Transform(new Vector2(left, bottom), toTarget),
                P1 = Vector2.Transform(new Vector2(left, top), toTarget),
                P2 = Vector2.Transform(new Vector2(right, top), toTarget),
                P3 = Vector2.Transform(new Vector2(right, bottom), toTarget),
                Uv0 = new Vector2(u0, vBottom),
                Uv1 = new Vector2(u0, vTop),
                Uv2 = new Vector2(u1, vTop),
                Uv3 = new Vector2(u1, vBottom),
                Color = color,
            });
        }
    }
}
