/*
 * Drives HomeModelReactionManager with made-up touches and checks which motion the character
 * plays, which reaction type is current and how touches are counted. The constructor builds the
 * model in slot 0, then runs the manager's Initialize for that slot, so each test begins with a
 * character ready to answer. Time moves only when a test steps or advances the world's engine,
 * which is why touches are followed by a step before the playing motion is read. The last test
 * needs none of this and checks how HomeModelTouchManager picks one touch out of several.
 */
using Home;
using Lumivane.Playtest.Gallery;
using Reaction = Home.HomeModelReactionManager.MotionType;

namespace Lumivane.Client.Tests.Home;

/// <summary>The touch answers of a home display's character, on the sample keeper standing at model 0.</summary>
public sealed class HomeModelReactionTests : IDisposable
{
    /// <summary>
    /// Reaction type 2 answers a head touch, 3 a head touched many times, and 0 an arm touch. The
    /// chest has no row, and the voice named in the last row has none either; the tests depend on
    /// both gaps.
    /// </summary>
    const string Tables = """
        'mypage_idle_motion':{'data':[{'mypage_idle_motion_id':'tst_idle','character_id':'tst','place_type':0}]},
        'mypage_reaction_motion':{'data':[
            {'mypage_idle_motion_id':'tst_idle','reaction_type':2,'mypage_reaction_motion_id':'tst_head'},
            {'mypage_idle_motion_id':'tst_idle','reaction_type':3,'mypage_reaction_motion_id':'tst_head_many'},
            {'mypage_idle_motion_id':'tst_idle','reaction_type':0,'mypage_reaction_motion_id':'tst_touch','voice_id':'tst_missing'}]}
        """;

    readonly TestWorld world = new(Tables);
    readonly CharacterModelController model;
    readonly HomeModelReactionManager reactions;
    readonly Dictionary<string, MotionDefine> motions = [];

    /// <summary>
    /// The order matters: parts and motions are registered before the model and the manager ask for
    /// them. xUnit makes a new instance for each test, so touch counts start again from zero.
    /// </summary>
    public HomeModelReactionTests()
    {
        SampleKeeper.Register();
        foreach (var (id, length) in new[] { ("tst_idle", 2f), ("tst_head", 1f), ("tst_head_many", 1f), ("tst_touch", 1f) })
            BuiltIns.Add("mot_myr_" + id, motions[id] = new MotionDefine { length = length, isLoop = id == "tst_idle" });
        bool? built = null;
        model = CharacterManager.Instance.UpdateModel(0, SampleKeeper.Parts, ok => built = ok, null)!;
        // The callback sets built to true or false, so a failed build ends this wait too.
        world.Engine.StepUntil(() => built != null);
        reactions = new SceneObject("Host").Add<HomeModelReactionManager>();
        var setUp = reactions.StartRoutine(reactions.Initialize("tst", 0));
        world.Engine.StepUntil(() => setUp.IsDone);
    }

    public void Dispose() => world.Dispose();

    static CharacterTouchData Touch(CharacterModelDefine.BodyType part, int modelIndex = 0) => new() { modelIndex = modelIndex, detail = part };

    /// <summary>
    /// Gives the id without its "mot_myr_" prefix, or null when the current motion is none of those
    /// registered, because the default pair has a null key.
    /// </summary>
    string? Playing => motions.FirstOrDefault(pair => pair.Value == model.currentMotion).Key;

