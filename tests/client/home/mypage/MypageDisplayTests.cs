using GameEnum;
using Halden;
using Home;
using Home.Mission;
using Home.Mypage;
using Lumivane.Client.Tests.Net;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home.Mypage;

/// <summary>The my page opened by a mission's way there, against a game server that answers the page's batch.</summary>
public sealed class MypageDisplayTests : NetTest
{
    const string Batch = """
        {"giftCount":{"count":0},"friendCount":{"count":0},"missionCheck":{"list":[]},"missionList":{},"mypageBannerList":{"list":[]},
         "premiumgiftStatus":{"is_hidden":true}}
        """;

    readonly HomeSceneManager manager;
    readonly MypageDisplay display;

    public MypageDisplayTests()
    {
        GameScreen.Resize(640, 1138);
        SetClock("2030-06-15T12:00:00");
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("'character':{'data':[]}")));
        ZunaDataManager.Instance.UpdateSettingMaster(new SettingsMasterResponseDto());
        ClearTutorial();
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display = Lumivane.Engine.Templates.Find(HomeSceneManager.DISPLAY_PREFAB_PATH + nameof(MypageDisplay)).Instantiate(manager.Placement)
            .Get<MypageDisplay>()!;
        Engine.Step(2);
    }

    // The arrows that change the keeper in front come out as she finishes her greeting, while her words may still stand; the first-run
    // lesson's guide speaks in the middle of the screen over the room as she greets and remarks. Her words lie over none of them.
    [Fact]
    public void Her_words_stand_clear_of_the_arrows_and_of_the_guides_balloon()
    {
        static Rect Find(SceneObject root, string name) =>
            root.GetAllInChildren<Widget>(includeInactive: true).Single(widget => widget.Owner.Name == name).ScreenRect;
        // Over the page, as the home puts it over the room: the page may stand aside of the screen until it is shown.
        var guide = TutorialInfoController.Create(display.Owner);
        Engine.Step(2);
        var words = Find(display.Owner, "MessageWindow");
        foreach (var (name, other) in new[] { ("left arrow", Find(display.Owner, "LeftArrow")), ("right arrow", Find(display.Owner, "RightArrow")),
            ("guide's balloon", Find(guide.Owner, "Balloon")) })
            Assert.False(words.Overlaps(other), $"the words at {words} lie over the {name} at {other}");
    }

    [Fact]
    public void A_mission_jump_to_the_stereo_room_without_a_stereo_keeper_in_front_says_it_is_coming_and_leaves_a_page_that_answers()
    {
        Server.Reply(Batch);
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE, new MissionDetailParameter(MissionType.play_vr_lounge)));
        Engine.StepUntil(() => OpenWindow() != null);
        Engine.Advance(1);
        var popup = OpenWindow()!;
        // No favourite stands in front here, so there is none whose stereo set the room could build: the button's own answer.
        Assert.Equal(Texts.Of("mypage.popup.vr"), popup.windowTitle!._titleText.Text);
        Assert.Equal(MypageUIController.COMING_SOON, popup.windowMessage!.Text);

        popup.ButtonList[^1].Click();
        Engine.Advance(1);
        Assert.Null(OpenWindow());
        Assert.Equal(State.MY_PAGE, manager.currentState);
        Assert.True(display.IsDisplayActive());
        Engine.TakeErrors();
    }

    [Fact]
    public void The_ticker_band_stands_over_the_footer_with_no_news_to_run()
    {
        Server.Reply(Batch);
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE, null));
        Engine.StepUntil(() => display.IsDisplayActive());
        var ticker = display.Owner.GetAllInChildren<MypageTicker>(includeInactive: true).Single();
        Assert.Empty(ZunaDataManager.GetMaster()!.GetTickerInfoList());
        Assert.True(ticker.Owner.IsActiveInScene);
        Engine.TakeErrors();
    }

    // A press that hit no widget was handed to a receiver that the page may have set; leaving the page leaves it with none.
    [Fact]
    public void Leaving_the_page_clears_the_receiver_of_presses_that_hit_no_widget()
    {
        Server.Reply(Batch);
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE, null));
        Engine.StepUntil(() => display.IsDisplayActive());
        Lumivane.Engine.Widgets.WidgetInput.FallThrough = display.Owner;

        Assert.True(manager.SwitchDisplayBlack(State.FAVORITE, null));
        Engine.StepUntil(() => manager.currentState == State.FAVORITE);
        Assert.Null(Lumivane.Engine.Widgets.WidgetInput.FallThrough);
        Engine.TakeErrors();
    }

    // A banner whose link names the tower leads to the open tower, by way of the player's standing in it.
    [Fact]
    public void A_tower_banner_asks_for_the_standing_in_the_open_tower()
    {
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[]},
            'tower':{'data':[{'tower_id':'spire','area_id':'ta','term':{'start':1000000000000,'end':3000000000000,'close':3100000000000}}]}
            """)));
        Server.Reply(Batch.Replace("\"mypageBannerList\":{\"list\":[]}",
            "\"mypageBannerList\":{\"list\":[{\"image_path\":\"b.png\",\"link\":{\"category\":6}}]}"));
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE, null));
        Engine.StepUntil(() => display.IsDisplayActive());
        int asked = Server.Requests.Count;

        Server.Reply("""{"towerGetByTowerId":{}}""");
        display.uiController.OnClickBanner(0);
        Engine.StepUntil(() => Server.Requests.Count > asked);
        Assert.Contains("spire", Server.Requests[^1].Json);
        Engine.TakeErrors();
    }

    static ZunaCommonWindowBase? OpenWindow() =>
        Scenes.FindAll<ZunaCommonWindowBase>().FirstOrDefault(window => window.IsAlive && window.panel.Alpha > 0);
}
