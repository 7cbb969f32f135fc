using GameEnum;
using Halden;
using Home;
using Home.Quest;
using static Lumivane.Client.Tests.TestWorld;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>Where the quest selection's shared list lies against the rules that frame it on the area, stage and supporter panels.</summary>
public sealed class QuestSelectListFrameTests : IDisposable
{
    const float Top = 569, Foot = -569;

    // A chapter of the main road and a daily event area, each with one open stage.
    readonly TestWorld world = new("""
        'area':{'data':[
            {'area_id':'road','type':0,'sequence':1,'stages':{'NORMAL':['r1']}},
            {'area_id':'daily','type':1,'sequence':2,'event_option':{'display_type':1},'stages':{'NORMAL':['d1']}}]},
        'stage':{'data':[
            {'stage_id':'r1','area_id':'road','sequence':1,'stamina':5,'mode':{'type':'QUEST'}},
            {'stage_id':'d1','area_id':'daily','sequence':1,'stamina':5,'mode':{'type':'QUEST'}}]}
        """);

    readonly HomeSceneManager manager;
    readonly QuestSelectDisplay host;

    public QuestSelectListFrameTests()
    {
        GameScreen.Resize(640, 1138);
        Read("""
            'userBase':{'rank':10,'stamina':{'current':20,'max':20},'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{}}},
            'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[]}}}
            """);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        host = Templates.Instantiate<QuestSelectDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(QuestSelectDisplay), manager.Placement);
        world.Engine.Step(2);
    }

    public void Dispose()
    {
        var errors = world.Engine.TakeErrors();
        world.Dispose();
        GameScreen.Resize(GameScreen.BaseWidth, GameScreen.BaseHeight);
        Assert.Empty(errors);
    }

    void Enter(QuestSelectParameter parameter)
    {
        Assert.True(manager.SwitchDisplayBlack(State.QUEST_SELECT, parameter));
        world.Engine.Advance(3);
        Assert.Equal(parameter.targetState, host.currentState);
    }

    Rect List => host.listArea.ViewRect;

    // The lower rule stands 228 over the screen's foot with the list 8 above it; with the daily tabs the rule is hidden, its top
    // edge 280 up, the list ending at 288. The night panel under the rows starts with the upper rule and ends on the lower one's
    // line, also after a daily list, when the areas are entered again for the main road.
    [Fact]
    public void TheAreaListsPanelFollowsItsRulesAndTheDailyTabsLiftTheLowerOne()
    {
        var area = host.area;
        void Check(bool daily, int lineTop, int listBottom)
        {
            Assert.Equal(daily, area.isDailyQuest);
            Assert.Equal(!daily, area.bottomLine.IsEnabled);
            Assert.True(area.topLine.IsEnabled);
            Assert.Equal((Top - QuestAreaContent.TOP_MARGIN, Foot + listBottom), (List.Max.Y, List.Min.Y));
            Assert.Equal(Foot + lineTop, area.bottomLine.ScreenRect.Max.Y);
            Assert.Equal(area.topLine.ScreenRect.Max.Y, area.listBackground.ScreenRect.Max.Y);
            Assert.Equal(Foot + lineTop - 10, area.listBackground.ScreenRect.Min.Y);
        }

        Enter(new QuestSelectParameter(SelectState.AREA, null).SetTargetAreaType(AreaType.EVENT, AreaEventDisplayType.DAILY));
        Check(true, 280, 288);

        area.SetCurrentType(AreaType.NORMAL);
        host.SelectArea(Master.GetAreaInfo("daily")!);
        world.Engine.Advance(3);
        Assert.Equal(SelectState.STAGE, host.currentState);
        host.BackToArea();
        world.Engine.Advance(3);
        Assert.Equal(SelectState.AREA, host.currentState);
        Check(false, 228, 236);
    }

    // The stage list starts 10 under its upper rule and the supporters' 5 under theirs, both ending on the lower rule's top edge,
    // wherever the rules stand; the stage panel puts its lower rule back 210 to 228 over the foot at each entry. As laid out, the
    // stage list holds the five stages of a chapter.
    [Theory]
    [InlineData(SelectState.STAGE, 0)]
    [InlineData(SelectState.STAGE, 24)]
    [InlineData(SelectState.SUPPORT, 0)]
    [InlineData(SelectState.SUPPORT, 24)]
    public void AListLiesBetweenItsPanelsRulesWhereverTheyStand(SelectState state, int shift)
    {
        bool stage = state == SelectState.STAGE;
        var (topLine, bottomLine) = stage ? (host.stage.topLine, host.stage.bottomLine) : (host.support.topLine, host.support.bottomLine);
        topLine.TopAnchor.Offset -= shift;
        topLine.BottomAnchor.Offset -= shift;
        bottomLine.TopAnchor.Offset += shift;
        bottomLine.BottomAnchor.Offset += shift;

        Enter(new QuestSelectParameter(state, new SelectQuestDto { areaId = "road", stageId = "r1", selectDeck = DeckType.DECK1 }));

        Assert.Equal(topLine.ScreenRect.Min.Y - (stage ? 10 : 5), List.Max.Y);
        Assert.Equal(bottomLine.ScreenRect.Max.Y, List.Min.Y);
        Assert.Equal(Top - (stage ? 250 : 421) - shift, List.Max.Y);
        if (stage)
            Assert.Equal((Foot + 210, Foot + 228), (bottomLine.ScreenRect.Min.Y, bottomLine.ScreenRect.Max.Y));
        else
            Assert.Equal(Foot + 236 + shift, List.Min.Y);
        if (shift == 0 && stage)
            Assert.Equal(5 * 132, List.Height);
    }

    // On a screen of another shape the parts of the deck and confirmation panels scale with its height, and the bands behind
    // their stage plates still reach from edge to edge.
    [Theory]
    [InlineData(640, 960)]
    [InlineData(720, 1138)]
    public void TheDeckAndConfirmationBandsSpanTheScreenThatTheirPartsScaleTo(int width, int height)
    {
        GameScreen.Resize(width, height);
        ScreenManager.UpdateUIRoot();
        var screen = ScreenManager.ScreenSize;
        var display = Templates.Instantiate<QuestSelectDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(QuestSelectDisplay), manager.Placement);
        world.Engine.Step(1);
        float scale = screen.Y / 1138;
        Assert.True(scale < 0.95f);
        var (deck, confirm) = (display.deck, display.confirm);
        foreach (var part in new[] { deck.fixUI, deck.deckModules[0].container, confirm.fixUI, confirm.movableUI })
            Assert.Equal(scale, part.Placement.LocalScale.X, 3);
        Assert.Same(confirm.movableUI.Owner, confirm.deckModule.container.Owner.Placement.Parent!.Owner);
        foreach (var band in deck.baseSprites.Concat(confirm.baseSprites))
            Assert.InRange(screen.X - band.Width * scale, 0, scale);
    }
}
