/*
 * Fetches the lists behind the quest area and wraps the answers for display. Each connection adds
 * its API methods in its constructor and ends by calling Execute, so creating one is enough to run
 * it; the answers land in _ResponseDto and, for a second method, _ResponseDto2. The info classes
 * are then built from those answers and look up items and stages in the master data by id. Drops
 * are also split and sorted, by the key that GetRewardSequence works out.
 */
using GameEnum;
using Home.Event;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the banners of the quest area and, while an event runs, that event's detail.</summary>
public sealed class QuestBannerListConnection : AbstractZunaApiConnection<QuestBannerListResponseDto, EventGetResponseDto>
{
    public QuestBannerListConnection(ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(QuestBannerListRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        // Without a current event only the banners are requested and nothing here assigns
        // _ResponseDto2, so callers must check it before use.
        if (EventHelper.GetCurrentEventId() is { Length: > 0 } eventId)
            AddApiMethod(EventGetRequest.CreateAPI(eventId, dto => _ResponseDto2 = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads what each of some stages can drop.</summary>
public sealed class QuestGetDropRewardConnection : AbstractZunaApiConnection<QuestGetDropRewardsListResponseDto>
{
    public QuestGetDropRewardConnection(List<string> stageIds, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        // The spread builds a new collection, so later changes to the caller's list do not reach
        // the request. The list itself must not be null.
        AddApiMethod(QuestGetDropRewardsListRequest.CreateAPI([.. stageIds], dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the rewards of each clear grade of some stages.</summary>
public sealed class QuestGetGradeRewardsListConnection : AbstractZunaApiConnection<QuestGetGradeRewardsListResponseDto>
{
    public QuestGetGradeRewardsListConnection(List<string> stageIds, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(QuestGetGradeRewardsListRequest.CreateAPI([.. stageIds], dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the story of a stage, and the missions that reading it completed once the tutorial is over.</summary>
public sealed class QuestStoryConnection : AbstractZunaApiConnection<QuestStoryResponseDto, MissionCheckResponseDto>
{
    public QuestStoryConnection(string stageId, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(QuestStoryRequest.CreateAPI(stageId, dto => _ResponseDto = dto, 0));
        // Tested while the request is being built, before the story is read. When it fails, no
        // mission check is sent and _ResponseDto2 is not assigned.
        if (ZunaDataManager.GetUser().IsClearTutorial())
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(UserBase | UserQuartz | UserStage, 0);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// The user's area is worked out again only after the base has accepted the answer. A refusal
    /// by the base is passed on and leaves the area as it was.
    /// </summary>
    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.GetUser().UpdateUserArea();
        return true;
    }
}

/// <summary>A banner of the quest area and where it leads.</summary>
public sealed class QuestAreaBannerInfo(QuestBannerListListResponseData dto)
{
    public QuestBannerListListResponseData dto { get; } = dto;
    public QuestAreaBannerLinkInfo link { get; } = new(dto.link);
    public string bannerId => dto.banner_id;
    public string imagePath => dto.image_path;

    /// <summary>
    /// A missing answer or list gives an empty list; otherwise the server's order is kept.
    /// </summary>
    public static List<QuestAreaBannerInfo> Create(QuestBannerListResponseDto? response) =>
        [.. (response?.list ?? []).Select(banner => new QuestAreaBannerInfo(banner))];
}

/// <summary>
/// Passes the link's fields through as they came. The ids may each be null, so a reader must check
/// the one it takes.
/// </summary>
public sealed class QuestAreaBannerLinkInfo(QuestBannerListListLinkResponseData dto)
{
    public QuestBannerListListLinkResponseData dto { get; } = dto;
    public BannerCategory category => dto.category;
    public string? noticeId => dto.notice_id;
    public string? eventId => dto.event_id;
    public string? gachaSeriesId => dto.gacha_series_id;
}

/// <summary>What a stage can drop, one thing a reward, in the order the stage list shows them.</summary>
public sealed class QuestStageDropInfo
{
    /// <summary>
    /// Sort key of a reward with no normal part; it is above OtherKey, so such a reward comes after
    /// the unclassified ones.
    /// </summary>
    const int NoKey = 999;
    const int OtherKey = 300;

    public QuestStageDropInfo(QuestGetDropRewardsListListResponseData dto)
    {
        stageId = dto.stage_id;
        // Sorting comes after the split, because the key looks only at the first ability or item
        // of a reward. The sort is stable, so drops with equal keys keep the order the split gave
        // them.
        rewards = dto.drop_rewards == null ? [] : [.. RewardHelper.Divide(dto.drop_rewards.normal).OrderBy(GetRewardSequence)];
    }

    public string stageId { get; }
    public List<RewardDto> rewards { get; }
    /// <summary>
    /// Looked up anew on each read, and may be null.
    /// </summary>
    public StageInfo? stage => ZunaDataManager.GetMaster().GetStageInfo(stageId);
    public int rewardCount => rewards.Count;

    /// <summary>Exchange materials first, then abilities, then growth items by their master order, then anything else.</summary>
    public static int GetRewardSequence(RewardDto? reward)
    {
        if (reward?.normal is not { } normal)
            return NoKey;
        if (RewardHelper.HasExchangeMaterialReward(reward))
            return 0;
        // The distance from 50 puts higher rarities first, up to a rarity value of 5. With effect
        // type 2, rarity 5 gives 10 + 2 + 0 = 12, rarity 4 gives 22 and rarity 3 gives 32. The
        // effect type orders abilities within one rarity as long as its values stay below 10.
        if (normal.ability is [var ability, ..])
            return 10 + (int)ability.effect_type + Math.Abs(50 - 10 * (int)ability.rarity);
        if (normal.item is not [var item, ..])
            return OtherKey;
        var info = ZunaDataManager.GetMaster().GetItemInfo(item.item_id);
        // The offset is added to the item's own sequence, so both decide the place: at an equal
        // sequence of 3 the keys are 103 for CARD_EXP, 113 for SKILL_LEVEL and 123 for
        // LIMITBREAK_MATERIAL. An item that the master does not know has a null category and falls
        // to OtherKey.
        return info?.effect.category switch
        {
            ItemCategory.LIMITBREAK_MATERIAL => info.sequence + 120,
            ItemCategory.CARD_EXP => info.sequence + 100,
            ItemCategory.SKILL_LEVEL => info.sequence + 110,
            _ => OtherKey,
        };
    }
}

/// <summary>The rewards of each clear grade of a stage, in the server's order.</summary>
public sealed class BattleGradeRewardsInfo(QuestGetGradeRewardsListListResponseData dto)
{
    StageInfo? _stage;

    public string stageId { get; } = dto.stage_id;
    public List<BattleGradeRewardInfo> gradeRewards { get; } = [.. (dto.grade_reward_list ?? []).Select(entry => new BattleGradeRewardInfo(entry))];
    /// <summary>
    /// Kept after the first successful lookup; a null result is not remembered, so the next read
    /// tries again.
    /// </summary>
    public StageInfo? stage => _stage ??= ZunaDataManager.GetMaster().GetStageInfo(stageId);
    public QuestGetGradeRewardsListListResponseData? data { get; set; }
}

public sealed class BattleGradeRewardInfo(QuestGetGradeRewardsListListGradeRewardListResponseData data)
{
    public QuestGetGradeRewardsListListGradeRewardListResponseData data { get; } = data;
    public QuestStageGrade grade => data.grade;
    public RewardDto? rewards => data.rewards;
}
