/*
 * Checks the smaller windows and strips of the home screens: drums, pager, banners, review
 * request, terms and the name and message editors. Most tests create a window under the stage's
 * root, open it, advance the engine until it has settled, click a button by its index and then
 * look at the callback and at whether the window is still alive. Layout is checked by exact
 * offsets or by rectangles brought into one space. Windows differ in whether they close at once or
 * over some frames, so the advances between steps matter.
 */
using Home;
using Lumivane.Client.Tests.Ui;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class SmallWindowTests : UiStage
{
    [Theory]
    [InlineData("month", 12, "1", "12")]
    [InlineData("day", 31, "1", "31")]
    [InlineData("hour", 24, "00", "23")]
    [InlineData("minute", 60, "00", "59")]
    public void The_date_drums_hold_their_values_one_row_apart(string drum, int count, string first, string last)
    {
        var window = drum switch
        {
            "month" => DrumWindow.CreateMonthWindow(Root.Owner, null),
            "day" => DrumWindow.CreateDayWindow(Root.Owner, null),
            "hour" => DrumWindow.CreateHourWindow(Root.Owner, null),
            _ => DrumWindow.CreateMinuteWindow(Root.Owner, null),
        };
        var items = window.content!._container.Placement.Children.Select(child => child.Owner.Get<DrumItem>()!).ToList();
        Assert.Equal(count, items.Count);
        // Months and days count from 1 without padding; hours and minutes count from "00" with two
        // digits and so end at the count less one.
        Assert.Equal((first, last), (items[0].label, items[^1].label));
        // Four rows separate these two items, so -240 means 60 units a row, running downwards.
        Assert.Equal(-240, items[4].Placement.LocalPosition.Y - items[0].Placement.LocalPosition.Y);
    }

    [Fact]
    public void Ok_on_a_drum_hands_over_the_centred_item_or_none_before_one_has_come_to_rest()
    {
        List<DrumItem?> picked = [];
        var window = DrumWindow.CreateMonthWindow(Root.Owner, picked.Add);
        // The window has been neither opened nor stepped, so no item is centred and the callback
        // receives null.
        window.ButtonList[0].Click();
        Assert.Equal([null], picked);

        // At rest the first value sits in the middle; a spin brings another there.
        var again = DrumWindow.CreateMonthWindow(Root.Owner, picked.Add);
        again.Open();
        Engine.Advance(0.5);
        again.ButtonList[0].Click();
        Assert.Equal("1", picked[^1]!.label);
        again = DrumWindow.CreateMonthWindow(Root.Owner, picked.Add);
        again.Open();
        Engine.Advance(0.5);
        // Child 2 is the third month, which is why the value handed over is 3. Centring at once
        // avoids waiting for a scroll, and the step after it lets the new centre be noticed.
        again.content!._container.Get<ChildCentring>()!.CentreOn(again.content._container.Placement.Children[2], atOnce: true);
        Engine.Step();
        again.ButtonList[0].Click();
        Assert.Equal(3, picked[^1]!.value);
    }

    [Fact]
    public void The_pager_hands_page_one_before_a_page_is_centred_and_is_gone_at_once_after_ok()
    {
        // With 0 pages the strip is empty, yet Ok still hands over page 1.
        foreach (int max in new[] { 0, 7 })
        {
            // Starts at a value that is no page, so an uncalled callback shows up.
            int chosen = -1;
            var pager = PagerWindow.OpenWindow(Root.Owner, max);
            pager.OnSelectedPage = page => chosen = page;
            pager.Open();
            Engine.Advance(0.5);
            var button = pager.Owner.GetInChildren<ZunaWindowButton>()!;
            Assert.Equal(max, pager.content._container.Placement.Children.Count);
            button.Click();
            Assert.Equal(1, chosen);
            // No frame is advanced after the click: this window must be gone at once.
            Assert.False(pager.IsAlive);
        }
    }

    [Fact]
    public void Banner_pages_lie_a_screen_apart_and_the_arrows_show_only_where_a_page_waits()
    {
        var list = BannerList.Build(1136, 240);
        list.Placement.SetParent(Root.Placement);
        list.SetGachaBanner(["http://127.0.0.1:9/a.png", "http://127.0.0.1:9/b.png", "http://127.0.0.1:9/c.png"], 1136);
        list.SetIndex(2, false);
        // Page 2 lies two screens to the left: -2 × 1136 = -2272.
        Assert.Equal(-2272, list._bannerBox.Placement.LocalPosition.X);
        Assert.Equal((true, false), (list._leftBannerBtn.Owner.Active, list._rightBannerBtn.Owner.Active));
        // The comparison is for not white, so the single false marks the lit dot, the third one.
        Assert.Equal([true, true, false], list._iconList.icons.Select(icon => icon._baseSprite.Color != Color.White));

        // Index 9 is beyond the three pages: the strip stays where it was, but no dot is lit any
        // more.
        list.SetIndex(9, false);
        Assert.Equal(-2272, list._bannerBox.Placement.LocalPosition.X);
        Assert.DoesNotContain(list._iconList.icons, icon => icon._baseSprite.Color == Color.White);

        // A lone page has no neighbour on either side, so both arrows are hidden.
        var single = BannerList.Build(640, 240);
        single.Placement.SetParent(Root.Placement);
        single.SetGachaBanner(["http://127.0.0.1:9/a.png"], 640);
        single.SetIndex(0, false);
        Assert.Equal((false, false), (single._leftBannerBtn.Owner.Active, single._rightBannerBtn.Owner.Active));
    }

    // The arena top lays its banners out at every visit: the strip then holds only the last visit's pages, and the pictures of the
    // pages before are freed.
    [Fact]
    public void Banners_laid_out_again_take_the_place_of_the_earlier_ones_and_free_their_pictures()
    {
        var list = BannerList.Build(640, 240);
        list.Placement.SetParent(Root.Placement);
        list.SetGachaBanner(["http://127.0.0.1:9/a.png", "http://127.0.0.1:9/b.png"], 640);
        // Waits for every banner to hold a texture, so that there are pictures to be freed by the
        // second layout.
        Engine.StepUntil(() => list.banners.All(banner => banner.texture != null));
        // Copied into a list of its own, because the next layout changes what the banner list
        // holds.
        var first = list.banners.ToList();

        list.SetGachaBanner(["http://127.0.0.1:9/a.png"], 640);
        Engine.StepUntil(() => list.banners.All(banner => banner.texture != null));
        Assert.Single(list._bannerBox.Placement.Children);
        // Both must be gone, the banner object and its texture; freeing only the object would
        // leave the picture in memory.
        Assert.All(first, banner => Assert.False(banner.IsAlive || banner.texture!.IsAlive));
        // No service answers here: every picture is the blank one that a failed load leaves.
        Assert.All(Engine.TakeErrors(), text => Assert.Matches("refused|BannerImage", text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_banner_on_show_stands_in_the_middle_of_the_strip(int page)
    {
        var list = BannerList.Build(640, 220);
        list.Placement.SetParent(Root.Placement);
        list.SetGachaBanner(["http://127.0.0.1:9/a.png", "http://127.0.0.1:9/b.png"], 640);
        list.SetIndex(page, false);
        // The strip's rectangle is in its own space and the banner's is converted into that same
        // space, so the two centres can be compared directly.
        var strip = list.Owner.Get<Widget>()!.LocalRect;
        var banner = list.banners[page]._cWidget.RectIn(list.Placement);
        Assert.Equal(BannerListItem.BANNER_CELL_WIDTH, banner.Width, 0.5f);
        Assert.Equal(strip.Center.X, banner.Center.X, 0.5f);
    }

    [Fact]
    public void The_review_request_runs_each_action_once_and_the_back_key_only_cancels()
    {
        int ok = 0, cancel = 0;
        var window = StoreReviewWindow.Create(Root.Owner, () => ok++, () => cancel++);
        // The medium window at its own height, its frame 19 more than its body.
        Assert.Equal(ZunaCommonWindowBase.WINDOW_M_MIN_HEIGHT + 19, window.baseSprite.Height);
        window.Open();
        Engine.Advance(0.5);
        // The contact button must leave the review window open.
        window.content!.contactButton.Click();
        Engine.Advance(0.5);
        Assert.True(window.IsAlive);

        PressBack();
        Engine.Advance(0.5);
        // Counted after both the contact click and the back key: no ok, and one cancel in total.
        Assert.Equal((0, 1), (ok, cancel));
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void The_terms_stand_their_summary_and_terms_button_where_a_build_without_beta_terms_has_them()
    {
        var terms = Root.Owner.Add<PolicyWindow>();
        terms.OpenWindow(Root.Owner);
        Engine.Advance(1);
        var content = Root.Owner.GetAllInChildren<PolicyContent>().Single();
        Assert.False(content._betaTestPolicyButton.Owner.Active);
        Assert.Equal((-45f, -129f), (content._contents.Placement.LocalPosition.Y, content._policyButton.Placement.LocalPosition.Y));
        var (summary, button) = (content._contents.ScreenRect, content._policyButton.Owner.Get<Widget>()!.ScreenRect);
        // Accepts either order on the vertical axis and asks only for a gap between the two, so
        // the test holds whichever stands on top.
        Assert.True(summary.Min.Y > button.Max.Y || summary.Max.Y < button.Min.Y, $"the summary {summary} and the terms button {button} overlap");
    }

    [Fact]
    public void The_first_name_field_has_the_keyboard_once_open_and_blinks_a_caret_where_typing_goes_only_while_it_has_it()
    {
        var names = Root.Owner.Add<TutorialNameChangeWindow>();
        names.OpenWindow(Root.Owner, new UserTutorialInfo(new UserBaseTutorialResponseData()), null);
        Engine.Advance(1);
        // The widget and its TextField sit on the same object: the widget gives the area to click,
        // and the field gives focus and value.
        var well = Root.Owner.Placement.FindDeep("NameField")!.Owner.Get<Widget>()!;
        var field = well.Owner.Get<TextField>()!;
        // Takes a new snapshot of the drawn interface at each call and returns where the field's
        // label stands in pixels.
        Rect Text() => InterfaceView.Take().Widgets.Single(entry => entry.Widget == field.Label).Pixels;

        // Seen over a blink and a half: each frame that drew the caret over the field, and where.
        List<Rect> Watch()
        {
            var seen = new List<Rect>();
            // 96 frames at 60 a second cover 1.6 s.
            for (int frame = 0; frame < 96; frame++)
            {
                Engine.Advance(1 / 60.0);
                var shown = InterfaceView.Take().Widgets.ToList();
                int wellAt = shown.FindIndex(entry => entry.Widget == well);
                // The caret is recognised as a colour block directly under the field's label. It
                // counts as seen only when it comes after the well in the draw list, since
                // otherwise the well would cover it.
                int caretAt = shown.FindIndex(entry => entry.Widget is ColorBlock && entry.Widget.Placement.Parent == field.Label.Placement);
                if (wellAt >= 0 && caretAt > wellAt)
                    seen.Add(shown[caretAt].Pixels);
            }
            return seen;
        }

        Assert.True(field.HasFocus);
        var seen = Watch();
        // Between 30 and 66 of the 96 frames must show the caret, which rules out both one that
        // never appears and one that never blinks off.
        Assert.InRange(seen.Count, 30, 66);
        var text = Text();
        // The field is still empty, so the caret has to stand at the left edge of the text.
        Assert.All(seen, caret => Assert.InRange(caret.Center.X, text.Min.X - 2, text.Min.X + 3));
        Assert.All(seen, caret => Assert.InRange(caret.Center.Y, text.Min.Y - 4, text.Max.Y + 4));

        field.HasFocus = false;
        Assert.Empty(Watch());

        // Setting the value by code must not bring focus, and so no caret either.
        field.Value = "Wren";
        Assert.Empty(Watch());
        var centre = well.ScreenRect.Center;
        Click(centre.X, centre.Y);
        Assert.True(field.HasFocus);
        seen = Watch();
        Assert.InRange(seen.Count, 30, 66);
        // The bounds are those measured while the field was empty; the caret must now stand at
        // least 20 pixels right of the text's start, behind the typed name.
        Assert.All(seen, caret => Assert.InRange(caret.Center.X, text.Min.X + 20, text.Max.X));
    }

    [Fact]
    public void An_empty_name_is_a_cancel_an_empty_message_does_nothing_and_a_missing_message_shows_the_default()
    {
        var finished = new List<NameChangeWindow.NameChangedInfo>();
        var name = NameChangeWindow.Create(Root.Owner, "Ann", finished.Add);
        name.Open();
        Engine.Advance(0.5);
        Assert.Equal("Ann", name.contents!._nameInput.Value);
        // An emptied name is reported as CANCEL with the empty text, not with the old name, and
        // the window closes.
        name.contents._nameInput.Value = "";
        name.window!.ButtonList[0].Click();
        Engine.Advance(0.5);
        Assert.Equal([new NameChangeWindow.NameChangedInfo("", NameChangeWindow.ResultType.CANCEL)], finished);
        Assert.False(name.IsAlive);

        int messages = 0;
        var message = MessageEditWindow.Create(Root.Owner, null, _ => messages++);
        message.Open();
        Engine.Advance(0.5);
        Assert.Equal(Texts.Of("profile.default.message"), message.contents!._messageEditInput.Value);
        // The message editor treats an empty input differently: Ok neither calls back nor closes,
        // so the window is still there for the Cancel click.
        message.contents._messageEditInput.Value = "";
        message.window!.ButtonList[0].Click();
        Engine.Advance(0.5);
        Assert.True(message.IsAlive);

        // Cancel closes without a word.
        message.window.ButtonList[1].Click();
        Engine.Advance(0.5);
        Assert.Equal(0, messages);
        Assert.False(message.IsAlive);
    }

    [Fact]
    public void Each_history_entry_of_a_prize_takes_one_away_whatever_its_count()
    {
        static GachaAdditionalBoxPrizeInfo Prize(string id, string text, int quantity) => new(new GachaAdditionalBoxGachaPrizeListResponseData
        {
            prize_id = id, text = text, quantity = quantity,
            reward = new RewardDto { normal = new RewardNormalResponseData { quartz = [new() { quantity = 5 }] } },
        });
        // The second number of each history entry must not count. "a" has 2 and two entries,
        // leaving 0; "b" has 1 and two entries, leaving -1, as nothing clamps at zero; "c" keeps
        // 3. "A" and "zzz" match no prize, so ids are compared with regard to case.
        var window = GachaItemRewardListWindow.OpenWindow(Root.Owner, [Prize("a", "Lantern", 2), Prize("b", "", 1), Prize("c", "Vane", 3)],
            [new("a", 9), new("a", 0), new("b", 1), new("b", 1), new("A", 1), new("zzz", 1)]);
        Engine.Advance(0.5);
        var items = window.content!._listArea.GetCellList().Cast<GachaItemRewardListVirtualCell>().ToList();
        Assert.Equal([0, -1, 3], items.Select(item => item.CurrentNum));
        // Prize "b" has an empty text, so its name is taken from the first entry of its reward.
        Assert.Equal(RewardHelper.FindRewardNameByFirst(new RewardNormalResponseData { quartz = [new() { quantity = 5 }] }), items[1].ItemName);

        var cell = window.content._listArea.Owner.GetAllInChildren<GachaItemRewardListRealCell>(includeInactive: true).First();
        // One cell is bound to a used-up prize and then to one with 3 left, which shows that the
        // warning colour is also taken back.
        cell.UpdateCellView(items[0]);
        Assert.Equal(ZunaLabelColor.COLOR_DANGER_PINK1, cell._currentLabel.Color);
        cell.UpdateCellView(items[2]);
        Assert.Equal(Color.White, cell._currentLabel.Color);
    }
}
