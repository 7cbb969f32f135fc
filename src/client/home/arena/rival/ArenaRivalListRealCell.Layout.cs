/*
 * Builds the template of a rival row and fills the fields that the row's drawing code writes to
 * later. Texts start empty and the places for thumbnails are bare boxes, since InitView and the
 * thumbnail updates supply the content. Positions are measured from the row's centre, so the left
 * edge lies at -285.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ArenaRivalListRealCell
{
    /// <summary>
    /// The height is 10 less than that of CELL_SIZE, which leaves a gap between rows.
    /// </summary>
    const int Width = 570, Height = 166, Party = 3;

    /// <summary>The leader on the left under the attribute's bar, the rival's words beside it and the rest of the party under them.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ArenaRivalListRealCell c)
    {
        var root = Box(Width, Height, "ArenaRivalListCell");
        var row = Cell(Width, Height, name: "Row");
        c._baseWidget = row;
        var bar = Fill(Palette.Slate, 8, Height - 24, "AttributeBar");
        c._changeColorWidgets = [bar];
        var leader = Box(THUMBNAIL_SIZE_LEADER, THUMBNAIL_SIZE_LEADER, "Leader");
        c._icon = leader.Owner;
        // -285 + 150 = -135, just right of the leader, whose box is centred on -205 and ends at
        // -151.5.
        float left = -Width / 2f + 150;
        c._nameLabel = Text(TextStyle.RowName, "", 260, name: "Name").Pivoted(Pivot.Left);
        c._nameLabel.Fit = TextFit.Shrink;
        c._levelLabel = Text(TextStyle.Label, "", 110, name: "Level").Pivoted(Pivot.Left);
        c._levelAverageLabel = Text(TextStyle.Label, "", 290, name: "Average").Pivoted(Pivot.Left);
        var grade = c._gradeTexture = Make("GradeIcon", new Picture { Width = 30, Height = 30 });
        c._gradeLabel = Text(TextStyle.Note, "", 120, name: "Grade").Pivoted(Pivot.Left);
        var party = Box(Party * 66, 60, "Party");
        c._teamIcons = new SceneObject[Party];
        for (int i = 0; i < Party; i++)
        {
            var place = Box(60, 60, $"Party{i + 1}");
            c._teamIcons[i] = place.Owner;
            // Centres at -66, 0 and 66 with boxes 60 wide leave 6 between neighbours. The order
            // sets which party card each place shows.
            party.Holding(place.At(-66 + i * 66, 0));
        }
        var gainUp = Tag(ButtonStyle.Primary, Localize.Get("arena.rival.gain_up"));
        c._gainUpIcon = gainUp;
        row.Holding(bar.At(-Width / 2f + 12, 0), leader.At(-Width / 2f + 80, 0), c._nameLabel.At(left, 52), c._levelLabel.At(left, 20),
            c._levelAverageLabel.At(left + 110, 20), grade.At(Width / 2f - 150, 52), c._gradeLabel.At(Width / 2f - 130, 52),
            party.At(left + 100, -40), gainUp.At(Width / 2f - 80, -40));
        return root.Holding(row).Owner;
    }
}
