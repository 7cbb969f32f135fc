/*
 * Plays the game client in tests. Login posts a user token and keeps the ticket from the reply's
 * headers, and the later batches send it along, so LoggedIn or Login has to come before calls that
 * need a ticket. Batch and TryBatch build one JSON object out of several method entries; Batch
 * insists on a 200, while TryBatch hands back any reply. Everything goes through Post, which
 * frames the request and undoes the framing of the answer.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests;

/// <summary>Speaks to the game server as the client does: gzip inside the body cipher, a ticket after the login.</summary>
public sealed class GameClient(HttpClient http, ServiceConnection connection)
{
    /// <summary>
    /// Null until Login succeeds, and then no ticket header is sent. The setter is public, so a
    /// test can replace or drop it.
    /// </summary>
    public string? Ticket { get; set; }

    public static async Task<GameClient> LoggedIn(TestHost host, string token)
    {
        var game = new GameClient(host.Http, host.Host.Connection);
        await game.Login(token);
        return game;
    }

    public async Task Login(string token)
    {
        var reply = await Post(WirePaths.Login, $$"""{"token":"{{token}}"}""");
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        // Reply headers are looked up by lower-case name; a login answer without the ticket throws
        // here.
        Ticket = reply.Headers["x-ticket"];
    }

    /// <summary>A batch of methods, each "name": data (null for none), with their sequences; answers the whole reply.</summary>
    public async Task<JsonObject> Batch(params (string Method, string? Data, int Sequence)[] methods) => Success(await TryBatch(null, methods));

    public async Task<JsonObject> Batch(string cacheKey, params (string Method, string? Data, int Sequence)[] methods) =>
        Success(await TryBatch(cacheKey, methods));

    public Task<Reply> TryBatch(string? cacheKey, params (string Method, string? Data, int Sequence)[] methods)
    {
        var body = new JsonObject();
        foreach (var (method, data, sequence) in methods)
        {
            var entry = new JsonObject { ["method"] = method, ["sequence"] = sequence };
            if (data != null)
                entry["data"] = JsonNode.Parse(data);
            // An entry is named after its method, except that a MasterGet entry takes the key
            // inside its data, so several of them fit into one batch. Its data must therefore not
            // be null, and of two entries with the same name only the last is sent.
            body[method == BatchEntry.MasterGet ? JsonNode.Parse(data!)!["key"]!.GetValue<string>() : method] = entry;
        }
        return Post(WirePaths.Api, body.ToJsonString(), cacheKey);
    }

    /// <summary>Posts a body as the client frames it, or raw bytes when given.</summary>
    public async Task<Reply> Post(string path, string json, string? cacheKey = null, byte[]? raw = null, bool compress = true)
    {
        // The same parameter goes into the encryption and into the header, where the server has to
        // find it to decrypt the body.
        var parameter = "Ab3dE5gH";
        var plain = Encoding.UTF8.GetBytes(json);
        // Compression comes before encryption, as the server undoes them in the reverse order. Raw
        // bytes skip both steps, but the headers below still describe a framed body.
        var body = raw ?? BodyCipher.Encrypt(compress ? Gzip.Compress(plain) : plain, connection.ConnectionKey, parameter);
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new("application/json");
        request.Headers.TryAddWithoutValidation(WireHeaders.Encryption, BodyCipher.FormatHeader(connection.EncryptCode, parameter));
        request.Headers.Add(WireHeaders.ContentEncoding, compress ? "gzip" : "");
        request.Headers.Add(WireHeaders.AppVersion, "1.10.1");
        request.Headers.Add(WireHeaders.Platform, "android");
        // The login never carries a ticket, even when one is held from before.
        if (Ticket != null && path == WirePaths.Api)
            request.Headers.Add(WireHeaders.Ticket, Ticket);
        if (cacheKey != null)
            request.Headers.Add(WireHeaders.CacheKey, cacheKey);
        using var reply = await http.SendAsync(request);
        var bytes = await reply.Content.ReadAsByteArrayAsync();
        // HttpClient keeps general and content headers apart, so they are joined here. Only the
        // first value of each name is kept.
        var headers = reply.Headers.Concat(reply.Content.Headers).ToDictionary(pair => pair.Key.ToLowerInvariant(), pair => pair.Value.First());
        JsonNode? answer = null;
        if (bytes.Length > 0)
        {
            // The reply's header brings its own parameter, which is used here instead of the one
            // sent. A reply without that header is read as plain JSON.
            if (headers.TryGetValue("x-encryption", out var encryption) && BodyCipher.TryParseHeader(encryption, out _, out var own))
                bytes = Gzip.Decompress(BodyCipher.Decrypt(bytes, connection.ConnectionKey, own));
            answer = JsonNode.Parse(bytes);
        }
        return new Reply(reply.StatusCode, headers, answer);
    }

    static JsonObject Success(Reply reply)
    {
        // The message holds the status and the answer, so a failed batch shows why in the test's
        // output.
        Assert.True(reply.Status == HttpStatusCode.OK, $"The batch answered {(int)reply.Status}: {reply.Answer?.ToJsonString()}");
        return reply.Answer!.AsObject();
    }
}

/// <summary>A reply: its status, its headers by lower-case name, and its JSON.</summary>
public sealed record Reply(HttpStatusCode Status, IReadOnlyDictionary<string, string> Headers, JsonNode? Answer)
{
    /// <summary>
    /// Null when the reply has no body or its JSON has no code.
    /// </summary>
    public string? Code => Answer?["code"]?.GetValue<string>();
}
