/*
 * Plays a result's effects and sounds from one coroutine, _Play3DEffects, which walks Results,
 * starts everything without pausing in between, and then holds until each counted effect has
 * reported back. Effects that cover a side are gathered by id during the walk and handed
 * afterwards to _PlayWideRangeEffects, one routine a side, which loads first and schedules the
 * playing after. A revival runs as a routine on the character's model and reports through the same
 * counter. The static name pickers work from the result passed to them, so they can be used
 * without a running phase.
 */
using Game.AttachEffect;
using Halden;
using static Game.BattleResourceManager;
using static ZunaResourceDefine;

namespace Game;

// The effects on the touched characters: each effect that took, the attack-up marks, the hit with its sound, the guard, the effects
// that cover a whole side, and a revival.
public sealed partial class AttachEffectResultPhase
{
    /// <summary>
    /// The local counter `waiting` is what ends this routine: each increment must be matched by
    /// exactly one report, or the loop near the end never finishes.
    /// </summary>
    IEnumerator _Play3DEffects()
    {
        bool playAny = false;
        var allyEffects = new Dictionary<string, float>();
        var enemyEffects = new Dictionary<string, float>();
        var allySounds = new Dictionary<string, float>();
        var enemySounds = new Dictionary<string, float>();
        // Ordering by index fixes the sequence in which effects start, and which target's delay is
        // kept when several share a side-wide id.
        var characters = Results!.Keys.OrderBy(character => character.index).ToList();
        foreach (var character in characters)
        {
            // The revived are hidden before anything plays, so that they do not show until
            // _PlayResurrection brings them back.
            if (!Results.TryGetValue(character, out var hidden) || hidden == null || hidden.isResurrected)
                BattleUtility.SetModelVisibility(character, false);
        }
        // The later of the two times is taken, so a blow never shows before the skill motion's
        // damage event; a motion with an early event still gets the minimum delay.
        float effectDelay = Math.Max(_EFFECT_DELAY, BattleCharacterModelManager.FindEventTime(BattleDefine.MotionEventName.ON_DAMAGE, TriggerSkillMotion));
        int waiting = 0;
        void Reported(bool _, CachingEffect? __) => waiting--;
        foreach (var character in characters)
        {
            var result = Results[character];
            if (result.targetCharacter?.baseCharacter is not { } target)
                continue;
            bool isUserTarget = target.isUser;
            AttachEffectBase? resurrectEffect = null;
            // Without a successful effect the loop runs over an empty list, and the hit further
            // down is still handled.
            foreach (var effect in result.hasSuccessEffect ? result.successEffects : [])
            {
                float delay = AttachEffectManager.IsDelayEffect(effect) ? effectDelay : 0;
                bool shows = HasOnceEffect(effect.sourceType);
                if (effect.isWideRange)
                {
                    // TryAdd keeps the first entry: an effect that took on three allies is stored
                    // once for their side and plays once there, with the first one's delay. The
                    // target's own effect below plays as well.
                    if (shows)
                        (isUserTarget ? allyEffects : enemyEffects).TryAdd(
                            Effect.Battle.GetOnceEffectId(effect.sourceType, effect.unsignedRank, effect.signedEffectValue, true), delay);
                    (isUserTarget ? allySounds : enemySounds).TryAdd(
                        SE.Battle.GetOnceSeId(effect.sourceType, effect.unsignedRank, effect.signedEffectValue, true), delay);
                }
                string defineId = Effect.Battle.GetOnceEffectId(effect.sourceType, effect.unsignedRank, effect.signedEffectValue, false);
                if (effect.sourceType != AttachEffectType.RESURRECTION)
                {
                    // The counter goes up only for a type that has an effect to show; the sound is
                    // asked for either way.
                    if (shows)
                    {
                        waiting++;
                        BattleUtility.PlayScaledEffect(target, defineId, 1, Reported, delay);
                    }
                    PlayPhaseSE(SE.Battle.GetOnceSeId(effect.sourceType, effect.unsignedRank, effect.signedEffectValue, false), delay);
                    // A revival does not set this, so a result with nothing but revivals ends
                    // without the closing pause.
                    playAny = true;
                }
                else if (resurrectEffect == null || resurrectEffect.signedRank < effect.signedRank)
                {
                    // Only the strongest revival is shown. With ranks 1, 3 and 3 the first of rank
                    // 3 stays, since an equal rank does not replace it.
                    resurrectEffect = effect;
                }
            }
            if (result.isResurrected && resurrectEffect != null && BattleUtility.GetModel(target) is { } model)
            {
                waiting++;
                // The count drops when the revival's effect has reported, not when the character
                // has finished standing up.
                model.StartRoutine(_PlayResurrection(target, resurrectEffect, () => waiting--));
            }
            if (result.isAttacked && result.runCharacter?.baseCharacter is { } runner)
            {
                // An enemy struck in an ordinary wave gets the marks and the hit at double size;
                // allies, and everyone in a big boss wave, get them at size 1. The guard below
                // stays at 1 for both.
                float scale = !isUserTarget && !IsBigBossWave ? 2 : 1;
                // The marks pass no callback, so the phase does not wait for them.
                foreach (var marker in AttackUpMarkers(result))
                    BattleUtility.PlayScaledEffect(target, marker, scale, null, effectDelay);
                var (hitEffect, hitSe) = HitNames(result, runner, IsBigBossWave);
                waiting++;
                BattleUtility.PlayScaledEffect(target, hitEffect, scale, Reported, effectDelay);
                PlayPhaseSE(hitSe, effectDelay);
                playAny = true;
                // The pattern matches only when GuardNames gave a value; without a guard nothing
                // is counted or played here.
                if (GuardNames(result) is var (guardEffect, guardSe))
                {
                    waiting++;
                    BattleUtility.PlayScaledEffect(target, guardEffect, 1, Reported, effectDelay);
                    PlayPhaseSE(guardSe, effectDelay);
                }
            }
        }
        // Both sides are started before either is waited for, so they load and play side by side.
        Routine? allyWide = null, enemyWide = null;
        if (allyEffects.Count > 0 && Wave != null)
        {
            allyWide = StartRoutine(_PlayWideRangeEffects(true, Wave.characterCoordinate.GetAllyPositions(), allyEffects, allySounds));
            playAny = true;
        }
        if (enemyEffects.Count > 0 && Wave != null)
        {
            // The count passed is that of the default enemy places, not of the enemies hit, so the
            // centre does not depend on who was touched.
            var positions = Wave.characterCoordinate.GetEnemyPositions(BattleDefine.WAVE_ENEMY_DEFAULT_POSITIONS.Count);
            enemyWide = StartRoutine(_PlayWideRangeEffects(false, positions, enemyEffects, enemySounds));
            playAny = true;
        }
        while (waiting > 0)
            yield return null;
        // This waits for the side's loading and scheduling only; effects with a delay may still be
        // due when the routine ends.
        if (allyWide != null)
            yield return allyWide;
        if (enemyWide != null)
            yield return enemyWide;
        if (playAny)
            yield return Wait.Seconds(0.3f);
    }

