/*
 * A test screen on which each button sets off one kind of behaviour: a tap, a thrown exception, a
 * logged error, a cover, a web request, a quit. Build attaches the component and calls LayOut at
 * once, so the fields are set before the first frame. Most handlers end in Tell, which shows a
 * text in the status label and logs it, so a run can check either. The tap count is kept in
 * Preferences and not in a field.
 */
namespace Lumivane.Playtest;

/// <summary>A screen that needs no assets and logs whatever reaches it, for checking the robot and the real window themselves.</summary>
sealed class ProbeScene : Component
{
    const string TapsKey = "probe.taps";
    const int RowCount = 20;

    static readonly Color Face = Color.FromHex(0x3D4C8C);

    Label status = null!;
    SceneObject tapButton = null!;
    SoundSource chime = null!;
    Vector2 screenSize;

    /// <summary>
    /// Read from the preferences each time, with 0 for a missing key. The stored text must be a
    /// whole number, since int.Parse throws otherwise.
    /// </summary>
    int Taps => int.Parse(Preferences.Get(TapsKey, "0"));

    [Scene("EmptyScene")]
    public static void BuildEmpty() => new SceneObject("Interface").Add<InterfaceRoot>();

    [Scene("ProbeScene")]
    public static void Build() => new SceneObject("Interface").Add<InterfaceRoot>().Owner.Add<ProbeScene>().LayOut();

    protected override void OnFrame()
    {
        // screenSize starts at zero, so the first frame logs the size, and later frames do so only
        // when it has changed.
        if (screenSize != GameScreen.Size)
            EngineLog.Info($"Probe: screen {GameScreen.Width}x{GameScreen.Height}");
        screenSize = GameScreen.Size;
        if (Keys.Released(Key.Back))
            Tell("back");
    }

    protected override void OnAppPause(bool paused) => Tell(paused ? "paused" : "resumed");

    protected override void OnAppQuit() => EngineLog.Info("Probe: quit");

    static SceneObject Box(string name, Placement parent, Vector2 place, int width, int height, Color color, int depth = 0)
    {
        var box = new SceneObject(name, parent);
        box.Placement.LocalPosition = new Vector3(place, 0);
        box.Attach(new Picture { Texture = Texture.White, Width = width, Height = height, Color = color, Depth = depth });
        return box;
    }

    static Label Text(string text, Placement parent, int width) =>
        new SceneObject("Text", parent).Attach(new Label { Text = text, Width = width, Height = 60, FontSize = 24, Depth = 2 });

    /// <summary>
    /// The text lies at depth 2, above the face at depth 1. Without an action a press does nothing.
    /// The button is returned so that callers can keep it or add to it, as the list's rows do with
    /// ScrollLink.
    /// </summary>
    static SceneObject Button(string text, Placement parent, Vector2 place, Action? onClick = null)
    {
        var button = Box("Button", parent, place, 190, 70, Face, depth: 1);
        Text(text, button.Placement, 180);
        button.Add<HitBox>();
        PointerListener.On(button).Clicked = _ => onClick?.Invoke();
        return button;
    }

    static SoundClip Chime()
    {
        var times = Enumerable.Range(0, Mixer.SampleRate / 2).Select(sample => (float)sample / Mixer.SampleRate);
        // Half a second of a 660 Hz sine. Its loudness falls in a straight line from 0.5 at the
        // start through 0.25 at 0.25 s to 0 at the end, so the sound does not break off with a
        // click.
        return SoundClip.FromSamples("chime", [.. times.Select(time => MathF.Sin(MathF.Tau * 660 * time) * (0.5f - time))]);
    }

    void LayOut()
    {
        Box("Backdrop", Placement, default, 640, 1138, Color.FromHex(0x1B1F3B));
        // Made before the buttons, whose handlers write to it through Tell. It starts with the
        // stored count, so taps from an earlier life show here.
        status = Text($"taps so far {Taps}", Box("Status", Placement, new(0, 490), 600, 70, Color.Black).Placement, 580);
        // The columns stand 205 apart and a button is 190 wide, which leaves gaps of 15 and makes
        // a row 600 wide, within the backdrop's 640.
        tapButton = Button("Tap me", Placement, default, CountTap);
        Button("Clock", Placement, new(-205, 0), () => Tell($"{GameTime.Clock.GetUtcNow():MM-dd HH:mm}"));
        Button("Roll", Placement, new(205, 0), () => Tell($"rolled {Rng.Shared.Range(0, 1_000_000)}"));
        Button("Throw", Placement, new(-205, 390), () => throw new InvalidOperationException("The probe was told to throw."));
        Button("Complain", Placement, new(0, 390), () => EngineLog.Error("The probe was told to complain."));
        Button("Overflow", Placement, new(205, 390), () => status.Text = string.Join(' ', Enumerable.Repeat("wordy", 200)));
        Button("Cover", Placement, new(-205, 300), () => Cover(seconds: 2));
        Button("Freeze", Placement, new(0, 300), () => Cover(seconds: 600));
        Button("Fetch", Placement, new(205, 300), () => StartRoutine(Fetch()));
        Button("Quit", Placement, new(0, 200), EngineHost.RequestQuit);
        Button("Ignore", Placement, new(-205, 200), () => Cover(seconds: 600, takesPresses: true));
        Button("Misorder", Placement, new(205, 200), Misorder);
        // Logs an empty error line, the case that the script line allow "" whole lets pass.
        Button("Hush", Placement, new(-205, 100), () => EngineLog.Error(""));
        Button("Mislay", Placement, new(205, 100), () =>
        {
            EngineLog.Warning("The probe was told to warn.");
            EngineLog.Missing(MissingKind.Sound, "probe_bell", "The probe was told to ring a bell that it has not got.");
        });
        LayOutField();
        chime = Owner.Attach(new SoundSource { Clip = Chime() });
        LayOutList();
    }

