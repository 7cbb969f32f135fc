namespace Theme;

public static partial class Kit
{
    /// <summary>The side at which thumbnails are built; a smaller one scales the whole.</summary>
    public const int ThumbnailSide = 130;

    /// <summary>The side of a card's picture inside its frame.</summary>
    public const int CardPictureSide = 105;

    /// <summary>The rarity frame of a card, 1 to 4, to lie over its picture. Only its rim is drawn: the middle is clear.</summary>
    public static Sprite CardFrame(int rarity)
    {
        var frame = Image(SpriteNames.CardFrame(rarity), ThumbnailSide, ThumbnailSide, "Frame");
        frame.DrawsMiddle = false;
        return frame;
    }

    /// <summary>The night plate behind an item's picture.</summary>
    public static Sprite ItemPlate() => Image(SpriteNames.ItemPlate, ThumbnailSide, ThumbnailSide, "Plate");

    /// <summary>The frame of a skill's round-cut picture.</summary>
    public static Sprite SkillFrame() => Image(SpriteNames.SkillPlate, ThumbnailSide, ThumbnailSide, "Frame");

    /// <summary>A slot with nothing in it yet: pale paper with a spark.</summary>
    public static Sprite EmptySlot() => Image(SpriteNames.EmptySlot, ThumbnailSide, ThumbnailSide, "Empty");

    /// <summary>
    /// The lit ground that a keeper's face stands on, to lie under her picture at its size and place: her picture is only her head
    /// and shoulders.
    /// </summary>
    public static Sprite FaceGround(int width, int height) => Image(SpriteNames.FaceGround, width, height, "FaceGround");

    /// <summary>A card's stars on their ink plate, as they sit on the frame's lower edge.</summary>
    public static Sprite RarityStars(int rarity)
    {
        var plate = Image(SpriteNames.StarRow, rarity * 18 + 18, 17, "Stars");
        for (int i = 0; i < rarity; i++)
            plate.Holding(Icon($"star_{Math.Clamp(rarity, 1, 4)}", 20).At((i - (rarity - 1) / 2f) * 18, 0.5f));
        return plate;
    }

    /// <summary>Scales a thumbnail built at <see cref="ThumbnailSide"/> to be this many units wide.</summary>
    public static T Sized<T>(this T thumbnail, int side) where T : Widget
    {
        thumbnail.Placement.LocalScale = new Vector3((float)side / ThumbnailSide);
        return thumbnail;
    }
}
