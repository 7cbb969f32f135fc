using System.Globalization;
using Game;
using Game.AttachEffect;
using Halden;
using Theme;

/// <summary>
/// The battle's interface: the header with its controls and counters, the turn order, the status over each character, the command panel,
/// the wave count and the full-screen cover. The flow drives it; its buttons drive the flow.
/// </summary>
public sealed partial class BattleUIManager : ComponentExtendSingleton<BattleUIManager>
{
    [Filled] public BattleUIHeaderPanel _headerPanel = null!;
    [Filled] public BattleUIFooterPanel _footerPanel = null!;
    [Filled] public ColorBlock fade = null!;
    [Filled] public Game.BattleUIOrderController order = null!;
    [Filled] public Label messageLabel = null!;
    [Filled] public Game.BattleUICharacterPanel _characterPanel = null!;
    [Filled] public BattleUIMainPanel _mainPanel = null!;
    [Filled] public SkillSmallPopup _skillInfoPopup = null!;
    [Filled] public BattleUIWavePanel _wavePanel = null!;
    [Filled] public BattleUIAllyStatusPanel _allyStatusPanel = null!;

    BattleUserPlayer? _commander;
    BattleCharacterInfo? _actor;
    BattleExecuteInfo? _executeInfo;
    bool _canAuto;
    bool _commandInputBound;

    /// <summary>The live interface, or null outside a battle scene.</summary>
    public static BattleUIManager? Live => HasInstance ? Instance : null;

    public Game.BattleUICharacterPanel GetCharacterPanel() => _characterPanel;

    public BattleUIMainPanel GetMainPanel() => _mainPanel;

    public BattleUIHeaderPanel GetHeaderPanel() => _headerPanel;

    public BattleUIWavePanel GetWavePanel() => _wavePanel;

    public BattleUIAllyStatusPanel GetAllyStatusPanel() => _allyStatusPanel;

    public BattleUIFooterPanel GetFooterPanel() => _footerPanel;

    public BattleAutoButton GetAutoButton() => _headerPanel.AutoButton;

    public BattleUIAnimationButton GetAnimationButton() => _headerPanel.SkillAnimationButton;

    public BattleUIOrderController GetOrderController() => order;

    public SkillSmallPopup GetSkillSmallPopup() => _skillInfoPopup;

    public BattleUIMainPanel.MainPanelMode CurrentPanelMode => _mainPanel.CurrentPanelMode;

    public bool isAllyStatusShowing => _allyStatusPanel.isShowing;

    public bool IsDropPlaying => false;

    protected override void OnAwake() => _headerPanel.AutoButton.onClick = OnClickAuto;

    public void SetFadeSpriteColor(Color color, bool keepFadeRate) =>
        fade.Color = keepFadeRate ? color with { A = fade.Color.A } : color;

    /// <summary>Turns the cover transparent; the tween can be waited on.</summary>
    public Tween FadeIn(Color color, float time)
    {
        fade.Color = color with { A = fade.Color.A };
        return Tween.To(() => fade.Color.A, alpha => fade.Color = fade.Color with { A = alpha }, 0f, time).For(fade).Play();
    }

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
        _canAuto = canAuto;
        var counter = _headerPanel.DamageCounter;
        counter.Begin();
        counter.SetVisible(visibleDamageCounter);
        order.IsCountableBattle = isTurnCountBattle;
        _headerPanel.AutoButton.Initialize(canAuto);
        _headerPanel.SkillAnimationButton.Initialize(true);
        _headerPanel.SpeedButton.Initialize();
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

    public void ResetOrder(int commandCount) => order.ResetOrder(commandCount);

    public void ShowOrder(BattleFixedInfo fixedInfo, BattleCharacterInfo? previous, IReadOnlyList<BattleCharacterInfo> characters, int commandCount, bool isAuto)
    {
        order.IsAuto = isAuto;
        order.PlayOrder(fixedInfo, previous, characters, commandCount);
    }

    /// <summary>The wave's announcement as it begins: the wave reached of all, on the boss's display in a boss wave.</summary>
    public IEnumerator PlayWaveBanner(int waveIndex, int waveCount, bool isBossWave, bool isBigBossWave)
    {
        messageLabel.Text = "";
        yield return StartRoutine(_wavePanel.ShowWave(isBossWave || isBigBossWave, waveIndex, waveCount));
    }

    public void OnClickMenu() => _headerPanel.OnClickMenu();

    /// <summary>After the switch has flipped: the answer of a waiting turn comes from the AI at once.</summary>
    void OnClickAuto()
    {
        if (_canAuto)
            _commander?.OnAutoSwitched();
    }

    public void OnAutoMode(bool auto) => RefreshToggles();

    public void HideTargeting() { }

    public void StopFocus() { }
}