    void PlayPhaseSE(string? id, float delay)
    {
        // An empty name means no sound, so callers can pass on whatever the name lookup gives.
        if (!string.IsNullOrEmpty(id))
            BattleUtility.PlaySE(this, id, delay);
    }

    /// <summary>The marks of what raised the blow's strength, in their fixed order.</summary>
    public static List<string> AttackUpMarkers(AttachEffectTempResult result) =>
    [
        .. new (bool on, string id)[]
        {
            (result.attackRateUpByBuff, Effect.Battle.ATK_UP_BY_BUFF),
            (result.attackRateUpByDebuff, Effect.Battle.ATK_UP_BY_DEBUFF),
            (result.attackRateUpByAilment, Effect.Battle.ATK_UP_BY_AILMENT),
            (result.attackRateUpBySelfAttack, Effect.Battle.ATK_UP_BY_SELF_ATTACK),
        }.Where(marker => marker.on).Select(marker => marker.id),
    ];

    /// <summary>
    /// The hit and its sound follow the weapon, the critical and the miss; an ally's blow on a big boss also shows its attribute.
    /// </summary>
    public static (string effect, string se) HitNames(AttachEffectTempResult result, BattleCharacterInfo runner, bool isBigBossWave)
    {
        var weapon = runner.weaponType;
        if (isBigBossWave && runner.isUser)
            return (Effect.Battle.GetAttackEffectId(weapon, result.hasCritical, result.hasAttackMiss, result.attackAttribute, result.attackAttributeRank),
                SE.Battle.GetDamageSeId(weapon, result.hasCritical, result.hasAttackMiss, result.attackAttribute, result.attackAttributeRank));
        // Ordinary waves and an enemy's blow in a big boss wave come here: no attribute is named
        // and the rank is fixed at 1.
        return (Effect.Battle.GetAttackEffectId(weapon, result.hasCritical, result.hasAttackMiss, null, 1),
            SE.Battle.GetDamageSeId(weapon, result.hasCritical, result.hasAttackMiss, null, 1));
    }

    /// <summary>A guard without attribute wins over the guards of attributes; none when nothing was cut.</summary>
    public static (string effect, string se)? GuardNames(AttachEffectTempResult result)
    {
        // Rank does not decide between the two kinds: a plain guard of rank 1 is shown even beside
        // an attribute guard of rank 3.
        if (result.noneAttributeImpregnableRank > 0)
            return (Effect.Battle.GetDamageCutEffect(null, result.noneAttributeImpregnableRank), SE.Battle.GetDamageCutSeId(result.noneAttributeImpregnableRank));
        if (result.impregnableRanks is { Count: > 0 } && result.maxAttributeImpregrableRank is { rank: > 0 } max)
            return (Effect.Battle.GetDamageCutEffect(max.attribute, max.rank), SE.Battle.GetDamageCutSeId(max.rank));
        return null;
    }

