/*
 * Feeds ZunaDataManager small JSON fragments and checks what it schedules, keeps in memory or
 * writes to disk. The constructor reads one card and a deck into a fresh TestWorld, and each test
 * adds the state it needs through TestWorld.Read, TestWorld.Parse or the store's own update
 * methods. The store is reached through static members and one shared instance, so each test
 * relies on the world being set up before it and disposed after it. Queued file writes are given
 * an engine step before the disk is checked.
 */
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Saves;

/// <summary>The data store's slots, reminders and resume files, on a small world.</summary>
public sealed class DataStoreTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world stands by the time the
    /// constructor reads data into it.
    /// </summary>
    readonly TestWorld world = new();

    // The first deck's leader speaks the reminders.
    public DataStoreTests() => TestWorld.Read("""
        'userCard':{'cards':[{'user_card_id':'u1','card_id':'ann1'}],'limit':10},
        'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[{'main':{'user_card_id':'u1'},'sub':[]}]}}}
        """);

    public void Dispose()
    {
        // Resume files are removed while the world that they were saved under still exists.
        ZunaDataManager.ClearBattleResumeData();
        world.Dispose();
    }

    /// <summary>
    /// Turns each due time into seconds from the game clock's present, so that the tests can
    /// compare whole numbers exactly.
    /// </summary>
    static List<(double Seconds, string Body)> Reminders() =>
        [.. LocalNotifications.Scheduled.Select(note => ((note.Due - GameTime.Clock.GetUtcNow()).TotalSeconds, note.Body))];

    /// <summary>
    /// Builds a player one stamina point short, with that point due in staminaLeftMs. A point takes
    /// 300 000 ms, so for 1999 the last recovery is set 298 001 ms back; for 0 the point is due now
    /// and stamina counts as full.
    /// </summary>
    static string Base(int staminaLeftMs, int battlePointsShort, bool other)
    {
        string notice = other ? "true" : "false";
        ulong recovered = TestWorld.Now - 300_000 + (ulong)staminaLeftMs;
        return "'userBase':{'rank':1,'options':{'notice':{'other':" + notice + "}},"
            + "'stamina':{'current':19,'max':20,'last_recovered':" + recovered + "},"
            + "'bp':{'current':" + (5 - battlePointsShort) + ",'max':5,'last_recovered':" + TestWorld.Now + "}}";
    }

    [Fact]
    public void RemindersFollowThePlayerStateInWholeSecondsAndTheSettings()
    {
        // Reading player state must drop this earlier reminder, since the list below holds just
        // the two new ones.
        LocalNotifications.Schedule(TimeSpan.FromHours(9), "old", "old");
        TestWorld.Read(Base(staminaLeftMs: 1999, battlePointsShort: 1, other: true));

        // 1999 ms is cut down to 1 second, not rounded to 2, and one missing battle point takes
        // 3600 seconds. The ending "ann" comes from the leader's card read in the constructor.
        Assert.Equal([(1d, "push_stamina.ann"), (3600d, "push_bp.ann")], Reminders());
        Assert.All(LocalNotifications.Scheduled, note => Assert.Equal(Texts.Of("common_app.title"), note.Title));

        ZunaDataManager.GetLocalSetting().enableFullStaminaNoti = false;
        ZunaDataManager.GetLocalSetting().enableFullBPNoti = false;
        // The same shortages as before, so only the settings can account for the empty list.
        TestWorld.Read(Base(staminaLeftMs: 1999, battlePointsShort: 1, other: false));
        Assert.Empty(Reminders());

        ZunaDataManager.GetLocalSetting().enableFullStaminaNoti = true;
        // Stamina reminders are on again, but nothing is left to recover, so there is nothing to
        // announce.
        TestWorld.Read(Base(staminaLeftMs: 0, battlePointsShort: 0, other: true));
        Assert.Empty(Reminders());
    }

    [Fact]
    public void EachRunningTrainingRemindsWhenItEndsWhileOtherNoticesAreOn()
    {
        // Full stamina and battle points keep their own reminders out of the list, leaving the
        // training ones alone.
        TestWorld.Read(Base(staminaLeftMs: 0, battlePointsShort: 0, other: true));
        var training = ZunaDataManager.GetTrainingInfo();
        training.Update(TestWorld.Parse<TrainingListResponseDto>("'trainings':[{'training_id':'t','need_time':60000}],'frames':[]").trainings);
        // The first training began 30 500 ms ago and needs 60 000, so 29 500 ms remain, cut down
        // to 29 seconds. The second names a training that the list lacks and gets no reminder.
        training.Update(TestWorld.Parse<UserTrainingResponseDto>(
            $"'training':[{{'character_id':'bea','training_id':'t','time':{{'start':{TestWorld.Now - 30_500}}}}},"
            + "{'character_id':'cid','training_id':'gone','time':{'start':0}}]").training);

        Assert.Equal([(29d, "push_training.bea")], Reminders());
    }

    [Fact]
    public void TheEventDetailIsKeptOnlyForTheEventThatItDescribes()
    {
        var store = ZunaDataManager.Instance;
        Assert.Null(ZunaDataManager.GetEventStatus("e1"));

        store.UpdateEventStatus(TestWorld.Parse<EventGetResponseDto>("'event_id':'e1'"));
        var held = ZunaDataManager.GetEventStatus("e1");
        Assert.Equal("e1", held!.eventId);
        Assert.Same(held, ZunaDataManager.GetEventStatus("e1"));

        // Asking for another event replaces the held detail with a blank one, so e1 is gone as
        // well when it is asked for again.
        Assert.Equal("", ZunaDataManager.GetEventStatus("e2")!.eventId);
        Assert.Equal("", ZunaDataManager.GetEventStatus("e1")!.eventId);
        // An empty id is not held: two calls in a row give two different objects.
        var empty = ZunaDataManager.GetEventStatus("");
        Assert.NotSame(empty, ZunaDataManager.GetEventStatus(""));

        // Summaries come from the event list, apart from the detail above; an unknown or empty id
        // gives null.
        store.UpdateEventList(TestWorld.Parse<EventListResponseDto>("'list':[{'event_id':'e1','term':{'start':1,'end':2}}]"));
        Assert.Equal(("e1", null, null), (ZunaDataManager.GetEventSummary("e1")?.eventId, ZunaDataManager.GetEventSummary("e9"),
            ZunaDataManager.GetEventSummary("")));
    }

    [Fact]
    public void AMissingFollowRecordIsRefusedWithItsOwnMessage()
    {
        var store = ZunaDataManager.Instance;
        // ArgumentException adds the parameter name to its message when it has one, so only the
        // start is compared.
        Assert.StartsWith("FollowDtoがnullですよ！", Assert.Throws<ArgumentException>(() => store.UpdateFollow(null)).Message, StringComparison.Ordinal);
        Assert.StartsWith("FollowerDtoがnullですよ！", Assert.Throws<ArgumentException>(() => store.UpdateFollower(null)).Message, StringComparison.Ordinal);
        // A record with nothing filled in is accepted; only null is refused.
        store.UpdateFollow(new FollowDto());
    }

    [Fact]
    public void AMasterTableIsWrittenOnceAndOneThatTheHandshakeLacksIsStoredEmpty()
    {
        var store = ZunaDataManager.Instance;
        var tip = store._LoadMasterData<TipMasterResponseDto>();
        Assert.Equal((null, false, 0), (tip.hash, tip.saved, tip.data?.Length ?? 0));
        // A table without a hash is still written, so its file exists afterwards.
        Assert.True(store._SaveMasterData(tip));
        Assert.True(Halden.LocalSaveManager.Exist(GameDefine.MASTER_TIP_PATH));

        var item = TestWorld.Parse<ItemMasterResponseDto>("'hash':'i1','data':[{'item_id':'tea'}]");
        Assert.True(store._SaveMasterDataAsync(item));
        // Delete returning true shows that the first save reached the disk. The second save of the
        // same object then reports success but writes nothing, which the missing file proves after
        // a step.
        Assert.True(Halden.LocalSaveManager.Delete(GameDefine.MASTER_ITEM_PATH));
        Assert.True(store._SaveMasterDataAsync(item));
        world.Engine.Step();
        Assert.False(Halden.LocalSaveManager.Exist(GameDefine.MASTER_ITEM_PATH));

        // The area comes first of the 51 tables; the other 50 are absent.
        var update = typeof(ZunaDataManager).GetMethod(nameof(ZunaDataManager.UpdateMaster))!;
        // UpdateMaster takes one argument per master file. A table added to only one side fails
        // here, and the 50 nulls below must change with the count, or Invoke throws.
        Assert.Equal(ZunaDataManager.MASTER_FILE_PATH.Count, update.GetParameters().Length);
        update.Invoke(store, [TestWorld.Parse<AreaMasterResponseDto>("'hash':'a1','data':[]"), .. new object?[50]]);
        world.Engine.Step();
        Assert.All(ZunaDataManager.MASTER_FILE_PATH.Values,
            file => Assert.True(Halden.LocalSaveManager.Exist(file), file));
        // The absent tables have files too, but load with a null hash, while the area keeps the
        // hash it came with.
        Assert.Equal(("a1", null), (ZunaDataManager.LoadMasterData<AreaMasterResponseDto>().hash,
            ZunaDataManager.LoadMasterData<BgmMasterResponseDto>().hash));
        Assert.NotNull(ZunaDataManager.GetMaster());
    }

    [Fact]
    public void AssetsKeptForTheRunShareTheLoaderOfTheirKey()
    {
        var kept = ZunaResourceManager.Instance;
        // The loader is chosen by the first argument: two loads under "se" share one, and "other"
        // gets its own although the group name is the same.
        kept.EternalLoad<Halden.AudioGroupDefine>("se", "no_such_group", null);
        kept.EternalLoad<Halden.AudioGroupDefine>("se", "no_such_group", null);
        kept.EternalLoad<Halden.AudioGroupDefine>("other", "no_such_group", null);

        Assert.Equal(["other", "se"], kept.loaders.Keys.Order());
        Assert.Equal(2, kept.Owner.GetAll<Halden.AssetLoader>().Count);
        // The group does not exist, so the loads get ten steps to end and whatever errors they
        // logged are then taken from the engine.
        world.Engine.Step(10);
        world.Engine.TakeErrors();
    }

    [Fact]
    public void LevelsAndTheirProgressComeFromTheMasterTables()
    {
        // The cast's rarity-4 cards begin level 2 at 1000; the last level reached exactly is full, not a division by nothing.
        Assert.Equal((1, 0.5f, 2, 1f), (CardExpDefine.GetLevel(4, 999), CardExpDefine.GetLevelProgress(4, 500),
            CardExpDefine.GetLevel(4, 1000), CardExpDefine.GetLevelProgress(4, 1000)));

        // A record of level 0 begins no level, in either table.
        ZunaDataManager.Instance.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>("""
            'intimacy_exp':{'data':[{'level':0,'exp':0},{'level':1,'exp':0},{'level':2,'exp':100},{'level':3,'exp':300}]},
            'rank':{'data':[{'rank':0,'exp':0},{'rank':1,'exp':0},{'rank':2,'exp':100},{'rank':3,'exp':300}]}
            """)));

        // A character level's upper bound is one below the next level's start: level 2 spans 100
        // to 299, so 150 is 50/199 of the way. At 300 the last level is reached and progress is 1.
        Assert.Equal(((100, 299), 50f / 199, 1f), (CharacterExpDefine.GetLevelMinMax(2), CharacterExpDefine.GetLevelProgress(150),
            CharacterExpDefine.GetLevelProgress(300)));
        // A rank's upper bound is the next rank's start itself, so 150 is 50/200, or 0.25. The two
        // tables must not be given one shared formula.
        Assert.Equal(((100, 300), 0.25f, 3), (RankExpDefine.GetLevelMinMax(2), RankExpDefine.GetLevelProgress(150), RankExpDefine.GetMaxLevel()));
    }

    [Fact]
    public void AResumeNeedsTheSetUpAndClearingReportsWhetherAFileWentAway()
    {
        Assert.False(ZunaDataManager.ClearBattleResumeData());
        // Execute data alone is no resume: loading fails and hands back neither part, although a
        // file is on disk.
        Assert.True(ZunaDataManager.SaveBattleExecuteData(new Game.BattleExecuteData()));
        Assert.False(ZunaDataManager.LoadBattleResumeData(out var noFixed, out var noExecute));
        Assert.Equal((null, null), (noFixed, noExecute));
        Assert.False(ZunaDataManager.HasBattleResumeData());

        // Clearing still reports true here, because it goes by the file removed and not by whether
        // a resume was possible.
        Assert.True(ZunaDataManager.ClearBattleResumeData());
        Assert.True(ZunaDataManager.SaveBattleFixedData(new Game.BattleFixedData()));
        // Fixed data alone is enough to resume; the execute part then comes back null, which
        // callers must expect.
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData));
        Assert.Equal((true, null), (fixedData != null, executeData));
    }
}
