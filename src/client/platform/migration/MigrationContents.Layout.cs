/*
 * Builds the bodies of the account transfer and device link windows in code. A template method
 * receives the content component, creates its labels, fields and options, stores the ones needed
 * later in the component's fields, and returns the root object that holds them all.
 * MigrationLayout supplies the shared pieces and widths, and the other classes arrange them with
 * offsets from the centre of a box, where a larger y is higher up. Some texts are fixed here
 * through Localize, while the rest stay blank for the content component or its caller to fill. A
 * body built with WidthM belongs in a size M window and one built with WidthS in a size S window,
 * so the window size chosen in MigrationHelper has to agree.
 */
using Theme;
using static Theme.Kit;

namespace Migration;

/// <summary>The pieces that the migration windows' bodies share: centred lines of text, captioned fields and the two options.</summary>
static class MigrationLayout
{
    /// <summary>
    /// Usable width inside a size M window, with a margin of Space.XL on both sides. Fields,
    /// options and M bodies are measured from it, so changing it moves them together.
    /// </summary>
    public const int WidthM = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
    /// <summary>
    /// The narrower counterpart for the short result messages; its margin is Space.L, not Space.XL.
    /// </summary>
    public const int WidthS = ZunaCommonWindowBase.WINDOW_S_WIDTH - 2 * Space.L;
    public const int FieldHeight = 52;
    /// <summary>
    /// Longest input that a captioned field accepts. It applies to ids and passwords alike, because
    /// both kinds are made by CaptionedField.
    /// </summary>
    const int MaxInput = 32;

    /// <summary>
    /// A null style means Body. No text is passed, so whoever asks for the line must set its Text;
    /// lines is the number of rows reserved for it, which a longer translation has to fit.
    /// </summary>
    public static Label Line(string name, int width, int lines, TextStyle? style = null) =>
        Text(style ?? TextStyle.Body, width: width, lines: lines, align: TextAlign.Centre, name: name);

    /// <summary>Lines one under another, centred in a body of the given size.</summary>
    public static SceneObject Lines(string name, int width, int height, params Label[] lines) =>
        Box(width, height, name).Holding(Column(Space.M, lines)).Owner;

    /// <summary>A text field in a well with its caption over it on the left; the caption's text is given or set later.</summary>
    public static Widget CaptionedField(string name, string caption, bool masked, out Label captionLabel, out TextField field)
    {
        // The left pivot makes the x given to At the caption's left edge, so captions of different
        // lengths start at the same place.
        captionLabel = Text(TextStyle.Label, caption, WidthM - Space.L, name: name + "Caption").Pivoted(Pivot.Left);
        var well = Field(WidthM - 2 * Space.L, FieldHeight, maxLength: MaxInput).Named(name);
        // The well is the visible part and the TextField sits on its owner. The field is handed
        // out so that the content can read what was typed, while the row is only needed for
        // placing.
        field = well.Owner.Get<TextField>()!;
        field.IsPassword = masked;
        // The row is 52 + 34 = 86 high. The well is centred at -14 and so covers -40 to 12, and
        // the caption's centre is at 52 / 2 + 6 = 32, just above it. A new FieldHeight moves the
        // caption but not the -14, so check both.
        return Box(WidthM, FieldHeight + 34, name + "Row").Holding(captionLabel.At(-WidthM / 2f + Space.S, FieldHeight / 2f + 6),
            well.At(0, -14));
    }

    /// <summary>A noted value, such as an id or a password, in a well under its caption.</summary>
    public static Widget NotedValue(string name, out Label caption, out Label value)
    {
        // Both labels start empty and are handed out: the caption's wording depends on the window,
        // and the value is known only when the content fills it in.
        caption = Text(TextStyle.Label, "", WidthM - Space.L, name: name + "Caption").Pivoted(Pivot.Left);
        value = Text(TextStyle.RowName, "", WidthM - 3 * Space.L, align: TextAlign.Centre, name: name);
        // Ids and passwords must be shown character for character, since the player copies them by
        // hand. With markup on, characters that look like a tag could be taken as formatting.
        value.UsesMarkup = false;
        var well = Well(Surface.Paper, WidthM - 2 * Space.L, FieldHeight, name + "Well").Holding(value);
        // Same size and offsets as the row of CaptionedField, so a noted value lines up like a
        // typed one. Change the two together.
        return Box(WidthM, FieldHeight + 34, name + "Row").Holding(caption.At(-WidthM / 2f + Space.S, FieldHeight / 2f + 6), well.At(0, -14));
    }

