/*
 * Animates a single pop-up that its container reuses. A Show call readies the labels, clears what
 * the last use left, fills one label and passes it to _ShowResultLabel, which builds the scale,
 * move and fade tweens and keeps them in _tracked. OnFrame watches that list, and once no tween in
 * it is playing it switches the object off and hands the pop-up to the callback. The caller has to
 * set the local position before a Show call, because the movement is worked out from it.
 */
using System.Globalization;
using Compatibility = GameEnum.Compatibility;
using Game.AttachEffect;
using Halden;

namespace Game;

/// <summary>
/// One pop-up over a character: a damage or heal number, "WEAK!" or the critical mark beside it, or one result text. It pops in,
/// holds, fades and then hands itself back.
/// </summary>
public sealed class BattleUIDamage : ComponentExtend
{
    [Filled] public Label _damageLabel = null!;
    [Filled] public Label _ailmentLabel = null!;
    [Filled] public Label _buffLabel = null!;
    [Filled] public Label _debuffLabel = null!;
    [Filled] public Label _missLabel = null!;
    [Filled] public Label _godLabel = null!;
    [Filled] public Sprite _criticalLabel = null!;
    [Filled] public Label _resistLabel = null!;

    public int _damageFontDefaultSize = 42;

    /// <summary>
    /// Resting places of the text labels, filled once by Prepare. The keys are also what
    /// ClearLabels walks through; the critical sprite is not among them.
    /// </summary>
    readonly Dictionary<Label, Vector3> _labelAndPosition = [];
    readonly List<Tween> _tracked = [];
    Action<BattleUIDamage>? _onComplete;
    bool _prepared;

    /// <summary>
    /// Vertical offsets from the resting height: where the pop-up comes from and where it leaves
    /// to. With a resting Y of -110, GOOD starts at -150, rises to -110 and leaves at -50, while
    /// BAD starts at -80 and sinks to -140. A match without an entry here or in _damageScales would
    /// throw on lookup.
    /// </summary>
    static readonly Dictionary<Compatibility, (float start, float end)> _damageMovePositions = new()
    {
        [Compatibility.NONE] = (0, 0), [Compatibility.GOOD] = (-40, 60), [Compatibility.NORMAL] = (0, 0), [Compatibility.BAD] = (30, -30),
    };

    static readonly Dictionary<Compatibility, float> _damageScales = new()
    {
        [Compatibility.NONE] = 1, [Compatibility.GOOD] = 1.2f, [Compatibility.NORMAL] = 1, [Compatibility.BAD] = 0.7f,
    };

    /// <summary>
    /// Height of the text on show, 0 once cleared. The container stacks the next pop-up by it, so
    /// it must be set before a Show call returns.
    /// </summary>
    public float ContentsHeight { get; private set; }

    /// <summary>
    /// Worked out at each read, so a pop-up takes the game speed of the moment its tweens are
    /// built. At normal speed the fade in, hold and fade out add up to about 1.43 seconds.
    /// </summary>
    static float FadeInDurationTime => BattleUIDamageContainer.DurationAdjust(0.1f);
    static float IntervalDurationTime => BattleUIDamageContainer.DurationAdjust(0.7333f);
    static float FadeOutDurationTime => BattleUIDamageContainer.DurationAdjust(0.6f);
    static float LightUpDurationTime => BattleUIDamageContainer.DurationAdjust(0.1f);
    static float LightDownDurationTime => BattleUIDamageContainer.DurationAdjust(0.1667f);

    /// <summary>Records where each label lies in the template and hides the pop-up until it is shown.</summary>
    public void Prepare()
    {
        // The container and the Show methods both call this. The guard keeps a later call from
        // recording a shifted label as its resting place, or from hiding a pop-up in use.
        if (_prepared)
            return;
        _prepared = true;
        _criticalLabel.Alpha = 0;
        foreach (var label in new[] { _damageLabel, _ailmentLabel, _buffLabel, _debuffLabel, _missLabel, _godLabel, _resistLabel })
            _labelAndPosition[label] = label.Placement.LocalPosition;
        ClearLabels();
        Owner.Active = false;
    }

    void ClearLabels()
    {
        ContentsHeight = 0;
        foreach (var label in _labelAndPosition.Keys)
        {
            label.IsEnabled = false;
            label.Text = "";
        }
    }

    public bool ShowDamage(int damage, bool isCritical, bool isMiss, Compatibility compatibility, ZunaLabelColor.ColorType colorType,
        Action<BattleUIDamage>? onComplete)
    {
        Prepare();
        ClearLabels();
        _SetupNumberLabel(damage, isCritical, isMiss, compatibility, colorType);
        _ShowResultLabel(_damageLabel, isCritical, isMiss, compatibility, onComplete);
        return true;
    }

