using Game;
using Game.AttachEffect;
using Game.Log;
using GameEnum;
using Halden;
using static Game.BattleResourceManager;

// A command from a side's player: checked, executed by the rules, then staged.
public sealed partial class BattleWave
{
    /// <summary>The wave's command handler, which every player object is given; each request is answered exactly once.</summary>
    public void OnCommandSelected(BattleSelectCommand command)
    {
        if (_longWaitDetector != null)
            _longWaitDetector.IsEnabled = false;
        var actor = currentCharacterInfo;
        int sender = _players.FindLastIndex(player => ReferenceEquals(player, command.player));
        // A command that comes while the turn's command is being played out is refused and changes nothing: ending the selection
        // then would run the turn on under the skill still playing.
        var skill = CheckCommand(command, actor, sender, _isSelecting && !_executingCommand, out var refusal);
        if (skill == null)
        {
            // An AI that found nothing to do answers no skill: the turn ends without one, which is no fault.
            foreach (var line in refusal?.Split('\n') ?? [])
                EngineLog.Error(line);
            if (!_executingCommand)
                _isSelecting = false;
            return;
        }
        _executingCommand = true;
        BattleUIManager.Live?.HideMainPanel();
        StartRoutine(_ExecuteActiveSkill(skill, command.target));
    }

    /// <summary>
    /// The skill that a command may play now, or null with the reason: it must come while the wave is selecting, from the actor's own
    /// side, and name a ready skill or a charged charge skill (whose use is then counted). A refused command gives null without a
    /// reason: the actor does nothing this turn.
    /// </summary>
    public static BattleCharacterSkillInfo? CheckCommand(
        BattleSelectCommand command, BattleCharacterInfo? actor, int senderIndex, bool selecting, out string? refusal)
    {
        int actorIndex = actor?.playerIndex ?? -1;
        refusal = null;
        if (actor == null || !selecting || senderIndex != actorIndex)
        {
            refusal = $"Invalid Select. player index: current-{actorIndex} , {senderIndex}";
            return null;
        }
        if (command.isRefused)
            return null;
        BattleCharacterSkillInfo skill;
        if (command.skillIndex < actor.skills.Count)
        {
            skill = actor.skills[command.skillIndex];
        }
        else if (actor.currentChargeSkill is { isCharged: true } charged)
        {
            charged.CountUpUseCount();
            skill = charged.skill;
        }
        else
        {
            refusal = actor.currentChargeSkill == null
                ? "currentCharacterInfo.currentChargeSkill == null"
                : "currentCharacterInfo.currentChargeSkill.isCharged != true";
            refusal += $"\nInvalid Select. player index  (null skill): current-{actorIndex} , {senderIndex}";
            return null;
        }
        if (!skill.canUseSkill)
        {
            refusal = "Not yet cooldowned. Please reselect command";
            return null;
        }
        return skill;
    }

    /// <summary>The user's skills run short in a big-boss wave, and when the player switched attack effects off.</summary>
    public bool skipAnimations => currentCharacterInfo != null && _bigBossSetting ? currentCharacterInfo.isUser : BattleManager.skipAttackAnimations;

    bool _bigBossSetting => battleType == BattleType.COLOSSEUM ? hasBigBossBattle : isBigBossWave;

