/*
 * Checks how displays are switched behind a black cover and how card pictures are put together, on
 * a test world with a fixed screen size. Each Screen writes its callbacks under its object's name
 * to the shared list, so one list shows the order across both displays and the tasks passed to the
 * switch.
 */
using Halden;

namespace Lumivane.Client.Tests.Ui;

public sealed class DisplayAndCardTests : IDisposable
{
    readonly TestWorld world = new();
    readonly InterfaceRoot root;
    readonly List<string> heard = [];

    public DisplayAndCardTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The value is thrown away; the manager is read only so that it is in place before a test
        // runs.
        _ = ScreenManager.Instance;
    }

    public void Dispose() => world.Dispose();

    sealed class Screen : DisplayBase
    {
        public List<string> Heard = null!;

        protected override void OnEnableStart() => Heard.Add(Owner.Name + " enable");

        public override void OnEnableComplete() => Heard.Add(Owner.Name + " complete");

        public override void OnDisableComplete() => Heard.Add(Owner.Name + " left");
    }

    /// <summary>
    /// The list is handed over before the component is attached, as its callbacks write to it
    /// without a null check.
    /// </summary>
    Screen Display(string name) =>
        new SceneObject(name, root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Screen { Heard = heard });

    [Fact]
    public void A_black_switch_swaps_behind_the_cover_and_ends_before_the_new_display_completes()
    {
        var from = Display("From");
        var to = Display("To");
        world.Engine.Step();
        ZunaDisplayChanger.SwitchBlack(from, to, () => heard.Add("ui task"), null, () => heard.Add("end"));

        // At 0.2 seconds the cover is still closing and nothing has run. By 0.4 the old display
        // has left, then the task ran, then the new one was enabled.
        world.Engine.Advance(0.2);
        Assert.Empty(heard);
        world.Engine.Advance(0.2);
        Assert.Equal(["From left", "ui task", "To enable"], heard);
        Assert.Equal(Vector2.Zero, to.GetDisplayAnchor().RelativeOffset);
        Assert.False(from.DisplayActive);

        world.Engine.Advance(0.5);
        Assert.Equal(["From left", "ui task", "To enable", "end", "To complete"], heard);
    }

    [Fact]
    public void A_switch_from_a_display_to_itself_leaves_it_on()
    {
        var only = Display("Only");
        only.SetActive(true);
        world.Engine.Step();
        // Old and new are the same object here, so turning off the old one must not win over
        // turning on the new one. The three tasks may be null.
        ZunaDisplayChanger.SwitchBlack(only, only, null, null, null);
        world.Engine.Advance(1);
        Assert.True(only.DisplayActive);
    }

    [Fact]
    public void A_card_picture_takes_the_frame_of_its_rarity_and_as_many_marks()
    {
        var card = CardTexture.Create(root.Owner, TestWorld.Master.GetCardInfo("ann1"), null);
        world.Engine.Advance(0.2);
        Assert.Equal(("frame_04_t", "frame_04_b"), (card.frameTop.SpriteName, card.frameBottom.SpriteName));
        Assert.All(card.rarityIcons, mark => Assert.True(mark.Owner.Active));
        Assert.Equal("frame_01_red_t", CardTexture.GetFrameName(TestWorld.Master.GetCardInfo("bea1")!, true));

        card.SetSize(320, 480);
        // A size of 320 by 480 gives a scale of one half, so the picture's full size is 640 by
        // 960. Depth keeps its scale of 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), card.localScale);

        // Without card data the picture is still created, but its frame stays switched off.
        var unknown = CardTexture.Create(root.Owner, null, null);
        world.Engine.Advance(0.2);
        Assert.False(unknown.frameTop.IsEnabled);
    }
}
