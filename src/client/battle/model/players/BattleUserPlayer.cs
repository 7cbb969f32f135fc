using GameEnum;

namespace Game;

/// <summary>
/// Commands the player's side from the battle interface, or with the AI in the automatic mode. On the battle's first turn the
/// automatic mode still shows the buttons and answers once a second of real time has passed, on a frame on which the battle is
/// not paused.
/// While a skill is chosen, the models that it cannot reach are greyed.
/// </summary>
public sealed class BattleUserPlayer : BattlePlayerBase
{
    const float _FIRST_TURN_WAIT = 1f;
    const float _FADE_DURATION = 0.2f;
    static readonly Color _UNSELECTABLE_COLOR = new(0.5f, 0.5f, 0.5f, 1);

    BattleWave? _wave;

    /// <summary>The unscaled time after which the automatic mode may answer: a second into the battle's first turn.</summary>
    float _autoStartTime = float.MinValue;
    readonly Dictionary<int, Tween> _colorTweens = [];

    /// <summary>From the buttons' showing until a command goes out.</summary>
    public bool isSkillInputEnabled { get; private set; }

    /// <summary>The skill buttons of the command panel; null without an interface.</summary>
    BattleUISkillGroup? _skillPanel;
    BattleUIMainPanel? _mainPanel;

    /// <summary>
    /// Takes the command panel's skill buttons and targets: a released skill comes to <see cref="OnSkillSelect"/>, a return to the
    /// first button to <see cref="OnResetSkill"/> and a chosen target to <see cref="OnCharacterSelect"/>.
    /// </summary>
    public override void OnInitialize()
    {
        targetingOverrider = null;
        if (BattleUIManager.Live is not { } ui)
            return;
        _skillPanel = ui.GetCharacterPanel().GetSkillPanel();
        _mainPanel = ui.GetMainPanel();
        _mainPanel.Initialize();
        _skillPanel?.Initialize(OnSkillSelect, OnResetSkill);
        var targets = _mainPanel.GetTargetGroup();
        targets.Initialize(OnCharacterSelect);
        targets.alpha = 0;
        targets.Owner.Active = false;
    }

    public override void OnStartWave(BattleWave? wave)
    {
        _wave = wave;
        targetingOverrider = wave?.userTargeting;
    }

    /// <summary>The wave's presses on the characters and under their statuses come to this player, each bound once.</summary>
    public override void RegisterUIInput(BattleWave? wave)
    {
        _wave = wave;
        if (wave?.GetCharacterPanel() is not { } panel)
            return;
        panel.UnRegisterClick(OnCharacterSelect);
        panel.RegisterClick(OnCharacterSelect);
        panel.UnRegisterSubPress(OnCharacterSelectOnSubButton);
        panel.RegisterSubPress(OnCharacterSelectOnSubButton);
    }

    /// <summary>
    /// On the battle's first turn the buttons show whatever the mode, and the automatic mode may answer only once a second of
    /// real time has passed; on a later turn it answers at once.
    /// </summary>
    public override void OnSelect(BattleCharacterInfo character)
    {
        bool firstTurn = (battleInfo?.executeInfo.turnCount ?? 0) == 0;
        if (firstTurn)
            _autoStartTime = GameTime.UnscaledElapsed + _FIRST_TURN_WAIT;
        if (BattleManager.isAuto && !firstTurn)
        {
            battleInfo?.executeInfo.userPlayingInfo.AutoAttack();
            BattleUIManager.Live?.HideMainPanel();
            if (aiResult != null)
                SelectCommand(aiResult.skillIndex, aiResult.targetIndex);
            return;
        }
        _skillPanel?.UpdateButton(character.skills);
        _mainPanel?.UpdateHeader(character.name);
        _mainPanel?.HideHeader();
        _mainPanel?.PlayAlly(character);
        isSkillInputEnabled = true;
    }

    /// <summary>
    /// While the buttons wait, the automatic mode answers for the player on the first frame on which it is on, its start time
    /// has passed and the battle is not paused; the action is counted as automatic in the player's statistics.
    /// </summary>
    protected override void OnFrame()
    {
        if (isSkillInputEnabled && BattleManager.isAuto && _autoStartTime < GameTime.UnscaledElapsed && GameTime.Scale > 0
            && _wave is null or { isSelecting: true } && aiResult is not null)
        {
            battleInfo?.executeInfo.userPlayingInfo.AutoAttack();
            SelectUserCommand(aiResult.skillIndex, aiResult.targetIndex);
        }
    }

