/*
 * Checks the button base class, the display wrappers around widgets, and small interface helpers
 * on a simulated screen. The Screen base supplies Put, Click and Engine; most tests put a widget
 * on the screen, add the component under test to the widget's owner and read back what it did to
 * its neighbours. Recorder overrides the button's hooks to write down their order, and
 * Vector3Comparer allows for rounding in angles.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class ButtonTests : Screen
{
    [Fact]
    public void AButtonWithoutAHitBoxGetsOneOverItsWidgets()
    {
        var button = Put(new Widget { Width = 120, Height = 60 }, name: "Button").Owner.Add<Recorder>();

        // The box is centred on the widget: half of 120 by 60 gives the corner at -60, -30.
        Assert.Equal(new Rect(-60, -30, 120, 60), button.Owner.Get<HitBox>()!.LocalRect);
        Assert.Single(button._ui);
    }

    [Fact]
    public void AFixedColliderSizeWinsOverTheTemplatesHitBox()
    {
        var holder = Put(new Widget { Width = 120, Height = 60 }, name: "Button").Owner;
        holder.Add<HitBox>().Size = new Vector3(10, 10, 0);
        // The initializer sets the size before the button is attached, so it is already there when
        // the button wakes and replaces the 10 by 10 box.
        var button = holder.Attach(new Recorder { _colliderSize = new Vector3(200, 80, 0) });

        Assert.Equal(new Vector3(200, 80, 0), holder.Get<HitBox>()!.Size);
        // A reset goes back to the fixed size, not to the template's box.
        button.ResetColliderSize();
        Assert.Equal(new Vector3(200, 80, 0), holder.Get<HitBox>()!.Size);
        Assert.False(button.HasColliderSize());
    }

    [Fact]
    public void DisableRemakesAMissingHitBoxAndLeavesItOff()
    {
        var button = Put(new Widget { Width = 120, Height = 60 }, name: "Button").Owner.Add<Recorder>();
        // With the box gone, Disable has to make a new one before it can switch it off; the
        // lookups below would otherwise find null.
        Life.DestroyNow(button.Owner.Get<HitBox>());

        button.Disable();
        Assert.False(button.Owner.Get<HitBox>()!.IsEnabled);
        button.Enabled();
        Assert.True(button.Owner.Get<HitBox>()!.IsEnabled);
    }

    [Fact]
    public void PressReleaseAndClickReachTheHooks()
    {
        var button = Put(new Widget { Width = 120, Height = 60 }, name: "Button").Owner.Add<Recorder>();
        // A frame must pass before the click so that the start hook comes ahead of the press.
        Engine.Step();

        Click();
        Assert.Equal("awake start press release click", string.Join(" ", button.heard));
    }

    [Fact]
    public void DisplayObjectsReachTheirWidget()
    {
        var label = Put(new Label { Text = "a" }, name: "Label").Owner.Add<UILabelExtend>();
        label.SetText("b");
        label.RotationZ = 30;

        Assert.Equal("b", ((Label)label.target!).Text);
        Assert.Equal(30, label.rotation.Z, 0.01f);
        Assert.Same(label.target, UIDisplayObject.Get(label.target!).target);
        // The object carries a Label and no sprite, so the lookup gives null and logs an error
        // instead of throwing.
        Assert.Null(label.Owner.Add<UISpriteExtend>().sprite);
        Assert.Equal(["UISprite is not existed."], Engine.TakeErrors());
    }

    [Fact]
    public void RotationZKeepsTheOtherAngles()
    {
        var shown = Put(new Widget(), name: "Shown").Owner.Add<UIDisplayObject>();
        // X and Y are set to values other than zero so that a setter that rebuilt the rotation
        // from Z alone would be caught.
        shown.rotation = new Vector3(10, 20, 0);
        shown.RotationZ = 30;

        Assert.Equal(new Vector3(10, 20, 30), shown.rotation, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void TheGlobalPositionIsInTheRootsUnits()
    {
        var root = new SceneObject("Root").Add<InterfaceRoot>();
        root.Placement.LocalScale = new Vector3(0.0025f);
        var child = new SceneObject("Child", root.Placement);
        child.Placement.Position = new Vector3(0.5f, -0.25f, 0);

        var position = WidgetUtility.GetGlobalPosition(child);
        // World units are divided by the root's scale: 0.5 / 0.0025 = 200 and -0.25 / 0.0025 =
        // -100.
        Assert.Equal(200, position.X, 0.01f);
        Assert.Equal(-100, position.Y, 0.01f);
    }

    [Fact]
    public void ALocalizedLabelShowsItsKeysText()
    {
        TextDictionary.Install("en", new Dictionary<string, string> { ["greeting"] = "Good evening" });
        var label = Put(new Label(), name: "Label");
        UILocalizeUtil.SetLocalize(label, "greeting");

        Assert.Equal("Good evening", label.Text);
    }

    sealed class Recorder : UIButtonCore
    {
        internal readonly List<string> heard = [];

        public override void Click() => heard.Add("click");

        public override void Press() => heard.Add("press");

        public override void Release() => heard.Add("release");

        protected override void OnAwake() => heard.Add("awake");

        protected override void OnStart() => heard.Add("start");
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
