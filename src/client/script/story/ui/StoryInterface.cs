using Lumivane.Engine.Canvas;
using Theme;

namespace ScriptEngine.Story;

/// <summary>
/// The story's own interface, built on a screen canvas under the engine's object: the 3D view, the foreground layer, the four covers,
/// the message, direction and title windows, the header with auto and skip, and the touch screen that every wait for a tap listens
/// on; and the background layer, on a canvas of its own before the main camera beside it. It fills the engine's <see cref="UIManager"/>.
/// </summary>
public static class StoryInterface
{
    static readonly Color Ink = Color.FromHex(0xF4EEDC);
    static readonly Color Night = Color.FromHex(0x141C34);
    static readonly Color Ember = Color.FromHex(0xF0A040);

    const string CanvasName = "StoryCanvas";

    /// <summary>The canvas of the interface built on the engine's object, if it has one.</summary>
    public static CanvasRoot? CanvasOf(Engine engine) => engine.Owner.Placement.Find(CanvasName)?.Owner.Get<CanvasRoot>();

    /// <summary>
    /// Builds the interface on a screen canvas under <paramref name="parent"/>, drawn over the screen at <paramref name="depth"/> among
    /// the interface's panels wherever the parent stands, and its background's canvas beside it.
    /// </summary>
    public static CanvasRoot Build(StoryEngine engine, Placement parent, int depth = 0)
    {
        var canvas = new SceneObject(CanvasName, parent) { Layer = parent.Owner.Layer }.Attach(new CanvasRoot { RenderMode = CanvasRenderMode.ScreenSpaceOverlay });
        canvas.Depth = depth;
        var ui = engine.UI;
        ui.root = Element<UIElement>("Root", canvas.Placement, stretch: true);
        var layers = ui.root.Placement;
        // The background layer stands before the main camera, which draws it with the actors into the picture that the scene's
        // element shows; the background's cover darkens the picture behind the actors, not the actors.
        var backdrop = UIBackgroundCanvas.Create(canvas.Owner).Placement;
        ui.backgroundLayer = Element<UIElement>("BackgroundLayer", backdrop, stretch: true);
        ui.backgroundCover = Cover("BackgroundCover", backdrop);
        var scene3d = Element<UIRenderTarget>("Scene", layers, stretch: true);
        scene3d.Owner.Add<Picture>();
        scene3d.RectTransform.TakesTouches = false;
        ui.mainLayer = Element<UIElement>("MainLayer", layers, stretch: true);
        ui.mainCover = Cover("MainCover", layers);
        ui.foregroundLayer = Element<UIElement>("ForegroundLayer", layers, stretch: true);
        ui.foregroundCover = Cover("ForegroundCover", layers);
        var controls = Element<UIElement>("UILayer", layers, stretch: true);
        controls.RectTransform.TakesTouches = false;
        ui.uiLayer = controls;
        ui.messageWindowContainer = Container("MessageWindow", controls.Placement, MessageWindow);
        ui.directionWindowContainer = Container("DirectionWindow", controls.Placement, DirectionWindow);
        ui.titleWindowContainer = Container("TitleWindow", controls.Placement, TitleWindow);
        var touch = Element<UITouchButton>("TouchScreen", layers, stretch: true);
        touch.Owner.Add<TouchArea>();
        // Elements are scaled flat, with no depth; the touch screen is too, and still takes every tap.
        touch.SetScale(1, 1);
        ui.touchScreen = touch;
        ui.header = Header(layers);
        ui.logWindowContainer = Container("LogWindow", layers, LogWindow);
        BuildVR(ui, layers);
        ui.uiCover = Cover("UICover", layers);
        return canvas;
    }

    /// <summary>How far the header's row reaches down from the top edge.</summary>
    const float HeaderBottom = 88;

