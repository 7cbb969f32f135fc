using GameEnum;
using Halden;
using Home;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The home's common popups that no built screen opens yet, each behind a button, reached after a real login so that the master
/// and the player's data are those of the game.
/// </summary>
sealed class CommonWindowGallery : Component
{
    const string SceneName = "CommonWindowGallery";

    Label status = null!;
    SceneObject board = null!;
    int row;

    [Scene(SceneName)]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        root.Owner.Add<CommonWindowGallery>().LayOut();
    }

    [Verb("common-gallery", "After the home start: a board of buttons that open the home's common popups.")]
    public static void Open(Player player)
    {
        player.WaitUntil(() => Scenes.Current == "HomeScene" && Scenes.Find<HomeSceneManager>() is { isStarted: true }
            ? null : "the home has not started");
        Scenes.Load(SceneName);
        player.WaitUntil(() => Scenes.Current == SceneName ? null : "the gallery is not loaded");
    }

    void LayOut()
    {
        var backdrop = Make("Backdrop", new ColorBlock { Color = Palette.Hall, Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        backdrop.Placement.SetParent(Placement, keepWorld: false);
        board = backdrop.Owner;
        status = Text(TextStyle.Name, "Ready", width: 600, align: TextAlign.Centre, name: "Status").At(0, -520);
        status.Placement.SetParent(Placement, keepWorld: false);
        Add("Story rewards", () => RewardListWindow.OpenWindow(Owner, RewardListWindow.WindowType.STORY, SampleRewards(), Closed, 0));
        Add("Step bonus", () => RewardListWindow.OpenWindow(Owner, RewardListWindow.WindowType.GACHA_NORMAL, SampleRewards()[..2], Closed, 3));
    }

    void Closed() => status.Text = "Closed";

    void Add(string text, Action open)
    {
        var sprite = Button(ButtonStyle.Secondary, ButtonSize.Normal, text, width: 320, name: text.Replace(" ", "")).At(0, 440 - 100 * row++);
        sprite.Placement.SetParent(board.Placement, keepWorld: false);
        sprite.Owner.Add<ZunaButtonBase>().onClick = () =>
        {
            status.Text = text;
            open();
        };
    }

    // Items of the shipped master, and kinds that need no master row.
    static List<RewardDto> SampleRewards() =>
    [
        Normal(new RewardNormalResponseData { quartz = [new() { quantity = 50 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "bell-tea", quantity = 3 }] }),
        Normal(new RewardNormalResponseData { point = [new() { type = PointType.LUNA, quantity = 5000 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "arenamedal-n", quantity = 10 }], quartz = [new() { quantity = 5 }] }),
        Normal(new RewardNormalResponseData { point = [new() { type = PointType.SUPPORT, quantity = 200 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "arenamedal-r", quantity = 1 }] }),
        Normal(new RewardNormalResponseData { quartz = [new() { quantity = 300 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "bell-tea", quantity = 1 }] }),
        Normal(new RewardNormalResponseData { point = [new() { type = PointType.LUNA, quantity = 120 }] }),
        Normal(new RewardNormalResponseData { quartz = [new() { quantity = 1 }] }),
    ];

    static RewardDto Normal(RewardNormalResponseData data) => new() { normal = data };
}
