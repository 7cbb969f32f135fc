/*
 * Builds the widget tree of a card's full picture and wires it to the CardTexture passed in.
 * Layout makes the parts without a parent, keeps them in that object's fields, then gathers them
 * under one root box and returns its object.
 */
using Theme;
using static Theme.Kit;

public sealed partial class CardTexture
{
    const int RARITY_MARKS = 4;

    /// <summary>The art at 640 x 960, the frame's two pieces over its top and bottom, the marks in the upper corners and the stars along the foot.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardTexture c)
    {
        var art = Make("CardArt", new Picture { Width = BASE_WIDTH, Height = BASE_HEIGHT });
        c.cardTexture = art.Owner.Attach(new TextureAssetLoader());
        // Pivoted on its outer edge, so a change of height grows the piece inward only.
        c.frameTop = Image("frame_01_red_t", BASE_WIDTH, 200, "FrameTop").Pivoted(Pivot.Top).At(0, BASE_HEIGHT / 2f);
        c.frameBottom = Image("frame_01_red_b", BASE_WIDTH, 240, "FrameBottom").Pivoted(Pivot.Bottom).At(0, -BASE_HEIGHT / 2f);
        c.attrIcon = Image("ico_type_red", 96, 96, "Attribute").At(-250, 390);
        c.weponIcon = Image("ico_weapon_sword", 96, 96, "Weapon").At(250, 390);
        c.storyIcon = Icon("story", IconSize.XL).Named("Story").At(250, -300);
        // Centres -84, -28, 28 and 84: a step equal to the icon's width, so four stars touch and
        // centre on 0.
        c.rarityIcons = [.. Enumerable.Range(0, RARITY_MARKS).Select(i => Icon("star_4", 56).Named($"Rarity{i}").At(-84 + 56 * i, -420))];
        Widget[] parts = [art, c.frameTop, c.frameBottom, c.attrIcon, c.weponIcon, c.storyIcon, .. c.rarityIcons];
        // Array order sets depth, from 0 for the art up to the last star.
        for (int i = 0; i < parts.Length; i++)
            parts[i].Depth = i;
        var root = Box(BASE_WIDTH, BASE_HEIGHT, "CardTextureBase").Holding(parts);
        c._widget = root;
        return root.Owner;
    }
}
