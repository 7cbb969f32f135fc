/*
 * Builds in code the widget trees of the end content top screen, of a single door and of the
 * bodies of two windows. A method marked Template is handed the component it serves, fills that
 * component's fields with the widgets it makes and returns the root object. The screen's layout
 * leans on CharacterPopup and Strip, which return a widget and hand back its controller. The two
 * content classes pair such a layout with a Create on the same path and a SetContent; Create must
 * come first, because SetContent writes into the fields that the layout filled.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home.EndContent;

public sealed partial class EndContentTopDisplay
{
    /// <summary>
    /// Names the template on DoorLayout and is also handed to the ui as its door prefab, so the two
    /// stay in step when the path changes.
    /// </summary>
    public const string DOOR_PREFAB_PATH = HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentTopDisplay/Door";
    public const string FIRE_SPRITE = "img_ui_ec_fire";
    /// <summary>
    /// The leaf is centred across the gate and leaves (300 - 196) / 2 = 52 units on either side;
    /// the fires are placed in that margin.
    /// </summary>
    const int GateWidth = 300, GateHeight = 420, LeafWidth = 196, LeafHeight = 300;
    /// <summary>
    /// Heights from the centre of the screen. The strip is 90 tall, so it covers -375 to -285, and
    /// the buttons' row is centred 45 below its lower edge.
    /// </summary>
    const float StripY = -330, ButtonsY = -420;

    /// <summary>
    /// The painted hall behind; the door ring in the middle with its turn arrows; the keeper's popup above; the strip of keepers'
    /// icons below; the progress and how-to buttons at the foot.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentTopDisplay")]
    internal static SceneObject Layout(EndContentTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "EndContentTopDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.END_CONTENT;
        c.backgroundType = HomeSceneManager.BackgroundType.END_CONTENT_TOP;

        var bg = Make("Background", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        var ui = screen.Owner.Add<EndContentTopUI>();
        c._ui = ui;
        ui._bg = bg.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        // Stays empty here: the ui receives this container and the path of the door template, not
        // finished doors.
        ui._container = Box(Places.ScreenWidth, Places.ScreenHeight, "DoorContainer");
        ui._doorPrefab = DOOR_PREFAB_PATH;

        var arrows = Box(Places.ScreenWidth, 120, "Arrows");
        ui._arrows = arrows;
        var left = IconButton("back", ButtonStyle.Utility, ButtonSize.Normal, "LeftArrow");
        var right = IconButton("next", ButtonStyle.Utility, ButtonSize.Normal, "RightArrow");
        c._leftArrow = left.Owner.Add<ZunaButtonBase>();
        c._rightArrow = right.Owner.Add<ZunaButtonBase>();
        c._leftArrow.playSEType = c._rightArrow.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        // The arrows are held without a position of their own; OnStart works out their resting
        // places from the screen's width and passes them to this animation.
        c._arrowAnim = arrows.Owner.Add<ArrowAnimation>();
        c._arrowAnim.moveLeftArrow = c._leftArrow;
        c._arrowAnim.moveRightArrow = c._rightArrow;
        arrows.Holding(left, right);

        // The out arguments write straight into the ui's fields, so the tree and the controllers
        // that the ui drives come from the same call.
        var popup = CharacterPopup(out ui._characterPopup);
        var strip = Strip(out ui._characterList);

        var progress = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("ec.top.button.progress"), "story", 220, "ProgressButton");
        c._progressButton = progress.Owner.Add<ZunaButtonBase>();
        var howto = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("ec.top.button.howto"), "help", 180, "HowToButton");
        c._howtoButton = howto.Owner.Add<ZunaButtonBase>();

        c._characterSelectWindow = screen.Owner.Add<CharacterSelectWindow>();
        c._characterSelectWindow._contentPrefab = Templates.Find(CharacterSelectContent.PREFAB_PATH);
        c._newItemGetWindow = screen.Owner.Add<Home.Gacha.NewItemGet>();
        // Offsets run from the centre. The progress button is 220 wide and centred 230 in from the
        // left edge, so it covers 120 to 340 from that edge; the how-to button, 180 wide and
        // centred 114 in from the right, covers 24 to 204.
        screen.Holding(bg, ui._container, arrows.At(0, -42), popup, strip.At(0, StripY),
            progress.At(-Places.ScreenWidth / 2f + 230, ButtonsY), howto.At(Places.ScreenWidth / 2f - 114, ButtonsY));
        return screen.Owner;
    }

    // The face in a well, the emblem and name beside it; under them the cost of a locked door or the six stages of an open one.
    static Sprite CharacterPopup(out EndContentCharacterPopup popup)
    {
        var container = Panel(Surface.Night, Places.RowWidth, 150, "CharacterPopup");
        popup = container.Owner.Add<EndContentCharacterPopup>();
        popup.container = container;
        var face = Make("Face", new Picture { Width = 110, Height = 110 });
        popup.characterThumb = face.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        popup.characterGround = FaceGround(110, 110);
        // No keeper is known at this point, so the emblem starts on a fixed team's icon, and the
        // name and the cost labels start empty.
        popup.teamEmblem = Image(GameEnum.Team.DOG.GetIconName(), 36, 36, "Emblem");
        popup.characterName = Text(TextStyle.SectionOnNight with { Size = 26 }, "", 300, name: "CharacterName").Pivoted(Pivot.Left);
        popup.characterName.Fit = TextFit.Shrink;

        var open = Box(390, 80, "OpenPopup");
        var o = popup.openContainer = open.Owner.Add<EndContentCharacterOpenPopup>();
        o.container = open;
        var icon = Make("CostIcon", new Picture { Width = 44, Height = 44 });
        o.iconTexture = icon.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        o.consumptionName = Text(TextStyle.Footnote.WithColor(Palette.Mist), "", 160, name: "ConsumptionName").Pivoted(Pivot.Left);
        o.beforeLabel = Text(TextStyle.SectionOnNight, "", 60, align: TextAlign.Right, name: "BeforeLabel");
        var arrow = Image(SpriteNames.Icon("next"), 22, 22, "Arrow");
        o.afterLabel = Text(TextStyle.SectionOnNight, "", 60, align: TextAlign.Left, name: "AfterLabel");
        var unlock = Button(ButtonStyle.Primary, ButtonSize.Small, Localize.Get("ec.top.button.unlock"), "key", 150, "UnlockButton");
        // One button under two fields: a handler or a state set through the popup or through its
        // open panel reaches the same object.
        o.openButton = popup.unlockButton = unlock.Owner.Add<ZunaButtonBase>();
        // The box is 390 wide, so x runs from -195 to 195. The number before is right-aligned in
        // -150 to -90 and the number after left-aligned from -52, with the arrow between them; the
        // button covers 35 to 185.
        open.Holding(icon.At(-170, 12), o.consumptionName.At(-140, 24), o.beforeLabel.At(-120, -8), arrow.At(-72, -8), o.afterLabel.At(-22, -8),
            unlock.At(110, 6));

        // Has the size and the place of the open panel above, so the two would overlap if both
        // were shown.
        var progress = Box(390, 80, "ProgressPopup");
        var p = popup.progressContainer = progress.Owner.Add<EndContentCharacterProgressPopup>();
        p.container = progress;
        // Both lists grow in step, so an index means the same stage in mapIcons and in clearIcons.
        // Pieces stand 64 apart from -165: the sixth is centred at 155 and ends at 183, inside the
        // box's edge at 195, while a seventh would be centred outside it, at 219.
        for (int i = 0; i < EndContentDefine.MAP_ICON_COUNT; i++)
        {
            var piece = Make("StageIcon" + (i + 1), new Picture { Width = 56, Height = 56 });
            p.mapIcons.Add(piece.Owner.Attach(new TextureAssetLoader { tweenEnable = false }));
            var clear = Image(SpriteNames.Icon("check"), 30, 30, "Clear" + (i + 1));
            p.clearIcons.Add(clear);
            progress.Holding(piece.At(-165 + i * 64, 0), clear.At(-148 + i * 64, -16));
        }
        const float Left = -Places.RowWidth / 2f;
        // The 195 is half the width of the two panels, so their left edge falls at Left + 150,
        // clear of the face, which ends at Left + 127. The emblem ends at Left + 168, and the
        // name, pivoted on its left, starts 6 further on.
        container.Holding(popup.characterGround.At(Left + 72, 0), face.At(Left + 72, 0), popup.teamEmblem.At(Left + 150, 44), popup.characterName.At(Left + 174, 44),
            open.At(Left + 150 + 195, -22), progress.At(Left + 150 + 195, -22));
        return container;
    }

    // Seven icons and a spare, laid out by the controller from the screen's width.
    static Widget Strip(out CharacterListController list)
    {
        var strip = Box(Places.ScreenWidth, 90, "CharacterList");
        strip.Holding(Image(SpriteNames.Veil, Places.ScreenWidth, 72, "StripBand").At(0, 7));
        list = strip.Owner.Add<CharacterListController>();
        // The list takes the icons in the order of their names, Icon0 first, and they get no place
        // here because the controller sets it.
        for (int i = 0; i < 8; i++)
        {
            var icon = Make("Icon" + i, new Picture { Width = CharacterListController.SIDE_ICON_SIZE, Height = CharacterListController.SIDE_ICON_SIZE });
            list._iconAssets.Add(icon.Owner.Attach(new TextureAssetLoader { tweenEnable = false }));
            strip.Holding(icon);
        }
        return strip;
    }

    /// <summary>A door: the gate's frame, the leaf inside it that slides up when it opens, a fire on each side, and the tap over the whole.</summary>
    [Template(DOOR_PREFAB_PATH)]
    internal static SceneObject DoorLayout(EndContentTopDoor c)
    {
        // The root reaches 60 past the gate on either side and carries the hit box and the button.
        // The pictures go into a box of their own below it, so they can be moved or tinted through
        // _background apart from the tap area.
        var root = Box(GateWidth + 120, GateHeight, "EndContentTopDoor");
        root.Owner.Add<HitBox>();
        c._button = root.Owner.Add<ZunaButtonBase>();
        var background = Box(GateWidth + 120, GateHeight, "DoorBackground");
        c._background = background;
        var leaf = Make("Leaf", new Picture { Width = LeafWidth, Height = LeafHeight });
        c._doorTexture = leaf.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        var gate = Make("Gate", new Picture { Width = GateWidth, Height = GateHeight });
        c._gateTexture = gate.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        c.fireLeft = Image(FIRE_SPRITE, 44, 78, "FireLeft");
        c.fireRight = Image(FIRE_SPRITE, 44, 78, "FireRight");
        // The fires are centred at -124 and 124 and are 44 wide, so the left one covers -146 to
        // -102: inside the gate's edge at -150 and clear of the leaf, which starts at -98.
        background.Holding(leaf.At(0, -44), gate, c.fireLeft.At(-GateWidth / 2f + 26, 120), c.fireRight.At(GateWidth / 2f - 26, 120));
        return root.Holding(background).Owner;
    }
}

/// <summary>The body of the first-access window: the reward's thumbnail and its name with the amount.</summary>
public sealed class EndContentTopFirstAccessContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/EndContent/EndContentTopFirstAccessContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public Widget thumbanilBase = null!;
    [Filled] public Label rewardName = null!;
    /// <summary>
    /// Made by the first SetContent and used again by later ones, so a refill does not stack a
    /// second thumbnail on the base.
    /// </summary>
    ZunaThumbnailController? _thumb;

    /// <summary>
    /// The window passes this method to MountContent as a delegate, so a change to its signature
    /// must suit that call too.
    /// </summary>
    public static EndContentTopFirstAccessContent Create(SceneObject parent)
    {
        var content = CreateUnder<EndContentTopFirstAccessContent>(PREFAB_PATH, parent);
        content.Owner.Placement.LocalPosition = Vector3.Zero;
        return content;
    }

    /// <summary>
    /// The reward itself must not be null, but its normal block may be: the amount is then given as
    /// 0 without asking the helper for it.
    /// </summary>
    public void SetContent(RewardDto reward)
    {
        // The 108 equals the side of the base box in Layout; change both together.
        _thumb ??= ZunaThumbnailController.Create(thumbanilBase.Owner, (ZunaThumbnailController.ThumbSize)108);
        _thumb.SetDepthWithRoot(3);
        _thumb.ActiveDetailWindow(true);
        _thumb.UpdateReward(reward);
        var first = reward.normal;
        rewardName.Text = Localize.Get("home.mission.clear_popup.reward_name", RewardHelper.FindRewardNameByFirst(first),
            first == null ? 0 : RewardHelper.FindRewardQuantityByFirst(first));
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentTopFirstAccessContent c)
    {
        var root = Box(Width, 280, "EndContentTopFirstAccessContent");
        var message = Text(TextStyle.Body, Localize.Get("ec.top.popup.unlock.message"), Width, lines: 2, align: TextAlign.Centre, name: "Message");
        c.thumbanilBase = Box(108, 108, "ThumbnailBase");
        var well = Well(Surface.Paper, 150, 140, "Well");
        c.rewardName = Text(TextStyle.Heading, width: Width, align: TextAlign.Centre, name: "RewardName");
        return root.Holding(message.At(0, 100), well.At(0, 0).Holding(c.thumbanilBase), c.rewardName.At(0, -100)).Owner;
    }
}

/// <summary>The body of the unlock confirmation: the card that the door gives, and the cost with the holding before and after.</summary>
public sealed class EndContentTopUnlockConfirmContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/EndContent/EndContentTopUnlockConfirmContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public Widget thumbanilBase = null!;
    [Filled] public Label rewardName = null!;
    [Filled] public Label consumptionName = null!;
    [Filled] public Label beforeLabel = null!;
    [Filled] public Label afterLabel = null!;
    [Filled] public Label enableLabel = null!;
    [Filled] public TextureAssetLoader iconTexture = null!;
    /// <summary>
    /// Despite its name, this is the button that leads to the quests, shown when the cost is not
    /// held.
    /// </summary>
    [Filled] public ZunaButtonBase disableButton = null!;
    public Action? displayChangeAction;
    ZunaThumbnailController? _thumb;

    public static EndContentTopUnlockConfirmContent Create(SceneObject parent)
    {
        var content = CreateUnder<EndContentTopUnlockConfirmContent>(PREFAB_PATH, parent);
        content.Owner.Placement.LocalPosition = Vector3.Zero;
        return content;
    }

    /// <summary>
    /// The action is looked up at the click, not here, so the window may set or replace it later;
    /// with none set, a click does nothing.
    /// </summary>
    protected override void OnFirstFrame() => disableButton.onClick = () => displayChangeAction?.Invoke();

    /// <summary>
    /// Shows the card, if the rewards hold one, then the cost, and picks the message or the quest
    /// button by whether enough is held. The long press is attached to the thumbnail, so it has no
    /// effect for rewards without a card.
    /// </summary>
    public void SetContent(EndContentInfo ec, Action longPress)
    {
        bool hasCard = RewardHelper.HasCardReward(ec.rewards, RewardCategory.NORMAL);
        thumbanilBase.Owner.Active = hasCard;
        rewardName.Owner.Active = hasCard;
        if (hasCard)
        {
            _thumb ??= ZunaThumbnailController.Create(thumbanilBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
            _thumb.SetDepthWithRoot(3);
            _thumb.ActiveDetailWindow(true);
            _thumb.UpdateReward(ec.rewards);
            _thumb.button.onLongPress = longPress;
            rewardName.Text = RewardHelper.FindRewardNameByFirst(ec.rewards?.normal);
        }
        // Takes the first item of the cost. With no item the need is 0, so the numbers before and
        // after are equal, and the icon is left as it was.
        var cost = ec.consumptions?.item?.FirstOrDefault();
        int held = ZunaDataManager.GetUser().GetUserItem(cost?.item_id)?.quantity ?? 0;
        int need = cost?.quantity ?? 0;
        consumptionName.Text = ZunaDataManager.GetMaster().GetItemInfo(cost?.item_id)?.name ?? "";
        beforeLabel.Text = held.ToString(CultureInfo.InvariantCulture);
        afterLabel.Text = (held - need).ToString(CultureInfo.InvariantCulture);
        if (cost != null)
            iconTexture.LoadAsset("img_item_" + cost.item_id, null);
        // Holding 3 with a need of 5 is short: the label after reads -2 in pink and the quest
        // button shows. Holding exactly 5 is enough: it reads 0 in white and the message shows.
        bool short_ = held < need;
        enableLabel.Owner.Active = !short_;
        enableLabel.Text = Localize.Get("ec.top.popup.unlock_confirm.message");
        disableButton.Owner.Active = short_;
        ZunaLabelColor.UpdateLabelColor(afterLabel, short_ ? ZunaLabelColor.ColorType.DANGER_PINK1_NUM : ZunaLabelColor.ColorType.NORMAL_WHITE2_NUM, true);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EndContentTopUnlockConfirmContent c)
    {
        var root = Box(Width, 320, "EndContentTopUnlockConfirmContent");
        c.thumbanilBase = Box(94, 94, "ThumbnailBase");
        var well = Well(Surface.Paper, 130, 120, "Well").Holding(c.thumbanilBase);
        c.rewardName = Text(TextStyle.Heading, width: Width, align: TextAlign.Centre, name: "RewardName");
        var icon = Make("CostIcon", new Picture { Width = 44, Height = 44 });
        c.iconTexture = icon.Owner.Attach(new TextureAssetLoader { tweenEnable = false });
        // The holding after the opening is lettered white, or pink when short, as on the door's own panel: the row is a night well.
        c.consumptionName = Text(TextStyle.Label.WithColor(Palette.Mist), "", 180, name: "ConsumptionName").Pivoted(Pivot.Left);
        c.beforeLabel = Text(TextStyle.SectionOnNight with { Size = 22 }, "", 70, align: TextAlign.Right, name: "BeforeLabel");
        var arrow = Image(SpriteNames.Icon("next"), 24, 24, "Arrow");
        c.afterLabel = Text(TextStyle.SectionOnNight with { Size = 22 }, "", 70, name: "AfterLabel");
        var row = Well(Surface.Night, Width, 60, "CostRow").Holding(icon.At(-Width / 2f + 34, 0), c.consumptionName.At(-Width / 2f + 64, 0),
            c.beforeLabel.At(70, 0), arrow.At(122, 0), c.afterLabel.At(175, 0));
        c.enableLabel = Text(TextStyle.Body, "", Width, lines: 2, align: TextAlign.Centre, name: "EnableLabel");
        var disable = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("ec.top.popup.unlock_confirm.to_quest"), "quest", 260, "DisableButton");
        c.disableButton = disable.Owner.Add<ZunaButtonBase>();
        // The message and the quest button share one place, which works because SetContent
        // activates one and hides the other.
        return root.Holding(well.At(0, 100), c.rewardName.At(0, 24), row.At(0, -36), c.enableLabel.At(0, -110), disable.At(0, -110)).Owner;
    }
}
