/*
 * Runs the camera cinematic of one skill from a single coroutine. Play first clears the previous
 * run through Stop, then the coroutine loads the motion while it readies the acting model, stages
 * the characters, starts the motion and waits out its length. Events of the motion come back
 * through OnDamage and OnMovieCut, which rely on the targets and callbacks that Play stored. A run
 * that reaches an end, early or not, goes through Stop, which unhooks the model and brings the
 * basic stage back. What happened can be read afterwards from isPlayed and motion, which Stop
 * leaves alone.
 */
using Game.AttachEffect;
using GameEnum;
using Halden;
using static Game.BattleResourceManager;
using static ZunaResourceDefine;

namespace Game;

/// <summary>
/// The cinematic of a skill whose motion carries a camera: the actor (in its special dress for a special attack, behind a flash of
/// light) and its targets alone on the skill's ground, the skill's camera, the special stage for a special attack, and the motion's
/// hit, attack and cut events handed to the battle. Skills without a camera track are played in place by the result phase instead.
/// </summary>
public sealed class BattleSkillAnimation : ComponentExtend
{
    /// <summary>Every special dress is built at this model index, so a new one replaces the last.</summary>
    public const int SpecialModelIndex = 5;

    /// <summary>
    /// Seconds between the start of the flash's sound and the handing over of the model, so that
    /// the change of dress falls inside the light.
    /// </summary>
    const float _LIGHT_CHANGE_WAIT = 0.45f;

    /// <summary>
    /// Set by Play and cleared by Stop; both staging methods do nothing while it is null.
    /// </summary>
    BattleCharacterSkillInfo? _skill;
    List<AttachEffectTempResult> _targets = [];
    bool _skipMode;
    Routine? _animationTask;
    /// <summary>
    /// The model whose motion events are hooked to this object; Stop needs it to unhook them and to
    /// put a special dress away.
    /// </summary>
    CharacterModelController? _lastPlayedModel;
    Action? _onDamage;
    Action? _onAttack;
    /// <summary>
    /// Candidates for staying visible while a big boss acts; null counts as an empty list.
    /// </summary>
    List<BattleCharacterInfo>? _beforeAlives;

    /// <summary>
    /// Read while the coroutine runs, not copied by Play, so set it and isBigBossWave before the
    /// skill starts.
    /// </summary>
    public bool isArena { get; set; }
    public bool isBigBossWave { get; set; }
    /// <summary>
    /// True from a Play that isn't skipped until Stop; a skipped Play leaves it false.
    /// </summary>
    public bool isPlay { get; private set; }
    /// <summary>
    /// Null from Play until the load answers. It outlives Stop, so a caller can still ask
    /// isNonCameraMotion after the run has ended.
    /// </summary>
    public MotionDefine? motion { get; private set; }
    /// <summary>
    /// Turns true only once the motion has really started. A skipped skill, a failed load, a motion
    /// without camera or a refused start all leave it false.
    /// </summary>
    public bool isPlayed { get; private set; }

    public static bool hasBigBossBattle => BattleManager.HasInstance && BattleManager.Instance.battleInfo?.fixedInfo.HasBigBoss() == true;

    /// <summary>
    /// False while no motion is loaded, so false alone doesn't prove that there is a camera track.
    /// </summary>
    public bool isNonCameraMotion => motion != null && !BattleCharacterModelManager.HasCameraMotion(motion);

    static BattleCharacterModelManager Models => BattleCharacterModelManager.Instance;

    public void Play(BattleCharacterSkillInfo skill, List<BattleCharacterInfo>? beforeAlives, IEnumerable<AttachEffectTempResult> targets, bool skipMode,
        Action? onDamage, Action? onAttack)
    {
        motion = null;
        // Must come before the new values are stored, because Stop clears the skill, the damage
        // callback and the list of the living.
        Stop(false);
        _skipMode = skipMode;
        isPlayed = false;
        _beforeAlives = beforeAlives;
        if (skipMode)
            return;
        isPlay = true;
        _skill = skill;
        // Copied into a list because the targets are walked several times: at staging and again at
        // each blow.
        _targets = [.. targets];
        _onDamage = onDamage;
        _onAttack = onAttack;
        _animationTask = StartRoutine(_Animation(skill));
    }

