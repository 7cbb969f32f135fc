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

    /// <summary>
    /// A user for the device. A device that was given one and never played asks again only when it never kept the answer (it ended as
    /// it wrote the record): it takes that user up with a new token, and no user is left over that no device can play.
    /// </summary>
    [PlatformMethod(PlatformMethods.ApplicationCreate)]
    public UserToken Create(PlatformCall call, ApplicationCreate.Data data)
    {
        if (PlatformUsers.Unplayed(call.Work, call.DeviceId) is { } given)
            return Token(PlatformUsers.Reissue(call.Work, given.Id, call.DeviceId));
        var (_, token) = PlatformUsers.Create(call.Work, call.DeviceId, services.Now);
        return Token(token);
    }

    /// <summary>
    /// A token that a reset on this device replaced is "api.expired", not unknown: the device missed the answer, and a new user would
    /// lose the player's account. It resets again.
    /// </summary>
    [PlatformMethod(PlatformMethods.ApplicationCheck)]
    public object? Check(PlatformCall call, UserToken data)
    {
        var token = data.user?.token;
        if (PlatformUsers.ByToken(call.Work, token) == null && PlatformUsers.ByResetToken(call.Work, token, call.DeviceId) != null)
            throw new PlatformRefusal(ErrorCode.Api.Expired);
        Holder(call, token);
        return null;
    }

    [PlatformMethod(PlatformMethods.ApplicationReset)]
    public UserToken Reset(PlatformCall call, UserToken data)
    {
        var token = data.user?.token;
        var user = PlatformUsers.ByToken(call.Work, token)
            ?? PlatformUsers.ByResetToken(call.Work, token, call.DeviceId)
            ?? Holder(call, token);
        return Token(PlatformUsers.Reset(call.Work, user.Id, call.DeviceId, token!));
    }

    public static UserToken Token(string token) => new() { user = new() { token = token } };
}
