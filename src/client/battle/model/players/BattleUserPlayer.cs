using Halden;

namespace Game;

/// <summary>
/// Commands the player's side from the battle interface, or with the AI in the automatic mode. On the battle's first turn the
/// automatic mode still shows the buttons and answers once a second of real time has passed while the battle is not paused.
/// </summary>
public sealed class BattleUserPlayer : BattlePlayerBase
{
    const float _FIRST_TURN_WAIT = 1f;

    BattleWave? _wave;

    public override void OnInitialize() => targetingOverrider = null;

    public override void OnStartWave(BattleWave? wave)
    {
        _wave = wave;
        targetingOverrider = wave?.userTargeting;
    }

    public override void RegisterUIInput(BattleWave? wave) => _wave = wave;

    public override void OnSelect(BattleCharacterInfo character)
    {
        bool firstTurn = BattleManager.turnCount == 0;
        if (BattleManager.isAuto && !firstTurn)
        {
            SendAI();
            return;
        }
        BattleUIManager.Live?.ShowCommands(this, character, _wave?.executeInfo);
        if (BattleManager.isAuto)
            StartRoutine(AnswerAfterFirstWait(character));
    }

    IEnumerator AnswerAfterFirstWait(BattleCharacterInfo character)
    {
        float waited = 0;
        while (waited < _FIRST_TURN_WAIT || GameTime.Scale == 0)
        {
            yield return null;
            if (GameTime.Scale > 0)
                waited += GameTime.UnscaledDelta;
        }
        if (_wave is { isSelecting: true } wave && ReferenceEquals(wave.currentCharacterInfo, character) && BattleManager.isAuto)
            SendAI();
    }

    /// <summary>The automatic mode answers for the player: the action is counted as automatic in the player's statistics.</summary>
    void SendAI()
    {
        BattleUIManager.Live?.HideMainPanel();
        battleInfo?.executeInfo.userPlayingInfo.AutoAttack();
        if (aiResult != null)
            SelectCommand(aiResult.skillIndex, aiResult.targetIndex);
    }

    /// <summary>The player's choice from the buttons.</summary>
    public void Choose(int skillIndex, int targetIndex) => SelectCommand(skillIndex, targetIndex);

    /// <summary>The automatic mode was switched on while the buttons wait: the AI answers now.</summary>
    public void OnAutoSwitched()
    {
        if (BattleManager.isAuto && _wave is { isSelecting: true, currentCharacterInfo.isUser: true })
            SendAI();
    }
}
