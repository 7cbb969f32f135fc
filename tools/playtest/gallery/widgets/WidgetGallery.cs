/*
 * Builds a scene of four tabbed pages of sample widgets with a status line beneath. Build sets the
 * atlas, then creates the gallery and calls LayOut, which fills all the pages at once and gives
 * each a tab that shows or hides it. The helpers here make and place the widgets for the page
 * fillers too, and handlers on the pages report through Tell.
 */
namespace Lumivane.Playtest.Gallery;

/// <summary>Every widget of the kit on four pages, for looking at and for the robot to work.</summary>
sealed partial class WidgetGallery : Component
{
    static readonly Color Ink = Color.FromHex(0x002639);
    static readonly Color Navy = Color.FromHex(0x1F4468);
    static readonly Color Slate = Color.FromHex(0x566D75);
    static readonly Color Sky = Color.FromHex(0x2DA0C9);
    static readonly Color Amber = Color.FromHex(0xF5943E);
    static readonly Color Sand = Color.FromHex(0xDFCDA8);
    static readonly Font Gilded = Font.Bold.WithFinish("Gilded", new(Color.FromHex(0xFFFBE6), Color.FromHex(0xFFC85E), Ink, 2));

    readonly Texture dusk = GalleryArt.MakeDusk();
    /// <summary>
    /// Null until LayOut sets it, which it does before filling any page, so the pages' handlers can
    /// use Tell.
    /// </summary>
    Label status = null!;

    [Scene("WidgetGallery")]
    public static void Build()
    {
        // Comes before any widget is made, since sprites name their pictures only by text.
        SpriteAtlas.Default = GalleryArt.MakeAtlas();
        new SceneObject("Interface").Add<InterfaceRoot>().Owner.Add<WidgetGallery>().LayOut();
    }

    /// <summary>
    /// Gives the component a scene object of its own under the parent, positioned before the
    /// component is attached. Without a name the object is called after T.
    /// </summary>
    static T Put<T>(Component parent, T component, float x = 0, float y = 0, string? name = null) where T : Component
    {
        var holder = new SceneObject(name ?? typeof(T).Name, parent.Placement);
        holder.Placement.LocalPosition = new Vector3(x, y, 0);
        return holder.Attach(component);
    }

    static Sprite Image(string name, int width, int height, Color? tint = null) =>
        new() { SpriteName = name, Width = width, Height = height, Color = tint ?? Color.White };

    static Label Words(string text, int size, Color color, Pivot? pivot = null) =>
        new() { Text = text, FontSize = size, Color = color, Fit = TextFit.Grow, Pivot = pivot ?? Pivot.Centre };

    /// <summary>
    /// Sets no fit or size, so callers do: the status by SetSize, a button's text by anchors.
    /// </summary>
    static Label Outlined(string text, int size) =>
        new() { Text = text, FontSize = size, Effect = TextEffect.Outline, EffectColor = Ink, EffectDistance = new(1.2f) };

    static Sprite Button(Component parent, string sprite, string text, int width, float x, float y)
    {
        var button = Put(parent, Image(sprite, width, 56), x, y, "Button");
        Put(button, Outlined(text, 22)).AnchorTo(button.Placement, left: 12, right: -12);
        button.Owner.Add<HitBox>();
        // Release sets plain white, so a button given another tint would lose it at the first
        // press.
        PointerListener.On(button.Owner).Pressed = (_, isDown) => button.Color = isDown ? Color.FromHex(0xC4C4CC) : Color.White;
        return button;
    }

    void LayOut()
    {
        Put(this, new Picture { Texture = dusk, UvRect = new(0, 0, 0.56f, 1) }).AnchorTo(Placement);
        Put(this, new Label { Text = "Widget gallery", Font = Gilded, FontSize = 42, Fit = TextFit.Grow }, y: 520);
        status = Put(this, Outlined("Nothing yet", 22), y: -535, name: "Status");
        status.SetSize(600, 30);

        (string Name, Action<Widget> Fill)[] pages =
            [("Text", FillTextPage), ("Images", FillImagePage), ("Controls", FillControlPage), ("Canvas", FillCanvasPage)];
        foreach (var (index, (name, fill)) in pages.Index())
        {
            var page = Put(this, Image("paper", 612, 890), y: -50, name: $"{name}Page");
            fill(page);
            // Centres fall at -231, -77, 77 and 231, even about the middle, with gaps of 10
            // between tabs 144 wide.
            var tab = Button(this, "blue", name, 144, -231 + 154 * index, 440);
            var toggle = tab.Owner.Attach(new Toggle { OnMark = page.Owner, Group = Owner });
            // Subscribed before IsOn is set, so that switching the first tab on also turns it
            // orange.
            toggle.Changed += isOn => tab.SpriteName = isOn ? "orange" : "blue";
            toggle.IsOn = index == 0;
        }
    }

    void Tell(string what) => status.Text = what;
}
