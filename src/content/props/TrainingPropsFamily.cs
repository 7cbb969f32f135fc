using Lumivane.Content.Packing;

namespace Lumivane.Content.Props;

/// <summary>What the practice yard's motions put in a keeper's hands: the bamboo sword, the hoop and the skipping rope.</summary>
[AssetFamily("training-props", "src/content/props/", "src/content/cast/")]
sealed class TrainingPropsFamily : AssetFamily
{
    public static readonly (string Name, Func<string, SceneObject> Build)[] All =
    [
        (ZunaResourceDefine.PropModel.TRAINING_KENDO, HeldProps.Shinai),
        (ZunaResourceDefine.PropModel.TRAINING_HOOP, HeldProps.Hoop),
        (ZunaResourceDefine.PropModel.TRAINING_SKIPPING, HeldProps.SkippingRope),
    ];

    public override void Build(PackWriter pack) => pack.ForEach(All, prop => pack.Add(prop.Name, prop.Build(prop.Name)));
}
