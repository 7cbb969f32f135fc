using Game;
using GameEnum;
using Lumivane.Client.Tests.Battle;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>
/// A new player past the tutorial on the real game services, who fights the shipped quests with the battle rules on auto, as the
/// battle scene would: each quest is started and ended on the service, so that experience, levels, rewards and missions follow.
/// The services keep the engine's clock, so that waiting for stamina is a matter of setting it on.
/// </summary>
sealed class QuestSession : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("quests").FullName;
    readonly TestEngine engine = new();
    readonly int seed;
    int fights;

    public QuestSession(int seed)
    {
        this.seed = seed;
        Directory.CreateDirectory(Path.Combine(root, "server"));
        var settings = ProgramSettings.LoadOrCreate(Path.Combine(root, "server"));
        Host = ServiceHost.Start(new ServiceOptions(Path.Combine(root, "server"), settings)
        {
            NewPlayersPastTutorial = true, Seed = seed, Clock = engine.Clock,
        }).GetAwaiter().GetResult();
        AppFolders.Use(Path.Combine(root, "client"));
        ClientSettings.Use(ProgramSettings.LoadOrCreate(Directory.CreateDirectory(Path.Combine(root, "client-settings")).FullName), Host.Connection);
        var platform = PlatformConnectionManager.Instance;
        engine.Step();
        bool? set = null;
        engine.Run(platform.SetupUser(success => set = success, false));
        Assert.True(set);
        Assert.True(Finish(new LoginConnection()).IsSuccess);
        var title = new TitleConnection();
        title.Execute();
        Assert.True(Finish(title).IsSuccess);
        // The play statistics write their boss lines to the log in its encrypted form.
        Halden.LoggerManager.Instance.crypter = new AESCrypt(
            128, System.Security.Cryptography.CipherMode.CBC, System.Security.Cryptography.PaddingMode.PKCS7, MD5Crypt.MD5("key"),
            MD5Crypt.MD5("iv"));
    }

    public ServiceHost Host { get; }

    /// <summary>How the last lost fight ended: its turns and the health of everyone on the field.</summary>
    public string Lost { get; private set; } = "";

    public void Dispose()
    {
        engine.Dispose();
        Host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Runs rules inside a call of the player, as a method would, and stores what they changed.</summary>
    public T InCall<T>(Func<Call, T> rules) => Host.Services.Store.InTransaction(work =>
    {
        var (id, uid) = work.Rows("SELECT user_id, uid FROM platform_user ORDER BY user_id LIMIT 1", row => (row.GetInt64(0), row.GetString(1)))[0];
        var player = new Player(work, id, uid);
        var result = rules(new Call(Host.Services, work, player, null));
        player.Save();
        return result;
    }).GetAwaiter().GetResult();

    public UserCardCardsResponseData[] Cards() => InCall(call => call.Player.Get<UserCardResponseDto>().cards ?? []);

    /// <summary>Saves the first deck with these cards, the first as its leader, as the deck editor does.</summary>
    public void UseDeck(IEnumerable<UserCardCardsResponseData> cards)
    {
        var members = cards.Select(card => new DeckSetCardsDto { main = card.user_card_id }).ToList();
        Assert.True(Finish(new DeckSetConnection(nameof(DeckType.DECK1), members, dto => dto?.success == true)).IsSuccess);
    }

    /// <summary>Takes the rewards of every cleared mission, as the mission list's button for all does.</summary>
    public void TakeMissionRewards() =>
        Assert.True(Finish(new MissionProvideRewardsConnection([], dto => dto != null)).IsSuccess);

    /// <summary>Waits, by the clock, until the stamina covers the stage.</summary>
    public void WaitForStamina(string stageId)
    {
        var (current, cost) = InCall(call =>
        {
            var stage = call.Content.Rows<StageMasterResponseData>().First(row => row.stage_id == stageId);
            var user = Base.Current(call);
            Lumivane.Protocol.Gauge.Stamina.Settle(user.stamina, call.Now);
            return (user.stamina.current, stage.stamina);
        });
        if (current < cost)
            engine.Clock.Now += TimeSpan.FromMinutes(5 * (cost - current) + 5);
    }

    /// <summary>
    /// Starts the stage, fights it to its end with the AI on both sides, ends it on the service; whether the allies won. With
    /// <paramref name="supported"/> the first supporter that the services offer comes along, as a player who takes the list's top
    /// brings it, and three of the deck's cards fight beside it.
    /// </summary>
    public bool Fight(string stageId, bool supported = false) => Bout(stageId, supported).Won;

    /// <summary>The first of the supporters that the services offer now.</summary>
    string FirstSupporter()
    {
        var offer = Finish(new SupporterListConnection(_ => true));
        Assert.True(offer.IsSuccess);
        return offer._ResponseDto?.supporters?.FirstOrDefault()?.user_id ?? throw new InvalidOperationException("no supporter is offered");
    }

    /// <summary>
    /// Starts a stage of any kind (a colosseum bout given challenges and battle points enough), fights it on auto to its end and ends
    /// it on the service: whether the allies won, in how many turns, and the share of their health in percent that they kept.
    /// </summary>
    public (bool Won, int Turns, int Kept) Bout(string stageId, bool supported = false)
    {
        bool colosseum = InCall(call => call.Content.Rows<AreaMasterResponseData>()
            .Any(area => area.type == AreaType.COLOSSEUM && area.stages?.NORMAL?.Contains(stageId) == true));
        if (!colosseum)
        {
            WaitForStamina(stageId);
        }
        else
        {
            InCall(call =>
            {
                Limits.Give(call, "colosseum/lantern-ring/challenge", 3, Period.Day);
                BattlePoints.Add(call, 10);
                return 0;
            });
        }
        BattleRandom.InitState(seed * 100 + fights++);
        AbstractZunaNetworkConnectionBase start = colosseum
            ? new ColosseumStartConnection(stageId, nameof(DeckType.DECK1), BattleStartHelper.StartResponseCallbacks.OnColosseumStart)
            : new QuestStartConnection(stageId, DeckType.DECK1, supported ? FirstSupporter() : null, BattleStartHelper.StartResponseCallbacks.OnQuestStart);
        Assert.True(Finish(start).IsSuccess, $"{stageId} should start");
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out _));
        engine.TakeErrors();
        using var world = new BattleWorld(engine).Load(fixedData!, new Game.BattleExecuteData(fixedData!));
        var fight = new Fight(world) { Logs = false }.OpenWave().Play();
        var execute = world.Execute;
        if (!fight.Won)
            Lost = $"{stageId} after {fight.Turns} turns: " + string.Join(", ", execute.characters!.Select(character => $"{character.index} {character.currentHp}/{character.totalHealth}"));
        var hps = execute.GetAllyCharacter(0).OrderBy(ally => ally.index).Select(ally => ally.currentHp).ToArray();
        var playing = execute.userPlayingInfo;
        var waves = fixedData!.waves.Select(wave => wave.enemies.Select(enemy => enemy.enemyId).ToArray()).ToArray();
        var fallen = fight.Won ? waves : [];
        AbstractZunaNetworkConnectionBase end = colosseum
            ? new ColosseumEndConnection(fixedData.stageId!, fixedData.token!, [.. fallen.Select(wave => new ColosseumEndWavesDto { enemies = [.. wave] })],
                playing.damageMax, playing.damageAverage, execute.turnCount, playing.bossDamageMax, playing.bossDamageSum, playing.playerCommandCount,
                hps, 0, (dto, _) => dto != null, _ => null)
            : new QuestEndConnection(fixedData.stageId!, fixedData.token!, [.. fallen.Select(wave => new QuestEndWavesDto { enemies = [.. wave] })],
                playing.damageMax, playing.damageAverage, execute.turnCount, playing.bossDamageMax, playing.bossDamageSum, playing.playerCommandCount,
                hps, 0, (dto, _) => dto?.status != null, _ => null);
        Assert.True(Finish(end).IsSuccess, $"{stageId} should end");
        var allies = execute.GetAllyCharacter(0).ToList();
        int kept = (int)(allies.Sum(ally => (long)ally.currentHp) * 100 / Math.Max(1, allies.Sum(ally => (long)ally.totalHealth)));
        return (fight.Won, fight.Turns, kept);
    }

    T Finish<T>(T connection) where T : AbstractZunaNetworkConnectionBase
    {
        engine.Await(connection);
        return connection;
    }
}
