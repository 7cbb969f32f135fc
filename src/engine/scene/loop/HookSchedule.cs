/*
 * Sorts components into the lists for their first-frame, frame and after-frame hooks. Enlist finds
 * by reflection, once per type, which per-frame hooks the type overrides and in what order it
 * runs. FrameLoop calls RunFirstFrames several times a frame, and HookList withholds a per-frame
 * hook until the component has had its first frame.
 */
using System.Reflection;

namespace Lumivane.Engine;

/// <summary>Knows which components are owed a per-frame hook. Those that override none cost nothing per frame.</summary>
static class HookSchedule
{
    static readonly Dictionary<Type, Traits> traitsByType = [];
    static readonly List<Component> awaitingFirstFrame = [];

    public static HookList Frame { get; } = new(Hook.Frame);

    public static HookList AfterFrame { get; } = new(Hook.AfterFrame);

    public static void Enlist(Component component)
    {
        var type = component.GetType();
        if (!traitsByType.TryGetValue(type, out var traits))
            traitsByType[type] = traits = Traits.Of(type);
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Add(component);
        if (traits.HasFrame)
            Frame.Add(component, traits.Order);
        if (traits.HasAfterFrame)
            AfterFrame.Add(component, traits.Order);
    }

    /// <summary>Whatever is running when a batch begins gets its hook, even if an earlier hook of the batch hides it.</summary>
    public static void RunFirstFrames()
    {
        // A hook may enlist further components; another round picks them up within this call.
        while (awaitingFirstFrame.Count > 0)
        {
            using var batch = ListLease<Component>.Take();
            foreach (var component in awaitingFirstFrame)
            {
                if (component.IsRunning)
                    batch.List.Add(component);
            }
            // Cleared before the hooks run, so that what they enlist is not lost. A component that
            // was not running leaves the list here too, and waits again only if it is enlisted
            // anew.
            awaitingFirstFrame.Clear();
            foreach (var component in batch.List)
                component.RunFirstFrameHook();
        }
    }

    public static void Reset()
    {
        awaitingFirstFrame.Clear();
        Frame.Clear();
        AfterFrame.Clear();
    }

    readonly record struct Traits(bool HasFrame, bool HasAfterFrame, int Order)
    {
        public static Traits Of(Type type) =>
            new(Overrides(type, "OnFrame"), Overrides(type, "OnAfterFrame"), type.GetCustomAttribute<HookOrderAttribute>()?.Order ?? 0);

        /// <summary>
        /// The lookup yields the most derived declaration, so an override inherited from an
        /// intermediate base class counts too.
        /// </summary>
        static bool Overrides(Type type, string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);
    }
}
