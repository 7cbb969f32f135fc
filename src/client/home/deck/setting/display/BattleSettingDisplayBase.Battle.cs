using GameEnum;
using Halden;
using Network;

namespace Home.BattleSetting;

public partial class BattleSettingDisplayBase
{
    /// <summary>
    /// Starts the battle once a visit: a second start is ignored, also after a failed date check. A changed game day opens the
    /// date-change window and sends nothing; a failed start leads to the title.
    /// </summary>
    public virtual IEnumerator _ExecuteBattle()
    {
        if (isConnecting)
            yield break;
        isConnecting = true;
        string? supporterId = selectedSupporter?.user.userId;
        if (!ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        var deck = selectedUserDeck ?? DeckType.DECK1;
        var connection = new QuestStartConnection(selectedStageId ?? "", deck, supporterId,
            BattleStartHelper.StartResponseCallbacks.OnQuestStart);
        yield return connection;
        if (!connection.IsSuccess)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        PlayStartVoice(deck);
        StartRoutine(manager.ChangeScene(ProjectScene.GameScene));
    }

    /// <summary>The display's own start voice, else the deck leader's line for a quest start, or the start's own line in her voice.</summary>
    protected internal void PlayStartVoice(DeckType deck)
    {
        string? voice = battleStartVoice;
        if (string.IsNullOrEmpty(voice))
        {
            string? leader = ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(deck)?.GetDeckLeaderId();
            voice = ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.QUEST_START, leader);
        }
        if (!string.IsNullOrEmpty(voice))
            SoundManager.PlayAssetVoice(voice);
    }
}
