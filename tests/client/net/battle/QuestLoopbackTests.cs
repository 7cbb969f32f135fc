/*
 * Plays whole quests between the client and a running game service. A start charges stamina and
 * returns the token and waves that the later end must report, so each test starts before it ends.
 * Two tests share a request key between end connections through a captured variable, to show that
 * a repeated end pays nothing more. One of them also loads the saved set-up and fights it with the
 * battle rules; the last brings a supporter and then ends under a made-up token.
 */
using GameEnum;
using Halden;
using Halden.Kaleo;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>A quest started and ended by the client against the real game service.</summary>
public sealed class QuestLoopbackTests : LoopbackTest
{
    [Fact]
    public void A_won_quest_pays_and_an_end_resent_with_its_key_is_granted_once()
    {
        // Read before the start, which spends stamina; the comparison below needs the old value.
        var stamina = ZunaDataManager.GetUser().lifeCount;
        var start = Finish(new QuestStartConnection("road-1", DeckType.DECK1, null, dto => dto != null));
        Assert.True(start.IsSuccess);
        Assert.False(string.IsNullOrEmpty(start._ResponseDto!.token));
        Assert.True(ZunaDataManager.GetUser().lifeCount < stamina);
        string? sentKey = null;

        // No fight is played here: the end simply reports each enemy of the start's answer as
        // beaten, grouped by wave as it came.
        var waves = start._ResponseDto.waves.Select(wave => new QuestEndWavesDto { enemies = [.. wave.Enemies.Select(enemy => enemy.enemy_id)] }).ToArray();
        // Each call builds a new connection with the same token and figures. The key lives in
        // sentKey outside it, so the second connection can repeat the first one's key. The health
        // list holds a 1 for each deck card.
        QuestEndConnection End() => new(
            "road-1", start._ResponseDto.token, waves, 900, 150, 6, 0, 0, 6, [.. start._ResponseDto.deck_cards.Select(_ => 1)], 0,
            (end, _) => end?.status != null,
            key =>
            {
                // The first attempt keeps its fresh key; every later one repeats it.
                if (sentKey == null)
                {
                    sentKey = key.KeyString;
                    return null;
                }
                return new XCacheKey().UpdateKey(sentKey);
            });
        var won = Finish(End());
        Assert.True(won.IsSuccess);
        Assert.Equal("WIN", won.questEnd!.status);
        Assert.NotNull(won.missionCheck);
        // Taken after the first payment, so equality after the second end means that nothing was
        // added, while the comparison with preDto, the user before the end, shows that the first
        // one did pay.
        var luna = ZunaDataManager.GetUser().luna;
        Assert.True(luna > won.preDto.luna);

        var again = Finish(End());
        Assert.True(again.IsSuccess);
        Assert.Equal(luna, ZunaDataManager.GetUser().luna);
    }

