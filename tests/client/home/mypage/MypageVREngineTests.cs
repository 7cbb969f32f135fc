using Halden;
using Home;
using Home.Mypage;
using Lumivane.Engine.Canvas;
using ScriptEngine;
using ScriptEngine.MypageVR;
using ScriptEngine.Story;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home.Mypage;

/// <summary>The stereo room's engine: a visit instances it from the display's template, black, and leaving the room takes it away.</summary>
public sealed class MypageVREngineTests : IDisposable
{
    readonly TestWorld world = new();
    readonly InterfaceRoot root;
    readonly HomeSceneManager manager;
    readonly MypageVRDisplay display;

    public MypageVREngineTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Page());
        display = Templates.Instantiate<MypageVRDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + "MypageVRDisplay", manager.Placement);
        world.Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        world.Engine.Advance(1);
    }

    public void Dispose() => world.Dispose();

    sealed class Page : HomeDisplayBase
    {
        protected override void OnStart() => RegisterScene(State.MY_PAGE);
    }

    /// <summary>The story's managers, each of which the engine's object holds once, by its kind or a kind derived from it.</summary>
    static readonly Type[] Managers =
    [
        typeof(UIManager), typeof(ResourceManager), typeof(MessageManager), typeof(LabelManager), typeof(ConditionManager),
        typeof(ImageManager), typeof(ScriptEngine.Story.SoundManager), typeof(EffectManager), typeof(ActorManager), typeof(StageManager),
        typeof(CameraManager), typeof(LightManager), typeof(TimelineManager), typeof(SpineManager), typeof(SystemSEManager),
    ];

    [Fact]
    public void AVisitPlaysOnAnEngineOfTheDisplaysTemplateWithEachManagerOnceAndItsWindowsAndTheRoomsCanvasesInPlace()
    {
        Assert.Equal(MypageVREngineView.TemplatePath, display._enginePrefab?.Path);
        Assert.True(manager.SwitchDisplayBlack(State.MYPAGE_VR));
        world.Engine.Advance(3);
        Assert.Equal(State.MYPAGE_VR, manager.currentState);

        // On the interface root over the home's chrome, its main layer behind black until the room is set up.
        var engine = display.engine!;
        var owner = engine.Owner;
        Assert.Equal(("MypageVREngine", null), (owner.Name, owner.Placement.Parent?.Owner.Name));
        Assert.Equal((50, true), (StoryInterface.CanvasOf(engine)!.Depth, StoryInterface.CanvasOf(engine)!.IsOnScreen));
        Assert.Same(owner.Placement, engine.Stage.Container.Placement.Parent);
        Assert.All(Managers, kind => Assert.Single(owner.Components, component => kind.IsInstanceOfType(component)));
        // The room's own stand for the actors, the camera and the interface.
        Assert.IsType<MypageVRUIManager>(engine.UI);
        Assert.IsType<MypageVRActorManager>(engine.Actor);
        Assert.IsType<MypageVRCameraManager>(engine.Camera);
        Assert.Empty(FilledFields.Missing(owner));
        Assert.Contains(engine.Setting.Commands, command => command.Name == "actorregister");
        var ui = engine.MypageVRUI;
        Assert.Equal(Color.Black, ui.MainCover!.GetColor());

        // The windows and controls that the room's steps open, show and listen to; the story's log, auto and skip row is not among them.
        Assert.Null(ui.Header);
        Assert.Null(owner.Placement.FindDeep("Header"));
        Assert.All(
            new UIElement?[]
            {
                ui.PlayModeSettingWindow, ui.VRPreparationWindow, ui.VRCountDownWindow, ui.GyroModeHeader, ui.VRModeHeader, ui.MessageWindow,
                ui.TouchScreen, ui.VRCanvas, ui.GyroModeBackButton, ui.GyroModeCharacterChangeButton, ui.VRModeBackButton,
                ui.VRModeCharacterChangeButton, ui.ChangeIcon, ui.BackIcon,
            },
            element => Assert.True(element != null && element.Owner.Placement.Root == owner.Placement.Root));
        Assert.Same(ui.GyroModeHeader!.Placement, ui.gyroModeBackButtonContainer!.Placement.Parent);
        Assert.True(ui.PlayModeSettingWindow!.Owner.IsActiveInScene);

        // The floor's canvas and the pointer's stand in the room under the engine's object, drawn by the room's cameras.
        var floor = ui.VRIconCanvas!.Owner;
        var pointer = ui.FocusPoint!.Placement.Parent!.Owner;
        foreach (var placed in new[] { floor, pointer })
        {
            Assert.Same(owner.Placement, placed.Placement.Parent);
            Assert.True(placed.Get<CanvasRoot>()!.IsInWorld);
            Assert.Equal(CharacterModelController.CharacterLayer, placed.Layer);
        }
        Assert.Equal(new Vector3(0, 0.01f, 0), floor.Placement.Position);
        Assert.Equal(0, Vector3.Distance(Vector3.Transform(Vector3.UnitY, floor.Placement.Rotation), Vector3.UnitZ), 4);
        Assert.Equal(0.002f, ui.FocusPoint.GetScale().X, 6);

        // Leaving the room takes the engine with its canvases in the room.
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        world.Engine.Advance(3);
        Assert.Equal(State.MY_PAGE, manager.currentState);
        Assert.Null(display.engine);
        Assert.All(new[] { owner, floor, pointer }, gone => Assert.False(gone.IsAlive));
    }
}
