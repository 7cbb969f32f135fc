/*
 * Connects a test's client to a scripted socket server and offers helpers to load data, read
 * replies and outline batches. A test queues its replies on the server first, then starts a
 * connection and drives it to its end with Finish, or to its window with AwaitWindow and Press.
 * Disposal is part of each test, since it searches the engine's log for exceptions and secrets.
 */
using System.Text.Json.Nodes;
using Halden;
using Lumivane.Protocol;
using Network;
using Rook;

namespace Lumivane.Client.Tests.Net;

/// <summary>A running client whose game server answers from a script.</summary>
public abstract class NetTest : IDisposable
{
    protected const string ClearedPlayer = """{"name":"Ada","rank":3,"luna":70,"tutorial":[{"tutorial_id":"main","is_cleared":true}]}""";

    protected NetTest()
    {
        ClientSettings.Use(ProgramSettings.Draw(), new ServiceConnection
        {
            Address = Server.Address,
            ConnectionKey = ScriptedServer.Key,
            EncryptCode = "abcdef",
            AppId = "app",
            DeliveryKey = "delivery",
        });
        // The "secret-" prefix is what Dispose searches the log for, so a token set here without
        // it would escape that check.
        RookBase.UserToken = "secret-token";
        (KaleoData.AccessToken, KaleoData.ServerVersion) = ("secret-ticket", "7");
    }

    protected TestEngine Engine { get; } = new();

    /// <summary>
    /// ScriptedServer is internal, so a plain protected property of this public class would not
    /// compile.
    /// </summary>
    private protected ScriptedServer Server { get; } = new();

    public void Dispose()
    {
        // Failed calls are logged as errors by design, but nothing may be thrown and no secret may show.
        Assert.DoesNotContain(Engine.Log, entry => entry.Kind == LogKind.Exception && !ExpectsException);
        Assert.DoesNotContain(Engine.Log, entry => entry.Text.Contains("secret-") || entry.Text.Contains(ScriptedServer.Key));
        Engine.TakeErrors();
        Engine.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Set by a test whose script leads to a logged exception. It lifts that check alone; the
    /// search for secrets still runs.
    /// </summary>
    protected bool ExpectsException { get; set; }

    protected static bool IsAtTitle => SceneManager.Instance.CurrentScene == ProjectScene.TitleScene;

    protected static void UseMaster(string reply) =>
        ZunaDataManager.Instance.InstallMaster(Zuna.Api.MasterTableSet.From(Parse<Zuna.Api.ZunaResponseDto>(reply)));

    protected static T Parse<T>(string json) => WireJson.Read<T>(json)!;

    protected static void ClearTutorial() => ZunaDataManager.Instance.UpdateUserBase(Parse<Zuna.Api.UserBaseResponseDto>(ClearedPlayer));

    /// <summary>A batch as "name:sequence" for each method, followed by its parameters if it has any.</summary>
    protected static string Outline(string batch) => string.Join(' ', JsonNode.Parse(batch)!.AsObject().Select(entry =>
    {
        // An entry's key must equal the method named inside it, which lets the outline print the
        // name once.
        Assert.Equal(entry.Key, (string?)entry.Value!["method"]);
        // Quotes are dropped to keep expected outlines readable, and empty parameters print
        // nothing: {} at sequence 1 gives "userBase:1", {"size":10} at sequence 0 gives
        // "arenaGetRivals:0{size:10}".
        var data = entry.Value["data"]!.ToJsonString().Replace("\"", "");
        return $"{entry.Key}:{entry.Value["sequence"]}{(data == "{}" ? "" : data)}";
    }));

    protected T Finish<T>(T connection) where T : AbstractZunaNetworkConnectionBase
    {
        Engine.Await(connection);
        return connection;
    }

    /// <summary>
    /// Stops at an open window or at the end of the call, whichever comes first, so a call that
    /// never opens one cannot keep this stepping. The result has meaning only where the script
    /// leads to a window.
    /// </summary>
    protected ConnectionWindow AwaitWindow(AbstractZunaNetworkConnectionBase connection)
    {
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } || !connection.keepWaiting);
        return ConnectionWindow.Latest!;
    }

    /// <summary>Presses the window's button whose label key ends so.</summary>
    protected void Press(AbstractZunaNetworkConnectionBase connection, string label)
    {
        var window = AwaitWindow(connection);
        // Single throws unless exactly one label key ends so, which makes a missing or ambiguous
        // button fail the test here.
        window.Press(window.Buttons.Single(button => button.LabelKey.EndsWith(label)));
    }

    /// <summary>The last words of the buttons' label keys.</summary>
    protected static string Labels(ConnectionWindow window) =>
        string.Join(' ', window.Buttons.Select(button => button.LabelKey.Split('.')[^1]));
}
