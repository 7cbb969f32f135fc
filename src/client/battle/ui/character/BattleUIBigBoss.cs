/*
 * Shows a big boss's state from its BattleCharacterInfo. BattleUIBigBoss passes the stocks to
 * BattleUIBigBossModeStep, the charge skills to BattleUIBigBossSkillContainer and the down mode to
 * BattleUIDownModeGauge, and chooses what is visible by whether the mode is DOWN. Initialize must
 * come first, since it builds the stock icons and, for a boss that is not down, the skill buttons
 * that later refreshes only update. OnStepBigBossTurn then moves the stocks and gauge on and
 * returns something the caller can wait for.
 */
using Halden;

namespace Game;

/// <summary>
/// The big boss's status, standing over the field rather than following the model: besides the usual health and level, the stocks of
/// health still to break, the row of its charge skills with the one charging marked, and in a down mode the turns until it rises.
/// </summary>
public sealed class BattleUIBigBoss : BattleUICharacter
{
    [Filled] public BattleUIBigBossModeStep _bossModeStep = null!;
    [Filled] public BattleUIBigBossSkillContainer _bigBossSkillContainer = null!;
    [Filled] public BattleUIDownModeGauge _bigBossDownModeGauge = null!;
    [Filled] public TextureAssetLoader _faceIconTexture = null!;

    /// <summary>
    /// Gives -1 when there is no character info or it has no big boss reference.
    /// </summary>
    public int bigBossIndex => _info?.bigBossReference is { } reference ? reference.bigBossIndex : -1;

    /// <summary>
    /// The pattern also fails on null, so missing info or missing mode info counts as not down.
    /// </summary>
    static bool IsDown(BattleCharacterInfo? info) => info?.bigBossModeInfo is { mode: BigBossMode.DOWN };

    public override void Initialize(BattleCharacterInfo info, Vector2 characterLocation)
    {
        base.Initialize(info, characterLocation);
        bool isDown = IsDown(info);
        _bossModeStep.Initialize(info);
        if (info.bigBossInfo is { } boss)
            _bossModeStep.UpdateModeStep(boss.GetRemainHpStock(), boss.GetMaxHpStock());
        _bigBossDownModeGauge.Initialize(info.bigBossModeInfo);
        _bigBossDownModeGauge.SetVisible(isDown);
        if (isDown)
        {
            _bigBossDownModeGauge.DownStartAnimation();
            _bigBossSkillContainer.SetVisible(false);
        }
        else
        {
            _bigBossSkillContainer.SetVisible(true);
            // Initialize builds the buttons and has to precede Refresh, which returns at once
            // until they exist.
            _bigBossSkillContainer.Initialize(info.chargeSkillHolder);
            _bigBossSkillContainer.Refresh(info.chargeSkillHolder);
        }
        _faceIconTexture.LoadAsset(info.characterFaceId, null);
    }

    /// <summary>A new turn of the boss: the stocks and the down gauge follow its mode.</summary>
    public IWaitable OnStepBigBossTurn()
    {
        if (_info?.bigBossInfo is { } boss)
            _bossModeStep.UpdateModeStep(boss.GetRemainHpStock(), boss.GetMaxHpStock());
        // Visibility is set before the gauge is changed, because enabling resets its scale and
        // alpha and disabling kills its running tween.
        _bigBossDownModeGauge.SetVisible(IsDown(_info));
        return _bigBossDownModeGauge.ChangeGauge(_info?.bigBossModeInfo, 0.5f);
    }

    /// <summary>Outside a down mode the health of the stock lies in the stock icons, so the bar stays empty.</summary>
    public override void UpdateCharacterInfo(BattleCharacterInfo info)
    {
        base.UpdateCharacterInfo(info);
        // This follows the base update so that the empty bar is the last value written.
        if (info.bigBossInfo != null && !IsDown(info))
            _gauge.ChangeHPGauge(0, 0);
    }

    public override Tween? PlayUpdateHpGauge()
    {
        // Only a downed boss has its bar animated; otherwise the bar is set empty and null tells
        // the caller there is no tween.
        if (!IsDown(_info))
            return base.PlayUpdateHpGauge();
        _gauge.ChangeHPGauge(0, 0);
        return null;
    }

    public override void RefreshChargeGauge()
    {
        base.RefreshChargeGauge();
        _bigBossSkillContainer.Refresh(_info?.chargeSkillHolder);
    }