    IEnumerator _ExecuteActiveSkill(BattleCharacterSkillInfo selected, int target)
    {
        if (isBigBossWave)
            yield return _phaseHolder;
        else
            yield return null;
        var actor = currentCharacterInfo!;
        bool skipMode = skipAnimations;
        bool forcePlayMode = _bigBossSetting && selected.character is { isUser: true } && !BattleManager.skipAttackAnimations
            && BattleDefine.IsSpecialSkillMotion(selected.resourceId, selected.character.isBigBoss);
        if (forcePlayMode)
            skipMode = false;
        var beforeAlives = (executeInfo!.characters ?? []).Where(character => character.isAlive).ToList();
        var skill = _skillManager!.ExecuteSkill(actor, selected, target) ?? selected;
        var results = _skillManager.AttackTurn(actor, _turnCharacters, _deadCharacters);
        var attackedTargetList = results.Where(pair => pair.Value.isAttacked || pair.Value.hasAnyNegativeEffect).ToList();
        // In a big-boss wave a skill without camera work is played where its actor stands, so its cut-in names it.
        bool isNonCameraMotion = isBigBossWave && !forcePlayMode && !BattleCharacterModelManager.HasCameraMotion(skill);
        var ui = BattleUIManager.Live;
        if (!skipMode && !isNonCameraMotion)
        {
            ui?.HideCharacterPanel();
            ui?.SetDropVisibility(false);
        }
        _phaseHolder.Cleanup();
        if (skipMode || isNonCameraMotion)
            ui?.PlaySkillCutin(actor, skill);
        var soullinkCheerer = _SelectSoullinkCheerer(results);
        if (soullinkCheerer != null)
            yield return _PlaySoullinkAnimation(actor, soullinkCheerer, skipMode);
        bool isConfusionSkill = !actor.IsOwnSkill(skill);
        var dropped = RecordDropsOfFallen(beforeAlives);
        yield return PlaySkillAnimation(skill, beforeAlives, attackedTargetList.Select(pair => pair.Value).ToList(),
            skipMode || isConfusionSkill, null);
        if (skipMode)
            yield return Wait.Seconds(0.6f);
        else if (!isNonCameraMotion)
            ui?.ShowCharacterPanel();
        var animation = _skillAnimation;
        bool skipAnimation = skipMode || animation != null && !animation.isPlayed;
        var phase = AttachEffectResultPhase.Setup(this)!;
        phase.Results = results;
        phase.DroppedRewards = dropped;
        phase.TriggerSkill = skill;
        phase.IsArena = isArena;
        phase.IsBigBossWave = isBigBossWave;
        phase.UseScreenCapture = false;
        if (animation is { isNonCameraMotion: true })
            phase.TriggerSkillMotion = animation.motion;
        phase.Play(skipAnimation);
        _phaseHolder.Register(phase);
        yield return Wait.Seconds(0.2f);
        if (phase.WaitForComplete() is { } motion)
            yield return motion;
        _executingCommand = false;
        _isSelecting = false;
        using (LoggerManager.StartEncrypt())
            BattleLogger.Log(BattleStringUtility.CreateSkillLog(executeInfo.turnCount, skill, true, false));
    }

    /// <summary>
    /// Stages one skill on the wave's skill animation once its character has finished flinching; the character's attack voice
    /// sounds at the blow. A skill whose character has no model is not staged.
    /// </summary>
    public IEnumerator PlaySkillAnimation(BattleCharacterSkillInfo skill, List<BattleCharacterInfo> beforeAlives,
        List<AttachEffectTempResult> targetList, bool skipMode, Action? onDamage)
    {
        var animation = _skillAnimation ??= Owner.GetOrAdd<BattleSkillAnimation>();
        lastPlayedMotionResourceId = skipMode ? "" : skill.resourceId ?? "";
        var models = BattleCharacterModelManager.Instance;
        if (skill.character is not { } owner || !models.HasModel(owner))
            yield break;
        while (models.IsPlaying(owner, CharacterMotionType.DAMAGE))
            yield return null;
        var ui = BattleUIManager.Live;
        ui?.SetDropVisibility(false);
        animation.isArena = isArena;
        animation.isBigBossWave = isBigBossWave;
        // A skill without a motion of its own has nothing to stage: its actor attacks in place.
        animation.Play(skill, beforeAlives, targetList, skipMode || string.IsNullOrEmpty(skill.resourceId), onDamage,
            () => BattleManager.Instance.PlayVoice(owner, BattleVoiceScene.ATTACK));
        while (animation.isPlay)
            yield return null;
        ui?.SetDropVisibility(true);
    }

    /// <summary>The cheer of the linked ally, once both have finished flinching.</summary>
    IEnumerator _PlaySoullinkAnimation(BattleCharacterInfo attacker, BattleCharacterInfo cheerer, bool skipMode)
    {
        var models = BattleCharacterModelManager.Instance;
        if (!models.HasModel(attacker) || !models.HasModel(cheerer))
            yield break;
        while (models.IsPlaying(attacker, CharacterMotionType.DAMAGE))
            yield return null;
        while (models.IsPlaying(cheerer, CharacterMotionType.DAMAGE))
            yield return null;
        var animation = _soullinkAnimation = Owner.GetOrAdd<BattleSoullinkAnimation>();
        var ui = BattleUIManager.Live;
        ui?.SetDropVisibility(false);
        animation.Play(attacker, cheerer, skipMode);
        while (animation.IsPlay)
            yield return null;
        ui?.SetDropVisibility(true);
        _soullinkAnimation = null;
    }

