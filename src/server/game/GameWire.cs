using System.Security.Cryptography;
using System.Text.Json;
using Halden;
using Lumivane.Protocol;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Game;

/// <summary>
/// The game server's framing: bodies are gzip-compressed JSON inside the body cipher; a success reply is framed the same way with a
/// parameter of its own, and an error reply is plain JSON {code, message, detail}, which the client reads unencrypted.
/// </summary>
static class GameWire
{
    /// <summary>The largest body that a request may send, and what it may grow to once decompressed.</summary>
    public const int BodyLimit = 1024 * 1024;
    public const int PlainLimit = 8 * 1024 * 1024;

    /// <summary>The version that the login announces and each call repeats.</summary>
    public const string ServerVersion = "1";

    const string Characters = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The request's JSON, deciphered and decompressed.</summary>
    /// <exception cref="ApiRefusal">The body is too large, does not decrypt or decompress, or is not a JSON object.</exception>
    public static async Task<JsonElement> ReadBody(HttpContext context, string connectionKey, bool compressed = true, int limit = BodyLimit)
    {
        if (!BodyCipher.TryParseHeader(context.Request.Headers[WireHeaders.Encryption], out _, out var parameter)
            || parameter.Length != BodyCipher.ParameterLength)
        {
            throw ApiRefusal.Parameter("The encryption header is missing or malformed.");
        }
        var cipher = await ReadBounded(context.Request.Body, limit);
        var plain = BodyCipher.Decrypt(cipher, connectionKey, parameter);
        if (plain.Length == 0)
            throw ApiRefusal.Parameter("The body does not decrypt.");
        if (compressed)
        {
            try
            {
                plain = Gzip.Decompress(plain, PlainLimit);
            }
            catch (InvalidDataException e)
            {
                throw ApiRefusal.Parameter(e.Message);
            }
        }
        try
        {
            using var document = JsonDocument.Parse(plain);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? document.RootElement.Clone()
                : throw ApiRefusal.Parameter("The body is not a JSON object.");
        }
        catch (JsonException)
        {
            throw ApiRefusal.Parameter("The body is not JSON.");
        }
    }

    /// <summary>A success reply: gzip, then the cipher with a fresh parameter named in the reply's encryption header.</summary>
    public static Task WriteSuccess(HttpContext context, ReadOnlySpan<byte> json, string connectionKey, string encryptCode)
    {
        var parameter = RandomNumberGenerator.GetString(Characters, BodyCipher.ParameterLength);
        var body = BodyCipher.Encrypt(Gzip.Compress(json), connectionKey, parameter);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = WireHeaders.JsonContentType;
        context.Response.Headers[WireHeaders.Encryption] = BodyCipher.FormatHeader(encryptCode, parameter);
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }

    public static Task WriteRefusal(HttpContext context, ApiRefusal refusal)
    {
        if (refusal.Status == 599)
        {
            context.Response.StatusCode = 599;
            context.Response.ContentLength = 0;
            return Task.CompletedTask;
        }
        var error = new ErrorDto { code = refusal.Code, message = refusal.Code, detail = refusal.Detail ?? "" };
        var body = WireJson.Write(error);
        context.Response.StatusCode = refusal.Status;
        context.Response.ContentType = WireHeaders.JsonContentType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }

    static async Task<byte[]> ReadBounded(Stream body, int limit)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int count;
        while ((count = await body.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + count > limit)
                throw new ApiRefusal(ApiRefusal.ParameterInvalid, "The body is too large.", StatusCodes.Status413PayloadTooLarge);
            buffer.Write(chunk, 0, count);
        }
        return buffer.ToArray();
    }
}
