namespace Theme;

public static partial class Kit
{
    /// <summary>The widest that a button's side ornaments take, on each side of its text.</summary>
    const int ButtonPadding = 22;

    // Where the padlock of a locked control stands, from its left edge.
    const int LockCentre = 44;

    /// <summary>
    /// A button: its enamel sprite, its label "ButtonLabel" and a hit box. Without a width it fits its text.
    /// The label is anchored inside, so that the button can be resized or anchored afterwards.
    /// </summary>
    public static Sprite Button(ButtonStyle style, ButtonSize size, string text = "", string? icon = null, int width = 0, string name = "Button")
    {
        int height = (int)size;
        var label = Text(TextStyle.OnButton(size), text, name: "ButtonLabel");
        int iconSize = icon is null ? 0 : (int)MathF.Round(height * .58f);
        int gap = icon is null || text == "" ? 0 : Space.S;
        int content = (int)MathF.Ceiling(label.TextSize.X) + iconSize + gap;
        width = width > 0 ? width : Math.Max(height, content + 2 * Math.Max(ButtonPadding, height / 2));
        var button = Image(SpriteNames.Button(style, size), width, height, name);
        button.Owner.Add<HitBox>();
        if (icon is not null)
            button.Holding(Icon(icon, iconSize).At(-content / 2f + iconSize / 2f, 0));
        if (icon is null)
            label.Inside(button, ButtonPadding / 2, 0, ButtonPadding / 2, 0);
        else
            label.Pivoted(Pivot.Left).At(-content / 2f + iconSize + gap, 0);
        label.Align = TextAlign.Centre;
        if (icon is null)
            label.Fit = TextFit.Shrink;
        return button.Holding(label);
    }

    /// <summary>
    /// A button of a fixed width whose text comes later, such as the help button's page name or a sort button's key: its icon stands
    /// at the left end and its label "ButtonLabel" fills the rest from there. The label shrinks no smaller than the smallest size for
    /// words, so that a text too long for the button shows as an overflow rather than as letters too small to read.
    /// </summary>
    public static Sprite LeadingIconButton(ButtonStyle style, ButtonSize size, string icon, int width, string name = "Button")
    {
        var button = Button(style, size, "", icon, width, name);
        var picture = button.Placement.Find("Icon")!.Owner.Get<Widget>()!;
        var label = button.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        float left = -width / 2f + Space.S;
        picture.Placement.LocalPosition = new(left + picture.Width / 2f, 0, 0);
        float textLeft = left + picture.Width + Space.S / 2f;
        label.Pivoted(Pivot.Left).At(textLeft, 0);
        label.Fit = TextFit.Shrink;
        label.MinFontSize = TextStyle.Small.Size;
        label.SetSize((int)(width / 2f - Space.S - textLeft), label.FontSize);
        return button;
    }

    /// <summary>A square button that shows only an icon, such as the menu or a toggle.</summary>
    public static Sprite IconButton(string icon, ButtonStyle style = ButtonStyle.Utility, ButtonSize size = ButtonSize.Normal, string name = "Button")
    {
        int height = (int)size;
        var button = Image(SpriteNames.Button(style, size), height, height, name);
        button.Owner.Add<HitBox>();
        return button.Holding(Icon(icon, (int)MathF.Round(height * .58f)));
    }

    /// <summary>A round medallion button with an icon and a caption under it, as on the home screen's side.</summary>
    public static Sprite RoundButton(string icon, string caption, string name = "RoundButton")
    {
        var button = Image(SpriteNames.Medallion, 76, 76, name);
        button.Owner.Add<HitBox>();
        return button.Holding(
            Icon(icon, IconSize.L).At(0, 3),
            Text(TextStyle.Outlined(18) with { OutlineWidth = 2.5f }, caption, name: "Caption").At(0, -34));
    }

    /// <summary>The round back button.</summary>
    public static Sprite BackButton(string name = "BackButton")
    {
        var button = Image(SpriteNames.Medallion, Places.BackSize, Places.BackSize, name);
        button.Owner.Add<HitBox>();
        return button.Holding(Icon("back", 36).At(-1, 0));
    }

    /// <summary>A row of tabs, 48 high, that sits on a panel's top edge. Each tab has a hit box and a label "Label".</summary>
    public static Widget Tabs(int width, int active, params string[] labels)
    {
        int pitch = (width + 4) / Math.Max(1, labels.Length);
        var row = Box(width, Places.TabHeight, "Tabs");
        for (int i = 0; i < labels.Length; i++)
        {
            var tab = Tab(labels[i], i == active, pitch - 4).Named($"Tab{i}");
            row.Holding(tab.At(-width / 2f + i * pitch + (pitch - 4) / 2f, 0));
        }
        return row;
    }

