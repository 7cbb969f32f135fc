/*
 * Holds the player's basic state as plain data: profile and gauges, premium currency, visits and
 * purchase bonuses. The records have no logic; the gauges take their fields from
 * RecoveringPointData, and the other nested records exist to mirror the shape of the reply.
 */
namespace Zuna.Api;

/// <summary>The player's name, rank, purse and gauges.</summary>
public class UserBaseResponseDto
{
    public string user_id = "";
    public string name = "";
    public string birthday = "";
    public int rank;
    /// <summary>
    /// The exp, stamina and bp records start out empty rather than null, whereas options and
    /// tutorial stay null until they are filled and need a check before use.
    /// </summary>
    public UserBaseExpResponseData exp = new();
    public UserBaseStaminaResponseData stamina = new();
    public UserBaseBpResponseData bp = new();
    public int card_limit;
    public int training_limit;
    public int luna;
    public int support_point;
    public UserBaseOptionsResponseData? options;
    public ulong next_day_time;
    public string invitation_id = "";
    public UserBaseTutorialResponseData[]? tutorial;
    public bool display_store_review;
    public ulong created_time;
}

public class UserBaseExpResponseData
{
    public int current;
    public int start;
    public int end;
}

public class UserBaseStaminaResponseData : RecoveringPointData;

public class UserBaseBpResponseData : RecoveringPointData;

public class UserBaseOptionsResponseData
{
    public UserBaseOptionsNoticeResponseData? notice;
}

public class UserBaseOptionsNoticeResponseData
{
    public bool other;
}

public class UserBaseTutorialResponseData
{
    public string tutorial_id = "";
    public int step;
    public bool is_cleared;
}

/// <summary>The premium currency, bought and earned.</summary>
public class UserQuartzResponseDto
{
    public int paid;
    public int earned;
}

/// <summary>When and how often the player has come.</summary>
public class UserAccessResponseDto
{
    public UserAccessAccessResponseData access = new();
    public ulong login;
    public ulong login_continuous;
    public ulong login_interval;
}

public class UserAccessAccessResponseData
{
    public ulong time;
}

/// <summary>The stamina gauge alone.</summary>
public class UserStaminaResponseDto
{
    public UserStaminaStaminaResponseData stamina = new();
}

/// <summary>
/// A separate type from the stamina record in UserBaseResponseDto, although both add nothing to
/// RecoveringPointData; code that serves both should take that base.
/// </summary>
public class UserStaminaStaminaResponseData : RecoveringPointData;

/// <summary>How often each purchase bonus has been taken.</summary>
public class UserChargeBonusResponseDto
{
    /// <summary>
    /// Null until filled, so it has to be checked before it is searched for a charge_bonus_id.
    /// </summary>
    public UserChargeBonusChargeBonusesResponseData[]? charge_bonuses;
}

public class UserChargeBonusChargeBonusesResponseData
{
    public string charge_bonus_id = "";
    public int count;
}
