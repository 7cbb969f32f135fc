/*
 * Moves the characters of a result through coroutines that pace themselves by the lengths of the
 * motions they start. The three damage routines follow one course: they note the fallen, start the
 * flinches, wait for the longest and pass the fallen to DeathHandOff. That plays BossFinish when
 * there is one, and otherwise _PlayDie, which starts each death and lets its DropReward run beside
 * it. _diePlayedCharacters is shared by these paths and keeps a death from being played twice.
 * Most timings hang on TriggerSkillMotion, whose events say when the blow lands.
 */
using Game.AttachEffect;
using GameEnum;
using Halden;
using static Game.BattleResourceManager;
using static ZunaResourceDefine;

namespace Game;

// The characters' moves in a result: the actor's skill motion when the phase plays it, the flinches with their voices and the shake,
// poison, deaths with their fade, and the drops of the fallen.
public sealed partial class AttachEffectResultPhase
{
    const float _DEATH_MIN_LENGTH = 1.7666667f;
    /// <summary>
    /// The dark burst starts 2/30 s before the death's end, while the model is still active to
    /// carry it.
    /// </summary>
    const float _DEATH_EFFECT_LEAD = 0.06666667f;
    const float _DEATH_FADE = 0.26666668f;
    const float _BIG_BOSS_DROP_SE_DELAY = 1.6666666f;
    const float _SHAKE_STRENGTH = 15;
    /// <summary>
    /// This is the delay before the shake starts, not how long it lasts.
    /// </summary>
    const float _SHAKE_TIME = 0.125f;

    static BattleCharacterModelManager Models => BattleCharacterModelManager.Instance;

    IEnumerator _PlaySkillMotion(bool isArena)
    {
        if (TriggerSkill?.character is not { } actor)
            yield break;
        bool own = actor.IsOwnSkill(TriggerSkill);
        // Only the actor's own skill aimed at something other than the enemy side counts as
        // support; a skill that is not the actor's own always uses the attack motion.
        var type = !own || TriggerSkill.target == BattleTargetGroup.ENEMY ? CharacterMotionType.SKILL_ATTACK : CharacterMotionType.SKILL_SUPPORT;
        // An enemy's skill in an ordinary battle has no motion of its own here.
        if (!actor.isUser && !isArena && !IsBigBossWave)
            yield break;
        var fx = BattleUtility.GetModel(actor)?.fxMotion;
        if (fx != null)
        {
            // The cry is tied to the motion's attack moment through the model's fxMotion, and both
            // fields are cleared again below so that later motions do not set off this skill's
            // voice.
            fx.onAttack = () => PlayVoice(actor, BattleVoiceScene.ATTACK);
            fx.Collaborators = BattleUtility.GetAnimationCollaboratorFXs(actor, Results?.Values);
        }
        float length;
        if (TriggerSkillMotion != null && own)
        {
            Models.PlayMotion(TriggerSkillMotion, type, BattleUtility.GetModel(actor), 0.06f);
            length = TriggerSkillMotion.length;
            // The end is kept as a point in time, so whoever waits on it later waits only for what
            // is left of the motion.
            var end = GameTime.PreciseElapsed + length;
            _waitForSkillMotionComplete = Wait.Until(() => GameTime.PreciseElapsed >= end);
        }
        else
        {
            length = Models.PlayMotion(actor, type);
        }
        // A motion of no length has nothing to return from, so neither the return to idle nor the
        // wait is set up.
        if (length > float.Epsilon)
        {
            Models.PlayMotionDelay(actor, SelectIdle, length, 0, null);
            yield return Wait.Seconds(length);
        }
        if (fx != null)
        {
            fx.onAttack = null;
            fx.Collaborators = null;
        }
    }

    CharacterMotionType SelectIdle(BattleCharacterInfo character) => Wave != null ? Wave.SelectIdleMotion(character) : CharacterMotionType.IDLE;

    CharacterMotionType SelectIdleDamage(BattleCharacterInfo character) =>
        Wave != null ? Wave.SelectIdleDamageMotion(character) : CharacterMotionType.DAMAGE;

    static void PlayVoice(BattleCharacterInfo character, BattleVoiceScene scene)
    {
        // Without a battle manager the motions still run, only without voices.
        if (BattleManager.HasInstance)
            BattleManager.Instance.PlayVoice(character, scene);
    }

