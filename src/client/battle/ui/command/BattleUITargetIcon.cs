using GameEnum;
using Halden;

namespace Game;

/// <summary>
/// One candidate of the skill being aimed: its picture, health, an enemy's letter and the mark of a strong match. One that the skill
/// cannot reach is dim and swallows the tap.
/// </summary>
public sealed class BattleUITargetIcon : ZunaButtonBase
{
    [Filled] public CompatibilityIcon _compatibility = null!;
    [Filled] public TextureAssetLoader _picture = null!;
    [Filled] public BattleUICharacterGauge _hpGauge = null!;
    [Filled] public Label _distLabel = null!;
    public int _iconSize = 104;

    int _index;
    bool _isDisabled;
    Action<int>? _onIconPress;
    BattleCharacterInfo? _info;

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
        if (BattleManager.HasInstance && BattleManager.Instance.battleFixedInfo is { } fixedInfo)
            _picture.LoadAsset(BattleResourceManager.GetSDCharacterIconId(fixedInfo, info), null);
        if (widget != null)
            widget.Alpha = isDisabled ? 0.3f : 1;
        _compatibility.SetCompatibility(compatibility, !info.isUser);
        _hpGauge.SetGageColor(info.isUser);
        _hpGauge.Initialize(info.currentHpRate);
        _distLabel.Owner.Active = !info.isUser;
        _distLabel.Text = info.isUser ? "" : BattleDefine.IndexToDistinctionText(info.positionIndex);
        _isDisabled = isDisabled;
    }

    void _TargetSelected()
    {
        if (!_isDisabled)
            _onIconPress?.Invoke(_index);
    }

    public void ResetButtonColor() => BaseColor = Color.White;
}
