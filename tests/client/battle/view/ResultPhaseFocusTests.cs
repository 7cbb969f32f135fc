using Game;
using Game.AttachEffect;
using Lumivane.Client.Tests.Render;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>The camera of a skill's result: it snaps to the targets and eases back to where it stood.</summary>
public sealed class ResultPhaseFocusTests : SmallScreen
{
    // Whatever way the rig faced before, the focus stands it straight while it raises it a metre, and brings it down to its base.
    [Fact]
    public void TheFocusStandsTheRigStraightRaisesItAndEasesItBackToItsBase()
    {
        using var world = new BattleWorld(engine).Start([Card("A")], [Card("foe")]);
        var rig = GameCameraController.Instance;
        var basePosition = new Vector3(1, 4, -18);
        rig.basePosition = basePosition;
        rig.baseRotation = Rotations.FromEuler(-14, 174, 0);
        var hit = new AttachEffectTempResult(new TempStatus(world[0]), new TempStatus(world[10])) { attackNormalHitCount = 1 };
        var phase = AttachEffectResultPhase.Setup(new SceneObject("Wave").Add<BattleWave>())!;
        phase.UseScreenCapture = false;
        phase.Results = new() { [world[10]] = hit };

        phase.Play(false);
        engine.Advance(0.1);
        Assert.Equal(Quaternion.Identity, rig.baseRotation);
        Assert.Equal(basePosition.Y + AttachEffectResultPhase._FOCUS_CAMERA_OFFSET_Y, rig.basePosition.Y, 3);
        Assert.Equal(1, rig.customFovWeight);
        Assert.Equal(AttachEffectResultPhase._FOCUS_FOV, rig.customFov);

        engine.Advance(1.2);
        Assert.Equal(basePosition, rig.basePosition);
        Assert.Equal(Quaternion.Identity, rig.baseRotation);
        Assert.Equal(0, rig.customFovWeight);
        Assert.Equal(0, rig.lookAtWeight);
    }
}
