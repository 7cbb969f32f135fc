/*
 * Holds parked routines in one list, which may grow while they are resumed, since a step can start
 * another routine.
 */
namespace Lumivane.Engine;

/// <summary>The routines that are waiting, resumed in the order in which they first yielded.</summary>
static class RoutineSchedule
{
    static readonly List<Routine> routines = [];

    public static void Add(Routine routine) => routines.Add(routine);

    public static void ResumeDue()
    {
        // Count is read anew each time, and ended routines are removed only afterwards, so indices
        // stay valid.
        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue();
        routines.RemoveAll(static routine => routine.IsDone);
    }

    public static void ResumeAtEndOfFrame()
    {
        // Collected first, because a resumed routine may add to the list.
        using var due = ListLease<Routine>.Take();
        foreach (var routine in routines)
        {
            if (routine.AwaitsEndOfFrame)
                due.List.Add(routine);
        }
        foreach (var routine in due.List)
            routine.Resume();
    }

    public static void Reset() => routines.Clear();
}
