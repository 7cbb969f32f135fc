/*
 * Builds the gallery scene: a strip of tabs and one page for each, of which the first starts open.
 * Build makes the interface root, adds this component to the same object and calls LayOut, which
 * runs every page's function at once, so switching tabs later builds nothing. Top and Page give
 * the pages a shared frame, so a point measured from the top left becomes an offset from the
 * centre.
 */
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>The theme's kit on the game's own atlas, page by page, to put beside the look's pictures.</summary>
sealed partial class ThemeGallery : Component
{
    [Scene("ThemeGallery")]
    public static void Build() => new SceneObject("Interface").Add<InterfaceRoot>().Owner.Add<ThemeGallery>().LayOut();

    /// <summary>A point given from the screen's top left, y down, as the look's measures are.</summary>
    static T Top<T>(T widget, float x, float y) where T : Widget => widget.At(x - Places.ScreenWidth / 2f, Places.ScreenHeight / 2f - y);

    static Widget Page(string name) => Box(Places.ScreenWidth, Places.ScreenHeight, name + "Page");

    static Label Note(string text) => Text(TextStyle.Running with { Size = 16 }, text, name: "Note");

    void LayOut()
    {
        var screen = Make("Screen", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        screen.Placement.SetParent(Placement, keepWorld: false);

        (string Name, Func<Widget> Fill)[] pages =
            [("Type", TypePage), ("Panels", PanelPage), ("Controls", ControlPage), ("Cells", CellPage), ("Thumbs", ThumbnailPage), ("Icons", IconPage), ("Screen", ScreenPage)];
        var tabs = Tabs(630, 0, [.. pages.Select(page => page.Name)]);
        screen.Holding(Top(tabs, 320, 30));
        foreach (var (index, (name, fill)) in pages.Index())
        {
            var page = fill();
            screen.Holding(page.At(0, 0));
            // Tab and page are matched by index alone, so the tabs must be children in the order
            // of the pages array.
            var tab = tabs.Placement.Children[index].Owner.Get<Sprite>()!;
            var label = tab.Owner.GetInChildren<Label>()!;
            var toggle = tab.Owner.Attach(new Toggle { OnMark = page.Owner, Group = Owner });
            // The handler is joined before IsOn is set below, so a change raised by that first
            // assignment already dresses the tab and its label.
            toggle.Changed += isOn =>
            {
                tab.SpriteName = isOn ? SpriteNames.TabOn : SpriteNames.TabOff;
                (isOn ? TextStyle.Section : TextStyle.Section.WithColor(Palette.Mist)).ApplyTo(label);
            };
            toggle.IsOn = index == 0;
        }
    }
}
