/*
 * Posts a body of 16 MiB to several paths and expects status 413 with a JSON message that can be
 * read. Endless writes the body, and its flag decides whether the length goes ahead in a header or
 * the host has to find out by counting what arrives.
 */
using System.Net;
using System.Text.Json.Nodes;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests.Host;

/// <summary>A body past its limit is refused with a reply that the sender can read, also while it goes on sending.</summary>
public sealed class BodyLimitTests
{
    [Theory]
    [InlineData(WirePaths.Api, false)]
    [InlineData(WirePaths.Api, true)]
    [InlineData(WirePaths.Inquiry, false)]
    [InlineData(PlatformWire.DevicePath, false)]
    [InlineData(PlatformWire.DevicePath, true)]
    [InlineData(PlatformWire.TallyPath + "t1", false)]
    public async Task A_body_past_the_limit_is_answered_413_with_a_readable_refusal(string path, bool announced)
    {
        await using var host = await TestHost.Start();
        // The size must stay above the limit of every path in the theory, or a row would no longer
        // be refused for its length.
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new Endless(16 * 1024 * 1024, announced) };
        request.Headers.TryAddWithoutValidation(WireHeaders.Encryption, BodyCipher.FormatHeader(host.Host.Connection.EncryptCode, "Ab3dE5gH"));
        request.Headers.Add(PlatformWire.ApplicationIdHeader, host.Host.Connection.AppId);
        using var reply = await host.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, reply.StatusCode);
        var answer = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        Assert.False(string.IsNullOrEmpty(answer["message"]?.GetValue<string>()));
    }

    /// <summary>Zeros, sent a chunk at a time; with its length told in advance, or not.</summary>
    sealed class Endless(long length, bool announced) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // Whole chunks are written, so the length should be a multiple of 64 KiB: 16 MiB makes
            // 256 writes.
            var chunk = new byte[64 * 1024];
            for (long sent = 0; sent < length; sent += chunk.Length)
                await stream.WriteAsync(chunk);
        }

        protected override bool TryComputeLength(out long size)
        {
            // On false the size is ignored and no Content-Length is sent; the client then falls
            // back to chunked transfer.
            size = length;
            return announced;
        }
    }
}
