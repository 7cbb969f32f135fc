/*
 * Opens an arena battle and describes what the reply brings for it: a token, the player's and the
 * rival's cards, the stage model, the default AI and where characters stand. CreateAPI numbers the
 * request and pairs it with ArenaStartResponse, which selects arenaStart from the shared reply for
 * the onSuccess callback. Deck cards and rival cards are two parallel trees of empty classes over
 * the same bases, so a change to a base reaches both, while a change to one tree leaves the other
 * as it was. The reply's token and rival_id match by name two arguments of ArenaEndRequest.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ArenaStartResponseDto? arenaStart;
}

/// <summary>Opens a battle against a rival's deck.</summary>
public sealed record ArenaStartRequest(string rival_id, string deck_name) : ApiRequest
{
    readonly string _rival_id = rival_id;
    readonly string _deck_name = deck_name;

    public string rival_id { get => _rival_id; init => _rival_id = value; }
    public string deck_name { get => _deck_name; init => _deck_name = value; }

    /// <summary>
    /// Chains to the primary constructor, as C# requires in a record with a parameter list, so both
    /// fields are filled before sequence is set.
    /// </summary>
    internal ArenaStartRequest(string rival_id, string deck_name, int seq)
        : this(rival_id, deck_name) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string rival_id, string deck_name, Action<ArenaStartResponseDto?>? onSuccess, int seq) =>
        new ArenaStartRequest(rival_id, deck_name, seq).Pair(new ArenaStartResponse(onSuccess));
}

public sealed class ArenaStartResponse(Action<ArenaStartResponseDto?>? onSuccess)
    : ApiResponse<ArenaStartResponseDto>(onSuccess, reply => reply.arenaStart);

public sealed class ArenaStartResponseDto
{
    public string token = "";
    public string rival_id = "";
    /// <summary>
    /// Starts empty rather than null, so a loop over it runs zero times when nothing was assigned;
    /// rival_cards just below starts as null and needs a test first.
    /// </summary>
    public ArenaStartDeckCardsResponseData[] deck_cards = [];
    public ArenaStartRivalCardsResponseData[]? rival_cards;
    public ArenaStartStageModelResponseData? stage_model;
    public ArenaStartDefaultAiResponseData? default_ai;
    public ArenaStartCharacterPositionListResponseData[]? character_position_list;
}

public sealed class ArenaStartDeckCardsResponseData : TeamSlotData<
    ArenaStartDeckCardsMainResponseData,
    ArenaStartDeckCardsSubResponseData>;

public sealed class ArenaStartDeckCardsMainResponseData : MainCardData<
    ArenaStartDeckCardsMainSkillLevelsResponseData,
    ArenaStartDeckCardsMainParameterResponseData,
    ArenaStartDeckCardsMainAbilityParameterResponseData,
    ArenaStartDeckCardsMainVoiceResponseData>;

public sealed class ArenaStartDeckCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ArenaStartDeckCardsMainParameterResponseData : BattleParameterData;
public sealed class ArenaStartDeckCardsMainAbilityParameterResponseData : BattleParameterData;
public sealed class ArenaStartDeckCardsMainVoiceResponseData : BattleVoiceListData<ArenaStartDeckCardsMainVoiceVoicesResponseData>;
public sealed class ArenaStartDeckCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class ArenaStartDeckCardsSubResponseData : SubCardData<
    ArenaStartDeckCardsSubSkillLevelsResponseData,
    ArenaStartDeckCardsSubParameterResponseData>;

public sealed class ArenaStartDeckCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ArenaStartDeckCardsSubParameterResponseData : BattleParameterData;

/// <summary>
/// Mirrors the deck slot type by type, yet the two close TeamSlotData over different arguments, so
/// code meant for both sides has to be generic or work on shared leaves such as
/// BattleParameterData.
/// </summary>
public sealed class ArenaStartRivalCardsResponseData : TeamSlotData<
    ArenaStartRivalCardsMainResponseData,
    ArenaStartRivalCardsSubResponseData>;

public sealed class ArenaStartRivalCardsMainResponseData : MainCardData<
    ArenaStartRivalCardsMainSkillLevelsResponseData,
    ArenaStartRivalCardsMainParameterResponseData,
    ArenaStartRivalCardsMainAbilityParameterResponseData,
    ArenaStartRivalCardsMainVoiceResponseData>;

public sealed class ArenaStartRivalCardsMainSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ArenaStartRivalCardsMainParameterResponseData : BattleParameterData;
public sealed class ArenaStartRivalCardsMainAbilityParameterResponseData : BattleParameterData;
public sealed class ArenaStartRivalCardsMainVoiceResponseData : BattleVoiceListData<ArenaStartRivalCardsMainVoiceVoicesResponseData>;
public sealed class ArenaStartRivalCardsMainVoiceVoicesResponseData : BattleVoiceData;

public sealed class ArenaStartRivalCardsSubResponseData : SubCardData<
    ArenaStartRivalCardsSubSkillLevelsResponseData,
    ArenaStartRivalCardsSubParameterResponseData>;

public sealed class ArenaStartRivalCardsSubSkillLevelsResponseData : UserCardCardsSkillLevelsResponseData;
public sealed class ArenaStartRivalCardsSubParameterResponseData : BattleParameterData;

/// <summary>
/// All four arguments derive from VectorData, so only their order says which is which: position,
/// angle, animation position, animation angle.
/// </summary>
public sealed class ArenaStartStageModelResponseData : StageModelData<
    ArenaStartStageModelPositionResponseData,
    ArenaStartStageModelAngleResponseData,
    ArenaStartStageModelAnimationPositionResponseData,
    ArenaStartStageModelAnimationAngleResponseData>;

public sealed class ArenaStartStageModelPositionResponseData : VectorData;
public sealed class ArenaStartStageModelAngleResponseData : VectorData;
public sealed class ArenaStartStageModelAnimationPositionResponseData : VectorData;
public sealed class ArenaStartStageModelAnimationAngleResponseData : VectorData;
/// <summary>
/// AiData is closed over a hate rate type, and that one over an AilmentHateData type, so these
/// three classes form one chain in which each names the next.
/// </summary>
public sealed class ArenaStartDefaultAiResponseData : AiData<ArenaStartDefaultAiHateRateResponseData>;
public sealed class ArenaStartDefaultAiHateRateResponseData : HateRateData<ArenaStartDefaultAiHateRateStateAbnormalResponseData>;
public sealed class ArenaStartDefaultAiHateRateStateAbnormalResponseData : AilmentHateData;

/// <summary>
/// The list hangs on the reply itself, as an arena reply has no waves; in the ColosseumStart reply
/// the same base type is an argument of the wave instead.
/// </summary>
public sealed class ArenaStartCharacterPositionListResponseData : CharacterPositionData<
    ArenaStartCharacterPositionListPositionResponseData,
    ArenaStartCharacterPositionListAngleResponseData>;

public sealed class ArenaStartCharacterPositionListPositionResponseData : VectorData;
public sealed class ArenaStartCharacterPositionListAngleResponseData : VectorData;
