using Game;
using Game.AttachEffect;

// The command panel (skills, then their targets), the statuses over the field, and what each skill did.
public sealed partial class BattleUIManager
{
    BattleUISkillGroup SkillGroup => _mainPanel.GetSkillGroup();

    /// <summary>The row's and the field's answers go to the commander of the turn; bound once, the first time they are needed.</summary>
    void EnsureCommandInput()
    {
        if (_commandInputBound)
            return;
        _commandInputBound = true;
        SkillGroup.Initialize(OnSkillPicked, OnResetSkill);
        _mainPanel.GetTargetGroup().Initialize(OnTargetSelected);
    }

    /// <summary>Up to four skills of the actor; the first is the basic attack. A cooling skill shows its turns and cannot be picked.</summary>
    public void ShowCommands(BattleUserPlayer commander, BattleCharacterInfo actor, BattleExecuteInfo? executeInfo)
    {
        (_commander, _actor, _executeInfo) = (commander, actor, executeInfo);
        EnsureCommandInput();
        _characterPanel.UnRegisterClick(OnCharacterClick);
        _characterPanel.RegisterClick(OnCharacterClick);
        _mainPanel.UpdateHeader(actor.name);
        _mainPanel.HideHeader();
        SkillGroup.UpdateButton(actor.skills);
        _mainPanel.PlayAlly(actor);
    }

    /// <summary>
    /// The skills at once, without the panel coming up; the tutorial shows them so while it talks. The panel names their keeper, when
    /// she is given, as it does on her turn: the choice of a target had put her name away.
    /// </summary>
    public void ShowSkillButtons(IReadOnlyList<BattleCharacterSkillInfo> skills, float alpha)
    {
        EnsureCommandInput();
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

    /// <summary>A usable skill was released: its candidates take the row's place.</summary>
    void OnSkillPicked(BattleCharacterSkillInfo skill)
    {
        if (_actor == null || _commander == null || !_commander.OnSkillSelect(skill))
            return;
        var candidates = skill.target == GameEnum.BattleTargetGroup.ENEMY
            ? (_executeInfo?.characters ?? []).Where(character => character.playerIndex != 0)
            : (_executeInfo?.characters ?? []).Where(character => character.playerIndex == 0);
        _characterPanel.SetActiveMode(skill);
        _mainPanel.SwitchTarget(candidates.ToList(), skill);
    }

    /// <summary>The selection is back on the first button: its reach takes the presses, and every living character's status shows.</summary>
    void OnResetSkill()
    {
        _characterPanel.SetActiveMode(SkillGroup.selectedSkill);
        _characterPanel.SetVisibility(true, character => !character.isDie, false);
        _commander?.OnResetSkill(SkillGroup.selectedSkill);
    }

    void OnTargetSelected(BattleCharacterInfo target)
    {
        if (_commander == null || _actor == null)
            return;
        _commander.OnCharacterSelect(target, SkillGroup.selectedIndex, SkillGroup.selectedSkill);
    }

    /// <summary>A tap on a character while the player chooses gives the command at once with the selected skill, if it can reach it.</summary>
    void OnCharacterClick(BattleCharacterInfo target)
    {
        if (_commander == null || _actor == null || _mainPanel.CurrentPanelMode is not (BattleUIMainPanel.MainPanelMode.SKILL or BattleUIMainPanel.MainPanelMode.TARGET))
            return;
        if (SkillGroup.selectedSkill is { } skill && AttachEffectManager.CanSelectSkillTarget(target, skill))
            _commander.OnCharacterSelect(target, SkillGroup.selectedIndex, skill);
    }

    /// <summary>Back from the targets to the skills.</summary>
    public void OnBackButton()
    {
        if (_mainPanel.CurrentPanelMode != BattleUIMainPanel.MainPanelMode.TARGET)
            return;
        SkillGroup.OnBackButton();
        _mainPanel.SwitchSkill();
    }

    /// <summary>One status over each character of the wave's field.</summary>
    public void InitializeCharacterPanel(BattleExecuteInfo executeInfo)
    {
        _executeInfo = executeInfo;
        _characterPanel.Initialize(executeInfo);
        _characterPanel.UnRegisterSubPress(OnSubPress);
        _characterPanel.RegisterSubPress(OnSubPress);
        Targeting.Initialize(_characterPanel.Placement, executeInfo);
        Targeting.isAuto = BattleManager.isAuto;
        Targeting._Refresh();
        GameScreen.StaysAwake = BattleManager.isAuto;
    }

    /// <summary>In the automatic mode, a press under an enemy's status names it the one to aim at, or forgets it when it was already.</summary>
    void OnSubPress(BattleCharacterInfo character)
    {
        if (!character.isUser && BattleManager.isAuto)
            _commander?.OnCharacterSelectOnSubButton(character);
    }

    /// <summary>The player's side is commanded by this player; its presses go there.</summary>
    public void SetCommander(BattleUserPlayer commander) => _commander = commander;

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

    /// <summary>A big boss's turn step: the statuses are refreshed, and the boss's own status counts its stocks and down turns.</summary>
    public IEnumerator StepBigBoss(BattleCharacterInfo boss)
    {
        UpdateAllState();
        if (_characterPanel.GetUICharacter(boss.index) is BattleUIBigBoss widget)
            yield return widget.OnStepBigBossTurn();
        else
            yield return Wait.Seconds(0.5f);
    }
}
