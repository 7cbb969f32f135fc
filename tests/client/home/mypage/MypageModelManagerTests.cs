using GameEnum;
using Home;
using Home.Mypage;
using Lumivane.Playtest.Gallery;
using Kind = Home.Mypage.MypageModelManager.MotionType;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// The room's favourites on two sample keepers, "tst" and "tsu", who wear the same parts: the player has dressed both, and "tst" holds
/// the sample's sword as her hand's accessory.
/// </summary>
public sealed class MypageModelManagerTests : IDisposable
{
    const string Tables = """
        'dress':{'data':[
            {'dress_id':'tst-body','character_id':'tst','type':0,'resource_id':'chr_tst_body_01'},
            {'dress_id':'tst-hair','character_id':'tst','type':1,'resource_id':'chr_tst_hair_01'},
            {'dress_id':'tst-face','character_id':'tst','type':2,'resource_id':'chr_tst_face_01'},
            {'dress_id':'tst-sword','character_id':'tst','type':5,'resource_id':'chr_tst_wpn_001_01'},
            {'dress_id':'tsu-body','character_id':'tsu','type':0,'resource_id':'chr_tst_body_01'},
            {'dress_id':'tsu-hair','character_id':'tsu','type':1,'resource_id':'chr_tst_hair_01'}]},
        'mypage_idle_motion':{'data':[
            {'mypage_idle_motion_id':'tst_idle','character_id':'tst','place_type':0},
            {'mypage_idle_motion_id':'tst_idle','character_id':'tst','place_type':2},
            {'mypage_idle_motion_id':'tsu_idle','character_id':'tsu','place_type':0},
            {'mypage_idle_motion_id':'tsu_idle','character_id':'tsu','place_type':2},
            {'mypage_idle_motion_id':'tst_vr','character_id':'tst','place_type':0,'vr':true},
            {'mypage_idle_motion_id':'tsu_vr','character_id':'tsu','place_type':2,'vr':true}]},
        'mypage_reaction_motion':{'data':[
            {'mypage_idle_motion_id':'tst_idle','reaction_type':2,'mypage_reaction_motion_id':'tst_head'},
            {'mypage_idle_motion_id':'tst_idle','reaction_type':3,'mypage_reaction_motion_id':'tst_head_many'},
            {'mypage_idle_motion_id':'tsu_idle','reaction_type':0,'mypage_reaction_motion_id':'tsu_touch'},
            {'mypage_idle_motion_id':'tsu_vr','reaction_type':0,'mypage_reaction_motion_id':'tsu_vr_touch'}]},
        'mypage_login_motion':{'data':[
            {'mypage_login_motion_id':'tsu_remark','character_id':'tsu','situation_type':1},
            {'mypage_login_motion_id':'tsu_hello','character_id':'tsu','situation_type':1,'conditions':{'point':[{'type':9,'min':0,'max':1000000}]}},
            {'mypage_login_motion_id':'tst_greet','character_id':'tst','situation_type':0}]}
        """;

    readonly TestWorld world = new(Tables);
    readonly HomeSceneManager home;
    readonly MypageModelManager models;
    readonly Dictionary<string, MotionDefine> motions = [];

    public MypageModelManagerTests()
    {
        SampleKeeper.Register(withDefine: false);
        BuiltIns.Add(CharacterDefine.RESOURCE_PATH, new CharacterDefine
        {
            characters = [.. new[] { "tst", "tsu" }.Select(id => new CharacterDefine.CharacterDefineData
            {
                _shortAssetName = id, _face = SampleKeeper.Face, _body = SampleKeeper.Body, _hair = SampleKeeper.Hair,
            })],
        });
        foreach (var (id, length, loop) in new[] { ("tst_idle", 2f, true), ("tsu_idle", 2f, true), ("tsu_remark", 1f, false), ("tsu_hello", 1f, false), ("tst_vr", 2f, true),
            ("tsu_vr", 2f, true), ("tst_head", 1f, false), ("tst_head_many", 1f, false), ("tsu_touch", 1f, false), ("tsu_vr_touch", 1f, false) })
            BuiltIns.Add("mot_myr_" + id, motions[id] = new MotionDefine { length = length, isLoop = loop });
        BuiltIns.Add(ZunaResourceDefine.Motion.MYPAGE_ZUNA_IDLE_MOTION, new MotionDefine { length = 3, isLoop = true });
        TestWorld.Read("""
            'userCharacter':{'characters':[
                {'character_id':'tst','dresses':[{'dress_id':'tst-body'},{'dress_id':'tst-hair'},{'dress_id':'tst-face'},{'dress_id':'tst-sword'}]},
                {'character_id':'tsu','dresses':[{'dress_id':'tsu-body'},{'dress_id':'tsu-hair'}]}]}
            """);
        home = new SceneObject("HomeScene").Add<HomeSceneManager>();
        models = new SceneObject(nameof(MypageModelManager)).Add<MypageModelManager>();
        // A whole visit runs in the term of the last one, as a second visit of the day does.
        MypageDataManager.Instance.beforeDayTerm = (int)Lumivane.Protocol.GameDay.TermOf(ZunaDataManager.GetTimeInfo().Now);
    }

