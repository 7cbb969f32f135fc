/*
 * Walks the services through a crash: a real server process is started, used, killed and started
 * again on the same data folder. The first half registers a device, logs in, fetches the master
 * tables and locks a card under a fixed batch key. The second half logs in with the old token,
 * checks the lock, unlocks the card and sends the keyed batch again. Serve must return before
 * Connect is called, since Connect reads its address from a file in that folder.
 */
using System.Diagnostics;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Tests.Walk;

/// <summary>The services as a player meets them: the program serving alone, killed and started again between two calls.</summary>
public sealed class ServeWalkTests : IDisposable
{
    /// <summary>
    /// Both server runs share this folder, which is what lets state outlive the first process.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("lumivane-walk-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public async Task A_locked_card_and_a_stored_reply_outlive_a_killed_server()
    {
        string token;
        string card;
        string firstReply;
        // Declared out here with an empty body so that the second half can resend exactly the call
        // that the first half sent.
        var locking = ("cardChangeStatus", (string?)null, 1);
        using (var server = await Serve())
        {
            var (http, connection) = Connect();
            var device = new PlatformClient(http, connection.AppId);
            await device.Register();
            await device.Call("application.create", """{"log":{"common":{"client_ip":"127.0.0.1"}}}""");
            token = device.Token!;
            var game = new GameClient(http, connection);
            await game.Login(token);

            var keys = MasterTableSet.Keys.Where(Lumivane.Server.Host.GameContent.IsServed).ToArray();
            var tables = await game.Batch([.. keys.Select(key => ("masterGet", (string?)$$"""{"key":"{{key}}","hash":""}""", 0)), ("apicachekeyGet", null, 0), ("userBase", null, 1)]);
            Assert.All(keys, key => Assert.NotNull(tables[key]!["data"]));

            card = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]![0]!["user_card_id"]!.GetValue<string>();
            locking = ("cardChangeStatus", $$"""{"user_card_id":"{{card}}","lock":true}""", 1);
            firstReply = (await game.Batch("walk-key", locking, ("userCard", null, 2))).ToJsonString();
            // Killing gives the server no orderly shutdown, so what the second run finds had to be
            // stored already. Waiting for the exit keeps two servers off one folder.
            server.Kill();
            await server.WaitForExitAsync();
        }

        using (var server = await Serve())
        {
            var (http, connection) = Connect();
            var game = new GameClient(http, connection);
            await game.Login(token);
            var cards = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray();
            Assert.True(cards.Single(owned => owned!["user_card_id"]!.GetValue<string>() == card)!["locked"]!.GetValue<bool>());

            // The unlock makes a replay visible: if the repeated batch ran its rules again instead
            // of answering with the stored reply, the card would end up locked and the last
            // assertion would fail.
            await game.Batch(("cardChangeStatus", $$"""{"user_card_id":"{{card}}","lock":false}""", 1));
            Assert.Equal(firstReply, (await game.Batch("walk-key", locking, ("userCard", null, 2))).ToJsonString());
            var after = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray();
            Assert.False(after.Single(owned => owned!["user_card_id"]!.GetValue<string>() == card)!["locked"]!.GetValue<bool>());
            server.Kill();
            await server.WaitForExitAsync();
        }
    }

    (HttpClient, ServiceConnection) Connect()
    {
        var connection = ServiceConnection.Load(Path.Combine(data, ServiceConnection.FileName));
        return (new HttpClient { BaseAddress = new Uri(connection.Address) }, connection);
    }

    async Task<Process> Serve()
    {
        // Takes the build folder's name from the tests' own path: from "bin/Some.Tests/debug/" it
        // reaches "bin/Lumivane.Desktop/debug/lumivane". The trailing slash must go first, or
        // GetFileName would give an empty name.
        var program = Path.Combine(AppContext.BaseDirectory, "..", "..", "Lumivane.Desktop", Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/')), "lumivane");
        var start = new ProcessStartInfo(program, ["serve", "--data", data]) { RedirectStandardOutput = true, RedirectStandardError = true };
        var server = Process.Start(start)!;
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        // Ends with null when the program closes its output, which leads to the exception below;
        // after five minutes the read is cancelled and throws.
        while (await server.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            if (line.StartsWith("listening on http://127.0.0.1:", StringComparison.Ordinal))
                return server;
        }
        throw new InvalidOperationException($"The services did not start: {await server.StandardError.ReadToEndAsync()}");
    }
}
