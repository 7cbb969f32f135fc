/*
 * Tests the selection kept by GachaDataHelper, which joins the server's gacha list with the
 * master's series. The helper holds a kind, a series within that kind and a recommended card
 * within that series. Moving the series or the card changes what the Selected properties return.
 * World must exist before a helper is made, because the series ids are looked up in its tables.
 */
using Home.Gacha;
using Network;
using static Lumivane.Client.Tests.TestWorld;
using Kind = Home.Gacha.GachaDataHelper.SelectedType;

namespace Lumivane.Client.Tests.Home;

public sealed class GachaDataHelperTests
{
    // The master numbers the series the other way round from the server's list, which is the order shown.
    static TestWorld World() => new("""
        'gacha_series':{'data':[
            {'gacha_series_id':'s1','sequence':3,'recommends':[{'card_id':'ann1','voice_id':'v1'},{'card_id':'bea1','voice_id':''},{'card_id':'cid1'}]},
            {'gacha_series_id':'s2','sequence':2,'recommends':[{'card_id':'bea1'}]},
            {'gacha_series_id':'a1','sequence':1,'gacha_type':0}]}
        """);

    /// <summary>
    /// The server's answer with two normal series and one arena series. Both normal series cost the
    /// same item, which makes the lookup by item ambiguous on purpose.
    /// </summary>
    static UserGachaListInfo List() => new(Parse<Zuna.Api.GachaListResponseDto>("""
        'normal':[
          {'gacha_series_id':'s2','gachas':[{'gacha_id':'g2','draw_count':1,'consumptions':{'item':[{'item_id':'ticket','quantity':1}]}}]},
          {'gacha_series_id':'s1','gachas':[{'gacha_id':'g1','draw_count':10,'consumptions':{'item':[{'item_id':'ticket','quantity':10}]}}]}],
        'arena':[{'gacha_series_id':'a1','gachas':[{'gacha_id':'ga','draw_count':1}]}]
        """));

    [Fact]
    public void Series_keep_the_servers_order_and_recommendations_turn_round_within_the_selected_one()
    {
        using var world = World();
        var helper = new GachaDataHelper(List(), Kind.NORMAL);

        // By sequence number s2 would also come before s1 in rising order only if the master
        // decided; it numbers them 2 and 3, so the server's order is what is asserted.
        Assert.Equal(["s2", "s1"], helper.GetNormalBannerList());
        Assert.Equal(("s2", "bea1", false), (helper.SelectedGachaSeriesId, helper.SelectedCardId, helper.IsRecommendMultiple));
        // With a single recommended card there is nothing to turn to, and at the first series
        // there is no step back: both calls return false and leave the selection alone.
        Assert.False(helper.RotateRecommendIndex());
        Assert.False(helper.DecreaseGachaIndex());

        Assert.True(helper.IncreaseGachaIndex());
        Assert.False(helper.IncreaseGachaIndex());
        // Moving to s1 starts at its first recommended card, and the voice and the character
        // follow from that card.
        Assert.Equal(("ann1", "v1", "ann"), (helper.SelectedCardId, helper.RecommendVoiceId, helper.SelectedCharacterId));
        var shown = new List<string?>();
        // Three cards need three turns to come round: from ann1 to bea1, to cid1 and back to ann1.
        for (int turn = 0; turn < 3; turn++)
        {
            Assert.True(helper.RotateRecommendIndex());
            shown.Add(helper.SelectedCardId);
        }
        Assert.Equal(["bea1", "cid1", "ann1"], shown);

        // The first series the server listed with the item wins; an unknown series selects the first.
        Assert.Equal(("s2", ""), (helper.GetNomalGachaIdByItemId("ticket"), helper.GetNomalGachaIdByItemId("other")));
        // The selection stood on s1, so falling back to s2 shows that an unknown id really resets
        // it.
        helper.SetGachaSeries("gone");
        Assert.Equal("s2", helper.SelectedGachaSeriesId);
        Assert.Equal("g2", helper.GetNormalSlotStatus("g2", 1)?.gachaId);
    }

    [Fact]
    public void The_arena_kind_lists_its_own_series_and_recommends_no_card_and_the_kind_already_shown_keeps_the_selection()
    {
        using var world = World();
        var helper = new GachaDataHelper(List(), Kind.NORMAL);
        helper.SetGachaIndex(1);
        helper.RotateRecommendIndex();
        // The selection is first moved away from its starting point, to s1 and bea1. Otherwise a
        // reset by this call would go unnoticed.
        helper.ChangeGachaType(Kind.NORMAL);
        Assert.Equal(("s1", "bea1"), (helper.SelectedGachaSeriesId, helper.SelectedCardId));

        helper.ChangeGachaType(Kind.ARENA);
        Assert.Equal(("a1", 1), (helper.SelectedGachaSeriesId, helper.GachaCount));
        Assert.Equal((null, false), (helper.SelectedCardId, helper.IsRecommendMultiple));
        // Series a1 has no recommendations, so the card is null, and the list below allows exactly
        // one logged error for all these reads.
        Assert.Null(helper.SelectedCardInfo);
        Assert.Equal(["RecommendCardInfo is null."], world.Engine.TakeErrors());
    }
}
