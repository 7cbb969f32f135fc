using Theme;
using static Theme.Kit;
using ButtonType = Home.Mypage.MypageDisplayButton.ButtonType;
using IconType = Home.Mypage.MypageDisplayIcon.IconType;

namespace Home.Mypage;

public sealed partial class MypageDisplay
{
    const float Top = Places.ScreenHeight / 2f, Right = Places.ScreenWidth / 2f;
    const int IconSide = 96;
    const float ColumnX = Right - 62, ColumnTopY = Top - Places.ContentTop - 64;
    const float BottomRowY = -Places.ScreenHeight / 2f + Places.FooterHeight + 80;
    // An icon's picture holds its word under it, across the plate's lower edge as the round buttons' captions lie; a count or a
    // progress goes under the word. The pictures are 132 by 100, their top 72 the medallion's picture, 4 over the plate's middle.
    const int PictureWidth = 132, PictureHeight = 100, PictureTop = 72;
    const float PictureY = 4 + PictureTop / 2f - PictureHeight / 2f, CountY = -IconSide / 2f + 4 - 22;
    const float TickerY = BottomRowY + 78;
    const float MessageX = -30, MessageY = 146;
    const float ArrowsY = -112;
    const int BannerWidth = 280, BannerHeight = 100;

    /// <summary>
    /// The room shows through: a full-screen touch area at the back, the top interface (the icon column at the right edge, the premium
    /// gift at the left, the training and mission icons, the VR and view buttons and the ticker over the footer) and the view interface
    /// (back and change), with the speech balloon between them and the swipe arrows at the sides.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "MypageDisplay")]
    internal static SceneObject Layout(MypageDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "MypageDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.HOME3D;
        c._rotateFactor = 0.002f;
        // The look turns round the keeper in front, from where the top view stands; Wick floats level with her, to her side, so that
        // he keeps his place beside her, out of the lens, as it turns.
        c._maxLeftAngle = -30;
        c._maxRightAngle = 52;
        c._cameraLength = 2.3f;
        c._cameraTargetPosition = new(0, -1.14f, 0);
        c._cameraLevel = 0;
        var ui = screen.Owner.Add<MypageUIController>();
        ui.iconHeight = 128;

        var touch = Box(Places.ScreenWidth, Places.ScreenHeight, "TouchScreen");
        touch.Depth = -5;
        touch.Owner.Add<HitBox>().FollowsWidget = true;
        c._touchScreenManager = touch.Owner.Add<MypageTouchScreenManager>();
        c._tutorialRewardWindow = screen.Owner.Add<TutorialRewardWindow>();

        var loading = Box(Places.ScreenWidth, Places.ScreenHeight, "LoadingCollider");
        loading.Depth = 40;
        loading.Owner.Add<HitBox>().FollowsWidget = true;
        c._loadingCollider = loading.Owner;

        var top = TopContainer(c, ui);
        var view = ViewContainer(c, ui);
        var message = Message(ui);
        var arrows = Arrows(ui);
        return screen.Holding(touch, top, view, message.At(MessageX, MessageY), arrows, loading).Owner;
    }

