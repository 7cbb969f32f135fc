using Theme;
using static Theme.Kit;

namespace Home.Gacha;

public sealed partial class ContentView
{
    public const string PREFAB_PATH = "Prefabs/Gacha/ContentView";

    /// <summary>Where the panel lies on the screen: under the banner strip, down to the footer.</summary>
    public const int ViewHeight = 668;
    public const float ViewY = -117;
    const int ContentWidth = 600;
    const int CardHeight = 300, CardWidth = CardHeight * CardTexture.BASE_WIDTH / CardTexture.BASE_HEIGHT;

    // Where a draw button's middle stands in the row of two: half a button and half a gap off the middle, low enough for its tags.
    const float DrawButtonX = GachaFireButton.Width / 2f + Space.M / 2f, DrawButtonY = -28;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ContentView c)
    {
        var root = c._widget = Box(Places.ScreenWidth, ViewHeight, "ContentView");
        // The character stands behind the panel, right of the card: the picture is the camera's whole view, drawn smaller.
        c._modelTexture = Make("ModelTexture", new Picture { Width = Places.ScreenWidth * 3 / 5, Height = Places.ScreenHeight * 3 / 5 });
        c._modelTexture.Owner.Add<UIGameCameraMainTexture>();
        var holder = new SceneObject("Scroll", root.Placement);
        var view = c._scrl = holder.Attach(new ScrollView { Axis = Axis.Vertical, ContentPivot = Pivot.Top, Padding = Space.M });
        view.Panel.Clips = true;
        view.Panel.ClipTo(ContentWidth + 30, ViewHeight);
        var content = Box(ContentWidth, 10, "Content");
        content.Placement.SetParent(holder.Placement);
        content.Placement.LocalPosition = new Vector3(0, ViewHeight / 2f - Space.M, 0);

        var card = CardSection(c);
        var daily = StackedBlock.Part<GachaDailyFireButton>(GachaDailyFireButton.PREFAB_PATH, content.Placement);
        c._gachaDailyBtn = daily;
        var buttons = c._drawRow = Box(ContentWidth, GachaFireButton.Height + 64, "DrawButtons");
        c._gachaLeftBtn = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, buttons.Placement);
        c._gachaRightBtn = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, buttons.Placement);
        c._gachaLeftBtn.Placement.LocalPosition = new Vector3(-DrawButtonX, DrawButtonY, 0);
        c._gachaRightBtn.Placement.LocalPosition = new Vector3(DrawButtonX, DrawButtonY, 0);
        var balloon = c._additionalRewardBaloon = StackedBlock.Part<AdditionalRewardBaloon>(AdditionalRewardBaloon.PREFAB_PATH, content.Placement);
        var campaign = Well(Surface.Paper, ContentWidth - 40, 52, "Campaign");
        c._campaignObject = campaign.Owner;
        c._campaignInfoLabel = Text(TextStyle.Cost, "", ContentWidth - 70, lines: 2, align: TextAlign.Centre, name: "CampaignInfo");
        campaign.Holding(c._campaignInfoLabel);
        var possession = c._possessionBox = StackedBlock.Part<PossessionBox>(PossessionBox.PREFAB_PATH, content.Placement);
        var info = InfoSection(c);
        content.Holding(card, buttons, campaign, info);
        // The daily button's notes hang over it, in room of their own.
        var dailyNotes = c._dailyNotes = Box(ContentWidth, 32, "DailyNotes");
        content.Holding(dailyNotes);
        c._sections = [card, dailyNotes, daily.widget!, buttons, balloon.Owner.Get<Widget>()!, campaign, possession.Owner.Get<Widget>()!, info];
        // Low and left enough that her face stands under the card's headline and clear of the round buttons beside the card.
        root.Holding(c._modelTexture.At(110, -55));
        return root.Owner;
    }

    // The card's headline and picture on the left, the buttons about it on the right, its skills under it.
    static Widget CardSection(ContentView c)
    {
        var section = Box(ContentWidth, CardHeight + 130, "CardSection");
        float top = section.Height / 2f, left = -ContentWidth / 2f;
        c._headline = CardHeadline.Build(ContentWidth - 20);
        var cardBox = c._cardContainer = Box(CardWidth, CardHeight, "CardContainer");
        cardBox.Owner.Add<HitBox>();
        c._cardZoomBtn = cardBox.Owner.Add<ZunaButtonBase>();
        var frame = Well(Surface.Night, CardWidth + 8, CardHeight + 8, "CardFrame");
        c._skillIconBox = SkillIconGroup.Build(56, 8);
        var change = RoundButton("next", Localize.Get("gacha_top.change_card"), "ChangeCardButton");
        c._changeCardBtn = change.Owner.Add<ZunaButtonBase>();
        var story = RoundButton("story", Localize.Get("gacha_top.preview_story"), "PreviewStoryButton");
        c._previewStoryBtn = story.Owner.Add<ZunaButtonBase>();
        var detail = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("gacha_top.card_detail"), width: 180, name: "CardDetailButton");
        c._cardDetailBtn = detail.Owner.Add<ZunaButtonBase>();
        c._fadeInWidgets = [frame, cardBox, c._skillIconBox.Owner.Get<Widget>()!, change, story, detail];
        return section.Holding(c._headline.Owner.Get<Widget>()!.At(0, top - 24), frame.At(left + 20 + CardWidth / 2f, top - 56 - CardHeight / 2f),
            cardBox.At(left + 20 + CardWidth / 2f, top - 56 - CardHeight / 2f), c._skillIconBox.Owner.Get<Widget>()!.At(left + 20 + CardWidth / 2f + 30, -top + 36),
            change.At(-left - 52, top - 110), story.At(-left - 52, top - 210), detail.At(-left - 100, -top + 36));
    }

    // The series' title and description on paper, the rates buttons under them and the detail banner at the bottom.
    static Widget InfoSection(ContentView c)
    {
        var info = c._infoContainer = Panel(Surface.Paper, ContentWidth, 300, "InfoContainer");
        c._gachaTitle = Text(TextStyle.Section, "", ContentWidth - 48, name: "GachaTitle").Pivoted(Pivot.Top);
        c._gachaTitle.TopAnchor.Set(info.Placement, 1, -22);
        c._gachaInfo = Text(TextStyle.Body, "", ContentWidth - 48, lines: 0, name: "GachaInfo").Pivoted(Pivot.Top);
        c._gachaInfo.Fit = TextFit.GrowHeight;
        c._gachaInfo.TopAnchor.Set(info.Placement, 1, -64);
        var rates = Button(ButtonStyle.Secondary, ButtonSize.Normal, "", width: 400, name: "RewardListButton");
        c._rewardListBtn = rates.Owner.Add<ZunaButtonBase>();
        c._rewardListBtnLabel = rates.Owner.GetInChildren<Label>()!;
        rates.TopAnchor.Set(c._gachaInfo.Placement, 0, -24);
        var fixedRates = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("gacha_fixedrate.button.title"), width: 400, name: "FixedRewardListButton");
        c._fixedRewardListBtn = fixedRates.Owner.Add<ZunaButtonBase>();
        fixedRates.TopAnchor.Set(rates.Placement, 0, -Space.M);
        var banner = c._bannerContainer = Box(ContentWidth, 0, "BannerContainer");
        banner.BottomAnchor.Set(info.Placement, 0, 0);
        c._bnrImage = Make("Banner", new Picture { Width = BANNER_WIDTH, Height = 2 });
        c._bnrImage.Owner.Add<HitBox>().FollowsWidget = true;
        c._banner = c._bnrImage.Owner.Add<ZunaButtonBase>();
        banner.Holding(c._bnrImage);
        return info.Holding(c._gachaTitle, c._gachaInfo, rates, fixedRates, banner);
    }
}
