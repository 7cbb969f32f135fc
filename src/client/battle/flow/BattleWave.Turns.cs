using Game;
using Game.AttachEffect;
using Game.Log;
using GameEnum;
using Halden;

// The wave task: entrance, wave-start skills, then turn after turn until one side is down or the turns run out.
public sealed partial class BattleWave
{
    const string _SAVE_FAILED = "セーブに失敗した。とてもまずい。";

    IEnumerator WaveTask(bool startedFresh)
    {
        bool playAny = false;
        _firstTurn = true;
        var ui = BattleUIManager.Live;
        if (!isArena && BattleManager.HasInstance)
            ui?.SetWaveCount(BattleManager.currentWaveIndex, BattleManager.Instance.battleWaveCount, true);
        ui?.SetFadeSpriteColor(Color.Black, false);
        ui?.ResetOrder(playerCommandCount);
        float transition = 0;
        if (IsPreStartTurn())
        {
            playAny = true;
            yield return PlayWaveAnimation();
            // After the ordinary entrance the idles blend in; a boss's close-up hands over at once.
            transition = _waveAnimation == null || _waveAnimation.IsUniqueAnimation ? 0 : 0.3f;
        }
        AlignIdlingPositions(false, false, false, false, transition);
        ui?.ShowHeaderAndFooter();
        if (ui != null)
            yield return ui.FadeIn(Color.Black, 0.3f);
        if (ShouldRunWaveStartSkills(startedFresh, waveInfo))
            yield return RunWaveStartSkills();
        using (LoggerManager.StartEncrypt())
            BattleLogger.Log(BattleStringUtility.CreateExecuteInfoLog(executeInfo));

        while (waveInfo?.waveState != BattleState.END)
        {
            _battleInfo!.ApplyTurnSeed();
            if (_IsEndWave())
            {
                playAny = true;
                if (_phaseHolder.HasBossFinish)
                    ui?.HideCharacterPanel();
                yield return _phaseHolder;
                bool continued = false;
                yield return EndOfWave(value => continued = value);
                // A continue goes on with the turn's preparation: the seed is not applied again.
                if (!continued)
                    yield break;
            }
            yield return Turn(playAny);
        }
    }

    /// <summary>
    /// The passive and leader skills run only at the very start of a wave. A first turn that was skipped is saved without being counted,
    /// so the turn count alone would let a resume apply them twice; the wave state must also have been START.
    /// </summary>
    public static bool ShouldRunWaveStartSkills(bool waveStateWasStart, BattleCurrentWaveInfo? wave) =>
        waveStateWasStart && wave != null && wave.IsPreStartTurn();

    IEnumerator RunWaveStartSkills()
    {
        var info = executeInfo!;
        var allies = info.GetAllyCharacter(0);
        var enemies = info.GetEnemyCharacter(0, true);
        yield return Owner.Add<BattlePassiveSkillPhase>().Execute(this, _skillManager, true, allies);
        yield return Owner.Add<BattlePassiveSkillPhase>().Execute(this, _skillManager, false, enemies);
        yield return Owner.Add<BattleLeaderSkillPhase>().Execute(this, _skillManager, true, allies);
        yield return Owner.Add<BattleLeaderSkillPhase>().Execute(this, _skillManager, false, enemies);
    }

    IEnumerator PlayWaveAnimation()
    {
        if (!IsPreStartTurn())
            yield break;
        if (IsFirstWave())
        {
            var living = executeInfo!.GetAllyCharacter(0).Where(character => character.isAlive).ToList();
            if (living.Count > 0 && BattleManager.HasInstance)
                BattleManager.Instance.PlayVoice(living[Rng.Shared.Range(0, living.Count)], BattleVoiceScene.START);
        }
        BattleUIManager.Live?.HideHeaderAndFooter();
        var animation = _waveAnimation = Owner.GetOrAdd<BattleWaveAnimation>();
        animation.wave = this;
        yield return animation.PlayWaveAnimation(waveInfo!.waveCount, waveInfo.allWaveCount, isBossWave, isBigBossWave,
            executeInfo!.GetAllyCharacter(0), executeInfo.GetEnemyCharacter(0, false));
    }

