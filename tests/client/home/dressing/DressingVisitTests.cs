/*
 * Runs the dressing room inside a home scene with an empty character table, and checks a visit for
 * an unknown keeper, dress icons dragged by mouse, and the backdrop list. Each test calls Home
 * first, which builds the scene and returns the manager together with the room, not yet switched
 * to. From there a test switches displays, feeds mouse input or calls the room directly, and steps
 * the engine where the effect needs frames.
 */
using Halden;
using Home;
using Home.Dressing;
using Lumivane.Client.Tests.Net;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The dressing room in the home, asked to dress a keeper whom the player has never met.</summary>
public sealed class DressingVisitTests : NetTest
{
    (HomeSceneManager Manager, DressingDisplay Display) Home()
    {
        GameScreen.Resize(640, 1138);
        // With no characters in the table, any id asked for is unknown.
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("'character':{'data':[]}")));
        ZunaDataManager.Instance.UpdateSettingMaster(new SettingsMasterResponseDto());
        TestWorld.Read("'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{} } }");
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        HomeUIController.Build(manager);
        var display = (DressingDisplay)manager.GetDisplay(State.CHARACTER_DETAIL)!;
        Engine.Step(2);
        return (manager, display);
    }

    [Fact]
    public void With_nobody_to_dress_the_room_takes_its_cover_down_and_asks_to_go_back_once_the_change_has_ended()
    {
        var (manager, display) = Home();
        // The switch is accepted although the keeper does not exist; only the room itself finds
        // that out.
        Assert.True(manager.SwitchDisplayBlack(State.CHARACTER_DETAIL, new DressingDisplayParameter { selectedCharacterId = "nobody" }));
        // The room cannot leave while the change that brought it in is still running, so it leaves
        // a follow-up switch with the manager, and that is what the test waits for.
        Engine.StepUntil(() => manager.HasSwitchAfterChange, 10);
        Assert.False(Loading.SceneLoadingManager.isShowing);
        Assert.False(display.isReady);
        Assert.Contains(Engine.TakeErrors(), error => error.Contains("キャラクター情報取得失敗.", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unmarked icon leaves its place at a drag of 120 units but not at 30; a marked one stays
    /// even at 120.
    /// </summary>
    [Theory]
    [InlineData(false, 120, true)]
    [InlineData(false, 30, false)]
    [InlineData(true, 120, false)]
    public void A_plain_dress_icon_leaves_its_place_unless_marked_and_reports_a_dress_put_on(bool marked, float drag, bool equips)
    {
        var (manager, display) = Home();
        var root = manager.Owner.GetInParents<InterfaceRoot>()!;
        var holder = new SceneObject("Icon", root.Placement) { Layer = InterfaceRoot.DefaultLayer };
        holder.Attach(new Widget { Width = 100, Height = 100 });
        holder.Add<HitBox>();
        var icon = holder.Add<DressIcon>();
        icon._selectPref = Templates.Find(DressingDisplay.SELECT_FRAME_PATH);
        icon._equipPref = Templates.Find(DressingDisplay.EQUIP_MARK_PATH);
        var equipped = new List<DressIcon>();
        icon.onEquip = equipped.Add;
        var dress = new DressInfo(new DressMasterResponseData { dress_id = "gown", character_id = "nobody", resource_id = "chr_gown" });
        icon.SetUp(display, dress, marked);
        Engine.Step(2);

        // Interface units count from the middle of the screen, where the icon sits, so the press
        // lands on it. The mouse feed wants pixels, hence the conversion.
        InputFeed.MoveMouse(root.UnitsToPixels(new Vector2(0, 0)));
        InputFeed.PressMouse();
        Engine.Step(2);
        // Pressing alone starts the drag; isMoving turns true only when the icon has left its
        // place.
        Assert.True(icon.isDraging);
        InputFeed.MoveMouse(root.UnitsToPixels(new Vector2(drag, 0)));
        Engine.Step(2);
        Assert.Equal(equips, icon.isMoving);
        InputFeed.ReleaseMouse();
        Engine.Step(3);
        // The report comes once, and only for an icon that had left its place.
        Assert.Equal(equips ? [icon] : [], equipped);
        // Moved or not, the icon must end under the parent it started from.
        Assert.Equal(root.Placement, icon.Placement.Parent);
        Assert.False(icon.isMoving);
        Engine.TakeErrors();
    }

    [Fact]
    public void A_painting_that_the_backdrop_refuses_leaves_the_list_free_for_the_next_tap()
    {
        var (manager, display) = Home();
        Assert.NotNull(manager.backgroundController);
        var painting = new BgIconVirtualCell { stageModelInfo = new DressStageModelInfo(new DressStageModelMasterResponseData { resource_id = "" }) };
        display.OnBgIconClick(painting);
        // No frame is stepped after the click, so the list must be free as soon as the refused
        // change returns; left busy, it would not take the next tap.
        Assert.False(display._bgChangeUIManager.isBusy);
    }
    [Fact]
    public void The_backdrop_list_drags_from_the_screens_left_edge_over_its_panel_and_shows_its_cells_on_the_strip()
    {
        var (_, display) = Home();
        var list = display._bgChangeUIManager;
        list.Open();
        Engine.Step(2);
        var area = list._dragArea;
        var panel = area.Owner.Get<Panel>()!.ScreenRect;
        // The screen is 640 units wide and centred on 0, so its left edge lies at -320. The drag
        // area is as wide as the panel, while the view area spans the full 640.
        Assert.Equal(new Rect(-320, panel.Min.Y, panel.Width, panel.Height), area.DragRect);
        Assert.Equal(new Rect(-320, panel.Min.Y, 640, panel.Height), area.ViewRect);
        // The first cell must be in view exactly once, with its centre inside the panel.
        var camera = Assert.Single(area.DragObject.GetRealCellsInView().SelectMany(line => line), cell => cell.VirtualIndex == 0);
        Assert.True(panel.Contains(camera.Owner.Get<Widget>()!.ScreenRect.Center));
    }
}
