using Halden;
using Lumivane.Client.Tests.Delivery;

namespace Lumivane.Client.Tests.Framework;

/// <summary>The asset loader over real bundles of the delivery client: whatever becomes of the loader, it gives back what it took.</summary>
public sealed class AssetLoaderBundleTests : DeliveryTest
{
    public AssetLoaderBundleTests() => Stub.AddBundle(1, "a", "alpha");

    [Fact]
    public void ALoaderGivesItsBundleBackWhenItIsDoneWithOrDestroyedInTheMiddleOfTheMainAsset()
    {
        SetUp();
        var held = Load("a").Bundle!;
        var loader = new SceneObject("Loader").Add<AssetLoader>();
        (bool, string?)? answer = null;
        loader.LoadMainAsset<FileAsset>("a", (isSuccess, asset) => answer = (isSuccess, asset?.Text));
        Engine.StepUntil(() => answer != null);
        Assert.Equal((true, "alpha"), answer);
        Assert.Equal(2, held.ReferenceCount);
        loader.Load("", null);
        Assert.Equal(1, held.ReferenceCount);

        // The bundle is at hand, so it arrives at once and the main asset is still on its way when the loader goes.
        answer = null;
        loader.LoadMainAsset<FileAsset>("a", (isSuccess, asset) => answer = (isSuccess, asset?.Text));
        Assert.Equal((2, true), (held.ReferenceCount, loader.IsLoading));
        Life.DestroyNow(loader.Owner);
        Engine.Step(3);
        Assert.Null(answer);
        Assert.Equal(1, held.ReferenceCount);
    }

    [Fact]
    public void AnAssetThatABundleLacksIsWarnedOfByNameAndABundleThatFailsToArriveIsNoMiss()
    {
        Stub.AddBundle(2, "b", "beta");
        Stub.Objects.TryRemove("b", out _);
        SetUp();
        var loader = new SceneObject("Loader").Add<AssetLoader>();
        bool? loaded = null;
        loader.Load("a", isSuccess => loaded = isSuccess);
        Engine.StepUntil(() => loaded != null);

        Assert.NotNull(loader.LoadFromAssetBundle<FileAsset>("a"));
        Assert.Null(loader.LoadFromAssetBundle<FileAsset>("gamma"));
        (bool, FileAsset?)? failed = null;
        new SceneObject("Other").Add<AssetLoader>().LoadMainAsset<FileAsset>("b", (isSuccess, asset) => failed = (isSuccess, asset));
        Engine.StepUntil(() => failed != null, 120);
        Engine.TakeErrors();

        Assert.Equal((false, null), failed);
        Assert.Equal([new MissingName(MissingKind.Asset, "gamma")], Engine.Log.Select(entry => entry.Missing).OfType<MissingName>());
    }
}
