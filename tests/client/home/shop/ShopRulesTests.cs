/*
 * Checks the shop's pure rules as tables of inputs and results: item counts for recovery,
 * birthdays, window sizes, button keys, thumbnail places, voices and calendar marks. Each test
 * calls static methods with plain values or small response objects, so no engine, scene or master
 * data is set up. The tests share no state and can run in any order.
 */
using GameEnum;
using Network;
using Zuna.Api;
using BulkMode = Home.Card.EnhanceItemBulkButton.ButtonMode;

namespace Lumivane.Client.Tests.Home;

public sealed class ShopRulesTests
{
    // q held, n chosen, L limit; stamina has no cap, so only the holding and the limit stop the count.
    [Theory]
    [InlineData(5, 1, 10, true, BulkMode.MAX)]
    [InlineData(5, 5, 10, false, BulkMode.RESET)]
    [InlineData(20, 10, 10, false, BulkMode.RESET)]
    [InlineData(1, 1, 10, false, BulkMode.RESET)]
    [InlineData(9, 1, 1, false, BulkMode.RESET)]
    [InlineData(9, 1, 0, false, BulkMode.RESET)]
    public void Stamina_counts_stop_at_the_holding_and_the_limit(int q, int n, int limit, bool plus, BulkMode mode)
    {
        Assert.Equal(plus, RecoverCount.StaminaCanRaise(q, n, limit));
        // The mode follows the plus button in these rows: MAX while one more can be chosen, RESET
        // once it cannot, even when the limit of 0 already lies below the one chosen.
        Assert.Equal(mode, RecoverCount.StaminaMode(q, n, limit));
    }

    // Max spends only the items that still restore something: with v = 2, 1 of 5 points held and one item chosen, two more fill
    // the gauge, although five are held and the limit is ten.
    [Theory]
    [InlineData(6, 1, 10, 1, 5, 2, 2)]
    [InlineData(6, 1, 10, 1, 5, 1, 4)]
    [InlineData(2, 1, 10, 0, 5, 1, 2)]
    [InlineData(9, 1, 3, 0, 5, 1, 3)]
    [InlineData(9, 1, 10, 4, 5, 3, 1)]
    public void Battle_point_max_raises_the_count_by_what_still_restores(int q, int n, int limit, int b, int m, int v, int max) =>
        Assert.Equal(max, RecoverCount.BpMax(q, n, limit, b, m, v));

    /// <summary>
    /// In the second row 4 + 1 × 1 already fills the gauge of 5, so the four items left over do not
    /// count. In the third the limit of 2 stops the count although only 2 of 5 points would be
    /// restored.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 10, 1, 5, 1, true, BulkMode.MAX)]
    [InlineData(5, 1, 10, 4, 5, 1, false, BulkMode.RESET)]
    [InlineData(5, 2, 2, 0, 5, 1, false, BulkMode.RESET)]
    public void Battle_points_stop_at_their_maximum(int q, int n, int limit, int b, int m, int v, bool plus, BulkMode mode)
    {
        Assert.Equal(plus, RecoverCount.BpCanRaise(q, n, limit, b, m, v));
        Assert.Equal(mode, RecoverCount.BpMode(q, n, limit, b, m, v));
        // Ninety-nine items would overshoot in each row, for example 1 + 99 × 1 = 100, and the
        // result is held at m = 5.
        Assert.Equal(m, RecoverCount.BpAfter(b, m, 99, v));
    }

