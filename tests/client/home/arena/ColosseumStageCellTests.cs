/*
 * Tests the colosseum's floors in two classes, the first on a single row and the second on the
 * whole list. The row tests bind one real cell again and again through Show, as a recycled row
 * would be, and read its icons, lock and layout after each binding. The list tests set the
 * display's colosseum info, then let SetStageCells build the rows and return the index to scroll
 * to. Both take their floors from master data loaded with the world.
 */
using Halden;
using Home.Arena;
using Network;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>A colosseum floor's row: its weak weapons, its lock and what a cleared floor paid.</summary>
public sealed class ColosseumStageCellTests : IDisposable
{
    /// <summary>
    /// Each floor stands for one case: 'one' has a single weapon and a single first reward, 'three'
    /// has several of both, 'two' has no weapon, and 'shut' stays closed until 'two' is cleared.
    /// </summary>
    readonly TestWorld world = new("""
        'area':{'data':[{'area_id':'ring','type':6,'stages':{'NORMAL':['one','three','two','shut']}}]},
        'stage':{'data':[
            {'stage_id':'one','area_id':'ring','name':'One','stamina':1,'weapon_type':[2],'mode':{'type':'QUEST'},'first_time_rewards':{'normal':{'quartz':[{'quantity':10}]}}},
            {'stage_id':'three','area_id':'ring','name':'Three','stamina':3,'weapon_type':[2,0,3],'mode':{'type':'QUEST'},
             'first_time_rewards':{'normal':{'quartz':[{'quantity':10}],'item':[{'item_id':'tea','quantity':1}]}}},
            {'stage_id':'two','area_id':'ring','name':'Two','stamina':2,'mode':{'type':'QUEST'}},
            {'stage_id':'shut','area_id':'ring','name':'Shut','stamina':2,'weapon_type':[2,0],'mode':{'type':'QUEST'},'conditions':{'stage_cleared':[{'stage_id':'two'}]}}]}
        """);

    readonly ColosseumStageRealCell cell;
    readonly List<string> tapped = [];

    public ColosseumStageCellTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = InputManager.Instance;
        // Only 'one' and 'three' are recorded as completed. 'two' has no record, which makes it
        // new and keeps 'shut' closed.
        Read("'userStage':{'stages':[{'stage_id':'one','time':{'create':1,'update':2,'complete':3}},{'stage_id':'three','time':{'create':1,'update':2,'complete':3}}]}");
        // Both callbacks write to the same list under different prefixes, so a tap that reached
        // the info handler instead would show.
        cell = ColosseumStageRealCell.Create(Templates.Find(ColosseumStageRealCell.PREFAB_PATH),
            item => tapped.Add("cell " + item.stage.stageId), item => tapped.Add("info " + item.stage.stageId));
        cell.Owner.Placement.SetParent(root.Owner.Placement, false);
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Binds the one cell to another floor without making a new one, so whatever the last floor
    /// left behind has to be cleared by UpdateCellView.
    /// </summary>
    void Show(string stageId) => cell.UpdateCellView(new ColosseumStageVirtualCell(0, Master.GetStageInfo(stageId)!, User.GetUserStage(stageId), GameEnum.Difficulty.NORMAL));

    [Fact]
    public void Several_weak_weapons_take_turns_and_a_row_rebound_to_one_keeps_it_steady()
    {
        Show("three");
        var shown = new List<string> { cell._weakIcon.SpriteName };
        // Samples ten seconds in steps of 0.1 and notes an icon only when it differs from the last
        // one noted, so the list holds the turns and not their lengths.
        for (int i = 0; i < 100; i++)
        {
            world.Engine.Advance(0.1);
            if (cell._weakIcon.SpriteName != shown[^1])
                shown.Add(cell._weakIcon.SpriteName);
        }
        // The last weapon first, then each in the floor's order, round and round.
        Assert.Equal(["ico_weapon_shotel", "ico_weapon_hammer", "ico_weapon_sword", "ico_weapon_shotel", "ico_weapon_hammer"], shown);

        Show("one");
        // Time enough for a rotation left over from 'three' to change the icon or fade it; a
        // single weapon has no sequence and stays at full alpha.
        world.Engine.Advance(5);
        Assert.Null(cell.weakIconSequence);
        Assert.Equal(("ico_weapon_hammer", 1f), (cell._weakIcon.SpriteName, cell._weakIcon.Alpha));

        Show("two");
        Assert.False(cell._weakIcon.Owner.Active);
        Assert.False(cell._weakCaption.Owner.Active);
    }

