/*
 * Draws the favourites it is given and passes taps on to the display, without keeping the list
 * itself. SetView gives slot 0 to the full-length picture and slots 1 to 3 to the faces, whose
 * loaders, labels and plates sit in three lists read with one index. Pictures load through Load
 * and appear when they arrive, while names and plates change at once. The Set...Button methods
 * must run before taps have any effect.
 */
using Halden;
using Network;

namespace Home;

/// <summary>The favourite screen's picture: the main favourite full length, the other three as faces on name plates.</summary>
public sealed partial class FavoriteView : ComponentExtend
{
    public const string NAME_PLATE_FILLED = Theme.SpriteNames.NamePlateFilled;
    public const string NAME_PLATE_EMPTY = Theme.SpriteNames.NamePlateEmpty;
    const float DISABLED_ALPHA = 0.5f;

    [Filled] public List<ZunaButtonBase> _chara1ChangeButton = [];
    [Filled] public ZunaButtonBase _chara2ChangeButton = null!;
    [Filled] public ZunaButtonBase _chara3ChangeButton = null!;
    [Filled] public ZunaButtonBase _chara4ChangeButton = null!;
    [Filled] public ZunaButtonBase _clearButton = null!;
    [Filled] public ZunaButtonBase _confirmButton = null!;
    [Filled] public TextureAssetLoader _charaFull = null!;
    /// <summary>
    /// Index 0 is the second favourite, and _charaNameLabels and _charaBaseSprite follow the same
    /// order.
    /// </summary>
    [Filled] public List<TextureAssetLoader> _charaFaces = [];
    [Filled] public Label _chara1JaNameLabel = null!;
    [Filled] public Label _chara1EnNameLabel = null!;
    [Filled] public Label _chara1EmptyLabel = null!;
    [Filled] public List<Label> _charaNameLabels = [];
    [Filled] public List<Sprite> _charaBaseSprite = [];
    [Filled] public List<Widget> _characters = [];

    /// <summary>
    /// Assigned rather than added, so binding again on the next entry replaces the action instead
    /// of running it twice.
    /// </summary>
    public void SetConfirmButton(Action action) => _confirmButton.onClick = action;

    public void SetClearButton(Action action) => _clearButton.onClick = action;

    public void SetCharaButton(Action<int> action)
    {
        // Picture and plate both open the picker for slot 0.
        foreach (var button in _chara1ChangeButton)
            button.onClick = () => action(0);
        _chara2ChangeButton.onClick = () => action(1);
        _chara3ChangeButton.onClick = () => action(2);
        _chara4ChangeButton.onClick = () => action(3);
    }

    public void SetActiveConfirmButton(bool enabled)
    {
        // Dimming alone would still let taps through, so the collider is switched as well.
        _confirmButton.SetActiveCollider(enabled);
        if (_confirmButton.widget != null)
            _confirmButton.widget.Alpha = enabled ? 1 : DISABLED_ALPHA;
    }

    public void SetView(IReadOnlyList<CharacterInfo?> list)
    {
        for (int i = 0; i < GameDefine.FAVORITE_MENBER_MAX; i++)
        {
            // A list shorter than four counts as empty from its end on, which clears what those
            // slots showed before. Slot 2 goes to face index 1.
            var info = i < list.Count ? list[i] : null;
            if (i == 0)
                SetFullCharacter(info);
            else
                SetFaceCharacter(info, i - 1);
        }
    }

    public void SetFullCharacter(CharacterInfo? info)
    {
        SetFullCharacterTexture(info);
        _chara1JaNameLabel.Owner.Active = info != null;
        _chara1EnNameLabel.Owner.Active = info != null;
        _chara1EmptyLabel.Owner.Active = info == null;
        // The old names stay in the labels, which are hidden by now.
        if (info == null)
            return;
        _chara1JaNameLabel.Text = info.name.ja;
        _chara1EnNameLabel.Text = info.name.en;
    }

    public void SetFaceCharacter(CharacterInfo? info, int index)
    {
        SetFaceCharacterTexture(info, index);
        // The picture has its own range check, so a slot with a loader but no label or plate still
        // gets its face.
        if (index < 0 || index >= _charaNameLabels.Count || index >= _charaBaseSprite.Count)
            return;
        _charaNameLabels[index].Owner.Active = info != null;
        if (info != null)
            _charaNameLabels[index].Text = info.name.ja;
        _charaBaseSprite[index].SpriteName = info != null ? NAME_PLATE_FILLED : NAME_PLATE_EMPTY;
    }

    public void SetFullCharacterTexture(CharacterInfo? info) =>
        Load(_charaFull, ZunaResourceDefine.Image.GetCharacterFull(info?.assetId ?? ZunaResourceDefine.Image.GetComAssetName()));

    public void SetFaceCharacterTexture(CharacterInfo? info, int index)
    {
        if (index < 0 || index >= _charaFaces.Count)
            return;
        Load(_charaFaces[index], ZunaResourceDefine.Image.GetCharacterFace(info?.assetId ?? ZunaResourceDefine.Image.GetComAssetName()));
    }

    /// <summary>The picture is hidden while it loads and shown only when the load succeeded.</summary>
    static void Load(TextureAssetLoader loader, string path)
    {
        loader.texture.Owner.Active = false;
        loader.LoadAsset(path, success =>
        {
            // The answer may come after the screen is gone, when the loader's texture must not be
            // touched.
            if (loader.IsAlive)
                loader.texture.Owner.Active = success;
        });
    }

    public void SetAllCharaEmpty()
    {
        SetFullCharacter(null);
        // Goes by the number of faces built, not by the list's maximum.
        for (int i = 0; i < _charaFaces.Count; i++)
            SetFaceCharacter(null, i);
    }

    public void PlayStartAnim()
    {
        // Slides the picture alone, from another side than the faces and buttons; the rest of the
        // main slot does not move.
        ZunaCommonAnimation.CommonTransition.FadeSlideIn(_charaFull.texture, ZunaCommonAnimation.SlideDirection.LEFT).Play();
        foreach (var widget in _characters)
            ZunaCommonAnimation.CommonTransition.FadeSlideIn(widget, ZunaCommonAnimation.SlideDirection.BOTTOM).Play();
    }
}
