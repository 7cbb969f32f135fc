using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUIMainPanel
{
    public const int WIDTH = 612;
    public const int HEIGHT = 250;
    const int _ROW_PITCH = 146;
    const int TargetRowY = -34;
    const int InfoLeft = -WIDTH / 2 + 196, InfoWidth = WIDTH / 2 - 28 - InfoLeft, TurnWidth = 150;

    /// <summary>The name plate's width: as wide as it can be between the keeper's face and the foe's over the panel's corners.</summary>
    const int HeaderWidth = 260;

    /// <summary>The top of the row of every target over its row's middle: the panel's rim.</summary>
    const int AllTargetTop = HEIGHT / 2 - TargetRowY;

    /// <summary>
    /// The command panel: its night enamel and the line at its foot, the header line, the skill row and the target row on their
    /// sliding anchors, the chosen skill's description and the way back. The way back is bound to <paramref name="onBack"/> here.
    /// </summary>
    internal static BattleUIMainPanel Build(Action onBack)
    {
        var box = Box(WIDTH, HEIGHT, "MainPanel");
        var panel = box.Owner.Add<BattleUIMainPanel>();
        var animation = panel._uiAnimation = box.Owner.Add<BattleUIMainPanelAnimation>();
        var background = animation._bg = Panel(Surface.Night, WIDTH, HEIGHT, "Background");
        var footerLine = animation._footerLine = Image(SpriteNames.Divider, WIDTH - 60, 20, "FooterLine");

        var skillMove = Box(WIDTH, 180, "SkillGroupMove");
        animation._skillGroupMoveAnchor = skillMove.Placement;
        var skills = panel._skillGroup = animation._skillGroup = SkillGroup();
        skillMove.Holding(skills.Owner.Get<Widget>()!);

        // The swaps slide the rows about their rest at zero, so the target row's lower place is its holder's: it leaves the
        // chosen skill's two lines of description clear above the icons.
        var targetPlace = Box(WIDTH, 180, "TargetGroupPlace");
        var targetMove = Box(WIDTH, 180, "TargetGroupMove");
        animation._targetGroupMoveAnchor = targetMove.Placement;
        var targets = panel._targetGroup = animation._targetGroup = TargetGroup();
        targetPlace.Holding(targetMove.Holding(targets.Owner.Get<Widget>()!));
        // The way back is part of the target row: it comes and goes with it. It stands on the panel's top edge at the right, over the
        // foe's face, which shows only on the foe's turn, and outside the row of every target, which reaches the rim.
        var back = Button(ButtonStyle.Cancel, ButtonSize.Small, Localize.Get("game.back"), width: 96, name: "BackButton");
        var backButton = panel._targetBackButton = back.Owner.Add<ZunaButtonBase>();
        backButton.playSEType = ZunaButtonBase.ButtonSEType.BACK;
        backButton.onClick = onBack;
        targets.Owner.Get<Widget>()!.Holding(back.AtRight(WIDTH / 2 - 16, HEIGHT / 2 + (int)ButtonSize.Small / 2 + 4 - TargetRowY));

        panel._headerGroup = Header();
        var info = panel._selectedSkillInfoPanel = animation._selectedSkillInfo = SelectedSkillInfo();
        var cutin = animation._turnCutin = BattleUITurnCutin.Build();
        // The faces stand where the turn band leaves its face, so the band's face settles into them.
        var faces = panel._characterTexturePanel = animation._characterTexturePanel = BattleUICharaTexturePanel.Build();
        return box.Holding(background, footerLine.At(0, -HEIGHT / 2 + 14), skillMove, targetPlace.At(0, TargetRowY),
            panel._headerGroup.Owner.Get<Widget>()!.At(0, HEIGHT / 2 + 23), info.Owner.Get<Widget>()!.At(0, 84),
            faces.Owner.Get<Widget>()!.At(0, HEIGHT / 2 + 62), cutin.Owner.Get<Widget>()!.At(0, HEIGHT / 2 + 62))
            .Owner.Get<BattleUIMainPanel>()!;
    }

    static float SlotX(int index) => (index - 1.5f) * _ROW_PITCH;

    /// <summary>Four anchors in a row, the buttons of a row hang on them.</summary>
    static BattleUIButtonHolder Anchors(Widget row)
    {
        var holder = row.Owner.Add<BattleUIButtonHolder>();
        for (int i = 0; i < 4; i++)
        {
            var anchor = Box(10, 10, $"Anchor{i}");
            row.Holding(anchor.At(SlotX(i), 14));
            holder._anchors.Add(anchor.Placement);
        }
        return holder;
    }

    /// <summary>The four skill buttons on their anchors with the names under them; the status panel shows one too.</summary>
    internal static BattleUISkillGroup SkillGroup()
    {
        var row = Box(WIDTH, 180, "SkillGroup");
        var group = row.Owner.Add<BattleUISkillGroup>();
        group._buttonHolder = Anchors(row);
        var names = group._skillNamesHolder = row.Owner.Add<BattleUISkillNamesHolder>();
        for (int i = 0; i < 4; i++)
        {
            // A long name, such as a keeper's own special attack, takes a second line at the row's size.
            var name = Text(TextStyle.Small with { Size = 18, LineHeight = 20 }, BattleUISkillNamesHolder._NONE_SKILL_TEXT, width: _ROW_PITCH - 8,
                lines: 2, align: TextAlign.Centre, name: $"SkillName{i}");
            names._labelList.Add(name);
            row.Holding(name.At(SlotX(i), -52));
        }
        var button = SkillButton();
        button.Owner.Active = false;
        group._buttonPrefab = button;
        row.Holding(button.Owner.Get<Widget>()!);
        return group;
    }

    /// <summary>A skill's icon with, while it cools down, a dark cover, the share of the wait as a turning shade and the turns left.</summary>
    /// <summary>A skill button as the command panel's rows hold them, also for the big boss's row of charge skills.</summary>
    internal static BattleUISkillButton SkillButtonTemplate() => SkillButton();

    static BattleUISkillButton SkillButton()
    {
        var box = Box(BattleUISkillButton.THUMB_SIZE, BattleUISkillButton.THUMB_SIZE, "SkillButton");
        var button = box.Owner.Add<BattleUISkillButton>();
        var root = Box(BattleUISkillButton.THUMB_SIZE, BattleUISkillButton.THUMB_SIZE, "SkillRoot");
        button._skillRoot = root.Owner;
        var anchor = Box(10, 10, "ThumbnailAnchor");
        button._thumbnailAnchor = anchor.Owner;
        var cover = button._inactiveSprite = Image(SpriteNames.ChargeFill, 88, 88, "Inactive");
        var frame = button._turnSpriteFrame = Image(SpriteNames.TurnRing, 92, 92, "TurnFrame");
        var fill = button._turnSprite = Image(SpriteNames.ChargeFill, 80, 80, "TurnFill");
        fill.FillWay = FillWay.Clockwise;
        button._turnLabel = Text(TextStyle.Title with { Size = 40 }, "0", name: "Turn");
        root.Holding(anchor, cover, fill, frame, button._turnLabel);
        return box.Holding(root).Owner.Get<BattleUISkillButton>()!;
    }

    static BattleUITargetGroup TargetGroup()
    {
        var row = Box(WIDTH, 180, "TargetGroup");
        var group = row.Owner.Add<BattleUITargetGroup>();
        group._anchors = Anchors(row);
        var icon = TargetIcon();
        icon.Owner.Active = false;
        group._iconPrefab = icon;
        // Over the icons and the chosen skill's line above them, up to the panel's rim, so that a skill of wide reach takes its target
        // from anywhere on the row, and the lesson's arrow, which stands over the button's top edge, points at the row from above
        // the panel and leaves the line that says what the skill does whole, lit with the row.
        var all = Box(WIDTH - 20, AllTargetTop + 75, "AllTargetButton");
        all.Owner.Add<HitBox>();
        group._allTargetButton = all.Owner.Add<ZunaButtonBase>();
        all.Owner.Active = false;
        row.Holding(icon.widget!, all.At(0, (AllTargetTop - 75) / 2f));
        return group;
    }

    /// <summary>A candidate: its card, the health bar under it, an enemy's letter and the strong-match mark.</summary>
    static BattleUITargetIcon TargetIcon()
    {
        var box = Box(120, 140, "TargetIcon");
        box.Owner.Add<HitBox>();
        var icon = box.Owner.Add<BattleUITargetIcon>();
        var anchor = Box(icon._iconSize, icon._iconSize, "Thumbnail");
        icon._thumbnailAnchor = anchor.Owner;
        icon._hpGauge = BattleUICharacterGauge.Build(104, 14, false);
        var track = icon._hpGauge.Owner.Get<Widget>()!;
        icon._distLabel = Text(TextStyle.Name with { Size = 24, Color = Palette.BrassLight }, "A", name: "Dist");
        // Inside the card's top right corner, clear of its frame: there is no room beside it, where the next candidate's letter
        // stands, nor above it, under the skill's description.
        var mark = Image(CompatibilityIcon.SPRITE_PREFIX + "good", 44, 44, "Compatibility");
        icon._compatibility = mark.Owner.Add<CompatibilityIcon>();
        mark.IsEnabled = false;
        return box.Holding(anchor.At(0, 0), track.At(0, -62), icon._distLabel.At(-70, 40), mark.At(30, 30)).Owner.Get<BattleUITargetIcon>()!;
    }

    /// <summary>
    /// The header: the acting keeper's name on a plate that stands on the panel's top edge, between the faces, in a window that a
    /// long name slides through. It stands clear of the rim of the panel, where the lesson's arrow over a skill button rises to.
    /// </summary>
    static BattleUIMainHeader Header()
    {
        var box = Box(HeaderWidth, 42, "Header");
        var header = box.Owner.Add<BattleUIMainHeader>();
        var plate = Image(SpriteNames.NamePlate, HeaderWidth, 42, "Plate");
        var windowBox = Box(HeaderWidth - 68, 36, "Window");
        var window = windowBox.Owner.Add<Panel>();
        window.ClipTo(HeaderWidth - 68, 36);
        header._panel = window;
        // The line's place is counted from the window's left edge, where a line rests at its start and whence a long one slides away.
        var line = Box(0, 0, "HeaderLine").At(-(HeaderWidth - 68) / 2, 0);
        header._text = Text(TextStyle.Name, name: "HeaderText").Pivoted(Pivot.Left);
        box.Holding(plate, windowBox.Holding(line.Holding(header._text)));
        return header;
    }

    /// <summary>The chosen skill while its target is picked: icon, name with level, recharge, and what it does.</summary>
    static BattleUISelectedSkillInfoPanel SelectedSkillInfo()
    {
        var box = Box(WIDTH - 40, 70, "SelectedSkillInfo");
        var info = box.Owner.Add<BattleUISelectedSkillInfoPanel>();
        var anchor = Box(10, 10, "ThumbnailAnchor");
        info._thumbnailAnchor = anchor.Owner;
        // The words run from beside the icon to the panel's rim; the name gives way to the recharge on its right.
        info._nameLabel = Text(TextStyle.Name, width: InfoWidth - TurnWidth - 8, name: "SkillName");
        info._nameLabel.Fit = TextFit.Shrink;
        info._turnLabel = Text(TextStyle.Small with { Color = Palette.BrassLight }, width: TurnWidth, align: TextAlign.Right, name: "SkillTurn");
        info._descriptionLabel = Text(TextStyle.Running with { Size = 17 }, width: InfoWidth, lines: 2, name: "SkillDescription");
        box.Owner.Active = false;
        return box.Holding(anchor.At(-WIDTH / 2 + 150, 2), info._nameLabel.AtLeft(InfoLeft, 16), info._turnLabel.AtRight(InfoLeft + InfoWidth, 16),
            info._descriptionLabel.AtLeft(InfoLeft, -18)).Owner.Get<BattleUISelectedSkillInfoPanel>()!;
    }
}
