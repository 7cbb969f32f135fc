using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Lumivane.Client.Tests.Net;
using Lumivane.Protocol;
using Rook;

namespace Lumivane.Client.Tests.Platform;

/// <summary>A client whose platform service answers from a script, in a data folder that outlives a restart.</summary>
public abstract class PlatformTest : IDisposable
{
    protected const string AppId = "app01";
    readonly string folder = Directory.CreateTempSubdirectory("platform-test").FullName;

    protected string DataFolder => folder;
    readonly ProgramSettings settings = ProgramSettings.Draw();

    protected PlatformTest() => Engine = Start();

    protected TestEngine Engine { get; private set; }

    protected bool ExpectsException { get; set; }

    private protected ScriptedServer Server { get; } = new();

    /// <summary>The requests so far, as "path method".</summary>
    protected List<string> Calls => [.. Server.Requests.Select(request => $"{request.Line.Split(' ')[1]} {Method(request)}")];

    public void Dispose()
    {
        Assert.DoesNotContain(Engine.Log, entry => entry.Kind == LogKind.Exception && !ExpectsException);
        Engine.Dispose();
        Server.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private protected static string Method(ScriptedServer.Request request) => (string)JsonNode.Parse(request.Body)!["method"]!;

    private protected static JsonNode Data(ScriptedServer.Request request) => JsonNode.Parse(request.Body)!["data"]!;

    /// <summary>Ends this life of the client and starts the next one on the same data folder.</summary>
    protected void Restart()
    {
        Engine.Dispose();
        Engine = Start();
    }

    /// <summary>Initialises the SDK and runs frames until it has answered; the error, if any.</summary>
    protected Rook.DTO.Error? Init()
    {
        bool done = false;
        Rook.DTO.Error? failure = null;
        RookBase.Init(Settings.FromClientSettings<Settings>(), Rook.Environment.Production, () => done = true, error => (done, failure) = (true, error));
        Engine.StepUntil(() => done);
        return failure;
    }

    protected void RegisteredDevice() => Server.Plain(200, """{"device":{"id":"dev-1","token":"dev-secret"}}""");

    /// <summary>Runs an SDK call that reports through one of two callbacks and answers its outcome.</summary>
    protected (T? Value, Rook.DTO.Error? Error) Outcome<T>(Action<Action<T?>, Action<Rook.DTO.Error>> call)
    {
        bool done = false;
        (T?, Rook.DTO.Error?) outcome = default;
        call(value => (done, outcome) = (true, (value, null)), error => (done, outcome) = (true, (default, error)));
        Engine.StepUntil(() => done);
        return outcome;
    }

    private protected static void AssertSigned(ScriptedServer.Request request, string deviceId, string secret)
    {
        var text = Encoding.UTF8.GetBytes(deviceId + secret + Encoding.UTF8.GetString(request.Body));
        Assert.Equal(deviceId, request.Headers["x-wisp-device-id"]);
        Assert.Equal(Convert.ToHexStringLower(HMACSHA256.HashData(text, text)), request.Headers["x-wisp-signature"]);
        Assert.Equal("/api/v1/device", request.Line.Split(' ')[1]);
    }

    TestEngine Start()
    {
        var engine = new TestEngine();
        AppFolders.Use(folder);
        ClientSettings.Use(settings with { TallyId = "tally1" }, new ServiceConnection
        {
            Address = Server.Address,
            ConnectionKey = ScriptedServer.Key,
            EncryptCode = "abcdef",
            AppId = AppId,
            DeliveryKey = "delivery",
        });
        return engine;
    }
}
