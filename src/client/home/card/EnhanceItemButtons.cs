namespace Home.Card;

/// <summary>The plus or minus button of an item count; its owner sets the click.</summary>
public sealed class EnhanceItemArrowButton : ZunaButtonBase;

/// <summary>The button that raises an item count to its most, or puts it back to one, by its mode.</summary>
public sealed class EnhanceItemBulkButton : ZunaButtonBase
{
    public enum ButtonMode
    {
        MAX = 0,
        RESET = 1,
    }

    Action? _onMax;
    Action? _onReset;

    public Label? label;

    public ButtonMode Mode { get; private set; }

    public void SetOnClick(Action? onMax, Action? onReset)
    {
        (_onMax, _onReset) = (onMax, onReset);
        onClick = () => (Mode == ButtonMode.MAX ? _onMax : _onReset)?.Invoke();
    }

    public void SetMode(ButtonMode mode)
    {
        Mode = mode;
        label?.Text = Localize.Get(mode == ButtonMode.MAX ? "home.card_enhance.button.max" : "home.card_enhance.button.reset");
    }

    public void SetActive(bool active)
    {
        enabledCollider = active;
        widget?.Alpha = active ? 1 : 0.3f;
    }
}
