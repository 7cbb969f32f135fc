/*
 * Builds characters through CharacterManager on a running test engine and checks them from the
 * merge of their parts to their destruction: visibility, motion, swinging strands, face and voice,
 * look targets, touch shapes, shaders and props. Most tests follow one path: Build asks for a
 * model and steps the engine until the manager reports, then the test plays a motion and steps
 * again, because a built model stays hidden until its first motion. Engine time moves only when a
 * test steps or advances it, so frame counts and seconds are exact parts of the checks. The scene,
 * the manager and the registered assets are shared through static access, and templates that a
 * test adds must be registered before the build that names them.
 */
using CSwing;
using Lumivane.Engine.Animation;
using Lumivane.Engine.Particles;
using Lumivane.Playtest.Gallery;

namespace Lumivane.Client.Tests.Characters;

/// <summary>The sample keeper built from its parts by the manager, as a screen would.</summary>
public sealed class CharacterBuildTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor's body, so the engine exists when the sample
    /// parts are registered and the manager is fetched.
    /// </summary>
    readonly TestEngine engine = new();
    readonly CharacterManager manager;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own engine and
    /// registers the parts again.
    /// </summary>
    public CharacterBuildTests()
    {
        SampleKeeper.Register();
        manager = CharacterManager.Instance;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Steps the engine until the manager's callback has reported, so result is true or false on
    /// return and not null. With no parts named, the full sample set is built. No motion is
    /// started: a caller that needs the model on the screen must play one and step.
    /// </summary>
    CharacterModelController Build(int index, out bool? result, params string[] parts)
    {
        // A lambda cannot capture an out parameter, so the callback writes to this local, which is
        // copied out once it is set.
        bool? outcome = null;
        var controller = manager.UpdateModel(index, parts.Length > 0 ? parts : SampleKeeper.Parts, success => outcome = success, null)!;
        engine.StepUntil(() => outcome != null);
        result = outcome;
        return controller;
    }

    static MotionDefine Motion(string name) => BuiltIns.Require<MotionDefine>(name);

    [Fact]
    public void ABuiltCharacterStaysHiddenUntilItsFirstMotionThenStandsWholeWithTwoFootShadows()
    {
        var controller = Build(0, out var result);
        Assert.True(result);
        Assert.False(controller.GetModelActive());
        Assert.False(controller.shadow!.IsEnabled);

        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step(3);
        Assert.True(controller.GetModelActive());
        Assert.True(controller.shadow.IsEnabled);
        var merged = controller.mergedModel!;
        Assert.All(merged.rootData!.renderers, renderer => Assert.True(renderer.IsEnabled, renderer.Owner.Name));
        // Two distinct strip positions show that the feet do not share one shadow.
        Assert.Equal(2, Enumerable.Range(0, 2).Select(controller.shadow.StripPosition).Distinct().Count());

        // One link: hair and weapon hang from the shared bones. Two: the ears and tail follow head and hip by copying.
        Assert.Equal("J_Head", controller.GetChildResourceData(ChildResourceType.HAIR)!.transform.Parent!.Owner.Name);
        Assert.Equal("J_R_Hand", controller.GetChildResourceData(ChildResourceType.WEAPON)!.transform.Parent!.Owner.Name);
        var animal = controller.GetChildResourceData(ChildResourceType.ANIMAL)!;
        Assert.Equal(merged.Owner, animal.transform.Parent!.Owner);
        var hip = controller.GetHumanBoneTransform(HumanBone.Hips)!;
        Assert.Equal(hip.Position, animal.GetBoneLinkList().Single(link => link.rootBone.Owner.Name == "J_Hip_Anml").rootBone.Position);
        Assert.Equal("tst", controller.characterData!.id);
        Assert.True(controller.characterData.isHuman);
    }

    [Fact]
    public void TheBodysAnimatorMovesTheKeeperByHerHumanAvatarSoThatALookTargetPlacedOnHerTurnsHerHead()
    {
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step(3);
        var merged = controller.mergedModel!;
        var body = controller.GetChildResourceData(ChildResourceType.BODY)!;
        var avatar = merged.avatar!;
        Assert.Same(avatar, body.animator!.Avatar);
        Assert.Equal(("Human Avatar", true), (avatar.Name, avatar.IsHuman));
        Assert.Equal(body.transform, avatar.Root);
        Assert.Equal("Joint", avatar.Skeleton[0].Name);
        var head = controller.GetHumanBoneTransform(HumanBone.Head)!;
        Assert.Same(head, avatar[HumanBone.Head]);
        Assert.Contains(avatar.Humanoid, bone => bone is { Bone: HumanBone.LeftUpperArm, HumanName: "LeftUpperArm", BoneName: "J_L_Arm" });

        // Both points lie two units from the head, 50 degrees apart about the body's up axis. With
        // head weight 1 and eye weight 0 the head alone has to make the turn, so the angle between
        // the old front and the head's new forward must come to 50, give or take 6.
        var front = head.Position + body.transform.Forward * 2;
        var beside = head.Position + Rotations.AroundAxis(body.transform.Up, 50).Rotate(body.transform.Forward) * 2;
        body.gameObject.Add<LookTarget>().SetHeadWeight(1).SetEyeWeight(0).SetTarget(beside);
        engine.Step(8);

        Assert.Equal(50, Vectors.Angle(front - head.Position, head.Forward), 6f);
    }

    /// <summary>
    /// A motion that starts the swinging strands afresh starts them at rest in the pose that it gives, which its first frame shows. A
    /// keeper's model is kept from screen to screen, so the pose before it is another screen's: reset from that pose before the new
    /// one was applied, the strands swung from there towards the new pose on the frame that first showed her in it, and a skirt and a
    /// cape stretched into spikes.
    /// </summary>
    [Fact]
    public void AMotionThatStartsTheStrandsAfreshStartsThemAtRestInItsOwnPose()
    {
        // In a camera's view, as on a screen: the strands of a keeper out of sight do not swing.
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Placement.SetLocal(new Vector3(0, 1.2f, 5));
        camera.Placement.Euler = new Vector3(0, 180, 0);
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Attack));
        // The attack runs first so that the strands hold the pose of another motion when the idle
        // starts.
        engine.Step(12);
        // Only tail bones with a child are taken, because GetInitializedValue is asked about the
        // bone's first child. Its last out value is the rest rotation that the final check
        // compares with.
        var strands = controller.mergedModel!.Owner.GetAllInChildren<CSwingDynamicBone>()
            .Where(bone => bone.Placement.ChildCount > 0 && bone.Owner.Name.StartsWith("J_Tail", StringComparison.Ordinal))
            .Select(bone =>
            {
                bone.GetInitializedValue(bone.Placement.Children[0], out _, out _, out var rest);
                return (Bone: bone.Placement, Resting: rest);
            }).ToList();
        Assert.NotEmpty(strands);

        // Set down elsewhere and turned, in the next screen's first motion.
        manager.SetCharacterTransform(0, new Vector3(0.3f, 0, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        // One step and no more: the check is about the first frame of the new motion, and later
        // frames may swing.
        engine.Step();
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // is the cosine of half the angle between the two, so 0.9999 allows about 1.6 degrees.
        Assert.All(strands, strand => Assert.True(Math.Abs(Quaternion.Dot(strand.Bone.LocalRotation, strand.Resting)) > 0.9999f,
            $"{strand.Bone.Owner.Name} swung away from its rest on the motion's first frame"));
    }

    /// <summary>
    /// A model built again with the same parts and a prop more, as the practice yard puts a keeper's prop in her hands as her
    /// training starts, keeps its strands swinging as they were: no bone of hers turns by more than a few degrees between two frames,
    /// where the rebuild started every strand from rest at once and a skirt jumped out to its flare.
    /// </summary>
    [Theory]
    [InlineData(1 / 30.0)]
    [InlineData(1 / 45.0)]
    public void AModelBuiltAgainWithAPropKeepsItsStrandsSwinging(double frame)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Placement.SetLocal(new Vector3(0, 1.2f, 5));
        camera.Placement.Euler = new Vector3(0, 180, 0);
        // The weapon is left out of the first build, so the full list asked for later differs from
        // it by that one part.
        var controller = Build(0, out _, [.. SampleKeeper.Parts.Where(part => part != SampleKeeper.Weapon)]);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step(20, frame);
        var turns = new List<string>();
        var last = new Dictionary<Placement, Quaternion>();
        // Compares the world rotation of each J_ bone with the one stored at the call before, and
        // notes a turn of 10 degrees or more. The first call only fills the dictionary, as does a
        // bone seen for the first time after the rebuild, so Look has to run once after every
        // step.
        void Look(string when)
        {
            foreach (var bone in controller.mergedModel!.Owner.Subtree().Where(o => o.Name.StartsWith("J_", StringComparison.Ordinal)).Select(o => o.Placement))
            {
                // The angle between two rotations is twice the arc cosine of their dot: 0.9962
                // gives about 10 degrees. Min keeps a dot that rounding has pushed above 1 from
                // giving NaN.
                if (last.TryGetValue(bone, out var before)
                    && 2 * MathF.Acos(Math.Min(1, MathF.Abs(Quaternion.Dot(before, bone.Rotation)))) * 180 / MathF.PI is var angle and not < 10)
                    turns.Add($"{when}: {bone.Owner.Name} turned {angle:0} degrees");
                last[bone] = bone.Rotation;
            }
        }

        Look("before");
        // Null until the callback reports. Success makes it true, and the loop sets it to false as
        // it restarts the idle, so that the restart happens once.
        bool? rebuilt = null;
        manager.UpdateModel(0, SampleKeeper.Parts, success => rebuilt = success, null);
        for (int i = 0; i < 12; i++)
        {
            engine.Step(1, frame);
            Look($"frame {i}");
            // The bones are looked at before the idle is restarted, so the frame that brings the
            // rebuilt model is measured as it came.
            if (rebuilt == true)
            {
                controller.PlayMotion(Motion(SampleKeeper.Idle), 0.3f);
                rebuilt = false;
            }
        }
        // Assert.False fails on null as well, so a rebuild that has not reported within the twelve
        // frames ends here.
        Assert.False(rebuilt, "the model was not built again");
        Assert.True(turns.Count == 0, string.Join("\n", turns));
    }

    [Fact]
    public void TheStencilResetBoxIsDrawnOnlyWhileTheCharacterIs()
    {
        var controller = Build(0, out _);
        var box = controller.mergedModel!.Owner.Subtree().Single(o => o.Name.StartsWith("CharacterStencilResetBox", StringComparison.Ordinal)).Get<Renderer>()!;
        Assert.False(box.IsRunning);

        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step(3);
        Assert.True(box.IsRunning);
        controller.SetChildModelActive(ChildResourceType.WEAPON, false);
        // Hiding one part does not hide the character, so the box must go on being drawn.
        Assert.True(box.IsRunning);

        // A fallen or hidden character leaves nothing on the screen, its box included.
        controller.SetModelActive(false);
        engine.Step(1);
        Assert.False(box.IsRunning);
        controller.SetModelActive(true);
        Assert.True(box.IsRunning);
    }

    [Fact]
    public void EveryMaterialCarriesTheStencilIdOfItsBuildAndTheResetIdReachesOnlyTheBox()
    {
        // Index 3 gives the stencil id 11, which the box and all the merged materials must share.
        var controller = Build(3, out _);
        var merged = controller.mergedModel!;
        var box = merged.Owner.Subtree().Single(o => o.Name.StartsWith("CharacterStencilResetBox", StringComparison.Ordinal)).Get<Renderer>()!;
        Assert.Equal(11, box.Material!.Number(CharacterPropertyId._Stencil));
        Assert.All(merged.rootData!.materials, entry => Assert.Equal(11, entry.material.Number(CharacterPropertyId._Stencil)));

        // Any id other than 11 would do: the character's own materials must still read 11 after
        // the box has changed.
        merged.SetStencilResetID(20);
        Assert.Equal(20, box.Material!.Number(CharacterPropertyId._Stencil));
        Assert.All(merged.rootData!.materials, entry => Assert.Equal(11, entry.material.Number(CharacterPropertyId._Stencil)));
    }

    [Fact]
    public void CrossFadingIdleToAttackAndBackKeepsTheSwordInTheHandAndTheHairWhole()
    {
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        // The idle plays for a second first, so the attack fades in from a running motion and not
        // from the pose of the build.
        engine.Advance(1);
        controller.PlayMotion(Motion(SampleKeeper.Attack), 0.2f);
        var hand = controller.GetHumanBoneTransform(HumanBone.RightHand)!;
        var sword = controller.GetChildResourceData(ChildResourceType.WEAPON)!.transform;
        var hairTips = controller.GetChildResourceData(ChildResourceType.HAIR)!.transform.Owner.Subtree()
            .Where(bone => bone.Name.EndsWith("_3", StringComparison.Ordinal)).Select(bone => bone.Placement).ToList();
        // Assert.All passes on an empty list, so without this the check of the tips in the loop
        // could pass with nothing to look at.
        Assert.NotEmpty(hairTips);
        var previous = hand.Position;
        for (var frame = 0; frame < 60; frame++)
        {
            // The way back begins at frame 40, which leaves 20 frames for the fade of 0.3 and what
            // follows it.
            if (frame == 40)
                controller.PlayMotion(Motion(SampleKeeper.Idle), 0.3f);
            engine.Step();
            Assert.True(Vector3.Distance(sword.Position, hand.Position) < 1e-4f);
            // previous holds the hand as it was before this step. A motion that cut over instead
            // of blending would show as a long way covered in a single frame.
            Assert.True(Vector3.Distance(previous, hand.Position) < 0.25f, $"the hand jumped in frame {frame}");
            Assert.All(hairTips, tip => Assert.True(tip.Position.IsFinite()));
            previous = hand.Position;
        }
        Assert.True(controller.IsPlayMotion());
    }

    [Fact]
    public void TheMergeComesInTheFrameInWhichTheLastPartHasLoaded()
    {
        // Build returns only when all is done, so the manager is called directly here and the
        // frames in between can be watched.
        bool? outcome = null;
        var controller = manager.UpdateModel(0, SampleKeeper.Parts, success => outcome = success, null)!;
        var loaders = controller.Owner.GetAll<CharacterAssetLoader>();
        int? loadedIn = null, mergedIn = null;
        // The condition doubles as a probe that runs as the engine steps. Each ??= keeps the first
        // frame number in which its state was seen, and later frames cannot overwrite it, so equal
        // numbers mean that loading ended and the merge came in the same frame.
        engine.StepUntil(() =>
        {
            loadedIn ??= loaders.TrueForAll(loader => !loader.IsLoading) ? GameTime.FrameCount : null;
            mergedIn ??= controller.mergedModel != null ? GameTime.FrameCount : null;
            return outcome != null;
        });
        Assert.True(outcome);
        Assert.Equal(SampleKeeper.Parts.Length, loaders.Count);
        Assert.NotNull(loadedIn);
        Assert.Equal(loadedIn, mergedIn);
    }

    [Fact]
    public void AMissingPartFailsThatCharacterAloneAndLeavesItHidden()
    {
        // The good character is built and set playing before the broken one is asked for, so the
        // last two checks show that the failure at index 2 left index 1 running.
        var good = Build(1, out var first);
        good.PlayMotion(Motion(SampleKeeper.Idle));
        var broken = Build(2, out var second, SampleKeeper.Body, "chr_tst_face_99", SampleKeeper.Hair);
        Assert.True(first);
        Assert.False(second);
        Assert.Contains(engine.TakeErrors(), error => error.Contains("chr_tst_face_99", StringComparison.Ordinal));
        Assert.False(broken.GetModelActive());
        engine.Step(2);
        Assert.True(good.GetModelActive());
        Assert.True(good.IsPlayMotion());
    }

    [Fact]
    public void ChangingTheDressWhileShownKeepsTheModelVisibleAndRebuildsOnlyTheBody()
    {
        // The second dress comes from the same helper under another name, so the name is what
        // tells the two bodies apart at the end. Its template must be registered before
        // UpdateModel asks for it.
        var dress = SampleKeeper.MakeBody();
        dress.Name = "drs_tst_body_02";
        BuiltIns.Add("drs_tst_body_02", new Template("drs_tst_body_02", dress));
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step();
        var face = controller.GetHeadData();
        // With &= a single hidden frame turns this false for good, so the check after the loop
        // covers all the frames of the change.
        var visibleEveryFrame = true;
        bool? done = null;
        // The list keeps face and hair and leaves out the weapon. The face must then be the same
        // object as before, and the weapon's slot must be empty.
        manager.UpdateModel(0, ["drs_tst_body_02", SampleKeeper.Face, SampleKeeper.Hair], success => done = success, null);
        engine.StepUntil(() =>
        {
            visibleEveryFrame &= controller.GetModelActive();
            return done != null;
        });
        Assert.True(done);
        Assert.True(visibleEveryFrame);
        Assert.True(controller.GetModelActive());
        Assert.Same(face, controller.GetHeadData());
        Assert.Equal("drs_tst_body_02", controller.mergedModel!.rootData!.body!.name);
        Assert.Null(controller.GetChildResourceData(ChildResourceType.WEAPON));
    }

    [Fact]
    public void BuildingAndDestroyingAHundredTimesLeavesNothingBehind()
    {
        // One whole life at index 3: built, shown, destroyed, and then one more step before
        // anything is counted.
        void Cycle()
        {
            Build(3, out var ok);
            Assert.True(ok);
            manager.GetCharacterModel(3)!.PlayMotion(Motion(SampleKeeper.Idle));
            engine.Step();
            manager.DestroyCharacter(3);
            engine.Step();
        }
        // One cycle runs before the count, so that objects made once and then kept are part of the
        // baseline. The hundred that follow must add nothing to it: one object left behind per
        // cycle would raise the count by 100.
        Cycle();
        var objects = Scenes.Roots.Sum(root => root.Subtree().Count());
        for (var round = 0; round < 100; round++)
            Cycle();
        Assert.Equal(objects, Scenes.Roots.Sum(root => root.Subtree().Count()));
        Assert.Equal(0, CSwingManager.Instance.RegisteredCount);
        Assert.False(CSwingManager.Instance.HasGroup(3));
        Assert.False(CharacterShadow.HasSharedMaterial);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVoiceThatCannotStartMovesNoMouth(bool everyLayerBusy)
    {
        // There are two ways for a voice to fail: a clip with every layer taken, or no clip at
        // all. Either must leave the mouth, its audio source and the talk state as if nothing had
        // been asked.
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        var clip = SoundClip.FromSamples("vo_tst", new float[Mixer.SampleRate]);
        if (everyLayerBusy)
        {
            // Layers 0 to 7 each get the clip, so PlayTalk finds none free.
            for (var layer = 0; layer < 8; layer++)
                Halden.SoundManager.PlayVoice(clip, layer);
        }
        controller.PlayTalk(everyLayerBusy ? clip : null, -1);
        engine.Step(10);
        engine.TakeErrors();
        Assert.False(controller.GetHeadData()!.isTalking);
        Assert.Null(controller.GetHeadData()!.fft.audioSource);
        Assert.False(controller.IsTalk());
    }

    [Fact]
    public void AVoiceOpensTheMouthWhileItSoundsAndTheMouthClosesWhenItEnds()
    {
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        // Half a second of a steady tone: at 0.3 seconds it still sounds and the mouth is open,
        // and a second later it has ended. The samples are not silent, so the voice has something
        // to move the mouth with.
        var samples = new float[Mixer.SampleRate / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.3f * MathF.Sin(i * 0.2f);
        controller.PlayTalk(SoundClip.FromSamples("vo_tst_tone", samples), -1);
        var face = controller.GetHeadData()!;
        engine.Advance(0.3);
        Assert.True(controller.IsTalk());
        Assert.True(face.talk.talkWeight > 0.9f, $"talk weight {face.talk.talkWeight}");

        engine.Advance(1);
        Assert.False(controller.IsTalk());
        Assert.False(face.isTalking);
        Assert.Equal(0, face.talk.talkWeight);
    }

    [Fact]
    public void HeadAndEyesTurnTowardsAPointAndTheEyesNoFurtherThanTheirLimit()
    {
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step(2);
        var head = controller.GetHumanBoneTransform(HumanBone.Head)!;
        var eye = controller.GetHeadData()!.leftEye!;
        // The point lies as far to the side as ahead, 45 degrees off the z axis, and about 12
        // degrees up.
        var target = head.Position + new Vector3(1, 0.3f, 1);
        // The dot of two unit vectors is the cosine of the angle between them, so a larger value
        // after the turn means that the head faces the point more nearly.
        var before = Vector3.Dot(head.Forward, Vector3.Normalize(target - head.Position));
        controller.SetLookTarget(target, 1);
        controller.SetWeightBlend(0.5f);
        engine.Advance(1);
        Assert.True(Vector3.Dot(head.Forward, Vector3.Normalize(target - head.Position)) > before + 0.1f);
        var eyeTurn = Rotations.Angle(eye.LocalRotation, Quaternion.Identity);
        // The upper bound is the eye's limit of 1.8 with a little room for rounding. The lower
        // bound shows that the eye turned at all.
        Assert.InRange(eyeTurn, 0.01f, 1.8f + 1e-3f);

        controller.ResetLookTarget();
        Assert.Equal(0, controller.LookAtWeight);
    }

    [Fact]
    public void AQueuedMotionStartsOneTransitionBeforeTheEndOfTheOneBefore()
    {
        var controller = Build(0, out _);
        var greet = Motion(SampleKeeper.Greet);
        controller.PlayMotion(greet);
        controller.AddMotionQueue(new CharacterMotionQueueData { motion = Motion(SampleKeeper.Idle), transitionDuration = 0.25f });
        // Rewritten in each frame in which the idle still waits in the queue, so after the loop it
        // holds the greeting's time in the last frame before the idle was taken.
        var played = 0f;
        engine.StepUntil(() =>
        {
            if (controller.motionQueueCount == 0)
                return true;
            played = controller.GetNormalizedTimeMotion() * greet.length;
            return false;
        }, 3);
        Assert.Equal(SampleKeeper.Idle, controller.currentMotion!.Name);
        // For a greeting of 2 seconds the idle is due at 1.75, and the last time seen before it
        // must lie between 1.683 and 1.75. The room below is two frames of a thirtieth of a
        // second.
        Assert.InRange(played, greet.length - 0.25f - 2 / 30f, greet.length - 0.25f);
    }

    [Fact]
    public void ADelayedQueueEntryLeavesTheQueueAtOnceAndPlaysLaterEvenAfterAStop()
    {
        var controller = Build(0, out _);
        controller.AddMotionQueue(new CharacterMotionQueueData { motion = Motion(SampleKeeper.Greet), delay = 0.5f });
        engine.Step(2);
        // An empty queue with no current motion means that the entry spends its delay outside the
        // queue.
        Assert.Equal(0, controller.motionQueueCount);
        Assert.Null(controller.currentMotion);
        // The stop falls within the delay. It ends what plays and does not call off the entry,
        // which starts once its half second is over.
        controller.StopAnimationClip();
        engine.Advance(0.5);
        Assert.Equal(SampleKeeper.Greet, controller.currentMotion!.Name);
        Assert.True(controller.GetModelActive());
    }

    [Fact]
    public void TurningToTheCameraGoesTheShortWayRoundThroughNorth()
    {
        var rig = GameCameraController.Instance;
        var controller = Build(0, out _);
        // From 350 degrees to a camera at 10 the short way is 20 degrees through north, and the
        // long way 340 through south.
        controller.Placement.LocalEuler = new Vector3(0, 350, 0);
        rig.GetMainCamera().Placement.Position = Rotations.FromEuler(new Vector3(0, 10, 0)).Rotate(Vector3.UnitZ) * 5;
        controller.RotateToCamera();
        engine.Advance(0.4);
        // A forward z above 0.98 keeps her within about 11.5 degrees of north, which holds all
        // along the short way. Half way round the long one she would face south.
        Assert.True(controller.Placement.Forward.Z > 0.98f, $"facing {controller.Placement.Forward} half way");
        engine.Advance(1);
        var facing = Vector3.Normalize(rig.GetMainCamera().Placement.Position - controller.Placement.Position);
        Assert.True(Vector3.Dot(controller.Placement.Forward, facing) > 0.9999f);

        // A turn ends with its character: nothing goes on writing the placement of one destroyed half way round.
        controller.Placement.LocalEuler = new Vector3(0, 90, 0);
        controller.RotateToCamera();
        engine.Advance(0.2);
        Life.DestroyNow(controller.Owner);
        var left = controller.Placement.LocalEuler;
        engine.Advance(0.4);
        Assert.Equal(left, controller.Placement.LocalEuler);
    }

    [Fact]
    public void TouchShapesTellTheBodyRegionAndSwitchWithTheModel()
    {
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step();
        var regions = new[]
        {
            (HumanBone.Head, CharacterModelDefine.BodyType.HEAD), (HumanBone.Chest, CharacterModelDefine.BodyType.CHEST),
            (HumanBone.RightHand, CharacterModelDefine.BodyType.HAND),
        };
        foreach (var (bone, region) in regions)
        {
            var shape = controller.GetHumanBoneTransform(bone)!.Owner.Get<HitShape>()!;
            Assert.True(shape.IsEnabled);
            Assert.Equal(region, controller.GetBodyType(shape));
        }
        // Not every bone has a shape of its own: the neck must have none.
        Assert.Null(controller.GetHumanBoneTransform(HumanBone.Neck)!.Owner.Get<HitShape>());
        // The ray aims 0.1 above the head bone, starts three units in front and runs back along z.
        // The layer mask lets it meet only shapes on the character layer.
        var head = controller.GetHumanBoneTransform(HumanBone.Head)!.Position + new Vector3(0, 0.1f, 0);
        var hit = Rays.First(new Ray(head + new Vector3(0, 0, 3), -Vector3.UnitZ), 10, CharacterManager.CharacterLayerMask);
        Assert.Equal(CharacterModelDefine.BodyType.HEAD, controller.GetBodyType(hit!.Value.Shape));
    }

    [Fact]
    public void HalfAlphaDithersAndBerserkGivesRedEyesAndUnregisteringRestoresEveryShader()
    {
        var controller = Build(0, out _);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        controller.color = new Color(1, 1, 1, 0.5f);
        engine.Step();
        var materials = controller.mergedModel!.rootData!.materials;
        Assert.All(materials, entry => Assert.True(entry.material.IsOn(CharacterPropertyId.ENABLE_ALPHA)));
        // Noted after the half alpha and before the override, so the last check compares like with
        // like, entry by entry in the same order.
        var own = materials.Select(entry => entry.material.Shader).ToList();

        using (Dormancy.Begin())
        {
            var aura = new SceneObject(AuraStyle.AuraAsset);
            aura.Add<ParticleEmitter>().Loops = true;
            BuiltIns.Add(AuraStyle.AuraAsset, new Template(AuraStyle.AuraAsset, aura));
        }
        // Off the world's origin and turned: the head matrix starts in the model root's space, and the root's matrix takes the shaders'
        // world positions there.
        var head = controller.GetHumanBoneTransform(HumanBone.Head)!;
        var root = head.Root;
        (root.Position, root.LocalEuler) = (new Vector3(3, 0, -2), new Vector3(0, 120, 0));
        var dark = controller.RegisterOverrideShader<CharacterDarkShader>()!;
        dark.OverrideByPreset(CharacterDarkShader.PresetType.BERSERK);
        engine.Step(2);
        Assert.All(materials, entry => Assert.StartsWith("Main/Dark/", entry.material.Shader!.Name, StringComparison.Ordinal));
        var headMatrix = materials[0].material.Matrix(CharacterPropertyId._HeadMatrix);
        var rootMatrix = materials[0].material.Matrix(CharacterPropertyId._RootMatrix);
        // A point one unit up in the head's own space, which the head matrix must bring back to
        // UnitY. The head's position must come to zero in the same way. One check enters the
        // root's space by WorldToLocal and the other by the material's root matrix, so the two
        // routes have to agree.
        var above = head.PointToWorld(Vector3.UnitY);
        Assert.True(Vector3.Transform(Vector3.Transform(head.Position, root.WorldToLocal), headMatrix).Length() < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.Transform(above, rootMatrix), headMatrix)) < 1e-4f);
        var red = BuiltIns.Require<CharacterDarkDefine>("CharacterOverrideShader/ShaderDefine/CharacterDarkDefine").overrideEyeRedTex;
        Assert.Equal(red, materials.First(entry => entry.type == MaterialType.EYE).material.Texture(CharacterPropertyId._DarkEyeTex));
        Assert.Equal(CharacterDarkShader.EffectVolumeType.SINGLE, dark.effectVolumeType);
        // The aura does not come with the override itself, so the engine steps until the effect is
        // listed.
        engine.StepUntil(() => dark.auraEffects.Count > 0, 5);
        engine.Step(2);
        var glow = Assert.Single(dark.auraEffects);
        // The expected colour borrows the alpha of the glow itself, so only red, green and blue
        // are compared.
        Assert.Equal(new Color(2, 0, 0.5f, glow.Tint.A), glow.Tint);
        var hip = controller.GetHumanBoneTransform(HumanBone.Hips)!;
        // Climbs from the emitter to the ancestor that hangs straight from the hip. If the hip is
        // not above it, the loop stops at the topmost node, whose parent is null, and the next
        // check fails.
        var under = glow.Placement;
        while (under.Parent != null && under.Parent != hip)
            under = under.Parent;
        Assert.Same(hip, under.Parent);
        Assert.Equal(new Vector3(4, 4, 1), under.LocalScale);
        // Shown while it runs, the aura stays where it is; shown again after a hide, it is set back on its bone.
        glow.Placement.LocalPosition = new Vector3(0, 0.2f, 0);
        dark.OnModelActive(true);
        Assert.Equal(new Vector3(0, 0.2f, 0), glow.Placement.LocalPosition);
        dark.OnModelActive(false);
        dark.OnModelActive(true);
        Assert.Equal(Vector3.Zero, glow.Placement.LocalPosition);
        Assert.True(glow.IsPlaying);

        controller.UnRegisterOverrideShader();
        Assert.Equal(own, materials.Select(entry => entry.material.Shader).ToList());
        Assert.Null(controller.mergedModel.Owner.Get<CharacterOverrideShaderBase>());
    }

    /// <summary>A prop set of two props, each under a node of its own: "a" on the hip and "b" on the chest.</summary>
    static SceneObject PropSet(string name)
    {
        using var dormancy = Dormancy.Begin();
        var root = new SceneObject(name) { Layer = CharacterModelController.CharacterLayer };
        foreach (var prop in new[] { "a", "b" })
        {
            // Both nodes hang straight from the set's root. Each name joins set and prop, as in
            // prop_tst_set_a, and the test looks up propRenderers by that name.
            var node = new SceneObject($"{name}_{prop}", root.Placement) { Layer = CharacterModelController.CharacterLayer };
            node.Attach(new MeshRenderer { Mesh = Meshes.Box(new Vector3(0.05f)), Material = new Material(Shader.Named("Main/Opaque")) });
        }
        return root;
    }

    [Fact]
    public void PropsAndPartsAskedForByNameShowAsAskedAndTellOfTheNamesTheModelLacks()
    {
        const string set = "prop_tst_set";
        BuiltIns.Add(set, new Template(set, PropSet(set)));
        var controller = Build(0, out var result, [.. SampleKeeper.Parts, set]);
        Assert.True(result);
        controller.PlayMotion(Motion(SampleKeeper.Idle));
        engine.Step();
        var props = (ChildPropResourceData)controller.GetChildResourceData(ChildResourceType.PROP)!;
        bool Shown(string prop) => props.propRenderers[$"{set}_{prop}"].All(renderer => renderer.IsEnabled);

        // The list names the props to keep: a stays and b is hidden. The set has no c, which must
        // be reported and must not stop the rest.
        controller.RemoveOtherPropsInPropSet(set, [$"{set}_a", $"{set}_c"]);
        Assert.True(Shown("a"));
        Assert.False(Shown("b"));
        // The model has no set of this name, so the call only reports it: b stays hidden although
        // it is in the list.
        controller.RemoveOtherPropsInPropSet("prop_tst_other", [$"{set}_b"]);
        Assert.False(Shown("b"));
        controller.DisableMotion(SampleKeeper.Hair);
        controller.DisableMotion("chr_tst_hair_99");
        controller.EnableMotion(SampleKeeper.Hair);

        // The three unknown names must come once each, in the order of the calls. The calls for
        // the sample hair name a part that the model has, and add nothing.
        Assert.Equal([$"{set}_c", "prop_tst_other", "chr_tst_hair_99"], engine.Log.Where(entry => entry.Missing != null).Select(entry => entry.Missing!.Name));
        Assert.All(engine.Log.Where(entry => entry.Missing != null), entry => Assert.Equal(MissingKind.Model, entry.Missing!.Kind));
    }

    [Fact]
    public void EveryCharacterShaderAndItsStylesExist()
    {
        // Eight types in six styles make 48 names, the empty style being the plain shader, as in
        // Main/Skin.
        string[] types = ["Opaque", "Skin", "Cutout", "HairFront", "Hair", "EyeBase", "Eye", "Transparent"];
        foreach (var type in types)
            foreach (var style in new[] { "", "Dark/", "Shady/", "Cyber/", "Ancient/", "AR/" })
                Assert.NotNull(Shader.Find($"Main/{style}{type}"));
        // The type follows the last part of the name, so a style in between, such as Dark, does
        // not change it.
        Assert.Equal(MaterialType.HAIR_FRONT, MaterialData.TypeOf("Main/HairFront"));
        Assert.Equal(MaterialType.EYE_BASE, MaterialData.TypeOf("Main/Dark/EyeBase"));
    }

    [Fact]
    public void TheManagerPlaysAMotionOnTheModelAtAnIndexAndScalesItsCameraClipToTheModel()
    {
        var controller = Build(0, out _);
        var rig = GameCameraController.Instance;
        var idle = Motion(SampleKeeper.Idle);
        // The idle's own animations and a camera clip with the same position at both keys, so the
        // camera's place does not depend on how far the motion has run.
        var withCamera = new MotionDefine
        {
            length = 1,
            animations = [.. idle.animations!, new MotionDefine.AnimationData { type = "c", clip = new MotionClip("near", [ClipTrack.Of("", Keyed.Position, KeyBlend.Linear, (0, new Vector3(0, 1.4f, 3)), (1, new Vector3(0, 1.4f, 3)))]) }],
        };

        // Nothing was built at index 7, so the call returns false and leaves exactly one error.
        Assert.False(Game3DManager.Instance.PlayMotionDefine(idle, 7), "no model there and no camera clip: nothing plays");
        Assert.Single(engine.TakeErrors());
        Assert.True(Game3DManager.Instance.PlayMotionDefine(idle, 0));
        engine.Step(3);
        Assert.True(controller.GetModelActive());
        Assert.True(controller.IsPlayMotion());

        Assert.True(Game3DManager.Instance.PlayMotionDefine(withCamera, 0));
        engine.Step(2);
        // A model whose height scale is not above zero counts as 1, so the camera clip is never
        // shrunk to nothing.
        float expected = controller.characterHeightScale > 0 ? controller.characterHeightScale : 1;
        Assert.Equal(new Vector3(expected), rig._mainCameraBaseTransform!.LocalScale);
        // The scaled base carries the clip's distance of 3 with it: at a height scale of 0.9 the
        // camera stands 2.7 from the rig's base along z.
        Assert.Equal(3 * expected, rig.GetMainCamera().Placement.Position.Z - rig.basePosition.Z, 3);

        Game3DManager.Instance.StopMotion(0);
        Assert.False(controller.IsPlayMotion());
        Assert.Equal(Vector3.Zero, rig.cameraLocalPosition);
    }

}
