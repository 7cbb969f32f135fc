/*
 * Routes a click on one button to the dressing room by its _type: a style change goes to the UI
 * controller, a decision starts the display's save routine, and NONE does nothing. Enabling or
 * disabling also recolours the sprite that OnAwake looked up.
 */
namespace Home.Dressing;

/// <summary>The dressing room's decide and style buttons; a disabled one is dimmed to 70 per cent.</summary>
public sealed class DressingDisplayButton : ZunaButtonBase
{
    public enum ButtonType { NONE = 0, DECIDE = 1, STYLE_CHANGE = 2 }

    /// <summary>
    /// Only alpha drops, so Enabled undoes it with plain white.
    /// </summary>
    static readonly Color DisabledTint = new(1, 1, 1, 0.7f);

    public ButtonType _type;
    [Filled] public DressingDisplay _disp = null!;
    [Filled] public DressingUIController _uiController = null!;
    Sprite? _btnSprite;

    protected override void OnAwake()
    {
        base.OnAwake();
        _btnSprite = Owner.Get<Sprite>();
    }

    protected override void OnClickPreTask()
    {
        switch (_type)
        {
            case ButtonType.STYLE_CHANGE:
                _uiController.OnClickStyleChangeButton();
                break;
            case ButtonType.DECIDE:
                StartRoutine(_disp.SaveCharacterDressData());
                break;
        }
    }

    public override void Enabled()
    {
        base.Enabled();
        // Without a sprite, as before OnAwake, the tint is skipped and only the base state
        // changes.
        _btnSprite?.Color = Color.White;
    }

    public override void Disable()
    {
        base.Disable();
        _btnSprite?.Color = DisabledTint;
    }
}