    [Fact]
    public void A_quest_started_on_the_server_is_fought_to_its_end_and_paid_once()
    {
        var stamina = ZunaDataManager.GetUser().lifeCount;
        var start = Finish(new QuestStartConnection("road-1", DeckType.DECK1, null, BattleStartHelper.StartResponseCallbacks.OnQuestStart));
        Assert.True(start.IsSuccess);
        Assert.True(ZunaDataManager.GetUser().lifeCount < stamina);

        // The set-up read back from its file, as the battle scene loads it.
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData));
        // A start saves the fixed set-up alone: there is no execute data yet, and the battle scene
        // has not initialised it.
        Assert.False(fixedData!.isInitialized);
        Assert.Null(executeData);
        Assert.Equal(start._ResponseDto!.token, fixedData.token);
        Assert.Equal([10, 11], fixedData.waves[0].enemies.Select(enemy => enemy.character.index));
        // A drop of luna shows as the enemy's luna, the last of its rewards.
        Assert.Equal((GiftOpenedType.LUNA, 50), (fixedData.waves[0].enemies[0].rewards![^1].type, fixedData.waves[0].enemies[0].rewards![^1].quantity));
        Assert.Equal(150, fixedData.waves[1].enemies[0].rewards!.Single().quantity);

        // The start names no asset that this test's catalogue holds, so each model falls back to the standard one.
        Assert.All(Engine.TakeErrors(), text => Assert.Contains("FailbackDresssMode", text));

        // The play statistics write their boss lines to the log in its encrypted form.
        Halden.LoggerManager.Instance.crypter = new AESCrypt(
            128, System.Security.Cryptography.CipherMode.CBC, System.Security.Cryptography.PaddingMode.PKCS7, MD5Crypt.MD5("key"),
            MD5Crypt.MD5("iv"));
        using var world = new Lumivane.Client.Tests.Battle.BattleWorld(Engine).Load(fixedData, new Game.BattleExecuteData(fixedData));
        // Execute data built from a fresh set-up begins with everyone at full health.
        Assert.All(world.Execute.characters!, character => Assert.Equal(character.totalHealth, character.currentHp));
        // Allies count from 0 and enemies from 10, so both sides share one list without clashing:
        // three allies here, then the two enemies of the first wave.
        Assert.Equal([0, 1, 2, 10, 11], world.Execute.characters!.Select(character => character.index).Order());
        var fight = new Lumivane.Client.Tests.Battle.Fight(world) { Logs = false }.OpenWave().Play();
        Assert.True(fight.Won, "The starting deck should beat the first road.");

        var execute = world.Execute;
        var waves = fixedData.waves.Select(wave => new QuestEndWavesDto { enemies = [.. wave.enemies.Select(enemy => enemy.enemyId)] }).ToArray();
        // Sorted by index, so that the order of the health values does not depend on how the field
        // lists the allies.
        var hps = execute.GetAllyCharacter(0).OrderBy(ally => ally.index).Select(ally => ally.currentHp).ToArray();
        var playing = execute.userPlayingInfo;
        string? firstKey = null;
        // The assignment inside the argument of Keep stores the first key while the callback still
        // returns null, which leaves that attempt its own key. Later calls find firstKey set and
        // return a key rebuilt from it.
        QuestEndConnection End() => new(
            fixedData.stageId!, fixedData.token!, waves, playing.damageMax, playing.damageAverage, execute.turnCount, playing.bossDamageMax,
            playing.bossDamageSum, playing.playerCommandCount, hps, 0, (end, _) => end?.status != null,
            key => firstKey == null ? Keep(firstKey = key.KeyString) : new XCacheKey().UpdateKey(firstKey));
        // Must be read before the end is sent: it is the baseline for the payment and for what
        // preDto has to remember.
        var luna = ZunaDataManager.GetUser().luna;
        var won = Finish(End());
        Assert.True(won.IsSuccess);

        var result = new QuestEndInfo(
            won.questEnd!, won.missionCheck, won.preDto, fixedData.background, world.Info.fixedInfo.characters, playing,
            fixedData.loginTime, fixedData.nextLoginTime, fixedData.situation.returnStamina);
        // This keeps the result in the manager, which is why the same instance can be fetched
        // further down; fetching it with remove set takes it out, and the next fetch gives null.
        ZunaDataManager.Instance.UpdateQuestEnd(result);
        Assert.Equal(BattleEndType.WIN, result.status);
        Assert.True(ZunaDataManager.GetUser().luna > luna);
        Assert.Equal(won.preDto.luna, luna);
        Assert.NotNull(result.firstTimeRewards);

        // The party's members, padded to four slots; the two cards gained the stage's experience.
        var members = result.members.OfType<BattleEndMemberInfo>().ToList();
        // The padding slots are not BattleEndMemberInfo, so the count is checked on the unfiltered
        // list and the experience on the filtered one.
        Assert.Equal(4, result.members.Count);
        Assert.NotEmpty(members);
        Assert.All(members, member => Assert.True(member.expAfter!.current > member.expBefore!.current));
        Assert.NotNull(result.RandomPickPlayerCharacter(true).Character);
        Assert.Same(result, ZunaDataManager.GetQuestEndInfo(remove: true));
        Assert.Null(ZunaDataManager.GetQuestEndInfo(remove: false));

        // The end resent with the first attempt's key is answered again, and grants nothing twice.
        var paid = ZunaDataManager.GetUser().luna;
        var again = Finish(End());
        Assert.True(again.IsSuccess);
        Assert.Equal(paid, ZunaDataManager.GetUser().luna);
    }

    [Fact]
    public void An_offered_supporter_joins_the_start_and_an_end_under_a_token_never_issued_ends_the_battle_at_the_title()
    {
        var offer = Finish(new SupporterListConnection(nameof(DeckType.DECK1), false, false, dto => dto != null));
        // Taking the first offer relies on the service listing a bot there, which the next
        // assertion confirms.
        var bot = offer._ResponseDto!.supporters![0];
        Assert.Equal(SupporterStatus.BOT, new SupporterInfo(bot).type);
        var stamina = ZunaDataManager.GetUser().lifeCount;

        var start = Finish(new QuestStartConnection("road-1", DeckType.DECK1, bot.user_id, BattleStartHelper.StartResponseCallbacks.OnQuestStart));
        Assert.True(start.IsSuccess);
        Assert.True(ZunaDataManager.GetUser().lifeCount < stamina);
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out _));
        Assert.False(fixedData!.isInitialized);
        // The supporter fights last, beside the three cards of the deck.
        Assert.Equal(4, fixedData.characters.Count);
        Assert.Equal(ZunaResourceDefine.Image.GetCardIcon(bot.card.MainCard.card_id), fixedData.characters[^1].resourceIcon);
        Engine.TakeErrors();

        // The waves are empty and the token is well formed but made up. The four health values
        // match the deck's three cards and the supporter.
        var end = new QuestEndConnection(
            "road-1", "0123456789abcdef0123456789abcdef", [], 0, 0, 1, 0, 0, 0, [1, 1, 1, 1], 0, (dto, _) => dto?.status != null, null);
        // The window waits for a press, so the engine is stepped by hand until it opens, or until
        // the connection stops waiting without one.
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } || !end.keepWaiting);
        var window = ConnectionWindow.Latest!;
        // The battle is deleted before the window that can only lead back to the title.
        Assert.False(ZunaDataManager.HasBattleResumeData());
        // Only the last part of the label key is compared, after its final dot.
        Assert.Equal(["back_title"], window.Buttons.Select(button => button.LabelKey.Split('.')[^1]));
        window.Press(window.Buttons.Single());
        Finish(end);
        Assert.False(end.IsSuccess);
        Assert.Equal(ProjectScene.TitleScene, SceneManager.Instance.CurrentScene);
        Engine.TakeErrors();
    }

    /// <summary>
    /// Drops its argument and returns null, so that a lambda made of one expression can store a key
    /// and still answer "no replacement".
    /// </summary>
    static XCacheKey? Keep(string _) => null;
}
