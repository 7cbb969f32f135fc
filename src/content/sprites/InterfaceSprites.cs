/*
 * Gathers the art of the painter classes into one atlas and adds it to the pack as a built-in
 * under the engine's default path.
 */
using Lumivane.Content.Packing;

namespace Lumivane.Content.Sprites;

/// <summary>The interface's atlas, painted here and built into the engine as its default.</summary>
[AssetFamily("interface-sprites", "src/content/sprites/", "src/client/ui/theme/Palette", "src/client/ui/theme/Enamel", "src/client/ui/theme/SpriteNames",
    "src/client/ui/theme/ButtonStyle", "src/client/ui/theme/Space", "src/client/data/defines/GameEnumExtend", "src/client/data/names/ZunaResourceDefine.Image",
    "src/client/ui/thumbnails/overlays/CardThumbController",
    "src/protocol/enums/", "src/protocol/battle/AttachEffectType", "src/client/battle/model/define/BattleDefine.Tables",
    "src/client/battle/rules/AttachEffectManager", "content/fonts/", Work = 2)]
sealed class InterfaceSprites : AssetFamily
{
    public override void Build(PackWriter pack) => pack.AddBuiltIn(SpriteAtlas.DefaultPath, Atlas());

    /// <summary>Every sprite, painted on all cores.</summary>
    public static SpriteAtlas Atlas()
    {
        Func<IEnumerable<SpriteArt>>[] painters = [Surfaces.All, Controls.All, Thumbnails.All, Marks.All, CardFrames.All, Emblems.All, RoomIcons.All, TrainingIcons.All, BattleMarks.All, Standings.All];
        // ToArray runs the painters' iterators to their ends here, one after another in the order
        // of the list, so the packer receives a finished array. A painter class reaches the atlas
        // only through its entry in that list, and one left out raises no error here.
        var jobs = painters.SelectMany(painter => painter()).ToArray();
        return AtlasPacker.Pack(jobs);
    }
}
