/*
 * Checks which tower TowerHelper opens and how the way to its floors runs through a story.
 * PickTower is tested against four towers whose terms lie differently around the test clock. For
 * the way itself, bare Screen displays are registered in a home scene; the test reads the
 * parameters that the switches hand them and calls the story's end callback itself.
 */
using Halden;
using Home;
using Home.BattleSetting;
using Home.Tower;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

public sealed class TowerHelperTests : IDisposable
{
    // The clock stands at 1907730000000; a day is 86400000. "past" has closed, "result" shows its result, "now" and "next" are
    // challenged, in that order of the master data.
    readonly TestWorld world = new("""
        'tower':{'data':[
            {'tower_id':'past','area_id':'ta','term':{'start':1907000000000,'end':1907100000000,'close':1907200000000}},
            {'tower_id':'result','area_id':'tb','term':{'start':1907500000000,'end':1907700000000,'close':1907800000000}},
            {'tower_id':'now','area_id':'tc','term':{'start':1907700000000,'end':1907800000000,'close':1907900000000}},
            {'tower_id':'next','area_id':'td','term':{'start':1907720000000,'end':1907800000000,'close':1907900000000}}]}
        """);

    readonly HomeSceneManager manager;

    public TowerHelperTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
    }

    public void Dispose() => world.Dispose();

    sealed class Screen : HomeDisplayBase
    {
        /// <summary>
        /// Has to be set before OnStart runs, as Display does in the initializer, because the
        /// screen registers under this value.
        /// </summary>
        public State state;

        protected override void OnStart() => RegisterScene(state);
    }

    Screen Display(State state) =>
        new SceneObject(state.ToString(), manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Screen { state = state });

    /// <summary>
    /// Without an id the master's order decides: "past" closed at 1907200000000 and is skipped, and
    /// "result", ended at 1907700000000 but open until 1907800000000, comes before "now". An id
    /// that does not open gives null and does not fall back to another tower.
    /// </summary>
    [Theory]
    [InlineData(null, "result")]
    [InlineData("now", "now")]
    [InlineData("result", "result")]
    [InlineData("past", null)]
    [InlineData("", null)]
    [InlineData("missing", null)]
    public void A_tower_opens_in_its_challenge_or_its_result_and_without_an_id_the_first_of_the_master_data_does(string? asked, string? opened) =>
        Assert.Equal(opened, TowerHelper.PickTower(asked)?.towerId);

    [Fact]
    public void Nothing_is_asked_of_the_server_for_a_tower_that_does_not_open() =>
        Assert.False(TowerHelper.TrySwitchTowerTop(manager, "past"));

    [Fact]
    public void The_floors_open_with_the_status_handed_over_and_a_story_plays_first_whatever_its_end()
    {
        Display(State.MY_PAGE);
        var story = Display(State.STORY_VIEW);
        var tower = Display(State.TOWER_SETTING);
        // The three screens register in OnStart, so a step has to come before the first switch.
        world.Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        world.Engine.Advance(1);

        // The status names a story, ts1, which is what sends the player to the story view before
        // the floors.
        var status = new TowerGetByTowerIdResponseDto { tower_id = "now", tower_story_id = "ts1", total_rank = 3 };
        TowerHelper._GoTowerStory(manager, status);
        world.Engine.Advance(1);
        Assert.Equal(State.STORY_VIEW, manager.currentState);
        var script = Assert.IsType<ScriptDisplayParameter>(story.Parameter?.parameter);
        Assert.Equal((GameEnum.StoryType.TOWER, "ts1"), (script.Type, script.StoryDataId));

        // A bare Screen plays no script, so the test reports the end. It reports a failure, the
        // harder case: the floors have to open all the same.
        script.OnScriptEnd!(false);
        world.Engine.Advance(1);
        Assert.Equal(State.TOWER_SETTING, manager.currentState);
        var floors = Assert.IsType<BattleSettingParameter>(tower.Parameter?.parameter);
        Assert.Equal((SelectState.STAGE, ReturnType.NONE, "now"), (floors.targetState, floors.returnType, floors.selectData.towerId));
        // The very object handed in arrives at the floors, so its rank and story id are those the
        // caller already had.
        Assert.Same(status, floors.towerDto);
    }
}