    public static Sprite Tab(string text, bool on, int width)
    {
        var tab = Image(on ? SpriteNames.TabOn : SpriteNames.TabOff, width, Places.TabHeight, "Tab");
        tab.Owner.Add<HitBox>();
        var label = Text(on ? TextStyle.Section : TextStyle.Section.WithColor(Palette.Mist), text, width - 28, align: TextAlign.Centre, name: "Label");
        return tab.Holding(label.At(0, -1));
    }

    /// <summary>A gauge: a sunk track with a fill of its enamel. A <see cref="ProgressBar"/> on the track drives the fill.</summary>
    public static Sprite Gauge(GaugeStyle style, int width, int height, float value, Surface surface = Surface.Night)
    {
        var track = Image(surface == Surface.Paper ? SpriteNames.PaperTrack : SpriteNames.NightWell, width, height, "Gauge");
        var fill = Image(SpriteNames.GaugeFill(style), width - 6, height - 5, "Fill").Inside(track, 3, 2, 3, 3);
        track.Holding(fill);
        track.Owner.Attach(new ProgressBar { Fill = fill, Value = value });
        return track;
    }

    /// <summary>A state, such as NEW or CLEAR, on a small blade.</summary>
    public static Sprite Tag(ButtonStyle style, string text)
    {
        var label = Text(TextStyle.Small with { Outline = Color.Lerp(style.Enamel().Dark, Palette.Ink, .5f) }, text, name: "Label");
        int width = (int)MathF.Round(label.TextSize.X + 28);
        return Image(SpriteNames.Tag(style), width, 24, "Tag").Holding(label.At(1, 0));
    }

    /// <summary>The pink count badge on a button's corner.</summary>
    public static Sprite Badge(string text, out Label label)
    {
        label = Text(TextStyle.Small with { Outline = Color.Clear, OutlineWidth = 0 }, text, name: "Label");
        return Image(SpriteNames.Badge, 30, 30, "Badge").Holding(label);
    }

    /// <summary>A check box or a radio button with its caption to the right: blue when on, slate when off.</summary>
    public static Sprite Check(bool on, string caption, bool radio = false)
    {
        var box = Image(radio ? (on ? SpriteNames.RadioOn : SpriteNames.RadioOff) : on ? SpriteNames.CheckOn : SpriteNames.CheckOff, 34, 34, "Check");
        box.Owner.Add<HitBox>();
        return box.Holding(Text(on ? TextStyle.Label.WithColor(Palette.Gain) : TextStyle.Label, caption, name: "Caption").Pivoted(Pivot.Left).At(27, 0));
    }

    /// <summary>The dots under a carousel; the current one is a lamp.</summary>
    public static Widget Dots(int count, int active)
    {
        var row = Box(count * 20, 16, "Dots");
        for (int i = 0; i < count; i++)
        {
            int size = i == active ? 14 : 10;
            row.Holding(Image(i == active ? SpriteNames.DotLit : SpriteNames.Dot, size, size, $"Dot{i}").At((i - (count - 1) / 2f) * 20, 0));
        }
        return row;
    }

    /// <summary>One of the footer's arched panes with its icon and caption; the lit one stands 8 higher and glows.</summary>
    public static Sprite FooterButton(string icon, string caption, bool lit, string name = "FooterButton")
    {
        var pane = Image(lit ? SpriteNames.FooterPaneLit : SpriteNames.FooterPane, 100, 112, name);
        pane.Owner.Add<HitBox>();
        var picture = Icon(icon, lit ? 62 : 52).At(0, 6);
        picture.Color = lit ? Palette.White : Palette.IdlePane;
        return pane.Holding(
            picture,
            Text(TextStyle.Small.WithColor(lit ? Palette.White : Palette.Mist), caption, name: "Caption").At(0, lit ? -44 : -36));
    }

    /// <summary>The round plate of the player's rank, with its caption and number.</summary>
    public static Sprite RankMedallion(string caption, string rank, out Label number)
    {
        number = Text(TextStyle.Title, rank, name: "Rank");
        return Image(SpriteNames.Medallion, 67, 67, "RankMedallion").Holding(
            Text(TextStyle.Medallion, caption, name: "Caption").At(0, 12),
            number.At(0, -7));
    }

