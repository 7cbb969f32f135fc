using System.Buffers;
using System.Text.Json;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;
using Lumivane.Server.Storage;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Game;

/// <summary>
/// "/login" and "/api". A batch runs in one transaction together with the storing of its reply under its cache key, so that a
/// repeated key is answered from the store with no second effect, also after a crash; nothing is answered before it is kept.
/// </summary>
sealed class GameEndpoints(Services services)
{
    const int CacheKeyLimit = 128;

    /// <summary>How long a stored reply of a battle answers its key again at most, for a player who starts no other battle.</summary>
    const long ReplyLife = 30L * 24 * 60 * 60 * 1000;

    readonly Dictionary<string, ApiHandler> handlers = ApiMethodAttribute.All(services);

    string Key => services.Settings.ConnectionKey;

    [Endpoint("POST", WirePaths.Login)]
    public async Task Login(HttpContext context)
    {
        try
        {
            RefuseDuringMaintenance();
            var body = await GameWire.ReadBody(context, Key);
            var token = body.TryGetProperty("token", out var given) && given.ValueKind == JsonValueKind.String ? given.GetString() : null;
            var ticket = await services.Store.InTransaction(work =>
            {
                var user = PlatformUsers.ByToken(work, token) ?? throw new ApiRefusal(ApiRefusal.InvalidToken, "Unknown user token.", 401);
                // A new session: of what the earlier ones left, only the replies that may still be asked for stay (and the last one),
                // so that a store of an earlier build, which kept every reply, shrinks at each player's next login.
                work.Execute("""
                    DELETE FROM game_reply WHERE user_id = $user AND (created < $before OR cache_key NOT IN (SELECT value FROM json_each($kept))
                        AND created < (SELECT max(created) FROM game_reply WHERE user_id = $user AND cache_key NOT IN (SELECT value FROM json_each($kept))))
                    """, ("$user", user.Id), ("$before", services.Now - ReplyLife), ("$kept", BattleReplies.Kept(new Player(work, user.Id, user.Uid))));
                services.Area<GameAccounts>().Open(work, user);
                return Tickets.Issue(work, user.Id, services.Now);
            });
            context.Response.Headers["x-ticket"] = ticket;
            context.Response.Headers[WireHeaders.ServerVersion] = GameWire.ServerVersion;
            await Answer(context, """{"success":true}"""u8.ToArray());
        }
        catch (ApiRefusal refusal)
        {
            await Refuse(context, refusal);
        }
        catch (StoreDiskException failure)
        {
            await Refuse(context, ApiRefusal.UnsavedFor(failure));
        }
    }

    [Endpoint("POST", WirePaths.Api)]
    public async Task Api(HttpContext context)
    {
        try
        {
            RefuseDuringMaintenance();
            if (services.Controls.TakeRefusedCall())
                throw new ApiRefusal(ApiRefusal.Refused, "The host was told to refuse this call.");
            var batch = new Batch(await GameWire.ReadBody(context, Key), handlers);
            var cacheKey = context.Request.Headers[WireHeaders.CacheKey].ToString() is { Length: > 0 } key ? key : null;
            if (cacheKey?.Length > CacheKeyLimit)
                throw ApiRefusal.Parameter("The cache key is too long.");
            var ticket = context.Request.Headers[WireHeaders.Ticket].ToString();
            var reply = await services.Store.InTransaction(work => Run(work, batch, ticket, cacheKey));
            await Answer(context, reply);
        }
        catch (ApiRefusal refusal)
        {
            await Refuse(context, refusal);
        }
        catch (StoreDiskException failure)
        {
            await Refuse(context, ApiRefusal.UnsavedFor(failure));
        }
    }

    byte[] Run(Transaction work, Batch batch, string ticket, string? cacheKey)
    {
        var (userId, uid) = Tickets.Holder(work, ticket) ?? throw new ApiRefusal(ApiRefusal.InvalidToken, "Unknown ticket.", 401);
        if (cacheKey != null && StoredReply(work, userId, cacheKey) is { } stored)
            return stored;
        if (services.Controls.BanOf(uid)?.Refuses(services.Now) == true && batch.Methods.Any(method => method != "userBan"))
            throw new ApiRefusal("ban.invalid", "The player is banned.", 403);

        var player = new Player(work, userId, uid);
        var call = new Call(services, work, player, cacheKey);
        var results = batch.Run(call);
        player.Save();
        var reply = Write(results, player);
        if (cacheKey != null)
            Keep(work, call, reply);
        return reply;
    }

    // The reply is kept under its key, and the replies that no client can ask for again go in the same transaction, so that the
    // store holds a few replies a player rather than one a call. The client runs its calls one at a time and repeats a call only
    // until it has its answer, so a new key means that every earlier call has been answered or given up; only a battle's keys are
    // kept by the client past that (BattleReplies), and only a purchase recovered from the store is sent beside the call under way
    // (Call.SentBesideOthers), which drops nothing.
    void Keep(Transaction work, Call call, byte[] reply)
    {
        var player = call.Player;
        if (!call.LeavesOtherReplies)
        {
            work.Execute("DELETE FROM game_reply WHERE user_id = $user AND cache_key <> $key AND cache_key NOT IN (SELECT value FROM json_each($kept))",
                ("$user", player.Id), ("$key", call.CacheKey), ("$kept", BattleReplies.Kept(player)));
        }
        work.Execute("INSERT INTO game_reply (user_id, cache_key, body, created) VALUES ($user, $key, $body, $now)",
            ("$user", player.Id), ("$key", call.CacheKey), ("$body", reply), ("$now", services.Now));
    }

    // The reply as one JSON object of the results by their names. A result that is a part of the player's state, which most reads
    // answer whole, is the JSON that the save has just written of it.
    static byte[] Write(Dictionary<string, object?> results, Player player)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = WireJson.Options.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var (name, result) in results)
            {
                writer.WritePropertyName(name);
                if (result != null && player.SavedJson(result) is { } json)
                    writer.WriteRawValue(json, skipInputValidation: true);
                else
                    JsonSerializer.Serialize(writer, result, result?.GetType() ?? typeof(object), WireJson.Options);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static byte[]? StoredReply(Transaction work, long userId, string cacheKey) =>
        work.Scalar("SELECT body FROM game_reply WHERE user_id = $user AND cache_key = $key", ("$user", userId), ("$key", cacheKey))
            as byte[];

    void RefuseDuringMaintenance()
    {
        if (services.Controls.Maintenance is { } maintenance && maintenance.IsInForce(services.Now))
            throw maintenance.IsEmergency ? ApiRefusal.Emergency : new ApiRefusal("maintenance.under_maintenance", maintenance.Id, 503);
    }

    /// <summary>Answers a kept result, unless the host was told to lose it.</summary>
    internal Task Answer(HttpContext context, byte[] json)
    {
        if (services.Controls.TakeLostReply())
        {
            context.Abort();
            return Task.CompletedTask;
        }
        return GameWire.WriteSuccess(context, json, Key, services.Settings.EncryptCode);
    }

    static Task Refuse(HttpContext context, ApiRefusal refusal) => GameWire.WriteRefusal(context, refusal);
}
