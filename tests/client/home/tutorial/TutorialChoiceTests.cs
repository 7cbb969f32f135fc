using GameEnum;
using Home;
using Home.Tutorial;
using Start = Home.Tutorial.TutorialDisplay.Start;

namespace Lumivane.Client.Tests.Home;

/// <summary>What the tutorial display starts by the server's step and the home scene's check point, and the explanation windows' ids.</summary>
public sealed class TutorialChoiceTests
{
    [Theory]
    [InlineData(TutorialStep.NONE, TutorialProgress.NONE, Start.OPENING_WINDOWS)]
    [InlineData(TutorialStep.NONE, TutorialProgress.CHECK_POINT_2, Start.DOWNLOAD)]
    // A proceed to step 1 that failed leaves the check point past the prologue: its story is played again, not an empty screen.
    [InlineData(TutorialStep.NONE, TutorialProgress.CHECK_POINT_3, Start.STEP0_STORY)]
    [InlineData(TutorialStep.NONE, TutorialProgress.CHECK_POINT_4, Start.STEP0_STORY)]
    [InlineData(TutorialStep.NONE, TutorialProgress.CHECK_POINT_1, Start.NOTHING)]
    [InlineData(TutorialStep.STEP_OP, TutorialProgress.CHECK_POINT_4, Start.NOTHING)]
    [InlineData(TutorialStep.STEP_FAVORITE, TutorialProgress.NONE, Start.QUEST_TOP)]
    [InlineData(TutorialStep.STEP_QUEST_CONFIRM, TutorialProgress.CHECK_POINT_6, Start.QUEST_TOP)]
    [InlineData(TutorialStep.STEP_BATTLE, TutorialProgress.NONE, Start.STEP4_STORY)]
    // Quit on the training screen: its story again, which leads back to the screen.
    [InlineData(TutorialStep.STEP_BATTLE, TutorialProgress.CHECK_POINT_7, Start.STEP4_STORY)]
    // After a restart the training's story plays again, and its end leads to the stereo explanation.
    [InlineData(TutorialStep.STEP_TRAINING, TutorialProgress.NONE, Start.STEP5_STORY)]
    [InlineData(TutorialStep.STEP_TRAINING, TutorialProgress.CHECK_POINT_8, Start.VR_DESCRIPTION)]
    [InlineData(TutorialStep.STEP_AFTER_TRAINING, TutorialProgress.NONE, Start.VR_DESCRIPTION)]
    [InlineData(TutorialStep.STEP_AFTER_TRAINING, TutorialProgress.CHECK_POINT_9, Start.STEP7_STORY)]
    [InlineData(TutorialStep.STEP_SELF_INTRODUCTION, TutorialProgress.CHECK_POINT_10, Start.NAME)]
    [InlineData(TutorialStep.STEP_SELF_INTRODUCTION, TutorialProgress.NONE, Start.STEP7_STORY)]
    [InlineData(TutorialStep.STEP_NAME, TutorialProgress.CHECK_POINT_10, Start.STEP8_STORY)]
    [InlineData(TutorialStep.STEP_HOME, TutorialProgress.NONE, Start.NOTHING)]
    public void Each_showing_starts_what_the_step_and_check_point_call_for(TutorialStep step, TutorialProgress progress, Start expected) =>
        Assert.Equal(expected, TutorialDisplay.Choose(step, progress));

    [Theory]
    [InlineData(PopupTutorialType.CARD_DECK, "popup_card_deck")]
    [InlineData(PopupTutorialType.QUEST_SELECT, "popup_quest_select")]
    [InlineData(PopupTutorialType.TOWER, "popup_tower")]
    [InlineData(PopupTutorialType.MYPAGE_VR, "popup_mypage_vr")]
    [InlineData(PopupTutorialType.COLOSSEUM_INITIAL, "popup_colosseum_initial")]
    [InlineData(PopupTutorialType.MAIN_END, "")]
    [InlineData(PopupTutorialType.EVENT_HINT, "")]
    [InlineData(PopupTutorialType.TOWER_HOWTO, "")]
    [InlineData(PopupTutorialType.END_CONTENT, "")]
    [InlineData(PopupTutorialType.COLOSSEUM, "")]
    [InlineData(PopupTutorialType.EVENT_REVIVAL, "")]
    public void Only_the_once_only_kinds_have_a_record_id(PopupTutorialType type, string id) =>
        Assert.Equal(id, HomePopupTutorial.GetOnceTutorialId(type));

    [Fact]
    public void The_numbered_page_lists_keep_their_gaps_and_counts()
    {
        Assert.Equal(["img_tut_one_quest-01", "img_tut_one_quest-04"], HomePopupTutorialDefine.GetPages(PopupTutorialType.QUEST_SELECT));
        Assert.Equal(8, HomePopupTutorialDefine.GetPages(PopupTutorialType.END_CONTENT).Count);
        Assert.Equal("img_tut_revival_0000_00-05", HomePopupTutorialDefine.GetPages(PopupTutorialType.EVENT_REVIVAL)[^1]);
        Assert.Empty(HomePopupTutorialDefine.GetPages(PopupTutorialType.EVENT));
    }
}