    public bool ShowHeal(int heal, bool isCritical, bool isMiss, Compatibility compatibility, Action<BattleUIDamage>? onComplete) =>
        ShowDamage(heal, isCritical, isMiss, compatibility, ZunaLabelColor.ColorType.DAMAGE_HEAL, onComplete);

    /// <summary>The text of an effect's result on the label of its kind; false when the effect has no text.</summary>
    public bool ShowAttachResult(AttachEffectType type, int value, int rank, Action<BattleUIDamage>? onComplete)
    {
        Prepare();
        ClearLabels();
        string key = AttachEffectManager.GetAttachResultLocalizeBase(type, value, rank);
        // With no text to show the callback still runs, at once, so that the container gets its
        // pop-up back.
        if (string.IsNullOrEmpty(key))
        {
            onComplete?.Invoke(this);
            return false;
        }
        // The order decides when a type passes several tests: buff comes before debuff, and debuff
        // before ailment. Damage cuts share the buff label, and whatever fits none of the tests
        // lands on the miss label.
        Label? label = AttachEffectManager.IsBuff(type, value) ? _buffLabel
            : AttachEffectManager.IsDebuff(type, value) ? _debuffLabel
            : AttachEffectManager.IsAilment(type) ? _ailmentLabel
            : AttachEffectManager.IsDamageCut(type, value) ? _buffLabel
            : _missLabel;
        if (label.OrNull() == null)
        {
            EngineLog.Error("missing label");
            onComplete?.Invoke(this);
            return false;
        }
        return ShowText(label!, Localize.Get(key), onComplete);
    }

    public bool ShowMiss(Action<BattleUIDamage>? onComplete) => ShowText(_missLabel, Localize.Get("game.attach_effect_type.miss"), onComplete);

    public bool ShowResist(Action<BattleUIDamage>? onComplete) =>
        ShowText(_resistLabel, Localize.Get("game.attach_effect_type.resist"), onComplete);

    public bool ShowImmunity(bool buff, Action<BattleUIDamage>? onComplete) =>
        ShowText(_resistLabel, Localize.Get(buff ? "game.attach_effect_type.buff_immunity" : "game.attach_effect_type.debuff_immunity"), onComplete);

    public bool ShowPositive(string text, Action<BattleUIDamage>? onComplete) => ShowText(_buffLabel, text, onComplete);

    bool ShowText(Label label, string text, Action<BattleUIDamage>? onComplete)
    {
        Prepare();
        ClearLabels();
        label.Text = text;
        _ShowResultLabel(label, false, onComplete);
        return true;
    }

    /// <summary>The number in the size of its match and the style of its colour; whether it was critical shows beside it, not here.</summary>
    void _SetupNumberLabel(int value, bool isCritical, bool isMiss, Compatibility compatibility, ZunaLabelColor.ColorType colorType)
    {
        _damageLabel.Text = value.ToString(CultureInfo.InvariantCulture);
        // The cast drops the fraction: from the default 42, GOOD gives 50 (of 50.4) and BAD 29 (of
        // 29.4). A miss takes the BAD size whatever its match.
        int size = (int)(_damageScales[isMiss ? Compatibility.BAD : compatibility] * _damageFontDefaultSize);
        var style = isMiss ? ZunaLabelColor.ColorType.DAMAGE_COMMON : colorType;
        _damageLabel.FontSize = size;
        ZunaLabelColor.UpdateLabelColor(_damageLabel, style, false);
        // Filled for each number but seen only if _ShowGod enables the label; ClearLabels has
        // emptied it before.
        _godLabel.Text = "WEAK!";
        _godLabel.FontSize = size;
        ZunaLabelColor.UpdateLabelColor(_godLabel, style, false);
    }

    /// <summary>A text result: the number's animation, neither a miss nor of any match.</summary>
    void _ShowResultLabel(Label label, bool isCritical, Action<BattleUIDamage>? onComplete) =>
        _ShowResultLabel(label, isCritical, false, Compatibility.NORMAL, onComplete);

