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
    [Filled] public Widget header = null!;
    [Filled] public Widget footer = null!;
    [Filled] public ColorBlock fade = null!;
    [Filled] public Label waveLabel = null!;
    [Filled] public Game.BattleUIOrderController order = null!;
    [Filled] public Label lunaLabel = null!;
    [Filled] public Label treasureLabel = null!;
    [Filled] public Game.BattleUIDamageCounter damageCounter = null!;
    [Filled] public Label messageLabel = null!;
    [Filled] public Label bannerLabel = null!;
    [Filled] public ZunaButtonBase menuButton = null!;
    [Filled] public ZunaButtonBase speedButton = null!;
    [Filled] public Label speedLabel = null!;
    [Filled] public ZunaButtonBase autoButton = null!;
    [Filled] public Label autoLabel = null!;
    [Filled] public Game.BattleUICharacterPanel _characterPanel = null!;
    [Filled] public BattleUIMainPanel _mainPanel = null!;
    [Filled] public SkillSmallPopup _skillInfoPopup = null!;

    BattleUserPlayer? _commander;
    BattleCharacterInfo? _actor;
    BattleExecuteInfo? _executeInfo;
    bool _canAuto;
    bool _commandInputBound;

    /// <summary>The live interface, or null outside a battle scene.</summary>
    public static BattleUIManager? Live => HasInstance ? Instance : null;

    public Game.BattleUICharacterPanel GetCharacterPanel() => _characterPanel;

    public BattleUIMainPanel GetMainPanel() => _mainPanel;

    public SkillSmallPopup GetSkillSmallPopup() => _skillInfoPopup;

    public BattleUIMainPanel.MainPanelMode CurrentPanelMode => _mainPanel.CurrentPanelMode;

    public bool isAllyStatusShowing => false;

    public bool IsDropPlaying => false;

    protected override void OnAwake()
    {
        menuButton.onClick = OnClickMenu;
        speedButton.onClick = OnClickSpeed;
        autoButton.onClick = OnClickAuto;
    }

    public void SetFadeSpriteColor(Color color, bool keepFadeRate) =>
        fade.Color = keepFadeRate ? color with { A = fade.Color.A } : color;

    /// <summary>Turns the cover transparent; the tween can be waited on.</summary>
    public Tween FadeIn(Color color, float time)
    {
        fade.Color = color with { A = fade.Color.A };
        return Tween.To(() => fade.Color.A, alpha => fade.Color = fade.Color with { A = alpha }, 0f, time).For(fade).Play();
    }

    public void ShowHeaderAndFooter() => header.Owner.Active = footer.Owner.Active = true;

    public void HideHeaderAndFooter() => header.Owner.Active = footer.Owner.Active = false;

    public void InitializeControls(bool canAuto, bool isTurnCountBattle, bool visibleDamageCounter)
    {
        _canAuto = canAuto;
        damageCounter.Begin();
        damageCounter.SetVisible(visibleDamageCounter);
        order.IsCountableBattle = isTurnCountBattle;
        RefreshToggles();
    }

    public void RefreshToggles()
    {
        speedLabel.Text = BattleManager.speed.ToString("0.##", CultureInfo.InvariantCulture) + "x";
        autoLabel.Text = Localize.Get(BattleManager.isAuto ? "game.auto_on" : "game.auto_off");
        autoButton.SetActiveCollider(_canAuto);
    }

    public void SetWaveCount(int waveIndex, int waveCount, bool visible)
    {
        waveLabel.Text = Localize.Get("game.wave_count", waveIndex + 1, waveCount);
        waveLabel.Owner.Active = visible;
    }

    public void SetRewardCounts(int luna, int treasures, bool animate)
    {
        lunaLabel.Text = luna.ToString(CultureInfo.InvariantCulture);
        treasureLabel.Text = treasures.ToString(CultureInfo.InvariantCulture);
    }

    public void SetDamageCounter(int damage, bool animate) => damageCounter.SetDamage(damage, animate);

    public void ResetOrder(int commandCount) => order.ResetOrder(commandCount);

    public void ShowOrder(BattleFixedInfo fixedInfo, BattleCharacterInfo? previous, IReadOnlyList<BattleCharacterInfo> characters, int commandCount, bool isAuto)
    {
        order.IsAuto = isAuto;
        order.PlayOrder(fixedInfo, previous, characters, commandCount);
    }

    /// <summary>The wave's title, shown for a moment as it begins.</summary>
    public IEnumerator PlayWaveBanner(int waveIndex, int waveCount, bool isBossWave, bool isBigBossWave)
    {
        bannerLabel.Text = isBossWave ? Localize.Get("game.boss_wave") : Localize.Get("game.wave_count", waveIndex + 1, waveCount);
        bannerLabel.Owner.Active = true;
        messageLabel.Text = "";
        yield return Wait.Seconds(1.2f);
        bannerLabel.Owner.Active = false;
    }

    public void OnClickMenu()
    {
        BattlePopupDirector.Instance.OpenMenu();
        BattleManager.Instance.PauseTime();
    }

    void OnClickSpeed()
    {
        var settings = ZunaDataManager.GetLocalSetting();
        settings.gameSpeed = settings.gameSpeed + 1 < BattleDefine.BATTLE_SPEED.Count ? settings.gameSpeed + 1 : 1;
        ZunaDataManager.SaveLocalSetting();
        RefreshToggles();
        if (BattleManager.canSetBattleSpeed)
            BattleManager.Instance.RefreshBattleSpeed();
    }

    void OnClickAuto()
    {
        if (!_canAuto)
            return;
        BattleManager.Instance.SetBattleMode(!BattleManager.isAuto);
        BattleManager.SaveLocalSetting();
        RefreshToggles();
        _commander?.OnAutoSwitched();
    }

    public void OnAutoMode(bool auto) => RefreshToggles();

    public void HideTargeting() { }

    public void StopFocus() { }
}
