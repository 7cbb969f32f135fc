/*
 * Fills a bundle list through a motions sub-list and the stages list, then checks that names
 * resolve to paths only after UpdateTable, with a name present in both resolving to its motions
 * path.
 */
namespace Lumivane.Client.Tests.Definitions;

public sealed class AssetBundleListTests
{
    [Fact]
    public void TheFirstEntryOfANameWinsOnceTheTableIsBuilt()
    {
        var list = new ZunaAssetBundleList();
        var motions = new ZunaAssetBundleList.AssetList();
        motions.Add("mot_bat_001_attack-01_in", "motions/001/attack", "mot_bat_character_001_set");
        list.motions.Add(motions);
        list.stages.Add("mot_bat_001_attack-01_in", "stages/elsewhere", "");
        list.stages.Add("stage_hill", "stages/hill", "");
        list.modelTypes.Add(ChildResourceType.BODY);

        Assert.False(list.TryGetValue("stage_hill", out _));
        list.UpdateTable();

        Assert.True(list.IsUpdatedTable());
        Assert.True(list.TryGetValue("mot_bat_001_attack-01_in", out var path));
        Assert.Equal("motions/001/attack", path);
        Assert.False(list.TryGetValue("", out var none));
        Assert.Null(none);
        Assert.Equal("stage_hill", list.stages.assets[1].bundleName);
        // The stages list keeps its own copy of the repeated name; only the lookup passes it over.
        Assert.Equal(["mot_bat_001_attack-01_in", "stage_hill"], list.stages.assetNameList);
    }
}
