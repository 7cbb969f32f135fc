using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Event;

public sealed partial class EventTopDisplay
{
    // The page scrolls between the header's title and the footer.
    const int ViewTop = Places.ScreenHeight / 2 - Places.ContentTop;
    const int ViewBottom = Places.ScreenHeight / 2 - Places.ContentBottom - 12;
    const int ViewHeight = ViewTop - ViewBottom;
    const int PageWidth = Places.ScreenWidth;
    const int PageHeight = 900;
    const int KeyVisualWidth = 600, KeyVisualHeight = 300;
    const int RowWidth = Places.RowWidth;

    /// <summary>
    /// The event's own painting behind a page that scrolls up and down: the key visuals paging sideways at its head, the term, the
    /// way to the stages with its balloon, the materials, the score and a row of the other buttons.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(EventTopDisplay))]
    internal static SceneObject Layout(EventTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(EventTopDisplay));
        screen.Owner.Add<Panel>();
        c.backgroundType = HomeSceneManager.BackgroundType.QUEST;
        c.bgmType = HomeSceneManager.BGMType.QUEST;
        var background = Make("EventBackground", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        var bg = background.Owner.Add<TextureAssetLoader>();

        var list = new SceneObject("EventTopScroll", screen.Placement) { Active = false };
        list.Placement.LocalPosition = new Vector3(0, (ViewTop + ViewBottom) / 2f, 0);
        var clip = list.Add<Panel>();
        clip.ClipTo(PageWidth, ViewHeight);
        clip.Depth = 2;
        var content = new SceneObject("Content", list.Placement).Add<ListDragObject>();
        var dragArea = list.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = PageWidth,
            CellHeight = PageHeight,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            DragRect = Rect.FromCenter(default, new(PageWidth, ViewHeight)),
            ViewRect = Rect.FromCenter(default, new(PageWidth, ViewHeight)),
        });
        list.Active = true;
        var cellWidget = Box(PageWidth, PageHeight, "EventTopPage");
        var cell = cellWidget.Owner.Add<EventTopPageCell>();
        cellWidget.Placement.SetParent(content.Placement, keepWorld: false);
        var page = Box(PageWidth, PageHeight, "Page");
        cellWidget.Holding(page);
        page.TopAnchor.Set(cellWidget.Placement, 1, 0);

        var view = c._questEventView = page.Owner.Add<QuestEventView>();
        var scroll = page.Owner.Add<EventTopScrollController>();
        (scroll._scrollPanel, scroll._dragArea, scroll._dragCell) = (clip, dragArea, cell);
        view._scrollController = scroll;
        view._bg = bg;

        // The stack is packed so that the button row, which hangs below the score, ends clear of the back button's corner also
        // before the page is scrolled.
        float y = PageHeight / 2f - 4;
        var keyVisuals = KeyVisuals(scroll, out var arrows);
        view._keyVisualContainer = keyVisuals.Owner;
        page.Holding(keyVisuals.At(0, y - KeyVisualHeight / 2f), arrows.At(0, y - KeyVisualHeight / 2f));
        y -= KeyVisualHeight + 34;

        var termPlate = Well(Surface.Night, RowWidth, 44, "EventTerm");
        var term = view._eventTermPanel = termPlate.Owner.Add<EventTerm>();
        term._termLabel = Text(TextStyle.Value, "", RowWidth - 20, align: TextAlign.Centre, name: "TermLabel");
        term._termLabelColor = term._termLabel.Owner.Add<ZunaLabelColor>();
        termPlate.Holding(term._termLabel);
        page.Holding(termPlate.At(0, y));
        y -= 72;

        const int GoQuestWidth = 360;
        var goQuest = Button(ButtonStyle.Primary, ButtonSize.Hero, Localize.Get("event.top.go_quest"), width: GoQuestWidth,
            name: "GoQuestButton");
        view._goQuestButton = goQuest.Owner.Add<ZunaButtonBase>();
        // The balloon rides the button's top edge from its right end, growing leftwards over the button's rim and no higher than
        // the gap under the term, which it covered.
        var balloonPoint = Box(2, 2, "PromotionPoint");
        var balloon = Image(SpriteNames.NamePlate, 200, 36, "GoQuestNotiBase");
        balloon.Owner.Add<Panel>().Depth = 4;
        view._goQuestNotiBase = balloon;
        view._goQuestNotiText = Text(TextStyle.Small, "", name: "GoQuestNotiText").Pivoted(Pivot.Right);
        balloon.Holding(view._goQuestNotiText.At(0, 0));
        view._goQuestNotiText.RightAnchor.Set(balloon.Placement, 1, -10);
        balloon.LeftAnchor.Set(balloonPoint.Placement, 0.5f, -220);
        balloon.RightAnchor.Set(balloonPoint.Placement, 0.5f, 0);
        page.Holding(goQuest.At(0, y), balloonPoint.At(GoQuestWidth / 2f - 8, y + 36), balloon.At(GoQuestWidth / 2f - 108, y + 36));
        y -= 120;

        view._materialContainer = Materials(out var materials);
        page.Holding(materials.At(0, y));
        y -= 78 + 12 + 45;

        var total = Well(Surface.Night, RowWidth, 90, "EventTotalScore");
        var totalScore = view._totalScore = total.Owner.Add<EventTotalScoreContainer>();
        totalScore.widget = total;
        totalScore._scoreLabel = Text(TextStyle.Feature, "", name: "TotalScore").Pivoted(Pivot.Right);
        total.Holding(Text(TextStyle.SectionOnNight, Localize.Get("event.total_score"), name: "Caption").Pivoted(Pivot.Left).At(-RowWidth / 2f + 24, 0),
            totalScore._scoreLabel.At(RowWidth / 2f - 24, 0));
        var boss = Well(Surface.Night, RowWidth, 90, "EventBigBossScore");
        var bigBoss = view._bigBossScore = boss.Owner.Add<EventBigBossContainer>();
        bigBoss.widget = boss;
        bigBoss._scoreLabel = Text(TextStyle.Feature, "", name: "BigBossScore").Pivoted(Pivot.Right);
        var ranking = Text(TextStyle.Small, "", name: "Ranking");
        bigBoss._rankingObj = ranking.Owner;
        boss.Holding(Text(TextStyle.SectionOnNight, Localize.Get("event.bigboss.score.caption"), name: "Caption").Pivoted(Pivot.Left).At(-RowWidth / 2f + 24, 0),
            bigBoss._scoreLabel.At(RowWidth / 2f - 24, 0), ranking.At(0, -30));
        page.Holding(total.At(0, y), boss.At(0, y));
        y -= 45;

        var buttons = view._systemButtonContainer = Box(RowWidth, 48, "SystemButtons");
        ZunaButtonBase SystemButton(string key, string name, float x)
        {
            var button = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get(key), width: 140, name: name);
            buttons.Holding(button.At(x, 0));
            return button.Owner.Add<ZunaButtonBase>();
        }
        view._HowToPlayButton = SystemButton("event.top.how_to_play", "HowToPlayButton", -222);
        view._hintButton = SystemButton("event.top.hints", "HintButton", -65);
        view._missionButton = SystemButton("event.top.missions", "MissionButton", 65);
        view._rewardButton = SystemButton("event.top.score_rewards", "RewardButton", 222);
        page.Holding(buttons.At(0, y - 43));

        return screen.Holding(background).Owner;
    }

    /// <summary>The paging row of key visuals: a clipped endless row of picture cells, the hidden cell it copies, and its arrows.</summary>
    static Widget KeyVisuals(EventTopScrollController scroll, out Widget arrows)
    {
        var root = Box(KeyVisualWidth, KeyVisualHeight, "KeyVisualContainer");
        var viewObject = new SceneObject("KeyVisualScroll", root.Placement);
        var row = viewObject.Attach(new EventKeyVisualScroll { Axis = Axis.Horizontal, ContentPivot = Pivot.Centre, StaysInBounds = false });
        row.Panel.ClipTo(KeyVisualWidth, KeyVisualHeight);
        row.Panel.Depth = 3;
        var gridObject = new SceneObject("Grid", viewObject.Placement);
        gridObject.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = KeyVisualWidth, CellHeight = KeyVisualHeight, Pivot = Pivot.Centre });
        gridObject.Add<ChildCentring>();
        var picture = Make("KeyVisual", new Picture { Width = KeyVisualWidth, Height = KeyVisualHeight });
        picture.Owner.Add<HitBox>().FollowsWidget = true;
        scroll._keyVisualPrefab = picture.Owner.Add<TextureAssetLoader>();
        picture.Owner.Active = false;
        root.Holding(picture);
        root.Owner.Attach(new ZunaInfiniteScroll { _cellSize = KeyVisualWidth, _autoScrollTime = 5 });
        arrows = Box(Places.ScreenWidth, KeyVisualHeight, "KeyVisualArrow");
        var left = Image(SpriteNames.ChangeArrow, 28, 48, "Left");
        left.Placement.LocalScale = new Vector3(-1, 1, 1);
        arrows.Holding(left.At(-KeyVisualWidth / 2f + 6, 0), Image(SpriteNames.ChangeArrow, 28, 48, "Right").At(KeyVisualWidth / 2f - 6, 0));
        arrows.Owner.Add<Panel>().Depth = 4;
        scroll._keyVisualArrow = arrows.Owner;
        return root;
    }

    /// <summary>The exchange panel and the box lottery's, of which one shows, and the key item's place at the left.</summary>
    static EventMaterialContainer Materials(out Widget root)
    {
        const int Height = 156;
        root = Box(RowWidth, Height, "EventMaterialContainer");
        var container = root.Owner.Add<EventMaterialContainer>();
        container.widget = root;

        var keyPlate = Well(Surface.Night, 96, Height - 20, "EventMaterialPanelKey");
        var key = container._keyContainer = keyPlate.Owner.Add<EventMaterialPanelKey>();
        key._thumbnailContainer = Box(82, 82, "KeyThumbnail");
        keyPlate.Holding(Text(TextStyle.Caption, Localize.Get("event.top.key_item"), name: "KeyCaption").At(0, 52), key._thumbnailContainer.At(0, -8));

        container._exchange = ExchangePanel(Height);
        container._gacha = GachaPanel(Height);
        root.Holding(container._exchange.Owner.Get<Widget>()!, container._gacha.Owner.Get<Widget>()!, keyPlate.At(-RowWidth / 2f + 50, 0));
        return container;
    }

    static EventMaterialPanelExchange ExchangePanel(int height)
    {
        var panel = Panel(Surface.Night, RowWidth, height, "EventMaterialPanelExchange");
        var p = panel.Owner.Add<EventMaterialPanelExchange>();
        p._caption = Text(TextStyle.Caption, Localize.Get("event.top.materials"), name: "Caption").Pivoted(Pivot.Left);
        panel.Holding(p._caption.At(-RowWidth / 2f + 24, height / 2f - 22));
        // The strip is the line that the thumbnails hang from, 55 to 65 over the panel's foot: the first thumbnail's left edge at its
        // left end, the others after it a cell apart.
        var strip = p._strip = Box(76, 10, "MaterialStrip");
        var grid = Box(76, 10, "Grid");
        var gridLayout = grid.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = 75, CellHeight = 90, Pivot = Pivot.Left });
        strip.Holding(grid.At(-38 + 41, 0));
        var controller = p._eventMaterialPanel = strip.Owner.Add<EventMaterialController>();
        controller._grid = gridLayout;
        panel.Holding(strip.At(-RowWidth / 2f + 24 + 38, -height / 2f + 60));
        strip.LeftAnchor.Set(panel.Placement, 0, 24);
        strip.RightAnchor.Set(panel.Placement, 0, 100);
        strip.BottomAnchor.Set(panel.Placement, 0, 55);
        strip.TopAnchor.Set(panel.Placement, 0, 65);

        var button = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("event.top.exchange"), width: 200, name: "GoExchangeButton");
        p._button = button;
        p._goExchangeButton = button.Owner.Add<ZunaButtonBase>();
        panel.Holding(button.At(RowWidth / 2f - 110, -12));
        button.LeftAnchor.Set(panel.Placement, 1, -220);
        button.RightAnchor.Set(panel.Placement, 1, -20);
        // The arrow's place is a square of 100 whose middle stands 23 in from the button's right end, the arrow at its middle.
        var arrow = Box(100, 100, "GoExchangeArrow");
        arrow.Holding(Image(SpriteNames.ChangeArrow, 16, 14, "Arrow"));
        p._goExchangeArrow = arrow;
        button.Holding(arrow.At(77, -2));
        arrow.LeftAnchor.Set(button.Placement, 1, -73);
        arrow.RightAnchor.Set(button.Placement, 1, 27);
        arrow.BottomAnchor.Set(button.Placement, 0.5f, -52);
        arrow.TopAnchor.Set(button.Placement, 0.5f, 48);
        var badge = Badge("!", out _);
        p._exchangeBadge = badge.Owner;
        button.Holding(badge.At(84, 24));
        p._finishedBalloon = Balloon(out var balloon);
        panel.Holding(balloon.At(RowWidth / 2f - 20, height / 2f - 10));
        return p;
    }

    /// <summary>
    /// The box lottery's panel: the exchange and the lottery's buttons side by side on the buttons' row, the exchange's two materials
    /// over the halves of its button and the lottery's material over its own, each icon over its count.
    /// </summary>
    static EventMaterialPanelGacha GachaPanel(int height)
    {
        // The buttons' row, which every edge of both buttons hangs from: its ends and its middle across, its foot and top up and down.
        // It reaches past the panel on both sides, so that with the key item the narrow offsets (217 from its left end, 57 and 73
        // beside its middle, 87 from its right end) stand the pair right of the key's plate, 16 apart and 24 in from the panel's right;
        // without it the pair fills the panel, 24 in from both ends. Its foot and top lie 14 over the buttons' and 1 over their top.
        const int RowLeft = -103, RowRight = Places.RowWidth + 63, ButtonFoot = 20;
        const int Middle = (RowLeft + RowRight) / 2;
        var panel = Panel(Surface.Night, RowWidth, height, "EventMaterialPanelGacha");
        var p = panel.Owner.Add<EventMaterialPanelGacha>();
        var row = Box(RowRight - RowLeft, (int)ButtonSize.Normal - 13, "ButtonRow");
        panel.Holding(row.At(-RowWidth / 2f + (RowLeft + RowRight) / 2f, -height / 2f + ButtonFoot + 14 + row.Height / 2f));

        var exchange = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("event.top.exchange"), width: 220, name: "GoExchangeButton");
        p._exchangeButtonWidget = exchange;
        p._goExchangeButton = exchange.Owner.Add<ZunaButtonBase>();
        // Blue beside the exchange: the one orange of the screen is the way to the stages.
        var box = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("event.top.box_gacha"), width: 220, name: "GoBoxGachaButton");
        p._boxGachaButtonWidget = box;
        p._goBoxGachaButton = box.Owner.Add<ZunaButtonBase>();
        p._goBoxGachaButtonLabel = box.Owner.GetInChildren<Label>() ?? Text(TextStyle.Label);
        panel.Holding(exchange.At(-125, -height / 2f + ButtonFoot + 28), box.At(125, -height / 2f + ButtonFoot + 28));
        HangOnRow(exchange, row, 0, 24 - RowLeft, 0.5f, Places.RowWidth / 2 - 10 - Middle);
        HangOnRow(box, row, 0.5f, Places.RowWidth / 2 + 10 - Middle, 1, Places.RowWidth - 24 - RowRight);

        for (int i = 0; i < 2; i++)
        {
            var slot = MaterialSlot($"Material{i}", out var icon, out var count);
            p._materials.Add(icon);
            p._counts.Add(count);
            p._exchangeMaterials.Add(slot);
            panel.Holding(slot);
            slot.LeftAnchor.Set(exchange.Placement, i * 0.5f, 0);
            slot.RightAnchor.Set(exchange.Placement, 0.5f + i * 0.5f, 0);
            OverButton(slot, exchange);
        }
        var gachaSlot = p._gachaMaterialSlot = MaterialSlot("GachaMaterial", out p._materialGacha, out p._countGacha);
        panel.Holding(gachaSlot);
        gachaSlot.LeftAnchor.Set(box.Placement, 0, 0);
        gachaSlot.RightAnchor.Set(box.Placement, 1, 0);
        OverButton(gachaSlot, box);

        var exchangeBadge = Badge("!", out _);
        p._exchangeBadge = exchangeBadge.Owner;
        exchange.Holding(exchangeBadge.At(100, 22));
        var drawBadge = Badge("", out p._gachaBadgeCount);
        p._boxGachaBadge = drawBadge.Owner;
        box.Holding(drawBadge.At(100, 22));
        p._exchangeBalloon = Balloon(out var exchangeBalloon);
        p._boxGachaBalloon = Balloon(out var boxBalloon);
        exchange.Holding(exchangeBalloon.At(100, 30));
        box.Holding(boxBalloon.At(100, 30));
        return p;
    }

    static void HangOnRow(Widget button, Widget row, float leftAt, int left, float rightAt, int right)
    {
        button.LeftAnchor.Set(row.Placement, leftAt, left);
        button.RightAnchor.Set(row.Placement, rightAt, right);
        button.BottomAnchor.Set(row.Placement, 0, -14);
        button.TopAnchor.Set(row.Placement, 1, -1);
    }

    /// <summary>A material's place over a button: its icon, and its count under it, in the middle of the place.</summary>
    static Widget MaterialSlot(string name, out TextureAssetLoader icon, out Label count)
    {
        var slot = Box(120, 66, name);
        var picture = Make("Icon", new Picture { Width = 40, Height = 40 });
        count = Text(TextStyle.Count, "0", name: "Count");
        slot.Holding(picture.At(0, 11), count.At(0, -20));
        icon = picture.Owner.Add<TextureAssetLoader>();
        return slot;
    }

    static void OverButton(Widget slot, Widget button)
    {
        slot.BottomAnchor.Set(button.Placement, 1, 2);
        slot.TopAnchor.Set(button.Placement, 1, 68);
    }

    /// <summary>The balloon that tells until when the exchanges stay open; it grows to the left from its right end.</summary>
    static EventFinishedBalloon Balloon(out Widget root)
    {
        root = Box(2, 36, "EventFinishedBalloon");
        var b = root.Owner.Add<EventFinishedBalloon>();
        var plate = Image(SpriteNames.NamePlate, 160, 36, "Base");
        plate.Owner.Add<Panel>().Depth = 6;
        b._baseSprite = plate;
        b._limitLabel = Text(TextStyle.Small, "", name: "LimitLabel").Pivoted(Pivot.Right);
        plate.Holding(b._limitLabel.At(0, 0));
        b._limitLabel.RightAnchor.Set(plate.Placement, 1, -25);
        root.Holding(plate.At(-80, 0));
        plate.LeftAnchor.Set(root.Placement, 1, -160);
        plate.RightAnchor.Set(root.Placement, 1, 0);
        return b;
    }
}

/// <summary>The event top's one list cell, which holds the whole page.</summary>
public sealed class EventTopPageCell : ListRealCellBase
{
}
