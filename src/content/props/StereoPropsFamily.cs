using Lumivane.Content.Cast;
using Lumivane.Content.Packing;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Props;

/// <summary>
/// The prop set that a keeper wears in the stereo room, one for each keeper who can stand in front there. The room's idle row names
/// the props that she shows while she waits, and a scene may name others: the room hides every prop of her set that is not named.
/// </summary>
[AssetFamily("stereo-props", "src/content/props/", "src/content/cast/")]
sealed class StereoPropsFamily : AssetFamily
{
    public static string SetName(string keeper) => ZunaResourceDefine.PropModel.GetMypageVRPropName(keeper);

    /// <summary>Each keeper's props, by the name of the node that holds them, and the body bone that each hangs from.</summary>
    public static readonly (string Keeper, (string Prop, Bone Bone, Func<Cast.Mesh, Cast.Mesh> Build)[] Props)[] Sets =
    [
        ("miy", [("orders", Bone.Hip, m => HeldProps.TuckedOrders(m, 1))]),
        ("sio", [("glove", Bone.Hip, m => HeldProps.TuckedGlove(m, -1)), ("rose", Bone.Spine_2, m => HeldProps.PinnedRose(m, V(-.075f, 1.215f, .118f)))]),
        ("sak", [("spyglass", Bone.Hip, m => HeldProps.BeltSpyglass(m, 1)), ("star", Bone.Spine_2, m => HeldProps.StarBrooch(m, V(-.085f, 1.235f, .155f)))]),
    ];

    /// <summary>The name of a prop's node in the set.</summary>
    public static string PropName(string keeper, string prop) => $"{SetName(keeper)}_{prop}";

    public override void Build(PackWriter pack) => pack.ForEach(Sets, set =>
    {
        var part = new PropPart(SetName(set.Keeper), [.. set.Props.Select(prop => prop.Bone).Distinct()]);
        foreach (var (prop, bone, build) in set.Props)
            part.Show(PropName(set.Keeper, prop), build(PropPart.Mesh(bone)));
        pack.Add(part.Root.Name, part.Root);
    });
}
