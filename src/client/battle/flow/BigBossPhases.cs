using Game;
using Halden;
using static Game.BattleResourceManager;

/// <summary>The shared steps of a big boss's change of mode: the boss and its children play a motion, then return to another.</summary>
public abstract class AbstBigBossPhase : ComponentExtend
{
    protected BattleWave? _wave;
    protected BattleCharacterInfo? _bigBossCharacter;
    protected BattleBigBossInfo? _bigBossInfo;
    protected List<BattleCharacterInfo> _bigBossChildCharacters = [];
    protected List<BattleBigBossChildInfo?> _bigBossChildren = [];

    protected static BattleCharacterModelManager Models => BattleCharacterModelManager.Instance;

    protected abstract IEnumerator _PlayCoroutine();

    public virtual void Initialize(BattleWave wave, BattleCharacterInfo bigBoss, List<BattleCharacterInfo>? bigBossChildCharacters)
    {
        _wave = wave;
        _bigBossCharacter = bigBoss;
        _bigBossInfo = bigBoss.bigBossInfo;
        _bigBossChildCharacters = bigBossChildCharacters ?? [];
        _bigBossChildren = [.. _bigBossChildCharacters.Select(child => child.bigBossChildInfo)];
    }

    public Routine? Play() => IsAlive ? StartRoutine(_Play()) : null;

    protected virtual IEnumerator _Play()
    {
        yield return StartRoutine(_PlayCoroutine());
        _Teardown();
    }

    protected virtual void _Teardown() => Life.Destroy(this);

    /// <summary>The boss's motion, seen by the battle camera set straight on the big boss's place.</summary>
    protected IEnumerator _PlayBossMotion(CharacterMotionType inMotion, CharacterMotionType outMotion)
    {
        var motion = StartRoutine(_PlayMotion(_bigBossCharacter!, inMotion, outMotion));
        BattleStage.ShowBigBossView(BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetMotionDefine(_bigBossCharacter, inMotion) : null);
        yield return motion;
    }

    protected IEnumerator _PlayMotion(BattleCharacterInfo character, CharacterMotionType inMotion, CharacterMotionType outMotion)
    {
        var define = BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetMotionDefine(character, inMotion) : null;
        float length = Models.PlayMotion(character, inMotion, define, 0, false, null);
        yield return Wait.Seconds(length);
        Models.PlayCharacterMotion(character, outMotion, 0.1f, 0);
    }

    protected IEnumerator _PlayChildMotion(CharacterMotionType inMotion, Func<BattleCharacterInfo, CharacterMotionType>? outMotion)
    {
        var started = _bigBossChildCharacters.Select(child =>
        {
            Models.SetCharacterActive(child, true);
            return StartRoutine(_PlayMotion(child, inMotion, outMotion?.Invoke(child) ?? CharacterMotionType.NONE));
        }).ToList();
        foreach (var routine in started)
            yield return routine;
    }

    protected IWaitable _FadeInChildModels(Action<BattleCharacterInfo>? onFadeIn) => _FadeChildModels(true, onFadeIn);

    protected IWaitable _FadeOutChildModels(Action<BattleCharacterInfo>? onFadeOut) => _FadeChildModels(false, onFadeOut);

    /// <summary>Every child part with a model fades together; each reports its own end. Parts without a model are left out.</summary>
    IWaitable _FadeChildModels(bool fadeIn, Action<BattleCharacterInfo>? onDone)
    {
        var sequence = Tween.Sequence().For(this);
        foreach (var child in _bigBossChildCharacters)
        {
            if (BattleCharacterModelManager.GetModel(child) is not { } model)
                continue;
            var fade = fadeIn ? ZunaCommonAnimation.CommonTransition.CharacterFadeIn(model) : ZunaCommonAnimation.CommonTransition.CharacterFadeOut(model);
            sequence.At(0, fade.WhenCompleted(() => onDone?.Invoke(child)));
        }
        return sequence;
    }
}

/// <summary>
/// The boss is broken into its DOWN mode: the break's burst before the camera and its flash over the interface, the boss and its
/// children play their break and lie down, and the children fade away.
/// </summary>
[ShowsPuppet(BREAK_SPINE_PATH, _SPINE_ANIMATION)]
public sealed partial class BigBossBreakPhase : AbstBigBossPhase
{
    public const string BREAK_SPINE_PATH = "Prefabs/Spine/BigBossBreak";
    const string _SPINE_ANIMATION = "animation";
    const int _EFFECT_LAYER = 12;
    const float _EFFECT_DISTANCE = 2.5f;

