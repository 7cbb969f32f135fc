using Theme;
using static Theme.Kit;

namespace Home.Option;

public sealed partial class OptionContentBGMSelect
{
    /// <summary>
    /// The kind's icon where the other rows have their names, the arena's or the belfry's, then a sunk field with the chosen track that
    /// opens the list, headed by the name of the battles whose music it is.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(OptionContentBGMSelect c)
    {
        const float left = -Places.RowWidth / 2f + 32;
        const int iconSize = 44;
        const int fieldLeft = (int)left + iconSize + 16, fieldRight = Places.RowWidth / 2 - 30;
        const int fieldWidth = fieldRight - fieldLeft;
        var row = Box(Places.RowWidth - 40, 64, "OptionContentBGMSelect");
        c._iconSprite = Image(SpriteNames.Icon("arena"), iconSize, iconSize, "Icon");
        var field = Well(Surface.Paper, fieldWidth, 56, "Field");
        c._titleLabel = Text(TextStyle.Section, width: fieldWidth - 64, name: "Title").Pivoted(Pivot.Left);
        c._titleLabel.Fit = TextFit.Shrink;
        c._captionLabel = Text(TextStyle.Footnote, width: fieldWidth - 64, name: "Caption").Pivoted(Pivot.Left);
        field.Holding(c._captionLabel.At(-fieldWidth / 2f + 16, 14), c._titleLabel.At(-fieldWidth / 2f + 16, -9), Icon("next", IconSize.S).At(fieldWidth / 2f - 26, 0));
        field.Owner.Add<HitBox>();
        c._button = field.Owner.Add<ZunaButtonBase>();
        c._window = row.Owner.Add<OptionBGMSelectWindow>();
        return row.Holding(c._iconSprite.At(left + iconSize / 2f, 0), field.At((fieldLeft + fieldRight) / 2f, 0)).Owner;
    }
}

public sealed partial class OptionBGMSelectContent
{
    const int Width = 500;
    const int ListHeight = 560;

    /// <summary>A line about where the tracks play, and below it the clipped list that scrolls by drags on any track.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(OptionBGMSelectContent c)
    {
        var root = Box(Width, 640, "OptionBGMSelectContent");
        c._detailLabel = Text(TextStyle.Body, width: Width - 20, lines: 2, align: TextAlign.Centre, name: "Detail");
        var area = Box(Width, ListHeight, "List");
        var holder = new SceneObject("Scroll", area.Placement);
        c._scrlView = holder.Attach(new ScrollView());
        c._scrlView.Panel.Clips = true;
        c._scrlView.Panel.ClipTo(Width, ListHeight);
        c._containerWidget = Box(Width, 0, "Container").Pivoted(Pivot.Top);
        c._containerWidget.Placement.SetParent(holder.Placement, keepWorld: false);
        c._containerWidget.Placement.LocalPosition = new(0, ListHeight / 2f, 0);
        return root.Holding(c._detailLabel.At(0, 280), area.At(0, -30)).Owner;
    }
}

public sealed partial class BGMSelectCell
{
    /// <summary>A track's row hanging from its top edge: the mark, the title and a line under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BGMSelectCell c)
    {
        const int width = 480;
        var root = Box(width, 0, "BGMSelectCell");
        var face = Box(width, (int)OptionBGMSelectContent.CELL_HEIGHT, "Face");
        face.Owner.Add<HitBox>();
        c._button = face.Owner.Add<ZunaButtonBase>();
        c._selectSprite = Image(SpriteNames.RadioOn, 34, 34, "Select");
        var empty = Image(SpriteNames.RadioOff, 34, 34, "Unselected");
        c._titleLabel = Text(TextStyle.Section, width: width - 100, name: "Title").Pivoted(Pivot.Left);
        c._titleLabel.Fit = TextFit.Shrink;
        c._lineSprite = Divider(width - 20);
        face.Holding(empty.At(-width / 2f + 36, 0), c._selectSprite.At(-width / 2f + 36, 0), c._titleLabel.At(-width / 2f + 70, 0),
            c._lineSprite.At(0, -OptionBGMSelectContent.CELL_HEIGHT / 2f));
        return root.Holding(face.At(0, -OptionBGMSelectContent.CELL_HEIGHT / 2f)).Owner;
    }
}
