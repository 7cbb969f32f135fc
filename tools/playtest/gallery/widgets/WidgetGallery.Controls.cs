/*
 * Fills a page with working controls: a button, a toggle, a slider that drives a bar, text fields,
 * a drop-down, a scrolling list, a carousel and an item to drag. FillControlPage calls one method
 * per group, and each places its own widgets on the page and joins its handlers. The groups share
 * no fields, and most handlers end in Tell, which is given a line of text on what happened.
 */
namespace Lumivane.Playtest.Gallery;

sealed partial class WidgetGallery
{
    void FillControlPage(Widget page)
    {
        AddButtons(page);
        AddBars(page);
        AddField(page, "Name", new TextField { Placeholder = "Your name", MaxLength = 40 }, -144, 215, 44);
        AddField(page, "Code", new TextField { Placeholder = "Password", IsPassword = true }, 144, 215, 44);
        AddField(page, "Note", new TextField { Placeholder = "A few lines", IsMultiline = true }, -144, 136, 100);
        AddDropDown(page);
        AddList(page);
        AddCarousel(page);
        AddDragging(page);
    }

    void AddButtons(Widget page)
    {
        var button = Button(page, "orange", "Light", 170, -196, 385).Owner;
        // The click handler captures this local, so the count lives as long as the handler and
        // starts again at 0 for each page filled.
        int clicks = 0;
        PointerListener.On(button).Clicked = _ => Tell($"Lit {++clicks}");
        button.Attach(new KeyBinding { Key = Key.Space });

        var box = Put(page, Image("well", 44, 44), -60, 385, "Check");
        var mark = Put(box, Image("knob", 30, 30));
        // The box is 44 wide, so words that start at 32 from its centre leave 10 after its right
        // edge.
        Put(box, Words("Toggle", 20, Slate, Pivot.Left), 32);
        box.Owner.Add<HitBox>();
        box.Owner.Attach(new Toggle { OnMark = mark.Owner }).Changed += isOn => Tell(isOn ? "On" : "Off");
    }

    void AddBars(Widget page)
    {
        var gauge = Put(page, Image("bar", 560, 18, Sand), y: 275);
        var progress = gauge.Owner.Attach(new ProgressBar { Fill = Put(gauge, Image("bar", 560, 18, Amber)), Value = 0.7f });

        var track = Put(page, Image("bar", 540, 18, Sand), y: 320, name: "Volume");
        var fill = Put(track, Image("bar", 540, 18, Sky));
        // The touch area is larger than the drawn track: 574 against 540 adds 17 at each end, half
        // of the 34 wide knob, so the knob can be caught whole at either end. The height of 44
        // likewise exceeds the 18 drawn.
        track.Owner.Attach(new HitBox { Size = new(574, 44, 0) });
        var slider = track.Owner.Attach(new Slider { Fill = fill, Thumb = Put(track, Image("knob", 34, 34)).Placement, Value = 0.3f });
        // The bar runs opposite to the slider: .3 here gives .7 there. The handler is joined after
        // the slider has its first value, so the two starting values must be kept adding up to 1
        // by hand.
        slider.Changed += source => progress.Value = 1 - source.Value;
        slider.DragFinished += () => Tell($"Slid to {slider.Value:0.0}");
    }

    /// <summary>
    /// Completes a field whose own options the caller has already set: it adds the well, the label,
    /// the colours and the handler.
    /// </summary>
    void AddField(Widget page, string name, TextField field, float x, float y, int height)
    {
        var well = Put(page, Image("well", 276, height), x, y, name);
        field.Label = Put(well, new Label { Font = Font.Regular, FontSize = 20, Color = Navy, Pivot = Pivot.TopLeft });
        // Insets the label by 12 on each side, so a well 44 high leaves 20, the font's size, for
        // one line, and one 100 high leaves 76 for several.
        field.Label.AnchorTo(well.Placement, 12, 12, -12, -12);
        field.PlaceholderColor = Slate with { A = 0.6f };
        field.Submitted += () => Tell($"{name}: {field.Value}");
        well.Owner.Add<HitBox>();
        // Attached last, when the field already has its label, colour and handler.
        well.Owner.Attach(field);
    }

