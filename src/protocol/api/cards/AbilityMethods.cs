using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public AbilityChangeStatusResponseDto? abilityChangeStatus;
    public AbilityEnhanceResponseDto? abilityEnhance;
    public AbilityMultiSetResponseDto? abilityMultiSet;
    public AbilityResetResponseDto? abilityReset;
    public AbilitySellResponseDto? abilitySell;
    public AbilitySetResponseDto? abilitySet;
    public AbilityUnsetAllResponseDto? abilityUnsetAll;
}

/// <summary>One effect of an ability.</summary>
public class TypedAbilityEffectData
{
    public AbilityEffectType effect_type;
    public int value;
    public AbilityValueType value_type;
}

/// <summary>An ability before or after a change.</summary>
public class AbilityStateData
{
    public int level;
}

/// <inheritdoc cref="AbilityStateData"/>
public abstract class AbilityStateData<TMain, TSub> : AbilityStateData
    where TMain : TypedAbilityEffectData, new()
    where TSub : TypedAbilityEffectData
{
    public TMain main_effect = new();
    public TSub[] sub_effects = [];
}

/// <summary>An ability and its slot; an empty id leaves the slot empty.</summary>
public class AbilitySlotData
{
    public string position = "";
    public string user_ability_id = "";
}

/// <summary>Locks or unlocks an ability.</summary>
public sealed record AbilityChangeStatusRequest(string user_ability_id, bool @lock) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string user_ability_id, bool @lock, Action<AbilityChangeStatusResponseDto?>? onSuccess, int seq) =>
        new AbilityChangeStatusRequest(user_ability_id, @lock).Pair(new AbilityChangeStatusResponse(onSuccess), seq);
}

public sealed class AbilityChangeStatusResponse(Action<AbilityChangeStatusResponseDto?>? onSuccess)
    : ApiResponse<AbilityChangeStatusResponseDto>(onSuccess, reply => reply.abilityChangeStatus);

public sealed class AbilityChangeStatusResponseDto : SuccessData;

/// <summary>Enhances an ability up to the level <c>limit</c>, or once for 0.</summary>
public sealed record AbilityEnhanceRequest(string @base, int limit) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string @base, int limit, Action<AbilityEnhanceResponseDto?>? onSuccess, int seq) =>
        new AbilityEnhanceRequest(@base, limit).Pair(new AbilityEnhanceResponse(onSuccess), seq);
}

public sealed class AbilityEnhanceResponse(Action<AbilityEnhanceResponseDto?>? onSuccess)
    : ApiResponse<AbilityEnhanceResponseDto>(onSuccess, reply => reply.abilityEnhance);

public sealed class AbilityEnhanceResponseDto
{
    public bool success;
    public bool great_success;
    public AbilityEnhanceBeforeResponseData before = new();
    public AbilityEnhanceAfterResponseData after = new();
    public ConsumptionDto? consumptions;
    public int cost;
}

public sealed class AbilityEnhanceBeforeResponseData
    : AbilityStateData<AbilityEnhanceBeforeMainEffectResponseData, AbilityEnhanceBeforeSubEffectsResponseData>;

public sealed class AbilityEnhanceBeforeMainEffectResponseData : TypedAbilityEffectData;

public sealed class AbilityEnhanceBeforeSubEffectsResponseData : TypedAbilityEffectData;

public sealed class AbilityEnhanceAfterResponseData
    : AbilityStateData<AbilityEnhanceAfterMainEffectResponseData, AbilityEnhanceAfterSubEffectsResponseData>;

public sealed class AbilityEnhanceAfterMainEffectResponseData : TypedAbilityEffectData;

public sealed class AbilityEnhanceAfterSubEffectsResponseData : TypedAbilityEffectData;

/// <summary>Equips abilities on several characters.</summary>
public sealed record AbilityMultiSetRequest(List<AbilityMultiSetListDto> list) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<AbilityMultiSetListDto> list, Action<AbilityMultiSetResponseDto?>? onSuccess, int seq) =>
        new AbilityMultiSetRequest(list).Pair(new AbilityMultiSetResponse(onSuccess), seq);
}

public sealed class AbilityMultiSetListDto
{
    public string character_id = "";
    public AbilityMultiSetAbilitiesDto[] abilities = [];
}

public sealed class AbilityMultiSetAbilitiesDto : AbilitySlotData;

public sealed class AbilityMultiSetResponse(Action<AbilityMultiSetResponseDto?>? onSuccess)
    : ApiResponse<AbilityMultiSetResponseDto>(onSuccess, reply => reply.abilityMultiSet);

public sealed class AbilityMultiSetResponseDto : SuccessData;

/// <summary>Resets an ability's effects.</summary>
public sealed record AbilityResetRequest(string @base) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string @base, Action<AbilityResetResponseDto?>? onSuccess, int seq) =>
        new AbilityResetRequest(@base).Pair(new AbilityResetResponse(onSuccess), seq);
}

public sealed class AbilityResetResponse(Action<AbilityResetResponseDto?>? onSuccess)
    : ApiResponse<AbilityResetResponseDto>(onSuccess, reply => reply.abilityReset);

public sealed class AbilityResetResponseDto
{
    public AbilityResetAfterResponseData after = new();
    public ConsumptionDto? consumptions;
}

public sealed class AbilityResetAfterResponseData
    : AbilityStateData<AbilityResetAfterMainEffectResponseData, AbilityResetAfterSubEffectsResponseData>;

public sealed class AbilityResetAfterMainEffectResponseData : TypedAbilityEffectData;

public sealed class AbilityResetAfterSubEffectsResponseData : TypedAbilityEffectData;

/// <summary>Sells abilities for the price that the player was shown.</summary>
public sealed record AbilitySellRequest(List<string> user_ability_ids, int price) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<string> user_ability_ids, int price, Action<AbilitySellResponseDto?>? onSuccess, int seq) =>
        new AbilitySellRequest(user_ability_ids, price).Pair(new AbilitySellResponse(onSuccess), seq);
}

public sealed class AbilitySellResponse(Action<AbilitySellResponseDto?>? onSuccess)
    : ApiResponse<AbilitySellResponseDto>(onSuccess, reply => reply.abilitySell);

public sealed class AbilitySellResponseDto
{
    public RewardDto? rewards;
}

/// <summary>Equips abilities on one character.</summary>
public sealed record AbilitySetRequest(string character_id, List<AbilitySetAbilitiesDto> abilities) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string character_id, List<AbilitySetAbilitiesDto> abilities, Action<AbilitySetResponseDto?>? onSuccess, int seq) =>
        new AbilitySetRequest(character_id, abilities).Pair(new AbilitySetResponse(onSuccess), seq);
}

public sealed class AbilitySetAbilitiesDto : AbilitySlotData;

public sealed class AbilitySetResponse(Action<AbilitySetResponseDto?>? onSuccess)
    : ApiResponse<AbilitySetResponseDto>(onSuccess, reply => reply.abilitySet);

public sealed class AbilitySetResponseDto : SuccessData;

/// <summary>Takes every ability off every character.</summary>
public sealed record AbilityUnsetAllRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<AbilityUnsetAllResponseDto?>? onSuccess, int seq) =>
        new AbilityUnsetAllRequest().Pair(new AbilityUnsetAllResponse(onSuccess), seq);
}

public sealed class AbilityUnsetAllResponse(Action<AbilityUnsetAllResponseDto?>? onSuccess)
    : ApiResponse<AbilityUnsetAllResponseDto>(onSuccess, reply => reply.abilityUnsetAll);

public sealed class AbilityUnsetAllResponseDto : SuccessData;
