/*
 * Calls one hook on its components, lower order first. Add only queues a component; Run merges the
 * queue into the sorted members, then calls the hook and drops whatever has stopped running. The
 * hook's bit in a component's Listings keeps it from being listed twice.
 */
namespace Lumivane.Engine;

/// <summary>The components that get one per-frame hook, in order. It may be added to while it runs.</summary>
sealed class HookList(Hook hook)
{
    readonly List<(Component Component, int Order)> members = [];
    readonly List<(Component Component, int Order)> newcomers = [];
    readonly int bit = 1 << (int)hook;

    public void Add(Component component, int order)
    {
        // A component that stops and restarts between two runs still has its bit, so it keeps its
        // old place.
        if ((component.Listings & bit) != 0)
            return;
        component.Listings |= bit;
        newcomers.Add((component, order));
    }

    public void Run()
    {
        AdmitNewcomers();
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i].Component;
            if (!component.IsRunning)
            {
                component.Listings &= ~bit;
                continue;
            }
            // Since kept never passes i, no entry is overwritten before it is visited.
            members[kept++] = members[i];
            if (component.HadFirstFrame)
                component.Run(hook);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    public void Clear()
    {
        members.Clear();
        newcomers.Clear();
    }

    void AdmitNewcomers()
    {
        foreach (var newcomer in newcomers)
        {
            var index = members.Count;
            // Only greater orders are passed, so equals stay in order of arrival: 0 added to 0, 0,
            // 5 lands at index 2.
            while (index > 0 && members[index - 1].Order > newcomer.Order)
                index--;
            members.Insert(index, newcomer);
        }
        newcomers.Clear();
    }
}
