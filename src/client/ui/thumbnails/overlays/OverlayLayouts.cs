/*
 * Builds the widget trees of the thumbnail overlays in code. Each Layout is marked with its
 * controller's PREFAB_PATH, the key that Create hands to Templates.Instantiate, and stores the
 * widgets that the controller changes later in its fields before returning the root box. Positions
 * count from the centre of the box, so with a side of 130 the edges lie 65 units away. Where
 * widgets overlap, Depth decides which one is on top; it is set by hand or taken from a widget's
 * place in a parts array.
 */
using GameEnum;
using Theme;
using static Theme.Kit;

// The overlays are laid out at the thumbnail's 130 units; their depths are offsets above the picture.

public sealed partial class ItemExtendThumbController
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ItemExtendThumbController c)
    {
        c._bg = ItemPlate().Named("Bg");
        c._nomalLabel = Count(TextStyle.Outlined(24), "NormalLabel");
        c._strongLabel = Count(TextStyle.Feature with { Size = 24 }, "StrongLabel");
        return Box(ThumbnailSide, ThumbnailSide, "ItemExtendThumbBase").Holding(c._bg, c._nomalLabel, c._strongLabel).Owner;
    }

    /// <summary>An amount in the lower right corner, over the picture and inside the plate's rim and its cut corner.</summary>
    internal static Label Count(TextStyle style, string name)
    {
        // The pivot pins the label's lower right corner at (53, -55), 12 units in from the right
        // edge and 10 up from the bottom, so longer amounts extend to the left.
        var label = Text(style, "", width: 110, align: TextAlign.Right, name: name).Pivoted(Pivot.BottomRight).At(53, -55);
        label.Depth = 4;
        return label;
    }
}

public sealed partial class CardThumbController
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardThumbController c)
    {
        var shade = Image(SpriteNames.PictureShade, 106, 31, "Shade").At(0, -38);
        c.frame = CardFrame(1);
        c.attrIcon = Image(SpriteNames.Attribute(GameEnum.Attribute.RED, small: true), 38, 38, "Attribute").At(-48, 48);
        c.weponIcon = Image(SpriteNames.Weapon(WeaponType.SWORD, small: true), 38, 38, "Weapon").At(48, 48);
        c.lbIcon = Image(SpriteNames.LimitBreak(1), 20, 20, "LimitBreak").Pivoted(Pivot.Bottom).At(-52, -28);
        // Both level labels lie on the same spot over the shade, so they are readable only while
        // no more than one is enabled.
        c._nomalLabel = Text(TextStyle.Outlined(20), "", width: 96, align: TextAlign.Centre, name: "Level").At(0, -40);
        c._maxLabel = Text(TextStyle.Feature with { Size = 20 }, "", width: 96, align: TextAlign.Centre, name: "MaxLevel").At(0, -40);
        c._lockedIcon = Icon("lock", IconSize.S).Named("Locked").At(44, -16);
        // The order here is the stacking order: the index becomes the depth, from 0 for the shade
        // to 7 for the lock. A part inserted in the middle lifts all those after it.
        Widget[] parts = [shade, c.frame, c.attrIcon, c.weponIcon, c.lbIcon, c._nomalLabel, c._maxLabel, c._lockedIcon];
        for (int i = 0; i < parts.Length; i++)
            parts[i].Depth = i;
        c.lbIcon.FitToContent();
        return Box(ThumbnailSide, ThumbnailSide, "CardThumbBase").Holding(parts).Owner;
    }
}

