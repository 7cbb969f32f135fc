using Halden;
using Home.Character;

namespace Lumivane.Client.Tests.Home;

/// <summary>The character top's camera in the game's tall window, framing a keeper at her place.</summary>
public sealed class CharacterTopFramingTests : IDisposable
{
    // A keeper's figure at the origin: as tall as a hare's ears reach, and as wide as her cape and elbows.
    const float Height = 1.85f, HalfWidth = 0.25f;

    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(CharacterDisplay.ViewType.CONTROL_VIEW)]
    [InlineData(CharacterDisplay.ViewType.PROFILE_VIEW)]
    public void She_stands_whole_between_the_screens_edges_and_under_its_title_beside_either_views_panels(CharacterDisplay.ViewType view)
    {
        GameScreen.Resize(640, 1138);
        _ = ScreenManager.Instance;
        var rig = GameCameraController.Instance;
        rig.ResetFOV();
        rig.basePosition = CharacterDisplay.CameraPosition;
        rig.baseRotationEulerAngles = view == CharacterDisplay.ViewType.CONTROL_VIEW ? CharacterDisplay.CAMERA_ROTATION_MENU : CharacterDisplay.CameraRotationProfile;
        engine.Step(2);
        var camera = rig.GetMainCamera();
        Assert.True(camera.Aspect < 0.6f, $"the view is {camera.Aspect} wide for its height");

        foreach (var corner in new Vector3[] { new(-HalfWidth, 0, 0), new(HalfWidth, 0, 0), new(-HalfWidth, Height, 0), new(HalfWidth, Height, 0) })
        {
            var seen = camera.WorldToViewport(corner);
            Assert.InRange(seen.X, 0.02f, 0.98f);
            // Her head under the header (78 of 1138 from the top), her feet above the footer.
            Assert.InRange(seen.Y, 0.1f, 1 - 78f / 1138);
        }
        // Each view sets her beside its panels: left of the menu, right of the profile.
        Assert.Equal(view == CharacterDisplay.ViewType.PROFILE_VIEW, camera.WorldToViewport(new Vector3(0, Height / 2, 0)).X > 0.5f);
    }
}
