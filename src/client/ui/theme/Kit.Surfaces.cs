namespace Theme;

/// <summary>What a panel is made of: paper holds words, night holds grids of pictures.</summary>
public enum Surface { Paper, Night }

public static partial class Kit
{
    /// <summary>A raised panel. Never put one panel inside another; group inside with a heading or a well.</summary>
    public static Sprite Panel(Surface surface, int width, int height, string name = "Panel") =>
        Image(surface == Surface.Paper ? SpriteNames.PaperPanel : SpriteNames.NightPanel, width, height, name);

    /// <summary>A sunk well: a change, a value or a field on paper; a counter on night.</summary>
    public static Sprite Well(Surface surface, int width, int height, string name = "Well") =>
        Image(surface == Surface.Paper ? SpriteNames.PaperWell : SpriteNames.NightWell, width, height, name);

    /// <summary>A list row of paper; a lit one is the current or next thing.</summary>
    public static Sprite Cell(int width, int height, bool lit = false, string name = "Cell") =>
        Image(lit ? SpriteNames.CellLit : SpriteNames.Cell, width, height, name);

    /// <summary>The warm halo of the selected thing, a little larger than it.</summary>
    public static Sprite Focus(int width, int height) => Image(SpriteNames.Focus, width + 2, height + 2, "Focus");

    /// <summary>A strip of night that fades at its ends, for a line of text over a picture.</summary>
    public static Sprite Veil(string text, int width, TextStyle? style = null)
    {
        var veil = Image(SpriteNames.Veil, width, 40, "Veil");
        return veil.Holding(Text(style ?? TextStyle.Outlined(18), text, width - 40, align: TextAlign.Centre, name: "Label"));
    }

    /// <summary>The blade-shaped plate of a name over a picture or a popup's edge.</summary>
    public static Sprite NamePlate(string text, int width = 0)
    {
        var label = Text(TextStyle.Name, text, name: "Label");
        width = width > 0 ? width : Math.Max(120, (int)MathF.Ceiling(label.TextSize.X) + 76);
        label.Fit = TextFit.Shrink;
        label.SetSize(width - 68, TextStyle.Name.Size);
        label.Align = TextAlign.Centre;
        return Image(SpriteNames.NamePlate, width, 42, "NamePlate").Holding(label);
    }

    /// <summary>A screen's title plate, with its lantern, on the left edge.</summary>
    public static Sprite TitlePlate(string text, out Label label)
    {
        label = Text(TextStyle.Title, text, name: "Title").Pivoted(Pivot.Left);
        var plate = Image(SpriteNames.TitlePlate, TitlePlateWidth(label), Places.TitleHeight, "TitlePlate").Pivoted(Pivot.Left);
        var glow = Image(SpriteNames.Glow, 60, 60, "Glow").At(40, 0);
        (glow.Color, glow.Alpha) = (Palette.Lamp, .6f);
        return plate.Holding(
            glow,
            Icon("lantern", 34).At(40, 0),
            label.At(Places.TitleTextLeft + 8, 1));
    }

    /// <summary>The width of a title plate that holds its whole title clear of the lantern and the plate's pointed end.</summary>
    public static int TitlePlateWidth(Label title) => Math.Max(Places.TitleMinWidth, (int)MathF.Ceiling(title.TextSize.X) + 126);

    /// <summary>A section heading: a spark, the words, and a rule that ends in a vane's arrowhead.</summary>
    public static Widget Heading(string text, int width, Surface surface = Surface.Paper)
    {
        var box = Box(width, 24, "Heading");
        var label = Text(surface == Surface.Paper ? TextStyle.Section : TextStyle.SectionOnNight, text, name: "Label").Pivoted(Pivot.Left);
        int ruleStart = 24 + (int)MathF.Ceiling(label.TextSize.X) + 12;
        var spark = Image(SpriteNames.Spark, 20, 20, "Spark");
        spark.Color = surface == Surface.Paper ? Palette.Cost : Palette.Lamp;
        return box.Holding(
            spark.At(-width / 2f + 8, 0),
            label.At(-width / 2f + 24, 0),
            Image(SpriteNames.Rule, Math.Max(20, width - ruleStart), 12, "Rule").Pivoted(Pivot.Left).At(-width / 2f + ruleStart, 0));
    }

