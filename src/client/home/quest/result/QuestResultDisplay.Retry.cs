using GameEnum;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Quest;

// The retry: the same stage with the same deck and no supporter, straight from the result, after the key and stamina checks.
public sealed partial class QuestResultDisplay
{
    const string AFTER_END_CODE = "condition.time.after_end";

    // Set while a retry runs, so that a second tap on the retry cannot start a second quest.
    bool _retrying;

    /// <summary>The deck of the retry: the one that fought, or the first when the record names none.</summary>
    public DeckType retryDeck => questEndData?.battleDeck ?? DeckType.DECK1;

    /// <summary>Shows the retry confirmation; cancel goes back to the choice.</summary>
    public void RetryBattle()
    {
        var deck = retryDeck;
        var window = BattleResultRetryWindow.Create(Owner, stage, deck);
        window.AddButton<BattleResultRetryWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.Close();
            BackToChoice();
        });
        window.AddButton<BattleResultRetryWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            window.Close();
            StartRoutine(_RetryBattle(deck));
        });
        window.Open();
    }

    void BackToChoice()
    {
        nextDisplayType = null;
        StartRoutine(SelectNextDisplay());
    }

    /// <summary>Checks the day, the keys and the stamina, then asks for the quest start and, on success, opens the battle.</summary>
    public IEnumerator _RetryBattle(DeckType battleDeck)
    {
        if (_retrying)
            yield break;
        if (stage == null)
        {
            // A stage that the master data no longer holds cannot be fought again: the result leaves instead of waiting.
            ChangeDisplay();
            yield break;
        }
        _retrying = true;
        try
        {
            if (!ZunaErrorUtility.TryCheckChangeDate())
            {
                Game.BattleObjectExporter.RequestDestroy();
                yield break;
            }
            bool? keys = null;
            ConfirmUseKey(ok => keys = ok);
            while (keys == null)
                yield return null;
            if (keys == false)
            {
                BackToChoice();
                yield break;
            }
            bool? stamina = null;
            ConfirmStamina(ok => stamina = ok);
            while (stamina == null)
                yield return null;
            if (stamina == false)
            {
                BackToChoice();
                yield break;
            }
            bool started = false;
            var connection = new QuestStartConnection(stage.stageId, battleDeck, null, true,
                dto => started = BattleStartHelper.StartResponseCallbacks.OnQuestStart(dto));
            yield return connection;
            if (connection.IsSuccess && started)
            {
                QuestSelectDisplay.PlayStartVoice(battleDeck);
                _isRemoveBattleData = false;
                manager.StartRoutine(manager.ChangeScene(ProjectScene.GameScene));
                yield break;
            }
            if (connection.connectionError?.Error.code == AFTER_END_CODE)
                manager.SwitchDisplayBlack(State.QUEST_TOP);
            else
                ChangeDisplay();
        }
        finally
        {
            _retrying = false;
        }
    }

    /// <summary>True at once for a stage without a key cost; otherwise what the player answers to spending the keys.</summary>
    public void ConfirmUseKey(Action<bool> onComplete)
    {
        if (stage is not { keyQuantity: >= 1 } keyed)
        {
            onComplete(true);
            return;
        }
        var keyId = keyed.area?.keyItemId ?? "";
        int held = ZunaDataManager.GetUser().GetUserKeyItem(keyId)?.quantity ?? 0;
        bool answered = false;
        void Answer(bool ok)
        {
            if (answered)
                return;
            answered = true;
            onComplete(ok);
        }
        confirmKeyWindow.OpenWindow(Owner, UseQuartzWindow.MessageType.USE_QUEST_KEY, held, keyed.keyQuantity, keyId,
            () => Answer(true), () => Answer(false));
    }

    /// <summary>
    /// True at once when the stamina covers the stage; otherwise the shortage popup, where the player may refill by an item or by
    /// quartz, and whether the stamina covers the stage once it has closed.
    /// </summary>
    public void ConfirmStamina(Action<bool> onComplete)
    {
        int cost = stage?.consumptionStamina ?? 0;
        if (ZunaDataManager.GetUser().lifeCount >= cost)
        {
            onComplete(true);
            return;
        }
        var window = QuestShortStaminaWindow.Create(Owner, cost);
        window.AddButton<QuestShortStaminaWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.OnCloseAction = () => onComplete(ZunaDataManager.GetUser().lifeCount >= cost);
        window.Open();
    }
}