    bool _IsEndWave() => CheckExterminate() || !hasNextTurn;

    /// <summary>One turn from its preparation to the save; the turn seed has been applied.</summary>
    IEnumerator Turn(bool playAny)
    {
        var ui = BattleUIManager.Live;
        PrepareTurn();
        var actor = currentCharacterInfo;
        if (actor == null)
        {
            // Nobody can ever fill a gauge: the wave cannot go on.
            EngineLog.Error("Nobody can act in this wave");
            executeInfo!.SetBattleState(BattleState.END);
            waveInfo?.SetWaveState(BattleState.END);
            yield break;
        }
        ui?.RefreshCharacterPanel(executeInfo!, actor);
        ui?.UpdateAllyStatus(executeInfo!.GetAllyCharacter(0));
        if (_firstTurn)
        {
            onFirstTurn?.Invoke(playAny);
            yield return Wait.Seconds(0.1f);
            ui?.Targeting.OnAutoMode(isAutoMode);
        }
        _firstTurn = false;
        if (IsTutorial)
            _battleTutorial?.MoveForwardTutorialProgress();

        bool skipTurn = AttachEffectManager.CheckTurnSkip(actor) || !_HasUsableSkill(actor);
        bool breaking = _IsBreakingEnemy(actor);
        if (breaking || skipTurn)
        {
            CancelChargeOnSkip(actor);
            if (ui != null)
                yield return ui.UpdateAllState();
        }
        else
        {
            ShowTheLiving(executeInfo!.characters);
            ui?.ShowCharacterPanel();
            _characterPanel?.SelectingEffector.ShowSelection(actor);
            ui?.ShowOrder(_battleInfo!.fixedInfo, _orderEmptied ? null : _prevCharacter, _simulationActionOrder, playerCommandCount, isAutoMode);
            _orderEmptied = false;
            if (!isAutoMode && BattleManager.HasInstance)
                BattleManager.Instance.PlayVoice(actor, BattleVoiceScene.COME_TURN);
            _executingCommand = false;
            _isSelecting = true;
            _longWaitDetector!.IsEnabled = true;
            if (isAutoMode)
                yield return Wait.Seconds(0.125f);
            var player = _players.GetSafe(actor.playerIndex);
            if (player == null)
            {
                EngineLog.Error($"No player for side {actor.playerIndex}");
                _isSelecting = false;
            }
            else
            {
                player.SelectTurn(actor);
            }
            while (_isSelecting)
                yield return null;
            if (ui != null)
                yield return ui.UpdateAllState();
        }
        FinalizeTurn(skipTurn);
        while (_isSelecting)
            yield return null;
        if (breaking)
            yield return _StepBigBossTurn(actor);
        var breaks = _GetBreakAnimationBigBosses();
        if (breaks.Count > 0)
            yield return _BossBreak(breaks);
        _prevCharacter = actor;
        if (!skipTurn)
            executeInfo!.CountUpTurn();
        if (onTurnEnd != null)
        {
            bool answered = false;
            onTurnEnd(_ => answered = true);
            while (!answered)
                yield return null;
        }
        _battleInfo!.UpdateTurnSeed();
        if (!BattleManager.HasInstance)
            LoggerManager.logger.LogError("Game", _SAVE_FAILED);
        else if (BattleManager.Instance.SaveTurn() is { } writing)
            yield return writing;
        using (LoggerManager.StartEncrypt())
            BattleLogger.Log(BattleStringUtility.CreateCharactersLog(null, executeInfo!.characters, false));
    }

    /// <summary>
    /// The living stand in sight in their own colours as the actor is asked. Nobody else is put away: a fall still playing from the
    /// last turn fades its model out and hides it at its own end.
    /// </summary>
    public static void ShowTheLiving(IEnumerable<BattleCharacterInfo>? characters)
    {
        foreach (var character in characters ?? [])
        {
            if (!character.isAlive || BattleUtility.GetModel(character) is not { } model)
                continue;
            model.color = Color.White;
            model.SetModelActive(true);
        }
    }

