using Halden;
using Home;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The gift-code screen in a home shell of their own, reached after a real login and home start. The home menu does not offer the
/// screen, so nothing in the game leads there; the my page is a plain board here that says so.
/// </summary>
sealed class SerialCodeGallery : Component
{
    const string SceneName = "SerialCodeGallery";

    HomeSceneManager manager = null!;

    [Scene(SceneName)]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var backdrop = Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        backdrop.Placement.SetParent(root.Placement, keepWorld: false);
        var gallery = root.Owner.Add<SerialCodeGallery>();
        gallery.manager = new SceneObject("HomeScene", root.Placement) { Layer = root.Owner.Layer }.Add<HomeSceneManager>();
        var board = new SceneObject("MyPageBoard", gallery.manager.Placement) { Layer = root.Owner.Layer };
        board.Add<Board>();
        // The screen registers itself when it first starts, as the displays of the home scene do.
        Templates.Find(HomeDisplayMap.DISPLAY_PREFAB_PATH + "SerialCodeDisplay").Instantiate().Placement
            .SetParent(gallery.manager.Placement, keepWorld: false);
    }

    /// <summary>Leaves the home scene, once its start has run, for this one.</summary>
    [Verb("serial-code-gallery", "After the home start: the gift-code screen in a shell of its own.")]
    public static void Open(Player player)
    {
        player.WaitUntil(() => Scenes.Current == "HomeScene" && Scenes.Find<HomeSceneManager>() is { isStarted: true }
            ? null : "the home has not started");
        Scenes.Load(SceneName);
        player.WaitUntil(() => Scenes.Current == SceneName ? null : "the gallery is not loaded");
    }

    protected override void OnFirstFrame() => StartRoutine(OpenCodes());

    IEnumerator OpenCodes()
    {
        while (!manager.IsRegistered(HomeSceneManager.DisplayState.SERIAL_CODE))
            yield return null;
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.SERIAL_CODE);
    }

    /// <summary>Where the my page would be: a board that names the place, so that arriving there can be seen.</summary>
    sealed class Board : HomeDisplayBase
    {
        protected override void OnAwake()
        {
            var label = Text(TextStyle.Title, "My page", name: "MyPageArrived");
            label.Placement.SetParent(Placement, keepWorld: false);
        }

        protected override void OnStart()
        {
            RegisterScene(HomeSceneManager.DisplayState.MY_PAGE);
            SetActive(false);
        }
    }
}
