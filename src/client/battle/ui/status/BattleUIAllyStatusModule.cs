/*
 * Shows one ally slot of the status panel, scaled to the screen's height. Initialize comes first:
 * it caches the panel that alpha fades, scales the parts and fills in face, level, attribute and
 * skills. Setup then brings health, cool-downs, the fallen's face and the buffs up to date, and
 * can be repeated at each status update. Both rebuild the buff icons through RefreshBuffGauge.
 */
using System.Globalization;
using Halden;

namespace Game;

/// <summary>One ally in the status panel: face, level, attribute, health, its skills with their cool-downs, and its buffs.</summary>
public sealed class BattleUIAllyStatusModule : ComponentExtend
{
    [Filled] public BattleUISkillGroup _skillGroup = null!;
    [Filled] public BattleUIButtonHolder _skillButtonAnchor = null!;
    [Filled] public Picture _characterTexture = null!;
    [Filled] public Picture _characterDeadTexture = null!;
    [Filled] public SceneObject _parameterHolder = null!;
    [Filled] public BattleUICharacterGauge _hpGauge = null!;
    [Filled] public Sprite _attributeSprite = null!;
    [Filled] public Label _lvLabel = null!;
    [Filled] public BattleUIAttachEffectContainer _buffRoot = null!;
    [Filled] public Widget _background = null!;
    [Filled] public Placement _container = null!;
    [Filled] public Placement _skillContainer = null!;

    Panel? _panel;

    /// <summary>
    /// Reads 0 and drops writes until Initialize has cached the panel, so a fade has an effect only
    /// after that.
    /// </summary>
    public float alpha
    {
        get => _panel?.Alpha ?? 0;
        set
        {
            if (_panel != null)
                _panel.Alpha = value;
        }
    }

    /// <summary>
    /// Fills the module of one ally slot, scaled from the height that the modules are drawn for to the screen's; the holder's place
    /// is scaled with it.
    /// </summary>
    public void Initialize(BattleUIAllyStatusPanel statusPanel, Widget statusHolder, BattleCharacterInfo? character)
    {
        _panel = Owner.Get<Panel>();
        _skillGroup.Initialize(null, null);
        float s = BattleUIAllyStatusPanel.moduleScale;
        var screen = ScreenManager.ScreenSize;
        // Multiplies the holder's present place, so the caller must put back the layout's place
        // before each call. On a screen 1704 high the scale is 1.5: 400 becomes 600, and a second
        // call without the reset would give 900.
        statusHolder.Placement.LocalPosition = new Vector3(0, s * statusHolder.Placement.LocalPosition.Y, 0);
        if (_panel != null)
            _panel.Area = Rect.FromCenter(default, new Vector2(screen.X / s + 10, MathF.Floor(s * _panel.Height)));
        _container.LocalScale = new Vector3(s, s, 1);
        _skillContainer.LocalScale = new Vector3(s, s, 1);
        _background.Width = (int)MathF.Round(screen.X / s) + 10;
        if (character != null)
        {
            var face = BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetCharaFace(character) : null;
            _characterTexture.Texture = face;
            _characterDeadTexture.Texture = face;
            _characterTexture.IsEnabled = true;
            _skillGroup.UpdateButton(character.skills);
            _lvLabel.Text = character.level.ToString(CultureInfo.InvariantCulture);
            _attributeSprite.SpriteName = character.mainAttribute.GetSmallIconName(false);
            _parameterHolder.Active = true;
        }
        else
        {
            _characterTexture.Texture = null;
            _characterTexture.IsEnabled = false;
            _skillGroup.UpdateButton([]);
            _parameterHolder.Active = false;
        }
        // For an empty slot this is the call that clears the icons, because Setup returns at once
        // on null.
        RefreshBuffGauge(character);
    }

    public void Setup(BattleCharacterInfo? character)
    {
        if (character == null)
            return;
        _skillGroup.UpdateCooldown();
        _hpGauge.Initialize(character.currentHpRate);
        _characterDeadTexture.IsEnabled = character.isDie;
        RefreshBuffGauge(character);
    }

    public void RefreshBuffGauge(BattleCharacterInfo? character)
    {
        _buffRoot.ClearAll();
        if (character == null)
            return;
        var list = character.attachEffects.Where(effect => !effect.isPermanent).ToList();
        // Outside the big boss's children the limit is the list's own length, so nothing is cut:
        // five effects with two permanent ones give three icons.
        int limit = character.isBigBossChild ? BattleDefine.BIGBOSS_CHILD_EFFECT_ICON : list.Count;
        _buffRoot.AddAttachEffectIcons(list, limit, true);
    }
}
