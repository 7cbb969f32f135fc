/*
 * Gathers an inquiry's mail address, time, frequency and texts in one tall cell and offers them to
 * the form as checks and as a mail body. Layout builds the widgets, OnCreated records the starting
 * height and wires the buttons, and the first frame sets the defaults. After that, each frame fits
 * the two long boxes to their text and the cell to the boxes. Presses, drags and drums share one
 * lock flag; letting it go just lowers the flag, and OnAfterFrame then hands the list its saved
 * scroll setting.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The form's single long cell: the entries, each with its default, the checks that the form runs, and the scroll lock that keeps
/// the form's list still while the player works an entry.
/// </summary>
public sealed class ContactFormRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Window/ContactForm/ContactFormRealCell";
    public const float DEFAULT_CELL_HEIGHT = 1300.0f;
    const int Width = 480, FieldWidth = 440, LineHeight = 64, TextHeight = 160;

    [Filled] public Widget cell = null!;
    [Filled] public Widget container = null!;
    public Label? labelMailAddressValue;
    [Filled] public TextField inputMailAddress = null!;
    [Filled] public TextField inputMailAddressConfirm = null!;
    [Filled] public ZunaButtonBase inputMonth = null!;
    [Filled] public Label labelMonth = null!;
    [Filled] public ZunaButtonBase inputDay = null!;
    [Filled] public Label labelDay = null!;
    [Filled] public ZunaButtonBase inputHour = null!;
    [Filled] public Label labelHour = null!;
    [Filled] public ZunaButtonBase inputMinute = null!;
    [Filled] public Label labelMinute = null!;
    [Filled] public ZunaButtonBase buttonFrequency = null!;
    [Filled] public Label labelFrequency = null!;
    [Filled] public ZunaPopupList popupListFrequency = null!;
    [Filled] public TextField inputDetail = null!;
    [Filled] public TextField inputOtherInput = null!;
    [Filled] public List<Widget> stretchWidgets = [];
    public ContactFormWindow? window;
    public string defaultMailAddress = "", defaultDetail = "", defaultOtherInput = "", defaultFrequency = "";
    public int defaultHeightSum;
    /// <summary>
    /// scrollLock is the lock as it stands now, lastScrollLock as it stood at the end of the last
    /// frame, and ScrollEnable the list's own setting, saved when the lock was taken.
    /// </summary>
    public bool scrollLock, lastScrollLock, ScrollEnable;
    Routine? _adjust;

    public int StretchHeightSum => stretchWidgets.Sum(widget => widget.Height);

    /// <summary>
    /// How far the long boxes have grown since creation. Both start at 160, a sum of 320; if one
    /// grows to 250, the sum is 410, this gives 90 and Height gives 1390.
    /// </summary>
    public int StretchSize => StretchHeightSum - defaultHeightSum;

    public float Height => StretchSize + DEFAULT_CELL_HEIGHT;

    protected override void OnCreated()
    {
        // Must be read before the first OnFrame resizes the boxes, or their growth would count as
        // part of the starting height.
        defaultHeightSum = StretchHeightSum;
        buttonFrequency.onClick = OnFrequencyClick;
        // A press anywhere in the cell holds the form's list still until it is let go.
        foreach (var button in Owner.GetAllInChildren<ZunaButtonBase>(includeInactive: true))
        {
            button.onPress = () => WindowScrollLock(true);
            button.onRelease = () => scrollLock = false;
        }
        inputMonth.onClick = OnMonthClick;
        inputDay.onClick = OnDayClick;
        inputHour.onClick = OnHourClick;
        inputMinute.onClick = OnMinuteClick;
        popupListFrequency.Changed += OnFrequencySelect;
    }

    protected override void OnFirstFrame()
    {
        FitHeight();
        SetUp();
    }

    /// <summary>
    /// Sets the values that the Is...Changed checks compare with. The focus handlers are added
    /// rather than replaced, so each further call would subscribe them once more.
    /// </summary>
    public void SetUp()
    {
        defaultMailAddress = "";
        foreach (var input in new[] { inputMailAddress, inputMailAddressConfirm })
        {
            input.Value = "";
            input.Validator = Utility.InputValidateASCII;
        }
        defaultFrequency = Localize.Get("contact.form.frequency_default_value");
        labelFrequency.Text = defaultFrequency;
        defaultDetail = Localize.Get("contact.form.detail_default_value");
        inputDetail.Placeholder = defaultDetail;
        defaultOtherInput = Localize.Get("contact.form.other_input_default_value");
        inputOtherInput.Placeholder = defaultOtherInput;
        // While a long entry is being written, the form's list stays still.
        inputDetail.FocusChanged += focused => SetListActive(!focused);
        inputOtherInput.FocusChanged += focused => SetListActive(!focused);
    }

    /// <summary>
    /// Switches the list as a whole through IsEnabled, apart from the scroll setting that the press
    /// lock saves and gives back, so neither overwrites the other.
    /// </summary>
    void SetListActive(bool active)
    {
        if (window?.DragArea is { } list)
            list.IsEnabled = active;
    }

    protected override void OnFrame()
    {
        GrowWithText(inputDetail);
        GrowWithText(inputOtherInput);
        // Comes after both boxes have their new heights, since the cell's height is worked out
        // from their sum.
        FitHeight();
    }

    protected override void OnAfterFrame()
    {
        // Acts in the one frame where a lock held at the end of the last frame has been let go. If
        // a click took it again within the same frame, both flags are true and the list stays
        // still.
        if (scrollLock != lastScrollLock && !scrollLock)
            window?.SetScrollable(ScrollEnable);
        lastScrollLock = scrollLock;
    }

    // A long entry's box grows with its text, and the cell with it.
    static void GrowWithText(TextField field)
    {
        // The text is measured as wrapped to the label's present width, then padding is added. The
        // box shrinks again when text is deleted, but not below 160.
        if (field.Owner.Get<Widget>() is { } box)
            box.Height = Math.Max(TextHeight, (int)field.Label.MeasureWrapped(field.Label.Width).Y + 2 * Space.S + 4);
    }

    void FitHeight()
    {
        cell.Height = (int)Height;
        container.Height = (int)Height;
    }

    /// <summary>
    /// Taking the lock stops the list at once; letting it go leaves the list alone until
    /// OnAfterFrame, so that a new lock can still follow in the same frame.
    /// </summary>
    public void WindowScrollLock(bool locked)
    {
        if (!locked)
        {
            scrollLock = false;
            return;
        }
        // A second holder must not save the setting again: the list is already stopped, and false
        // would be kept as its own setting.
        if (scrollLock)
            return;
        // A lock let go in this frame has not yet given the list its flag back: the flag saved then still holds (a tap's release
        // comes before its click, which opens a drum and takes the lock again).
        if (!lastScrollLock)
            ScrollEnable = window?.DragArea?.ScrollEnable ?? true;
        window?.SetScrollable(false);
        scrollLock = true;
    }

    public void OnDragStart(ListRealCellBase item) => WindowScrollLock(true);

    public void OnDragEnd(ListRealCellBase item) => scrollLock = false;

    public void OnMonthClick() => OpenDrum(DrumWindow.CreateMonthWindow, labelMonth);

    public void OnDayClick() => OpenDrum(DrumWindow.CreateDayWindow, labelDay);

    public void OnHourClick() => OpenDrum(DrumWindow.CreateHourWindow, labelHour);

    public void OnMinuteClick() => OpenDrum(DrumWindow.CreateMinuteWindow, labelMinute);

    void OpenDrum(Func<SceneObject, Action<DrumItem?>, DrumWindow> create, Label label)
    {
        var drum = create(Placement.Root.Owner, item =>
        {
            // Closing without an item keeps the earlier choice, or the empty text that
            // IsOccurenceTimeChanged takes as not chosen.
            if (item != null)
                label.Text = item.label;
        });
        window?.SetSubWindowSortingOrder(drum);
        WindowScrollLock(true);
        // The press that opened the drum has already let go of its lock, so the drum holds one of
        // its own until it closes.
        drum.OnCloseAction = () => scrollLock = false;
        drum.Open();
    }

    public void OnFrequencyClick()
    {
        // Stops an adjustment still under way, so that two tweens do not pull the list to
        // different places.
        _adjust?.Stop();
        _adjust = StartRoutine(AdjustDropDown());
    }

    // Once the list is open, the form scrolls so that the list's bottom stays inside the form.
    IEnumerator AdjustDropDown()
    {
        while (DropDown.Opened == null)
            yield return null;
        if (window?.DragArea is not { } list || list.Owner.Get<Panel>() is not { } panel)
            yield break;
        float scale = panel.Placement.WorldScale.Y;
        // Dividing by the scale brings the position into the units of the view's height; a scale
        // of 0 counts as 1 to avoid dividing by zero. Position 2, scale 0.01 and a view 600 high
        // give 200 - 300 = -100.
        float panelBottom = panel.Placement.Position.Y / (scale == 0 ? 1 : scale) - list.ViewRect.Height / 2;
        if (popupListFrequency.BottomY < panelBottom)
        {
            // The goal depends on the cell's place and not on how far the drop-down sticks out: a
            // bottom of -300 and a cell at -650 give 350.
            float goal = panelBottom - Placement.LocalPosition.Y;
            yield return list.DragObject.Placement.TweenLocalY(goal, 0.1f).Eased(Ease.InOutQuad).For(this).Play();
        }
    }

    /// <summary>
    /// The label takes the shown text, not the item's key, because IsFrequencyChanged and
    /// MailMessage both read the label.
    /// </summary>
    public void OnFrequencySelect(DropDown list) => labelFrequency.Text = list.TextOf(list.Value ?? "");

    /// <summary>
    /// The container hangs by its top edge, so half the cell's height puts that edge at the cell's
    /// top: 650 for 1300, 695 for 1390.
    /// </summary>
    public void FixCenterPosition() => container.Placement.LocalPosition = new Vector3(0, cell.Height / 2f, 0);

    public void SetWindow(ContactFormWindow window) => this.window = window;

    public bool IsMailAddressChanged() => !string.IsNullOrEmpty(MailAddress) && MailAddress != defaultMailAddress;

    /// <summary>
    /// Compares exactly, upper and lower case included. Two empty entries count as the same, so an
    /// empty address has to be caught by IsMailAddressChanged.
    /// </summary>
    public bool IsSameMailAddress() => string.Equals(inputMailAddress.Value, inputMailAddressConfirm.Value, StringComparison.Ordinal);

    /// <summary>
    /// The default is shown as a placeholder and is not part of the value; typing that very text
    /// still counts as unchanged.
    /// </summary>
    public bool IsDetailChanged() => !string.IsNullOrEmpty(inputDetail.Value) && inputDetail.Value != defaultDetail;

    public bool IsOtherInputChanged() => !string.IsNullOrEmpty(inputOtherInput.Value) && inputOtherInput.Value != defaultOtherInput;

    public bool IsFrequencyChanged() => !string.IsNullOrEmpty(labelFrequency.Text) && labelFrequency.Text != defaultFrequency;

    /// <summary>
    /// All four parts are needed: a month, day and hour without a minute give false.
    /// </summary>
    public bool IsOccurenceTimeChanged() => new[] { labelMonth, labelDay, labelHour, labelMinute }.All(label => !string.IsNullOrEmpty(label.Text));

    public string MailAddress => inputMailAddress.Value;

    /// <summary>The inquiry as the body of a mail, with the facts that support needs.</summary>
    public string MailMessage => Localize.Get("contract.mail.body_standalone", inputDetail.Value, labelMonth.Text, labelDay.Text, labelHour.Text,
        labelMinute.Text, labelFrequency.Text, inputOtherInput.Value, ZunaMailHelper.MailInfo.UserId, ZunaMailHelper.MailInfo.OperatingSystem,
        ZunaMailHelper.MailInfo.DeviceModel, GameDefine.GetVersion());

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ContactFormRealCell c)
    {
        var root = c.cell = Box(Width, (int)DEFAULT_CELL_HEIGHT, "ContactFormCell");
        c.CellSize = new Vector2(Width, DEFAULT_CELL_HEIGHT);
        var column = c.container = Box(Width, (int)DEFAULT_CELL_HEIGHT, "Container").Pivoted(Pivot.Top);
        // The running top edge for Place, which hangs a widget there and moves down by the given
        // height, gap included. The first caption sits at -20, its field at -54, and the next
        // caption at -54 - 76 = -130.
        float y = -20;
        Widget Place(Widget widget, float height)
        {
            column.Holding(widget.Pivoted(Pivot.Top).At(0, y));
            y -= height;
            return widget;
        }
        Place(Text(TextStyle.Section, Localize.Get("contact.form.mail_address"), FieldWidth, name: "MailCaption"), 34);
        c.inputMailAddress = Place(Field(FieldWidth, LineHeight), LineHeight + 12).Owner.Get<TextField>()!;
        Place(Text(TextStyle.Section, Localize.Get("contact.form.mail_address_confirm"), FieldWidth, name: "ConfirmCaption"), 34);
        c.inputMailAddressConfirm = Place(Field(FieldWidth, LineHeight), LineHeight + 30).Owner.Get<TextField>()!;
        Place(Text(TextStyle.Section, Localize.Get("contact.form.occurence_time"), FieldWidth, name: "TimeCaption"), 34);
        var time = Place(Box(FieldWidth, LineHeight, "Time"), LineHeight + 30);
        (c.inputMonth, c.labelMonth) = TimeField(time, 0, "contact.form.popup_month");
        (c.inputDay, c.labelDay) = TimeField(time, 1, "contact.form.popup_day");
        (c.inputHour, c.labelHour) = TimeField(time, 2, "contact.form.popup_hour");
        (c.inputMinute, c.labelMinute) = TimeField(time, 3, "contact.form.popup_minute");
        Place(Text(TextStyle.Section, Localize.Get("contact.form.frequency"), FieldWidth, name: "FrequencyCaption"), 34);
        var frequency = Place(Well(Surface.Paper, FieldWidth, LineHeight, "Frequency"), LineHeight + 30);
        frequency.Owner.Add<HitBox>();
        c.buttonFrequency = frequency.Owner.Add<ZunaButtonBase>();
        c.labelFrequency = Text(TextStyle.Body.WithColor(Palette.Navy), "", FieldWidth - 40, name: "FrequencyLabel");
        // Place has pivoted the box to its top, so its children count from the top edge and half
        // the line height down is the middle.
        frequency.Holding(c.labelFrequency.At(0, -LineHeight / 2f));
        c.popupListFrequency = frequency.Owner.Attach(new ZunaPopupList
        {
            Items = ["contact.form.frequency.always", "contact.form.frequency.often", "contact.form.frequency.sometimes", "contact.form.frequency.once"],
            IsLocalized = true,
            BackgroundSprite = SpriteNames.PaperPanel,
            TextColor = Palette.Navy,
            hoverColor = Palette.White,
            // The items and the check before the chosen one stand inside the highlight bar, which spans the list's middle seven tenths.
            Padding = new Vector2(FieldWidth * 0.15f + 50, 24),
            _highlightPrefab = Templates.Find(ZunaPopupList.HIGHLIGHT_PREFAB_PATH),
            _checkIconPrefab = Templates.Find(ZunaPopupList.CHECK_PREFAB_PATH),
        });
        Place(Text(TextStyle.Section, Localize.Get("contact.form.detail"), FieldWidth, name: "DetailCaption"), 34);
        var detail = Place(Field(FieldWidth, TextHeight, multiline: true, maxLength: 1000), TextHeight + 30);
        c.inputDetail = detail.Owner.Get<TextField>()!;
        Place(Text(TextStyle.Section, Localize.Get("contact.form.other_input"), FieldWidth, name: "OtherCaption"), 34);
        var other = Place(Field(FieldWidth, TextHeight, multiline: true, maxLength: 1000), TextHeight + 30);
        c.inputOtherInput = other.Owner.Get<TextField>()!;
        // The boxes whose heights drive the cell's height; an entry that is to grow must be listed
        // here and also be passed to GrowWithText in OnFrame.
        c.stretchWidgets = [detail, other];
        return root.Holding(column.At(0, DEFAULT_CELL_HEIGHT / 2)).Owner;
    }

    static (ZunaButtonBase, Label) TimeField(Widget row, int index, string caption)
    {
        const int Pitch = FieldWidth / 4;
        var box = Well(Surface.Paper, Pitch - 12, LineHeight, "Time" + index);
        box.Owner.Add<HitBox>();
        var label = Text(TextStyle.Heading, "", Pitch - 20, align: TextAlign.Centre, name: "Value");
        var unit = Text(TextStyle.Footnote, Localize.Get(caption), Pitch - 12, align: TextAlign.Centre, name: "Unit");
        box.Holding(label.At(0, 6), unit.At(0, -LineHeight / 2f + 10));
        // Four boxes share the row at a pitch of 110, each 98 wide with a gap of 12; their centres
        // fall at -165, -55, 55 and 165.
        row.Holding(box.At(-FieldWidth / 2f + Pitch / 2f + index * Pitch, -LineHeight / 2f));
        return (box.Owner.Add<ZunaButtonBase>(), label);
    }
}
