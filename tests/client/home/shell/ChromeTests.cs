using Halden;
using Home;
using Type = Home.HomeSceneManager.BackgroundType;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

public sealed class ChromeTests : IDisposable
{
    readonly TestWorld world = new();
    readonly HomeSceneManager manager;
    readonly HomeUIController ui;

    public ChromeTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        ui = HomeUIController.Build(manager);
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_menu_offers_seventeen_entries_in_its_shortened_cell_and_caps_its_badges()
    {
        var cell = HomeMenuRealCell.Create(manager.Owner);
        Assert.Equal(695, cell.height);
        Assert.Equal(17, cell.buttons.Count(button => button.Owner.Active));
        Assert.False(cell.inviteButton.Owner.Active);
        Assert.False(cell.serialButton.Owner.Active);

        cell.UpdateNoti(new Dictionary<HomeMenuController.NotiType, int> { [HomeMenuController.NotiType.GIFT] = 100 });
        Assert.Equal("99+", cell.giftBoxNotiLabel.Text);
        Assert.True(cell.giftBoxNotiBase.Owner.Active);
        Assert.False(cell.friendNotiBase.Owner.Active);
    }

    [Fact]
    public void The_menu_closes_at_a_switch_and_gives_the_display_its_input_back()
    {
        bool? input = null;
        ui.menu.EnableDisplayAction = enable => input = enable;
        ui.menu.CreateMenu();
        world.Engine.Advance(1);
        Assert.False(input);
        Assert.NotNull(ui.menu.window);

        ui.menu.OnChangeDisplay(State.MY_PAGE);
        world.Engine.Advance(1);
        Assert.Null(ui.menu.window);
        Assert.True(input);
    }

    [Fact]
    public void A_display_without_a_title_hides_the_plate_only_when_the_last_one_had_one()
    {
        var title = ui.title;
        title.ChangeTitle(title.ReserveChangeTitle(State.NONE, State.MISSION, null));
        Assert.True(title.rootWidget.Owner.Active);
        Assert.Equal(Localize.Get("ui.header_title.mission"), title.titleText.Text);

        Assert.Null(title.ReserveChangeTitle(State.MISSION, State.TUTORIAL, null));
        Assert.False(title.rootWidget.Owner.Active);
        title.ChangeTitle(null);
        Assert.False(title.rootWidget.Owner.Active);
    }

    [Fact]
    public void The_help_button_stands_higher_without_the_header_and_hides_where_there_is_no_help()
    {
        ui.help.Setup("mission_help", enableHeaderHeight: false);
        Assert.Equal(DisplayHelpController.DISABLE_HEADER_HEIGHT, ui.help.helpModule.Placement.LocalPosition.Y);
        Assert.True(ui.help.helpModule.Owner.Active);

        ui.help.Setup(State.SHOP);
        Assert.False(ui.help.helpModule.Owner.Active);
        Assert.Equal("mission_help", ui.help.currentPath);
    }

    [Theory]
    [InlineData(Type.CARD, "img_bg_ui-member")]
    [InlineData(Type.PREMIUM_GIFT, "img_bg_premiumgift_01")]
    [InlineData((Type)10, "img_bg_ui-setting")]
    [InlineData(Type.ATTACK_SP, "img_bg_ui-setting")]
    [InlineData(Type.COMMON, "img_bg_ui-setting")]
    public void Each_background_type_names_its_picture(Type type, string picture) =>
        Assert.Equal(picture, HomeBackgroundController.Get2DBackgroundName(type));

    [Fact]
    public void The_same_background_twice_loads_nothing_unless_a_screen_changed_it_or_it_is_forced()
    {
        var background = ui.background;
        background.ChangeBackGround(Type.QUEST, false);
        Assert.Equal("img_bg_ui-quest", background.currentPicture);
        Assert.True(background._background2d.IsEnabled);
        Assert.False(background._background3d.IsEnabled);

        Assert.False(background.SetTexture2D("img_bg_ui-quest"));
        background.ChangeBackGround(Type.HOME3D, false);
        Assert.True(background._background3d.IsEnabled);
        Assert.False(background._background2d.IsEnabled);

        background.Change2DTexture("img_bg_ui-shop");
        background.ChangeBackGround(Type.HOME3D, false);
        Assert.False(background._background2d.IsEnabled);
    }
}
