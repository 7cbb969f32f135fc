/*
 * Checks the parts of an event's top page: the width of the material cells, the exchange panel
 * with and without a key item, the term label and the turning promotion texts. Event() builds the
 * event data as a server answer around the current time, and View() takes the page out of a
 * display that is switched off, so each test feeds one panel directly. The area id handed to
 * Event() picks the layout through the master data loaded into the shared world, where only
 * "keyed" names a key item.
 */
using Home;
using Home.Event;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class EventTopTests : IDisposable
{
    /// <summary>
    /// In milliseconds, the unit the terms are written in. It is unsigned, so a caller that wants
    /// an end in the past casts it to long before negating it.
    /// </summary>
    const ulong Hour = 3_600_000;

    // "keyed" needs a key item to enter, "open" none.
    readonly TestWorld world = new("""
        'area':{'data':[{'area_id':'keyed','type':1,'key_item_id':'lamp'},{'area_id':'open','type':1}]},
        'exchange_material':{'data':[{'exchange_material_id':'m1'},{'exchange_material_id':'m2'}]}
        """);

    public EventTopTests() => GameScreen.Resize(640, 1138);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Material number i is held i * 10 times. The event started an hour ago and its exchange
    /// closes two hours from now whatever endFromNow is, so a negative endFromNow gives an event
    /// that is over while its exchange is still open.
    /// </summary>
    static EventDataInfo Event(string area, int materials = 1, long endFromNow = (long)Hour, string promotions = "")
    {
        ulong now = Now;
        string lines = string.Join(',', Enumerable.Range(1, materials).Select(i =>
            $"{{'exchange_item_id':'i{i}','stock':1,'materials':[{{'exchange_material_id':'m{i}','quantity':1,'stock':{i * 10}}}]}}"));
        return new EventDataInfo(Parse<EventGetResponseDto>(
            $"'event_id':'ev','area_id':'{area}','term':{{'start':{now - Hour},'end':{(ulong)((long)now + endFromNow)},'close':{now + 2 * Hour}}}," +
            $"'exchange_list':[{lines}],'promotion_texts':[{promotions}]"));
    }

    // The page alone: the display itself stays off, as it has no home scene here.
    static QuestEventView View()
    {
        var display = Templates.Find(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(EventTopDisplay)).Instantiate<EventTopDisplay>();
        display.Owner.Active = false;
        return display._questEventView;
    }

    /// <summary>
    /// The expected widths lose 30 for each further material and 15 for a key item: 195 - 2 * 30 =
    /// 135 for two, and 120 for two beside a key.
    /// </summary>
    [Theory]
    [InlineData(1, false, 165)]
    [InlineData(2, false, 135)]
    [InlineData(4, false, 75)]
    [InlineData(2, true, 120)]
    [InlineData(4, true, 60)]
    public void Fewer_materials_spread_wider_and_a_key_item_narrows_them(int count, bool isKey, float width) =>
        Assert.Equal(width, EventMaterialController.CellWidth(count, isKey));

    // A visit to an event whose area needs a key narrows the exchange panel; the next, to one that needs none, must widen it again,
    // and a second keyed visit must show the key in the thumbnail that the first made.
    [Fact]
    public void The_key_item_layout_is_undone_for_an_event_without_one_and_its_thumbnail_is_reused()
    {
        var materials = View()._materialContainer;
        var panel = materials._exchange;
        // Read before the first SetData, so that it holds the template's own offsets, which the
        // visit without a key has to restore.
        var wide = AnchorOffsets.Of(panel._strip);

        materials.SetData(Event("keyed", materials: 2));
        Assert.True(materials._keyContainer.Owner.Active);
        Assert.Equal(EventMaterialPanelExchange.NARROW_STRIP, AnchorOffsets.Of(panel._strip));
        Assert.Equal(EventMaterialPanelExchange.NARROW_BUTTON_LEFT, panel._button.LeftAnchor.Offset);
        Assert.Equal(120, panel._eventMaterialPanel._grid.CellWidth);
        var thumbnail = materials._keyContainer.thumbnail;

        materials.SetData(Event("open", materials: 2));
        Assert.False(materials._keyContainer.Owner.Active);
        Assert.Equal(wide, AnchorOffsets.Of(panel._strip));
        Assert.NotEqual(EventMaterialPanelExchange.NARROW_BUTTON_LEFT, panel._button.LeftAnchor.Offset);
        Assert.Equal(135, panel._eventMaterialPanel._grid.CellWidth);

        materials.SetData(Event("keyed"));
        // The same object must come back and stay the only child: a thumbnail made anew would fail
        // the first check, and one added beside the old would fail the second.
        Assert.Same(thumbnail, materials._keyContainer.thumbnail);
        Assert.Single(materials._keyContainer._thumbnailContainer.Placement.Children);
    }

    [Fact]
    public void The_strip_shows_the_first_four_materials_with_what_is_held_and_hides_the_rest()
    {
        var strip = View()._materialContainer._exchange._eventMaterialPanel;
        // Two materials light the first two of the four thumbnails. The empty list then goes to
        // the same strip, which must switch off what the first call lit.
        strip.UpdateItem(Event("open", materials: 2).materials, false);
        Assert.Equal([true, true, false, false], strip.thumbnails.Select(thumb => thumb.Owner.Active));
        strip.UpdateItem([], false);
        Assert.All(strip.thumbnails, thumb => Assert.False(thumb.Owner.Active));
    }

    [Fact]
    public void An_ended_event_says_so_in_the_term_and_the_balloon_of_the_exchange_shows_its_close()
    {
        var view = View();
        var running = Event("open");
        view._eventTermPanel.SetTerm(running.term!);
        Assert.Equal((20, EventTerm.FormatDate(running.term!.start) + " ~ " + EventTerm.FormatDate(running.term.end)),
            (view._eventTermPanel._termLabel.FontSize, view._eventTermPanel._termLabel.Text));
        view._materialContainer.SetData(running);
        Assert.False(view._materialContainer._exchange._finishedBalloon.Owner.Active);

        // The end lies an hour back and the close two hours ahead, so the term label gives way to
        // the finished text in a smaller size while the balloon still has a closing date to show.
        var ended = Event("open", endFromNow: -(long)Hour);
        view._eventTermPanel.SetTerm(ended.term!);
        Assert.Equal((18, Texts.Of("event.finished")), (view._eventTermPanel._termLabel.FontSize, view._eventTermPanel._termLabel.Text));
        view._materialContainer.SetData(ended);
        var balloon = view._materialContainer._exchange._finishedBalloon;
        Assert.True(balloon.Owner.Active);
        Assert.Equal(EventTerm.FormatDate(ended.term!.close), balloon._limitLabel.Text);
    }

    [Fact]
    public void Several_promotion_texts_take_turns_round_and_round_and_one_stays()
    {
        var view = View();
        // Taken out from under the display that View() switched off, so that the view's own Active
        // flag is enough to bring it to life and let its texts turn.
        view.Owner.Placement.SetParent(null);
        view.Owner.Active = true;
        view.SetPromotionText(["one", "two", "three"]);
        var seen = new List<string> { view.promotionText };
        // Only a change of text is recorded, so the time each one stays is not fixed here. Five
        // entries are needed to see the wrap from "three" back to "one"; the cap of 100 quarter
        // seconds ends the loop if the text stops turning, and the comparison then fails.
        for (int i = 0; i < 100 && seen.Count < 5; i++)
        {
            world.Engine.Advance(0.25);
            if (view.promotionText != seen[^1])
                seen.Add(view.promotionText);
        }
        Assert.Equal(["one", "two", "three", "one", "two"], seen);

        view.SetPromotionText(["alone"]);
        // Long enough for a rotation left over from the three texts to write over "alone" if the
        // new call had not ended it.
        world.Engine.Advance(6);
        Assert.Equal("alone", view.promotionText);
        view.SetPromotionText(null);
        Assert.Equal("", view.promotionText);
    }
}
