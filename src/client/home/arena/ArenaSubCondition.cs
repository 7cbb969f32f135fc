using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The extra feat that an arena grade asks for: its words, and a tick once done; on a row, the words turn light blue when done.</summary>
public sealed class ArenaSubCondition : ComponentExtend
{
    [Filled] public Sprite? _checkSprite;
    [Filled] public Label _label = null!;

    /// <summary>The feat's words, or "none" when there is none; the tick only for a feat done; the style only when asked.</summary>
    public void InitView(string? message, bool isCleared, bool isColorChange)
    {
        bool none = string.IsNullOrEmpty(message);
        if (_checkSprite != null)
            _checkSprite.Owner.Active = !none && isCleared;
        if (isColorChange)
            SetColorType(!none && isCleared ? ZunaLabelColor.ColorType.STRONG_BLUE2 : ZunaLabelColor.ColorType.NORMAL_GRAY);
        _label.Text = none ? Localize.Get("arena.subcondition.non") : message!;
        // The tick follows the end of the words.
        if (_checkSprite != null)
        {
            var place = _checkSprite.Placement.LocalPosition;
            _checkSprite.Placement.LocalPosition = place with { X = _label.Placement.LocalPosition.X + _label.TextSize.X + _checkSprite.Width / 2f + 8 };
        }
    }

    void SetColorType(ZunaLabelColor.ColorType type)
    {
        var style = _label.Owner.GetOrAdd<ZunaLabelColor>();
        style.colorType = type;
        ZunaLabelColor.UpdateLabelColor(_label, type, keepAlpha: false);
    }

    /// <summary>The words from the left of the row, the tick after them.</summary>
    public static ArenaSubCondition Build(Widget row, TextStyle style, int width, float left, bool withCheck = true)
    {
        var sub = row.Owner.Add<ArenaSubCondition>();
        sub._label = Text(style, "", width, name: "SubConditionText").Pivoted(Pivot.Left);
        row.Holding(sub._label.At(left, 0));
        if (withCheck)
            row.Holding((sub._checkSprite = Image(SpriteNames.Tick, 28, 28, "Cleared")).At(left, 0));
        return sub;
    }
}
