/*
 * Covers the component base classes and the helpers around them: singletons, reparenting and
 * layers, null tests, delayed calls, and the conversions of numbers, times and colours. Each test
 * builds its own scene objects in a fresh TestEngine. Static state is the exception, so the
 * singleton test sets its counter back before it counts. Errors that the helpers log are collected
 * with TakeErrors, which also shows that the quiet cases logged nothing.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class ComponentBaseTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    sealed class Keeper : ComponentExtendSingleton<Keeper>
    {
        /// <summary>
        /// Counts the wakings of accepted instances; being static, it outlives any one keeper.
        /// </summary>
        public static int Awakened;

        protected override void OnAwake() => Awakened++;
    }

    [Fact]
    public void OneSingletonLivesOnAnObjectOfItsOwnAndASecondTakesItsWholeObjectAway()
    {
        Keeper.Awakened = 0;
        // HasInstance only asks, while Instance creates a keeper when there is none, so the order
        // of these two lines matters.
        Assert.False(Keeper.HasInstance);
        var keeper = Keeper.Instance;
        Assert.Equal(("_Singleton " + typeof(Keeper).FullName, 1), (keeper.Owner.Name, Keeper.Awakened));
        Assert.Same(keeper, Keeper.Instance);

        var intruder = new SceneObject("Copy");
        var child = new SceneObject("Child", intruder.Placement);
        intruder.Add<Keeper>();
        // The variables still hold references; the comparison with null is true because destroyed
        // objects compare equal to null. The child goes with its parent.
        Assert.True(intruder == null && child == null, "The second instance's whole object is gone at once.");
        // The intruder was turned away before its OnAwake, so the count has not moved.
        Assert.Equal(1, Keeper.Awakened);

        Life.DestroyNow(keeper.Owner);
        Assert.False(Keeper.HasInstance);
        // Once the keeper is destroyed its place is free again, and the next access makes and
        // wakes a new one, the second in the count.
        Assert.NotSame(keeper, Keeper.Instance);
        Assert.Equal(2, Keeper.Awakened);
    }

    [Fact]
    public void ReparentingWithLocalValuesKeepsThemWhereAPlainChildKeepsItsPlaceInTheWorld()
    {
        var parent = new SceneObject("Parent").Add<ComponentExtend>();
        // The parent is moved, scaled and turned so that local and world values differ; under a
        // parent left at the origin both ways of adding a child would look the same.
        parent.localPosition = new Vector3(5, 0, 0);
        parent.localScale = new Vector3(2);
        parent.anglesZ = 90;
        var kept = new SceneObject("Kept").Add<ComponentExtend>();
        var plain = new SceneObject("Plain").Add<ComponentExtend>();
        foreach (var child in new[] { kept, plain })
            (child.localPosition, child.anglesY) = (new Vector3(1, 2, 3), 30);

        parent.AddChildWithLocalTransform(kept.Owner);
        parent.AddChild(plain.Owner);

        Assert.Equal(new Vector3(1, 2, 3), kept.localPosition);
        Assert.Equal(new Vector3(1), kept.localScale);
        Assert.Equal(30, kept.anglesY, 0.01f);
        // To stay put in the world the plain child's local values must change: its local z, for
        // one, becomes 3 / 2 = 1.5 under the parent's scale of 2.
        Assert.NotEqual(new Vector3(1, 2, 3), plain.localPosition);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), plain.Placement.Position) < 0.001f, "A plain child keeps its place in the world.");
    }

    // The two-object forms are a component's operations that touch only the objects given them.
    [Fact]
    public void AComponentMovesAndLayersTheObjectsItIsGivenAndNotItsOwn()
    {
        var bystander = new SceneObject("Bystander").Add<ComponentExtend>();
        var parent = new SceneObject("Parent").Add<ComponentExtend>();
        parent.localPosition = new Vector3(5, 0, 0);
        var moved = new SceneObject("Moved").Add<ComponentExtend>();
        moved.localPosition = new Vector3(1, 2, 3);
        var grandchild = new SceneObject("Grandchild", moved.Placement);

        // The bystander only lends its methods: the first argument is the object to move and the
        // second its new parent.
        bystander.AddChildWithLocalTransform(moved.Owner, parent.Owner);
        bystander.SetLayer(moved.Owner, 7);

        Assert.Same(parent.Placement, moved.Placement.Parent);
        Assert.Equal(new Vector3(1, 2, 3), moved.localPosition);
        // The layer reaches down to the grandchild, but not up to the new parent nor across to the
        // bystander.
        Assert.Equal((7, 7, 0, 0), (moved.Owner.Layer, grandchild.Layer, parent.Owner.Layer, bystander.Owner.Layer));
        Assert.Null(bystander.Placement.Parent);
    }

    [Fact]
    public void NullTestsSeeDestroyedObjectsAndSafeLookupsLeaveResultsAlone()
    {
        var gone = new SceneObject("Gone");
        Life.DestroyNow(gone);
        // The list starts with one entry, so a lookup that cleared it or added to it would show.
        List<Component> results = [new SceneObject("Other").Add<ComponentExtend>()];

        GameObjectGetComponentExtension.GetComponentsSafe(gone, typeof(Component), results);
        GameObjectGetComponentExtension.GetComponentsSafe(new SceneObject("Live"), null, results);
        Assert.Single(results);
        Assert.Empty(GameObjectGetComponentExtension.GetComponentsSafe((SceneObject?)null, typeof(Component)));
        // A plain null and a destroyed object both compare equal to null, yet the description
        // tells them apart.
        Assert.Equal(("NullReference", "AlreadyDestroyed"), (ComponentExtend._CreateNullInfo(null), ComponentExtend._CreateNullInfo(gone)));

        Assert.True(NullSafe.HasNullWithWarning("probe", 1, gone));
        Assert.True(NullSafe.HasNullWithWarning("probe", 1, null));
        // A lone null is taken as the argument array itself, not as one null argument, hence the
        // separate message "args is null".
        Assert.True(NullSafe.HasNullWithWarning("probe", null));
        Assert.False(NullSafe.HasNullWithWarning("probe", 1, "two"));
        // Three messages for four calls: the one without a null logs nothing. A destroyed object
        // is still listed by its name.
        Assert.Equal(["probe : [1, Gone]", "probe : [1, ]", "probe : args is null"], engine.TakeErrors());
    }

    [Fact]
    public void DelayedCallsFireOnceInTheirOwnTimeUnlessCancelled()
    {
        var executor = new SceneObject("Executor").Add<ComponentExtend>();
        List<string> fired = [];
        var cancelled = DelayCaller.DelayCall(0.5f, () => fired.Add("cancelled"));
        DelayCaller.CancelCall(cancelled);
        DelayCaller.DelayCall(executor, 0.5f, () => fired.Add("scaled"));
        DelayCaller.DelayCallRealtime(executor, 0.5f, () => fired.Add("real"));
        // Time is stopped after the calls are scheduled, so only the one on real time can come due
        // in the next second.
        GameTime.Scale = 0;
        engine.Advance(1);
        Assert.Equal(["real"], fired);

        GameTime.Scale = 1;
        // The scaled call had not gained any time while the scale was 0; it fires now, and the
        // real one does not fire again.
        engine.Advance(1);
        Assert.Equal(["real", "scaled"], fired);

        DelayCaller.DelayCall(executor, 0.5f, () => fired.Add("reset"));
        // Reset drops the pending call, so "reset" must be missing from the last check.
        DelayCaller.Reset();
        executor.Owner.Active = false;
        // An inactive executor is refused silently with null, while a missing one also logs an
        // error, the only one expected below.
        Assert.Null(DelayCaller.DelayCall(executor, 0.1f, () => fired.Add("inactive")));
        Assert.Null(DelayCaller.DelayCall(null, 0.1f, () => fired.Add("no executor")));
        engine.Advance(1);
        Assert.Equal(["real", "scaled"], fired);
        Assert.Equal(["DelayCaller._DelayCall : executor == null"], engine.TakeErrors());
    }

    /// <summary>
    /// Leftover units are cut off, not rounded: 59,999 ms reads as 59 seconds. With seconds drawn,
    /// minutes run on past the hour, so 3,601,000 ms is 60:01. Without them 3,725,000 ms, which is
    /// 1 hour, 2 minutes and 5 seconds, becomes 1:02. The zero flag pads the leading number, to
    /// three digits for minutes and two for hours.
    /// </summary>
    [Theory]
    [InlineData(59_999UL, true, true, "000:59")]
    [InlineData(3_601_000UL, true, false, "60:01")]
    [InlineData(3_725_000UL, false, true, "01:02")]
    [InlineData(3_725_000UL, false, false, "1:02")]
    public void MillisecondsReadAsMinutesAndSecondsOrHoursAndMinutes(ulong time, bool drawSeconds, bool hasZero, string expected) =>
        Assert.Equal(expected, Halden.Utility.ConvertMillisecondsToString(time, drawSeconds, hasZero));

    [Fact]
    public void NumbersAndIdsAreWrittenAndReadInTheInvariantWay()
    {
        Assert.Equal(["0", "999", "1,000", "1,000,000", "-1,234"], new long[] { 0, 999, 1000, 1_000_000, -1234 }.Select(Halden.Utility.ConvertCommaNumberString));
        // The width is a minimum: 7 is padded to 007, and 1234 keeps all four digits.
        Assert.Equal(("007", "1234"), (Halden.Utility.ConvertID2String(7, 3), Halden.Utility.ConvertID2String(1234, 3)));
        Assert.Equal([0xAB, 0x0F], Halden.Utility.HexToByteArray("aB0f"));
        Assert.Empty(Halden.Utility.HexToByteArray(""));
        // Two digits make one byte, so an odd count is refused with an exception, while empty text
        // gives an empty array.
        Assert.Equal("Hex string \"abc\" has invalid length", Assert.Throws<ArgumentException>(() => Halden.Utility.HexToByteArray("abc")).Message);
        Assert.Equal("1970-01-01 07:00:00.000", TimeUtility.ChangeDateTimeToString(TimeUtility.ConvertUnixToJST(0)));
        Assert.Equal(0UL, TimeUtility.ConvertJSTToUnix(TimeUtility.ConvertUnixToJST(0)));
    }

    [Fact]
    public void AColourGoesToHueSaturationAndValueAndBack()
    {
        var red = new ColorHSV(new Color(1, 0, 0, 1));
        Assert.Equal((0f, 1f, 1f), (red.h, red.s, red.v));
        var grey = new ColorHSV(new Color(0.5f, 0.5f, 0.5f, 0.25f));
        // Grey has no hue, which is marked by -1; the way back must accept that mark and keep the
        // alpha.
        Assert.Equal((-1f, 0f), (grey.h, grey.s));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), grey.ToColor());
        var teal = new Color(0.2f, 0.6f, 0.5f, 1);
        // The colours are compared in packed form so that tiny floating-point differences from the
        // round trip do not count.
        Assert.Equal(teal.ToPacked(), new ColorHSV(teal).ToColor().ToPacked());
        // A hue of -61 gives plain white, and the alpha of 0.5 is not carried over.
        Assert.Equal(Color.White, new ColorHSV(-61, 1, 1, 0.5f).ToColor());
    }
}
