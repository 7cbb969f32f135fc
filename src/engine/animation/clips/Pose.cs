using System.Runtime.CompilerServices;

namespace Lumivane.Engine.Animation;

/// <summary>The values below one root that clips have keyed, and the blend of them that is being put together.</summary>
sealed class Pose(Placement root)
{
    readonly Dictionary<(Placement, string), PoseSlot> slotsByTarget = [];
    readonly List<PoseSlot> slots = [];
    readonly ConditionalWeakTable<MotionClip, (ClipTrack, PoseSlot)[]> boundClips = [];

    /// <summary>Pairs a clip's tracks with their values. A track whose object or value is not there is passed over.</summary>
    public (ClipTrack Track, PoseSlot Slot)[] Bind(MotionClip clip)
    {
        if (boundClips.TryGetValue(clip, out var bound))
            return bound;
        bound = [.. from track in clip.Tracks let slot = SlotOf(track) where slot is not null select (track, slot)];
        boundClips.Add(clip, bound);
        return bound;
    }

    /// <summary>Makes clips look for their objects again. The rest values of those that are still there are kept.</summary>
    public void Rebind()
    {
        boundClips.Clear();
        slots.RemoveAll(slot => !slot.Target.IsAlive);
        foreach (var key in slotsByTarget.Keys.Where(key => !key.Item1.IsAlive).ToArray())
            slotsByTarget.Remove(key);
    }

    public void EndLayer()
    {
        foreach (var slot in slots)
            slot.EndLayer();
    }

    public void Write()
    {
        // Keying a switch runs hooks, which may play clips and so add slots.
        for (var i = 0; i < slots.Count; i++)
            slots[i].Write();
    }

    PoseSlot? SlotOf(ClipTrack track)
    {
        if (root.Find(track.Path) is not { } target)
            return null;
        if (slotsByTarget.TryGetValue((target, track.Property), out var slot))
            return slot;
        if (KeyedValues.Find(target, track.Property) is not { } value)
            return null;
        slots.Add(slot = new PoseSlot(target, value, track.Property == Keyed.Rotation));
        return slotsByTarget[(target, track.Property)] = slot;
    }
}
