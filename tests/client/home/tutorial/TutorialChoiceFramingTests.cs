using Halden;
using Home.Tutorial;

namespace Lumivane.Client.Tests.Home;

/// <summary>The partner choice's camera at each keeper's spot, before the hall's great room where they stand.</summary>
public sealed class TutorialChoiceFramingTests : IDisposable
{
    // The great room's lanterns where the hall's stage hangs them, in the great room's own metres: a body 0.14 wide and 0.22 high
    // under the lantern's point, with a cap 0.18 wide above. The great room stands at this place in the stage, this much larger.
    static readonly Vector3[] Lanterns = [new(-0.55f, 2.25f, -2.6f), new(1.25f, 2.35f, -2.75f), new(-1.9f, 2.2f, -0.6f)];
    static readonly Vector3 GreatRoomPosition = new(-0.75f, 0, -6.7f);
    const float GreatRoomScale = 1.15f;

    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void No_lantern_stands_half_in_a_keepers_view()
    {
        GameScreen.Resize(640, 1138);
        _ = ScreenManager.Instance;
        var rig = GameCameraController.Instance;
        TutorialCharaSelectView.SetCamera();
        for (int spot = 0; spot < 6; spot++)
        {
            rig.basePosition = TutorialCharaSelectView.CameraSpot(TutorialCharaSelectView.GetCharacterPosition(spot));
            engine.Step(2);
            var camera = rig.GetMainCamera();
            foreach (var lantern in Lanterns)
            {
                var corners = from x in new[] { -0.09f, 0.09f }
                              from y in new[] { -0.23f, 0.12f }
                              from z in new[] { -0.09f, 0.09f }
                              select camera.WorldToViewport(GreatRoomPosition + (lantern + new Vector3(x, y, z)) * GreatRoomScale);
                int inside = corners.Count(seen => seen.Z > 0 && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1);
                // A corner of one at the screen's edge reads as a stray yellow square.
                Assert.True(inside is 0 or 8, $"at spot {spot} the lantern at {lantern} shows {inside} of its 8 corners");
            }
        }
    }
}