    void LayOutField()
    {
        var box = Box("Field", Placement, new(0, -200), 400, 90, Color.Black, depth: 1);
        box.Add<HitBox>();
        var field = box.Attach(new TextField { Label = Text("", box.Placement, 380), Placeholder = "Your name" });
        // Focus goes to the log alone and leaves the status label as it is; only a submitted value
        // is shown there.
        field.FocusChanged += hasFocus => EngineLog.Info(hasFocus ? "Probe: typing" : "Probe: not typing");
        field.Submitted += () => Tell($"entered {field.Value}");
    }

    void LayOutList()
    {
        var list = new SceneObject("List", Placement);
        list.Placement.LocalPosition = new Vector3(0, -410, 0);
        list.Attach(new Panel { Depth = 1 }).ClipTo(400, 280);
        list.Add<ScrollView>();
        // Row 1 lies at 105 and, being 70 high, reaches 140, the top edge of the 280 high clip.
        // Row 3 at -55 is the last one wholly inside; row 4 at -135 is cut, and row 20 at -1415
        // has to be scrolled to.
        foreach (int row in Enumerable.Range(1, RowCount))
            Button($"Row {row}", list.Placement, new(0, 185 - 80 * row), () => Tell($"chose row {row}")).Add<ScrollLink>();
    }

    void CountTap()
    {
        // Stored first, because Tell below reads the count again: with 4 stored, the tap writes 5
        // and reports "tapped 5".
        Preferences.Set(TapsKey, $"{Taps + 1}");
        tapButton.Placement.TweenScale(1, 0.2f).StartingAt(new Vector3(0.8f));
        chime.Play();
        Tell($"tapped {Taps}");
    }

    // A shade over everything; one that takes presses swallows them and does nothing, as a stuck screen would.
    void Cover(float seconds, bool takesPresses = false)
    {
        // The shade hangs under an object with its own panel, so destroying that one object after
        // the given seconds takes all of it away. Depth 10 puts it above the buttons.
        var cover = new SceneObject("Cover", Placement).Attach(new Panel { Depth = 10 });
        var shade = Box("Shade", cover.Placement, default, 640, 1138, Color.Black with { A = 0.6f });
        shade.Add<HitBox>();
        if (takesPresses)
            PointerListener.On(shade).Clicked = _ => { };
        Life.Destroy(cover.Owner, seconds);
    }

    // A button drawn over a full-screen tap area by its render queue, while the tap area's greater depth takes the presses.
    void Misorder()
    {
        var taker = new SceneObject("Taker", Placement).Attach(new Panel { Depth = 20 });
        // A bare Widget with no picture: it takes presses over the whole screen without being
        // seen. Until both objects go after 600 seconds, a press on "Unreachable" therefore
        // reports "tap area".
        var area = new SceneObject("TapArea", taker.Placement).Attach(new Widget { Width = 640, Height = 1138 }).Owner;
        area.Add<HitBox>();
        PointerListener.On(area).Clicked = _ => Tell("tap area");
        var drawn = new SceneObject("Drawn", Placement).Attach(new Panel { Depth = 10, RenderQueue = Panel.DefaultRenderQueue + 100 });
        Button("Unreachable", drawn.Placement, new(0, -100), () => Tell("reached"));
        Life.Destroy(taker.Owner, 600);
        Life.Destroy(drawn.Owner, 600);
    }

    IEnumerator Fetch()
    {
        // Counts the frames from the start of the routine until the exchange is over. Begun at
        // frame 120 and resumed at 123, it reports 3. A failed exchange does not throw here but is
        // reported as "lost".
        int frame = GameTime.FrameCount;
        var exchange = WebExchange.Get(ClientSettings.Connection.Resolve("/page/probe"));
        yield return exchange;
        Tell($"{(exchange.Error == null ? "answered" : "lost")} after {GameTime.FrameCount - frame} frame");
    }

    /// <summary>
    /// The assignment inside the text sets the label and yields the same string for the log, so the
    /// two cannot differ.
    /// </summary>
    void Tell(string text) => EngineLog.Info($"Probe: {status.Text = text}");
}
