/*
 * Checks how the quest selection screens order, filter and draw areas, stages, supporters and
 * decks. The list tests hand master data to static methods such as ListAreas, ListStages and
 * OrderForStage and compare ids and a starting index. The row tests put an InterfaceRoot on a 640
 * by 1138 screen, instantiate a real cell from its prefab, feed it a virtual cell through
 * UpdateCellView and read the resulting widgets. Master is reached statically, so a test that uses
 * it builds its TestWorld first and holds it until the end. Several row tests update one cell
 * twice, because a reused row must drop what the former entry left on it.
 */
using GameEnum;
using Halden;
using Home;
using Home.Quest;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class QuestSelectPanelTests
{
    /// <summary>
    /// Three clicks are sent and one may count: the first finds the tab inactive and the panel at
    /// rest, the second finds the tab active, the third finds it inactive again but the panel busy.
    /// </summary>
    [Fact]
    public void AnAreaTabTakesAClickOnlyWhileInactiveAndTheAreaListIsAtRest()
    {
        using var world = new TestWorld();
        var panel = new QuestAreaContent();
        var tab = QuestAreaTab.Create(panel, "Weekly");
        // The engine runs for a moment before the first click, so the tab is used as it stands
        // after its first updates and not straight from Create.
        world.Engine.Advance(0.1);
        int clicks = 0;
        tab.callback = () => clicks++;
        // Calls the listener's Clicked delegate directly, with no pointer or hit test involved, so
        // the tab's own handler has to do the refusing. The delegate is read anew at each call,
        // and a missing handler would throw here instead of passing as a refused click.
        void Click() => Lumivane.Engine.Widgets.PointerListener.On(tab.button.Owner).Clicked!(tab.button.Owner);

        Click();
        // SetStatus changes both the look and the answer to clicks. The sprite is compared while
        // the tab is active and again at the end, so depth and picture must also go back when the
        // status does.
        tab.SetStatus(true);
        Assert.Equal((QuestAreaTab.DEPTH_ACTIVE, QuestAreaTab.TAB_ACTIVE), (tab.sprite.Depth, tab.sprite.SpriteName));
        Click();
        tab.SetStatus(false);
        // Set only after the tab is inactive again, so that busy is the one thing left that can
        // stop the third click.
        panel.busy = true;
        Click();

        Assert.Equal(1, clicks);
        Assert.Equal((QuestAreaTab.DEPTH_INACTIVE, QuestAreaTab.TAB_INACTIVE), (tab.sprite.Depth, tab.sprite.SpriteName));
    }

    // Areas in master order: an open area whose stages lock one another, one locked behind its last stage, the same hiding its
    // lock, an open daily event area whose only stage is locked, and first of all an open area that hides its locked stages.
    static TestWorld World() => new("""
        'area':{'data':[
            {'area_id':'open','type':0,'sequence':1,'stages':{'NORMAL':['o1','o2','o3']}},
            {'area_id':'locked','type':0,'sequence':2,'conditions':{'stage_cleared':[{'stage_id':'o3'}]}},
            {'area_id':'hidden','type':0,'sequence':3,'is_hide_lock':true,'conditions':{'stage_cleared':[{'stage_id':'o3'}]}},
            {'area_id':'daily','type':1,'sequence':4,'event_option':{'display_type':1},'stages':{'NORMAL':['d1']}},
            {'area_id':'shut','type':0,'sequence':0,'is_hide_lock':true,'stages':{'NORMAL':['h1','h2']}}]},
        'stage':{'data':[
            {'stage_id':'o1','area_id':'open','sequence':1,'mode':{'type':'QUEST'}},
            {'stage_id':'o2','area_id':'open','sequence':2,'sub_title':'The Long Night on the Hill of Lanterns','mode':{'type':'QUEST'},'conditions':{'stage_cleared':[{'stage_id':'o1'}]}},
            {'stage_id':'o3','area_id':'open','sequence':3,'sub_title':'The Long Night on the Hill of Lanterns','mode':{'type':'QUEST'},'conditions':{'stage_cleared':[{'stage_id':'o2'}]}},
            {'stage_id':'s1','area_id':'open','sequence':4,'mode':{'type':'STORY'},'conditions':{'stage_cleared':[{'stage_id':'o3'}]}},
            {'stage_id':'d1','area_id':'daily','sequence':1,'mode':{'type':'QUEST'},'conditions':{'stage_cleared':[{'stage_id':'o3'}]}},
            {'stage_id':'h1','area_id':'shut','sequence':1,'mode':{'type':'QUEST'}},
            {'stage_id':'h2','area_id':'shut','sequence':2,'mode':{'type':'QUEST'},'conditions':{'stage_cleared':[{'stage_id':'h1'}]}}]},
        'card':{'data':[
            {'card_id':'red','character_id':'ann','attribute':0,'card_parameter_id':'p'},
            {'card_id':'blue','character_id':'bea','attribute':1,'card_parameter_id':'p'},
            {'card_id':'green','character_id':'cid','attribute':2,'card_parameter_id':'p'},
            {'card_id':'mixed','character_id':'dee','attribute':5,'card_parameter_id':'p'}]}
        """);

    [Theory]
    [InlineData(AreaType.NORMAL, "locked open shut", 1)]
    [InlineData(AreaType.EVENT, "open shut", 0)]
    public void AnAreaListRunsNewestFirstListsLocksThatShowAndScrollsToTheNewestOpenArea(AreaType list, string expected, int index)
    {
        // No stage is cleared in this world, so o1 and h1 are the only stages without an unmet
        // condition. Everything that waits for o3, namely the areas locked and hidden and the
        // stages s1 and d1, is therefore locked.
        using var world = World();
        // Both lists get the same areas of both types, so the difference comes from the list
        // argument alone. By falling sequence the NORMAL list gives locked (2), open (1), shut
        // (0), and hidden (3) is dropped for its hide flag. The EVENT list drops locked as well.
        // The area daily (4) is missing from both, its only stage being locked.
        var (areas, first) = QuestAreaContent.ListAreas(Master.GetAreas([AreaType.NORMAL, AreaType.EVENT]), list);

        Assert.Equal(expected, string.Join(' ', areas.Select(area => area.areaId)));
        // The index counts in the list as returned, not in master order: in "locked open shut" the
        // newest open area is at 1, and in "open shut" at 0.
        Assert.Equal(index, first);
    }

    [Fact]
    public void AStageListShowsLockedStagesUnlessItsAreaHidesThem()
    {
        using var world = World();
        // The area lists o1, o2 and o3 in its stages, so s1 stays out although its own row names
        // the same area. Newest comes first, which puts o1, the only open stage, at index 2.
        var (open, first) = QuestStageContent.ListStages(Master.GetStages("open", Difficulty.NORMAL));
        Assert.Equal(["o3", "o2", "o1"], open.Select(stage => stage.stageId));
        Assert.Equal(2, first);

        // Stage h2 waits for h1 and is left out because its area has is_hide_lock. The rule is
        // thus taken from the area, as the stage row carries no such flag. The index falls to 0,
        // since h1 is all that remains.
        var (shut, shutFirst) = QuestStageContent.ListStages(Master.GetStages("shut", Difficulty.NORMAL));
        Assert.Equal(["h1"], shut.Select(stage => stage.stageId));
        Assert.Equal(0, shutFirst);
    }

    // A locked row's reason lies on a plate sized to it whose ends fade out: beside the longest reason, the cost, a stamina cost or a
    // story's word in the story's own row, stays clear of it.
    [Theory]
    [InlineData("o3", false)]
    [InlineData("s1", true)]
    public void ALockedStageRowLeavesItsCostWholeBesideTheReason(string stageId, bool story)
    {
        // Both cases are locked in a fresh world: o3 waits for o2, and s1 waits for o3. The long
        // sub_title of o2 and o3 makes the reason wide, which is the hard case for the space left
        // to the cost.
        using var world = World();
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<QuestSelectStageRealCell>(QuestSelectStageRealCell.PREFAB_PATH, root.Owner.Placement);

        cell.UpdateCellView(new QuestSelectStageVirtualCell(0, Master.GetStageInfo(stageId)!, new UserStageInfo(stageId), Difficulty.NORMAL));
        // The rects below are read after the engine has run, so that placement done during updates
        // is included.
        world.Engine.Advance(0.1);

        // The prefab holds a story view and a battle view, and the stage's mode picks which is
        // active. Checking both flags catches a row that shows the right view but leaves the other
        // on.
        Assert.Equal((story, !story), (cell.storyController.Owner.IsActiveInScene, cell.battleController.Owner.IsActiveInScene));
        var plate = (story ? cell.storyController.lockedScreen : cell.battleController.lockedScreen).lockedBase;
        Assert.True(plate.Owner.IsActiveInScene);
        // A story row has no cost field to read, so its word is found by the scene object's name.
        // Single makes the test fail if the prefab has no label named Kind, or more than one.
        var cost = story ? cell.storyController.Owner.GetAllInChildren<Label>().Single(label => label.Owner.Name == "Kind") : cell.battleController.cost;
        // The label's rect can be wider than its text, so its width is replaced by the measured
        // text width. Otherwise empty label space under the plate would count as an overlap.
        var words = cost.ScreenRect with { Width = cost.TextSize.X };
        Assert.False(words.Overlaps(plate.ScreenRect), $"{cost.Text} at {words} runs under the plate at {plate.ScreenRect}");
    }

    // A fight's row is the battle settings' quest view in a place as tall as it, its paper 4 inside: a stage that takes keys stands
    // taller with its key box.
    [Fact]
    public void AQuestStageRowIsTheBattleSettingsQuestView()
    {
        // The key reaches the row in two steps: the stage gives a quantity, and its area names the
        // key item whose name is shown. Stage r2 lies in the same area but has no
        // key_item_quantity, so it shows that the quantity, not the area, decides on the box.
        using var world = new TestWorld("""
            'area':{'data':[{'area_id':'road','type':0,'sequence':1,'key_item_id':'k','stages':{'NORMAL':['r1','r2']}}]},
            'key_item':{'data':[{'key_item_id':'k','name':'Bell key'}]},
            'stage':{'data':[
                {'stage_id':'r1','area_id':'road','sequence':1,'stamina':9,'mode':{'type':'QUEST','appropriate_level':7,'key_item_quantity':2}},
                {'stage_id':'r2','area_id':'road','sequence':2,'mode':{'type':'QUEST','appropriate_level':9},'conditions':{'stage_cleared':[{'stage_id':'r1'}]}}]}
            """);
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<QuestSelectStageRealCell>(QuestSelectStageRealCell.PREFAB_PATH, root.Owner.Placement);
        var view = cell.battleController;

        var keyed = new QuestSelectStageVirtualCell(0, Master.GetStageInfo("r1")!, new UserStageInfo("r1"), Difficulty.NORMAL);
        cell.UpdateCellView(keyed);
        world.Engine.Advance(0.1);
        // The virtual cell states the height the list reserves, and the real cell's root must
        // match it or neighbouring rows would overlap or gape. The view inside is 168 high with
        // its key box.
        Assert.Equal((keyed.CellSize.Y, 168f), (cell.rootCell.Height, (float)view.rootWidget.Height));
        // The paper is inset by 4 at top and bottom: 168 - 2 × 4 = 160 here, and 132 - 2 × 4 = 124
        // for the row without keys.
        Assert.Equal(160, view.bgWidget.Height);
        Assert.True(view.keyBox!.Owner.IsActiveInScene);
        Assert.Equal(("Bell key", "Stamina 9"), (view.keyItemName.Text, view.cost.Text));

        // The same cell is drawn again, so the view must shrink from 168 to 132 and hide the box
        // it has just shown. Stage r2 also waits for r1, which brings up the lock plate.
        cell.UpdateCellView(new QuestSelectStageVirtualCell(1, Master.GetStageInfo("r2")!, new UserStageInfo("r2"), Difficulty.NORMAL));
        world.Engine.Advance(0.1);
        Assert.Equal((132, 124), (view.rootWidget.Height, view.bgWidget.Height));
        Assert.False(view.keyBox.Owner.IsActiveInScene);
        Assert.True(view.lockedScreen.lockedBase.Owner.IsActiveInScene);
    }

    // A stage that names suited weapons shows them after its stamina: its cost pushes the caption along rather
    // than running under it, the icons keep clear of the caption, and the last icon keeps clear of the reward; a row drawn again
    // for another stage places them anew.
    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    [InlineData(140)]
    public void AStageRowsWeaponsStandClearOfItsStaminaAndOfItsReward(int stamina)
    {
        // The stamina is put in by replacing COST, which leaves the JSON braces as they are. The
        // values 5, 14 and 140 give one, two and three digits, so the caption is tried beside
        // costs of different widths.
        using var world = new TestWorld("""
            'area':{'data':[{'area_id':'lake','type':0,'sequence':1,'stages':{'NORMAL':['l1','l2']}}]},
            'stage':{'data':[
                {'stage_id':'l1','area_id':'lake','sequence':1,'stamina':COST,'weapon_type':[0,3,2],'mode':{'type':'QUEST'},'first_time_rewards':{'normal':{'quartz':[{'quantity':5}]}}},
                {'stage_id':'l2','area_id':'lake','sequence':2,'stamina':3,'weapon_type':[0],'mode':{'type':'QUEST'}}]}
            """.Replace("COST", stamina.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<QuestSelectStageRealCell>(QuestSelectStageRealCell.PREFAB_PATH, root.Owner.Placement);
        var view = cell.battleController;
        // Measures the words and not the label's full rect, for the same reason as in the locked
        // row test: unused label width must not count as a collision.
        static Rect Words(Label label) => label.ScreenRect with { Width = label.TextSize.X };

        cell.UpdateCellView(new QuestSelectStageVirtualCell(0, Master.GetStageInfo("l1")!, new UserStageInfo("l1"), Difficulty.NORMAL));
        world.Engine.Advance(0.1);
        Assert.True(view.weaponLabel.Owner.IsActiveInScene);
        Assert.False(Words(view.cost).Overlaps(Words(view.weaponLabel)), $"{view.cost.Text} at {Words(view.cost)} runs under the caption at {Words(view.weaponLabel)}");
        Assert.False(Words(view.weaponLabel).Overlaps(view.weaponIcon[0].ScreenRect), $"the caption at {Words(view.weaponLabel)} runs under the first weapon");
        // Stage l1 names three weapons, so index 2 is its last icon. The comparison is strict, so
        // an icon that just touches the reward's left edge fails too.
        Assert.True(view.weaponIcon[2].ScreenRect.Max.X < view.thumbBase.ScreenRect.Min.X, "the last weapon runs under the reward");

        // Stage l2 has a cost of 3 and one weapon. Coming after l1, and after a cost of up to 140,
        // it shows that the caption and first icon still clear the words once the row has been
        // laid out for a different width.
        cell.UpdateCellView(new QuestSelectStageVirtualCell(1, Master.GetStageInfo("l2")!, new UserStageInfo("l2"), Difficulty.NORMAL));
        world.Engine.Advance(0.1);
        Assert.False(Words(view.cost).Overlaps(Words(view.weaponLabel)));
        Assert.False(Words(view.weaponLabel).Overlaps(view.weaponIcon[0].ScreenRect));
    }

    // A returning event's picture is an old print in its row; a row redrawn for another area takes that area's look.
    [Fact]
    public void AReturningEventsAreaRowShowsItsPictureAsAnOldPrint()
    {
        using var world = new TestWorld("""
            'area':{'data':[
                {'area_id':'kites','type':1,'sequence':1,'event_option':{'display_type':3}},
                {'area_id':'road','type':0,'sequence':2}]}
            """);
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<QuestSelectAreaRealCell>(QuestSelectAreaRealCell.PREFAB_PATH, root.Owner.Placement);
        // Redraws the one shared cell and reads its material at once, without running the engine,
        // so UpdateCellView must have set it by the time it returns.
        Material? Drawn(string areaId)
        {
            cell.UpdateCellView(new QuestSelectAreaVirtualCell(0, Master.GetAreaInfo(areaId)!));
            return cell.container.backGroundTex.texture.Material;
        }

        Assert.Equal(AreaPictureMaterials.AGED_SHADER, Drawn("kites")?.Shader?.Name);
        // Must come after the kites call: only a cell that has already taken the aged material can
        // show that a plain area clears it back to null.
        Assert.Null(Drawn("road"));
    }

    // An event row's words read light on their night strip; a main row's and a stage row's first-clear reward, shown whenever the
    // stage has one (also once it is won), open their detail when held.
    [Fact]
    public void RowWordsAndRewardsTakeTheirStylesAndTheRewardsOpenTheirDetail()
    {
        // The two areas are opposites: fair has a description and no stages, road has a rewarded
        // stage and no description. Within road, r1 has no reward and r2 has one, so both the area
        // row and the stage row can be seen with and without it.
        using var world = new TestWorld("""
            'area':{'data':[
                {'area_id':'fair','type':1,'sequence':1,'event_option':{'display_type':1,'description':'Tokens buy prizes.'}},
                {'area_id':'road','type':0,'sequence':2,'stages':{'NORMAL':['r1','r2']}}]},
            'stage':{'data':[
                {'stage_id':'r1','area_id':'road','sequence':1,'mode':{'type':'QUEST'}},
                {'stage_id':'r2','area_id':'road','sequence':2,'mode':{'type':'QUEST'},'first_time_rewards':{'normal':{'quartz':[{'quantity':5}]}}}]}
            """);
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var area = Templates.Instantiate<QuestSelectAreaRealCell>(QuestSelectAreaRealCell.PREFAB_PATH, root.Owner.Placement);
        var box = area.container;

        area.UpdateCellView(new QuestSelectAreaVirtualCell(0, Master.GetAreaInfo("fair")!));
        Assert.True(box.bottomCenterBase.Owner.IsActiveInScene);
        Assert.Equal(("Tokens buy prizes.", Color.White, TextEffect.None), (box.bottomCenterLabel.Text, box.bottomCenterLabel.Color, box.bottomCenterLabel.Effect));
        Assert.False(box.thumbBase.Owner.Active);

        // The same cell goes from event to main area, so the strip has to be switched off and the
        // reward on. The area has no reward of its own in the table; it comes from its stage r2.
        area.UpdateCellView(new QuestSelectAreaVirtualCell(1, Master.GetAreaInfo("road")!));
        Assert.False(box.bottomCenterBase.Owner.Active);
        Assert.True(box.thumbBase.Owner.Active);
        // Looked up only now, after the update that shows the reward. The hold needs both flags
        // below: the thumbnail must allow the detail window and its button must have a long press
        // action.
        var areaReward = box.thumbBase.Owner.GetInChildren<ZunaThumbnailController>()!;
        Assert.True(areaReward.isShowDetailWindow);
        Assert.True(areaReward.button.hasLongPressAction);

        var stage = Templates.Instantiate<QuestSelectStageRealCell>(QuestSelectStageRealCell.PREFAB_PATH, root.Owner.Placement);
        var won = new UserStageInfo("r2");
        won.SetStatus(1, 2, 2);
        // Guards the setup: if these counts stopped meaning a cleared stage, the reward check
        // below would no longer cover a stage already won.
        Assert.Equal(UserStageStatusType.CLEAR, won.status);
        stage.UpdateCellView(new QuestSelectStageVirtualCell(0, Master.GetStageInfo("r2")!, won, Difficulty.NORMAL));
        var rewardBase = stage.battleController.thumbBase;
        Assert.True(rewardBase.Owner.Active);
        var stageReward = rewardBase.Owner.GetInChildren<ZunaThumbnailController>()!;
        // The thumbnail takes the depth of the base it sits on, so it is sorted with the row's
        // reward place and not at some depth of its own.
        Assert.Equal((rewardBase.Depth, true), (stageReward.Owner.Get<Widget>()!.Depth, stageReward.isShowDetailWindow));
        Assert.True(stageReward.button.hasLongPressAction);
        stage.UpdateCellView(new QuestSelectStageVirtualCell(1, Master.GetStageInfo("r1")!, new UserStageInfo("r1"), Difficulty.NORMAL));
        Assert.False(rewardBase.Owner.Active);
    }

    // On a green stage red is strong and blue weak: strong first, then neutral, then weak; within each, rank and then the visit.
    [Theory]
    [InlineData(new[] { 2 }, "red50 green80new green80old blue99")]
    [InlineData(new int[0], "blue99 green80new green80old red50")]
    public void SupportersStrongAgainstTheStageComeFirstAndTheWeakLast(int[] stageAttributes, string expected)
    {
        // The world is needed for its card table, which gives each supporter's card its attribute:
        // red 0, blue 1, green 2.
        using var world = World();
        var stage = new StageInfo(Parse<StageMasterResponseData>($"'stage_id':'x','mode':{{'type':'QUEST'}},'attribute':[{string.Join(',', stageAttributes)}]"));
        // The order given is wrong on purpose. The older green visit (10) stands before the newer
        // (20), so a sort that merely kept ties in place would fail. For a green stage red50 leads
        // despite the lowest rank and blue99 ends last despite the highest; with no stage
        // attribute all are neutral and rank alone puts 99 first and 50 last.
        List<SupporterInfo> offered =
        [
            Supporter("green80old", "green", 80, 10), Supporter("blue99", "blue", 99, 5),
            Supporter("red50", "red", 50, 1), Supporter("green80new", "green", 80, 20),
        ];

        var sorted = QuestSupportContent.OrderForStage(offered, stage);

        Assert.Equal(expected, string.Join(' ', sorted.Select(supporter => supporter.user.userId)));
    }

    // A supporter's card opens its detail on the thumbnail button's own hold and a skill on its short one; a row whose main card is
    // of mixed attributes, which the attribute colours leave out, takes the grey of no attribute.
    [Theory]
    [InlineData("green")]
    [InlineData("mixed")]
    public void ASupporterRowHoldsItsCardForTheButtonsSecondAndTintsByItsCard(string card)
    {
        using var world = World();
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = Templates.Instantiate<QuestSelectSupportRealCell>(QuestSelectSupportRealCell.PREFAB_PATH, root.Owner.Placement);

        cell.UpdateCellView(new QuestSelectSupportVirtualCell(0, Supporter("one", card, 10, 1)));
        world.Engine.Advance(0.1);

        var colour = card == "mixed" ? GameDefine.UNDEFINED_ATTRIBUTE_COLOR : GameDefine.ATTRIBUTE_COLOR[GameEnum.Attribute.GREEN];
        // The expected colour borrows each widget's own alpha, so only red, green and blue are
        // compared and widgets may keep different transparency.
        Assert.All(cell.changeColorWidgets, widget => Assert.Equal(colour with { A = widget.Color.A }, widget.Color));
        // The search includes inactive objects, so a leftover second thumbnail under the card's
        // parent fails the test even when hidden.
        var thumb = Assert.Single(cell.CardThumbParent.GetAllInChildren<ZunaThumbnailController>(true));
        Assert.Equal(ZunaButtonBase.DEFAULT_LONG_PRESS_THRESHOLD_TIME, thumb.button.longPressThresholdTime);
        Assert.All(cell.skillParents.SelectMany(parent => parent.GetAllInChildren<ZunaThumbnailController>(true)),
            skill => Assert.Equal(GameDefine.SKILL_ICON_LONG_PRESS_TIME, skill.button.longPressThresholdTime));
    }

    /// <summary>
    /// The second argument is the last deck, where paging wraps. LEFT goes forward, so DECK1 gives
    /// DECK2 and DECK6 gives DECK1; RIGHT goes back, so DECK1 gives DECK6 and DECK2 gives DECK1.
    /// </summary>
    [Fact]
    public void DecksPageRoundTheLastAndTheFirst()
    {
        Assert.Equal(
            [DeckType.DECK2, DeckType.DECK1, DeckType.DECK6, DeckType.DECK1],
            [DeckPanelParts.Flicked(DeckType.DECK1, DeckType.DECK6, InputManager.Direction.LEFT),
             DeckPanelParts.Flicked(DeckType.DECK6, DeckType.DECK6, InputManager.Direction.LEFT),
             DeckPanelParts.Flicked(DeckType.DECK1, DeckType.DECK6, InputManager.Direction.RIGHT),
             DeckPanelParts.Flicked(DeckType.DECK2, DeckType.DECK6, InputManager.Direction.RIGHT)]);
    }

    /// <summary>
    /// Builds a supporter from response text as the server data is read, with the outer braces left
    /// off as Parse takes it. Doubled braces are literal ones in the interpolated string. The card
    /// should be an id from World's card table, since ordering and tint depend on its attribute; a
    /// larger access means a later visit.
    /// </summary>
    static SupporterInfo Supporter(string id, string card, int rank, ulong access) =>
        new(Parse<SupporterListSupportersResponseData>($"'user_id':'{id}','rank':{rank},'access':{access},'card':{{'main':{{'card_id':'{card}','level':1}}}}"));
}
