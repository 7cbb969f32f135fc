/*
 * Carries the server calls for invitation ids. Constructing a connection also starts it: the
 * constructor queues one request and then calls Execute, so the caller has no further step to
 * take. The request's callback puts the reply into _ResponseDto, while onSuccess goes to the base
 * class. Registering alone has its own error path, which turns the listed refusals into an
 * explanation for the player.
 */
using Zuna.Api;

namespace Network;

/// <summary>Reads the player's invitation id, its count and the banners.</summary>
public sealed class InvitationGetConnection : AbstractZunaApiConnection<InvitationGetResponseDto>
{
    public InvitationGetConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(InvitationGetRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Asks whether the player has already entered an invitation id.</summary>
public sealed class InvitationGetRegistrationStatusConnection : AbstractZunaApiConnection<InvitationGetRegistrationStatusResponseDto>
{
    public InvitationGetRegistrationStatusConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(InvitationGetRegistrationStatusRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Enters another player's invitation id.</summary>
public sealed class InvitationRegisterConnection : AbstractZunaApiConnection<InvitationRegisterResponseDto>
{
    static readonly string[] invitationErrorList =
    [
        "invitation.not_found",
        "invitation.unavailable",
        NetworkErrorDefine.INVITATION_ALREADY_REGISTERED,
        NetworkErrorDefine.INVITATION_DUPLICATE_ID,
        NetworkErrorDefine.INVITATION_SELF,
        NetworkErrorDefine.INVITATION_LIMIT,
    ];

    public InvitationRegisterConnection(string invitationId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(InvitationRegisterRequest.CreateAPI(invitationId, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// A listed refusal is explained with the text that Localize gives for the error's own code, so
    /// a code added to invitationErrorList needs a text as well. Other errors keep the base
    /// handling.
    /// </summary>
    protected override IEnumerator OnZunaError(ZunaConnectionError error) =>
        error.Mentions(invitationErrorList)
            ? Explain("invitation.result_window.fail.title", Localize.Get(error.Code))
            : base.OnZunaError(error);
}
