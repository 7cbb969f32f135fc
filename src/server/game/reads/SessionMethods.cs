using GameEnum;
using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The methods of the session itself: master tables by hash, the pending battle key, and the ban state.</summary>
sealed class SessionMethods(Services services)
{
    /// <summary>A table's rows and hash; only the hash when the client's copy is current. Settings always travel whole.</summary>
    [ApiMethod]
    public ResponseMasterDtoBase MasterGet(Call call, MasterGetRequest request)
    {
        var table = call.Content.Master(request.key);
        if (table == null || !GameContent.IsServed(request.key))
            throw ApiRefusal.Parameter($"There is no master table {request.key}.");
        if (table is SettingsMasterResponseDto settings)
            return WithAddresses(settings);
        if (request.hash == table.hash)
        {
            var bare = (ResponseMasterDtoBase)Activator.CreateInstance(table.GetType())!;
            bare.hash = table.hash;
            return bare;
        }
        return table;
    }

    // Where the static files lie depends on the port of this run, so the setting is added here rather than written in content/.
    SettingsMasterResponseDto WithAddresses(SettingsMasterResponseDto settings) => new()
    {
        hash = settings.hash,
        data = [.. settings.data ?? [], new SettingsMasterResponseData { key = "stat.url", str_value = services.Address + "/stat" }],
    };

    [ApiMethod]
    public ApicachekeyGetResponseDto ApicachekeyGet(Call call, ApicachekeyGetRequest request)
    {
        var battle = call.Player.Get<OpenBattle>();
        return battle.IsOpen && battle.pending_key.Length > 0
            ? new() { key_type = battle.kind, api_cache_key = battle.pending_key, success = true }
            : new() { key_type = ApiCacheKeyKeyType.NONE, success = true };
    }

    [ApiMethod]
    public ApicachekeyRemoveResponseDto ApicachekeyRemove(Call call, ApicachekeyRemoveRequest request)
    {
        call.Player.Get<OpenBattle>().pending_key = "";
        return new() { success = true };
    }

    [ApiMethod]
    public UserCheckInterruptedDataResponseDto UserCheckInterruptedData(Call call, UserCheckInterruptedDataRequest request) =>
        new() { is_valid = call.Player.Get<OpenBattle>().Matches(request.arena_token, request.quest_token, request.colosseum_token) };

    [ApiMethod]
    public UserBanResponseDto UserBan(Call call, UserBanRequest request)
    {
        var ban = services.Controls.BanOf(call.Player.Uid);
        return ban == null
            ? new() { ban_type = nameof(BanType.NORMAL) }
            : new()
            {
                ban_type = ban.Type.ToString(),
                ban_message = ban.Message,
                term = new() { start = (ulong)ban.Start, end = (ulong)ban.End },
            };
    }
}

/// <summary>
/// A table's request as the services read it out of a batch: the "masterGet" entry's key and hash, whichever table's request the
/// client made it from.
/// </summary>
sealed record MasterGetRequest(string key, string? hash) : ApiRequest
{
    public string? hash { get; init; } = hash ?? "";
}
