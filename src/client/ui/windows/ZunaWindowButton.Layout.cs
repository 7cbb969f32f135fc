using Theme;
using static Theme.Kit;

public partial class ZunaWindowButton
{
    // The popup plate ends in a jewel at each side; a long answer shrinks on one line to keep clear of
    // both, rather than run up against them or break in two.
    const int CaptionInset = 26;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout()
    {
        var button = Button(ButtonStyle.Secondary, ButtonSize.Popup, width: 246, name: "ZunaWindowButton");
        var caption = button.Owner.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        caption.Inside(button, CaptionInset, 0, CaptionInset, 0);
        caption.MaxLines = 1;
        return button.Owner;
    }
}
