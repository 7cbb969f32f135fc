/*
 * Tests the view of a series' recommended card: when its special attack button shows, and how
 * observing hides and restores the detail panel. The helper holds the selected series and the view
 * reads the card through it, so a test moves the helper on and calls DispRecommendView again to
 * change cards. The constructor links the view's toggle callback to the list toggles, which then
 * records each change of mode in order.
 */
using Halden;
using Home.Gacha;
using Network;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class RecommendDetailViewTests : IDisposable
{
    // Two series: the first recommends a card without a special attack, the second one with it.
    readonly TestWorld world = new("""
        'card':{'data':[
            {'card_id':'plain','character_id':'ann','rarity':3,'card_parameter_id':'p','skills':{'skill3':'swing'}},
            {'card_id':'star','character_id':'bea','rarity':4,'card_parameter_id':'p','skills':{'skill3':'finale'}}]},
        'skill':{'data':[{'skill_id':'finale','resource_id':'fx_attacksp_02'},{'skill_id':'swing','resource_id':'fx_attack_02'}]},
        'gacha_series':{'data':[
            {'gacha_series_id':'s1','recommends':[{'card_id':'plain'}]},
            {'gacha_series_id':'s2','recommends':[{'card_id':'star'}]}]}
        """);
    readonly InterfaceRoot root;
    readonly RecommendDetailView view;
    /// <summary>
    /// Starts at series s1 with the card plain; one IncreaseGachaIndex leads to s2 with the card
    /// star.
    /// </summary>
    readonly GachaDataHelper helper = new(new UserGachaListInfo(Parse<Zuna.Api.GachaListResponseDto>("""
        'normal':[{'gacha_series_id':'s1','gachas':[{'gacha_id':'g1','draw_count':1}]},{'gacha_series_id':'s2','gachas':[{'gacha_id':'g2','draw_count':1}]}],
        'arena':[]
        """)), GachaDataHelper.SelectedType.NORMAL);
    readonly List<bool> toggles = [];

    public RecommendDetailViewTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        view = RecommendDetailView.Create(root.Owner);
        view.OnToggleObservMode = toggles.Add;
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The clickable part sits on or below the object of _observerOnBtn, so it is looked up from
    /// there.
    /// </summary>
    ZunaButtonBase ObserveButton() => view._observerOnBtn.Owner.GetInChildren<ZunaButtonBase>()!;

    [Fact]
    public void The_special_attack_button_follows_the_card_also_after_observing_and_reports_the_card()
    {
        CardInfo? asked = null;
        view.OnTapAttackSpButtonAction = card => asked = card;
        view.DispRecommendView(helper, -1);
        Assert.Equal("plain", view.cardInfo?.cardId);
        Assert.False(view._attackSpBtn.Owner.Active);
        view.ShowObserverMode();
        // Leaving the observer mode shows the controls again, but must not bring up this button
        // for a card without a special attack.
        view.HideObserverMode();
        Assert.False(view._attackSpBtn.Owner.Active);

        helper.IncreaseGachaIndex();
        // The same view is filled again, so the button's hidden state from the first card has to
        // be overwritten.
        view.DispRecommendView(helper, -1);
        Assert.True(view._attackSpBtn.Owner.Active);
        view._attackSpBtn.Click();
        Assert.Equal("star", asked?.cardId);
        view.ShowObserverMode();
        Assert.False(view._attackSpBtn.Owner.Active);
        view.HideObserverMode();
        Assert.True(view._attackSpBtn.Owner.Active);
    }

    [Fact]
    public void The_observe_button_hides_the_detail_panel_until_the_owner_ends_observing_and_does_nothing_while_the_panel_is_busy()
    {
        view.DispRecommendView(helper, -1);
        var panel = view.cardUIModule!;
        Assert.True(view.IsCardView);

        ObserveButton().Click();
        Assert.False(view.IsCardView);
        Assert.False(panel.Owner.Active);
        view.HideObserverMode();
        Assert.True(view.IsCardView);
        Assert.True(panel.Owner.Active);
        // One click and one end of observing give exactly one entry each: true, then false.
        Assert.Equal([true, false], toggles);

        // The panel turns to its skills page: a slide that keeps it busy.
        panel.Flick(InputManager.Direction.LEFT);
        Assert.True(panel.busy);
        // The click falls into the slide and is dropped: the card view stays and toggles gains no
        // third entry.
        ObserveButton().Click();
        Assert.True(view.IsCardView);
        Assert.Equal([true, false], toggles);
    }
}
