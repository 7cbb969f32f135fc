/*
 * Puts two displays, a popup, a recycled list and generated sound to work from a column of
 * buttons, and reports what happened in a status line. Build makes the root, and LayOut hangs both
 * displays, the list and the status line under it. A switch to the belfry runs its Loading
 * routine, which fills the list through a dozen reused cells. The click handlers read the fields
 * only when pressed, so LayOut may assign status last.
 */
using Halden;
using Theme;
using static Lumivane.Playtest.Gallery.GalleryKit;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The framework's moving parts on two displays: a popup over the harbour, a change through black to the belfry and a slide back,
/// a list of 500 rows on a dozen cells, and music that loops and ducks under a voice.
/// </summary>
sealed class FrameworkGallery : Component
{
    const int Rows = 500;
    const float ListY = -40;
    static readonly Vector2 ListSize = new(560, 760);

    Label status = null!;
    GalleryDisplay harbour = null!;
    GalleryDisplay belfry = null!;
    ListDragArea list = null!;
    int behind;

    [Scene("FrameworkGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        root.Owner.Add<FrameworkGallery>().LayOut();
    }

    void LayOut()
    {
        Put(Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight }), Owner);
        harbour = MakeDisplay("Harbour", Palette.Night);
        belfry = MakeDisplay("Belfry", Palette.Dusk);
        belfry.Loading = LoadList;

        Put(Button(ButtonStyle.Secondary, ButtonSize.Normal, "Open window", width: 300).At(0, 200), harbour.Owner, OpenWindow);
        Put(Button(ButtonStyle.Primary, ButtonSize.Normal, "To the belfry", width: 300).At(0, 100), harbour.Owner, () =>
            DisplayChanger.SwitchBlack(harbour, belfry, 0.3f, null, () => status.Text = "Arrived at the belfry"));
        // Counts the presses that get through, so a popup that blocks the harbour leaves the
        // number where it was.
        Put(Button(ButtonStyle.Secondary, ButtonSize.Normal, "Behind", width: 300).At(0, 0), harbour.Owner, () => status.Text = $"Behind {++behind}");
        Put(Button(ButtonStyle.Secondary, ButtonSize.Normal, "Play music", width: 300).At(0, -100), harbour.Owner, PlayMusic);
        Put(Button(ButtonStyle.Secondary, ButtonSize.Normal, "Speak", width: 300).At(0, -200), harbour.Owner, Speak);
        Put(Button(ButtonStyle.Cancel, ButtonSize.Normal, "Back to the harbour", width: 300).At(0, -470), belfry.Owner, () =>
            DisplayChanger.SwitchSlide(belfry, harbour, 0.4f, -1, null, () => status.Text = "Back at the harbour"));
        MakeList();

