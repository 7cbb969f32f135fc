using Theme;
using static Theme.Kit;

public partial class ZunaWindowButton
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout() =>
        Button(ButtonStyle.Secondary, ButtonSize.Popup, width: 246, name: "ZunaWindowButton").Owner;
}