    /// <summary>
    /// Each early exit calls Stop before leaving, so that isPlay falls back to false and the stage
    /// and targeting return.
    /// </summary>
    IEnumerator _Animation(BattleCharacterSkillInfo skill)
    {
        bool loaded = false;
        BattleResourceManager.Instance.LoadSkillMotion(skill, loadedMotion =>
        {
            motion = loadedMotion;
            BattleUtility.PrepareMotionEffects(loadedMotion);
            loaded = true;
        });
        // The model is readied while the motion loads; the loop after it waits only for what the
        // load still needs.
        CharacterModelController? model = null;
        yield return StartRoutine(_SetupOriginalDressModel(skill, built => model = built));
        while (!loaded)
            yield return null;
        if (motion == null)
        {
            EngineLog.Error($"MotionDefine is not loaded. skillId:{skill.skillId}, motionId:{skill.resourceId}");
            Stop();
            yield break;
        }
        if (!BattleCharacterModelManager.HasCameraMotion(motion))
        {
            // Here motion stays set and isPlayed stays false, which together tell the caller that
            // the skill has to be shown without a cinematic.
            Stop();
            yield break;
        }
        var actor = skill.character!;
        if (model != null)
        {
            if (model.fxMotion is { } fx && fx != null)
            {
                // Hooked before the motion starts, so that a blow at its very beginning isn't
                // missed.
                fx.onDamage = OnDamage;
                fx.onAttack = _onAttack;
                fx.onMovieCut = OnMovieCut;
                fx.Collaborators = BattleUtility.GetAnimationCollaboratorFXs(actor, _targets);
            }
            // Remembered with or without hooks, so that the end of the skill puts a special dress away in any case.
            _lastPlayedModel = model;
        }
        bool bigBossActor = BattleUtility.IsBigBossIndex(actor);
        if (bigBossActor)
            _SetupStagingBigBoss(model, motion);
        else
            _SetupStagingNormal(model, motion);
        if (!Models.PlayMotion(motion, CharacterMotionType.SKILL_ATTACK, model, 0))
        {
            Stop();
            yield break;
        }
        if (bigBossActor && GameCameraController.HasInstance)
            GameCameraController.Instance.baseScale = 1;
        // An arena skill of the other side is shown mirrored; the result phase sets the flip back
        // to none when it plays.
        if (isArena && !actor.isUser)
            BattleUIManager.Live?.Flip3DTexture(Flip.Horizontal);
        // Switched only after the motion has started, so a refused start never shows the special
        // stage.
        if (BattleDefine.IsSpecialSkillMotion(motion, bigBossActor))
            SwitchSpecialBG(false);
        isPlayed = true;
        // Ends one frame at 30 fps before the motion does: a motion of 2 s is waited for about
        // 1.967 s. A length of zero goes straight on to the end.
        if (motion.length > 0)
            yield return Wait.Seconds(motion.length - 0.033333335f);
        // The release comes half a second after the end, when Stop has already run; the manager
        // may be gone by then, hence the check inside.
        string? resourceId = skill.resourceId;
        DelayCaller.DelayCall(0.5f, () =>
        {
            if (BattleResourceManager.HasInstance)
                BattleResourceManager.Instance.ReleaseSkillMotion(resourceId);
        });
        // Stays the last step, since Stop also cancels the coroutine that is running here.
        Stop();
    }

