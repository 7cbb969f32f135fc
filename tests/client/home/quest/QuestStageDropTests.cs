using GameEnum;
using Halden;
using Home.Quest;
using Network;
using Zuna.Api;
using static Home.Quest.QuestStageDifficultySwitcher;

namespace Lumivane.Client.Tests.Home;

/// <summary>The stage list's drop window rows and its difficulty row.</summary>
public sealed class QuestStageDropTests : IDisposable
{
    const string Tables = """
        'item':{'data':[{'item_id':'a'},{'item_id':'b'},{'item_id':'c'},{'item_id':'d'},{'item_id':'e'},{'item_id':'f'},{'item_id':'g'},{'item_id':'h'},{'item_id':'i'}]},
        'area':{'data':[{'area_id':'x','type':0,'sequence':1,'stages':{'NORMAL':['n1','n2'],'HARD':['h1']}}]},
        'stage':{'data':[
            {'stage_id':'n1','area_id':'x','sequence':1,'name':'Ford','mode':{'type':'QUEST'}},
            {'stage_id':'n2','area_id':'x','sequence':2,'mode':{'type':'QUEST'}},
            {'stage_id':'h1','area_id':'x','sequence':1,'difficulty':1,'mode':{'type':'QUEST'}}]}
        """;

    readonly TestWorld world = new(Tables);
    readonly InterfaceRoot root;

    public QuestStageDropTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    static QuestStageDropInfo Drops(int count) => new(new QuestGetDropRewardsListListResponseData
    {
        stage_id = "n1",
        drop_rewards = TestWorld.Parse<RewardDto>(
            $"'normal':{{'item':[{string.Join(',', "abcdefghi"[..count].Select(id => $"{{'item_id':'{id}','quantity':1}}"))}]}}"),
    });

