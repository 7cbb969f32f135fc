/*
 * Builds the prize list of a box as blocks of prize rows. SetPrizeGroupInfo picks the block's
 * head, then creates, fills and places a PrizeCell per prize while BoxHeight grows, and finally
 * sizes the background. Rows are added and none are removed, so a block is filled once.
 * SetVerticalAnchor on the block needs the finished BoxHeight and therefore comes after filling.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>One prize of a box: its picture, its name and how many of it are left; a mark once all are taken.</summary>
public sealed class PrizeCell : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/PrizeCell";
    public const int ITEM_CELL_HEIGHT = 90;
    const int ThumbSize = 60;
    const int Width = PrizeGroupCell.Width - 24;

    [Filled] public Widget _widget = null!;
    [Filled] public Sprite _border = null!;
    [Filled] public Widget _thumbContainer = null!;
    [Filled] public Sprite _iconCleared = null!;
    [Filled] public Label _itemName = null!;
    [Filled] public Label _progress = null!;
    /// <summary>
    /// Made on the first SetPrizeParam and kept, so filling the row again updates the same
    /// thumbnail and does not stack a second one on it.
    /// </summary>
    ZunaThumbnailController? _thumb;

    public void SetPrizeParam(BoxgachaPrizeInfo prize, bool isFirst)
    {
        // The divider lies on the row's top edge, so it separates a row from the one above; the
        // first row has none above it.
        _border.Owner.Active = !isFirst;
        _iconCleared.Owner.Active = prize.remaining == 0;
        _progress.Text = Localize.Get("gacha_box.total_reward.value", prize.remaining, prize.quantity);
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(_thumbContainer.Owner, ThumbSize);
            // Depth is set relative to the container, which keeps the picture in front of it
            // wherever the row is drawn.
            _thumb.SetDepthWithRoot(_thumbContainer.Depth + 2);
        }
        _thumb.UpdateReward(prize.reward);
        _thumb.UpdateRewardExpand(prize.reward);
        // A prize without a reward gets an empty name; the thumbnail is handed the same null.
        _itemName.Text = prize.reward?.detailInfo.name ?? "";
    }

    public void SetVerticalAnchor(Placement parent, int pos) => StackedBlock.SetVerticalAnchor(_widget, parent, pos, ITEM_CELL_HEIGHT);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(PrizeCell c)
    {
        var row = c._widget = Box(Width, ITEM_CELL_HEIGHT, "PrizeCell");
        float left = -Width / 2f;
        c._border = Image(SpriteNames.Divider, Width, 8, "Border");
        c._thumbContainer = Box(ThumbSize, ThumbSize, "Thumb");
        c._iconCleared = Image(SpriteNames.Tick, 40, 40, "Cleared");
        c._itemName = Text(TextStyle.RowName, "", 250, name: "ItemName").Pivoted(Pivot.Left);
        c._itemName.Fit = TextFit.Cut;
        var plate = Well(Surface.Paper, 120, 40, "Progress");
        c._progress = Text(TextStyle.Value, "", 104, align: TextAlign.Right, name: "ProgressLabel").Pivoted(Pivot.Right);
        plate.Holding(c._progress.At(52, 0));
        // The picture covers left + 12 to left + 72. The tick is centred at left + 66 and 16 below
        // the middle, so it overlaps the picture's lower right corner, and the name starts clear
        // of both at left + 88.
        return row.Holding(c._border.At(0, ITEM_CELL_HEIGHT / 2f), c._thumbContainer.At(left + 12 + ThumbSize / 2f, 0),
            c._iconCleared.At(left + 12 + ThumbSize - 6, -16), c._itemName.At(left + ThumbSize + 28, 0), plate.At(-left - 68, 0)).Owner;
    }
}

/// <summary>A block of a box's prize list: the ordinary prizes, or a tier of special prizes under its title.</summary>
public sealed class PrizeGroupCell : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/PrizeGroupCell";
    public const int ITEM_START_POS_Y = 14;
    public const int ITEM_SP_START_POS_Y = 60;
    public const int ITEM_BOTTOM_MARGIN = 14;
    internal const int Width = 500;

    [Filled] public Sprite _base = null!;
    [Filled] public Widget _specialTitleBox = null!;
    [Filled] public Label _title = null!;
    [Filled] public Template _itemPrefab = null!;

    /// <summary>
    /// Next free position while rows are added, then the block's full height; 0 before the block is
    /// filled.
    /// </summary>
    public int BoxHeight { get; private set; }

    /// <summary>The prizes in their order; an index of 1 or more titles them as that round's special prizes.</summary>
    public void SetPrizeGroupInfo(IReadOnlyList<BoxgachaPrizeInfo> prizes, int index)
    {
        // The two heads differ in height, so the first row starts at 14 without a title and at 60
        // with one. Two prizes make 14 + 2 * 90 + 14 = 208 untitled, or 60 + 180 + 14 = 254
        // titled.
        if (index < 1)
        {
            BoxHeight = ITEM_START_POS_Y;
            _specialTitleBox.Owner.Active = false;
        }
        else
        {
            BoxHeight = ITEM_SP_START_POS_Y;
            _specialTitleBox.Owner.Active = true;
            _title.Text = Localize.Get("gacha_box.reward_list_popup.special.title", index);
        }
        // An empty list adds no rows and leaves a block of just its head and margin, 28 or 74
        // high.
        for (int i = 0; i < prizes.Count; i++)
        {
            var row = StackedBlock.AddRow<PrizeCell>(_itemPrefab, Owner);
            row.SetPrizeParam(prizes[i], i == 0);
            row.SetVerticalAnchor(Placement, BoxHeight);
            BoxHeight += PrizeCell.ITEM_CELL_HEIGHT;
        }
        // Added after the last row, because the background and the caller's stacking both take the
        // final value.
        BoxHeight += ITEM_BOTTOM_MARGIN;
        _base.Height = BoxHeight;
    }

    public void SetVerticalAnchor(Placement parent, int pos) => StackedBlock.SetVerticalAnchor(_base, parent, pos, BoxHeight);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(PrizeGroupCell c)
    {
        var block = c._base = Panel(Surface.Paper, Width, ITEM_START_POS_Y + ITEM_BOTTOM_MARGIN, "PrizeGroupCell");
        c._itemPrefab = Templates.Find(PrizeCell.PREFAB_PATH);
        var title = c._specialTitleBox = Heading("", Width - 32);
        c._title = title.Owner.GetInChildren<Label>() ?? Text(TextStyle.Section);
        // Both edges of the title hang from the block's top, so it keeps its height and place as
        // the background grows with the rows.
        title.TopAnchor.Set(block.Placement, 1, -10);
        title.BottomAnchor.Set(block.Placement, 1, -10 - title.Height);
        return block.Holding(title).Owner;
    }
}