        status = Put(Text(TextStyle.Name, "Ready", width: 600, align: TextAlign.Centre, name: "Status").At(0, -540), Owner);
    }

    // The scene is built asleep, and a display parks itself off the screen when it wakes.
    protected override void OnFirstFrame() => harbour.GetDisplayAnchor().RelativeOffset = Vector2.Zero;

    GalleryDisplay MakeDisplay(string name, Color tint)
    {
        var page = Put(Make(name, new ColorBlock { Color = tint, Width = Places.ScreenWidth, Height = Places.ScreenHeight - 160 }), Owner);
        Put(Text(TextStyle.Banner, name, name: "Heading").At(0, 400), page.Owner);
        return page.Owner.Add<GalleryDisplay>();
    }

    /// <summary>
    /// Builds a new frame at each press and hangs the window logic on it. Both callbacks are in
    /// place before Open, and closeEnd, not the Close button, reports the closing.
    /// </summary>
    void OpenWindow()
    {
        var frame = PopupFrame(460, 360, out var title, out var message, out _);
        (title.Text, message.Text) = ("A popup", "It scales in over the harbour, and nothing behind it can be pressed.");
        Put(frame, harbour.Owner);
        frame.Owner.Name = "Window";
        var window = frame.Owner.Add<CommonWindowBase>();
        window.SetPanelDepth(100);
        window.backClick = () => status.Text = "Tapped outside";
        window.closeEnd = () => status.Text = "Window closed";
        Put(Button(ButtonStyle.Primary, ButtonSize.Popup, "Close", width: 200).At(0, -130), frame.Owner, window.Close);
        window.Open();
    }

    void MakeList()
    {
        // Kept inactive until the ListDragArea has its fields, so that it doesn't wake half set
        // up.
        var area = new SceneObject("List", belfry.Owner.Placement) { Layer = InterfaceRoot.DefaultLayer, Active = false };
        area.Placement.LocalPosition = new Vector3(0, ListY, 0);
        var panel = area.Add<Panel>();
        panel.ClipTo(ListSize.X, ListSize.Y);
        panel.Depth = 10;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        // Centred on the list itself, from -380 to 380 in height, while DragRect below adds ListY
        // and runs from -420 to 340.
        var view = Rect.FromCenter(default, ListSize);
        list = area.Attach(new ListDragArea
        {
            DragObject = content,
            ScrollBar = MakeScrollBar(area),
            CellWidth = ListSize.X,
            CellHeight = 100,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            ViewRect = view,
            DragRect = Rect.FromCenter(new(0, ListY), ListSize),
        });
        area.Active = true;
    }

    static ListScrollBar MakeScrollBar(SceneObject area)
    {
        var holder = new SceneObject("ScrollBar", area.Placement) { Active = false };
        // With its centre at x 274, the six-wide bar spans 271 to 277, just inside the list's
        // right edge at 280.
        holder.Placement.LocalPosition = new Vector3(ListSize.X / 2 - 6, 0, 0);
        holder.Add<Panel>().Depth = 11;
        var back = Put(Make("Track", new ColorBlock { Color = Palette.Abyss, Width = 6, Height = (int)ListSize.Y - 20 }), holder);
        var front = Put(Make("Thumb", new ColorBlock { Color = Palette.Brass, Width = 6, Height = (int)ListSize.Y - 20 }), holder);
        var bar = holder.Attach(new ListScrollBar
        {
            scrollBarBack = back,
            scrollBarFront = front,
            barType = ListScrollBar.BarType.NEED,
            scrollBasePos = 0,
        });
        holder.Active = true;
        return bar;
    }

    // The belfry's list is made while the screen is black, as a display loads its data.
    IEnumerator LoadList()
    {
        // The routine can run again when the display is next entered, so the old cells go first.
        list.ListClear();
        // Rows are 100 apart in a view 760 high, so at most nine show at once, some in part;
        // twelve cells leave spares for scrolling.
        for (int i = 0; i < 12; i++)
        {
            var cell = Cell(540, 90, name: "Row").Owner.Add<RowCell>();
            Put(Text(TextStyle.RowName, "", width: 500, align: TextAlign.Centre, name: "RowLabel"), cell.Owner);
            cell.SetCellArea(Vector3.Zero, new Vector3(540, 90, 1));
            // The cell is reused for other rows, so its row is read when it is clicked. The index
            // counts from 0 and the text from 1.
            cell.ClickAction = chosen => status.Text = $"Chose Row {chosen.VirtualIndex + 1}";
            list.CellAdd(cell);
        }
        // These are 500 light records with nothing to draw; UpdateCellView writes a record's
        // number into whichever real cell shows it.
        list.SetVirtualCellList([.. Enumerable.Range(0, Rows).Select(i => new ListVirtualCellBase { Index = i })]);
        list.SortUpdate();
        list.SetInitialize(0);
        yield return Wait.Seconds(0.3f);
    }

    static void PlayMusic()
    {
        var tune = GalleryTunes.Music("bgm_gallery", seconds: 4);
        SoundManager.LoadBGMFile(new AudioGroupDefine { Name = "bgm_gallery", _audio = [new AudioDefine("bgm_gallery", tune, 1, 3)] });
        // Registered from a group, the tune is not in the built-in list of music by name, so it is chosen and then played.
        SoundManager.SetBGMFile("bgm_gallery");
        SoundManager.PlayBGM(isLoop: true);
    }

    static void Speak() => SoundManager.PlayVoice(GalleryTunes.Voice("vo_gallery", seconds: 1));

    sealed class GalleryDisplay : DisplayBase
    {
        public Func<IEnumerator>? Loading { get; set; }

        /// <summary>
        /// The harbour has no Loading and falls back to the base routine; the belfry runs LoadList.
        /// </summary>
        public override IEnumerator OnEnableStartCoroutine() => Loading?.Invoke() ?? base.OnEnableStartCoroutine();
    }

    sealed class RowCell : ListRealCellBase
    {
        /// <summary>
        /// Needs a Label below the cell, which LoadList adds before the cell joins the list. Index
        /// 0 reads Row 1, index 499 Row 500.
        /// </summary>
        public override void UpdateCellView(ListVirtualCellBase newCellData) =>
            Owner.GetInChildren<Label>(includeInactive: true)!.Text = $"Row {newCellData.Index + 1}";
    }
}

/// <summary>Plain tones for the gallery's music and voice.</summary>
static class GalleryTunes
{
    /// <summary>
    /// With a whole-number sample rate, i / SampleRate is the number of full seconds gone, so the
    /// pitch is 220 in seconds 0 and 2 and 440 in seconds 1 and 3. Both pitches complete whole
    /// cycles in a second, so the wave doesn't jump at the change.
    /// </summary>
    public static SoundClip Music(string name, float seconds) =>
        SoundClip.FromSamples(name, [.. Enumerable.Range(0, (int)(seconds * Mixer.SampleRate)).Select(i => Tone(i, 220 * (1 + i / Mixer.SampleRate % 2)))]);

    public static SoundClip Voice(string name, float seconds) =>
        SoundClip.FromSamples(name, [.. Enumerable.Range(0, (int)(seconds * Mixer.SampleRate)).Select(i => Tone(i, 440))]);

    /// <summary>
    /// Works out the phase from the sample's index alone, so no state passes between samples; the
    /// peak is 0.2.
    /// </summary>
    static float Tone(int sample, float pitch) => 0.2f * MathF.Sin(MathF.Tau * pitch * sample / Mixer.SampleRate);
}
