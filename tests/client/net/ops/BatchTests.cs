/*
 * Pins down the exact request that each client operation sends. The Operations table pairs a
 * connection with the batch expected from it; Send starts the connection against a server that
 * refuses it, takes the last request and renders it as text, which the tests compare as a whole.
 * An entry reads method:sequence{parameters}, separated by spaces, so the order of methods and
 * parameters counts as well as their values. The player's tutorial state changes the batches, so
 * the tests set it before they send.
 */
using GameEnum;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>Each batch, written out by hand: both sides share the records and would agree on a wrong key.</summary>
public class BatchTests : NetTest
{
    /// <summary>
    /// The item read carries a parameter, unlike the other player reads in these constants. A null
    /// is written out as null, while an empty text leaves nothing after the colon:
    /// ItemListConnection with "" gives {category:}, and that call also asks for userKeyItem.
    /// </summary>
    const string Items = "itemList:#{category:null}";
    /// <summary>
    /// The player state read again after an operation that can hand out rewards. The reads stand in
    /// the order in which the batch sends them, so moving one here breaks the comparison. Decks,
    /// stages and voices are not among them; an operation that needs one of these names it itself,
    /// as the forced story does with userVoice. Operations that touch less list their own reads: a
    /// card sale asks for userBase and userCard alone.
    /// </summary>
    const string Rewards =
        $"userBase:# userQuartz:# userCharacter:# userDress:# userAbility:# userCard:# {Items} userKeyItem:# userAlbum:#";
    /// <summary>
    /// Ending training asks for neither abilities, cards nor the album, but does ask for userVoice,
    /// so Rewards can't stand in for this list.
    /// </summary>
    const string TrainingRewards = $"userBase:# userQuartz:# userCharacter:# userDress:# {Items} userKeyItem:# userVoice:#";
    /// <summary>
    /// Both methods have the fixed sequence 1, one after the operation at 0, and so need no "#".
    /// EndContentTopConnection sends the two at 0 beside its own method, and an end-content story
    /// started with true adds ecProgress alone; those entries spell the methods out instead of
    /// using this constant.
    /// </summary>
    const string EndContent = "ecTop:1 ecProgress:1{ec_ids:null}";

