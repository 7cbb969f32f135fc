/*
 * Tests the maintenance, ban and general error popups: their texts, their place in the drawing
 * order and how they close. Each popup is built from an info record or a ConnectionWindow model,
 * opened on the UI stage and given engine time before its layout or buttons are checked.
 * ConnectionWindow is the model side and the popup is what the player sees, so several tests
 * follow both through the same click. Times are given in milliseconds since the Unix epoch and are
 * expected back on the game clock, seven hours ahead of UTC.
 */
using Lumivane.Client.Tests.Ui;
using Network;

namespace Lumivane.Client.Tests.Platform;

public sealed class PlatformWindowTests : UiStage
{
    // 2023-11-14 22:13:20 UTC, a Wednesday morning on the game clock.
    const ulong Start = 1_700_000_000_000;
    /// <summary>
    /// In milliseconds, so a term from Start to Start plus this reads 05:13 to 07:13.
    /// </summary>
    const ulong TwoHours = 7_200_000;

    /// <summary>
    /// The windows need client settings in place, though no test here makes a real call. The
    /// address is a loopback one.
    /// </summary>
    public PlatformWindowTests() => ClientSettings.Use(Lumivane.Protocol.ProgramSettings.Draw(), new Lumivane.Protocol.ServiceConnection
    {
        Address = "http://127.0.0.1:9",
        ConnectionKey = "k",
        EncryptCode = "abcdef",
        AppId = "app",
        DeliveryKey = "d",
    });

    [Fact]
    public void A_maintenance_shows_its_term_on_the_game_clock_or_the_emergency_text_alone()
    {
        var normal = MaintenanceWindow.Create(new ZunaConnectionError.MaintenanceInfo(false, Start, Start + TwoHours), null, null)!;
        Assert.Equal("Nov 15 (Wed) 05:13\nto Nov 15 (Wed) 07:13", normal.content!._message3Lbl.Text);
        Assert.True(normal.content._dateAreaGo.Active);

        // A start and end of zero mean that no term is set, and the undecided text is used with
        // its three arguments left empty.
        var undecided = MaintenanceContent.Term(new ZunaConnectionError.MaintenanceInfo(false, 0, 0));
        Assert.Equal(Texts.Of("maintenance.normal.undecided.date", "", "", ""), undecided);

        // No info at all is what selects the emergency form, which puts away the date area and the
        // fourth message.
        var emergency = MaintenanceWindow.Create(null, null, null)!;
        var notice = emergency.content!._message1Lbl;
        Assert.Equal(Texts.Of("maintenance.emergency.message1"), notice.Text);
        Assert.Equal((Color.White, 23, 1f), (notice.Color, notice.FontSize, notice.LetterSpacing));
        Assert.False(emergency.content._dateAreaGo.Active);
        Assert.False(emergency.content._message4Lbl.Owner.Active);
    }

    [Fact]
    public void The_title_button_runs_its_action_and_takes_the_window_away()
    {
        var toTitle = 0;
        var maintenance = MaintenanceWindow.Create(new ZunaConnectionError.MaintenanceInfo(false, Start, 0), () => toTitle++, null)!;
        maintenance.Open();
        Engine.Advance(0.5);
        Assert.Equal(3000, maintenance.window!.popupDepth);
        maintenance.window.ButtonList[0].Click();
        // The button's action and the removal of the window are given time to finish before both
        // are checked.
        Engine.Advance(0.5);
        Assert.Equal(1, toTitle);
        // The variable still holds its reference. The comparison is the engine component's own,
        // which counts a destroyed object as null, so Assert.Null would not test the same thing.
        Assert.True(maintenance == null);
    }

    [Fact]
    public void The_error_windows_show_over_a_display_change_that_holds_on_black_and_under_the_way_back_to_the_title()
    {
        // A display change holds its black while the next display loads, which is when a call of that display fails.
        Panel[] panels =
        [
            ZunaErrorUtility.CreateWindowBase("title", "message").panel,
            MaintenanceWindow.Create(null, null, null)!.window!.panel,
            BanWindow.Create(new ZunaConnectionError.BanInfo(true, "", Start, 0), null)!.window!.panel,
        ];
        // InRange includes its ends, so the +1 and -1 make this strictly between the two fades. A
        // queue equal to either fade would leave the order against it open.
        Assert.All(panels, panel => Assert.InRange(panel.RenderQueue!.Value, ZunaDisplayChanger.FADE_RENDER_QUEUE + 1, ZunaErrorUtility.FadeRenderQueue - 1));
    }

