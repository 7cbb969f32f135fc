using Halden;

// What each overlay shows in the detail popup that a long press opens. Each offers the popup only while it is shown itself, and
// opens it under the interface root that it looked up the first time; a root that has gone since is looked up again (a guard).

public sealed partial class ItemExtendThumbController
{
    SceneObject? _uiRootGo;

    SceneObject? UIRoot => _uiRootGo == null ? _uiRootGo = ScreenManager.GetUIRootObject() : _uiRootGo;

    /// <summary>Only while the picture is still the one that the texts describe.</summary>
    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _windowAssetName == assetName)
            ThumbDetailWindow.Show(UIRoot, window => window.SetContent(_thumbId, _thumbName, _thumbDescription, _contentType));
    }
}

public sealed partial class CardThumbController
{
    SceneObject? _uiRootGo;

    SceneObject? UIRoot => _uiRootGo == null ? _uiRootGo = ScreenManager.GetUIRootObject() : _uiRootGo;

    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _cardId != null)
            ThumbDetailWindow.Show(UIRoot, window =>
                window.SetContent(_cardId, _cardName, Localize.Get("ui.popup.card.detail"), ThumbDetailWindow.ContentType.CARD));
    }
}

public sealed partial class AbilityThumbController
{
    SceneObject? _uiRootGo;

    SceneObject? UIRoot => _uiRootGo == null ? _uiRootGo = ScreenManager.GetUIRootObject() : _uiRootGo;

    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _abilityData is { } data)
            ThumbDetailWindow.Show(UIRoot, window => window.SetContent(data, _thumbName, _thumbDescription));
    }
}

public sealed partial class DressThumbController
{
    SceneObject? _uiRootGo;

    SceneObject? UIRoot => _uiRootGo == null ? _uiRootGo = ScreenManager.GetUIRootObject() : _uiRootGo;

    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _dressId != null)
            ThumbDetailWindow.Show(UIRoot, window =>
                window.SetContent(_dressId, _dressName, _dressDescription, ThumbDetailWindow.ContentType.DRESS));
    }
}

public sealed partial class ExchangeMaterialThumbController
{
    SceneObject? _uiRootGo;

    SceneObject? UIRoot => _uiRootGo == null ? _uiRootGo = ScreenManager.GetUIRootObject() : _uiRootGo;

    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene)
            ThumbDetailWindow.Show(UIRoot, window =>
                window.SetContent(_materialId, _materialName, _materialDescription, ThumbDetailWindow.ContentType.EXCHANGE_MATERIAL));
    }
}