    /// <summary>A brass line with a spark in the middle, between parts of a popup.</summary>
    public static Sprite Divider(int width) => Image(SpriteNames.Divider, width, 20, "Divider");

    /// <summary>A change: its icon, what changes, the old value, an arrow and the new one, in a well on paper.</summary>
    public static Sprite ChangeRow(string icon, string name, string before, string after, TextStyle afterStyle, int width)
    {
        var well = Well(Surface.Paper, width, 48, "ChangeRow");
        float left = -width / 2f, right = width / 2f;
        well.Holding(
            Icon(icon, 30).At(left + 26, 0),
            Text(TextStyle.Label, name, name: "Name").Pivoted(Pivot.Left).At(left + 50, 0),
            Text(afterStyle, after, name: "After").Pivoted(Pivot.Right).At(right - Space.L, 0));
        if (before != "")
        {
            well.Holding(
                Image(SpriteNames.ChangeArrow, 16, 14, "Arrow").At(right - 130, 0),
                Text(TextStyle.Label with { Size = 22 }, before, name: "Before").Pivoted(Pivot.Right).At(right - 152, 0));
        }
        return well;
    }

    /// <summary>A caption on the left and its value, pivoted right, on the right, in a well on paper.</summary>
    public static Sprite ValueRow(int width, string caption, Label value, string name) => Well(Surface.Paper, width, 44, name).Holding(
        Text(TextStyle.Label, caption, name: "Caption").Pivoted(Pivot.Left).At(-width / 2f + 16, 0), value.At(width / 2f - 16, 0));

    /// <summary>An amount on night: its icon and the number, right-aligned.</summary>
    public static Sprite Counter(string icon, string value, int width, out Label label)
    {
        label = Text(TextStyle.Count, value, name: "Value").Pivoted(Pivot.Right);
        return Well(Surface.Night, width, 26, "Counter").Holding(
            Icon(icon, IconSize.M).At(-width / 2f + 8, 0),
            label.At(width / 2f - 14, 0));
    }

    /// <summary>The bar of the header, the footer or the action row, the width of the screen.</summary>
    public static Sprite Bar(string sprite, int height) => Image(sprite, Places.ScreenWidth, height, "Bar");

    /// <summary>
    /// The band of the action row across the screen, its brass edge at <paramref name="top"/> and its foot behind the footer, on a
    /// layer of its own at <paramref name="depth"/>: a list whose layer lies below runs under it instead of stopping in mid-air. The
    /// band is centred <see cref="ActionBandHeight"/> / 2 under its edge, and holds the row's own buttons that are given to it.
    /// </summary>
    public static Widget ActionBand(float top, int depth)
    {
        var band = Box(Places.ScreenWidth, ActionBandHeight, "ActionBand").At(0, top - ActionBandHeight / 2f);
        band.Owner.Add<Panel>().Depth = depth;
        return band.Holding(Bar(SpriteNames.ActionBar, ActionBandHeight));
    }

    public const int ActionBandHeight = 140;

