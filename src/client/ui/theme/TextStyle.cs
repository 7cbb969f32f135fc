namespace Theme;

/// <summary>How a label looks: its size, weight, colour, outline and spacing.</summary>
public sealed record TextStyle(int Size, Font Font, Color Color)
{
    static readonly Font GildedFont = Font.Bold.WithFinish("Gilded", new(Palette.GildTop, Palette.GildBottom, Palette.Ink, 2));
    static readonly Font BannerFont = Font.Bold.WithFinish("Banner", new(Palette.GildTop, Palette.GildBottom, Palette.Ink, 3));
    static readonly Font HitFont = Font.Bold.WithFinish("Hit", new(Palette.HitTop, Palette.HitBottom, Palette.HitOutline, 2.4f));

    /// <summary>The outline's colour; none when clear.</summary>
    public Color Outline { get; init; } = Color.Clear;

    public float OutlineWidth { get; init; }

    public float Tracking { get; init; }

    /// <summary>The distance between lines; 0 leaves the font's own.</summary>
    public int LineHeight { get; init; }

    // On night and over pictures.
    public static readonly TextStyle Banner = new(56, BannerFont, Palette.White);
    public static readonly TextStyle Hit = new(42, HitFont, Palette.White);
    public static readonly TextStyle Feature = new(32, GildedFont, Palette.White);
    public static readonly TextStyle Title = Outlined(26);
    public static readonly TextStyle Name = Outlined(22);
    public static readonly TextStyle Caption = new(16, Font.Bold, Palette.BrassLight) { Tracking = 1.2f };
    /// <summary>The caption where a 3D view shows behind it, edged in ink so that it holds over a pale sky or a white collar.</summary>
    public static readonly TextStyle CaptionOverView = Caption with { Outline = Palette.Ink, OutlineWidth = 1.2f };
    public static readonly TextStyle Running = new(18, Font.Regular, Palette.Mist);
    public static readonly TextStyle Value = new(20, Font.Bold, Palette.Value);
    public static readonly TextStyle Count = new(20, Font.Bold, Palette.White);
    public static readonly TextStyle Small = Outlined(16);
    public static readonly TextStyle Medallion = new(12, Font.Bold, Palette.BrassLight) { Tracking = 0.3f };

    // On paper.
    public static readonly TextStyle RowName = new(26, Font.Bold, Palette.Navy);
    public static readonly TextStyle Heading = new(22, Font.Bold, Palette.Navy);
    public static readonly TextStyle Section = new(20, Font.Bold, Palette.Navy);
    public static readonly TextStyle SectionOnNight = new(20, Font.Bold, Palette.BrassLight);
    public static readonly TextStyle Body = new(22, Font.Regular, Palette.SlateText) { LineHeight = 32 };
    public static readonly TextStyle Label = new(20, Font.Bold, Palette.SlateText);
    public static readonly TextStyle Note = new(18, Font.Regular, Palette.SlateText);
    public static readonly TextStyle Footnote = new(16, Font.Regular, Palette.SlateText);
    public static readonly TextStyle Gain = new(22, Font.Bold, Palette.Gain);
    public static readonly TextStyle Cost = new(22, Font.Bold, Palette.Cost);
    public static readonly TextStyle Warning = new(18, Font.Bold, Palette.Warning);

    /// <summary>The white, ink-outlined letters of buttons, titles and everything over a picture.</summary>
    public static TextStyle Outlined(int size) => new(size, Font.Bold, Palette.White) { Outline = Palette.Ink, OutlineWidth = size >= 26 ? 1.4f : 1.2f };

    /// <summary>The text of a button of this height.</summary>
    public static TextStyle OnButton(ButtonSize size) => Outlined(size switch
    {
        ButtonSize.Hero => 32,
        ButtonSize.Popup => 26,
        ButtonSize.Normal => 22,
        _ => 18,
    });

    /// <summary>
    /// The same size and weight in another colour. A display finish carries colours of its own, which the label's colour would only
    /// darken (navy over gilt reads as a smudge on paper), so a coloured copy is lettered plainly in that colour.
    /// </summary>
    public TextStyle WithColor(Color color) => this with { Color = color, Font = Font.Finish == null ? Font : Font.IsBold ? Font.Bold : Font.Regular };

    /// <summary>Gives a label this look; its text, box and fit stay.</summary>
    public T ApplyTo<T>(T label) where T : Label
    {
        label.Font = Font;
        label.FontSize = Size;
        label.Color = Color;
        label.LetterSpacing = Tracking;
        label.LineHeight = LineHeight;
        label.Effect = Outline.A > 0 ? TextEffect.Outline : TextEffect.None;
        label.EffectColor = Outline;
        label.EffectDistance = new(OutlineWidth);
        return label;
    }
}