public sealed partial class AbilityThumbController
{
    /// <summary>
    /// A fourth slot would be centred at x = 41 and reach from 28 to 54, under the lock at 46.
    /// </summary>
    const int SUB_EFFECT_SLOTS = 3;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityThumbController c)
    {
        c._frameSprite = Image(SpriteNames.AbilityFrame(AbilityRarity.N), ThumbnailSide, ThumbnailSide, "Frame");
        c._abilityWeponIcon = Image(SpriteNames.Weapon(WeaponType.SWORD, small: true), 38, 38, "Weapon").At(46, 46);
        c._valueLabel = Text(TextStyle.Outlined(20), "", width: 100, align: TextAlign.Centre, name: "Value").At(0, -38);
        c._lvLabel = Text(TextStyle.Outlined(16), "", width: 60, align: TextAlign.Left, name: "Level").Pivoted(Pivot.Left).At(-54, 46);
        // The icons are 26 wide at steps of 27, which leaves a gap of one unit: their centres fall
        // at -40, -13 and 14.
        c._subAbilityIcons = [.. Enumerable.Range(0, SUB_EFFECT_SLOTS)
            .Select(i => Image("sub_ability_attack", 26, 26, $"SubEffect{i}").At(-40 + 27 * i, -14))];
        c._lockedIcon = Icon("lock", IconSize.S).Named("Locked").At(46, -10);
        // The sub-effect icons are spread into the array and take depths 2 to 4, so the value,
        // level and lock move up if the number of slots grows.
        Widget[] parts = [c._frameSprite, c._abilityWeponIcon, .. c._subAbilityIcons, c._valueLabel, c._lvLabel, c._lockedIcon];
        for (int i = 0; i < parts.Length; i++)
            parts[i].Depth = i;
        return Box(ThumbnailSide, ThumbnailSide, "AbilityThumbBase").Holding(parts).Owner;
    }
}

public sealed partial class SkillThumbController
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(SkillThumbController c)
    {
        c._skillLabel = Text(TextStyle.Outlined(20), "", width: 100, align: TextAlign.Centre, name: "SkillLevel").At(0, -42);
        // This text is fixed here, whereas UpdateSkill writes the level into the other label at
        // the same position.
        c._maxLabel = Text(TextStyle.Feature with { Size = 20 }, "MAX", width: 100, align: TextAlign.Centre, name: "MaxLevel").At(0, -42);
        return Box(ThumbnailSide, ThumbnailSide, "SkillThumbBase").Holding(SkillFrame(), c._skillLabel, c._maxLabel).Owner;
    }
}

public sealed partial class DressThumbController
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(DressThumbController c)
    {
        c._shadowSprite = Image(SpriteNames.PictureShade, 106, 31, "Shadow").At(0, -38);
        // Depth 2 keeps the face above the frame at 1. At 48 units wide and centred on -40 it ends
        // at -64, just inside the box's edge at -65.
        c._faceTex = Make("Face", new Picture { Width = 48, Height = 48, Depth = 2 }).At(-40, -40);
        c._faceLoader = c._faceTex.Owner.Attach(new TextureAssetLoader());
        var frame = Image(SpriteNames.SkillPlate, ThumbnailSide, ThumbnailSide, "Frame");
        frame.Depth = 1;
        return Box(ThumbnailSide, ThumbnailSide, "DressThumbBase").Holding(c._shadowSprite, frame, c._faceTex).Owner;
    }
}

public sealed partial class NewDressThumbController
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(NewDressThumbController c)
    {
        // The frame stays a local because the controller has no field for it and never changes it.
        var frame = Image(SpriteNames.SkillPlate, ThumbnailSide, ThumbnailSide, "Frame");
        frame.Depth = 1;
        return Box(ThumbnailSide, ThumbnailSide, "NewDressThumbBase").Holding(frame).Owner;
    }
}

public sealed partial class ExchangeMaterialThumbController
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ExchangeMaterialThumbController c)
    {
        c._bg = ItemPlate().Named("Bg");
        // Borrowed from the item overlay so that amounts sit in the same corner; a change to Count
        // moves both.
        c._extendLbl = ItemExtendThumbController.Count(TextStyle.Outlined(24), "Label");
        c._extendLblColor = c._extendLbl.Owner.Add<ZunaLabelColor>();
        return Box(ThumbnailSide, ThumbnailSide, "ExchangeMaterialThumbBase").Holding(c._bg, c._extendLbl).Owner;
    }
}
