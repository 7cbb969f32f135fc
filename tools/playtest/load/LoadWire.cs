using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Playtest.Load;

/// <summary>
/// The game's wire as a computer-driven player speaks it: a device registered and signed as the game's platform client does, and
/// batches of methods posted in gzip inside the body cipher, under the ticket of its login and, for a write, a cache key of the
/// client's form. Every round trip is timed.
/// </summary>
sealed class LoadWire(HttpClient http, ServiceConnection connection, LoadFigures figures, int seed)
{
    const string Characters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    const string Log = """{"log":{"common":{"client_ip":"127.0.0.1"}}}""";

    readonly Random random = new(seed);
    string deviceId = "", deviceSecret = "", ticket = "";

    /// <summary>A device registered, an account made for it and logged in to the game, as the title does for a new player.</summary>
    public async Task Start()
    {
        var device = (await Platform(PlatformWire.RegisterPath,
            """{"method":"device.register","data":{"device":{"model":{"name":"load"},"os":{"name":"Linux","version":"6"}},"log":{"common":{"client_ip":"127.0.0.1"}}}}""",
            sign: false))["device"]!;
        deviceId = device["id"]!.GetValue<string>();
        deviceSecret = device["token"]!.GetValue<string>();
        var user = await Platform(PlatformWire.DevicePath, $$"""{"method":"application.create","data":{{Log}}}""", sign: true);
        var token = user["user"]?["token"]?.GetValue<string>() ?? throw new LoadFault("The platform made an account without a token.");
        using var request = Framed(WirePaths.Login, $$"""{"token":"{{token}}"}""", null);
        using var reply = await Timed(request);
        if (reply.StatusCode != HttpStatusCode.OK || !reply.Headers.TryGetValues(WireHeaders.Ticket, out var tickets))
            throw new LoadFault($"The login was answered {(int)reply.StatusCode}.");
        ticket = tickets.Single();
    }

    /// <summary>A fresh key, as the client makes one for each logical call: a hash of a random word and the time.</summary>
    public string NewKey()
    {
        var word = string.Concat(Enumerable.Range(0, 8).Select(_ => Characters[random.Next(Characters.Length)]));
        return Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(word + TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds())));
    }

    /// <summary>A batch of methods, each with its data (null for none) and its sequence; its answer as its text.</summary>
    public async Task<string> Batch(string? cacheKey, params (string Method, string? Data, int Sequence)[] methods)
    {
        var body = new JsonObject();
        foreach (var (method, data, sequence) in methods)
        {
            var entry = new JsonObject { ["method"] = method, ["sequence"] = sequence };
            if (data != null)
                entry["data"] = JsonNode.Parse(data);
            body[method == BatchEntry.MasterGet ? JsonNode.Parse(data!)!["key"]!.GetValue<string>() : method] = entry;
        }
        using var request = Framed(WirePaths.Api, body.ToJsonString(), cacheKey);
        using var reply = await Timed(request);
        var bytes = await reply.Content.ReadAsByteArrayAsync();
        if (reply.Headers.TryGetValues(WireHeaders.Encryption, out var header) && BodyCipher.TryParseHeader(header.FirstOrDefault(), out _, out var parameter))
            bytes = Gzip.Decompress(BodyCipher.Decrypt(bytes, connection.ConnectionKey, parameter), int.MaxValue);
        var text = Encoding.UTF8.GetString(bytes);
        if (reply.StatusCode != HttpStatusCode.OK)
            throw new LoadFault($"{string.Join('+', methods.Select(method => method.Method))} was answered {(int)reply.StatusCode}: {text}");
        return text;
    }

    HttpRequestMessage Framed(string path, string json, string? cacheKey)
    {
        var parameter = string.Concat(Enumerable.Range(0, 8).Select(_ => Characters[random.Next(Characters.Length)]));
        var body = BodyCipher.Encrypt(Gzip.Compress(Encoding.UTF8.GetBytes(json)), connection.ConnectionKey, parameter);
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new("application/json");
        request.Headers.TryAddWithoutValidation(WireHeaders.Encryption, BodyCipher.FormatHeader(connection.EncryptCode, parameter));
        request.Headers.Add(WireHeaders.ContentEncoding, "gzip");
        request.Headers.Add(WireHeaders.AppVersion, ProjectDefine.BUNDLE_VERSION);
        request.Headers.Add(WireHeaders.Platform, "android");
        if (path == WirePaths.Api)
            request.Headers.Add(WireHeaders.Ticket, ticket);
        if (cacheKey != null)
            request.Headers.Add(WireHeaders.CacheKey, cacheKey);
        return request;
    }

    async Task<JsonNode> Platform(string path, string body, bool sign)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add(PlatformWire.ApplicationIdHeader, connection.AppId);
        if (sign)
        {
            request.Headers.Add(PlatformWire.DeviceIdHeader, deviceId);
            request.Headers.Add(PlatformWire.SignatureHeader, PlatformWire.Sign(deviceId, deviceSecret, body));
        }
        using var reply = await Timed(request);
        var text = await reply.Content.ReadAsStringAsync();
        if (reply.StatusCode != HttpStatusCode.OK)
            throw new LoadFault($"The platform's {path} was answered {(int)reply.StatusCode}: {text}");
        return JsonNode.Parse(text)!;
    }

    async Task<HttpResponseMessage> Timed(HttpRequestMessage request)
    {
        long start = Stopwatch.GetTimestamp();
        var reply = await http.SendAsync(request);
        await reply.Content.LoadIntoBufferAsync();
        figures.Answered(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return reply;
    }
}

/// <summary>An answer that the services should not have given, or a state that is not what the calls said it should be.</summary>
sealed class LoadFault(string message) : Exception(message);
