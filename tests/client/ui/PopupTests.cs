/*
 * Drives common popup windows through their whole life: built by chained setters, opened, worked
 * by mouse or back key, and closed. A test usually builds a window under the interface root, adds
 * buttons, opens it and advances the clock past the opening animation before it measures or
 * clicks. Layout is checked in the window frame's own units or on the screen, whose origin is its
 * centre. Button actions write to a shared list of strings, which shows what ran and in which
 * order.
 */
using static ZunaCommonWindowBase;

namespace Lumivane.Client.Tests.Ui;

public sealed class PopupTests : UiStage
{
    /// <summary>
    /// Filled by the button actions. xUnit makes a new instance of the class for each test case, so
    /// it starts empty.
    /// </summary>
    readonly List<string> heard = [];

    /// <summary>
    /// Returns the window unopened, so that a test can add buttons or contents first. The setters
    /// take the window type as a type argument so that the chain keeps that type.
    /// </summary>
    ZunaCommonWindowBase Popup(string title) => CreateCommonWindow(Root.Owner)
        .SetTitle<ZunaCommonWindowBase>(title)
        .SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
        .SetMessage<ZunaCommonWindowBase>("The lanterns are low.");

    /// <summary>
    /// The tests keep their reference after a close, so this relies on the window type's own ==
    /// reporting a destroyed object as null. The pattern "is null" would look at the bare reference
    /// and answer false.
    /// </summary>
    static bool IsGone(ZunaCommonWindowBase window) => window == null;

    // The message is set before the frame's new width reaches it through its anchors, so it wraps again after it is first measured:
    // the well behind a white message must hold the lines as they are printed in the open window, however many there are.
    [Theory]
    [InlineData(WindowSize.SIZE_M, "Release 21 abilities for 9440 luna?")]
    [InlineData(WindowSize.SIZE_S, "Release 21 abilities for 9440 luna?")]
    [InlineData(WindowSize.SIZE_M, "Release 21 abilities for 9440 luna? They will not come back to the workshop, whatever happens.")]
    public void The_night_well_under_a_white_message_holds_the_message_as_printed(WindowSize size, string text)
    {
        var window = CreateCommonWindow(Root.Owner).SetWindowSize<ZunaCommonWindowBase>(size)
            .SetTitle<ZunaCommonWindowBase>("Release?").SetMessage<ZunaCommonWindowBase>(text, Color.White);
        // Taken before the window opens and read again after it, so the same well has to follow
        // the message when its lines change.
        var well = WhiteMessageWell.Under(window.windowMessage!).sprite;
        window.AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_CLOSE, window.Close).Open();
        Engine.Advance(0.5);

