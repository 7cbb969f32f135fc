using System.Text;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;

namespace Lumivane.Playtest;

/// <summary>
/// The cost of the services: a batch of player-state reads against a bare HTTP round trip of the same run, and the same batch once
/// the store holds ten thousand accounts.
/// </summary>
static class ServicesBench
{
    const int Calls = 200;
    const int Accounts = 10_000;
    const int WarmUpRounds = 60;

    static readonly string ReadBatch =
        """{"userBase":{"method":"userBase","sequence":1},"userCard":{"method":"userCard","sequence":1},"userDeck":{"method":"userDeck","sequence":1},"userCharacter":{"method":"userCharacter","sequence":1},"itemList":{"method":"itemList","data":{"category":null},"sequence":1}}""";

    [Benchmark("services")]
    public static void Measure(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("playtest-services-");
        try
        {
            Run(bench, folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task Run(Bench bench, string folder)
    {
        await using var host = await ServiceHost.Start(new ServiceOptions(folder, ProgramSettings.LoadOrCreate(folder)) { NewPlayersPastTutorial = true });
        using var http = new HttpClient { BaseAddress = new Uri(host.Address) };
        var ticket = await FirstPlayer(host);
        // Both paths run until the runtime has compiled them fully before anything counts: the runtime recompiles a hot method a
        // while after it first ran, in the background, so a fixed number of rounds can end with one path in its first, slower
        // code and the other not. Two rounds in a row that compile nothing more mean that both have their final code.
        for (int round = 0, quiet = 0; round < 5 || quiet < 2 && round < WarmUpRounds; round++)
        {
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            Bench.Time(Calls, () => http.GetAsync("/maintenance").GetAwaiter().GetResult().Dispose());
            Bench.Time(Calls, () => Read(http, host, ticket));
            quiet = System.Runtime.JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
        }
        var bare = Bench.Time(Calls, () => http.GetAsync("/maintenance").GetAwaiter().GetResult().Dispose());
        var alone = Bench.Time(Calls, () => Read(http, host, ticket));

        await host.Services.Store.InTransaction(work =>
        {
            var accounts = host.Services.Area<GameAccounts>();
            for (var i = 1; i < Accounts; i++)
                accounts.Open(work, PlatformUsers.Create(work, "bench-device", host.Services.Now).User);
            return 0;
        });
        var crowded = Bench.Time(Calls, () => Read(http, host, ticket));

        bench.Report("bare round trip, median", bare.Median, "ms");
        bench.Report("read batch / bare round trip", alone.Median / bare.Median, "x", budget: 10);
        bench.Report($"read batch with {Accounts} accounts / with one", crowded.Median / alone.Median, "x", budget: 1.5);
    }

    // A player as the client makes one: a user of the platform, logged in to the game.
    static async Task<string> FirstPlayer(ServiceHost host)
    {
        var token = await host.Services.Store.InTransaction(work => PlatformUsers.Create(work, "bench-device", host.Services.Now).Token);
        using var http = new HttpClient { BaseAddress = new Uri(host.Address) };
        using var reply = await http.SendAsync(Framed(host, "/login", $$"""{"token":"{{token}}"}""", null));
        return reply.Headers.GetValues("x-ticket").Single();
    }

    static void Read(HttpClient http, ServiceHost host, string ticket)
    {
        using var reply = http.Send(Framed(host, WirePaths.Api, ReadBatch, ticket));
        if (!reply.IsSuccessStatusCode)
            throw new InvalidOperationException($"The read batch was refused with {(int)reply.StatusCode}.");
        reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }

    static HttpRequestMessage Framed(ServiceHost host, string path, string json, string? ticket)
    {
        const string Parameter = "bEnChMrk";
        var body = BodyCipher.Encrypt(Gzip.Compress(Encoding.UTF8.GetBytes(json)), host.Connection.ConnectionKey, Parameter);
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Headers.TryAddWithoutValidation(WireHeaders.Encryption, BodyCipher.FormatHeader(host.Connection.EncryptCode, Parameter));
        if (ticket != null)
            request.Headers.Add(WireHeaders.Ticket, ticket);
        return request;
    }
}
