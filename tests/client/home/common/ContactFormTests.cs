/*
 * Drives the contact form window and the popup list headlessly, checking what they report, which
 * windows stay open and how they are drawn. Each form test builds the window under the stage's
 * root, opens it or at least advances the engine so that its content cell exists, then writes
 * straight into the cell's inputs and labels. Popups the form opens are found by searching the
 * scene tree, since the form hands out no reference to them. The list tests attach a ZunaPopupList
 * to a plain widget and show it without animation, so its state can be read with no frames in
 * between.
 */
using Home;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

public sealed class ContactFormTests : UiStage
{
    /// <summary>
    /// A C# field initialiser runs before the base constructor, so this world already exists when
    /// the UiStage constructor body starts.
    /// </summary>
    readonly TestWorld world = new();

    public override void Dispose()
    {
        // The world goes first, and only then does the base stage tear down what it holds.
        world.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Ok_reports_the_first_entry_that_is_wrong_in_the_order_of_the_form()
    {
        // The check stops at the first fault, so each step below mends exactly one entry and
        // expects the next fault in line: address, matching address, detail, time, frequency, then
        // none.
        var form = ContactFormWindow.Create(Root.Owner);
        form.Open();
        Engine.Advance(0.5);
        var cell = form.content!.Cell!;
        Assert.Equal(ContactFormWindow.ERROR_STATE.NO_MAIL_ADDRESS, form.CheckError());

        cell.inputMailAddress.Value = "keeper@example.org";
        // Only the capital K differs, which shows that the two addresses are compared with regard
        // to case.
        cell.inputMailAddressConfirm.Value = "Keeper@example.org";
        Assert.Equal(ContactFormWindow.ERROR_STATE.INVALID_MAIL_ADDRESS, form.CheckError());

        cell.inputMailAddressConfirm.Value = "keeper@example.org";
        Assert.Equal(ContactFormWindow.ERROR_STATE.DEFAULT_DETAIL, form.CheckError());

        cell.inputDetail.Value = "The bell rang twice.";
        (cell.labelMonth.Text, cell.labelDay.Text, cell.labelHour.Text) = ("6", "15", "08");
        // Three of the four time parts are filled here; the missing minute alone is enough for the
        // time to count as not given.
        Assert.Equal(ContactFormWindow.ERROR_STATE.NO_OCCURENCE_TIME, form.CheckError());

        cell.labelMinute.Text = "30";
        Assert.Equal(ContactFormWindow.ERROR_STATE.NO_FREQUENCY, form.CheckError());
        // The label is compared as localised text, so the value comes from Texts and not from a
        // literal.
        cell.labelFrequency.Text = Texts.Of("contact.form.frequency.often");
        Assert.Equal(ContactFormWindow.ERROR_STATE.NONE, form.CheckError());
    }

    [Fact]
    public void A_confirmed_send_closes_only_the_confirmation_and_leaves_the_list_still()
    {
        var form = ContactFormWindow.Create(Root.Owner);
        form.Open();
        Engine.Advance(0.5);
        var cell = form.content!.Cell!;
        // All entries are made valid first, because a faulty form would answer Ok with an error
        // window instead of the confirmation.
        cell.inputMailAddress.Value = cell.inputMailAddressConfirm.Value = "keeper@example.org";
        cell.inputDetail.Value = "The bell rang twice.";
        (cell.labelMonth.Text, cell.labelDay.Text, cell.labelHour.Text, cell.labelMinute.Text) = ("6", "15", "08", "30");
        cell.labelFrequency.Text = Texts.Of("contact.form.frequency.once");

        form.OnClickOk();
        Engine.Advance(0.5);
        // The form is itself a ZunaCommonWindowBase, so it is filtered out; Single also fails the
        // test if more than one other window is open.
        var confirm = Root.Owner.GetAllInChildren<ZunaCommonWindowBase>().Single(window => window != form);
        confirm.ButtonList[1].Click();
        Engine.Advance(0.5);
        Assert.False(confirm.IsAlive);
        Assert.True(form.IsAlive);
        // Closing the confirmation does not turn the drag area back on, unlike closing a drum
        // after a time is picked.
        Assert.False(form.DragArea!.ScrollEnable);
    }

    [Fact]
    public void A_time_picked_on_a_drum_gives_the_form_its_scrolling_back()
    {
        var form = ContactFormWindow.Create(Root.Owner);
        form.Open();
        Engine.Advance(0.5);
        var cell = form.content!.Cell!;
        // Scrolling has to be on beforehand, or the final assertion would prove nothing about it
        // being given back.
        Assert.True(form.DragArea!.ScrollEnable);

        // A tap as the pointer sends it: the press, and a frame later the release and then the click, which opens the drum.
        cell.inputMonth.Press();
        Engine.Advance(0.1);
        cell.inputMonth.Release();
        cell.inputMonth.Click();
        Engine.Advance(0.5);
        Assert.False(form.DragArea.ScrollEnable);

        // The search starts at the very top of the scene tree, not at the interface root used for
        // the other popups, so it finds the drum wherever in the scene it hangs.
        var drum = Root.Owner.Placement.Root.Owner.GetAllInChildren<DrumWindow>().Single();
        drum.ButtonList[0].Click();
        Engine.Advance(0.5);
        Assert.False(drum.IsAlive);
        Assert.True(form.DragArea.ScrollEnable);
    }

    [Fact]
    public void The_form_s_own_popups_are_drawn_over_it_and_nothing_else_is_sorted()
    {
        var form = ContactFormWindow.Create(Root.Owner);
        form.Open();
        Engine.Advance(0.5);
        // An order set by hand makes the result traceable: the popup must land on 5 + 1 = 6, while
        // the form keeps 5 and the unrelated neighbour keeps 2.
        form.panel.SortingOrder = 5;
        var neighbour = new SceneObject("Neighbour", Root.Placement).Add<Panel>();
        neighbour.SortingOrder = 2;

        // The form is still empty, so Ok opens the error window and not the confirmation.
        form.OnClickOk();
        Engine.Advance(0.5);
        var error = Root.Owner.GetAllInChildren<ZunaCommonWindowBase>().Single(window => window != form);
        Assert.Equal(6, error.panel.SortingOrder);
        Assert.Equal(5, form.panel.SortingOrder);
        Assert.Equal(2, neighbour.SortingOrder);
    }

    [Fact]
    public void The_addresses_take_only_printable_ascii()
    {
        var form = ContactFormWindow.Create(Root.Owner);
        Engine.Advance(0.5);
        var validate = form.content!.Cell!.inputMailAddress.Validator!;
        // The validator maps one typed character to the one to insert: 'a' passes unchanged, a
        // newline becomes '\0', and 'é' becomes the first character of the localised warning text.
        Assert.Equal(['a', '\0', Texts.Of("system.input.invalid.char.hankaku")[0]], new[] { 'a', '\n', 'é' }.Select(c => validate("", 0, c)));
    }

    [Fact]
    public void The_check_mark_follows_the_value_picked_when_the_list_last_closed()
    {
        var holder = Put(new Widget { Width = 300, Height = 60 });
        var list = holder.Owner.Attach(new ZunaPopupList
        {
            Items = ["a", "b", "c"],
            IsAnimated = false,
            _highlightPrefab = Templates.Find(ZunaPopupList.HIGHLIGHT_PREFAB_PATH),
            _checkIconPrefab = Templates.Find(ZunaPopupList.CHECK_PREFAB_PATH),
        });
        list.Show();
        // No value has been picked yet, so no row carries a check mark, though the highlight bar
        // is already there.
        Assert.Null(list.checkIcon);
        Assert.NotNull(list.cursor);

        // Changing the value while the list is open is not checked until the list has been closed
        // and shown again.
        list.Value = "b";
        list.Close();
        Assert.Null(list.cursor);
        list.Show();
        // Each row object is named after its item, so the parent's name tells which row holds the
        // mark.
        Assert.Equal("b", list.checkIcon!.Placement.Parent!.Owner.Name);
        list.Close();
    }

    /// <summary>
    /// Lets a test raise the hover handler directly, without a pointer. The list must be showing,
    /// because the row is looked up by name among the children of DropDownList.
    /// </summary>
    sealed class HoveredList : ZunaPopupList
    {
        public void Hover(string item) => OnItemHover(DropDownList!.Placement.Children.Select(child => child.Owner).First(child => child.Name == item), true);
    }

    [Fact]
    public void Without_animation_the_first_hover_shows_the_bar_and_the_next_one_takes_the_hover_colour()
    {
        var holder = Put(new Widget { Width = 300, Height = 60 });
        var list = holder.Owner.Attach(new HoveredList
        {
            Items = ["a", "b", "c"],
            Value = "a",
            IsAnimated = false,
            hoverColor = new Color(1, 0, 0),
            _highlightPrefab = Templates.Find(ZunaPopupList.HIGHLIGHT_PREFAB_PATH),
        });
        list.Show();
        // The bar object exists from the start but stays inactive until something is hovered, even
        // with "a" as the current value.
        Assert.False(list.cursor!.Owner.Active);

        list.Hover("b");
        Assert.True(list.cursor.Owner.Active);
        Assert.Equal(1, list.cursor.alpha);
        // The first hover only brings up the bar; the label of "b" keeps the plain text colour.
        Assert.Equal(list.TextColor, Label(list, "b").Color);

        // The second hover colours "c" alone, and "b" is still in the plain colour afterwards.
        list.Hover("c");
        Assert.Equal(new Color(1, 0, 0), Label(list, "c").Color);
        Assert.Equal(list.TextColor, Label(list, "b").Color);
        list.Close();
    }

    /// <summary>
    /// Finds a row by its item text and returns its label; First throws if the list has no such
    /// row.
    /// </summary>
    static Label Label(ZunaPopupList list, string item) =>
        list.DropDownList!.Placement.Children.Select(child => child.Owner).First(child => child.Name == item).Get<Label>()!;
}