    // A batch that starts with "*" carries a cache key; "#" stands for the reads' sequence number.
    static readonly (Func<AbstractZunaApiConnection> Start, int Reads, string Batch)[] Operations =
    [
        (() => new CardChangeStatusConnection("c", true), 2, "*cardChangeStatus:1{user_card_id:c,lock:true} userCard:# userDeck:#"),
        (() => new CardEnhanceByCardConnection("c", ["m", "n"], null), 2,
            "*cardEnhanceByCard:0{base:c,materials:[m,n]} missionCheck:1 userBase:# userCard:# userDeck:# userAlbum:#"),
        (() => new CardEnhanceByItemConnection("c", ["i", "i"], null), 2,
            $"*cardEnhanceByItem:0{{base:c,items:[i,i]}} missionCheck:1 userCard:# userDeck:# {Items} userAlbum:#"),
        (() => new CardGetConnection("u", "c", null), 0, "*cardGet:1{user_id:u,user_card_id:c}"),
        (() => new CardLimitBreakConnection("c", null), 3,
            $"*cardLimitbreak:1{{base:c}} missionCheck:2 userBase:# userCard:# userDeck:# {Items}"),
        (() => new CardSellConnection(["c"], 9, null, true), 2,
            "*cardSell:1{user_card_ids:[c],price:9,is_sell_point:true} userBase:# userCard:#"),
        (() => new AbilityChangeStatusConnection("a", false, null), 1,
            "*abilityChangeStatus:0{user_ability_id:a,lock:false} userBase:# userAbility:#"),
        (() => new AbilityEnhanceConnection("a", 3, null), 3, "*abilityEnhance:1{base:a,limit:3} missionCheck:2 userBase:# userAbility:#"),
        (() => new AbilityMultiSetConnection([new() { character_id = "k", abilities = [new() { position = "p" }] }], null), 3,
            "*abilityMultiSet:1{list:[{character_id:k,abilities:[{position:p,user_ability_id:}]}]} "
            + "missionCheck:2 userCharacter:# userAbility:#"),
        (() => new AbilityResetConnection("a", null), 2, $"*abilityReset:1{{base:a}} userBase:# userAbility:# {Items}"),
        (() => new AbilitySellConnection(["a"], 9, null), 3,
            "*abilitySell:1{user_ability_ids:[a],price:9} missionCheck:2 userBase:# userAbility:#"),
        (() => new AbilitySetConnection("k", [], null), 3,
            "*abilitySet:1{character_id:k,abilities:[]} missionCheck:2 userCharacter:# userAbility:#"),
        (() => new AbilityUnsetAllConnection(), 1, "*abilityUnsetAll:0 userCharacter:#"),
        (() => new DeckSetConnection("DECK1", [new() { main = "c", sub = ["s"] }], null), 3,
            "*deckSet:1{name:DECK1,cards:[{main:c,sub:[s]}]} missionCheck:2 userDeck:# favoriteList:#"),
        (() => new CharacterSetDressConnection("k", [new() { dress_type = "BODY", dress_id = "d" }], null), 3,
            "*characterSetDress:1{character_id:k,dresses:[{dress_type:BODY,dress_id:d}]} missionCheck:2 userCharacter:#"),
        (() => new FavoriteSetConnection(["k"], null), 3, "*favoriteSet:1{character_ids:[k]} missionCheck:2 favoriteList:#"),
        (() => new ProfileGetConnection(null, null), 0, "profileGet:0{user_id:null}"),
        (() => new DeckSelectConnection("DECK2", null), 0, "*deckSelect:1{name:DECK2}"),
        (() => new DressMarkConnection("k", null), 2, "*dressMark:1{character_id:k} userCharacter:#"),
        (() => new CharacterStoryConnection("k", null), 2, "*storyCharacterStories:1{character_id:k} userCharacter:#"),
        (() => new FavoriteListConnection(null), 0, "*favoriteList:0"),
        (() => new HonorSelectConnection("h", null), 0, "*honorSelect:0{honor_id:h}"),
        (() => new InvitationGetConnection(null), 0, "invitationGet:0"),
        (() => new InvitationGetRegistrationStatusConnection(null), 0, "invitationGetRegistrationStatus:0"),
        (() => new GachaListConnection(null), 0, "gachaList:0"),
        (() => new BoxgachaProceedConnection("b", "g", null), 3,
            $"*boxgachaProceed:1{{box_gacha_id:b}} boxgachaGet:2{{box_gacha_group_id:g}} {Items}"),
        (() => new BoxgachaAppearanceConnection("g", null), 0, "boxgachaGetAppearanceList:1{box_gacha_group_id:g}"),
        (() => new FriendRemoveConnection("u", null), 0, "*friendRemove:1{user_id:u}"),
        (() => new FriendFavoriteConnection("u", null), 0, "*friendFavorite:1{user_id:u}"),
        (() => new FriendUnFavoriteConnection("u", null), 0, "*friendUnfavorite:0{user_id:u}"),
        (() => new ChargeRegisterBonusConnection("p", "b", null), 0, "*chargeRegisterBonus:0{product_id:p,charge_bonus_id:b}"),
        (() => new ChargeRegisterPremiumGiftConnection("p", "g", null), 0,
            "*chargeRegisterPremiumGift:0{product_id:p,premium_gift_id:g}"),
        (() => new ChargeAndroidRegisterConnection("p", null), 0, "chargeAndroidRegister:0{product_id:p}"),
        (() => new ChargeJoynestRegisterConnection("p", null), 0, "chargeJoynestRegister:0{product_id:p}"),
        (() => new ShopBpConnection(5, null), 1, "*shopBp:0{price:5} userBase:# userQuartz:#"),
        (() => new ExchangeGetCurrentItemListConnection(null), 0, "*exchangeGetCurrentItemList:0"),
        (() => new InvitationRegisterConnection("i", null), 0, "*invitationRegister:1{invitation_id:i}"),
        (() => new GachaDrawConnection("s", "g", 10, null), 4,
            $"*gachaDraw:1{{gacha_series_id:s,gacha_id:g,draw_count:10}} missionCheck:2 gachaGet:3{{gacha_series_id:s}} {Rewards}"),
        (() => new GachaAppearanceRateConnection("s", true, null), 0, "gachaAppearanceRate:0{gacha_series_id:s,is_fixed_reward:true}"),
        (() => new BoxgachaGetConnection("e", "g", null), 3,
            $"*eventGet:1{{event_id:e}} boxgachaGet:2{{box_gacha_group_id:g}} {Items} userKeyItem:#"),
        (() => new BoxgachaDrawConnection("b", 2, "g", null), 3,
            $"*boxgachaDraw:1{{box_gacha_id:b,draw_count:2}} boxgachaGet:2{{box_gacha_group_id:g}} {Rewards}"),
        (() => new FriendListConnection(null), 0, "friendList:1 friendCount:2"),
        (() => new FriendSearchConnection("s", null), 0, "friendSearch:0{search_id:s}"),
        (() => new FriendFollowConnection("u", null), 0, "*friendFollow:1{user_id:u} missionCheck:2"),
        (() => new ChargeCheckConnection(120, "p", null), 0, "chargeCheck:0{price_jpy:120,product_id:p}"),
        (() => new ChargePurchaseConnection("p", null, "t", "d", "s", null, true, null, false, false), 1,
            "*chargePurchase:0{product_id:p,receipt_data:,tid:t,purchase_data:d,signature:s,transaction_token:} "
            + "userQuartz:# userChargeBonus:#"),
        (() => new ShopStaminaConnection(5, null), 1, "*shopStamina:0{price:5} userBase:# userQuartz:#"),
        (() => new ShopExpandCardConnection(5, 10, null), 2, "*shopExpandCard:1{price:5,amount:10} userQuartz:#"),
        (() => new ShopReviveConnection(5, "t", null, null), 2, "*shopRevive:1{price:5,token:t} userQuartz:#"),
        (() => new ExchangeExecuteConnection("e", "x", 3, null), 3,
            "*exchangeExecute:1{exchange_id:e,exchange_item_id:x,amount:3} exchangeGetItemList:2{exchange_id:e} "
            + $"userBase:# userCharacter:# userDress:# userAbility:# userCard:# {Items} userKeyItem:#"),
        (() => new ItemListConnection("", null), 0, "itemList:1{category:} userKeyItem:2"),
        (() => new ItemListConnection("HEAL_BP", null), 0, "itemList:1{category:HEAL_BP}"),
        (() => new ItemUseConnection("i", 1, null), 2, $"*itemUse:1{{item_id:i,quantity:1}} userBase:# {Items}"),
        (() => new SerialRegisterConnection(new(new() { serial_id = "s" }), "C", null), 0, "*serialRegister:1{serial_id:s,serial_code:C}"),
        (() => new TutorialProceedConnection("main", 8, null, "Ada"), 1,
            "*tutorialProceed:0{tutorial_id:main,step:8,character_id:null,name:Ada} userBase:# userQuartz:#"),
        (() => new TutorialProceedConnection("main", 9, null, null), 1,
            "*tutorialProceed:0{tutorial_id:main,step:9,character_id:null,name:null} userBase:#"),
        (() => new TutorialProceedConnection("main", 2, "k", null), 1,
            "*tutorialProceed:0{tutorial_id:main,step:2,character_id:k,name:null} userBase:# userCharacter:# userCard:# userDeck:# favoriteList:#"),
        (() => new VRKaraokeStartConnection("v", null), 2, "*vrkaraokeStart:1{vr_karaoke_id:v} vrkaraokeGet:#"),
        (() => new HomeStartConnection(null), 2,
            "*missionCheck:0 missionList:1 loginbonusCheck:1 eventList:1 storyForceStories:1 storyChoiceStories:1 "
            + $"userTraining:1 trainingList:1 userBase:# userQuartz:# {Items} favoriteList:# userChargeBonus:#"),
        (() => new MyPageConnection(null), 0,
            "giftCount:0 friendCount:0 missionCheck:1 missionList:2 supporterCheck:0 mypageBannerList:0 eventList:0 premiumgiftStatus:0"),
        (() => new GiftSortListConnection(new(), null), 0,
            "giftSortList:0{limit:100,offset:0,gift_type:3,card_rarities:null,ability_rarities:null,sort_type:0,order:1}"),
        (() => new GiftListConnection(new() { order = Order.ASC }, null), 0,
            "giftList:0{limit:100,offset:0,gift_types:[CARD,ABILITY,OTHER],expirations:[NONE,EXIST],order:0}"),
        (() => new GiftOpenConnection(["g"], null), 3, $"*giftOpen:1{{gift_ids:[g]}} giftCount:2 {Rewards}"),
        (() => new MissionProceedConnection("t", "m", null), 0,
            "*missionProceed:0{mission_type:t,mission_id:m} missionList:1 missionCheck:1"),
        (() => new MissionProvideRewardsConnection(["m"], null), 2, $"*missionProvideRewards:0{{mission_ids:[m]}} missionList:1 {Rewards}"),
        (() => new EndContentTopConnection(null), 2,
            "*storyCheckEcForceStory:0 ecTop:0 ecProgress:0{ec_ids:null} itemList:1{category:null} userBase:# userQuartz:# userCharacter:# "
            + "userDress:# userAbility:# userCard:# userKeyItem:# userAlbum:#"),
        (() => new EndContentUnlockConnection("e", null), 2,
            $"*ecUnlock:0{{ec_id:e}} {EndContent} userCharacter:# userDress:# userCard:# {Items} userAlbum:#"),
        (() => new EndContentEvolutionConnection("c", "m", null), 2,
            $"*ecEvolution:0{{base:c,ec_mission_id:m}} {EndContent} userDress:# userCard:# userDeck:# {Items} userAlbum:#"),
        (() => new EndContentLimitBreakConnection("c", "m", null), 2,
            $"*ecLimitbreak:0{{base:c,ec_mission_id:m}} {EndContent} missionCheck:1 userCard:# userDeck:# {Items}"),
        (() => new StoryStartEndContentConnection("s", false, null), 1, $"*storyStartEcStory:0{{ec_story_id:s}} {Rewards}"),
        (() => new StoryStartEndContentConnection("s", true, null), 2,
            $"*storyStartEcStory:0{{ec_story_id:s}} ecProgress:1{{ec_ids:null}} {Rewards}"),
        (() => new StoryStartMainConnection("s", null), 0, "*storyStartMain:0{stage_id:s} missionCheck:2"),
        (() => new StoryStartCardConnection("s", true, null), 3,
            "*storyStartCard:1{card_story_id:s,browsing:true} missionCheck:2 userCharacter:#"),
        (() => new StoryStartCharacterConnection("s", "k", null), 3,
            $"*storyStartCharacter:1{{character_story_id:s}} characterMark:2{{character_id:k}} missionCheck:2 {Rewards}"),
        (() => new StoryStartForceConnection("s", null), 2,
            $"*storyStartForce:0{{force_story_id:s}} storyForceStories:1 {Rewards} userVoice:#"),
        (() => new StoryStartChoiceConnection("s", "c", null), 2,
            $"*storyStartChoice:0{{choice_story_id:s,choice_id:c}} storyChoiceStories:1 {Rewards} userVoice:#"),
        (() => new QuestStartConnection("s", DeckType.DECK2, null, null), 1, "*questStart:0{stage_id:s,deck_name:DECK2,supporter_id:null} userBase:#"),
        (() => new QuestStartConnection("s", DeckType.DECK1, "u", true, null), 1, "*questStart:0{stage_id:s,deck_name:DECK1,supporter_id:u} userBase:#"),
        (() => new QuestStartConnection("k", null), 1, "*questStart:0{stage_id:recovery,deck_name:recovery,supporter_id:recovery} userBase:#"),
        (() => new QuestEndConnection("s", "t", [new() { enemies = ["e1", "e2"] }], 9, 5, 4, 3, 7, 6, [0, 12], 0, null, null), 3,
            "*questEnd:0{stage_id:s,token:t,waves:[{enemies:[e1,e2]}],max_damage:9,average_damage:5,battle_turn:4,max_boss_damage:3,"
            + "total_damage:7,player_command_count:6,player_remain_hp_list:[0,12],attack_score:0} missionCheck:1 userTraining:1 trainingList:1 "
            + $"eventList:1 missionList:2 userBase:# userQuartz:# userCharacter:# userDress:# userAbility:# userCard:# userDeck:# {Items} "
            + "userKeyItem:# userStage:# userAlbum:# favoriteList:# userVoice:#"),
        (() => new TrainingTopConnection(null), 0, "userTraining:1 trainingList:2"),
        (() => new TrainingStartConnection("t", "k", "f", null), 0,
            "*trainingStart:1{training_id:t,character_id:k,frame_id:f} userTraining:2"),
        (() => new TrainingShortcutConnection("k", "c", null, false), 3, "*userTraining:2 missionCheck:2 userBase:#"),
        (() => new TraningMultiEndConnection(["k"], null), 3,
            $"*trainingMultiEnd:1{{character_ids:[k]}} userTraining:2 missionCheck:2 {TrainingRewards}"),
    ];

