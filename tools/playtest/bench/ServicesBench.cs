using System.Diagnostics;
using System.Text;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Lumivane.Server.Platform;

namespace Lumivane.Playtest;

/// <summary>
/// The cost of the services: a batch of player-state reads against a bare HTTP round trip of the same run, and the same batch once
/// the store holds ten thousand accounts, and the store's growth over a long session of keyed writes; the same batch while password
/// guesses are checked; the pages of the rankings.
/// </summary>
static class ServicesBench
{
    const int Calls = 200;
    const int Accounts = 10_000;
    const int WarmUpRounds = 60;
    const int Guesses = 32;

    // The wrong guesses at an id that the services answer before they make the next one wait.
    const int FreeGuesses = 3;
    const int PageSize = 20;

    static readonly string ReadBatch =
        """{"userBase":{"method":"userBase","sequence":1},"userCard":{"method":"userCard","sequence":1},"userDeck":{"method":"userDeck","sequence":1},"userCharacter":{"method":"userCharacter","sequence":1},"itemList":{"method":"itemList","data":{"category":null},"sequence":1}}""";

    [Benchmark("services")]
    public static void Measure(Bench bench) => WithServices(async host =>
    {
        using var http = new HttpClient { BaseAddress = new Uri(host.Address) };
        var ticket = await FirstPlayer(host);
        var (bare, alone) = WarmedUp(http, host, ticket);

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
    }, then: host => StoreGrowth(bench, host));

    // The store over a long session of players who each lock and unlock a card, with the reads that the client appends, every
    // call under a key of its own as the client sends it: once each player's state is written, the store keeps a reply or two a
    // player and reuses the room of those that go, so it grows by no more than a few pages however long they play.
    static async Task StoreGrowth(Bench bench, ServiceHost host)
    {
        using var http = new HttpClient { BaseAddress = new Uri(host.Address) };
        var writers = new List<(string Ticket, string Card)>();
        for (int i = 0; i < Writers; i++)
        {
            var writer = await FirstPlayer(host);
            writers.Add((writer, Card(Batch(http, host, writer, """{"userCard":{"method":"userCard","sequence":1}}"""))));
        }
        int written = 0;
        void Write(int rounds)
        {
            for (int round = 0; round < rounds; round++)
            {
                foreach (var (writer, card) in writers)
                    Keyed(http, host, writer, $"bench-{written++}", LockBatch(card, written % 2 == 0));
            }
        }
        Write(WarmUpWrites / Writers);
        var settled = StoreBytes(host);
        Write(KeyedWrites / Writers);
        var grown = StoreBytes(host) - settled;
        var kept = await host.Services.Store.InTransaction(work => work.Scalar("SELECT count(*) FROM game_reply"));
        bench.Report($"the store's growth over {KeyedWrites} keyed writes", grown / 1024.0, "KB", budget: StoreGrowthBudget,
            remark: $"({settled / 1024} KB after {WarmUpWrites} of {Writers} players; {kept} replies kept)");
    }

    const int Writers = 20;
    const int WarmUpWrites = 1_000;
    const int KeyedWrites = 4_000;

    // A few pages for each writer: a reply kept under every key adds some 4.5 KB a write here, 18 MB in all.
    const double StoreGrowthBudget = 256;

    static string LockBatch(string card, bool locked) =>
        $$"""{"cardChangeStatus":{"method":"cardChangeStatus","data":{"user_card_id":"{{card}}","lock":{{(locked ? "true" : "false")}}},"sequence":1},""" +
        ReadBatch[1..].Replace("\"sequence\":1", "\"sequence\":2", StringComparison.Ordinal);

    static string Card(string userCard) =>
        System.Text.Json.Nodes.JsonNode.Parse(userCard)!["userCard"]!["cards"]![0]!["user_card_id"]!.GetValue<string>();

    // The store's file with its log, as the disk holds them.
    static long StoreBytes(ServiceHost host) =>
        new[] { host.Services.Store.Path, host.Services.Store.Path + "-wal" }.Sum(path => File.Exists(path) ? new FileInfo(path).Length : 0);

