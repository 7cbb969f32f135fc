namespace Home.Quest;

/// <summary>Three short motions of a quest map icon's picture, each ending where it began: a shake, a swell and a double hop.</summary>
public static class QuestTopIconAnimationDefine
{
    const float ShakeStep = 0.06f;
    static readonly float[] ShakeAngles = [10, -10, 10, -10, 10, 0];

    public static TweenSequence PickRandom(Widget icon) => Rng.Shared.Range(0, 3) switch
    {
        0 => KataKata(icon),
        1 => Scale(icon),
        _ => Jump(icon),
    };

    /// <summary>Grows a little while it rattles left and right, then settles.</summary>
    public static TweenSequence KataKata(Widget icon)
    {
        var placement = icon.Placement;
        var sequence = Tween.Sequence().For(icon).Then(placement.TweenScale(1.2f, 0.15f)).With(placement.TweenLocalEuler(new Vector3(0, 0, -10), ShakeStep));
        foreach (float angle in ShakeAngles)
            sequence.Then(placement.TweenLocalEuler(new Vector3(0, 0, angle), ShakeStep));
        return sequence.Then(placement.TweenScale(1f, 0.15f));
    }

    public static TweenSequence Scale(Widget icon)
    {
        var placement = icon.Placement;
        return Tween.Sequence().For(icon).Then(placement.TweenScale(1.5f, 0.3f)).ThenWait(0.15f).Then(placement.TweenScale(1f, 0.2f));
    }

    public static TweenSequence Jump(Widget icon)
    {
        var placement = icon.Placement;
        return Tween.Sequence().For(icon)
            .Then(placement.TweenLocalY(60, 0.15f).Eased(Ease.OutCubic))
            .Then(placement.TweenLocalY(0, 0.15f).Eased(Ease.InCubic))
            .Looped(2);
    }
}