    /// <summary>One of the two options: a plate that lights when chosen, with its radio mark and caption; the whole plate takes the tap.</summary>
    public static Sprite Option(string name, out MigrationRadioButton radio)
    {
        // The plate starts with the inactive sprite and the mark below with RadioOff, so the two
        // agree that a new option is not chosen until the content selects one.
        var plate = Image(MigrationPasswordSelectContent.INACTIVE_SPRITE, WidthM - 2 * Space.L, 84, name);
        // The hit box goes on the plate, not on the mark, which is what makes the whole plate
        // respond.
        plate.Owner.Add<HitBox>();
        var mark = Image(SpriteNames.RadioOff, 36, 36, "Radio");
        var caption = Text(TextStyle.Section, "", WidthM - 120, name: "Caption").Pivoted(Pivot.Left);
        // Positions are counted from the plate's left edge, at -(WidthM - 2 * Space.L) / 2. The 36
        // wide mark is centred 40 in, so it covers 22 to 58, and the caption begins at 72, leaving
        // a gap of 14.
        plate.Holding(mark.At(-(WidthM - 2 * Space.L) / 2f + 40, 0), caption.At(-(WidthM - 2 * Space.L) / 2f + 72, 0));
        // The check button swaps the mark's sprite and owns the caption. The radio button added
        // after it drives it through _button, so the check button has to exist first.
        var button = plate.Owner.Add<CheckButtonBase>();
        (button.button, button.text) = (mark, caption);
        (button.buttonActiveSprite, button.buttonInactiveSprite) = (SpriteNames.RadioOn, SpriteNames.RadioOff);
        radio = plate.Owner.Add<MigrationRadioButton>();
        radio._button = button;
        return plate;
    }
}

public sealed partial class MigrationPasswordSelectContent
{
    /// <summary>The two options in a holder that the input mode lowers, the chosen one's description under them, and two notes.</summary>
    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(MigrationPasswordSelectContent c)
    {
        const int W = MigrationLayout.WidthM;
        // The options are 84 high and 96 apart, which leaves 12 between them and fits the pair,
        // 180 in all, into the 190 of the holder. They sit in a holder of their own so that moving
        // Container moves both at once.
        var options = Box(W, 190, "Container").Holding(
            (c.migrationImg = MigrationLayout.Option("MigrationOption", out c.migrationButton)).At(0, 48),
            (c.deviceLinkImg = MigrationLayout.Option("DeviceLinkOption", out c.deviceLinkButton)).At(0, -48));
        c.Container = options.Owner;
        // message1 and messageJoynest get no text here, unlike message2 and message3, whose
        // wording is the same whichever option is chosen.
        c.message1 = MigrationLayout.Line("Message1", W, 4);
        c.message2 = MigrationLayout.Line("Message2", W, 2, TextStyle.Note);
        c.message3 = MigrationLayout.Line("Message3", W, 1, TextStyle.Warning);
        c.messageJoynest = MigrationLayout.Line("MessageJoynest", W, 1, TextStyle.Note);
        c.message2.Text = Localize.Get("migration.generate_select_window.message2");
        c.message3.Text = Localize.Get("migration.generate_select_window.message3");
        return Box(W, 560, "MigrationPasswordSelectContent").Holding(options.At(0, 170), c.message1.At(0, -20),
            c.message2.At(0, -150), c.message3.At(0, -215), c.messageJoynest.At(0, -250)).Owner;
    }
}