    /// <summary>The row at the top right: auto reading, showing and hiding the interface, and skip.</summary>
    static UIElement Header(Placement parent)
    {
        var header = Element<UIElement>("Header", parent);
        (header.RectTransform.Span, header.RectTransform.ExtraSize, header.RectTransform.Pivot) = (new Rect(1, 1, 0, 0), new Vector2(520, 64), Pivot.TopRight);
        header.RectTransform.Offset = new Vector2(-20, 64 - HeaderBottom);
        var log = Element<UILogButton>("LogButton", header.Placement);
        Place(log, new Vector2(-390, 0));
        log.Owner.Add<CanvasButton>().Face = Face(log.Placement, "Face", "Log", lit: false).Owner.Get<Widget>();
        log.AddListener(log.OnOpen);
        var auto = Element<UIAutoButton>("AutoButton", header.Placement);
        Place(auto, new Vector2(-260, 0));
        var toggle = auto.Owner.Add<ToggleButton>();
        toggle._offTarget = Face(auto.Placement, "Off", "Auto", lit: false);
        toggle._onTarget = Face(auto.Placement, "On", "Auto", lit: true);
        toggle.ToggleChange(invokeEvent: false);
        auto.AddListener(auto.OnToggleAuto);
        var hide = Element<UIToggleUIButton>("ToggleUIButton", header.Placement);
        Place(hide, new Vector2(-130, 0));
        var hiding = hide.Owner.Add<ToggleButton>();
        hiding._isOn = true;
        hiding._onTarget = Face(hide.Placement, "Shown", "Hide", lit: false);
        hiding._offTarget = Face(hide.Placement, "Hidden", "Show", lit: true);
        hiding.ToggleChange(invokeEvent: false);
        hide.AddListener(hide.OnToggleUI);
        var skip = Element<UISkipButton>("SkipButton", header.Placement);
        Place(skip, Vector2.Zero);
        var face = Face(skip.Placement, "Face", "Skip", lit: false);
        skip.Owner.Add<CanvasButton>().Face = face.Owner.Get<Widget>();
        skip.AddListener(skip.OnSkip);
        header.SetActive(false);
        return header;
    }

    static void Place(UIElement button, Vector2 offset)
    {
        (button.RectTransform.Span, button.RectTransform.ExtraSize, button.RectTransform.Pivot) = (new Rect(1, 0.5f, 0, 0), new Vector2(118, 56), Pivot.Right);
        button.RectTransform.Offset = offset;
    }

    /// <summary>A button's enamel face with its word: night blue, or orange while lit.</summary>
    static UIElement Face(Placement parent, string name, string word, bool lit)
    {
        var face = Element<UIElement>(name, parent, stretch: true);
        face.Owner.Add<Sprite>().SpriteName = SpriteNames.Button(lit ? ButtonStyle.Primary : ButtonStyle.Utility, ButtonSize.Normal);
        var text = Text("Label", face.Placement, Font.Bold, 24, TextAlign.Centre);
        text.RectTransform.Stretch(margin: 4);
        text.RectTransform.TakesTouches = false;
        text.Target!.Text = word;
        text.Target.Level = TextLevel.Middle;
        return face;
    }

    /// <summary>The night panel with its brass rim behind a window of words.</summary>
    static void Panel(UIElement window, float alpha)
    {
        var panel = window.Owner.Add<Sprite>();
        (panel.SpriteName, panel.Alpha) = (SpriteNames.NightPanel, alpha);
    }

    /// <summary>
    /// A window's container, filling its parent, that makes the window from its template at once; the window takes the container's
    /// layer and starts closed.
    /// </summary>
    static UIContainer Container<T>(string name, Placement parent, Func<T> layout)
        where T : UIWindow
    {
        var container = Element<UIContainer<StoryEngine>>(name + "Container", parent, stretch: true);
        container.RectTransform.TakesTouches = false;
        container.template = new Template(name, () => layout().Owner);
        container.Initialize();
        container.Content!.SetLayerDeep(container.Owner.Layer);
        container.GetContent<T>()!.Close();
        return container;
    }