    /// <summary>The widget keeps its place; only its touch box moves onto the middle of the boss's model.</summary>
    public override void SetPosition(Vector3 localScale)
    {
        if (_info != null && Owner.Get<HitBox>() is { } box)
        {
            var centre = BattleDefine.GetCharacterCenter2DPosition(BattleCharacterModelManager.GetModel(_info), _info.isUser);
            var world = Placement.Position;
            // The world offset is divided by the X scale to get local units, and a scale under
            // 0.0001 counts as 1 to avoid dividing by almost zero. For example, an offset of 0.2
            // at scale 0.002 gives 100, and the shift below makes the box's X 40. One scale serves
            // all axes, so the widget is taken to be evenly scaled and unrotated.
            float scale = MathF.Abs(Placement.WorldScale.X) < 1e-4f ? 1 : Placement.WorldScale.X;
            var local = (new Vector3(centre.X, centre.Y, world.Z) - world) / scale;
            box.Centre = new Vector3(local.X - 60, local.Y + 50, local.Z);
        }
        UpdateCompatibilityIcon();
        UpdateSubButtonCollider();
    }
}

/// <summary>The stocks of health the boss still has after the one it fights with: lit icons for those left, dark for those broken.</summary>
public sealed class BattleUIBigBossModeStep : ComponentExtend
{
    public const string ACTIVE_STEP_SPRITE = Theme.SpriteNames.HpStockOn;
    public const string INACTIVE_STEP_SPRITE = Theme.SpriteNames.HpStockOff;

    [Filled] public ZunaUIGrid _root = null!;
    [Filled] public Sprite _stepPrefab = null!;
    /// <summary>
    /// One icon per stock of the maximum, in the order they were cloned; stays empty for a
    /// character without big boss info.
    /// </summary>
    readonly List<Sprite> _modeSteps = [];

    public IReadOnlyList<Sprite> modeSteps => _modeSteps;

    public void Initialize(BattleCharacterInfo info)
    {
        if (info.bigBossInfo is not { } boss)
            return;
        // Each call appends a full set of icons without removing earlier ones, so this is to be
        // called once per widget.
        for (int i = 0; i < boss.GetMaxHpStock(); i++)
        {
            var step = Life.Clone(_stepPrefab, _root.Placement);
            step.Owner.Active = true;
            step.SpriteName = ACTIVE_STEP_SPRITE;
            step.Placement.LocalScale = Vector3.One;
            _modeSteps.Add(step);
        }
        _root.Arrange();
        UpdateModeStep(boss.GetRemainHpStock(), boss.GetMaxHpStock());
    }

    public void UpdateModeStep(int remainCount, int modeCount)
    {
        // Icons are lit from the start of the row: with five icons and two stocks left, indexes 0
        // and 1 are lit and 2 to 4 dark. A count of zero darkens them all, and one above the
        // number of icons lights them all.
        for (int i = 0; i < _modeSteps.Count; i++)
            _modeSteps[i].SpriteName = i < remainCount ? ACTIVE_STEP_SPRITE : INACTIVE_STEP_SPRITE;
    }
}

/// <summary>
/// The boss's charge skills in a small row: each button greyed once used up, an arrow pulsing at the one being charged when an earlier
/// one is spent, and the charge badge on it. A long press describes a skill, as the command panel's buttons do.
/// </summary>
public sealed class BattleUIBigBossSkillContainer : ComponentExtend
{
    public const float BUTTON_SCALE = 0.45f;
    public const float SKILL_CONTAINER_WIDTH = 233;
    const float _ARROW_SHIFT = 22;

    [Filled] public SceneObject _chargeArrowParent = null!;
    [Filled] public BattleUICharacterChargeGauge _chargeGauge = null!;
    public List<Widget> _chargeArrows = [];
    [Filled] public ZunaUIGrid _skillParent = null!;
    [Filled] public BattleUISkillButton _skillIPrefab = null!;

    /// <summary>
    /// Keyed by the skill's initialIndex, not its place in the row; the holder's currentIndex and
    /// the button callbacks are looked up by the same key.
    /// </summary>
    readonly Dictionary<int, BattleUISkillButton> _createdButtons = [];
    Tween? _arrowTween;
    /// <summary>
    /// Key of the button whose description was opened by a long press, or -1 for none.
    /// </summary>
    int _longPressSkillIndex = -1;
    bool _initialized;

    public IReadOnlyDictionary<int, BattleUISkillButton> createdButtons => _createdButtons;

    public bool isArrowActive => _chargeArrowParent != null && _chargeArrowParent.Active;

    public void Initialize(BattleCharacterChargeSkillHolderInfo? holder)
    {
        // An empty or null holder leaves the row uninitialized, so a later call can still build
        // it; once built, further calls do nothing.
        if (_initialized || holder == null || holder.displayChargeSkills.Count == 0)
            return;
        var skills = holder.displayChargeSkills;
        foreach (var skill in skills)
        {
            var button = Life.Clone(_skillIPrefab, _skillParent.Placement);
            button.Owner.Active = true;
            button.Initialize(skill.initialIndex, null, OnReleaseSkillButton, OnLongPressSkillButton);
            _createdButtons[skill.initialIndex] = button;
            button.Placement.LocalScale = new Vector3(BUTTON_SCALE, BUTTON_SCALE, 1);
        }
        // The width is shared among the gaps between buttons: three skills give 233 / 2 = 116.5
        // per cell. A single skill keeps the grid's own width, which also avoids dividing by zero.
        if (skills.Count > 1)
            _skillParent.CellWidth = SKILL_CONTAINER_WIDTH / (skills.Count - 1);
        _skillParent.Arrange();
        _skillParent.ArrangeLater();
        _initialized = true;
    }

