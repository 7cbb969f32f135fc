/*
 * Runs the three ways of changing from one display to another (black, slide and quick) and checks
 * the order of the displays' hooks, where each display ends up and whether touches get through.
 * MakeDisplay puts both displays off screen and gives them the test's one list, into which their
 * hooks write. A change lasts several frames, and the changer destroys itself at the end, so the
 * tests step the engine until it compares equal to null. Positions are read as the horizontal
 * offset of a display's anchor, where 0 is in place.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class DisplayChangerTests : Screen
{
    readonly List<string> steps = [];

    [Fact]
    public void ABlackChangeSwapsWhileCoveredAndBlocksTouches()
    {
        var (from, to) = (MakeDisplay<FirstDisplay>(), MakeDisplay<SecondDisplay>());
        int taps = 0;
        // The new display needs a hit box and a listener so that a tap that gets through can be
        // counted.
        to.Owner.Add<HitBox>();
        PointerListener.On(to.Owner).Clicked = _ => taps++;
        Place(from, 0);
        // Holds the new display's enable step for half a second, which leaves time to click in the
        // middle of the change.
        to.loading = 0.5f;

        var changer = DisplayChanger.SwitchBlack(from, to, 0.3f, new Note(), () => steps.Add("end"));
        Engine.Step();
        Assert.Equal(["First disable-start"], steps);
        Engine.StepUntil(() => steps.Count == 3);
        Assert.Equal(["First disable-start", "First disable-complete", "Second enable-start"], steps);
        // The new display is already in place while its loading still runs behind the cover.
        Assert.Equal(0, Offset(to));

        // The same click is made twice: here it must be swallowed, and after the change it must
        // arrive, which shows that the block is lifted.
        Click();
        Assert.Equal(0, taps);
        Engine.StepUntil(() => changer == null);
        Assert.Equal(["First disable-start", "First disable-complete", "Second enable-start", "end", "Second enable-complete"], steps);
        Assert.Equal((1f, 0f), (Offset(from), Offset(to)));
        Assert.Equal(typeof(FirstDisplay), to.Parameter!.fromDisplayType);
        Assert.IsType<Note>(to.Parameter.parameter);

        Click();
        Assert.Equal(1, taps);
    }

    [Fact]
    public void TheFadeInWaitsForTheNextDisplaysLoading()
    {
        var (from, to) = (MakeDisplay<FirstDisplay>(), MakeDisplay<SecondDisplay>());
        to.loading = 1;
        var changer = DisplayChanger.SwitchBlack(from, to, 0.3f, null, null);
        // At 1.2 seconds the one second of loading, which starts only after the fade out, still
        // holds the cover at full alpha.
        Engine.Advance(1.2);
        Assert.Equal(1f, changer.Owner.GetInChildren<ColorBlock>()!.Alpha);

        Engine.StepUntil(() => changer == null);
        Assert.Null(to.Parameter!.parameter);
        Assert.Equal(typeof(FirstDisplay), to.Parameter.fromDisplayType);
    }

    /// <summary>
    /// The sign of the delta gives the side the old display leaves by, and the new one enters from
    /// the opposite side. With 0.5 the old one still goes all the way to 1, but the new one starts
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -1f)]
    [InlineData(-1f, -1f, 1f)]
    [InlineData(0.5f, 1f, 0f)] // a small delta puts the new display in place at once
    public void ASlideMovesTheOldDisplayOutBySign(float delta, float fromGoes, float toComesFrom)
    {
        var (from, to) = (MakeDisplay<FirstDisplay>(), MakeDisplay<SecondDisplay>());
        var changer = DisplayChanger.SwitchSlide(from, to, 0.4f, delta, null, null);
        // Both displays wait at offset 2, so the first other value shows that the slide has begun.
        Engine.StepUntil(() => Offset(from) != 2);
        Assert.Equal(toComesFrom, Offset(to), 0.01f);

        Engine.StepUntil(() => changer == null);
        Assert.Equal((fromGoes, 0f), (Offset(from), Offset(to)));
        // An offset of 1 is a shift of 640 interface units, converted here to world units.
        Assert.Equal(Root.UnitsToWorld(new(fromGoes * 640, 0)).X, from.Placement.Position.X, 0.001f);
        Assert.Equal("First disable-complete, Second enable-complete", string.Join(", ", steps.TakeLast(2)));
    }

    [Fact]
    public void AQuickChangeSwapsInOneGo()
    {
        var (from, to) = (MakeDisplay<FirstDisplay>(), MakeDisplay<SecondDisplay>());
        var changer = DisplayChanger.SwitchQuick(from, to, null, () => steps.Add("end"));
        Engine.StepUntil(() => changer == null);

        Assert.Equal((-1f, 0f), (Offset(from), Offset(to)));
        // Unlike in the black change, the new display's start comes before the old one's
        // completion, and the end callback falls between the starts and the completions.
        Assert.Equal("First disable-start, Second enable-start, end, First disable-complete, Second enable-complete", string.Join(", ", steps));
    }

    T MakeDisplay<T>() where T : TestDisplay, new()
    {
        var display = Put(new T(), name: typeof(T).Name);
        display.Owner.Attach(new Widget { Width = 300, Height = 300 });
        // The list is null until this line, so it must be set before a changer runs any hook.
        display.steps = steps;
        Assert.Equal(2, Offset(display));
        return display;
    }

    static float Offset(DisplayBase display) => display.GetDisplayAnchor().RelativeOffset.X;

    static void Place(DisplayBase display, float x) => display.GetDisplayAnchor().RelativeOffset = new(x, 0);

    sealed class Note : IDisplayChangeParameter;

    public abstract class TestDisplay : DisplayBase
    {
        internal List<string> steps = null!;
        internal float loading;

        /// <summary>
        /// Shortens the type's name for the list: FirstDisplay becomes "First".
        /// </summary>
        string Name => GetType().Name.Replace("Display", "");

        public override IEnumerator OnEnableStartCoroutine()
        {
            steps.Add($"{Name} enable-start");
            // The changer waits for this to end, so the field acts as the display's loading time.
            yield return Wait.Seconds(loading);
        }

        public override IEnumerator OnDisableStartCoroutine()
        {
            steps.Add($"{Name} disable-start");
            // Makes the method an iterator that ends in its first run, so leaving costs no waiting
            // time.
            yield break;
        }

        public override void OnEnableComplete() => steps.Add($"{Name} enable-complete");

        public override void OnDisableComplete() => steps.Add($"{Name} disable-complete");
    }

    public sealed class FirstDisplay : TestDisplay;

    public sealed class SecondDisplay : TestDisplay;
}