    /// <summary>
    /// Other players' calls while password guesses are checked: a stretched hash costs tens of milliseconds of a core on purpose, so
    /// 32 guesses at 32 ids from 32 devices keep the threads of key derivation busy for a while, and a player's read batch sent
    /// meanwhile must be answered as if they were not there. Those threads take at most half the cores, below the others' priority,
    /// so at worst a read shares its core with one of them: twice its time alone. A read held behind the derivations would wait for
    /// several of them, tens of times its own time.
    /// </summary>
    [Benchmark("services-guesses")]
    public static void PasswordGuesses(Bench bench) => WithServices(async host =>
    {
        using var http = new HttpClient { BaseAddress = new Uri(host.Address) };
        var ticket = await FirstPlayer(host);
        var stored = Secrets.HashPassword("lantern42");
        var ids = await host.Services.Store.InTransaction(work =>
        {
            var made = Enumerable.Range(0, Guesses).Select(_ => PlatformUsers.Create(work, "bench-owner", host.Services.Now).User.Uid).ToList();
            work.Execute("UPDATE platform_user SET migration_password = $password", ("$password", stored));
            return made;
        });
        List<Device> devices = [];
        for (int index = 0; index < Guesses; index++)
            devices.Add(await Device.Register(http, host));
        var (_, alone) = WarmedUp(http, host, ticket);

        // Each device guesses at its own id, so that no guess waits on the count of another's and every one is checked; the first
        // few wrong guesses of an id cost nothing, so the same devices guess in each round.
        List<double> meanwhile = [];
        for (int round = 0; round < FreeGuesses; round++)
        {
            var guesses = Task.WhenAll(devices.Select((device, index) => device.Call(http, host, PlatformMethods.MigrationAccountSetting,
                $$"""{"migration":{"id":"{{ids[index]}}","pass":"wrongwrong"},"log":null}""")));
            while (!guesses.IsCompleted)
                meanwhile.Add(Once(() => Read(http, host, ticket)));
            var answers = await guesses;
            if (answers.FirstOrDefault(answer => answer != System.Net.HttpStatusCode.NotFound) is var refused && refused != default)
                throw new InvalidOperationException($"A guess was answered {(int)refused}, not checked and found wrong.");
        }
        var held = new Samples(meanwhile);
        bench.Report($"read batch while {Guesses} password guesses are checked", held.Median, "ms", remark: $"({meanwhile.Count} reads)");
        bench.Report($"read batch while {Guesses} password guesses / alone", held.Median / alone.Median, "x", budget: 2);
    });

    /// <summary>
    /// The rankings' pages, from the first to the last of a board of ten thousand computer wardens and the player, for the tower's
    /// and the colosseum's boards, once each board is drawn: a page of twenty rows must cost no more than a few reads of the player's
    /// state at the median and twenty (some 12 ms, within half a frame) at the slowest twentieth, and one deep in the board no more
    /// than twice the first (a board that walked its rows to the place asked would cost many times more there), so that the ranking
    /// list pages on without a stall wherever the player stands.
    /// </summary>
    [Benchmark("services-rankings")]
    public static void Rankings(Bench bench) => WithServices(async host =>
    {
        using var http = new HttpClient { BaseAddress = new Uri(host.Address) };
        var ticket = await FirstPlayer(host);
        var (_, alone) = WarmedUp(http, host, ticket);
        foreach (var (name, method, data) in new[]
        {
            ("tower", "towerGetRanking", "\"tower_id\":\"belfry\","),
            ("colosseum", "colosseumGetRanking", ""),
        })
        {
            string Page(int offset) => $$$"""{"{{{method}}}":{"method":"{{{method}}}","data":{{{{data}}}"offset":{{{offset}}},"limit":{{{PageSize}}}},"sequence":1}}""";
            int count = Batch(http, host, ticket, Page(0)).Contains("\"ranking\"", StringComparison.Ordinal) ? Board(http, host, ticket, Page) : 0;
            if (count < Accounts)
                throw new InvalidOperationException($"The {name}'s board holds {count} rows, not the computer's ten thousand.");
            var first = Bench.Time(Calls, () => Batch(http, host, ticket, Page(0)));
            var deep = Bench.Time(Calls, () => Batch(http, host, ticket, Page(count - PageSize)));
            var all = new List<double>();
            for (int offset = 0; offset < count; offset += PageSize)
                all.Add(Once(() => Batch(http, host, ticket, Page(offset))));
            var pages = new Samples(all);
            bench.Report($"a page of the {name}'s board, median", pages.Median, "ms", remark: $"({all.Count} pages)");
            bench.Report($"a page of the {name}'s board / read batch, median", pages.Median / alone.Median, "x", budget: 3);
            bench.Report($"a page of the {name}'s board / read batch, 95th percentile", pages.Percentile(95) / alone.Median, "x", budget: 20);
            bench.Report($"the {name}'s last page / its first, median", deep.Median / first.Median, "x", budget: 2);
        }
    });

    // The rows of a board: its pages are walked in long strides until one comes back short.
    static int Board(HttpClient http, ServiceHost host, string ticket, Func<int, string> page)
    {
        int count = 0;
        for (int stride = 1024; stride >= 1; stride /= 2)
        {
            while (Batch(http, host, ticket, page(count + stride - 1)).Contains("\"ranking\"", StringComparison.Ordinal))
                count += stride;
        }
        return count;
    }