    public void Refresh(BattleCharacterChargeSkillHolderInfo? holder)
    {
        if (!_initialized)
            return;
        if (_longPressSkillIndex >= 0)
            HideSmallPopup();
        if (holder == null || holder.displayChargeSkills.Count == 0)
            return;
        // Place in the row of the first skill not yet used up. With the first spent and the second
        // open it is 1 and the arrow shows; with none spent it is 0 and with all spent -1, and
        // both hide the arrow.
        int firstActive = -1;
        var skills = holder.displayChargeSkills;
        for (int i = 0; i < skills.Count; i++)
        {
            if (!_createdButtons.TryGetValue(skills[i].initialIndex, out var button))
                continue;
            button.UpdateButton(skills[i].skill);
            // These two calls follow UpdateButton so that the row's own settings are applied last.
            button.SetCoolDownEnabled(false);
            button.SetInactiveSprite(skills[i].isExpired);
            if (firstActive < 0 && !skills[i].isExpired)
                firstActive = i;
        }
        var current = _createdButtons.GetValueOrDefault(holder.currentIndex);
        // The grid is arranged before the thumbnail positions are read, because the arrow and the
        // badge are placed from them.
        _skillParent.Arrange();
        if (_chargeArrowParent != null)
        {
            if (current != null && holder.currentIndex >= 1)
            {
                var arrow = _chargeArrowParent.Placement;
                // The arrow is first put on the button in world space, then moved left in its
                // parent's local units, so the shift scales with the parent.
                arrow.Position = current.ThumbnailPosition;
                arrow.LocalPosition -= new Vector3(_ARROW_SHIFT, 0, 0);
            }
            SetActiveArrow(firstActive > 0);
        }
        if (_chargeGauge != null && current != null)
            _chargeGauge.Placement.Position = current.ThumbnailPosition;
    }

    public void SetActiveArrow(bool active)
    {
        if (_chargeArrowParent == null)
            return;
        if (!active)
        {
            _arrowTween?.Kill();
            _arrowTween = null;
            _chargeArrowParent.Active = false;
            return;
        }
        _chargeArrowParent.Active = true;
        // A pulse still running is kept, so repeated refreshes do not restart the fade.
        if (_arrowTween is { IsComplete: false })
            return;
        _arrowTween = ZunaCommonAnimation.CommonTransition.ContinuousFade(_chargeArrows, 1).For(this).Play();
    }

    public void SetVisible(bool visible) => Owner.Active = visible;

    /// <summary>A description opened by a long press goes with the row, however the row is put away.</summary>
    protected override void OnDisabled()
    {
        if (_longPressSkillIndex >= 0)
        {
            HideSmallPopup();
            _longPressSkillIndex = -1;
        }
        base.OnDisabled();
    }

    public void OnLongPressSkillButton(int index)
    {
        if (!_createdButtons.TryGetValue(index, out var button) || button.GetSkillInfo() is not { } skill)
            return;
        // The size passed on is the thumbnail's scaled down as the buttons in this row are, cut to
        // a whole number.
        BattleUIManager.Live?.GetMainPanel().GetSkillGroup().ShowSkillSmallPopup(skill, button.ThumbnailPosition, (int)(BUTTON_SCALE * BattleUISkillButton.THUMB_SIZE));
        _longPressSkillIndex = index;
    }

    public void OnReleaseSkillButton(int index)
    {
        if (index == _longPressSkillIndex)
            HideSmallPopup();
        _longPressSkillIndex = -1;
    }

    static void HideSmallPopup() => BattleUIManager.Live?.GetMainPanel().GetSkillGroup().HideSkillSmallPopup();

    protected override void OnDestroyed()
    {
        _arrowTween?.Kill();
        _arrowTween = null;
        _chargeArrows = [];
        base.OnDestroyed();
    }
}

/// <summary>
/// The turns a downed boss still lies for, as a gauge that empties step by step under a pulsing light, which beats twice as fast on
/// the last turn; at the end the gauge bursts away and hides.
/// </summary>
public sealed class BattleUIDownModeGauge : ComponentExtend
{
    [Filled] public Sprite _gauge = null!;
    [Filled] public Widget _gaugeRoot = null!;
    [Filled] public Sprite _light = null!;

