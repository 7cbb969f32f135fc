namespace Home.GiftBox;

/// <summary>
/// The gift box of the home: its window does the gift work; the display waits for the first page on the way in, closes the
/// window's popups on the way out, and keeps the busy flag that every gift window and cell reports to.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.GIFT_BOX)]
public sealed partial class GiftBoxDisplay : HomeDisplayBase
{
    const int BACK_KEY_DEPTH = 1;

    [Filled] public GiftBoxWindow _baseWindow = null!;
    [Filled] public ShopAddSlot _shopAddSlot = null!;

    public bool busy { get; private set; }

    public void SetBusy(bool value) => busy = value;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.GIFT_BOX);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        yield return StartRoutine(_baseWindow.Initialize());
        if (manager.ui is { } ui)
            _baseWindow.AdjustCenterAndRightButtonPosition(ui.GetCenterBtnPosition(), ui.GetRightBtnPosition());
    }

    // The back key leaves for the my page.
    protected override void OnHomeEnableComplete() => ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _baseWindow.AllCloseWindow();
        yield break;
    }

    /// <summary>
    /// Opens the card box's expansion for a card gift that does not fit; how it ends picks the action, and the box is free again
    /// whatever the end.
    /// </summary>
    public void OpenShopAddSlotWindow(Action? actionWhenSuccess, Action? actionWhenCancel, Action? actionWhenError)
    {
        _shopAddSlot.OnCloseWindow = result =>
        {
            var action = result switch
            {
                ShopAddSlot.ResultState.ERROR => actionWhenError,
                ShopAddSlot.ResultState.CANCEL => actionWhenCancel,
                ShopAddSlot.ResultState.SUCCESS => actionWhenSuccess,
                _ => null,
            };
            action?.Invoke();
            busy = false;
        };
        _shopAddSlot.OpenWindow(Owner);
    }

    public override void SetEnableInputAction(bool enable)
    {
        if (enable)
            _baseWindow.StartScroll();
        else
            _baseWindow.StopScroll();
    }
}
