using GameEnum;
using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using Theme;
using static Lumivane.Content.Sprites.Shapes;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The abilities' pictures by parameter and rarity, for an ability that brings no picture of its own: a lantern pane in the metal
/// of its rarity with the parameter's picture on it, the metal filling the square. The client cuts it to its rarity frame and lays
/// the frame, weapon and value over it.
/// </summary>
[AssetFamily("ability-icons", "src/content/pictures/icons/AbilityIcons", "src/content/pictures/icons/ItemIcons", "src/content/sprites/", "src/client/ui/theme/Enamel",
    "src/client/ui/theme/Palette", "src/client/data/names/ZunaResourceDefine.Image", "src/client/ui/thumbnails/overlays/AbilityThumbController",
    "src/protocol/enums/AbilityEnums")]
sealed class AbilityIcons : AssetFamily
{
    /// <summary>The picture of each parameter that an ability raises, as the sub-effect marks show them.</summary>
    static readonly IReadOnlyDictionary<Parameter, Icon> Pictures = new Dictionary<Parameter, Icon>
    {
        [Parameter.ATTACK] = Icons.Attack,
        [Parameter.DEFENSE] = Icons.Defence,
        [Parameter.HEALTH] = Icons.Health,
        [Parameter.SPEED] = Icons.Speed,
        [Parameter.AGILITY] = Icons.Avoid,
        [Parameter.ACCURACY] = Icons.Aim,
        [Parameter.CRITICAL_RATE] = Icons.Critical,
    };

    /// <summary>Bronze, silver and gold, each twice (the higher with a spark), and the prism's quartz for the rarest.</summary>
    static Enamel Metal(AbilityRarity rarity) => rarity switch
    {
        AbilityRarity.N or AbilityRarity.HN => Enamel.Bronze,
        AbilityRarity.R or AbilityRarity.HR => Enamel.Silver,
        AbilityRarity.SR => Enamel.Gold,
        _ => Enamel.Quartz,
    };

    public static IEnumerable<string> Names() =>
        from parameter in Pictures.Keys from rarity in Enum.GetValues<AbilityRarity>() select AbilityThumbController.GetParameterIcon(parameter, rarity);

    public override void Build(PackWriter pack)
    {
        var all = (from parameter in Pictures.Keys from rarity in Enum.GetValues<AbilityRarity>() select (parameter, rarity)).ToArray();
        pack.ForEach(all, one => pack.Add(AbilityThumbController.GetParameterIcon(one.parameter, one.rarity), ItemIcons.Paint(canvas =>
        {
            // The metal runs to the picture's edges, under the rarity frame's rim; the thumbnail's mask cuts its corners to the
            // frame's chamfer, so that none shows past it.
            canvas.Fill(Box(0, 0, 64, 64), Metal(one.rarity).Over(Box(0, 0, 64, 64)));
            Pane(one.rarity).Draw(canvas, 32, 32, 58);
            Pictures[one.parameter].Draw(canvas, 32, 31, 34);
            if (one.rarity is AbilityRarity.HN or AbilityRarity.HR or AbilityRarity.SR or AbilityRarity.SSR)
                Spark.Draw(canvas, 50, 12, 16);
        })));
    }

    static readonly Icon Spark = new Icon().Piece(Enamel.Ivory, Shapes.Spark(32, 32, 28));

    /// <summary>A lantern pane of the rarity's metal round a night well; the rarest's well is violet under the quartz.</summary>
    static Icon Pane(AbilityRarity rarity) => new Icon().Piece(Metal(rarity), Chamfer(Box(4, 4, 56, 56), 12))
        .Piece(rarity == AbilityRarity.SSR ? Enamel.Violet : Enamel.Utility, Chamfer(Box(10, 10, 44, 44), 9));
}