    /// <summary>An element on its parent's layer; without a parent, the root of a template's tree.</summary>
    static T Element<T>(string name, Placement? parent, bool stretch = false)
        where T : UIElement, new()
    {
        var owner = new SceneObject(name, parent) { Layer = parent?.Owner.Layer ?? 0 };
        var rect = owner.Add<CanvasRect>();
        if (stretch)
            rect.Stretch();
        return owner.Add<T>();
    }

    static UITransitionImage Cover(string name, Placement parent)
    {
        var cover = Element<UITransitionImage>(name, parent, stretch: true);
        cover.Owner.Add<Picture>().Texture = Texture.White;
        cover.RectTransform.TakesTouches = false;
        cover.ResetTransition();
        return cover;
    }

    static UIText Text(string name, Placement parent, Font font, int size, TextAlign align, Color? color = null)
    {
        var text = Element<UIText>(name, parent);
        var label = text.Owner.Add<CustomText>();
        (label.Font, label.FontSize, label.Color, label.Align, label.Level) = (font, size, color ?? Ink, align, TextLevel.Top);
        label._letterSpacing = 1;
        return text;
    }

    static UIMessageWindow MessageWindow()
    {
        var window = Element<UIMessageWindow>("MessageWindow", null);
        (window.RectTransform.Span, window.RectTransform.ExtraSize, window.RectTransform.Pivot) = (new Rect(0, 0, 1, 0), new Vector2(-40, 230), Pivot.Bottom);
        window.RectTransform.Offset = new Vector2(0, 40);
        Panel(window, 0.94f);
        window._messageText = Text("Text", window.Placement, Font.Regular, 28, TextAlign.Left);
        window._messageText.RectTransform.Stretch(margin: 30);
        window._messageText.RectTransform.Offset = new Vector2(0, -14);
        var plate = window._nameWindow = Element<UINameWindow>("NamePlate", window.Placement);
        (plate.RectTransform.Span, plate.RectTransform.ExtraSize, plate.RectTransform.Pivot) = (new Rect(0, 1, 0, 0), new Vector2(220, 52), Pivot.BottomLeft);
        plate.RectTransform.Offset = new Vector2(24, -10);
        var background = plate._background = Element<UIElement>("Background", plate.Placement, stretch: true);
        var tinted = background.Owner.Add<Sprite>();
        (tinted.SpriteName, tinted.Color) = (SpriteNames.TintedPlate, UINameWindow.DefaultNameColor);
        background.RectTransform.TakesTouches = false;
        plate._nameText = Text("Name", plate.Placement, Font.Bold, 26, TextAlign.Centre);
        plate._nameText.RectTransform.Stretch(margin: 8);
        var icon = window._breakIcon = Element<UIBreakIcon>("BreakIcon", window.Placement);
        (icon.RectTransform.Span, icon.RectTransform.ExtraSize, icon.RectTransform.Offset) = (new Rect(1, 0, 0, 0), new Vector2(16, 16), new Vector2(-36, 30));
        icon.Owner.Add<ColorBlock>().Color = Ember;
        icon.SetAngle(45);
        return window;
    }

    /// <summary>
    /// The windows of head-tracked play: the choice between stereo and gyro play, the call to hold the phone sideways, the ten
    /// seconds' count-down on the canvas that floats before the eyes, and the headers of both modes.
    /// </summary>
    static void BuildVR(UIManager ui, Placement parent)
    {
        ui.playModeSettingWindowContainer = Container("PlayModeSettingWindow", parent, PlayModeSettingWindow);
        ui.vrPreparationWindowContainer = Container("VRPreparationWindow", parent, VRPreparationWindow);
        var canvas = ui.vrCanvas = Element<UIVRCanvas>("VRCanvas", parent, stretch: true);
        ui.vrCountDownWindowContainer = Container("VRCountDownWindow", canvas.Placement, VRCountDownWindow);
        canvas.SetActive(false);
        BuildHeaders(ui, parent);
    }

