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

    [Filled] public Label _numberLeft100 = null!;
    [Filled] public Label _numberLeft10 = null!;
    [Filled] public Label _numberLeft1 = null!;
    [Filled] public Label _numberRight100 = null!;
    [Filled] public Label _numberRight10 = null!;
    [Filled] public Label _numberRight1 = null!;

    [Filled] public Animator _animator = null!;

    // The engine's hashes are fixed numbers of the names; they are taken when the first display is made.
    public static int _ANIMATION_100_HASH = -1;
    public static int _ANIMATION_10_HASH = -1;
    public static int _ANIMATION_1_HASH = -1;
    public static int _END_HASH = -1;

    AnimatorStateHandler? _handlerCache;

    public bool IsEnd { get; private set; }

    /// <summary>The state that plays now: one of the three by the total's digits, then "end".</summary>
    public string state => _animator.CurrentState().Name;

    protected override void OnCreated()
    {
        if (_ANIMATION_100_HASH == -1)
            (_ANIMATION_100_HASH, _ANIMATION_10_HASH, _ANIMATION_1_HASH, _END_HASH) =
                (Animator.Hash(Animation100State), Animator.Hash(Animation10State), Animator.Hash(Animation1State), Animator.Hash(EndState));
        Owner.Active = false;
    }

    public IEnumerator Play(int num, int max)
    {
        Owner.Active = true;
        yield return StartRoutine(_Play(num, max));
    }

    IEnumerator _Play(int num, int max)
    {
        IsEnd = false;
        SetNumber(num, max);
        _animator.Play(GetAnimationState(max), 0, 0);
        if ((_handlerCache ??= _animator.GetHook<AnimatorStateHandler>()) is { } handler)
            handler.RegisterStateEnterCallback(_END_HASH, (_, _, _) =>
            {
                IsEnd = true;
                handler.UnregisterStateEnterCallback(_END_HASH);
            });
        while (!IsEnd)
            yield return null;
    }

    public void Stop()
    {
        _handlerCache?.UnregisterStateEnterCallback(_END_HASH);
        if (_animator.IsReady)
            _animator.Play(_END_HASH, 0, 0);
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
}
