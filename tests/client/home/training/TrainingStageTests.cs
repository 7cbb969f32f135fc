/*
 * Drives the stage that puts keepers into three places, loads their motions and moves the camera
 * around them. The constructor registers the sample keeper, short motions and props under the
 * names the stage asks for, then hands the stage a loader that has a model only for "tst". Most
 * tests set a character up first, through a routine run to its end by Run, and only then load
 * motions, play them or move the camera. Any other id takes the path without a model, where
 * callbacks must still arrive so that nothing waits for ever.
 */
using Home.Training;
using Lumivane.Playtest.Gallery;
using CameraPos = Home.Training.TrainingCharacterManager.TrainingCameraPosType;

namespace Lumivane.Client.Tests.Home;

/// <summary>The training stage on the sample keeper: its places, camera work, props, short motions and the ways a missing one ends.</summary>
public sealed class TrainingStageTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TrainingCharacterManager stage;
    /// <summary>
    /// Keeps the registered motion objects, so a test can tell by identity which one the model is
    /// playing.
    /// </summary>
    readonly Dictionary<string, MotionDefine> motions = [];
    /// <summary>
    /// Counts the model loads asked for "tst" only.
    /// </summary>
    int loads;

    public TrainingStageTests()
    {
        SampleKeeper.Register();
        foreach (var name in new[]
        {
            "mot_myr_cmn_training-01_lp", "mot_myr_tst_trainingthanks-01_in", "mot_myr_tst_trainingfinish-01_in", "mot_myr_cmn_trainingend-02_lp",
            "mot_myr_cmn_training-02_lp", "mot_myr_cmn_training-11_lp",
        })
            BuiltIns.Add(name, motions[name] = new MotionDefine { length = 1, isLoop = name.EndsWith("_lp", StringComparison.Ordinal) });
        // Props of nothing but their top bone: the stage only has to ask for them by name.
        foreach (var prop in new[] { "prop_hoop_001_normal", "prop_1510_01_shinai" })
        {
            // The prop is assembled while dormant, so the object serving as template is not
            // started itself.
            using var dormancy = Dormancy.Begin();
            var root = new SceneObject(prop) { Layer = 12 };
            new SceneObject("J_Hip_Prop").Placement.SetParent(root.Placement, false);
            BuiltIns.Add(prop, new Template(prop, root));
        }
        stage = TrainingCharacterManager.Instance;
        stage.Initialize(Load);
    }

    public void Dispose()
    {
        // The stage goes first, while the world it runs in still exists.
        Life.DestroyNow(stage.Owner);
        world.Dispose();
    }

    // The sample keeper at model 0 for "tst"; nobody else has a model.
    int Load(string characterId, Action<int>? callback)
    {
        // Answers -1 at once without calling back, so the stage must take the number alone as the
        // sign that no model will come.
        if (characterId != "tst")
            return -1;
        loads++;
        CharacterManager.Instance.UpdateModel(0, SampleKeeper.Parts, _ => callback?.Invoke(0), null);
        return 0;
    }

    void Run(IEnumerator steps)
    {
        // The steps run as a routine of the stage, and the engine is moved on until they are done,
        // so the caller can check the result straight away.
        var routine = stage.StartRoutine(steps);
        world.Engine.StepUntil(() => routine.IsDone);
    }

    CharacterModelController Model => CharacterManager.Instance.GetCharacterModel(0)!;

    [Fact]
    public void ThreePlacesStandWhereTheCamerasLookAndACloseUpFollowsItsPlace()
    {
        Assert.Equal(["TrainingCharacterSlot0", "TrainingCharacterSlot1", "TrainingCharacterSlot2"], stage.Characters.Select(c => c.Owner.Name));

        Run(stage.SetupCharacter(Slot.RIGHT, "tst"));
        var right = stage.Get("tst")!;
        Assert.Equal((Slot.RIGHT, 0), (right.Slot, right.ModelIndex));
        Assert.Equal(new Vector3(-1.13f, 0, -7), Model.Placement.Position);
        Assert.Equal(new Vector3(0, 1.7f, 0), right.FinishEffectAnchor!.Placement.LocalPosition);
        Assert.Equal(1.3f, right.FinishEffectAnchor.Placement.LocalScale.X, 4);

        // A close-up is an offset from the place: Start and Focus stand 3.7 in front of it (-5 +
        // 3.7 = -1.3) and differ in height and angle, while Top stands 5 in front and 0.32 to the
        // side.
        Assert.Equal((new Vector3(0, 0.92f, -1.3f), new Vector3(0, 180, 0)), TrainingCharacterManager.CloseUp(new(0, 0, -5), CameraPos.Start));
        Assert.Equal((new Vector3(0, 2, -1.3f), new Vector3(16, 179, 0)), TrainingCharacterManager.CloseUp(new(0, 0, -5), CameraPos.Focus));
        Assert.Equal((new Vector3(1.45f, 0, 2), new Vector3(16, 179, 0)), TrainingCharacterManager.CloseUp(new(1.13f, 0, -3), CameraPos.Top));
        Assert.Equal([false, true, true, true, false], Enum.GetValues<CameraPos>().Select(TrainingCharacterManager.isZoomUpType));

        bool arrived = false;
        stage.CharacterUpCameraPosition("tst", 1, () => arrived = true, CameraPos.Focus);
        // A little longer than the one second the camera is given, so that it has arrived.
        world.Engine.Advance(1.1);
        var camera = GameCameraController.Instance;
        Assert.True(arrived);
        // The Focus offset on the right place at (-1.13, 0, -7): height 2 and depth -7 + 3.7 =
        // -3.3.
        Assert.Equal(new Vector3(-1.13f, 2, -3.3f), camera.basePosition, new Vector3Comparer(1e-3f));
        // The height is left out of the comparison; only the sideways and depth offsets must be
        // zero in the close-up, where the anchor also shrinks from 1.3 to 1.
        Assert.Equal(Vector3.Zero, right.FinishEffectAnchor.Placement.LocalPosition with { Y = 0 }, new Vector3Comparer(1e-3f));
        Assert.Equal(1, right.FinishEffectAnchor.Placement.LocalScale.X, 3);

        // Back over the stage the turn goes the long way round, as the 360 added to the angle says, and the anchor to its place.
        Run(stage.DefaultCameraPosition(0.5f, null));
        world.Engine.Step(2);
        Assert.Equal(TrainingHelper.TopCameraposition, camera.basePosition, new Vector3Comparer(1e-3f));
        Assert.Equal(194.7574f, camera.baseRotationEulerAngles.Y, 2);
        Assert.Equal(1.3f, right.FinishEffectAnchor.Placement.LocalScale.X, 3);
    }

    [Fact]
    public void AMotionPutsItsPropInHerHandsAndTheShortMotionsTakeItAway()
    {
        Assert.Equal(["prop_1510_01_shinai"], TrainingCharacterManager.GetProps("mot_myr_cmn_training-11_lp"));
        Assert.Equal(["prop_hoop_001_normal"], TrainingCharacterManager.GetProps("mot_myr_cmn_training-02_lp"));
        // The prop follows from the motion's name alone: neither this motion nor this prop is
        // among those registered above.
        Assert.Equal(["prop_skipping_001_normal"], TrainingCharacterManager.GetProps("mot_myr_cmn_training-03_lp"));
        Assert.Empty(TrainingCharacterManager.GetProps("mot_myr_cmn_training-01_lp"));
        Assert.Empty(TrainingCharacterManager.GetProps("mot_myr_tst_trainingthanks-01_in"));

        Run(stage.SetupCharacter(Slot.CENTER, "tst"));
        var character = stage.Get(Slot.CENTER)!;
        Assert.False(character.IsTraining());
        bool finished = false;
        // Without a loaded training motion the callback does not come either, so a caller must not
        // wait on Play before MotionLoad.
        stage.Play("tst", () => finished = true, 0);
        world.Engine.Advance(1.5);
        Assert.False(finished, "without a training motion nothing plays");

        Run(stage.MotionLoad("tst", "mot_myr_cmn_training-02_lp", null));
        Assert.True(character.IsTraining());
        stage.Play("tst", () => finished = true, 0.3f);
        world.Engine.Step(3);
        Assert.Same(motions["mot_myr_cmn_training-02_lp"], Model.currentMotion);
        world.Engine.Advance(1.1);
        // The motion loops, yet the callback comes after its first second and not at an end that a
        // loop does not have.
        Assert.True(finished);

        // Set up again, she loads no short motions twice; her end pose comes once until she trains again.
        int before = loads;
        Run(stage.SetupCharacter(Slot.CENTER, "tst"));
        // One load, for the model itself; loading the short motions again would raise the count
        // further.
        Assert.Equal(before + 1, loads);
        stage.OnEnd("tst");
        world.Engine.Step(3);
        Assert.Same(motions["mot_myr_cmn_trainingend-02_lp"], Model.currentMotion);
        stage.PlayInstantMotion("tst", "mot_myr_tst_trainingthanks-01_in", null, 0);
        world.Engine.Step(3);
        stage.OnEnd("tst");
        world.Engine.Step(3);
        // The second OnEnd changes nothing, so the thanks motion stays instead of giving way to
        // the end pose again.
        Assert.Same(motions["mot_myr_tst_trainingthanks-01_in"], Model.currentMotion);
    }

    [Fact]
    public void WhatWaitsOnAMissingCharacterIsCalledBackAndHerVoiceIsDropped()
    {
        // One counter serves all callbacks, so each total below also shows that none came twice.
        int calls = 0;
        stage.CharacterRotation("nobody", 0.4f, () => calls++, Vector3.Zero);
        stage.CharacterUpCameraPosition("nobody", 1, () => calls++, CameraPos.Focus);
        var voice = new SceneObject("Voice").Add<TrainingVoiceController>();
        Run(stage.PlayVoice("nobody", voice, GameEnum.VoiceSituationType.TRAINING_WARMING, null, true, () => calls++));
        world.Engine.Step(1);
        Assert.Equal(3, calls);
        Assert.False(voice.IsAlive);
        // Taking the errors also clears them; three calls on a missing keeper leave two between
        // them.
        Assert.Equal(2, world.Engine.TakeErrors().Count);

        // A model that could not be built: her place keeps her, and her voice ends at once instead of marking her as speaking.
        Run(stage.SetupCharacter(Slot.LEFT, "kay"));
        var left = stage.Get(Slot.LEFT)!;
        Assert.Equal(("kay", -1), (left.CharacterId, left.ModelIndex));
        voice = new SceneObject("Voice").Add<TrainingVoiceController>();
        Run(left.PlayVoice(voice, GameEnum.VoiceSituationType.TRAINING_NOW, null, () => calls++, true));
        Assert.Equal((4, false), (calls, left.IsVoicePlaying));
        world.Engine.TakeErrors();
        // Her training motion plays on nothing, yet its length still passes before whoever waits on it hears that it ended.
        Run(left.MotionLoad("mot_myr_cmn_training-02_lp"));
        left.Play(() => calls++, 0);
        world.Engine.Advance(0.5);
        Assert.Equal(4, calls);
        world.Engine.Advance(0.6);
        Assert.Equal(5, calls);

        Assert.Null(stage.IsDisableTraining);
        // Without a handler to ask, the stage keeps its three places; only an answer of true
        // clears them.
        stage.OnTrainingDisable();
        Assert.Equal(3, stage.Characters.Count);
        stage.IsDisableTraining = () => true;
        stage.OnTrainingDisable();
        Assert.Empty(stage.Characters);
    }

    [Theory]
    [InlineData(Slot.LEFT, Slot.CENTER, TrainingDefine.PlaceType.RIGHT)]
    [InlineData(Slot.CENTER, Slot.LEFT, TrainingDefine.PlaceType.RIGHT)]
    [InlineData(Slot.CENTER, Slot.RIGHT, TrainingDefine.PlaceType.LEFT)]
    [InlineData(Slot.RIGHT, Slot.CENTER, TrainingDefine.PlaceType.LEFT)]
    [InlineData(Slot.LEFT, Slot.RIGHT, TrainingDefine.PlaceType.LEFT)]
    [InlineData(Slot.RIGHT, Slot.RIGHT, TrainingDefine.PlaceType.RIGHT)]
    public void ACharacterStandsAsideForTheOneInTheCloseUp(Slot own, Slot uped, TrainingDefine.PlaceType place)
    {
        var character = stage.Get(own)!;
        // The expected place becomes a slot by its number and not by its name, so the two enums
        // must keep matching numbers for these rows to hold.
        var placeOf = stage.Get((Slot)(int)place)!.GetPotision();
        Assert.Equal(placeOf, character.GetLeavePosition(uped));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Equal means no further apart than the tolerance, which takes up the rounding left by
        /// moves spread over many steps.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly may count as equal and must then share a hash, which a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
