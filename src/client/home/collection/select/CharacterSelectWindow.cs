/*
 * Opens a popup around a CharacterSelectContent list and passes the chosen id, or the cancel, to
 * the caller's actions. OpenWindow stores those actions before starting the routine that builds
 * the popup, fills the list and waits for its scroll to be reset. The popup and content references
 * are kept until CloseWindow drops them.
 */
using Halden;

namespace Home;

/// <summary>
/// The popup in which the player picks one character of the roster. It never closes itself: the caller closes it from its own
/// select and cancel actions.
/// </summary>
public sealed class CharacterSelectWindow : ComponentExtend
{
    [Filled] public Template _contentPrefab = null!;
    ZunaCommonWindowBase? _selectPopup;
    CharacterSelectContent? _content;

    public Action<string>? SelectAction { get; set; }

    public Action? CancelAction { get; set; }

    /// <summary>
    /// Turns true as soon as the routine has created the popup, which is before the popup is opened
    /// on screen.
    /// </summary>
    public bool isOpen => _selectPopup != null && _selectPopup.IsAlive;

    public void OpenWindow(SceneObject parent, Action<string>? onSelect, Action? onCancel, CharacterSelectCell.ViewType viewType, List<string>? favList)
    {
        SelectAction = onSelect;
        CancelAction = onCancel;
        StartRoutine(_OpenWindow(parent, viewType, favList));
    }

    public void CloseWindow()
    {
        if (_selectPopup != null && _selectPopup.IsAlive)
            _selectPopup.Close();
        _selectPopup = null;
        _content = null;
    }

    IEnumerator _OpenWindow(SceneObject parent, CharacterSelectCell.ViewType viewType, List<string>? favList)
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        _selectPopup = popup;
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_WEB)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("charaselectpopup.label.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, OnCancel);
        var content = _contentPrefab.Instantiate<CharacterSelectContent>(popup.baseSprite.Placement);
        SetLayer(content.Owner, popup.baseSprite.Owner.Layer);
        _content = content;
        content.SetupCharacterList<CharacterSelectCell>(popup.baseSprite.Owner, OnSelect, viewType, favList);
        popup.AddContents<ZunaCommonWindowBase>(content.Owner);
        // Opening waits for this, so the player does not see the list jump to its reset position.
        yield return content.StartRoutine(content.WaitForListReposition());
        popup.Open();
    }

    /// <summary>
    /// The property is read at the moment of choice, so an action replaced while the popup is up
    /// takes effect.
    /// </summary>
    void OnSelect(string characterId) => SelectAction?.Invoke(characterId);

    void OnCancel() => CancelAction?.Invoke();
}
