using Game.AttachEffect;
using Halden;

namespace Game;

/// <summary>
/// The short announcement of a skill played without its animation: the kind of the skill and the actor's attribute choose the
/// band's colours, effect and sound. The turn does not wait for it; it hides itself when it has played.
/// </summary>
public sealed partial class BattleUISkillCutin : ComponentExtend
{
    public const string EFFECT_SET = "ef_battle_effect_set";
    public const string SE_SET = "ef_battle_se_set";

    /// <summary>
    /// One kind's effect and sound, each taken from the battle's sets the first time it is wanted and kept for the battle; a part that
    /// cannot be had is skipped and the other still plays.
    /// </summary>
    public sealed class EffectConfig(string? effectName, string seId)
    {
        public string? _effectName = effectName;
        public string _seId = seId;
        Template? _effect;
        public SoundClip? _seClip;
        AssetLoader? _effectLoader;
        AssetLoader? _seLoader;

        /// <summary>Plays the effect from the pool and the sound, each as soon as it is ready; <paramref name="onPlay"/> hears of the effect.</summary>
        public void Play(Component loadExecutor, CachingEffect.PlayArgs playArgs, Action<bool>? onPlay)
        {
            loadExecutor.StartRoutine(_PrepareEffect(loadExecutor, ready =>
            {
                if (!ready)
                {
                    onPlay?.Invoke(false);
                    return;
                }
                // Played whether or not anybody asks to hear of it: the presenter passes no report.
                bool played = CachingEffector.Instance.Play(_effectName!, playArgs) != null;
                onPlay?.Invoke(played);
            }));
            loadExecutor.StartRoutine(_PrepareSE(loadExecutor, ready =>
            {
                if (ready && _seClip != null)
                    SoundManager.PlaySE(_seClip);
            }));
        }

        IEnumerator _PrepareEffect(Component executor, Action<bool> onEnd)
        {
            if (string.IsNullOrEmpty(_effectName))
            {
                onEnd(false);
                yield break;
            }
            if (_effect != null)
            {
                onEnd(CachingEffector.Instance.Prepare(_effectName, _effect, 1));
                yield break;
            }
            if (_effectLoader != null)
            {
                // Another cut-in of this kind asked first: its load is the one to wait for.
                if (_effectLoader.IsLoading)
                {
                    while (_effectLoader != null && _effectLoader.IsLoading)
                        yield return null;
                    _effect ??= _effectLoader?.LoadFromAssetBundle<Template>(_effectName);
                }
                onEnd(CachingEffector.Instance.Prepare(_effectName, _effect, 1));
                yield break;
            }
            _effectLoader = executor.Owner.Add<AssetLoader>();
            bool? loaded = null;
            _effectLoader.Load(EFFECT_SET, ok => loaded = ok);
            while (loaded == null)
                yield return null;
            if (loaded != true)
            {
                onEnd(false);
                yield break;
            }
            _effect = _effectLoader.LoadFromAssetBundle<Template>(_effectName);
            onEnd(CachingEffector.Instance.Prepare(_effectName, _effect, 1));
        }

        IEnumerator _PrepareSE(Component executor, Action<bool> onEnd)
        {
            if (string.IsNullOrEmpty(_seId))
            {
                onEnd(false);
                yield break;
            }
            if (_seClip != null)
            {
                onEnd(true);
                yield break;
            }
            if (_seLoader != null)
            {
                if (_seLoader.IsLoading)
                {
                    while (_seLoader != null && _seLoader.IsLoading)
                        yield return null;
                    _seClip ??= _seLoader?.LoadFromAssetBundle<SoundClip>(_seId);
                }
                onEnd(_seClip != null);
                yield break;
            }
            _seLoader = executor.Owner.Add<AssetLoader>();
            bool? loaded = null;
            _seLoader.Load(SE_SET, ok => loaded = ok);
            while (loaded == null)
                yield return null;
            if (loaded != true)
            {
                onEnd(false);
                yield break;
            }
            _seClip = _seLoader.LoadFromAssetBundle<SoundClip>(_seId);
            onEnd(_seClip != null);
        }

