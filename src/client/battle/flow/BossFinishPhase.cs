using Game;
using GameEnum;
using Halden;
using static Game.BattleResourceManager;

/// <summary>A boss's death: it stands alone, plays its death, drops what it carried and fades out.</summary>
public sealed class BossFinishPhase : ComponentExtend
{
    AttachEffectResultPhase? _resultPhase;
    BattleCharacterInfo? _character;

    public void Initialize(AttachEffectResultPhase resultPhase, BattleCharacterInfo character) =>
        (_resultPhase, _character) = (resultPhase, character);

    public Routine Play() => StartRoutine(_Play());

    IEnumerator _Play()
    {
        if (_character == null || _resultPhase == null)
        {
            EngineLog.Error("(_character == null) || (_resultPhase == null)");
            Life.Destroy(this);
            yield break;
        }
        var models = BattleCharacterModelManager.Instance;
        bool colosseum = BattleManager.battleType == BattleType.COLOSSEUM;
        bool allDead = _resultPhase.Wave?.executeInfo?.GetEnemyCharacter(0, true).All(enemy => enemy.isDie) ?? false;
        if (!colosseum || (_character.isBigBoss && allDead))
        {
            models.SetCharacterActiveList([_character]);
            // The statuses go with the models put away: they would stand over the empty field through the finish, under its camera.
            BattleUIManager.Live?.HideCharacterPanel();
        }
        // The camera goes back to the idle view of the wave, with neither its own field of view nor a look at anyone.
        var camera = GameCameraController.HasInstance ? GameCameraController.Instance : null;
        if (camera != null)
        {
            camera.basePosition = BattleDefine.GetIdleCameraBasePosition(_character.isBigBoss);
            camera.baseRotation = Quaternion.Identity;
            camera.customFovWeight = 0;
            camera.lookAtWeight = 0;
        }
        float duration = models.PlayMotion(_character, CharacterMotionType.DEAD);
        camera?.baseScale = 1;
        float frame = _character.isBigBoss ? 81f : 51f;
        Routine? drop = null;
        var character = _character;
        DelayCaller.DelayCall(this, Math.Max(0, duration - frame / 30), () =>
        {
            drop = _resultPhase != null ? StartRoutine(_resultPhase.DropReward(character, true)) : null;
        });
        // The model fades out as every character does, and goes only when the fade has ended.
        DelayCaller.DelayCall(this, Math.Max(0, duration - 0.7f), () =>
        {
            if (BattleCharacterModelManager.GetModel(character) is { } model)
                ZunaCommonAnimation.CommonTransition.CharacterFadeOut(model).WhenCompleted(() => models.SetCharacterActive(character, false));
        });
        yield return Wait.Seconds(duration);
        if (drop != null)
            yield return drop;
        Life.Destroy(this);
    }
}

/// <summary>At most one pending delayed call: a new one replaces the old.</summary>
public sealed class DelayCallHolder
{
    int? _callId;
    int? _cancelCallId;

    public void DelayCall(float delay, Action action)
    {
        Cancel();
        _callId = DelayCaller.DelayCall(delay, action);
        _cancelCallId = DelayCaller.DelayCall(delay, () => _callId = _cancelCallId = null);
    }

    public void Cancel()
    {
        if (_callId.HasValue)
        {
            DelayCaller.CancelCall(_callId);
            _callId = null;
        }
        if (_cancelCallId.HasValue)
        {
            DelayCaller.CancelCall(_cancelCallId);
            _cancelCallId = null;
        }
    }
}
