using Rook.DTO;

namespace Rook;

/// <summary>Makes sure that this device holds a user token that the service accepts. Success reports (whether it is new, the token).</summary>
public static class Utility
{
    public static void InitUserToken(string? frmId, Action<bool, string?>? onSuccess, Action<Error>? onError)
    {
        if (!string.IsNullOrEmpty(RookBase.UserToken))
        {
            CheckAndResetUserToken(onSuccess, onError);
            return;
        }
        RookBase.CreateUserToken(frmId, token => onSuccess?.Invoke(true, token), onError);
    }

    /// <summary>Checks the stored token, and renews it where the service allows.</summary>
    public static void CheckAndResetUserToken(Action<bool, string?>? onSuccess, Action<Error>? onError) =>
        RookBase.CheckUserToken(() => onSuccess?.Invoke(false, RookBase.UserToken), error =>
        {
            switch (error.message)
            {
                case ErrorCode.Api.Expired:
                    RookBase.ResetUserToken(token => onSuccess?.Invoke(true, token), onError);
                    break;
                case ErrorCode.User.NotFound when !string.IsNullOrEmpty(RookBase.DeviceLink.MigrationKey):
                    RookBase.DeviceLink.SwitchToActive(token => onSuccess?.Invoke(true, token), onError);
                    break;
                default:
                    onError?.Invoke(error);
                    break;
            }
        });

    /// <summary>Forgets the stored token and starts over.</summary>
    public static void RecreateUserToken(string? frmId, Action<bool, string?>? onSuccess, Action<Error>? onError)
    {
        RookBase.PurgeUserToken();
        InitUserToken(frmId, onSuccess, onError);
    }
}
