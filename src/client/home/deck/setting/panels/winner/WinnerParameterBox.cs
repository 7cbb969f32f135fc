/*
 * Fills the seven parameter labels of a slot and builds the animation that swaps the first four
 * between base values and additions. SetParameter stores both sets and shows the base;
 * GetParamaterAnimation returns a looped sequence that the owning slot keeps, plays and kills. The
 * sequence's callbacks read the stored values at the moment they run. The owner calls
 * ResetParamaterAnimation before each restart, to undo whatever state the loop stopped in.
 */
using System.Globalization;
using Halden;
using Network;

namespace Home.Tower;

/// <summary>
/// A slot's parameters. The four main values alternate between the base and what sub cards and abilities add, fading between them;
/// the other three always show the base.
/// </summary>
public sealed class WinnerParameterBox : ComponentExtend
{
    /// <summary>
    /// Seconds. One round has four fades and two holds: 4 × 0.25 + 2 + 1 = 4.
    /// </summary>
    const float FADE = 0.25f, BASE_HOLD = 2f, ADDITIONAL_HOLD = 1f;

    public readonly string NON_TEXT;

    public WinnerParameterBox() => NON_TEXT = "- - -";

    [Filled] public Widget container = null!;
    public Label? healthLabel, attackLabel, defenseLabel, speedLabel, agilityLabel, accuracyLabel, criticalRateLabel;

    float _labelAlpha = 1;

    public ParameterInfo? baseParam;
    public ParameterInfo? additionalParam;

    /// <summary>
    /// Setting it writes to all seven labels, even if the value is unchanged. The fades alter the
    /// labels directly and bypass this field, so it can read 1 while a label is half transparent,
    /// and setting 1 again still has an effect.
    /// </summary>
    public float labelAlpha
    {
        get => _labelAlpha;
        set
        {
            _labelAlpha = value;
            SetLabelAlpha();
        }
    }

    /// <summary>
    /// The labels that fade and change colour; the other three are left out because they show the
    /// base throughout.
    /// </summary>
    Label?[] Animated => [healthLabel, attackLabel, defenseLabel, speedLabel];

    Label?[] All => [healthLabel, attackLabel, defenseLabel, speedLabel, agilityLabel, accuracyLabel, criticalRateLabel];

    public void SetParameter(ParameterInfo? param, ParameterInfo? addParam)
    {
        labelAlpha = 1;
        (baseParam, additionalParam) = (param, addParam);
        SetBaseParam();
    }

    public void SetBaseParam()
    {
        var p = baseParam;
        // A null parameter set turns each value into the placeholder text.
        string Text(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? NON_TEXT;
        healthLabel?.Text = Text(p?.health);
        attackLabel?.Text = Text(p?.attack);
        defenseLabel?.Text = Text(p?.defense);
        speedLabel?.Text = Text(p?.speed);
        agilityLabel?.Text = Text(p?.agility);
        accuracyLabel?.Text = Text(p?.accuracy);
        criticalRateLabel?.Text = p?.criticalRate.ToString(CultureInfo.InvariantCulture) ?? NON_TEXT;
    }

    public void SetAdditionalParam()
    {
        var p = additionalParam;
        // A missing addition reads "+0", and 120 reads "+120".
        string Text(int? value) => "+" + (value?.ToString(CultureInfo.InvariantCulture) ?? "0");
        healthLabel?.Text = Text(p?.health);
        attackLabel?.Text = Text(p?.attack);
        defenseLabel?.Text = Text(p?.defense);
        speedLabel?.Text = Text(p?.speed);
    }

    public void SetLabelAlpha()
    {
        foreach (var label in All)
            label?.Alpha = _labelAlpha;
    }

    public void SetLabelColor(ZunaLabelColor.ColorType type)
    {
        foreach (var label in Animated)
            ZunaLabelColor.UpdateLabelColor(label, type, true);
    }

    public void ShowBaseParameter()
    {
        SetBaseParam();
        SetLabelColor(ZunaLabelColor.ColorType.NORMAL_GRAY_NUM);
    }

    public void ShowAdditionalParameter()
    {
        SetAdditionalParam();
        SetLabelColor(ZunaLabelColor.ColorType.STRONG_BLUE);
    }

    public void ResetParamaterAnimation()
    {
        labelAlpha = 1;
        SetBaseParam();
        SetLabelColor(ZunaLabelColor.ColorType.NORMAL_GRAY_NUM);
    }

    /// <summary>Base values for two seconds, the additions for one, each faded in and out, without end.</summary>
    public TweenSequence GetParamaterAnimation()
    {
        // Text and colour change at the end of a fade-out, while the labels are transparent, so
        // the swap itself is not seen.
        var seq = Tween.Sequence();
        seq.ThenCall(ShowBaseParameter);
        Fade(seq, 1).ThenWait(BASE_HOLD);
        Fade(seq, 0).ThenCall(ShowAdditionalParameter);
        Fade(seq, 1).ThenWait(ADDITIONAL_HOLD);
        Fade(seq, 0);
        return seq.Looped();
    }

    TweenSequence Fade(TweenSequence seq, float goal)
    {
        // The first label's fade is appended and the others run alongside it, so four labels take
        // 0.25 seconds together; appending each would take a full second.
        bool first = true;
        foreach (var label in Animated)
        {
            if (label == null)
                continue;
            var tween = label.TweenAlpha(goal, FADE);
            if (first)
                seq.Then(tween);
            else
                seq.With(tween);
            first = false;
        }
        // With no labels at all, a wait of the same length keeps the timing.
        if (first)
            seq.ThenWait(FADE);
        return seq;
    }
}
