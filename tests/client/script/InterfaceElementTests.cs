/*
 * Checks the interface elements that scripts work with: sprites, toggles, touch buttons, the child
 * tree and placement. Element builds an object carrying the wanted element, and tests link such
 * objects through their placements. Touches and clicks are raised directly on the components, with
 * no pointer input, and the engine is stepped only where a result is due on a later frame, as with
 * waits and destroyed children.
 */
using Lumivane.Engine.Canvas;
using ScriptEngine;

namespace Lumivane.Client.Tests.Script;

public sealed class InterfaceElementTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The id is separate from the object's name, because GetChildById and SetCurrent look for the
    /// id.
    /// </summary>
    static T Element<T>(string name, Placement? parent = null, string id = "")
        where T : UIElement, new()
    {
        var owner = new SceneObject(name, parent);
        owner.Add<ColorBlock>();
        var element = owner.Add<T>();
        element.Id = id;
        return element;
    }

    [Fact]
    public void ASpriteShowsExactlyOneCandidateClampedAndWrapsWhenStepped()
    {
        var holder = new SceneObject("Holder");
        var candidates = Enumerable.Range(0, 3).Select(index => (UIElement?)Element<UIElement>($"c{index}", holder.Placement, $"c{index}")).ToList();
        var sprite = holder.Add<UISprite>();
        sprite.TargetList = [.. candidates, null];
        sprite.TargetList.RemoveAt(3);

        // Index 7 is clamped to 2, the last of three. Next then wraps to 0 and Prev returns to 2,
        // and the unknown id "nobody" leaves c1 showing.
        sprite.SetCurrent(7);
        Assert.Equal(2, sprite.Index);
        Assert.Equal([false, false, true], candidates.Select(candidate => candidate!.IsVisible));

        sprite.Next();
        Assert.Equal(0, sprite.Index);
        sprite.Prev();
        sprite.SetCurrent("c1");
        sprite.SetCurrent("nobody");
        Assert.Equal([false, true, false], candidates.Select(candidate => candidate!.IsVisible));
    }

    [Fact]
    public void AToggleShowsItsStateAndTellsOnlyOfChanges()
    {
        var owner = new SceneObject("Toggle");
        var toggle = owner.Add<ToggleButton>();
        toggle._offTarget = Element<UIElement>("off", owner.Placement);
        toggle._onTarget = Element<UIElement>("on", owner.Placement);
        var heard = new List<bool>();
        var wrapper = owner.Add<UIToggleButton>();
        wrapper.AddListener(heard.Add);

        wrapper.ToggleOn();
        wrapper.ToggleOn();
        // The second ToggleOn changes nothing and so is not reported.
        Assert.Equal([true], heard);
        Assert.True(toggle._onTarget.IsVisible);
        Assert.False(toggle._offTarget.IsVisible);

        ((IClickable)toggle).OnClick();
        Assert.Equal([true, false], heard);
        Assert.True(toggle._offTarget.IsVisible);
    }

    [Fact]
    public void OneShotTouchesRunOnceAndClearingKeepsTheInterfacesOwnListeners()
    {
        var button = new SceneObject("Touch").Add<UITouchButton>();
        var calls = new List<string>();
        button.Target._onTouchStart.AddPersistentListener(() => calls.Add("template"));
        button.TouchStartOnce(() => calls.Add("once"));
        button.TouchEndOnce(() => calls.Add("up once"));
        button.TouchEnd(() => calls.Add("up"));
        // The persistent listener sits on the target itself, so it is not among the three. For the
        // same reason RemoveAllEvents leaves it in place.
        Assert.Equal(3, button.TouchEventCount);

        ((IPressable)button.Target).OnPress(true);
        ((IPressable)button.Target).OnPress(true);
        button.DispatchEvent(TouchButton.TouchEventType.End);
        button.DispatchEvent(TouchButton.TouchEventType.End);
        // The first press runs "template" and "once", the second only "template". The first
        // release runs "up once" and then "up", in the order they were added, and the second only
        // "up".
        Assert.Equal(["template", "once", "template", "up once", "up", "up"], calls);
        Assert.Equal(1, button.TouchEventCount);

        button.TouchStart(() => calls.Add("again"));
        // The two are "up", left over from above, and "again".
        Assert.Equal(2, button.RemoveAllEvents());
        Assert.False(button.RemoveEvent(new TouchButton.TouchEntry(TouchButton.TouchEventType.Start, () => { }, false)));
        calls.Clear();
        button.DispatchEvent(TouchButton.TouchEventType.Start);
        Assert.Equal(["template"], calls);
    }

    [Fact]
    public void AOneShotTouchRegisteredDuringATouchRunsOnTheNextOne()
    {
        var button = new SceneObject("Touch").Add<UITouchButton>();
        var calls = new List<string>();
        // The inner registration happens while the start touches are being run. It must neither
        // run in that same touch nor be lost when the spent one-shot is removed, hence one call
        // and one remaining entry after the first dispatch.
        button.TouchStartOnce(() =>
        {
            calls.Add("first");
            button.TouchStartOnce(() => calls.Add("second"));
        });

        button.DispatchEvent(TouchButton.TouchEventType.Start);
        Assert.Equal(["first"], calls);
        Assert.Equal(1, button.TouchEventCount);
        button.DispatchEvent(TouchButton.TouchEventType.Start);
        button.DispatchEvent(TouchButton.TouchEventType.Start);
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(0, button.TouchEventCount);
    }

    [Fact]
    public void WaitingForATouchEndsAtTheNextStepAfterIt()
    {
        var button = new SceneObject("Touch").Add<UITouchButton>();
        var called = 0;
        var wait = button.WaitForTouchStart(() => called++);
        engine.Step(3);
        Assert.False(wait.IsDone);

        button.DispatchEvent(TouchButton.TouchEventType.Start);
        // The touch itself only marks the wait; the callback runs when the engine next steps.
        Assert.Equal(0, called);
        engine.Step();
        Assert.True(wait.IsDone);
        Assert.Equal(1, called);
    }

    [Fact]
    public void ChildrenAreFoundByIdBelowAndRemovedOnlyWhenTheyAreOwn()
    {
        var root = Element<UIElement>("Root", id: "same");
        var child = root.AddChild(Element<UIText>("Child", id: "same"));
        var grandchild = Element<UIText>("Grandchild", child.Placement, id: "deep");
        grandchild.Owner.Active = false;
        var stranger = Element<UIElement>("Stranger");

        // Root bears the same id, yet the child is what must come back. The search also goes
        // deeper than direct children, finds inactive objects and minds upper and lower case.
        Assert.Same(child, root.GetChildById<UIText>("same"));
        Assert.Same(grandchild, root.GetChildById<UIText>("deep"));
        Assert.Null(root.GetChildById<UIElement>("Same"));
        Assert.Same(root, child.Parent);

        root.RemoveChild(stranger);
        root.RemoveChild(grandchild);
        // Objects removed are gone only by the next step, so without stepping here the two checks
        // below would prove nothing.
        engine.Step();
        Assert.True(stranger.IsAlive);
        Assert.True(grandchild.IsAlive);

        root.RemoveAllChildren();
        // Children leave the tree at once, before the step that ends their life.
        Assert.Equal(0, root.Placement.ChildCount);
        engine.Step();
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void PlacementScaleAngleAndGroupReachTheCanvas()
    {
        var element = Element<UIElement>("Element");
        element.SetScale(2, 2);
        element.SetAngle(400);
        element.SetPosition(10, -20);
        element.SetSize(30, 40);
        element.Alpha = 0;

        // SetScale takes only x and y and leaves z at 0, not 1.
        Assert.Equal(new Vector3(2, 2, 0), element.Placement.LocalScale);
        // An angle of 400 reads back as 40, one full turn less.
        Assert.Equal(40, element.GetAngle(), 3);
        Assert.Equal(new Vector2(10, -20), element.RectTransform.Offset);
        Assert.Equal(new Vector2(30, 40), element.GetSize());
        // An element with alpha 0 is invisible but still catches touches.
        Assert.True(element.BlocksRaycasts);
        Assert.Equal(0, element.Owner.Get<CanvasBranch>()!.Alpha);
    }
}
