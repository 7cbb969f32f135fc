using System.Globalization;
using Halden;

namespace Game;

/// <summary>One ally in the status panel: face, level, attribute, health, its skills with their cool-downs, and its buffs.</summary>
public sealed class BattleUIAllyStatusModule : ComponentExtend
{
    [Filled] public BattleUISkillGroup _skillGroup = null!;
    [Filled] public TextureAssetLoader _characterTexture = null!;
    [Filled] public Widget _characterDeadTexture = null!;
    [Filled] public SceneObject _parameterHolder = null!;
    [Filled] public BattleUICharacterGauge _hpGauge = null!;
    [Filled] public Sprite _attributeSprite = null!;
    [Filled] public Label _lvLabel = null!;
    [Filled] public BattleUIAttachEffectContainer _buffRoot = null!;

    Widget? _panel;

    public float alpha
    {
        get => _panel?.Alpha ?? 0;
        set
        {
            if (_panel != null)
                _panel.Alpha = value;
        }
    }

    public void Initialize(BattleUIAllyStatusPanel statusPanel, BattleCharacterInfo? character)
    {
        _panel = Owner.Get<Widget>();
        _skillGroup.Initialize(null, null);
        if (character != null)
        {
            _characterTexture.LoadAsset(character.characterFaceId, null);
            _characterTexture.texture.IsEnabled = true;
            _skillGroup.UpdateButton(character.skills);
            _lvLabel.Text = "Lv." + character.level.ToString(CultureInfo.InvariantCulture);
            _attributeSprite.SpriteName = character.mainAttribute.GetSmallIconName(false);
            _parameterHolder.Active = true;
        }
        else
        {
            _characterTexture.texture.IsEnabled = false;
            _characterDeadTexture.Owner.Active = false;
            _skillGroup.UpdateButton([]);
            _parameterHolder.Active = false;
        }
        RefreshBuffGauge(character);
    }

    public void Setup(BattleCharacterInfo? character)
    {
        if (character == null)
            return;
        _skillGroup.UpdateCooldown();
        _hpGauge.Initialize(character.currentHpRate);
        _characterDeadTexture.Owner.Active = character.isDie;
        RefreshBuffGauge(character);
    }

    public void RefreshBuffGauge(BattleCharacterInfo? character)
    {
        _buffRoot.ClearAll();
        if (character == null)
            return;
        var list = character.attachEffects.Where(effect => !effect.isPermanent).ToList();
        int limit = character.isBigBossChild ? BattleDefine.BIGBOSS_CHILD_EFFECT_ICON : list.Count;
        _buffRoot.AddAttachEffectIcons(list, limit, true);
    }
}