    [Theory]
    [InlineData(0, 208, 194, false, 0)]
    [InlineData(4, 208, 194, false, 4)]
    [InlineData(5, 328, 316, true, 5)]
    [InlineData(9, 328, 316, true, 8)]
    public void A_row_takes_a_second_line_past_four_rewards_and_fills_its_eight_places_in_order(
        int rewards, int rowHeight, int moduleHeight, bool secondLine, int thumbs)
    {
        var info = Drops(rewards);
        var item = new QuestStageDropVirtualCell(0, info);
        var cell = Templates.Instantiate<QuestStageDropReallCell>(QuestStageDropReallCell.PREFAB_PATH, root.Owner.Placement);

        cell.UpdateCellView(item);

        Assert.Equal(rowHeight, item.CellSize.Y);
        Assert.Equal((moduleHeight, moduleHeight), ((int)cell.moduleBase.Height, (int)cell.cellRoot.Height));
        Assert.Equal(secondLine, cell.rewardContainerBottom.Active);
        Assert.Equal("Ford", cell.stageTitle.Text);
        var shown = Enumerable.Range(0, QuestStageDropReallCell.MAX_REWARD_COUNT).Where(i => cell.thumbnails[i].Owner.Active).ToList();
        Assert.Equal(Enumerable.Range(0, thumbs), shown);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(i >= thumbs, cell.thumbnailBaseList[i].Owner.Active));
        // The record keeps the server's rewards whole; the row shows its first eight.
        Assert.Equal(rewards, info.rewardCount);
    }

    [Fact]
    public void An_empty_drop_list_gives_an_empty_window()
    {
        var window = QuestStageDropWindow.Create(root.Owner, []);
        Assert.Empty(window.content.cells);
        var full = QuestStageDropWindow.Create(root.Owner, [Drops(2), Drops(6)]);
        Assert.Equal([208f, 328f], full.content.cells.Select(cell => cell.CellSize.Y));
    }

    static UserAreaDetailInfo Detail(params StageDifficultyStatus[] statuses)
    {
        var detail = new UserAreaDetailInfo("x");
        for (int i = 0; i < statuses.Length; i++)
            detail.status[(Difficulty)i] = statuses[i];
        return detail;
    }

    QuestStageDifficultySwitcher Switcher()
    {
        var host = Theme.Kit.Box(500, 52, "Host");
        host.Placement.SetParent(root.Owner.Placement, keepWorld: false);
        return QuestStageDifficultySwitcher.Build(host);
    }

    const StageDifficultyStatus NOTHING = StageDifficultyStatus.NOTHING, CLOSE = StageDifficultyStatus.CLOSE,
        OPEN = StageDifficultyStatus.OPEN, CLEAR = StageDifficultyStatus.CLEAR;

    public static TheoryData<UserAreaDetailInfo?, string> Rows => new()
    {
        { null, "hidden" },
        { Detail(OPEN, NOTHING, NOTHING), "hidden" },
        { Detail(CLOSE, CLOSE, NOTHING), "hidden" },
        { Detail(OPEN, CLOSE, NOTHING), "263 ACTIVE LOCK" },
        { Detail(CLEAR, OPEN, CLOSE), "384 ACTIVE INACTIVE LOCK" },
        { Detail(CLEAR, CLEAR, OPEN), "384 ACTIVE INACTIVE INACTIVE" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_row_shows_only_for_an_open_area_with_harder_stages_and_locks_what_is_closed(UserAreaDetailInfo? detail, string expected)
    {
        var switcher = Switcher();
        switcher.Setup(detail);

        string shown = !switcher.Owner.Active ? "hidden"
            : string.Join(' ', [switcher.root.RightAnchor.Offset.ToString(System.Globalization.CultureInfo.InvariantCulture),
                .. switcher.buttons.Where(button => button.root.Active).Select(button => button.GetStatus().ToString())]);
        Assert.Equal(expected, shown);
        if (switcher.Owner.Active)
            Assert.Equal(switcher.buttons.Select(button => !button.root.Active || button.GetStatus() != SwitcherStatus.ACTIVE),
                switcher.buttons.Select(button => !button.root.Active || button.enabledCollider));
    }

    [Fact]
    public void A_tap_changes_the_difficulty_only_when_the_owner_agrees_and_a_locked_one_names_what_to_clear()
    {
        var switcher = Switcher();
        world.Engine.Step();
        switcher.Setup(Detail(CLEAR, OPEN, CLOSE));
        List<Difficulty> asked = [];
        bool agree = false;
        switcher.callback = difficulty => { asked.Add(difficulty); return agree; };

        switcher.OnButtonClick(switcher.buttons[1]);
        Assert.Equal([SwitcherStatus.ACTIVE, SwitcherStatus.INACTIVE, SwitcherStatus.LOCK], switcher.buttons.Select(b => b.GetStatus()));

        agree = true;
        switcher.OnButtonClick(switcher.buttons[1]);
        Assert.Equal([SwitcherStatus.INACTIVE, SwitcherStatus.ACTIVE, SwitcherStatus.LOCK], switcher.buttons.Select(b => b.GetStatus()));
        Assert.False(switcher.buttons[1].enabledCollider);

        switcher.OnButtonClick(switcher.buttons[2]);
        Assert.Equal([Difficulty.HARD, Difficulty.HARD], asked);
        Assert.True(switcher.buttons[2].isLock);
        var window = Assert.Single(root.Owner.GetAllInChildren<ZunaCommonWindowBase>(includeInactive: true));
        Assert.Equal(Texts.Of("home.quest_difficulty.unlock_window.title", Texts.Of("home.quest_stage.switcher.extream")),
            window.windowTitle!._titleText.Text);
        Assert.Equal(Texts.Of("home.quest_difficulty.unlock_window.message",
            Texts.Of("home.quest_stage.switcher.expert"), Texts.Of("home.quest_stage.switcher.extream")), window.windowMessage!.Text);
    }
}
