using GameEnum;
using Lumivane.Server.Platform;

namespace Lumivane.Server.Game;

/// <summary>
/// The battle that a player has started and not ended. Until the client confirms that the start's answer arrived, the start's
/// cache key is offered again after a login, so that the client can repeat the start and get the same battle.
/// </summary>
public sealed class OpenBattle
{
    public ApiCacheKeyKeyType kind;
    public string token = "";

    /// <summary>The start's cache key while its answer may have been lost; empty once the client has it.</summary>
    public string pending_key = "";

    /// <summary>The device that held the account when the battle was started.</summary>
    public string device = "";

    public bool IsOpen => kind != ApiCacheKeyKeyType.NONE;

    /// <summary>Records a start; called inside the start's batch, whose cache key it keeps.</summary>
    public static void Start(Call call, ApiCacheKeyKeyType kind, string token)
    {
        call.Player.Set(new OpenBattle
        {
            kind = kind,
            token = token,
            pending_key = call.CacheKey ?? "",
            device = PlatformUsers.ByUid(call.Work, call.Player.Uid)?.DeviceId ?? "",
        });
        call.KeepReplyWithBattle(starts: true);
    }

    public static void End(Call call)
    {
        call.Player.Set(new OpenBattle());
        call.KeepReplyWithBattle();
    }

    /// <summary>Whether tokens that a client holds are those of the open battle, or there is none.</summary>
    public bool Matches(string? arena, string? quest, string? colosseum) => kind switch
    {
        ApiCacheKeyKeyType.QUEST => quest == token,
        ApiCacheKeyKeyType.ARENA => arena == token,
        ApiCacheKeyKeyType.COLOSSEUM => colosseum == token,
        _ => true,
    };

    /// <summary>
    /// Whether a device that holds no battle may log in without losing this one: it is that device's own start, whose answer it
    /// never kept (a full disk, or the game closed before it was written), and which the start's key repeats after the login.
    /// </summary>
    public bool IsUnkeptStartOf(string deviceId) => IsStartedOn(deviceId) && pending_key.Length > 0;

    /// <summary>Whether this open battle was started on that device; a battle recorded before the device was noted counts for none.</summary>
    public bool IsStartedOn(string deviceId) => IsOpen && device.Length > 0 && device == deviceId;
}