    [Fact]
    public void AHeadReactionHoldsOffOtherPartsAndGoesBackToIdleJustBeforeItsEnd()
    {
        // The manager was initialized for model 0, so a hit on model 1 starts nothing.
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.HEAD, modelIndex: 1));
        Assert.Equal(Reaction.NONE, reactions.currentMotionType);

        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.HEAD));
        world.Engine.Step(1);
        Assert.Equal((Reaction.HEAD, "tst_head"), (reactions.currentMotionType, Playing));
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.ARM));
        world.Engine.Step(1);
        Assert.Equal((Reaction.HEAD, "tst_head", 1), (reactions.currentMotionType, Playing, reactions.touchCounts.Head));

        // The advance is shorter than the motion's 1 second, so the idle has to come back before
        // the motion runs out.
        world.Engine.Advance(0.95);
        Assert.Equal((Reaction.NONE, "tst_idle"), (reactions.currentMotionType, Playing));
    }

    [Fact]
    public void TheSixthHeadReactionIsTheManyTouchesOneAndAStartedReactionCancelsTheEarlierReturn()
    {
        for (int i = 0; i < 5; i++)
        {
            // Each touch comes half a second into the previous 1 second reaction: unlike the arm,
            // the head may interrupt its own reaction, and it still counts.
            reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.HEAD));
            world.Engine.Step(1);
            Assert.Equal("tst_head", Playing);
            world.Engine.Advance(0.5);
        }
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.HEAD));
        world.Engine.Step(1);
        Assert.Equal("tst_head_many", Playing);
        // The fifth reaction's return would have fallen here; only the sixth's may end the reaction.
        world.Engine.Advance(0.5);
        Assert.Equal(Reaction.HEAD, reactions.currentMotionType);
        // This makes 0.95 seconds since the sixth touch's step, when that reaction's own return is
        // due.
        world.Engine.Advance(0.45);
        Assert.Equal("tst_idle", Playing);
    }

    [Fact]
    public void AFailingConditionAMissingTypeOrAMissingVoiceKeepTheCharacterAsSheIs()
    {
        bool allowed = false;
        reactions.ReactionCondition += () => true;
        // The lambda reads the variable at each touch, so setting it to true later lets touches
        // through without subscribing again.
        reactions.ReactionCondition += () => allowed;
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.HEAD));
        world.Engine.Step(1);
        Assert.Equal(Reaction.NONE, reactions.currentMotionType);

        allowed = true;
        // With no row for the chest, the touch neither falls back to the type 0 reaction nor
        // raises the count.
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.CHEST));
        Assert.Equal((Reaction.NONE, 0), (reactions.currentMotionType, reactions.touchCounts.Chest));

        // Her arm answer has a line that cannot be loaded: the motion plays silent and returns a second after its start.
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.ARM));
        world.Engine.StepUntil(() => Playing == "tst_touch");
        Assert.Equal(Reaction.OTHER, reactions.currentMotionType);
        world.Engine.Advance(1.1);
        Assert.Equal((Reaction.NONE, "tst_idle"), (reactions.currentMotionType, Playing));
        world.Engine.TakeErrors();
    }

    [Fact]
    public void AReactionCutShortByLeavingTheDisplayDoesNotReachForTheModelThatLeftWithIt()
    {
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.HEAD));
        world.Engine.Step(1);
        Assert.Equal("tst_head", Playing);
        // The display's leaving: its reactions are reset and its model taken away while the head's answer still plays.
        reactions.Reset();
        CharacterManager.Instance.DestroyCharacter(0);
        // Longer than the 1 second motion, so a return still pending after the reset would run
        // within this time and show up in the errors.
        world.Engine.Advance(1.5);
        Assert.Equal(Reaction.NONE, reactions.currentMotionType);
        Assert.Empty(world.Engine.TakeErrors());
        reactions.CharacterTouchAction(Touch(CharacterModelDefine.BodyType.HEAD));
        Assert.Equal(Reaction.NONE, reactions.currentMotionType);
    }

    [Fact]
    public void ATapCountsOnlyTheHitsOfItsOwnModel()
    {
        var hand = Touch(CharacterModelDefine.BodyType.HAND);
        var head = Touch(CharacterModelDefine.BodyType.HEAD);
        var otherHead = Touch(CharacterModelDefine.BodyType.HEAD, modelIndex: 1);
        // The head wins over the hand listed before it, and the other model's head is passed over;
        // with only the hand left to model 0, the hand is picked.
        Assert.Same(head, HomeModelTouchManager.PickOwnTouch([hand, otherHead, head], 0));
        Assert.Same(hand, HomeModelTouchManager.PickOwnTouch([otherHead, hand], 0));
        Assert.Null(HomeModelTouchManager.PickOwnTouch([otherHead], 0));
    }
}
