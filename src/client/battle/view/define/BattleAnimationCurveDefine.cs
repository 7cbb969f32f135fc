namespace Game;

/// <summary>The battle's shared curves: the looping fade with which gauges and icons pulse.</summary>
public sealed class BattleAnimationCurveDefine : DataAsset
{
    /// <summary>Up over the long duration, held half a second, down again and rested half a second: one pulse every 2.6 s.</summary>
    public Curve fadeInOutLoop = DefaultFadeInOutLoop();

    [BuiltIn(BattleDefine.CURVE_DEFINE_PATH)]
    internal static BattleAnimationCurveDefine Make() => new() { Name = "BattleAnimationCurveDefine" };

    static Curve DefaultFadeInOutLoop()
    {
        const float L = ZunaCommonAnimation.LONG_DURATION;
        return new Curve([new(0, 0), new(L, 1), new(L + 0.5f, 1), new(2 * L + 0.5f, 0), new(2 * L + 1, 0)], CurveWrap.Loop);
    }

    /// <summary>The pulse's alpha now, on game time or on real time, run <paramref name="timeScale"/> times as fast.</summary>
    public float GetFadeInOutLoopAlpha(bool scaledTime, float timeScale) =>
        GetFadeInOutLoopAlpha((scaledTime ? GameTime.Elapsed : GameTime.UnscaledElapsed) * timeScale);

    public float GetFadeInOutLoopAlpha(float time) => fadeInOutLoop.Evaluate(time);
}