    public void Dispose()
    {
        MypageDataManager.Instance.beforeDayTerm = -1;
        world.Dispose();
    }

    void SetUp(params string[] ids)
    {
        var task = models.StartRoutine(models.SetUpTopCharacterModels(home, MypageDisplay._CreateCharacterData(ids, null)));
        world.Engine.StepUntil(() => task.IsDone);
    }

    void Run(IEnumerator steps)
    {
        var task = models.StartRoutine(steps);
        world.Engine.StepUntil(() => task.IsDone);
    }

    string? Playing(CharacterModelParam record) =>
        motions.FirstOrDefault(pair => pair.Value == CharacterManager.Instance.GetCharacterModel(record.modelIndex)!.currentMotion).Key;

    [Fact]
    public void ARequestRefusedAtOnceEndsTheSetUpAsALoadError()
    {
        // The player has no dresses of her, so nothing is built.
        SetUp("nobody");
        Assert.True(models.loadError);
        Assert.Null(models.GetCenterCharacterModel());
        world.Engine.TakeErrors();
    }

    [Fact]
    public void AFavouriteStandsInTheDressesThePlayerPutOnHerWithHerHandsAccessory()
    {
        SetUp("tst", "tsu");
        var (center, kitchen) = (models.charaModelParams[0], models.charaModelParams[1]);
        world.Engine.StepUntil(() => !center.modelLoading && !kitchen.modelLoading);
        var model = CharacterManager.Instance.GetCharacterModel(center.modelIndex)!;
        Assert.NotNull(model.Placement.FindDeep("obj_Wpn"));
        Assert.Null(CharacterManager.Instance.GetCharacterModel(kitchen.modelIndex)!.Placement.FindDeep("obj_Wpn"));
        world.Engine.TakeErrors();
    }

    [Fact]
    public void ACentreWithoutAGreetingStandsInHerIdleAndThePageGoesOnAtOnce()
    {
        SetUp("tst", "tsu");
        var (center, kitchen) = (models.charaModelParams[0], models.charaModelParams[1]);
        Assert.Equal((MypagePlaceType.CAMERA_FRONT, MypagePlaceType.KITCHEN), (center.placeType, kitchen.placeType));
        bool ended = false;
        models.onLoginMotionEnd = () => ended = true;
        models.PlayCenterFirstMotion();
        world.Engine.Step(1);
        Assert.True(ended);
        Assert.Equal((Kind.NONE, "tst_idle"), (models.currentMotionType, Playing(center)));
        world.Engine.TakeErrors();
    }

    // The first visit of a day greets with the login motion, and the page's swipes come back at its end. A greeting whose motion
    // did not load is over at once: she stands in her idle, answers touches, and the swipes do not wait for the rest of the visit.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDaysFirstGreetingEndsWhetherOrNotItsMotionLoaded(bool delivered)
    {
        MypageDataManager.Instance.beforeDayTerm = -1;
        if (delivered)
            BuiltIns.Add("mot_myr_tst_greet", motions["tst_greet"] = new MotionDefine { length = 1, isLoop = false });
        SetUp("tst");
        var center = models.charaModelParams[0];
        Assert.Equal("tst_greet", center.loginMotion?.mypageLoginMotionId);
        bool ended = false;
        models.onLoginMotionEnd = () => ended = true;
        models.PlayCenterFirstMotion();
        world.Engine.Step(1);
        if (delivered)
        {
            Assert.Equal((false, Kind.LOGIN, "tst_greet"), (ended, models.currentMotionType, Playing(center)));
            world.Engine.Advance(1);
        }
        Assert.Equal((true, Kind.NONE, "tst_idle"), (ended, models.currentMotionType, Playing(center)));
        Assert.Equal(!delivered, world.Engine.TakeErrors().Any(error => error.Contains("Motion Fail. Motion name : mot_myr_tst_greet")));
    }

