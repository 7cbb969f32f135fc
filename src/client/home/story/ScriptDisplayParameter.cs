using GameEnum;
using Halden;
using Zuna.Api;

namespace Home;

/// <summary>What the story view receives: a story by id (a card's, with its character), or a script to play as it stands.</summary>
public sealed class ScriptDisplayParameter : IDisplayChangeParameter
{
    public StoryType Type;
    public string? StoryDataId;
    public string? CharacterId;
    public string? ScriptText;

    /// <summary>Runs when the story view ends, with whether the story played to its end.</summary>
    public Action<bool>? OnScriptEnd;
    public MissionCheckResponseDto? missionCheckData;
}