    void _ShowResultLabel(Label label, bool isCritical, bool isMiss, Compatibility compatibility, Action<BattleUIDamage>? onComplete)
    {
        Owner.Active = true;
        label.IsEnabled = true;
        label.Placement.LocalPosition = _labelAndPosition.GetValueOrDefault(label, label.Placement.LocalPosition);
        float baseScale = _damageScales[isMiss ? Compatibility.BAD : compatibility];
        // Fitting needs the text and font size already in place, since the height measured here
        // also sets how far the mark is raised over the number.
        label.FitToContent();
        ContentsHeight = label.TextSize.Y;
        _onComplete = onComplete;

        Placement.LocalScale = new Vector3(0.5f);
        _tracked.Add(Placement.TweenScale(1, FadeInDurationTime).For(this));
        var (start, end) = _damageMovePositions[isMiss ? Compatibility.NORMAL : compatibility];
        // Read before the start offset is added: y0 is the height the caller chose, and both legs
        // of the move are measured from it.
        float y0 = Placement.LocalPosition.Y;
        Placement.LocalPosition = Placement.LocalPosition with { Y = y0 + start };
        _tracked.Add(Tween.Sequence().For(this)
            .Then(Placement.TweenLocalY(y0, FadeInDurationTime)).ThenWait(IntervalDurationTime)
            .Then(Placement.TweenLocalY(y0 + end, FadeOutDurationTime)));
        _tracked.Add(AlphaTween(label));
        bool good = !isMiss && compatibility == Compatibility.GOOD;
        if (good)
            _tracked.Add(_SequenceFlash(label));
        // A miss gets neither mark. Below, critical wins over the match: a critical hit with a
        // GOOD match shows the critical mark with a flash and leaves "WEAK!" out.
        if (isMiss)
            return;
        if (isCritical)
            ShowCritical(good, baseScale, ContentsHeight);
        else if (good)
            _ShowGod(ContentsHeight * 0.9f);
    }

    /// <summary>In, a hold, and out again.</summary>
    Tween AlphaTween(Widget widget)
    {
        widget.Alpha = 0;
        return Tween.Sequence().For(this)
            .Then(widget.TweenAlpha(1, FadeInDurationTime)).ThenWait(IntervalDurationTime).Then(widget.TweenAlpha(0, FadeOutDurationTime));
    }

    /// <summary>The label's colours go white for a moment and come back.</summary>
    Tween _SequenceFlash(Label label)
    {
        // The colours to return to are read when the tween is built, so the label must have its
        // style from _SetupNumberLabel by then.
        var (top, bottom, effect) = (label.GradientTop with { A = 1 }, label.GradientBottom with { A = 1 }, label.EffectColor with { A = 1 });
        return Tween.Sequence().For(this)
            .Then(Tween.To(() => label.GradientTop, c => label.GradientTop = c, Color.White, LightUpDurationTime))
            .With(Tween.To(() => label.GradientBottom, c => label.GradientBottom = c, Color.White, LightUpDurationTime))
            .With(Tween.To(() => label.EffectColor, c => label.EffectColor = c, Color.White, LightUpDurationTime))
            .Then(Tween.To(() => label.GradientTop, c => label.GradientTop = c, top, LightDownDurationTime))
            .With(Tween.To(() => label.GradientBottom, c => label.GradientBottom = c, bottom, LightDownDurationTime))
            .With(Tween.To(() => label.EffectColor, c => label.EffectColor = c, effect, LightDownDurationTime));
    }

    void ShowCritical(bool isFlash, float baseScale, float offset)
    {
        _criticalLabel.IsEnabled = true;
        // The sprite has no recorded place, so it borrows that of _godLabel, raised by the height
        // of the number. Its scale follows the match as the number's font size does, 1.2 for GOOD.
        _criticalLabel.Placement.LocalPosition = _labelAndPosition[_godLabel] + new Vector3(0, offset, 0);
        _criticalLabel.Placement.LocalScale = new Vector3(baseScale);
        AlphaTween(_criticalLabel);
        if (isFlash)
            Tween.Sequence().For(this)
                .Then(_criticalLabel.TweenColor(Color.White, LightUpDurationTime))
                .Then(_criticalLabel.TweenColor(new Color(0.5f, 0.5f, 0.5f, 1), LightDownDurationTime));
    }

    void _ShowGod(float offset)
    {
        _godLabel.IsEnabled = true;
        // Counted from the recorded place and not the current one, so that repeated use does not
        // push the label higher each time. For a number 50 high it is raised by 45.
        _godLabel.Placement.LocalPosition = _labelAndPosition[_godLabel] + new Vector3(0, offset, 0);
        AlphaTween(_godLabel);
        _SequenceFlash(_godLabel);
    }

    protected override void OnFrame()
    {
        // Idle only when no callback is owed either: a callback with no tween left still has to be
        // run below.
        if (_onComplete == null && _tracked.Count == 0)
            return;
        _tracked.RemoveAll(tween => !tween.IsPlaying);
        if (_tracked.Count > 0)
            return;
        Owner.Active = false;
        var done = _onComplete;
        // Cleared before the call, because the callback may put this pop-up back into use;
        // clearing afterwards would wipe the callback of the new Show call.
        _onComplete = null;
        done?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        // Switching off in mid-play stops the tracked tweens without running the callback. The
        // container's own OnDisabled collects such pop-ups itself.
        foreach (var tween in _tracked)
            tween.Kill();
        _tracked.Clear();
    }
}
