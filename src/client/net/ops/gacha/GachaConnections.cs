/*
 * Reads the lottery lineup, draws from a slot, and reads a series' chances. The two plain reads
 * pass enableCache: false and set no flags, while a draw passes true and names AnyReward, since a
 * prize may be of any kind.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the lottery lineup.</summary>
public sealed class GachaListConnection : AbstractZunaApiConnection<GachaListResponseDto>
{
    public GachaListConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(GachaListRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Draws from a slot and reads its series again.</summary>
public sealed class GachaDrawConnection : AbstractZunaApiConnection<GachaDrawResponseDto, MissionCheckResponseDto, GachaGetResponseDto>
{
    /// <summary>
    /// The series id serves twice, for the draw and for reading the series again, so the third slot
    /// describes the very series drawn from.
    /// </summary>
    public GachaDrawConnection(string gachaSeriesId, string gachaId, int drawCount, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(GachaDrawRequest.CreateAPI(gachaSeriesId, gachaId, drawCount, dto => _ResponseDto = dto, 1));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        AddApiMethod(GachaGetRequest.CreateAPI(gachaSeriesId, dto => _ResponseDto3 = dto, 3));
        SetUpdateableApi(AnyReward);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the chances of a series, or those of its fixed reward.</summary>
public sealed class GachaAppearanceRateConnection : AbstractZunaApiConnection<GachaAppearanceRateResponseDto>
{
    /// <summary>
    /// The flag picks which table of chances comes back; both have the same reply type, so the
    /// caller must remember which it asked for.
    /// </summary>
    public GachaAppearanceRateConnection(string gachaSeriesId, bool isFixedReward, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(GachaAppearanceRateRequest.CreateAPI(gachaSeriesId, isFixedReward, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}
