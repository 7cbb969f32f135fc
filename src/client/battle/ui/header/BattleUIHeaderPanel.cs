/*
 * Holds the header's counters and buttons and hands them to the rest of the battle's interface.
 * OnCreated wires the menu and status buttons to their handlers here, while the three switches are
 * only exposed through properties and handle their own taps. Alpha, Show and Hide work on one
 * panel for the whole bar.
 */
using Halden;

namespace Game;

/// <summary>
/// The bar at the top of the battle: the luna and the treasures found so far, the menu and status buttons, the auto, speed and
/// skill-animation switches, and a big boss's damage total.
/// </summary>
public sealed partial class BattleUIHeaderPanel : ComponentExtend
{
    [Filled] public CountableLabel _lunaCountLabel = null!;
    [Filled] public CountableLabel _treasureCountLabel = null!;
    [Filled] public ZunaButtonBase _menuButton = null!;
    [Filled] public ZunaButtonBase _statusButton = null!;
    [Filled] public BattleAutoButton _autoButton = null!;
    [Filled] public BattleUISpeedButton _speedButton = null!;
    [Filled] public BattleUIAnimationButton _skillAnimationButton = null!;
    [Filled] public BattleUIDamageCounter _damageCounter = null!;

    Panel? _panelCache;

    /// <summary>
    /// Found on the owner or added to it at the first read, then kept, so Alpha and the fades share
    /// one panel.
    /// </summary>
    Panel LayerPanel => _panelCache ??= Owner.Get<Panel>() ?? Owner.Add<Panel>();

    public BattleAutoButton AutoButton => _autoButton;

    public BattleUISpeedButton SpeedButton => _speedButton;

    public BattleUIAnimationButton SkillAnimationButton => _skillAnimationButton;

    public BattleUIDamageCounter DamageCounter => _damageCounter;

    protected override void OnCreated()
    {
        _menuButton.onClick = OnClickMenu;
        _statusButton.onClick = OnClickStatus;
        // Both counters start at zero at once, without counting there.
        _lunaCountLabel.SetValueImmediate(0);
        _treasureCountLabel.SetValueImmediate(0);
    }

    /// <summary>The counters count to the number written.</summary>
    public int LunaCount
    {
        get => _lunaCountLabel.value;
        set => _lunaCountLabel.value = value - _lunaCountLabel.value;
    }

    public int TreasureCount
    {
        get => _treasureCountLabel.value;
        set => _treasureCountLabel.value = value - _treasureCountLabel.value;
    }

    public void ForceUpdateDropCounts()
    {
        // Writes each label's own value back at once, which ends a count in progress without
        // changing the number.
        _lunaCountLabel.SetValueImmediate(_lunaCountLabel.value);
        _treasureCountLabel.SetValueImmediate(_treasureCountLabel.value);
    }

    public float Alpha
    {
        get => LayerPanel.Alpha;
        set => LayerPanel.Alpha = value;
    }

    public void Show() => Fade(1, true);

    public void Hide() => Fade(0, false);

    void Fade(float alpha, bool collider)
    {
        if (_menuButton != null)
        {
            // A tween still running on the menu button is brought to its end before the new fade
            // starts.
            if (_menuButton.widget != null)
                Tween.CompleteFor(_menuButton.widget);
            BattleUtility.FadeTo(LayerPanel, alpha, 0.16f, LayerPanel);
        }
        // Runs as the 0.16 second fade begins, not when it ends, so the menu button's collider
        // changes while the bar is still partly visible.
        BattleUtility.SetButtonColliderActivity(collider, _menuButton);
    }

    /// <summary>The pause menu, which stops the battle's time while it is open.</summary>
    public void OnClickMenu()
    {
        // Leaves before the time is paused: without the popup director no menu could open, and the
        // battle would stand still with nothing on screen to resume it.
        if (!BattlePopupDirector.HasInstance)
            return;
        var menu = BattlePopupDirector.Instance.OpenMenu();
        StartRoutine(WaitFor(menu));
        if (BattleManager.HasInstance)
            BattleManager.Instance.PauseTime();
    }

    static IEnumerator WaitFor(IWaitable menu)
    {
        yield return menu;
    }

    /// <summary>
    /// Does nothing when there is no live battle interface or it has no ally status panel.
    /// </summary>
    public void OnClickStatus() => BattleUIManager.Live?.GetAllyStatusPanel()?.Show();
}
