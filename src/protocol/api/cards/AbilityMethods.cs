/*
 * Defines the calls that lock, enhance, equip, reset, sell and take off abilities, with the data
 * they send and get back. A call starts in a request's static CreateAPI, which stores the
 * arguments and the sequence number in a new record and pairs it with a response object. That
 * response gives its base class the callback and a selector for one field of ZunaResponseDto.
 * Results that describe an ability build on AbilityStateData, the equipping requests on
 * AbilitySlotData, and plain acknowledgements on SuccessData. Arguments go into the request as
 * given, so callers settle ids, price and limit beforehand.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// A new method needs its field here as well as its request and response types. Each field has
    /// a result type of its own, even where that type adds nothing to its base, so a selector that
    /// names the wrong field does not compile.
    /// </summary>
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
    /// <summary>
    /// Kept in the non-generic base, so code can compare levels without knowing the effect types:
    /// from 3 to 5 is a gain of 2.
    /// </summary>
    public int level;
}

/// <inheritdoc cref="AbilityStateData"/>
public abstract class AbilityStateData<TMain, TSub> : AbilityStateData
    where TMain : TypedAbilityEffectData, new()
    where TSub : TypedAbilityEffectData
{
    /// <summary>
    /// Created together with the state, which is what the new() constraint on TMain is for; a fresh
    /// state has a main effect with default values, not null.
    /// </summary>
    public TMain main_effect = new();
    /// <summary>
    /// An empty array needs no instance of TSub, so that parameter has no new() constraint. A loop
    /// over a fresh state's sub effects runs zero times.
    /// </summary>
    public TSub[] sub_effects = [];
}

/// <summary>An ability and its slot; an empty id leaves the slot empty.</summary>
public class AbilitySlotData
{
    /// <summary>
    /// The slot is named by this text, not by the entry's index in its list.
    /// </summary>
    public string position = "";
    public string user_ability_id = "";
}

/// <summary>Locks or unlocks an ability.</summary>
public sealed record AbilityChangeStatusRequest(string user_ability_id, bool @lock) : ApiRequest
{
    readonly string _user_ability_id = user_ability_id;
    /// <summary>
    /// The at sign only lets a C# keyword serve as a name. The property's real name is lock, and
    /// that is what reflection sees.
    /// </summary>
    readonly bool _lock = @lock;

    public string user_ability_id { get => _user_ability_id; init => _user_ability_id = value; }
    public bool @lock { get => _lock; init => _lock = value; }

    /// <summary>
    /// Internal, so code outside the assembly has to use CreateAPI to set the number this way, or
    /// the public constructor, which does not take one.
    /// </summary>
    internal AbilityChangeStatusRequest(string user_ability_id, bool @lock, int seq)
        : this(user_ability_id, @lock) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string user_ability_id, bool @lock, Action<AbilityChangeStatusResponseDto?>? onSuccess, int seq) =>
        new AbilityChangeStatusRequest(user_ability_id, @lock, seq).Pair(new AbilityChangeStatusResponse(onSuccess));
}

public sealed class AbilityChangeStatusResponse(Action<AbilityChangeStatusResponseDto?>? onSuccess)
    : ApiResponse<AbilityChangeStatusResponseDto>(onSuccess, reply => reply.abilityChangeStatus);

public sealed class AbilityChangeStatusResponseDto : SuccessData;

/// <summary>Enhances an ability up to the level <c>limit</c>, or once for 0.</summary>
public sealed record AbilityEnhanceRequest(string @base, int limit) : ApiRequest
{
    readonly string _base = @base;
    readonly int _limit = limit;

    public string @base { get => _base; init => _base = value; }
    /// <summary>
    /// An init value replaces the constructor's: a request built with limit 0 and copied using with
    /// { limit = 10 } gives a copy that holds 10, while the first one still holds 0.
    /// </summary>
    public int limit { get => _limit; init => _limit = value; }

    internal AbilityEnhanceRequest(string @base, int limit, int seq)
        : this(@base, limit) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string @base, int limit, Action<AbilityEnhanceResponseDto?>? onSuccess, int seq) =>
        new AbilityEnhanceRequest(@base, limit, seq).Pair(new AbilityEnhanceResponse(onSuccess));
}

public sealed class AbilityEnhanceResponse(Action<AbilityEnhanceResponseDto?>? onSuccess)
    : ApiResponse<AbilityEnhanceResponseDto>(onSuccess, reply => reply.abilityEnhance);

/// <summary>
/// Declares its own success flag instead of deriving from SuccessData, so code written for
/// SuccessData does not accept it. great_success is a second, separate flag.
/// </summary>
public sealed class AbilityEnhanceResponseDto
{
    public bool success;
    public bool great_success;
    /// <summary>
    /// The types of before and after cannot be assigned to each other; their nearest common base is
    /// AbilityStateData, which offers only the level.
    /// </summary>
    public AbilityEnhanceBeforeResponseData before = new();
    public AbilityEnhanceAfterResponseData after = new();
    /// <summary>
    /// Can be null, so test it before using up anything in the local inventory.
    /// </summary>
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
    /// <summary>
    /// Holds the caller's list itself, not a copy, so entries added later show up in the request.
    /// Record equality compares lists by reference: two requests with equal entries in separate
    /// lists are not equal.
    /// </summary>
    readonly List<AbilityMultiSetListDto> _list = list;

    public List<AbilityMultiSetListDto> list { get => _list; init => _list = value; }

    internal AbilityMultiSetRequest(List<AbilityMultiSetListDto> list, int seq)
        : this(list) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<AbilityMultiSetListDto> list, Action<AbilityMultiSetResponseDto?>? onSuccess, int seq) =>
        new AbilityMultiSetRequest(list, seq).Pair(new AbilityMultiSetResponse(onSuccess));
}

/// <summary>
/// One entry stands for one character: equipping two characters with three slots each takes a list
/// of two entries, each with three abilities.
/// </summary>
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
    readonly string _base = @base;

    public string @base { get => _base; init => _base = value; }

    internal AbilityResetRequest(string @base, int seq)
        : this(@base) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string @base, Action<AbilityResetResponseDto?>? onSuccess, int seq) =>
        new AbilityResetRequest(@base, seq).Pair(new AbilityResetResponse(onSuccess));
}

public sealed class AbilityResetResponse(Action<AbilityResetResponseDto?>? onSuccess)
    : ApiResponse<AbilityResetResponseDto>(onSuccess, reply => reply.abilityReset);

/// <summary>
/// Carries only the state after the reset, so a caller that wants to show the change must keep the
/// old effects before it sends the request.
/// </summary>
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
    readonly List<string> _user_ability_ids = user_ability_ids;
    /// <summary>
    /// Not computed from the ids. List and price must come from the same selection, so a caller
    /// that alters one has to work out the other again.
    /// </summary>
    readonly int _price = price;

    public List<string> user_ability_ids { get => _user_ability_ids; init => _user_ability_ids = value; }
    public int price { get => _price; init => _price = value; }

    internal AbilitySellRequest(List<string> user_ability_ids, int price, int seq)
        : this(user_ability_ids, price) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<string> user_ability_ids, int price, Action<AbilitySellResponseDto?>? onSuccess, int seq) =>
        new AbilitySellRequest(user_ability_ids, price, seq).Pair(new AbilitySellResponse(onSuccess));
}

public sealed class AbilitySellResponse(Action<AbilitySellResponseDto?>? onSuccess)
    : ApiResponse<AbilitySellResponseDto>(onSuccess, reply => reply.abilitySell);

public sealed class AbilitySellResponseDto
{
    /// <summary>
    /// Can be null, so a handler tests it before it adds anything up.
    /// </summary>
    public RewardDto? rewards;
}

/// <summary>Equips abilities on one character.</summary>
public sealed record AbilitySetRequest(string character_id, List<AbilitySetAbilitiesDto> abilities) : ApiRequest
{
    readonly string _character_id = character_id;
    /// <summary>
    /// Holds the same kind of data as one entry of the multi-set call, but as a List with a slot
    /// type of its own. Slots made for one call therefore have to be converted for the other.
    /// </summary>
    readonly List<AbilitySetAbilitiesDto> _abilities = abilities;

    public string character_id { get => _character_id; init => _character_id = value; }
    public List<AbilitySetAbilitiesDto> abilities { get => _abilities; init => _abilities = value; }

    internal AbilitySetRequest(string character_id, List<AbilitySetAbilitiesDto> abilities, int seq)
        : this(character_id, abilities) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string character_id, List<AbilitySetAbilitiesDto> abilities, Action<AbilitySetResponseDto?>? onSuccess, int seq) =>
        new AbilitySetRequest(character_id, abilities, seq).Pair(new AbilitySetResponse(onSuccess));
}

public sealed class AbilitySetAbilitiesDto : AbilitySlotData;

public sealed class AbilitySetResponse(Action<AbilitySetResponseDto?>? onSuccess)
    : ApiResponse<AbilitySetResponseDto>(onSuccess, reply => reply.abilitySet);

public sealed class AbilitySetResponseDto : SuccessData;

/// <summary>Takes every ability off every character.</summary>
public sealed record AbilityUnsetAllRequest : ApiRequest
{
    public AbilityUnsetAllRequest()
    {
    }

    internal AbilityUnsetAllRequest(int seq) => sequence = seq;

    /// <summary>
    /// Takes no character id, so the scope cannot be narrowed; to change a single character, use
    /// the set call with its slots.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<AbilityUnsetAllResponseDto?>? onSuccess, int seq) =>
        new AbilityUnsetAllRequest(seq).Pair(new AbilityUnsetAllResponse(onSuccess));
}

public sealed class AbilityUnsetAllResponse(Action<AbilityUnsetAllResponseDto?>? onSuccess)
    : ApiResponse<AbilityUnsetAllResponseDto>(onSuccess, reply => reply.abilityUnsetAll);

public sealed class AbilityUnsetAllResponseDto : SuccessData;