    // The services in a folder of their own, on a clock that runs on from the robot's start, when the belfry is open.
    // Then, when given, the same in a folder of their own again.
    static void WithServices(Func<ServiceHost, Task> measure, Func<ServiceHost, Task>? then = null)
    {
        var folder = Directory.CreateTempSubdirectory("playtest-services-");
        try
        {
            Task.Run(async () =>
            {
                await using var host = await ServiceHost.Start(new ServiceOptions(folder.FullName, ProgramSettings.LoadOrCreate(folder.FullName))
                {
                    NewPlayersPastTutorial = true, Clock = new RunningFrom(World.StartTime),
                });
                await measure(host);
            }).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
        if (then != null)
            WithServices(then);
    }

    // A bare round trip and the read batch, each timed once the runtime has compiled both paths fully: it recompiles a hot method a
    // while after it first ran, in the background, so a fixed number of rounds can end with one path in its first, slower code and
    // the other not. Two rounds in a row that compile nothing more mean that both have their final code.
    static (Samples Bare, Samples Read) WarmedUp(HttpClient http, ServiceHost host, string ticket)
    {
        for (int round = 0, quiet = 0; round < 5 || quiet < 2 && round < WarmUpRounds; round++)
        {
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            Bench.Time(Calls, () => http.GetAsync("/maintenance").GetAwaiter().GetResult().Dispose());
            Bench.Time(Calls, () => Read(http, host, ticket));
            quiet = System.Runtime.JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
        }
        return (Bench.Time(Calls, () => http.GetAsync("/maintenance").GetAwaiter().GetResult().Dispose()), Bench.Time(Calls, () => Read(http, host, ticket)));
    }

    // A player as the client makes one: a user of the platform, logged in to the game.
    static async Task<string> FirstPlayer(ServiceHost host)
    {
        var token = await host.Services.Store.InTransaction(work => PlatformUsers.Create(work, "bench-device", host.Services.Now).Token);
        using var http = new HttpClient { BaseAddress = new Uri(host.Address) };
        using var reply = await http.SendAsync(Framed(host, "/login", $$"""{"token":"{{token}}"}""", null));
        return reply.Headers.GetValues("x-ticket").Single();
    }

    static void Read(HttpClient http, ServiceHost host, string ticket) => Batch(http, host, ticket, ReadBatch);

    // A batch of the game's methods, answered as its text.
    static string Batch(HttpClient http, ServiceHost host, string ticket, string json) => Keyed(http, host, ticket, null, json);

    static string Keyed(HttpClient http, ServiceHost host, string ticket, string? cacheKey, string json)
    {
        using var request = Framed(host, WirePaths.Api, json, ticket);
        if (cacheKey != null)
            request.Headers.Add(WireHeaders.CacheKey, cacheKey);
        using var reply = http.Send(request);
        if (!reply.IsSuccessStatusCode)
            throw new InvalidOperationException($"A batch was refused with {(int)reply.StatusCode}: {reply.Content.ReadAsStringAsync().GetAwaiter().GetResult()}");
        var body = reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        if (!reply.Headers.TryGetValues(WireHeaders.Encryption, out var header) || !BodyCipher.TryParseHeader(header.FirstOrDefault(), out _, out var parameter))
            throw new InvalidOperationException("A batch's answer names no cipher.");
        return Encoding.UTF8.GetString(Gzip.Decompress(BodyCipher.Decrypt(body, host.Connection.ConnectionKey, parameter), int.MaxValue));
    }

    // One call's time in milliseconds.
    static double Once(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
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

    /// <summary>A device of the platform, registered, which signs its calls with its id and secret as the game does.</summary>
    sealed record Device(string Id, string Secret)
    {
        public static async Task<Device> Register(HttpClient http, ServiceHost host)
        {
            var (status, text) = await Send(http, host, PlatformWire.RegisterPath,
                """{"method":"device.register","data":{"device":{"model":{"name":"bench"},"os":{"name":"Linux","version":"6"}},"log":{"common":{"client_ip":"127.0.0.1"}}}}""", null);
            var device = System.Text.Json.Nodes.JsonNode.Parse(text)?["device"];
            if (status != System.Net.HttpStatusCode.OK || device == null)
                throw new InvalidOperationException($"A device's registration was answered {(int)status}.");
            return new(device["id"]!.GetValue<string>(), device["token"]!.GetValue<string>());
        }

        public async Task<System.Net.HttpStatusCode> Call(HttpClient http, ServiceHost host, string method, string data) =>
            (await Send(http, host, PlatformWire.DevicePath, $$"""{"method":"{{method}}","data":{{data}}}""", this)).Status;

        static async Task<(System.Net.HttpStatusCode Status, string Text)> Send(HttpClient http, ServiceHost host, string path, string body, Device? signer)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
            request.Headers.Add(PlatformWire.ApplicationIdHeader, host.Connection.AppId);
            if (signer != null)
            {
                request.Headers.Add(PlatformWire.DeviceIdHeader, signer.Id);
                request.Headers.Add(PlatformWire.SignatureHeader, PlatformWire.Sign(signer.Id, signer.Secret, body));
            }
            using var reply = await http.SendAsync(request);
            return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
        }
    }

    sealed class RunningFrom(DateTimeOffset start) : TimeProvider
    {
        readonly long began = Stopwatch.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => start + Stopwatch.GetElapsedTime(began);
    }
}
