using Lumivane.Protocol;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Host;

/// <summary>Writes plain replies in the wire's JSON form, where an absent member is left out.</summary>
public static class Replies
{
    public static Task Json(HttpContext context, object record, int status = StatusCodes.Status200OK)
    {
        var json = WireJson.Write(record);
        context.Response.StatusCode = status;
        context.Response.ContentType = WireHeaders.JsonContentType;
        context.Response.ContentLength = json.Length;
        return context.Response.Body.WriteAsync(json).AsTask();
    }
}
