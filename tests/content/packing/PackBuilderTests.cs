using Lumivane.Content.Packing;

namespace Lumivane.Content.Tests.Packing;

public sealed class PackBuilderTests : IDisposable
{
    static readonly List<string> built = [];
    static bool failsHalfWay;

    readonly string cache = Directory.CreateTempSubdirectory("pack").FullName;

    public PackBuilderTests()
    {
        built.Clear();
        failsHalfWay = false;
    }

    public void Dispose() => Directory.Delete(cache, recursive: true);

    [Theory]
    [InlineData("1", "1", "")]
    [InlineData("1", "2", "cover")]
    [InlineData("2", "1", "notes cover")]
    public void OnlyAChangedFamilyAndThoseThatNeedItAreBuiltAgain(string notesHash, string coverHash, string rebuilt)
    {
        Ensure("1", "1");
        built.Clear();

        var pack = Ensure(notesHash, coverHash);

        Assert.Equal(rebuilt, string.Join(" ", built));
        Assert.Equal(["cover", "note-1", "note-2"], pack.Bundles.Keys.Order());
    }

    [Fact]
    public void AnInterruptedBuildLeavesNothingThatIsTakenForWhole()
    {
        failsHalfWay = true;
        Assert.Throws<IOException>(() => Ensure("1", "1"));

        failsHalfWay = false;
        Assert.Equal(3, Ensure("1", "1").Bundles.Count);
    }

    [Fact]
    public async Task TwoBuildsAtOnceBuildEachFamilyOnce()
    {
        var packs = await Task.WhenAll(Task.Run(() => Ensure("1", "1")), Task.Run(() => Ensure("1", "1")));

        Assert.Equal(["notes", "cover"], built);
        Assert.Equal(packs[0].Folders, packs[1].Folders);
    }

    AssetPack Ensure(string notesHash, string coverHash)
    {
        var hashes = new SourceHashes([$"notes/a.cs {notesHash}", $"cover/a.cs {coverHash}", .. PackBuilder.CommonSources]);
        var builder = new PackBuilder([(new("notes", "notes/"), typeof(Notes)), (new("cover", "cover/") { Needs = ["notes"] }, typeof(Cover))], hashes, cache);
        return new AssetPack(builder.Ensure(builder.Names, null));
    }

    sealed class Notes : AssetFamily
    {
        public override void Build(PackWriter pack)
        {
            built.Add("notes");
            pack.ForEach([1, 2], number => pack.Add($"note-{number}", new FileAsset([(byte)number])));
            if (failsHalfWay)
                throw new IOException("Interrupted.");
        }
    }

    sealed class Cover : AssetFamily
    {
        public override void Build(PackWriter pack)
        {
            built.Add("cover");
            pack.Add("cover", new FileAsset([(byte)pack.Needed.Bundles.Count]));
        }
    }
}
