using Theme;
using static Theme.Kit;

namespace Home.Loginbonus;

public sealed partial class LoginbonusDisplay
{
    const int CardWidth = 588;
    const int CardHeight = 640;
    const int Slots = 7;
    const int SlotWidth = 124;
    const int SlotHeight = 168;
    const int SlotPitchX = 134;
    const int SlotPitchY = 184;
    const float SlotThumbScale = 0.74f;

    // Over the slots' thumbnails, whose pictures lie from depth 7 up.
    internal const int ThumbnailDepth = 10;

    // The card and its slots lie below every depth of the thumbnails that the slots hold, whose plates stand below their pictures.
    internal const int CardDepth = -12, SlotDepth = -10;
    const int LightDepth = 15;
    const int StampDepth = 20;

    /// <summary>
    /// The week's card in the middle of the screen: the day on a plate, the seven days in two rows of slots, the notice at the foot,
    /// and the skip button above the card's corner. The light and the stamp lie over the slots and move to today's.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "LoginbonusDisplay")]
    internal static SceneObject Layout(LoginbonusDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "LoginbonusDisplay");
        c.enableHeader = c.enableFooter = c.enableMenu = false;
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        // The calendar stands over the common picture, so the home's start shows that picture and not an empty room.
        c.backgroundType = HomeSceneManager.BackgroundType.COMMON;
        var container = Box(Places.ScreenWidth, Places.ScreenHeight, "LoginbonusContainer");
        c._container = container.Owner.Add<LoginbonusContainer>();
        c._container._loginDisplay = c;
        c._container._loginbonusGetContentTemplate = Templates.Find(LoginbonusGetContent.PREFAB_PATH);
        c._container._loginbonusGetBannerContentTemplate = Templates.Find(LoginbonusGetBannerContent.PREFAB_PATH);
        var card = Card(c._container);
        container.Holding(Figures(c._container, card));
        c._campaignContainer = CampaignLoginBonusContainer.Build(c);
        var skip = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("loginbonus.skip"), width: 150, name: "Skip");
        c._skipButton = skip.Owner.Add<ZunaButtonBase>();
        return screen.Holding(c._campaignContainer.Owner.Get<Widget>()!, container, skip.At(SkipX, SkipY(CardHeight))).Owner;
    }

    const float SkipX = Places.ScreenWidth / 2f - 100;

    /// <summary>Above the right corner of a card of this height, clear of its title banner, and inside the screen for the tallest.</summary>
    static float SkipY(float cardHeight) => Math.Min(cardHeight / 2f + 84, Places.ScreenHeight / 2f - 40);

    /// <summary>Moves the skip button over the card that is shown: the week's card or a campaign's calendar, which is taller.</summary>
    internal void PlaceSkip(float cardHeight) => _skipButton.Owner.Get<Widget>()!.At(SkipX, SkipY(cardHeight));

    static Sprite Card(LoginbonusContainer c)
    {
        var card = Panel(Surface.Paper, CardWidth, CardHeight, "Card");
        card.Depth = CardDepth;
        c._popupWidget = card;
        var title = Banner(Localize.Get("loginbonus.card.title"), 460).At(0, CardHeight / 2f - 6);
        c._dayLbl = Text(TextStyle.Heading, width: 260, align: TextAlign.Right, name: "DayCaption");
        c._dayValLbl = Text(TextStyle.Feature.WithColor(Palette.Navy), "1", name: "DayValue").Pivoted(Pivot.Left);
        c._noticeLbl = Text(TextStyle.Note, width: CardWidth - 80, lines: 2, align: TextAlign.Centre, name: "Notice");
        card.Holding(title, c._dayLbl.At(-60, 232), c._dayValLbl.At(82, 234), Divider(CardWidth - 80).At(0, 196));
        for (int i = 0; i < Slots; i++)
            card.Holding(Slot(c, i));
        card.Holding(c._noticeLbl.At(0, -CardHeight / 2f + 58));
        return card;
    }

    // Four days on the upper row, three centred under them.
    static Sprite Slot(LoginbonusContainer c, int index)
    {
        bool upper = index < 4;
        float x = upper ? (index - 1.5f) * SlotPitchX : (index - 5) * SlotPitchX;
        float y = upper ? 80 : 80 - SlotPitchY;
        var cell = Cell(SlotWidth, SlotHeight, lit: index == Slots - 1, name: $"Day{index + 1}");
        cell.Depth = SlotDepth;
        var caption = Text(TextStyle.Caption.WithColor(Palette.Navy), Localize.Get("loginbonus.card.slot", index + 1),
            SlotWidth - 16, align: TextAlign.Centre, name: "Caption");
        var holder = Box(ZunaThumbnailController.DEFAULT_SIZE, ZunaThumbnailController.DEFAULT_SIZE, "Reward");
        holder.Placement.LocalScale = new System.Numerics.Vector3(SlotThumbScale);
        c._rewardWigets.Add(holder);
        var stamp = Stamp($"Received{index + 1}");
        c._receivedStamp.Add(stamp.Owner);
        return cell.At(x, y).Holding(caption.At(0, SlotHeight / 2f - 18), holder.At(0, -12), stamp.At(0, -12));
    }

    static Sprite Stamp(string name)
    {
        var stamp = Image(SpriteNames.Medallion, 84, 84, name);
        stamp.Color = Palette.Cost;
        stamp.Depth = StampDepth;
        var tick = Image(SpriteNames.Tick, 52, 52, "Tick");
        tick.Depth = StampDepth + 1;
        return stamp.Holding(tick);
    }

    /// <summary>
    /// The card's three skeletons: the card's own carries the calendar on its anchor and plays the bonus's entrance round it, the
    /// light kindles on today's slot and the stamp comes down on it. The light and the stamp ride the calendar, over its slots.
    /// </summary>
    static Widget Figures(LoginbonusContainer c, Sprite card)
    {
        c._bodyAnim = Figure(LoginbonusContainer.BODY_SPINE_PATH, "Body");
        c._bodyAnim.Depth = CardDepth - 2;
        card.Placement.SetParent(Anchor(c._bodyAnim, LoginbonusContainer.CARD_ANCHOR), keepWorld: false);
        c._lightAnim = Figure(LoginbonusContainer.LIGHT_SPINE_PATH, "Light");
        c._lightAnim.Depth = LightDepth;
        c._stampAnim = Figure(LoginbonusContainer.STAMP_SPINE_PATH, "TodayStamp");
        c._stampAnim.Depth = StampDepth;
        card.Holding(c._lightAnim, c._stampAnim);
        return c._bodyAnim;
    }

    /// <summary>
    /// A built-in skeleton of the pack, dormant; without a pack, as in a test's world, one without a rig that shows nothing. The
    /// robot's lint checks that the pack holds every skeleton that the class names.
    /// </summary>
    internal static Puppet Figure(string path, string name)
    {
        var puppet = BuiltIns.Load<Template>(path)?.BuildDormant().Get<Puppet>() ?? Make(name, new Puppet());
        puppet.Owner.Name = name;
        return puppet;
    }

    /// <summary>The object that rides a skeleton's anchor, made when the skeleton has none, so that what hangs there is still shown.</summary>
    internal static Placement Anchor(Puppet puppet, string name)
    {
        if (puppet.Placement.Find(name) is { } anchor)
            return anchor;
        var rider = new SceneObject(name, puppet.Placement) { Layer = puppet.Owner.Layer };
        rider.Attach(new BoneRider { BoneName = name, FollowsAngle = false });
        return rider.Placement;
    }
}
