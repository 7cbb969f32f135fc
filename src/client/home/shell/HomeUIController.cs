using Halden;

namespace Home;

/// <summary>
/// The holder of the home chrome: the one place where the shell and the displays reach the header, the footer, the background, the
/// back button, the title, the menu button and the help button, show or hide them, switch their input and fade them together.
/// Its panel stays disabled, hiding the chrome, until the first display has opened.
/// </summary>
public sealed partial class HomeUIController : ComponentExtend
{
    [Filled] public HeaderController _headerController = null!;
    [Filled] public FooterController _footerController = null!;
    [Filled] public HomeBackgroundController _backgroundController = null!;
    [Filled] public BackButtonController _backButton = null!;
    [Filled] public DisplayTitleController _titleController = null!;
    [Filled] public HomeMenuController _menuController = null!;
    [Filled] public DisplayHelpController _helpController = null!;
    [Filled] public Panel panel = null!;

    public HeaderController header => _headerController;

    public FooterController footer => _footerController;

    public HomeBackgroundController background => _backgroundController;

    public BackButtonController backButton => _backButton;

    public DisplayTitleController title => _titleController;

    /// <summary>The header's title, as the social screens name it.</summary>
    public DisplayTitleController titleController => _titleController;

    public HomeMenuController menu => _menuController;

    /// <summary>The menu button, as the social screens name it.</summary>
    public HomeMenuController menuController => _menuController;

    public DisplayHelpController help => _helpController;

    public void SetHeaderActive(bool active) => _headerController.Owner.Active = active;

    public void SetFooterActive(bool active) => _footerController.Owner.Active = active;

    public void SetTitleActive(bool active) => _titleController.Owner.Active = active;

    public void SetHelpActive(bool active) => _helpController.Owner.Active = active;

    /// <summary>
    /// Shows or hides the whole back button. Shown, it stands also on a display whose parent is the my page, where the switch hid the
    /// button itself.
    /// </summary>
    public void SetBackButtonActive(bool active)
    {
        _backButton.Owner.Active = active;
        if (active)
            _backButton.SetActive(true);
    }

    public void SetMenuActive(bool active) => _menuController.SetActive(active);

    public float GetHeaderSize() => _titleController.height;

    /// <summary>Switches the input of the header, the footer, the menu, the help and the back button.</summary>
    public void SetEnableColider(bool enable)
    {
        _headerController.SetEnableCollider(enable);
        _footerController.SetEnableCollider(enable);
        _menuController.enabledCollider = enable;
        _helpController.enabledCollider = enable;
        _backButton.enabledCollider = enable;
    }

    /// <summary>
    /// The ways out of a display that stand on every screen, the header, the footer and the menu, take no touch while locked: in the
    /// first-run tutorial a display whose lesson alone leads on locks them for its visit.
    /// </summary>
    public void LockWaysOut(bool locked)
    {
        _headerController.SetEnableCollider(!locked);
        _footerController.SetEnableCollider(!locked);
        _menuController.enabledCollider = !locked;
    }

    /// <summary>Fades the header, the footer, the back button, the title and the menu together; the help button keeps its alpha.</summary>
    public TweenSequence Fade(float endValue, float duration)
    {
        var sequence = Tween.Sequence();
        foreach (IHomeCommonUIBase part in new IHomeCommonUIBase[] { _headerController, _footerController, _backButton, _titleController, _menuController })
            sequence.With(Tween.To(() => part.alpha, value => part.alpha = value, endValue, duration).For(part));
        return sequence;
    }

    public Vector2 GetLeftBtnPosition() => new(_backButton.GetWorldPosition().X, _backButton.GetWorldPosition().Y);

    /// <summary>Puts a display's button where the back button stands; refused while the back button shows.</summary>
    public void SetLeftBtnPosition(Widget widget)
    {
        if (_backButton.IsActiveBtn)
        {
            EngineLog.Error("fail SetLeftBtnPosition!! back button overlying!!");
            return;
        }
        widget.Placement.Position = _backButton.GetWorldPosition();
    }

    public Vector2 GetRightBtnPosition()
    {
        var position = _backButton.GetWorldPosition();
        return new(MathF.Abs(position.X), position.Y);
    }

    public void SetRightBtnPosition(Widget widget)
    {
        var position = _backButton.GetWorldPosition();
        widget.Placement.Position = position with { X = MathF.Abs(position.X) };
    }

    public Vector2 GetCenterBtnPosition() => new(0, _backButton.GetWorldPosition().Y);

    public void SetCenterBtnPosition(Widget widget)
    {
        var position = _backButton.GetWorldPosition();
        widget.Placement.Position = position with { X = 0 };
    }
}
