namespace Theme;

/// <summary>The gaps of every layout.</summary>
public static class Space
{
    /// <summary>Between rows of a list, and between a caption and its value.</summary>
    public const int S = 8;

    /// <summary>Between buttons.</summary>
    public const int M = 12;

    /// <summary>Inside a row or a well.</summary>
    public const int L = 16;

    /// <summary>Inside a panel or a popup.</summary>
    public const int XL = 24;
}

/// <summary>The heights of buttons. Each has a sprite of its own, and a text size.</summary>
public enum ButtonSize
{
    Small = 44,
    Normal = 56,
    Popup = 74,
    Hero = 88,
}

/// <summary>The sizes at which icons are drawn, on their 64 grid.</summary>
public static class IconSize
{
    public const int S = 24;
    public const int M = 32;
    public const int L = 48;
    public const int XL = 64;
}

/// <summary>Where the parts of a home screen lie, in units from the top left, and the sizes of standard things.</summary>
public static class Places
{
    public const int ScreenWidth = 640;
    public const int ScreenHeight = 1138;

    public const int HeaderHeight = 78;
    public const int FooterTop = 1028;
    public const int FooterHeight = 110;
    public const int FooterPanes = 6;
    public const float FooterPaneFirst = 57.5f;
    public const int FooterPanePitch = 105;

    public const int TitleTop = 88;
    public const int TitleHeight = 44;
    public const int TitleMinWidth = 260;
    public const int TitleTextLeft = 58;
    /// <summary>The help stands on the title's row left of the header's purchase balloon, which hangs from the plus button.</summary>
    public const int HelpLeft = 338;
    public const int HelpWidth = 136;

    public const int ContentTop = 146;
    public const int ContentBottom = 918;
    public const int RowLeft = 30;
    public const int RowWidth = 580;
    public const int PanelWidth = 612;

    public const int BackSize = 68;
    public const int BackX = 58;
    public const int ActionRow = 965;
    public const int ActionRowWithoutFooter = 1075;
    public const int ActionRight = 610;

    /// <summary>The space between one list row and the next.</summary>
    public const int RowGap = 8;

    public const int ThumbnailSize = 130;
    public const int ThumbnailPitch = 144;
    public const int ThumbnailFirstX = 104;

    public const int TabHeight = 48;
    public const int PopupContentTop = 72;

    /// <summary>How far a popup's crest rises above its frame, and the gap kept between it and the screen's edge.</summary>
    public const int PopupCrestRise = 52;

    /// <summary>
    /// A popup as high as the screen keeps its crest at half size, its medallion touching the screen's top edge and clear of the
    /// title below it: the crest's top, over the frame's top, and its size.
    /// </summary>
    public const int WebCrestRise = 9, WebCrestWidth = 110, WebCrestHeight = 40;
    public const int PopupContentBottom = 112;
    public const int PopupButtonLift = 22;
}