    void AddDropDown(Widget page)
    {
        var button = Button(page, "blue", "How often?", 276, 144, 138).Owner;
        var list = new DropDown { Items = ["Always", "Often", "Rarely", "Once"], TextColor = Navy, HighlightColor = Sand };
        (list.BackgroundSprite, list.HighlightSprite) = ("paper", "plain");
        // The assignment does two jobs: it writes the chosen item on the button's caption, and its
        // value is the text passed to Tell.
        button.Attach(list).Changed += _ => Tell(button.GetInChildren<Label>()!.Text = list.Value!);
    }

    void AddList(Widget page)
    {
        var frame = Put(page, Image("well", 564, 270), y: -60);
        var view = Put(frame, new ScrollView { Padding = 10 }, name: "List");
        view.Panel.Clips = true;
        view.Panel.AnchorTo(frame.Placement, 1, 1, -1, -1);
        for (int row = 1; row <= 30; row++)
        {
            // Declared inside the loop so that each click handler keeps its own text. A handler
            // that read row would see 31 in every case, as the loop has a single row variable.
            string text = $"Stage {row}";
            PointerListener.On(Button(view, "blue", text, 510, -12, 97 - 64 * (row - 1)).Owner).Clicked = _ => Tell($"Chose {text}");
        }

        // The rail hangs from the frame and not from the view, so it stays in place while the rows
        // scroll.
        var rail = Put(frame, Image("plain", 12, 250, Sand), 264, name: "Rail");
        var handle = Put(rail, Image("plain", 12, 250, Navy));
        handle.FillWay = FillWay.Downwards;
        // Wider than the 12 drawn, to be easier to catch, yet clear of the rows: it starts at x
        // 249, and the buttons, 510 wide and centred on -12, end at 243.
        rail.Owner.Attach(new HitBox { Size = new(30, 250, 0) });
        view.Bar = rail.Owner.Attach(new ScrollBar { Fill = handle });
        view.DragsByBackground = false;
    }

    void AddCarousel(Widget page)
    {
        var view = Put(page, new ScrollView { Axis = Axis.Horizontal, ContentPivot = Pivot.Centre }, y: -265, name: "Carousel");
        view.Panel.ClipTo(564, 120);
        // Cells of 230 around pictures of 216 leave 14 between neighbours.
        view.Owner.Attach(new Grid { CellWidth = 230, Pivot = Pivot.Centre });
        foreach (string name in new[] { "Dawn", "Noon", "Dusk", "Night", "Midnight" })
            Put(Put(view, Image("night", 216, 100), name: name), new Label { Text = name, Font = Gilded, FontSize = 32, Width = 190 });

        var centring = view.Owner.Add<ChildCentring>();
        // The name told is that of the centred object, which is why each picture above is given
        // its name as well as its label.
        centring.Finished += () => Tell($"Centred {centring.Centred!.Name}");
    }

    void AddDragging(Widget page)
    {
        var slot = Put(page, Image("well", 200, 76), 180, -380, "Slot");
        Put(slot, Words("Drop it here", 20, Slate));
        slot.Owner.Add<HitBox>();
        // Called with true and with false, so the same line lights the slot and restores it; white
        // is the colour it goes back to.
        PointerListener.On(slot.Owner).DraggedOver = (_, isOver) => slot.Color = isOver ? Sand : Color.White;
        PointerListener.On(slot.Owner).Dropped = (_, dropped) => Tell($"Dropped {dropped.Name}");

        var token = Put(page, Image("arrow", 64, 64), -230, -380, "Token").Owner;
        token.Add<Panel>();
        token.Add<HitBox>();
        // Added only after Put has placed the token, because the item notes its position as home
        // when it is created.
        token.Add<ReturningItem>();
    }

    /// <summary>
    /// Springs back to where it stood at its creation.
    /// </summary>
    sealed class ReturningItem : DragItem
    {
        Vector3 home;

        protected override void OnCreated() => home = Placement.LocalPosition;

        /// <summary>
        /// The surface is ignored, so the token returns whether or not it was let go over the slot;
        /// the slot's own Dropped handler reports a drop. Home is a local position, so it holds
        /// only under the same parent.
        /// </summary>
        protected override void OnDragDropRelease(SceneObject? surface) => SpringMover.Begin(Owner, home, strength: 12);
    }
}
