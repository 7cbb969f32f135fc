namespace Home;

/// <summary>A left and a right arrow button beside a carousel, nudging outwards in a loop.</summary>
public sealed class ArrowAnimation : Component
{
    [Filled] public ZunaButtonBase moveLeftArrow = null!;
    [Filled] public ZunaButtonBase moveRightArrow = null!;
    TweenSequence? moveArrowSeq;
    Vector3 moveLeftArrowPos, moveRightArrowPos;

    public void SetStartPosition(float arrowPos) => SetStartPosition(-arrowPos, arrowPos);

    public void SetStartPosition(float arrowLPos, float arrowRPos) => SetStartPosition(new Vector3(arrowLPos, 0, 0), new Vector3(arrowRPos, 0, 0));

    public void SetStartPosition(Vector3 arrowLPos, Vector3 arrowRPos) => (moveLeftArrowPos, moveRightArrowPos) = (arrowLPos, arrowRPos);

    /// <summary>Puts both arrows at their start and nudges them without end.</summary>
    public void StartAnimation()
    {
        moveLeftArrow.Placement.LocalPosition = moveLeftArrowPos;
        moveRightArrow.Placement.LocalPosition = moveRightArrowPos;
        moveArrowSeq = ZunaCommonAnimation.ArrowAnim(moveLeftArrow.Placement, moveRightArrow.Placement, -1);
        moveArrowSeq.Play();
    }

    public void KillAnimation() => moveArrowSeq?.Kill();
}
