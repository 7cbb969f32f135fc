/*
 * Checks the achievement reward window in its three uses: the full score list, the result of a
 * battle, and the grade list. Each test opens the window with its data, advances the engine half a
 * second so the popup and its content exist, and then reads titles, heights and cells. Looks
 * redraws the listed items through one pooled cell and reduces each to a word, which lets a whole
 * list be compared in one line.
 */
using GameEnum;
using Home;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class AchievementRewardTests : IDisposable
{
    readonly TestWorld world = new();
    readonly InterfaceRoot Root;
    readonly AchievementRewardWindow window;

    public AchievementRewardTests()
    {
        GameScreen.Resize(640, 1138);
        Root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The content prefab is handed over in the initializer, so the window has it before it is
        // attached or opened.
        window = Root.Owner.Attach(new AchievementRewardWindow { _contentPrefab = Templates.Find(AchievementListContent.PREFAB_PATH) });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gives one quartz entry per quantity; the number of arguments, not their size, decides how
    /// many rows a step shows.
    /// </summary>
    static RewardDto Quartz(params int[] quantities) =>
        new() { normal = new RewardNormalResponseData { quartz = [.. quantities.Select(q => new RewardNormalQuartzResponseData { quantity = q })] } };

    static EventScoreRewardInfo Step(int required, params int[] quartz) =>
        new(new QuestEndScoreEventResultRewardListResponseData { required_score = required, rewards = Quartz(quartz) });

    // Each item drawn in turn by one cell of the pool, as the list does while it scrolls.
    List<string> Looks() => [.. window.content!._listArea.GetCellList().Select(item => Look(Draw(item)))];

    /// <summary>
    /// Takes the first cell found, hidden ones included, and draws the item into it. Every call
    /// reuses that cell, so its result must be read before the next call overwrites it.
    /// </summary>
    AchievementRewardRealCell Draw(Halden.ListVirtualCellBase item)
    {
        var cell = window.content!._listArea.Owner.GetAllInChildren<AchievementRewardRealCell>(includeInactive: true).First();
        cell.UpdateCellView(item);
        return cell;
    }

    /// <summary>
    /// The lock screen outweighs the rest. "dimmed" needs both the obtained icon and a faded level
    /// text, so a cell with only one of them counts as "plain".
    /// </summary>
    static string Look(AchievementRewardRealCell cell) =>
        cell._lockedScreenBase.root.Active ? "locked" : cell._iconObtained.Owner.Active && cell._level.Alpha < 1 ? "dimmed" : "plain";

    [Fact]
    public void The_full_list_starts_at_the_last_reached_step_and_dims_the_reached_ones()
    {
        // A total of 1500 has passed 500 and 1000 but not 2000. The last reached step is therefore
        // index 1, and the list opens there. That step has two quartz entries, which makes its
        // cell the tall one measured below.
        window.OpenListWindow(Root.Owner, 1500, [Step(500, 1), Step(1000, 1, 2), Step(2000, 1)], null);
        world.Engine.Advance(0.5);

        Assert.Equal(Texts.Of("home.quest.score_reward.list.title"), window.popup!.windowTitle!.title);
        Assert.Equal(1, window.content!.startIndex);
        Assert.Equal(["dimmed", "dimmed", "plain"], Looks());
        Assert.Equal(Texts.Of("home.quest.achievement_score.point", "1,500"), window.content._scoreLabel.Text);
        // Two entries: a cell of 217 units and a base of 206.
        Assert.Equal(217, window.content._listArea.GetCellList()[1].CellSize.Y);
        Assert.Equal(206, Draw(window.content._listArea.GetCellList()[1])._base.Height);
    }

    [Fact]
    public void After_a_battle_only_the_passed_steps_are_listed_and_a_battle_that_passed_none_still_opens()
    {
        // The total goes from 1,000 to 1,234,567. The step at 1000 was already met before the
        // battle and is left out; 3000 was passed in it and looks plain; 9999999 is still out of
        // reach, yet is listed as locked.
        var result = new EventResultInfo(new QuestEndScoreEventResultResponseData
        {
            before_total = 1000,
            after_total = 1234567,
            reward_list = [new() { required_score = 1000 }, new() { required_score = 3000, rewards = Quartz(1) }, new() { required_score = 9999999, rewards = Quartz(1) }],
        });
        window.OpenBigBossWindow(Root.Owner, result, null);
        world.Engine.Advance(0.5);
        Assert.Equal(Texts.Of("home.quest.bigboss.score_reward.get.title"), window.popup!.windowTitle!.title);
        Assert.Equal(Texts.Of("home.quest.achievement_score.point", "1,234,567"), window.content!._scoreLabel.Text);
        Assert.Equal(Texts.Of("home.quest.bigboss.score_reward..message"), window.content._messageLabel.Text);
        Assert.True(window.content._bigBossScoreTitle.Owner.Active && !window.content._scoreTitle.Owner.Active);
        Assert.Equal(["plain", "locked"], Looks());
        // The steps of one battle take the large window, as the whole list does (the frame adds 19 to the body).
        Assert.Equal(ZunaCommonWindowBase.WINDOW_L_HEIGHT + 19, window.popup.baseSprite.Height);

        int called = 0;
        var other = Root.Owner.Attach(new AchievementRewardWindow { _contentPrefab = Templates.Find(AchievementListContent.PREFAB_PATH) });
        // Equal totals and no reward list: the window must still open, with an empty list, so that
        // its button can run the callback.
        other.OpenWindow(Root.Owner, new EventResultInfo(new QuestEndScoreEventResultResponseData { before_total = 5, after_total = 5 }), () => called++);
        world.Engine.Advance(0.5);
        Assert.Equal(Texts.Of("home.quest.score_reward.get.title"), other.popup!.windowTitle!.title);
        Assert.Empty(other.content!._listArea.GetCellList());
        // One click must run the callback exactly once and clear the popup reference.
        other.popup.ButtonList[0].Click();
        Assert.Equal(1, called);
        Assert.Null(other.popup);
    }

    [Fact]
    public void Grades_reached_before_are_dimmed_those_reached_now_plain_and_the_rest_locked()
    {
        // GetValues runs in ascending numeric order and SSS comes first, so the list goes from the
        // best grade downward.
        var rewards = Enum.GetValues<QuestStageGrade>().Select(grade => new EventGradeRewardInfo(grade, Quartz(1))).ToList();
        // B was held before and S is reached now. Both ends matter: S itself is plain as newly
        // won, while B itself is dimmed along with the grade below it.
        window.OpenGradeRewardWindow(Root.Owner, QuestStageGrade.B, QuestStageGrade.S, null, rewards, null);
        world.Engine.Advance(0.5);

        Assert.Equal(["locked", "locked", "plain", "plain", "dimmed", "dimmed"], Looks());
        Assert.Equal(AchievementRewardWindow.GRADE_WINDOW_HEIGHT + 19, window.popup!.baseSprite.Height);
        Assert.Equal(QuestStageGrade.SSS.GetRewardTitle(), Draw(window.content!._listArea.GetCellList()[0])._level.Text);
        Assert.False(window.content._scrlBg.Owner.Active);
    }
}
