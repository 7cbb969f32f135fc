using Home;
using Lumivane.Protocol;
using ScriptEngine.Story;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// The story's dress hook on a keeper with a default body, face, hair and hat, whom the player has dressed in a festival body, a
/// second hair, a bow for the head and spectacles; spare hair and shades are dresses of hers too.
/// </summary>
public sealed class StoryDressTests : IDisposable
{
    readonly TestWorld world = new();

    public StoryDressTests()
    {
        TestWorld.Store.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[
                {'character_id':'ann','weapon_type':0,'sequence':1,
                 'dresses':[{'dress_type':'BODY','dress_id':'body'},{'dress_type':'FACE','dress_id':'face'},{'dress_type':'HAIR','dress_id':'hair'},
                    {'dress_type':'ACCE_HEAD','dress_id':'cap'}]},
                {'character_id':'bea','weapon_type':0,'sequence':2,'dresses':[{'dress_type':'FACE','dress_id':'bea_face'}]}]},
            'dress':{'data':[
                {'dress_id':'body','resource_id':'chr_ann_body_01','type':0,'character_id':'ann'},
                {'dress_id':'festival','resource_id':'chr_ann_body_02','type':0,'character_id':'ann'},
                {'dress_id':'face','resource_id':'chr_ann_face_01','type':2,'character_id':'ann'},
                {'dress_id':'hair','resource_id':'chr_ann_hair_01','type':1,'character_id':'ann'},
                {'dress_id':'braids','resource_id':'chr_ann_hair_02','type':1,'character_id':'ann'},
                {'dress_id':'cap','resource_id':'chr_ann_cap_01','type':4,'character_id':'ann'},
                {'dress_id':'bow','resource_id':'chr_ann_bow_01','type':4,'character_id':'ann'},
                {'dress_id':'specs','resource_id':'chr_ann_specs_01','type':7,'character_id':'ann'},
                {'dress_id':'shades','resource_id':'chr_ann_shades_01','type':7,'character_id':'ann'},
                {'dress_id':'bea_face','resource_id':'chr_bea_face_01','type':2,'character_id':'bea'}]}
            """)));
        TestWorld.Read("""
            'userCharacter':{'characters':[{'character_id':'ann','feeling':'NONE','intimacy':{'level':1},'weapon_effect':{'value_type':'RATE','value':10},
                'dresses':[{'dress_id':'festival'},{'dress_id':'face'},{'dress_id':'braids'},{'dress_id':'bow'},{'dress_id':'specs'}]}]}
            """);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    // Her usual hair gives way to the player's, and the player's hat and spectacles come as parts of their own.
    [InlineData("chr_ann_face_01", "chr_ann_hair_01", "", "chr_ann_body_02 chr_ann_face_01 chr_ann_hair_02 [] [chr_ann_bow_01,chr_ann_specs_01]")]
    // A special hair stays; the script's hat keeps the player's from coming, and the player's spectacles take the shades' place.
    [InlineData("chr_ann_face_01", "chr_ann_hair_09", "chr_ann_cap_01,chr_ann_shades_01",
        "chr_ann_body_02 chr_ann_face_01 chr_ann_hair_09 [chr_ann_cap_01,chr_ann_specs_01] []")]
    // A face that is no dress, or the face of a keeper that the player has not got, leaves the script's outfit alone.
    [InlineData("chr_ann_body_01", "chr_ann_hair_01", "", "chr_ann_body_01 chr_ann_body_01 chr_ann_hair_01 [] []")]
    [InlineData("chr_bea_face_01", "chr_ann_hair_01", "", "chr_ann_body_01 chr_bea_face_01 chr_ann_hair_01 [] []")]
    [InlineData("", "chr_ann_hair_01", "", "chr_ann_body_01  chr_ann_hair_01 [] []")]
    public void TheHookDressesAKeeperThePlayerHasInWhatSheWearsWhereTheScriptLeavesRoom(string face, string hair, string options, string expected)
    {
        var data = new ActorManager.ActorModelData("chr_ann_body_01", face, hair, [.. options.Split(',', StringSplitOptions.RemoveEmptyEntries)]);

        ZunaStoryManager._OverwriteActorModelData(data);

        Assert.Equal(expected, $"{data.Body} {data.Face} {data.Hair} [{string.Join(",", data.Options)}] [{string.Join(",", data.Additions ?? [])}]");
    }
}