    [Fact]
    public void TheNewCentreKeepsHerRemarksAfterAChangeAndEndsThemBackInHerIdle()
    {
        SetUp("tst", "tsu");
        models.PlayCenterFirstMotion();
        Run(models.ChangeCenterCharacter());
        Assert.Equal("tsu", models.GetCenterCharacterId());
        var center = models.charaModelParams[1];
        // Her greeting is the one for a return after a while, kept with her idle; her remark is only an auto motion.
        Assert.Equal("tsu_hello", center.loginMotion?.mypageLoginMotionId);
        Assert.Equal(["tsu_remark"], center.autoMotions.Select(motion => motion.mypageLoginMotionId));
        Assert.Equal(MypagePlaceType.CAMERA_FRONT, center.placeType);
        Assert.Equal(MypagePlaceType.KITCHEN, models.charaModelParams[0].placeType);
        world.Engine.StepUntil(() => models.currentMotionType != Kind.NONE || Step(models));
        Assert.Equal((Kind.OTHER, "tsu_remark"), (models.currentMotionType, Playing(center)));
        world.Engine.Advance(1);
        Assert.Equal((Kind.NONE, "tsu_idle"), (models.currentMotionType, Playing(center)));
        world.Engine.TakeErrors();
    }

    static bool Step(MypageModelManager models)
    {
        models.UpdateAutoMotion();
        return false;
    }

    [Fact]
    public void AStereoModelThatFailsToBuildDoesNotHoldUpTheStereoRoom()
    {
        SetUp("tst");
        Assert.True(models.CheckVRMaster());
        // The centre's stereo props are not there, so her stereo model fails; the room goes on without waiting for ever.
        Run(models.SetVR());
        Assert.False(models.charaModelParams[0].isLoadingModel);
        Assert.True(models.isVR);
        world.Engine.TakeErrors();
    }

    [Fact]
    public void TheStereoRoomsFrontPassesOnlyToAFavouriteWhoCanStandThere()
    {
        // "tsu" has a stereo idle in the kitchen alone, so no stereo props of hers for the front: the change keeps "tst" in front
        // and builds no model that cannot be built.
        BuiltIns.Add(ZunaResourceDefine.PropModel.GetMypageVRPropName("tst"), new Template("prop", () => new SceneObject("prop_myr_vr_tst001")));
        SetUp("tst", "tsu");
        Run(models.SetVR());
        world.Engine.TakeErrors();
        Run(models.ChangeCenterCharacterVR());
        Assert.Equal("tst", models.GetCenterCharacterId());
        Assert.Empty(world.Engine.TakeErrors());
    }

    // Other displays take and free slots of the character manager directly. The dressing room built "tst" through the home and
    // freed her slot on leaving, a card's display took that slot for a model of its own, and the room then asked the home for "tst"
    // and "tsu", went to the stereo room and came back. The home must not hand the room the card's slot as hers: rebuilt there, the
    // card's display took her with it when it went; and the stereo room must show its centre's own model with her own props.
    [Fact]
    public void ASlotThatAnotherDisplayTookIsNotTheCentresOwnAndTheStereoRoomShowsHerOwnModel()
    {
        BuiltIns.Add(ZunaResourceDefine.PropModel.GetMypageVRPropName("tst"), new Template("prop", () => new SceneObject("prop_myr_vr_tst001")));
        var characters = CharacterManager.Instance;
        int dressing = home.CreateCharacterModel("tst", null, _ => { });
        world.Engine.Step(1);
        characters.DestroyCharacter(dressing);
        var card = characters.CreateCharacter(characters.GetFreeModelIndex());
        Assert.Equal(dressing, card.modelIndex);

        SetUp("tst", "tsu");
        var (center, kitchen) = (models.charaModelParams[0], models.charaModelParams[1]);
        world.Engine.StepUntil(() => !kitchen.isLoadingModel);
        Assert.NotEqual(dressing, center.modelIndex);
        Assert.NotEqual(center.modelIndex, kitchen.modelIndex);
        Assert.Same(card, characters.GetCharacterModel(dressing));
        // The card's display leaves and frees its own slot; the room's favourites stand on.
        characters.DestroyCharacter(dressing);
        Assert.NotNull(models.GetCenterCharacterModel());
        Assert.True(home.CheckExistCharacterModels(["tst", "tsu"]));

        // Gone from under the room anyway (freed and taken again by another display), the centre is built again in a slot of her
        // own on the way into the stereo room, and the room's centre follows her there.
        int lost = center.modelIndex;
        characters.DestroyCharacter(lost);
        var other = characters.CreateCharacter(lost);
        Assert.False(home.CheckExistCharacterModels(["tst"]));
        Run(models.SetVR());
        Assert.NotEqual(lost, center.modelIndex);
        Assert.Same(other, characters.GetCharacterModel(lost));
        var model = models.GetCenterCharacterModel();
        Assert.NotNull(model);
        Assert.Same(characters.GetCharacterModel(center.modelIndex), model);
        Assert.Same(center.gadgets, models.GetCenterCharacterGadgets());
        Assert.Equal("tst", models.GetCenterCharacterId());
        world.Engine.TakeErrors();
    }