    /// <summary>A slider on paper: the track, its blue fill and the diamond that the player drags.</summary>
    public static Sprite Slider(int width, float value)
    {
        var track = Image(SpriteNames.PaperTrack, width, 16, "Slider");
        var fill = Image(SpriteNames.GaugeFill(GaugeStyle.Progress), width - 6, 11, "Fill").Inside(track, 3, 2, 3, 3);
        var thumb = Icon("bp", 40).Named("Thumb");
        track.Owner.Attach(new HitBox { Size = new(width + 34, 44, 0) });
        track.Holding(fill, thumb);
        track.Owner.Attach(new Slider { Fill = fill, Thumb = thumb.Placement, Value = value });
        return track;
    }

    /// <summary>The thin brass rail of a scroll view, with its handle. Give its <see cref="ScrollBar"/> to the view's bar.</summary>
    public static Sprite ScrollRail(int height)
    {
        var rail = Image(SpriteNames.ScrollRail, 6, height, "ScrollRail");
        var handle = Image(SpriteNames.ScrollThumb, 6, height, "Handle");
        handle.FillWay = FillWay.Downwards;
        rail.Owner.Attach(new HitBox { Size = new(30, height, 0) });
        rail.Owner.Attach(new ScrollBar { Fill = handle });
        return rail.Holding(handle);
    }

    /// <summary>A text field in a well on paper: Navy letters, a slate placeholder, and a hit box that gives it the keyboard.</summary>
    public static Sprite Field(int width, int height, string placeholder = "", bool multiline = false, int maxLength = 0)
    {
        var well = Well(Surface.Paper, width, height, "Field");
        var label = Text(TextStyle.Body.WithColor(Palette.Navy), "", width - 2 * Space.L, name: "Label").Pivoted(Pivot.TopLeft);
        label.Fit = multiline ? TextFit.Cut : TextFit.Spill;
        // A box of several lines shows as many as its height holds, not the one line of a plain label.
        label.MaxLines = multiline ? 0 : 1;
        label.Inside(well, Space.L, Space.S, Space.L, multiline ? Space.S : (height - TextStyle.Body.Size) / 2);
        well.Owner.Add<HitBox>();
        well.Owner.Attach(new TextField
        {
            Label = label,
            Placeholder = placeholder,
            PlaceholderColor = Palette.SlateText with { A = 0.6f },
            IsMultiline = multiline,
            MaxLength = maxLength,
        });
        return well.Holding(label);
    }

    /// <summary>An entry of a menu list: a paper row with its icon, its name and the vane arrow on the right. It takes the pointer.</summary>
    public static Sprite MenuRow(string icon, string text, int width, int height = 74, string name = "MenuRow")
    {
        var row = Cell(width, height, name: name);
        row.Owner.Add<HitBox>();
        return row.Holding(
            Icon(icon, IconSize.L).At(-width / 2f + 44, 0),
            Text(TextStyle.Heading, text, width - 140, name: "Label").Pivoted(Pivot.Left).At(-width / 2f + 80, 0),
            Image(SpriteNames.ChangeArrow, 16, 14, "Arrow").At(width / 2f - 28, 0));
    }

    /// <summary>
    /// Shows a row or a control that cannot be used yet: its pictures darkened, its words pale, a padlock over its left end and the
    /// reason on its right. It stays visible, and keeps its hit box, so that a tap can say why.
    /// </summary>
    public static T Locked<T>(this T widget, string reason) where T : Widget
    {
        foreach (var part in widget.Owner.GetAllInChildren<Widget>(includeInactive: true))
            part.Color = part is Label ? Palette.Mist : part.Color * Palette.LockedRow;
        var label = Text(TextStyle.Small, reason, name: "Reason").Pivoted(Pivot.Right);
        return widget.Holding(
            Icon("lock", IconSize.L).Named("Lock").At(-widget.Width / 2f + LockCentre, 0),
            label.At(widget.Width / 2f - 48, 0));
    }

    /// <summary>
    /// A button of <see cref="Button"/> locked: the padlock takes its left end, so the caption keeps to the rest, clear of the padlock,
    /// and shrinks to fit there.
    /// </summary>
    public static Sprite LockedButton(this Sprite button)
    {
        button.Locked("");
        var caption = button.Owner.GetAllInChildren<Label>(includeInactive: true).First(label => label.Owner.Name == "ButtonLabel");
        caption.Fit = TextFit.Shrink;
        caption.Inside(button, LockCentre + IconSize.L / 2 + Space.S / 2, 0, ButtonPadding / 2, 0);
        return button;
    }
}