    // A cleared floor shows what its first clear paid, when that is one reward; a new one the new tag; a closed one its veil, under
    // which its cost and its weak weapons show all the same, each clear of the plate that tells why it is closed.
    [Theory]
    [InlineData("one", true, false, false)]
    [InlineData("three", false, false, false)]
    [InlineData("two", false, true, false)]
    [InlineData("shut", false, false, true)]
    public void A_row_shows_its_floors_record(string stageId, bool paid, bool isNew, bool locked)
    {
        Show(stageId);
        // 'three' is cleared too, but its first clear paid quartz and an item, so neither the
        // reward nor the clear icon is shown.
        Assert.Equal(paid, cell._thumbBase.Owner.Active);
        Assert.Equal(paid, cell._clearIcon.Owner.Active);
        Assert.Equal(isNew, cell._newIcon.Owner.Active);
        Assert.Equal(locked, cell._lockedScreen.root.Active);
        Assert.Equal(Texts.Of("arena.window.bp_recover.consumption", Master.GetStageInfo(stageId)!.consumptionStamina), cell._cost.Text);
        Assert.True(cell._cost.Owner.Active);
        bool weak = Master.GetStageInfo(stageId)!.weaponTypes.Count > 0;
        Assert.Equal((weak, weak), (cell._weakIcon.Owner.Active, cell._weakCaption.Owner.Active));
        // Lets the layout settle before the rectangles are compared.
        world.Engine.Step();
        // Parts that are switched off are compared as well, so their places have to stay apart
        // whichever of them a floor shows.
        var lines = new List<Widget> { cell._title, cell._cost, cell._weakIcon, cell._weakCaption, cell._thumbBase, cell._detailBtn.Owner.Get<Widget>()! };
        if (locked)
        {
            // The weapons go on taking turns under the veil, as 'shut' has two of them.
            Assert.NotNull(cell.weakIconSequence);
            lines.Add(cell._lockedScreen.lockedBase);
        }
        // Nothing of the row lies over another part of it: the reason's plate, the reward and the info button each stand apart.
        for (int i = 0; i < lines.Count; i++)
            for (int j = i + 1; j < lines.Count; j++)
                Assert.False(lines[i].WorldRect.Overlaps(lines[j].WorldRect), $"{lines[i].Owner.Name} lies over {lines[j].Owner.Name}");
        // A tap passes on an open floor only.
        cell.ClickAction!(cell);
        // The click action is called directly, so it is the handler itself that has to hold back
        // on a closed floor.
        Assert.Equal(locked ? [] : ["cell " + stageId], tapped);
    }
}

/// <summary>The colosseum's floor list: the last floor of the status on top, and the floor it scrolls to.</summary>
public sealed class ColosseumStageListTests : IDisposable
{
    /// <summary>
    /// No floor is recorded as cleared, so 'a' and 'b' are open and 'c', which waits for 'b', is
    /// closed.
    /// </summary>
    readonly TestWorld world = new("""
        'area':{'data':[{'area_id':'ring','type':6,'stages':{'NORMAL':['a','b','c']}}]},
        'stage':{'data':[
            {'stage_id':'a','area_id':'ring','name':'A','mode':{'type':'QUEST'}},
            {'stage_id':'b','area_id':'ring','name':'B','mode':{'type':'QUEST'}},
            {'stage_id':'c','area_id':'ring','name':'C','mode':{'type':'QUEST'},'conditions':{'stage_cleared':[{'stage_id':'b'}]}}]}
        """);

    readonly ColosseumSettingDisplay display;

    public ColosseumStageListTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<global::Home.HomeSceneManager>();
        display = Templates.Instantiate<ColosseumSettingDisplay>(global::Home.HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ColosseumSettingDisplay), manager.Placement);
        world.Engine.Step(2);
        ulong now = Now;
        // The day's window runs from an hour before now to an hour after, in milliseconds, so the
        // floors count as open for the day unless a test replaces this info.
        display.colosseumInfo = new ColosseumInfo(Parse<Zuna.Api.ColosseumGetResponseDto>(
            $"'stage_list':['a','b','c'],'term':{{'daily_start':{now - 3_600_000},'daily_end':{now + 3_600_000}}}"));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Handed over in the status's order, first floor first; turning it round is left to
    /// SetStageCells.
    /// </summary>
    List<StageInfo> Stages => [.. new[] { "a", "b", "c" }.Select(id => Master.GetStageInfo(id)!)];

    [Fact]
    public void The_last_floor_stands_on_top_and_the_list_scrolls_to_the_first_open_one_or_to_the_floor_chosen_before()
    {
        // The returned focus is an index into the turned list: 'c' at 0 is closed, so the first
        // open floor from the top is 'b' at 1.
        int focus = display.stage.SetStageCells(Stages);
        Assert.Equal(["c", "b", "a"], display.stage.VirtualStages.Cast<ColosseumStageVirtualCell>().Select(item => item.stage.stageId));
        Assert.Equal(1, focus);

        // A floor chosen before wins over the first open one, even when it is closed as 'c' is
        // here.
        display.selectedStageId = "c";
        Assert.Equal(0, display.stage.SetStageCells(Stages));
    }

    [Fact]
    public void Outside_the_days_window_no_floor_is_listed()
    {
        // The window now ended an hour ago. The same three floors are passed in, yet the result is
        // -1 and no rows, so a caller has to check the index before scrolling to it.
        ulong now = Now;
        display.colosseumInfo = new ColosseumInfo(Parse<Zuna.Api.ColosseumGetResponseDto>(
            $"'stage_list':['a','b','c'],'term':{{'daily_start':{now - 7_200_000},'daily_end':{now - 3_600_000}}}"));
        Assert.Equal(-1, display.stage.SetStageCells(Stages));
        Assert.Empty(display.stage.VirtualStages);
    }
}
