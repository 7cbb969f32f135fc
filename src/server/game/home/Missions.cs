using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>Mission progress: counted by type and target, capped at the mission's value, daily missions anew each game day.</summary>
public static class Missions
{
    /// <summary>Counts an action towards every open mission of its type, such as "quest_clear", and of its target if it names one.</summary>
    public static void Progress(Call call, string missionType, int amount, string targetId = "")
    {
        var progress = call.Player.Get<MissionProgress>();
        foreach (var mission in call.Content.Rows<MissionMasterResponseData>())
        {
            if (mission.detail.mission_type != missionType || (mission.detail.target_id != "" && mission.detail.target_id != targetId))
                continue;
            if (!Conditions.Hold(call, mission.conditions))
                continue;
            var entry = Current(call, progress, mission);
            if (entry.status != MissionStatus.current)
                continue;
            entry.progress = (int)Math.Min((long)entry.progress + Math.Max(amount, 0), Math.Max(mission.detail.value, 1));
            if (entry.progress >= mission.detail.value)
                entry.status = MissionStatus.cleared;
        }
    }

    /// <summary>
    /// A mission's entry as of today; a daily one from an earlier game day starts again, and so does one of an event whose term has
    /// rolled on since the entry was begun (a week's watch is kept anew each week).
    /// </summary>
    public static MissionProgress.Entry Current(Call call, MissionProgress progress, MissionMasterResponseData mission)
    {
        var today = GameDay.StartOfDay(call.Now);
        if (!progress.missions.TryGetValue(mission.mission_id, out var entry)
            || (mission.category == MissionCategory.DAILY && entry.day != today)
            || entry.day < TermBegan(call, mission))
        {
            progress.missions[mission.mission_id] = entry = new() { day = today };
        }
        return entry;
    }

    // The game day on which the present turn of the mission's event began; 0 for a mission of no event or of one without a start.
    static ulong TermBegan(Call call, MissionMasterResponseData mission)
    {
        if (mission.mission_event_id.Length == 0)
            return 0;
        var start = call.Content.Rows<MissionEventMasterResponseData>().FirstOrDefault(row => row.mission_event_id == mission.mission_event_id)?.term?.start ?? 0;
        return start == 0 ? 0 : GameDay.StartOfDay(start);
    }
}
