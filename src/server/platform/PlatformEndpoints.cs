/*
 * Receives the platform's HTTP calls and turns them into handler calls. Register and Signed check
 * the application id, read the body under a limit and parse its envelope of method and data;
 * Signed also verifies the device's signature, then picks the handler by method name. A handler
 * runs either inside one store transaction or with a session that opens its own. Refusals thrown
 * anywhere on the way, handlers included, are caught in the endpoint and written by Refuse as a
 * JSON error.
 */
using System.Text;
using System.Text.Json;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Microsoft.AspNetCore.Http;
using Rook.DTO.PC;

namespace Lumivane.Server.Platform;

/// <summary>The platform service's three addresses: registration, every signed call, and the analytics sink.</summary>
sealed class PlatformEndpoints(Services services)
{
    const int BodyLimit = 64 * 1024;

    /// <summary>
    /// Built once with the endpoints. Two methods declared under one name make this throw, as the
    /// names are dictionary keys.
    /// </summary>
    readonly Dictionary<string, PlatformHandler> methods = PlatformMethodAttribute.All(services);

    [Endpoint("POST", PlatformWire.RegisterPath)]
    public async Task Register(HttpContext context)
    {
        try
        {
            // No signature can be asked for here, because the device gets its secret only with
            // this answer.
            CheckApplication(context);
            var body = await ReadBody(context);
            var request = Parse(body);
            if (request.method != PlatformMethods.DeviceRegister)
                throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter);
            var data = (DeviceRegister.Data)PlatformHandler.Read(typeof(DeviceRegister.Data), request.data);
            var answer = await services.Store.InTransaction(work => services.Area<DeviceRegistry>().Register(work, data, services.Now));
            await Replies.Json(context, answer);
        }
        catch (PlatformRefusal refusal)
        {
            await Refuse(context, refusal);
        }
    }

    [Endpoint("POST", PlatformWire.DevicePath)]
    public async Task Signed(HttpContext context)
    {
        try
        {
            CheckApplication(context);
            var body = await ReadBody(context);
            var deviceId = context.Request.Headers[PlatformWire.DeviceIdHeader].ToString();
            var registry = services.Area<DeviceRegistry>();
            // The signature covers the body's text exactly as received, so it must be checked
            // before parsing; JSON written out again could differ from what the device signed.
            var expected = PlatformWire.Sign(deviceId, registry.SecretOf(deviceId), body);
            if (deviceId.Length == 0 || !Secrets.Same(expected, context.Request.Headers[PlatformWire.SignatureHeader].ToString()))
                throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter, StatusCodes.Status401Unauthorized);
            var request = Parse(body);
            if (request.method == null || !methods.TryGetValue(request.method, out var handler))
                throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter, StatusCodes.Status404NotFound);
            var data = handler.ReadData(request.data);
            object? answer;
            if (handler.AnswerInSession is { } inSession)
            {
                // A session handler has no transaction around it, so registration is checked in a
                // short one of its own before the handler starts.
                if (!await services.Store.InTransaction(work => registry.IsRegistered(work, deviceId)))
                    throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter, StatusCodes.Status401Unauthorized);
                answer = await inSession(new PlatformSession(services.Store, deviceId, services.Now), data);
            }
            else
            {
                answer = await services.Store.InTransaction(work =>
                {
                    if (!registry.IsRegistered(work, deviceId))
                        throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter, StatusCodes.Status401Unauthorized);
                    // Answer is set whenever AnswerInSession is null, as each handler is built
                    // with one of the two. The registration check and the handler's work share
                    // this transaction.
                    return handler.Answer!(new PlatformCall(work, deviceId, services.Now), data);
                });
            }
            await Replies.Json(context, answer ?? new object());
        }
        catch (PlatformRefusal refusal)
        {
            await Refuse(context, refusal);
        }
    }

    // The analytics records are accepted and dropped; any answer but 200 would make the client send them again at once, but for a
    // refusal, which a record past the limit of a call gets.
    [Endpoint("POST", PlatformWire.TallyPath + "{id}")]
    public async Task Tally(HttpContext context)
    {
        try
        {
            // The content is ignored, but reading it through is what applies the size limit.
            await ReadBody(context);
            context.Response.StatusCode = StatusCodes.Status200OK;
        }
        catch (PlatformRefusal refusal)
        {
            await Refuse(context, refusal);
        }
    }

    void CheckApplication(HttpContext context)
    {
        if (!Secrets.Same(context.Request.Headers[PlatformWire.ApplicationIdHeader].ToString(), services.Settings.AppId))
            throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter, StatusCodes.Status401Unauthorized);
    }

    static async Task<string> ReadBody(HttpContext context)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int count;
        while ((count = await context.Request.Body.ReadAsync(chunk)) > 0)
        {
            // Tested before the chunk is stored, so the buffer never outgrows the limit: a body of
            // 65,536 bytes passes, one byte more is refused with 413. Counting bytes as they
            // arrive needs no Content-Length header.
            if (buffer.Length + count > BodyLimit)
                throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter, StatusCodes.Status413PayloadTooLarge);
            buffer.Write(chunk, 0, count);
        }
        try
        {
            // Strict decoding refuses invalid bytes. The default would replace them silently, and
            // the signature would be checked over text the device never sent.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer.ToArray());
        }
        catch (DecoderFallbackException)
        {
            throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter);
        }
    }

    static Envelope Parse(string body)
    {
        try
        {
            // The JSON text "null" deserializes to null without an exception, hence the second
            // refusal. A missing method or data passes here and is refused by the caller or by
            // PlatformHandler.Read.
            return JsonSerializer.Deserialize<Envelope>(body, WireJson.Options) ?? throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter);
        }
        catch (JsonException)
        {
            throw new PlatformRefusal(Rook.ErrorCode.Api.InvalidParameter);
        }
    }

    /// <summary>
    /// The code goes into both fields, since the client reads it from the message.
    /// </summary>
    static Task Refuse(HttpContext context, PlatformRefusal refusal) =>
        Replies.Json(context, new WispError { code = refusal.Code, message = refusal.Code }, refusal.Status);

    sealed record Envelope(string? method, JsonElement? data);
}
