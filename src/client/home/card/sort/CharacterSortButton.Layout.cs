/*
 * Lays out one character's check row and fills the fields that SetUp completes with name, face and
 * weapon. The check and the name also go into the inherited button and text fields, through which
 * the base class works.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CharacterSortButton
{
    const int Width = 200, Height = 56;

    /// <summary>A row of 200 from its left edge: the check, the keeper's icon, her weapon and her short name.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CharacterSortButton c)
    {
        var root = Box(Width, Height, "CharacterSortButton").Pivoted(Pivot.Left);
        root.Owner.Add<HitBox>();
        c.button = Image(SpriteNames.CheckOff, 34, 34, "Check").At(17, 0);
        var face = Make("Face", new Picture { Width = 48, Height = 48 });
        c.charaThumb = face.Owner.Attach(new TextureAssetLoader());
        c.weaponIcon = Image("ico_weapon_sword_s", 26, 26, "Weapon").At(84, -14);
        c.charaName = Text(TextStyle.Label, "", Width - 112, name: "Name").Pivoted(Pivot.Left).At(106, 0);
        c.charaName.Fit = TextFit.Shrink;
        // Provisional span from 106 to 194; SetUp moves the right anchor to the end of the printed
        // name.
        c.charaName.LeftAnchor.Set(root.Placement, 0, 106);
        c.charaName.RightAnchor.Set(root.Placement, 0, Width - 6);
        c.text = c.charaName;
        return root.Holding(c.button, face.At(64, 0), c.weaponIcon, c.charaName).Owner;
    }
}
