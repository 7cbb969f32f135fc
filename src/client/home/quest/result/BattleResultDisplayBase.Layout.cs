using Home.Quest;
using Theme;
using static Theme.Kit;

namespace Home;

// The parts that the three result screens share: the touch area with its prompt, the party's panel, and the player panel's frame.
public abstract partial class BattleResultDisplayBase
{
    /// <summary>The result panels lie on paper from y 486 down, as wide as a panel may be.</summary>
    internal const int PanelWidth = 612;
    internal const int PanelHeight = 420;
    internal const float PanelY = 569 - 486 - PanelHeight / 2f;
    /// <summary>The touch prompt near the foot of the screen, and, where the footer stays, just above it, under the panels.</summary>
    const float PromptY = -480, PromptAboveFooterY = Places.ScreenHeight / 2f - Places.FooterTop + 28;

    /// <summary>
    /// The quest result's panels stand low, their name plate just under the middle of the screen, so that the guide's word after the
    /// first battle stands at the middle over the keeper and covers none of what it speaks of. They are shorter, and the prompt and the
    /// two choices lower.
    /// </summary>
    internal const float LowPanelTop = -124;
    internal const int LowPanelHeight = 372, LowMemberPanelHeight = 350;
    internal const float LowPanelY = LowPanelTop - LowPanelHeight / 2f, LowMemberPanelY = LowPanelTop - LowMemberPanelHeight / 2f;
    internal const float LowPromptY = -530, LowButtonsY = -518;
    const int TouchDepth = 30;
    // The depth of the player's and the party's result panels.
    const int ResultPanelDepth = 2;
    // A slot holds a dropped reward's thumbnail at its medium size; six of them span the panel's paper with a little rim left.
    const int SlotSide = (int)ZunaThumbnailController.ThumbSize.SIZE_M;
    const float SlotPitch = 98, SlotRowPitch = 100;