    /// <summary>A character that loses its turn also loses a charge skill that it had charged; a big boss keeps its own.</summary>
    static void CancelChargeOnSkip(BattleCharacterInfo actor)
    {
        if (!actor.HasChargedSkill() || actor.isBigBoss)
            return;
        actor.CancelChargeSkill();
        actor.SwitchChargeSkill();
    }

    void RefreshTurnCharacters()
    {
        _turnCharacters.Clear();
        _deadCharacters.Clear();
        foreach (var character in executeInfo?.characters ?? [])
        {
            if (character.isDie)
            {
                character.RemoveNonPermanentAttachEffects();
                _deadCharacters.Add(character);
            }
            else
            {
                _turnCharacters.Add(character);
            }
        }
    }

    void PrepareTurn()
    {
        RefreshTurnCharacters();
        var tempList = _skillManager!.PreChargeAttackGauge(_turnCharacters, _deadCharacters);
        ChargeAttackGauge(tempList);
        RefreshTurnCharacters();
        _simulationActionOrder = SortTurnCharactersByAttachGauge(tempList);
        if (currentCharacterInfo is { } actor)
            _skillManager.PrepareTurn(actor);
        foreach (var character in _turnCharacters)
            character.CopyCurrentHp();
    }

    /// <summary>
    /// Charges every gauge by the fewest charge steps that anyone needs to reach the maximum, so that the fastest reaches it exactly;
    /// nobody moves while someone is already full.
    /// </summary>
    public static void ChargeAttackGauge(IReadOnlyList<AttachEffectTempData> statuses)
    {
        int least = int.MaxValue;
        foreach (var status in statuses)
            least = Math.Min(least, BattleUtility.CalculateActionCost(status.targetCharacter.attackGauge, status.targetCharacter.mainSpeed));
        if (least < 1 || least == int.MaxValue)
            return;
        foreach (var status in statuses)
            status.targetCharacter.baseCharacter.ChargeAttackGauge(least * status.targetCharacter.mainSpeed);
    }

    static List<BattleCharacterInfo> SortTurnCharactersByAttachGauge(IReadOnlyList<AttachEffectTempData> statuses)
    {
        var living = statuses.Select(status => status.targetCharacter).Where(status => !status.baseCharacter.isDie).ToList();
        foreach (var status in living)
            status.attackGauge = status.baseCharacter.attackGauge;
        return [.. BattleUtility.CreateActionOrder(living, 10).Select(status => status.baseCharacter)];
    }

    /// <summary>A ready skill with somebody in the running state to aim at, or a charged charge skill.</summary>
    bool _HasUsableSkill(BattleCharacterInfo? character) => HasUsableSkill(character, executeInfo?.characters);

    /// <summary>A ready skill with somebody among the characters to aim at, or a charged charge skill.</summary>
    public static bool HasUsableSkill(BattleCharacterInfo? character, IReadOnlyList<BattleCharacterInfo>? characters)
    {
        if (character == null)
            return false;
        if (character.skills.Any(skill => skill.remainCoolDown < 1 && AttachEffectManager.HasEffectiveTarget(skill, characters)))
            return true;
        return character.currentChargeSkill is { isCharged: true };
    }

    void FinalizeTurn(bool skipTurn)
    {
        if (currentCharacterInfo is not { } actor)
            return;
        var result = _skillManager!.FinalizeTurn(actor, _turnCharacters);
        if (result == null)
            return;
        if (skipTurn)
            PlayCharacterWaitAnimation(actor, 0.2f, 0);
        var dropped = RecordDropsOfFallen([actor]);
        if (AttachEffectResultPhase.Setup(this) is { } phase)
        {
            phase.Results = new Dictionary<BattleCharacterInfo, AttachEffectTempResult> { [actor] = result };
            phase.DroppedRewards = dropped;
            phase.UseScreenCapture = false;
            phase.KeepCurrentModelPositions = true;
            phase.KeepCurrentModelVisibility = true;
            phase.IsArena = isArena;
            phase.IsBigBossWave = isBigBossWave;
            phase.Play(skipAnimations);
            _phaseHolder.Register(phase);
        }
        if (actor.isAlive && !actor.CountUpSkillCharge())
            actor.SwitchChargeSkill();
        WipeMobsOfFallenBigBoss(executeInfo!, battleType);
        BattleUIManager.Live?.UpdateAllState();
    }

