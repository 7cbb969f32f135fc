/*
 * Checks the camera rig: authored motions, look-at and field-of-view overrides, and the views
 * turned by a gyroscope or a drag. Tests set the rig's fields or mode, feed pointer input, advance
 * the engine and then read the resulting camera placement. The rig is a shared instance, and the
 * tests that enter a device-turned view return to VRMode.NONE at their end. The last theories
 * check how models and sensors are classed, without a scene.
 */
using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Render;

public sealed class CameraMotionTests : SmallScreen
{
    /// <summary>Backs away from an actor's face and zooms in from a field of view of 30 to 20 over a second.</summary>
    static MotionDefine PullBack() => new()
    {
        Name = "mot_test_camera",
        length = 1,
        animations =
        [
            new MotionDefine.AnimationData
            {
                // The clip has no track of its own for the field of view: the Z of its scale track
                // carries it, from 30 to 20, while the position track moves Z from 3 to 6.
                type = "c",
                clip = new MotionClip("pull", [
                    ClipTrack.Of("", Keyed.Position, KeyBlend.Linear, (0, new Vector3(0, 1.4f, 3)), (1, new Vector3(0, 1.4f, 6))),
                    ClipTrack.Of("", Keyed.Scale, KeyBlend.Linear, (0, new Vector3(1, 1, 30)), (1, new Vector3(1, 1, 20))),
                ]),
            },
        ],
    };

    [Fact]
    public void ACameraMotionMovesAndZoomsAndAResetReturnsTheCameraToThePivot()
    {
        var rig = GameCameraController.Instance;
        Assert.False(rig.IsPlayingMotion);
        Assert.True(Game3DManager.Instance.PlayMotionDefine(PullBack(), -1));
        // Half way through the linear keys Z is 4.5 and the field of view 25. The ranges leave
        // room for the engine's stepping.
        engine.Advance(0.5);
        Assert.True(rig.IsPlayingMotion);
        Assert.InRange(rig.cameraLocalPosition.Z, 4, 5);
        Assert.InRange(rig.GetMainCamera().FieldOfView, 23, 27);
        // Unturned, the camera looks back along -Z at the face of an actor that faces +Z.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, rig.GetMainCamera().Placement.Forward) < 1e-3f);

        // This passes the end of the one-second clip. The pose is expected back at the pivot only
        // after the stop call with true.
        engine.Advance(1);
        rig.StopAnimationClip(true);
        Assert.False(rig.IsPlayingMotion);
        Assert.Equal(Vector3.Zero, rig.cameraLocalPosition);
        Assert.Equal(Quaternion.Identity, rig.cameraLocalRotation);
        Assert.Equal(GameCameraController.DefaultFieldOfView, rig.GetMainCamera().FieldOfView);
    }

    [Fact]
    public void ALookAtWeightOfOneCentresThePointAndACustomFieldOfViewWins()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(2, 0, -1);
        rig.baseRotationEulerAngles = new Vector3(0, 40, 0);
        rig.lookAtPosition = new Vector3(-1, 1, 4);
        // At full weight the look-at decides the direction, whatever the turned base and the
        // motion say.
        rig.lookAtWeight = 1;
        rig.customFov = 45;
        rig.customFovWeight = 1;
        rig.PlayMotion(PullBack());
        // At 0.4 seconds the motion alone would give a field of view of 26, so a reading of 45
        // shows that the custom value replaced it.
        engine.Advance(0.4);

