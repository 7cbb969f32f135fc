using System.Text.Json;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;
using Lumivane.Server.Storage;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Game;

/// <summary>
/// The game server's calls outside the batch, which carry the platform's user token in place of a ticket; each answers its bare
/// record, framed like a batch reply.
/// </summary>
sealed class NoTicketEndpoints(Services services)
{
    /// <summary>
    /// Asked before the login, also for a user whom the game has never seen: valid unless another battle is open. A device without a
    /// battle that started one whose answer it never kept is not asked to drop it: the login repeats that start and it goes on.
    /// </summary>
    [Endpoint("POST", WirePaths.CheckInterruptedData)]
    public Task CheckInterrupted(HttpContext context) => Serve(context, true, (work, user, body) =>
    {
        var battle = user == null ? null : Open(work, user)?.Get<OpenBattle>();
        string? arena = Text(body, "arena_token"), quest = Text(body, "quest_token"), colosseum = Text(body, "colosseum_token");
        bool unkept = arena == null && quest == null && colosseum == null && battle?.IsUnkeptStartOf(user!.DeviceId) == true;
        return new Valid
        {
            is_valid = battle == null || unkept || battle.Matches(arena, quest, colosseum),
        };
    });

    /// <summary>Drops the open battle: any, when all tokens are null, else only the one they name.</summary>
    [Endpoint("POST", WirePaths.RemoveInterruptedData)]
    public Task RemoveInterrupted(HttpContext context) => Serve(context, true, (work, user, body) =>
    {
        var player = Open(work, user ?? throw new ApiRefusal(Rook.ErrorCode.User.NotFound, null, 404));
        if (player != null)
        {
            var battle = player.Get<OpenBattle>();
            string? arena = Text(body, "arena_token"), quest = Text(body, "quest_token"), colosseum = Text(body, "colosseum_token");
            if ((arena == null && quest == null && colosseum == null) || battle.Matches(arena, quest, colosseum))
                player.Set(new OpenBattle());
            player.Save();
        }
        return new Success { success = true };
    });

    [Endpoint("POST", WirePaths.Setting)]
    public Task Setting(HttpContext context) => Serve(context, true, (_, user, _) =>
        user == null ? throw new ApiRefusal(Rook.ErrorCode.User.NotFound, null, 404) : new Review { review = false });

    [Endpoint("POST", WirePaths.CheckLogin)]
    public Task CheckLogin(HttpContext context) => Serve(context, true, (work, user, _) => user == null
        ? throw new ApiRefusal(Rook.ErrorCode.User.NotFound, null, 404)
        : new LoginState { success = true, is_new_player = Open(work, user) == null });

    // The other desktop platform's account cannot exist here, so no proof of one can hold.
    [Endpoint("POST", WirePaths.CheckMigration)]
    public Task CheckMigration(HttpContext context) => Serve(context, true, (_, _, _) =>
        throw new ApiRefusal("joynest.token.invalid", "There is no such platform account here.", 400));

    [Endpoint("POST", WirePaths.JoynestDisconnect)]
    public Task Disconnect(HttpContext context) => Serve(context, true, (_, _, _) =>
        throw new ApiRefusal("joynest.parameter.invalid", "There is no such platform account here.", 400));

    /// <summary>
    /// The contact form, kept for whoever runs the services to read; it alone arrives uncompressed. It must carry what the form sends:
    /// the player's mail address, a subject, the text and a list of attachments, each within its bounds (<see cref="Inquiries"/>), and
    /// a sender may post only so many in an hour, as may all of them together.
    /// </summary>
    [Endpoint("POST", WirePaths.Inquiry)]
    public Task Inquiry(HttpContext context) => Serve(context, false, (work, _, body) =>
    {
        var inquiry = Inquiries.Read(body);
        services.Area<Inquiries>().Take(context.Connection.RemoteIpAddress?.ToString() ?? "");
        work.Execute("INSERT INTO game_inquiry (sender, subject, text, received) VALUES ($from, $subject, $text, $now)",
            ("$from", inquiry.From), ("$subject", inquiry.Subject), ("$text", inquiry.Text), ("$now", services.Now));
        return new Success { success = true };
    }, Inquiries.BodyLimit);

    async Task Serve(
        HttpContext context, bool compressed, Func<Transaction, PlatformUser?, JsonElement, object> answer, int limit = GameWire.BodyLimit)
    {
        var game = services.Area<GameEndpoints>();
        try
        {
            var body = await GameWire.ReadBody(context, services.Settings.ConnectionKey, compressed, limit);
            var reply = await services.Store.InTransaction(work => WireJson.Write(answer(work, PlatformUsers.ByToken(work, Text(body, "token")), body)));
            await game.Answer(context, reply);
        }
        catch (ApiRefusal refusal)
        {
            await GameWire.WriteRefusal(context, refusal);
        }
        catch (StoreDiskException failure)
        {
            await GameWire.WriteRefusal(context, ApiRefusal.UnsavedFor(failure));
        }
    }

    static Player? Open(Transaction work, PlatformUser user) =>
        work.Scalar("SELECT 1 FROM game_account WHERE user_id = $user", ("$user", user.Id)) == null ? null : new Player(work, user.Id, user.Uid);

    /// <exception cref="ApiRefusal">The member is there but not a text.</exception>
    static string? Text(JsonElement body, string name) => !body.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null
        ? null
        : value.ValueKind == JsonValueKind.String ? value.GetString() : throw ApiRefusal.Parameter($"{name} is not a text.");

    sealed class Valid
    {
        public bool is_valid;
    }

    sealed class Success
    {
        public bool success;
    }

    sealed class Review
    {
        public bool review;
    }

    sealed class LoginState
    {
        public bool success;
        public bool is_new_player;
    }
}
