using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUICharacterPanel
{
    // The ordinary status is as wide as its bar and the badge at its end, its moon over the bar's left end, so that the four
    // rivals' statuses of a full row stay inside the screen, with a gap between neighbours.
    public const int WIDGET_WIDTH = 130;
    public const int GAUGE_WIDTH = 118;
    // The status's box reaches 15 above and below its moon and bar, and they stand 10 left of its middle: so the box less those
    // margins, 10 to the left, is the moon's row and the bar framed whole, as the battle's lesson lights them. The big boss's
    // status keeps its own box.
    public const int WIDGET_HEIGHT = 80;
    const int CONTENT_X = -10, CONTENT_Y = -1;
    const int GAUGE_LEFT = CONTENT_X - GAUGE_WIDTH / 2, BADGE_X = GAUGE_LEFT + GAUGE_WIDTH - 2;
    // Under the number over the boss, which stands half a unit above the boss's point, and clear of its mobs' statuses beside it.
    const int BIG_BOSS_Y = 310;
    // The boss's charge skills hang under the field's creatures, between the mobs' feet and the keepers' statuses: a held skill's
    // balloon stands 195 over its button, and a row any higher either sent the balloon over the turn order or crossed the mobs'
    // statuses and the places where they take a touch.
    const int BIG_BOSS_SKILL_ROW_Y = -365;

    /// <summary>The layer over the field: the ordinary statuses, the big bosses' above them, and the two dormant templates.</summary>
    internal static BattleUICharacterPanel Build(BattleUIDamage damagePopup)
    {
        var layer = Box(Places.ScreenWidth, Places.ScreenHeight, "CharacterPanel");
        // The layer starts hidden through its own panel (the component's creation); the flow shows it once the wave stands.
        var panel = layer.Owner.Add<BattleUICharacterPanel>();
        panel._characterGroup = Box(10, 10, "CharacterGroup");
        panel._bigBossUIRoot = Box(10, 10, "BigBossRoot");
        var widget = CharacterWidget<BattleUICharacter>();
        widget.Owner.Active = false;
        panel._characterPrefab = widget;
        var bigBoss = BigBossWidget();
        bigBoss.Owner.Active = false;
        panel._bigBossPrefab = bigBoss;
        var damages = Box(200, 10, "DamageContainer");
        var container = panel._damagePrefab = damages.Owner.Add<BattleUIDamageContainer>();
        container._damagePrefab = damagePopup;
        damages.Holding(damagePopup.Owner.Get<Widget>()!);
        damages.Owner.Active = false;
        layer.Holding(panel._characterGroup, panel._bigBossUIRoot.At(0, BIG_BOSS_Y), widget.widget, bigBoss.widget, damages);
        return panel;
    }

    /// <summary>
    /// One status: the attribute's moon with the level and an enemy's letter beside it, the health bar under them, the charge
    /// badge at the bar's right end, the buffs below, and the blinking mark of a strong match that sits on the model's middle.
    /// </summary>
    static T CharacterWidget<T>(string name = "CharacterWidget", BattleUICharacterChargeGauge? charge = null, int width = WIDGET_WIDTH,
        int height = WIDGET_HEIGHT, int contentY = CONTENT_Y) where T : BattleUICharacter, new()
    {
        var box = Box(width, height, name);
        var widget = box.Owner.Add<T>();
        widget._attributeSprite = Image(SpriteNames.Attribute(GameEnum.Attribute.RED, small: true), 28, 28, "Attribute");
        widget._distLabel = Text(TextStyle.Name with { Size = 20, Color = Palette.BrassLight }, "A", name: "Dist");
        // The level's number follows its caption, which the template holds.
        var levelCaption = Text(TextStyle.Small, "Lv.", name: "LevelCaption");
        widget._lvLabel = Text(TextStyle.Small, "1", width: 60, name: "Level");
        var gauge = widget._gauge = BattleUICharacterGauge.Build(GAUGE_WIDTH, 14, true);
        var track = gauge.Owner.Get<Widget>()!;
        widget._effector = box.Owner.Add<BattleUICharacterEffector>();
        // A widget that holds its badge elsewhere brings it along; the others wear it at the bar's right end.
        bool ownBadge = charge == null;
        charge ??= ChargeGauge(26);
        widget._chargeGauge = charge;
        charge.Owner.Active = false;
        var buffs = Box(GAUGE_WIDTH, 24, "Buffs");
        var row = widget._buffRoot = buffs.Owner.Add<BattleUIAttachEffectContainer>();
        var grid = buffs.Owner.Add<Grid>();
        grid.Axis = Axis.Horizontal;
        grid.CellWidth = 25;
        var icon = AttachEffectIcon();
        icon.Owner.Active = false;
        row._iconPrefab = icon;
        var mark = Image(CompatibilityIcon.SPRITE_PREFIX + "good", 54, 54, "Compatibility");
        widget._compatibilityIcon = mark.Owner.Add<CompatibilityIcon>();
        mark.IsEnabled = false;
        var markHolder = Box(54, 54, "CompatibilityHolder").Holding(mark);
        buffs.Holding(icon.Owner.Get<Widget>()!);
        box.Holding(markHolder,
            widget._attributeSprite.At(GAUGE_LEFT + 14, contentY + 10), widget._distLabel.AtLeft(GAUGE_LEFT + 30, contentY + 11),
            levelCaption.AtLeft(GAUGE_LEFT + 48, contentY + 10), widget._lvLabel.AtLeft(GAUGE_LEFT + 48 + levelCaption.Width, contentY + 10),
            track.AtLeft(GAUGE_LEFT, contentY - 10), buffs.AtLeft(GAUGE_LEFT, contentY - 30));
        if (ownBadge)
            box.Holding(charge.Root.At(BADGE_X, contentY + 6));
        return widget;
    }

    /// <summary>
    /// The big boss's status over the top of the field: the usual status with the boss's face at its left, the stocks of health in a
    /// row above the bar, the down gauge with its light below it, and the charge skills with their arrow and badge lower down.
    /// </summary>
    internal static BattleUIBigBoss BigBossWidget()
    {
        // The boss's one charge badge stands on the skill being charged in its row, so the bar's end stays free.
        var charge = ChargeGauge(22, onCorner: true);
        var boss = CharacterWidget<BattleUIBigBoss>("BigBossWidget", charge, 156, 48, 0);
        var box = boss.widget;
        // The boss's status stands alone over the field, with its face at its left: its moon stays beside the bar.
        boss._attributeSprite.At(-64, 10);
        boss._gauge.Owner.Get<Widget>()!.AtLeft(-50, -10);
        boss._buffRoot.Owner.Get<Widget>()!.AtLeft(-50, -30);
        // Its mark is a word rather than a letter: the level follows it, and the stocks the level.
        boss._distLabel.Text = BattleDefine.DISTINCTION_BOSS_TEXT;
        boss._distLabel.AtLeft(-48, 11);
        float levelLeft = -48 + boss._distLabel.Width + 6;
        var caption = box.Placement.Find("LevelCaption")!.Owner.Get<Label>()!;
        caption.AtLeft(levelLeft, 10);
        boss._lvLabel.AtLeft(levelLeft + caption.Width, 10);
        var face = Make("FaceIcon", new Picture { Width = 44, Height = 44 });
        boss._faceIconTexture = face.Owner.Attach(new TextureAssetLoader());

        var steps = Box(GAUGE_WIDTH, 16, "ModeStep");
        var stepGrid = steps.Owner.Add<ZunaUIGrid>();
        stepGrid.Axis = Axis.Horizontal;
        stepGrid.CellWidth = 20;
        var modeStep = boss._bossModeStep = steps.Owner.Add<BattleUIBigBossModeStep>();
        modeStep._root = stepGrid;
        var step = modeStep._stepPrefab = Image(BattleUIBigBossModeStep.ACTIVE_STEP_SPRITE, 18, 18, "Step");
        step.Owner.Active = false;
        steps.Holding(step);

        var skills = Box((int)BattleUIBigBossSkillContainer.SKILL_CONTAINER_WIDTH + 60, 50, "SkillContainer");
        var container = boss._bigBossSkillContainer = skills.Owner.Add<BattleUIBigBossSkillContainer>();
        var skillRow = Box((int)BattleUIBigBossSkillContainer.SKILL_CONTAINER_WIDTH, 44, "SkillParent");
        var skillGrid = container._skillParent = skillRow.Owner.Add<ZunaUIGrid>();
        skillGrid.Axis = Axis.Horizontal;
        var button = container._skillIPrefab = BattleUIMainPanel.SkillButtonTemplate();
        button.Owner.Active = false;
        var arrows = Box(30, 30, "ChargeArrow");
        container._chargeArrowParent = arrows.Owner;
        for (int i = 0; i < 2; i++)
        {
            var arrow = Image(SpriteNames.ChangeArrow, 14, 12, $"Arrow{i}");
            container._chargeArrows.Add(arrow);
            arrows.Holding(arrow.At(-10 + i * 10, 0));
        }
        arrows.Owner.Active = false;
        container._chargeGauge = charge;
        // The row's cells start at its left end, so that the skills spread over the container's width under the status.
        skills.Holding(skillRow.At(-BattleUIBigBossSkillContainer.SKILL_CONTAINER_WIDTH / 2, 0), button.Owner.Get<Widget>()!, arrows, charge.Root);

        var down = Box(GAUGE_WIDTH + 20, 24, "DownModeGauge");
        var gauge = boss._bigBossDownModeGauge = down.Owner.Add<BattleUIDownModeGauge>();
        var root = gauge._gaugeRoot = Box(GAUGE_WIDTH + 20, 24, "GaugeRoot");
        gauge._light = Image(SpriteNames.Glow, GAUGE_WIDTH + 40, 40, "Light");
        gauge._gauge = Image(SpriteNames.GaugeFill(GaugeStyle.Change), GAUGE_WIDTH, 9, "Gauge");
        gauge._gauge.FillWay = FillWay.Rightwards;
        root.Holding(gauge._light, Image(SpriteNames.NightWell, GAUGE_WIDTH + 6, 14, "Track"), gauge._gauge);
        down.Holding(root);
        down.Owner.Active = false;

        box.Holding(FaceGround(44, 44).At(-100, 0), face.At(-100, 0), steps.At(levelLeft + 58, 10), skills.At(16, BIG_BOSS_SKILL_ROW_Y), down.At(0, -58));
        return boss;
    }

    /// <summary>
    /// A charge skill's round badge: the turns still to charge over a dark fill of the part still to go. On a corner, it sits at the
    /// lower right of the point it is placed at, so that the skill icon there still shows.
    /// </summary>
    internal static BattleUICharacterChargeGauge ChargeGauge(int size, bool onCorner = false)
    {
        var box = Box(size, size, "ChargeGauge");
        var gauge = box.Owner.Add<BattleUICharacterChargeGauge>();
        gauge._frame = Image(SpriteNames.ChargeFrame, size, size, "Frame");
        gauge._gauge = Image(SpriteNames.ChargeFill, size, size, "Fill");
        gauge._gauge.FillWay = FillWay.Clockwise;
        gauge._chargeTurn = Text(TextStyle.Small, "0", name: "ChargeTurn");
        float shift = onCorner ? size * .65f : 0;
        box.Holding(gauge._frame.At(shift, -shift), gauge._gauge.At(shift, -shift), gauge._chargeTurn.At(shift, -shift));
        return gauge;
    }

    /// <summary>One buff or debuff: its badge with the turns left in its corner.</summary>
    internal static BattleUIAttachEffectIcon AttachEffectIcon()
    {
        var box = Box(24, 24, "AttachEffectIcon");
        var icon = box.Owner.Add<BattleUIAttachEffectIcon>();
        icon._iconSprite = Image("img_status_attack-up-s", 24, 24, "Icon");
        icon._turnLabel = Text(TextStyle.Small with { Size = 13 }, "", name: "Turn");
        box.Holding(icon._iconSprite, icon._turnLabel.At(8, -8));
        return icon;
    }
}
