/*
 * Holds the data and the pooled view of the ranking list. A BattleRankingVirtualCell stands for
 * one loaded ranker and keeps what its row shows, while a small set of BattleRankingRealCell rows
 * is rebound to these cells through UpdateCellView. Because a row changes players, a tap reads the
 * cell bound at that moment instead of a remembered one. Binding the list's last cell also calls
 * back to the panel, which is how the next page gets loaded. Layout builds the row's widgets with
 * empty texts, and each bind fills them.
 */
using System.Globalization;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>One ranked player.</summary>
public sealed class BattleRankingVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 FLOOR_CELL_SIZE = new(580, 110);

    /// <summary>
    /// Leaves the defaults, an empty name, rank 0 and no card, so a row bound to it shows no crown.
    /// </summary>
    public BattleRankingVirtualCell(int idx) => Index = idx;

    public BattleRankingVirtualCell(int idx, BattleSettingRankInfo rank)
    {
        Index = idx;
        (userId, userName, ranking, score, card, type) = (rank.userId, rank.name, rank.ranking, rank.score, rank.card, rank.type);
        // The player's own row is found by user id; UpdateCellView dims it and turns its profile
        // button off.
        isSelf = rank.userId == ZunaDataManager.GetUser().userId;
    }

    public bool isSelf;
    public string userId = "";
    public string userName = "";
    public int ranking;
    public int score;
    public UserCardInfo? card;
    public BattleSettingRankInfo.Type type;

    public override Vector2 CellSize => FLOOR_CELL_SIZE;
}

