using Halden;
using Home;
using Home.Dressing;
using Lumivane.Client.Tests.Net;
using Lumivane.Protocol;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The dressing room in the home, asked to dress a keeper whom the player has never met.</summary>
public sealed class DressingVisitTests : NetTest
{
    (HomeSceneManager Manager, DressingDisplay Display) Home()
    {
        GameScreen.Resize(640, 1138);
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
        Assert.True(manager.SwitchDisplayBlack(State.CHARACTER_DETAIL, new DressingDisplayParameter { selectedCharacterId = "nobody" }));
        Engine.StepUntil(() => manager.HasSwitchAfterChange, 10);
        Assert.False(Loading.SceneLoadingManager.isShowing);
        Assert.False(display.isReady);
        Assert.Contains(Engine.TakeErrors(), error => error.Contains("キャラクター情報取得失敗.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_painting_that_the_backdrop_refuses_leaves_the_list_free_for_the_next_tap()
    {
        var (manager, display) = Home();
        Assert.NotNull(manager.backgroundController);
        var painting = new BgIconVirtualCell { stageModelInfo = new DressStageModelInfo(new DressStageModelMasterResponseData { resource_id = "" }) };
        display.OnBgIconClick(painting);
        Assert.False(display._bgChangeUIManager.isBusy);
    }
}