public sealed partial class MigrationPasswordInputSelectContent
{
    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(MigrationPasswordInputSelectContent c)
    {
        // The options lie directly in the body here, without a holder, and 100 apart instead of
        // 96. Only message1 accompanies them, and its text is left to the content.
        const int W = MigrationLayout.WidthM;
        c.message1 = MigrationLayout.Line("Message1", W, 2);
        return Box(W, 320, "MigrationPasswordInputSelectContent").Holding(c.message1.At(0, 110),
            (c.migrationImg = MigrationLayout.Option("MigrationOption", out c.migrationButton)).At(0, 10),
            (c.deviceLinkImg = MigrationLayout.Option("DeviceLinkOption", out c.deviceLinkButton)).At(0, -90)).Owner;
    }
}

/// <summary>
/// Bodies with text fields. The content keeps the TextField objects to read the input, and keeps a
/// caption label only where its text is set later.
/// </summary>
static class MigrationInputLayouts
{
    const int W = MigrationLayout.WidthM;

    /// <summary>The explanation, the account's id, and the new password twice with the rule under it.</summary>
    [Template(MigrationPasswordGenerationContent._PREFAB_PATH)]
    internal static SceneObject Generation(MigrationPasswordGenerationContent c)
    {
        c._message1Txt = MigrationLayout.Line("Message1", W, 2, TextStyle.Note);
        var idCaption = Text(TextStyle.Label, Localize.Get("migration.password_generation.caption_id"), 130, name: "IdCaption").Pivoted(Pivot.Left);
        c._userId = Text(TextStyle.Section, "", W - 150, name: "UserId").Pivoted(Pivot.Left);
        // The id is displayed as plain text for the same reason as in NotedValue.
        c._userId.UsesMarkup = false;
        // This caption starts blank and its label is kept, because the window serves both an
        // account transfer password and a device link one. The confirm field's caption is fixed,
        // so its label is discarded. Both fields are masked.
        var password = MigrationLayout.CaptionedField("PasswordInput", "", true, out c._passwordLabel, out c._passwordInput);
        var confirm = MigrationLayout.CaptionedField("PasswordConfirmInput", Localize.Get("migration.password_generation.caption_confirm"), true,
            out _, out c._passwordConfirmInput);
        var rule = MigrationLayout.Line("Rule", W, 2, TextStyle.Footnote);
        rule.Text = Localize.Get("migration.password_generation.caption_rule");
        // The two rows are 86 high and their centres 90 apart, so only 4 remains between them; a
        // taller row would overlap. The id starts 140 from the left edge and is W - 150 wide, so
        // it ends 10 before the right edge.
        return Box(W, 330, "MigrationPasswordGenerationContent").Holding(c._message1Txt.At(0, 140),
            idCaption.At(-W / 2f + Space.S, 100), c._userId.At(-W / 2f + 140, 100),
            password.At(0, 40), confirm.At(0, -50), rule.At(0, -128)).Owner;
    }

    /// <summary>What to type, the id and the password, and a warning at the foot.</summary>
    [Template(MigrationPasswordInputContent._PREFAB_PATH)]
    internal static SceneObject Input(MigrationPasswordInputContent c)
    {
        // Both messages are left blank because the transfer and the device link input share this
        // body; MigrationHelper.OpenPasswordInput sets them.
        c._message1Txt = MigrationLayout.Line("Message1", W, 3);
        // The id is typed in the clear and the password masked. Neither caption changes
        // afterwards, so both labels are discarded.
        var id = MigrationLayout.CaptionedField("UserIdInput", Localize.Get("migration.account_migration_userid"), false, out _, out c._userIdInput);
        var password = MigrationLayout.CaptionedField("PasswordInput", Localize.Get("migration.password_input"), true, out _, out c._passwordInput);
        c._message2Txt = MigrationLayout.Line("Message2", W, 2, TextStyle.Warning);
        return Box(W, 600, "MigrationPasswordInputContent").Holding(c._message1Txt.At(0, 200), id.At(0, 60), password.At(0, -50),
            c._message2Txt.At(0, -180)).Owner;
    }
}