    static UIPlayModeSettingWindow PlayModeSettingWindow()
    {
        var choice = Element<UIPlayModeSettingWindow>("PlayModeSettingWindow", null, stretch: true);
        choice.Owner.Add<ColorBlock>().Color = Night with { A = 0.9f };
        Caption(choice.Placement, "How to watch", 36, new Vector2(0, 320));
        (choice._vrModeButton, choice._vrModeBackground) = ModeChoice(choice.Placement, "VRModeButton", "Stereo view", new Vector2(0, 190));
        Caption(choice.Placement, "The window splits in two, one half for each eye,\nfor a stereo viewer held before the eyes.", 20, new Vector2(0, 95));
        (choice._gyroModeButton, choice._gyroModeBackground) = ModeChoice(choice.Placement, "GyroModeButton", "Turn to look", new Vector2(0, -5));
        Caption(choice.Placement, "One picture in the window:\nhold the right mouse button and drag to look around.", 20, new Vector2(0, -100));
        choice._vrModeButton.AddListener(choice.OnSelectVRMode);
        choice._gyroModeButton.AddListener(choice.OnSelectGyroMode);
        var submit = Element<UIButton>("SubmitButton", choice.Placement);
        (submit.RectTransform.ExtraSize, submit.RectTransform.Offset) = (new Vector2(240, 64), new Vector2(0, -200));
        submit.Owner.Add<CanvasButton>().Face = Face(submit.Placement, "Face", "Start", lit: true).Owner.Get<Widget>();
        submit.AddListener(choice.OnSubmit);
        return choice;
    }

    static UIVRPreparationWindow VRPreparationWindow()
    {
        var preparation = Element<UIVRPreparationWindow>("VRPreparationWindow", null, stretch: true);
        preparation.Owner.Add<ColorBlock>().Color = Night;
        preparation._description = Caption(preparation.Placement, "The view splits in two,\none half for each eye", 30, new Vector2(0, 260));
        var arrows = new UIElement[3];
        for (int n = 0; n < 3; n++)
        {
            var arrow = arrows[n] = Element<UIElement>("Arrow" + (char)('A' + n), preparation.Placement);
            (arrow.RectTransform.ExtraSize, arrow.RectTransform.Offset) = (new Vector2(26, 26), new Vector2(-60 + 60 * n, 90));
            arrow.Owner.Add<ColorBlock>().Color = Ember;
            arrow.SetAngle(45);
            arrow.Alpha = 0.44f;
        }
        (preparation._arrowA, preparation._arrowB, preparation._arrowC) = (arrows[0], arrows[1], arrows[2]);
        var phone = preparation._phoneIcon = Element<UIElement>("PhoneIcon", preparation.Placement);
        (phone.RectTransform.ExtraSize, phone.RectTransform.Offset) = (new Vector2(90, 160), new Vector2(0, -130));
        phone.Owner.Add<ColorBlock>().Color = Ink;
        return preparation;
    }

    static UIVRCountDownWindow VRCountDownWindow()
    {
        var countDown = Element<UIVRCountDownWindow>("VRCountDownWindow", null, stretch: true);
        var circle = countDown._timeCircle = Element<UIImage>("TimeCircle", countDown.Placement);
        circle.RectTransform.ExtraSize = new Vector2(220, 220);
        var fill = circle.Owner.Add<Sprite>();
        (fill.Color, fill.FillWay) = (Ember, FillWay.Clockwise);
        var ripple = countDown._rippleCircle = Element<UIElement>("RippleCircle", countDown.Placement);
        ripple.RectTransform.ExtraSize = new Vector2(220, 220);
        ripple.Owner.Add<ColorBlock>().Color = Ink with { A = 0.3f };
        var digits = countDown._countDown = Element<UISprite>("CountDown", countDown.Placement);
        digits.RectTransform.ExtraSize = new Vector2(200, 200);
        for (int second = 10; second >= 1; second--)
        {
            var digit = Text("Digit" + second, digits.Placement, Font.Bold, 96, TextAlign.Centre);
            digit.RectTransform.Stretch();
            digit.Target!.Level = TextLevel.Middle;
            digit.SetText(second.ToString(System.Globalization.CultureInfo.InvariantCulture));
            digits._targetList.Add(digit);
        }
        return countDown;
    }

