using Lumivane.Content.Packing;

namespace Lumivane.Content.Props;

/// <summary>
/// The prop set that a keeper carries in the stereo room, one per keeper who has a stereo idle. The starters hold nothing in their
/// hands yet, so each set is an empty root that the model merges like any prop and the scenes have nothing to put away.
/// </summary>
[AssetFamily("stereo-props", "src/content/props/")]
sealed class StereoPropsFamily : AssetFamily
{
    static readonly string[] Keepers = ["miy", "sio", "sak"];

    public override void Build(PackWriter pack)
    {
        using var dormancy = Dormancy.Begin();
        foreach (var keeper in Keepers)
        {
            var name = $"prop_myr_vr_{keeper}001";
            pack.Add(name, new SceneObject(name) { Layer = 12 });
        }
    }
}
