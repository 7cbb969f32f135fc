using Lumivane.Server.Host;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Pages;

/// <summary>Serves the viewer's pages by name under "/page/"; a name that is no page, ".." included, is not found.</summary>
sealed class PageEndpoints(Services services)
{
    readonly PageBook book = new(services.ContentPath);

    [Endpoint("GET", "/page/{*name}")]
    public async Task Page(HttpContext context)
    {
        var html = book.Render((string?)context.Request.RouteValues["name"] ?? "", services.Address);
        if (html == null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "text/html; charset=utf-8";
        await context.Response.WriteAsync(html);
    }
}