    static void BuildHeaders(UIManager ui, Placement parent)
    {

        // The gyro header spans the screen, so that controls put on it may sit at any edge and hide with it.
        var gyro = ui.gyroModeHeader = Element<UIGyroModeHeader>("GyroModeHeader", parent, stretch: true);
        gyro.RectTransform.TakesTouches = false;
        var strip = Element<UIElement>("Strip", gyro.Placement);
        (strip.RectTransform.Span, strip.RectTransform.ExtraSize, strip.RectTransform.Pivot) = (new Rect(0, 1, 1, 0), new Vector2(0, 64), Pivot.Top);
        // Below the header's row of buttons, which stays at the top in gyro play.
        strip.RectTransform.Offset = new Vector2(0, -HeaderBottom);
        strip.RectTransform.TakesTouches = false;
        Caption(strip.Placement, "Right-drag to look around. Click to hide this.", 22, Vector2.Zero);
        gyro.SetActive(false);
        var vr = ui.vrModeHeader = Element<UIVRModeHeader>("VRModeHeader", parent);
        (vr.RectTransform.Span, vr.RectTransform.ExtraSize, vr.RectTransform.Pivot) = (new Rect(0, 1, 1, 0), new Vector2(0, 64), Pivot.Top);
        // Below the header's row of buttons, as the gyro header's hint.
        vr.RectTransform.Offset = new Vector2(0, -HeaderBottom);
        Caption(vr.Placement, "Stereo view", 22, Vector2.Zero);
        vr.SetActive(false);
    }

    static (UIButton Button, UISprite Background) ModeChoice(Placement parent, string name, string word, Vector2 offset)
    {
        var button = Element<UIButton>(name, parent);
        (button.RectTransform.ExtraSize, button.RectTransform.Offset) = (new Vector2(420, 96), offset);
        var background = Element<UISprite>("Background", button.Placement, stretch: true);
        background.RectTransform.TakesTouches = false;
        background._targetList.Add(Face(background.Placement, "Off", word, lit: false));
        // The chosen mode says so in words as well as by its colour.
        var on = Face(background.Placement, "On", word, lit: true);
        var chosen = Text("Chosen", on.Placement, Font.Bold, 18, TextAlign.Right);
        (chosen.RectTransform.Span, chosen.RectTransform.ExtraSize, chosen.RectTransform.Pivot) = (new Rect(1, 0.5f, 0, 0), new Vector2(110, 40), Pivot.Right);
        chosen.RectTransform.Offset = new Vector2(-22, 0);
        chosen.RectTransform.TakesTouches = false;
        chosen.Target!.Level = TextLevel.Middle;
        chosen.SetText("Chosen");
        background._targetList.Add(on);
        var hit = button.Owner.Add<ColorBlock>();
        hit.Color = Color.Clear;
        button.Owner.Add<CanvasButton>();
        return (button, background);
    }

    static UIText Caption(Placement parent, string words, int size, Vector2 offset)
    {
        var text = Text("Caption", parent, Font.Bold, size, TextAlign.Centre);
        (text.RectTransform.Span, text.RectTransform.ExtraSize, text.RectTransform.Offset) = (new Rect(0, 0.5f, 1, 0), new Vector2(-60, 90), offset);
        text.RectTransform.TakesTouches = false;
        text.Target!.Level = TextLevel.Middle;
        text.SetText(words);
        return text;
    }

