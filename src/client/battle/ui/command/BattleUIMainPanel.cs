using Halden;

namespace Game;

/// <summary>
/// The command panel at the foot of the screen: the skill row for an ally's turn, swapped for the targets of the chosen skill with
/// its description and a way back, and hidden once a command is given.
/// </summary>
public sealed partial class BattleUIMainPanel : ComponentExtend
{
    public enum MainPanelMode { NONE = 0, SKILL = 1, TARGET = 2, HIDE = 3 }

    [Filled] public BattleUISkillGroup _skillGroup = null!;
    [Filled] public BattleUITargetGroup _targetGroup = null!;
    [Filled] public BattleUIMainHeader _headerGroup = null!;
    [Filled] public BattleUISelectedSkillInfoPanel _selectedSkillInfoPanel = null!;
    [Filled] public BattleUIMainPanelAnimation _uiAnimation = null!;
    [Filled] public ZunaButtonBase _targetBackButton = null!;
    [Filled] public BattleUICharaTexturePanel _characterTexturePanel = null!;

    Widget? _container;
    MainPanelMode _currentPanelMode = MainPanelMode.NONE;

    Widget? Container => _container ??= Owner.Get<Widget>();

    protected override void OnCreated()
    {
        if (Container != null)
            Container.Alpha = 0;
    }

    public BattleUISkillGroup GetSkillGroup() => _skillGroup;

    public BattleUITargetGroup GetTargetGroup() => _targetGroup;

    public float alpha
    {
        get => Container?.Alpha ?? 0;
        set
        {
            if (Container != null)
                Container.Alpha = value;
        }
    }

    /// <summary>The rows take touches only in their own mode; the way back is offered while targets are chosen, never in the tutorial.</summary>
    public MainPanelMode CurrentPanelMode
    {
        get => _currentPanelMode;
        set
        {
            _currentPanelMode = value;
            switch (value)
            {
                case MainPanelMode.SKILL:
                    // The way back stands on the target row, which is put away with it.
                    _targetBackButton.enabledCollider = false;
                    _skillGroup.SetButtonActive(true);
                    _targetGroup.SetButtonActive(false);
                    break;
                case MainPanelMode.TARGET:
                    if (BattleManager.HasInstance && BattleManager.Instance.isTutorial)
                        _targetBackButton.Owner.Active = false;
                    else
                        _targetBackButton.enabledCollider = true;
                    _skillGroup.SetButtonActive(false);
                    _targetGroup.SetButtonActive(true);
                    break;
            }
        }
    }

    public void Initialize() { }

    public void UpdateHeader(string? text) => _headerGroup.UpdateText(text);

    public void ShowHeader()
    {
        if (_currentPanelMode != MainPanelMode.TARGET)
            _headerGroup.Show();
    }

    public void HideHeader() => _headerGroup.Hide();

    public Routine PlayAlly(BattleCharacterInfo character)
    {
        CurrentPanelMode = MainPanelMode.SKILL;
        _characterTexturePanel.SetTexture(character);
        _characterTexturePanel.SetVisibility(true);
        return StartRoutine(_PlayAlly(character));
    }

    IEnumerator _PlayAlly(BattleCharacterInfo character)
    {
        if (Container != null)
            Container.TweenAlpha(1, 0.1f);
        var show = StartRoutine(_uiAnimation.ShowAllyTurn(character));
        StartRoutine(TakePressesOnceShown());
        yield return show;
        // The skills take presses before the band has played out; once a choice has been made, the name would stand over the
        // enemies' turns that follow.
        if (_currentPanelMode == MainPanelMode.SKILL)
            ShowHeader();
    }

    // The skill row takes no press while it is still coming up: a tap meant for what stood there a moment before must not pick a
    // skill that the player has hardly seen.
    IEnumerator TakePressesOnceShown()
    {
        _skillGroup.SetButtonActive(false);
        while (_currentPanelMode == MainPanelMode.SKILL && _skillGroup.alpha < 1)
            yield return null;
        if (_currentPanelMode == MainPanelMode.SKILL)
            _skillGroup.SetButtonActive(true);
    }

    public Routine PlayEnemy(BattleCharacterInfo character, int skillIndex)
    {
        _characterTexturePanel.SetTexture(character);
        _characterTexturePanel.SetVisibility(true);
        return StartRoutine(_PlayEnemy(character, skillIndex));
    }

    IEnumerator _PlayEnemy(BattleCharacterInfo character, int skillIndex)
    {
        if (BattleManager.skipAttackAnimations)
            yield break;
        if (Container != null)
            Container.TweenAlpha(1, 0.1f);
        yield return StartRoutine(_uiAnimation.ShowEnemyTurn(character, skillIndex));
    }

    public Routine SwitchTarget(IEnumerable<BattleCharacterInfo> characters, BattleCharacterSkillInfo skill)
    {
        _targetGroup.UpdateIcon(characters, skill);
        _selectedSkillInfoPanel.UpdateSkillInfo(skill, BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetSkillIcon(skill) : null);
        return StartRoutine(_SwitchTarget());
    }

    IEnumerator _SwitchTarget()
    {
        CurrentPanelMode = MainPanelMode.TARGET;
        HideHeader();
        yield return _uiAnimation.ShowTargetGroup();
    }

    public void SwitchSkill()
    {
        CurrentPanelMode = MainPanelMode.SKILL;
        ShowHeader();
        _uiAnimation.ShowSkillGroup();
    }

    public Routine Hide()
    {
        _currentPanelMode = MainPanelMode.HIDE;
        // The way back belongs to the target choice that has just ended: it takes no press while the panel fades away.
        _targetBackButton.enabledCollider = false;
        return StartRoutine(_Hide());
    }

    IEnumerator _Hide()
    {
        if (Container != null)
            yield return Container.TweenAlpha(0, 0.2f);
    }
}
