using GameEnum;
using Halden;
using Zuna.Api;

namespace Home;

/// <summary>What the story view receives: which kind of story, how to get its script (ids or a ready text), and who hears of its end.</summary>
public sealed class ScriptDisplayParameter : IDisplayChangeParameter
{
    public StoryType Type { get; set; } = StoryType.OTHER;
    public string? StoryDataId { get; set; }
    public string? CharacterId { get; set; }
    public string? ScriptText { get; set; }
    public string? AreaId { get; set; }
    public string? StageId { get; set; }
    public string? VRKaraokeId { get; set; }
    public bool IsVR { get; set; }

    /// <summary>Runs when the story view ends, with whether the story played to its end.</summary>
    public Action<bool>? OnScriptEnd { get; set; }

    /// <summary>Runs when the story view ends, with the success and the rewards of the story.</summary>
    public Action<bool, RewardDto?>? OnScriptEndWithRewards { get; set; }
    public MissionCheckResponseDto? missionCheckData { get; set; }
    public RewardDto? rewards { get; set; }
}