    /// <summary>The log: a dark sheet over the scene with the items in a scrolling column and a closer at the top.</summary>
    static UILogWindow LogWindow()
    {
        var window = Element<UILogWindow>("LogWindow", null, stretch: true);
        window.Owner.Add<ColorBlock>().Color = Night;
        var heading = Text("Heading", window.Placement, Font.Bold, 32, TextAlign.Left);
        (heading.RectTransform.Span, heading.RectTransform.ExtraSize, heading.RectTransform.Pivot) = (new Rect(0, 1, 0, 0), new Vector2(300, 56), Pivot.TopLeft);
        heading.RectTransform.Offset = new Vector2(40, -28);
        heading.RectTransform.TakesTouches = false;
        heading.SetText("Log");
        var close = Element<UILogButton>("CloseButton", window.Placement);
        (close.RectTransform.Span, close.RectTransform.ExtraSize, close.RectTransform.Pivot) = (new Rect(1, 1, 0, 0), new Vector2(118, 56), Pivot.TopRight);
        close.RectTransform.Offset = new Vector2(-20, -24);
        close.Owner.Add<CanvasButton>().Face = Face(close.Placement, "Face", "Close", lit: false).Owner.Get<Widget>();
        close.AddListener(close.OnClose);

        var scroll = window._scrollRect = Element<UIScrollRect>("Scroll", window.Placement, stretch: true);
        (scroll.RectTransform.ExtraSize, scroll.RectTransform.Offset) = (new Vector2(-60, -140), new Vector2(0, -40));
        scroll.Owner.Add<ColorBlock>().Color = Color.Clear;
        var list = scroll._content = Element<UIElement>("List", scroll.Placement);
        (list.RectTransform.Span, list.RectTransform.ExtraSize, list.RectTransform.Pivot) = (new Rect(0, 1, 1, 0), Vector2.Zero, Pivot.Top);
        var stack = list.Owner.Add<CanvasStack>();
        (stack.Spacing, stack.Padding) = (22, new Edges(10, 0, 10, 20));
        window._logList = list;

        var templates = Element<UIElement>("Templates", window.Placement);
        templates.Owner.Active = false;
        var monologue = window._monologueLogItemPrefab = Row<UIMonologueLogItem>("MonologueLogItem", templates.Placement);
        monologue._messageLogText = LogText(monologue.Placement, Font.Regular, 26, Ink);
        var message = window._messageLogItemPrefab = Row<UIMessageLogItem>("MessageLogItem", templates.Placement);
        (message._nameLog, message._textLog) = (LogText(message.Placement, Font.Bold, 24, Ink), LogText(message.Placement, Font.Regular, 26, Ink));
        var voiced = window._messagevoiceLogItemPrefab = Row<UIMessageVoiceLogItem>("MessageVoiceLogItem", templates.Placement);
        (voiced._nameLog, voiced._textLog) = (LogText(voiced.Placement, Font.Bold, 24, Ink), LogText(voiced.Placement, Font.Regular, 26, Ink));
        // The button stands at the row's right over its whole height, which the stack leaves alone; the texts keep clear of it.
        voiced.Owner.Get<CanvasStack>()!.Padding = new Edges(0, 0, 112, 0);
        var voice = voiced._voiceButton = Element<UITouchButton>("VoiceButton", voiced.Placement);
        (voice.RectTransform.Span, voice.RectTransform.ExtraSize, voice.RectTransform.Pivot) = (new Rect(1, 0, 0, 1), new Vector2(96, 0), Pivot.Right);
        voice.Owner.Add<ColorBlock>().Color = Ember;
        var play = Text("Label", voice.Placement, Font.Bold, 22, TextAlign.Centre, Night);
        play.RectTransform.Stretch(margin: 2);
        play.RectTransform.TakesTouches = false;
        play.SetText("Voice");
        play.Target!.Level = TextLevel.Middle;
        var direction = window._directionLogItemPrefab = Row<UIDirectionLogItem>("DirectionLogItem", templates.Placement);
        direction._directionLogText = LogText(direction.Placement, Font.Regular, 26, Ember with { A = 0.9f });
        return window;
    }

    /// <summary>A row of the log: its texts stack under one another at the column's width.</summary>
    static T Row<T>(string name, Placement parent)
        where T : UIElement, new()
    {
        var row = Element<T>(name, parent);
        row.RectTransform.ExtraSize = new Vector2(0, 40);
        row.Owner.Add<CanvasStack>().Spacing = 6;
        return row;
    }