/// <summary>
/// Bodies that only show text: confirmations, notices and results. Those with plain lines go
/// through MigrationLayout.Lines, where an assignment inside the argument list stores the label in
/// the content and passes it to the column in one step. M bodies are 300 or 320 high and S bodies
/// 170.
/// </summary>
static class MigrationResultLayouts
{
    const int M = MigrationLayout.WidthM, S = MigrationLayout.WidthS;

    [Template(MigrationPasswordConfirmContent._PREFAB_PATH)]
    internal static SceneObject PasswordConfirm(MigrationPasswordConfirmContent c) => MigrationLayout.Lines("MigrationPasswordConfirmContent", M, 300,
        c._message1Txt = MigrationLayout.Line("Message1", M, 2, TextStyle.Heading), c._message2Txt = MigrationLayout.Line("Message2", M, 3));

    [Template(MigrationDeviceLinkTokenConfirmContent._PREFAB_PATH)]
    internal static SceneObject DeviceLinkConfirm(MigrationDeviceLinkTokenConfirmContent c) => MigrationLayout.Lines(
        "MigrationDeviceLinkTokenConfirmContent", M, 300,
        c._message1Txt = MigrationLayout.Line("Message1", M, 2, TextStyle.Heading), c._message2Txt = MigrationLayout.Line("Message2", M, 3));

    /// <summary>The id and the password under their captions, with the advice to note them; the captions are fixed.</summary>
    [Template(MigrationPasswordGenerationResultContent._PREFAB_PATH)]
    internal static SceneObject PasswordResult(MigrationPasswordGenerationResultContent c)
    {
        var message = MigrationLayout.Line("Message", M, 2);
        message.Text = Localize.Get("migration.generate_password.complete_window.message");
        var id = MigrationLayout.NotedValue("UserId", out var idCaption, out c._userid);
        var password = MigrationLayout.NotedValue("Password", out var passwordCaption, out c._password);
        idCaption.Text = Localize.Get("migration.account_migration_userid");
        passwordCaption.Text = Localize.Get("migration.account_migration_password");
        return Box(M, 320, "MigrationPasswordGenerationResultContent").Holding(message.At(0, 110), id.At(0, 20), password.At(0, -80)).Owner;
    }

    [Template(MigrationDeviceLinkTokenGenerationResultContent._PREFAB_PATH)]
    internal static SceneObject DeviceLinkResult(MigrationDeviceLinkTokenGenerationResultContent c)
    {
        // Same arrangement as PasswordResult, but the message and both captions are kept in the
        // content and left blank, so the content must set them before the window is read.
        c._messageTxt = MigrationLayout.Line("Message", M, 2);
        var id = MigrationLayout.NotedValue("UserId", out c._yourId, out c._userid);
        var password = MigrationLayout.NotedValue("Password", out c._yourPassword, out c._password);
        return Box(M, 320, "MigrationDeviceLinkTokenGenerationResultContent").Holding(c._messageTxt.At(0, 110), id.At(0, 20),
            password.At(0, -80)).Owner;
    }

    [Template(MigrationPasswordInputResultContent._PREFAB_PATH)]
    internal static SceneObject PasswordInputResult(MigrationPasswordInputResultContent c) => MigrationLayout.Lines(
        "MigrationPasswordInputResultContent", S, 170,
        c._message1Txt = MigrationLayout.Line("Message1", S, 2), c._message2Txt = MigrationLayout.Line("Message2", S, 2, TextStyle.Note));

    [Template(MigrationDeviceLinkTokenInputResultContent._PREFAB_PATH)]
    internal static SceneObject DeviceLinkInputResult(MigrationDeviceLinkTokenInputResultContent c) => MigrationLayout.Lines(
        "MigrationDeviceLinkTokenInputResultContent", S, 170, c._messageTxt = MigrationLayout.Line("Message", S, 4));

