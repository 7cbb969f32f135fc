using Game;
using Game.Log;
using Halden;

// A big boss's way through its modes: breaks when a form's health runs out, down turns, and the wake-up into the next form.
public sealed partial class BattleWave
{
    bool _IsBreakingEnemy(BattleCharacterInfo? enemy) => IsBreakingEnemy(executeInfo, enemy);

    /// <summary>A big boss whose mode is DOWN: it lies there and does not act.</summary>
    public static bool IsBreakingEnemy(BattleExecuteInfo? info, BattleCharacterInfo? enemy) =>
        enemy is { isBigBoss: true } && info?.GetBigBossModeInfo(enemy.bigBossReference.bigBossIndex, enemy.bigBossReference.bigBossModeIndex)
            is { mode: BigBossMode.DOWN };

    /// <summary>
    /// Moves a big boss on to its next mode. Each mode has child characters of its own, and only the current mode's stand on the
    /// field, so those of the mode being left fall with it: left alive off the field, they would keep the wave from ever ending.
    /// </summary>
    public static void StepBigBossMode(BattleExecuteInfo info, BattleBigBossInfo boss)
    {
        foreach (var child in info.GetBigBossChildCharacters(boss.bigBossIndex, boss.currentModeIndex))
            child.Damage(child.totalHealth);
        boss.StepBigBossModeIndex();
    }

    /// <summary>Counts a downed big boss's turn; when its DOWN mode has run out of turns, it wakes into the next form.</summary>
    IEnumerator _StepBigBossTurn(BattleCharacterInfo? boss)
    {
        if (boss is not { isBigBoss: true } || boss.bigBossInfo is not { currentMode: { } mode } info)
            yield break;
        mode.CountUpTurn();
        if (BattleUIManager.Live?.GetCharacterPanel().GetUICharacter(boss.index) is BattleUIBigBoss widget)
            yield return widget.OnStepBigBossTurn();
        if (!mode.forceAbort)
            yield break;
        using (LoggerManager.StartEncrypt())
        {
            BattleLogger.Log(string.Format("StepBigBossModeIndex: {0}/{2} => {1}/{2}\nBossHP: {3}/{4}",
                info.currentModeIndex, info.currentModeIndex + 1, info.modeList.Count, boss.currentHp, boss.totalHealth));
        }
        yield return _PlayBigBossWakeUpPhase(boss);
        boss.Damage(boss.currentHp);
        StepBigBossMode(executeInfo!, info);
        RealignAfterModeChange();
    }

    /// <summary>The downed form rises into the next mode, with that mode's children.</summary>
    IEnumerator _PlayBigBossWakeUpPhase(BattleCharacterInfo boss)
    {
        if (boss.bigBossInfo is not { } info)
            yield break;
        var children = executeInfo!.GetBigBossChildCharacters(info.bigBossIndex, info.currentModeIndex + 1);
        PlaceComingChildren(boss, children);
        var wakeUp = Owner.Add<BigBossWakeUpPhase>();
        wakeUp.Initialize(this, boss, children);
        yield return wakeUp.Play();
    }

    /// <summary>The broken big bosses whose break has not been played yet.</summary>
    List<BattleCharacterInfo> _GetBreakAnimationBigBosses() =>
        executeInfo is { } info ? GetBreakBigBosses(info) : [];

    public static List<BattleCharacterInfo> GetBreakBigBosses(BattleExecuteInfo info) =>
        [.. info.GetEnemyCharacter(0, false).Where(enemy => enemy.isBossBreaked && enemy.bigBossInfo is { isDownMode: false })];

    IEnumerator _BossBreak(List<BattleCharacterInfo> breakBosses)
    {
        yield return _phaseHolder;
        foreach (var boss in breakBosses)
        {
            if (boss.bigBossInfo is not { } info)
                continue;
            if (info.nextMode is { mode: BigBossMode.DOWN })
            {
                var children = executeInfo!.GetBigBossChildCharacters(info.bigBossIndex, info.currentModeIndex);
                var phase = Owner.Add<BigBossBreakPhase>();
                phase.Initialize(this, boss, children);
                yield return phase.Play();
            }
            StepBigBossMode(executeInfo!, info);
        }
        RealignAfterModeChange();
    }

    void RealignAfterModeChange()
    {
        AlignIdlingPositions(false, false, false, false, 0.3f);
        BattleUIManager.Live?.InitializeCharacterPanel(executeInfo!);
        foreach (var player in _players)
            player.RegisterUIInput(this);
    }

    /// <summary>For each given big boss, its living children of the current mode, by character index.</summary>
    public Dictionary<BattleCharacterInfo, List<BattleCharacterInfo>> _GetCurrentBigBossChildren(List<BattleCharacterInfo>? breakBigBosses)
    {
        Dictionary<BattleCharacterInfo, List<BattleCharacterInfo>> map = [];
        if (breakBigBosses == null || executeInfo is not { } info)
            return map;
        foreach (var boss in breakBigBosses)
        {
            if (boss.bigBossInfo is { } bossInfo)
                map[boss] = [.. info.GetBigBossChildCharacters(bossInfo.bigBossIndex, bossInfo.currentModeIndex).Where(child => !child.isEmptyHp)];
        }
        return map;
    }

    /// <summary>The side's characters fade from sight, and their panels with them, while a big boss rises.</summary>
    public void FadeOutAllyCharacters(int playerIndex)
    {
        foreach (var ally in executeInfo?.GetAllyCharacter(playerIndex) ?? [])
        {
            if (BattleCharacterModelManager.GetModel(ally) is { } model)
                ZunaCommonAnimation.CommonTransition.CharacterFadeOut(model);
            if (BattleUIManager.Live?.GetCharacterPanel().GetUICharacter(ally.index) is { } widget)
            {
                widget.StopIdleEffects();
                widget.SetAlpha(0);
            }
        }
        BattleUIManager.Live?.GetCharacterPanel().SelectingEffector.HideSelection();
        BattleUIManager.Live?.HideCharacterPanel();
    }

    public void FadeInAllyCharacters(int playerIndex)
    {
        var models = BattleCharacterModelManager.Instance;
        foreach (var ally in executeInfo?.GetAllyCharacter(playerIndex).Where(ally => ally.isAlive) ?? [])
        {
            models.SetCharacterActive(ally, true);
            if (BattleCharacterModelManager.GetModel(ally) is { } model)
                ZunaCommonAnimation.CommonTransition.CharacterFadeIn(model);
            if (BattleUIManager.Live?.GetCharacterPanel().GetUICharacter(ally.index) is { } widget)
            {
                widget.RefreshIdleEffects();
                widget.SetAlpha(1);
            }
        }
        if (BattleUIManager.Live is { } ui)
        {
            ui.GetCharacterPanel().SelectingEffector.ShowSelection(currentCharacterInfo);
            ui.ShowCharacterPanel();
        }
    }

    /// <summary>Readies the form that plays a mode out of sight, so that a phase can bring it in at once.</summary>
    public void PrewarmIdleMotion(BattleBigBossModeInfo? mode)
    {
        if (mode == null || executeInfo?.waveCharacters?.FirstOrDefault(character => character.index == mode.statusIndex) is not { } form)
            return;
        var models = BattleCharacterModelManager.Instance;
        models.SetCharacterActive(form, true);
        models.PlayCharacterMotion(form, SelectIdleMotion(form), 0, 0);
        models.SetCharacterTransform(form, new Vector3(3000, 3000, 3000), Quaternion.Identity);
    }
}