    /// <summary>
    /// December rolls into January of the next year, except in 9999, where the following month is
    /// past what a .NET date can hold and the answer is null. Month 13, letters in the year and
    /// empty fields give null too.
    /// </summary>
    [Theory]
    [InlineData("2000", "2", "2000-03-01")]
    [InlineData("1990", "12", "1991-01-01")]
    [InlineData("1990", "13", null)]
    [InlineData("19x0", "5", null)]
    [InlineData("", "", null)]
    [InlineData("9999", "12", null)]
    public void A_birthday_is_the_first_of_the_month_after_the_typed_one(string year, string month, string? sent) =>
        Assert.Equal(sent, InputBirthdayWindow.BirthdayOf(year, month)?.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));

    // Rewards of heights 30, 30 and 60 with a margin of 4 between them; ten of height 30.
    [Theory]
    [InlineData(new[] { 30, 30, 60 }, 128, 506)]
    [InlineData(new[] { 30, 30, 30, 30, 30, 30, 30, 30, 30, 30 }, 336, 676)]
    public void A_days_gift_window_grows_with_its_list(int[] heights, int list, int window)
    {
        // The margin is added after every reward, the last included: 34 + 34 + 64 = 132.
        // ListHeight takes the last one off again, which gives 128.
        int sum = heights.Sum(height => height + PremiumGiftGetContent.ITEM_MARGIN);
        Assert.Equal(list, PremiumGiftGetContent.ListHeight(sum));
        // The window is not the list plus a fixed frame: it is 378 taller than a list of 128 but
        // only 340 taller than one of 336.
        Assert.Equal(window, PremiumGiftGetWindow.WindowHeight(list));
    }

    /// <summary>
    /// An empty key means that no way is offered, as for the stamina item.
    /// </summary>
    [Theory]
    [InlineData(ItemCategory.GACHA_TICKET, "item_catalog.item_use_confirm_window.gacha.btn_name")]
    [InlineData(ItemCategory.SKILL_LEVEL, "item_catalog.item_use_confirm_window.power_up.btn_name")]
    [InlineData(ItemCategory.HEAL_STAMINA, "")]
    [InlineData(ItemCategory.ABILITY_RESET, "item_catalog.item_use_confirm_window.ability_reset.btn_name")]
    public void A_plain_item_is_offered_the_way_to_where_it_is_spent(ItemCategory category, string button)
    {
        var item = new UserItemInfo(new ItemListListResponseData { item_id = "thing", quantity = 1, effect = new() { category = category } });
        Assert.Equal(button, ItemUseConfirmWindow.ButtonKey(item));
    }

    /// <summary>
    /// Neighbours stand 39 apart and the row is centred on 0, so x is (i - (count - 1) / 2) × 39:
    /// two cards lie at -19.5 and 19.5, and a single one at 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -39f, 0f, 39f })]
    [InlineData(2, new[] { -19.5f, 19.5f })]
    [InlineData(1, new[] { 0f })]
    public void Card_thumbnails_overlap_by_half_a_cell_about_the_centre(int count, float[] xs) =>
        Assert.Equal(xs, Enumerable.Range(0, count).Select(i => CardListTopConfirmContent.ThumbX(i, count)));

    [Fact]
    public void The_card_confirmation_is_shorter_without_its_warning()
    {
        Assert.Equal((561, 440), CardListTopConfirmContent.WindowSize(CardListTopConfirmWindow.DEFAULT_WINDOW_SIZE, true));
        // Dropping the warning takes 42 off the height, 440 to 398, and leaves the width alone.
        Assert.Equal((561, 398), CardListTopConfirmContent.WindowSize(CardListTopConfirmWindow.DEFAULT_WINDOW_SIZE, false));
    }

    /// <summary>
    /// A waiting gift is greeted first, and motion 2 or 3 then picks which closing voice follows.
    /// Once received there is no greeting: motion 1 speaks the closing voice as the first one, and
    /// motion 2 stays silent. An empty string means no voice.
    /// </summary>
    [Theory]
    [InlineData(PremiumGiftStatus.RECEIVED, false, 1, "vo_cmn_zun_loginbonus-end-02", "")]
    [InlineData(PremiumGiftStatus.NOT_RECEIVED, true, 0, "vo_cmn_zun_gift-03", "")]
    [InlineData(PremiumGiftStatus.NOT_RECEIVED, false, 2, "vo_cmn_zun_gift-03", "vo_cmn_zun_loginbonus-end-02")]
    [InlineData(PremiumGiftStatus.NOT_RECEIVED, false, 3, "vo_cmn_zun_gift-03", "vo_cmn_zun_loginbonus-end-01")]
    [InlineData(PremiumGiftStatus.CLOSED, false, 1, "vo_cmn_zun_gift-03", "")]
    [InlineData(PremiumGiftStatus.RECEIVED, false, 2, "", "")]
    public void The_pass_speaks_by_its_status_and_its_motion(PremiumGiftStatus status, bool last, int motion, string first, string second)
    {
        Assert.Equal(first, global::Home.PremiumGiftView.FirstVoice(status, last, motion));
        Assert.Equal(second, global::Home.PremiumGiftView.SecondVoice(status, last, motion));
    }

    // Day 1 waiting: nothing is marked before the stamp; a day received marks it and every day before it.
    [Theory]
    [InlineData(PremiumGiftStatus.NOT_RECEIVED, 1, new[] { false, false, false })]
    [InlineData(PremiumGiftStatus.NOT_RECEIVED, 3, new[] { true, true, false })]
    [InlineData(PremiumGiftStatus.RECEIVED, 2, new[] { true, true, false })]
    public void Calendar_days_show_as_received_up_to_today(PremiumGiftStatus status, int day, bool[] marked)
    {
        // The response carries no gifts, so the marks have to come from the status and the day
        // alone.
        var info = new PremiumGiftCheckInfo(new PremiumgiftCheckResponseDto { gift_status = status, day = day });
        Assert.Equal(marked, Enumerable.Range(0, marked.Length).Select(i => global::Home.PremiumGiftView.IsMarked(info, i)));
        // Indexes count from 0 while days count from 1: on day 3 today is index 2 and the next is
        // index 3. Day 1 gives 0 and 1.
        Assert.Equal((day - 1 < 1 ? 0 : day - 1, day), (global::Home.PremiumGiftView.TodayIndex(day, 7), global::Home.PremiumGiftView.NextIndex(day, 7)));
    }
}
