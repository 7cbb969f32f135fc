using Halden;
using Network;

namespace Home;

/// <summary>
/// Tells the player of the support points that their supporter card has earned since the last check. It asks the server first, and
/// shows its window only when points were gained; otherwise it tells its caller at once that it showed nothing.
/// </summary>
public sealed class SupportPTWindow : ComponentExtend
{
    ZunaCommonWindowBase? _window;
    SupportPTInfo? _info;

    public bool CanShowSupportPTWindow => _info is { count: > 0, gainPoint: > 0 };

    public ZunaCommonWindowBase? window => _window;

    public void CheckShowOrSkipWindow(SceneObject? parent, Action? onClose, Action? onNotCreate) =>
        StartRoutine(Initialize(parent, onClose, onNotCreate));

    IEnumerator Initialize(SceneObject? parent, Action? onClose, Action? onNotCreate)
    {
        yield return StartRoutine(Fetch());
        if (!CanShowSupportPTWindow || (parent ?? ScreenManager.GetUIRootObject()) is not { } holder)
        {
            onNotCreate?.Invoke();
            yield break;
        }
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(holder);
        var content = SupportPTContent.Create(window.baseSprite.Owner, _info!);
        window.isShowCloseButton = false;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("support_pt.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                onClose?.Invoke();
                Close();
            });
        window.Open();
    }

    IEnumerator Fetch()
    {
        var check = new SupporterCheckConnection(dto => dto != null);
        yield return check;
        if (check.IsSuccess && check._ResponseDto is { } response)
            UpdateSupportPTInfo(response);
    }

    public void UpdateSupportPTInfo(Zuna.Api.SupporterCheckResponseDto response) => _info = new SupportPTInfo(response);

    public void Open() => _window?.Open();

    public void Close()
    {
        if (_window != null)
            _window.Close();
        _window = null;
        _info = null;
    }
}
