using System.Net;
using Lumivane.Protocol;
using Lumivane.Server.Delivery;
using Lumivane.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Lumivane.Server.Host;

/// <summary>How a host starts: where it keeps its store, with which keys, on which port and clock.</summary>
public sealed record ServiceOptions(string DataFolder, ProgramSettings Settings)
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The folder of the master and server tables, the texts and the pages.</summary>
    public string Content { get; init; } = ContentFolder.Shipped;

    /// <summary>The folders of the asset pack whose manifests list what the delivery service publishes; none publishes nothing.</summary>
    public IReadOnlyList<string> PackFolders { get; init; } = [];

    /// <summary>Whether accounts start with the first-run tutorial cleared, as tests want them; the host's controls can change it later.</summary>
    public bool NewPlayersPastTutorial { get; init; }

    /// <summary>Told of every request that failed inside the services, which is a fault of theirs.</summary>
    public Action<string> OnFault { get; init; } = fault => Console.Error.WriteLine(fault);
}

/// <summary>The game server, the platform and delivery services and the pages, on one loopback address.</summary>
public sealed class ServiceHost : IAsyncDisposable
{
    readonly WebApplication app;

    ServiceHost(WebApplication app, Services services, string address, Task ready)
    {
        this.app = app;
        Services = services;
        Address = address;
        Connection = services.Settings.ConnectionTo(address);
        Ready = ready;
    }

    /// <summary>Done once the content is read and the catalogue published; it fails with the <see cref="StartupException"/> that kept them.</summary>
    public Task Ready { get; }

    /// <summary>The origin of every service, such as "http://127.0.0.1:5000".</summary>
    public string Address { get; }

    /// <summary>What a client needs to reach this host.</summary>
    public ServiceConnection Connection { get; }

    public Services Services { get; }

    public HostControls Controls => Services.Controls;

    /// <summary>Starts the host and returns once it answers requests.</summary>
    /// <exception cref="StartupException">The port is in use, or the store or the content cannot be used.</exception>
    public static async Task<ServiceHost> Start(ServiceOptions options)
    {
        var host = await Listen(options, Task.FromResult(options.PackFolders));
        try
        {
            await host.Ready;
        }
        catch
        {
            await host.DisposeAsync();
            throw;
        }
        return host;
    }

    /// <summary>
    /// Listens at once and gets ready behind the address: the content is read and the catalogue published, from the pack's folders
    /// once they are known, while a request that comes in before waits. <see cref="Ready"/> tells how that went.
    /// </summary>
    /// <exception cref="StartupException">The port is in use or the store cannot be opened.</exception>
    public static async Task<ServiceHost> Listen(ServiceOptions options, Task<IReadOnlyList<string>> packFolders)
    {
        var store = new Store(options.DataFolder);
        var services = new Services(options.Settings, options.Clock, options.Seed, store, new HostControls { NewPlayersPastTutorial = options.NewPlayersPastTutorial }, options.Content);
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.Port);
            kestrel.AddServerHeader = false;
            // Each endpoint reads its body within a limit of its own and refuses a larger one; this bound is how much of the rest is
            // read and dropped so that the sender, still sending, can read the refusal.
            kestrel.Limits.MaxRequestBodySize = DrainLimit;
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, ProgramLifetime>();
        var app = builder.Build();
        app.Use((context, next) => Stamp(context, next, services, ready.Task, options.OnFault));
        var areas = EndpointAttribute.MapAll(app, services, typeof(ServiceHost).Assembly);
        try
        {
            await app.StartAsync();
        }
        catch (IOException e) when (e.InnerException is AddressInUseException)
        {
            await app.DisposeAsync();
            store.Dispose();
            throw new StartupException($"The port {options.Port} is already in use on this machine.", e);
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        services.Address = address.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal);
        var host = new ServiceHost(app, services, services.Address, ready.Task);
        _ = Task.Run(async () =>
        {
            try
            {
                _ = services.Content;
                foreach (var area in areas)
                    services.AreaOf(area);
                await services.Area<Catalogue>().Publish(new PackFiles(await packFolders));
                ready.SetResult();
            }
            catch (Exception failure)
            {
                ready.SetException(failure);
            }
        });
        return host;
    }

    public async ValueTask DisposeAsync()
    {
        // The store is in use until the services are ready or have given up.
        await Task.WhenAny(Ready);
        await app.StopAsync();
        await app.DisposeAsync();
        Services.Store.Dispose();
    }

    const long DrainLimit = 64L * 1024 * 1024;
    static readonly TimeSpan DrainTime = TimeSpan.FromSeconds(10);

    // A request waits until the services are ready; every reply carries the server's time and the master version, and a failure
    // inside the services is reported rather than hidden. A body refused as too large is read to its end and dropped, within bounds,
    // after the refusal has gone out, so that a sender that goes on sending still reads why.
    static async Task Stamp(HttpContext context, RequestDelegate next, Services services, Task ready, Action<string> onFault)
    {
        if (!ready.IsCompletedSuccessfully)
        {
            await Task.WhenAny(ready);
            if (!ready.IsCompletedSuccessfully)
            {
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }
        }
        if (services.Controls.Unreachable)
        {
            context.Abort();
            return;
        }
        context.Response.OnStarting(() =>
        {
            context.Response.Headers[WireHeaders.ServerTime] = services.Now.ToString(System.Globalization.CultureInfo.InvariantCulture);
            context.Response.Headers[WireHeaders.MasterVersion] = services.Content.Version;
            if (context.Response.StatusCode == StatusCodes.Status413PayloadTooLarge)
                context.Response.Headers.Connection = "close";
            return Task.CompletedTask;
        });
        try
        {
            await next(context);
            if (context.Response.StatusCode == StatusCodes.Status413PayloadTooLarge)
                await DrainRefused(context);
        }
        catch (BadHttpRequestException e)
        {
            // A request that was cut off or malformed on its way in is the sender's fault; a client that quits mid-request sends one.
            if (!context.Response.HasStarted)
            {
                context.Response.StatusCode = e.StatusCode;
                // Read by the game's client (code) and the platform's (message) alike.
                await Replies.Json(
                    context, new Halden.ErrorDto { code = "kaleo.parameter_invalid", message = "api.invalidParameter", detail = e.Message }, e.StatusCode);
            }
        }
        catch (StoreDiskException e)
        {
            // No fault of the services: the disk is full or failed the write, and the call was rolled back whole. Read by the game's
            // client (code) and the platform's (message) alike, as a call that can be sent again.
            if (!context.Response.HasStarted)
            {
                context.Response.Clear();
                int status = e is StoreFullException ? StatusCodes.Status507InsufficientStorage : StatusCodes.Status503ServiceUnavailable;
                await Replies.Json(context, new Halden.ErrorDto { code = "retry", message = "retry", detail = e.Message }, status);
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            onFault($"{context.Request.Method} {context.Request.Path} failed: {e}");
            if (!context.Response.HasStarted)
            {
                context.Response.Clear();
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            }
        }
    }

    static async Task DrainRefused(HttpContext context)
    {
        await context.Response.CompleteAsync();
        using var timeout = new CancellationTokenSource(DrainTime);
        try
        {
            await context.Request.Body.CopyToAsync(Stream.Null, timeout.Token);
        }
        catch (Exception e) when (e is BadHttpRequestException or OperationCanceledException or IOException)
        {
            context.Abort();
        }
    }
}

/// <summary>
/// Leaves Ctrl+C and the system's request to end to the program that runs the host: the host's own lifetime took them for itself and
/// stopped only the services, so that a game asked to end while its pack was built played on without them.
/// </summary>
sealed class ProgramLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