    static CharacterTouchData Touch(int modelIndex, CharacterModelDefine.BodyType part) => new() { modelIndex = modelIndex, detail = part };

    /// <summary>Sets up the centre "tst" and "tsu" in the kitchen, and waits until both answer touches.</summary>
    (CharacterModelParam Center, CharacterModelParam Kitchen) Room()
    {
        SetUp("tst", "tsu");
        models.PlayCenterFirstMotion();
        var (center, kitchen) = (models.charaModelParams[0], models.charaModelParams[1]);
        world.Engine.StepUntil(() => center.reactionMotionLoadFinished && kitchen.reactionMotionLoadFinished && !kitchen.modelLoading);
        return (center, kitchen);
    }

    [Fact]
    public void TheCentresSixthHeadTouchIsTheManyTouchesOneAndABackFavouriteAnswersWithoutCounting()
    {
        var (center, kitchen) = Room();
        for (int i = 0; i < 5; i++)
        {
            models.CharacterTouchAction(Touch(center.modelIndex, CharacterModelDefine.BodyType.HEAD));
            world.Engine.Step();
            Assert.Equal((Kind.HEAD, "tst_head"), (models.currentMotionType, Playing(center)));
            world.Engine.Advance(0.5);
        }
        models.CharacterTouchAction(Touch(center.modelIndex, CharacterModelDefine.BodyType.HEAD));
        world.Engine.Step();
        Assert.Equal("tst_head_many", Playing(center));

        models.CharacterTouchAction(Touch(kitchen.modelIndex, CharacterModelDefine.BodyType.CHEST));
        world.Engine.Step();
        Assert.Equal((Kind.HEAD, "tsu_touch"), (kitchen.motionType, Playing(kitchen)));
        Assert.Equal((6, 0, 0), models.touchCounts);

        // A motion that does not loop goes back to the idle a tenth of a second before its end.
        world.Engine.Advance(0.92);
        Assert.Equal((Kind.NONE, "tst_idle", Kind.NONE, "tsu_idle"), (models.currentMotionType, Playing(center), kitchen.motionType, Playing(kitchen)));
        // A touch that finds no reaction leaves the idle centre as she is and tells the display she says nothing.
        string? said = "?";
        models.onVoicePlay = (voice, _, _) => said = voice;
        models.CharacterTouchAction(Touch(center.modelIndex, CharacterModelDefine.BodyType.ARM));
        world.Engine.Step();
        Assert.Equal((null, Kind.NONE, "tst_idle", 1), (said, models.currentMotionType, Playing(center), models.touchCounts.Other));
        world.Engine.TakeErrors();
    }

    [Fact]
    public void AGazeOnTheCentreStartsOneSceneAndHoldsEveryOtherTimerUntilTheSceneEnds()
    {
        SampleKeeper.Register(withDefine: false);
        BuiltIns.Add(ZunaResourceDefine.PropModel.GetMypageVRPropName("tst"), new Template("prop", () => new SceneObject("prop_myr_vr_tst001")));
        var (center, kitchen) = Room();
        Run(models.SetVR());
        Assert.Equal(("tst_vr", "tsu_vr"), (Playing(center), Playing(kitchen)));

        var scenes = new List<Action<CharacterModelParam>>();
        void Gaze(int modelIndex, double seconds)
        {
            models.CharacterFocus(modelIndex);
            for (int frame = 0; frame < seconds * 30; frame++)
            {
                models.VRUpdate((_, _, end) => scenes.Add(end));
                world.Engine.Step();
            }
        }
        Gaze(center.modelIndex, 2.1);
        Assert.Single(scenes);
        Assert.Equal((Kind.VR, Kind.VR), (models.currentMotionType, center.motionType));
        Gaze(center.modelIndex, 3);
        Gaze(kitchen.modelIndex, 3);
        Assert.Single(scenes);
        Assert.Equal((0f, Kind.NONE), (kitchen.focusTime, kitchen.motionType));

        scenes[0](center);
        Assert.Equal((Kind.NONE, Kind.NONE), (models.currentMotionType, center.motionType));
        Gaze(kitchen.modelIndex, 2.1);
        Assert.Equal((Kind.VR_BACK, "tsu_vr_touch"), (kitchen.motionType, Playing(kitchen)));
        Gaze(-1, 1);
        Assert.Equal((Kind.NONE, "tsu_vr", "tst_vr"), (kitchen.motionType, Playing(kitchen), Playing(center)));
        world.Engine.TakeErrors();
    }
}