    /// <summary>The model that acts: the character's own, or for a special attack its special dress, revealed by a flash of light.</summary>
    IEnumerator _SetupOriginalDressModel(BattleCharacterSkillInfo? skill, Action<CharacterModelController?> onComplete)
    {
        if (skill == null)
        {
            onComplete(null);
            yield break;
        }
        if (skill.character is not { } character)
        {
            EngineLog.Error("character == null");
            onComplete(null);
            yield break;
        }
        // Judged by resource id, as the motion itself may still be loading at this point.
        if (!BattleDefine.IsSpecialSkillMotion(skill.resourceId, BattleUtility.IsBigBossIndex(character)))
        {
            onComplete(BattleUtility.GetModel(character));
            yield break;
        }
        var effector = CachingAssetBundleEffector.Instance;
        string lightId = Effect.Battle.CHANGE_LIGHT;
        // Three states: null while the answer is pending, false when the light is missing, true
        // when it can be played.
        bool? lightExists = null;
        effector.PrepareByEffectDefineId(BattleUtility.GetEffectAssetBundleName(lightId), lightId, exists => lightExists = exists);
        // Started before the waiting below, so that the dress is built alongside the loading of
        // light and sound.
        Routine? special = BattleUtility.IsModifiedDress(character) ? StartRoutine(_SetupSpecialModel(character)) : null;
        BattleUtility.SoundData? sound = null;
        BattleUtility.LoadSE(this, SE.Battle.CHANGE_LIGHT, data => sound = data);
        while (sound == null || lightExists == null)
            yield return null;
        var skillModel = BattleUtility.GetModel(character);
        if (special != null)
        {
            yield return special;
            // If no model is found at the dress's index, the character's own model acts instead.
            if (BattleCharacterModelManager.GetModel(character.specialModelPartsInfo.modelIndex) is { } dressed)
                skillModel = dressed;
        }
        // Without the light there is no flash to hide the change: the unplayed sound's loader is
        // destroyed and the model is handed over at once.
        if (lightExists != true)
        {
            if (sound.Value.loader != null)
                Life.Destroy(sound.Value.loader);
            onComplete(skillModel);
            yield break;
        }
        // The light plays on the character's ordinary model, the one being replaced, and the sound
        // waits until the effect has begun.
        if (BattleUtility.GetModel(character) is { } current)
        {
            bool playing = false;
            var args = CachingEffectorHelper.CreatePlayArgsFrom(effector.GetLoadedDefine(lightId), current, true);
            effector.PlayEffectByEffectDefineId(BattleUtility.GetEffectAssetBundleName(lightId), lightId, args, _ => playing = true);
            while (!playing)
                yield return null;
        }
        BattleUtility.PlaySE(sound.Value, true);
        yield return Wait.Seconds(_LIGHT_CHANGE_WAIT);
        onComplete(skillModel);
    }

    /// <summary>
    /// Builds the special dress out of sight and ends when the model manager reports it done.
    /// </summary>
    IEnumerator _SetupSpecialModel(BattleCharacterInfo character)
    {
        var parts = character.specialModelPartsInfo;
        bool done = false;
        Models.UpdateModel(parts.modelIndex, parts, character.height, character.isUser, (_, _) => done = true);
        Models.ClearLastPlayMotionLog(parts.modelIndex);
        // Stop pauses the special dress when it puts it away, so the index is set running again
        // before it is reused.
        Models.ResumeMotion(parts.modelIndex);
        // Far from the field, so the dress isn't seen before the staging moves it into place.
        Models.SetCharacterPosition(parts.modelIndex, new Vector3(10000, 10000, 10000));
        while (!done)
            yield return null;
    }

