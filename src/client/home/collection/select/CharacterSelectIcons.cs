/*
 * Shows two kinds of small picture: an ability slot that swaps an empty sprite for a thumbnail,
 * and a stage piece coloured by whether it is open. The thumbnail is made on the first UpdateView
 * and reused after that. The stage texture reports its load through a callback, so _textureEnable
 * carries the latest choice of Setup or Disable over to that moment.
 */
using System.Globalization;
using Halden;
using Network;

namespace Home;

/// <summary>One of a character's six ability slots in the picker.</summary>
public sealed class CharacterSelectAbilityIcon : ComponentExtend
{
    public const int ICON_SIZE = 65;
    public const int ICON_DEPTH = 65;

    [Filled] public Sprite _emptySprite = null!;
    ZunaThumbnailController? _abilityIconController;

    public void UpdateView(UserAbilityInfo? info)
    {
        if (_abilityIconController == null)
        {
            _abilityIconController = ZunaThumbnailController.Create(Owner, ICON_SIZE);
            _abilityIconController.SetDepth(ICON_DEPTH);
            _abilityIconController.button.enabledCollider = false;
        }
        _emptySprite.Owner.Active = info == null;
        if (info != null)
            _abilityIconController.UpdateAbility(info, false);
        _abilityIconController.Owner.Active = info != null;
    }
}

/// <summary>One stage piece of a character's end content: tinted by whether it is open, marked when cleared.</summary>
public sealed class CharacterSelectECIcon : ComponentExtend
{
    const string STAGE_ICON = "img_ui_piece_ec-0";

    [Filled] public TextureAssetLoader _stageIcon = null!;
    [Filled] public Sprite _clearIcon = null!;
    /// <summary>
    /// Starts true, so a piece appears once loaded even if neither Setup nor Disable has run.
    /// </summary>
    bool _textureEnable = true;

    public Color closeColor = new(155 / 255f, 155 / 255f, 155 / 255f, 1);
    public Color openColor = Color.White;

    public void Initialize(int index)
    {
        // The index follows the zero in the name, so 3 asks for "img_ui_piece_ec-03".
        _stageIcon.LoadAsset(STAGE_ICON + index.ToString(CultureInfo.InvariantCulture), OnLoadEnd);
        _clearIcon.Owner.Active = false;
    }

    public void Disable()
    {
        _stageIcon.texture.Owner.Active = false;
        _textureEnable = false;
    }

    public void Setup(bool isClear, bool isUnlock)
    {
        _stageIcon.texture.Color = isUnlock ? openColor : closeColor;
        _stageIcon.texture.Owner.Active = true;
        _textureEnable = true;
        _clearIcon.Owner.Active = isClear;
    }

    /// <summary>
    /// Without the flag, a load that ends after Disable would bring the hidden piece back.
    /// </summary>
    void OnLoadEnd(bool success) => _stageIcon.texture.Owner.Active = _textureEnable && success;
}
