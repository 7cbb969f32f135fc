using Halden;

namespace Home.Gacha;

/// <summary>
/// The lottery's press-and-hold skill popup: the held icon is lifted above the screen, with a box of the skill's name, level, charge and
/// description beside it, and all of it goes as soon as no touch is down, the icon back to its row.
/// </summary>
public sealed partial class SkillDetailPopup : ComponentExtend
{
    public const int POPUP_MARGIN_TOP = 60;
    public const int POPUP_MARGIN_BOTTOM = 120;

    /// <summary>The screen-wide hit area, on only while the popup shows, so that nothing under it takes the touch.</summary>
    [Filled] public HitBox _baseScreen = null!;
    [Filled] public SkillInfoBox _infoBox = null!;

    /// <summary>What the held icon is lifted into, so that it is drawn over the screen with the popup.</summary>
    [Filled] public Widget _container = null!;

    Panel? _panel;
    SkillInfoButton? _selectButton;
    bool _isShowing;

    /// <summary>Whether the box stands next to the held icon, above or below it; otherwise where it was put.</summary>
    public bool EnableTrackIcon { get; set; }

    /// <summary>Runs each time the open popup closes.</summary>
    public Action? OnCloseWindow { get; set; }

    public bool isShowing => _isShowing;

    // The popup starts hidden, its hit area off and the box where it was put; its first start may come only with its first opening,
    // so it sets nothing that an opening has set.
    protected override void OnFirstFrame() => _panel ??= Owner.Get<Panel>() ?? Owner.Add<Panel>();

    public void OpenSkillPopup(SkillInfoButton button)
    {
        _infoBox.Alpha = 0;
        _infoBox.SetSkillInfo(button.skillInfo?.skillId, button.level, button.charge);
        Owner.Active = true;
        _selectButton = button;
        button.ChangeParent(_container.Owner);
        if (EnableTrackIcon)
        {
            float y = GetLocalPosistion(button.Placement.Position).Y;
            float boxY = y < 0 ? y + POPUP_MARGIN_TOP : y - (_infoBox.Height + POPUP_MARGIN_BOTTOM);
            var at = _infoBox.Placement.LocalPosition;
            SetSkillBoxLocalPosition(new Vector3(at.X, boxY, at.Z));
        }
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.POPUP);
        _infoBox.Alpha = 1;
        _baseScreen.IsEnabled = true;
        _isShowing = true;
    }

    /// <summary>Closes the popup; its owner hears of it only when it was open.</summary>
    public void ClosePopup()
    {
        if (_selectButton != null)
        {
            if (_selectButton.IsAlive)
                _selectButton.RestoreParent();
            _selectButton = null;
        }
        // The top closes the popup at every drag of its panel and at each way in: told then, it took its input back in the middle of
        // a swipe or of a card's change, when the popup had never opened.
        if (_isShowing)
            OnCloseWindow?.Invoke();
        _isShowing = false;
        _baseScreen.IsEnabled = false;
        Owner.Active = false;
    }

    public void SetSkillBoxLocalPosition(Vector3 position) => _infoBox.Placement.LocalPosition = position;

    /// <summary>A world position in the popup panel's own space.</summary>
    public Vector3 GetLocalPosistion(Vector3 worldPosition)
    {
        _panel ??= Owner.Get<Panel>() ?? Owner.Add<Panel>();
        return _panel.Placement.PointToLocal(worldPosition);
    }

    protected override void OnFrame()
    {
        if (_isShowing && !InputManager.isDown)
            ClosePopup();
    }
}

/// <summary>The box of the skill popup: the name with its level, and the description with its charge under it.</summary>
public sealed partial class SkillInfoBox : ComponentExtend
{
    [Filled] public Label _name = null!;
    [Filled] public Label _info = null!;

    Widget? _widget;

    Widget widget => _widget ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    public float Alpha { set => widget.Alpha = value; }

    public int Height => widget.Height;

    /// <summary>
    /// The name as "name level", the level shown from 1 on; the description, and on a line of its own the charge from 1 on.
    /// </summary>
    public void SetSkillInfo(string? skillId, int level, int charge)
    {
        var skill = ZunaDataManager.GetMaster().GetSkillInfo(skillId);
        string levelText = level >= 1 ? Localize.Get("home.card_detail.skill_level", level) : "";
        _name.Text = Localize.Get("home.card_detail.skill_name", skill?.name ?? "", levelText);
        string chargeText = charge >= 1 ? "\n" + Localize.Get("home.card_detail.skill_charge", charge) : "";
        _info.Text = (skill?.description ?? "") + chargeText;
        Fit();
    }
}