    /// <summary>One target's flinch, with its cry and its way back to idle; a character hit by its own skill does not flinch.</summary>
    float PlayDamageReaction(BattleCharacterInfo? character, AttachEffectTempResult result)
    {
        // A length of 0 tells the caller that there is nothing to wait for.
        if (character == null || (TriggerSkill != null && character.IsOwnSkill(TriggerSkill)))
            return 0;
        PlayVoice(character, result.hasCritical ? BattleVoiceScene.CRITICAL_DAMAGE : BattleVoiceScene.DAMAGE);
        float length = Models.PlayMotion(character, SelectIdleDamage(character));
        // The return to idle is set only after a real flinch; a character without one keeps the
        // motion it is in.
        if (length > 0)
            Models.PlayMotionDelay(character, SelectIdle, length, 0.1f, null);
        return length;
    }

    /// <summary>Every entry's flinch at once; gives the longest of them.</summary>
    float _PlayBigBossBattleDamagedMotion(List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>> list)
    {
        // The ordinary damaged motion uses this too, in spite of the name. Flinches of 0.5, 0 and
        // 0.8 s give 0.8, and an empty list gives 0.
        float longest = 0;
        foreach (var (character, result) in list)
            longest = Math.Max(longest, PlayDamageReaction(character, result));
        return longest;
    }

    /// <summary>
    /// BossFinish takes the place of _PlayDie entirely, so with it neither the deaths nor the drops
    /// are started from here.
    /// </summary>
    IEnumerator DeathHandOff(List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>> dead)
    {
        if (BossFinish != null)
            yield return BossFinish.Play();
        else
            yield return StartRoutine(_PlayDie(dead));
    }

    /// <summary>
    /// Gives a list made on the spot: callers take it before the flinches, and what happens during
    /// the waits does not change who is in it.
    /// </summary>
    static List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>> Fallen(List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>> list) =>
        [.. list.Where(pair => pair.Key != null && pair.Key.isDie)];

    IEnumerator _PlayDamagedMotion(bool isSkipMode, List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>>? list, Action<bool> onPlayDamage)
    {
        if (list is not { Count: > 0 })
        {
            // The callback comes even when there is nothing to play, with false, so the caller is
            // not left without an answer.
            onPlayDamage(false);
            yield break;
        }
        // Without the skill's own motion the blow is felt through the view.
        if (isSkipMode)
            DelayCaller.DelayCall(this, _SHAKE_TIME, () => BattleUIManager.Live?.Shake3DTexture(_SHAKE_STRENGTH));
        var dead = Fallen(list);
        float longest = _PlayBigBossBattleDamagedMotion(list);
        // Reported as soon as the flinches have begun, not when they are over.
        onPlayDamage(true);
        yield return Wait.Seconds(longest);
        yield return DeathHandOff(dead);
    }

    IEnumerator _PlayBigBossBattleDamagedMotion(bool isSkipMode, List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>>? list, Action<bool> onPlayDamage)
    {
        if (list is not { Count: > 0 })
        {
            onPlayDamage(false);
            yield break;
        }
        var dead = Fallen(list);
        if (isSkipMode || TriggerSkillMotion != null)
        {
            // The flinches are held back to the moment the skill motion lands its blow.
            float damageDelay = BattleCharacterModelManager.FindEventTime(BattleDefine.MotionEventName.ON_DAMAGE, TriggerSkillMotion);
            float longest = 0;
            DelayCaller.DelayCall(this, damageDelay, () =>
            {
                longest = _PlayBigBossBattleDamagedMotion(list);
                onPlayDamage(true);
            });
            // A motion that shakes the view through its own event is left to it.
            if (list.Any(pair => pair.Value.sumOfAttackedDamage > 0)
                && BattleDefine.IsZeroFrame(BattleCharacterModelManager.FindEventTime("PlayShake", TriggerSkillMotion)))
            {
                // With a damage event at 0.8 s the shake comes at 0.8 s, together with the flinch;
                // with one on the zero frame it comes after 0.125 s.
                float at = BattleDefine.IsZeroFrame(damageDelay) ? _SHAKE_TIME : damageDelay;
                DelayCaller.DelayCall(this, at, () => BattleUIManager.Live?.Shake3DTexture(_SHAKE_STRENGTH));
            }
            yield return Wait.Seconds(damageDelay);
            // The extra frame lets the delayed call above run first. It sets `longest`, and
            // reading that too early would give 0 and start the deaths in the middle of the
            // flinches.
            yield return null;
            yield return Wait.Seconds(longest);
            yield return DeathHandOff(dead);
            yield break;
        }
        // With no motion to follow, the flinches start at once, and the callback comes last, with
        // false, after the deaths.
        yield return Wait.Seconds(_PlayBigBossBattleDamagedMotion(list));
        yield return DeathHandOff(dead);
        onPlayDamage(false);
    }

