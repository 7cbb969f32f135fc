/*
 * Carries the two server calls for gift codes: one reads the campaigns, the other redeems a code
 * for one of them. Both start from their constructor, and the reply lands in _ResponseDto. When
 * redeeming fails for a listed reason, the error becomes a short tag inside one common text.
 */
using Zuna.Api;

namespace Network;

/// <summary>Reads the campaigns that accept gift codes.</summary>
public sealed class SerialListConnection : AbstractZunaApiConnection<SerialListResponseDto>
{
    public SerialListConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(SerialListRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Redeems a gift code. A refusal shows only a tag of its reason, which support can read.</summary>
public sealed class SerialRegisterConnection : AbstractZunaApiConnection<SerialRegisterResponseDto>
{
    /// <summary>
    /// Goes to GetHashedErrorCode for each tag, so a new value changes what players quote to
    /// support.
    /// </summary>
    const int TagLength = 3;

    static readonly List<string> invitationErrorList =
    [
        "serial.invalid",
        NetworkErrorDefine.SERIAL_ALREADY_REGISTERED,
        NetworkErrorDefine.SERIAL_EXPIRATION,
        NetworkErrorDefine.SERIAL_LIMIT_PER_USER,
        NetworkErrorDefine.SERIAL_TOTAL_USAGE_LIMIT,
    ];

    public SerialRegisterConnection(SerialCampaignInfo campaign, string serialCode, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // Set before Execute, so that the campaign is in place for whatever the request sets off.
        this.campaign = campaign;
        AddApiMethod(SerialRegisterRequest.CreateAPI(campaign.serialId, serialCode, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>The campaign whose code is redeemed.</summary>
    public SerialCampaignInfo campaign { get; }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        // Errors outside the list, such as those that are not about the code itself, keep the base
        // handling.
        if (!error.Mentions(invitationErrorList))
            return base.OnZunaError(error);
        // The tag is taken from the error's code, so support can tell apart refusals that look
        // alike to the player but for this tag.
        var tag = ZunaConnectionError.GetHashedErrorCode(error.Code, TagLength)!;
        return Explain("serial.result_window.fail.title", Localize.Get("serial.not_found_1100", tag));
    }
}
