using Halden;

namespace Game;

/// <summary>A character's health bar: a fill that eases to the new share of health and rests a moment before it counts as done.</summary>
public sealed partial class BattleUICharacterGauge : ComponentExtend
{
    public const string ALLY_GAUGE_SPRITE = "gauge_hp_ally";
    public const string ENEMY_GAUGE_SPRITE = "gauge_hp_enemy";

    [Filled] public Sprite _hpGauge = null!;

    TweenSequence? _hpGaugeSeq;

    public float fillAmount => _hpGauge.FillAmount;

    public void Initialize() => Initialize(0);

    public void Initialize(float fillAmount) => _hpGauge.FillAmount = fillAmount;

    /// <summary>
    /// Moves the fill to <paramref name="ratio"/> over <paramref name="duration"/> and holds 0.2 s. A duration of about nothing empties
    /// the gauge at once whatever the ratio, and callers rely on that to start a fill from empty.
    /// </summary>
    public Tween? ChangeHPGauge(float ratio, float duration)
    {
        if (_hpGaugeSeq is { IsComplete: false })
            _hpGaugeSeq.Kill();
        _hpGaugeSeq = null;
        if (MathF.Abs(duration) < 1e-5f)
        {
            _hpGauge.FillAmount = 0;
            return null;
        }
        TweenSequence? sequence = null;
        sequence = Tween.Sequence().For(this)
            .Then(Tween.To(() => _hpGauge.FillAmount, value => _hpGauge.FillAmount = value, ratio, duration).Eased(Ease.OutCubic))
            .ThenWait(0.2f)
            .WhenCompleted(() =>
            {
                if (ReferenceEquals(_hpGaugeSeq, sequence))
                    _hpGaugeSeq = null;
            });
        _hpGaugeSeq = sequence;
        return sequence;
    }

    public void SetGageColor(bool isAlly) => _hpGauge.SpriteName = isAlly ? ALLY_GAUGE_SPRITE : ENEMY_GAUGE_SPRITE;
}