    static Widget TopContainer(MypageDisplay c, MypageUIController ui)
    {
        var top = Box(Places.ScreenWidth, Places.ScreenHeight, "TopContainer");
        ui._mypageTopUIContainer = top;
        var right = Box(10, 10, "RightNoti");
        var left = Box(10, 10, "LeftNoti");
        ui._rightNotiContainer = right.Owner;
        ui._leftNotiContainer = left.Owner;

        var plain = NotiIcon<MypageDisplayIcon>("NotiIcon", IconType.NONE).At(ColumnX, ColumnTopY);
        ui._notiIconPref = plain.Owner.Get<MypageDisplayIcon>()!;
        plain.Owner.Active = false;
        var eventIcon = NotiIcon<MypageEventMissionIcon>("EventMissionIcon", IconType.EVENT_MISSION).At(ColumnX, ColumnTopY);
        var eventMission = eventIcon.Owner.Get<MypageEventMissionIcon>()!;
        eventMission._progressLabel = Text(TextStyle.Small, "", 90, align: TextAlign.Centre, name: "Progress");
        eventIcon.Holding(eventMission._progressLabel.At(0, CountY));
        ui._eventMissionIconPrefab = eventMission;
        eventIcon.Owner.Active = false;
        var premiumIcon = NotiIcon<MypagePremiumGiftIcon>("PremiumGiftIcon", IconType.PREMIUM_GIFT).At(ColumnX, ColumnTopY);
        var premium = premiumIcon.Owner.Get<MypagePremiumGiftIcon>()!;
        premium._balloon = GiftBalloon("PremiumBalloon");
        premiumIcon.Holding(premium._balloon._widget.At(30, IconSide / 2f + 36));
        ui._premiumGiftIconPrefab = premium;
        premiumIcon.Owner.Active = false;
        right.Holding(plain, eventIcon, premiumIcon);

        var training = NotiIcon<MypageDisplayTraningIcon>("TrainingIcon", IconType.TRANING).At(-Right + 70, BottomRowY);
        var traningIcon = training.Owner.Get<MypageDisplayTraningIcon>()!;
        traningIcon._countLabel = Text(TextStyle.Small, "", 90, align: TextAlign.Centre, name: "Count");
        traningIcon._timeSprite = Image(SpriteNames.Tag(ButtonStyle.Secondary), 150, 26, "TimePlate");
        traningIcon._timeLabel = Text(TextStyle.Small, "", 150, align: TextAlign.Centre, name: "Time");
        // The campaign's line starts at the screen's edge and runs inwards, since the icon sits too near the edge to centre it there.
        traningIcon._campaignLabel = Text(TextStyle.Small, "", 280, name: "Campaign").Pivoted(Pivot.Left);
        training.Holding(traningIcon._countLabel.At(0, CountY), traningIcon._timeSprite.At(20, IconSide / 2f + 10),
            traningIcon._timeLabel.At(20, IconSide / 2f + 10), traningIcon._campaignLabel.At(-60, IconSide / 2f + 40));
        ui._traningIcon = traningIcon;
        traningIcon.Init(IconType.TRANING, c, 0, null, null);
        if (MypageDisplayIcon.LeadsNowhere(IconType.TRANING))
            traningIcon.ShowLocked();

        var mission = NotiIcon<MypageDisplayIcon>("MissionIcon", IconType.MISSION).At(-Right + 180, BottomRowY);
        ui._missionIcon = mission.Owner.Get<MypageDisplayIcon>()!;

        var dressing = PageButton(c, "DressingButton", "dress", Localize.Get("mypage.button.dressing"), ButtonType.DRESSING).At(Right - 290, BottomRowY);
        var vr = PageButton(c, "VRButton", "eye", Localize.Get("mypage.button.vr"), ButtonType.VR).At(Right - 180, BottomRowY);
        ui._vrIcon = vr.Owner.Get<MypageDisplayButton>()!;
        var viewMode = PageButton(c, "ViewModeButton", "eye_shut", Localize.Get("mypage.button.view"), ButtonType.VIEW_MODE_CHANGE).At(Right - 70, BottomRowY);

        var tickerBand = Panel(Surface.Night, Places.ScreenWidth - 40, 36, "TickerBand");
        tickerBand.Alpha = 0.8f;
        // The texts slide in from the screen's right edge and out past its left: the band's own window keeps them on it.
        tickerBand.Owner.Add<Panel>().ClipTo(Places.ScreenWidth - 40, 36);
        var ticker = Text(TextStyle.Small, "", 0, name: "Ticker").Pivoted(Pivot.Left);
        ui._ticker = ticker.Owner.Add<MypageTicker>();
        tickerBand.Holding(ticker.At(-Places.ScreenWidth / 2f + 40, 0));

        ui._giftBalloon = GiftBalloon("GiftBalloon");
        ui._scroll = BannerInfiniteScroll.Build(BannerWidth, BannerHeight);
        var banners = ui._scroll.Owner.Get<Widget>()!.At(-Right + 20 + BannerWidth / 2f, TickerY + 40 + BannerHeight / 2f);
        return top.Holding(right, left, training, mission, dressing, vr, viewMode, tickerBand.At(0, TickerY), banners,
            ui._giftBalloon._widget.At(ColumnX - 60, ColumnTopY + 70));
    }