    /// <summary>
    /// A term needs both a real ban and an end other than zero. The last row has an end but is no
    /// ban, and so shows none.
    /// </summary>
    [Theory]
    [InlineData(true, Start + TwoHours, true)]
    [InlineData(true, 0ul, false)]
    [InlineData(false, Start + TwoHours, false)]
    public void Only_a_ban_with_an_end_shows_its_term(bool isBan, ulong end, bool shown)
    {
        var ban = BanWindow.Create(new ZunaConnectionError.BanInfo(isBan, "Too many [b]lanterns[/b].", Start, end), null)!;
        // The markup in the message reaches the label as it was given.
        Assert.Equal("Too many [b]lanterns[/b].", ban.content!._banMessageLbl.Text);
        Assert.Equal(shown, ban.content._dateAreaWedget.Owner.Active);
        if (shown)
            Assert.Equal("2023/11/15 05:13 to 2023/11/15 07:13", ban.content._termTimeLbl.Text);

        // Without the term its area is put away with its foot at 50, and the message and where to ask stay where they stand.
        ban.Open();
        Engine.Advance(0.5);
        var (message, inquiry) = (ban.content._banMessageLbl, ban.content._banInquiryLbl);
        Assert.Equal(shown ? 0 : 50, ban.content._dateAreaWedget.BottomAnchor.Offset);
        // The same two positions are expected in each row, whether the term is shown or not.
        Assert.Equal((105f, -125f), (message.Placement.LocalPosition.Y, inquiry.Placement.LocalPosition.Y));
    }

    [Fact]
    public void A_window_with_a_content_shows_it_in_place_of_its_message()
    {
        // The message given here must not appear: the content named by the template path takes its
        // place, and the window's own message stays empty.
        var model = new ConnectionWindow("Limit", "The limit.") { Content = PurchaseOverLimitContent.TEMPLATE_PATH };
        var closed = 0;
        model.Open(new ConnectionWindow.Button("ui.popup.close", ZunaWindowButton.ButtonColor.GRAY,
            ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, () => closed++));
        Engine.Advance(0.5);

        var content = Root.Owner.GetInChildren<PurchaseOverLimitContent>()!;
        var window = content.Owner.GetInParents<ZunaCommonWindowBase>()!;
        Assert.Equal(Texts.Of("shop.over_limit.message"), content._messageLbl.Text);
        Assert.True(string.IsNullOrEmpty(window.windowMessage?.Text));
        Assert.Equal(3000, window.popupDepth);
        window.ButtonList.Single().Click();
        // Checked without stepping the engine: the click runs the button's action and closes the
        // model at once, even if the popup still has to fade.
        Assert.Equal((1, false), (closed, model.IsOpen));
    }

    [Fact]
    public void A_connections_ban_window_is_the_ban_popup_and_goes_when_its_left_button_answers_it()
    {
        var popup = BanProbe.Open(new ZunaConnectionError.BanInfo(false, "Mind the lanterns.", Start, 0))!;
        // One ban makes two objects, the popup and the model behind it. The model is kept here
        // because the second ban below replaces Latest.
        var warning = ConnectionWindow.Latest!;
        Engine.Advance(0.5);
        Assert.Same(popup, Assert.Single(Scenes.FindAll<BanWindow>()));
        Assert.Equal(("Mind the lanterns.", 3000), (popup.content!._banMessageLbl.Text, popup.window!.popupDepth));

        // The click closes the model immediately, while the popup needs engine time to go.
        popup.window.ButtonList[0].Click();
        Assert.False(warning.IsOpen);
        Engine.Advance(2);
        Assert.Empty(Scenes.FindAll<BanWindow>());

        // Only a ban leads to the title.
        Assert.Null(warning.Buttons.Single().Click);
        BanProbe.Open(new ZunaConnectionError.BanInfo(true, "Gone.", Start, 0));
        Assert.NotNull(ConnectionWindow.Latest!.Buttons.Single().Click);
    }

    /// <summary>
    /// Derives from the connection base to reach its CreateBanWindow. Only the static method is
    /// used and no instance is made, so the required overrides just throw.
    /// </summary>
    sealed class BanProbe : AbstractZunaNetworkConnectionBase
    {
        public static BanWindow? Open(ZunaConnectionError.BanInfo info) => CreateBanWindow(info);

        protected override void _Connect() => throw new NotSupportedException();

        protected override void _Retry() => throw new NotSupportedException();

        protected override IEnumerator _WaitForConnection(Component executer) => throw new NotSupportedException();

        protected override ZunaConnectionError? _GetZunaConnectionError() => throw new NotSupportedException();
    }
}
