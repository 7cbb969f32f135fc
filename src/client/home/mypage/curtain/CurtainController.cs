using Halden;
using CommonSe = ZunaResourceDefine.SE.Common;

namespace Home;

/// <summary>
/// The stage curtain on its template's root: it plays the curtain's motion, holds a dressing curtain closed until it is told to open,
/// then destroys itself when the opening ends; for a draw it times the cloth's change of look.
/// </summary>
[Stored]
public sealed class CurtainController : ComponentExtend
{
    public enum MotionType { NONE = 0, DRESS_CHANGE = 1, GACHA_SINGLE = 2, GACHA_SPECIAL = 3, GACHA_MULTIPLE = 4 }

    public const float FIRST_MATERIAL_CHANGE_TIME = 2.6f;
    public const float SECOND_MATERIAL_CHANGE_TIME = 4.4f;
    public const float COLOR_CHANGE_TIME = 0.5f;
    public const float HIDE_SE_TIME = 0.1f;
    const string DressChangeIn = "DressChangeIn", DressChangeOut = "DressChangeOut";

    public SceneObject? _curtainPart;
    public SceneObject? _basePart;

    /// <summary>Called once when a dressing curtain has opened, just before it destroys itself.</summary>
    public Action? onAutoDestroy;

    CurtainChanger? _changer;
    Animator? _animator;
    MotionType _motionType;
    StateInfo _stateInfo;
    int curtainOutHash;
    bool _isHide;
    bool _startHideMotion;

    public CurtainChanger? changer => _changer;

    public MotionType motionType => _motionType;

    /// <summary>A dressing curtain is still closing.</summary>
    public bool isHiding => _stateInfo.NameHash == Animator.Hash(DressChangeIn);

    protected override void OnCreated() => _changer = Owner.Get<CurtainChanger>();

    /// <summary>Starts the curtain's motion; called once, right after the curtain is made.</summary>
    public void SetUpMotion(MotionType motionType)
    {
        _animator = Owner.GetInChildren<Animator>(includeInactive: true);
        _motionType = motionType;
        string? state = motionType switch
        {
            MotionType.DRESS_CHANGE => DressChangeIn,
            MotionType.GACHA_SINGLE => "GachaOnce",
            MotionType.GACHA_SPECIAL => "GachaSpecial",
            MotionType.GACHA_MULTIPLE => "GachaMultipleIn",
            _ => null,
        };
        if (motionType == MotionType.DRESS_CHANGE)
        {
            curtainOutHash = Animator.Hash(DressChangeOut);
            _isHide = false;
        }
        if (state != null)
            _animator?.Play(state);
    }

    protected override void OnFrame()
    {
        if (_motionType != MotionType.DRESS_CHANGE || _animator == null)
            return;
        _stateInfo = _animator.CurrentState(0);
        if (_isHide && _stateInfo.NameHash == curtainOutHash && _stateInfo.NormalizedTime >= 1)
        {
            onAutoDestroy?.Invoke();
            Life.Destroy(Owner);
            return;
        }
        // The curtain stays closed at the very start of its opening until it is told to open.
        if (!_startHideMotion && _stateInfo.NameHash == curtainOutHash)
        {
            _animator.Speed = 0;
            _startHideMotion = true;
        }
    }

    /// <summary>Opens a closed dressing curtain; any other curtain ends at once without calling the action.</summary>
    public IEnumerator Hide(Action? hideStartProcess)
    {
        if (_motionType != MotionType.DRESS_CHANGE || _animator == null)
            yield break;
        _isHide = true;
        yield return null;
        while (_animator.CurrentState(0).NameHash != curtainOutHash)
            yield return null;
        StartRoutine(PlaySE(HIDE_SE_TIME, CommonSe.DRESS));
        yield return Wait.Seconds(HIDE_SE_TIME);
        _animator.Speed = 1;
        hideStartProcess?.Invoke();
    }

    static IEnumerator PlaySE(float delay, string name)
    {
        yield return Wait.Seconds(delay);
        SoundManager.PlaySE(CommonSe.GROUP_NAME, name);
    }

    /// <summary>A draw's looks: the first after the wait (2.6 s by default), the second 1.8 s after it began.</summary>
    public IEnumerator StandByChangeMaterial(CurtainTypeSet typeSet, bool playSE, float waitTime)
    {
        yield return Wait.Seconds(waitTime > 0 ? waitTime : FIRST_MATERIAL_CHANGE_TIME);
        if (!IsAlive)
            yield break;
        if (playSE)
            StartRoutine(PlaySE(COLOR_CHANGE_TIME, CommonSe.GACHA03));
        ChangeMaterial(CurtainChanger.CurtainType.NORMAL, typeSet.firstType);
        if (typeSet.secondType == CurtainChanger.CurtainType.NONE)
            yield break;
        yield return Wait.Seconds(SECOND_MATERIAL_CHANGE_TIME - FIRST_MATERIAL_CHANGE_TIME);
        if (!IsAlive)
            yield break;
        if (playSE)
            StartRoutine(PlaySE(COLOR_CHANGE_TIME, CommonSe.GACHA03));
        ChangeMaterial(typeSet.firstType, typeSet.secondType);
    }

    /// <summary>Turns the cloth white in half a second and then into the new look in another half; returns at once.</summary>
    public void ChangeMaterial(CurtainChanger.CurtainType from, CurtainChanger.CurtainType to)
    {
        if (_changer is not { } changer)
            return;
        (changer.from, changer.to, changer.range) = (from, CurtainChanger.CurtainType.WHITE, 0);
        changer.UpdateMaterial();
        Tween Blend(float goal) => Tween.To(() => changer.range, value =>
        {
            changer.range = value;
            changer.UpdateMaterial();
        }, goal, COLOR_CHANGE_TIME).Eased(Ease.Linear);
        Tween.Sequence()
            .Then(Blend(1))
            .ThenCall(() =>
            {
                changer.from = to;
                changer.UpdateMaterial();
            })
            .Then(Blend(0))
            .For(changer)
            .Play();
    }

    public void RemoveCurtainPart() => _curtainPart?.Active = false;

    public void RemoveBasePart() => _basePart?.Active = false;
}

/// <summary>The first and the second look of a timed change; a second look of NONE means no second change.</summary>
public sealed class CurtainTypeSet(CurtainChanger.CurtainType firstType, CurtainChanger.CurtainType secondType)
{
    public CurtainChanger.CurtainType firstType { get; } = firstType;
    public CurtainChanger.CurtainType secondType { get; } = secondType;
}
