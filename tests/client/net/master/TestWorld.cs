/*
 * Turns short texts into a game state that model tests can question. The constructor sets the
 * clock, installs the master tables and reads a minimal player; afterwards Read applies further
 * replies and Pass moves time on. Texts go through Parse into response objects and from there into
 * the ZunaDataManager instance, which the static members share, so a test makes its world before
 * it uses them.
 */
using System.Globalization;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests;

/// <summary>A running engine with small master data and a player, both given as replies in JSON with single quotes.</summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>
    /// Members of a reply without the outer braces, which Parse adds. Some rows are irregular: the
    /// characters' sequences differ from their listing order, card_exp is unsorted and has a level
    /// 0, and slash names an effect 'gone' that has no row in skill_effect. Of the cards, ann1 is
    /// the one with skills.
    /// </summary>
    const string Cast = """
        'character':{'data':[
            {'character_id':'ann','weapon_type':0,'sequence':2,'profile':{'birthday':{'month':12,'day':31}}},
            {'character_id':'bea','weapon_type':0,'sequence':1},
            {'character_id':'cid','weapon_type':5,'sequence':3}]},
        'card':{'data':[
            {'card_id':'ann1','character_id':'ann','rarity':4,'card_parameter_id':'p','skills':{'leader':'lead','skill1':'slash'},
             'initial_parameter':{'health':999,'attack':1000,'defense':100,'speed':30}},
            {'card_id':'bea1','character_id':'bea','rarity':1,'card_parameter_id':'p','initial_parameter':{'attack':500}},
            {'card_id':'cid1','character_id':'cid','rarity':1,'card_parameter_id':'p','initial_parameter':{'attack':500}}]},
        'card_parameter':{'data':[{'card_parameter_id':'p','levels':[{'level':1,'value':1000},{'level':2,'value':1500}]}]},
        'card_exp':{'data':[{'rarity':4,'levels':[{'level':2,'exp':1000},{'level':0,'exp':7},{'level':1,'exp':0}]}]},
        'skill':{'data':[
            {'skill_id':'lead','skill_type':0,'max_level':1},
            {'skill_id':'slash','skill_type':1,'max_level':5,'skill_level_list':[{'effect_list':['hit','gone'],'cool_down':3}]}]},
        'skill_effect':{'data':[{'skill_effect_id':'hit','target':0,'detail':{'effect_type':0,'value':120}}]}
        """;

    /// <param name="tables">Members of a reply, added to those of the cast.</param>
    public TestWorld(string tables = "")
    {
        // The clock is set to a fixed game time, so a world does not depend on the day the tests
        // run; a test that needs another time sets it afterwards.
        SetClock("2030-06-15T12:00:00");
        // With no extra tables the text ends in a comma, which Parse trims.
        Store.InstallMaster(MasterTableSet.From(Reply($"{Cast},{tables}")));
        Store.UpdateSettingMaster(new SettingsMasterResponseDto());
        Read("'userBase':{'rank':1}");
    }

    /// <summary>
    /// The initializer runs before the constructor's body, so the engine is made before the store
    /// is first used there.
    /// </summary>
    public TestEngine Engine { get; } = new();
    public static ZunaDataManager Store => ZunaDataManager.Instance;
    public static IMasterInfo Master => ZunaDataManager.GetMaster();
    public static IUserInfo User => ZunaDataManager.GetUser();
    public static ulong Now => ZunaDataManager.GetTimeInfo().Now;

    /// <summary>
    /// Trailing commas are cut before the braces go on: 'rank':1, becomes {"rank":1}. A comma
    /// followed by white space is not cut. Each single quote turns into a double one, so no value
    /// can hold an apostrophe.
    /// </summary>
    public static T Parse<T>(string members) => WireJson.Read<T>(("{" + members.TrimEnd(',') + "}").Replace('\'', '"'))!;

    /// <summary>One record of the character read.</summary>
    public static string Character(string id, int intimacy = 1, string abilities = "", int weaponBonus = 10) =>
        $$"""
        {'character_id':'{{id}}','feeling':'NONE','intimacy':{'level':{{intimacy}} },'abilities':{ {{abilities}} },
         'weapon_effect':{'value_type':'RATE','value':{{weaponBonus}}} }
        """;

    /// <summary>One record of the ability read.</summary>
    public static string Ability(string id, string effect, int value, string weapon = "SWORD", int rarity = 0, int created = 0) =>
        $$"""
        {'user_ability_id':'{{id}}','weapon_type':'{{weapon}}','rarity':{{rarity}},'time':{'create':{{created}} },
         'main_effect':{'effect_type':'{{effect}}','value':{{value}},'value_type':'FIXED'} }
        """;

    /// <summary>Sets the server's time by what the game clock shows.</summary>
    public static void SetClock(string clock) =>
        ZunaDataManager.GetTimeInfo().UpdateServerTime(GameDay.FromClock(DateTime.Parse(clock, CultureInfo.InvariantCulture)));

    /// <summary>Applies the player-state reads of a reply, in the order of the connections.</summary>
    public static void Read(string reads)
    {
        // Members that the text leaves out are null here, and Apply passes over them.
        var reply = Reply(reads);
        Apply(reply.userBase, Store.UpdateUserBase);
        Apply(reply.userAccess, Store.UpdateUserAccess);
        Apply(reply.userQuartz, Store.UpdateUserQuartz);
        Apply(reply.userCharacter, Store.UpdateUserCharacters);
        Apply(reply.userDress, Store.UpdateUserDress);
        Apply(reply.userAbility, Store.UpdateUserAbility);
        Apply(reply.userCard, Store.UpdateUserCards);
        Apply(reply.userDeck, Store.UpdateUserDecks);
        Apply(reply.itemList, Store.UpdateUserItem);
        Apply(reply.userKeyItem, Store.UpdateUserKeyItem);
        Apply(reply.userStage, Store.UpdateUserStage);
        Apply(reply.userAlbum, Store.UpdateUserAlbum);
        Apply(reply.userChargeBonus, Store.UpdateUserChargeBonus);
        Apply(reply.ecProgress, Store.UpdateEndContentProgress);
    }

    /// <summary>
    /// Moves the engine's clock without a new server time; values that depend on time, such as a
    /// campaign's end, follow it.
    /// </summary>
    public void Pass(ulong milliseconds) => Engine.Clock.Now += TimeSpan.FromMilliseconds(milliseconds);

    public void Dispose() => Engine.Dispose();

    static ZunaResponseDto Reply(string members) => Parse<ZunaResponseDto>(members);

    /// <summary>
    /// A read missing from the reply calls no update: Read with 'userStage' alone does not run the
    /// update of the key items.
    /// </summary>
    static void Apply<T>(T? read, Action<T> update) where T : class
    {
        if (read != null)
            update(read);
    }
}
