using System.Globalization;

namespace Game;

/// <summary>
/// The wave reached of all, as it is announced: the current wave right-aligned in three places, the total left-aligned in its
/// own, and as many places shown as the total has digits. It reports its end once its last state is reached.
/// </summary>
public sealed class BattleUIWave : Component
{
    public const string Animation100State = "wave000-000";
    public const string Animation10State = "wave00-00";
    public const string Animation1State = "wave0-0";
    public const string EndState = "end";
    const float _DIGIT_PITCH = 46;

    [Filled] public Label _numberLeft100 = null!;
    [Filled] public Label _numberLeft10 = null!;
    [Filled] public Label _numberLeft1 = null!;
    [Filled] public Label _numberRight100 = null!;
    [Filled] public Label _numberRight10 = null!;
    [Filled] public Label _numberRight1 = null!;
    [Filled] public Widget _slash = null!;
    [Filled] public Widget _caption = null!;

    public bool IsEnd { get; private set; }

    /// <summary>The state last played: one of the three by the total's digits, then "end".</summary>
    public string state { get; private set; } = "";

    Widget Root => Owner.Get<Widget>() ?? Owner.Add<Widget>();

    protected override void OnCreated() => Owner.Active = false;

    public IEnumerator Play(int num, int max)
    {
        Owner.Active = true;
        yield return StartRoutine(_Play(num, max));
    }

    IEnumerator _Play(int num, int max)
    {
        IsEnd = false;
        SetNumber(num, max);
        state = GetAnimationState(max);
        yield return PlayState(DigitsOf(max));
        state = EndState;
        IsEnd = true;
    }

    public void Stop()
    {
        Tween.KillFor(this);
        IsEnd = true;
        Owner.Active = false;
    }

    public static string GetAnimationState(int max) => Math.Clamp(DigitsOf(max), 1, 3) switch
    {
        1 => Animation1State,
        2 => Animation10State,
        _ => Animation100State,
    };

    static int DigitsOf(int max) => Math.Abs(max).ToString(CultureInfo.InvariantCulture).Length;

    /// <summary>The current wave in three places with leading zeros, the total left-aligned in three; a longer number keeps its first three.</summary>
    public void SetNumber(int num, int max)
    {
        string left = num.ToString("D3", CultureInfo.InvariantCulture);
        string right = string.Format(CultureInfo.InvariantCulture, "{0,-3}", max);
        (_numberLeft100.Text, _numberLeft10.Text, _numberLeft1.Text) = (left[..1], left[1..2], left[2..3]);
        (_numberRight100.Text, _numberRight10.Text, _numberRight1.Text) = (right[..1], right[1..2], right[2..3]);
    }

    /// <summary>Shows as many places on each side as the total has digits, drops the numbers in, holds them and lets them go.</summary>
    Tween PlayState(int digits)
    {
        digits = Math.Clamp(digits, 1, 3);
        Label[] left = [_numberLeft100, _numberLeft10, _numberLeft1];
        Label[] right = [_numberRight100, _numberRight10, _numberRight1];
        // Around the slash: the current wave's places end left of it, the total's begin right of it.
        for (int i = 0; i < 3; i++)
        {
            left[i].Owner.Active = i >= 3 - digits;
            right[i].Owner.Active = i < digits;
            left[i].Placement.LocalPosition = new Vector3(-(3 - i) * _DIGIT_PITCH + 10, 0, 0);
            right[i].Placement.LocalPosition = new Vector3((i + 1) * _DIGIT_PITCH - 10, 0, 0);
        }
        var root = Root;
        root.Alpha = 0;
        Placement.LocalScale = new Vector3(1.6f);
        _caption.Alpha = 0;
        return Tween.Sequence().For(this)
            .Then(root.TweenAlpha(1, 0.2f))
            .With(Placement.TweenScale(1, 0.25f).Eased(Ease.OutBack))
            .Then(_caption.TweenAlpha(1, 0.2f))
            .ThenWait(0.7f)
            .Then(root.TweenAlpha(0, 0.25f).Eased(Ease.InQuad))
            .With(Placement.TweenLocalY(40, 0.25f))
            .ThenCall(() => Placement.LocalPosition = Placement.LocalPosition with { Y = 0 });
    }
}
