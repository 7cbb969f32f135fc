/*
 * Exercises AssetLoader and the engine's load requests on one bundle that holds a text and a
 * sound. Answers come through callbacks while the engine is stepped, so each test asks first,
 * steps, and only then compares. The last test cancels a load, once under way and once before it
 * began, and expects the waiters to be answered all the same.
 */
using Brix;

namespace Lumivane.Client.Tests.Delivery;

public class AssetLoaderTests : DeliveryTest
{
    /// <summary>
    /// The size and hash in the catalogue are taken from the very bytes that the stub serves, and
    /// both are in place before SetUp.
    /// </summary>
    public AssetLoaderTests()
    {
        var bytes = new BundleWriter("pair").Add("words/note", new FileAsset("hello")).Add("chime", SoundClip.FromSamples("chime", [0, 0.5f])).ToBytes();
        Stub.Objects["pair"] = bytes;
        Stub.Catalogue.assetBundleList.Add(new Brix.Proto.Data
        {
            id = 1, name = "pair", objectName = "pair", size = bytes.Length,
            md5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes)),
        });
        SetUp();
    }

    [Fact]
    public void AssetsLoadByTheLastPartOfTheirNameAndAWrongTypeIsReportedWithoutSpoilingTheNext()
    {
        var loader = new SceneObject("Holder").Add<AssetLoader>();
        loader.Setup("pair");
        // Answers are kept by request, so the test does not depend on the order in which they
        // arrive.
        var answers = new Dictionary<string, string>();
        loader.LoadAsset<Texture>("chime", (asset, error) => answers["texture"] = error!.Code);
        // Only the last part of the path counts: "any/path/note" finds the asset stored as
        // "words/note".
        loader.LoadAsset<FileAsset>("any/path/note", (asset, error) => answers["note"] = asset!.Text);
        loader.LoadAsset<SoundClip>("chime", (asset, error) => answers["sound"] = asset!.Name);
        // Without a name the loader asks for the bundle's main asset; this bundle gives none, so
        // the message ends in an empty request name.
        loader.LoadAsset<FileAsset>((asset, error) => answers["main"] = error!.Message);
        Engine.StepUntil(() => answers.Count == 4);

        Assert.Equal(AssetLoaderErrorCode.TypeDiffered, answers["texture"]);
        Assert.Equal(("hello", "chime"), (answers["note"], answers["sound"]));
        Assert.Equal("pair - LoadAssetAsync return null! request name:", answers["main"]);
        Assert.NotNull(loader.GetAsset<SoundClip>("chime"));
        // A loader already set up for one bundle refuses another and returns false.
        Assert.False(loader.Setup("other"));
    }

    [Fact]
    public void AnAssetRequestHandsItsPriorityAndSceneActivationToTheEngineAndOneWithoutARequestKeepsTheDefaults()
    {
        var bundle = Load("pair").Bundle!;
        var request = bundle.LoadAssetAsync<FileAsset>("note")!;
        Assert.Equal((0, true, 0f), (request.priority, request.allowSceneActivation, request.progress));
        request.priority = 3;
        request.allowSceneActivation = false;
        Engine.StepUntil(() => request.isDone);
        Assert.Equal((3, false, 1f, "hello"), (request.priority, request.allowSceneActivation, request.progress, request.asset!.Text));

        // With the asset at hand there is no engine request to pass the values to, so the 5 and
        // the false are dropped and the progress is 1 at once.
        var held = new LoadRequest<FileAsset>(new FileAsset("kept")) { priority = 5, allowSceneActivation = false };
        Assert.Equal((0, true, 1f), (held.priority, held.allowSceneActivation, held.progress));
        bundle.Unload();
    }

    [Fact]
    public void DestroyingTheHolderWhileItsBundleLoadsAnswersEveryWaiterWithACancellation()
    {
        var loader = new SceneObject("Holder").Add<AssetLoader>();
        loader.Setup("pair");
        var answers = new List<AssetLoaderError?>();
        loader.LoadAsset<FileAsset>("note", (_, error) => answers.Add(error));
        loader.LoadAsset<SoundClip>("chime", (_, error) => answers.Add(error));
        // One step lets the load begin without finishing it, so the destruction below meets two
        // waiting callbacks.
        Engine.Step();

        Life.DestroyNow(loader.Owner);
        Engine.Step(10);
        Assert.Equal([LoadErrorCode.Cancel, LoadErrorCode.Cancel], answers.Select(error => error!.Code));

        // This loader is cancelled before any step, and a request made after that still gets its
        // answer.
        var early = new SceneObject("Early").Add<AssetLoader>();
        early.Setup("pair");
        Assert.True(early.CancelLoadingAssetBundle());
        string? message = null;
        early.LoadAsset<FileAsset>("note", (_, error) => message = error!.Message);
        Engine.StepUntil(() => message != null);
        Assert.Equal("Cancel before loading:pair", message);
    }
}
