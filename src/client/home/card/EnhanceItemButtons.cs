namespace Home.Card;

/// <summary>The plus or minus button of an item count; its owner sets the click. A press does not tint it; a tint is at once.</summary>
public sealed class EnhanceItemArrowButton : ZunaButtonBase
{
    readonly Dictionary<Widget, Color> _before = [];

    public override bool isPressChangeColor => false;

    public override void SetColor(Color color)
    {
        foreach (var widget in Owner.GetAllInChildren<Widget>())
        {
            _before[widget] = widget.Color;
            widget.Color = color * widget.Color;
        }
    }

    public override void ResetColor()
    {
        foreach (var (widget, color) in _before)
            widget.Color = color;
    }
}

/// <summary>The button that raises an item count to its most, or puts it back to none, by its mode.</summary>
public sealed class EnhanceItemBulkButton : ZunaButtonBase
{
    public enum ButtonMode
    {
        MAX = 0,
        RESET = 1,
    }

    Action? _onMax;
    Action? _onReset;

    public const string MAX_SPRITE = "btn_sub_b";
    public const string RESET_SPRITE = "btn_sub_g";

    public Label? label;

    /// <summary>The button's face, drawn blue for MAX and grey for RESET; a screen that keeps its own face leaves it unset.</summary>
    public Sprite? _baseSprite;

    public override bool isPressChangeColor => false;

    public ButtonMode Mode { get; private set; }

    public void SetOnClick(Action? onMax, Action? onReset)
    {
        (_onMax, _onReset) = (onMax, onReset);
        onClick = () => (Mode == ButtonMode.MAX ? _onMax : _onReset)?.Invoke();
    }

    public void SetMode(ButtonMode mode)
    {
        Mode = mode;
        _baseSprite?.SpriteName = mode == ButtonMode.MAX ? MAX_SPRITE : RESET_SPRITE;
        label?.Text = Localize.Get(mode == ButtonMode.MAX ? "home.card_enhance.button.max" : "home.card_enhance.button.reset");
    }

    public void SetActive(bool active)
    {
        enabledCollider = active;
        widget?.Alpha = active ? 1 : 0.3f;
    }
}
