using System.Globalization;
using GameEnum;
using Halden;

namespace Game;

/// <summary>
/// The status that floats over one character of the field and follows its model on screen: health, level, an enemy's letter, the
/// attribute, the match against the skill being aimed, buffs and debuffs, the charge skill, and a touch area that reports to the flow.
/// </summary>
public class BattleUICharacter : ComponentExtend, IClickable, IPressable
{
    public enum SelectState { NORMAL = 0, FORWARD = 1, BACK = 2 }

    public delegate void CharacterAction(BattleCharacterInfo info);

    [Filled] public BattleUICharacterGauge _gauge = null!;
    [Filled] public Label _lvLabel = null!;
    [Filled] public Label _distLabel = null!;
    [Filled] public Sprite _attributeSprite = null!;
    [Filled] public CompatibilityIcon _compatibilityIcon = null!;
    [Filled] public BattleUIAttachEffectContainer _buffRoot = null!;
    [Filled] public BattleUICharacterEffector _effector = null!;
    [Filled] public BattleUICharacterChargeGauge _chargeGauge = null!;

    protected BattleCharacterInfo? _info;
    Widget? _widget;
    HitBox? _collider;
    ZunaButtonBase? _subButton;
    HitBox? _subButtomCollider;
    bool _isDie;
    protected Vector2 _characterLocation;

    public event CharacterAction? onClick;
    public event CharacterAction? onPress;
    public event CharacterAction? onRelease;
    public event CharacterAction? onPressSubButton;

    public Widget widget => _widget ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    public int characterIndex => _info?.index ?? Missing();

    public int characterModelIndex => _info?.modelIndex ?? Missing();

    public bool isDie => _isDie;

    static int Missing()
    {
        EngineLog.Error("BattleCharacterData not set");
        return -1;
    }

    public BattleCharacterInfo? GetCharacterInfo() => _info;

    public BattleUIAttachEffectContainer GetAttachEffectContainer() => _buffRoot;

    public virtual void Initialize(BattleCharacterInfo info, Vector2 characterLocation)
    {
        _characterLocation = characterLocation;
        UpdateCharacterInfo(info);
        _isDie = false;
        if (info.isDie)
            PlayDie();
        SetColliderArea(info.isUser, info.isBigBoss, BattleManager.HasInstance && BattleManager.Instance.isBigBossBattle);
        SetupSubButton();
        _gauge.ChangeHPGauge(1, 0);
        PlayUpdateHpGauge();
        SetAlpha(0);
        _effector.Initialize(info);
    }

    public virtual void UpdateCharacterInfo(BattleCharacterInfo info)
    {
        _info = info;
        _gauge.Initialize(info.currentHpRate);
        _lvLabel.Text = info.level.ToString(CultureInfo.InvariantCulture);
        _collider = Owner.Get<HitBox>() ?? Owner.Add<HitBox>();
        if (info.isUser)
        {
            _distLabel.IsEnabled = false;
        }
        else
        {
            _distLabel.IsEnabled = true;
            _distLabel.Text = BattleDefine.CharacterInfoToDistinctionText(info);
        }
        _gauge.SetGageColor(info.isUser);
        SetAttributeColor(info.mainAttribute);
        RefreshChargeGauge();
    }

    public void SetAttributeColor(GameEnum.Attribute attribute) => _attributeSprite.SpriteName = attribute.GetSmallIconName(false);

    public virtual void RefreshChargeGauge()
    {
        if (_info == null)
            return;
        var skill = _info.currentChargeSkill;
        _chargeGauge.SetVisibility(skill is { isDisplay: true });
        _chargeGauge.EnableFadeInOut = _info.HasChargedSkill();
        if (skill != null)
            _chargeGauge.SetChargeStep(_info, skill.chargeCount, skill.chargeLimit);
    }

    public virtual Tween? PlayUpdateHpGauge() =>
        _info == null ? null : _gauge.ChangeHPGauge(Math.Clamp(_info.currentHpRate, 0, 1), 0.3f);

    /// <summary>The touch area takes the size of its side's setting; its depth is the character's place on its side.</summary>
    public void SetColliderArea(bool isPlayer, bool isBigBoss, bool isBigBossBattle)
    {
        var setting = BattleDefine.GetGaugeColliderSetting(isPlayer, isBigBoss, isBigBossBattle);
        _collider ??= Owner.Get<HitBox>() ?? Owner.Add<HitBox>();
        _collider.Size = new Vector3(setting.X, setting.Y, 0);
        _collider.Centre = new Vector3(setting.Z, setting.W, _characterLocation.X);
    }

    /// <summary>A button just under the widget that takes the touches which the widget's own area does not, as while it is off.</summary>
    public void SetupSubButton()
    {
        if (_subButton != null)
            return;
        var sub = new SceneObject("SubButtom", Placement) { Layer = Owner.Layer };
        _subButtomCollider = sub.Add<HitBox>();
        var subWidget = sub.Add<Widget>();
        subWidget.Depth = widget.Depth - 1;
        _subButton = sub.Add<ZunaButtonBase>();
        _subButton.onPress = () =>
        {
            if (_info != null)
                onPressSubButton?.Invoke(_info);
        };
        UpdateSubButtonCollider();
    }

