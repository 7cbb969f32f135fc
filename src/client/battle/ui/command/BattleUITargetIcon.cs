using GameEnum;

namespace Game;

/// <summary>
/// One candidate of the skill being aimed: its picture, health, an enemy's letter and the mark of a strong match. One that the skill
/// cannot reach is dim and swallows the tap.
/// </summary>
public sealed class BattleUITargetIcon : ZunaButtonBase
{
    [Filled] public CompatibilityIcon _compatibility = null!;
    [Filled] public SceneObject _thumbnailAnchor = null!;
    [Filled] public BattleUICharacterGauge _hpGauge = null!;
    [Filled] public Label _distLabel = null!;
    public int _iconSize = 104;

    int _index;
    bool _isDisabled;
    Action<int>? _onIconPress;
    BattleCharacterInfo? _info;
    ZunaThumbnailController? _characterThumbnail;

    public bool IsDisabled => _isDisabled;

    public BattleCharacterInfo? GetCharacterInfo() => _info;

    public void Initialize(int index, Action<int>? onPress)
    {
        _index = index;
        _onIconPress = onPress;
        onClick = _TargetSelected;
    }

    /// <summary>Shows a candidate; one without a picture of its own is hidden and cannot be chosen.</summary>
    public void UpdateIcon(BattleCharacterInfo? info, Compatibility compatibility, bool isDisabled)
    {
        _info = info;
        if (info == null || string.IsNullOrEmpty(info.resourceIcon))
        {
            Owner.Active = false;
            return;
        }
        Owner.Active = true;
        if (_characterThumbnail == null)
        {
            // The icon itself takes the touch; the card under it only shows.
            _characterThumbnail = ZunaThumbnailController.Create(_thumbnailAnchor, _iconSize);
            _characterThumbnail.button.playSEType = ButtonSEType.OK;
            _characterThumbnail.button.SetActiveCollider(false);
        }
        _characterThumbnail.UpdateCardByAssetName(info.resourceIcon, info.rarity, info.mainAttribute);
        _isDisabled = isDisabled;
        ShowReach();
        _compatibility.SetCompatibility(compatibility, !info.isUser);
        _hpGauge.SetGageColor(info.isUser);
        _hpGauge.Initialize(info.currentHpRate);
        _distLabel.Owner.Active = !info.isUser;
        _distLabel.Text = info.isUser ? "" : BattleDefine.IndexToDistinctionText(info.positionIndex);
    }

    void _TargetSelected()
    {
        if (!_isDisabled)
            _onIconPress?.Invoke(_index);
    }

    /// <summary>
    /// The card's and the icon's own colour back to plain white, the dim of a candidate out of reach kept: a widget's alpha is its colour's, so white alone would light
    /// a fallen creature as brightly as the ones the skill can reach whenever the row is switched on.
    /// </summary>
    public void ResetButtonColor()
    {
        if (_characterThumbnail != null)
            _characterThumbnail.button.BaseColor = Color.White;
        BaseColor = Color.White;
        ShowReach();
    }

    void ShowReach()
    {
        if (widget != null)
            widget.Alpha = _isDisabled ? DisabledAlpha : 1;
    }

    public const float DisabledAlpha = 0.3f;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ResetButtonColor();
    }

    protected override void OnDestroyed()
    {
        _info = null;
        _onIconPress = null;
        if (_characterThumbnail != null)
            Life.Destroy(_characterThumbnail.Owner);
        _characterThumbnail = null;
        base.OnDestroyed();
    }
}
