using Game;
using Theme;
using static Theme.Kit;

public sealed partial class BattleUIManager
{
    const int _HALF_HEIGHT = Places.ScreenHeight / 2;

    /// <summary>The battle scene: the driver, its popup director and stage, and the interface over the field.</summary>
    [Scene("GameScene")]
    internal static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer };
        root.Add<InterfaceRoot>();
        var battle = new SceneObject("BattleManager");
        battle.Add<BattleManager>().stage = new SceneObject("BattleStage", battle.Placement).Add<Game.BattleStage>();
        var ui = new SceneObject("BattleUIManager", root.Placement) { Layer = root.Layer };
        var manager = ui.Add<BattleUIManager>();
        Layout(manager).Placement.SetParent(ui.Placement, keepWorld: false);
        // After the interface, so that its popups lie over it.
        new SceneObject("BattlePopupDirector", root.Placement) { Layer = root.Layer }.Add<BattlePopupDirector>();
    }

    static int Y(float fromTop) => (int)(_HALF_HEIGHT - fromTop);

    /// <summary>The field through the game's camera, the statuses over the characters, the order line, the command panel at the foot and the cover over all.</summary>
    static SceneObject Layout(BattleUIManager c)
    {
        var field = Make("Field", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        field.Owner.Add<UIGameCameraMainTexture>();
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "Battle").Holding(field);
        c._headerPanel = BattleUIHeaderPanel.Build(DamageCounter());
        field.Owner.Add<BattleFieldCut>()._header = c._headerPanel.Owner.Get<Widget>()!;
        field.Owner.Add<BattleFieldEdges>();
        var order = OrderStrip(c);
        c._characterPanel = Game.BattleUICharacterPanel.Build(DamagePopup());
        // The announcement's template, kept asleep; the interface makes the one it plays as it wakes.
        c._wavePanelPrefab = BattleUIWavePanel.Build();
        c._wavePanelPrefab.Owner.Active = false;
        c._allyStatusPanel = BattleUIAllyStatusPanel.Build();
        c._skillCutin = BattleUISkillCutin.Build();
        c._mainPanel = BattleUIMainPanel.Build(c.OnBackButton);
        c._characterPanel._skillGroup = c._mainPanel.GetSkillGroup();
        c._skillInfoPopup = SkillPopup();
        c._footerPanel = BattleUIFooterPanel.Build();
        var drops = Box(1, 1, "DropManager");
        c._dropManager = drops.Owner.Add<Game.BattleUIDropManager>();
        c._fadeSprite = Fill(Palette.Abyss, Places.ScreenWidth, Places.ScreenHeight, "Fade");
        // Over the field, each part is a panel of its own: the characters' layer, the header and the footer fade through theirs, and
        // panels of one depth lie in the order of the tree, so that the parts after them stay over them as listed.
        return screen.Holding(Layered(
            c._characterPanel.Owner.Get<Widget>()!, c._headerPanel.Owner.Get<Widget>()!.At(0, Y(33)), order.At(0, Y(118)),
            c._mainPanel.Owner.Get<Widget>()!.At(0, Y(990)), c._skillCutin.Owner.Get<Widget>()!.At(0, Y(610)),
            c._footerPanel.Owner.Get<Widget>()!.At(0, Y(1120)), c._skillInfoPopup.Owner.Get<Widget>()!.At(0, 0),
            c._allyStatusPanel.Owner.Get<Widget>()!, drops, c._fadeSprite,
            // Its copy hangs under the interface after all this, so over the cover: a wave is announced while the field is still dark.
            c._wavePanelPrefab.Owner.Get<Widget>()!.At(0, Y(470)))).Owner;
    }

    static Widget[] Layered(params Widget[] parts)
    {
        foreach (var part in parts)
        {
            if (part.Owner.Get<Panel>() == null)
                part.Owner.Add<Panel>();
        }
        return parts;
    }

    /// <summary>
    /// The turn order under the header: the counter, the acting character's icon enlarged at the head and eight more in a row.
    /// The strip is drawn a little smaller than its slots' spacing so that the counter and the last icon both fit the screen.
    /// </summary>
    static Widget OrderStrip(BattleUIManager c)
    {
        const float scale = 0.9f;
        // As high as the enlarged head's ring and the letters under the others, so that what must keep clear of it knows its bounds.
        var strip = Box(Places.ScreenWidth, 80, "OrderStrip");
        var order = c._orderController = strip.Owner.Add<Game.BattleUIOrderController>();
        var root = Box(10, 10, "OrderRoot");
        root.Placement.LocalScale = new Vector3(scale, scale, 1);
        order._orderRoot = root.Placement;
        var icon = TurnIcon();
        icon.Owner.Active = false;
        order.iconPrefab = icon.Owner.Get<Game.BattleUITurnIcon>()!;
        var count = Box(64, 64, "TurnCount");
        var turnCount = order._turnCount = count.Owner.Add<Game.BattleUITurnCount>();
        turnCount.turnCountLabel = Text(TextStyle.CaptionOverView, Localize.Get("game.turn_count"), name: "TurnLabel");
        turnCount.turnCountNumber = Text(TextStyle.Title, "0", name: "TurnNumber");
        turnCount.nowLabel = Text(TextStyle.CaptionOverView, Localize.Get("game.turn_now"), name: "NowLabel");
        count.Holding(Image(SpriteNames.TurnRing, 58, 58, "CountRing"), turnCount.turnCountLabel.At(0, 14), turnCount.turnCountNumber.At(0, -8),
            turnCount.nowLabel.At(0, 0));
        root.Holding(count.At(Game.BattleUIOrderController.COMMAND_COUNT_POS, 8), icon);
        // The head's icon sits 215 units left of the centre, so the strip runs from the counter near the left edge to the right one.
        return strip.Holding(root.At(-(Places.ScreenWidth / 2f) + 91 * scale + 38, 0));
    }

    /// <summary>
    /// A turn icon: the character's picture in a brass ring with an enemy's letter, and in the same place the charge badge, which
    /// takes turns with them.
    /// </summary>
    static Widget TurnIcon()
    {
        var box = Box(56, 56, "TurnIcon");
        var icon = box.Owner.Add<Game.BattleUITurnIcon>();
        var picture = icon._texture = Make("Picture", new Picture { Width = 42, Height = 42 });
        icon._distLabel = Text(TextStyle.Small, name: "Dist");
        var container = icon._iconContainer = Box(56, 56, "IconContainer").Holding(
            Fill(Palette.Night, 42, 42, "Back"), picture, Image(SpriteNames.TurnRing, 60, 60, "Ring"), icon._distLabel.At(18, -20));
        var gauge = icon._gauge = Game.BattleUICharacterPanel.ChargeGauge(48);
        var gaugeBox = gauge.Root;
        gaugeBox.Owner.Active = false;
        return box.Holding(container, gaugeBox);
    }

    /// <summary>The big boss's damage total in the header's bar, beside the counters: a caption and the number, which pulses as it grows.</summary>
    static Widget DamageCounter()
    {
        const int width = 120;
        var box = Box(width, 56, "DamageCounter");
        var counter = box.Owner.Add<Game.BattleUIDamageCounter>();
        var number = counter._totalDamageNum = Text(TextStyle.Name, "0", width: width, align: TextAlign.Right, name: "TotalDamage");
        var container = Box(width, 30, "TotalDamageContainer").Holding(number.At(0, 0));
        counter._totalDamageNumContainer = container.Placement;
        counter._scaAnim.x = new() { start = 1.25f, end = 1, time = 0.3f };
        counter._scaAnim.y = new() { start = 1.25f, end = 1, time = 0.3f };
        counter._posAnim.y = new() { start = 4, end = 0, time = 0.3f };
        return box.Holding(Text(TextStyle.Medallion, Localize.Get("game.total_damage"), width: width, align: TextAlign.Right, name: "Caption").At(0, 15),
            container.At(0, -8));
    }

    const float ResultDrop = 70, ResistDrop = 100;

    /// <summary>A damage pop-up: the number, "WEAK!" and the critical spark above it, and a label for each kind of result text.</summary>
    internal static Game.BattleUIDamage DamagePopup()
    {
        var box = Box(200, 60, "DamagePopup");
        var popup = box.Owner.Add<Game.BattleUIDamage>();
        popup._damageLabel = Text(TextStyle.Hit, name: "Damage");
        popup._godLabel = Text(TextStyle.Hit, "WEAK!", name: "Weak");
        popup._criticalLabel = Image(SpriteNames.Spark, 44, 44, "Critical");
        popup._buffLabel = Text(TextStyle.Name with { Color = Palette.Gain }, name: "ResultBuff");
        popup._debuffLabel = Text(TextStyle.Name with { Color = Palette.Rose }, name: "ResultDebuff");
        popup._ailmentLabel = Text(TextStyle.Name with { Color = Palette.Warning }, name: "ResultAilment");
        popup._missLabel = Text(TextStyle.Name, name: "ResultMiss");
        popup._resistLabel = Text(TextStyle.Name with { Color = Palette.Mist }, name: "ResultResist");
        // A result's text comes a second after the number, in the same slot, while the number still fades (a strong hit rising
        // and a weak one sinking 30 as it goes), so the texts stand below it, clear of it: "Poisoned" over "20" read "Po20ed". A miss
        // and an immunity are stacked a number's height higher, so the resist and immunity label stands lower still.
        box.Holding(popup._damageLabel.At(0, 0), popup._godLabel.At(0, 8), popup._criticalLabel.At(0, 8), popup._buffLabel.At(0, -ResultDrop),
            popup._debuffLabel.At(0, -ResultDrop), popup._ailmentLabel.At(0, -ResultDrop), popup._missLabel.At(0, -ResultDrop),
            popup._resistLabel.At(0, -ResistDrop));
        box.Owner.Active = false;
        return popup;
    }

    /// <summary>The balloon that describes a skill under a long press: its icon, name, recharge and what it does, over the panel.</summary>
    static SkillSmallPopup SkillPopup()
    {
        var box = Box(Places.ScreenWidth, Places.ScreenHeight, "SkillSmallPopup");
        var window = box.Owner.Add<Panel>();
        var popup = box.Owner.Add<SkillSmallPopup>();
        popup._panel = window;
        var balloon = popup._baseSprite = Panel(Surface.Paper, 380, 150, "Balloon");
        popup._nameLabel = Text(TextStyle.Heading, width: 330, name: "SkillName");
        popup._turnLabel = Text(TextStyle.Label with { Color = Palette.BrassDark }, width: 330, name: "SkillTurn");
        popup._descriptionLabel = Text(TextStyle.Body with { Size = 19, LineHeight = 26 }, width: 330, lines: 2, name: "SkillDescription");
        var anchor = Box(10, 10, "ThumbnailAnchor");
        popup._thumbnailAnchor = anchor.Owner;
        balloon.Holding(popup._nameLabel.AtLeft(-165, 46), popup._turnLabel.AtLeft(-165, 16), popup._descriptionLabel.AtLeft(-165, -28));
        box.Owner.Active = false;
        return box.Holding(balloon, anchor).Owner.Get<SkillSmallPopup>()!;
    }
}
