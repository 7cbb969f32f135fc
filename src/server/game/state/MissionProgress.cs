using GameEnum;

namespace Lumivane.Server.Game;

/// <summary>How far the player is on each mission; daily missions count again from each game day.</summary>
public sealed class MissionProgress
{
    public Dictionary<string, Entry> missions = [];

    public bool IsCleared(string missionId) => missions.TryGetValue(missionId, out var entry) && entry.status != MissionStatus.current;

    public sealed class Entry
    {
        public int progress;
        public MissionStatus status;

        /// <summary>The game day (its start) that a daily mission's count belongs to.</summary>
        public ulong day;

        /// <summary>Whether "missionCheck" has reported the clearing.</summary>
        public bool reported;
    }
}
