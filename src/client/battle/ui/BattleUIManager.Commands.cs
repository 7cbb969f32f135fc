using Game;
using Game.AttachEffect;

// The command panel (skills, then their targets), the statuses over the field, and what each skill did.
public sealed partial class BattleUIManager
{
    BattleUISkillGroup SkillGroup => _mainPanel.GetSkillGroup();

    /// <summary>
    /// The skills at once, without the panel coming up; the tutorial shows them so while it talks. The panel names their keeper, when
    /// she is given, as it does on her turn: the choice of a target had put her name away.
    /// </summary>
    public void ShowSkillButtons(IReadOnlyList<BattleCharacterSkillInfo> skills, float alpha)
    {
        SkillGroup.UpdateButton(skills);
        _mainPanel.CurrentPanelMode = BattleUIMainPanel.MainPanelMode.SKILL;
        _mainPanel._uiAnimation.ShowAllyTurnFirst();
        SetMainPanelAlpha(alpha);
    }

    public void SetMainPanelAlpha(float alpha) => _mainPanel.alpha = alpha;

    public void HideMainPanel()
    {
        SkillGroup.HideSkillSmallPopup();
        // An enemy's turn shows the panel with its face and leaves the mode hidden: switched to auto during its band, no later turn
        // showed the panel again, and the face stood over the field for the rest of the battle.
        if (_mainPanel.CurrentPanelMode != BattleUIMainPanel.MainPanelMode.HIDE || _mainPanel.alpha > 0)
            _mainPanel.Hide();
        _characterPanel.SetDisableActiveMode();
    }

    /// <summary>Back from the targets to the skills.</summary>
    public void OnBackButton()
    {
        if (_mainPanel.CurrentPanelMode != BattleUIMainPanel.MainPanelMode.TARGET)
            return;
        SkillGroup.OnBackButton();
        _mainPanel.SwitchSkill();
    }

    /// <summary>One status over each character of the wave's field; the player of the wave binds its presses.</summary>
    public void InitializeCharacterPanel(BattleExecuteInfo executeInfo)
    {
        _characterPanel.Initialize(executeInfo);
        Targeting.Initialize(_characterPanel.Placement, executeInfo);
        Targeting.isAuto = BattleManager.isAuto;
        Targeting._Refresh();
        GameScreen.StaysAwake = BattleManager.isAuto;
    }

    /// <summary>The marker over the character that the automatic mode is to aim at.</summary>
    public void RedrawTargeting(TargetingOverriderBase? overrider) => Targeting.UpdateTargeting(overrider);

    /// <summary>At a turn's start: buffs brought up to date and every status shown again as it is.</summary>
    public void RefreshCharacterPanel(BattleExecuteInfo executeInfo, BattleCharacterInfo? actor)
    {
        _characterPanel.RefreshBuffGauges();
        if (actor != null)
            _characterPanel.SetActiveAttributeColor(actor.mainAttribute);
        _characterPanel.SetDisableActiveMode();
        Targeting.UpdateTargeting(UserTargeting);
    }

    public Routine UpdateAllState() => _characterPanel.UpdateAllState();

    public void ShowCharacterPanel() => _characterPanel.Show();

    public void HideCharacterPanel() => _characterPanel.Hide();

    public void InitializeAllyStatus(List<BattleCharacterInfo> allies) => _allyStatusPanel.Initialize(allies);

    public void UpdateAllyStatus(List<BattleCharacterInfo> allies) => _allyStatusPanel.UpdateStatus(allies);

    public void HideAllyStatus() => _allyStatusPanel.Hide();

    public BattleUIDropManager GetDropManager() => _dropManager;

    public void CleanupDrops() => _dropManager.CleanupImmediate();

    /// <summary>Drop models are hidden while a skill's animation holds the field.</summary>
    public void SetDropVisibility(bool isVisible) => _dropManager.SetVisibility(isVisible);

    /// <summary>A skill played without its animation is announced by its cut-in; the turn does not wait for it.</summary>
    public void PlaySkillCutin(BattleCharacterInfo actor, BattleCharacterSkillInfo skill)
    {
        _skillCutin.ApplyCyber2D(actor.modelPartsInfo.shaderType);
        _skillCutin.Play(actor, skill, true);
    }

    /// <summary>An enemy's turn: its band with the name of the skill it chose sweeps across the command area.</summary>
    public void PlayEnemyTurn(BattleCharacterInfo character, int skillIndex) => _mainPanel.PlayEnemy(character, skillIndex);
}
