/*
 * Checks how held materials and points are written out, and the notice band of the exchange
 * report. The constructor stores a display limit of 999, which the material labels read when they
 * cut larger numbers to "999+", so it has to be set before a label is filled. The holdings view is
 * given its slots by hand and turns a line-up into one stock per material before it fills them.
 */
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class ExchangeMaterialViewTests : IDisposable
{
    readonly TestWorld world = new("""
        'exchange_material':{'data':[{'exchange_material_id':'medal','name':'Medal'},{'exchange_material_id':'shard','name':'Shard'}]}
        """);

    public ExchangeMaterialViewTests() => Store.UpdateSettingMaster(new SettingsMasterResponseDto
    {
        data = [new SettingsMasterResponseData { key = "display_limit.exchange_material", int_value = 999 }],
    });

    public void Dispose() => world.Dispose();

    static ExchangeMaterialObject Material() => Templates.Instantiate<ExchangeMaterialObject>(ExchangeMaterialObject.PREFAB_PATH);

    /// <summary>
    /// Holding exactly the needed amount counts as enough, so 12 over 12 takes the plain form.
    /// Needed and held are cut to the limit separately.
    /// </summary>
    [Theory]
    [InlineData(20, 12, "exchange.frac.shortage", "20", "12")]
    [InlineData(12, 12, "exchange.frac", "12", "12")]
    [InlineData(1500, 2000, "exchange.frac", "999+", "999+")]
    public void Needed_over_held_takes_the_warning_form_only_when_the_player_holds_too_little(
        int needed, int held, string key, string neededText, string heldText)
    {
        var material = Material();
        material.Setup(Master.GetMaterialInfo("medal"), needed, held);
        Assert.Equal(Texts.Of("exchange.quantity", Texts.Of(key, neededText, heldText)), material._valueLabel.Text);
    }

    [Fact]
    public void A_single_amount_and_a_point_show_past_the_display_limit_as_the_limit_and_a_plus()
    {
        var material = Material();
        // A held amount of -1 means there is nothing to compare with, and the label shows the
        // single number alone.
        material.Setup(Master.GetMaterialInfo("medal"), 1500, -1);
        Assert.Equal(Texts.Of("exchange.quantity", "999+"), material._valueLabel.Text);

        var point = Templates.Instantiate<ExchangePointObject>(ExchangePointObject.PREFAB_PATH);
        point.SetValue(1500);
        // The expected text is built from the number 1500 itself, where the material above expects
        // a ready-cut "999+".
        Assert.Equal(Texts.Of("exchange.quantity", 1500), point._label.Text);
    }

    static ExchangeListInfo Entry(params (string Id, int Stock)[] materials) => new(Parse<ExchangeGetItemListListResponseData>(
        "'exchange_item_id':'x','materials':[" + string.Join(',', materials.Select(m => $"{{'exchange_material_id':'{m.Id}','stock':{m.Stock}}}")) + "]"));

    [Fact]
    public void The_holdings_show_each_material_once_with_its_last_stock_and_a_missing_line_up_hides_every_slot()
    {
        var view = new SceneObject("View").Add<ExchangeMaterialView>();
        // Three slots for two materials, so that the last one shows that a slot left over is
        // switched off.
        view._possesssItems = [Material(), Material(), Material()];

        // The medal comes in both lines and the later 7 replaces the 5, while it keeps its first
        // place and so fills slot 0. Convert also sets _isMaterialItem as it goes, which is why
        // the flag is read after it.
        Assert.Equal(new Dictionary<string, int> { ["medal"] = 7, ["shard"] = 3 }, view.Convert([Entry(("medal", 5), ("shard", 3)), Entry(("medal", 7))]));
        Assert.True(view._isMaterialItem);
        view.Set([Entry(("medal", 5), ("shard", 3)), Entry(("medal", 7))]);
        Assert.Equal([true, true, false], view._possesssItems.Select(slot => slot.Owner.Active));
        Assert.Equal(Texts.Of("exchange.quantity", "7"), view._possesssItems[0]._valueLabel.Text);

        view.Set(null);
        Assert.All(view._possesssItems, slot => Assert.False(slot.Owner.Active));
    }

    /// <summary>
    /// The label goes with the full card box, but the band itself keeps an alpha of 1 in both cases
    /// and only shrinks from 70 to 14.
    /// </summary>
    [Theory]
    [InlineData(true, 70)]
    [InlineData(false, 14)]
    public void The_reports_notice_band_stands_full_for_a_full_card_box_and_thin_but_drawn_otherwise(bool full, int height)
    {
        var content = ExchangeSuccessContent.Create(new SceneObject("Window"));
        content.SetNotiActive(full);
        Assert.Equal((full, height, 1f), (content._notiLabel.Owner.Active, content._notiWidget.Height, content._notiWidget.Alpha));
    }
}
