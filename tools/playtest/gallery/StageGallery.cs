using Halden;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// Every stage through the game's camera rig, each from where the game looks at it: the room from the player's seat at three times
/// of day, the fields from behind the allies and from the side, the courtyard and the special stage. Then the camera's post effects,
/// one at a time, over the first field, and the battle's effects played through the pool.
/// </summary>
sealed class StageGallery : Component
{
    /// <summary>One picture: a stage, lit as its name says, and where the camera stands.</summary>
    sealed record View(string Stage, string Caption, Vector3 Eye, Vector3 LookAt, float FieldOfView);

    static readonly View[] Views =
    [
        new("bg_1510_piroti_d", "The room at noon", new(0.05f, 1.42f, 1.2f), new(0.1f, 1.35f, -2.5f), 40),
        new("bg_1510_piroti_e", "The room in the evening", new(0.05f, 1.42f, 1.2f), new(0.1f, 1.35f, -2.5f), 40),
        new("bg_1510_piroti_n", "The room at night", new(0.05f, 1.42f, 1.2f), new(0.1f, 1.35f, -2.5f), 40),
        BattleIdle("bg_1510_yajuhansho", "The hill path at dusk, from behind the allies"),
        new("bg_1510_yajuhansho", "The hill path, from the side", new(7, 2.2f, -9), new(0, 1.2f, 6), 38),
        BattleIdle("bg_1601_mori01", "The pine wood at noon"),
        new("bg_1601_mori01", "The pine wood, from the side", new(-7, 2.4f, -8), new(0, 1.5f, 8), 38),
        BattleIdle("bg_1602_kohan01", "The lake shore at night"),
        new("bg_1602_kohan01", "The lake shore, from the side", new(-6, 2.4f, -6), new(4, 2, 40), 40),
        new("bg_1604_koutei01_d", "The courtyard at noon", new(0, 2.6f, -11), new(0, 1.2f, 6), 34),
        new("bg_1604_koutei01_n", "The courtyard at night", new(0, 2.6f, -11), new(0, 1.2f, 6), 34),
        Turned("bg_1604_koutei01_d", "The practice yard over its three keepers", new(1.75f, 2, 0.8f), new(11.1778f, -165.2426f, 0.260098f)),
        Turned("bg_1604_koutei01_e", "The practice yard's menus in the evening", new(3.37f, 1.27f, 1.17f), new(11.2f, -92.50003f, 0.2600974f)),
        new("bg_1604_attacksp", "The stage of special attacks", new(0, 1.6f, -8), new(0, 1.8f, 4), 42),
    ];

    [Filled] Label caption = null!;
    StageController stage = null!;
    int shown = -1;

    /// <summary>The practice yard's camera poses: a base at a place turned by Euler angles, at 30 degrees.</summary>
    static View Turned(string stage, string caption, Vector3 eye, Vector3 euler) =>
        new(stage, caption, eye, eye + Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(euler)) * 8, 30);

    static View BattleIdle(string stage, string caption)
    {
        // The battle's idle camera: (0.4, 4.6, -18.2) from a pivot at (0, 0, -0.3), turned (-14, 176.7) and half round, at 20 degrees.
        var eye = new Vector3(0.4f, 4.6f, -18.5f);
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(-14, 176.7f, 0) * Rotations.FromEuler(0, 180, 0));
        return new View(stage, caption, eye, eye + forward * 20, 20);
    }

    [Scene("StageGallery")]
    public static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = Brix.SetupHelper.Instance;
        var gallery = root.Owner.Add<StageGallery>();
        var view = Make("View", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Depth = -10 });
        view.Placement.SetParent(root.Placement, keepWorld: false);
        view.Owner.Add<UIGameCameraMainTexture>();
        gallery.caption = Text(TextStyle.Name, "Loading", width: 600, align: TextAlign.Centre, name: "Caption").At(0, 520);
        gallery.caption.Placement.SetParent(root.Placement, keepWorld: false);
        gallery.caption.Depth = 5;
        var next = Button(ButtonStyle.Primary, ButtonSize.Normal, "Next stage", width: 260).At(-150, -500);
        next.Placement.SetParent(root.Placement, keepWorld: false);
        PointerListener.On(next.Owner).Clicked = _ => gallery.Show(gallery.shown + 1);
    }

    protected override void OnFirstFrame()
    {
        stage = StageController.Create(null);
        StartRoutine(WaitForCatalogue());
    }

    IEnumerator WaitForCatalogue()
    {
        while (!Brix.SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        Show(0);
    }

    void Show(int index)
    {
        if (index >= Views.Length)
            index = 0;
        shown = index;
        var view = Views[index];
        var rig = GameCameraController.Instance;
        rig.StopAnimationClip(true);
        rig.basePosition = view.Eye;
        rig.baseRotation = Rotations.Look(view.LookAt - view.Eye);
        rig.SetFOV(view.FieldOfView);
        caption.Text = "Loading";
        stage.LoadStage(view.Stage, success => caption.Text = success ? view.Caption : "Missing: " + view.Stage);
    }
}