    public void UpdateSubButtonCollider()
    {
        if (_subButtomCollider == null || _collider == null)
            return;
        _subButtomCollider.Centre = _collider.Centre;
        _subButtomCollider.Size = _collider.Size;
    }

    public void OnClick()
    {
        if (_info != null)
            onClick?.Invoke(_info);
    }

    public void OnPress(bool isPress)
    {
        if (_info == null)
            return;
        if (isPress)
            onPress?.Invoke(_info);
        else
            onRelease?.Invoke(_info);
    }

    /// <summary>Only switches the touch area; the state is the panel's business.</summary>
    public virtual void SetActiveMode(SelectState state, bool enableCollider)
    {
        if (_collider != null)
            _collider.IsEnabled = enableCollider;
    }

    public Vector3 GetCharacter2DPosition()
    {
        if (_info == null)
            return Vector3.Zero;
        var model = BattleCharacterModelManager.GetModel(_info.modelIndex);
        if (model == null)
            return Vector3.Zero;
        if (model.GetBoneTransformByBoneName(BattleDefine.UI_TARGET_BONE_NAME) is { } bone)
            return BattleDefine.GetCharacter2DPosition(bone.Position, _info.isUser, true, _info.isBigBossChild);
        return BattleDefine.GetCharacter2DPosition(model, _info.isUser, true, _info.isBigBossChild);
    }

    /// <summary>Follows the model: x and y of its point on screen, the depth kept.</summary>
    public virtual void SetPosition(Vector3 localScale)
    {
        var point = GetCharacter2DPosition();
        Placement.LocalPosition = new Vector3(point.X, point.Y, Placement.LocalPosition.Z);
        Placement.LocalScale = localScale;
        UpdateCompatibilityIcon();
    }

    /// <summary>
    /// Puts the match mark on the middle of the model. The mark blinks on its own; the holder around it carries the place and is
    /// hidden while the battle plays itself. The model's point is one of the character panel's layer, which a big boss's status,
    /// standing in a group of its own above the field, does not share with its own parent.
    /// </summary>
    public void UpdateCompatibilityIcon()
    {
        if (_info == null || _compatibilityIcon.Placement.Parent is not { } holder)
            return;
        var centre = BattleDefine.GetCharacterCenter2DPosition(_info.modelIndex, _info.isUser);
        var space = Owner.GetInParents<BattleUICharacterPanel>()?.Placement ?? Placement.Parent;
        var world = space?.PointToWorld(centre) ?? centre;
        var local = Placement.PointToLocal(world);
        holder.LocalPosition = new Vector3(local.X, local.Y, holder.LocalPosition.Z);
        if (holder.Owner.Get<Widget>() is { } mark)
            mark.Alpha = BattleManager.isAuto ? 0 : 1;
    }

    public virtual void SetActiveCompatibility(bool active, Compatibility compatibility) => _compatibilityIcon.SetCompatibility(compatibility, active);

    public virtual void HideCompatibility() => _compatibilityIcon.SetCompatibility(Compatibility.NONE, false);

    public virtual void SetActive(bool active) => Owner.Active = active;

    public void SetAlpha(float alpha) => widget.Alpha = alpha;

    public virtual void RefreshBuffGauge()
    {
        _buffRoot.ClearAll();
        if (_info == null)
            return;
        var list = _info.attachEffects.Where(effect => !effect.isPermanent).ToList();
        int limit = _info.isBigBossChild ? BattleDefine.BIGBOSS_CHILD_EFFECT_ICON : list.Count;
        _buffRoot.AddAttachEffectIcons(list, limit, true);
    }

    /// <summary>The fade of a fallen character; nothing when it has already played.</summary>
    public virtual Tween? PlayDie()
    {
        if (_isDie)
            return null;
        _effector.UnregisterAllEffects();
        _effector.StopAll();
        _isDie = true;
        return widget.TweenAlpha(0, 0.5f).Eased(Ease.OutCubic);
    }

    /// <summary>The loops of what the character carries, and the glitch light of a model in a glitch style; a fallen one shows none.</summary>
    public virtual void RefreshIdleEffects()
    {
        _effector.UnregisterAllEffects();
        if (_info is not { isAlive: true } info)
        {
            _effector.StopAll();
            return;
        }
        _effector.RegisterEffects(AttachEffectManager.CollectIdleEffectList(info));
        if (info.modelPartsInfo is { } parts && parts.shaderType.IsCyberShader())
            _effector.RegisterEffect(ZunaResourceDefine.Effect.Battle.GetCyberHologramDownId(parts.shaderType));
        _effector.StopUnregistered();
        _effector.PlayAll();
    }

    public virtual void StopIdleEffects() => _effector.StopAll();

    /// <summary>A character that stands again is no longer counted as fallen; its alpha is left to the caller.</summary>
    public virtual void CheckResurrection(BattleCharacterInfo info)
    {
        if (_isDie && info.isAlive)
            _isDie = false;
    }

    protected override void OnDestroyed()
    {
        _info = null;
        onClick = onPress = onRelease = onPressSubButton = null;
        base.OnDestroyed();
    }
}
