using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The login bonuses that have been granted and are still to be shown.</summary>
public sealed class LoginbonusInfo(LoginbonusCheckResponseDto? dto)
{
    public List<LoginbonusTypeInfo> list { get; } = (dto?.list).Wrap(series => new LoginbonusTypeInfo(series));
    public bool HasLoginbonus => list.Count > 0;

    /// <summary>The series of these types; null, not an empty list, when there is none.</summary>
    public List<LoginbonusTypeInfo>? GetLoginBonusInfo(params LoginBonusType[] types) =>
        list.FindAll(series => types.Contains(series.loginbonusType)) is { Count: > 0 } found ? found : null;

    public void ReceivedLoginBonus(params LoginBonusType[] types) => list.RemoveAll(series => types.Contains(series.loginbonusType));
}

/// <summary>One series of login bonuses.</summary>
public sealed class LoginbonusTypeInfo(LoginbonusCheckListResponseData dto)
{
    public List<LoginbonusRewardInfo> rewards { get; } =
        dto.bonuses.Wrap(bonus => new LoginbonusRewardInfo(bonus.reward, bonus.resource_id));

    /// <summary>Null for a series without a title or background picture of its own.</summary>
    public LoginbonusOptionInfo? eventOption { get; } =
        dto.event_option is { title_resource_id.Length: > 0 } or { background_resource_id.Length: > 0 } ? new(dto.event_option) : null;

    public string loginBonusId => dto.login_bonus_id;
    public LoginBonusType loginbonusType => dto.type;
    public int day => dto.day;
    public int next => dto.next;
    public int round => dto.round;
    public bool hasNextBonus => next > 0;
    public bool isRoundEnd => next == 1 && day > 1;
}

public sealed record LoginbonusRewardInfo(RewardDto? reward, string resource_id);

/// <summary>The artwork and texts of an event series.</summary>
public sealed class LoginbonusOptionInfo(LoginbonusCheckListEventOptionResponseData dto)
{
    public List<string> cardIds { get; } = dto.card_ids.Wrap(card => card.card_id);
    public string backgroundResourceId => dto.background_resource_id;
    public string titleResourceId => dto.title_resource_id;
    public string characterResourceId => dto.character_resource_id;
    public string lastRewardMessage => dto.last_reward_message;
    public string attentionMessage => dto.attention_message;
}
