using Game;
using Halden;

/// <summary>
/// The battle's interface: the header with its controls and counters, the turn order, the status over each character, the command panel,
/// the wave count and the full-screen cover. The flow drives it; its buttons drive the flow.
/// </summary>
public sealed partial class BattleUIManager : ComponentExtendSingleton<BattleUIManager>
{
    [Filled] public BattleUIHeaderPanel _headerPanel = null!;
    [Filled] public BattleUIFooterPanel _footerPanel = null!;
    [Filled] public ColorBlock _fadeSprite = null!;
    [Filled] public Game.BattleUIOrderController _orderController = null!;
    [Filled] public Game.BattleUICharacterPanel _characterPanel = null!;
    [Filled] public BattleUIMainPanel _mainPanel = null!;
    [Filled] public SkillSmallPopup _skillInfoPopup = null!;
    [Filled] public BattleUISkillCutin _skillCutin = null!;
    [Filled] public BattleUIWavePanel _wavePanelPrefab = null!;
    [Filled] public Game.BattleUIDropManager _dropManager = null!;
    [Filled] public BattleUIAllyStatusPanel _allyStatusPanel = null!;

    /// <summary>The announcement made from <see cref="_wavePanelPrefab"/> as the interface wakes.</summary>
    BattleUIWavePanel? _wavePanel;
    Camera? _uiCamera;

    BattleUITargeting? _targeting;

    /// <summary>The live interface, or null outside a battle scene.</summary>
    public static BattleUIManager? Live => HasInstance ? Instance : null;

    public Game.BattleUICharacterPanel GetCharacterPanel() => _characterPanel;

    public BattleUIMainPanel GetMainPanel() => _mainPanel;

    public BattleUIHeaderPanel GetHeaderPanel() => _headerPanel;

    public BattleUIWavePanel GetWavePanel() => _wavePanel!;

    public BattleUISkillCutin GetSkillCutin() => _skillCutin;

    /// <summary>The marks of the automatic mode, made on first need.</summary>
    public BattleUITargeting Targeting => _targeting ??= Owner.Get<BattleUITargeting>() ?? Owner.Add<BattleUITargeting>();

    public BattleUIAllyStatusPanel GetAllyStatusPanel() => _allyStatusPanel;

    public BattleUIFooterPanel GetFooterPanel() => _footerPanel;

    public BattleAutoButton GetAutoButton() => _headerPanel.AutoButton;

    public BattleUIAnimationButton GetAnimationButton() => _headerPanel.SkillAnimationButton;

    public BattleUIOrderController GetOrderController() => _orderController;

    public SkillSmallPopup GetSkillSmallPopup() => _skillInfoPopup;

    /// <summary>The camera that draws the interface: its root's.</summary>
    public Camera? GetUICamera() => _uiCamera ??= Owner.GetInParents<InterfaceRoot>()?.Camera;

    public BattleUIMainPanel.MainPanelMode CurrentPanelMode => _mainPanel.CurrentPanelMode;

    public bool isAllyStatusShowing => _allyStatusPanel.isShowing;

    public bool IsDropPlaying => _dropManager.PlayAny;

    /// <summary>The wave's announcement is made from its template and hung under the interface, over all else.</summary>
    protected override void OnAwake()
    {
        _wavePanel = Life.Clone(_wavePanelPrefab);
        AddChildWithLocalTransform(_wavePanel.Owner);
        _wavePanel.Owner.Active = true;
    }

    public void SetFadeSpriteColor(Color color, bool keepFadeRate) => _SetWidgetColor(_fadeSprite, color, keepFadeRate);

    void _SetWidgetColor(Widget? widget, Color color, bool keepFadeRate)
    {
        if (widget == null)
        {
            EngineLog.Error("targetWidget == null");
            return;
        }
        // A widget's colour and its alpha are apart here: the colour's own alpha becomes the widget's alpha unless the rate is kept.
        widget.Color = color with { A = 1 };
        if (!keepFadeRate)
            widget.Alpha = color.A;
    }

    /// <summary>Turns the cover transparent; a fade that starts half done takes half the time. Nothing to wait on in no time.</summary>
    public Tween? FadeIn(Color color, float time, Action? endAction = null) => _FadeInWidget(_fadeSprite, color, time, endAction);

    /// <summary>Makes the cover opaque, in the share of the time still to go.</summary>
    public Tween? FadeOut(Color color, float time, Action? endAction = null) => _FadeOutWidget(_fadeSprite, color, time, endAction);

    /// <summary>The share of a fade already done at an alpha: towards transparent, what has gone; towards opaque, what has come.</summary>
    public static float _FadeProgress(bool isFadeIn, float currentAlpha) => isFadeIn ? 1 - currentAlpha : currentAlpha;

    Tween? _FadeInWidget(Widget? widget, Color color, float time, Action? endAction) => FadeWidget(widget, color, time, endAction, 0);

    Tween? _FadeOutWidget(Widget? widget, Color color, float time, Action? endAction) => FadeWidget(widget, color, time, endAction, 1);

