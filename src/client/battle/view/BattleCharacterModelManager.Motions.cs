/*
 * Starts motions on battle models and records in _currentPlayingMotions which motion each model
 * index is playing. A call usually names a character and a motion type; the type is resolved to a
 * MotionDefine through the resource manager, the model is looked up, and the log decides whether
 * the motion has to be started at all. Timers take ended motions out of the log, while delayed
 * plays wait in one holder per model. The rest searches a motion's clip events and camera data,
 * and answers the effect and voice events wired up when a model is built, keeping effect bundles
 * in _loaders.
 */
using GameEnum;
using Halden;
using static Game.BattleResourceManager;

namespace Game;

// Motion playback: at once or after a delay, alone or as a chain, with the log of what each model plays.
public sealed partial class BattleCharacterModelManager
{
    /// <summary>
    /// Gives null when there is no resource manager, so callers handle that case like a motion that
    /// is not there.
    /// </summary>
    static MotionDefine? GetMotionDefine(BattleCharacterInfo? info, CharacterMotionType type) =>
        BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetMotionDefine(info, type) : null;

    // The motion that is to be played; one that the battle's resources lack is warned of by name, and nothing plays, as before.
    static MotionDefine? MotionToPlay(BattleCharacterInfo? info, CharacterMotionType type)
    {
        var motion = GetMotionDefine(info, type);
        if (motion == null)
            TellMissing(info, type);
        return motion;
    }

    static void TellMissing(BattleCharacterInfo? info, CharacterMotionType type)
    {
        // With no character, no type or no resource manager there is no particular asset to call
        // missing, so nothing is reported.
        if (info == null || type == CharacterMotionType.NONE || !BattleResourceManager.HasInstance)
            return;
        string name = BattleResourceManager.Instance.MotionNameOf(info.motionSetId, type);
        EngineLog.Missing(MissingKind.Motion, name, $"{info} has no {type} motion \"{name}\" among the battle's motions.");
    }

    static void HideWeaponFor(CharacterModelController model, MotionDefine motion)
    {
        // Only hides: for any other motion the weapon's present state is left as it is.
        if (BattleDefine.IsNonWeaponMotion(motion.Name))
            model.SetChildModelActive(ChildResourceType.WEAPON, false);
    }

    /// <summary>Plays a motion straight on a model, with its camera clip and voice; false without a motion or a model.</summary>
    public bool PlayMotion(MotionDefine? motion, CharacterMotionType type, CharacterModelController? model, float transition)
    {
        if (motion == null || model == null)
            return false;
        // This overload does not ask the log first, so a motion restarts even when the same type
        // is already playing on the model.
        _currentPlayingMotions.Remove(model.modelIndex);
        model.PlayMotion(motion, transition, false);
        if (motion.GetAnimationData(MotionDefine.AnimationType.CAMERA) is { clip: { } clip } && GameCameraController.HasInstance)
        {
            var camera = GameCameraController.Instance;
            // The scale is set before the clip starts so that the camera fits the model's height;
            // a scale of 0 or less counts as 1.
            camera.baseScale = model.characterHeightScale > 0 ? model.characterHeightScale : 1;
            camera.PlayAnimationClip(clip);
        }
        if (motion.audio != null)
            SoundManager.PlayVoice(motion.audio);
        HideWeaponFor(model, motion);
        _RegisterPlayingMotionLog(model, type, motion.isLoop, motion.length);
        return true;
    }

    /// <summary>
    /// Resolves the type and plays it without transition, leaving the camera scale as the play sets
    /// it. A null character calls onComplete with null and gives 0. The colosseum case plays the
    /// body alone and does not call onComplete.
    /// </summary>
    public float PlayMotion(BattleCharacterInfo? info, CharacterMotionType type, Action<BattleCharacterInfo?>? onComplete = null)
    {
        if (info == null)
        {
            EngineLog.Error("info == null");
            onComplete?.Invoke(null);
            return 0;
        }
        // In a colosseum a fallen big boss lies down while its side still fights, and nobody waits on it.
        if (type == CharacterMotionType.DEAD && BattleManager.battleType == BattleType.COLOSSEUM && BattleUtility.IsBigBossIndex(info)
            && BattleManager.HasInstance && BattleManager.Instance.battleInfo?.executeInfo.HasAliveEnemy(0) == true)
            return PlayCharacterMotion(info, CharacterMotionType.DEAD, 0, 0);
        return PlayMotion(info, type, GetMotionDefine(info, type), 0, false, onComplete);
    }

