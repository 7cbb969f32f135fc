/*
 * Fills three of the gallery's pages: text styles and fits, image modes and transitions, and the
 * canvas kit. LayOut hands each filler an empty panel, and the filler hangs samples on it with
 * Put, at offsets from the parent's origin. Put returns the component, so many samples are
 * finished by setting properties on the result. Only the canvas page stays at work afterwards,
 * through a click handler that adds log lines and reports with Tell.
 */
using Lumivane.Engine.Canvas;

namespace Lumivane.Playtest.Gallery;

sealed partial class WidgetGallery
{
    const string Tale = "The vanes have swung round to the west, and the keepers climb the hill with their lanterns before dusk.";

    static void FillTextPage(Widget page)
    {
        var night = Put(page, Image("night", 564, 210), y: 316);
        Put(night, new Label { Text = "56 Banner", Font = Gilded, FontSize = 56, Fit = TextFit.Grow, Pivot = Pivot.Left }, -256, 52);
        var hit = Put(night, Words("42 Hit", 42, Color.White, Pivot.Right), 256, 52);
        (hit.HasGradient, hit.GradientTop, hit.GradientBottom) = (true, Color.FromHex(0xDB3C53), Color.FromHex(0xC1A6A6));
        (hit.Effect, hit.EffectColor, hit.EffectDistance) = (TextEffect.Outline, Color.FromHex(0x450A0A), new(2.4f));
        Put(night, Words("26 Screen title, popup title, button", 26, Color.White, Pivot.Left), -256, -10);
        Put(night, Words("18 Running text on a night panel", 18, Color.FromHex(0xC3D6E6), Pivot.Left), -256, -46).Font = Font.Regular;
        Put(night, Words("16 CAPTION", 16, Color.FromHex(0xF8E2A6), Pivot.Left), -256, -76).LetterSpacing = 1.2f;

        var name = Put(page, Words("26 Row name", 26, Navy, Pivot.Left), -270, 176);
        // The colour codes nest: the [-] after "nested" returns to the orange of "cost", and the
        // last one ends that too. They repeat Sky and Amber as text, so changing those constants
        // does not reach them.
        var follower = Put(page, Words("20 anchored [2da0c9]+240[-] [f5943e]cost [ef4274]nested[-] 12[-]", 20, Slate), y: 176);
        // Holds the left edge 14 past the right edge of the row name, so Put needs no x here.
        follower.LeftAnchor.Set(name.Placement, 1, 14);

        Sample(page, 130, "Grows in height", Tale + " [b]Bold[/b] too.", TextFit.GrowHeight);
        // The height is set on the returned label because this fit, like the cut below, needs a
        // fixed limit to work against.
        Sample(page, -20, "Shrinks to fit", Tale, TextFit.Shrink).Height = 44;
        Sample(page, -130, "Is cut", Tale, TextFit.Cut).Height = 24;
        Sample(page, -220, "Japanese, centred", "夕暮れになると、灯守たちは風見の丘へ登り、谷の影を追い払う。", TextFit.GrowHeight).Align = TextAlign.Centre;

        var shadowed = Put(page, Words("Shadow", 32, Amber), -180, -380);
        (shadowed.Effect, shadowed.EffectColor, shadowed.EffectDistance) = (TextEffect.Shadow, Ink, new(2));
        Put(page, Words("Turned", 32, Sky), 0, -380).Placement.LocalEuler = new Vector3(0, 0, 12);
        Put(page, Words("Scaled", 16, Navy), 180, -380).Placement.LocalScale = new Vector3(2);
    }

    /// <summary>
    /// Puts a heading at y and the text's top left corner 30 below it, so the text grows downwards:
    /// at y 130 it starts at 100 and must end above the next heading at -20. The well has no size
    /// of its own; its anchors keep it 12 outside the label on each side.
    /// </summary>
    static Label Sample(Widget page, float y, string heading, string text, TextFit fit)
    {
        Put(page, Words(heading, 18, Sky, Pivot.Left), -270, y);
        var well = Put(page, Image("well", 0, 0));
        var label = new Label { Text = text, Font = Font.Regular, Color = Slate, Fit = fit, Width = 520, Pivot = Pivot.TopLeft };
        well.AnchorTo(Put(page, label, -260, y - 30).Placement, -12, -12, 12, 12);
        return label;
    }

