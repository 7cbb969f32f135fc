using Lumivane.Content.Pictures;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Content.Tests.Pictures;

public sealed class AreaBackdropTests
{
    /// <summary>
    /// Every area of the quest map, an event's, a tower's and the colosseum's too, names a painting of its own that the home backdrops
    /// paint, and no two of them are painted alike but for their seed: the events and the towers all showed the valley road's dusk town.
    /// </summary>
    [Fact]
    public void EveryAreaShowsAPaintingOfItsOwn()
    {
        var areas = new ContentFolder(ContentFolder.Shipped).Rows<AreaMasterResponseData>("master/area");
        Assert.True(areas.Length > 5);
        var shared = areas.GroupBy(area => area.background).Where(group => group.Count() > 1).Select(group => $"{group.Key}: {string.Join(", ", group.Select(a => a.area_id))}");
        Assert.Empty(shared);
        var paintings = areas.Select(area => HomeBackdrops.All.SingleOrDefault(backdrop => backdrop.Name == area.background)
            ?? throw new Xunit.Sdk.XunitException($"{area.area_id}'s {area.background} is not painted")).ToArray();
        var alike = paintings.GroupBy(backdrop => backdrop with { Name = "", Seed = 0 }).Where(group => group.Count() > 1).Select(group => string.Join(" = ", group.Select(b => b.Name)));
        Assert.Empty(alike);
    }
}
