using Zuna.Api;

namespace Network;

/// <summary>The intimacy level with a character that a condition asks for.</summary>
public sealed class IntimacyDto(ConditionIntimacyResponseData condition)
{
    public string character_id = condition.character_id;
    public int level = condition.level;
}
