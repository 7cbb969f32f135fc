/*
 * Covers the two kinds of curtain that CurtainController runs. A dressing curtain closes, is held
 * shut by stopping its animator, and opens and destroys itself once the Hide routine has run; a
 * draw curtain ignores Hide and changes its cloth on a timetable through CurtainChanger.
 * SetUpMotion chooses the kind and starts it, so it comes before Hide in both.
 */
using Home;
using Lumivane.Engine.Animation;
using Look = Home.CurtainChanger.CurtainType;

namespace Lumivane.Client.Tests.Home;

/// <summary>A curtain on a stand-in template: a one-second close that moves on to a one-second opening, and a draw's looks.</summary>
public sealed class CurtainTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly CurtainController curtain;
    readonly Animator animator;

    public CurtainTests()
    {
        var root = new SceneObject("Curtain");
        var changer = root.Add<CurtainChanger>();
        Assert.NotNull(changer);
        curtain = root.Add<CurtainController>();
        animator = new SceneObject("Cloth", root.Placement).Add<Animator>();
        // The controller plays these states by name. DressChangeIn runs on into DressChangeOut by
        // itself, so without a hold the curtain would open unasked.
        animator.Graph = AnimatorGraph.Of("Curtain", new AnimatorState("Rest"), new AnimatorState("DressChangeIn").Then("DressChangeOut"),
            new AnimatorState("DressChangeOut"), new AnimatorState("GachaOnce"));
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ADressingCurtainClosesHoldsOpensWhenToldAndDestroysItself()
    {
        curtain.SetUpMotion(CurtainController.MotionType.DRESS_CHANGE);
        Assert.False(curtain.isHiding);
        engine.Step(1);
        Assert.True(curtain.isHiding);
        // Told to open while it is still closing, it waits for the hold.
        int opened = 0, gone = 0;
        curtain.onAutoDestroy = () => gone++;
        var hide = curtain.StartRoutine(curtain.Hide(() => opened++));
        engine.StepUntil(() => !curtain.isHiding);
        // The closing is over but the callback has not run yet; it follows within the next half
        // second, when the curtain is let go.
        Assert.Equal(0, opened);
        engine.StepUntil(() => opened == 1, 0.5);
        // Back to normal speed from the zero that holds the curtain shut, or the opening would
        // never play.
        Assert.Equal(1, animator.Speed);
        Assert.True(hide.IsDone);
        engine.StepUntil(() => !curtain.IsAlive, 2);
        Assert.Equal(1, gone);
    }

    [Fact]
    public void AClosedDressingCurtainStaysHeldUntilHideAndADrawCurtainIgnoresHide()
    {
        curtain.SetUpMotion(CurtainController.MotionType.DRESS_CHANGE);
        // Longer than the one-second close and one-second opening together, so a curtain that
        // wasn't held would already be gone.
        engine.Advance(3);
        Assert.True(curtain.IsAlive);
        // The hold sits in the opening state with the speed at zero, not at the end of the closing
        // one.
        Assert.Equal((0f, "DressChangeOut"), (animator.Speed, animator.CurrentState().Name));

        var draw = new SceneObject("Draw").Add<CurtainController>();
        draw.SetUpMotion(CurtainController.MotionType.GACHA_SINGLE);
        bool called = false;
        var hide = draw.StartRoutine(draw.Hide(() => called = true));
        Assert.True(hide.IsDone);
        Assert.False(called);
    }

    /// <summary>
    /// With a wait of 0 the first change begins at 2.6 s, with a wait of 1 at 1 s. NONE as the
    /// second look means no second change, so SILVER stays.
    /// </summary>
    [Theory]
    [InlineData(Look.SILVER, Look.NONE, 0f, 2.6f, Look.SILVER)]
    [InlineData(Look.SILVER, Look.GOLD, 0f, 2.6f, Look.GOLD)]
    [InlineData(Look.GOLD, Look.RAINBOW, 1f, 1f, Look.RAINBOW)]
    public void ADrawChangesItsClothThroughWhiteAtItsTimes(Look first, Look second, float wait, float firstAt, Look last)
    {
        var changer = curtain.changer!;
        curtain.StartRoutine(curtain.StandByChangeMaterial(new CurtainTypeSet(first, second), false, wait));
        // Counted from the start of the first change, the checks fall at -0.05, 0.25, 1.05 and
        // 2.85 s. The last is 1.05 s into the second change, which begins at 1.8, so its cloth has
        // settled as well.
        engine.Advance(firstAt - 0.05f);
        Assert.Equal((Look.NORMAL, 0f), (changer.from, changer.range));
        // Half a second in the cloth is white; another half and it wears the first look.
        engine.Advance(0.3f);
        Assert.Equal((Look.NORMAL, Look.WHITE), (changer.from, changer.to));
        engine.Advance(0.8f);
        Assert.Equal((first, 0f), (changer.from, changer.range));
        // The second change begins 1.8 s after the first.
        engine.Advance(1.8f);
        Assert.Equal(last, changer.from);
    }
}
