using Halden;

namespace Home.Training;

/// <summary>The three places of the training stage; a slot number is also read as a <see cref="TrainingDefine.PlaceType"/>.</summary>
public enum Slot { LEFT = 0, CENTER = 1, RIGHT = 2 }

/// <summary>
/// Starts building a character's model and answers at once the model index it will have, or -1 when none can be built; the callback
/// then receives the index once the model is ready.
/// </summary>
public delegate int TrainigCharacterLoadHandler(string characterId, Action<int>? callback);

/// <summary>
/// One place of the training stage: the character who stands there, her model by index in the character pool, her training motion and
/// the four short motions of the stage (warm-up, thanks for a cheer, finish, the pose once done), her speech while she speaks, and an
/// anchor above her where the "training finished" effect plays.
/// </summary>
public sealed class TrainingCharacter : Component
{
    static readonly Dictionary<TrainingDefine.PlaceType, Vector3> _characterPositionList = new()
    {
        [TrainingDefine.PlaceType.LEFT] = new(1.13f, 0, -3),
        [TrainingDefine.PlaceType.CENTER] = new(0, 0, -5),
        [TrainingDefine.PlaceType.RIGHT] = new(-1.13f, 0, -7),
    };

    /// <summary>The anchor's x and scale by slot while the camera shows the whole stage.</summary>
    static readonly float[] _effectPosOffsetX = [0, 0.22f, 0];
    static readonly float[] _effectScale = [0.7f, 1, 1.3f];

    const float EffectHeight = 1.7f;

    AssetLoader? _motionLoader;
    AssetLoader? _startMotLoader, _cheerMotLoader, _completeMotLoader, _endMotLoader;
    TrainigCharacterLoadHandler? _characterLoadhandler;
    int _modelIndex = -1;
    int _slot;
    string? _characterId;
    string _motionName = "";
    MotionDefine? _motion;
    Dictionary<string, MotionDefine?>? _motionMap;
    SceneObject? _finisheRoot, _finisheMoveRoot;
    bool _voicePlaying;
    bool _playEndMotion;
    CachingEffect? _finishEffect;
    bool _finishEffectPlayed;

    /// <summary>Set while a voice plays: removes its balloon.</summary>
    public Action? OnDestroyAction;

    public string? CharacterId => _characterId;

    public Slot Slot => (Slot)_slot;

    public int ModelIndex => _modelIndex;

    public string MotionName => _motionName;

    /// <summary>The anchor the finish effect plays at; none before the slot's first set-up.</summary>
    public SceneObject? FinishEffectAnchor => _finisheMoveRoot;

    /// <summary>Whether the finish effect is wanted, between its start and its stop.</summary>
    public bool IsFinishEffectPlayed => _finishEffectPlayed;

    public bool IsVoicePlaying => _voicePlaying;

    protected override void OnCreated()
    {
        _motionLoader = Owner.Add<AssetLoader>();
        _modelIndex = -1;
        _voicePlaying = false;
    }

    protected override void OnDestroyed()
    {
        Life.Destroy(_motionLoader);
        DestroyLoader();
        OnDestroyAction?.Invoke();
        OnDestroyAction = null;
        GetCharacterModel(_modelIndex).OrNull()?.ResetModel();
    }

    public void Initialize(TrainigCharacterLoadHandler? handler, int slot)
    {
        _characterLoadhandler = handler;
        _slot = slot;
        _motionName = "";
    }

