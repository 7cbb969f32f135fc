using System.Text;
using Brix.Proto;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Microsoft.AspNetCore.Http;

namespace Lumivane.Server.Delivery;

/// <summary>
/// The delivery service: the catalogue's revision and differences, the addresses of objects, and the objects themselves. An object
/// is found by its catalogued name only; no path is ever made from a request.
/// </summary>
sealed class DeliveryEndpoints(Services services)
{
    const int NamesLimit = 256 * 1024;

    /// <summary>The names that a request may always ask for, however small the catalogue.</summary>
    const int NamesFloor = 1024;

    Catalogue Catalogue => services.Area<Catalogue>();

    [Endpoint("GET", "/" + DeliveryWire.ListPath + "{version:int}/{from:int}")]
    public Task List(HttpContext context) => Api(context, () => Catalogue.Since(Number(context, "from")));

    [Endpoint("GET", "/" + DeliveryWire.RevisionPath + "{version:int}")]
    public Task Revision(HttpContext context) => Api(context, () => new Database { revision = Catalogue.Revision });

    [Endpoint("POST", "/" + DeliveryWire.BundlePath + "{version:int}/{revision:int}")]
    public Task BundleLocations(HttpContext context) => Locations(context, Catalogue.Kind.Bundle);

    [Endpoint("POST", "/" + DeliveryWire.ResourcePath + "{version:int}/{revision:int}")]
    public Task ResourceLocations(HttpContext context) => Locations(context, Catalogue.Kind.Resource);

    /// <summary>The bundle itself, for the engine's own cache.</summary>
    [Endpoint("GET", "/" + DeliveryWire.BundlePath + "{version:int}/{revision:int}/{*name}")]
    public Task Bundle(HttpContext context)
    {
        if (Refused(context))
            return Task.CompletedTask;
        return Send(context, Catalogue.Find(Catalogue.Kind.Bundle, (string)context.Request.RouteValues["name"]!));
    }

    [Endpoint("GET", "/v1/object/ab/{*name}")]
    public Task BundleObject(HttpContext context) =>
        Send(context, Catalogue.Find(Catalogue.Kind.Bundle, (string)context.Request.RouteValues["name"]!));

    [Endpoint("GET", "/v1/object/r/{*name}")]
    public Task ResourceObject(HttpContext context) =>
        Send(context, Catalogue.Find(Catalogue.Kind.Resource, (string)context.Request.RouteValues["name"]!));

    /// <summary>Banners, pictures and the opening movie, under the setting "stat.url"; a query such as "?v=..." is ignored.</summary>
    [Endpoint("GET", "/stat/{*path}")]
    public Task WebFile(HttpContext context) =>
        Send(context, Catalogue.Files.WebFiles.GetValueOrDefault((string?)context.Request.RouteValues["path"] ?? ""));

    async Task Locations(HttpContext context, Catalogue.Kind kind)
    {
        if (Refused(context))
            return;
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int count;
        while ((count = await context.Request.Body.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + count > NamesLimit)
            {
                context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
                return;
            }
            buffer.Write(chunk, 0, count);
        }
        var names = Encoding.ASCII.GetString(buffer.ToArray()).Split(',');
        // The client asks in one request for the objects that it wants in one frame, each at most twice; more names than that ask for
        // nothing that the catalogue has.
        if (names.Length > Math.Max(NamesFloor, 2 * (kind == Catalogue.Kind.Bundle ? Catalogue.Files.Bundles : Catalogue.Files.Resources).Count))
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }
        var list = new UrlList();
        var prefix = kind == Catalogue.Kind.Bundle ? "/v1/object/ab/" : "/v1/object/r/";
        foreach (var name in names)
        {
            list.url.Add(Catalogue.Find(kind, name) == null
                ? new Url { revision = Catalogue.Revision, state = Url.State.OLD }
                : new Url { revision = Catalogue.Revision, url = services.Address + prefix + string.Join("/", name.Split('/').Select(Uri.EscapeDataString)) });
        }
        await Write(context, StaticSerializer.Serialize(list));
    }

    async Task Api(HttpContext context, Func<Database> answer)
    {
        if (!Refused(context))
            await Write(context, StaticSerializer.Serialize(answer()));
    }

    // A call of another format version, or without the client key, is refused.
    bool Refused(HttpContext context)
    {
        var status = Number(context, "version") != DeliveryWire.FormatVersion ? StatusCodes.Status404NotFound
            : !Secrets.Same(context.Request.Headers[DeliveryWire.KeyHeader].ToString(), services.Settings.DeliveryKey) ? StatusCodes.Status403Forbidden
            : 0;
        if (status != 0)
            context.Response.StatusCode = status;
        return status != 0;
    }

    static int Number(HttpContext context, string name) => int.Parse((string)context.Request.RouteValues[name]!, System.Globalization.CultureInfo.InvariantCulture);

    static Task Write(HttpContext context, byte[] body)
    {
        context.Response.ContentType = DeliveryWire.ContentType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }

    static async Task Send(HttpContext context, PackEntry? entry)
    {
        if (entry == null || !File.Exists(entry.File))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = new FileInfo(entry.File).Length;
        await context.Response.SendFileAsync(entry.File);
    }
}
