/*
 * Checks which asset names the tutorial's first download asks for. The constructor fills the store
 * with master tables and then with the user's keeper, and the test reads the list that
 * TutorialDisplay.CharacterAssets builds from that state. The worn set differs from the default
 * one in the body and the added bow, so those two names reveal a list taken from the wrong source.
 */
using Home.Tutorial;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// The first download fetches each offered keeper as her model set stands, whatever the player may wear: a keeper of the Hound
/// Watch with a default body, face and hair, whom the player has put in a festival body and a bow.
/// </summary>
public sealed class TutorialDownloadListTests : IDisposable
{
    readonly TestWorld world = new();

    public TutorialDownloadListTests()
    {
        // The second keeper differs in team, 1 instead of 0, and is the one who must not be
        // offered. Her only dress carries "cat" in its resource name, so a search for that text
        // finds her.
        TestWorld.Store.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[
                {'character_id':'ann','team':0,'weapon_type':0,'sequence':1,
                 'dresses':[{'dress_type':'BODY','dress_id':'body'},{'dress_type':'FACE','dress_id':'face'},{'dress_type':'HAIR','dress_id':'hair'}]},
                {'character_id':'cat','team':1,'weapon_type':0,'sequence':2,'dresses':[{'dress_type':'FACE','dress_id':'cat_face'}]}]},
            'dress':{'data':[
                {'dress_id':'body','resource_id':'chr_ann_body_01','type':0,'character_id':'ann'},
                {'dress_id':'festival','resource_id':'chr_ann_body_02','type':0,'character_id':'ann'},
                {'dress_id':'face','resource_id':'chr_ann_face_01','type':2,'character_id':'ann'},
                {'dress_id':'hair','resource_id':'chr_ann_hair_01','type':1,'character_id':'ann'},
                {'dress_id':'bow','resource_id':'chr_ann_bow_01','type':4,'character_id':'ann'},
                {'dress_id':'cat_face','resource_id':'chr_cat_face_01','type':2,'character_id':'cat'}]}
            """)));
        TestWorld.Read("""
            'userCharacter':{'characters':[{'character_id':'ann','feeling':'NONE','intimacy':{'level':1},'weapon_effect':{'value_type':'RATE','value':10},
                'dresses':[{'dress_id':'festival'},{'dress_id':'face'},{'dress_id':'hair'},{'dress_id':'bow'}]}]}
            """);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void EachOfferedKeeperComesAsHerModelSetsBodyHairAndFaceAndNoneOfWhatSheWears()
    {
        var assets = TutorialDisplay.CharacterAssets().ToList();

        // The order is part of the check: body, hair, face, although the model set above lists the
        // face before the hair. Names after the third are not compared here.
        Assert.Equal(["chr_ann_body_01", "chr_ann_hair_01", "chr_ann_face_01"], assets.Take(3));
        Assert.DoesNotContain("chr_ann_body_02", assets);
        Assert.DoesNotContain("chr_ann_bow_01", assets);
        Assert.DoesNotContain(assets, name => name.Contains("cat", StringComparison.Ordinal));
    }
}
