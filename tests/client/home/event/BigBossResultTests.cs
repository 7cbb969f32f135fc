/*
 * Checks what is shown after a boss or tower battle: the counted-up score, the tower's best record
 * and the hints after a defeat. The tests create a content under a shared root and hand it an End,
 * a fixed battle result, or plain values for the defeat. The score animation is a coroutine, so
 * its tests step the engine and read the content's phase and points as it goes, or call
 * SkipAnimation to jump ahead. SetParam has to come before either, since it sets the bonus and the
 * points to count to.
 */
using GameEnum;
using Home.Event;
using Home.Tower;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class BigBossResultTests : IDisposable
{
    // "alone" pays half as much again to a party without a supporter, "plain" pays no such bonus.
    readonly TestWorld world = new("""
        'area':{'data':[{'area_id':'alone','type':1,'no_support_bonus':150},{'area_id':'plain','type':1}]},
        'stage':{'data':[
            {'stage_id':'boss','name':'Lamp-Eater','area_id':'alone','mode':{'type':'QUEST','has_no_support_bonus':true}},
            {'stage_id':'floor','name':'Floor 3','area_id':'plain','quest_type':1,'mode':{'type':'QUEST'}},
            {'stage_id':'bbfloor','name':'The Depths','area_id':'plain','quest_type':6,'mode':{'type':'QUEST'}}]}
        """);

    /// <summary>
    /// Parent of the contents, on the interface layer; it is made after the world, as field
    /// initializers run in the order they are written.
    /// </summary>
    readonly SceneObject root = new("Root") { Layer = InterfaceRoot.DefaultLayer };

    public BigBossResultTests() => GameScreen.Resize(640, 1138);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A battle result with just the values these tests vary; the rest is zero or null. The score
    /// and the bonus are kept apart, and the content adds them for the total.
    /// </summary>
    sealed class End(string stage, int runScore, int bonus, QuestStageGrade runGrade, int best = 0, QuestStageGrade bestGrade = QuestStageGrade.C,
        int turn = 0, int continues = 0) : IBattleEndInfo
    {
        public string stageId => stage;
        /// <summary>
        /// The two damages differ so that a test can tell which one a screen shows: 1,234 for the
        /// best hit on a boss, 56,789 for the whole.
        /// </summary>
        public StageScoreInfo? bestScore { get; } = new(new QuestEndBeforeDataResponseData
        {
            score = best, grade = bestGrade, turn = turn, max_boss_damage = 1234, total_damage = 56789,
        });
        public QuestStageGrade grade => runGrade;
        public int score => runScore;
        public int bonusScore => bonus;
        public int maxBossDamage => 0;
        public int playerCommandCount => 0;
        public int continueCount => continues;
        public SupporterInfo? supporter => null;
        public List<EventGradeRewardInfo>? gradeRewards => null;
        public int star => 0;
    }

    [Fact]
    public void The_damage_counts_to_its_share_before_the_bonus_and_on_to_the_whole_then_the_grade_bonus_and_the_total()
    {
        var content = BigBossResultContent.Create(root);
        content.SetParam(new End("boss", 1000, 200, QuestStageGrade.B, bestGrade: QuestStageGrade.A), isTower: false);
        // The area's no_support_bonus is a percentage: 150 becomes the factor 1.5. The total is
        // there from the start but transparent until the animation reaches it.
        Assert.Equal((306, 1.5f, 0f), (content._container.Height, content.noSupportBonus, content._totalPoint.Alpha));

        var seen = new List<(BigBossResultContent.ResultAnimationPhase, int)>();
        var run = world.Engine.Start(content.StartAnimation());
        world.Engine.StepUntil(() =>
        {
            // Keeps one entry per change of phase, with the damage at the first step seen in it.
            // The condition doubles as the observer, as it is run while the engine steps.
            if (seen.Count == 0 || seen[^1].Item1 != content.phase)
                seen.Add((content.phase, content.damagePoint));
            return content.IsAnimationComplete;
        }, 10);
        // The damage stands at 666, a third off the whole, when the bonus phase starts.
        Assert.Contains((BigBossResultContent.ResultAnimationPhase.SUPPORT_BONUS, 666), seen);
        // The damage ends at the full 1000, and the factor 1.5 is already contained in it: 1000 /
        // 1.5 gives the 666 seen above. The grade bonus of 200 then makes the total 1,200.
        Assert.Equal((1000, 200, 1f), (content.damagePoint, content.gradebonusPoint, content._totalPoint.Alpha));
        Assert.Equal(Texts.Of("home.bigboss.result_popup.point", "1,200"), content._totalPoint.Text);
        // The run's grade B is below the best grade A, and no grade animation is made.
        Assert.Null(content.gradeSpine);
        Assert.False(content._totalArrow.Active);
    }

    [Fact]
    public void A_skip_shows_the_final_values_and_the_phase_never_goes_back()
    {
        var content = BigBossResultContent.Create(root);
        content.SetParam(new End("boss", 1000, 300, QuestStageGrade.A, continues: 1), isTower: false);
        // With one continue used, the container stands at 40.
        Assert.Equal(40, content._container.Placement.LocalPosition.Y);
        world.Engine.Start(content.StartAnimation());
        // Stops partway through the count, so the skip has something left to finish.
        world.Engine.Advance(0.4);
        content.SkipAnimation();
        Assert.Equal(BigBossResultContent.ResultAnimationPhase.GRADE_MOVIE, content.phase);
        // The skip sets the end values and shows the grade and the bonus at once, without waiting
        // for the next step.
        Assert.Equal((1000, 300, true, true), (content.damagePoint, content.gradebonusPoint, content._gradeSprite.Owner.Active,
            content._noSupportValue.Owner.Active));
        // The coroutine is still running after the skip. Letting it finish shows that it does not
        // start the count again from a lower value.
        world.Engine.StepUntil(() => content.IsAnimationComplete, 5);
        Assert.Equal(1000, content.damagePoint);
    }

    [Theory]
    [InlineData(true, 900, true)]
    [InlineData(true, 1300, false)]
    [InlineData(false, 900, false)]
    public void Only_a_tower_total_above_the_best_is_blue_with_the_arrow(bool isTower, int best, bool marked)
    {
        var content = BigBossResultContent.Create(root);
        // The total is 1000 + 200 = 1200, which beats 900 but not 1300. Outside the tower a higher
        // total is not marked.
        content.SetParam(new End("floor", 1000, 200, QuestStageGrade.B, best), isTower);
        Assert.Equal(marked, content.isBestScore);
        // Whether it is a best score is known after SetParam; the arrow is checked once the skip
        // has shown the final state.
        content.SkipAnimation();
        Assert.Equal(marked, content._totalArrow.Active);
    }

    [Theory]
    [InlineData("floor", 0, false, "0")]
    [InlineData("floor", 12, true, "1,234")]
    [InlineData("bbfloor", 12, true, "56,789")]
    public void The_tower_result_shows_the_best_record_of_its_kind_of_floor_or_none(string stage, int turn, bool graded, string damage)
    {
        var content = TowerResultContent.Create(root);
        // The turn decides whether a record exists: the first row also has a best score of 800 and
        // grade S, but with turn 0 it shows no grade and zeros.
        content.SetRecordParam(new End(stage, 900, 0, QuestStageGrade.A, best: 800, bestGrade: QuestStageGrade.S, turn: turn));
        bool bigBoss = stage == "bbfloor";
        // Quest type 6 makes a floor a big boss one, which swaps the whole block of records. An
        // ordinary floor shows max_boss_damage, a big boss floor total_damage.
        Assert.Equal((bigBoss, !bigBoss, bigBoss), (content.isBBTower, content.normalBestScore.Owner.Active, content.bbcontent.Owner.Active));
        Assert.Equal((graded, !graded), (content.userGrade.Owner.Active, content.noGrade.Owner.Active));
        Assert.Equal(damage, bigBoss ? content.maxDamageBB.Text : content.maxDamage.Text);
        Assert.Equal(graded ? "12" : "0", content.commandCnt.Text);
    }

    [Theory]
    [InlineData(5, true, -60)]
    [InlineData(0, false, -35)]
    public void A_lost_floor_without_stamina_back_closes_up_the_gap_of_its_line(int stamina, bool line, int frameTop)
    {
        var content = TowerLoserContent.Create(root);
        content.SetData("Bring a shield.", stamina);
        // Without stamina to give back the line is hidden and the frame below moves up by 25, from
        // -60 to -35.
        Assert.Equal((line, frameTop), (content.staminaReturnMessage.Owner.Active, content.tipsFrame.TopAnchor.Offset));
        Assert.Equal("Bring a shield.", content.tipsText.Text);
    }

    [Fact]
    public void The_tip_of_a_lost_floor_is_as_high_as_its_text()
    {
        var content = TowerLoserContent.Create(root);
        content.SetData("Bring a shield.", 0);
        // Some time has to pass first, so that the label can take on the height of its text.
        world.Engine.Advance(0.1);
        // Both heights are rounded up and may still differ by one unit, so fractions in the text's
        // measure do not matter.
        Assert.Equal(MathF.Ceiling(content.tipsText.TextSize.Y), MathF.Ceiling(content.tipsText.Height), 1f);
    }
}