    static Widget ViewContainer(MypageDisplay c, MypageUIController ui)
    {
        var view = Box(Places.ScreenWidth, Places.ScreenHeight, "ViewContainer");
        ui._mypageViewUIContainer = view;
        view.Alpha = 0;
        var back = BackButton("ViewBackButton");
        var backButton = back.Owner.Add<MypageDisplayButton>();
        (backButton._type, backButton._disp, backButton._btnSprite) = (ButtonType.BACK, c, back);
        var change = PageButton(c, "CenterChangeButton", "sort", Localize.Get("mypage.button.change"), ButtonType.CHARACTER_CHANGE);
        ui._centerChangeButton = change.Owner.Get<MypageDisplayButton>()!;
        return view.Holding(back.At(-Right + 56, Top - 60), change.At(Right - 70, -Top + 90));
    }

    static Sprite Message(MypageUIController ui)
    {
        // Two lines, the longest line's, under her chin: the first-run guide speaks at the middle of the screen over the room, and
        // the balloon stands in the band between her face and the guide's balloon, left of the notices' column, so that her lines
        // and the guide's are both read.
        var window = Panel(Surface.Paper, 440, 100, "MessageWindow");
        window.Alpha = 0;
        var label = Text(TextStyle.Body, "", 400, lines: 2, name: "MessageText");
        var message = window.Owner.Add<MypageMessageWindow>();
        message._myLabel = label;
        ui._messageWindow = message;
        return window.Holding(label.At(0, 0));
    }

    static Widget Arrows(MypageUIController ui)
    {
        var holder = Box(Places.ScreenWidth, 80, "Arrows");
        var right = Image(SpriteNames.Icon("next"), 56, 56, "RightArrow");
        var left = Image(SpriteNames.Icon("back"), 56, 56, "LeftArrow");
        var rightAnchor = Box(10, 10, "Right").Holding(right);
        var leftAnchor = Box(10, 10, "Left").Holding(left);
        var arrow = holder.Owner.Add<MypageArrowImage>();
        (arrow._right, arrow._left) = (right.Owner, left.Owner);
        ui._arrowContainer = holder.Owner;
        holder.Owner.Active = false;
        // Below the fourth place of the notices' column, which once ran over them, and above the banners at the left.
        return holder.Holding(rightAnchor.At(Right - 60, 0), leftAnchor.At(-Right + 60, 0)).At(0, ArrowsY);
    }

    static Sprite NotiIcon<T>(string name, IconType type) where T : MypageDisplayIcon, new()
    {
        var plate = Image(SpriteNames.Medallion, IconSide, IconSide, name);
        plate.Owner.Add<HitBox>();
        // The training icon keeps the picture of its template: nothing sets it again.
        var icon = Image(MypageDisplayIcon.SpriteNameOf(type) ?? "img_ui_icon_mission", PictureWidth, PictureHeight, "Icon");
        var badge = Badge("", out var count);
        plate.Owner.Attach(new T { _type = type, _iconSprite = icon, _badgeSprite = badge, _badgeNumLabel = count });
        return plate.Holding(icon.At(0, PictureY), badge.At(IconSide / 2f - 12, IconSide / 2f - 12));
    }

    static Sprite PageButton(MypageDisplay c, string name, string icon, string caption, ButtonType type)
    {
        var button = RoundButton(icon, caption, name);
        var component = button.Owner.Add<MypageDisplayButton>();
        (component._type, component._disp, component._btnSprite) = (type, c, button);
        return button;
    }

    static MypageGiftBalloon GiftBalloon(string name)
    {
        var plate = Panel(Surface.Paper, 200, 48, name);
        var text = Text(TextStyle.Label, "", 180, align: TextAlign.Centre, name: "Text");
        plate.Holding(text);
        plate.Owner.Active = false;
        return plate.Owner.Attach(new MypageGiftBalloon { _widget = plate, _text = text });
    }
}
