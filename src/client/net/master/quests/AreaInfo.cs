/*
 * Describes one area of the quest map from its master row and decides whether it can be listed or
 * played. The constructor sorts the stage ids by difficulty and builds the event options; the
 * methods then combine these with conditions, event windows, held keys and play counts. Stage
 * details come from the master data and player values from the user state at each call, so answers
 * can change while the object stays the same.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A group of stages on the quest map. What depends on time is worked out at every call.</summary>
public sealed class AreaInfo
{
    public AreaInfo(AreaMasterResponseData dto)
    {
        // Has to come first, because type, tested below, reads the row through this property.
        this.dto = dto;
        AddStages(Difficulty.NORMAL, dto.stages?.NORMAL);
        AddStages(Difficulty.HARD, dto.stages?.HARD);
        AddStages(Difficulty.HELL, dto.stages?.HELL);
        if (dto.event_option != null && type is not (AreaType.NORMAL or AreaType.TUTORIAL))
            eventOption = new AreaEventOptionInfo(dto.event_option);
    }

    public AreaMasterResponseData dto { get; }

    /// <summary>The stage ids of each difficulty that the row lists.</summary>
    public Dictionary<Difficulty, List<string>> stageIds { get; } = [];

    /// <summary>
    /// Null for normal and tutorial areas even when their row carries options; eventDescription
    /// reads the row itself and still returns that text.
    /// </summary>
    public AreaEventOptionInfo? eventOption { get; }

    public string eventDescription => dto.event_option?.description ?? "";
    public string areaId => dto.area_id;
    public string name => dto.name;
    public string subTitle => dto.sub_title;
    public AreaType type => dto.type;
    public int sequence => dto.sequence;
    public ConditionDto? conditions => dto.conditions;
    public string background => dto.background;
    public bool isHideLock => dto.is_hide_lock;
    public string keyItemId => dto.key_item_id;
    public bool isHiddenByKey => dto.is_hidden_by_key;

    /// <summary>The bonus for going without a supporter, as a fraction.</summary>
    public float noSupportBonus => Math.Max(dto.no_support_bonus, 0) / 100f;

    /// <summary>
    /// Terms with neither start nor end were dropped when the list was built, so an area with only
    /// such terms counts as having no windows.
    /// </summary>
    public bool hasEventTermCondition => eventOption?.guerrilla?.terms.Count > 0;

    public bool HasStage(Difficulty diff) => stageIds.GetValueOrDefault(diff)?.Count > 0;

    public bool IsQuestEvent() => IsEvent(AreaEventDisplayType.EVENT);

    /// <summary>
    /// A key item separates the two daily kinds: this one requires that there is none,
    /// IsDailyGateEvent that there is one.
    /// </summary>
    public bool IsDailyEvent() => IsEvent(AreaEventDisplayType.DAILY) && string.IsNullOrEmpty(keyItemId);

    public bool IsDailyGateEvent() => IsEvent(AreaEventDisplayType.KEY_DAILY) && !string.IsNullOrEmpty(keyItemId);

    public bool IsRevivalEvent() => IsEvent(AreaEventDisplayType.REVIVAL);

    public bool IsDailyChallengeEvent() => IsEvent(AreaEventDisplayType.DAILY_CHALLENGE);

    public bool IsTower() => type == AreaType.TOWER;

    public bool CheckEventTermCondition() => !hasEventTermCondition || eventOption?.guerrilla?.GetCurrentTerm() != null;

    public bool IsChallengeable() => ZunaConditionUtility.CheckCondition(conditions) && CheckEventTermCondition();

    /// <summary>Whether the calendar lets the area be listed: by its time spans when it has any, else by its weekdays.</summary>
    public bool IsShowable() => ZunaConditionUtility.HasTimeCondition(conditions)
        ? ZunaConditionUtility.CheckCondition(conditions.time)
        : ZunaConditionUtility.CheckCondition(conditions?.day_of_week);

    /// <summary>The first-time rewards of the difficulty's last stage.</summary>
    public RewardDto? GetClearReward(Difficulty diff) => Stages(diff).LastOrDefault()?.firstTimeRewards;

    public bool HasChallengeableGateStage(Difficulty diff)
    {
        // Cheap checks come first, so keys and stages are read only for a gate that is open now.
        if (!IsDailyGateEvent() || !IsChallengeable())
            return false;
        int keys = ZunaDataManager.GetUser().GetUserKeyItem(keyItemId)?.quantity ?? 0;
        // One affordable stage is enough: with 3 keys, stages costing 5 and 2 give true. Without
        // keys the answer is false, even for a stage that costs 0.
        return keys != 0 && Stages(diff).Any(stage => stage.keyQuantity <= keys);
    }

    /// <summary>
    /// Today's count must be below the limit: with a limit of 3, two challenges leave the stage
    /// open and three close it. A stage without a player record counts as open.
    /// </summary>
    public bool HasChallengeableDailyChallengeStage(Difficulty diff) =>
        IsDailyChallengeEvent() && IsChallengeable() && Stages(diff).Any(stage =>
            ZunaDataManager.GetUser().GetUserStage(stage.stageId) is not { } played
            || played.GetTodayChallengeCount() < stage.challengeLimit);

    bool IsEvent(AreaEventDisplayType displayType) => type == AreaType.EVENT && eventOption?.displayType == displayType;

    List<StageInfo> Stages(Difficulty diff) => ZunaDataManager.GetMaster().GetStages(areaId, diff);

    void AddStages(Difficulty difficulty, string[]? ids)
    {
        // A difficulty missing from the row gets no entry, while an empty array gets an empty
        // list; HasStage answers false to both.
        if (ids != null)
            stageIds[difficulty] = [.. ids];
    }
}
