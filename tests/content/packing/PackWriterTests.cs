/*
 * Runs a PackWriter against a temporary folder and reads the result back through PackManifest.
 * xUnit builds a new instance for each test case, so no two cases share a folder, and Dispose
 * deletes it afterwards. Finish has to come before the manifest is loaded, and Settle before
 * Finish where work was handed off.
 */
using Lumivane.Content.Packing;
using Lumivane.Protocol;

namespace Lumivane.Content.Tests.Packing;

public sealed class PackWriterTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("family").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("my bundle")]
    [InlineData("it's")]
    [InlineData("a,b")]
    [InlineData("back\\slash")]
    [InlineData("../outside")]
    [InlineData("café")]
    public void ANameThatTheClientCouldNotFindIsRefused(string name)
    {
        var pack = Writer();

        // The bundle is built inside the lambda, so a refusal by BundleWriter or by Add passes.
        Assert.Throws<ArgumentException>(() => pack.Add(new BundleWriter(name).Add(new FileAsset("x"))));
        Assert.Throws<ArgumentException>(() => pack.AddResource(name, [1]));
    }

    [Fact]
    public void BundlesAreCataloguedInLowerCaseAndResourcesAsTheyAre()
    {
        var pack = Writer();
        pack.Add(new BundleWriter("UI/Title").Add(new FileAsset("x")), "ui");
        pack.AddResource("Notes.TXT", [1, 2]);
        pack.Finish();

        var manifest = PackManifest.Load(folder);
        Assert.Equal(["ui/title"], manifest.Bundles.Select(entry => entry.Name));
        Assert.Equal(["Notes.TXT"], manifest.Resources.Select(entry => entry.Name));
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(new byte[] { 1, 2 })), manifest.Resources[0].Md5);
    }

    [Fact]
    public void WorkHandedOffByAFamilyThatDrawsIsDoneBeforeItsCatalogueAndFailsIt()
    {
        var pack = Writer(isOnMainThread: true);
        for (int i = 0; i < 20; i++)
        {
            // A for loop's variable is shared by its closures; without this copy, work that runs
            // late could repeat a name.
            int number = i;
            pack.HandOff(() => pack.Add($"note-{number}", new FileAsset([(byte)number])));
        }
        pack.Settle();
        pack.Finish();
        Assert.Equal(20, PackManifest.Load(folder).Bundles.Count);

        // HandOff stands outside Assert.Throws, so the failure must wait and surface from Settle
        // with its own type and message.
        pack.HandOff(() => throw new IOException("The disc is full."));
        Assert.Equal("The disc is full.", Assert.Throws<IOException>(() => pack.Settle()).Message);
    }

    PackWriter Writer(bool isOnMainThread = false) => new(folder, new AssetPack(new Dictionary<string, string>()), isOnMainThread, _ => { });
}