    Puppet? _breakSpine;
    CachingEffect? _cachingEffect;

    protected override IEnumerator _PlayCoroutine()
    {
        string id = ZunaResourceDefine.Effect.Battle.BIG_BOSS_BREAK;
        string bundle = BattleUtility.GetEffectAssetBundleName(id);
        var effector = CachingAssetBundleEffector.Instance;
        bool prepared = false;
        effector.PrepareByEffectId(bundle, id, _ => prepared = true);
        yield return Wait.Until(() => prepared);
        _PlaySpineAnimation();
        effector.PlayEffectByEffectId(bundle, id, Placement, effect =>
        {
            _cachingEffect = effect;
            effect?.Owner.SetLayerDeep(_EFFECT_LAYER);
        });
        var boss = StartRoutine(_PlayBossMotion(CharacterMotionType.BREAK, CharacterMotionType.DOWN));
        var children = StartRoutine(_PlayChildMotion(CharacterMotionType.BREAK, _ => CharacterMotionType.DOWN));
        foreach (var child in _bigBossChildCharacters)
            Models.StopEffects(child);
        _FadeOutChildModels(child => Models.SetCharacterActive(child, false));
        BattleUIManager.Live?.HideCharacterPanel();
        yield return children;
        yield return boss;
        BattleUIManager.Live?.ShowCharacterPanel();
        _wave?.PrewarmIdleMotion(_bigBossInfo?.nextMode);
    }

    /// <summary>The burst stays before the camera, facing it, while it plays.</summary>
    protected override void OnAfterFrame()
    {
        if (_cachingEffect == null || !GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance.GetMainCamera();
        if (camera == null)
            return;
        var place = camera.Placement.Position + camera.Placement.Forward * _EFFECT_DISTANCE;
        var effect = _cachingEffect.Placement;
        effect.Position = place;
        effect.Rotation = Rotations.Look(Vector3.Normalize(camera.Placement.Position - place), Vector3.UnitY);
    }

    /// <summary>The flash of the break over the interface, made once for this phase and left inactive when it has played.</summary>
    void _PlaySpineAnimation()
    {
        if (_breakSpine == null && BattleUIManager.Live is { } ui && BuiltIns.Load<Template>(BREAK_SPINE_PATH) is { } template)
        {
            var spine = template.Instantiate<Puppet>(ui.Placement);
            spine.Owner.SetLayerDeep(ui.Owner.Layer);
            spine.Placement.LocalPosition = Vector3.Zero;
            spine.Placement.LocalRotation = Quaternion.Identity;
            spine.Placement.LocalScale = Vector3.One;
            spine.Completed += _ =>
            {
                if (spine == null)
                    return;
                spine.ClearTracks();
                spine.Owner.Active = false;
            };
            spine.Owner.Active = false;
            _breakSpine = spine;
        }
        if (_breakSpine == null)
        {
            EngineLog.Error("_breakSpine == null");
            return;
        }
        _breakSpine.Owner.Active = true;
        _breakSpine.Play(_SPINE_ANIMATION);
        _breakSpine.Advance(0);
    }
}

/// <summary>The boss rises into its next form: its children fade in, and the allies step out of view for a moment.</summary>
public sealed class BigBossWakeUpPhase : AbstBigBossPhase
{
    protected override IEnumerator _PlayCoroutine()
    {
        _wave?.FadeOutAllyCharacters(0);
        _FadeInChildModels(null);
        var boss = StartRoutine(_PlayBossMotion(CharacterMotionType.WAKE_UP, _wave!.SelectIdleMotion(_bigBossCharacter)));
        var children = StartRoutine(_PlayChildMotion(CharacterMotionType.WAKE_UP, _wave.SelectIdleMotion));
        yield return Wait.Seconds(0.9f);
        _wave.FadeInAllyCharacters(0);
        yield return children;
        yield return boss;
        _wave.PrewarmIdleMotion(_bigBossInfo?.nextMode);
    }
}
