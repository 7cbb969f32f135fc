/*
 * Saves battles to local storage and loads them again, as a pair of records: the set-up
 * (BattleFixedData) and the running state (BattleExecuteData). Tests save through BattleInfo or
 * ZunaDataManager, then read back either with LoadBattleResumeData or with Load, which runs a
 * BattleInfoProvider to its end. What ties the pair together is the token: the state keeps a hash
 * of it, and a state whose hash does not fit the set-up is not resumed. The saved records are
 * static state that outlasts a test, so the constructor clears them before each one.
 */
using Game;
using GameEnum;
using Halden;
using Network;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattleResumeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the engine already exists when the
    /// saved records are cleared.
    /// </summary>
    readonly TestEngine engine = new();

    public BattleResumeTests() => ZunaDataManager.ClearBattleResumeData();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Builds new records at each call, so a test can change the token or the coordinates of one
    /// without touching another.
    /// </summary>
    static BattleFixedData TwoWaves() => SetUp(BattleType.STORY, [Character("Ann Reed"), Character("Bea Moss")],
        Wave(Character("Gloom", 300), Character("Murk", 400)), Wave(Character("Dread", 900)));

    /// <summary>
    /// The expected nulls count as much as the value: STORY and TOWER both show the token through
    /// questToken, and the other two properties must then stay null.
    /// </summary>
    [Theory]
    [InlineData(BattleType.STORY, "tok", null, null, "tok")]
    [InlineData(BattleType.ARENA, "tok", "tok", null, null)]
    [InlineData(BattleType.ARENA, "", "", null, "")]
    [InlineData(BattleType.COLOSSEUM, "tok", null, "tok", null)]
    [InlineData(BattleType.TOWER, "tok", null, null, "tok")]
    public void TheBattleTypeTellsWhichTokenTheRecordCarries(BattleType type, string token, string? arena, string? colosseum, string? quest)
    {
        var record = new BattleFixedData { token = token, situation = new() { battleType = type } };

        Assert.Equal((arena, colosseum, quest), (record.arenaToken, record.colosseumToken, record.questToken));
    }

    [Fact]
    public void TheDataHashIsTheLittleEndianHeadOfTheSaltedTokensDigest()
    {
        // The first four bytes of MD5("token" + "vanelm"), and of MD5("vanelm") for a missing token, read little-endian.
        Assert.Equal(-1275888621, new BattleExecuteData(new BattleFixedData { token = "token" }).dataHash);
        Assert.Equal(-235146202, new BattleExecuteData(new BattleFixedData()).dataHash);

        // A state made without a set-up has the hash 0, which is not the hash of "token", so
        // CheckToken turns it down.
        var unbound = new BattleExecuteData();
        Assert.Equal(0, unbound.dataHash);
        Assert.False(unbound.CheckToken("token"));
        Assert.True(new BattleExecuteData(new BattleFixedData { token = "token" }).CheckToken("token"));
        Assert.Null(BattleDataUtility.GetHash("", BattleDataUtility.HashType.MD5));
        // The digest of "abc" is a well-known MD5 test value, so this checks the algorithm apart
        // from the salt.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Convert.ToHexStringLower(BattleDataUtility.GetHash("abc", BattleDataUtility.HashType.MD5)!));
    }

    [Fact]
    public void TwoBattlesFromOneSavedPairDrawAlike()
    {
        var battle = new BattleInfo(TwoWaves());
        battle.executeInfo.InitializeWave();
        battle.UpdateTurnSeed();
        Assert.True(battle.SaveFixedData() && battle.SaveExecuteData());

        // The BattleInfo is thrown away because building it is enough to seed the shared
        // BattleRandom from the loaded state. The draws follow at once, as any draw in between
        // would shift the sequence.
        float[] DrawsOfALoadedBattle()
        {
            Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData));
            _ = new BattleInfo(fixedData!, executeData!);
            return [BattleRandom.Range(0f, 100f), BattleRandom.Range(0f, 100f), BattleRandom.Range(0, 1000)];
        }

        // Each call loads the same two records, so a load that used them up or changed them would
        // show at the second call.
        Assert.Equal(DrawsOfALoadedBattle(), DrawsOfALoadedBattle());
    }

    [Fact]
    public void TheRunningStateIsSavedAsItStoodAtTheCallAndComesBackWhole()
    {
        var fixedData = TwoWaves();
        fixedData.waves[0].allyCoordinate = new()
        {
            positions = [new(1, 2, 3), new(-1, 0, 0.5f), Vector3.Zero, Vector3.One],
            rotations = [Quaternion.Identity, Rotations.FromEuler(0, 90, 0), Quaternion.Identity, Quaternion.Identity],
        };
        var battle = new BattleInfo(fixedData);
        battle.executeInfo.InitializeWave();
        battle.executeInfo.waveCharacters![2].Damage(120);
        // Health is read between two blows: 120 is dealt before the save and 50 after it. A save
        // that still followed the live character would come back with the lower health.
        var savedHp = battle.executeInfo.waveCharacters[2].currentHp;
        battle.SaveFixedData();
        battle.SaveExecuteData();
        battle.executeInfo.waveCharacters[2].Damage(50);

        Assert.True(ZunaDataManager.LoadBattleResumeData(out var loadedFixed, out var loadedExecute));
        Assert.Equal(savedHp, loadedExecute!.characters![2].currentHp);
        Assert.Equal(battle.executeData.turnSeed, loadedExecute.turnSeed);
        Assert.Equal(fixedData.waves[0].allyCoordinate!.positions, loadedFixed!.waves[0].allyCoordinate!.positions);
        Assert.Equal(fixedData.waves[0].allyCoordinate!.rotations, loadedFixed.waves[0].allyCoordinate!.rotations);
        // Skips the two allies. The enemies stand at places 2 and 3 of the list, but their own
        // indices start at 10.
        Assert.Equal([10, 11], loadedExecute.characters.Skip(2).Select(character => character.index));
    }

    [Fact]
    public void AFirstLoadIsANewBattleThatMarksItsSetUpAndALaterLoadResumesIt()
    {
        // Saves the set-up alone, so the first load finds no running state beside it and counts as
        // a new battle.
        ZunaDataManager.SaveBattleFixedData(TwoWaves());

        var first = Load();
        Assert.False(first.IsResumeBattle);
        first.Info!.executeInfo.InitializeWave();
        first.Info.SaveExecuteData();
        var seed = first.Info.executeData.turnSeed;

        var second = Load();
        Assert.True(second.IsResumeBattle);
        Assert.Equal(seed, second.Info!.executeData.turnSeed);
    }

    [Fact]
    public void ARunningStateLeftFromAnotherBattleIsNotPlayedOn()
    {
        // Leaves two records that disagree: the state holds the hash of the old battle's token,
        // while the set-up saved after it carries "another".
        var old = new BattleInfo(TwoWaves());
        old.executeInfo.InitializeWave();
        old.SaveExecuteData();
        var fresh = TwoWaves();
        fresh.token = "another";
        ZunaDataManager.SaveBattleFixedData(fresh);

        var provider = Load();

        // A state without a current wave is a fresh one, so null here shows that the old wave was
        // dropped.
        Assert.Null(provider.Info!.executeData.currentWave);
        Assert.True(provider.Info.executeData.CheckToken("another"));
    }

    [Fact]
    public void ADamagedSetUpFileOpensTheWayBackToTheTitle()
    {
        File.WriteAllText(LocalSaveManager.Instance.GetFilePath(GameDefine.BATTLE_FIXED_PATH), "torn");

        var provider = Load();

        Assert.Null(provider.Info);
        Assert.Equal("Battle not found", ConnectionWindow.Latest!.Title);
        Assert.NotEmpty(engine.TakeErrors());
    }

    /// <summary>
    /// Steps the coroutine by hand until it ends, and only then may Info and IsResumeBattle be
    /// read. Whatever a step yields is ignored, so nothing here would wait for a delay or run a
    /// nested coroutine.
    /// </summary>
    static BattleInfoProvider Load()
    {
        var provider = new SceneObject("Battle").Add<BattleInfoProvider>();
        var steps = provider.BuildBattleDataCoroutine();
        while (steps.MoveNext()) { }
        return provider;
    }
}
