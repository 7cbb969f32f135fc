/*
 * Checks that a damage total counts up to its new value and that the pulse played with it leaves
 * the number where it began. Counter builds the component by hand with short, known animations;
 * the tests call SetDamage, advance the engine and read the container and labels. AssertAtRest
 * repeats the resting values that Counter sets, so the two must be changed together.
 */
using Game;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Battle.Ui;

public sealed class DamageCounterTests : UiStage
{
    BattleUIDamageCounter Counter()
    {
        var box = new SceneObject("Counter", Root.Placement) { Layer = InterfaceRoot.DefaultLayer };
        box.Add<Widget>();
        var counter = box.Add<BattleUIDamageCounter>();
        var container = new SceneObject("Container", box.Placement) { Layer = InterfaceRoot.DefaultLayer };
        container.Add<Widget>();
        container.Placement.LocalPosition = new Vector3(10, 20, 0);
        counter._totalDamageNumContainer = container.Placement;
        counter._totalDamageNum = new SceneObject("Number", container.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Label>();
        var copy = new SceneObject("Glow", container.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Label>();
        // The glow copy fades from 1 to 0 during a pulse, yet its alpha at rest is 1, so the
        // counter has to put it back afterwards.
        counter._alphaAnimList = [new() { label = copy, anim = new() { start = 1, end = 0, time = 0.2f } }];
        counter._scaAnim.x = new() { start = 1.5f, end = 1, time = 0.3f };
        counter._posAnim.y = new() { start = 40, end = 20, time = 0.3f };
        // The turn ends at -10 degrees, not at nought. A container that rests at 0 has therefore
        // been reset, not merely left where its animation stopped.
        counter._rotAnim = new() { start = 10, end = -10, time = 0.1f };
        counter.Begin();
        counter.SetVisible(true);
        return counter;
    }

    [Fact]
    public void ANewTotalCountsUpInTheNumberAndItsCopiesAndThePulseComesBackToRest()
    {
        var counter = Counter();
        counter.SetDamage(1000, false);
        Engine.Advance(0.05);
        Assert.Equal("1000", counter._totalDamageNum.Text);
        Assert.False(counter.IsAnimating);

        counter.SetDamage(1200, true);
        // This is halfway through the 0.3 second scale and move animations. The range below leaves
        // out both 1000 and 1200, so a number that jumps straight to the total fails.
        Engine.Advance(0.15);
        int midway = int.Parse(counter._totalDamageNum.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 1001, 1199);
        Assert.Equal(counter._totalDamageNum.Text, counter._alphaAnimList[0].label.Text);
        Assert.True(counter.IsAnimating);

        Engine.Advance(0.5);
        Assert.Equal("1200", counter._totalDamageNum.Text);
        Assert.False(counter.IsAnimating);
        AssertAtRest(counter);

        // The same total again neither pulses nor changes the number.
        counter.SetDamage(1200, true);
        Assert.False(counter.IsAnimating);
    }

    [Fact]
    public void APulseStartedWhileOneRunsStillComesBackToTheRestingPlace()
    {
        var counter = Counter();
        counter.SetDamage(100, true);
        Engine.Advance(0.12);
        Assert.True(counter.IsAnimating);
        // The container is out of place at this moment, 0.12 seconds into a 0.3 second pulse. A
        // counter that took its present place for the resting one would drift further with each
        // hit.
        counter.SetDamage(300, true);
        Engine.Advance(0.12);
        counter.SetDamage(600, true);
        Engine.Advance(1);
        Assert.Equal("600", counter._totalDamageNum.Text);
        AssertAtRest(counter);
    }

    [Fact]
    public void AWobbleThroughNoughtTurnsTheShortWay()
    {
        var counter = Counter();
        // Angles read back between 0 and 360, so -10 appears as 350. Blending plainly from 350 to
        // 10 would swing the number through 180 instead of through nought.
        counter._rotAnim = new() { start = -10, end = 10, time = 0.3f };
        counter.SetDamage(100, true);
        var container = counter._totalDamageNumContainer;
        // Eight looks 0.03 seconds apart cover 0.24 of the wobble's 0.3 seconds.
        for (int frame = 0; frame < 8; frame++)
        {
            Engine.Advance(0.03);
            float z = container.LocalEuler.Z;
            // Brings readings above 180 back below nought, so 350 becomes -10 and the range check
            // is continuous across zero.
            float turn = z > 180 ? z - 360 : z;
            Assert.InRange(turn, -10.5f, 10.5f);
        }
        Engine.Advance(1);
        AssertAtRest(counter);
    }

    static void AssertAtRest(BattleUIDamageCounter counter)
    {
        var placement = counter._totalDamageNumContainer;
        Assert.Equal(new Vector3(10, 20, 0), placement.LocalPosition);
        Assert.Equal(Vector3.One, placement.LocalScale);
        Assert.Equal(0, placement.LocalEuler.Z, 3);
        Assert.Equal(1, counter._alphaAnimList[0].label.Alpha, 3);
    }
}
