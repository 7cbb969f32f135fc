/*
 * Runs the client's connections against a scripted server and compares what goes over the wire,
 * and what the caller gets back, with exact values. Replies are queued on Server before a
 * connection runs and are used up in order, so the scripting lines must follow the order of the
 * requests. Finish drives the game's own connections, while the local Send queues a lower-level
 * one and runs the engine until it completes. Server.Requests then holds each sent line, its
 * headers and its body by index.
 */
using System.Text;
using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

public class WireExchangeTests : NetTest
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory rows carry these keys and the test
    /// looks the script up. The two large replies differ in where they pass the limit: "oversized"
    /// is one byte too long as sent, "bomb" only once it is unpacked, and they end in different
    /// errors.
    /// </summary>
    static readonly Dictionary<string, Action<ScriptedServer>> BadReplies = new()
    {
        ["silence"] = server => server.Raw(""),
        ["noise"] = server => server.Raw("\u0001 not HTTP\r\n\r\n"),
        ["cut"] = server => server.Cut(),
        ["oversized"] = server => server.Plain(200, new byte[Gzip.DefaultLimit + 1]),
        ["wrong cipher"] = server => server.Plain(200, "fifteen bytes..", "X-Encryption: abcdef 12345678"),
        ["no parameter"] = server => server.Plain(200, "{}", "X-Encryption: abcdef"),
        ["empty"] = server => server.Plain(204),
        ["not JSON"] = server => server.Reply("<html>"),
        ["wrong type"] = server => server.Reply("""{"giftCount":{"count":"many"}}"""),
        ["null"] = server => server.Reply("null"),
        ["bomb"] = server => server.Ciphered(200, ScriptedServer.Zip(new byte[Gzip.DefaultLimit + 1])),
        ["redirect"] = server => server.Plain(302, "", "Location: http://localhost/"),
        ["error page"] = server => server.Plain(500, "<html>"),
        ["error without code"] = server => server.Plain(404, """{"message":"m"}"""),
        ["gzipped error"] = server => server.Ciphered(400, ScriptedServer.Zip("""{"code":"retry"}"""u8.ToArray())),
        ["emergency"] = server => server.Plain(599),
        ["refusal"] = server => server.Refuse("card.limit"),
    };

    [Fact]
    public void TheLoginBringsTheTicketThatEveryBatchCarries()
    {
        Server.Reply("""{"success":true}""", "X-TICKET: secret-new", "X-Server-Version: 8");
        // This reply brings no ticket, so the batch that follows can only carry the one kept from
        // the first login.
        Server.Reply("""{"success":true}""");
        Server.Reply($$$"""{"success":true,"shopStamina":{"stamina":{"current":12}},"userBase":{{{ClearedPlayer}}},"userQuartz":{}}""",
            "x-server-time: 1700000000000");
        var lunaInCallback = 0;

        Assert.True(Finish(new LoginConnection()).IsSuccess);
        // The argument does not show in the request: both logins must send the same body, with
        // secret-token in it.
        Assert.True(Finish(new LoginConnection("kept-token")).IsSuccess);
        // The callback copies luna while it runs, so the 70 expected below is what the user data
        // holds at that moment, not after the connection has ended.
        var refill = Finish(new ShopStaminaConnection(50, _ => (lunaInCallback = ZunaDataManager.GetUser().luna) > 0));

        var (login, batch) = (Server.Requests[0], Server.Requests[2]);
        Assert.Equal(("POST /login", """{"token":"secret-token"}"""), (login.Line, login.Json));
        Assert.Equal(login.Json, Server.Requests[1].Json);
        Assert.DoesNotContain("x-ticket", login.Headers);
        Assert.Equal("POST /api", batch.Line);
        // The caller's own method has sequence 0 and the two user reads that follow it share
        // sequence 1. The text is broken up for reading only; the line endings are removed before
        // the comparison.
        Assert.Equal(
            """
            {"shopStamina":{"method":"shopStamina","data":{"price":50},"sequence":0},
            "userBase":{"method":"userBase","data":{},"sequence":1},
            "userQuartz":{"method":"userQuartz","data":{},"sequence":1}}
            """.ReplaceLineEndings(""),
            batch.Json);
        string[] names = ["content-type", "x-content-encoding", "x-ticket", "x-app-version", "x-server-version", "x-platform"];
        Assert.Equal(["application/json", "gzip", "secret-new", "1.10.1", "8", "android"], names.Select(name => batch.Headers[name]));
        Assert.Matches("^abcdef [0-9a-zA-Z]{8}$", batch.Headers["x-encryption"]);
        // 43 base64 characters and one padding sign make 44, which decode to 32 bytes.
        Assert.Matches("^[0-9a-zA-Z+/]{43}=$", batch.Headers["x-cache-key"]);
        Assert.DoesNotContain("authorization", batch.Headers);
        Assert.Equal((true, 12, 70), (refill.IsSuccess, refill._ResponseDto!.stamina.current, lunaInCallback));
        // The lower bound is the server time from the last reply's header; the second above it
        // leaves room for the time that has passed since.
        Assert.InRange(ZunaDataManager.GetTimeInfo().Now, 1700000000000u, 1700000001000u);
    }

    /// <summary>
    /// Failures of the exchange itself offer a retry, while unreadable bodies lead to the title.
    /// The redirect ends like the empty reply, in a compression error, and the code inside the
    /// gzipped 400 is not picked up, so that row expects the unknown error.
    /// </summary>
    [Theory]
    [InlineData("silence", "client.server.not_found", ConnectionResult.Retry)]
    [InlineData("noise", "client.server.not_found", ConnectionResult.Retry)]
    [InlineData("cut", "client.server.not_found", ConnectionResult.Retry)]
    [InlineData("oversized", "client.server.not_found", ConnectionResult.Retry)]
    [InlineData("wrong cipher", "client.convert.cipher", ConnectionResult.Title)]
    [InlineData("no parameter", "client.convert.cipher", ConnectionResult.Title)]
    [InlineData("empty", "client.convert.compress", ConnectionResult.Title)]
    [InlineData("redirect", "client.convert.compress", ConnectionResult.Title)]
    [InlineData("not JSON", "client.convert.json", ConnectionResult.Title)]
    [InlineData("wrong type", "client.convert.json", ConnectionResult.Title)]
    [InlineData("null", "client.convert.json", ConnectionResult.Title)]
    [InlineData("bomb", "client.convert.json", ConnectionResult.Title)]
    [InlineData("error page", "client.unknown_error", ConnectionResult.Title)]
    [InlineData("error without code", "client.unknown_error", ConnectionResult.Title)]
    [InlineData("gzipped error", "client.unknown_error", ConnectionResult.Title)]
    [InlineData("emergency", "maintenance.emergency", ConnectionResult.Maintenance)]
    [InlineData("refusal", "card.limit", ConnectionResult.Title)]
    public void ABadReplyEndsInItsErrorAndTheQueueMovesOn(string reply, string code, ConnectionResult result)
    {
        // The bad reply must be scripted first, because the failing connection is ahead of the
        // mission check in the queue.
        BadReplies[reply](Server);
        Server.Plain(200, """{"missionCheck":{"list":[{"mission_id":"m1"}]}}""");
        // Has to be set before the connections run, as these two codes come with an exception and
        // the others do not.
        ExpectsException = code is "client.convert.json" or "client.unknown_error";
        ZunaConnectionError? seen = null;
        var failing = new GachaListConnection(null);
        // Takes the place of the usual error handling: it records the error, and the CANCEL state
        // ends the connection without a button being pressed. The empty enumerator means there is
        // nothing more to wait for.
        failing.ErrorHandler = (error, _) =>
        {
            (seen, failing.state) = (error, AbstractZunaNetworkConnectionBase.State.CANCEL);
            return Array.Empty<object>().GetEnumerator();
        };

        // Only this second connection is waited for. It can finish only if the failing one has
        // left the queue.
        var next = Finish(new MissionCheckConnection(null));

        Assert.Equal((false, code, result), (failing.IsSuccess, seen!.Code, seen.GetResult()));
        Assert.Equal("m1", next.checkedMissionDto!.list[0].mission_id);
    }

    [Fact]
    public void MasterRequestsGoUnderTheirTableAndAreParsedOffTheMainThread()
    {
        var (parsedOn, hash) = (0, "");
        // Both parts call masterGet, so the batch is keyed by table; keyed by method, the second
        // would collide with the first. The last argument replaces the cache key, which the header
        // check below confirms.
        var request = new RequestAPI<ZunaResponseDto>(
            [MasterCardRequest.CreateAPI(new() { hash = "old" }, dto => hash = dto!.hash), MasterAreaRequest.CreateAPI(new(), null)],
            useCacheKey: true,
            key => key.UpdateKey("kept"));
        var parameters = ZunaNetworkManager.GetConnectionParams(new ZunaJsonSerializer());
        // The delegate is saved before it is replaced, since a wrapper that called
        // parameters.Deserialize would call itself without end.
        var parse = parameters.Deserialize;
        parameters.Deserialize = (type, bytes) =>
        {
            parsedOn = Environment.CurrentManagedThreadId;
            return parse(type, bytes);
        };
        Server.Reply("""{"card":{"hash":"new","data":[]}}""");

        Send(new KaleoConnection<RequestAPI<ZunaResponseDto>, ResponseAPI<ZunaResponseDto>, ZunaResponseDto>(request, parameters));

        Assert.Equal(
            """{"card":{"method":"masterGet","data":{"key":"card","hash":"old"},"sequence":0},"area":{"method":"masterGet","data":"""
            + """{"key":"area","hash":""},"sequence":0}}""",
            Server.Requests[0].Json);
        Assert.Equal(("kept", "new"), (Server.Requests[0].Headers["x-cache-key"], hash));
        // The test runs the engine on its own thread, so a different thread id shows that parsing
        // took place elsewhere.
        Assert.NotEqual(Environment.CurrentManagedThreadId, parsedOn);
    }

    [Fact]
    public void TheEndpointsOutsideTheBatchSendTheirOwnBodies()
    {
        var attachments = new InquiryAttachments();
        attachments.AddAttachment("log.txt", "text");
        // An attachment without data is dropped: the inquiry body expected below lists log.txt
        // alone.
        attachments.AddAttachment("lost.txt", null);
        (Func<AbstractZunaNetworkConnectionBase> Start, string Sent)[] endpoints =
        [
            (() => new BattleCheckInterruptedConnection(null, "q", null).DoExecute(),
                """/checkInterruptedData {"token":"secret-token","arena_token":null,"quest_token":"q","colosseum_token":null}"""),
            (() => new CommonSettingsConnection(), """/setting {"token":"secret-token"}"""),
            (() => new CheckLoginConnection("j"), """/checklogin {"token":"secret-token","joynest_id_token":"j"}"""),
            (() => new CheckMigrationConnection("j", "i", "p"),
                """/checkmigration {"joynest_id_token":"j","device_migration_id":"i","device_migration_pass":"p"}"""),
            (() => new JoynestDisconnectConnection("i", "p"),
                """/joynest/disconnect {"device_migration_id":"i","device_migration_pass":"p"}"""),
            (() => new InquiryConnection("f", "s", "t", attachments),
                """/inquiry {"from":"f","subject":"s","text":"t","attachments":[{"filename":"log.txt","data":"text"}]}"""),
        ];

        Assert.All(endpoints, endpoint =>
        {
            // The endpoints are delegates so that no connection starts while the array is being
            // built; each one starts only after its reply has been scripted.
            Server.Plain(200, """{"success":true}""");
            Assert.True(Finish(endpoint.Start()).IsSuccess);
            var request = Server.Requests[^1];
            Assert.Equal("POST " + endpoint.Sent, $"{request.Line} {request.Json}");
            Assert.DoesNotContain("x-ticket", request.Headers);
        });
        // The last request is the inquiry. Its encoding header is present but empty, where the
        // batch has gzip.
        Assert.Equal("", Server.Requests[^1].Headers["x-content-encoding"]);
    }

    [Fact]
    public void TheSettingsDrivenConnectionCarriesAnIndexedBatchWithAFreshParameterEachTime()
    {
        TextMethod[] methods = [new("first"), new("second")];
        // These methods are keyed by their position in the list, "0" and "1", and not by name.
        var request = new RequestKaleoAPI([.. methods.Select(method => new KaleoMethod(method, method))], useCacheKey: false);
        var connection = NetworkManager.Instance.Request(request);
        Server.Plain(500);
        // The parts come back in reverse order, and the text holds an escaped quote next to a
        // brace. Results must be matched by key, and a part must not be cut at a brace inside a
        // string.
        Server.Ciphered(200, Encoding.UTF8.GetBytes("""{"1":{"text":"a \"}\" b"},"0":{}}"""));

        Assert.Equal("client.unknown_error", Send(connection).error?.code);
        Assert.Null(Send(connection).error);

        Assert.Equal("""{"0":{"method":"first"},"1":{"method":"second"}}""", Server.Requests[1].Json);
        // The same connection object is sent twice, so the parameter has to be made anew for each
        // sending and not once per connection.
        Assert.NotEqual(Server.Requests[0].Headers["x-encryption"], Server.Requests[1].Headers["x-encryption"]);
        Assert.Equal(["{}", """{"text":"a \"}\" b"}"""], methods.Select(method => method.Result));
    }

    [Fact]
    public void ADownloadMakesThreeAttemptsAndOpensOnlyWebAddresses()
    {
        // One download uses up all three replies: a cut connection, a 404 and then the picture.
        Server.Cut();
        Server.Plain(404);
        Server.Plain(200, "picture");

        var download = Send(new FileDownloadConnection(Server.Address + "/banner.png?v=1", "me", ""));
        Assert.Equal(("picture", null), (Encoding.ASCII.GetString(download.data!), download.error));
        // The third request is the one that succeeded. The header value is the base64 form of
        // "me:", the user name with an empty password.
        Assert.Equal(("GET /banner.png?v=1", "Basic bWU6"), (Server.Requests[2].Line, Server.Requests[2].Headers["authorization"]));

        // Tuple items are evaluated from left to right, so the download runs again before its data
        // and the request count are read. With nothing scripted it makes three more attempts, 3 +
        // 3 = 6, and the earlier data is gone.
        Assert.Equal(("client.server.not_found", null, 6), (Send(download).error?.code, download.data, Server.Requests.Count));
        // The file exists on this machine, so null shows that its file address was refused and not
        // that it was missing.
        Assert.Null(Send(new FileDownloadConnection(new Uri(typeof(NetTest).Assembly.Location).AbsoluteUri)).data);
    }

    /// <summary>
    /// An empty object stays on one line, and commas, colons and braces inside a string are left
    /// alone, even after an escaped quote.
    /// </summary>
    [Fact]
    public void JsonIsLaidOutForTheLog() => Assert.Equal(
        "{\n    \"a\" : [\n        1,\n        {}\n    ],\n    \"b\" : \"x\\\",:{\"\n}",
        NetworkUtility.FormatJson("""{"a":[1,{}],"b":"x\",:{"}"""));

    /// <summary>
    /// Returns the connection it was given, so that a test can read the error or data in the same
    /// expression.
    /// </summary>
    T Send<T>(T connection) where T : INetworkConnection
    {
        NetworkManager.Instance.Connect(connection);
        Engine.Run(connection.WaitForCompletion());
        return connection;
    }

    /// <summary>
    /// Serves as both the request and the response of one batch part, and keeps the raw JSON that
    /// comes back for it.
    /// </summary>
    sealed class TextMethod(string name) : IRequestKaleoMethod, IResponseKaleoMethod
    {
        public string? Result { get; private set; }
        public string method => name;
        /// <summary>
        /// A null body leaves the data key out: the first part is sent as {"method":"first"}.
        /// </summary>
        public Dictionary<string, object?>? body => null;

        public void OnSuccess(string json) => Result = json;

        public string DebugResponse() => "{}";
    }
}
