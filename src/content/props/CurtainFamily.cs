using Lumivane.Content.Packing;

namespace Lumivane.Content.Props;

/// <summary>
/// The stage curtain that the dressing room closes over a keeper while she changes, and that a draw lowers over its stage before the
/// cloth turns silver, gold or rainbow. Its root carries the controller, the changer of the cloth's looks and the one rainbow stencil.
/// </summary>
[AssetFamily("curtain", "src/content/props/", "src/client/home/mypage/curtain/")]
sealed class CurtainFamily : AssetFamily
{
    public const string Name = "prop_home_curtain";

    public override void Build(PackWriter pack)
    {
        using var dormancy = Dormancy.Begin();
        pack.Add(Name, CurtainModel.Build(Name));
    }
}
