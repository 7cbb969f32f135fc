/*
 * Builds the body of a window that reports received gifts: a message on top and, below it, one
 * centred line for each kind with its quantity. Create makes the object from the Layout template
 * under the given parent, and Initialize then sets the message, the height and the lines. Read the
 * height only after Initialize, since the template is sized for a single line.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

/// <summary>The report of what was just received, one line for each kind with its total.</summary>
public sealed class GiftReceiveContents : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/GiftBox/GiftReceiveContents";
    const int Width = ZunaCommonWindowBase.WINDOW_S_WIDTH - 2 * Space.L;
    const int LINE_HEIGHT = 44;
    const int HEAD_HEIGHT = 56;

    public enum WindowType { GIFT_BOX = 0, MISSION = 1 }

    [Filled] public Widget _widget = null!;
    [Filled] public Label _messageLbl = null!;
    [Filled] public Widget _lines = null!;

    public int height => _widget.Height;

    public static GiftReceiveContents Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        SetLayer(go, parent.Layer);
        var content = go.Get<GiftReceiveContents>()!;
        go.Wake(parent.Placement);
        return content;
    }

    /// <summary>Fills the report; its height follows the number of kinds.</summary>
    public void Initialize(GiftOpenListInfo summary, WindowType type)
    {
        _messageLbl.Text = Localize.Get(type == WindowType.MISSION ? "giftbox.receive_window.mission_message" : "giftbox.receive_window.message");
        var lines = summary.GiftOpenedInfoList;
        // Room for at least one line is kept: an empty list and a single kind both give 56 + 44 =
        // 100, three kinds give 188.
        _widget.Height = HEAD_HEIGHT + Math.Max(lines.Count, 1) * LINE_HEIGHT;
        _messageLbl.Placement.LocalPosition = new Vector3(0, _widget.Height / 2f - 20, 0);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = Text(TextStyle.Section, Localize.Get("giftbox.receive_window.line", Localize.Get(KindKey(lines[i].type)), lines[i].quantity),
                Width, align: TextAlign.Centre, name: $"Line{i + 1}");
            line.Placement.SetParent(_widget.Placement, keepWorld: false);
            // Counted from the widget's centre: at height 188 the lines stand at 94 - 56 - 22 =
            // 16, then -28 and -72.
            line.Placement.LocalPosition = new Vector3(0, _widget.Height / 2f - HEAD_HEIGHT - LINE_HEIGHT * (i + 0.5f), 0);
        }
    }

    /// <summary>
    /// The key is the enum member's name in lower case, so renaming a member also changes the text
    /// it looks up.
    /// </summary>
    static string KindKey(GiftOpenedType type) => "giftbox.kind." + type.ToString().ToLowerInvariant();

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftReceiveContents c)
    {
        c._widget = Box(Width, HEAD_HEIGHT + LINE_HEIGHT, "GiftReceiveContents");
        c._messageLbl = Text(TextStyle.Label, width: Width, align: TextAlign.Centre, name: "Message");
        c._lines = c._widget;
        return c._widget.Holding(c._messageLbl).Owner;
    }
}