    /// <summary>The whole screen, the party's panel and the touch area over them; the subclass adds its player panel and buttons.</summary>
    internal static Widget SharedLayout(BattleResultDisplayBase c, string name, bool low = false)
    {
        c.enableHeader = false;
        c.enableMenu = false;
        c.backgroundType = HomeSceneManager.BackgroundType.HOME3D;
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, name);
        // On the interface's layer, so that the effects that play under the display (the win confetti) are drawn with the interface.
        screen.Owner.Layer = InterfaceRoot.DefaultLayer;
        screen.Owner.Add<Panel>();
        c.intimacyRewardWindow = screen.Owner.Attach(new IntimacyRewardWindow { _contentPrefab = Templates.Find(IntimacyListContent.PREFAB_PATH) });
        var members = MemberPanel(c, low ? LowMemberPanelHeight : PanelHeight);
        var touch = Box(Places.ScreenWidth, Places.ScreenHeight, "TouchScreen");
        touch.Depth = TouchDepth;
        touch.Owner.Add<HitBox>().FollowsWidget = true;
        c.touchScreen = PointerListener.On(touch.Owner);
        c.touchScreenText = Text(TextStyle.Name, width: 400, align: TextAlign.Centre, name: "TouchScreenText");
        c.touchScreenText.Depth = TouchDepth + 1;
        // The prompt stands on a panel of its own above the result panels, whose shades reach down under it to the foot of the screen;
        // in the screen's own panel it lay under them and read grey. It takes no presses, so the panels' buttons still come first.
        var prompt = Box(0, 0, "Prompt");
        prompt.Owner.Add<Panel>().Depth = ResultPanelDepth + 1;
        touch.Holding(prompt.Holding(c.touchScreenText.At(0, low ? LowPromptY : PromptY)));
        return screen.Holding(members.Owner.Get<Widget>()!.At(0, low ? LowMemberPanelY : PanelY), touch);
    }

    /// <summary>The panel of a player result: the paper, the stage or mode plate, the rank row and twelve slots for rewards.</summary>
    internal static Widget PlayerPanel(BattleUserResultContentBase c, BattleResultDisplayBase display, string name, bool drops, out Widget paper,
        int height = PanelHeight)
    {
        var root = Box(PanelWidth, height, name);
        c.uiPanel = root.Owner.Add<Panel>();
        c.uiPanel.Depth = ResultPanelDepth;
        c.battleResultDisplay = display;
        paper = Panel(Surface.Paper, PanelWidth, height, "Paper");
        root.Holding(Shade(height));
        c.container = paper.Placement;
        float top = height / 2f, left = -PanelWidth / 2f;
        var medallion = RankMedallion(Localize.Get("home.quest_result.rank_caption"), "1", out c.levelText);
        var exp = Text(TextStyle.Section, Localize.Get("home.quest_result.exp"), name: "ExpCaption").Pivoted(Pivot.Left);
        c.expLabel = Text(TextStyle.Gain, "0", name: "ExpLabel").Pivoted(Pivot.Right);
        var gauge = Gauge(GaugeStyle.Progress, 240, 18, 0, Surface.Paper);
        c.levelGauge = gauge.Owner.Get<ProgressBar>()!;
        c.nextLevelExp = Text(TextStyle.Section.WithColor(Palette.Navy), "0", name: "NextLevelExp").Pivoted(Pivot.Right);
        c.nextLevelExpBase = Text(TextStyle.Footnote, Localize.Get("home.quest_result.next_rank"), name: "NextLevelExpBase").Pivoted(Pivot.Right);
        var luna = Well(Surface.Paper, 208, 48, "LunaRow");
        c.lunaLabel = Text(TextStyle.Gain, "0", name: "LunaLabel").Pivoted(Pivot.Right);
        luna.Holding(Icon("luna", 30).At(-82, 0), Text(TextStyle.Label, Localize.Get("reward.point.luna"), name: "Caption").Pivoted(Pivot.Left).At(-60, 0),
            c.lunaLabel.At(90, 0));
        var plate = new Vector2(left + 68, top - 82);
        paper.Holding(medallion.At(plate.X, plate.Y), exp.At(left + 122, top - 62), c.expLabel.At(left + 358, top - 62),
            gauge.At(left + 240, top - 86), c.nextLevelExp.At(left + 358, top - 112), c.nextLevelExpBase.At(left + 300, top - 112),
            luna.At(left + 478, top - 80));
        c.dropItem = Templates.Find(QuestResultDropItem.PREFAB_PATH);
        c.levelupAnimation = BattleResultLevelUpBurst.Over(plate);
        if (!drops)
            return root.Holding(paper);
        // A low panel lays its two rows of slots closer under the rank row.
        bool low = height < PanelHeight;
        float slotsTop = low ? 214 : 236, rowPitch = low ? 96 : SlotRowPitch;
        paper.Holding(Heading(Localize.Get("home.quest_result.rewards"), PanelWidth - 60).At(0, top - (low ? 148 : 156)));
        for (int i = 0; i < MAX_SHOW_ITEM_SLOTS; i++)
        {
            var slot = Box(SlotSide, SlotSide, $"Drop{i}");
            var empty = EmptySlot().Sized(SlotSide);
            slot.Holding(empty);
            c.dropItemBases.Add(slot);
            paper.Holding(slot.At(-2.5f * SlotPitch + i % 6 * SlotPitch, top - slotsTop - i / 6 * rowPitch));
        }
        return root.Holding(paper);
    }

    const int MAX_SHOW_ITEM_SLOTS = BattleUserResultContentBase.MAX_SHOW_ITEM;

    /// <summary>The party's panel: a heading and four slots, each the face, the card, its level and gauge, and the bond's.</summary>
    static QuestMemberResultContent MemberPanel(BattleResultDisplayBase display, int height)
    {
        var root = Box(PanelWidth, height, "QuestMemberResultContent");
        var c = root.Owner.Add<QuestMemberResultContent>();
        c.uiPanel = root.Owner.Add<Panel>();
        c.uiPanel.Depth = ResultPanelDepth;
        c.battleResultDisplay = display;
        display.memberResultContent = c;
        var paper = Panel(Surface.Paper, PanelWidth, height, "Paper");
        root.Holding(Shade(height));
        float top = height / 2f;
        // A low panel keeps the heading and the faces closer under its top.
        bool low = height < PanelHeight;
        paper.Holding(Heading(Localize.Get("home.quest_result.party"), PanelWidth - 60).At(0, top - (low ? 34 : 40)));
        for (int i = 0; i < 4; i++)
        {
            var module = MemberModule(i);
            c.members.Add(module.Owner.Get<QuestMemberResultModule>()!);
            paper.Holding(module.At((i - 1.5f) * 140, top - (low ? 200 : 230)));
        }
        return root.Holding(paper).Owner.Get<QuestMemberResultContent>()!;
    }

    static Widget MemberModule(int index)
    {
        var root = Box(130, 300, $"Member{index}");
        var m = root.Owner.Add<QuestMemberResultModule>();
        var faceFrame = Well(Surface.Paper, 60, 60, "FaceWell");
        var face = Make("Face", new Picture { Width = 54, Height = 54 });
        m.characterTexture = face.Owner.Add<TextureAssetLoader>();
        faceFrame.Holding(FaceGround(54, 54), face);
        m.cardThumbBase = EmptySlot().Sized(106);
        m.cardThumbParent = Box(106, 106, "CardThumbParent");
        m.cardLevelLabel = Text(TextStyle.Small, name: "CardLevel").Pivoted(Pivot.Left);
        var expGauge = Gauge(GaugeStyle.Progress, 112, 14, 0, Surface.Paper);
        m.expGauge = expGauge.Owner.Get<ProgressBar>()!;
        m.expGaugeSprite = expGauge.Placement.Find("Fill")!.Owner.Get<Sprite>()!;
        m.addExpLabel = Text(TextStyle.Small, name: "AddExp");
        m.addExpLabel.Depth = 14;
        // Over the card and no wider than it, so that the words stay whole on the paper.
        m.levelUpLabel = Text(TextStyle.Name with { Outline = Palette.Cost }, Localize.Get("home.quest_result.level_up"), 100, align: TextAlign.Centre, name: "LevelUp");
        m.levelUpLabel.Fit = TextFit.Shrink;
        m.levelUpLabel.Depth = 15;
        var heart = Icon("heart", 24);
        heart.Depth = 4;
        m.intimacyLevelLabel = Text(TextStyle.Label.WithColor(Palette.Navy), name: "IntimacyLevel").Pivoted(Pivot.Left);
        var intimacyGauge = Gauge(GaugeStyle.Foe, 112, 14, 0, Surface.Paper);
        m.intimacyGauge = intimacyGauge.Owner.Get<ProgressBar>()!;
        m.addIntimacyLabel = Text(TextStyle.Small, name: "AddIntimacy");
        m.addIntimacyLabel.Depth = 14;
        m.intimacyUpLabel = Text(TextStyle.Name with { Outline = QuestMemberResultModule.IntimacyColor }, Localize.Get("home.quest_result.intimacy_up"), name: "IntimacyUp");
        m.intimacyUpLabel.Depth = 15;
        var supporter = Tag(ButtonStyle.Secondary, Localize.Get("home.quest_result.supporter"));
        m.supporterIcon = supporter;
        m.supporterText = Text(TextStyle.Footnote, Localize.Get("home.quest_result.supporter_note"), 130, lines: 2, align: TextAlign.Centre, name: "SupporterText");
        // The heart and the level ride on their gauges, so that an empty slot hides them with the gauges.
        // The gains and the pops move about a place of their own, where they rest at the origin.
        expGauge.Holding(m.cardLevelLabel.At(-56, 22), Place("AddExpPlace", m.addExpLabel).At(34, 22));
        intimacyGauge.Holding(heart.At(-52, 24), m.intimacyLevelLabel.At(-36, 24), Place("AddIntimacyPlace", m.addIntimacyLabel).At(34, 24));
        root.Holding(faceFrame.At(-38, 108), m.cardThumbBase.At(0, 20), m.cardThumbParent.At(0, 20),
            Place("LevelUpPlace", m.levelUpLabel).At(0, 40), expGauge.At(0, -70), intimacyGauge.At(0, -126),
            Place("IntimacyUpPlace", m.intimacyUpLabel).At(0, -96), supporter.At(0, -66), m.supporterText.At(0, -106));
        return root;
    }

    /// <summary>
    /// The shade under a panel, down to the foot of the screen, which lets the panel and the prompt read over the stage; it comes and
    /// goes with its panel, and its soft top edge stays hidden behind the panel's head.
    /// </summary>
    static Sprite Shade(int panelHeight)
    {
        var shade = Image(SpriteNames.Veil, Places.ScreenWidth, 640, "Shade");
        shade.Color = Palette.Abyss with { A = 0.55f };
        shade.Depth = -10;
        return shade.At(0, panelHeight / 2f - 12 - 320);
    }

    static Widget Place(string name, Label label) => Box(0, 0, name).Holding(label);

    /// <summary>A well with a medal's picture, its name and the number won.</summary>
    internal static (Widget Row, TextureAssetLoader Loader, Label Count) Medal(string name, string caption)
    {
        var well = Well(Surface.Paper, 270, 48, name);
        var picture = Make("Icon", new Picture { Width = 36, Height = 36 });
        var loader = picture.Owner.Add<TextureAssetLoader>();
        var count = Text(TextStyle.Gain, "0", name: "Count").Pivoted(Pivot.Right);
        well.Holding(picture.At(-110, 0), Text(TextStyle.Label, caption, name: "Caption").Pivoted(Pivot.Left).At(-86, 0), count.At(120, 0));
        return (well, loader, count);
    }
}