    /// <summary>
    /// A missing character, motion or model, or a play that fails, still calls onComplete at once
    /// and gives 0, so a caller that waits on the callback can go on.
    /// </summary>
    public float PlayMotion(BattleCharacterInfo? info, CharacterMotionType type, MotionDefine? motion, float transition, bool resetCameraScale,
        Action<BattleCharacterInfo?>? onComplete)
    {
        if (info == null)
        {
            EngineLog.Error("info == null");
            onComplete?.Invoke(info);
            return 0;
        }
        if (motion == null)
        {
            TellMissing(info, type);
            onComplete?.Invoke(info);
            return 0;
        }
        var model = GetModel(info);
        if (model == null)
        {
            EngineLog.Error("model == null");
            onComplete?.Invoke(info);
            return 0;
        }
        // A motion already logged for this model is left running. The caller is told of completion
        // at once, yet gets the full length, not the time that remains.
        if (_IsPlaying(model, type))
        {
            onComplete?.Invoke(info);
            return motion.length;
        }
        // The body on the model, the camera clip on the rig scaled to the model, and the voice.
        if (!Game3DManager.Instance.PlayMotionDefine(motion, model, transition))
        {
            onComplete?.Invoke(info);
            return 0;
        }
        // Has to follow the play call, which scales the rig to the model and would overwrite an
        // earlier reset.
        if (resetCameraScale && GameCameraController.HasInstance)
            GameCameraController.Instance.baseScale = 1;
        HideWeaponFor(model, motion);
        // The callback comes one motion length from now, whether or not another motion has
        // replaced this one by then; a loop also reports after a single pass.
        if (onComplete != null)
            DelayCaller.DelayCall(this, motion.length, () => onComplete(info));
        _RegisterPlayingMotionLog(model, type, motion.isLoop, motion.length);
        return motion.length;
    }

    /// <summary>Plays a motion on the model alone (no camera, no voice), at once or after the delay; gives its length plus the delay.</summary>
    public float PlayCharacterMotion(BattleCharacterInfo? info, CharacterMotionType type, float transition, float delay)
    {
        var motion = MotionToPlay(info, type);
        var model = GetModel(info);
        if (motion == null || model == null)
            return 0;
        // When the type is already logged nothing is started or queued, but the length plus the
        // delay is still returned.
        if (!_IsPlaying(model, type))
        {
            void Play()
            {
                // A delayed play may run after the model has gone, so the model is tested again at
                // that moment.
                if (model == null)
                    return;
                model.PlayMotion(motion, transition, false);
                model.ResumeMotion();
                HideWeaponFor(model, motion);
            }
            if (delay > float.Epsilon)
                _DelayCall(model, delay, Play);
            else
                Play();
            // Logged now, not when the delayed play begins, so asking for the same type during the
            // delay does not queue it again. A length of 2 with a delay of 0.5 stays logged for
            // 2.5.
            _RegisterPlayingMotionLog(model, type, motion.isLoop, motion.length + delay);
        }
        return motion.length + delay;
    }

    /// <summary>
    /// The selector runs when the delay is over, so the motion fits the character's state at that
    /// time and not at the time of the call. Without a selector the type is NONE.
    /// </summary>
    public void PlayMotionDelay(BattleCharacterInfo? info, Func<BattleCharacterInfo, CharacterMotionType>? motionSelector, float delay, float transition,
        Action<BattleCharacterInfo?>? onComplete)
    {
        if (info == null)
        {
            EngineLog.Error("info == null");
            onComplete?.Invoke(info);
            return;
        }
        // Uses the model's single delay holder: a later delayed play on the same model replaces
        // this one, and then neither its motion nor its onComplete runs. The same holds when the
        // character has no model.
        _DelayCall(GetModel(info), delay, () =>
        {
            var type = motionSelector?.Invoke(info) ?? CharacterMotionType.NONE;
            var motion = GetMotionDefine(info, type);
            if (motion == null)
            {
                EngineLog.Error("damageMotion == null");
                onComplete?.Invoke(info);
                return;
            }
            PlayMotion(info, type, motion, transition, true, onComplete);
        });
    }

