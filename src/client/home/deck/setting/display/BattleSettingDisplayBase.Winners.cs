using GameEnum;

namespace Home.BattleSetting;

// The stage info and winner deck panels: a stage's clears, and the team of one who cleared it.
public partial class BattleSettingDisplayBase
{
    /// <summary>The winner whose team the winner deck panel shows, picked on a ranking or stage-info list.</summary>
    public WinnerDeckParam? selectedWinnerDeck { get; set; }

    /// <summary>Opens a stage's info; the panel starts again on its first tab unless the way leads back to it.</summary>
    public virtual void SelectStageInfo(string stageId, Difficulty difficulty, bool isBack)
    {
        if (!isSwitchable)
            return;
        (selectedStageId, selectedDifficulty) = (stageId, difficulty);
        if (!isBack && _contents.GetValueOrDefault(SelectState.STAGE_INFO) is BattleStageInfo info)
            info.InitTabIndex();
        ChangeContent(SelectState.STAGE_INFO);
    }

    public virtual void SelectWinnerDeck(WinnerDeckParam winnerDeck)
    {
        if (!isSwitchable)
            return;
        selectedWinnerDeck = winnerDeck;
        ChangeContent(SelectState.WINNER_DECK);
    }
}