    /// <summary>
    /// The actor on the skill's ground under the skill's camera, and its targets lined up a metre apart facing it, held in their first
    /// flinch until the blow; a support skill, a weaponless motion or a cut of the big-boss waves shows the actor alone.
    /// </summary>
    void _SetupStagingNormal(CharacterModelController? actorModel, MotionDefine? skillMotion)
    {
        if (actorModel == null || skillMotion == null || _skill?.character is not { } actor)
            return;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The two sides face each other: a user's actor stands unturned with its targets turned by
        // half a circle, and for an enemy actor it is the other way round.
        var (actorPosition, actorRotation, targetRotation) = actor.isUser
            ? (BattleDefine.ALLY_SKILL_BASE_POSITION, Quaternion.Identity, turned)
            : (BattleDefine.ENEMY_SKILL_BASE_POSITION, turned, Quaternion.Identity);
        CharacterManager.Instance.SetCharacterTransform(actorModel.modelIndex, actorPosition, actorRotation);
        actorModel.SwitchMesh(CharacterPartsMeshType.ORIGINAL);
        actorModel.SetModelScale(Vector3.One);
        if (GameCameraController.HasInstance)
        {
            var camera = GameCameraController.Instance;
            // The base is put on the actor, and both weights go to zero so that a look-at or field
            // of view left by a result phase's focus doesn't bend the skill's camera.
            camera.basePosition = actorPosition;
            camera.baseRotation = actorRotation;
            camera.lookAtWeight = 0;
            camera.customFovWeight = 0;
        }
        // The same battles in which OnMovieCut acts, narrowed to motions that contain the cut
        // event.
        bool cut = (isBigBossWave || (BattleManager.battleType == BattleType.COLOSSEUM && hasBigBossBattle))
            && BattleCharacterModelManager.HasAnimationEvent(BattleDefine.MotionEventName.ON_MOVE_CUT, skillMotion);
        if (cut || _skill.target != BattleTargetGroup.ENEMY || BattleDefine.IsNonWeaponMotion(skillMotion.Name))
        {
            Models.SetCharacterActiveList([actorModel.modelIndex]);
            return;
        }
        // Sorted by index so that the line-up doesn't depend on the order of the results; results
        // without a base character drop out.
        var targets = _targets.Select(result => result.targetCharacter?.baseCharacter).OfType<BattleCharacterInfo>().OrderBy(target => target.index).ToList();
        for (int i = 0; i < targets.Count; i++)
        {
            BattleUtility.SetupDefaultTransformAndMesh(targets[i]);
            // Centred on the actor's position along X: three targets stand at -1, 0 and 1, two at
            // -0.5 and 0.5.
            Models.SetCharacterTransform(targets[i], actorPosition + new Vector3(i - (targets.Count - 1) / 2f, 0, 0), targetRotation);
        }
        Models.SetCharacterActiveList([actorModel.modelIndex, .. targets.Select(target => target.modelIndex)]);
        bool special = BattleDefine.IsSpecialSkillMotion(skillMotion, false);
        foreach (var target in targets)
        {
            var type = CharacterMotionType.DAMAGE_FULL;
            // Only a big boss hit by a special attack gets its own flinch, with another one while
            // it is in down mode; missing boss info counts as not down.
            if (special && target.isBigBoss)
                type = target.bigBossInfo?.isDownMode == true ? CharacterMotionType.DAMAGE_DOWN_SP : CharacterMotionType.DAMAGE_SP;
            Models.PlayCharacterMotion(target, type, 0, 0);
            // Frozen right after the start; OnDamage lets the flinch run on.
            Models.PauseMotion(target);
        }
    }

    /// <summary>A big boss acts where it stands; its targets flinch at the blow, and the panels step aside.</summary>
    void _SetupStagingBigBoss(CharacterModelController? actorModel, MotionDefine? skillMotion)
    {
        if (actorModel == null || skillMotion == null || _skill?.character is not { } actor)
            return;
        BattleStage.ShowBigBossView(skillMotion);
        // Time of the blow within the motion. It delays the targets' flinch, where the normal
        // staging holds them paused until the event arrives.
        float delay = BattleCharacterModelManager.FindEventTime(BattleDefine.MotionEventName.ON_DAMAGE, skillMotion);
        bool offensive = _skill.target == BattleTargetGroup.ENEMY;
        if (offensive && !BattleDefine.IsNonWeaponMotion(skillMotion.Name))
        {
            foreach (var result in _targets)
                Models.PlayCharacterMotion(result.targetCharacter?.baseCharacter, CharacterMotionType.DAMAGE, 0.03f, delay);
        }
        // The actor is shown in any case. If it is the sole target, it stands alone; an attack
        // adds the living of the other side, and a support skill adds all the living. Distinct
        // removes the actor's second entry when it is among them.
        var visible = new List<BattleCharacterInfo> { actor };
        bool selfOnly = _targets.Count == 1 && _targets[0].targetCharacter?.baseCharacter == actor;
        if (!selfOnly)
            visible.AddRange((_beforeAlives ?? []).Where(character => !offensive || character.playerIndex != actor.playerIndex));
        Models.SetCharacterActiveList(visible.Distinct());
        BattleUIManager.Live?.HideCharacterPanel();
        // Stop makes the targeting visible again.
        BattleUIManager.Live?.Targeting.SetVisible(false);
    }

