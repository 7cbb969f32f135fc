/*
 * Shows what is left in a gacha's bonus box as a scrolling list in a popup. OpenWindow creates the
 * window, has SetContent place and fill the content, and opens it last. SetupList makes one
 * virtual cell per prize, taking the matching history entries off its quantity, and a pool of real
 * cells draws them. A row shows either a picture loaded by resource id or a reward thumbnail. The
 * help button closes this window and opens the help under the same parent.
 */
using System.Globalization;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>The prizes of a gacha's bonus box, each with how many are left of how many it started with, and a help button.</summary>
public sealed class GachaItemRewardListWindow : ZunaCommonWindowBase
{
    /// <summary>
    /// Null until SetContent has run; OpenWindow runs it before returning the window.
    /// </summary>
    GachaItemRewardListContent? _content;

    public GachaItemRewardListContent? content => _content;

    public static GachaItemRewardListWindow OpenWindow(SceneObject parent, List<GachaAdditionalBoxPrizeInfo> prizeList, List<UserGachaAdditionalBoxHistory>? history)
    {
        var window = Create<GachaItemRewardListWindow>(parent);
        window.SetWindowSize<GachaItemRewardListWindow>(WindowSize.SIZE_L).SetTitle<GachaItemRewardListWindow>(Localize.Get("gacha.chance_item.window.title"));
        window.SetContent(parent, prizeList, history);
        window.Open();
        return window;
    }

    /// <summary>
    /// The parent serves only the help window, which is thus attached beside this window and does
    /// not depend on it once closed.
    /// </summary>
    public void SetContent(SceneObject parent, List<GachaAdditionalBoxPrizeInfo> prizeList, List<UserGachaAdditionalBoxHistory>? history)
    {
        _content = GachaItemRewardListContent.Create(Owner);
        // The content is created under the window's own object and then moved onto its base sprite
        // with its local transform kept.
        _content.MoveParentWithLocalTransform(baseSprite.Owner);
        SetContentsAnchor<GachaItemRewardListWindow>(_content.Owner);
        _content.SetupList(prizeList, history);
        // The list closes before the help opens, so that the help is the only popup.
        _content.SetHelpButton(() =>
        {
            Close();
            HelpWindow.OpenWindow(parent, HelpWindow.HelpCategory.DETAIL, "gacha_lucky");
        });
    }
}

/// <summary>The list of the bonus box's prizes.</summary>
public sealed class GachaItemRewardListContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Gacha/GachaItemRewardListContent";
    /// <summary>
    /// The view is 560 high and a row 96, so at most 7 rows can touch it at once; 8 leaves one
    /// spare for reuse while scrolling.
    /// </summary>
    public const int CELL_COUNT = 8;
    const int Width = 480, ListHeight = 560, CellHeight = 96;

    [Filled] public ListDragArea _listArea = null!;
    [Filled] public Template _rewardPrefab = null!;
    [Filled] public ZunaButtonBase _helpButton = null!;

    /// <summary>
    /// The layer is set on the whole dormant tree first, so the content wakes with the parent's
    /// layer.
    /// </summary>
    public static GachaItemRewardListContent Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        return go.Wake(parent.Placement).Get<GachaItemRewardListContent>()!;
    }

    /// <summary>One row per prize; each history entry of a prize takes one away, whatever its count says.</summary>
    public void SetupList(List<GachaAdditionalBoxPrizeInfo> prizeList, List<UserGachaAdditionalBoxHistory>? history)
    {
        // Starts from a cleared list, because the loop below adds a full pool on every call.
        _listArea.ListClear();
        _listArea.ScrollEnable = false;
        for (int i = 0; i < CELL_COUNT; i++)
            _listArea.CellAdd(_rewardPrefab.Instantiate<GachaItemRewardListRealCell>());
        var items = new List<ListVirtualCellBase>();
        for (int i = 0; i < prizeList.Count; i++)
        {
            var prize = prizeList[i];
            // A null history counts as nothing drawn, and ids must match exactly, including case.
            // A prize of quantity 5 with two entries ends up as 3 / 5.
            int drawn = history?.Count(entry => string.Equals(entry.prizeId, prize.prizeId, StringComparison.Ordinal)) ?? 0;
            items.Add(new GachaItemRewardListVirtualCell(i, prize, drawn));
        }
        // The cells need their data before the list is sorted and set to start at index 0, the
        // first prize.
        _listArea.SetVirtualCellList(items);
        _listArea.SortUpdate();
        _listArea.SetInitialize(0);
    }

    /// <summary>
    /// Replaces the earlier action instead of adding to it.
    /// </summary>
    public void SetHelpButton(Action? onClick) => _helpButton.onClick = onClick;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GachaItemRewardListContent c)
    {
        // The root is 640 high. The list, 560 high and raised by 40, reaches from the top edge
        // down to 80 above the bottom, and the button is centred in that strip, 26 above the
        // bottom edge.
        var root = Box(Width, ListHeight + 80, "GachaItemRewardListContent");
        // Kept inactive until the drag area is attached with its sizes and rectangles set, so that
        // it does not start up half configured.
        var area = new SceneObject("ListArea", root.Placement) { Active = false };
        area.Placement.LocalPosition = new Vector3(0, 40, 0);
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        clip.ClipTo(Width, ListHeight);
        var drag = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var rect = Rect.FromCenter(default, new Vector2(Width, ListHeight));
        c._listArea = area.Attach(new ListDragArea
        {
            DragObject = drag, CellWidth = Width, CellHeight = CellHeight, ScrollDirection = ListDragObject.ScrollDirection.VERTICAL, DragRect = rect, ViewRect = rect,
        });
        area.Active = true;
        c._rewardPrefab = Templates.Find(GachaItemRewardListRealCell.PREFAB_PATH);
        var help = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("gacha.chance_item.window.help"), width: 320, name: "HelpButton");
        c._helpButton = help.Owner.Add<ZunaButtonBase>();
        return root.Holding(help.At(0, -(ListHeight + 80) / 2f + 26)).Owner;
    }

    /// <summary>
    /// Lets the row's layout use the same height as the list's spacing; the two have to agree or
    /// rows would overlap or leave gaps.
    /// </summary>
    internal const int RowHeight = CellHeight;
}