    /// <summary>
    /// Puts the character in this place: her model through the load handler, placed and reset, the effect anchors on the first set-up
    /// and, for a character who was not here, her four short motions.
    /// </summary>
    public IEnumerator Setup(string characterId)
    {
        bool loadMotions = !string.IsNullOrEmpty(characterId) && !string.Equals(characterId, _characterId, StringComparison.Ordinal);
        _characterId = characterId;
        bool ready = false;
        int index = _characterLoadhandler?.Invoke(characterId, _ => ready = true) ?? -1;
        if (index == -1)
            yield break;
        while (!ready)
            yield return null;
        _modelIndex = index;
        RestDefaultPosition();
        GetCharacterModel(_modelIndex)?.ResetModel();
        if (_finisheRoot == null)
        {
            _finisheRoot = new SceneObject("FinisheRoot");
            _finisheRoot.Placement.SetParent(Placement, false);
            _finisheRoot.Placement.SetLocal(GetPotision(), Quaternion.Identity, Vector3.One);
            _finisheMoveRoot = new SceneObject("FinisheMoveRoot");
            _finisheMoveRoot.Placement.SetParent(_finisheRoot.Placement, false);
            _finisheMoveRoot.Placement.SetLocal(new Vector3(_effectPosOffsetX[_slot], EffectHeight, 0), Quaternion.Identity, new Vector3(_effectScale[_slot]));
        }
        if (!loadMotions)
            yield break;
        _motionMap = [];
        _startMotLoader = Owner.Add<AssetLoader>();
        _cheerMotLoader = Owner.Add<AssetLoader>();
        _completeMotLoader = Owner.Add<AssetLoader>();
        _endMotLoader = Owner.Add<AssetLoader>();
        int loading = 4;
        void Loaded() => loading--;
        StartRoutine(MotionLoad(ZunaResourceDefine.Motion.GetTrainingStretch(), _startMotLoader, Loaded));
        StartRoutine(MotionLoad(ZunaResourceDefine.Motion.GetTrainingThanks(characterId), _cheerMotLoader, Loaded));
        StartRoutine(MotionLoad(ZunaResourceDefine.Motion.GetTrainingFinish(characterId), _completeMotLoader, Loaded));
        StartRoutine(MotionLoad(ZunaResourceDefine.Motion.GetTrainingEnd(characterId), _endMotLoader, Loaded));
        while (loading > 0)
            yield return null;
    }

    public static CharacterModelController? GetCharacterModel(int index) =>
        index < 0 || !CharacterManager.HasInstance ? null : CharacterManager.Instance.GetCharacterModel(index);

    CharacterModelController? Model => GetCharacterModel(_modelIndex);

    public void ForceReset() => Model?.ResetModel();

    public void RestDefaultPosition()
    {
        if (Model != null)
            CharacterManager.Instance.SetCharacterTransform(_modelIndex, GetPotision(), Quaternion.Identity);
    }

    /// <summary>Frees the place: no character, no model, no motions.</summary>
    public void Complete()
    {
        _characterId = null;
        if (Model is { } model)
        {
            model.ResetModel();
            model.SetModelActive(false);
        }
        _modelIndex = -1;
        _motionName = "";
        _motionMap = null;
        DestroyLoader();
    }

    public void DestroyLoader()
    {
        foreach (var loader in new[] { _startMotLoader, _cheerMotLoader, _completeMotLoader, _endMotLoader })
            Life.Destroy(loader);
        (_startMotLoader, _cheerMotLoader, _completeMotLoader, _endMotLoader) = (null, null, null, null);
    }

    /// <summary>Loads a short motion into the map under its name, failed or not, and then calls back.</summary>
    public IEnumerator MotionLoad(string motionName, AssetLoader? loader, Action? callback)
    {
        if (loader == null)
        {
            callback?.Invoke();
            yield break;
        }
        bool answered = false;
        loader.LoadMainAsset<MotionDefine>(motionName, (ok, motion) =>
        {
            if (_motionMap != null)
                _motionMap[motionName] = ok ? motion : null;
            answered = true;
        });
        while (!answered)
            yield return null;
        callback?.Invoke();
    }

    /// <summary>Loads the training motion; it becomes hers once the loader answers.</summary>
    public IEnumerator MotionLoad(string motionName)
    {
        bool answered = false;
        _motionLoader ??= Owner.Add<AssetLoader>();
        _motionLoader.LoadMainAsset<MotionDefine>(motionName, (ok, motion) =>
        {
            _motion = ok ? motion : null;
            _motionName = motionName;
            answered = true;
        });
        while (!answered)
            yield return null;
    }

