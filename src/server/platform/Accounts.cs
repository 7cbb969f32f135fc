using Lumivane.Protocol;
using Lumivane.Server.Host;
using Rook;
using Rook.DTO;
using Rook.DTO.PC;

namespace Lumivane.Server.Platform;

/// <summary>User tokens: a new user, the check of a token, and a fresh token for an old one.</summary>
sealed class Accounts(Services services)
{
    /// <summary>The user of a token. An unknown token is "user.notFound", on which the client starts afresh with a new user.</summary>
    public static PlatformUser Holder(PlatformCall call, string? token) =>
        PlatformUsers.ByToken(call.Work, token) ?? throw new PlatformRefusal(ErrorCode.User.NotFound, 404);

    [PlatformMethod(PlatformMethods.ApplicationCreate)]
    public UserToken Create(PlatformCall call, ApplicationCreate.Data data)
    {
        var (_, token) = PlatformUsers.Create(call.Work, call.DeviceId, services.Now);
        return Token(token);
    }

    [PlatformMethod(PlatformMethods.ApplicationCheck)]
    public object? Check(PlatformCall call, UserToken data)
    {
        Holder(call, data.user?.token);
        return null;
    }

    [PlatformMethod(PlatformMethods.ApplicationReset)]
    public UserToken Reset(PlatformCall call, UserToken data) =>
        Token(PlatformUsers.Reissue(call.Work, Holder(call, data.user?.token).Id, call.DeviceId));

    public static UserToken Token(string token) => new() { user = new() { token = token } };
}
