using GameEnum;
using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The card hub: seven buttons to the card screens, a badge with the cards gained since the card list was last opened, and the
/// notice of a running enhancement campaign.
/// </summary>
[HomeDisplay(State.CARD_TOP, InScene = true)]
public sealed partial class CardTopDisplay : HomeDisplayBase
{
    [Filled] public ZunaButtonBase deck = null!;
    [Filled] public ZunaButtonBase list = null!;
    [Filled] public ZunaButtonBase enhance = null!;
    [Filled] public ZunaButtonBase sell = null!;
    [Filled] public ZunaButtonBase limitbreak = null!;
    [Filled] public ZunaButtonBase book = null!;
    [Filled] public ZunaButtonBase ability = null!;
    [Filled] public Label cardCount = null!;
    [Filled] public Sprite cardCountNoti = null!;
    [Filled] public Label campaignLabel = null!;
    [Filled] public Sprite campaignNoti = null!;

    TweenSequence? animationSeq;

    IEnumerable<ZunaButtonBase> Buttons => [deck, list, enhance, sell, limitbreak, book, ability];

    protected override void OnStart()
    {
        RegisterScene(State.CARD_TOP);
        deck.onClick = OnClickDeck;
        list.onClick = OnClickList;
        enhance.onClick = OnClickEnhance;
        sell.onClick = OnClickSell;
        limitbreak.onClick = OnClickLimitBreak;
        book.onClick = OnClickBook;
        ability.onClick = OnClickAbility;
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetActive(true);
        SetButtonColloder(false);
        animationSeq?.Kill();
        animationSeq = ZunaCommonAnimation.CommonTransition.FadeSlideIn([list.widget!, limitbreak.widget!, book.widget!], false)
            .With(ZunaCommonAnimation.CommonTransition.FadeSlideIn(deck.widget!, ZunaCommonAnimation.SlideDirection.LEFT))
            .With(ZunaCommonAnimation.CommonTransition.FadeSlideIn(enhance.widget!, ZunaCommonAnimation.SlideDirection.LEFT))
            .With(ZunaCommonAnimation.CommonTransition.FadeSlideIn(sell.widget!, ZunaCommonAnimation.SlideDirection.LEFT))
            .With(ZunaCommonAnimation.CommonTransition.FadeSlideIn(ability.widget!, ZunaCommonAnimation.SlideDirection.BOTTOM))
            .ThenCall(() => SetButtonColloder(true));
        animationSeq.Pause();
        SetCardCount();
        SetCampaign();
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, 90);
        yield break;
    }

    protected override void OnHomeEnableComplete()
    {
        animationSeq?.Play();
        // The keeper who speaks for the player greets the room: her line of it, or the room's own line when she has none.
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.CARD_TOP) is { } voice)
            SoundManager.PlayAssetVoice(voice);
    }

    /// <summary>Input of the seven buttons; a locked one stays without a target either way.</summary>
    public void SetButtonColloder(bool enable)
    {
        foreach (var button in Buttons)
            button.enabledCollider = enable;
    }

    /// <summary>The cards gained since the card list was last opened, "99+" past 99; none hides the badge.</summary>
    public void SetCardCount()
    {
        ulong since = ZunaDataManager.GetLocalSetting().lastAccessCardList;
        int gained = ZunaDataManager.GetUser()?.GetUserCards().Count(card => card.create > since) ?? 0;
        cardCount.Owner.Active = cardCountNoti.Owner.Active = gained > 0;
        if (gained > 0)
            cardCount.Text = Utility.ConvertMaxQuantityText(99, gained);
    }

    /// <summary>The running enhancement campaigns in one line, or nothing.</summary>
    public void SetCampaign()
    {
        var campaigns = ZunaDataManager.GetMaster().GetCampaignInfo(CampaignType.ENHANCE);
        campaignNoti.Owner.Active = campaigns.Count > 0;
        if (campaigns.Count == 0)
            return;
        campaignLabel.Text = CampaignHelper.GetCampaignText(campaigns, CampaignHelper.ViewType.CARD);
        // The notice is as wide as its line; a line longer than the card list's width shrinks to it.
        campaignLabel.FitToContent();
        campaignLabel.Width = Math.Min(campaignLabel.Width, CampaignLineWidth);
        campaignNoti.Width = campaignLabel.Width + CampaignPadding;
    }

    public void OnClickDeck() => Go(State.CARD_DECK);

    public void OnClickList() => Go(State.CARD_LIST);

    public void OnClickEnhance() => Go(State.CARD_ENHANCE);

    public void OnClickSell() => Go(State.CARD_SELL);

    public void OnClickLimitBreak() => Go(State.CARD_LIMITBREAK);

    public void OnClickBook() => Go(State.CARD_ARCHIVE);

    public void OnClickAbility() => Go(State.ABILITY_TOP);

    void Go(State state) => manager.SwitchDisplayBlack(state);
}