    /// <summary>One fade of a widget at a time: a running one is completed first, and the new one starts from where that left the alpha.</summary>
    internal static Tween? FadeWidget(Widget? widget, Color color, float time, Action? endAction, float goal)
    {
        if (widget == null)
        {
            EngineLog.Error("targetWidget == null");
            return null;
        }
        if (BattleDefine.IsZeroFrame(time))
        {
            widget.Alpha = goal;
            endAction?.Invoke();
            return null;
        }
        Tween.CompleteFor(widget, runCalls: true);
        float alpha = widget.Alpha;
        widget.Color = color with { A = 1 };
        float done = _FadeProgress(goal == 0, alpha);
        return widget.TweenAlpha(goal, time * (1 - done)).WhenCompleted(() =>
        {
            widget.Alpha = goal;
            endAction?.Invoke();
        });
    }

    /// <summary>Hangs an object under the interface, keeping its own placement.</summary>
    public void RegisterGameObject(SceneObject target) => target.Placement.SetParent(Placement, keepWorld: false);

    public void ShowHeaderAndFooter() => SetHeaderAndFooter(true);

    public void HideHeaderAndFooter() => SetHeaderAndFooter(false);

    /// <summary>The header fades with its menu; the footer fades in 0.16 s; the auto switch takes touches only while they show.</summary>
    void SetHeaderAndFooter(bool visible)
    {
        if (visible)
            _headerPanel.Show();
        else
            _headerPanel.Hide();
        var footer = _footerPanel.panel;
        Tween.CompleteFor(footer);
        footer.TweenAlpha(visible ? 1 : 0, 0.16f);
        _headerPanel.AutoButton.SetActiveCollider(visible);
    }

    public void InitializeControls(bool canAuto, bool isTurnCountBattle, bool visibleDamageCounter)
    {
        var counter = _headerPanel.DamageCounter;
        counter.Begin();
        counter.SetVisible(visibleDamageCounter);
        _orderController.IsCountableBattle = isTurnCountBattle;
        _headerPanel.AutoButton.Initialize(canAuto);
        _headerPanel.SkillAnimationButton.Initialize(true);
        _headerPanel.SpeedButton.Initialize();
        _footerPanel.SetWaveCountVisibility(false);
    }

    public void RefreshToggles()
    {
        _headerPanel.AutoButton.UpdateButton();
        _headerPanel.SpeedButton.UpdateButton();
        _headerPanel.SkillAnimationButton.UpdateButton();
    }

    public void SetWaveCount(int waveIndex, int waveCount, bool visible)
    {
        _footerPanel.SetWaveCount(waveIndex, waveCount);
        _footerPanel.SetWaveCountVisibility(visible);
    }

    public void SetRewardCounts(int luna, int treasures, bool animate)
    {
        _headerPanel.LunaCount = luna;
        _headerPanel.TreasureCount = treasures;
        if (!animate)
            _headerPanel.ForceUpdateDropCounts();
    }

    public void SetDamageCounter(int damage, bool animate) => _headerPanel.DamageCounter.SetDamage(damage, animate);

    public void ResetOrder(int commandCount) => _orderController.ResetOrder(commandCount);

    public void ShowOrder(BattleFixedInfo fixedInfo, BattleCharacterInfo? previous, IReadOnlyList<BattleCharacterInfo> characters, int commandCount, bool isAuto)
    {
        _orderController.IsAuto = isAuto;
        _orderController.PlayOrder(fixedInfo, previous, characters, commandCount);
    }

    public void OnClickMenu() => _headerPanel.OnClickMenu();

    /// <summary>The automatic mode switched: its marks, and a screen that does not sleep while the battle plays itself.</summary>
    public void OnAutoMode(bool auto)
    {
        GameScreen.StaysAwake = auto;
        RefreshToggles();
        Targeting.OnAutoMode(auto);
        Targeting.UpdateTargeting(UserTargeting);
    }

    /// <summary>The enemy that the player prefers for the automatic mode in the running wave.</summary>
    static TargetingOverriderBase? UserTargeting =>
        BattleManager.HasInstance && BattleManager.Instance.Owner.Get<BattleWave>() is { } wave ? wave.userTargeting : null;

    public void HideTargeting() => Targeting.OnReleaseTargeting();

    /// <summary>Out of the battle the system's own sleep applies again, and the announcement made at waking goes with the interface.</summary>
    protected override void OnDestroyed()
    {
        GameScreen.StaysAwake = false;
        base.OnDestroyed();
        _mainPanel = null!;
        _headerPanel = null!;
        _footerPanel = null!;
        _characterPanel = null!;
        _skillCutin = null!;
        _dropManager = null!;
        _wavePanelPrefab = null!;
        _orderController = null!;
        _uiCamera = null;
        _capturedTexture = null;
        _main3DTexture = null;
        _skillInfoPopup = null!;
        if (_wavePanel != null)
            Life.Destroy(_wavePanel.Owner);
        _wavePanel = null;
        if (BackGroundMargin.HasInstance)
            BackGroundMargin.Instance.RestoreCameraBackgroundColor();
    }
}
