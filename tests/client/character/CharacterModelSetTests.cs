/*
 * Checks how the names of a character's model parts are put together from master data, the
 * player's own dresses and a card's dresses, and how the home scene and the first download use
 * them. The constructor installs the master tables and then reads the player's state, so each test
 * starts from the same rows. The model set tests begin with CreateModelSetBase and chain an attach
 * call onto it; the later tests go through HomeSceneManager.ModelParts and
 * TutorialDisplay.CharacterAssets. Expected values are resource ids, not dress ids.
 */
using Home.Character;
using Zuna.Api;

namespace Lumivane.Client.Tests.Characters;

/// <summary>
/// A keeper of the Hound Watch with default body, face and hair, a player who dressed her, a card with its own dress and accessories,
/// and a keeper of another watch.
/// </summary>
public sealed class CharacterModelSetTests : IDisposable
{
    /// <summary>
    /// Created by its initialiser, so it exists before the constructor body uses the static members
    /// of TestWorld.
    /// </summary>
    readonly TestWorld world = new();

    public CharacterModelSetTests()
    {
        // In the dress rows type 0 goes with BODY, 1 with HAIR, 2 with FACE, 4 with ACCE_HEAD and
        // 5 with ACCE_HAND. The glasses of type 7 are in no default or card list, so they can only
        // come from the player. The second body starts with drs_, which tells it apart from the
        // default one in each expected result.
        TestWorld.Store.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[
                {'character_id':'ann','team':0,'weapon_type':0,'sequence':1,
                 'dresses':[{'dress_type':'BODY','dress_id':'b1'},{'dress_type':'FACE','dress_id':'f1'},{'dress_type':'HAIR','dress_id':'h1'}]},
                {'character_id':'cat','team':1,'weapon_type':0,'sequence':2,'dresses':[{'dress_type':'FACE','dress_id':'cf'}]}]},
            'card':{'data':[{'card_id':'ann2','character_id':'ann','rarity':1,
                'dresses':[{'dress_type':'BODY','dress_id':'b2'},{'dress_type':'ACCE_HEAD','dress_id':'cap'},{'dress_type':'ACCE_HAND','dress_id':'fan'}]}]},
            'dress':{'data':[
                {'dress_id':'b1','resource_id':'chr_ann_body_001','type':0,'character_id':'ann'},
                {'dress_id':'b2','resource_id':'drs_ann_body_002','type':0,'character_id':'ann'},
                {'dress_id':'f1','resource_id':'chr_ann_face_001','type':2,'character_id':'ann'},
                {'dress_id':'h1','resource_id':'chr_ann_hair_001','type':1,'character_id':'ann'},
                {'dress_id':'cap','resource_id':'chr_ann_cap_001','type':4,'character_id':'ann'},
                {'dress_id':'fan','resource_id':'chr_ann_fan_001','type':5,'character_id':'ann'},
                {'dress_id':'eye','resource_id':'chr_ann_glasses_001','type':7,'character_id':'ann'},
                {'dress_id':'cf','resource_id':'chr_cat_face_001','type':2,'character_id':'cat'}]}
            """)));
        // The player has a body and three accessories but no face or hair, so those two must stay
        // at the defaults. The accessories are listed as fan, glasses, cap, while the tests expect
        // cap, fan, glasses: the result does not follow the order of this list.
        TestWorld.Read("""
            'userCharacter':{'characters':[{'character_id':'ann','feeling':'NONE','intimacy':{'level':1},'weapon_effect':{'value_type':'RATE','value':10},
                'dresses':[{'dress_id':'b2'},{'dress_id':'fan'},{'dress_id':'eye'},{'dress_id':'cap'}]}]}
            """);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheDefaultsGiveBodyFaceAndHairAndNoAccessories()
    {
        var set = new CharacterModelSet().CreateModelSetBase("ann");
        Assert.Equal(("chr_ann_body_001", "chr_ann_face_001", "chr_ann_hair_001"), (set.Body, set.Face, set.Hair));
        // Without accessories the list is null, not empty, so a caller has to check for that
        // before reading it.
        Assert.Null(set.Accessaries);
    }

    [Theory]
    [InlineData(true, new[] { "chr_ann_cap_001", "chr_ann_fan_001", "chr_ann_glasses_001" })]
    [InlineData(false, new[] { "chr_ann_cap_001", "chr_ann_glasses_001" })]
    public void ThePlayersDressesReplaceTheDefaultsAndHandAccessoriesComeOnlyWhenAsked(bool hands, string[] accessories)
    {
        // With false only the fan, the one ACCE_HAND dress, drops out; the cap and the glasses
        // stay in the same order.
        var set = new CharacterModelSet().CreateModelSetBase("ann").AttachUserDresses(hands);
        Assert.Equal(("drs_ann_body_002", "chr_ann_face_001", "chr_ann_hair_001"), (set.Body, set.Face, set.Hair));
        Assert.Equal(accessories, set.Accessaries);
    }

    [Fact]
    public void ACardsDressesAddUpAndAnUnknownCardChangesNothing()
    {
        // The same card is attached twice on purpose. The body is a single value, so the second
        // call leaves it at the card's, but the accessories are appended again without a check for
        // duplicates, which gives four names from two dresses.
        var set = new CharacterModelSet().CreateModelSetBase("ann").AttachCardDresses("ann2").AttachCardDresses("ann2");
        Assert.Equal("drs_ann_body_002", set.Body);
        Assert.Equal(["chr_ann_fan_001", "chr_ann_cap_001", "chr_ann_fan_001", "chr_ann_cap_001"], set.Accessaries!);
        var plain = new CharacterModelSet().CreateModelSetBase("ann").AttachCardDresses("nobody");
        Assert.Equal("chr_ann_body_001", plain.Body);
        // The whole list is compared, so an error logged by the card that does exist would fail
        // here too.
        Assert.Equal(["CardData not found.nobody"], world.Engine.TakeErrors());
    }

    [Fact]
    public void TheHomeBuildsADressedKeeperWithHerTeamsEarsAndTail()
    {
        // The ears and tail come from this define and not from the dress table, so it has to be
        // registered before the parts are asked for.
        BuiltIns.Add(CharacterDefine.RESOURCE_PATH, new CharacterDefine
        {
            characters = [new CharacterDefine.CharacterDefineData
            {
                _shortAssetName = "ann", _face = "chr_ann_face_001", _body = "chr_ann_body_001", _hair = "chr_ann_hair_001", _animal = "chr_ann_anml_01",
            }],
        });
        // The fan is absent, as with AttachUserDresses(false), though the player has it on. The
        // body is the player's, face and hair are the defaults, and the animal part comes last.
        Assert.Equal(["drs_ann_body_002", "chr_ann_face_001", "chr_ann_hair_001", "chr_ann_cap_001", "chr_ann_glasses_001", "chr_ann_anml_01"],
            global::Home.HomeSceneManager.ModelParts("ann"));
    }

    /// <summary>The first download fetches each offered keeper as her model set stands, whatever the player has put on her.</summary>
    [Fact]
    public void TheFirstDownloadFetchesEachOfferedKeeperAsHerModelSetsBodyHairAndFaceAndNoneOfWhatSheWears()
    {
        // The player state read in the constructor has other clothes on her, so the default body
        // here shows that the download passes over it.
        var assets = global::Home.Tutorial.TutorialDisplay.CharacterAssets().ToList();

        // The order is body, hair, face, unlike ModelParts, which gives the face before the hair.
        // Only the first three names are fixed; more may follow.
        Assert.Equal(["chr_ann_body_001", "chr_ann_hair_001", "chr_ann_face_001"], assets.Take(3));
        Assert.DoesNotContain("drs_ann_body_002", assets);
        Assert.DoesNotContain("chr_ann_cap_001", assets);
        // The other keeper has a face in the master data, so a name with cat in it would appear if
        // she were fetched as well.
        Assert.DoesNotContain(assets, name => name.Contains("cat", StringComparison.Ordinal));
    }

    /// <summary>Her model is built with her ears and tail, so the first download brings them with her parts, before the choice.</summary>
    [Fact]
    public void TheFirstDownloadBringsEachOfferedKeepersEarsAndTailWithHerParts()
    {
        BuiltIns.Add(CharacterDefine.RESOURCE_PATH, new CharacterDefine
        {
            characters = [new CharacterDefine.CharacterDefineData
            {
                _shortAssetName = "ann", _face = "chr_ann_face_001", _body = "chr_ann_body_001", _hair = "chr_ann_hair_001", _animal = "chr_ann_anml_01",
            }],
        });

        // The animal part follows directly after her three parts.
        Assert.Equal(["chr_ann_body_001", "chr_ann_hair_001", "chr_ann_face_001", "chr_ann_anml_01"],
            global::Home.Tutorial.TutorialDisplay.CharacterAssets().Take(4));
    }
}
