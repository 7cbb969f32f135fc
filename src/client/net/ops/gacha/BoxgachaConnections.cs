/*
 * Reads, draws from and moves through the boxes of a box gacha, and lists their prizes. Two kinds
 * of id are in play: drawing and proceeding act on one box, while reading the current box or the
 * prize list takes the group's id. Drawing and proceeding therefore take both, and end by reading
 * the group again, so the callback finds the box's new state in the second slot.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads an event and the current box of its group of boxes.</summary>
public sealed class BoxgachaGetConnection : AbstractZunaApiConnection<EventGetResponseDto, BoxgachaGetResponseDto>
{
    /// <param name="gachaId">The box gacha group's id.</param>
    public BoxgachaGetConnection(string eventId, string gachaId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(EventGetRequest.CreateAPI(eventId, dto => _ResponseDto = dto, 1));
        AddApiMethod(BoxgachaGetRequest.CreateAPI(gachaId, dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(ItemList | UserKeyItem);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Draws from the current box and reads it again.</summary>
public sealed class BoxgachaDrawConnection : AbstractZunaApiConnection<BoxgachaDrawResponseDto, BoxgachaGetResponseDto>
{
    /// <summary>
    /// The count is not limited here. UserBoxgachaInfo.maxDrawCount gives the bound: with 37
    /// materials, a price of 5 and a draw limit of 20, 37 / 5 gives 7 draws.
    /// </summary>
    public BoxgachaDrawConnection(string gachaId, int drawCount, string gachaGroupId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(BoxgachaDrawRequest.CreateAPI(gachaId, drawCount, dto => _ResponseDto = dto, 1));
        AddApiMethod(BoxgachaGetRequest.CreateAPI(gachaGroupId, dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(AnyReward);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Leaves the current box and reads the next.</summary>
public sealed class BoxgachaProceedConnection : AbstractZunaApiConnection<BoxgachaProceedResponseDto, BoxgachaGetResponseDto>
{
    /// <summary>
    /// Both ids are strings, so a swap would compile: the box being left comes first, its group
    /// second.
    /// </summary>
    public BoxgachaProceedConnection(string boxGachaId, string boxGroupGachaId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(BoxgachaProceedRequest.CreateAPI(boxGachaId, dto => _ResponseDto = dto, 1));
        AddApiMethod(BoxgachaGetRequest.CreateAPI(boxGroupGachaId, dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(ItemList);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the prizes of every box of a group.</summary>
public sealed class BoxgachaAppearanceConnection : AbstractZunaApiConnection<BoxgachaGetAppearanceListResponseDto>
{
    public BoxgachaAppearanceConnection(string gachaGroupId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(BoxgachaGetAppearanceListRequest.CreateAPI(gachaGroupId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: false, interrupt: false);
    }
}
