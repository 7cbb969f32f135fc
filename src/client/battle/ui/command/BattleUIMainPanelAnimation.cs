namespace Game;

/// <summary>
/// The command panel's motions, in twelfths of a second: the panel coming up for an ally's turn, and the swaps between the skill
/// row and the target row, each row sliding 30 units as it fades.
/// </summary>
public sealed class BattleUIMainPanelAnimation : Component
{
    public const float SKILL_DELAY = 0.2f;
    public const float SKILL_DULATION = 0.466f;
    public const int _SAMPLS = 12;
    const float _FRAME = 1f / _SAMPLS;
    const float _SWAP_TIME = 3f / _SAMPLS;
    const float _SLIDE = 30;

    [Filled] public BattleUISkillGroup _skillGroup = null!;
    [Filled] public Placement _skillGroupMoveAnchor = null!;
    [Filled] public BattleUITargetGroup _targetGroup = null!;
    [Filled] public Placement _targetGroupMoveAnchor = null!;
    [Filled] public Widget _bg = null!;
    [Filled] public BattleUISelectedSkillInfoPanel _selectedSkillInfo = null!;
    [Filled] public Widget _footerLine = null!;
    [Filled] public BattleUITurnCutin _turnCutin = null!;
    [Filled] public BattleUICharaTexturePanel _characterTexturePanel = null!;

    bool _cutinReady;

    protected override void OnFirstFrame() => PrepareCutin();

    /// <summary>The cut-in gathers its faces once, before its first frame or its first turn, whichever comes first.</summary>
    void PrepareCutin()
    {
        if (_cutinReady || _turnCutin == null)
            return;
        _cutinReady = true;
        _turnCutin.Initialize();
    }

    /// <summary>The panel comes up for an ally: the background first, then the skill row and the line under it.</summary>
    public IEnumerator ShowAllyTurn(BattleCharacterInfo character)
    {
        _bg.Alpha = 0;
        _footerLine.Alpha = 0;
        _skillGroup.alpha = 0;
        _skillGroup.Owner.Active = true;
        _skillGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _targetGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _targetGroup.Owner.Active = false;
        _selectedSkillInfo.HideImmediate();
        _bg.TweenAlpha(1, 4f / _SAMPLS).Eased(Ease.Linear);
        Tween.To(() => _skillGroup.alpha, value => _skillGroup.alpha = value, 1f, SKILL_DULATION).Eased(Ease.Linear).Delayed(SKILL_DELAY).For(_skillGroup);
        _footerLine.TweenAlpha(1, SKILL_DULATION).Eased(Ease.Linear).Delayed(SKILL_DELAY);
        PrepareCutin();
        var face = _characterTexturePanel.AllyTexture;
        face.SetVisibility(false);
        _turnCutin.ApplyCyber2D(character.modelPartsInfo.shaderType);
        yield return StartRoutine(_turnCutin.Play(character, face.MainTexture, face.Placement.LocalPosition));
        _turnCutin.Hide();
        face.SetVisibility(true);
    }

    /// <summary>An enemy's turn: the background shows a moment and goes, and neither row is shown.</summary>
    public IEnumerator ShowEnemyTurn(BattleCharacterInfo character, int skillIndex)
    {
        _bg.Alpha = 0;
        _skillGroup.Owner.Active = false;
        _targetGroup.Owner.Active = false;
        _skillGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _targetGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _selectedSkillInfo.HideImmediate();
        _bg.TweenAlpha(1, 4f / _SAMPLS).Eased(Ease.Linear);
        Tween.Sequence().ThenWait(15f / _SAMPLS).Then(Tween.To(() => _bg.Alpha, value => _bg.Alpha = value, 0f, 4f / _SAMPLS).Eased(Ease.Linear));
        PrepareCutin();
        // The enemy's band is turned round, so its face lies at the mirrored place.
        var face = _characterTexturePanel.EnemyTexture;
        var position = face.Placement.LocalPosition;
        face.SetVisibility(false);
        _turnCutin.ApplyCyber2D(character.modelPartsInfo.shaderType);
        yield return StartRoutine(_turnCutin.Play(character.GetSkillName(skillIndex), character.isUser, face.MainTexture, position with { X = -position.X }));
        _turnCutin.Hide();
        face.SetVisibility(true);
    }

    /// <summary>From the targets back to the skills; a swap the other way that still runs is finished first.</summary>
    public Tween ShowSkillGroup()
    {
        _skillGroupMoveAnchor.LocalPosition = new Vector3(0, _SLIDE, 0);
        _targetGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _skillGroup.alpha = 0;
        _skillGroup.Owner.Active = false;
        _targetGroup.alpha = 1;
        _targetGroup.Owner.Active = true;
        _selectedSkillInfo.HideImmediate();
        Tween.CompleteFor(_targetGroup, runCalls: true);
        return Tween.Sequence().For(_skillGroup)
            .CallAt(_FRAME, () => _skillGroup.Owner.Active = true)
            .At(_FRAME, Tween.To(() => _skillGroup.alpha, value => _skillGroup.alpha = value, 1f, _SWAP_TIME).Eased(Ease.InOutCirc))
            .At(_FRAME, Tween.To(() => _targetGroup.alpha, value => _targetGroup.alpha = value, 0f, _SWAP_TIME).Eased(Ease.InOutCirc))
            .At(_FRAME, _skillGroupMoveAnchor.TweenLocalY(0, _SWAP_TIME))
            .At(_FRAME, _targetGroupMoveAnchor.TweenLocalY(-_SLIDE, _SWAP_TIME))
            .ThenCall(() => _targetGroup.Owner.Active = false);
    }

    /// <summary>From the skills to the targets, with the chosen skill's description; a swap the other way is finished first.</summary>
    public Tween ShowTargetGroup()
    {
        _skillGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _targetGroupMoveAnchor.LocalPosition = new Vector3(0, -_SLIDE, 0);
        _skillGroup.alpha = 1;
        _skillGroup.Owner.Active = true;
        _targetGroup.alpha = 0;
        _targetGroup.Owner.Active = false;
        _selectedSkillInfo.HideImmediate();
        Tween.CompleteFor(_skillGroup, runCalls: true);
        return Tween.Sequence().For(_targetGroup)
            .CallAt(_FRAME, _selectedSkillInfo.Show)
            .CallAt(_FRAME, () => _targetGroup.Owner.Active = true)
            .At(_FRAME, Tween.To(() => _skillGroup.alpha, value => _skillGroup.alpha = value, 0f, _SWAP_TIME).Eased(Ease.InOutCirc))
            .At(_FRAME, Tween.To(() => _targetGroup.alpha, value => _targetGroup.alpha = value, 1f, _SWAP_TIME).Eased(Ease.InOutCirc))
            .At(_FRAME, _skillGroupMoveAnchor.TweenLocalY(_SLIDE, _SWAP_TIME))
            .At(_FRAME, _targetGroupMoveAnchor.TweenLocalY(0, _SWAP_TIME))
            .ThenCall(() => _skillGroup.Owner.Active = false);
    }

    /// <summary>The ally's layout at once, without the coming up.</summary>
    public void ShowAllyTurnFirst()
    {
        _bg.Alpha = _footerLine.Alpha = 1;
        _skillGroup.alpha = 1;
        _skillGroup.Owner.Active = true;
        _skillGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _targetGroup.Owner.Active = false;
        _targetGroupMoveAnchor.LocalPosition = Vector3.Zero;
        _selectedSkillInfo.HideImmediate();
        _characterTexturePanel.AllyTexture.SetVisibility(true);
    }
}
