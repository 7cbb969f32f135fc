/*
 * Models the arena's grades, with the extra feat that some of them ask for, and the player ranks,
 * which are independent of the grades. The plain properties read the kept record; only the feat is
 * wrapped and its type parsed, once, at construction.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A grade of the arena.</summary>
public sealed class GradeInfo(GradeMasterResponseData data)
{
    public GradeMasterResponseData data { get; } = data;
    /// <summary>
    /// An empty or missing type means that points alone are enough. The check has to come before
    /// the wrapping, because the constructor of `GradeSubConditionInfo` parses the type at once.
    /// </summary>
    public GradeSubConditionInfo? subCondition { get; } = data.sub_condition is { type.Length: > 0 } feat ? new(feat) : null;
    public string gradeId => data.grade_id;
    public string name => data.name;
    public int point => data.point;
    public RewardDto? rewards => data.rewards;
    public int sequence => data.sequence;
    public int needPoint => data.need_point;
}

/// <summary>The feat that a promotion asks for besides points.</summary>
public sealed class GradeSubConditionInfo(GradeSubConditionResponseData data)
{
    public GradeSubConditionResponseData data { get; } = data;
    public SubConditionType type { get; } = GameEnumExtend.Parse<SubConditionType>(data.type);
    public int count => data.count;
    public string characterId => data.character_id;
    public string gradeId => data.grade_id;
    public string description => data.description;
}

/// <summary>A player rank and the limits that come with it.</summary>
public sealed class RankInfo(RankMasterResponseData data)
{
    public RankMasterResponseData data { get; } = data;
    public int rank => data.rank;
    public int exp => data.exp;
    public int maxStamina => data.max_stamina;
    public int maxFollorLimit => data.max_follow_limit;
}
