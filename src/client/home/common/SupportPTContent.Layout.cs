/*
 * Builds the widgets of the support point body and keeps the picture and the labels in the
 * component's fields, where OnCreated's load and _Initialize later find them.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class SupportPTContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_S_WIDTH - 2 * Space.L;

    /// <summary>The point's picture on top, the two lines under it, and the warning at the foot.</summary>
    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(SupportPTContent c)
    {
        c._supportPTTex = Make("SupportPTIcon", new Picture { Width = 94, Height = 94 });
        c._gainCountLbl = Text(TextStyle.Label, width: Width, align: TextAlign.Centre, name: "GainCount");
        c._gainPointLbl = Text(TextStyle.Body, width: Width, lines: 2, align: TextAlign.Centre, name: "GainPoint");
        c._alertLbl = Text(TextStyle.Warning, Localize.Get("support_pt.alert"), Width, lines: 2, align: TextAlign.Centre, name: "Alert");
        // Offsets count from the box's centre, so its edges lie at 115 and -115; the icon, 94 high
        // at 66, spans 113 down to 19.
        return Box(Width, 230, "SupportPTContent")
            .Holding(c._supportPTTex.At(0, 66), c._gainCountLbl.At(0, 2), c._gainPointLbl.At(0, -44), c._alertLbl.At(0, -96)).Owner;
    }
}