    /// <summary>When a big boss has fallen, its side falls with it: every enemy takes its current health as damage (not in a colosseum).</summary>
    public static void WipeMobsOfFallenBigBoss(BattleExecuteInfo info, BattleType type)
    {
        if (!info.hasBigBoss || type == BattleType.COLOSSEUM)
            return;
        if (!(info.characters ?? []).Any(character => character.isBigBoss && character.isDie))
            return;
        foreach (var enemy in info.GetEnemyCharacter(0, false))
            enemy.Damage(enemy.currentHp);
    }

    /// <summary>WIN when no enemy stands, DRAW while an ally still does, else LOSE.</summary>
    public static BattleEndType _GetBattleResult(BattleExecuteInfo info) =>
        !info.HasAliveEnemy(0) ? BattleEndType.WIN : info.HasAliveAlly(0) ? BattleEndType.DRAW : BattleEndType.LOSE;

    /// <summary>The end of the wave; reports true when the player bought a continue and the turns go on.</summary>
    IEnumerator EndOfWave(Action<bool> onContinue)
    {
        var ui = BattleUIManager.Live;
        // No turn comes in this wave any more: the strip would go on showing the fallen through the drops, a tutorial's closing
        // lesson or the result. A continue's first turn lays it again from empty: slid on from the last actor's place, as a turn
        // that follows another does, it would move icons that the reset has put away and show none.
        ui?.ResetOrder(playerCommandCount);
        _orderEmptied = true;
        yield return Wait.Seconds(0.1f);
        while (ui != null && ui.IsDropPlaying)
            yield return null;
        // A drop that never played (a fall cut by the wave's end) is counted on the header now.
        if (_unshownRewards.Count > 0)
            ShowDroppedRewards([.. _unshownRewards]);
        if (IsTutorial && IsFirstWave() && _prevCharacter != null && _battleTutorial != null)
            yield return _battleTutorial.WaveOneTutorialEndCoroutine(_prevCharacter.skills);
        var info = executeInfo!;
        var resultEnum = _GetBattleResult(info);
        if (resultEnum != BattleEndType.WIN || IsLastWave())
        {
            ui?.HideCharacterPanel();
            bool continued = false;
            yield return _WaveResult(resultEnum, value => continued = value);
            if (continued)
            {
                ui?.ShowCharacterPanel();
                onContinue(true);
                yield break;
            }
        }
        else
        {
            ui?.HideCharacterPanel();
            if (!info.HasAliveAlly(0))
                yield return _WaveResult(BattleEndType.LOSE, null);
        }
        ui?.ResetOrder(playerCommandCount);
        if (!info.HasAliveEnemy(0) && !IsLastWave() && currentCharacterInfo != null && BattleManager.HasInstance)
            BattleManager.Instance.PlayVoice(currentCharacterInfo, BattleVoiceScene.WAVE_CLEAR);
        _skillManager!.FinalizeWave(_turnCharacters);
        waveInfo?.SetWaveState(BattleState.END);
        onContinue(false);
    }

    IEnumerator _WaveResult(BattleEndType result, Action<bool>? onComplete)
    {
        var battleResult = Owner.Add<BattleResult>();
        battleResult.Initialize(BattleManager.Instance.apiRequester, result, _battleInfo!);
        while (battleResult.isPlaying)
            yield return null;
        bool continued = battleResult.isContinue;
        Life.Destroy(battleResult);
        if (continued)
        {
            yield return Owner.Add<BattleContinuePhase>().Execute(this, executeInfo!);
            RefreshTurnCharacters();
        }
        BattleManager.Instance.RefreshBattleSpeed();
        BattleUIManager.Live?.RefreshToggles();
        onComplete?.Invoke(continued);
    }
}
