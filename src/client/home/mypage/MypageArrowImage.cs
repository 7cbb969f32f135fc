/*
 * Plays a short two-arrow animation each time its object is enabled, then disables that object.
 * OnEnabled builds the sequence and OnDisabled kills it, so hiding the hint early leaves no tween
 * running, and showing it again starts afresh from the middle.
 */
using Halden;

namespace Home.Mypage;

/// <summary>The swipe hint: two arrows that bounce apart three times when shown, then hide.</summary>
public sealed class MypageArrowImage : ComponentExtend
{
    public const int BOUND_TIMES = 3;
    public const float MOVE_LENGTH = 24;
    const float HALF = 0.5f;

    [Filled] public SceneObject _right = null!;
    [Filled] public SceneObject _left = null!;
    TweenSequence? _seq;

    protected override void OnEnabled()
    {
        _right.Placement.LocalPosition = _left.Placement.LocalPosition = Vector3.Zero;
        var seq = Tween.Sequence();
        for (int i = 0; i < BOUND_TIMES; i++)
        {
            // Each With runs beside the Then before it: 0.5 out and 0.5 back make a bounce of 1,
            // so three take 3.
            seq.Then(_right.Placement.TweenLocalPosition(new(MOVE_LENGTH, 0, 0), HALF).Eased(Ease.OutSine))
                .With(_left.Placement.TweenLocalPosition(new(-MOVE_LENGTH, 0, 0), HALF).Eased(Ease.OutSine))
                .Then(_right.Placement.TweenLocalPosition(Vector3.Zero, HALF).Eased(Ease.InSine))
                .With(_left.Placement.TweenLocalPosition(Vector3.Zero, HALF).Eased(Ease.InSine));
        }
        _seq = seq.WhenCompleted(() => Owner.Active = false).For(Owner);
    }

    protected override void OnDisabled()
    {
        _seq?.Kill();
        _seq = null;
    }
}
