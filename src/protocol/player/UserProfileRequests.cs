using Halden.Kaleo;

namespace Zuna.Api;

public sealed record UserChangeBirthdayRequest(string birthday) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string birthday, Action<UserChangeBirthdayResponseDto?>? onSuccess, int seq) =>
        new UserChangeBirthdayRequest(birthday).Pair(new UserChangeBirthdayResponse(onSuccess), seq);
}

public sealed class UserChangeBirthdayResponse(Action<UserChangeBirthdayResponseDto?>? onSuccess)
    : ApiResponse<UserChangeBirthdayResponseDto>(onSuccess, reply => reply.userChangeBirthday);

public sealed record UserChangeMessageRequest(string message) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string message, Action<UserChangeMessageResponseDto?>? onSuccess, int seq) =>
        new UserChangeMessageRequest(message).Pair(new UserChangeMessageResponse(onSuccess), seq);
}

public sealed class UserChangeMessageResponse(Action<UserChangeMessageResponseDto?>? onSuccess)
    : ApiResponse<UserChangeMessageResponseDto>(onSuccess, reply => reply.userChangeMessage);

public sealed record UserChangeNameRequest(string name) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string name, Action<UserChangeNameResponseDto?>? onSuccess, int seq) =>
        new UserChangeNameRequest(name).Pair(new UserChangeNameResponse(onSuccess), seq);
}

public sealed class UserChangeNameResponse(Action<UserChangeNameResponseDto?>? onSuccess)
    : ApiResponse<UserChangeNameResponseDto>(onSuccess, reply => reply.userChangeName);

public sealed record UserChangeOptionRequest(UserChangeOptionNoticeDto notice) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        UserChangeOptionNoticeDto notice, Action<UserChangeOptionResponseDto?>? onSuccess, int seq) =>
        new UserChangeOptionRequest(notice).Pair(new UserChangeOptionResponse(onSuccess), seq);
}

public sealed class UserChangeOptionResponse(Action<UserChangeOptionResponseDto?>? onSuccess)
    : ApiResponse<UserChangeOptionResponseDto>(onSuccess, reply => reply.userChangeOption);

public sealed record UserMarkStoreReviewRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<UserMarkStoreReviewResponseDto?>? onSuccess, int seq) =>
        new UserMarkStoreReviewRequest().Pair(new UserMarkStoreReviewResponse(onSuccess), seq);
}

public sealed class UserMarkStoreReviewResponse(Action<UserMarkStoreReviewResponseDto?>? onSuccess)
    : ApiResponse<UserMarkStoreReviewResponseDto>(onSuccess, reply => reply.userMarkStoreReview);
