using System.IO.Compression;
using Game;
using Game.AttachEffect;
using GameEnum;
using Lumivane.Content.Pictures;
using Lumivane.Content.Sprites;
using Lumivane.Content.Tests.Sound;
using Lumivane.Protocol;
using SkiaSharp;
using Zuna.Api;
using Attribute = GameEnum.Attribute;
using Image = ZunaResourceDefine.Image;

namespace Lumivane.Content.Tests.Pictures;

/// <summary>The icon families, built once; each bundle's picture by its name.</summary>
public sealed class IconPack : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("icon-pack").FullName;

    public IconPack()
    {
        foreach (string folder in new[]
        {
            SoundPack.BuildInto<ItemIcons>(Path.Combine(root, "items")), SoundPack.BuildInto<SkillIcons>(Path.Combine(root, "skills")),
            SoundPack.BuildInto<AbilityIcons>(Path.Combine(root, "abilities")),
        })
        {
            foreach (var entry in PackManifest.Load(folder).Bundles)
                Files.Add(entry.Name, Path.Combine(folder, entry.File));
        }
    }

    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>The one picture that a bundle holds.</summary>
    public SKBitmap Picture(string name)
    {
        using var zip = ZipFile.OpenRead(Files[name]);
        using var png = zip.Entries.Single(entry => entry.Name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)).Open();
        return SKBitmap.Decode(png);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}

public sealed class IconPackTests(IconPack pack) : IClassFixture<IconPack>
{
    static readonly ContentFolder shipped = new(ContentFolder.Shipped);

    /// <summary>Every picture of an item, skill or ability that the shipped tables and the client's own names ask for.</summary>
    static IEnumerable<string> Asked() =>
    [
        .. shipped.Rows<ItemMasterResponseData>("master/item").Select(item => Image.GetItemIcon(item.item_id)),
        Image.GetLunaIcon(), Image.GetQuartzIcon(), Image.GetSupportPTIcon(), Image.GetStoryIcon(), Image.GetSubmemberIcon(), Image.GetVoiceIcon(),
        Image.CARD_STORY_ICON, Image.GetItemIcon(GameDefine.ARENA_MEDAL_G_ITEM_ID), Image.GetItemIcon(GameDefine.ARENA_MEDAL_S_ITEM_ID),
        .. new[] { "vanecoin", "takarabako", "stamina", "stamina-s", "stamina-m", "stamina-l" }.Select(Image.GetItemIcon),
        .. shipped.Rows<SkillMasterResponseData>("master/skill").Select(skill => Image.GetSkillIcon(skill.icon_resource_id)),
        .. Enum.GetValues<Attribute>().Where(attribute => attribute != Attribute.MIX)
            .Select(attribute => Image.GetSkillIcon(BattleDataBuilder.DefaultAttackIconId(attribute))),
        .. from parameter in Enum.GetValues<Parameter>().Where(parameter => parameter != Parameter.NONE)
           from rarity in Enum.GetValues<AbilityRarity>()
           select AbilityThumbController.GetParameterIcon(parameter, rarity),
    ];

    [Fact]
    public void EveryIconThatTheTablesAndTheClientNameIsInThePack()
    {
        var missing = Asked().Distinct().Where(name => !pack.Files.ContainsKey(name)).ToArray();

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryStatusThatTheBattleShowsHasItsBadgeAtEachStrength()
    {
        using var _ = Dormancy.Begin();
        var atlas = InterfaceSprites.Atlas();
        var missing = (from type in Enum.GetValues<AttachEffectType>()
                       from value in new[] { -10, 10 }
                       where type.EffectTypeToDescription(value, false) != ""
                       from rank in new[] { 1, 2, 3, 4 }
                       let name = BattleDefine.GetStatusIconName(type, rank, value)
                       where !atlas.Has(name)
                       select name).Distinct().ToArray();

        Assert.Empty(missing);
    }

    /// <summary>
    /// A picture reads at 60 pixels only when it fills its square, and one cut off at an edge has lost its contour. Skill and ability
    /// pictures are the exception: a thumbnail's mask cuts them to their frames, so they are painted to every edge, and a clear
    /// pixel in them would show as a hole inside the frame.
    /// </summary>
    [Fact]
    public void EveryIconFillsItsSquareWithoutTouchingItsEdges()
    {
        var faults = new List<string>();
        foreach (string name in pack.Files.Keys)
        {
            using var picture = pack.Picture(name);
            int covered = 0, edge = 0;
            for (int y = 0; y < picture.Height; y++)
            {
                for (int x = 0; x < picture.Width; x++)
                {
                    if (picture.GetPixel(x, y).Alpha < 128)
                        continue;
                    covered++;
                    if (x == 0 || y == 0 || x == picture.Width - 1 || y == picture.Height - 1)
                        edge++;
                }
            }
            float share = covered / (float)(picture.Width * picture.Height);
            bool masked = name.StartsWith("img_skill_", StringComparison.Ordinal) || name.StartsWith("img_ability_", StringComparison.Ordinal);
            if (masked ? share < 1 : share < .25f || edge > 0)
                faults.Add($"{name}: {share:P0} covered, {edge} pixels on the edge");
        }

        Assert.Empty(faults);
    }
}
