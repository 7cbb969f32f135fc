using Network;
using static ZunaWindowButton;

// A window that leaves nothing to do but go back to the title, or read the error again for the support desk.
public static partial class ZunaErrorUtility
{
    public static void CreateBackTitleWindowWithContactButton(string title, string message) =>
        new ConnectionWindow(title, message).Open(
            new ConnectionWindow.Button("ui.popup.back_title", ButtonColor.ORANGE, ButtonSide.DOUBLE_RIGHT, () => ReturnToTitleScene(null)),
            new ConnectionWindow.Button("ui.popup.contact", ButtonColor.CYAN, ButtonSide.DOUBLE_LEFT,
                () => CreateBackTitleWindowWithContactButton(title, message)));
}
