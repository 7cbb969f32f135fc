/*
 * Checks how the pack manifests of several folders become one delivery catalogue, with numbered
 * records, a lookup of bundle files and a fingerprint. Each test writes manifests into temporary
 * folders through Write, with entries made by Bundle, then calls DeliveryCatalogue.Build and looks
 * at the result or the exception. The bundle files themselves are not created, so the tests rest
 * on the manifests alone.
 */
using Lumivane.Content.Packing;
using Lumivane.Protocol;

namespace Lumivane.Content.Tests.Packing;

public sealed class DeliveryCatalogueTests : IDisposable
{
    const string Md5 = "0123456789abcdef0123456789abcdef";

    readonly string first = Directory.CreateTempSubdirectory("family").FullName;
    readonly string second = Directory.CreateTempSubdirectory("family").FullName;

    public void Dispose()
    {
        Directory.Delete(first, recursive: true);
        Directory.Delete(second, recursive: true);
    }

    [Fact]
    public void BundlesGetIdsByNameAndFindTheirNeedsAcrossFamilies()
    {
        // The need for font can be met only from the second folder, so it resolves only if the
        // folders are read as one set.
        Write(first, bundles: [Bundle("ui-title", tags: ["title", "ui"], needs: ["font"])], resources: [Bundle("notes.txt", tags: ["ui"])]);
        Write(second, bundles: [Bundle("font")]);

        var catalogue = DeliveryCatalogue.Build([first, second], revision: 3);
        var records = catalogue.Records;

        Assert.Equal(3, records.revision);
        Assert.Equal(["title", "ui"], records.tagname);
        Assert.Equal([("font", 1), ("ui-title", 2)], records.assetBundleList.Select(record => (record.name!, record.id)));
        Assert.Equal([1], records.assetBundleList[1].dependencie);
        Assert.Equal([1, 2], records.assetBundleList[1].tagid);
        // Resource ids carry on after the bundles': with bundles 1 and 2, the one resource gets 3.
        Assert.Equal((3, "notes.txt"), (records.resourceList[0].id, records.resourceList[0].objectName!));
        Assert.Equal([2], records.resourceList[0].tagid);
        Assert.Equal(Path.Combine(second, "bundles/font.bundle"), catalogue.BundleFiles["font"]);

        // Neither the order of the folders nor the revision may change the fingerprint.
        var again = DeliveryCatalogue.Build([second, first], revision: 4);
        Assert.Equal(catalogue.Fingerprint, again.Fingerprint);
    }

    /// <summary>
    /// The second folder holds font in each case, so the last row clashes with it across folders,
    /// while missing is in neither.
    /// </summary>
    [Theory]
    [InlineData("Title", "", "lower case")]
    [InlineData("a,b", "", "comma")]
    [InlineData("title", "missing", "lacks")]
    [InlineData("font", "", "twice")]
    public void UnfitEntriesStopTheCatalogue(string name, string need, string complaint)
    {
        Write(first, bundles: [Bundle(name, needs: need.Length > 0 ? [need] : [])]);
        Write(second, bundles: [Bundle("font")]);

        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => DeliveryCatalogue.Build([first, second], 1)).Message);
    }

    [Fact]
    public void ADigestMustBeLowerCaseHex()
    {
        Write(first, bundles: [Bundle("font") with { Md5 = Md5.ToUpperInvariant() }]);

        Assert.Throws<InvalidDataException>(() => DeliveryCatalogue.Build([first], 1));
        // The bad digest is still in the folder, so this also shows that the revision is checked
        // before it.
        Assert.Throws<ArgumentOutOfRangeException>(() => DeliveryCatalogue.Build([first], 0));
    }

    static PackEntry Bundle(string name, string[]? tags = null, string[]? needs = null) =>
        new(name, $"bundles/{name}.bundle", 10, Md5) { Tags = tags ?? [], Dependencies = needs ?? [] };

    static void Write(string folder, PackEntry[] bundles, PackEntry[]? resources = null)
    {
        var manifest = new PackManifest();
        manifest.Bundles.AddRange(bundles);
        manifest.Resources.AddRange(resources ?? []);
        manifest.Save(folder);
    }
}
