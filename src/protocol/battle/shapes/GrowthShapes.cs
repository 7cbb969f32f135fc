using System.Text.Json.Serialization;

namespace Zuna.Api;

/// <summary>A running total before and after a battle.</summary>
public abstract class GrowthData
{
    public int before;
    public int after;
}

/// <summary>Intimacy points with their levels; the client works out a level below 1 from the points.</summary>
public abstract class IntimacyGrowthData : GrowthData
{
    public int before_level;
    public int after_level;
}

/// <summary>The experience of a card that fought.</summary>
public abstract class CardGrowthData
{
    public string user_card_id = "";

    [JsonIgnore] public abstract GrowthData Exp { get; }
}

public abstract class CardGrowthData<TExp> : CardGrowthData where TExp : GrowthData, new()
{
    public TExp exp = new();

    [JsonIgnore] public override GrowthData Exp => exp;
}

/// <summary>The intimacy of a character that fought.</summary>
public abstract class CharacterGrowthData
{
    public string character_id = "";

    [JsonIgnore] public abstract IntimacyGrowthData Intimacy { get; }
}

public abstract class CharacterGrowthData<TIntimacy> : CharacterGrowthData where TIntimacy : IntimacyGrowthData, new()
{
    public TIntimacy intimacy = new();

    [JsonIgnore] public override IntimacyGrowthData Intimacy => intimacy;
}

/// <summary>The ids of the enemies that fell in one wave.</summary>
public abstract class DefeatedWaveData
{
    public string[] enemies = [];
}

/// <summary>Progress on the extra condition of an arena grade.</summary>
public abstract class SubConditionData
{
    public bool cleared;

    /// <summary>A member name of <c>SubConditionType</c>; empty when the grade has none.</summary>
    public string? type;
    public int current_streak;
}

/// <summary>The player's arena standing at one moment.</summary>
public abstract class ArenaStandingData
{
    public int point;
    public string grade_id = "";

    [JsonIgnore] public abstract SubConditionData? SubCondition { get; }
}

public abstract class ArenaStandingData<TSubCondition> : ArenaStandingData where TSubCondition : SubConditionData
{
    public TSubCondition? sub_condition;

    [JsonIgnore] public override SubConditionData? SubCondition => sub_condition;
}

/// <summary>What an event gives at a total score.</summary>
public abstract class ScoreRewardData
{
    public string name = "";
    public RewardDto? rewards;
    public int required_score;
}
