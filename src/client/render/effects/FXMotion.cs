using CSwing;
using Halden;

/// <summary>
/// Receives the events that clips fire while a character or a stage animates, and turns them into effects, voices, sounds and the
/// calls of hooks that its owner sets (to shake the view, show damage, cut to a film, or veto a voice).
/// </summary>
[Stored]
public sealed partial class FXMotion : ComponentExtend
{
    const float MaxFadeSeconds = 2;

    public Action? onAttack;
    public Action? onMovieCut;
    public Action? onDamage;

    /// <summary>Asked before a voice plays; false keeps it silent.</summary>
    public Func<SoundClip, bool>? onVoice;

    public Action? onCheer;

    /// <summary>Told once a definition's effects have all started.</summary>
    public Action<EffectDefine>? onPlayEffect;

    public Action<float>? onPlayShake;

    /// <summary>Called by the stop event, and whenever the receiver's effects are stopped.</summary>
    public Action? onStopShake;

    IReadOnlyCollection<FXMotion>? _collaborators;
    readonly List<CachingEffectLog> _cacheList = [];
    readonly Dictionary<int, CachingEffectLog> _singletonsCache = [];
    readonly Dictionary<int, int> _seLayers = [];
    readonly Dictionary<int, int> _voiceLayers = [];
    readonly Dictionary<string, Placement> _boneMap = new(StringComparer.Ordinal);
    bool _bonesMapped;
    bool _triedFindCharacterModel;
    CharacterModelController? _characterModelCache;
    float _cswingApplyRatio;
    TweenSequence? _cswingApplyRatioSequence;

    /// <summary>The receivers of the other characters in the present action, which effects may face.</summary>
    public IReadOnlyCollection<FXMotion>? Collaborators
    {
        get => _collaborators;
        set => _collaborators = value;
    }

    Placement ParentNode => Placement.Parent ?? Placement;

    /// <summary>The character that this receiver belongs to, looked for once; none on a stage.</summary>
    CharacterModelController? _CharacterModel
    {
        get
        {
            if (_characterModelCache == null && !_triedFindCharacterModel)
            {
                _triedFindCharacterModel = true;
                _characterModelCache = Owner.GetInParents<CharacterModelController>();
            }
            return _characterModelCache;
        }
    }

    [ClipEventHandler]
    internal void OnAttack() => onAttack?.Invoke();

    [ClipEventHandler]
    internal void OnDamage() => onDamage?.Invoke();

    [ClipEventHandler]
    internal void OnCheer() => onCheer?.Invoke();

    [ClipEventHandler]
    internal void OnMovieCut() => onMovieCut?.Invoke();

    [ClipEventHandler]
    internal void PlayShake(float strength) => onPlayShake?.Invoke(strength);

    [ClipEventHandler]
    internal void StopShake() => onStopShake?.Invoke();

    [ClipEventHandler]
    internal void OnEffectLaunch(EngineObject? asset) => PlayEffectsByEffectDefine(asset as EffectDefine);

    [ClipEventHandler]
    internal void OnEffectFinish(EngineObject? asset) => StopEffectByEffectDefine(asset as EffectDefine, true);

    [ClipEventHandler]
    internal void OnEffectStop(EngineObject? asset) => StopEffectByEffectDefine(asset as EffectDefine, false);

    [ClipEventHandler]
    internal void OnAllEffectDestroy() => StopAllEffect(false);

    /// <summary>Holds the character's swing bones to the animation for a moment, then lets them swing again over 0.3 s.</summary>
    [ClipEventHandler]
    internal void OnCSwingPause(float time)
    {
        if (_CharacterModel is not { } character)
            return;
        _cswingApplyRatioSequence?.Kill();
        if (!CSwingManager.HasInstance)
            return;
        int group = character.modelIndex;
        _cswingApplyRatio = 0;
        _cswingApplyRatioSequence = Tween.Sequence()
            .ThenWait(Math.Max(time, 0.2f))
            .Then(Tween.To(() => _cswingApplyRatio, ratio => _cswingApplyRatio = ratio, 1, 0.3f).Eased(Ease.InCirc))
            .WhenUpdated(() =>
            {
                if (CSwingManager.HasInstance)
                    CSwingManager.Instance.SetApplyDynamicRatio(group, _cswingApplyRatio);
            });
    }

    /// <summary>The node that a definition names: the parent for none, the active camera for "Camera", else a bone by name.</summary>
    public Placement SearchTransform(string? partsName)
    {
        if (string.IsNullOrEmpty(partsName) || partsName == "None")
            return ParentNode;
        if (partsName == "Camera")
            return GameCameraController.HasInstance ? GameCameraController.Instance.GetActiveCameraTransform() : ParentNode;
        if (_CharacterModel is { } character && character.GetBoneTransformByBoneName(partsName) is { } modelBone)
            return modelBone;
        MapBones();
        return _boneMap.TryGetValue(partsName, out var bone) && bone != null ? bone : ParentNode;
    }