    /// <summary>At each blow of the motion the waiting targets move on, and a guard shows on those that cut the damage.</summary>
    public void OnDamage()
    {
        foreach (var result in _targets)
        {
            var target = result.targetCharacter?.baseCharacter;
            Models.ResumeMotion(target);
            // The pattern matches only when GuardNames gives a pair, so a result without a guard
            // gets neither effect nor sound.
            if (AttachEffectResultPhase.GuardNames(result) is var (effect, se))
            {
                BattleUtility.PlayScaledEffect(target, effect, 1, null, 0);
                BattleUtility.PlaySE(this, se);
            }
        }
        _onDamage?.Invoke();
    }

    /// <summary>In the big-boss waves a cut ends the cinematic under a fading still; the result phase takes over.</summary>
    public void OnMovieCut()
    {
        if (!isBigBossWave && !(BattleManager.battleType == BattleType.COLOSSEUM && hasBigBossBattle))
            return;
        // The still is taken before Stop, because Stop changes the stage and may hide the acting
        // model; the fading picture covers that.
        BattleUIManager.Live?.ShowScreenshotAndFadeOut(0.3f);
        Stop(true);
    }

    public void Stop() => Stop(false);

    /// <summary>
    /// Can be called with nothing playing and more than once, as the model is checked for null
    /// first. With ignoreSound the model's effects end through StopAllEffect instead of StopAll.
    /// </summary>
    public void Stop(bool ignoreSound)
    {
        SwitchBasicBG(true);
        StopRoutine(_animationTask);
        _animationTask = null;
        _onDamage = null;
        isPlay = false;
        _beforeAlives = null;
        if (_lastPlayedModel != null)
        {
            if (_lastPlayedModel.fxMotion is { } fx && fx != null)
            {
                // Unhooked before the effects are stopped, so that the model no longer reports
                // events to a finished run.
                fx.onDamage = null;
                fx.onAttack = null;
                fx.onMovieCut = null;
                fx.Collaborators = null;
                if (ignoreSound)
                    fx.StopAllEffect();
                else
                    fx.StopAll();
            }
            // Only the special dress is hidden, set to its LOD mesh and paused; an ordinary model
            // stays as the motion left it.
            if (_lastPlayedModel.modelIndex == SpecialModelIndex)
            {
                _lastPlayedModel.SetModelActive(false);
                _lastPlayedModel.SwitchMesh(CharacterPartsMeshType.LOD);
                _lastPlayedModel.PauseMotion();
            }
        }
        _lastPlayedModel = null;
        _skill = null;
        BattleUIManager.Live?.StopShake3DTexture();
        BattleUIManager.Live?.Targeting.SetVisible(true);
    }

    /// <summary>
    /// Null without a battle manager, in which case both background switches do nothing.
    /// </summary>
    static BattleStage? Stage => BattleManager.HasInstance ? BattleManager.Instance.stage : null;

    /// <summary>Back to the quest's stage (a moment later when immediate, so that the cut lands first) with its idle motion.</summary>
    public static void SwitchBasicBG(bool immediate)
    {
        if (Stage is not { } stage || stage == null)
            return;
        // About two frames at 30 fps. The stage is checked again inside, since it may be destroyed
        // during the delay.
        if (immediate)
            DelayCaller.DelayCall(0.06666667f, () =>
            {
                if (stage != null)
                    stage.SwitchOverToBasicStage(true);
            });
        else
            stage.SwitchOverToBasicStage(false);
        // Starts at once in both cases, so with immediate the idle motion begins before the
        // delayed switch.
        stage.PlayBasicStageMotion(BattleResourceManager.StageMotionType.IDLE);
    }

    public static void SwitchSpecialBG(bool immediate)
    {
        if (Stage is not { } stage || stage == null)
            return;
        // Halts the basic stage's motion while it is out of use; SwitchBasicBG starts the idle
        // motion again on return.
        stage.StopBasicStageMotion();
        stage.SwitchOverToSpecialStage(immediate);
    }
}
