/*
 * Builds the short report shown after gifts or mission rewards are received and sizes itself to
 * its text. Create brings the object up under a parent, and Initialize then sets the message, the
 * notice and the list of kinds, in that order. The list comes last because its step measures the
 * two labels above it and stacks everything from the top down. The resulting height can be read
 * from ContentsHeight once Initialize has run.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

/// <summary>The report of what was just received: the total, a notice when something could not be, and one line for each kind.</summary>
public sealed class GiftReceiveContents : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/GiftBox/GiftReceiveContents";
    const int Width = ZunaCommonWindowBase.WINDOW_S_WIDTH - 2 * Space.L;
    /// <summary>
    /// Gaps from the top down: MessageTop over the message, NoticeTop between message and notice,
    /// BaseTop under them. BaseTop is counted once more in the container's height.
    /// </summary>
    const int MessageTop = 20;
    const int NoticeTop = 8;
    const int BaseTop = 10;
    const int LineHeight = 34;

    public enum WindowType { GIFTBOX = 0, MISSION = 1 }

    public sealed record OpenedData(int openedCount, string localize);

    /// <summary>
    /// Decides which kinds get a line. A kind without an entry here is logged and left out of the
    /// report, so a new kind needs its text key added.
    /// </summary>
    static readonly Dictionary<GiftOpenedType, string> KindKeys = new()
    {
        [GiftOpenedType.CARD] = "giftbox.receive_result.card", [GiftOpenedType.GACHA_TICKET] = "giftbox.receive_result.gacha_ticket",
        [GiftOpenedType.SUPPORT] = "giftbox.receive_result.support", [GiftOpenedType.LUNA] = "giftbox.receive_result.luna",
        [GiftOpenedType.ITEM] = "giftbox.receive_result.item", [GiftOpenedType.QUARTZ] = "giftbox.receive_result.quartz",
        [GiftOpenedType.ABILITY] = "giftbox.receive_result.ability",
        [GiftOpenedType.EXCHANGE_MATERIAL] = "giftbox.receive_result.exchange_material",
        [GiftOpenedType.OTHER] = "giftbox.receive_result.other", [GiftOpenedType.DRESS] = "giftbox.receive_result.dress",
        [GiftOpenedType.KEY_ITEM] = "giftbox.receive_result.key_item",
    };

    [Filled] public Widget _container = null!;
    [Filled] public Label _resultMessageLbl = null!;
    [Filled] public Label _noticeLbl = null!;
    [Filled] public Label _openedGiftListLbl = null!;
    [Filled] public Widget _openedBaseImg = null!;

    // Kept in the order of each kind's first entry.
    readonly List<(GiftOpenedType Type, OpenedData Data)> _giftOpenedTypeDic = [];
    /// <summary>
    /// Written by _ConvertGiftTypeCountFormat along with the text, and the basis of the list's
    /// height.
    /// </summary>
    int _openedTextLineCount;

    public int ContentsHeight => _container.Height;

    /// <summary>The height of one line of the kinds.</summary>
    public int GiftListFontSize => LineHeight;

    public int height => ContentsHeight;

    public int openedTextLineCount => _openedTextLineCount;

    public static GiftReceiveContents Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        // The layer is set while the object is still dormant, so it is right from the moment the
        // object wakes under its parent.
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<GiftReceiveContents>()!;
        go.Wake(parent.Placement);
        return content;
    }

    /// <summary>Fills the report; its height follows the notice and the number of kinds.</summary>
    public void Initialize(GiftOpenListInfo info, WindowType type)
    {
        SetResultLabel(Localize.Get(type == WindowType.MISSION ? "mission.receive_result.message" : "giftbox.receive_result.message", info.total));
        SetErrorLabel(info.errCode, type);
        SetOpenedGiftListLabel(info.GiftOpenedInfoList);
    }

    public void SetResultLabel(string text) => _resultMessageLbl.Text = text;

    /// <summary>The notice of the window's kind when the server names an error; without one it takes no room.</summary>
    public void SetErrorLabel(string? errorCode, WindowType type)
    {
        // Only the presence of a code counts; the notice reads the same for every code.
        bool notice = !string.IsNullOrEmpty(errorCode);
        _noticeLbl.Text = notice ? Localize.Get(type == WindowType.MISSION ? "mission.receive_result.notice" : "giftbox.receive_result.notice") : "";
        _noticeLbl.Owner.Active = notice;
    }

    /// <summary>The lines of the kinds under the message and the notice, and the report's height from them.</summary>
    public void SetOpenedGiftListLabel(IReadOnlyList<GiftOpenedInfo> list)
    {
        // Reads the state that SetErrorLabel left behind. A message or notice changed after this
        // method has run needs another call, or the height and positions stay those of the old
        // text.
        bool notice = _noticeLbl.Owner.Active;
        int noticeHeight = notice ? (int)MathF.Ceiling(_noticeLbl.TextSize.Y) : 0;
        // Must come before the list's height is worked out, as this call sets the line count.
        _openedGiftListLbl.Text = _ConvertGiftTypeCountFormat(list);
        int messageHeight = (int)MathF.Ceiling(_resultMessageLbl.TextSize.Y);
        // With a message 24 high and no notice this is 20 + 24 + 10 = 54. A notice 40 high makes
        // it 20 + 24 + 8 + 40 + 10 = 102.
        int offset = MessageTop + messageHeight + (notice ? NoticeTop : 0) + noticeHeight + BaseTop;
        int listHeight = GiftListFontSize * _openedTextLineCount;
        // For an offset of 54 and two kinds, 54 + 10 + 68 + 62 = 194. Positions count from the
        // container's middle, so its top edge lies at 97.
        _container.Height = offset + BaseTop + listHeight + 62;
        float top = _container.Height / 2f;
        _resultMessageLbl.Placement.LocalPosition = new Vector3(0, top - MessageTop - messageHeight / 2f, 0);
        _noticeLbl.Placement.LocalPosition = new Vector3(0, top - MessageTop - messageHeight - NoticeTop - noticeHeight / 2f, 0);
        // The paper reaches 12 beyond the lines above and below. In the same example it is 92 high
        // with its middle at 97 - 54 - 46 = -3, and the text's middle is 97 - 66 - 34 = -3 as
        // well.
        _openedBaseImg.Height = listHeight + 24;
        _openedBaseImg.Owner.Active = _openedTextLineCount > 0;
        _openedBaseImg.Placement.LocalPosition = new Vector3(0, top - offset - _openedBaseImg.Height / 2f, 0);
        _openedGiftListLbl.Placement.LocalPosition = new Vector3(0, top - (offset + 12) - listHeight / 2f, 0);
    }

    /// <summary>One line for each kind, its quantities summed, in the order in which the kinds first come.</summary>
    public string _ConvertGiftTypeCountFormat(IReadOnlyList<GiftOpenedInfo> list)
    {
        _giftOpenedTypeDic.Clear();
        foreach (var entry in list)
        {
            if (!KindKeys.TryGetValue(entry.type, out var key))
            {
                EngineLog.Error("not found GiftItemType : " + (int)entry.type);
                continue;
            }
            // CARD 2, LUNA 500, CARD 1 give two lines, CARD 3 and then LUNA 500: a repeated kind
            // is replaced at its own place, which keeps the order.
            int at = _giftOpenedTypeDic.FindIndex(kind => kind.Type == entry.type);
            if (at >= 0)
                _giftOpenedTypeDic[at] = (entry.type, _giftOpenedTypeDic[at].Data with { openedCount = _giftOpenedTypeDic[at].Data.openedCount + entry.quantity });
            else
                _giftOpenedTypeDic.Add((entry.type, new OpenedData(entry.quantity, key)));
        }
        _openedTextLineCount = 0;
        var text = new System.Text.StringBuilder();
        foreach (var (_, data) in _giftOpenedTypeDic)
        {
            text.Append(Localize.Get("giftbox.receive_result.message_format", Localize.Get(data.localize),
                data.openedCount.ToString(System.Globalization.CultureInfo.InvariantCulture))).Append('\n');
            _openedTextLineCount++;
        }
        // The last line break is cut off, since it would add an empty line that the line count
        // does not include.
        return text.ToString().TrimEnd('\n', '\r');
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GiftReceiveContents c)
    {
        c._container = Box(Width, 160, "GiftReceiveContents");
        c._resultMessageLbl = Text(TextStyle.Label, width: Width, align: TextAlign.Centre, name: "ResultMessage");
        c._noticeLbl = Text(TextStyle.Warning, width: Width, lines: 3, align: TextAlign.Centre, name: "Notice");
        c._openedBaseImg = Well(Surface.Paper, Width - 20, 60, "OpenedBase");
        // The line height equals the constant used to work out the list's height, so text and
        // paper stay in step. The 11 lines match the 11 kinds in KindKeys; raise both together.
        c._openedGiftListLbl = Text(TextStyle.Section with { LineHeight = LineHeight }, width: Width - 60, lines: 11, align: TextAlign.Centre, name: "OpenedList");
        return c._container.Holding(c._resultMessageLbl, c._noticeLbl, c._openedBaseImg, c._openedGiftListLbl).Owner;
    }
}