    /// <summary>Plays the first motion now and each later one when the one before has ended; gives the sum of their lengths.</summary>
    public float PlayFlowMotion(BattleCharacterInfo? info, CharacterMotionType[]? motions)
    {
        if (info == null)
        {
            EngineLog.Error("info == null");
            return 0;
        }
        if (motions == null || motions.Length == 0)
        {
            EngineLog.Error("motions == null || motions.Length == 0");
            return 0;
        }
        float total = PlayMotion(info, motions[0]);
        // The later motions are all scheduled now, each at the sum of the lengths before it.
        // Lengths 1, 2 and 3 start at 0, 1 and 3, and the method gives 6. A motion that is not
        // found is skipped and adds no time.
        foreach (var type in motions.Skip(1))
        {
            if (MotionToPlay(info, type) is not { } motion)
                continue;
            DelayCaller.DelayCall(this, total, () =>
            {
                // A later motion is dropped if the model still has something logged when its turn
                // comes, so a motion started from elsewhere is not cut short. A loop holds back
                // the ones after it for as long as it stays logged.
                if (!IsPlaying(info))
                    PlayMotion(info, type, motion, 0, true, null);
            });
            total += motion.length;
        }
        return total;
    }

    /// <summary>
    /// A hidden model counts as not playing even when the log has an entry for it. Without a type,
    /// any logged motion will do.
    /// </summary>
    public bool IsPlaying(BattleCharacterInfo? info, CharacterMotionType? type = null)
    {
        var model = GetModel(info);
        if (model == null || !model.GetModelActive())
            return false;
        return IsPlaying(model.modelIndex, type);
    }

    /// <summary>
    /// Reads the log alone, without asking whether the model exists or is shown.
    /// </summary>
    public bool IsPlaying(int modelIndex, CharacterMotionType? type = null) =>
        _currentPlayingMotions.TryGetValue(modelIndex, out var playing) && (type == null || playing == type);

    /// <summary>
    /// Used before starting a motion; unlike the public check it ignores visibility, so a hidden
    /// model's motion is not restarted either.
    /// </summary>
    bool _IsPlaying(CharacterModelController? model, CharacterMotionType type) =>
        model != null && _currentPlayingMotions.TryGetValue(model.modelIndex, out var playing) && playing == type;

    /// <summary>
    /// Stops nothing on the models; it only lets the next request start a motion even if it is the
    /// same one.
    /// </summary>
    public void ClearLastPlayMotionLog() => _currentPlayingMotions.Clear();

    public bool ClearLastPlayMotionLog(int characterIndex) => _currentPlayingMotions.Remove(characterIndex);

    /// <summary>
    /// The log and its timer are not touched, so a paused motion still drops out of the log at the
    /// usual time.
    /// </summary>
    public void PauseMotion(BattleCharacterInfo? character) => GetModel(character)?.PauseMotion();

    public void ResumeMotion(BattleCharacterInfo? character) => GetModel(character)?.ResumeMotion();

    public void ResumeMotion(int modelIndex) => GetModel(modelIndex)?.ResumeMotion();

    /// <summary>Stills every model, as at the end of a battle; the log is emptied.</summary>
    public void PauseAllMotions()
    {
        if (CharacterManager.HasInstance)
        {
            foreach (var model in CharacterManager.Instance.GetCharacterModelList())
                model.PauseMotion();
        }
        // Emptied so that a later request for the motion just stilled starts it again.
        _currentPlayingMotions.Clear();
    }

    /// <summary>A motion stays logged until it ends (a loop until another replaces it), so that it is not restarted meanwhile.</summary>
    void _RegisterPlayingMotionLog(CharacterModelController? model, CharacterMotionType type, bool isLoop, float releaseTime)
    {
        if (model == null)
            return;
        int index = model.modelIndex;
        _currentPlayingMotions[index] = type;
        if (isLoop)
            return;
        DelayCaller.DelayCall(this, releaseTime, () =>
        {
            // The timer removes only its own type. If A is logged for 2 and B replaces it at 1,
            // A's timer finds B at 2 and leaves it alone.
            if (_currentPlayingMotions.TryGetValue(index, out var playing) && playing == type)
                _currentPlayingMotions.Remove(index);
        });
    }

    /// <summary>Each model has at most one delayed play pending: a newer one replaces the older.</summary>
    void _DelayCall(CharacterModelController? model, float delay, Action action)
    {
        // Without a model there is no index to file the action under, and it is dropped.
        if (model == null)
            return;
        // The holder is created on first use and then reused, which is what lets a new call
        // replace the pending one.
        if (!_motionCallHolders.TryGetValue(model.modelIndex, out var holder))
            _motionCallHolders[model.modelIndex] = holder = new DelayCallHolder();
        holder.DelayCall(delay, action);
    }

