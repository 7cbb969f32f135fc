/*
 * Builds the calls that change a player's profile, and pairs each with the response that takes its
 * answer. CreateAPI makes a request carrying the new value and the caller's sequence number, wraps
 * the callback in the matching response type, and joins the two through Pair. The response gives
 * its base a selector that takes one field out of the shared ZunaResponseDto. A new value is
 * neither checked nor trimmed here, so callers have to pass what they want sent.
 */
using Halden.Kaleo;

namespace Zuna.Api;

/// <summary>
/// The property is declared by hand under the parameter's name, so the compiler generates none; the
/// field initialiser is what carries the constructor argument into it.
/// </summary>
public sealed record UserChangeBirthdayRequest(string birthday) : ApiRequest
{
    readonly string _birthday = birthday;

    /// <summary>
    /// An init accessor may write a readonly field, and it runs after the constructor, so a value
    /// given in an object initialiser or a with expression replaces the argument.
    /// </summary>
    public string birthday { get => _birthday; init => _birthday = value; }

    /// <summary>
    /// Chains to the primary constructor, as a record with a parameter list requires, so the value
    /// is stored before the inherited sequence is set.
    /// </summary>
    internal UserChangeBirthdayRequest(string birthday, int seq)
        : this(birthday) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string birthday, Action<UserChangeBirthdayResponseDto?>? onSuccess, int seq) =>
        new UserChangeBirthdayRequest(birthday, seq).Pair(new UserChangeBirthdayResponse(onSuccess));
}

public sealed class UserChangeBirthdayResponse(Action<UserChangeBirthdayResponseDto?>? onSuccess)
    : ApiResponse<UserChangeBirthdayResponseDto>(onSuccess, reply => reply.userChangeBirthday);

public sealed record UserChangeMessageRequest(string message) : ApiRequest
{
    readonly string _message = message;

    public string message { get => _message; init => _message = value; }

    internal UserChangeMessageRequest(string message, int seq)
        : this(message) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string message, Action<UserChangeMessageResponseDto?>? onSuccess, int seq) =>
        new UserChangeMessageRequest(message, seq).Pair(new UserChangeMessageResponse(onSuccess));
}

/// <summary>
/// The reply classes of the changes look alike but are separate types, so a selector naming another
/// change's field does not compile.
/// </summary>
public sealed class UserChangeMessageResponse(Action<UserChangeMessageResponseDto?>? onSuccess)
    : ApiResponse<UserChangeMessageResponseDto>(onSuccess, reply => reply.userChangeMessage);

public sealed record UserChangeNameRequest(string name) : ApiRequest
{
    readonly string _name = name;

    public string name { get => _name; init => _name = value; }

    internal UserChangeNameRequest(string name, int seq)
        : this(name) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string name, Action<UserChangeNameResponseDto?>? onSuccess, int seq) =>
        new UserChangeNameRequest(name, seq).Pair(new UserChangeNameResponse(onSuccess));
}

public sealed class UserChangeNameResponse(Action<UserChangeNameResponseDto?>? onSuccess)
    : ApiResponse<UserChangeNameResponseDto>(onSuccess, reply => reply.userChangeName);

public sealed record UserChangeOptionRequest(UserChangeOptionNoticeDto notice) : ApiRequest
{
    readonly UserChangeOptionNoticeDto _notice = notice;

    /// <summary>
    /// Holds the caller's object itself, not a copy: switching other after the request is built
    /// changes this request too.
    /// </summary>
    public UserChangeOptionNoticeDto notice { get => _notice; init => _notice = value; }

    internal UserChangeOptionRequest(UserChangeOptionNoticeDto notice, int seq)
        : this(notice) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        UserChangeOptionNoticeDto notice, Action<UserChangeOptionResponseDto?>? onSuccess, int seq) =>
        new UserChangeOptionRequest(notice, seq).Pair(new UserChangeOptionResponse(onSuccess));
}

public sealed class UserChangeOptionResponse(Action<UserChangeOptionResponseDto?>? onSuccess)
    : ApiResponse<UserChangeOptionResponseDto>(onSuccess, reply => reply.userChangeOption);

public sealed record UserMarkStoreReviewRequest : ApiRequest
{
    /// <summary>
    /// Only for building the request without a number; sequence then keeps whatever ApiRequest
    /// starts it with.
    /// </summary>
    public UserMarkStoreReviewRequest()
    {
    }

    internal UserMarkStoreReviewRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserMarkStoreReviewResponseDto?>? onSuccess, int seq) =>
        new UserMarkStoreReviewRequest(seq).Pair(new UserMarkStoreReviewResponse(onSuccess));
}

public sealed class UserMarkStoreReviewResponse(Action<UserMarkStoreReviewResponseDto?>? onSuccess)
    : ApiResponse<UserMarkStoreReviewResponseDto>(onSuccess, reply => reply.userMarkStoreReview);
