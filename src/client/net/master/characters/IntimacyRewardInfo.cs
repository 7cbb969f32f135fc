using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>What a character gives at one intimacy level.</summary>
public sealed class IntimacyRewardInfo(string characterId, int intimacyLevel, RewardDto? rewards)
{
    public string characterId { get; } = characterId;
    public int intimacyLevel { get; } = intimacyLevel;
    public List<RewardInfo> rewards { get; } = RewardHelper.GetNormalRewardInfoList(rewards);

    public List<string> GetNormalCharacterStoryList() =>
        [.. rewards.Where(reward => reward.type == RewardType.CHARACTER_STORY).Select(reward => reward.rewardId)];
}

/// <summary>Every character's intimacy rewards by rising level, and the level that opens each story.</summary>
public sealed class IntimacyRewardListInfo
{
    readonly Dictionary<string, List<IntimacyRewardInfo>> _intimacyRewardList;
    readonly Dictionary<string, int> _storyLevelList = [];

    public IntimacyRewardListInfo(IntimacyRewardsMasterResponseData[]? rows)
    {
        var rewards = rows.Wrap(row => new IntimacyRewardInfo(row.character_id, row.intimacy_level, row.rewards));
        _intimacyRewardList = rewards.OrderBy(reward => reward.intimacyLevel).ListsBy(reward => reward.characterId);
        foreach (var reward in rewards)
        {
            foreach (string storyId in reward.GetNormalCharacterStoryList())
                _storyLevelList.TryAdd(storyId, reward.intimacyLevel);
        }
    }

    public List<IntimacyRewardInfo>? GetIntimacyRewardList(string? charaId)
    {
        if (!string.IsNullOrEmpty(charaId))
            return _intimacyRewardList.Find(charaId).OrLog("RewardList not found." + charaId);
        EngineLog.Error("CharacterId not found." + charaId);
        return [];
    }

    /// <summary>The rewards of all levels above the given one.</summary>
    public List<IntimacyRewardInfo>? GetIntimacyRewards(string? charaId, int beforeLv) =>
        GetIntimacyRewardList(charaId)?.FindAll(reward => reward.intimacyLevel > beforeLv);

    /// <summary>The level that opens a story, or -1 when none does.</summary>
    public int GetStoryIntimacyLevel(string storyId) => _storyLevelList.GetValueOrDefault(storyId, -1);
}
