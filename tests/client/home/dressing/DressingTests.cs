/*
 * Checks how a keeper's outfit follows from dresses put on and taken off, which voice answers a
 * dress, which dresses the lists offer, and how loading and rebuilding cope with missing data. The
 * constructor fills the tables, joins a model controller to a bare UI controller and starts it
 * with Ann's worn set. Tests then change that set through the controller and compare its outfit
 * string, which names the worn dresses in the order body, hair, face, head, eyes. The test
 * framework makes a new instance for each test, so no outfit carries over.
 */
using GameEnum;
using Home;
using Home.Dressing;
using Lumivane.Engine.Animation;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// A keeper with a default body, face, hair and hat; a festival body that brings its own hat, a plain second body, a bow and
/// spectacles; a special dress that shares its id with a card of rarity 4, and one with a voice of its own.
/// </summary>
public sealed class DressingTests : IDisposable
{
    readonly TestWorld world = new();
    readonly DressingModelController model;
    /// <summary>
    /// Serves as the UI controller's collider; it starts inactive, and a rebuild that ends must
    /// leave it so.
    /// </summary>
    readonly SceneObject blocker;

    public DressingTests()
    {
        // Cap, crown and bow share type 4, the head slot, so each displaces the other. The
        // spectacles are type 7, the eye slot, for which Ann's defaults name nothing.
        TestWorld.Store.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'character':{'data':[{'character_id':'ann','weapon_type':0,'sequence':1,
                'dresses':[{'dress_type':'BODY','dress_id':'body'},{'dress_type':'FACE','dress_id':'face'},{'dress_type':'HAIR','dress_id':'hair'},
                    {'dress_type':'ACCE_HEAD','dress_id':'cap'}]}]},
            'card':{'data':[{'card_id':'star','character_id':'ann','rarity':4}]},
            'dress':{'data':[
                {'dress_id':'body','resource_id':'chr_ann_body_01','type':0,'character_id':'ann','reaction_type':2},
                {'dress_id':'face','resource_id':'chr_ann_face_01','type':2,'character_id':'ann'},
                {'dress_id':'hair','resource_id':'chr_ann_hair_01','type':1,'character_id':'ann'},
                {'dress_id':'cap','resource_id':'chr_ann_cap_01','type':4,'character_id':'ann'},
                {'dress_id':'festival','resource_id':'chr_ann_body_02','type':0,'character_id':'ann','reaction_type':1,'attached_parts':[{'dress_id':'crown'}]},
                {'dress_id':'crown','resource_id':'chr_ann_crown_01','type':4,'character_id':'ann'},
                {'dress_id':'plain','resource_id':'chr_ann_body_03','type':0,'character_id':'ann','reaction_type':3},
                {'dress_id':'bow','resource_id':'chr_ann_bow_01','type':4,'character_id':'ann','reaction_type':0},
                {'dress_id':'specs','resource_id':'chr_ann_specs_01','type':7,'character_id':'ann','reaction_type':4},
                {'dress_id':'star','resource_id':'chr_ann_body_04','type':0,'character_id':'ann','reaction_type':5},
                {'dress_id':'sung','resource_id':'chr_ann_body_05','type':0,'character_id':'ann','reaction_type':1,'reaction_voice_id':'vo_drs_sung_own-01'}]}
            """)));
        // She enters in her four defaults and the spectacles, so the outfit starts as
        // "body,hair,face,cap,specs".
        TestWorld.Read("""
            'userCharacter':{'characters':[{'character_id':'ann','feeling':'NONE','intimacy':{'level':1},'weapon_effect':{'value_type':'RATE','value':10},
                'dresses':[{'dress_id':'body'},{'dress_id':'face'},{'dress_id':'hair'},{'dress_id':'cap'},{'dress_id':'specs'}]}]}
            """);
        var root = new SceneObject("Dressing");
        var ui = root.Add<DressingUIController>();
        blocker = new SceneObject("Blocker", root.Placement) { Active = false };
        ui._collider = blocker;
        model = root.Add<DressingModelController>();
        model._uiController = ui;
        // Comes last, once the UI controller and its collider are in place. The set worn now is
        // also the one that IsChangedDress compares with.
        model.StartWith(ZunaDataManager.GetUser().GetUserCharacter("ann"));
    }

    public void Dispose() => world.Dispose();

    static DressInfo Dress(string id) => ZunaDataManager.GetMaster().GetDressInfo(id)!;

    [Fact]
    public void A_worn_hat_comes_off_to_her_default_and_a_trinket_without_a_default_leaves_its_slot_empty()
    {
        // The bow takes the head slot from the cap; taking the bow off brings the cap back,
        // because it is her default there.
        model.AddCharacterDress(Dress("bow"));
        Assert.Equal("body,hair,face,bow,specs", model.outfit);
        Assert.True(model._RemoveDress(DressType.ACCE_HEAD));
        Assert.Equal("body,hair,face,cap,specs", model.outfit);
        Assert.True(model._RemoveDress(DressType.ACCE_EYE));
        Assert.Equal("body,hair,face,cap", model.outfit);
        // Her default body is no removal: a body only changes for another.
        Assert.False(model._RemoveDress(DressType.BODY));
        // The bow was put on earlier, yet after the removals no dress counts as the last one.
        Assert.Null(model.lastDress);
    }

    [Fact]
    public void A_body_brings_its_parts_and_another_body_puts_the_defaults_back_in_their_slots()
    {
        // The festival body names the crown as its part, so the crown pushes the cap out of the
        // head slot.
        model.AddCharacterDress(Dress("festival"));
        Assert.Equal("festival,hair,face,crown,specs", model.outfit);
        // The plain body brings nothing: the crown leaves with the body it came with, and the cap
        // returns. The spectacles belong to no body and stay.
        model.AddCharacterDress(Dress("plain"));
        Assert.Equal("plain,hair,face,cap,specs", model.outfit);
    }

    [Fact]
    public void Remove_all_keeps_what_the_body_brings_and_changes_nothing_when_nothing_is_worn()
    {
        model.AddCharacterDress(Dress("festival"));
        // The result tells whether anything came off. Here the spectacles go and the crown stays,
        // as part of the body; the second call finds nothing left to take and returns false.
        Assert.True(model.RemoveAcceMap());
        Assert.Equal("festival,hair,face,crown", model.outfit);
        Assert.False(model.RemoveAcceMap());
        Assert.Equal("festival,hair,face,crown", model.outfit);
    }

    [Fact]
    public void Trying_things_on_and_back_to_the_entry_set_is_no_change()
    {
        Assert.False(model.IsChangedDress());
        model.AddCharacterDress(Dress("festival"));
        Assert.True(model.IsChangedDress());
        // Her own body brings the cap back, so only the missing spectacles still differ from the
        // entry set. Once they are on again nothing differs: the answer comes from comparing sets,
        // not from a flag raised by the first change.
        model.AddCharacterDress(Dress("body"));
        model._RemoveDress(DressType.ACCE_EYE);
        Assert.True(model.IsChangedDress());
        model.AddCharacterDress(Dress("specs"));
        Assert.False(model.IsChangedDress());
        Assert.True(model.isDress(Dress("specs")));
        Assert.False(model.isDress(Dress("bow")));
    }

    /// <summary>
    /// The sung dress has a reaction_type too, but its own voice id wins. The star dress puts its
    /// card's id in a single voice. The others put Ann's id in a pair chosen by reaction_type: 0
    /// gives love, 4 shy, 3 dislike.
    /// </summary>
    [Theory]
    [InlineData("star", "vo_drs_star_love-01")]
    [InlineData("sung", "vo_drs_sung_own-01")]
    [InlineData("bow", "vo_drs_ann_love-01,vo_drs_ann_love-02")]
    [InlineData("specs", "vo_drs_ann_shy-01,vo_drs_ann_shy-02")]
    [InlineData("plain", "vo_drs_ann_dislike-01,vo_drs_ann_dislike-02")]
    public void A_dress_answers_with_its_own_voice_a_special_one_by_its_card_else_one_of_her_two(string dressId, string voices) =>
        Assert.Equal(voices, string.Join(",", DressingModelController.VoiceIds(Dress(dressId))));

    [Fact]
    public void The_lists_leave_out_parts_and_the_accessory_defaults_but_keep_her_default_body()
    {
        // The default body has to stay on offer, since a body comes off only by choosing another;
        // without it she could not be changed back.
        DressInfo[] bodies = [Dress("body"), Dress("festival"), Dress("plain")];
        Assert.Equal(["body", "festival", "plain"], DressingUIController.ListedDresses(bodies, TabType.DRESS, "ann").Select(dress => dress.dressId));
        // The cap drops out as her default, the crown as a part of the festival body, and the hair
        // is no accessory.
        DressInfo[] trinkets = [Dress("cap"), Dress("crown"), Dress("bow"), Dress("hair"), Dress("specs")];
        Assert.Equal(["bow", "specs"], DressingUIController.ListedDresses(trinkets, TabType.ACCE, "ann").Select(dress => dress.dressId));
    }

    [Fact]
    public void Motions_that_fail_to_load_still_let_the_set_up_go_on()
    {
        // The routine must reach its end although no motion arrives; HasMotion is then how a
        // caller learns that the motion is missing.
        var cache = model.StartRoutine(model._CreateMotionCache());
        world.Engine.StepUntil(() => cache.IsDone, 5);
        Assert.False(model.HasMotion(ZunaResourceDefine.Motion.GetHomeIdleMotion("ann")));
    }

    [Fact]
    public void A_rebuild_without_a_face_opens_the_curtain_again_and_frees_the_screen()
    {
        // The missing face makes the rebuild stop with an error, the path on which curtain and
        // blocker could easily be left as they were.
        model.characterDresses.Remove(DressType.FACE);
        var curtain = StandInCurtain();
        model.curtain = curtain;
        // Blocker and curtain are put by hand into the state of a change under way, so the checks
        // below show that the rebuild itself undid it.
        blocker.Active = true;
        curtain.SetUpMotion(CurtainController.MotionType.DRESS_CHANGE);
        model.StartRoutine(model.UpdateModel(DressingModelController.UpdateMode.DRESS, true, null));
        // The curtain is gone only after it has run through its opening, so waiting for its end
        // covers the whole motion.
        world.Engine.StepUntil(() => !curtain.IsAlive, 5);
        Assert.Null(model.curtain);
        Assert.False(blocker.Active);
        // The expected message says that there is no data for the body parts.
        Assert.Contains(world.Engine.TakeErrors(), error => error.Contains("ボディパーツのデータがありません.", StringComparison.Ordinal));
        // The room is revealed once, on the failing path too.
        Assert.Equal(1, model.revealCount);
    }

    // The curtain's motions: a short close that moves on to its opening, as the room's curtain has them.
    static CurtainController StandInCurtain()
    {
        // The Animator sits on a child of the controller's object. DressChangeIn passes on to
        // DressChangeOut, which has no follower, so the motion comes to an end there.
        var root = new SceneObject("Curtain");
        root.Add<CurtainChanger>();
        var curtain = root.Add<CurtainController>();
        new SceneObject("Cloth", root.Placement).Add<Animator>().Graph = AnimatorGraph.Of("Curtain", new AnimatorState("Rest"),
            new AnimatorState("DressChangeIn").Then("DressChangeOut"), new AnimatorState("DressChangeOut"));
        return curtain;
    }
}
