/*
 * Answers questions about characters, stories, intimacy, dresses, motions and voices. Static facts
 * are read straight from the tables, while backdrops, motions and some voice lists are filtered by
 * conditions at the time of the call, so their results should not be kept for long.
 * GetSituationVoice joins several of these sources: the user's choice of system voice, the voice
 * table and a set of fallback lines.
 */
using GameEnum;

namespace Network;

// Characters, their stories, intimacy, dresses and voices.
public sealed partial class MasterInfo
{
    /// <summary>
    /// Endings of the asset names that GetSituationVoice builds when the voice table has no line. A
    /// situation missing here has no fallback.
    /// </summary>
    static readonly Dictionary<VoiceSituationType, string> FallbackVoices = new()
    {
        [VoiceSituationType.CHARACTER_TOP] = "chrtop-01",
        [VoiceSituationType.QUEST_START] = "quest-start-01",
        [VoiceSituationType.ARENA_START] = "arena-start-01",
        [VoiceSituationType.ARENA_TOP] = "transit-01",
        [VoiceSituationType.AREA_LIST] = "transit-02",
        [VoiceSituationType.FRIEND] = "transit-04",
        [VoiceSituationType.SHOP] = "transit-05",
        [VoiceSituationType.ABILITY] = "transit-06",
        [VoiceSituationType.CARD_TOP] = "transit-07",
        [VoiceSituationType.CARD_LIST] = "transit-08",
    };

    /// <summary>
    /// Sorted anew on every read; characters with equal sequence keep their row order.
    /// </summary>
    public IReadOnlyList<CharacterInfo> characterList => [.. _characterList.Values.OrderBy(character => character.sequence)];

    public CharacterInfo? GetCharacterInfo(string? id) => _characterList.Find(id);

    public CharaStoryInfo? GetCharaStoryInfo(string? storyId) => _charaStoryList.Find(storyId).OrLog($"Error: story[{storyId}] not found.");

    public List<IntimacyRewardInfo>? GetIntimacyRewardList(string? charaId) => _intimacyRewardList.GetIntimacyRewardList(charaId);

    public List<IntimacyRewardInfo>? GetIntimacyRewards(string? charaId, int beforeLv) =>
        _intimacyRewardList.GetIntimacyRewards(charaId, beforeLv);

    public int GetStoryIntimacyLevel(string storyId) => _intimacyRewardList.GetStoryIntimacyLevel(storyId);

    public List<int> GetIntimacyExpTable() => _characterIntimacyList;

    public DressInfo? GetDressInfo(string? id) => _dressList.Find(id);

    /// <summary>
    /// Dresses can share a resource, so each resource leads to a list. When a character is given
    /// but has no such dress, the result is null, not somebody else's dress.
    /// </summary>
    public DressInfo? GetDressInfoByResourceId(string? resourceId, string? characterId = null) =>
        _dressResourceList.Find(resourceId)?.Find(dress => string.IsNullOrEmpty(characterId) || dress.characterId == characterId);

    public List<DressInfo> GetDressInfos() => [.. _dressList.Values];

    /// <summary>
    /// The table holds ids. Those without a dress record become null and are dropped by OfType, so
    /// three ids of which one is unknown give two dresses.
    /// </summary>
    public List<DressInfo> GetAttachedBaseDressIds(string? attachedDressId) =>
        string.IsNullOrEmpty(attachedDressId)
            ? []
            : [.. _attachedBaseDressIds.Find(attachedDressId)?.Select(GetDressInfo).OfType<DressInfo>() ?? []];

    /// <summary>
    /// FindAll keeps the order of the table, so the promised order by sequence must already be
    /// there.
    /// </summary>
    public List<DressStageModelInfo> GetDressStageModels() =>
        _dressStageModels.FindAll(model => ZunaConditionUtility.CheckCondition(model.conditions));

    /// <summary>
    /// Null means that the pair has no motions at all; an empty list means that none passes its
    /// conditions now.
    /// </summary>
    public List<TrainingMotionInfo>? GetTrainingMotions(string characterId, string trainingId) =>
        _trainingMotions.GetValueOrDefault(characterId)?.GetValueOrDefault(trainingId)
            ?.FindAll(motion => ZunaConditionUtility.CheckCondition(motion.conditions));

    public VoiceInfo? GetVoiceInfo(string? id) => _voiceList.Find(id);

    /// <summary>
    /// The parentheses matter: without them, an unknown character would end the whole chain at "?."
    /// and OrLog would not run.
    /// </summary>
    public VoiceInfo? GetVoiceInfo(string? characterId, VoiceSituationType situation) =>
        (_charaVoiceList.Find(characterId)?.Find(voice => voice.HasVoiceSituation(situation)))
            .OrLog($"Voice [{characterId}, {situation}] Not Found.");

    public List<VoiceInfo> GetVoiceInfoList(VoiceSituationType situation) =>
        [.. _voiceList.Values.Where(voice => voice.HasVoiceSituation(situation) && ZunaConditionUtility.CheckCondition(voice.conditions))];

    /// <summary>
    /// Gives null when no line is available now.
    /// </summary>
    public VoiceInfo? GetMostPriorityVoiceInfo(VoiceSituationType situation) => GetVoiceInfoList(situation).MaxBy(voice => voice.priority);

    public string? GetSituationVoice(VoiceSituationType situation, string? characterId = null)
    {
        if (string.IsNullOrEmpty(characterId))
            characterId = ZunaDataManager.GetUser().GetSystemVoiceCharacter();
        // An id that already starts with the prefix is used as the asset name; others are
        // converted. A miss is logged by GetVoiceInfo even if a fallback line then answers.
        if (GetVoiceInfo(characterId, situation) is { voiceId: var id })
            return id.StartsWith(ZunaResourceDefine.Voice.PREFIX, StringComparison.Ordinal)
                ? id
                : ZunaResourceDefine.Voice.GetAssetName(id);
        if (FallbackVoices.TryGetValue(situation, out string? line))
            return $"vo_cmn_{characterId}_{line}";
        EngineLog.Error($"VoiceDataNotFound. Chr: {characterId} Type: {situation}");
        return null;
    }
}