        var camera = rig.GetMainCamera();
        var toPoint = Vector3.Normalize(rig.lookAtPosition - camera.Placement.Position);
        // A dot product of 0.9999 allows an angle of about 0.8 degrees between the view direction
        // and the point.
        Assert.True(Vector3.Dot(toPoint, camera.Placement.Forward) > 0.9999f);
        Assert.Equal(45, camera.FieldOfView, 3);
    }

    [Fact]
    public void WithoutAMotionNothingMovesAndTheErrorIsNamed()
    {
        var rig = GameCameraController.Instance;
        // A null motion is reported as one error and not thrown, and the camera must stay where it
        // was.
        rig.PlayMotion(null);
        Assert.StartsWith("motion == null", Assert.Single(engine.TakeErrors()));
        engine.Step(3);
        Assert.Equal(Vector3.Zero, rig.cameraLocalPosition);
    }

    [Theory]
    [InlineData(GameCameraController.VRMode.SIMPLE)]
    [InlineData(GameCameraController.VRMode.FULL)]
    public void ARightDragTurnsTheDeviceTurnedViewsSoThatTheSceneStaysUnderThePointerAndTheNormalViewComesBack(GameCameraController.VRMode mode)
    {
        var rig = GameCameraController.Instance;
        rig.SetVRMode(mode);
        engine.Step();
        Assert.False(rig.GetMainCamera().Owner.IsActiveInScene);
        Assert.True(Gyroscope.Device.IsEnabled || HeadTracker.IsTracking);
        var eye = rig._vrCamera!.cameraright!;
        // A point five units straight ahead is fixed in the world before the drag. Its shift
        // across the viewport afterwards measures how far the scene followed the pointer.
        var seen = eye.Placement.Position + eye.Placement.Forward * 5;
        float before = eye.WorldToViewport(seen).X;

        // A quarter of the window's width, 72 pixels.
        InputFeed.MoveMouse(new Vector2(20, 60));
        InputFeed.SetRightButton(true);
        engine.Step();
        InputFeed.MoveMouse(new Vector2(38, 60));
        // The thirty steps let the turn catch up with the pointer before the button is released.
        engine.Step(30);
        InputFeed.SetRightButton(false);
        engine.Step();
        // A drag across the window turns the view by what it shows across it, so the stereo view's wide perspective lags a little
        // in its middle (some 14 pixels of 18) and not at all at its edges; a quarter turn across the window once ran the single view
        // 2.7 times as far as the pointer.
        float followed = (eye.WorldToViewport(seen).X - before) * eye.Viewport.Width * GameScreen.Width;
        // The pointer moved from 20 to 38, which is 18 pixels, so the scene must have moved
        // between 13.5 and 18.9 pixels in the same direction.
        Assert.InRange(followed, 18 * 0.75f, 18 * 1.05f);

        rig.SetVRMode(GameCameraController.VRMode.NONE);
        Assert.True(rig.GetMainCamera().Owner.IsActiveInScene);
        Assert.Same(rig.GetMainCamera().Placement, rig.GetActiveCameraTransform());
        Assert.False(Gyroscope.Device.IsEnabled || HeadTracker.IsTracking);
    }

    [Fact]
    public void AGyroManagerSwitchesOffOnlyTheGyroscopeThatItFetched()
    {
        // The story's gyro header switches the sensor on for itself; a manager that never used it leaves it on.
        Gyroscope.Device.IsEnabled = true;
        var gyro = new GyroManager();
        Assert.False(gyro._EnableStdGyro);
        // Writing false to a manager that never switched the sensor on must not reach the device,
        // which is still enabled on the next line.
        gyro._EnableStdGyro = false;
        Assert.True(Gyroscope.Device.IsEnabled);

        gyro._EnableStdGyro = true;
        Assert.True(gyro._EnableStdGyro);
        // Now this manager did enable the sensor, so the same assignment has to switch it off.
        gyro._EnableStdGyro = false;
        Assert.False(Gyroscope.Device.IsEnabled || gyro._EnableStdGyro);
    }

    [Fact]
    public void TheDeviceTurnedViewLooksOutFromWhereTheMainCameraStandsLevelAndFacingItsWay()
    {
        // As a story places its camera before it turns to the device-turned view; the view once stayed at the pivot, facing away.
        var rig = GameCameraController.Instance;
        rig.cameraLocalPosition = new Vector3(0, 1.45f, 0.4f);
        rig.cameraLocalRotation = Rotations.FromEuler(2, 180, 0);
        rig.SetVRMode(GameCameraController.VRMode.SIMPLE);
        engine.Step();

        var eye = rig.GetActiveCameraTransform();
        Assert.True(Vector3.Distance(rig.GetMainCamera().Placement.Position, eye.Position) < 1e-4f);
        // The main camera is pitched by 2 degrees, which would put about 0.035 into the height of
        // the direction. The tolerance of 0.001 therefore proves that the pitch is dropped and
        // only the heading kept.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, eye.Forward) < 1e-3f);
        rig.SetVRMode(GameCameraController.VRMode.NONE);
    }

    [Fact]
    public void WithGyroControlOffADragTurnsTheViewAndItGlidesOnAfterTheFingerLifts()
    {
        var rig = GameCameraController.Instance;
        rig.SetVRMode(GameCameraController.VRMode.SIMPLE);
        // With gyro control off, the drag is made with the ordinary press and not the right
        // button.
        rig.ChangeGyroControl(false);
        var eye = rig.GetActiveCameraTransform();
        InputFeed.MoveMouse(new Vector2(20, 60));
        InputFeed.PressMouse();
        engine.Step();
        // Six moves of 8 pixels, one per step, so the pointer is still in motion just before the
        // release.
        for (int i = 1; i <= 6; i++)
        {
            InputFeed.MoveMouse(new Vector2(20 + i * 8, 60));
            engine.Step();
        }
        InputFeed.ReleaseMouse();
        engine.Step();
        float lifted = eye.LocalEuler.Y;
        engine.Step(5);
        float glided = eye.LocalEuler.Y;
        engine.Step(60);
        float settled = eye.LocalEuler.Y;
        engine.Step(10);

        Assert.NotEqual(0, lifted);
        Assert.NotEqual(lifted, glided);
        // Exact equality is meant: after 65 steps the glide must have stopped completely, not
        // merely slowed.
        Assert.Equal(settled, eye.LocalEuler.Y);
        rig.SetVRMode(GameCameraController.VRMode.NONE);
    }

    /// <summary>
    /// Height over dpi gives inches. For "Pixel", 1920 / 480 = 4 is not limited and 2560 / 320 = 8
    /// is. "Nexus 7" also comes to 4 here yet is limited, so its model name decides.
    /// </summary>
    [Theory]
    [InlineData("SH-04G", 1920, 480, false)]
    [InlineData("Nexus 7", 1280, 320, true)]
    [InlineData("Pixel", 1920, 480, false)]
    [InlineData("Pixel", 2560, 320, true)]
    public void TheSizeClassFollowsTheModelAndThePhysicalHeight(string model, float height, float dpi, bool limited) =>
        Assert.Equal(limited, new VRCameraController().IsLimitSizeFor(model, height, dpi));

    /// <summary>
    /// A listed or empty model is a HIT even with a gyroscope, and a missing gyroscope is a HIT for
    /// an unlisted model. SAFE needs both conditions to be good.
    /// </summary>
    [Theory]
    [InlineData("SH-02F", true, GyroManager.BlackListState.HIT)]
    [InlineData("", true, GyroManager.BlackListState.HIT)]
    [InlineData("Desktop X64", false, GyroManager.BlackListState.HIT)]
    [InlineData("Desktop X64", true, GyroManager.BlackListState.SAFE)]
    public void BlackListedModelsAndThoseWithoutAGyroscopeUseThePlainSensor(string model, bool gyroscope, GyroManager.BlackListState state) =>
        Assert.Equal(state, GyroManager.BlackListStateOf(model, gyroscope));
}