    IEnumerator _PlayPoisonDamageMotion(List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>>? list)
    {
        if (list is not { Count: > 0 })
            yield break;
        var dead = Fallen(list);
        // Counts the poison effects that have not reported yet; each target flinches when its own
        // effect reports.
        int pending = 0;
        float longest = 0;
        foreach (var (character, result) in list.OrderBy(pair => pair.Key.index).ToList())
        {
            string effect = Effect.Battle.GetOnceEffectId(AttachEffectType.POISON, result.maxPoisonRank, result.sumOfPoisonDamage, false);
            pending++;
            var target = character;
            BattleUtility.PlayScaledEffect(target, effect, 1, (_, _) =>
            {
                pending--;
                float length = Models.PlayMotion(target, SelectIdleDamage(target));
                PlayVoice(target, BattleVoiceScene.DAMAGE);
                // Back to idle after the flinch, or at once for one that has no flinch to play.
                Models.PlayMotionDelay(target, SelectIdle, length, 0.1f, null);
                longest = Math.Max(longest, length);
            }, 0);
            PlayPhaseSE(SE.Battle.GetOnceSeId(AttachEffectType.POISON, result.maxPoisonRank, result.sumOfPoisonDamage, false), 0);
            // One frame between targets makes the effects start in turn, by index, rather than all
            // together.
            yield return null;
        }
        while (pending > 0)
            yield return null;
        // The wait starts after the last effect has reported: a longest flinch of 0.25 s still
        // gives 0.4 s, one of 0.9 s gives 0.9 s.
        yield return Wait.Seconds(Math.Max(0.4f, longest));
        yield return DeathHandOff(dead);
    }

    IEnumerator _PlayDie(List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>>? list)
    {
        if (list is not { Count: > 0 })
            yield break;
        _diePlayedCharacters ??= [];
        var waiters = new List<IWaitable>();
        bool any = false;
        foreach (var (character, _) in list)
        {
            if (_diePlayedCharacters.Contains(character))
                continue;
            // Noted before the death starts and kept between calls, so a character found fallen by
            // a second damage routine is passed over, its drop included.
            _diePlayedCharacters.Add(character);
            any = true;
            if (_PlayDie(character) is { } waiter)
                waiters.Add(waiter);
            // The drop runs beside the death and is not waited for; it starts even for a character
            // without a model.
            StartRoutine(DropReward(character, false));
        }
        if (!any)
            yield break;
        // All the deaths are already running, so waiting for them in turn takes as long as the
        // longest, not their sum.
        foreach (var waiter in waiters)
            yield return waiter;
    }

    /// <summary>
    /// The fallen one plays its death for at least 53/30 s, fading to transparent black over its last 8/30 s; an enemy of a battle
    /// other than the arena leaves its dark burst just before the end. A character revived meanwhile stays.
    /// </summary>
    IWaitable? _PlayDie(BattleCharacterInfo character)
    {
        if (BattleUtility.GetModel(character) is not { } model)
            return null;
        BattleCharacterModelManager.StopEffects(model);
        PlayVoice(character, BattleVoiceScene.DYING);
        PlayPhaseSE(SE.Battle.DEAD, 0);
        // A motion of 1.2 s is stretched to 1.7667 s: the burst then comes at 1.7 s and the fade
        // starts at 1.5 s.
        float length = Math.Max(Models.PlayCharacterMotion(character, CharacterMotionType.DEAD, 0.3f, 0), _DEATH_MIN_LENGTH);
        if (!IsArena && !character.isUser)
        {
            string id = Effect.Battle.DEAD;
            var effector = CachingAssetBundleEffector.Instance;
            string bundle = BattleUtility.GetEffectAssetBundleName(id);
            // Asked for at the start of the death, so that the loading has the length of the
            // motion to finish in.
            effector.PrepareByEffectId(bundle, id, null);
            DelayCaller.DelayCall(this, length - _DEATH_EFFECT_LEAD, () =>
            {
                if (model != null && model.GetModelActive())
                    effector.PlayEffectByEffectId(bundle, id, model.Placement, null);
            });
        }
        var fade = Tween.To(() => model.color, color =>
            {
                // Checked at each step of the fade, so a character revived halfway is not darkened
                // any further; the check on completion keeps it from being switched off.
                if (character.isDie && model != null)
                    model.color = color;
            }, new Color(0, 0, 0, 0), _DEATH_FADE)
            .Delayed(Math.Max(0, length - _DEATH_FADE))
            .WhenCompleted(() =>
            {
                if (character.isDie && model != null)
                    model.SetModelActive(false);
            })
            .For(model)
            .Play();
        return fade;
    }

