using GameEnum;
using Halden;
using Zuna.Api;

namespace Home;

/// <summary>What the story view receives: which kind of story, how to get its script (ids or a ready text), and who hears of its end.</summary>
public sealed class ScriptDisplayParameter : IDisplayChangeParameter
{
    public StoryType Type = StoryType.OTHER;
    public string? StoryDataId;
    public string? CharacterId;
    public string? ScriptText;
    public string? AreaId;
    public string? StageId;
    public string? VRKaraokeId;
    public bool IsVR;

    /// <summary>Runs when the story view ends, with whether the story played to its end.</summary>
    public Action<bool>? OnScriptEnd;

    /// <summary>Runs when the story view ends, with the success and the rewards of the story.</summary>
    public Action<bool, RewardDto?>? OnScriptEndWithRewards;
    public MissionCheckResponseDto? missionCheckData;
    public RewardDto? rewards;
}
