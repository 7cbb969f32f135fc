using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests.Host;

/// <summary>A request cut off or malformed on its way in is refused with a reply that says why, as a sender meets it on the wire.</summary>
public sealed class CutRequestTests
{
    // A body cut off stops coming; the host waits for it a few seconds (the server's least rate of a body) and then gives up on it.
    [Theory]
    [InlineData(WirePaths.Api, "Content-Length: 4096", "0123456789", 408)]
    [InlineData(WirePaths.Api, "Transfer-Encoding: chunked", "zz\r\n0123\r\n", 400)]
    [InlineData(PlatformWire.DevicePath, "Content-Length: 4096", "{\"device\":", 408)]
    [InlineData(PlatformWire.DevicePath, "Transfer-Encoding: chunked", "5\r\n{\"dev\r\nzz\r\n", 400)]
    public async Task A_body_cut_off_or_malformed_is_refused_with_its_error_record(string path, string framing, string sent, int status)
    {
        await using var host = await TestHost.Start();
        var address = host.Http.BaseAddress!;
        using var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        string head = $"POST {path} HTTP/1.1\r\nHost: {address.Authority}\r\n{framing}\r\n"
            + $"{WireHeaders.Encryption}: {BodyCipher.FormatHeader(host.Host.Connection.EncryptCode, "Ab3dE5gH")}\r\n"
            + $"{PlatformWire.ApplicationIdHeader}: {host.Host.Connection.AppId}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + sent));

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        string reply = await reader.ReadToEndAsync(timeout.Token);
        Assert.StartsWith($"HTTP/1.1 {status}", reply, StringComparison.Ordinal);
        var answer = JsonNode.Parse(reply[(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..])!;
        Assert.Equal(("kaleo.parameter_invalid", "api.invalidParameter"), (answer["code"]?.GetValue<string>(), answer["message"]?.GetValue<string>()));
        Assert.False(string.IsNullOrEmpty(answer["detail"]?.GetValue<string>()));
        Assert.Empty(host.Faults);
    }
}
