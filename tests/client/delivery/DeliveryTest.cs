using Brix;
using Lumivane.Protocol;

namespace Lumivane.Client.Tests.Delivery;

/// <summary>A running engine whose delivery client keeps its files in one folder across restarts, and talks to a stub.</summary>
public abstract class DeliveryTest : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("delivery-").FullName;
    readonly ProgramSettings program = ProgramSettings.Draw();

    protected DeliveryTest() => Engine = Start();

    protected TestEngine Engine { get; private set; }

    private protected DeliveryStub Stub { get; } = new();

    protected string CatalogueFile => Path.Combine(folder, "cache", "brix", "pdb", "1", "5", "brixcacheevai");

    protected string CacheFolder => Path.Combine(folder, "cache", "brix", "v1", "1");

    /// <summary>Stops the engine and starts it again on the same files, as a new start of the program would.</summary>
    protected void Restart()
    {
        Engine.Dispose();
        Engine = Start();
    }

    /// <summary>Sets the client up as the first scene does, and waits for its catalogue update.</summary>
    protected SetupHelper SetUp()
    {
        var helper = new SceneObject("Setup").Add<SetupHelper>();
        Engine.StepUntil(() => helper.IsAutoUpdateFinished);
        return helper;
    }

    /// <summary>Loads a bundle and waits for the answer.</summary>
    private protected (IAssetOperator? Bundle, LoadError? Error) Load(string name)
    {
        (IAssetOperator?, LoadError?)? answer = null;
        BrixManager.LoadAssetBundle(name, (bundle, error) => answer = (bundle, error));
        Engine.StepUntil(() => answer != null);
        return answer!.Value;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Stub.Dispose();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    TestEngine Start()
    {
        var engine = new TestEngine();
        AppFolders.Use(folder);
        ClientSettings.Use(program, new ServiceConnection
        {
            Address = Stub.Address,
            ConnectionKey = "connection",
            EncryptCode = "abcdef",
            AppId = "app",
            DeliveryKey = DeliveryStub.Key,
        });
        return engine;
    }
}