    /// <summary>
    /// Where an operation has reads, their sequence number is one above the highest of its other
    /// methods. A gacha draw has methods at 1, 2 and 3, so its reads go out at 4; a stamina
    /// purchase has one method at 0, so its reads go out at 1. An entry without reads gives 0 and
    /// has no "#" in its batch. When a method is added to an operation at a new highest number, the
    /// entry's read number has to rise with it.
    /// </summary>
    [Fact]
    public void EachOperationSendsItsMethodsThenItsReads()
    {
        // With the tutorial open, missionCheck would drop out of batches such as
        // HomeStartConnection's, and the reads of some would move to a lower number.
        ClearTutorial();
        // The master data is empty, so no batch in the table can depend on a master row.
        UseMaster("{}");
        // Assert.All goes through the whole table and reports each entry that fails, not just the
        // first. The entries hold factories because a connection may start in its constructor, as
        // CheckTwice does: it must not be made before Send has prepared the server. For an entry
        // with 3 reads, "userBase:#" becomes "userBase:3" before the comparison.
        Assert.All(Operations, operation => Assert.Equal(operation.Batch.Replace("#", $"{operation.Reads}"), Send(operation.Start)));
    }

    /// <summary>
    /// Repeats two operations of the table with the tutorial still open. Their missionCheck is
    /// gone, and other methods go with it.
    /// </summary>
    [Fact]
    public void DuringTheTutorialNoMissionsAreAskedFor()
    {
        // An empty user base stands for a player who has not cleared the tutorial.
        ZunaDataManager.Instance.UpdateUserBase(new UserBaseResponseDto());

        // Of the long batch in the table the training methods and the favorites remain. The
        // training methods keep sequence 1, so the read of the favorites stays at 2.
        Assert.Equal("*userTraining:1 trainingList:1 favoriteList:2", Send(() => new HomeStartConnection(null)));
        // Two things shorten this batch: the open tutorial removes missionCheck, and the empty
        // character id removes characterMark. Both stood at 2, so the highest number left is 1 and
        // the rewards are read at 2, not at 3 as in the table.
        Assert.Equal(
            "*storyStartCharacter:1{character_story_id:s} " + Rewards.Replace('#', '2'),
            Send(() => new StoryStartCharacterConnection("s", "", null)));
    }

