using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The details of the enhance and reset popups: the main value now and after the next level, the gauge that fills after a try
/// (its sound struck again every 0.1 s), and the sub abilities that a level-up brought, revealed one after another.
/// </summary>
public sealed class AbilityEnhanceWindowDetailObject : AbilityDetailBase
{
    public const float START_SCALE = 1.5f;
    public const float END_SCALE = 2.0f;
    public const float FADE_IN_TIME = 0.6f;
    public const float FADE_OUT_TIME = 0.6f;

    /// <summary>The layer that the gauge's sound is struck on, again and again while the gauge fills.</summary>
    public const int GAUGE_SE_LAYER = 13;
    const float GaugeSeInterval = 0.1f;

    [Filled] public Label _mainAbilityNameLabel = null!;
    [Filled] public Label _mainAbilityValueLabel = null!;
    [Filled] public Label _mainAbilityEnhanceValueLabel = null!;
    [Filled] public Widget _valueArrow = null!;

    UserAbilityInfo? _currentInfo;
    List<AbilityEffectInfo> _currentSubEffects = [];
    readonly List<int> _playGetSubAbilityAnimationIndex = [];
    Routine? _gaugeSound;

    public override int IconDepth() => 10;

    /// <summary>The slots that the last drawing found new and holds hidden for their reveal.</summary>
    public IReadOnlyList<int> WaitingSubAbilities => _playGetSubAbilityAnimationIndex;

    public void SetView(UserAbilityInfo info, int nextValue)
    {
        base.SetView(info);
        InitSubAbilityAlpha();
        _valueArrow.Alpha = 1;
        _mainAbilityValueLabel.Owner.Active = true;
        _mainAbilityNameLabel.Text = Localize.Get(info.mainEffect.effectType.GetLocalizeBase() ?? "");
        string key = info.mainEffect.valueType.GetLocalizeBase() ?? "ability.value.fixed";
        _mainAbilityValueLabel.Text = Localize.Get(key, info.mainEffect.value);
        _mainAbilityEnhanceValueLabel.Color = Palette.Gain;
        _mainAbilityEnhanceValueLabel.Text = Localize.Get(key, nextValue);
        var ordered = AbilityHelper.SortEffects([.. info.subEffects]);
        if (_currentInfo == null)
        {
            SetAndShowSubAbility(ordered);
            _currentInfo = info;
            _currentSubEffects = ordered;
            return;
        }
        SetNewSubAbility(info);
        foreach (int index in _playGetSubAbilityAnimationIndex)
        {
            if (index < ordered.Count)
                SetSubAbility(ordered[index], index);
            HideSubAbility(index);
        }
    }

    public override void SetCurrentView(UserAbilityInfo? info)
    {
        base.SetCurrentView(info);
        if (info == null)
            return;
        _valueArrow.Alpha = 0;
        _mainAbilityNameLabel.Text = Localize.Get(info.mainEffect.effectType.GetLocalizeBase() ?? "");
        _mainAbilityValueLabel.Owner.Active = false;
        _mainAbilityEnhanceValueLabel.Color = ZunaLabelColor.COLOR_COMMON_GRAY;
        _mainAbilityEnhanceValueLabel.Text = Localize.Get(info.mainEffect.valueType.GetLocalizeBase() ?? "ability.value.fixed", info.mainEffect.value);
    }

    public void SetCurrentViewWhenLevelMax(UserAbilityInfo info)
    {
        SetCurrentView(info);
        var ordered = AbilityHelper.SortEffects([.. info.subEffects]);
        FindNewSubEffects(ordered);
        foreach (int index in _playGetSubAbilityAnimationIndex)
        {
            if (index < ordered.Count)
                SetSubAbility(ordered[index], index);
            HideSubAbility(index);
        }
        _currentInfo = info;
        _currentSubEffects = ordered;
    }

    public void SetNewSubAbility(UserAbilityInfo info)
    {
        var ordered = AbilityHelper.SortEffects([.. info.subEffects]);
        if (info.subEffects.Count > (_currentInfo?.subEffects.Count ?? 0))
        {
            FindNewSubEffects(ordered);
            _currentSubEffects = ordered;
            for (int i = 0; i < ordered.Count && i < GameDefine.SUB_ABILITY_SET_MAX; i++)
            {
                if (!_playGetSubAbilityAnimationIndex.Contains(i))
                    SetAndShowSubAbility(ordered[i], i);
            }
        }
        else
            SetAndShowSubAbility(_currentSubEffects);
        _currentInfo = info;
    }

    /// <summary>
    /// Marks the effects of <paramref name="effects"/> that the shown ones lack: both lists are in display order, and an added effect
    /// is one that does not match the next old one.
    /// </summary>
    public void FindNewSubEffects(IReadOnlyList<AbilityEffectInfo> effects)
    {
        int p = 0;
        for (int i = 0; i < effects.Count; i++)
        {
            if (p < _currentSubEffects.Count && AbilityHelper.IsSameEffect(_currentSubEffects[p], effects[i]))
                p++;
            else if (!_playGetSubAbilityAnimationIndex.Contains(i))
                _playGetSubAbilityAnimationIndex.Add(i);
        }
    }

