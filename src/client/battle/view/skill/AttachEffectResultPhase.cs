using CSwing;
using DebugString;
using Game.AttachEffect;
using Halden;
using static Game.BattleResourceManager;

namespace Game;

/// <summary>
/// What one skill, or one character's turn end, did to the characters it touched, shown on the field: the camera turns to the targets,
/// the hits and effects flash with their sounds, the targets flinch, fall and drop what they carried, and the numbers follow on the
/// panel. The battle goes on 0.2 s after the start (and after the skill's motion) while the rest of the phase plays out.
/// </summary>
public sealed partial class AttachEffectResultPhase : ComponentExtend
{
    public const float _EFFECT_DELAY = 0.0833333358f;
    public const float _FOCUS_FOV = 16;
    public const float _FOCUS_CAMERA_OFFSET_Y = 1.0f;
    public static readonly Ease _FOCUS_OUT_EASE = Ease.InOutSine;
    public const float _FOCUS_OUT_DURATION = 0.76f;
    public const float BOSS_DROP_INTERVAL = 0.1f;

    bool _isPlaying;
    IWaitable? _waitForSkillMotionComplete;
    List<BattleCharacterInfo>? _diePlayedCharacters;
    bool _invalidCreation = true;
    Tween? _cameraFocusTween;

    public BattleWave? Wave { get; set; }
    public bool AutoDestroy { get; set; }
    public bool KeepCurrentModelPositions { get; set; }
    public bool KeepCurrentModelVisibility { get; set; }
    public bool UseScreenCapture { get; set; }
    public bool IsArena { get; set; }
    public bool IsBigBossWave { get; set; }
    public Dictionary<BattleCharacterInfo, AttachEffectTempResult>? Results { get; set; }
    public BattleCharacterSkillInfo? TriggerSkill { get; set; }
    public MotionDefine? TriggerSkillMotion { get; set; }
    public Action? OnComplete { get; set; }
    public BossFinishPhase? BossFinish { get; set; }

    /// <summary>What the fallen had carried, already counted as found by the turn; shown here without being counted again.</summary>
    public Dictionary<BattleCharacterInfo, List<BattleRewardInfo>>? DroppedRewards { get; set; }

    public bool IsPlaying => _isPlaying && this != null && IsEnabled && Owner.IsActiveInScene;

    public bool IsNonCameraMotion => TriggerSkillMotion != null && !BattleCharacterModelManager.HasCameraMotion(TriggerSkillMotion);

    public static AttachEffectResultPhase? Setup(BattleWave? wave)
    {
        if (wave == null)
            return null;
        var phase = wave.Owner.Add<AttachEffectResultPhase>();
        phase.Wave = wave;
        phase.AutoDestroy = true;
        phase.UseScreenCapture = true;
        phase._invalidCreation = false;
        return phase;
    }

    protected override void OnFirstFrame()
    {
        if (_invalidCreation)
            EngineLog.Error("use AttachEffectResultPhase.Setup".Red());
    }

    public Routine? Play(bool isSkipMode) => this == null ? null : StartRoutine(_Play(isSkipMode));

    /// <summary>Ends when the skill's motion that this phase plays has run its length; nothing when it plays none.</summary>
    public IWaitable? WaitForComplete() => _waitForSkillMotionComplete;

    /// <summary>Leaves the camera where the focus had brought it.</summary>
    public void StopCameraFocus()
    {
        _cameraFocusTween?.Kill();
        _cameraFocusTween = null;
    }

    public IWaitable? WaitForBossFinish()
    {
        var finish = BossFinish;
        return finish == null ? null : Wait.While(() => finish != null);
    }

    /// <summary>The results that hurt: by a blow, by poison, or both.</summary>
    public static List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>> DamagedEntries(
        IReadOnlyDictionary<BattleCharacterInfo, AttachEffectTempResult> results) =>
        [.. results.Where(pair => pair.Value.sumOfAttackedDamage > 0 || pair.Value.hasPoisonDamage)];

    IEnumerator _Play(bool isSkipMode)
    {
        _isPlaying = false;
        _waitForSkillMotionComplete = null;
        if (Results == null || Wave == null)
            yield break;
        _isPlaying = true;
        var damaged = DamagedEntries(Results);
        if (IsBigBossDeadCameraSituation(damaged))
            PrepareBossFinish(damaged);
        var ui = BattleUIManager.Live;
        if (UseScreenCapture)
            ui?.ShowScreenshotAndFadeOut(0.3f);
        yield return null;
        ui?.Flip3DTexture(Flip.None);
        if (!KeepCurrentModelPositions && TriggerSkill != null)
        {
            Wave.AlignIdlingPositions(KeepCurrentModelVisibility, false, false, false, 0);
            if (CSwingManager.HasInstance)
                CSwingManager.Instance.UpdateAllCollider();
        }
        foreach (var (character, _) in damaged)
            BattleUtility.GetModel(character)?.SetModelActive(true);
        (_diePlayedCharacters ??= []).Clear();

        Routine? skillMotion = isSkipMode || TriggerSkillMotion != null ? StartRoutine(_PlaySkillMotion(IsArena)) : null;
        bool isBigBossAttack = TriggerSkill?.character is { } actor && BattleUtility.IsBigBossIndex(actor);
        var focus = StartRoutine(_PlayFocus(isSkipMode, isBigBossAttack));
        var effects = StartRoutine(_Play3DEffects());
        bool damageMotionTiming = false;
        void onPlayDamage(bool _) => damageMotionTiming = true;
        var attacked = damaged.Where(pair => pair.Value.sumOfAttackedDamage > 0).ToList();
        var damage = IsBigBossWave
            ? StartRoutine(_PlayBigBossBattleDamagedMotion(isSkipMode, attacked, onPlayDamage))
            : StartRoutine(_PlayDamagedMotion(isSkipMode, attacked, onPlayDamage));
        var poison = StartRoutine(_PlayPoisonDamageMotion(damaged.Where(pair => pair.Value.hasPoisonDamage).ToList()));
        while (!damageMotionTiming)
            yield return null;
        var results = StartRoutine(_PlayAttachEffectResults());
        yield return Wait.Seconds(0.4f);
        foreach (var task in new[] { results, skillMotion, effects, damage, poison, focus })
        {
            if (task != null)
                yield return task;
        }
        _isPlaying = false;
        BattleUIManager.Live?.StopShake3DTexture();
        OnComplete?.Invoke();
        if (AutoDestroy)
            Life.Destroy(this);
    }