/// <summary>One prize of the box: its name, what is left and how many there were.</summary>
public sealed class GachaItemRewardListVirtualCell : ListVirtualCellBase
{
    public string ItemName;
    /// <summary>
    /// Chooses which of the two sources below the row draws: ResourceId when true, Reward when
    /// false.
    /// </summary>
    public bool UseResourceId;
    public int TotalNum;
    public int CurrentNum;
    public string ResourceId;
    public RewardDto? Reward;

    /// <summary>What is left is not held at 0: a history longer than the box shows below it.</summary>
    public GachaItemRewardListVirtualCell(int index, GachaAdditionalBoxPrizeInfo prize, int getNum)
    {
        Index = index;
        // The prize's own text wins; when it is null or empty, the name comes from the normal
        // rewards.
        ItemName = string.IsNullOrEmpty(prize.text) ? RewardHelper.FindRewardNameByFirst(prize.reward?.normal) : prize.text;
        UseResourceId = !string.IsNullOrEmpty(prize.resourceId);
        TotalNum = prize.quantity;
        CurrentNum = prize.quantity - getNum;
        ResourceId = prize.resourceId;
        Reward = prize.reward;
    }
}

/// <summary>A pooled row of the prize list; the number left turns to the warning colour at 0.</summary>
public sealed class GachaItemRewardListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Window/Gacha/GachaItemRewardListRealCell";
    /// <summary>
    /// The enum's number doubles as the side length in the layout and as the size given to the
    /// thumbnail.
    /// </summary>
    const int ThumbSize = (int)ZunaThumbnailController.ThumbSize.SIZE_S;

    [Filled] public SceneObject _icon = null!;
    [Filled] public TextureAssetLoader _textureLoader = null!;
    [Filled] public Label _nameLabel = null!;
    [Filled] public Label _currentLabel = null!;
    [Filled] public Label _totalLabel = null!;
    /// <summary>
    /// Made the first time this row needs a thumbnail, then kept and updated as the pooled row is
    /// reused.
    /// </summary>
    ZunaThumbnailController? _thumb;

    /// <summary>
    /// Every label and both picture objects are set on each call, since the row may still show
    /// another prize.
    /// </summary>
    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not GachaItemRewardListVirtualCell item)
            return;
        _nameLabel.Text = item.ItemName;
        _currentLabel.Text = item.CurrentNum.ToString(CultureInfo.InvariantCulture);
        _totalLabel.Text = item.TotalNum.ToString(CultureInfo.InvariantCulture);
        _currentLabel.Color = item.CurrentNum != 0 ? Color.White : ZunaLabelColor.COLOR_DANGER_PINK1;
        // Picture and thumbnail occupy the same spot, so whichever is not used is switched off.
        if (item.UseResourceId)
        {
            _icon.Active = false;
            _textureLoader.Owner.Active = true;
            _textureLoader.LoadAsset(item.ResourceId, null);
        }
        else
        {
            _textureLoader.Owner.Active = false;
            _icon.Active = true;
            if (_thumb == null)
            {
                _thumb = ZunaThumbnailController.Create(_icon, ThumbSize);
                _thumb.SetDepthWithRoot(3);
            }
            _thumb.UpdateReward(item.Reward);
        }
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GachaItemRewardListRealCell c)
    {
        const int Width = 480, Height = GachaItemRewardListContent.RowHeight;
        var row = Cell(Width - 8, Height - 8, name: "GachaItemRewardCell");
        // The cell takes the full 480 by 96 while the visible row is 8 smaller each way, which
        // leaves a gap of 8 between neighbours.
        c.CellSize = new Vector2(Width, Height);
        var icon = Box(ThumbSize, ThumbSize, "Icon");
        c._icon = icon.Owner;
        var picture = Make("Picture", new Picture { Width = ThumbSize, Height = ThumbSize });
        c._textureLoader = picture.Owner.Add<TextureAssetLoader>();
        c._nameLabel = Text(TextStyle.Section, "", 250, name: "Name").Pivoted(Pivot.Left);
        // A long name shrinks to its 250 width instead of running under the plate with the counts.
        c._nameLabel.Fit = TextFit.Shrink;
        var plate = Well(Surface.Night, 130, 40, "Remaining");
        c._currentLabel = Text(TextStyle.Count, "", 56, align: TextAlign.Right, name: "Current").Pivoted(Pivot.Right);
        var slash = Text(TextStyle.Count, "/", 16, align: TextAlign.Centre, name: "Slash");
        c._totalLabel = Text(TextStyle.Count, "", 56, name: "Total").Pivoted(Pivot.Left);
        // The current number ends 8 left of the centre and the total starts 8 right of it, which
        // leaves exactly the 16 of the slash, however many digits there are.
        plate.Holding(c._currentLabel.At(-8, 0), slash, c._totalLabel.At(8, 0));
        // The row's content starts at -228. The name follows 14 after the thumbnail, and the
        // plate, 130 wide and centred at 156, covers 91 to 221.
        float left = -Width / 2f + 12;
        return row.Holding(icon.At(left + ThumbSize / 2f, 0), picture.At(left + ThumbSize / 2f, 0), c._nameLabel.At(left + ThumbSize + 14, 0),
            plate.At(Width / 2f - 84, 0)).Owner;
    }
}
