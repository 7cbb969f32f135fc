/*
 * Shows card thumbnails by rarity, then item plates, an empty slot, a skill frame and the ability
 * frames. ThumbnailPage varies attribute, level, breaks and lock by the place in the grid, so one
 * page covers many combinations. CardThumb and ItemThumb build the thumbnails here and on other
 * pages; callers set position, and size where needed, on what they return.
 */
using GameEnum;
using Theme;
using Attribute = GameEnum.Attribute;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

sealed partial class ThemeGallery
{
    /// <summary>
    /// Both this page and the screen page pick from this list modulo its length. ULTIMA is left out
    /// because it has a sample of its own further down.
    /// </summary>
    static readonly Attribute[] Shown = [Attribute.RED, Attribute.BLUE, Attribute.GREEN, Attribute.WHITE, Attribute.BLACK];

    static Widget ThumbnailPage()
    {
        var page = Page("Thumbs");
        for (int rarity = 1; rarity <= 4; rarity++)
        {
            for (int i = 0; i < 4; i++)
            {
                // The bottom right card, rarity 4 and i = 3, takes Shown[7 % 5], which is GREEN,
                // with level 1 + 27 + 40 = 68, three breaks and a lock.
                var thumb = CardThumb(Shown[(i + rarity) % Shown.Length], rarity, $"Lv.{1 + i * 9 + rarity * 10}", breaks: i, locked: i == 3);
                page.Holding(Top(thumb, Places.ThumbnailFirstX + i * Places.ThumbnailPitch, 140 + (rarity - 1) * Places.ThumbnailPitch));
            }
        }
        page.Holding(
            Top(SkillFrame(), 104, 720),
            Top(CardThumb(Attribute.ULTIMA, 4, "").Sized(94), 248, 720),
            Top(ItemThumb("oil", "x12").Sized(94), 356, 720),
            Top(EmptySlot().Sized(94), 464, 720),
            Top(ItemThumb("quartz", "").Sized(60), 556, 720));
        foreach (var (rarity, x) in new[] { (AbilityRarity.N, 104), (AbilityRarity.R, 248), (AbilityRarity.SR, 392), (AbilityRarity.SSR, 536) })
            page.Holding(Top(Image(SpriteNames.AbilityFrame(rarity), 130, 130), x, 870));
        return page;
    }

    /// <summary>A card's thumbnail as the thumbnail code dresses it; the picture is a stand-in of the attribute's colour.</summary>
    static Widget CardThumb(Attribute attribute, int rarity, string level, int breaks = 0, bool locked = false)
    {
        var thumb = Box(ThumbnailSide, ThumbnailSide, "CardThumb");
        var picture = Fill(Palette.Of(attribute), CardPictureSide, CardPictureSide, "Picture");
        thumb.Holding(picture, Image(SpriteNames.PictureShade, 106, 31).At(0, -37), CardFrame(rarity), RarityStars(rarity).At(0, -56));
        // ULTIMA takes the sprite for all attributes in place of one looked up by attribute. The
        // weapon is only a sample that follows the rarity, with the remainder keeping the cast
        // value below 6 for rarities from 0 up.
        thumb.Holding(
            Image(attribute == Attribute.ULTIMA ? SpriteNames.AllAttributes(small: true) : SpriteNames.Attribute(attribute, small: true), 38, 38).At(-47, 47),
            Image(SpriteNames.Weapon((WeaponType)(rarity % 6), small: true), 34, 34).At(48, 48),
            Text(TextStyle.Outlined(20), level).Pivoted(Pivot.Right).At(49, -35));
        // The height grows with the count, 20 for one break and 71 for four, and the bottom pivot
        // holds the lower end at y -34 so the strip grows upwards. Zero breaks adds no image.
        if (breaks > 0)
            thumb.Holding(Image(SpriteNames.LimitBreak(breaks), 20, 17 * breaks + 3).Pivoted(Pivot.Bottom).At(-55, -34));
        if (locked)
            thumb.Holding(Icon("lock", 24).At(53, 15));
        return thumb;
    }

    static Widget ItemThumb(string icon, string count)
    {
        var plate = ItemPlate().Holding(Icon(icon, 88).At(0, 4));
        // An empty count means a plate without a label, as the small quartz sample uses it.
        if (count != "")
            plate.Holding(Text(TextStyle.Outlined(30) with { OutlineWidth = 3.4f }, count).Pivoted(Pivot.Right).At(54, -41));
        return plate;
    }
}
