using CSwing;

namespace Lumivane.Client.Tests.Characters;

/// <summary>A strand of four bones under a body that moves, with a ball in the way.</summary>
public sealed class SwingTests : IDisposable
{
    const int Group = 7;
    readonly TestEngine engine = new();
    readonly SceneObject body = new("Body");
    readonly List<Placement> strand = [];
    readonly CSwingManager manager = CSwingManager.Instance;

    public SwingTests()
    {
        manager.isUpdateWhenInvisible = true;
        var head = new SceneObject("J_Head", body.Placement);
        head.Placement.LocalPosition = new Vector3(0, 1.4f, 0);
        var previous = head.Placement;
        for (var k = 0; k < 4; k++)
        {
            var bone = new SceneObject($"J_Hair_{k}", previous);
            bone.Placement.LocalPosition = k == 0 ? new Vector3(0, 0, -0.1f) : new Vector3(0.08f, 0, 0);
            if (k == 0)
                bone.Placement.LocalRotation = Rotations.Between(Vector3.UnitX, new Vector3(0, -1, -0.3f));
            strand.Add(bone.Placement);
            previous = bone.Placement;
        }
        var ball = head.Attach(new CSwingStaticBone { radiusInt = 90 });
        ball.Initialize(Group);
        foreach (var bone in strand)
            bone.Owner.Attach(new CSwingDynamicBone { radiusINT = 15 }).Initialize(Group);
        engine.Step(2);
    }

    public void Dispose() => engine.Dispose();

    Vector3 Tip => strand[^1].Position;

    void AssertWhole()
    {
        for (var k = 1; k < strand.Count; k++)
        {
            Assert.True(strand[k].Position.IsFinite(), $"bone {k} is at {strand[k].Position}");
            Assert.Equal(0.08f, Vector3.Distance(strand[k].Position, strand[k - 1].Position), 3);
        }
    }

    [Fact]
    public void AMovingBodySwingsTheStrandWhichThenSettles()
    {
        var rest = Tip - body.Placement.Position;
        for (var frame = 0; frame < 10; frame++)
        {
            body.Placement.Position += new Vector3(0.06f, 0, 0);
            engine.Step();
        }
        var lag = Vector3.Distance(Tip - body.Placement.Position, rest);
        Assert.True(lag > 0.01f, $"the tip lagged only {lag} m behind a running body");
        engine.Advance(20);
        var before = Tip;
        engine.Step(3);
        Assert.True(Vector3.Distance(before, Tip) < 1e-4f, "the strand never came to rest");
        AssertWhole();
    }

    [Theory]
    [InlineData("teleport")]
    [InlineData("long frame")]
    [InlineData("pause")]
    public void ATeleportALongFrameOrAPauseStartsTheStrandFromRestWithoutFlinging(string happening)
    {
        engine.Advance(3);
        var rest = Tip - body.Placement.Position;
        switch (happening)
        {
            case "teleport":
                body.Placement.Position = new Vector3(40, 0, -25);
                engine.Step();
                break;
            case "long frame":
                body.Placement.Position = new Vector3(0.5f, 0, 0);
                engine.Step(1, 3);
                break;
            default:
                GameTime.Scale = 0;
                engine.Step(20);
                GameTime.Scale = 1;
                engine.Step();
                break;
        }
        // Started again from its rest pose, it hangs a little differently from the settled one, but nowhere near a fling's reach.
        var moved = Vector3.Distance(Tip - body.Placement.Position, rest);
        Assert.True(moved < 0.06f, $"the strand was flung {moved} m");
        AssertWhole();
    }

