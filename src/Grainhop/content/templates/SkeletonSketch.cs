namespace Grainhop.Content;

/// <summary>
/// A small skeleton for a stand-in look: a "root" bone, a "body" bone under it carrying every part, and
/// clips that move, turn, scale, tint, show and hide them. Enough for the names the game plays to exist
/// and to read on screen until the painted skeletons replace them.
/// </summary>
internal sealed class SkeletonSketch
{
    private readonly BoneData body;

    public SkeletonSketch(string name)
    {
        Data = new SkeletonData(name);
        var root = Data.AddBone("root", null);
        body = Data.AddBone("body", root);
    }

    public SkeletonData Data { get; }

    /// <summary>Adds a picture on the body; a part that is not visible in the setup pose is shown by a clip.</summary>
    public SkeletonSketch Part(string name, Sprite sprite, float width, float height, float x = 0f, float y = 0f, bool visible = true, float rotation = 0f)
    {
        var slot = Data.AddSlot(name, body, visible ? name : null);
        Data.DefaultSkin.SetAttachment(slot.Index, name, new RegionAttachment(name, sprite) { Width = width, Height = height, X = x, Y = y, Rotation = rotation });
        return this;
    }

    public Clip Animation(string name, float duration)
    {
        var clip = new SkeletonClip(name, duration);
        Data.Animations.Add(clip);
        return new Clip(this, clip);
    }

    /// <summary>Keys of one clip on the body bone and the parts' slots.</summary>
    internal sealed class Clip(SkeletonSketch owner, SkeletonClip clip)
    {
        private BoneTimeline? bone;

        private BoneTimeline Bone
        {
            get
            {
                if (bone is null)
                {
                    bone = new BoneTimeline(owner.body.Index);
                    clip.Bones.Add(bone);
                }
                return bone;
            }
        }

        public Clip Scale(float time, float x, float y)
        {
            Bone.Scale.Add(new Vector2Key(time, new Vector2(x, y)));
            return this;
        }

        public Clip Scale(float time, float s) => Scale(time, s, s);

        public Clip Rotate(float time, float degrees)
        {
            Bone.Rotate.Add(new FloatKey(time, degrees));
            return this;
        }

        public Clip Move(float time, float x, float y)
        {
            Bone.Translate.Add(new Vector2Key(time, new Vector2(x, y)));
            return this;
        }

        public Clip Tint(string part, float time, Color color)
        {
            Slot(part).Color.Add(new ColorKey(time, color));
            return this;
        }

        public Clip Show(string part, float time = 0f)
        {
            Slot(part).Attachment.Add(new AttachmentKey(time, part));
            return this;
        }

        public Clip Hide(string part, float time)
        {
            Slot(part).Attachment.Add(new AttachmentKey(time, null));
            return this;
        }

        public Clip Event(float time, string name)
        {
            var e = owner.Data.FindEvent(name) ?? owner.Data.AddEvent(name);
            clip.Events.Add(new EventKey(time, e));
            return this;
        }

        private SlotTimeline Slot(string part)
        {
            int index = owner.Data.FindSlot(part)!.Index;
            foreach (var t in clip.Slots)
            {
                if (t.SlotIndex == index) return t;
            }
            var timeline = new SlotTimeline(index);
            clip.Slots.Add(timeline);
            return timeline;
        }
    }
}
