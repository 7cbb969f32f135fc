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

    /// <summary>
    /// The dressing room's: the same curtain with its cloth 0.4 m before the dais's middle, as a keeper's skirt and hands in her standing
    /// motion reach further forward than the curtain that hangs 0.2 m before her would cover.
    /// </summary>
    public const string DressingName = "prop_dressing_curtain";
    public const float DRESSING_FRONT = 0.4f;

    public override void Build(PackWriter pack)
    {
        using var dormancy = Dormancy.Begin();
        pack.Add(Name, CurtainModel.Build(Name));
        pack.Add(DressingName, CurtainModel.Build(DressingName, DRESSING_FRONT));
    }
}