    public bool IsTraining() => !string.IsNullOrEmpty(_motionName);

    /// <summary>
    /// Plays the training motion and lets the model be touched, and calls back after the motion's length, also when she has no model;
    /// a motion that failed to load plays nothing and is not waited for.
    /// </summary>
    public void Play(Action? finished, float duration)
    {
        _playEndMotion = false;
        if (_motion == null)
            return;
        if (Model is { } model)
        {
            model.PlayMotion(_motion, duration);
            model.SetEnableColliders(true);
        }
        StartRoutine(After(_motion.length, finished));
    }

    /// <summary>Plays one of her short motions; one that is not loaded, or failed to, plays nothing.</summary>
    public IEnumerator PlayInstantMotion(string motionName, Action? motionFinished, float duration)
    {
        if (_motionMap == null || !_motionMap.TryGetValue(motionName, out var motion) || motion == null)
            yield break;
        if (Model is not { } model)
        {
            EngineLog.Error("not found model" + _modelIndex);
            yield break;
        }
        model.PlayMotion(motion, duration);
        StartRoutine(After(motion.length, motionFinished));
    }

    IEnumerator After(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    public Vector3 GetPotision() => _characterPositionList[(TrainingDefine.PlaceType)_slot];

    /// <summary>Where she stands aside while the camera shows the character of another place.</summary>
    public Vector3 GetLeavePosition(Slot upedSlot)
    {
        var own = (Slot)_slot;
        var place = (own, upedSlot) switch
        {
            (Slot.LEFT, Slot.CENTER) or (Slot.CENTER, Slot.LEFT) => TrainingDefine.PlaceType.RIGHT,
            (Slot.CENTER, Slot.RIGHT) or (Slot.RIGHT, Slot.CENTER) => TrainingDefine.PlaceType.LEFT,
            _ => (TrainingDefine.PlaceType)_slot,
        };
        return _characterPositionList[place];
    }

    /// <summary>Turns her, the shortest way, to these world angles and ends when the turn has.</summary>
    public IEnumerator MoveRotation(Vector3 rotation, float dulation)
    {
        if (Model is not { } model)
            yield break;
        var placement = model.Placement;
        yield return Tween.To(() => placement.Rotation, value => placement.Rotation = value, Rotations.FromEuler(rotation), dulation).For(model);
    }

    /// <summary>Turns her at once by these angles, in her own space.</summary>
    public void MoveRotation(Vector3 rotation)
    {
        if (Model is { } model)
            model.Placement.LocalRotation *= Rotations.FromEuler(rotation);
    }

    public void ExecuteLeave(Slot upedSlot, float duration, Action? Onfinished)
    {
        if (Model is not { } model || upedSlot == (Slot)_slot)
            return;
        var leave = GetLeavePosition(upedSlot);
        if (leave == GetPotision())
            return;
        var placement = model.Placement;
        Tween.To(() => placement.Position, value => placement.Position = value, leave, duration).For(model);
        StartRoutine(After(duration, Onfinished));
    }

    /// <summary>
    /// Speaks a line of the situation in the balloon, moving her mouth while the sound lasts. A second line while one plays is refused
    /// at once. Without a model the line ends at once too, with its callback, so that nobody waits for it.
    /// </summary>
    public IEnumerator PlayVoice(TrainingVoiceController? voice, GameEnum.VoiceSituationType type, List<Vector3>? posList, Action? callback, bool onText)
    {
        if (_voicePlaying || voice == null)
        {
            callback?.Invoke();
            if (voice != null)
                Life.Destroy(voice.Owner);
            yield break;
        }
        OnDestroyAction = () =>
        {
            if (voice != null)
                Life.Destroy(voice.Owner);
        };
        var balloon = posList is { Count: > 0 } ? posList[Math.Min(_slot, posList.Count - 1)] : Vector3.Zero;
        var placement = voice.Placement;
        placement.LocalPosition = new Vector3(balloon.X, placement.Position.Y, balloon.Z);
        _voicePlaying = true;
        if (Model is not { } model)
        {
            EngineLog.Error("not found model" + _modelIndex);
            _voicePlaying = false;
            OnDestroyAction.Invoke();
            OnDestroyAction = null;
            callback?.Invoke();
            yield break;
        }
        bool textDone = false, soundDone = false;
        StartRoutine(voice.Execute(_characterId ?? "", type, () => model.PlayTalk(), () => textDone = true, () => soundDone = true, onText, 0));
        while (!soundDone)
            yield return null;
        model.OrNull()?.StopTalk();
        while (!textDone)
            yield return null;
        _voicePlaying = false;
        callback?.Invoke();
        OnDestroyAction = null;
    }

    /// <summary>
    /// Once a menu training has ended: her model without props, the pose of her temper and a turn to face the camera, once until the
    /// next training motion.
    /// </summary>
    public void OnEnd()
    {
        if (_playEndMotion || !_motionName.Contains(ZunaResourceDefine.Motion.TRAINIG_MENU_MOTION, StringComparison.Ordinal))
            return;
        _playEndMotion = true;
        if (TrainingCharacterManager.HasInstance)
            TrainingCharacterManager.Instance.UpdateModel(_modelIndex, _characterId, _ => AfterEndRebuild(), null);
        else
            AfterEndRebuild();
    }

    void AfterEndRebuild()
    {
        if (!IsAlive)
            return;
        StartRoutine(PlayInstantMotion(ZunaResourceDefine.Motion.GetTrainingEnd(_characterId), null, 0.3f));
        StartRoutine(MoveRotation(Vector3.Zero, 0.3f));
    }

    /// <summary>Plays the finish effect at the anchor, at most once until it is stopped.</summary>
    public void StartFinisheEffect()
    {
        if (_finishEffectPlayed)
            return;
        _finishEffectPlayed = true;
        StartRoutine(PlayFinishEffect());
    }

    IEnumerator PlayFinishEffect()
    {
        string id = ZunaResourceDefine.Effect.Home.TRAINING_FINISH;
        var effector = CachingAssetBundleEffector.Instance;
        bool prepared = false, played = false;
        effector.PrepareByEffectId(id, _ => prepared = true);
        while (!prepared)
            yield return null;
        CachingEffect? instance = null;
        effector.PlayEffectByEffectId(id, _finisheMoveRoot.OrNull()?.Placement, effect => (instance, played) = (effect, true));
        while (!played)
            yield return null;
        if (instance == null)
            yield break;
        _finishEffect = instance;
        if (Model is { } model)
            instance.Owner.SetLayerDeep(model.Owner.Layer);
        instance.Placement.LocalPosition = Vector3.Zero;
        if (!_finishEffectPlayed)
            instance.Stop(true);
    }

    public void StopFinishEffect()
    {
        _finishEffectPlayed = false;
        if (_finishEffect != null)
            _finishEffect.Stop(true);
    }

    /// <summary>The anchor to the middle, at full size, for a close-up.</summary>
    public IEnumerator OnFocusEffect(float duration) => MoveEffect(0, 1, duration);

    /// <summary>The anchor back to its own place and size, for the whole stage.</summary>
    public IEnumerator OnBlurEffect(float duration) => MoveEffect(_effectPosOffsetX[_slot], _effectScale[_slot], duration);

    IEnumerator MoveEffect(float x, float scale, float duration)
    {
        if (_finisheMoveRoot == null)
            yield break;
        var anchor = _finisheMoveRoot.Placement;
        var sequence = Tween.Sequence()
            .Then(Tween.To(() => anchor.LocalPosition.X, value => anchor.LocalPosition = new Vector3(value, EffectHeight, 0), x, duration))
            .With(Tween.To(() => anchor.LocalScale.X, value => anchor.LocalScale = new Vector3(value), scale, duration))
            .For(_finisheMoveRoot);
        yield return sequence;
    }
}
