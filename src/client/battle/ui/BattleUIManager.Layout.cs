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

    /// <summary>The field through the game's camera, the two sides' plates, the order line, the command panel at the foot and the cover over all.</summary>
    static SceneObject Layout(BattleUIManager c)
    {
        var field = Make("Field", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        field.Owner.Add<UIGameCameraMainTexture>();
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "Battle").Holding(field);
        c.header = Header(c);
        var order = OrderStrip(c);
        c.enemyRow = Plates(c.enemyPlates, GaugeStyle.Foe, "Enemies");
        c.allyRow = Plates(c.allyPlates, GaugeStyle.Ally, "Allies");
        c.messageLabel = Text(TextStyle.Name, width: 600, lines: 3, align: TextAlign.Centre, name: "Message");
        c.bannerLabel = Text(TextStyle.Banner, width: 600, align: TextAlign.Centre, name: "WaveBanner");
        c.bannerLabel.Owner.Active = false;
        c.mainPanel = MainPanel(c);
        c.waveLabel = Text(TextStyle.Title, width: 300, align: TextAlign.Centre, name: "WaveCount");
        c.footer = Box(Places.ScreenWidth, 36, "Footer").Holding(c.waveLabel);
        c.fade = Fill(Palette.Abyss, Places.ScreenWidth, Places.ScreenHeight, "Fade");
        return screen.Holding(
            c.header.At(0, Y(33)), order.At(0, Y(118)), c.enemyRow.At(0, Y(330)), c.bannerLabel.At(0, Y(470)),
            c.messageLabel.At(0, Y(560)), c.allyRow.At(0, Y(740)), c.mainPanel.At(0, Y(974)), c.footer.At(0, Y(1120)),
            c.fade).Owner;
    }

    static Widget Header(BattleUIManager c)
    {
        var bar = Image(SpriteNames.HeaderBar, Places.ScreenWidth, 66, "Header");
        var menu = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("game.menu"), width: 110, name: "MenuButton");
        c.menuButton = menu.Owner.Add<ZunaButtonBase>();
        var speed = Button(ButtonStyle.Utility, ButtonSize.Small, "1x", width: 90, name: "SpeedButton");
        c.speedButton = speed.Owner.Add<ZunaButtonBase>();
        c.speedLabel = speed.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        var auto = Button(ButtonStyle.Utility, ButtonSize.Small, " ", width: 120, name: "AutoButton");
        c.autoButton = auto.Owner.Add<ZunaButtonBase>();
        c.autoLabel = auto.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        c.lunaLabel = Text(TextStyle.Value, "0", width: 70, align: TextAlign.Right, name: "LunaCount");
        c.treasureLabel = Text(TextStyle.Value, "0", width: 40, align: TextAlign.Right, name: "TreasureCount");
        var counter = DamageCounter(c);
        return bar.Holding(
            menu.AtLeft(-306, 0), Icon("luna", IconSize.S).At(-150, 0), c.lunaLabel.AtLeft(-134, 0),
            Icon("chest", IconSize.S).At(-40, 0), c.treasureLabel.AtLeft(-24, 0), speed.AtRight(180, 0), auto.AtRight(306, 0),
            counter.AtRight(306, -62));
    }

    /// <summary>
    /// The turn order under the header: the counter, the acting character's icon enlarged at the head and eight more in a row.
    /// The strip is drawn a little smaller than its slots' spacing so that the counter and the last icon both fit the screen.
    /// </summary>
    static Widget OrderStrip(BattleUIManager c)
    {
        const float scale = 0.9f;
        var strip = Box(Places.ScreenWidth, 96, "OrderStrip");
        var order = c.order = strip.Owner.Add<Game.BattleUIOrderController>();
        var root = Box(10, 10, "OrderRoot");
        root.Placement.LocalScale = new Vector3(scale, scale, 1);
        order._orderRoot = root.Placement;
        var icon = TurnIcon();
        icon.Owner.Active = false;
        order.iconPrefab = icon.Owner.Get<Game.BattleUITurnIcon>()!;
        var count = Box(64, 64, "TurnCount");
        var turnCount = order._turnCount = count.Owner.Add<Game.BattleUITurnCount>();
        turnCount.turnCountLabel = Text(TextStyle.Caption, Localize.Get("game.turn_count"), name: "TurnLabel");
        turnCount.turnCountNumber = Text(TextStyle.Title, "0", name: "TurnNumber");
        turnCount.nowLabel = Text(TextStyle.Caption, Localize.Get("game.turn_now"), name: "NowLabel");
        count.Holding(Image(SpriteNames.TurnRing, 58, 58, "CountRing"), turnCount.turnCountLabel.At(0, 14), turnCount.turnCountNumber.At(0, -8),
            turnCount.nowLabel.At(0, 0));
        root.Holding(count.At(Game.BattleUIOrderController.COMMAND_COUNT_POS, 8), icon);
        // The head's icon sits 215 units left of the centre, so the strip runs from the counter near the left edge to the right one.
        return strip.Holding(root.At(-(Places.ScreenWidth / 2f) + 91 * scale + 38, 0));
    }

    /// <summary>A turn icon: the character's picture in a brass ring, an enemy's letter below and the charge badge above.</summary>
    static Widget TurnIcon()
    {
        var box = Box(56, 56, "TurnIcon");
        var icon = box.Owner.Add<Game.BattleUITurnIcon>();
        var picture = Make("Picture", new Picture { Width = 42, Height = 42 });
        icon._texture = picture.Owner.Add<TextureAssetLoader>();
        var container = icon._iconContainer = Box(56, 56, "IconContainer").Holding(
            Fill(Palette.Night, 42, 42, "Back"), picture, Image(SpriteNames.TurnRing, 60, 60, "Ring"));
        icon._distLabel = Text(TextStyle.Small, name: "Dist");
        var gaugeBox = Box(30, 30, "ChargeGauge");
        var gauge = icon._gauge = gaugeBox.Owner.Add<Game.BattleUICharacterChargeGauge>();
        gauge._frame = Image(SpriteNames.ChargeFrame, 30, 30, "Frame");
        gauge._gauge = Image(SpriteNames.ChargeFill, 30, 30, "Fill");
        gauge._gauge.FillWay = FillWay.Clockwise;
        gauge._chargeTurn = Text(TextStyle.Small, "0", name: "ChargeTurn");
        gaugeBox.Holding(gauge._frame, gauge._gauge, gauge._chargeTurn);
        gaugeBox.Owner.Active = false;
        return box.Holding(container, icon._distLabel.At(18, -20), gaugeBox.At(20, 22));
    }

    /// <summary>How far above its plate a character's damage numbers stand.</summary>
    const int DamageRise = 170;

    /// <summary>The big boss's damage total under the header's right end: a caption and the number, which pulses as it grows.</summary>
    static Widget DamageCounter(BattleUIManager c)
    {
        var box = Box(220, 60, "DamageCounter");
        var counter = c.damageCounter = box.Owner.Add<Game.BattleUIDamageCounter>();
        var number = counter._totalDamageNum = Text(TextStyle.Title, "0", width: 220, align: TextAlign.Right, name: "TotalDamage");
        var container = Box(220, 34, "TotalDamageContainer").Holding(number.At(0, 0));
        counter._totalDamageNumContainer = container.Placement;
        counter._scaAnim.x = new() { start = 1.25f, end = 1, time = 0.3f };
        counter._scaAnim.y = new() { start = 1.25f, end = 1, time = 0.3f };
        counter._posAnim.y = new() { start = 6, end = 0, time = 0.3f };
        return box.Holding(Text(TextStyle.Caption, Localize.Get("game.total_damage"), width: 220, align: TextAlign.Right, name: "Caption").At(0, 18),
            container.At(0, -8));
    }

    static Widget Plates(List<BattleUICharacter> plates, GaugeStyle gauge, string name)
    {
        var row = Box(Places.ScreenWidth, 96, name);
        for (int i = 0; i < 4; i++)
        {
            var plate = Panel(Surface.Night, 146, 92, "Plate");
            var character = plate.Owner.Add<BattleUICharacter>();
            character.nameLabel = Text(TextStyle.Small, width: 126, align: TextAlign.Centre, name: "Name");
            character.hpLabel = Text(TextStyle.Small, width: 126, align: TextAlign.Centre, name: "Hp");
            var bar = Gauge(gauge, 126, 14, 1);
            character.gauge = bar.Owner.Get<ProgressBar>()!;
            var mark = Image(SpriteNames.Focus, 146, 92, "ActiveMark");
            character.activeMark = mark;
            mark.Owner.Active = false;
            var damages = Box(146, 10, "Damages");
            var container = character.damages = damages.Owner.Add<Game.BattleUIDamageContainer>();
            container._damagePrefab = DamagePopup();
            damages.Holding(container._damagePrefab.Owner.Get<Widget>()!);
            plate.Holding(mark, character.nameLabel.At(0, 24), bar.At(0, 0), character.hpLabel.At(0, -24));
            plates.Add(character);
            // Beside the plate rather than on it, so that a fallen character's faded plate does not fade its numbers.
            row.Holding(plate.At(-234 + i * 156, 0), damages.At(-234 + i * 156, DamageRise));
        }
        return row;
    }

    /// <summary>A damage pop-up: the number, "WEAK!" and the critical spark above it, and a label for each kind of result text.</summary>
    internal static Game.BattleUIDamage DamagePopup()
    {
        var box = Box(200, 60, "DamagePopup");
        var popup = box.Owner.Add<Game.BattleUIDamage>();
        popup._damageLabel = Text(TextStyle.Hit, name: "Damage");
        popup._godLabel = Text(TextStyle.Hit, "WEAK!", name: "Weak");
        popup._criticalLabel = Image(SpriteNames.Spark, 44, 44, "Critical");
        popup._buffLabel = Text(TextStyle.Name with { Color = Palette.Gain }, name: "Buff");
        popup._debuffLabel = Text(TextStyle.Name with { Color = Palette.Rose }, name: "Debuff");
        popup._ailmentLabel = Text(TextStyle.Name with { Color = Palette.Warning }, name: "Ailment");
        popup._missLabel = Text(TextStyle.Name, name: "Miss");
        popup._resistLabel = Text(TextStyle.Name with { Color = Palette.Mist }, name: "Resist");
        box.Holding(popup._damageLabel.At(0, 0), popup._godLabel.At(0, 8), popup._criticalLabel.At(0, 8), popup._buffLabel.At(0, 0),
            popup._debuffLabel.At(0, 0), popup._ailmentLabel.At(0, 0), popup._missLabel.At(0, 0), popup._resistLabel.At(0, 0));
        box.Owner.Active = false;
        return popup;
    }

    static Widget MainPanel(BattleUIManager c)
    {
        var panel = Panel(Surface.Paper, 612, 236, "MainPanel");
        c.actorLabel = Text(TextStyle.RowName, width: 400, align: TextAlign.Centre, name: "Actor");
        var skills = c.skillGroup = Box(580, 140, "SkillGroup");
        var targets = c.targetGroup = Box(580, 140, "TargetGroup");
        for (int i = 0; i < 4; i++)
        {
            var skill = Button(i == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary, ButtonSize.Normal, " ", width: 280, name: $"Skill{i}");
            c.skillButtons.Add(skill.Owner.Add<ZunaButtonBase>());
            c.skillLabels.Add(skill.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!);
            skills.Holding(skill.At(i % 2 == 0 ? -146 : 146, i < 2 ? 34 : -34));
            var target = Button(ButtonStyle.Danger, ButtonSize.Normal, " ", width: 280, name: $"Target{i}");
            c.targetButtons.Add(target.Owner.Add<ZunaButtonBase>());
            c.targetLabels.Add(target.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!);
            targets.Holding(target.At(i % 2 == 0 ? -146 : 146, i < 2 ? 34 : -34));
        }
        var back = Button(ButtonStyle.Cancel, ButtonSize.Small, Localize.Get("game.back"), width: 120, name: "BackButton");
        c.backButton = back.Owner.Add<ZunaButtonBase>();
        return panel.Holding(c.actorLabel.At(0, 86), back.AtLeft(-290, 86), skills.At(0, -26), targets.At(0, -26));
    }
}
