using Halden;
using Home;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// A scene of its own, loaded after a real home start, with a status line and two columns of buttons that each open one window.
/// </summary>
abstract class ButtonBoardGallery : Component
{
    protected Label status = null!;
    SceneObject board = null!;
    int row;

    /// <summary>Builds the scene's interface root and lays the board of <typeparamref name="T"/> on it.</summary>
    protected static void BuildBoard<T>() where T : ButtonBoardGallery, new()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var gallery = root.Owner.Add<T>();
        gallery.LayOutBoard();
        gallery.AddButtons();
    }

    /// <summary>Waits for the home to start, then loads the board's scene.</summary>
    protected static void OpenAfterHome(Player player, string sceneName)
    {
        player.WaitUntil(() => Scenes.Current == "HomeScene" && Scenes.Find<HomeSceneManager>() is { isStarted: true }
            ? null : "the home has not started");
        Scenes.Load(sceneName);
        player.WaitUntil(() => Scenes.Current == sceneName ? null : "the gallery is not loaded");
    }

    protected abstract void AddButtons();

    void LayOutBoard()
    {
        var backdrop = Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        backdrop.Placement.SetParent(Placement, keepWorld: false);
        board = backdrop.Owner;
        status = Text(TextStyle.Name, "Ready", width: 600, align: TextAlign.Centre, name: "Status").At(0, -520);
        status.Placement.SetParent(Placement, keepWorld: false);
    }

    protected void Add(string text, Action open)
    {
        // Two columns of buttons, filled row by row.
        var sprite = Button(ButtonStyle.Secondary, ButtonSize.Normal, text, width: 280, name: text.Replace(" ", ""))
            .At(row % 2 == 0 ? -150 : 150, 440 - 100 * (row / 2));
        row++;
        sprite.Placement.SetParent(board.Placement, keepWorld: false);
        sprite.Owner.Add<ZunaButtonBase>().onClick = () =>
        {
            status.Text = text;
            open();
        };
    }
}
