using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using Lumivane.Protocol;
using SkiaSharp;
using Theme;
using Zuna.Api;
using static Lumivane.Content.Sprites.Shapes;
using static Theme.Enamel;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The badge of every arena grade of the master data: a shield of the grade's metal about a lamp flame that grows with the grade,
/// bronze, silver and gold from the lowest up, and the highest crowned with a frost gem and wings, so that the order reads at a glance
/// even at the size of a supporter's row.
/// </summary>
[AssetFamily("grade-icons", "src/content/pictures/icons/GradeIcons", "src/content/pictures/icons/ItemIcons", "src/content/sprites/",
    "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette", "src/client/data/names/ZunaResourceDefine.Image", "content/master/grade")]
sealed class GradeIcons : AssetFamily
{
    public override void Build(PackWriter pack)
    {
        var grades = new ContentFolder(ContentFolder.Shipped).Rows<GradeMasterResponseData>("master/grade").OrderBy(grade => grade.sequence).ToList();
        pack.ForEach(grades.Select((grade, rank) => (grade, rank)), row =>
            pack.Add(ZunaResourceDefine.Image.GetArenaIcon(row.grade.grade_id), ItemIcons.Paint(Badge(row.rank, grades.Count))));
    }

    const string Shield = "M32 5L53 11V29C53 43 44 53 32 59C20 53 11 43 11 29V11Z";
    const string Field = "M32 14L44 17.5V29.5C44 38 39 44.5 32 48.5C25 44.5 20 38 20 29.5V17.5Z";
    const string LampFlame = "M33 4C35 16 52 24 52 41C52 53 43 60 32 60C21 60 12 53 12 41C12 33 16 28 20 23C21 28 23 30 25 31C24 20 27 11 33 4Z";
    const string FlameHeart = "M33 30C36 38 42 41 42 47C42 58 22 58 22 47C22 41 30 38 33 30Z";

    static readonly SKColor Shine = Palette.White.Fade(.5f);

    /// <summary>
    /// The badge of the grade at this place from the lowest (0) of so many: the lowest three take bronze, silver and gold, and the
    /// highest of a table of four or more is gold with wings and a gem.
    /// </summary>
    public static Icon Badge(int rank, int count)
    {
        bool top = count >= 4 && rank == count - 1;
        var metal = top ? Gold : Rarities[Math.Min(rank, Rarities.Length - 1)];
        var icon = new Icon();
        if (top)
        {
            icon.Piece(Gold, "M12 16C5 18 2 26 3 34C7 31 10 31 12 31Z").Piece(Gold, "M52 16C59 18 62 26 61 34C57 31 54 31 52 31Z")
                .Piece(Gold, "M12 31C7 33 5 38 6 44C9 41 11 40 13 40Z").Piece(Gold, "M52 31C57 33 59 38 58 44C55 41 53 40 51 40Z");
        }
        icon.Piece(metal, Shield).Piece(Enamel.Utility, Field).Flat(Shine, "M32 7.5L14 12.5V27L18 25V15.5L32 11.5Z");
        // The flame rises from a wick at the lowest grade to one that fills the field.
        // It stands on the same foot inside the field whatever its size.
        float scale = .34f + .2f * Math.Min(rank, 3) / 3f;
        var at = SKMatrix.CreateTranslation(0, -14.5f).PreConcat(SKMatrix.CreateScale(scale, scale, 32, 60));
        icon.Piece(Orange, Svg(LampFlame).Mapped(at)).Flat(Flame.Light, Svg(FlameHeart).Mapped(at));
        if (top)
            icon.Piece(Frost, Diamond(32, 7, 6.5f, 7.5f)).Flat(Shine, "M32 1.5L27 7H32Z");
        return icon;
    }
}
