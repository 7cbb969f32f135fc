/*
 * Builds a common popup with a cancel and an OK button and reports the choice as false or true.
 * CreateWindow puts this component on the popup's own object and opens it at once; both buttons
 * lead to Close, which takes the popup down, hands over the answer and then clears the busy flag
 * of the gift box display above it, if there is one.
 */
using Halden;

namespace Home.GiftBox;

/// <summary>A yes-or-no popup that warns about gifts tied to another platform and hands the answer to its caller.</summary>
public sealed class GiftComfirmWindow : ComponentExtend
{
    ZunaCommonWindowBase? _window;

    public Action<bool>? OnClose;

    public event Action<bool>? onChangedBusy;

    public static GiftComfirmWindow CreateWindow(SceneObject parent, Action<bool>? onClose)
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        var confirm = popup.Owner.Add<GiftComfirmWindow>();
        (confirm.OnClose, confirm._window) = (onClose, popup);
        popup.baseSprite.Depth = -3;
        popup.isShowCloseButton = false;
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("giftbox.warning_other_platform.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("giftbox.warning_other_platform.message"));
        popup.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY, Localize.Get("ui.popup.cancel"),
            () => confirm.Close(false), true);
        popup.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE, Localize.Get("ui.popup.ok"),
            () => confirm.Close(true), false);
        popup.Open();
        return confirm;
    }

    protected override void OnFirstFrame()
    {
        // Without a display among the parents nothing is hooked up, and closing only reports the
        // answer.
        if (FindInParents<GiftBoxDisplay>() is { } display)
            onChangedBusy += display.SetBusy;
    }

    public void Open() => _window?.Open();

    public void Close(bool enable)
    {
        if (_window != null && _window.IsAlive)
        {
            var owner = Owner;
            // Set before Close so that the object, and this component with it, is destroyed when
            // the popup's closing calls it. The answer below goes out even if the popup is already
            // gone.
            _window.OnCloseAction = () => Life.Destroy(owner);
            _window.Close();
        }
        OnClose?.Invoke(enable);
        onChangedBusy?.Invoke(false);
    }
}
