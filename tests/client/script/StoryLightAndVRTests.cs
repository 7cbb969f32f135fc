/*
 * Checks the story's light manager, the room's VR engine, the lookup of camera settings by
 * character id and the gaze pointer's growing and shrinking. The engines are added straight to
 * scene objects and get a command table where a script is loaded. GameLightController is a single
 * shared instance, so the tests change it directly to play the part of other code, then look at
 * what a restore or a clear makes of it.
 */
using Lumivane.Engine.Canvas;
using ScriptEngine;
using ScriptEngine.MypageVR;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

public sealed class StoryLightAndVRTests() : Offscreen(16, draws: false)
{
    static GameLightController Light => GameLightController.Instance;

    [Fact]
    public void TheStoryLightPutsBackWhatTheStoryLastSetAfterOtherCodeOrTheClearChangedIt()
    {
        _ = Light;
        var story = new SceneObject("Story").Add<StoryEngine>();
        story.Setting = StoryCommandTable.Create();
        story.LoadScript("");
        Assert.Equal(LightManager.DefaultEulerAngles, Light.eulerAngles);

        // A stage's own light, set behind the manager's back, shows through its getters.
        Light.eulerAngles = new Vector3(10, 20, 30);
        Light.color = new Color(1, 0, 0, 1);
        Assert.Equal(new Vector3(10, 20, 30), story.Light.EulerAngles);
        Assert.Equal(new Color(1, 0, 0, 1), story.Light.Color);
        // Restoring writes the manager's own record, not what its getters show, so the angles and
        // the colour set directly on the light are lost.
        story.Light.RestoreLightSetting();
        Assert.Equal(LightManager.DefaultEulerAngles, Light.eulerAngles);
        Assert.Equal(Color.White, Light.color);

        story.Light.Intensity = 0.5f;
        // Clear resets the live light to zero angles and intensity 1 but keeps the record, so the
        // restore after it brings back 0.5 and the default angles.
        story.Clear();
        Assert.Equal(Vector3.Zero, Light.eulerAngles);
        Assert.Equal(1, Light.intensity);
        story.Light.RestoreLightSetting();
        Assert.Equal(0.5f, Light.intensity);
        Assert.Equal(LightManager.DefaultEulerAngles, Light.eulerAngles);
    }

    [Fact]
    public void TheRoomsEngineFindsItsOwnManagersUnderTheirBaseKindsAndItsClearLeavesTheRoomAlone()
    {
        var vr = new SceneObject("Room scenes").Add<MypageVREngine>();
        vr.Setting = StoryCommandTable.Create();
        Assert.IsType<MypageVRCameraManager>(vr.Camera);
        // The base property and the lookup by the derived type must give one and the same manager.
        Assert.Same(vr.Camera, vr.GetManager<MypageVRCameraManager>());
        Assert.Same(vr.Actor, vr.MypageVRActor);
        Assert.Same(vr.UI, vr.MypageVRUI);

        // Set before the script runs, to be found unchanged after Clear; a plain story engine's
        // Clear would set these angles to zero.
        Light.eulerAngles = new Vector3(5, 6, 7);
        vr.Camera.SelectedVRMode = GameCameraController.VRMode.FULL;
        vr.Camera.IsGyroControl = true;
        var pointer = new SceneObject("Pointer", vr.Placement);
        pointer.Add<CanvasRect>();
        vr.MypageVRUI.focusPoint = pointer.Add<MypageVRFocusPointor>();
        // Both commands name an actor who does not exist and must pass without adding one to the
        // list.
        vr.LoadScript("[actortransform id=nobody]\n[actorremove id=nobody]");
        vr.Play();
        vr.Clear();

        Assert.Equal(new Vector3(5, 6, 7), Light.eulerAngles);
        Assert.Equal(GameCameraController.VRMode.FULL, vr.Camera.SelectedVRMode);
        Assert.True(vr.Camera.IsGyroControl);
        Assert.NotNull(vr.MypageVRUI.FocusPoint);
        Assert.Empty(vr.Actor.ActorList);
    }

    [Fact]
    public void TheCameraSettingOfACharacterIsTheFirstEntryOfExactlyItsId()
    {
        // The two entries for 1001 differ in position, which shows that the first wins. The id 100
        // is only the beginning of the others and must find nothing.
        var setting = new MypageVRCameraSetting { settings = [new("1001", Vector3.One), new("1001", Vector3.Zero), new("1002", Vector3.UnitY)] };
        Assert.Equal(Vector3.One, setting.GetCameraSettingById("1001")!.Position);
        Assert.Null(setting.GetCameraSettingById("100"));
        Assert.Null(new MypageVRCameraSetting().GetCameraSettingById("1001"));
    }

    [Fact]
    public void TheGazePointerGrowsOnceAtFullAlphaShrinksBackToTheDotAndRestsAgainWhenShown()
    {
        var vr = new SceneObject("Room scenes").Add<MypageVREngine>();
        var owner = new SceneObject("Pointer", vr.Placement);
        owner.Add<CanvasRect>();
        var image = new SceneObject("Image", owner.Placement);
        image.Add<CanvasRect>();
        image.Add<Sprite>();
        var pointer = owner.Add<MypageVRFocusPointor>();
        pointer._mImage = image.Add<UIImage>();
        (pointer._pointorSprite, pointer._circleSprite) = ("dot", "circle");
        // The rate is the resting scale: the pointer rests at 2 here and grows to 6.
        pointer.SetScaleRate(2);
        Assert.Equal(new Vector2(2, 2), pointer.GetScale());

        // An alpha below 1 only fades the image and starts no tween from rest.
        pointer.SetAlpha(0.5f);
        Assert.False(pointer.IsScaling);
        Assert.Equal(0.5f, pointer._mImage.GetColor().A);

        pointer.SetAlpha(1);
        Assert.Equal("circle", pointer._mImage.Target!.SpriteName);
        engine.Advance(0.1);
        var halfway = pointer.GetScale();
        // The grow has 0.3 seconds in all to reach 6; starting over here would leave it only 0.2.
        pointer.SetAlpha(1);
        engine.Advance(0.2);
        Assert.Equal(6, pointer.GetScale().X, 3);
        Assert.True(halfway.X is > 2 and < 6, "the second full alpha started no new tween");

        // Dropping below full alpha starts the shrink, and the circle stays until the pointer is
        // back at 2; only then does the dot return.
        pointer.SetAlpha(0.5f);
        Assert.Equal("circle", pointer._mImage.Target.SpriteName);
        engine.Advance(0.3);
        Assert.Equal(2, pointer.GetScale().X, 3);
        Assert.Equal("dot", pointer._mImage.Target.SpriteName);

        // Hidden in the middle of a grow, it stops there; shown again, it rests and can grow once more.
        pointer.SetAlpha(1);
        engine.Advance(0.1);
        owner.Active = false;
        var stopped = pointer.GetScale();
        engine.Advance(0.3);
        Assert.Equal(stopped, pointer.GetScale());
        // Showing the owner puts the dot back at once and ends the interrupted grow's hold on the
        // state, so the next full alpha can start a new one.
        owner.Active = true;
        Assert.Equal("dot", pointer._mImage.Target.SpriteName);
        pointer.SetAlpha(1);
        Assert.True(pointer.IsScaling);
    }
}