    [Template(MigrationBeforeMigrationOrAccountRestoreContent._PREFAB_PATH)]
    internal static SceneObject BeforeMigration(MigrationBeforeMigrationOrAccountRestoreContent c) => MigrationLayout.Lines(
        "MigrationBeforeMigrationOrAccountRestoreContent", M, 300,
        c._message1Txt = MigrationLayout.Line("Message1", M, 3), c._message2Txt = MigrationLayout.Line("Message2", M, 3, TextStyle.Warning));

    [Template(MigrationAccountRestoreResultContent._PREFAB_PATH)]
    internal static SceneObject RestoreResult(MigrationAccountRestoreResultContent c) => MigrationLayout.Lines(
        "MigrationAccountRestoreResultContent", S, 170, c._messageTxt = MigrationLayout.Line("Message", S, 4));

    [Template(MigrationConfirmDeviceLinkSuccessAllResultContent._PREFAB_PATH)]
    internal static SceneObject SuccessAll(MigrationConfirmDeviceLinkSuccessAllResultContent c) => MigrationLayout.Lines(
        "MigrationConfirmDeviceLinkSuccessAllResultContent", S, 170, c._messageTxt = MigrationLayout.Line("Message", S, 4));

    [Template(MigrationConfirmDeviceLinkNoDeviceResultContent._PREFAB_PATH)]
    internal static SceneObject NoDevice(MigrationConfirmDeviceLinkNoDeviceResultContent c) => MigrationLayout.Lines(
        "MigrationConfirmDeviceLinkNoDeviceResultContent", S, 170, c._messageTxt = MigrationLayout.Line("Message", S, 4));

    [Template(MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent._PREFAB_PATH)]
    internal static SceneObject FailureCheck(MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent c) =>
        ThreeLines("MigrationConfirmDeviceLinkMigrationFailureCheckMigrationResultContent", c);

    [Template(MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent._PREFAB_PATH)]
    internal static SceneObject FailureCreate(MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent c) =>
        ThreeLines("MigrationConfirmDeviceLinkMigrationFailureCreateMigrationResultContent", c);

    [Template(MigrationConfirmDeviceLinkErrorResultContent._PREFAB_PATH)]
    internal static SceneObject ErrorResult(MigrationConfirmDeviceLinkErrorResultContent c) => TwoLines("MigrationConfirmDeviceLinkErrorResultContent", c);

    [Template(MigrationConfirmDeviceLinkResultContent._PREFAB_PATH)]
    internal static SceneObject LinkResult(MigrationConfirmDeviceLinkResultContent c) => TwoLines("MigrationConfirmDeviceLinkResultContent", c);

    [Template(MigrationConfirmDeviceLinkTokenGenerationContent._PREFAB_PATH)]
    internal static SceneObject TokenGeneration(MigrationConfirmDeviceLinkTokenGenerationContent c) =>
        TwoLines("MigrationConfirmDeviceLinkTokenGenerationContent", c);

    /// <summary>
    /// Shared by the contents that derive from MigrationThreeLineContent, which is where the label
    /// fields are reached. It reserves 2 + 2 + 3 = 7 rows in the same 300 that TwoLines uses for 5,
    /// so there is less room for longer texts.
    /// </summary>
    static SceneObject ThreeLines(string name, MigrationThreeLineContent c) => MigrationLayout.Lines(name, M, 300,
        c._message1Txt = MigrationLayout.Line("Message1", M, 2, TextStyle.Heading), c._message2Txt = MigrationLayout.Line("Message2", M, 2),
        c._message3Txt = MigrationLayout.Line("Message3", M, 3, TextStyle.Note));

    /// <summary>
    /// The counterpart for MigrationTwoLineContent. PasswordConfirm and DeviceLinkConfirm write out
    /// the same heights and styles themselves, so a change of look has to be made there too.
    /// </summary>
    static SceneObject TwoLines(string name, MigrationTwoLineContent c) => MigrationLayout.Lines(name, M, 300,
        c._message1Txt = MigrationLayout.Line("Message1", M, 2, TextStyle.Heading), c._message2Txt = MigrationLayout.Line("Message2", M, 3));
}
