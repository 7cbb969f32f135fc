namespace Lumivane.Content.Puppets;

/// <summary>The skeletons of the pack, by the screens that show them.</summary>
public static class PuppetBook
{
    /// <summary>Each is made anew, so that a build may change its rig.</summary>
    public static IEnumerable<PuppetDesign> All =>
    [
        .. BattlePuppets.All,
        .. CardGrowthPuppets.All,
        .. LotteryPuppets.All,
        .. TrainingPuppets.All,
        .. EndContentPuppets.All,
        .. TitlePuppets.All,
        .. LoadingPuppets.All,
        .. BonusPuppets.All,
    ];

    public static PuppetDesign? Find(string path) => All.FirstOrDefault(design => design.Path == path);
}
