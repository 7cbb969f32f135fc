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
        container.Holding(card);
        Figures(c._container, card);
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

    /// <summary>The card's three motions: the card settles in, the light breathes on today's slot, and the stamp comes down on it.</summary>
    static void Figures(LoginbonusContainer c, Sprite card)
    {
        c._bodyAnim = card.Owner.Add<SkeletonAnimation>();
        c._bodyAnim.parts.Add(card);
        foreach (var name in new[] { "normal", "begginer" })
            c._bodyAnim.Define(name, 5.4f, t => card.Placement.LocalScale = new System.Numerics.Vector3(0.86f + 0.14f * OutBack(Math.Min(t / 0.45f, 1))));

        var light = Image(SpriteNames.Glow, 190, 190, "Light");
        light.Color = Palette.Lamp;
        light.Depth = LightDepth;
        card.Holding(light);
        c._lightAnim = light.Owner.Add<SkeletonAnimation>();
        c._lightAnim.parts.Add(light);
        c._lightAnim.Define(LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME, 5.4f, t =>
            light.Alpha = t < 1.0f ? 0 : t < 4.9f ? 0.55f + 0.35f * MathF.Sin((t - 1.0f) * 4f) : Math.Max(0, 1 - (t - 4.9f) * 2));

        var stamp = Stamp("TodayStamp");
        card.Holding(stamp);
        c._stampAnim = stamp.Owner.Add<SkeletonAnimation>();
        c._stampAnim.parts.Add(stamp);
        c._stampAnim.parts.Add(stamp.Placement.Find("Tick")!.Owner.Get<Widget>()!);
        c._stampAnim.Define(LoginbonusContainer.COMMON_SPINE_ANIMATION_NAME, 5.4f, t =>
        {
            float k = Math.Clamp((t - 4.6f) / 0.4f, 0, 1);
            stamp.Alpha = k;
            stamp.Placement.LocalScale = new System.Numerics.Vector3(2.4f - 1.4f * k * k);
        });
    }

    static float OutBack(float t)
    {
        const float s = 1.7f;
        float u = t - 1;
        return 1 + u * u * ((s + 1) * u + s);
    }
}
