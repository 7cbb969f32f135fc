using Theme;
using static Theme.Kit;

namespace Home.Friend;

public partial class FriendListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Friend/FriendListCell";
    const int Width = 580, Height = 150;

    /// <summary>
    /// A paper row with the attribute's bar on its left edge, the leader card, the name and level over the grade, and on the right the
    /// relation's icon and the last login; the new mark on the card's corner.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(FriendListRealCellBase c)
    {
        var root = Box(Width, Height, "FriendListCell");
        var row = Cell(Width, Height, name: "Row");
        c._container = row;
        var bar = Fill(Palette.Slate, 8, Height - 24, "AttributeBar");
        c._changeColorWidgets = [bar];
        c._cardThumbWidget = Box(THUMBNAIL_SIZE, THUMBNAIL_SIZE, "CardThumb");
        c._friendNewIcon = Tag(ButtonStyle.Danger, Localize.Get("friend.new"));
        const float Left = -Width / 2f + 152, Right = Width / 2f - 20;
        c._friendUserNameVal = Text(TextStyle.RowName, "", 260, name: "UserName").Pivoted(Pivot.Left);
        c._friendUserNameVal.Fit = TextFit.Shrink;
        c._friendLevelVal = Text(TextStyle.Label, "", 150, name: "Level").Pivoted(Pivot.Left);
        c._friendGradeTex = Make("GradeIcon", new Picture { Width = 36, Height = 36 });
        c._friendGradeVal = Text(TextStyle.Label.WithColor(Palette.Navy), "", 180, name: "Grade").Pivoted(Pivot.Left);
        c._friendStatusImg = Image("ico_friend", 44, 44, "FriendStatus");
        c._friendLastLoginTxt = Text(TextStyle.Caption.WithColor(Palette.SlateText), "", 140, align: TextAlign.Right, name: "LastLoginCaption").Pivoted(Pivot.Right);
        c._friendLastLoginVal = Text(TextStyle.Note, "", 140, align: TextAlign.Right, name: "LastLogin").Pivoted(Pivot.Right);
        row.Holding(bar.At(-Width / 2f + 12, 0), c._cardThumbWidget.At(-Width / 2f + 82, 0), c._friendNewIcon.At(-Width / 2f + 56, 52),
            c._friendUserNameVal.At(Left, 36), c._friendLevelVal.At(Left, -2), c._friendGradeTex.At(Left + 18, -40), c._friendGradeVal.At(Left + 44, -40),
            c._friendStatusImg.At(Right - 22, 36), c._friendLastLoginTxt.At(Right, -10), c._friendLastLoginVal.At(Right, -40));
        root.Holding(row);
        var cell = root.Owner;
        cell.Add<HitBox>().FollowsWidget = true;
        return cell;
    }

    /// <summary>A row for a list to copy, hidden under its holder.</summary>
    public static FriendListRealCellBase CreateTemplate(SceneObject holder)
    {
        var cell = Templates.Instantiate<FriendListRealCellBase>(PREFAB_PATH, holder.Placement);
        cell.SetCellArea(Vector3.Zero, new Vector3(FriendListVirtualCellBase.CELL_SIZE, 1));
        cell.Owner.Active = false;
        return cell;
    }
}

/// <summary>The lists of players, their detail bar and their tabs, as the friend screens lay them out.</summary>
static class FriendLayout
{
    public const int TabHeight = FriendTabBar.TAB_HEIGHT, BarHeight = 28;

    /// <summary>
    /// How far under the screen's top edge the tabs begin: tucked a little under the title's band, so that the tabs and the detail
    /// bar stand over the tabbed lists, which begin 210 under the top.
    /// </summary>
    public const float TabsTop = Places.ContentTop - 4;

    /// <summary>A list of the factory's kind under the parent; a template that yields none is a fault of the build.</summary>
    public static T Controller<T>(Widget parent, FriendTopContainer.FriendControllerType type) where T : FriendListBaseController =>
        FriendControllerFactory.GetFactory(type).CreateController(parent.Placement) as T
            ?? throw new InvalidOperationException($"The friend list's template yields no {typeof(T).Name}.");

    /// <summary>A night band with the caption on the left and the count right after it.</summary>
    public static Sprite DetailBar(out FriendDetailBar bar)
    {
        var band = Panel(Surface.Night, Places.RowWidth, BarHeight, "FriendDetailBar");
        bar = band.Owner.Add<FriendDetailBar>();
        bar._detailLabel = Text(TextStyle.SectionOnNight, "", FriendDetailBar.CAPTION_WIDTH, name: "Caption").Pivoted(Pivot.Left);
        bar._detailValLabel = Text(TextStyle.Value, "", 200, name: "Value").Pivoted(Pivot.Left);
        const int Pad = 20;
        band.Holding(bar._detailLabel.At(-Places.RowWidth / 2f + Pad, 0), bar._detailValLabel);
        // The caption's edges hang from the band's left edge; the count's from the caption's right edge.
        bar._detailLabel.LeftAnchor.Set(band.Placement, 0, Pad);
        bar._detailLabel.RightAnchor.Set(band.Placement, 0, Pad + FriendDetailBar.CAPTION_WIDTH);
        bar._detailValLabel.LeftAnchor.Set(bar._detailLabel.Placement, 1, 0);
        bar._detailValLabel.RightAnchor.Set(bar._detailLabel.Placement, 1, 200);
        return band;
    }
}
