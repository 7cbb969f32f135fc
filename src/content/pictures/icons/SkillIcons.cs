using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using Theme;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The skills' icons, painted square for the thumbnail's round mask: an enamel disc in a brass ring on ink for each kind of skill that
/// the master data names, its picture on it: the plain strike, a heavy blow on one enemy, a sweep over all, an ailment that a hit may
/// bring, a blow that mends the allies, a gain for them and the special attack. The battle's skill buttons, the skill pop-ups and the
/// card screens show them, each through a thumbnail.
/// </summary>
[AssetFamily("skill-icons", "src/content/pictures/icons/SkillIcons", "src/content/sprites/", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette",
    "src/client/data/names/ZunaResourceDefine.Image", "src/protocol/enums/CardEnums", "src/client/data/defines/GameEnumExtend", "src/client/battle/model/setup/BattleDataBuilder")]
sealed class SkillIcons : AssetFamily
{
    const int Side = 128;

    public static readonly (string Id, Enamel Disc, Icon Picture)[] All =
    [
        ("attack", Enamel.Orange, Icons.Attack),
        ("heavy", Enamel.Red, Icons.Critical),
        ("sweep", Enamel.Silver, Icons.Slash),
        ("poison", Enamel.Quartz, Icons.Venom),
        ("sleep", Enamel.Quartz, Icons.Slumber),
        ("paralysis", Enamel.Quartz, Icons.Bolt),
        ("confusion", Enamel.Quartz, Icons.Spiral),
        ("darkness", Enamel.Quartz, Icons.EyeShut),
        ("defense", Enamel.Blue, Icons.Defence),
        ("health", Enamel.Green, Icons.Health),
        ("mending", Enamel.Green, Icons.Mending),
        ("leader", Enamel.Gold, Icons.Lantern),
        ("special", Enamel.Violet, Icons.Sparkle),
        ("support", Enamel.Frost, Icons.Speed),
        .. DefaultAttacks(),
    ];

    /// <summary>
    /// The plain attack that the battle gives a character whose first skill names no icon, as enemies' do: the attack on the enamel
    /// of its attribute.
    /// </summary>
    static IEnumerable<(string, Enamel, Icon)> DefaultAttacks() => Enum.GetValues<GameEnum.Attribute>()
        .Where(attribute => attribute != GameEnum.Attribute.MIX)
        .Select(attribute => (Game.BattleDataBuilder.DefaultAttackIconId(attribute), Enamel.Of(attribute), Icons.Attack));

    public override void Build(PackWriter pack) =>
        pack.ForEach(All, icon => pack.Add(ZunaResourceDefine.Image.GetSkillIcon(icon.Id), Paint(icon.Disc, icon.Picture)));

    static Texture Paint(Enamel disc, Icon picture)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(Side / 64f);
            // The ink runs to the corners; the thumbnail's mask cuts the picture to the ring's outer edge.
            canvas.Fill(Shapes.Box(0, 0, 64, 64), Palette.Ink);
            canvas.Fill(Shapes.Circle(32, 32, 29), Enamel.Gold.Over(Shapes.Around(32, 32, 58, 58)));
            canvas.Fill(Shapes.Circle(32, 32, 25.5f), disc.Over(Shapes.Around(32, 32, 51, 51)));
            canvas.Fill(Shapes.Oval(32, 20, 18, 9), Palette.White.Fade(.22f));
            picture.Draw(canvas, 32, 33, 40);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("A skill icon did not encode.");
    }
}
