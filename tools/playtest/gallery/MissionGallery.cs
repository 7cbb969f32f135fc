using Halden;
using Home;
using Network;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The mission and gift-code screens in a home shell of their own, reached after a real login and home start. The screens that lead
/// there in the game are not built yet; the my page is a plain board here that says so.
/// </summary>
sealed class MissionGallery : Component
{
    const string SceneName = "MissionGallery";

    static HomeSceneManager.DisplayState opening = HomeSceneManager.DisplayState.MISSION;

    HomeSceneManager manager = null!;

    [Scene(SceneName)]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var backdrop = Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        backdrop.Placement.SetParent(root.Placement, keepWorld: false);
        var gallery = root.Owner.Add<MissionGallery>();
        gallery.manager = new SceneObject("HomeScene", root.Placement) { Layer = root.Owner.Layer }.Add<HomeSceneManager>();
        var board = new SceneObject("MyPageBoard", gallery.manager.Placement) { Layer = root.Owner.Layer };
        board.Add<Board>();
        // The screens register themselves when they first start, as the displays of the home scene do.
        foreach (var name in new[] { "MissionDisplay", "MissionEventDisplay", "SerialCodeDisplay" })
            Templates.Find(HomeDisplayMap.DISPLAY_PREFAB_PATH + name).Instantiate().Placement.SetParent(gallery.manager.Placement, keepWorld: false);
    }

    /// <summary>Leaves the home scene, once its start has run, for this one.</summary>
    [Verb("mission-gallery", "After the home start: the mission screen, or the one named (SERIAL_CODE), in a shell of its own.")]
    public static void Open(Player player, string display = "MISSION")
    {
        opening = Enum.Parse<HomeSceneManager.DisplayState>(display);
        player.WaitUntil(() => Scenes.Current == "HomeScene" && Scenes.Find<HomeSceneManager>() is { isStarted: true }
            ? null : "the home has not started");
        Scenes.Load(SceneName);
        player.WaitUntil(() => Scenes.Current == SceneName ? null : "the gallery is not loaded");
    }

    protected override void OnFirstFrame() => StartRoutine(OpenMissions());

    IEnumerator OpenMissions()
    {
        while (!manager.IsRegistered(opening))
            yield return null;
        manager.SwitchDisplayBlack(opening);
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