    /// <summary>One effect and one sound for a whole side, at the centre of its formation; the sounds' delays lose the loading time.</summary>
    IEnumerator _PlayWideRangeEffects(bool isUser, IReadOnlyList<Vector3> positions, Dictionary<string, float> effectIds, Dictionary<string, float> seIds)
    {
        // Taken before the first request, so that the time measured below covers sounds and
        // effects alike.
        double loadStart = GameTime.PreciseElapsed;
        int loading = 0;
        var sounds = new Dictionary<string, BattleUtility.SoundData>();
        foreach (var id in seIds.Keys)
        {
            if (string.IsNullOrEmpty(id))
                continue;
            loading++;
            BattleUtility.LoadSE(this, id, data =>
            {
                loading--;
                // A load that brought no clip is not kept, and its loader is destroyed at once.
                if (data.clip != null && !sounds.ContainsKey(data.clip.Name))
                    sounds[id] = data;
                else if (data.loader != null)
                    Life.Destroy(data.loader);
            });
        }
        var centre = BattleUtility.GetCenterPosition(positions);
        var effector = CachingAssetBundleEffector.Instance;
        // The effects must be prepared before the loop below, which reads their loaded defines to
        // build the play arguments.
        foreach (var id in effectIds.Keys)
        {
            loading++;
            effector.PrepareByEffectDefineId(BattleUtility.GetEffectAssetBundleName(id), id, _ => loading--);
        }
        while (loading > 0)
            yield return null;
        // A sound due at 0.5 s after 0.2 s of loading is played 0.3 s from now; after 0.8 s of
        // loading it plays at once, as the delay is held at 0 or more.
        float loadTime = (float)(GameTime.PreciseElapsed - loadStart);
        foreach (var (id, sound) in sounds)
        {
            var data = sound;
            DelayCaller.DelayCall(Math.Max(0, seIds[id] - loadTime), () => BattleUtility.PlaySE(data, true));
        }
        foreach (var (id, delay) in effectIds)
        {
            var define = effector.GetLoadedDefine(id);
            var args = CachingEffectorHelper.CreatePlayArgsFrom(define, Placement, false);
            // With no bone to follow, the effect stands at the formation's centre, relative to the
            // phase's own placement.
            args.targetBoneTransform = null;
            args.localPosition = centre;
            args.scale *= isUser ? 0.7f : 1.0f;
            string effectId = id;
            // An effect's delay is counted in full from here, after the loading.
            DelayCaller.DelayCall(delay, () => effector.PlayEffectByEffectDefineId(BattleUtility.GetEffectAssetBundleName(effectId), effectId, args, null));
        }
    }

    /// <summary>
    /// Whether an attached effect of this type has an effect of its own to show once. A type without a kind in the interface (a
    /// plain attack's, a defence's) has none: its name would come out as "ef_cm__lv1", which nothing holds, and asking for it could
    /// only fail.
    /// </summary>
    internal static bool HasOnceEffect(AttachEffectType type) => type.GetUIEffectKind() != "";

    /// <summary>The revived one whitens, disappears under the effect and stands up again.</summary>
    IEnumerator _PlayResurrection(BattleCharacterInfo target, AttachEffectBase resurrectEffect, Action onPlayEffect)
    {
        bool effectWaiting = true;
        string defineId = Effect.Battle.GetOnceEffectId(resurrectEffect.sourceType, resurrectEffect.unsignedRank, resurrectEffect.signedEffectValue, false);
        string se = SE.Battle.GetOnceSeId(resurrectEffect.sourceType, resurrectEffect.unsignedRank, resurrectEffect.signedEffectValue, false);
        BattleUtility.PlayScaledEffect(target, defineId, 1, (_, _) => effectWaiting = false, 0);
        // A death fades the model's colour to transparent black, so it has to be brought back to
        // white before the character can be seen again.
        if (BattleUtility.GetModel(target) is { } model)
            Tween.To(() => model.color, color => model.color = color, Color.White, 0.26666668f).For(model).Play();
        BattleUtility.SetModelVisibility(target, false);
        while (effectWaiting)
            yield return null;
        // Reported before the sound and the rebirth motion, so the phase may move on while the
        // character is still getting up.
        onPlayEffect();
        PlayPhaseSE(se, 0);
        BattleUtility.SetModelVisibility(target, true);
        BattleUtility.GetModel(target)?.color = Color.White;
        BattleCharacterModelManager.Instance.PlayFlowMotion(target, [CharacterMotionType.REBIRTH, CharacterMotionType.IDLE]);
    }
}