    /// <summary>Starts a definition's effect: once at its node, or once facing each collaborator's node.</summary>
    public void PlayEffectsByEffectDefine(EffectDefine? fx)
    {
        if (fx == null)
        {
            EngineLog.Error("[PlayEffectByEffectDefine Error] EffectDefine is Null");
            return;
        }
        // A hidden character shows no effects.
        if (_CharacterModel is { } character && (!character.GetModelActive() || Maths.Near(character.color.A, 0)))
            return;
        // The layer's instance counts only while it is still this receiver's: once the pool has taken it back and handed it to
        // someone else, its playing says nothing of this layer.
        if (fx.isSingletonEffect && _singletonsCache.TryGetValue(fx.singletonLayer, out var showing) && !showing.IsModified && showing.effect.IsPlaying)
            return;
        var container = SearchTransform(fx.container);
        if (string.IsNullOrEmpty(fx.lookAtBone))
        {
            if (!PlayEffectByEffectDefine(fx, container, null))
                return;
        }
        else if (!fx.lookAtAnother)
        {
            if (!PlayEffectByEffectDefine(fx, container, SearchTransform(fx.lookAtBone)))
                return;
        }
        else
        {
            if (_collaborators is not { Count: > 0 } others)
                return;
            foreach (var collaborator in others)
            {
                if (!PlayEffectByEffectDefine(fx, container, collaborator.SearchTransform(fx.lookAtBone)))
                    return;
            }
        }
        onPlayEffect?.Invoke(fx);
    }

    public bool PlayEffectByEffectDefine(EffectDefine fx, Placement container, Placement? lookAt)
    {
        var effect = CachingEffectorHelper.PlayEffectDefine(fx, container);
        if (effect == null)
            return false;
        if (lookAt != null)
        {
            effect.Owner.GetOrAdd<EffectLookAt>().target = lookAt;
            // An instance that has started already is turned now: a one-time hook would wait for its next showing, and turn
            // whatever the next user plays it for towards this one's point.
            if (effect.IsInitialized)
                effect.Placement.LookAt(lookAt.Position, Vector3.UnitY);
            else
                effect.onPlayOnce += played => played.Placement.LookAt(lookAt.Position, Vector3.UnitY);
        }
        else if (effect.Owner.Get<EffectLookAt>() is { } stale)
        {
            Life.DestroyNow(stale);
        }
        if (!string.IsNullOrEmpty(fx.Name))
            effect.Owner.Name = fx.Name;
        else if (!string.IsNullOrEmpty(fx.effectName))
            effect.Owner.Name = fx.effectName;

        var log = new CachingEffectLog(effect, container, effect.StopCount);
        if (fx.isSingletonEffect)
        {
            StopEffectByEffectDefine(fx, true);
            _singletonsCache[fx.singletonLayer] = log;
        }
        else
        {
            _cacheList.Add(log);
        }
        return true;
    }

    public void StopEffectByEffectDefine(EffectDefine? fx, bool immediately)
    {
        if (fx == null)
        {
            EngineLog.Error("[StopEffectByEffectDefine Error] EffectDefine is Null");
            return;
        }
        if (fx.isSingletonEffect)
        {
            if (_singletonsCache.Remove(fx.singletonLayer, out var log) && log.effect != null)
                log.WeakStop(immediately);
            return;
        }
        var container = SearchTransform(fx.container);
        for (int i = 0; i < _cacheList.Count; i++)
        {
            var log = _cacheList[i];
            if (log.SameEffect(fx, container))
            {
                log.WeakStop(immediately);
                if (immediately)
                    _cacheList.RemoveAt(i--);
            }
            else if (log.IsModified)
            {
                _cacheList.RemoveAt(i--);
            }
        }
    }

    public void StopAllEffect() => StopAllEffect(false);

    public void StopAllEffect(bool includeSingletons)
    {
        foreach (var log in _cacheList)
            log.WeakStop(true);
        _cacheList.Clear();
        onStopShake?.Invoke();
        if (!includeSingletons)
            return;
        foreach (var log in _singletonsCache.Values)
            log.WeakStop(true);
        _singletonsCache.Clear();
    }

    public void StopAll() => StopAll(false);

    public void StopAll(bool includeSingletons)
    {
        StopAllEffect(includeSingletons);
        StopSound();
    }

    /// <summary>The built-in effect template of that name, or none, which is told of as a missing effect.</summary>
    public static Template? GetEffectResource(string fxName)
    {
        var template = BuiltIns.Load<Template>("Prefab/" + fxName);
        if (template == null)
            EngineLog.Missing(MissingKind.Effect, fxName, $"There is no built-in effect \"Prefab/{fxName}\".");
        return template;
    }

    void MapBones()
    {
        if (_bonesMapped)
            return;
        _bonesMapped = true;
        foreach (var node in ParentNode.Owner.Subtree())
            _boneMap[node.Name] = node.Placement;
    }

    protected override void OnFirstFrame() => MapBones();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopAll();
        _boneMap.Clear();
        onAttack = null;
        onDamage = null;
        _cswingApplyRatioSequence?.Kill(complete: true);
        _cswingApplyRatioSequence = null;
    }

    /// <summary>An effect that this receiver started, and where; it lapses once the instance has been stopped or reused.</summary>
    public sealed class CachingEffectLog(CachingEffect effect, Placement container, int stopCount)
    {
        public CachingEffect effect = effect;
        public Placement container = container;
        public int stopCount = stopCount;

        public bool IsModified => effect == null || effect.StopCount != stopCount;

        public Placement? EffectTransform => effect == null ? null : effect.Placement;

        public void WeakStop(bool immediately)
        {
            if (!IsModified)
                effect.Stop(immediately);
        }

        public bool SameEffect(EffectDefine? define, Placement target)
        {
            if (effect == null || define == null || IsModified)
                return false;
            var name = effect.Owner.Name;
            if (name != define.effectName && name != define.Name)
                return false;
            return container == target;
        }
    }
}
