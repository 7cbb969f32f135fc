using Halden;

namespace Home.Card;

/// <summary>The sort and filter popup of a card list. It edits the caller's parameter only when <see cref="GetParam"/> is read.</summary>
public sealed class CardSortWindow : ZunaCommonWindowBase
{
    const int Height = 840;

    CardSortContent? content;

    public static CardSortWindow Create(SceneObject parent) => Create<CardSortWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<CardSortWindow>(WindowSize.SIZE_L, Height);
        SetTitle<CardSortWindow>(Localize.Get("home.card_sort.popup_title"));
        SetMessage<CardSortWindow>("");
    }

    public void SetContent(CardSortParameter sortParam, bool isAlbumPattern)
    {
        content = CardSortContent.Create(baseSprite.Owner, sortParam, isAlbumPattern);
        SetContentsAnchor<CardSortWindow>(content.Owner);
    }

    /// <summary>Writes the buttons' state into the parameter the window was given, and returns it.</summary>
    public CardSortParameter GetParam() => content!.GetParam();
}

/// <summary>The body of the sort window: one list that holds the whole panel as its single item, so that a tall panel scrolls.</summary>
public sealed partial class CardSortContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/CardSortContent";

    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public Template realCell = null!;

    CardSortRealCell? panel;

    public static CardSortContent Create(SceneObject parent, CardSortParameter sortParam, bool albumPattern)
    {
        var content = Templates.Instantiate<CardSortContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        content.SetUpCell(sortParam, albumPattern);
        return content;
    }

    public CardSortParameter GetParam() => panel!.GetSortParam();

    public void CloseTask() { }

    void SetUpCell(CardSortParameter sortParam, bool albumPattern)
    {
        panel = CardSortRealCell.Create(realCell, sortParam, albumPattern);
        listDragArea.CellHeight = panel.cellHeight + 30;
        panel.FixCenterPosition(0);
        listDragArea.ListClear();
        listDragArea.CellAdd(panel);
        listDragArea.SetVirtualCellList([new CardSortVirtualCell(0, new Vector2(CardSortRealCell.Width, panel.cellHeight))]);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize();
    }
}

/// <summary>The one item of the sort window's list, as tall as the panel.</summary>
public sealed class CardSortVirtualCell : ListVirtualCellBase
{
    readonly Vector2 size;

    public CardSortVirtualCell(int index, Vector2 size) => (Index, this.size) = (index, size);

    public override Vector2 CellSize => size;
}
