using GameEnum;
using Network;
using Zuna.Api;
using Attribute = GameEnum.Attribute;

namespace Home;

// What quest selection asks beside the cleared count: whether an area or stage is open, what locks it, and the supporters' points.
public static partial class QuestHelper
{
    /// <summary>The difficulty whose stages decide an area's progress.</summary>
    public const Difficulty CHECK_DIFFICULTY = Difficulty.NORMAL;

    const int EveryAttribute = 5;
    const float IconStay = 2, IconFade = 0.2f;

    public static bool IsAllStageClear(string areaId, Difficulty difficulty) =>
        IsAllStageClear(ZunaDataManager.GetMaster().GetAreaInfo(areaId), difficulty);

    /// <summary>Whether every stage of the difficulty is cleared; an area without that difficulty is not.</summary>
    public static bool IsAllStageClear(AreaInfo? area, Difficulty difficulty) =>
        area?.stageIds.GetValueOrDefault(difficulty) is { } stages
        && stages.All(id => ZunaDataManager.GetUser().GetUserStage(id)?.status == UserStageStatusType.CLEAR);

    public static bool CheckChallengeableArea(string areaId) => CheckChallengeableArea(ZunaDataManager.GetMaster().GetAreaInfo(areaId));

    public static bool CheckChallengeableArea(AreaInfo? area) => area != null && Holds(area.conditions);

    public static bool CheckChallengeableStage(string stageId) => CheckChallengeableStage(ZunaDataManager.GetMaster().GetStageInfo(stageId));

    public static bool CheckChallengeableStage(StageInfo? stage) => stage != null && Holds(stage.conditions);

    static bool Holds(ConditionDto? conditions) => conditions == null || ZunaConditionUtility.CheckCondition(conditions, ZunaConditionUtility.ConditionType.NONE);

    /// <summary>Why an area is locked: the stage to clear first, named with its area, or the common words.</summary>
    public static string GetLockedDescription(AreaInfo area)
    {
        var master = ZunaDataManager.GetMaster();
        if (area.conditions?.stage_cleared is [var first, ..] && master.GetStageInfo(first.stage_id) is { } stage)
        {
            string areaTitle = master.GetAreaInfo(stage.areaId)?.subTitle ?? "";
            return Localize.Get("home.quest_select.locked_message", $"{areaTitle} {stage.subTitle}");
        }
        return Localize.Get("home.quest_select.locked_default");
    }

    /// <summary>Why a stage is locked, by the first condition that fails: a stage to clear, a stage not to have cleared, the day's limit.</summary>
    public static string GetLockedDescription(StageInfo stage)
    {
        var conditions = stage.conditions;
        if (conditions?.stage_cleared is [var first, ..] && !ZunaConditionUtility.CheckCondition(conditions.stage_cleared))
            return Localize.Get("home.quest_select.locked_message", ZunaDataManager.GetMaster().GetStageInfo(first.stage_id)?.subTitle ?? "");
        if (conditions?.stage_not_cleared is { Length: > 0 } && !ZunaConditionUtility.CheckCondition(conditions.stage_not_cleared))
            return Localize.Get("home.quest_select.locked_message.stage_not_cleared");
        if (conditions?.stage_challenge_limit is { Length: > 0 } && !ZunaConditionUtility.CheckCondition(conditions.stage_challenge_limit))
            return "";
        return Localize.Get("home.quest_select.locked_default");
    }

    /// <summary>The support points that a supporter of this relation gives.</summary>
    public static int GetSupportPoint(SupporterStatus type) => type switch
    {
        SupporterStatus.FRIEND => GameDefine.REWARD_SUPPORTPT_FRIEND,
        SupporterStatus.FOLLOW => GameDefine.REWARD_SUPPORTPT_FOLLOW,
        SupporterStatus.FOLLOWER => GameDefine.REWARD_SUPPORTPT_FOLLOWER,
        SupporterStatus.UNRELATED => GameDefine.REWARD_SUPPORTPT_UNRELATED,
        _ => GameDefine.REWARD_SUPPORTPT_BOT,
    };

    /// <summary>
    /// Shows the attributes that a stage favours in one icon: none hides it, one or all stand still, and any other number cycles, each
    /// shown two seconds between short fades. The cycling sequence is returned so that the caller can kill it.
    /// </summary>
    public static TweenSequence? CreateAttrIconAnimation(Sprite attrIcon, List<Attribute> attrs)
    {
        if (attrs.Count == 0)
        {
            attrIcon.IsEnabled = false;
            return null;
        }
        (attrIcon.IsEnabled, attrIcon.Alpha) = (true, 1);
        if (attrs.Count is 1 or EveryAttribute)
        {
            attrIcon.SpriteName = attrs[0].GetSmallIconName(attrs.Count == EveryAttribute);
            return null;
        }
        attrIcon.SpriteName = attrs[^1].GetSmallIconName();
        var sequence = Tween.Sequence().For(attrIcon);
        foreach (var attr in attrs)
        {
            sequence.ThenWait(IconStay)
                .Then(attrIcon.TweenAlpha(0, IconFade))
                .ThenCall(() => attrIcon.SpriteName = attr.GetSmallIconName())
                .Then(attrIcon.TweenAlpha(1, IconFade));
        }
        sequence.Looped().Play();
        return sequence;
    }
}