    /// <summary>
    /// Removes the holder as well as cancelling its call; the next delayed play on this index makes
    /// a new one.
    /// </summary>
    void _CancelDelayCall(int modelIndex)
    {
        if (_motionCallHolders.Remove(modelIndex, out var holder))
            holder.Cancel();
    }

    /// <summary>
    /// Gathers the events from all the motion's animations that have a clip, camera included. They
    /// come in the order of the animations, not sorted by time, and the name must match exactly.
    /// </summary>
    public static List<ClipEvent> FindAnimationEvents(string? eventName, MotionDefine? motion)
    {
        if (string.IsNullOrEmpty(eventName) || motion?.animations == null)
            return [];
        return [.. motion.animations.Where(data => data.clip != null).SelectMany(data => data.clip!.Events).Where(e => e.Name == eventName)];
    }

    /// <summary>The earliest time of the event in the motion; 0 when it has none.</summary>
    public static float FindEventTime(string? eventName, MotionDefine? motion) =>
        FindAnimationEvents(eventName, motion) is { Count: > 0 } events ? events.Min(e => e.Time) : 0;

    public static bool HasAnimationEvent(string? eventName, MotionDefine? motion) => FindAnimationEvents(eventName, motion).Count > 0;

    /// <summary>
    /// Asks only for a camera entry; whether it holds a clip is checked when the motion is played.
    /// </summary>
    public static bool HasCameraMotion(MotionDefine? motion) => motion?.GetAnimationData(MotionDefine.AnimationType.CAMERA) != null;

    public static bool HasCameraMotion(BattleCharacterSkillInfo? skill) =>
        skill != null && BattleResourceManager.HasInstance && HasCameraMotion(BattleResourceManager.Instance.GetMotionDefine(skill.resourceId));

    /// <summary>Keeps an effect's bundle loaded once a motion event of either side has played it.</summary>
    void _OnPlayMotionFX(EffectDefine? effectDefine, bool isUser)
    {
        if (effectDefine?.prefab is not { } prefab || string.IsNullOrEmpty(prefab.Name))
            return;
        // The lower-case prefab name serves both as the bundle's name and as the key, so spellings
        // that differ only in case share one entry.
        string key = prefab.Name.ToLowerInvariant();
        if (_loaders.TryGetValue(key, out var existing))
        {
            // The bundle is already held, so only the side that used it is noted.
            existing.Retain(isUser);
            return;
        }
        if (!BattleUtility.IsAssetBundleExists(key))
            return;
        var loader = Owner.Add<AssetLoader>();
        // No callback is needed: the loader is kept for the sake of holding the bundle, not to
        // fetch an asset from it.
        loader.Load(key, null);
        var entry = new FXEntry(key, loader, prefab);
        entry.Retain(isUser);
        _loaders[key] = entry;
    }

    /// <summary>
    /// With enemyOnly, an entry that the user's side has used stays, even if the enemy used it too;
    /// without it every entry goes.
    /// </summary>
    public void ClearFXAssetLoaders(bool enemyOnly, bool withReleaseCache)
    {
        // The keys are copied to a list first because the loop removes entries from the
        // dictionary.
        var dropped = _loaders.Where(pair => pair.Value.IsEmpty || !enemyOnly || !pair.Value.RetainByUser).Select(pair => pair.Key).ToList();
        foreach (var key in dropped)
        {
            var entry = _loaders[key];
            if (!entry.IsEmpty)
            {
                // Must come before Dispose, which clears the Prefab that this call needs.
                if (entry.Prefab != null && CachingEffector.HasInstance)
                    CachingEffector.Instance.Release(entry.Prefab);
                if (withReleaseCache && CachingAssetBundleEffector.HasInstance)
                    CachingAssetBundleEffector.Instance.Unload(key);
                entry.Dispose();
            }
            _loaders.Remove(key);
        }
    }

    /// <summary>Motion voices: none of the enemy's in a tower; at a higher speed only the short kinds.</summary>
    bool _OnPlayMotionVoice(SoundClip? clip, bool isUser)
    {
        if (clip == null)
            return false;
        if (BattleManager.battleType == BattleType.TOWER && !isUser)
            return false;
        // At speed index 0 or 1 every remaining voice passes; from 2 upwards the clip's name must
        // be of a short kind.
        return BattleManager.speedIndex <= 1 || BattleDefine.IsShortTypeVoice(clip.Name);
    }
}