        /// <summary>Lets go of what it took and of its loaders.</summary>
        public void Dispose()
        {
            (_effect, _seClip) = (null, null);
            if (_effectLoader != null)
                Life.Destroy(_effectLoader);
            if (_seLoader != null)
                Life.Destroy(_seLoader);
            (_effectLoader, _seLoader) = (null, null);
        }
    }

    public readonly EffectConfig _NORMAL_SKILL_EFFECT_CONFIG = new(null, "se_bat_cutin_00");

    public readonly Dictionary<GameEnum.Attribute, EffectConfig> _ATTRIBUTE_SKILL_EFFECT_CONFIGS = new()
    {
        [GameEnum.Attribute.RED] = new("ef_ui_skillcutin_10", "se_bat_cutin_" + GameEnum.Attribute.RED.GetAttributeString()),
        [GameEnum.Attribute.BLUE] = new("ef_ui_skillcutin_20", "se_bat_cutin_" + GameEnum.Attribute.BLUE.GetAttributeString()),
        [GameEnum.Attribute.GREEN] = new("ef_ui_skillcutin_30", "se_bat_cutin_" + GameEnum.Attribute.GREEN.GetAttributeString()),
        [GameEnum.Attribute.WHITE] = new("ef_ui_skillcutin_40", "se_bat_cutin_" + GameEnum.Attribute.WHITE.GetAttributeString()),
        [GameEnum.Attribute.BLACK] = new("ef_ui_skillcutin_50", "se_bat_cutin_" + GameEnum.Attribute.BLACK.GetAttributeString()),
        [GameEnum.Attribute.ULTIMA] = new("ef_ui_skillcutin_60", "se_bat_cutin_" + GameEnum.Attribute.ULTIMA.GetAttributeString()),
    };

    public readonly Dictionary<SkillCutinController.SkillType, EffectConfig> _ENHANCEMENT_SKILL_EFFECT_CONFIGS = new()
    {
        [SkillCutinController.SkillType.BUFF] = new("ef_ui_spcutin_00", "se_bat_cutin_buf"),
        [SkillCutinController.SkillType.DEBUFF] = new("ef_ui_spcutin_01", "se_bat_cutin_debuf"),
        [SkillCutinController.SkillType.AILMENT] = new("ef_ui_spcutin_02", "se_bat_cutin_ailment"),
        [SkillCutinController.SkillType.RECOVER] = new("ef_ui_spcutin_03", "se_bat_cutin_heal"),
    };

    [Filled] public SkillCutinController _cutinControllerCache = null!;

    ZunaThumbnailController? _allySkillIcon;
    ZunaThumbnailController? _enemySkillIcon;
    bool _playing;

    UICyberEffect[]? _cyberEffects;

    public SkillCutinController CutinController => _cutinControllerCache;

    /// <summary>The glitch of the acting character's model style on the cut-in's pictures; any other style shows them plain.</summary>
    public void ApplyCyber2D(GameEnum.EnemyShader shaderType)
    {
        _cyberEffects ??= [.. _cutinControllerCache.Owner.GetAllInChildren<UICyberEffect>(includeInactive: true)];
        BattleUtility.ApplyCyber2D(BuiltIns.Load<BattleColorDefine>(BattleDefine.COLOR_DEFINE_PATH), shaderType, _cyberEffects);
    }

    /// <summary>The cut-in of one skill; nothing unless the skill plays without its animation.</summary>
    public Routine? Play(BattleCharacterInfo actor, BattleCharacterSkillInfo skill, bool isSkipAttackMode)
    {
        if (!isSkipAttackMode)
            return null;
        _cutinControllerCache.Owner.Active = false;
        return StartRoutine(_Play(actor, skill));
    }

