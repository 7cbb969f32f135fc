/*
 * Sends the requests of the gift box: two kinds of waiting page, the history, and the opening of
 * gifts. Each constructor adds its requests and ends with Execute, so creating the object is all a
 * caller does, and whatever a request needs must be set before that last call. Replies land in the
 * _ResponseDto fields through the callbacks.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads a sorted and filtered page of waiting gifts.</summary>
public sealed class GiftSortListConnection : AbstractZunaApiConnection<GiftSortListResponseDto>
{
    public GiftSortListConnection(GiftSortListConnectionSetting setting, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // The request takes its arguments in another order than the setting: the gift type comes
        // third and the sort type only after the filters. A null rarity filter is passed on as
        // null.
        AddApiMethod(GiftSortListRequest.CreateAPI(
            setting.limit, setting.offset, setting.giftType, setting.cardRarities?.ToList(), setting.abilityRarities,
            setting.giftSortType, setting.order, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Reads a plain page of waiting gifts.</summary>
public sealed class GiftListConnection : AbstractZunaApiConnection<GiftListResponseDto>
{
    public GiftListConnection(GiftListConnectionSetting setting, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(GiftListRequest.CreateAPI(
            setting.limit, setting.offset, Names(setting.gift_types), Names(setting.expirations), setting.order,
            dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>
    /// Sends enum members by name, so [CARD, OTHER] becomes "CARD", "OTHER", and renaming a member
    /// changes the request. A null filter becomes an empty array.
    /// </summary>
    static string[] Names<T>(T[]? members) where T : Enum => [.. (members ?? []).Select(member => member.ToString())];
}

/// <summary>Reads a page of opened gifts.</summary>
public sealed class GiftHistoryConnection : AbstractZunaApiConnection<GiftHistoryResponseDto>
{
    public GiftHistoryConnection(int limit, int offset, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(GiftHistoryRequest.CreateAPI(limit, offset, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Opens gifts and counts those that are left.</summary>
public sealed class GiftOpenConnection : AbstractZunaApiConnection<GiftOpenResponseDto, GiftCountResponseDto>
{
    /// <summary>
    /// Errors that are explained to the player in a window; the rest go to the base class.
    /// </summary>
    static readonly List<string> _giftOpenErrorList =
    [
        NetworkErrorDefine.GIFT_LIMIT,
        NetworkErrorDefine.ITEM_EXPIRED,
        NetworkErrorDefine.ITEM_LIMIT,
        NetworkErrorDefine.ITEM_NOT_HAVE,
        NetworkErrorDefine.INVALID,
        NetworkErrorDefine.NOT_FOUND,
    ];

    public GiftOpenConnection(List<string> giftIds, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // The count must follow the opening, or it would still include the gifts being opened. It
        // has a reply field of its own, _ResponseDto2.
        AddApiMethod(GiftOpenRequest.CreateAPI(giftIds, dto => _ResponseDto = dto, 1));
        AddApiMethod(GiftCountRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        // The ids do not tell what the gifts hold, so no narrower set of reads can be chosen here.
        SetUpdateableApi(AnyReward);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// The message is looked up by the error's code, so a code added to the list also needs a text
    /// under that key.
    /// </summary>
    protected override IEnumerator OnZunaError(ZunaConnectionError error) =>
        error.Mentions(_giftOpenErrorList)
            ? Explain("giftbox.common.error.title", Localize.Get(error.Code))
            : base.OnZunaError(error);
}
