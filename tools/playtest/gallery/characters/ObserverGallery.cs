using System.Globalization;
using Brix;
using Halden;
using Home;
using Theme;
using static Theme.Kit;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// One keeper under the observer: its button starts observing, a drag turns her, the right button slides her and the wheel brings
/// her nearer; the hints fade two seconds after the last release. The figures under her show the pose.
/// </summary>
sealed class ObserverGallery : Component
{
    ObserverMode observer = null!;
    Label status = null!;

    [Scene("ObserverGallery")]
    public static void Build()
    {
        SampleKeeper.Register(withDefine: false);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = SetupHelper.Instance;
        _ = SoundManager.Instance;
        root.Owner.Add<ObserverGallery>().LayOut();
    }

    void LayOut()
    {
        var backdrop = Make("Backdrop", new ColorBlock { Color = new Color(0.86f, 0.84f, 0.8f), Width = Theme.Places.ScreenWidth, Height = Theme.Places.ScreenHeight });
        backdrop.Placement.SetParent(Owner.Placement, keepWorld: false);
        var stage = new SceneObject("Stage", Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<Picture>();
        stage.SetSize(Theme.Places.ScreenWidth, Theme.Places.ScreenHeight);
        stage.Owner.Add<UIGameCameraMainTexture>();
        status = Text(TextStyle.Name, "Building", width: 600, align: TextAlign.Centre, name: "Status").At(0, -440);
        status.Placement.SetParent(Owner.Placement, keepWorld: false);
        var holder = Box(120, 120, "OnButtonHolder").At(230, -360);
        holder.Placement.SetParent(Owner.Placement, keepWorld: false);
        observer = new SceneObject("Observer", Owner.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<ObserverMode>();
        observer.CreateObserverOnButton(holder, observer.ToggleObserverState, null);
    }

    protected override void OnFirstFrame()
    {
        GameCameraController.Instance.GetMainCamera().Background = Color.Clear;
        GameLightController.Instance.eulerAngles = new Vector3(38, 160, 0);
        StartRoutine(BuildKeeper());
    }

    IEnumerator BuildKeeper()
    {
        while (!SetupHelper.Instance.IsAutoUpdateFinished)
            yield return null;
        bool built = false;
        CharacterManager.Instance.UpdateModel(0, SampleKeeper.Parts, _ => built = true, null);
        while (!built)
            yield return null;
        // The keeper stands over the gallery's backdrop, as over a screen's: observing keeps what lies behind her.
        observer.SetObserverModel(new ObserverMode.ObserverModelInfo(0, "tst", GameCameraController.RenderingType.TRANSPARENT));
        observer.SetupObserverPosition();
        status.Text = "Ready";
    }

    protected override void OnFrame()
    {
        if (status.Text == "Building")
            return;
        status.Text = string.Create(CultureInfo.InvariantCulture,
            $"{observer.CurrentObserverState} turn {observer.angle.Y:0} tilt {observer.angle.X:0} side {observer.position.X:0.00} distance {observer.position.Z:0.0}");
    }
}
