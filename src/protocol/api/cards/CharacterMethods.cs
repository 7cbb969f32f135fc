/*
 * Defines the calls that mark characters and dresses as seen, save worn dresses, and read or
 * choose the room's characters and the player's honor. A caller uses a request's static CreateAPI,
 * which builds the numbered request and pairs it with a response object that carries the callback.
 * That response gives its base class a selector that picks the method's own slot out of
 * ZunaResponseDto, so slot, selector and DTO type must agree. NewDressData and NewCharacterData
 * are common bases for the replies of other methods that hand out dresses or characters.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// A slot stays null until something fills it, so whoever reads one must expect null. A new
    /// method needs its own slot here, because its response class selects the reply by this field.
    /// </summary>
    public CharacterMarkResponseDto? characterMark;
    public CharacterSetDressResponseDto? characterSetDress;
    public DressMarkResponseDto? dressMark;
    public FavoriteListResponseDto? favoriteList;
    public FavoriteSetResponseDto? favoriteSet;
    public HonorSelectResponseDto? honorSelect;
}

/// <summary>A dress that the player has just obtained, with the card story that it unlocks.</summary>
public class NewDressData
{
    public string dress_id = "";
    public string card_story_id = "";
}

/// <summary>A character who has just joined the player.</summary>
public class NewCharacterData
{
    public string character_id = "";
}

/// <summary>Marks a character as no longer new.</summary>
public sealed record CharacterMarkRequest(string character_id) : ApiRequest
{
    /// <summary>
    /// The initializer carries the constructor argument into the record. Since a property of the
    /// same name is declared below, the compiler generates none for the positional parameter, and
    /// without this assignment the argument would be lost.
    /// </summary>
    readonly string _character_id = character_id;

    /// <summary>
    /// An init accessor may write a readonly field, so an object initializer or a with expression
    /// can replace the id while a record is being built, but nothing can assign it afterwards.
    /// </summary>
    public string character_id { get => _character_id; init => _character_id = value; }

    /// <summary>
    /// A further constructor of a positional record has to chain to the primary one, so the id is
    /// set first and sequence second.
    /// </summary>
    internal CharacterMarkRequest(string character_id, int seq)
        : this(character_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string character_id, Action<CharacterMarkResponseDto?>? onSuccess, int seq) =>
        new CharacterMarkRequest(character_id, seq).Pair(new CharacterMarkResponse(onSuccess));
}

/// <summary>
/// Callback and selector both go straight to the base class. The callback may be null, and its
/// argument is nullable too, so a handler must cope with a missing DTO.
/// </summary>
public sealed class CharacterMarkResponse(Action<CharacterMarkResponseDto?>? onSuccess)
    : ApiResponse<CharacterMarkResponseDto>(onSuccess, reply => reply.characterMark);

/// <summary>
/// Adds no members, but its separate type matters: a selector that returned another method's slot
/// would not compile, which it would if the methods shared one DTO class.
/// </summary>
public sealed class CharacterMarkResponseDto : SuccessData;

/// <summary>Saves what a character wears.</summary>
public sealed record CharacterSetDressRequest(string character_id, List<CharacterSetDressDressesDto> dresses) : ApiRequest
{
    readonly string _character_id = character_id;
    /// <summary>
    /// Holds the caller's list itself, not a copy, so entries added or removed later show in the
    /// request as well.
    /// </summary>
    readonly List<CharacterSetDressDressesDto> _dresses = dresses;

    public string character_id { get => _character_id; init => _character_id = value; }
    public List<CharacterSetDressDressesDto> dresses { get => _dresses; init => _dresses = value; }

    internal CharacterSetDressRequest(string character_id, List<CharacterSetDressDressesDto> dresses, int seq)
        : this(character_id, dresses) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string character_id, List<CharacterSetDressDressesDto> dresses, Action<CharacterSetDressResponseDto?>? onSuccess, int seq) =>
        new CharacterSetDressRequest(character_id, dresses, seq).Pair(new CharacterSetDressResponse(onSuccess));
}

/// <summary>
/// List is invariant, so a caller must build a list of exactly this type; a list of DressSlotData
/// is not accepted.
/// </summary>
public sealed class CharacterSetDressDressesDto : DressSlotData;

public sealed class CharacterSetDressResponse(Action<CharacterSetDressResponseDto?>? onSuccess)
    : ApiResponse<CharacterSetDressResponseDto>(onSuccess, reply => reply.characterSetDress);

public sealed class CharacterSetDressResponseDto : SuccessData;

/// <summary>Marks a character's new dresses as seen.</summary>
public sealed record DressMarkRequest(string character_id) : ApiRequest
{
    readonly string _character_id = character_id;

    /// <summary>
    /// The request carries no dress ids, so one call can only address the character as a whole.
    /// </summary>
    public string character_id { get => _character_id; init => _character_id = value; }

    internal DressMarkRequest(string character_id, int seq)
        : this(character_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string character_id, Action<DressMarkResponseDto?>? onSuccess, int seq) =>
        new DressMarkRequest(character_id, seq).Pair(new DressMarkResponse(onSuccess));
}

public sealed class DressMarkResponse(Action<DressMarkResponseDto?>? onSuccess)
    : ApiResponse<DressMarkResponseDto>(onSuccess, reply => reply.dressMark);

public sealed class DressMarkResponseDto : SuccessData;

/// <summary>Reads the characters who appear in the player's room.</summary>
public sealed record FavoriteListRequest : ApiRequest
{
    /// <summary>
    /// Has to be written out, because the constructor with seq stops the compiler from adding a
    /// parameterless one. It leaves sequence at the value the base class gives it.
    /// </summary>
    public FavoriteListRequest()
    {
    }

    internal FavoriteListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<FavoriteListResponseDto?>? onSuccess, int seq) =>
        new FavoriteListRequest(seq).Pair(new FavoriteListResponse(onSuccess));
}

public sealed class FavoriteListResponse(Action<FavoriteListResponseDto?>? onSuccess)
    : ApiResponse<FavoriteListResponseDto>(onSuccess, reply => reply.favoriteList);

public sealed class FavoriteListResponseDto
{
    public FavoriteListListResponseData[] list = [];
    /// <summary>
    /// The list starts as an empty array, so its length alone cannot tell an empty answer from one
    /// that was never filled in. This flag is a separate value and is false unless set.
    /// </summary>
    public bool is_actually_empty;
}

public sealed class FavoriteListListResponseData
{
    public string character_id = "";
}

/// <summary>Chooses the characters who appear in the player's room.</summary>
public sealed record FavoriteSetRequest(List<string> character_ids) : ApiRequest
{
    /// <summary>
    /// Record equality compares lists by reference, so two requests with the same ids in different
    /// lists are not equal.
    /// </summary>
    readonly List<string> _character_ids = character_ids;

    public List<string> character_ids { get => _character_ids; init => _character_ids = value; }

    internal FavoriteSetRequest(List<string> character_ids, int seq)
        : this(character_ids) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(List<string> character_ids, Action<FavoriteSetResponseDto?>? onSuccess, int seq) =>
        new FavoriteSetRequest(character_ids, seq).Pair(new FavoriteSetResponse(onSuccess));
}

public sealed class FavoriteSetResponse(Action<FavoriteSetResponseDto?>? onSuccess)
    : ApiResponse<FavoriteSetResponseDto>(onSuccess, reply => reply.favoriteSet);

public sealed class FavoriteSetResponseDto : SuccessData;

/// <summary>Chooses the player's honor.</summary>
public sealed record HonorSelectRequest(string honor_id) : ApiRequest
{
    readonly string _honor_id = honor_id;

    public string honor_id { get => _honor_id; init => _honor_id = value; }

    internal HonorSelectRequest(string honor_id, int seq)
        : this(honor_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string honor_id, Action<HonorSelectResponseDto?>? onSuccess, int seq) =>
        new HonorSelectRequest(honor_id, seq).Pair(new HonorSelectResponse(onSuccess));
}

public sealed class HonorSelectResponse(Action<HonorSelectResponseDto?>? onSuccess)
    : ApiResponse<HonorSelectResponseDto>(onSuccess, reply => reply.honorSelect);

public sealed class HonorSelectResponseDto : SuccessData;
