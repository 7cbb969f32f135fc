using Halden;
using static Game.BattleResourceManager;

namespace Game;

/// <summary>
/// The soul link: after an ally's critical hit another ally cheers, and the two are shown alone at the origin in their linked motions
/// under a full-screen flash of light, between two fading stills.
/// </summary>
[ShowsPuppet(SpinePath, AnimationName)]
public sealed partial class BattleSoullinkAnimation : ComponentExtend
{
    public const string SpinePath = "Prefabs/Spine/Soullink";
    public const string AnimationName = "animation";
    const float _SPINE_DELAY = 0.71f;
    const float _FADE_TIME = 0.3f;

    BattleCharacterInfo? _attacker;
    BattleCharacterInfo? _cheerer;
    bool _skipMode;
    Routine? _sequence;
    Puppet? _soullinkSpine;

    public bool IsPlay { get; private set; }

    static BattleCharacterModelManager Models => BattleCharacterModelManager.Instance;

    public void Play(BattleCharacterInfo? attacker, BattleCharacterInfo? cheerer, bool skipMode)
    {
        StopRoutine(_sequence);
        _sequence = null;
        IsPlay = false;
        _skipMode = skipMode;
        if (skipMode)
            return;
        IsPlay = true;
        (_attacker, _cheerer) = (attacker, cheerer);
        _sequence = StartRoutine(_Sequence());
    }

    public void Stop()
    {
        StopRoutine(_sequence);
        _sequence = null;
        IsPlay = false;
    }

    IEnumerator _Sequence()
    {
        var resources = BattleResourceManager.Instance;
        var attackMotion = resources.GetMotionDefine(_attacker, CharacterMotionType.SOULLINK_ATTACK);
        var cheerMotion = resources.GetMotionDefine(_cheerer, CharacterMotionType.SOUNLINK_CHEER);
        if (attackMotion == null || cheerMotion == null || _attacker == null || _cheerer == null)
        {
            EngineLog.Error($"not found soullink motion. attacker:{attackMotion?.Name}, cheerer:{cheerMotion?.Name}");
            Stop();
            yield break;
        }
        var ui = BattleUIManager.Live;
        ui?.ShowScreenshotAndFadeOut(_FADE_TIME);
        yield return null;
        var stage = BattleManager.HasInstance ? BattleManager.Instance.stage : null;
        stage?.basicStage?.RestoreCharacterMotionTransform();
        BattleUtility.SetupDefaultTransformAndMesh(_attacker);
        BattleUtility.SetupDefaultTransformAndMesh(_cheerer);
        // Linked motions with camera work move it about the origin, where the two stand, and so does the idle camera motion that sways
        // on without them; a camera that plays no motion at all would stand there itself, at their feet, so the idle view frames them.
        if (GameCameraController.HasInstance)
        {
            if (BattleCharacterModelManager.HasCameraMotion(attackMotion) || BattleCharacterModelManager.HasCameraMotion(cheerMotion)
                || GameCameraController.Instance.IsPlayingMotion)
            {
                GameCameraController.Instance.basePosition = Vector3.Zero;
                GameCameraController.Instance.baseRotation = Quaternion.Identity;
            }
            else
            {
                BattleStage.ShowIdleView();
            }
        }
        Models.SetCharacterActiveList([_attacker, _cheerer]);
        PlaySpine();
        if (BattleManager.HasInstance)
            BattleManager.Instance.PlayVoice(_cheerer, GameEnum.BattleVoiceScene.CRITICAL);
        float attack = Models.PlayMotion(_attacker, CharacterMotionType.SOULLINK_ATTACK, attackMotion, 0, false, null);
        float cheer = Models.PlayMotion(_cheerer, CharacterMotionType.SOUNLINK_CHEER, cheerMotion, 0, false, null);
        BattleUtility.SetWeaponVisibility(_cheerer, false);
        yield return Wait.Seconds(Math.Max(attack, cheer));
        ui?.ShowScreenshotAndFadeOut(_FADE_TIME);
        Stop();
    }

    /// <summary>The flash over the whole screen, made at the first cheer and kept hidden between cheers.</summary>
    void PlaySpine()
    {
        MakeSpine();
        DelayCaller.DelayCall(this, _SPINE_DELAY, () =>
        {
            if (_soullinkSpine == null)
            {
                EngineLog.Error("_soullinkSpine == null");
                return;
            }
            _soullinkSpine.Owner.Active = true;
            // Naming the animation starts it.
            _soullinkSpine.AnimationName = AnimationName;
            _soullinkSpine.Advance(0);
        });
    }

    void MakeSpine()
    {
        if (_soullinkSpine == null && BattleUIManager.Live is { } ui && BuiltIns.Load<Template>(SpinePath) is { } template)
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
                spine.AnimationName = "";
                spine.Owner.Active = false;
            };
            spine.Owner.Active = false;
            _soullinkSpine = spine;
        }
    }
}

/// <summary>Waits while a 2D animation plays; a destroyed one waits no longer.</summary>
public sealed class SpineAnimationYieldInstruction : IWaitable
{
    bool _isPlaying = true;

    public SpineAnimationYieldInstruction(Puppet playingAnimation)
    {
        PlayingAnimation = playingAnimation;
        playingAnimation.Completed += _ => _isPlaying = false;
    }

    /// <summary>The same wait on a drawn figure of the interface, such as a result banner.</summary>
    public SpineAnimationYieldInstruction(SkeletonAnimation playingFigure)
    {
        _figure = playingFigure;
        playingFigure.Complete += _ => _isPlaying = false;
    }

    readonly SkeletonAnimation? _figure;

    public Puppet? PlayingAnimation { get; }

    public bool keepWaiting => (PlayingAnimation != null || _figure != null) && _isPlaying;
}
