/*
 * Builds the window in which a battle track is previewed and picked. OpenWindow fills the list
 * content, which makes one cell per track, and wires two buttons that report through onClose
 * before closing. A press runs from the cell to the list, which passes the id to the caller's
 * onClick and unmarks the other cells, and then back to the cell, which marks itself. The choice
 * lives only in the cells' selected flags, and OK reads it from there.
 */
using Halden;
using Network;

namespace Home.Option;

/// <summary>Opens the list of tracks in a window; cancel gives back the track of the opening, OK the one selected.</summary>
public sealed class OptionBGMSelectWindow : ComponentExtend
{
    public string _contentTemplate = OptionBGMSelectContent.PREFAB_PATH;

    public ZunaCommonWindowBase OpenWindow(SceneObject parent, BGMInfo? currentBGM, List<BGMInfo> BGMList, Action<string> onClick,
        Action<BGMInfo?> onClose, string detailText)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("option.bgm_change.window.title"))
            .SetMessage<ZunaCommonWindowBase>("");
        var content = Templates.Instantiate<OptionBGMSelectContent>(_contentTemplate, parent.Placement);
        content.SetContent(currentBGM, BGMList, onClick, detailText);
        window.AddContents<ZunaCommonWindowBase>(content.Owner);
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            // Hands back the track the window was opened with, whatever was pressed since, so the
            // caller's choice stays as it was.
            onClose(currentBGM);
            window.Close();
        });
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            // Read at the press, not at opening. The result is null when no cell is marked, as
            // when the current track is null or not in the list and nothing was pressed.
            onClose(content.GetSelectedInfo());
            window.Close();
        });
        window.Open();
        return window;
    }
}

/// <summary>The tracks one under the other in a scrolling list, the chosen one marked, and a line about where they play.</summary>
public sealed partial class OptionBGMSelectContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Option/OptionBGMSelectContent";
    public const float CELL_HEIGHT = 80.0f;
    public const float CELL_TOP_MARGIN = 0;

    [Filled] public ScrollView _scrlView = null!;
    [Filled] public Widget _containerWidget = null!;
    [Filled] public Label _detailLabel = null!;
    public string _cellTemplate = BGMSelectCell.PREFAB_PATH;

    List<BGMSelectCell> _list = [];
    Action<string>? _onClick;

    public IReadOnlyList<BGMSelectCell> cells => _list;

    public void SetContent(BGMInfo? currentBGM, List<BGMInfo> list, Action<string> onClick, string detailText)
    {
        _list = [];
        _onClick = onClick;
        for (int i = 0; i < list.Count; i++)
        {
            var cell = Templates.Instantiate<BGMSelectCell>(_cellTemplate, _containerWidget.Placement);
            cell.Init(list[i], list[i].bgmId == currentBGM?.bgmId, OnClickCell);
            SetLayer(cell.Owner, _containerWidget.Owner.Layer);
            // Cells hang from their top edge, so with a height of 80 and no margin three tracks
            // sit at 0, -80 and -160, and the container below becomes 240 high.
            cell.SetLocalPositionY(-CELL_HEIGHT * i - CELL_TOP_MARGIN);
            cell._button.Owner.GetOrAdd<ScrollLink>().View = _scrlView;
            // The last cell has no line under it, since nothing follows.
            cell.EnabeBorder(i < list.Count - 1);
            _list.Add(cell);
        }
        _containerWidget.Height = (int)MathF.Floor(CELL_HEIGHT * _list.Count);
        _detailLabel.Text = detailText;
        _scrlView.ResetPosition();
    }

    public void OnClickCell(string id)
    {
        _onClick?.Invoke(id);
        // Runs before the pressed cell marks itself, so the old mark is cleared here and the new
        // one is set on return.
        foreach (var cell in _list)
            if (cell.selected && cell.info?.bgmId != id)
                cell.ToggleView(false);
    }

    public BGMInfo? GetSelectedInfo() => _list.FirstOrDefault(cell => cell.selected)?.info;
}

/// <summary>One track of the list: its title, blue with a mark while it is the one selected.</summary>
public sealed partial class BGMSelectCell : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Option/BGMSelectCell";

    [Filled] public Sprite _selectSprite = null!;
    [Filled] public Sprite _lineSprite = null!;
    [Filled] public Label _titleLabel = null!;
    [Filled] public ZunaButtonBase _button = null!;

    public BGMInfo? info;
    public bool selected;

    public void Init(BGMInfo? info, bool selected, Action<string> onClick)
    {
        this.info = info;
        this.selected = selected;
        if (info == null)
            return;
        _titleLabel.Text = info.bgmTitle;
        ToggleView(selected);
        _button.onClick = () =>
        {
            // Pressing the marked track does nothing: its preview is not started again and the
            // mark cannot be taken off.
            if (this.selected)
                return;
            onClick(info.bgmId);
            ToggleView(true);
        };
    }

    public void ToggleView(bool active)
    {
        // The flag and the visible mark change together here; setting the flag alone would let OK
        // return a track that is not shown as chosen.
        selected = active;
        _selectSprite.Owner.Active = active;
        ZunaLabelColor.UpdateLabelColor(_titleLabel, active ? ZunaLabelColor.ColorType.STRONG_BLUE : ZunaLabelColor.ColorType.NORMAL_GRAY, false);
    }

    public void EnabeBorder(bool active) => _lineSprite.Owner.Active = active;
}