        var message = window.windowMessage!;
        // Both in the message's own units: the well lies under it.
        var printed = Rect.FromCenter(message.LocalRect.Center, message.TextSize);
        var around = well.RectIn(message.Placement);
        // The overlap equals the printed text only if the well contains all of it.
        Assert.True(around.Intersect(printed) == printed, $"the well {around} leaves out some of the message {printed}");
        // The well may add its margin on both sides; the further 1 allows for rounding.
        Assert.True(around.Width <= printed.Width + 2 * WhiteMessageWell.MARGIN_X + 1, $"the well {around} is wider than the message {printed} needs");
        Assert.True(well.Depth < message.Depth);
    }

    [Fact]
    public void Popups_stack_and_the_back_key_cancels_only_the_top_one_even_while_the_game_is_paused()
    {
        // With game time stopped the popups must still open, close and reach full alpha, so their
        // animations cannot depend on scaled time.
        GameTime.Scale = 0;
        var lower = Popup("Lower");
        lower.AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, () => { heard.Add("lower cancel"); lower.Close(); })
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () => heard.Add("lower ok"))
            .Open();
        var upper = Popup("Upper");
        upper.AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, () => { heard.Add("upper cancel"); upper.Close(); })
            .AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () => heard.Add("upper ok"))
            .Open();
        Engine.Advance(0.5);
        // The second popup stands 100 depths above the first. Its cover lies at 599, just under
        // its own panel and above everything of the lower popup up to that depth.
        Assert.Equal((500, 600), (lower.popupDepth, upper.popupDepth));
        Assert.Equal(599, upper.background.Owner.Get<Panel>()!.Depth);
        Assert.Equal(1f, upper.panel.Alpha);

        // Both popups have a cancel button, but only the upper one's action may run. That action
        // closes its popup, which makes the lower one the target of the next press.
        PressBack();
        Engine.Advance(0.5);
        Assert.Equal(["upper cancel"], heard);
        Assert.True(IsGone(upper));

        PressBack();
        Engine.Advance(0.5);
        Assert.Equal(["upper cancel", "lower cancel"], heard);
        Assert.True(IsGone(lower));
        // Closed windows must also leave the manager's stack, or a later back key could be sent to
        // a popup that is gone.
        Assert.Equal(0, ZunaWindowManager.Count);
        // The scale is static and outlives this test's objects, so it is put back.
        GameTime.Scale = 1;
    }

    // An open in the frame of a close, and one a moment into it: the window ends whole, at rest and pressable.
    [Theory]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    [InlineData(0.05)]
    [InlineData(0.2)]
    public void A_popup_opened_as_it_closes_ends_shown_and_pressable(double into)
    {
        // The -1 case never closes the window and gives the plain result to compare with. 0
        // reopens without time passing, and the other two reopen partway into the close.
        var window = Popup("Again");
        var list = new SceneObject("List");
        // The contents bring a panel of their own at depth 3, to show how the popup's depth is
        // added to it on opening.
        list.Add<Panel>().Depth = 3;
        window.AddContents<ZunaCommonWindowBase>(list);
        window.AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_OK, () => heard.Add("ok")).Open();
        Engine.Advance(0.5);
        if (into >= 0)
        {
            window.Close();
            Engine.Advance(into);
            window.Open();
        }
        // Long enough for a close left running from before to finish and do its damage, if the
        // reopening had not cancelled it.
        Engine.Advance(0.8);

        Assert.Equal((1f, 1f), (window.localScale.X, window.panel.Alpha));
        // The second opening raises no panel again: the list stays at its place in the popup, under any popup above it.
        Assert.Equal(window.popupDepth + 3, list.Get<Panel>()!.Depth);
        // ScreenRect has its origin at the screen's centre, as Click expects, so the button's
        // centre can be passed on unchanged.
        var button = ((ZunaWindowButton)window.ButtonList[0]).sprite.ScreenRect;
        Click(button.Center.X, button.Center.Y);
        Engine.Advance(0.1);
        Assert.Equal(["ok"], heard);
    }

    [Fact]
    public void A_long_answer_shrinks_on_one_line_clear_of_the_jewels_at_its_buttons_ends()
    {
        var window = Popup("Use an Item");
        window.AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, "Cancel", null)
            .AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, "To the Exchange", null)
            .Open();
        // Measured only after the opening, when the caption has its final size.
        Engine.Advance(0.5);

        var answer = (ZunaWindowButton)window.ButtonList[1];
        var plate = answer.sprite.ScreenRect;
        var caption = answer.label;
        Assert.Equal(1, caption.LineCount);
        // Keeps 26 units free at either end of the plate. The limit is taken from the plate's real
        // width, so it holds if the button's size changes.
        Assert.True(caption.TextSize.X <= plate.Width - 2 * 26, $"{caption.TextSize.X} across a plate of {plate.Width}");
    }

    [Fact]
    public void A_popup_without_standard_buttons_gets_a_closing_button_at_the_bottom_centre()
    {
        var window = Popup("Notice");
        window.Open();
        Engine.Advance(0.5);

        // No button was added before Open, so the single one in the list is the window's own. Its
        // action must close the window, as the click below checks.
        var close = Assert.IsType<ZunaWindowButton>(Assert.Single(window.ButtonList));
        Assert.Equal(("btn_sub_g_002", "Close"), (close.sprite.SpriteName, close.label.Text));
        var frame = window.baseSprite.ScreenRect;
        var button = close.sprite.ScreenRect;
        // The button stands centred with its lower edge 22 above the frame's.
        Assert.Equal((frame.Center.X, frame.Min.Y + 22, 246f, 74f), (button.Center.X, button.Min.Y, button.Width, button.Height));

        Click(button.Center.X, button.Center.Y);
        Engine.Advance(0.5);
        Assert.True(IsGone(window));
    }

    [Fact]
    public void Sizes_contents_and_the_bare_close_type()
    {
        var window = Popup("Sizes");
        window.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_L);
        Assert.Equal((542, 839), (window.baseSprite.Width, window.baseSprite.Height));
        Assert.False(window.Placement.Find("WindowBase/BorderBottom")!.Owner.Active);

        var contents = new SceneObject("Contents");
        window.AddContents<ZunaCommonWindowBase>(contents);
        // The contents object was made bare, so the widget read here was put on it by AddContents.
        var inner = contents.Get<Widget>()!.RectIn(window.baseSprite.Placement);
        var outer = window.baseSprite.LocalRect;
        // Insets of 9 at the sides, 112 at the top and 72 at the bottom leave 524 x 655 of the 542
        // x 839 frame.
        Assert.Equal((outer.Min.X + 9, outer.Max.X - 9, outer.Min.Y + 112, outer.Max.Y - 72), (inner.Min.X, inner.Max.X, inner.Min.Y, inner.Max.Y));

        // A button of the bare close type counts as a way out: opening the window adds no closing
        // button beside it.
        var bare = window.AddWindowButton(ButtonType.CLOSE, () => heard.Add("bare"));
        window.Open();
        Engine.Advance(0.5);
        Assert.Equal([bare], window.ButtonList);

        // An unknown size is logged as one error and does not throw. Taking the errors also lets
        // the test compare the exact text.
        window.SetWindowSize<ZunaCommonWindowBase>((WindowSize)9);
        Assert.Equal(["unsupported windowSize: 9"], Engine.TakeErrors());
    }

    [Fact]
    public void The_title_bar_moves_down_by_its_margin_keeping_36_high_and_a_left_title_stands_45_in()
    {
        var window = Popup("Margins");
        var title = window.windowTitle!;
        var bar = title.Owner.Get<Sprite>()!;
        title.SetTopMargin(20);
        // The offsets run down from the frame's top. A margin of 20 puts the bar's top at -20 and
        // its bottom at -20 - 36 = -56, and the total height is margin plus bar, 56.
        Assert.Equal((-20f, -56f, 56), (bar.TopAnchor.Offset, bar.BottomAnchor.Offset, title.titleTotalHeight));
        var frame = window.baseSprite.LocalRect;
        var barRect = bar.RectIn(window.baseSprite.Placement);
        Assert.Equal((frame.Max.Y - 20, frame.Max.Y - 56), (barRect.Max.Y, barRect.Min.Y));

        window.SetTitleAlign<ZunaCommonWindowBase>(WindowTitle.LabelAlign.LEFT);
        var label = title._titleText.RectIn(window.baseSprite.Placement);
        // Compared in the frame's units, so the 45 is counted from the frame's left edge, not the
        // bar's.
        Assert.Equal(frame.Min.X + 45, label.Min.X);

        window.SetTitle<ZunaCommonWindowBase>("");
        Assert.False(title.Owner.Active);
    }

    [Fact]
    public void The_web_size_is_the_screen_4_below_its_middle_whatever_height_is_passed_with_its_crest_on_the_screen()
    {
        var window = Popup("Web");
        // The 300 is passed to show that this size ignores a given height.
        window.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_WEB, 300);
        var screen = Halden.ScreenManager.ScreenSize;
        // Fractions of a unit are rounded up, so the frame is never smaller than the screen.
        Assert.Equal(((int)MathF.Ceiling(screen.X), (int)MathF.Ceiling(screen.Y)), (window.baseSprite.Width, window.baseSprite.Height));
        Assert.Equal(WINDOW_WEB_POSITION, window.baseSprite.Placement.LocalPosition);
        // The crest stays, brought down so that its medallion, which starts an eighth of the way down its art, lies on the screen.
        var crest = window.baseSprite.Placement.Find("Crest")!.Owner.Get<Sprite>()!;
        Assert.True(crest.Owner.Active);
        var frame = window.baseSprite.LocalRect;
        var rect = crest.RectIn(window.baseSprite.Placement);
        // The frame is as high as the screen but shifted by the web position, so in the frame's
        // units the screen's top lies at the frame's top less that shift: a frame moved down by 4
        // sees it 4 above its own top.
        float screenTop = frame.Max.Y - WINDOW_WEB_POSITION.Y;
        Assert.Equal(0, rect.Center.X, 1);
        // An eighth of the crest's height below its top is where the medallion starts; that point
        // must be on the screen yet within 30 units of the frame's top.
        Assert.InRange(rect.Max.Y - rect.Size.Y / 8, frame.Max.Y - 30, screenTop);
        Assert.True(rect.Min.Y > frame.Max.Y - 40, "The crest reaches down into the title.");
    }

    [Fact]
    public void The_cover_spans_the_screen_for_a_popup_under_an_object_off_the_middle_even_as_that_object_moves()
    {
        // The parent is 125 below the middle, so a cover merely centred on its parent would leave
        // a strip at the top of the screen bare.
        var lower = Put(new Widget(), x: 0, y: -125, name: "Lower half");
        var window = CreateCommonWindow(lower.Owner).SetTitle<ZunaCommonWindowBase>("Promoted!");
        window.Open();
        // Checked while the popup is still opening, since its scale at that moment must not shrink
        // the cover.
        Engine.Advance(0.05);
        Covers(window.background._image.ScreenRect);

        Engine.Advance(0.5);
        Covers(window.background._image.ScreenRect);
        lower.Placement.LocalPosition = new(40, 60, 0);
        // The cover has two frames to follow its parent's move.
        Engine.Step(2);
        Covers(window.background._image.ScreenRect);

        // Half of the 640 x 1138 screen is 320 x 569, measured from the centre. The cover may be
        // larger, but not smaller on any side.
        void Covers(Rect cover) => Assert.True(cover.Min.X <= -320 && cover.Min.Y <= -569 && cover.Max.X >= 320 && cover.Max.Y >= 569,
            $"the cover spans {cover.Min} to {cover.Max}");
    }
}
