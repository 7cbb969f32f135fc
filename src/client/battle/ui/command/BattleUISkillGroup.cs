using Halden;

namespace Game;

/// <summary>
/// The four skill buttons of the acting character with their names; the first always reads as the basic attack. It owns no rule:
/// it shows the skills it is given, reports a pick on release and a return to the first button, and remembers the pick.
/// </summary>
public sealed class BattleUISkillGroup : ComponentExtend
{
    public const int BUTTON_COUNT = 4;

    [Filled] public BattleUISkillButton _buttonPrefab = null!;
    [Filled] public BattleUIButtonHolder _buttonHolder = null!;
    [Filled] public BattleUISkillNamesHolder _skillNamesHolder = null!;

    BattleUISkillButton[]? _buttons;
    int _skillCount;
    bool _isLongPress;
    bool _takesPicks = true;
    Action<BattleCharacterSkillInfo>? _onClick;
    Action? _onResetSkill;
    Widget? _container;

    public int selectedIndex { get; set; }

    public BattleCharacterSkillInfo? selectedSkill => Buttons.GetSafe(selectedIndex)?.GetSkillInfo();

    public IReadOnlyList<BattleUISkillButton> buttons => Buttons;

    public float alpha
    {
        get => Container?.Alpha ?? 0;
        set
        {
            if (Container != null)
                Container.Alpha = value;
        }
    }

    Widget? Container => _container ??= Owner.Get<Widget>();

    /// <summary>The four buttons, made on first need and hung on their anchors; never replaced.</summary>
    BattleUISkillButton[] Buttons
    {
        get
        {
            if (_buttons != null)
                return _buttons;
            _buttons = new BattleUISkillButton[BUTTON_COUNT];
            for (int i = 0; i < BUTTON_COUNT; i++)
            {
                var button = Life.Clone(_buttonPrefab, Placement);
                button.Owner.Active = true;
                _buttonHolder.RegisterButton(button, i);
                _buttons[i] = button;
            }
            _skillNamesHolder.ResetTextAll();
            return _buttons;
        }
    }

    public void Initialize(Action<BattleCharacterSkillInfo>? onClick, Action? onResetSkill) => (_onClick, _onResetSkill) = (onClick, onResetSkill);

    /// <summary>Binds the row to <paramref name="skills"/> and selects the first button.</summary>
    public void UpdateButton(IReadOnlyList<BattleCharacterSkillInfo> skills)
    {
        _skillCount = skills.Count;
        var buttons = Buttons;
        for (int i = 0; i < BUTTON_COUNT; i++)
        {
            buttons[i].Initialize(i, OnClick, OnRelease, OnLongPress);
            if (i < _skillCount)
            {
                buttons[i].UpdateButton(skills[i]);
                _skillNamesHolder.SetSkill(i, skills[i]);
            }
            else
            {
                buttons[i].UpdateButton(null);
                _skillNamesHolder.ResetText(i);
            }
        }
        if (_skillCount > 0)
            _skillNamesHolder.SetText(0, Localize.Get("game.skill.attack"));
        SetSkill(0);
        _onResetSkill?.Invoke();
    }

    public void OnClick(int index) { }

    /// <summary>A release picks a usable skill; one that ends a long press only closes its description.</summary>
    public void OnRelease(int index)
    {
        if (_isLongPress)
        {
            _isLongPress = false;
            HideSkillSmallPopup();
            return;
        }
        // A switched-off button still hears the release of a press on it; the row is off while it comes up or gives way to the targets.
        if (!_takesPicks)
            return;
        var skill = Buttons.GetSafe(index)?.GetSkillInfo();
        if (skill == null)
        {
            EngineLog.Error("連打かも");
            return;
        }
        if (!skill.canUseSkill || _onClick == null)
            return;
        _onClick(skill);
        SetSkill(index);
    }

    public void OnLongPress(int index)
    {
        _isLongPress = true;
        var button = Buttons.GetSafe(index);
        ShowSkillSmallPopup(button?.GetSkillInfo(), button?.ThumbnailPosition ?? Vector3.Zero, BattleUISkillButton.THUMB_SIZE);
    }

    public void SetSkill(int index) => selectedIndex = index;

    public void OnBackButton()
    {
        SetSkill(0);
        _onResetSkill?.Invoke();
    }

    public void UpdateCooldown()
    {
        foreach (var button in Buttons)
            button.UpdateCooldown();
    }

    public void SetButtonActive(bool isActive)
    {
        _takesPicks = isActive;
        foreach (var button in Buttons.Where(button => button != null))
            button.SetButtonActive(isActive);
    }

    /// <summary>
    /// The small description of a skill at its button: the name, with its level for any but the owner's basic attack, and the
    /// cool-down when it has one; an enemy's always shows it.
    /// </summary>
    public void ShowSkillSmallPopup(BattleCharacterSkillInfo? skill, Vector3 buttonPosition, int thumbSize)
    {
        if (BattleUIManager.Live?.GetSkillSmallPopup() is not { } popup)
            return;
        if (skill == null)
        {
            popup.Hide();
            return;
        }
        var owner = skill.character;
        string title = owner != null && owner.IsDefaultActiveSkill(skill) ? skill.name ?? "" : Localize.Get("game.skill_name_level", skill.name ?? "", skill.level);
        int? coolDown = owner is { isUser: false } || skill.coolDown >= 1 ? skill.coolDown : null;
        popup.Initialize(title, skill.description ?? "", skill.resourceIconId ?? "");
        popup.SetCoolDown(coolDown);
        popup.Show(buttonPosition, thumbSize);
    }

    public void HideSkillSmallPopup() => BattleUIManager.Live?.GetSkillSmallPopup()?.Hide();

    public Vector3 GetButtonPosision(int index) => _buttonHolder.GetAnchorPosition(index);

    /// <summary>The row keeps its own colours whatever the acting character's attribute.</summary>
    public void SetAttributeColor(GameEnum.Attribute attribute) { }
}