    /// <summary>
    /// A popup's frame, "WindowBase", with its crest, the title bar "WindowTitle" and its label, the message "WindowMessage", the shelf behind the
    /// buttons "BorderBottom" and an empty "Contents" area. All are anchored to the frame, so that a new size carries them along.
    /// </summary>
    public static Sprite PopupFrame(int width, int height, out Label title, out Label message, out Widget contents)
    {
        var frame = Image(SpriteNames.Popup, width, height, "WindowBase");
        var shelf = Image(SpriteNames.PopupShelf, width, 110, "BorderBottom");
        shelf.LeftAnchor.Set(frame.Placement, 0, 0);
        shelf.RightAnchor.Set(frame.Placement, 1, 0);
        shelf.BottomAnchor.Set(frame.Placement, 0, 0);
        shelf.TopAnchor.Set(frame.Placement, 0, Places.PopupContentBottom - 2);
        var divider = Divider(width - 20);
        divider.LeftAnchor.Set(frame.Placement, 0, 10);
        divider.RightAnchor.Set(frame.Placement, 1, -10);
        divider.BottomAnchor.Set(frame.Placement, 0, Places.PopupContentBottom - 12);
        divider.TopAnchor.Set(frame.Placement, 0, Places.PopupContentBottom + 8);
        var crest = Image(SpriteNames.PopupCrest, 220, 80, "Crest");
        crest.LeftAnchor.Set(frame.Placement, 0.5f, -110);
        crest.RightAnchor.Set(frame.Placement, 0.5f, 110);
        crest.BottomAnchor.Set(frame.Placement, 1, -28);
        crest.TopAnchor.Set(frame.Placement, 1, Places.PopupCrestRise);
        // The title's bar, 36 high across the frame under a top margin of 21; the frame's own art draws its band, so the bar draws
        // nothing itself and only carries the label, which a new margin or alignment moves with it.
        var titleBar = Image("", width, TitleBarHeight, "WindowTitle");
        titleBar.LeftAnchor.Set(frame.Placement, 0, 0);
        titleBar.RightAnchor.Set(frame.Placement, 1, 0);
        titleBar.TopAnchor.Set(frame.Placement, 1, -TitleBarMargin);
        titleBar.BottomAnchor.Set(frame.Placement, 1, -TitleBarMargin - TitleBarHeight);
        title = Text(TextStyle.Title, "", width - 120, align: TextAlign.Centre, name: "TitleLabel");
        title.LeftAnchor.Set(titleBar.Placement, 0, 60);
        title.RightAnchor.Set(titleBar.Placement, 1, -60);
        title.BottomAnchor.Set(titleBar.Placement, 0, 5);
        title.TopAnchor.Set(titleBar.Placement, 1, -5);
        titleBar.Holding(title);
        message = Text(TextStyle.Body, "", width - 2 * Space.XL - 18, lines: 4, align: TextAlign.Centre, name: "WindowMessage");
        contents = Box(width - 18, height - Places.PopupContentTop - Places.PopupContentBottom, "Contents");
        foreach (var inside in new Widget[] { message, contents })
        {
            int margin = inside == message ? Space.XL + 9 : 9;
            inside.LeftAnchor.Set(frame.Placement, 0, margin);
            inside.RightAnchor.Set(frame.Placement, 1, -margin);
            inside.BottomAnchor.Set(frame.Placement, 0, Places.PopupContentBottom);
            inside.TopAnchor.Set(frame.Placement, 1, -Places.PopupContentTop);
        }
        return frame.Holding(shelf, divider, crest, titleBar, message, contents);
    }

    const int TitleBarHeight = 36, TitleBarMargin = 21;

    /// <summary>The blue band of a victory with its two swallowtails and its words in gilded capitals.</summary>
    public static Widget Banner(string text, int width = 500)
    {
        var left = Image(SpriteNames.BannerTail, 112, 68, "TailLeft").At(-width / 2f - 4, -16);
        var right = Image(SpriteNames.BannerTail, 112, 68, "TailRight").At(width / 2f + 4, -16);
        right.Flip = Flip.Horizontal;
        var band = Image(SpriteNames.BannerBand, width, 88, "Band");
        var label = Text(TextStyle.Banner with { Tracking = 2 }, text, width - 60, align: TextAlign.Centre, name: "Label");
        return Box(width + 224, 88, "Banner").Holding(left, right, band, label.At(0, -2));
    }

    /// <summary>The wordmark of the game under its lantern and vane.</summary>
    public static Sprite Wordmark() => Image(SpriteNames.Wordmark, 620, 420, "Wordmark");
}