    /// <summary>
    /// A recovery start takes a cache key as its first argument in place of a stage; the table
    /// shows that the body then says "recovery" for stage, deck and supporter. The key itself
    /// travels in the x-cache-key header and not in the body.
    /// </summary>
    [Fact]
    public void ARecoveryStartSendsTheServersCacheKeyOrElseAFreshOne()
    {
        // A key that is given has to arrive unchanged, so that the recovery goes out under the
        // same key the server named.
        Send(() => new QuestStartConnection("server-key", null));
        Assert.Equal("server-key", Server.Requests[^1].Headers["x-cache-key"]);

        // An empty key must not be sent as it is. The fresh one can't be known beforehand, so the
        // test asks only that it is not empty.
        Send(() => new QuestStartConnection("", null));
        Assert.NotEqual("", Server.Requests[^1].Headers["x-cache-key"]);
    }

    /// <summary>
    /// The first addition of a method wins, and the second is dropped with a logged error instead
    /// of an exception.
    /// </summary>
    [Fact]
    public void AMethodAddedTwiceIsSentOnceAndLogged()
    {
        // missionCheck keeps sequence 1 from its first addition. The reads follow at 2, not at 6,
        // so the dropped addition at 5 has no part in their number.
        Assert.Equal("*missionCheck:1 userBase:2 userAbility:2", Send(() => new CheckTwice()));
        Assert.Contains("duplicate api method:missionCheck", Engine.TakeErrors());
    }

