namespace Grainhop.Engine.Animation.Data;

/// <summary>
/// A named skeletal animation: bone and slot timelines and events over <see cref="Duration"/> seconds.
/// Keys of a timeline are in time order; before a timeline's first key its property keeps the setup value.
/// </summary>
public sealed class SkeletonClip(string name, float duration)
{
    // a clip without events has its (empty) list from the start: its first play mid-level makes nothing
    private SkeletonEvent[] firedEvents = [];
    private int firedEventsSource;

    public string Name { get; } = name;
    public float Duration { get; set; } = duration;
    public List<BoneTimeline> Bones { get; } = new();
    public List<SlotTimeline> Slots { get; } = new();
    public List<EventKey> Events { get; } = new();

    /// <summary>The events as fired, in time order; made once (and again if events are added) so firing allocates nothing.</summary>
    internal SkeletonEvent[] FiredEvents
    {
        get
        {
            if (firedEventsSource != Events.Count)
            {
                var list = Events.Count == 0 ? [] : new SkeletonEvent[Events.Count];
                for (int i = 0; i < list.Length; i++)
                {
                    // Insertion keeps events of the same time in the order they were added.
                    var e = new SkeletonEvent(Events[i].Event, Events[i].Time);
                    int j = i;
                    while (j > 0 && list[j - 1].Time > e.Time)
                    {
                        list[j] = list[j - 1];
                        j--;
                    }
                    list[j] = e;
                }
                firedEvents = list;
                firedEventsSource = Events.Count;
            }
            return firedEvents;
        }
    }
}