    public void FindNewSubEffect(IReadOnlyList<AbilityEffectInfo> effects) => FindNewSubEffects(effects);

    /// <summary>Fills the gauge by one try, or up for a level-up, its sound struck on layer 13 until it stops.</summary>
    public void PlayGaugeAnimation(bool isMax, Action? onEnd)
    {
        float target = isMax ? 1 : Math.Min(1, _gauge.Value + _gaugeScale);
        _gaugeSound = StartRoutine(PlayLoopSE(ZunaResourceDefine.SE.Common.GAUGE, GAUGE_SE_LAYER));
        ZunaCommonAnimation.GaugeAnim(_gauge, 1, target, null, false).ThenCall(() =>
        {
            _gaugeSound?.Stop();
            _gaugeSound = null;
            SoundManager.StopSE(GAUGE_SE_LAYER);
            onEnd?.Invoke();
        });
    }

    public IEnumerator PlayLoopSE(string name, int layer)
    {
        while (true)
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, name, layer: layer);
            yield return Wait.Seconds(GaugeSeInterval);
        }
    }

    public void PlayGetSubAbilityAnimation(Action onFinished) => StartRoutine(PlayGetSubAbilityAnimationSeries(onFinished));

    public IEnumerator PlayGetSubAbilityAnimationSeries(Action onFinished)
    {
        foreach (int index in _playGetSubAbilityAnimationIndex.ToArray())
            yield return StartRoutine(SubAbilityAnimation(index, null));
        _playGetSubAbilityAnimationIndex.Clear();
        onFinished();
    }

    /// <summary>A new sub ability lands from half again its size, then a copy of it swells to twice its size and fades.</summary>
    public IEnumerator SubAbilityAnimation(int index, Action? onFinished)
    {
        if (index >= _subAbilityWidget.Length)
        {
            onFinished?.Invoke();
            yield break;
        }
        var widget = _subAbilityWidget[index];
        var scale = widget.Placement.LocalScale;
        widget.Placement.LocalScale = scale * START_SCALE;
        widget.Alpha = 0;
        Tween.To(() => widget.Placement.LocalScale, value => widget.Placement.LocalScale = value, scale, FADE_IN_TIME).Eased(Ease.InCirc).For(widget);
        widget.TweenAlpha(1, FADE_IN_TIME).Eased(Ease.InCirc);
        yield return Wait.Seconds(FADE_IN_TIME);
        var copy = Life.Clone(widget.Owner, widget.Placement).Get<Widget>()!;
        copy.Placement.LocalPosition = Vector3.Zero;
        copy.Placement.LocalScale = Vector3.One;
        copy.Depth = widget.Depth + 1;
        copy.Alpha = 1;
        Tween.To(() => copy.Placement.LocalScale, value => copy.Placement.LocalScale = value, Vector3.One * END_SCALE, FADE_OUT_TIME)
            .Eased(Ease.OutExpo).For(copy);
        copy.TweenAlpha(0, FADE_OUT_TIME).Eased(Ease.OutExpo);
        yield return Wait.Seconds(FADE_OUT_TIME);
        onFinished?.Invoke();
        Life.Destroy(copy.Owner);
    }

    protected override void OnDestroyed()
    {
        _gaugeSound?.Stop();
        if (_gaugeSound != null)
            SoundManager.StopSE(GAUGE_SE_LAYER);
    }

    /// <summary>The plain panel with a row under the level: the main effect's name, its value now, an arrow and its value next.</summary>
    internal static Widget Build(AbilityEnhanceWindowDetailObject c)
    {
        var panel = AbilityDetailBase.Build(c, 330);
        const float Y = -52;
        c._mainAbilityNameLabel = Text(TextStyle.Label, "", 170, name: "MainName").Pivoted(Pivot.Left).At(-Width / 2f + 24, Y);
        c._mainAbilityValueLabel = Text(TextStyle.Heading.WithColor(Palette.Navy), "", 110, align: TextAlign.Right, name: "MainValue")
            .Pivoted(Pivot.Right).At(70, Y);
        c._valueArrow = Icon("next", IconSize.S).At(100, Y);
        c._mainAbilityEnhanceValueLabel = Text(TextStyle.Heading.WithColor(Palette.Gain), "", 110, align: TextAlign.Right, name: "NextValue")
            .Pivoted(Pivot.Right).At(Width / 2f - 24, Y);
        var rule = Fill(Palette.PaperLine, Width - 40, 2, "MainRule").At(0, Y - 22);
        return panel.Holding(c._mainAbilityNameLabel, c._mainAbilityValueLabel, c._valueArrow, c._mainAbilityEnhanceValueLabel, rule);
    }
}
