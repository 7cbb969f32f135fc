// What each overlay shows in the detail popup that a long press opens. Each offers the popup only while it is shown itself.

public sealed partial class ItemExtendThumbController
{
    /// <summary>Only while the picture is still the one that the texts describe.</summary>
    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _windowAssetName == assetName)
            ThumbDetailWindow.Show(window => window.SetContent(_thumbId, _thumbName, _thumbDescription, _contentType));
    }
}

public sealed partial class CardThumbController
{
    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _cardId != null)
            ThumbDetailWindow.Show(window =>
                window.SetContent(_cardId, _cardName, Localize.Get("ui.popup.card.detail"), ThumbDetailWindow.ContentType.CARD));
    }
}

public sealed partial class AbilityThumbController
{
    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _abilityData is { } data)
            ThumbDetailWindow.Show(window => window.SetContent(data, _thumbName, _thumbDescription));
    }
}

public sealed partial class DressThumbController
{
    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene && _dressId != null)
            ThumbDetailWindow.Show(window =>
                window.SetContent(_dressId, _dressName, _dressDescription, ThumbDetailWindow.ContentType.DRESS));
    }
}

public sealed partial class ExchangeMaterialThumbController
{
    public void ShowDetailWindow()
    {
        if (Owner.IsActiveInScene)
            ThumbDetailWindow.Show(window =>
                window.SetContent(_materialId, _materialName, _materialDescription, ThumbDetailWindow.ContentType.EXCHANGE_MATERIAL));
    }
}