    float _fadeSpeed = 1;
    Tween? _gaugeTweenCache;
    /// <summary>
    /// Starts at the largest int so that the gauge does not count as being on its last turn before
    /// a down mode has been given.
    /// </summary>
    public int remainTurn = int.MaxValue;
    /// <summary>
    /// Set by ChangeGauge and cleared in OnFrame once the light is faint enough to take its new
    /// speed.
    /// </summary>
    public bool changeTurn;

    public bool lastTurn => remainTurn < 2;

    public float LightAlpha { get => _light.Alpha; set => _light.Alpha = value; }

    public float fadeSpeed => _fadeSpeed;

    /// <summary>
    /// Share of the down mode still to run: 2 of 3 turns gives about 0.67. The cast prevents
    /// whole-number division, and a maximum of 0 counts as 1.
    /// </summary>
    static float Ratio(BattleBigBossModeInfo mode) => mode.remainModeTurn / (float)Math.Max(mode.maxModeTurn, 1);

    public void Initialize(BattleBigBossModeInfo? downMode)
    {
        _gauge.FillAmount = 1;
        if (downMode is { mode: BigBossMode.DOWN })
        {
            remainTurn = downMode.remainModeTurn;
            _fadeSpeed = remainTurn < 2 ? 2 : 1;
            _gauge.FillAmount = Ratio(downMode);
        }
        else
        {
            _fadeSpeed = 1;
        }
    }

    public IWaitable DownStartAnimation()
    {
        if (_gaugeTweenCache is { IsComplete: false })
            _gaugeTweenCache.Kill();
        var slide = ZunaCommonAnimation.CommonTransition.FadeSlideIn(_gaugeRoot, ZunaCommonAnimation.SlideDirection.BOTTOM);
        var sequence = Tween.Sequence().For(this).ThenWait(0.25f).Then(slide).Play();
        return sequence;
    }

    public IWaitable ChangeGauge(BattleBigBossModeInfo? downMode, float duration)
    {
        // Outside a down mode an empty sequence is returned, so the caller can wait on the result
        // in either case.
        if (downMode is not { mode: BigBossMode.DOWN })
            return Tween.Sequence().For(this).Play();
        changeTurn = true;
        remainTurn = downMode.remainModeTurn;
        float target = Ratio(downMode);
        // A change still running is stopped first, or two tweens would write the fill amount at
        // once.
        if (_gaugeTweenCache is { IsComplete: false })
            _gaugeTweenCache.Kill();
        bool ends = downMode.remainModeTurn == 0;
        var sequence = Tween.Sequence().For(this)
            .Then(Tween.To(() => _gauge.FillAmount, value => _gauge.FillAmount = value, target, duration).Eased(Ease.OutCubic));
        // On zero turns left the gauge fades and doubles in size after the fill has run out. With
        // a duration of 0.5 the whole sequence takes 0.5 + 0.2 + 0.4 + 0.2 = 1.3 seconds, against
        // 0.7 on other turns.
        if (ends)
        {
            sequence.ThenWait(0.2f)
                .Then(_gaugeRoot.TweenAlpha(0, 0.4f).Eased(Ease.OutCubic))
                .With(_gaugeRoot.Placement.TweenScale(2, 0.4f).Eased(Ease.OutCubic));
        }
        sequence.ThenWait(0.2f).ThenCall(() =>
        {
            _fadeSpeed = downMode.remainModeTurn < 2 ? 2 : 1;
            // Cleared before the owner is deactivated, because OnDisabled kills whatever tween is
            // held here, which would be the sequence now running this callback.
            _gaugeTweenCache = null;
            if (ends)
                Owner.Active = false;
        });
        _gaugeTweenCache = sequence.Play();
        return _gaugeTweenCache;
    }

    public void SetVisible(bool visible) => Owner.Active = visible;

    protected override void OnFrame()
    {
        // With no turns left the light keeps its last alpha and is no longer driven.
        if (_light == null || remainTurn == 0)
            return;
        float alpha = BattleDefine.animationCurveDefine?.GetFadeInOutLoopAlpha(false, _fadeSpeed) ?? 1;
        _light.Alpha = alpha;
        // The new speed is taken only when the light is at 0.1 or below, so that any jump in the
        // fade falls where it is hardly seen.
        if (alpha <= 0.1f && changeTurn)
        {
            _fadeSpeed = remainTurn < 2 ? 2 : 1;
            changeTurn = false;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_gaugeRoot == null)
            return;
        // Undoes the burst, which leaves the root at double size and alpha 0, so that the gauge
        // can be shown again.
        _gaugeRoot.Placement.LocalScale = Vector3.One;
        _gaugeRoot.Alpha = 1;
    }

    protected override void OnDisabled()
    {
        _gaugeTweenCache?.Kill();
        _gaugeTweenCache = null;
        base.OnDisabled();
    }
}
