using Halden;
using Attribute = GameEnum.Attribute;

/// <summary>Names a label's style and applies it: its font, colour, outline and vertical gradient.</summary>
public partial class ZunaLabelColor : ComponentExtend
{
    public static readonly Color COLOR_STRONG_BLUE = Color.FromBytes(45, 160, 201);
    public static readonly Color COLOR_STRONG_ORANGE = Color.FromBytes(245, 148, 62);
    public static readonly Color COLOR_COMMON_GRAY = Color.FromBytes(109, 133, 141);
    public static readonly Color COLOR_DANGER_PINK1 = Color.FromBytes(239, 66, 116);

    public ColorType colorType;

    Label? _uiLabel;
    Font? _defaultFont;
    bool _labelLookedUp;

    /// <summary>The label on the same object; looking it up first notes its own dynamic font.</summary>
    public Label? uiLabel
    {
        get
        {
            if (!_labelLookedUp)
            {
                _labelLookedUp = true;
                _uiLabel = Owner.Get<Label>();
                if (_uiLabel != null && _uiLabel.Font.Finish == null)
                    _defaultFont = _uiLabel.Font;
            }
            return _uiLabel;
        }
    }

    public Font? defaultFont => uiLabel == null ? null : _defaultFont;

    public static Font systemFont => _systemFont ??= LoadFont(SYSTEM_FONT);

    public static Font systemNum => _systemNum ??= LoadFont(SYSTEM_NUM_FONT);

    protected override void OnFirstFrame()
    {
        if (uiLabel != null)
            uiLabel.HasGradient = false;
    }

    /// <summary>Sets the style and applies its font and its colours.</summary>
    public void UpdateColorType(ColorType type, bool useDefaultFont)
    {
        colorType = type;
        if (uiLabel == null)
            return;
        UpdateLabelFont(uiLabel, type, useDefaultFont);
        UpdateLabelColor(uiLabel, type, keepAlpha: false);
    }

    /// <summary>The neutral style: white, no outline, no gradient.</summary>
    public static void ResetColor(Label? label)
    {
        if (label == null)
            return;
        label.Color = Color.White;
        label.Effect = TextEffect.None;
        label.EffectDistance = Vector2.One;
        label.HasGradient = false;
    }

    /// <summary>Gives any label the colours of a style; with <paramref name="keepAlpha"/> its alpha stays as it was.</summary>
    public static void UpdateLabelColor(Label? label, ColorType colorType, bool keepAlpha)
    {
        if (label == null)
            return;
        float alpha = label.Alpha;
        ResetColor(label);
        if (colorType == ColorType.NONE)
            return;
        if (Styles.TryGetValue(colorType, out var style))
            style.ApplyTo(label);
        if (keepAlpha)
            label.Alpha = alpha;
    }

    /// <summary>Gives a label the font of a style.</summary>
    public void UpdateLabelFont(Label? label, ColorType colorType, bool useDefaultFont)
    {
        if (label == null)
            return;
        var dynamic = useDefaultFont && defaultFont != null ? defaultFont : systemFont;
        label.Font = FontFor(colorType) ?? dynamic;
    }

    static Color AttributeColor(Attribute attribute) => GameDefine.ATTRIBUTE_COLOR[attribute];
}
