using Halden;

namespace Game;

/// <summary>Commands the enemy side with the AI, after a pause that lets the player follow the enemy's turn.</summary>
public sealed class BattleComputerPlayer : BattlePlayerBase
{
    const float _SKIP_ANIMATION_DELAY = 0.4f;
    const float _PLAY_ANIMATION_DELAY = 1.2f;

    /// <summary>No enemy-turn banner shows in a big-boss wave.</summary>
    public bool isBigBossWave { get; private set; }

    public override void OnInitialize() { }

    public override void OnStartWave(BattleWave? wave) => isBigBossWave = wave?.isBigBossWave ?? false;

    public override void RegisterUIInput(BattleWave? wave) { }

    /// <summary>
    /// The field leaves the choice of a target. In the automatic mode the command goes at once; else the panel's header goes, the
    /// enemy's turn is announced but in a big-boss wave, and the command follows after a pause.
    /// </summary>
    public override void OnSelect(BattleCharacterInfo character)
    {
        var ui = BattleUIManager.Live;
        ui?.GetCharacterPanel().SetDisableActiveMode();
        if (BattleManager.isAuto)
        {
            OnSelectTarget();
            return;
        }
        ui?.GetMainPanel().HideHeader();
        if (!isBigBossWave)
            ui?.PlayEnemyTurn(character, aiResult?.skillIndex ?? 0);
        DelayCaller.DelayCall(this, BattleManager.skipAttackAnimations ? _SKIP_ANIMATION_DELAY : _PLAY_ANIMATION_DELAY, OnSelectTarget);
    }

    /// <summary>Sends the AI's choice.</summary>
    public void OnSelectTarget()
    {
        if (aiResult != null)
            SelectCommand(aiResult.skillIndex, aiResult.targetIndex);
    }
}
