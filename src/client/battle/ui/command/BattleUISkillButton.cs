/*
 * Drives one slot of a skill row. Initialize comes first: it creates the icon's thumbnail and
 * wires its button to the caller's handlers. UpdateButton then binds a skill, or empties the slot,
 * and UpdateCooldown redraws the waiting state from the bound skill whenever it is called. Presses
 * report the slot's index, not the skill, so the caller looks the skill up itself.
 */
using System.Globalization;
using Halden;

namespace Game;

/// <summary>
/// One skill of the acting character: its icon, which is the pressable part, and while the skill cools down the share of the wait,
/// the turns left and a dark cover. A skill is picked on release; a long press only describes it.
/// </summary>
public sealed class BattleUISkillButton : ComponentExtend
{
    public const float _LONG_PRESS_TIME = 0.2f;
    public const int THUMB_SIZE = 94;

    [Filled] public SceneObject _skillRoot = null!;
    [Filled] public Sprite _turnSpriteFrame = null!;
    [Filled] public Sprite _turnSprite = null!;
    [Filled] public Label _turnLabel = null!;
    [Filled] public Sprite _inactiveSprite = null!;
    [Filled] public SceneObject _thumbnailAnchor = null!;

    int _index;
    BattleCharacterSkillInfo? _skill;
    ZunaThumbnailController? _thumbnail;

    public ZunaThumbnailController? thumbnail => _thumbnail;

    public BattleCharacterSkillInfo? GetSkillInfo() => _skill;

    /// <summary>
    /// Gives zero until Initialize has created the thumbnail.
    /// </summary>
    public Vector3 ThumbnailPosition => _thumbnail == null ? Vector3.Zero : _thumbnail.Placement.Position;

    public void Initialize(int index, Action<int>? onButtonClick, Action<int>? onButtonRelease, Action<int>? onButtonLongPress)
    {
        _index = index;
        if (_thumbnail == null)
        {
            _thumbnail = ZunaThumbnailController.Create(_thumbnailAnchor, THUMB_SIZE);
            _thumbnail.button.playSEType = ZunaButtonBase.ButtonSEType.OK;
        }
        var button = _thumbnail.button;
        button.longPressThresholdTime = _LONG_PRESS_TIME;
        // The handlers are assigned, not added, so calling Initialize again replaces the old ones
        // and a press is reported once.
        button.onClick = () => onButtonClick?.Invoke(_index);
        button.onRelease = () => onButtonRelease?.Invoke(_index);
        button.onLongPress = () => onButtonLongPress?.Invoke(_index);
    }

    public void UpdateButton(BattleCharacterSkillInfo? skill)
    {
        if (skill == null)
        {
            // An empty slot hides only its inner root; clearing the skill also makes later
            // UpdateCooldown calls do nothing.
            _skill = null;
            _skillRoot.Active = false;
            return;
        }
        _thumbnail?.UpdateSkillByAssetName(skill.resourceIconId ?? "");
        _skillRoot.Active = true;
        // Must be set before UpdateCooldown, which reads the skill from this field.
        _skill = skill;
        UpdateCooldown();
    }

    public void UpdateCooldown()
    {
        if (_skill == null)
            return;
        // With canUseSkill false, a ratio of 0.5 and 2 turns remaining, the shade is half filled,
        // the label reads "2" and the cover is on. Once the skill is usable, all of these are
        // switched off.
        SetCoolDownEnabled(!_skill.canUseSkill);
        if (_skill.canUseSkill)
        {
            SetInactiveSprite(false);
            return;
        }
        _turnSprite.FillAmount = _skill.coolDownRatio;
        _turnLabel.Text = _skill.remainCoolDown.ToString(CultureInfo.InvariantCulture);
        SetInactiveSprite(true);
    }

    public void SetCoolDownEnabled(bool enabled)
    {
        _turnSpriteFrame.Owner.Active = enabled;
        _turnSprite.Owner.Active = enabled;
        _turnLabel.Owner.Active = enabled;
    }

    public void SetInactiveSprite(bool enabled) => _inactiveSprite.Owner.Active = enabled;

    public void SetButtonActive(bool isActive)
    {
        if (_thumbnail == null)
            return;
        // Only the collider follows the flag: switching presses off leaves the colour as it is,
        // and switching them on sets it back to white.
        _thumbnail.button.SetActiveCollider(isActive);
        if (isActive)
            ResetButtonColor();
    }

    public void ResetButtonColor()
    {
        // The check matters because OnEnabled can call this before Initialize has made the
        // thumbnail.
        if (_thumbnail != null)
            _thumbnail.button.BaseColor = Color.White;
    }

    public void SetSkillSelected(bool select) { }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ResetButtonColor();
    }

    protected override void OnDestroyed()
    {
        _skill = null;
        if (_thumbnail != null)
            Life.Destroy(_thumbnail.Owner);
        // Cleared so that the methods that test this field return early instead of touching a
        // destroyed thumbnail.
        _thumbnail = null;
        base.OnDestroyed();
    }
}
