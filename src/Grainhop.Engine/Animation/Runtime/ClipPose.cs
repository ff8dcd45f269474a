/*
 * Writes one clip's sampled values straight into a skeleton's local bone poses and slots. Bone
 * keys are relative to the setup pose, while slot keys replace the setup value. It runs between
 * Begin and ResetDropped of the skeleton's KeyedProperties, and world placements stay stale until
 * UpdateWorldTransform.
 */
namespace Grainhop.Engine.Animation.Runtime;

/// <summary>Poses a skeleton with one animation at one time, marking what it keys.</summary>
internal static class ClipPose
{
    public static void Apply(SkeletonClip clip, float time, Skeleton skeleton)
    {
        var keyed = skeleton.Keyed;
        var bones = skeleton.Bones;
        foreach (var timeline in clip.Bones)
        {
            int index = timeline.BoneIndex;
            // The unsigned cast turns a negative index into a huge one, so one test skips both
            // ends.
            if ((uint)index >= (uint)bones.Count) continue;
            var bone = bones[index];
            var setup = bone.Data;
            if (timeline.Rotate.Count > 0)
            {
                // Setup 30 with a sampled 15 gives 45, whatever a lower track wrote; before the
                // first key the fallback 0 gives setup.
                bone.Rotation = setup.Rotation + KeySampler.Sample(timeline.Rotate, time, 0f);
                // Without the mark, ResetDropped would undo this value if the previous apply had
                // keyed it.
                keyed.MarkBone(index, KeyedProperties.Rotate);
            }
            if (timeline.Translate.Count > 0)
            {
                var offset = KeySampler.Sample(timeline.Translate, time, Vector2.Zero);
                bone.X = setup.X + offset.X;
                bone.Y = setup.Y + offset.Y;
                keyed.MarkBone(index, KeyedProperties.Translate);
            }
            if (timeline.Scale.Count > 0)
            {
                // Scale multiplies, so its neutral fallback is one, not zero.
                var factor = KeySampler.Sample(timeline.Scale, time, Vector2.One);
                bone.ScaleX = setup.ScaleX * factor.X;
                bone.ScaleY = setup.ScaleY * factor.Y;
                keyed.MarkBone(index, KeyedProperties.Scale);
            }
        }

        var slots = skeleton.Slots;
        foreach (var timeline in clip.Slots)
        {
            int index = timeline.SlotIndex;
            if ((uint)index >= (uint)slots.Count) continue;
            var slot = slots[index];
            if (timeline.Color.Count > 0)
            {
                slot.Color = KeySampler.Sample(timeline.Color, time, slot.Data.Color);
                keyed.MarkSlot(index, KeyedProperties.Color);
            }
            if (timeline.Attachment.Count > 0)
            {
                var name = KeySampler.Sample(timeline.Attachment, time, slot.Data.AttachmentName);
                // An unchanged name skips the skin lookup, unless the slot has no attachment yet.
                if (!string.Equals(name, slot.AttachmentName, StringComparison.Ordinal) || slot.Attachment is null) skeleton.ShowAttachment(slot, name);
                keyed.MarkSlot(index, KeyedProperties.Attachment);
            }
        }
    }
}
