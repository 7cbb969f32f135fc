using Halden;
using Home;
using Network;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The home start after a real login, for the displays that come before the my page: the login bonus when one is due, then the
/// news. The home shell's own scene takes its place once it exists; the my page here is a plain board that says so.
/// </summary>
sealed class HomeStartGallery : Component
{
    const string SceneName = "HomeStartGallery";

    HomeSceneManager manager = null!;

    [Scene(SceneName)]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var backdrop = Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        backdrop.Placement.SetParent(root.Placement, keepWorld: false);
        var gallery = root.Owner.Add<HomeStartGallery>();
        gallery.manager = new SceneObject("HomeScene", root.Placement) { Layer = root.Owner.Layer }.Add<HomeSceneManager>();
        var board = new SceneObject("MyPageBoard", gallery.manager.Placement) { Layer = root.Owner.Layer };
        board.Add<Board>();
    }

    /// <summary>Goes from the title to this scene; call it once the title is ready for the home.</summary>
    [Verb("home-start", "After the title's login: the home start, then the login bonus when one is due, then the news.")]
    public static void HomeStart(Player player)
    {
        player.WaitUntil(() => KaleoData.AccessToken != null ? null : "the title has not logged in");
        Scenes.Load(SceneName);
        player.WaitUntil(() => Scenes.Current == SceneName ? null : "the gallery is not loaded");
    }

    protected override void OnFirstFrame() => StartRoutine(Start());

    // What the home shell does first: the home start's reads, then the first display.
    IEnumerator Start()
    {
        var start = new HomeStartConnection(null);
        yield return start;
        if (!start.IsSuccess)
            yield break;
        var first = ZunaDataManager.GetLoginbonusInfo().HasLoginbonus
            ? HomeSceneManager.DisplayState.LOGINBONUS
            : HomeSceneManager.DisplayState.INFORMATION;
        manager.SwitchDisplayBlack(first);
    }

    /// <summary>Where the my page will be: a board that names the place, so that arriving there can be seen.</summary>
    sealed class Board : HomeDisplayBase
    {
        protected override void OnAwake()
        {
            var label = Text(TextStyle.Title, "My page", name: "MyPageArrived");
            label.Placement.SetParent(Placement, keepWorld: false);
            var missions = Button(ButtonStyle.Secondary, ButtonSize.Normal, "Missions", width: 260, name: "ToMissions").At(0, -120);
            missions.Placement.SetParent(Placement, keepWorld: false);
            missions.Owner.Add<ZunaButtonBase>().onClick = () => manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.MISSION);
        }

        protected override void OnStart()
        {
            RegisterScene(HomeSceneManager.DisplayState.MY_PAGE);
            SetActive(false);
        }
    }
}