    /// <summary>Every big boss among the hurt has fallen, and the first one's death carries a camera of its own.</summary>
    static bool IsBigBossDeadCameraSituation(List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>> damaged)
    {
        var bosses = damaged.Select(pair => pair.Key).Where(BattleUtility.IsBigBossIndex).ToList();
        if (bosses.Count == 0 || bosses.Any(boss => !boss.isDie) || !BattleResourceManager.HasInstance)
            return false;
        return BattleCharacterModelManager.HasCameraMotion(BattleResourceManager.Instance.GetMotionDefine(bosses[0], CharacterMotionType.DEAD));
    }

    void PrepareBossFinish(List<KeyValuePair<BattleCharacterInfo, AttachEffectTempResult>> damaged)
    {
        var boss = damaged.Select(pair => pair.Key).FirstOrDefault(character => character != null && character.isBoss);
        if (boss == null || Wave == null)
            return;
        BossFinish = Owner.Add<BossFinishPhase>();
        BossFinish.Initialize(this, boss);
    }

    /// <summary>
    /// The camera snaps to the targets (blows and harm first, help only when there is nothing else), zoomed in and raised a metre, then
    /// eases back over 0.76 s from 0.22 s on.
    /// </summary>
    IEnumerator _PlayFocus(bool isSkipMode, bool isBigBossAttack)
    {
        if (isSkipMode || IsNonCameraMotion || isBigBossAttack || !GameCameraController.HasInstance)
            yield break;
        var (primary, secondary) = ClassifyFocus(Results!.Values, TriggerSkill?.character);
        if (primary.Count == 0)
            yield break;
        var focus = BattleUtility.GetCenterPosition(primary);
        if (secondary.Count > 0)
            focus = focus * 0.7f + BattleUtility.GetCenterPosition(secondary) * 0.3f;
        focus.Y += primary.All(character => character.isUser) ? 0.7f : 1.0f;

        var camera = GameCameraController.Instance;
        camera.lookAtPosition = focus;
        camera.lookAtWeight = 0;
        camera.customFov = _FOCUS_FOV;
        camera.customFovWeight = 0;
        var basePosition = camera.basePosition;
        StopCameraFocus();
        camera.customFovWeight = 1;
        camera.lookAtWeight = 1;
        camera.basePosition = basePosition with { Y = basePosition.Y + _FOCUS_CAMERA_OFFSET_Y };
        camera.baseRotation = Quaternion.Identity;
        // The release lowers the base by the weight itself, one metre at the start, to the base at its end.
        void Release(float weight)
        {
            camera.customFovWeight = weight;
            camera.lookAtWeight = weight;
            camera.basePosition = basePosition with { Y = basePosition.Y + weight };
            camera.baseRotation = Quaternion.Identity;
        }
        var release = Tween.To(() => 1f, Release, 0f, _FOCUS_OUT_DURATION).Eased(_FOCUS_OUT_EASE).WhenCompleted(() => Release(0));
        var sequence = _cameraFocusTween = Tween.Sequence().At(0.22f, release).For(this).Play();
        yield return sequence;
    }

    /// <summary>
    /// The characters to look at: those hit or harmed, else those helped, else the actor; the helped ones also pull the look a little
    /// when both kinds are there.
    /// </summary>
    public static (List<BattleCharacterInfo> primary, List<BattleCharacterInfo> secondary) ClassifyFocus(
        IEnumerable<AttachEffectTempResult> results, BattleCharacterInfo? actor)
    {
        List<BattleCharacterInfo> primary = [], secondary = [];
        foreach (var result in results)
        {
            if (result.targetCharacter?.baseCharacter is not { } character)
                continue;
            if (result.isAttacked || result.hasAnyNegativeEffect)
                primary.Add(character);
            else if (result.hasAnyEffect)
                secondary.Add(character);
        }
        if (primary.Count == 0 && secondary.Count > 0)
        {
            primary.AddRange(secondary);
            secondary.Clear();
        }
        if (primary.Count == 0 && actor != null)
            primary.Add(actor);
        return (primary, secondary);
    }

    /// <summary>The numbers on the panel a moment after the blow, and the big boss's damage total after them.</summary>
    IEnumerator _PlayAttachEffectResults()
    {
        yield return Wait.Seconds(0.2f);
        // Keyed by model: of two results on one model, the later one shows.
        var byModel = new Dictionary<int, AttachEffectTempResult>();
        foreach (var (character, result) in Results ?? [])
            byModel[character.modelIndex] = result;
        BattleUIManager.Live?.GetCharacterPanel().PlayDamage(byModel);
        yield return Wait.Seconds(0.1f);
        if (Wave != null)
            Wave.UpdateBossDamageLabel(true);
    }

    protected override void OnDestroyed()
    {
        StopCameraFocus();
        Wave = null;
        Results = null;
        TriggerSkill = null;
        OnComplete = null;
        _waitForSkillMotionComplete = null;
        _isPlaying = false;
        base.OnDestroyed();
    }
}
