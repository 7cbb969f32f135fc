using Game;
using Game.Log;
using Halden;
using static Game.BattleResourceManager;

/// <summary>A bought continue: every ally stands again at full health, ready and first in the order, and the wave goes on.</summary>
public sealed class BattleContinuePhase : ComponentExtend
{
    public Routine Execute(BattleWave? wave, BattleExecuteInfo? executeInfo) => StartRoutine(_Execute(wave, executeInfo));

    /// <summary>What a continue restores in the running state; the caller saves it before the revival is shown.</summary>
    public static List<BattleCharacterInfo> Restore(BattleExecuteInfo executeInfo)
    {
        var allies = executeInfo.GetAllyCharacter(0);
        foreach (var ally in allies)
        {
            ally.RemoveNonPermanentAttachEffects();
            ally.Resurrection(ally.totalHealth);
            ally.Heal(ally.totalHealth);
            ally.ChargeAttackGauge(100000);
            foreach (var skill in ally.skills)
                skill.CoolDown(int.MaxValue);
        }
        executeInfo.userPlayingInfo.CountUpContinue();
        executeInfo.apiCacheInfo.UpdateReviveCacheKey(null);
        return allies;
    }

    IEnumerator _Execute(BattleWave? wave, BattleExecuteInfo? executeInfo)
    {
        BattleLogger.Log("Execute BattleContinue");
        if (wave == null || executeInfo == null)
        {
            _TearDown();
            yield break;
        }
        var allies = Restore(executeInfo);
        if (!BattleManager.Instance.SaveExecuteData())
            LoggerManager.logger.LogError("Game", "セーブに失敗した。とてもまずい。");
        BattleLogger.Log("Saved BattleContinue");
        yield return StartRoutine(PlayRevival(wave, allies));
        wave.GetCharacterPanel()?.UpdateAllState();
        _TearDown();
        BattleLogger.Log("End BattleContinue");
    }

    public void _TearDown() => Life.Destroy(this);

    /// <summary>
    /// The revival seen: the light over the allies' centre, its sound, and each ally, shown again in its own colours after the fade of
    /// its fall, stands up and goes back to its idle.
    /// </summary>
    IEnumerator PlayRevival(BattleWave wave, List<BattleCharacterInfo> allies)
    {
        if (allies.Count == 0)
            yield break;
        var sorted = allies.OrderBy(ally => ally.index).ToList();
        yield return _PlayContinueEffect(sorted);
        // A battle sound is a bundle of its own, which no sound group holds: it is loaded as the battle's other sounds are.
        BattleUtility.PlaySE(this, ZunaResourceDefine.SE.Battle.CONTINUE);
        var models = BattleCharacterModelManager.Instance;
        float longest = 0;
        foreach (var ally in sorted)
        {
            if (!models.HasModel(ally))
                continue;
            models.SetCharacterActive(ally, true);
            if (BattleUtility.GetModel(ally) is { } model)
                model.color = Color.White;
            float length = models.PlayMotion(ally, CharacterMotionType.REBIRTH);
            models.PlayMotionDelay(ally, wave.SelectIdleMotion, length, 0, null);
            longest = Math.Max(longest, length);
        }
        yield return Wait.Seconds(longest);
    }

    const int _EFFECT_LAYER = 12;

    /// <summary>The continue's light, played at the centre of the allies' models; a light that cannot be had is skipped.</summary>
    IEnumerator _PlayContinueEffect(List<BattleCharacterInfo> allies)
    {
        string id = ZunaResourceDefine.Effect.Battle.CONTINUE_ALL;
        string bundle = BattleUtility.GetEffectAssetBundleName(id);
        var effector = CachingAssetBundleEffector.Instance;
        bool done = false;
        effector.PrepareByEffectDefineId(bundle, id, prepared =>
        {
            if (!prepared || this == null)
            {
                done = true;
                return;
            }
            var args = CachingEffectorHelper.CreatePlayArgsFrom(effector.GetLoadedDefine(id), Placement, false);
            args.targetBone = null;
            args.localPosition = BattleUtility.GetCenterPosition(allies);
            effector.PlayEffectByEffectDefineId(bundle, id, args, effect =>
            {
                done = true;
                effect?.Owner.SetLayerDeep(_EFFECT_LAYER);
            });
        });
        yield return Wait.Until(() => done);
    }
}
