using Halden;

namespace Game;

/// <summary>
/// The allies at a glance, opened from the header while the battle's time stands still: a module for each ally slot. Its fades run
/// on real time; closing it lets the time go on unless a popup still holds it.
/// </summary>
public sealed partial class BattleUIAllyStatusPanel : ComponentExtend
{
    /// <summary>The height of the screen that the modules are drawn for.</summary>
    public const float BASE_HEIGHT = 1136;

    [Copied] public List<Widget> _statusHolder = [];
    [Filled] public ZunaButtonBase _closeButton = null!;
    [Filled] public Widget _background = null!;
    [Filled] public BattleUIAllyStatusModule _modulePrefab = null!;

    BattleUIAllyStatusModule[] _statusModules = [];
    float[]? _holderPlaces;
    bool _isHide;
    bool _initialized;
    Panel? _panelCache;

    public Panel panel => _panelCache ??= Owner.Get<Panel>() ?? Owner.Add<Panel>();

    /// <summary>The screen's height over the one the modules are drawn for.</summary>
    public static float moduleScale => ScreenManager.ScreenSize.Y / BASE_HEIGHT;

    public bool isShowing { get; private set; }

    public IReadOnlyList<BattleUIAllyStatusModule> modules => _statusModules;

    protected override void OnFirstFrame()
    {
        var close = _closeButton.Placement;
        close.LocalPosition = close.LocalPosition with { Y = close.LocalPosition.Y * moduleScale };
        _closeButton.onClick = () => Hide();
        SetUIActive(false);
        isShowing = false;
    }

    public void SetUIActive(bool active)
    {
        _background.Owner.Active = active;
        _closeButton.Owner.Active = active;
    }

    public void Initialize(IReadOnlyList<BattleCharacterInfo> allies)
    {
        foreach (var module in _statusModules.Where(module => module != null))
            Life.Destroy(module.Owner);
        _statusModules = new BattleUIAllyStatusModule[_statusHolder.Count];
        // Each wave builds the modules again, and a module scales its holder's place: from the place of the layout, or every wave
        // would carry the holders further by the screen's scale.
        _holderPlaces ??= [.. _statusHolder.Select(holder => holder.Placement.LocalPosition.Y)];
        for (int i = 0; i < _statusHolder.Count; i++)
        {
            var holder = _statusHolder[i].Placement;
            holder.LocalPosition = holder.LocalPosition with { Y = _holderPlaces[i] };
            var module = Life.Clone(_modulePrefab, _statusHolder[i].Placement);
            var ally = allies.GetSafe(i);
            module.Owner.Active = true;
            module.Initialize(this, _statusHolder[i], ally);
            module.Setup(ally);
            module.Owner.Active = false;
            _statusModules[i] = module;
        }
        _initialized = true;
    }

    public void UpdateStatus(IReadOnlyList<BattleCharacterInfo> allies)
    {
        if (!_initialized)
            return;
        for (int i = 0; i < _statusModules.Length; i++)
            _statusModules[i].Setup(allies.GetSafe(i));
    }

    /// <summary>Opens only in the middle of a wave, once built, inside a battle; the battle's time stops.</summary>
    public void Show()
    {
        if (BattleManager.HasInstance && BattleManager.Instance.battleInfo != null && BattleManager.Instance.currentWaveState != GameEnum.BattleState.MAIN)
            return;
        if (isShowing || !_initialized || !BattleUIManager.HasInstance)
            return;
        isShowing = true;
        // The interface's own effects, such as a cut-in's light, would shine through the panel.
        BattleUtility.StopEffectByLayer(LayerDefine.UI, true);
        SetUIActive(true);
        _closeButton.enabledCollider = true;
        foreach (var module in _statusModules)
            ShowModule(module);
        if (BattleManager.HasInstance)
            BattleManager.Instance.PauseTime();
    }

    /// <summary>A module fades in on real time.</summary>
    public void ShowModule(BattleUIAllyStatusModule module)
    {
        module.alpha = 0;
        module.Owner.Active = true;
        Tween.To(() => module.alpha, value => module.alpha = value, 1f, ZunaCommonAnimation.SHORT_DURATION).Unscaled().For(module);
    }

    public void Hide()
    {
        if (_isHide || !isShowing)
            return;
        _isHide = true;
        _closeButton.Owner.Active = false;
        var sequence = Tween.Sequence().Unscaled().For(this);
        foreach (var module in _statusModules)
        {
            var fade = Tween.To(() => module.alpha, value => module.alpha = value, 0f, ZunaCommonAnimation.SHORT_DURATION).WhenCompleted(() => module.Owner.Active = false);
            sequence.At(0, fade);
        }
        sequence.ThenCall(() =>
        {
            SetUIActive(false);
            isShowing = false;
            _isHide = false;
            if (BattlePopupDirector.HasInstance && !BattlePopupDirector.Instance.isShowing && BattleManager.HasInstance)
                BattleManager.Instance.ResumeTime();
        });
    }
}
