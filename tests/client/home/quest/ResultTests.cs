/*
 * Checks single pieces of the battle results, most of them on widgets made under a bare interface
 * root and moved on by the test engine's clock. Animated pieces follow one pattern: give the data,
 * start the routine, advance partway, then skip or click and compare the state with that of a
 * finished run. The data has to come before the start, as it decides which animation plays. The
 * box and open-stage tests call static rules and need only parsed data.
 */
using GameEnum;
using Halden;
using Home.Quest;
using Lumivane.Engine.Particles;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>The pieces of the battle results that decide what is shown: boxes, skips, the colosseum's record and the way back.</summary>
public sealed class ResultTests : IDisposable
{
    /// <summary>
    /// The four items cover rarities 1 to 4, which the box test maps to bronze, silver, gold and
    /// rainbow in that order.
    /// </summary>
    const string Tables = """
        'item':{'data':[{'item_id':'plain','rarity':1},{'item_id':'fine','rarity':2},{'item_id':'rare','rarity':3},{'item_id':'prize','rarity':4}]},
        'stage':{'data':[{'stage_id':'s1','area_id':'a','name':'First','mode':{'type':'QUEST'}}]}
        """;

    readonly TestWorld world = new(Tables);
    readonly InterfaceRoot root;

    public ResultTests()
    {
        GameScreen.Resize(640, 1138);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    TestEngine Engine => world.Engine;

    /// <summary>
    /// Points alone fall to bronze. A card is looked at before an item, so ann1's gold stands
    /// although the plain item would give bronze. The top rarity differs by kind: 4 gives rainbow
    /// for an item but gold for an ability.
    /// </summary>
    [Theory]
    [InlineData("'point':[{'type':4,'max':500}]", TreasureBoxType.BRONZE)]
    [InlineData("'item':[{'item_id':'plain','quantity':1}]", TreasureBoxType.BRONZE)]
    [InlineData("'item':[{'item_id':'fine','quantity':1}]", TreasureBoxType.SILVER)]
    [InlineData("'item':[{'item_id':'rare','quantity':1}]", TreasureBoxType.GOLD)]
    [InlineData("'item':[{'item_id':'prize','quantity':1}]", TreasureBoxType.RAINBOW)]
    [InlineData("'card':[{'card_id':'ann1'}],'item':[{'item_id':'plain','quantity':1}]", TreasureBoxType.GOLD)]
    [InlineData("'card':[{'card_id':'bea1'}]", TreasureBoxType.BRONZE)]
    [InlineData("'ability':[{'rarity':4}]", TreasureBoxType.GOLD)]
    [InlineData("'ability':[{'rarity':2}]", TreasureBoxType.SILVER)]
    public void A_dropped_reward_falls_in_the_box_of_its_first_rare_kind(string normal, TreasureBoxType box) =>
        Assert.Equal(box, QuestResultDropItem.BoxOf(TestWorld.Parse<RewardDto>($"'normal':{{{normal}}}")));

    [Fact]
    public void A_skipped_drop_lands_at_once_and_a_skipped_opening_shows_the_reward()
    {
        var item = Templates.Instantiate<QuestResultDropItem>(QuestResultDropItem.PREFAB_PATH, root.Owner.Placement);
        // The drop waits 0.6 s, so after a single step it is neither done nor visible, and the
        // skip has something to cut short.
        item.Show(TestWorld.Parse<RewardDto>("'normal':{'item':[{'item_id':'rare','quantity':2}]}"), 0.6f);
        Engine.Step();
        Assert.False(item.isShowDone);
        Assert.Equal(0, item.itemIcon.Alpha);

        item.SkipShowAnimation();
        Assert.True(item.isShowDone);
        Assert.Equal((1f, 0f), (item.itemIcon.Alpha, item.itemIcon.Placement.LocalPosition.Y));
        Assert.Equal(Theme.SpriteNames.Drop(TreasureBoxType.GOLD), item.itemIcon.SpriteName);
        // The thumbnail is hidden by its alpha alone and not by switching its object off.
        Assert.Equal(0, item.thumb!.Owner.Get<Widget>()!.Alpha);

        item.Open(0.3f);
        // At 0.2 s the opening is still inside its 0.3 s delay, so this skip also covers an
        // opening that has not begun to move.
        Engine.Advance(0.2);
        Assert.False(item.isOpenDone);
        item.SkipOpenAnimation();
        Assert.True(item.isOpenDone);
        Assert.Equal((0f, 1f), (item.itemIcon.Alpha, item.thumb.Owner.Get<Widget>()!.Alpha));
        // The thumbnail stayed active meanwhile, so that its picture went on loading.
        Assert.True(item.thumb.Owner.Active);
    }

    [Fact]
    public void An_opening_box_bursts_with_the_prepared_reward_effect_where_it_stands_at_its_own_size()
    {
        var effect = new SceneObject("burst") { Active = false };
        // Looping keeps the burst playing, so it can still be found 1.2 s after the opening
        // starts.
        effect.Add<ParticleEmitter>().Loops = true;
        CachingEffector.Instance.Prepare(ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD, new Template("burst", effect), 1);
        var item = Templates.Instantiate<QuestResultDropItem>(QuestResultDropItem.PREFAB_PATH, root.Owner.Placement);
        // A place away from the origin, so that a burst left at the origin would not pass.
        item.Placement.LocalPosition = new Vector3(120, -80, 0);
        item.Show(TestWorld.Parse<RewardDto>("'normal':{'item':[{'item_id':'rare','quantity':2}]}"), 0);
        item.SkipShowAnimation();
        Assert.Empty(CachingEffector.Instance.FindPlayingEffects());

        item.Open(0);
        Engine.Advance(1.2);
        var burst = Assert.Single(CachingEffector.Instance.FindPlayingEffects());
        Assert.Equal(item.Placement.Position, burst.Placement.Position);
        // The world scale is compared and not the local one, so a scale picked up from the
        // interface's root would show.
        Assert.Equal(Vector3.One, burst.Placement.WorldScale);
        Engine.TakeErrors();
    }

    /// <summary>
    /// Builds a won battle's record; bestScore and bestStar are the player's standing before it.
    /// </summary>
    static ColosseumEndInfo Colosseum(int score, int star, int bestScore, int bestStar) => new(
        new ColosseumEndResponseDto
        {
            status = "WIN", score = score, star = star,
            before_data = new ColosseumEndBeforeDataResponseData { score = bestScore, star = bestStar },
        },
        null, new PreColosseumEndDto("s1"), null, null, null, 0, 0);

    ColosseumResultContent Record(ColosseumEndInfo record)
    {
        var content = ColosseumResultContent.Create(root.Owner);
        content.SetRecordParam(record);
        return content;
    }

    /// <summary>
    /// A record needs a strictly higher score: 9100 against 9100 is none. The stars stay at 3 on
    /// both sides so that no rating animation joins in.
    /// </summary>
    [Theory]
    [InlineData(12840, 0, true)]
    [InlineData(9100, 9100, false)]
    [InlineData(5000, 9100, false)]
    public void The_record_counts_the_score_up_and_marks_only_a_score_above_the_best(int score, int best, bool isRecord)
    {
        var content = Record(Colosseum(score, 3, best, 3));
        // The absence of an earlier best goes by the score here: the first row has a best score of
        // 0 with 3 stars, and still shows no rating.
        Assert.Equal(best == 0, content._noRating.Owner.Active);
        Assert.Equal(best != 0, content._bestUserRating.Owner.Active);
        Assert.Equal(0, content.stageScore);

        Engine.Run(content.StartAnimation());

        Assert.Equal(ColosseumResultContent.ResultAnimationPhase.COMPLETE, content.phase);
        Assert.Equal(score, content.stageScore);
        Assert.Equal(isRecord, content._arrow.Owner.Active);
        Assert.Equal(isRecord ? ZunaLabelColor.ColorType.STRONG_BLUE_NUM : ZunaLabelColor.ColorType.NORMAL_GRAY_NUM, content._scoreColor.colorType);
        Assert.True(content._userRating.Owner.Active);
        // No new best rating: no rating animation was made.
        Assert.Null(content._spineContainer.Owner.Get<RatingGetSpine>() ?? content._spineContainer.Owner.GetInChildren<RatingGetSpine>(true));
    }

    [Fact]
    public void A_skip_in_the_count_shows_the_final_score_and_still_lets_a_new_rating_play()
    {
        // Six stars against an earlier four make a new best rating, so a rating animation must
        // follow the count.
        var content = Record(Colosseum(12840, 6, 9100, 4));
        var running = Engine.Start(content.StartAnimation());
        // Stops inside the count, as the phase check confirms; a skip after it would prove nothing
        // about the score.
        Engine.Advance(0.3);
        Assert.Equal(ColosseumResultContent.ResultAnimationPhase.STAGE_SCORE, content.phase);

        content.SkipAnimation();
        Assert.Equal(12840, content.stageScore);
        Assert.True(content._arrow.Owner.Active);
        Engine.Step(2);
        var rating = content._spineContainer.Owner.GetInChildren<RatingGetSpine>(true);
        Assert.NotNull(rating);
        Assert.True(rating.animation.isPlaying);
        Assert.Equal("rating-6", rating.animation.currentName);

        // The skip ended only the count. The rating waits for its own tap, which lets the routine
        // finish within the time allowed.
        rating.OnClick();
        Engine.Await(running, 5);
        Assert.Equal(ColosseumResultContent.ResultAnimationPhase.COMPLETE, content.phase);
        Assert.Empty(Engine.TakeErrors());
    }

    /// <summary>
    /// The term from 1000 to 2000 is long past on the world's clock, so it closes the stage. The
    /// last row's condition names s1 itself, which the battle just fought can undo, and it must not
    /// close the stage.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("'time':[{'start':1000,'end':2000}]", false)]
    [InlineData("'stage_not_cleared':[{'stage_id':'s1'}]", true)]
    public void A_stage_stays_open_after_its_battle_unless_only_its_term_has_passed(string conditions, bool open)
    {
        // A world of its own, because the shared tables have no area row and the rule needs the
        // stage's area.
        using var stages = new TestWorld("'area':{'data':[{'area_id':'a','stages':{'NORMAL':['s1']}}]},"
            + "'stage':{'data':[{'stage_id':'s1','area_id':'a','mode':{'type':'QUEST'},'conditions':{" + conditions + "}}]}");
        TestWorld.Read("'userStage':{'stages':[{'stage_id':'s1','status':2}]}");
        var stage = TestWorld.Master.GetStageInfo("s1")!;
        Assert.Equal(open, QuestResultDisplay.IsStageStillOpen(stage, stage.area!));
    }

    /// <summary>
    /// The name is built from the grade, and rewards add an ending to it: "rank_get_sss" becomes
    /// "rank_get_sss-reward-get". SetRewards therefore comes before StartAnimation.
    /// </summary>
    [Fact]
    public void A_grade_animation_names_its_reward_variant_and_a_tap_ends_it_once()
    {
        var spine = RankGetSpine.Create(root.Owner);
        Assert.Equal("rank_get_sss", spine.GetAnimationName(QuestStageGrade.SSS));
        spine.SetRewards(RewardHelper.GetNormalRewardInfoList(TestWorld.Parse<RewardDto>("'normal':{'item':[{'item_id':'rare','quantity':1}]}")));
        Assert.Equal("rank_get_sss-reward-get", spine.GetAnimationName(QuestStageGrade.SSS));

        var running = Engine.Start(spine.StartAnimation(QuestStageGrade.SSS));
        Engine.Step(3);
        Assert.Equal(1, spine._itemWidget!.Alpha);
        spine.OnClick();
        // The tap moves the animation's time to its full length, and completion is noticed only on
        // the next step.
        Assert.Equal(spine.animation.LengthOf(spine.animation.currentName), spine.animation.time);
        Engine.Step();
        Assert.True(spine.isAnimationComplete);
        // A second tap after completion must neither raise an error nor keep the routine from
        // ending with the spine switched off.
        spine.OnClick();
        Engine.Await(running, 2);
        Assert.False(spine.Owner.Active);
        Assert.Empty(Engine.TakeErrors());
    }
}
