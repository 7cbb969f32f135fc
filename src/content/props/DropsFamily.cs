using Lumivane.Content.Packing;

namespace Lumivane.Content.Props;

/// <summary>
/// What a fallen enemy leaves on the battle field: a treasure box in the metal of its rarity (bronze, silver, gold, rainbow) and the
/// luna coin. Each lands with its animator's "Drop" state, which moves the "body" below the root, so that the root keeps the place
/// and size that the battle gives it. The colours are painted into the vertices; the battle fades a model through "_Color".
/// </summary>
[AssetFamily("drops", "src/content/props/")]
sealed class DropsFamily : AssetFamily
{
    public const string Bronze = "prop_1604_01_takarabako_dou";
    public const string Silver = "prop_1604_01_takarabako_gin";
    public const string Gold = "prop_1604_01_takarabako_kin";
    public const string Rainbow = "prop_1604_01_takarabako_niji";
    public const string Luna = "prop_1604_01_luna";

    public override void Build(PackWriter pack)
    {
        using var dormancy = Dormancy.Begin();
        pack.Add(Bronze, DropProps.Box(Bronze, new Color(0.72f, 0.45f, 0.22f), new Color(0.45f, 0.28f, 0.14f), rainbow: false));
        pack.Add(Silver, DropProps.Box(Silver, new Color(0.85f, 0.88f, 0.95f), new Color(0.42f, 0.47f, 0.58f), rainbow: false));
        pack.Add(Gold, DropProps.Box(Gold, new Color(1f, 0.82f, 0.3f), new Color(0.62f, 0.22f, 0.16f), rainbow: false));
        pack.Add(Rainbow, DropProps.Box(Rainbow, new Color(1f, 1f, 1f), new Color(0.3f, 0.2f, 0.55f), rainbow: true));
        pack.Add(Luna, DropProps.Coin(Luna));
    }
}