/// <summary>A pooled ranking row: rank with a crown for the first three, score, name, leader card and a button to the profile.</summary>
public sealed partial class BattleRankingRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/BattleRankingCell";
    const float SELF_ALPHA = 0.6f;

    public static readonly string[] CROWN_ICON_NAME;

    /// <summary>
    /// The order is the rank order: UpdateCellView picks the crown by the rank minus one.
    /// </summary>
    static BattleRankingRealCell() => CROWN_ICON_NAME = ["icon_crown_gold", "icon_crown_silver", "icon_crown_bronz"];

    [Filled] public Widget animationBase = null!;
    [Filled] public ZunaButtonBase profileBtn = null!;
    [Filled] public Label rankLabel = null!;
    [Filled] public Label totalScore = null!;
    [Filled] public Label userName = null!;
    [Filled] public Widget iconWidget = null!;
    [Filled] public Sprite attrBase = null!;
    [Filled] public Sprite iconCrown = null!;

    /// <summary>
    /// Made at the first bind and then kept, so later binds of this row only swap the card.
    /// </summary>
    ZunaThumbnailController? _thumb;

    public Action<BattleRankingVirtualCell?>? OnClickProfileBtn;
    public Action? OnLastIndexLoaded;

    public InterfaceRect animationBaseWidget => animationBase;

    public static BattleRankingRealCell Create(Template template, Action<BattleRankingVirtualCell?> onClickProfileBtn, Action onLastIndexLoaded)
    {
        var cell = template.Instantiate<BattleRankingRealCell>();
        (cell.OnClickProfileBtn, cell.OnLastIndexLoaded) = (onClickProfileBtn, onLastIndexLoaded);
        return cell;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        profileBtn.onClick = _OnClickProfileBtn;
    }

    void _OnClickProfileBtn()
    {
        // The cell is looked up at the tap, since the row may have been rebound after the button
        // was wired. A cell of another kind becomes null, which
        // BattleRankingInfo.OnClickProfileBtn ignores.
        if (OnClickProfileBtn != null)
            OnClickProfileBtn(GetVirtualCell() as BattleRankingVirtualCell);
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not BattleRankingVirtualCell item)
            return;
        userName.Text = item.userName;
        rankLabel.Text = Localize.Get("tower.floor.userrank", item.ranking);
        totalScore.Text = ScoreText(item.type, item.score);
        // Ranks 1 to 3 map to indices 0 to 2, so rank 3 takes the last icon; rank 0 or 4 hides the
        // crown and never reaches the array.
        bool crowned = item.ranking is >= 1 and <= 3;
        iconCrown.Owner.Active = crowned;
        if (crowned)
            iconCrown.SpriteName = CROWN_ICON_NAME[item.ranking - 1];
        profileBtn.widget!.Alpha = item.isSelf ? SELF_ALPHA : 1;
        profileBtn.enabledCollider = !item.isSelf;
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(iconWidget.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
            _thumb.SetDepthWithRoot(iconWidget.Depth + 1);
            _thumb.SetSize(80);
            // The thumbnail has a button of its own; with its collider off, the leader's picture
            // takes no taps.
            _thumb.button.enabledCollider = false;
        }
        _thumb.UpdateCard(item.card);
        if (item.card?.masterCard is { } master)
            attrBase.Color = GameDefine.ATTRIBUTE_COLOR[master.attribute];
        // With 20 cells held, binding index 19 fires the callback. A rebind can fire it again, so
        // the receiver has to guard itself, as BattleRankingInfo.OnLastIndexLoaded does with its
        // busy flag and range checks.
        if (OnLastIndexLoaded != null && _dragArea != null && item.Index >= _dragArea.GetCellCount() - 1)
            OnLastIndexLoaded();
    }

    /// <summary>A colosseum row prints the score alone; a tower row puts the total's label before it.</summary>
    public static string ScoreText(BattleSettingRankInfo.Type type, int score)
    {
        // The invariant culture keeps the number independent of the device's format and adds no
        // group separators: 12345 stays 12345.
        var value = Localize.Get("tower.score.value", score.ToString(CultureInfo.InvariantCulture));
        return type == BattleSettingRankInfo.Type.COLOSSEUM ? value : Localize.Get("tower.total_score.label") + " " + value;
    }

    /// <summary>
    /// Has to match FLOOR_CELL_SIZE, the size the virtual cell reports to the list; change both
    /// together.
    /// </summary>
    const int Width = 580, Height = 110;

    /// <summary>A paper row: the rank and its crown on the left, the leader tinted by its attribute, name over score, the profile button.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleRankingRealCell c)
    {
        var root = Box(Width, Height, "BattleRankingCell");
        // Drawn 8 lower than its slot, so that stacked rows keep a gap between them.
        var row = Cell(Width, Height - 8, name: "Row");
        c.animationBase = row;
        c.iconCrown = Image(CROWN_ICON_NAME[0], 44, 34, "Crown");
        c.rankLabel = Text(TextStyle.Section, "", 110, align: TextAlign.Centre, name: "Rank");
        c.rankLabel.Fit = TextFit.Shrink;
        // An 88 plate behind an 80 leader on the same centre, so the attribute's colour shows as a
        // rim of 4.
        c.attrBase = Image(SpriteNames.Plain, 88, 88, "AttributeBase");
        c.iconWidget = Box(80, 80, "Leader");
        c.userName = Text(TextStyle.RowName, "", 230, name: "UserName").Pivoted(Pivot.Left);
        c.userName.Fit = TextFit.Shrink;
        c.totalScore = Text(TextStyle.Label, "", 230, name: "Score").Pivoted(Pivot.Left);
        c.totalScore.Fit = TextFit.Shrink;
        var profile = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("tower.ranking.profile_button"), width: 110, name: "ProfileButton");
        c.profileBtn = profile.Owner.Add<ZunaButtonBase>();
        // The row's left edge seen from its centre, -290. The name starts at -66 and is 230 wide,
        // ending at 164, just where the button (centre 218, width 110) begins, so neither can be
        // widened alone.
        float left = -Width / 2f;
        row.Holding(c.iconCrown.At(left + 62, 28), c.rankLabel.At(left + 62, -14), c.attrBase.At(left + 168, 0), c.iconWidget.At(left + 168, 0),
            c.userName.At(left + 224, 20), c.totalScore.At(left + 224, -20), profile.At(Width / 2f - 72, 0));
        return root.Holding(row).Owner;
    }
}
