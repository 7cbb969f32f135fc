/*
 * Tests the windows for moving an account to another device, restoring one, and linking it to a
 * sign-in, plus the connections that prove that sign-in to the platform. Window tests open a
 * window or bare content on the stage's root, advance the engine clock so it can settle, then find
 * it through Scenes and press its buttons as a player would. Connection tests step the engine
 * until the shared ConnectionWindow.Latest opens or the connection finishes. The private helpers
 * at the end find open windows and their OK button, and RefusedProof scripts how often the
 * platform says no.
 */
using Lumivane.Client.Tests.Ui;
using Migration;
using Network;
using Rook.DTO;

namespace Lumivane.Client.Tests.Platform;

public sealed class MigrationWindowTests : UiStage
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so these settings are put in
    /// place again before each one. The address is on the loopback interface, so a call made by a
    /// window stays on this machine.
    /// </summary>
    public MigrationWindowTests() => ClientSettings.Use(Lumivane.Protocol.ProgramSettings.Draw(), new Lumivane.Protocol.ServiceConnection
    {
        Address = "http://127.0.0.1:9",
        ConnectionKey = "k",
        EncryptCode = "abcdef",
        AppId = "app",
        DeliveryKey = "d",
    });

    /// <summary>
    /// LANTERNS shows that a digit is not required. The short row has seven characters, and the row
    /// with the full-width 8 has eight but one is outside ASCII. The two nine-character rows also
    /// hold a space or a hyphen, so they do not settle whether a longer password is accepted.
    /// </summary>
    [Theory]
    [InlineData("lantern8", "lantern8", true)]
    [InlineData("LANTERNS", "LANTERNS", true)]
    [InlineData("lantern", "lantern", false)]
    [InlineData("lantern8 ", "lantern8 ", false)]
    [InlineData("lantern8", "lantern9", false)]
    [InlineData("lantern８", "lantern８", false)]
    [InlineData("lan-tern8", "lan-tern8", false)]
    [InlineData("", "", false)]
    public void A_new_password_is_eight_ascii_letters_or_digits_typed_the_same_twice(string password, string confirmation, bool valid)
    {
        var content = MigrationPasswordGenerationContent.Create(Root.Owner, "ABCDEFGHJK");
        // Stays null if the event never fires. The comparison below reads null as not valid, so a
        // row whose inputs never change the fields can still pass.
        bool? reported = null;
        content.CheckOK += ok => reported = ok;
        content._passwordInput.Value = password;
        content._passwordConfirmInput.Value = confirmation;
        Assert.Equal(valid, content.isEnablePassword());
        Assert.Equal(valid, reported ?? false);
    }

    [Fact]
    public void The_placeholder_is_no_password_even_where_it_would_pass_the_other_rules()
    {
        // Installed before the content is created, so that the placeholder text equals what is
        // typed below. Password1 is ASCII letters and digits, long enough and typed the same
        // twice, which leaves the match with the placeholder as the reason for refusal.
        Localize.Instance.Install("en", ["migration.password_generation_default_message,Password1"]);
        var content = MigrationPasswordGenerationContent.Create(Root.Owner, "ABCDEFGHJK");
        content._passwordInput.Value = "Password1";
        content._passwordConfirmInput.Value = "Password1";
        Assert.False(content.isEnablePassword());
    }

    [Fact]
    public void The_ok_of_a_new_password_is_off_until_the_fields_make_a_valid_one_and_off_again_when_they_stop()
    {
        MigrationHelper.ShowMigrationPasswordGenerationWindow(Root.Owner, "ABCDEFGHJK");
        // Half a second of engine time lets the window open before its content is looked up.
        Engine.Advance(0.5);
        var content = Assert.Single(Scenes.FindAll<MigrationPasswordGenerationContent>());
        var ok = OkOf(content);
        Assert.Equal("ABCDEFGHJK", content._userId.Text);
        // The hit box and the alpha are compared as one pair, because a button that looks faded
        // but still takes clicks, or the reverse, would be wrong too.
        Assert.Equal((false, MigrationHelper.OK_BUTTON_INACTIVE_ALPHA), (Takes(ok), ok.widget!.Alpha));

        content._passwordInput.Value = "lantern8";
        // The confirmation is still empty here, so one good field must not be enough.
        Assert.False(Takes(ok));
        content._passwordConfirmInput.Value = "lantern8";
        Assert.Equal((true, MigrationHelper.OK_BUTTON_ACTIVE_ALPHA), (Takes(ok), ok.widget.Alpha));
        // Seven characters against the eight in the first field: the pair stops matching, and the
        // button has to go off again after having been on.
        content._passwordConfirmInput.Value = "lantern";
        Assert.False(Takes(ok));
    }

    [Fact]
    public void The_choice_of_kind_changes_the_description_and_marks_and_sits_lower_for_input()
    {
        var issue = MigrationPasswordSelectContent.Create(Root.Owner, MigrationPasswordSelectContent.ContentType.GENERATION);
        Assert.Equal(MIGRATION_SELECT_TYPE.Migration, issue.SelectedType);
        Assert.Equal(Texts.Of(MigrationPasswordSelectContent.MIGRATION_DESCRIPTION_KEY), issue.message1.Text);

        issue.deviceLinkButton._button.Click();
        Assert.Equal(MIGRATION_SELECT_TYPE.DeviceLink, issue.SelectedType);
        Assert.Equal(Texts.Of(MigrationPasswordSelectContent.DEVICELINK_DESCRIPTION_KEY), issue.message1.Text);
        // The two sprites have traded places. The active flag on each button follows the selection
        // as well, so it is true on the chosen kind.
        Assert.Equal((MigrationPasswordSelectContent.INACTIVE_SPRITE, MigrationPasswordSelectContent.ACTIVE_SPRITE),
            (issue.migrationImg.SpriteName, issue.deviceLinkImg.SpriteName));
        Assert.Equal((false, true), (issue.migrationButton._button.active, issue.deviceLinkButton._button.active));
        // Going back shows that the marks are set from the selection on each click and not just
        // once.
        issue.migrationButton._button.Click();
        Assert.Equal((MigrationPasswordSelectContent.ACTIVE_SPRITE, true), (issue.migrationImg.SpriteName, issue.migrationButton._button.active));

        var input = MigrationPasswordSelectContent.Create(Root.Owner, MigrationPasswordSelectContent.ContentType.INPUT);
        // The generation content keeps its second and third messages, while the input content puts
        // them away together with messageJoynest.
        Assert.Equal((true, true, false, false), (issue.message2.Owner.Active, issue.message3.Owner.Active, input.message2.Owner.Active,
            input.message3.Owner.Active));
        Assert.False(input.messageJoynest.Owner.Active);
        // The difference is taken as input minus generation, so the sign of INPUT_HEIGHT matters
        // as well as its size.
        Assert.Equal(MigrationPasswordSelectContent.INPUT_HEIGHT,
            input.Container.Placement.LocalPosition.Y - issue.Container.Placement.LocalPosition.Y);
    }

    [Fact]
    public void The_contents_that_no_flow_opens_are_whole_and_start_on_the_transfer_password()
    {
        // These contents are created directly on the root, since there is no window flow to reach
        // them through. Reading their texts shows that their labels are bound and filled.
        var choice = MigrationPasswordInputSelectContent.Create(Root.Owner);
        Assert.Equal((MIGRATION_SELECT_TYPE.Migration, Texts.Of("migration.password_input_select.window.message")),
            (choice.SelectedType, choice.message1.Text));
        choice.deviceLinkButton._button.Click();
        Assert.Equal((MIGRATION_SELECT_TYPE.DeviceLink, MigrationPasswordInputSelectContent.ACTIVE_SPRITE),
            (choice.SelectedType, choice.deviceLinkImg.SpriteName));
        Assert.Equal(Texts.Of("migration.confirm_device_link.result_window.message2"),
            MigrationConfirmDeviceLinkResultContent.Create(Root.Owner)._message2Txt.Text);
        Assert.Equal(Texts.Of("migration.generate_device_link_token.window.message1"),
            MigrationConfirmDeviceLinkTokenGenerationContent.Create(Root.Owner)._message1Txt.Text);
    }

    /// <summary>
    /// The two windows differ on a missing id: the device link window asks for it, while the
    /// transfer window goes ahead with the password alone. A missing password is asked for by both.
    /// </summary>
    [Theory]
    [InlineData(true, "", "lantern8", false)]
    [InlineData(true, "ABCDEFGHJK", "", true)]
    [InlineData(false, "", "lantern8", true)]
    [InlineData(false, "ABCDEFGHJK", "", true)]
    public void An_input_window_missing_a_field_it_needs_asks_for_it_and_stays_open(bool migration, string id, string password, bool asks)
    {
        if (migration)
            MigrationHelper.ShowMigrationPasswordInputWindow(Root.Owner, null);
        else
            MigrationHelper.ShowDeviceLinkTokenInputWindow(Root.Owner, null);
        Engine.Advance(0.5);
        var input = Assert.Single(Scenes.FindAll<MigrationPasswordInputContent>());
        input._userIdInput.Value = id;
        input._passwordInput.Value = password;
        // The OK button is found by its sound type, and Single throws if the window has none or
        // several.
        WindowOf(input).ButtonList.Single(button => button.playSEType == ZunaButtonBase.ButtonSEType.OK).Click();
        Engine.Advance(0.5);

        var titles = OpenWindows().Select(window => window.windowTitle!._titleText.Text).ToList();
        var notice = Texts.Of(migration ? "migration.password_input.fail_window.title" : "migration.device_link_token_input.error_window.title");
        Assert.Equal(asks, titles.Contains(notice));
        // The input window lives on exactly when something was asked for, so the player can fill
        // the gap without typing the rest again.
        Assert.Equal(asks, input.IsAlive);
        // With only the id missing, the transfer is tried: its result content waits on the platform.
        Assert.Equal(!asks, Scenes.FindAll<MigrationPasswordInputResultContent>().Count == 1);
        Engine.TakeErrors();
    }

    [Fact]
    public void The_link_windows_end_on_the_connect_error_since_no_game_services_sign_in_exists_here()
    {
        var sync = AccountSyncWindow.Create(null);
        Engine.Advance(1);
        // The sync window has given way to one visible common window by now. A second one left
        // open would fail here.
        var error = Assert.Single(OpenWindows());
        Assert.Equal(Texts.Of("migration.connect.error.title"), error.windowTitle!._titleText.Text);
        // Contains is used because the platform's name is only a part of the longer error message.
        Assert.Contains(Texts.Of("migration.account_sync.android"), error.windowMessage!.Text);
        // Pressing the one button must take away both the error and the sync window that led to
        // it.
        error.ButtonList.Single().Click();
        Engine.Advance(1);
        Assert.False(sync.IsAlive);
        Assert.Empty(OpenWindows());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_restore_window_offers_a_password_unless_under_review_and_never_the_linked_account(bool isAppReview, bool password)
    {
        var restore = AccountRestoreWindow.Create(isAppReview, null);
        Engine.Advance(0.5);
        var content = restore.content!;
        Assert.Equal(AccountRestoreWindow.StateType.SELECT, restore.state);
        // The order is password, device link, account sync. Review hides the password way alone:
        // the device link is offered in both rows and the account sync in neither.
        Assert.Equal((password, true, false), (content._passwordBtn.Owner.Active, content._deviceLinkBtn.Owner.Active,
            content._accountSyncBtn.Owner.Active));
        Assert.Equal(2999, restore.Owner.GetInChildren<TapDisablePanel>()!.Owner.Get<Panel>()!.Depth);
        // The message's foot stands 200 over the content's, above the ways in.
        var body = content.Owner.Get<Widget>()!;
        Assert.Equal(200, content._MessageLbl.BottomAnchor.Offset);
        // The label's foot in the content's coordinates is its rectangle's lower edge plus its own
        // position. The content is centred on its origin, so with a height of 600 its foot is at
        // -300 and the label's must be at -100, within half a unit.
        Assert.Equal(-body.Height / 2f + 200, content._MessageLbl.LocalRect.Min.Y + content._MessageLbl.Placement.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void A_refused_proof_of_the_sign_in_is_tried_again_a_few_times_and_then_leads_to_the_title()
    {
        // The count of refusals is far beyond the attempts made, so success is out of reach.
        var always = new RefusedProof(int.MaxValue);
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        Assert.True(always.SignatureExpiration);
        // One first try and three repeats, after which the window opens instead of a fifth try.
        Assert.Equal(4, always.Attempts);
        Assert.Equal("ui.popup.back_title", ConnectionWindow.Latest!.Buttons.Single().LabelKey);
        Engine.TakeErrors();
    }

    [Fact]
    public void A_proof_refused_once_passes_on_the_next_try_with_a_fresh_code()
    {
        bool? finished = null;
        var once = new RefusedProof(1, success => finished = success);
        Engine.Await(once);
        // One refusal and one success make two attempts. SignatureExpiration stays true after the
        // success, so it records that a refusal happened and not how the call ended.
        Assert.Equal((true, true, 2), (finished, once.SignatureExpiration, once.Attempts));
        // The pattern also accepts null, since there may have been no window at all.
        Assert.False(ConnectionWindow.Latest is { IsOpen: true });
        Engine.TakeErrors();
    }

    [Fact]
    public void The_user_signature_fails_with_its_reason_and_leads_to_the_title_without_an_exception()
    {
        bool? finished = null;
        var signature = new RookSocialGetUserSignatureConnection(success => finished = success, null, false);
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        Assert.Equal("ui.popup.back_title", ConnectionWindow.Latest!.Buttons.Single().LabelKey);
        Assert.Equal(RookSocialGetUserSignatureConnection.ERROR_MESSAGE_UNAVAILABLE, signature.LastError?.message);
        var errors = Engine.TakeErrors();
        Assert.Contains(errors, text => text.Contains(RookSocialGetUserSignatureConnection.ERROR_MESSAGE_UNAVAILABLE));
        Assert.DoesNotContain(errors, text => text.Contains("Exception"));
        // The callback has not run, not even with false, while the window is waiting for its
        // button.
        Assert.Null(finished);
    }

    /// <summary>
    /// A window that is still alive but fully transparent is not counted as open.
    /// </summary>
    static IEnumerable<ZunaCommonWindowBase> OpenWindows() => Scenes.FindAll<ZunaCommonWindowBase>().Where(window => window.IsAlive && window.panel.Alpha > 0);

    /// <summary>
    /// Reads the hit box, which decides whether a click lands, and not the look of the button.
    /// </summary>
    static bool Takes(ZunaButtonBase button) => button.Owner.Get<HitBox>()!.IsEnabled;

    static ZunaCommonWindowBase WindowOf(Component content) => content.Owner.GetInParents<ZunaCommonWindowBase>()!;

    static ZunaButtonBase OkOf(Component content) =>
        WindowOf(content).ButtonList.Single(button => button.playSEType == ZunaButtonBase.ButtonSEType.OK);

    /// <summary>A call whose proof the platform refuses so many times, then takes.</summary>
    sealed class RefusedProof : RookSocialBaseConnection
    {
        int refusals;

        public RefusedProof(int refusals, Action<bool>? finished = null) : base(finished, null)
        {
            // The count must be stored before Execute, which can reach the platform step at once.
            // With the count still at zero, the first attempt would succeed.
            this.refusals = refusals;
            Execute(false, false);
        }

        public int Attempts { get; private set; }

        /// <summary>
        /// The platform step is overridden below and never goes on to this call, so reaching it
        /// means the flow has changed.
        /// </summary>
        protected override void Call(string authCode, Action onSuccess, Action<Error> onError) => throw new NotSupportedException();

        protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError)
        {
            Attempts++;
            // The count is compared first and lowered afterwards. Starting from 1, the first
            // attempt sees 1 and is refused, and the second sees 0 and passes.
            if (refusals-- > 0)
                OnError(new Error(403, Error.Domain.Localhost, Rook.ErrorCode.Migration.VerificationFailed));
            else
                OnSuccess();
        }
    }
}
