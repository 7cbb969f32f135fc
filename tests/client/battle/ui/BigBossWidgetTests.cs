/*
 * Checks the gauge that counts down a big boss's down mode, on a UI stage whose clock the test
 * moves by hand. Gauge() builds the boss widget and hands out its gauge, which is then initialized
 * with a mode and told of later turns through ChangeGauge. That call returns a wait object, and
 * the tests check both the drawn fill and the moment the wait ends.
 */
using Game;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class BigBossWidgetTests : UiStage
{
    /// <summary>
    /// The widget is put under the stage's root and activated before the step, so that its
    /// components are running when a test initializes the gauge.
    /// </summary>
    BattleUIDownModeGauge Gauge()
    {
        var boss = BattleUICharacterPanel.BigBossWidget();
        boss.Owner.Placement.SetParent(Root.Placement, keepWorld: false);
        boss.Owner.Active = true;
        var gauge = boss._bigBossDownModeGauge;
        gauge.SetVisible(true);
        Engine.Step();
        return gauge;
    }

    [Fact]
    public void ADownModeEmptiesItsGaugeTurnByTurnPulsesFasterOnItsLastTurnAndBurstsAwayAtItsEnd()
    {
        var data = new BattleBigBossModeData { mode = BigBossMode.DOWN, maxModeTurn = 3, remainModeTurn = 3 };
        var mode = new BattleBigBossModeInfo(data);
        var gauge = Gauge();
        gauge.Initialize(mode);
        Assert.Equal(1, gauge._gauge.FillAmount);
        Assert.Equal(1, gauge.fadeSpeed);

        // The fill is the remaining turns over the maximum of 3, so the steps end at 2/3, 1/3 and
        // 0.
        float[] fills = [2 / 3f, 1 / 3f, 0];
        for (int step = 0; step < 3; step++)
        {
            mode.CountUpTurn();
            var wait = gauge.ChangeGauge(mode, 0.5f);
            Engine.Advance(0.55);
            Assert.Equal(fills[step], gauge._gauge.FillAmount, 3);
            // The fill takes 0.5 s and has arrived at 0.55. The first two waits are over by 0.75
            // s, but the last also covers the burst and is given until 1.4 s.
            Engine.Advance(step < 2 ? 0.2 : 0.85);
            Assert.False(wait.keepWaiting);
        }
        Assert.Equal(2, gauge.fadeSpeed);
        Assert.False(gauge.Owner.Active);
    }

    [Fact]
    public void ADownModeWithoutATurnLimitDividesByOneAndANormalModeChangesNothing()
    {
        var gauge = Gauge();
        // A maximum of 0 is replaced by 1 as the divisor, giving 1 / 1 = 1, a full gauge. One
        // remaining turn still counts as the last, so the pulse is already at the faster speed.
        gauge.Initialize(new BattleBigBossModeInfo(new BattleBigBossModeData { mode = BigBossMode.DOWN, maxModeTurn = 0, remainModeTurn = 1 }));
        Assert.Equal(1, gauge._gauge.FillAmount);
        Assert.Equal(2, gauge.fadeSpeed);

        var normal = gauge.ChangeGauge(new BattleBigBossModeInfo(new BattleBigBossModeData { mode = BigBossMode.NORMAL }), 0.5f);
        Engine.Step();
        Assert.False(normal.keepWaiting);
        Assert.Equal(1, gauge._gauge.FillAmount);
    }
}
