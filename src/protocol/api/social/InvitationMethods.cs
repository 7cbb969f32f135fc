/*
 * Declares three API calls about invitation ids, each as a request record, a response class and
 * the data object its reply is read into. CreateAPI builds the request with the caller's sequence
 * number and pairs it with a response that holds the callback. That response picks its own field
 * out of the shared ZunaResponseDto, to which this code adds one nullable field per call.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public InvitationGetResponseDto? invitationGet;
    public InvitationGetRegistrationStatusResponseDto? invitationGetRegistrationStatus;
    public InvitationRegisterResponseDto? invitationRegister;
}

/// <summary>Reads the player's invitation id and how many have used it.</summary>
public sealed record InvitationGetRequest : ApiRequest
{
    /// <summary>
    /// Has to be written out, because the constructor taking seq stops the compiler from supplying
    /// a parameterless one. It leaves sequence as the base record set it.
    /// </summary>
    public InvitationGetRequest()
    {
    }

    internal InvitationGetRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<InvitationGetResponseDto?>? onSuccess, int seq) =>
        new InvitationGetRequest(seq).Pair(new InvitationGetResponse(onSuccess));
}

public sealed class InvitationGetResponse(Action<InvitationGetResponseDto?>? onSuccess)
    : ApiResponse<InvitationGetResponseDto>(onSuccess, reply => reply.invitationGet);

public sealed class InvitationGetResponseDto
{
    public string invitation_id = "";
    public int invitation_count;
    /// <summary>
    /// Starts as an empty array, so a loop over it works even when nothing has been assigned.
    /// </summary>
    public InvitationGetBannersResponseData[] banners = [];
}

public sealed class InvitationGetBannersResponseData
{
    public string banner_id = "";
    public string? image_path;
    public InvitationGetBannersLinkResponseData? link;
}

public sealed class InvitationGetBannersLinkResponseData : BannerLinkData;

/// <summary>Asks whether the player has already entered an invitation id.</summary>
public sealed record InvitationGetRegistrationStatusRequest : ApiRequest
{
    public InvitationGetRegistrationStatusRequest()
    {
    }

    internal InvitationGetRegistrationStatusRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<InvitationGetRegistrationStatusResponseDto?>? onSuccess, int seq) =>
        new InvitationGetRegistrationStatusRequest(seq).Pair(new InvitationGetRegistrationStatusResponse(onSuccess));
}

public sealed class InvitationGetRegistrationStatusResponse(Action<InvitationGetRegistrationStatusResponseDto?>? onSuccess)
    : ApiResponse<InvitationGetRegistrationStatusResponseDto>(onSuccess, reply => reply.invitationGetRegistrationStatus);

public sealed class InvitationGetRegistrationStatusResponseDto
{
    public bool already_registered;
}

/// <summary>Enters another player's invitation id.</summary>
public sealed record InvitationRegisterRequest(string invitation_id) : ApiRequest
{
    /// <summary>
    /// Takes the primary constructor's value. The property below is declared by hand, so the record
    /// generates none, and without this initializer the id would be dropped.
    /// </summary>
    readonly string _invitation_id = invitation_id;

    public string invitation_id { get => _invitation_id; init => _invitation_id = value; }

    /// <summary>
    /// Chains to the primary constructor, as the language demands of a record that has one, so the
    /// id is stored before sequence is set.
    /// </summary>
    internal InvitationRegisterRequest(string invitation_id, int seq)
        : this(invitation_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string invitation_id, Action<InvitationRegisterResponseDto?>? onSuccess, int seq) =>
        new InvitationRegisterRequest(invitation_id, seq).Pair(new InvitationRegisterResponse(onSuccess));
}

public sealed class InvitationRegisterResponse(Action<InvitationRegisterResponseDto?>? onSuccess)
    : ApiResponse<InvitationRegisterResponseDto>(onSuccess, reply => reply.invitationRegister);

public sealed class InvitationRegisterResponseDto : SuccessData;