    /// <summary>
    /// A frame too short for a step holds the strand as the last step left it in its body's space, so that it goes with a body that
    /// turns or is set down elsewhere in that frame, as a keeper is when a scene begins. Held in the world's space, it kept its old
    /// turn on the turned body for that frame, and the skins bound across it and its parents stretched into spikes.
    /// </summary>
    [Fact]
    public void AFrameBetweenStepsCarriesTheStrandWithItsBody()
    {
        // Seen by a camera, as a keeper on the screen is: only a group that shows is held between its steps.
        manager.isUpdateWhenInvisible = false;
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Placement.SetLocal(new Vector3(0, 1.2f, 6));
        camera.Placement.Euler = new Vector3(0, 180, 0);
        var skin = new SceneObject("Skin", body.Placement).Add<MeshRenderer>();
        skin.Mesh = Meshes.Box(new Vector3(0.4f, 1.6f, 0.3f));
        manager.RegisterRenderers([skin], Group);
        engine.Advance(3);
        Assert.True(manager.GetGroup(Group)!.CheckVisible(out _), "the camera does not see the body");
        var rest = strand.Select(bone => bone.LocalToWorld * Inverse(body.Placement.LocalToWorld)).ToList();

        body.Placement.SetLocal(new Vector3(1.5f, 0, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        engine.Step(1, 1 / 120.0);
        for (var k = 0; k < strand.Count; k++)
        {
            var held = strand[k].LocalToWorld * Inverse(body.Placement.LocalToWorld);
            Assert.True(Vector3.Distance(held.Translation, rest[k].Translation) < 1e-3f, $"{strand[k].Owner.Name} stood apart from its body");
            Assert.True(Vector3.Distance(Vector3.TransformNormal(Vector3.UnitX, held), Vector3.TransformNormal(Vector3.UnitX, rest[k])) < 1e-3f,
                $"{strand[k].Owner.Name} kept its turn in the world");
        }
        engine.Step();
        AssertWhole();
    }

    static Matrix4x4 Inverse(Matrix4x4 matrix) => Matrix4x4.Invert(matrix, out var inverse) ? inverse : throw new InvalidOperationException();

    [Fact]
    public void WildSettingsNeverGiveNotANumber()
    {
        foreach (var bone in strand)
        {
            var settings = bone.Owner.Get<CSwingDynamicBone>()!;
            (settings.stiffnessForce, settings.dragForce, settings.mass) = (40, -3, 5000);
        }
        for (var frame = 0; frame < 200; frame++)
        {
            body.Placement.Position = new Vector3(MathF.Sin(frame) * 3, 0, 0);
            engine.Step();
            AssertWhole();
        }
    }

    [Fact]
    public void AStepAllocatesNothing()
    {
        var group = manager.GetGroup(Group)!;
        List<CSwingWorkStaticBone> none = [];
        for (var k = 0; k < 10; k++)
            group.UpdateBone(true, none);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var k = 0; k < 100; k++)
        {
            body.Placement.Position = new Vector3(k * 0.001f, 0, 0);
            group.UpdateBone(true, none);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // An arm lowered quickly past a coat sweeps its collider through the strands: the contacts push them aside, but the push gives
    // them no speed of its own, or they fly on up past the shoulder once the arm has gone by.
    [Fact]
    public void ABallSweptThroughTheStrandPushesItAsideWithoutFlingingIt()
    {
        engine.Advance(3);
        var rest = Tip;
        var hand = new SceneObject("J_Hand", body.Placement);
        hand.Placement.LocalPosition = new Vector3(-0.4f, 1.22f, -0.14f);
        hand.Attach(new CSwingStaticBone { radiusInt = 60 }).Initialize(Group);
        float rise = 0, reach = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            hand.Placement.LocalPosition += new Vector3(0.06f, 0, 0);
            engine.Step();
            rise = MathF.Max(rise, Tip.Y - rest.Y);
            reach = MathF.Max(reach, Vector3.Distance(Tip, rest));
        }
        Assert.True(rise < 0.03f, $"the tip was flung {rise} m up");
        Assert.True(reach < 0.1f, $"the tip was flung {reach} m away");
        AssertWhole();
    }

    // A step reads the manager's settings as it runs: its global force pushes every tip, and its ratio 0 leaves every swinging bone
    // at its rest turn whatever the step worked out.
    [Fact]
    public void AStepTakesTheManagersForceAndRatio()
    {
        var work = manager.GetGroup(Group)!.GetWork();
        List<CSwingWorkStaticBone> none = [];
        work.ResetForce();
        var rest = strand.Select(bone => bone.LocalRotation).ToList();
        Vector3 TipAfterSteps(Vector3 force, float ratio)
        {
            work.ResetForce();
            (manager.globalForce, manager.dynamicRatio) = (force, ratio);
            try
            {
                for (var k = 0; k < 5; k++)
                    work.UpdateTransform(none, 1);
            }
            finally
            {
                (manager.globalForce, manager.dynamicRatio) = (Vector3.Zero, 1);
            }
            return Tip;
        }
        var still = TipAfterSteps(Vector3.Zero, 1);
        var pushed = TipAfterSteps(new Vector3(0, 0, 0.02f), 1);
        Assert.True(pushed.Z > still.Z + 0.01f, $"a force along +z moved the tip from {still} to {pushed}");
        TipAfterSteps(new Vector3(0, 0, 0.02f), 0);
        for (var k = 0; k < strand.Count - 1; k++)
            Assert.True(Rotations.Angle(strand[k].LocalRotation, rest[k]) < 0.01f, $"{strand[k].Owner.Name} turned with the ratio at 0");
    }

    [Fact]
    public void TheTipStaysOutOfTheBall()
    {
        body.Placement.Rotation = Rotations.FromEuler(0, 0, 170);
        engine.Advance(6);
        foreach (var bone in strand.Skip(1))
            Assert.True(Vector3.Distance(bone.Position, strand[0].Parent!.Position) > 0.09f, $"{bone.Owner.Name} went inside the head");
    }

    [Fact]
    public void DestroyingABoneRebuildsItsGroupAndTheLastOneRemovesIt()
    {
        Life.DestroyNow(strand[^1].Owner.Get<CSwingDynamicBone>());
        engine.Step(2);
        Assert.True(manager.HasGroup(Group));
        foreach (var component in body.GetAllInChildren<CSwingBone>())
            Life.DestroyNow(component);
        Assert.False(manager.HasGroup(Group));
        Assert.Equal(0, manager.RegisteredCount);
    }

    [Fact]
    public void BakingTheRestPoseIsAnAuthoringStepThatARunningSceneIgnores()
    {
        var running = strand[1].Owner.Get<CSwingDynamicBone>()!;
        running.InitPreValue();
        Assert.False(running.usePreStartValue);
        using (Dormancy.Begin())
        {
            var bone = new SceneObject("J_Tail_0");
            new SceneObject("J_Tail_1", bone.Placement).Placement.LocalPosition = new Vector3(0.05f, 0, 0);
            var authored = bone.Attach(new CSwingDynamicBone());
            authored.InitPreValue();
            Assert.True(authored.usePreStartValue);
            Assert.Equal(Vector3.UnitX, authored.preBoneAxis);
        }
    }

    [Fact]
    public void RegisteringTwiceIsRefusedAndTheFirstGroupStands()
    {
        var bone = strand[0].Owner.Get<CSwingDynamicBone>()!;
        manager.RegisterDynamicBone(bone, 99);
        Assert.Equal(["RegisterDynamic: Already Registered."], engine.TakeErrors());
        Assert.False(manager.HasGroup(99));
    }
}