    void FillImagePage(Widget page)
    {
        // Four cells of 142 take 568 of the page's 612, and five rows of 168 take 840 of its 890.
        // Sixteen cells are fixed and Flip adds one for each value, so more than four values would
        // start a sixth row.
        var grid = Put(page, new Grid { MaxPerLine = 4, CellWidth = 142, CellHeight = 168, Pivot = Pivot.Centre }, y: 14);
        Cell("Sliced", Image("night", 120, 100));
        Cell("Frame only", Image("night", 100, 100)).DrawsMiddle = false;
        Cell("Squeezed", Image("orange", 24, 56));
        Cell("Tiled", Image("knob", 119, 102)).Mode = ImageMode.Tiled;
        foreach (var flip in Enum.GetValues<Flip>())
            Cell($"Flip: {flip}", Image("arrow", 64, 64)).Flip = flip;
        foreach (var way in new[] { FillWay.Rightwards, FillWay.Downwards, FillWay.Clockwise, FillWay.Anticlockwise })
            Cell($"{way}", new Sprite { SpriteName = "night", FillWay = way, FillAmount = 0.65f });

        Cell("Picture", new Picture { Texture = dusk });
        Cell("A part", new Picture { Texture = dusk, UvRect = new(0.55f, 0.55f, 0.4f, 0.4f) });
        Cell("Gradient", new Sprite { SpriteName = "plain", HasGradient = true, GradientTop = Sky, GradientBottom = Amber });
        // The outer Put makes the spark a child of the navy block, so IsAdditive applies to the
        // spark alone.
        Put(Cell("Additive", new ColorBlock { Color = Navy }), Image("spark_0", 90, 90)).IsAdditive = true;

        Cell("Frames", Image("spark_0", 64, 64, Amber)).Owner.Attach(new FrameAnimation { Prefix = "spark_" });
        const TransitionStyle Swing = TransitionStyle.BackAndForth;
        Cell("Alpha", Image("knob", 64, 64)).Owner.Attach(new AlphaTransition { From = 1, To = 0.2f, Style = Swing });
        Cell("Colour", Image("plain", 64, 64)).Owner.Attach(new ColorTransition { From = Sky, To = Amber, Style = Swing });
        // Two transitions share one object: 30 off centre and at 1.5 times its width of 40, the
        // knob reaches 60, inside the cell's half width of 71.
        var mover = Cell("Place, scale", Image("knob", 40, 40)).Owner;
        mover.Attach(new PositionTransition { From = new(-30, 0, 0), To = new(30, 0, 0), Style = Swing, Ease = Ease.InOutQuad });
        mover.Attach(new ScaleTransition { From = Vector3.One, To = new(1.5f), Style = Swing });

        // The grid places an empty holder, so the caption and the sample keep their own offsets in
        // it and a moving sample does not work against the grid.
        T Cell<T>(string caption, T shown) where T : Widget
        {
            var cell = Put(grid, new Widget());
            Put(cell, Words(caption, 16, Slate), y: -72);
            return Put(cell, shown);
        }
    }

    void FillCanvasPage(Widget page)
    {
        var canvas = Put(page, new CanvasRoot { Clips = true });
        canvas.AnchorTo(page.Placement, 24, 24, -24, -24);
        Put(canvas, new CanvasRect { AspectFit = AspectFit.CoverParent }).Owner.Attach(new Picture { Texture = dusk });

        var log = Put(canvas, new ScrollView(), y: 170, name: "Log");
        log.Panel.ClipTo(500, 420);
        // Spans the panel's full width at its top edge and hangs from there, so added lines extend
        // it downwards.
        var column = Put(log, new CanvasRect { Span = new(0, 1, 1, 0), ExtraSize = default, Pivot = Pivot.Top });
        var lines = column.Owner.Attach(new CanvasStack { Spacing = 8 });

        var window = Put(canvas, new CanvasRect { Span = new(0, 0, 1, 0), ExtraSize = new(-40, 190) }, name: "Message");
        (window.Pivot, window.Offset) = (Pivot.Bottom, new Vector2(0, 20));
        window.Owner.Attach(new CanvasBranch { Alpha = 0.92f });
        window.Owner.Attach(new CanvasButton { Face = window.Owner.Attach(Image("night", 0, 0)) }).Clicked += () =>
        {
            // The row does not exist yet when its number is made, hence the + 1; Tell counts after
            // adding, so the first click gives 1 in both.
            AddLine(column, $"{column.Placement.ChildCount + 1}. {Tale}");
            // Must come before the scroll below, so that the end it moves to includes the new row.
            lines.Arrange();
            log.Progress = 1;
            Tell($"Logged {column.Placement.ChildCount}");
        };
        var message = Put(window, new CanvasRect());
        message.Stretch(margin: 28);
        message.Owner.Attach(new CanvasText { Text = Tale, Font = Font.Regular, Align = TextAlign.Left, Level = TextLevel.Top });
    }

    /// <summary>
    /// Adds a row whose stack keeps 16 around the text, with the well drawn on the row itself. The
    /// caller must arrange the column afterwards.
    /// </summary>
    static void AddLine(CanvasRect column, string text)
    {
        var row = Put(column, new CanvasRect());
        row.Owner.Attach(new CanvasStack { Padding = Edges.All(16) });
        row.Owner.Attach(Image("well", 0, 0));
        Put(row, new CanvasRect()).Owner.Attach(new CanvasText { Text = text, Font = Font.Regular, Color = Navy, Align = TextAlign.Left });
    }
}
