namespace Theme;

public static partial class Kit
{
    /// <summary>Where a picture button's picture lies inside its frame, on each side.</summary>
    public const int PictureInset = 8;

    /// <summary>
    /// A hub's framed button: its own delivered picture inside a night panel's brass, filled to the frame but for
    /// <see cref="PictureInset"/>, its name "ButtonLabel" on a name plate across the foot, and a hit box.
    /// </summary>
    public static Sprite PictureButton(string picture, string text, int width, int height, out Label caption, string name = "PictureButton")
    {
        var frame = Panel(Surface.Night, width, height, name);
        frame.Owner.Add<HitBox>();
        var painting = DeliveredPicture(picture, width - 2 * PictureInset, height - 2 * PictureInset, "Picture");
        caption = Text(TextStyle.Name, text, width - 84, align: TextAlign.Centre, name: "ButtonLabel");
        caption.Fit = TextFit.Shrink;
        var plate = Image(SpriteNames.NamePlate, width - 36, 42, "NamePlate").Holding(caption);
        return frame.Holding(painting, plate.At(0, -height / 2f + 28));
    }

    /// <summary>A picture of the layout's own, delivered by name and loaded when it is first shown.</summary>
    public static Picture DeliveredPicture(string asset, int width, int height, string name)
    {
        var picture = Make(name, new Picture { Width = width, Height = height });
        picture.Owner.Add<TextureAssetLoader>();
        picture.Owner.Add<FixedPicture>().assetName = asset;
        return picture;
    }
}