    /// <summary>Sends the command, with every model back to its own colours and the buttons gone.</summary>
    public void SelectUserCommand(int skillIndex, int targetIndex)
    {
        foreach (var character in battleInfo?.executeInfo.characters ?? [])
        {
            if (_colorTweens.Remove(character.modelIndex, out var tween))
                tween.Kill();
            var model = BattleCharacterModelManager.GetModel(character);
            if (model == null)
                continue;
            model.addColor = new Color(0, 0, 0, 1);
            model.color = Color.White;
        }
        isSkillInputEnabled = false;
        SelectCommand(skillIndex, targetIndex);
        BattleUIManager.Live?.HideMainPanel();
    }

    /// <summary>A released skill button, heard only while a command is awaited: its candidates take the row's place, and the models show whom it reaches.</summary>
    public void OnSkillSelect(BattleCharacterSkillInfo skill)
    {
        if (!isSkillInputEnabled)
            return;
        var execute = battleInfo?.executeInfo;
        var candidates = execute == null ? []
            : skill.target == BattleTargetGroup.ENEMY ? execute.GetEnemyCharacter(0) : execute.GetAllyCharacter(0);
        _mainPanel?.SwitchTarget(candidates, skill);
        BattleUIManager.Live?.GetCharacterPanel().SetActiveMode(skill);
        ShadeCharacters(skill);
    }

    /// <summary>The selection is back on the panel's selected skill: its reach takes the presses, and every living character's status shows.</summary>
    public void OnResetSkill()
    {
        var selected = _skillPanel?.selectedSkill;
        if (BattleUIManager.Live?.GetCharacterPanel() is { } panel)
        {
            panel.SetActiveMode(selected);
            panel.SetVisibility(true, character => !character.isDie, false);
        }
        ShadeCharacters(selected);
    }

    /// <summary>
    /// A character or a target pressed: the command with the panel's selected skill, when input is awaited, the skill is ready and it
    /// can take that character.
    /// </summary>
    public void OnCharacterSelect(BattleCharacterInfo target)
    {
        if (isSkillInputEnabled && _skillPanel is { selectedSkill: { canUseSkill: true } skill } panel
            && AttachEffectManager.CanSelectSkillTarget(target, skill))
            SelectUserCommand(panel.selectedIndex, target.index);
    }

    /// <summary>A press under an enemy's status in the automatic mode marks it, or forgets the mark on a second press.</summary>
    public void OnCharacterSelectOnSubButton(BattleCharacterInfo target)
    {
        if (target.isUser || !BattleManager.isAuto)
            return;
        targetingOverrider?.OnSelectTargeting(target);
        BattleUIManager.Live?.RedrawTargeting(targetingOverrider);
    }

    /// <summary>The skill buttons go with the player.</summary>
    protected override void OnDestroyed()
    {
        if (_skillPanel != null && _skillPanel.IsAlive)
            Life.Destroy(_skillPanel.Owner);
    }

    /// <summary>Allies stay bright; an enemy is bright when the skill can take it, grey when it cannot.</summary>
    void ShadeCharacters(BattleCharacterSkillInfo? skill)
    {
        foreach (var character in battleInfo?.executeInfo.characters ?? [])
        {
            if (character.isUser || (skill != null && AttachEffectManager.CanSelectSkillTarget(character, skill)))
                DoCharacterWhite(character);
            else
                DoCharacterBlack(character);
        }
    }

    public void DoCharacterWhite(BattleCharacterInfo character) => FadeModel(character, Color.White);

    public void DoCharacterBlack(BattleCharacterInfo character) => FadeModel(character, _UNSELECTABLE_COLOR);

    void FadeModel(BattleCharacterInfo character, Color goal)
    {
        if (_colorTweens.Remove(character.modelIndex, out var running))
            running.Kill();
        var model = BattleCharacterModelManager.GetModel(character);
        if (model == null)
            return;
        _colorTweens[character.modelIndex] = Tween.To(() => model.color, value => model.color = value, goal, _FADE_DURATION).For(this);
    }
}