    /// <summary>The kind of a skill: the actor's basic attack, else its first effect that is a buff, debuff, ailment, heal or attack.</summary>
    public static SkillCutinController.SkillType _SelectSkillType(BattleCharacterInfo actor, BattleCharacterSkillInfo skill)
    {
        if (actor.IsDefaultActiveSkill(skill))
            return SkillCutinController.SkillType.ATTACK;
        foreach (var effect in skill.effects)
        {
            if (AttachEffectManager.IsBuff(effect.type, effect.value))
                return SkillCutinController.SkillType.BUFF;
            if (AttachEffectManager.IsDebuff(effect.type, effect.value))
                return SkillCutinController.SkillType.DEBUFF;
            if (AttachEffectManager.IsAilment(effect.type))
                return SkillCutinController.SkillType.AILMENT;
            if (AttachEffectManager.IsHPRecoverType(effect.type) || AttachEffectManager.IsNegativeEffectReleaseType(effect.type))
                return SkillCutinController.SkillType.RECOVER;
            if (EffectTypeManager.IsAttackType(effect.type))
                return SkillCutinController.SkillType.SPECIAL;
        }
        return SkillCutinController.SkillType.ATTACK;
    }

    IEnumerator _Play(BattleCharacterInfo actor, BattleCharacterSkillInfo skill)
    {
        var kind = _SelectSkillType(actor, skill);
        var controller = _cutinControllerCache;
        controller.CharacterTexture = BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetCharaFace(actor) : null;
        var icon = actor.isUser
            ? _allySkillIcon ??= ZunaThumbnailController.Create(controller.AllySkillIconContainer, ZunaThumbnailController.ThumbSize.SIZE_M)
            : _enemySkillIcon ??= ZunaThumbnailController.Create(controller.EnemySkillIconContainer, ZunaThumbnailController.ThumbSize.SIZE_M);
        icon.UpdateSkillByAssetName(skill.resourceIconId ?? "");
        controller.Flip = !actor.isUser;
        controller.SkillName = actor.IsDefaultActiveSkill(skill) ? skill.name ?? ""
            : actor.IsOwnSkill(skill) ? Localize.Get("game.skill_name_level", skill.name ?? "", skill.level)
            : skill.name ?? "";
        controller.SetupSkinType(actor.mainAttribute, kind);
        controller.Owner.Active = true;
        _PlayEffect(actor.mainAttribute, kind);
        _playing = true;
        controller.Play(BattleManager.speedIndex, () =>
        {
            controller.ReleaseTextures();
            controller.Owner.Active = false;
            _playing = false;
        });
        while (_playing)
            yield return null;
    }

    /// <summary>
    /// The kind's light over the band, following it at the interface's size whatever the band's own scale, and the kind's sound; an
    /// effect or sound that cannot be had is left out, and the other still plays.
    /// </summary>
    void _PlayEffect(GameEnum.Attribute attribute, SkillCutinController.SkillType kind)
    {
        var config = EffectConfigOf(attribute, kind);
        if (config == null)
            return;
        var args = new CachingEffect.PlayArgs(_cutinControllerCache.Owner, Vector3.Zero, Vector3.Zero, Vector3.One * SkillCutinController.ScaleFactor(),
            EffectDefine.ScaleMode.IGNORE_PARENT_SCALE);
        config.Play(this, args, null);
    }

    /// <summary>A special attack takes its attribute's (none for one without), a basic attack the plain one, every other kind its own.</summary>
    public EffectConfig? EffectConfigOf(GameEnum.Attribute attribute, SkillCutinController.SkillType kind) => kind switch
    {
        SkillCutinController.SkillType.SPECIAL => _ATTRIBUTE_SKILL_EFFECT_CONFIGS.GetValueOrDefault(attribute),
        SkillCutinController.SkillType.ATTACK => _NORMAL_SKILL_EFFECT_CONFIG,
        _ => _ENHANCEMENT_SKILL_EFFECT_CONFIGS.GetValueOrDefault(kind),
    };

    protected override void OnDestroyed()
    {
        foreach (var config in _ATTRIBUTE_SKILL_EFFECT_CONFIGS.Values.Concat(_ENHANCEMENT_SKILL_EFFECT_CONFIGS.Values).Append(_NORMAL_SKILL_EFFECT_CONFIG))
            config.Dispose();
        _ATTRIBUTE_SKILL_EFFECT_CONFIGS.Clear();
        _ENHANCEMENT_SKILL_EFFECT_CONFIGS.Clear();
        _cyberEffects = null;
        if (_allySkillIcon != null)
            Life.Destroy(_allySkillIcon.Owner);
        if (_enemySkillIcon != null)
            Life.Destroy(_enemySkillIcon.Owner);
        base.OnDestroyed();
    }
}
