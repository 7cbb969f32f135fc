/// <summary>An on/off check button: a click toggles it and reports the new state before the click action runs.</summary>
public class CheckButtonBase : ZunaButtonBase
{
    bool _active;
    /// <summary>
    /// The check mark's colour as noted at the last tint, which ResetColor fades back to; white
    /// until the first one.
    /// </summary>
    Color buttonColor = Color.White;

    [Filled] public Sprite button = null!;
    public Label? text;
    public string? localizeText;
    public Action<CheckButtonBase, bool>? callback;
    public string buttonActiveSprite = "check_active";
    public string buttonInactiveSprite = "check_inactive";

    public bool active => _active;

    public string? LocalizeText => localizeText;

    public CheckButtonBase checkButton => this;

    /// <summary>
    /// Stores the state and redraws without invoking the callback, so code can set the state
    /// without reporting a click.
    /// </summary>
    public virtual void SetStatus(bool isActive)
    {
        _active = isActive;
        UpdateContent();
    }

    /// <summary>
    /// The key is kept even without a caption, but a null or empty key leaves the shown text as it
    /// was.
    /// </summary>
    public void SetLocalizeText(string? key)
    {
        localizeText = key;
        if (text != null && !string.IsNullOrEmpty(key))
            text.Text = Localize.Get(key);
    }

    public void SetLocalizeText(string? key, object?[] args)
    {
        localizeText = key;
        if (text != null && !string.IsNullOrEmpty(key))
            text.Text = Localize.Get(key, args);
    }

    public void SetLableColorType(ZunaLabelColor.ColorType type) => text?.Owner.Get<ZunaLabelColor>()?.UpdateColorType(type, false);

    public void SetDepth(int depth)
    {
        button.Depth = depth;
        if (text != null)
            text.Depth = depth;
    }

    /// <summary>The check sprite of the state, and a blue caption when on, grey when off.</summary>
    public void UpdateContent()
    {
        button.SpriteName = _active ? buttonActiveSprite : buttonInactiveSprite;
        if (text != null)
            ZunaLabelColor.UpdateLabelColor(text, _active ? ZunaLabelColor.ColorType.STRONG_BLUE : ZunaLabelColor.ColorType.NORMAL_GRAY, false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Applies a key that was put in the field directly, without a call to SetLocalizeText.
        SetLocalizeText(localizeText);
        UpdateContent();
    }

    /// <summary>
    /// Click runs this once its own checks pass. The toggle goes through the virtual SetStatus, so
    /// an override takes part before the callback hears of it.
    /// </summary>
    protected override void OnClickPreTask()
    {
        SetStatus(!_active);
        callback?.Invoke(this, _active);
    }

    // Only the check mark darkens, not the caption.
    public override void SetColor(Color color)
    {
        if (_ui.Length == 0)
            return;
        // Ends a running fade first, so the colour noted next is a settled one and not a shade
        // from the middle of a fade. From white, the press colour gives 148/255 × 1, about 0.58
        // per channel.
        ClearTweens();
        buttonColor = button.Color;
        RegisterTween(button.TweenColor(color * buttonColor, 0.16f).Eased(Ease.OutCubic));
    }

    public override void ResetColor()
    {
        if (_ui.Length == 0)
            return;
        ClearTweens();
        RegisterTween(button.TweenColor(buttonColor, 0.16f).Eased(Ease.OutCubic));
    }
}