    /// <summary>The boxes a fallen character leaves: one a treasure for a boss, else only the best treasure's.</summary>
    public static (bool hasLuna, bool hasTreasure, List<string> boxes) DropBoxModels(BattleCharacterInfo die, IReadOnlyList<BattleRewardInfo> rewards)
    {
        bool hasLuna = false, hasTreasure = false;
        int best = 0;
        var boxes = new List<string>();
        foreach (var reward in rewards)
        {
            if (reward.IsLuna)
                hasLuna = true;
            if (!reward.IsTreasure)
                continue;
            hasTreasure = true;
            // Treasures of rarity 1 and 3 give a boss two boxes, and anyone else one box of rarity
            // 3.
            if (die.isBoss)
                boxes.Add(((TreasureBoxType)reward.rarity).GetDropModelName());
            else
                best = Math.Max(best, reward.rarity);
        }
        // This box is added even when no treasure was found, so callers must look at hasTreasure
        // before using the list.
        if (!die.isBoss)
            boxes.Add(((TreasureBoxType)best).GetDropModelName());
        return (hasLuna, hasTreasure, boxes);
    }

    /// <summary>What the fallen one carried goes to the wave's finds once, and drops on the field; a big boss's treasure chimes.</summary>
    public IEnumerator DropReward(BattleCharacterInfo die, bool ignoreLuna)
    {
        List<BattleRewardInfo>? rewards = null;
        // Rewards already set aside for this character are taken out and only shown; otherwise
        // they are drawn from the character and handed to the wave.
        if (DroppedRewards?.Remove(die, out rewards) == true)
        {
            Wave?.ShowDroppedRewards(rewards);
        }
        else
        {
            rewards = die.DropRewards();
            if (rewards.Count > 0)
                Wave?.DropReward(rewards);
        }
        if (rewards is not { Count: > 0 })
            yield break;
        var (hasLuna, hasTreasure, boxes) = DropBoxModels(die, rewards);
        if (hasTreasure && BattleUtility.IsBigBossIndex(die))
        {
            BattleUtility.SoundData? chime = null;
            BattleUtility.LoadSE(this, SE.Battle.BOSS_DROP, data => chime = data);
            DelayCaller.DelayCall(this, _BIG_BOSS_DROP_SE_DELAY, () =>
            {
                // The sound is loaded while the delay runs; if it has not arrived by then, the
                // drop goes without it.
                if (chime is { clip: { } clip })
                    SoundManager.PlaySE(clip);
            });
        }
        var dropManager = BattleUIManager.Live?.GetDropManager();
        // The wave has its rewards by now, so leaving here costs only the sight of the drop.
        if (dropManager == null)
            yield break;
        bool done = false;
        if (hasTreasure)
        {
            // The boxes fall one interval apart, three of them at 0, 1 and 2 intervals, and only
            // the last reports. With a treasure the list holds at least one box, so that report
            // has a box to come from.
            for (int i = 0; i < boxes.Count; i++)
                dropManager.DropModel(boxes[i], die, i == boxes.Count - 1 ? () => done = true : null, i * BOSS_DROP_INTERVAL);
        }
        else if (hasLuna && !ignoreLuna)
            dropManager.DropModel(PropModel.LUNA, die, () => done = true, 0);
        else
            yield break;
        // The second condition ends the wait if the drop manager goes away before it has reported.
        while (!done && dropManager != null)
            yield return null;
    }
}