    static UIText LogText(Placement parent, Font font, int size, Color color)
    {
        var text = Text("Text", parent, font, size, TextAlign.Left, color);
        text.RectTransform.TakesTouches = false;
        return text;
    }

    static UIDirectionWindow DirectionWindow()
    {
        // A band under the header as high as its lines, on a night backing as the message window has: white words alone were lost
        // over a pale sky. The backing stretches with the band, so the stack, which lays out only rows, leaves it be.
        var window = Element<UIDirectionWindow>("DirectionWindow", null);
        (window.RectTransform.Span, window.RectTransform.Pivot) = (new Rect(0, 1, 1, 0), Pivot.Top);
        (window.RectTransform.ExtraSize, window.RectTransform.Offset) = (new Vector2(-40, 0), new Vector2(0, -HeaderBottom - 24));
        var stack = window.Owner.Add<CanvasStack>();
        (stack.Spacing, stack.Padding) = (18, new Edges(30, 26, 30, 26));
        var backing = Element<UIElement>("Backing", window.Placement, stretch: true);
        Panel(backing, 0.86f);
        backing.RectTransform.TakesTouches = false;
        var prefab = Text("DirectionLine", window.Placement, Font.Regular, 30, TextAlign.Centre);
        prefab.Owner.Active = false;
        window._directionTextPrefab = prefab;
        window._directions = window;
        // The stack lays out every row of the band, so the icon stands in a corner that stretches with it, at the bottom right of the
        // backing as the message window has its own.
        var corner = Element<UIElement>("BreakIconCorner", window.Placement, stretch: true);
        corner.RectTransform.TakesTouches = false;
        var icon = window._breakIcon = Element<UIBreakIcon>("DirectionBreakIcon", corner.Placement);
        (icon.RectTransform.Span, icon.RectTransform.ExtraSize, icon.RectTransform.Offset) = (new Rect(1, 0, 0, 0), new Vector2(16, 16), new Vector2(-30, 26));
        icon.Owner.Add<ColorBlock>().Color = Ember;
        icon.RectTransform.TakesTouches = false;
        icon.SetAngle(45);
        return window;
    }

    static UITitleWindow TitleWindow()
    {
        var window = Element<UITitleWindow>("TitleWindow", null);
        window.RectTransform.ExtraSize = new Vector2(560, 200);
        Panel(window, 0.94f);
        window._episodeText = Text("Episode", window.Placement, Font.Regular, 24, TextAlign.Centre);
        (window._episodeText.RectTransform.ExtraSize, window._episodeText.RectTransform.Offset) = (new Vector2(520, 36), new Vector2(0, 50));
        window._titleText = Text("Title", window.Placement, Font.Bold, 40, TextAlign.Centre);
        (window._titleText.RectTransform.ExtraSize, window._titleText.RectTransform.Offset) = (new Vector2(520, 60), new Vector2(0, -20));
        return window;
    }
}

/// <summary>The header's auto button: reading on by itself after each line.</summary>
public sealed class UIAutoButton : UIToggleButton<StoryEngine>
{
    public void OnToggleAuto(bool isAuto) => Engine?.OnToggleAuto(isAuto);
}

/// <summary>The header's skip button.</summary>
public sealed class UISkipButton : UIButton<StoryEngine>
{
    public void OnSkip() => Engine?.OnSkip();
}

/// <summary>The header's button that hides the interface, so that the scene can be seen whole, and shows it again.</summary>
public sealed class UIToggleUIButton : UIToggleButton<StoryEngine>
{
    /// <summary>The button sounds; the gyro view's touch that hides the interface does not.</summary>
    public void OnToggleUI(bool isVisible)
    {
        Engine?.SystemSE.Play(SystemSEManager.Ok);
        Engine?.OnToggleUI(isVisible);
    }
}