    /// <summary>
    /// Runs one operation and gives its request as text, with "*" in front when the request has a
    /// cache key. The key's value is left out because it may differ from run to run.
    /// </summary>
    string Send(Func<AbstractZunaApiConnection> start)
    {
        // The refusal has to be in place before the connection starts. It answers any operation
        // alike, so no entry of the table needs a reply body of its own, and the result of Finish
        // is not looked at: what was sent is already recorded.
        Server.Refuse("client.ignore_error");
        Finish(start());
        // Requests of earlier operations stay in the list while the table is walked through, so
        // the newest is taken from its end.
        var request = Server.Requests[^1];
        // The parentheses are needed: "+" binds more tightly than "?:", and without them the
        // outline would be joined to the empty text alone and be missing from requests with a
        // cache key.
        return (request.Headers.ContainsKey("x-cache-key") ? "*" : "") + Outline(request.Json);
    }

    /// <summary>
    /// A connection made for the duplicate test: it adds the same method twice under different
    /// sequence numbers and asks for two reads.
    /// </summary>
    sealed class CheckTwice : AbstractZunaApiConnection<MissionCheckResponseDto>
    {
        /// <summary>
        /// Methods and reads have to be set up before Execute, which is why it comes last.
        /// </summary>
        public CheckTwice()
        {
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto = dto, 1));
            // The number differs from the first on purpose: the batch then shows which of the two
            // additions was kept.
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto = dto, 5));
            // The flags are combined into one value, and each flag becomes a read of its own in
            // the batch, here userBase and userAbility.
            SetUpdateableApi(UpdateableApi.UserBase | UpdateableApi.UserAbility);
            // enableCache gives the request its cache key, which Send shows as the leading "*".
            Execute(enableCache: true, interrupt: false);
        }
    }
}
