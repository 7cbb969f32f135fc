/*
 * Plays a device towards the platform service. Register has to come first, as its answer brings
 * the id and secret that sign all later calls; NewPlayer does this and creates a user as well.
 * Call, for calls that must succeed, and Refusal, for those that must fail, both go through
 * TryCall, which keeps any user token that is answered, and Send builds and signs the request.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests;

/// <summary>Speaks to the platform service as a device does: registers, then signs every call with its id and secret.</summary>
public sealed class PlatformClient(HttpClient http, string appId)
{
    public string DeviceId { get; private set; } = "";

    public string DeviceSecret { get; private set; } = "";

    /// <summary>The user token of the last call that answered one.</summary>
    public string? Token { get; set; }

    public async Task Register()
    {
        // Sent unsigned, since the device has no id or secret before this answer.
        var (status, answer) = await Send(PlatformWire.RegisterPath, """{"method":"device.register","data":{"device":{"model":{"name":"test"},"os":{"name":"Linux","version":"6"}},"log":{"common":{"client_ip":"127.0.0.1"}}}}""", sign: false);
        Assert.Equal(HttpStatusCode.OK, status);
        DeviceId = answer!["device"]!["id"]!.GetValue<string>();
        DeviceSecret = answer["device"]!["token"]!.GetValue<string>();
    }

    /// <summary>A registered device with a new user.</summary>
    public static async Task<PlatformClient> NewPlayer(TestHost host)
    {
        var client = new PlatformClient(host.Http, host.Host.Connection.AppId);
        await client.Register();
        await client.Call("application.create", """{"log":{"common":{"client_ip":"127.0.0.1"}}}""");
        return client;
    }

    /// <summary>Calls a method and keeps a user token that it answers; refuses anything but 200.</summary>
    public async Task<JsonNode?> Call(string method, string data)
    {
        var (status, answer) = await TryCall(method, data);
        Assert.True(status == HttpStatusCode.OK, $"{method} answered {(int)status}: {answer?.ToJsonString()}");
        return answer;
    }

    public async Task<(HttpStatusCode Status, JsonNode? Answer)> TryCall(string method, string data, string? signature = null)
    {
        // The data is put in as JSON text, not as a string, so it must be valid JSON by itself.
        var result = await Send(PlatformWire.DevicePath, $$"""{"method":"{{method}}","data":{{data}}}""", sign: true, signature);
        // An answer without a token leaves the earlier one in place, so after a refusal the client
        // still holds its last token.
        if (result.Answer?["user"]?["token"]?.GetValue<string>() is { } token)
            Token = token;
        return result;
    }

    /// <summary>The dotted code of a refusal.</summary>
    public async Task<string> Refusal(string method, string data)
    {
        var (status, answer) = await TryCall(method, data);
        // Accepts only 4xx: a success fails the test, and so does a server error in the 500s.
        Assert.InRange((int)status, 400, 499);
        return answer!["message"]!.GetValue<string>();
    }

    async Task<(HttpStatusCode Status, JsonNode? Answer)> Send(string path, string body, bool sign, string? signature = null)
    {
        // Done before signing, so that the signature covers exactly the text that is sent. Spaces
        // inside string values go too: a name "a b" would arrive as "ab".
        body = body.Replace(" ", "", StringComparison.Ordinal);
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Add(PlatformWire.ApplicationIdHeader, appId);
        if (sign)
        {
            request.Headers.Add(PlatformWire.DeviceIdHeader, DeviceId);
            // Only null leads to a computed signature; any other value is sent as given, which
            // lets a test send a wrong one.
            request.Headers.Add(PlatformWire.SignatureHeader, signature ?? PlatformWire.Sign(DeviceId, DeviceSecret, body));
        }
        using var reply = await http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        // An empty body gives null, as JsonNode.Parse would throw on it.
        return (reply.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text));
    }
}
