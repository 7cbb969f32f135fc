/*
 * Checks the reward bundles of a RewardDto against one sample text, for the variants normal,
 * intimacy and training. Both tests wrap a bundle's JSON under the variant's key with In, read it
 * through WireJson and take the single bundle that Bundles() yields. The first compares class
 * names, field order, values and the rewritten text with Bundle, using Pascal to build the class
 * names. The second shows which empty lists are dropped on reading.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using GameEnum;
using Zuna.Api;

namespace Lumivane.Protocol.Tests;

/// <summary>The reward bundles, each of the three variants with element records of its own.</summary>
public sealed class RewardRecordTests
{
    // Every kind of a bundle with every key of its element, in the order of the records' fields.
    static readonly string Bundle = """
        {"set":[{"set_id":"s","probability":1}],"point":[{"type":4,"min":0,"max":0,"quantity":2.5,"probability":0,"current":3}],
        "ability":[{"effect_types":[],"weapon_types":[1,5],"rarities":[{"rarity":5,"probability":10}],"character_ability_id":"ca",
        "probability":20,"effect_type":2,"rarity":4,"weapon_type":3,"name":"Bloom","base_value":7,"value_type":1,"resource_id":"r"}],
        "card":[{"card_id":"c","quantity":1,"level":2,"probability":3}],"character_story":[{"character_story_id":"cs","probability":1}],
        "dress":[{"dress_id":"d","probability":1}],"exchange_material":[{"exchange_material_id":"e","min":1,"max":2,"probability":3,"quantity":0}],
        "honor":[{"honor_id":"h","probability":1}],"item":[{"item_id":"i","quantity":1,"min":2,"max":3,"probability":4}],
        "key_item":[{"key_item_id":"k","min":1,"max":2,"quantity":9,"probability":4}],"quartz":[{"quantity":5,"description":"q","probability":2}],
        "subcard":[{"character_id":"sc","probability":1,"quantity":2}],"voice":[{"voice_id":"v","probability":1}]}
        """.ReplaceLineEndings("");

    [Theory]
    [InlineData("normal", "Normal")]
    [InlineData("intimacy", "Intimacy")]
    [InlineData("training", "Training")]
    public void A_bundle_reads_and_writes_its_own_variants_records_under_the_same_keys(string key, string variant)
    {
        var json = In(key, Bundle);
        var reward = WireJson.Read<RewardDto>(json)!;

        // The other two variants are missing from the JSON, so Bundles() must skip them; Single
        // fails if they come out as empty bundles.
        var bundle = Assert.Single(reward.Bundles());
        Assert.Equal($"Reward{variant}ResponseData", bundle.GetType().Name);
        // Bundle is both the input and the list of expected names. A parsed object keeps its keys
        // in written order, so a field added to or moved in a record has to change in Bundle too.
        var shape = JsonNode.Parse(Bundle)!.AsObject();
        Assert.Equal(shape.Select(kind => kind.Key), bundle.GetType().GetFields().Select(field => field.Name));
        foreach (var (kind, entries) in shape)
        {
            // The element type differs by variant, so the first entry is reached by reflection;
            // for key_item under normal it must be RewardNormalKeyItemResponseData.
            var entry = ((Array)bundle.GetType().GetField(kind)!.GetValue(bundle)!).GetValue(0)!;
            Assert.Equal($"Reward{variant}{Pascal(kind)}ResponseData", entry.GetType().Name);
            // The fields in the order of the keys: the positional save form of the master files packs them so.
            Assert.Equal(entries![0]!.AsObject().Select(field => field.Key), entry.GetType().GetFields().Select(field => field.Name));
        }
        var ability = Assert.Single(bundle.ability!);
        Assert.Equal($"Reward{variant}AbilityRaritiesResponseData", Assert.Single(ability.rarities!).GetType().Name);

        Assert.Equal(
            (PointType.LUNA, 2.5f, 3f, "c", 2, AbilityRarity.SSR, 0, 2, AbilityRarity.SR, "r", 0, 9, "sc", 5),
            (bundle.point![0].type, bundle.point[0].quantity, bundle.point[0].current, bundle.card![0].card_id, bundle.card[0].level,
                ability.rarities![0].rarity, ability.effect_types!.Count, ability.weapon_types!.Count, ability.rarity, ability.resource_id,
                bundle.exchange_material![0].quantity, bundle.key_item![0].quantity, bundle.subcard![0].character_id, bundle.quartz![0].quantity));
        // The text must match to the character, so zeros such as "min":0 and the empty
        // effect_types have to be written too. This is why Bundle has its line breaks removed.
        Assert.Equal(json, Encoding.UTF8.GetString(WireJson.Write(reward)));
    }

    [Theory]
    [InlineData("normal")]
    [InlineData("intimacy")]
    [InlineData("training")]
    public void In_every_variant_an_empty_list_reads_as_absent_but_an_abilitys_effect_and_weapon_types(string key)
    {
        var empty = Assert.Single(WireJson.Read<RewardDto>(In(key, """{"card":[],"voice":[],"ability":[{"effect_types":[],"weapon_types":[],"rarities":[]}]}"""))!.Bundles());
        var missing = Assert.Single(WireJson.Read<RewardDto>(In(key, "{}"))!.Bundles());

        Assert.Equal((null, null), (empty.card, empty.voice));
        var ability = Assert.Single(empty.ability!);
        // The ?. keeps an absent list apart from an empty one: null means absent, 0 means the list
        // was read and is empty.
        Assert.Equal((null, 0, 0), (ability.rarities, ability.effect_types?.Count, ability.weapon_types?.Count));
        Assert.All(typeof(IRewardBundle).GetProperties(), list => Assert.Null(list.GetValue(missing)));
    }

    static string In(string variant, string bundle) => $"{{\"{variant}\":{bundle}}}";

    /// <summary>
    /// Turns exchange_material into ExchangeMaterial. A doubled or leading underscore would give an
    /// empty word and throw at word[0].
    /// </summary>
    static string Pascal(string key) => string.Concat(key.Split('_').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
}