    /// <summary>
    /// What the fallen enemies carried is counted as found at once, so that the turn's save holds it; the header counts it only when
    /// the result phase drops it (<see cref="ShowDroppedRewards"/>), as the fall plays, and not while the skill is still to be seen.
    /// </summary>
    Dictionary<BattleCharacterInfo, List<BattleRewardInfo>> RecordDropsOfFallen(IEnumerable<BattleCharacterInfo> candidates)
    {
        var dropped = new Dictionary<BattleCharacterInfo, List<BattleRewardInfo>>();
        foreach (var fallen in candidates.Where(character => character.isDie && !character.isUser))
        {
            var rewards = fallen.DropRewards();
            if (rewards.Count == 0)
                continue;
            executeInfo?.DropReward(rewards);
            _unshownRewards.AddRange(rewards);
            dropped[fallen] = rewards;
        }
        return dropped;
    }

    /// <summary>Found in a turn already decided and not yet dropped on the field: the header leaves them out.</summary>
    public IReadOnlyList<BattleRewardInfo> unshownRewards => _unshownRewards;

    /// <summary>Rewards counted when their turn was decided drop now: the header counts them up.</summary>
    public void ShowDroppedRewards(IEnumerable<BattleRewardInfo> rewards)
    {
        foreach (var reward in rewards)
            _unshownRewards.Remove(reward);
        if (BattleManager.HasInstance)
            BattleManager.Instance.UpdateRewardCounts(true);
    }

    /// <summary>The ally who cheers the current actor's skill, or none; the tutorial's lessons decide it in the tutorial battle.</summary>
    public BattleCharacterInfo? _SelectSoullinkCheerer(Dictionary<BattleCharacterInfo, AttachEffectTempResult>? results) =>
        IsTutorial ? ExecuteTutorialSoulLink(results ?? []) : SelectSoullinkCheerer(currentCharacterInfo, results, executeInfo);

    /// <summary>
    /// After an ally's critical hit on the other side, another ally of the actor's side who can act cheers, drawn from the rules'
    /// generator; nobody cheers for the enemy side.
    /// </summary>
    public static BattleCharacterInfo? SelectSoullinkCheerer(
        BattleCharacterInfo? actor, IReadOnlyDictionary<BattleCharacterInfo, AttachEffectTempResult>? results, BattleExecuteInfo? info)
    {
        if (results is not { Count: > 0 } || actor is not { isUser: true } || info == null)
            return null;
        if (!results.Any(pair => pair.Key.playerIndex != actor.playerIndex && pair.Value.hasCritical))
            return null;
        var candidates = info.GetAllyCharacter(actor.playerIndex)
            .Where(character => character.index != actor.index && !character.isDie && !AttachEffectManager.CheckTurnSkip(character))
            .ToList();
        return candidates.Count == 0 ? null : candidates[BattleRandom.Range(0, candidates.Count)];
    }

    /// <summary>The tutorial shows no critical hit until its soul-link lesson, where every hit is one and the first ally cheers.</summary>
    public BattleCharacterInfo? ExecuteTutorialSoulLink(IReadOnlyDictionary<BattleCharacterInfo, AttachEffectTempResult> results)
    {
        var progress = _battleTutorial?.InGameTutorialProgress ?? TutorialProgress.NONE;
        if (IsFirstWave() || progress != TutorialProgress.CHECK_POINT_1)
        {
            foreach (var result in results.Values.Where(result => result.hasCritical))
            {
                result.attackNormalHitCount = 1;
                result.attackCriticalHitCount = 0;
            }
            return null;
        }
        foreach (var result in results.Values.Where(result => result.isAttacked))
        {
            result.attackNormalHitCount = 0;
            result.attackMissHitCount = 0;
            result.attackCriticalHitCount = 1;
        }
        return currentCharacterInfo is { } actor ? executeInfo!.GetAllyCharacter(actor.playerIndex).FirstOrDefault() : null;
    }
}
