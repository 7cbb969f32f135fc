/*
 * Checks the battle's rule helpers by calling them directly: action costs and order, random draws,
 * turn limits, sorting, dress comparison, effect labels, fades, tints, sounds, target checks and
 * the CSV logs. Pure helpers get plain values, while the others read characters from a
 * BattleWorld, which has to be started or loaded before it is indexed. In that world allies are
 * numbered from 0 and enemies from 10, and the expected values rely on this. Each test gets its
 * own world, since xUnit builds a new instance per case, and Dispose releases it.
 */
using Game;
using Game.AttachEffect;
using Game.Log;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

public sealed class UtilityTests : IDisposable
{
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A full gauge is 1000, and the cost is the missing part divided by speed, rounded up: 1000 /
    /// 3 gives 334 and 500 / 100 gives 5. A gauge at or over 1000 costs 0 even at speed 0, so
    /// fullness has to be decided before the division. Short of full with speed 0, the answer is
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0)]
    [InlineData(1200, 0, 0)]
    [InlineData(999, 0, int.MaxValue)]
    [InlineData(0, 3, 334)]
    [InlineData(500, 100, 5)]
    public void TheActionCostIsTheTimeUntilTheGaugeIsFull(int gauge, int speed, int cost) =>
        Assert.Equal(cost, BattleUtility.CalculateActionCost(gauge, speed));

    [Fact]
    public void TheActionOrderGoesByGaugeThenSpeedThenIndex()
    {
        world.Start([Card("a", speed: 100), Card("b", speed: 100), Card("c", speed: 50)], [Card("enemy", speed: 0)]);
        var statuses = world.Execute.characters!.Select(character => new TempStatus(character)).ToList();
        // The order is computed from the temporary statuses, so their speeds are set here from the
        // characters they wrap.
        statuses.ForEach(status => status.mainParameter.speed = status.baseCharacter.mainParameter.speed);

        var order = BattleUtility.CreateActionOrder(statuses, 5);

        // From empty gauges a and b fill after 10 units, when c stands at 500. They act, and after
        // 10 more all three are at 1000 together. Speed then puts a and b before c, and the lower
        // index puts a before b. The enemy with speed 0 never comes up.
        Assert.Equal("abab" + "c", string.Concat(order.Select(status => status.baseCharacter.name)));
    }

    [Fact]
    public void NobodyEverReadyGivesTheListAsItIs()
    {
        world.Start([Card("a", speed: 0), Card("b", speed: 0)], [Card("enemy", speed: 0)]);
        var statuses = world.Execute.characters!.Select(character => new TempStatus(character)).ToList();
        statuses.ForEach(status => status.mainParameter.speed = 0);

        // With every speed at 0 no gauge can fill, so a search for the next actor would not end.
        // The answer is the three statuses in their given order, not ten entries, and a requested
        // length of 0 still gives an empty list.
        Assert.Equal(statuses, BattleUtility.CreateActionOrder(statuses, 10));
        Assert.Empty(BattleUtility.CreateActionOrder(statuses, 0));
    }

    [Fact]
    public void AChanceOfNothingNeverSucceedsAndTheWholeRangeCanBeDrawn()
    {
        var draws = new List<int>();
        // Many seeds are tried because one draw proves little: a chance of 0 has to fail for all
        // of them.
        for (var seed = 0; seed < 2000; seed++)
        {
            BattleRandom.InitState(seed);
            Assert.False(BattleUtility.RandomCheck(0, 100));
            // The span from int.MinValue to int.MaxValue does not fit in an int, where the
            // subtraction wraps to -1. The two checks after the loop look for draws in both outer
            // parts, each about 27% of the range, so 2000 seeds would hardly miss either if the
            // span is handled in wider arithmetic.
            draws.Add(BattleRandom.Range(int.MinValue, int.MaxValue));
        }
        Assert.Contains(draws, draw => draw < -1_000_000_000);
        Assert.Contains(draws, draw => draw > 1_000_000_000);
    }

    [Fact]
    public void EachContinueGrantsAnotherFullTurnAllowance()
    {
        var fixedData = Setup([Card("ally")], [Card("enemy")]);
        fixedData.situation.turnLimit = 30;
        // One continue doubles the limit: 30 * (1 + 1) = 60 turns. At 59 another turn is left, and
        // counting up to 60 uses up the allowance.
        var executeData = new BattleExecuteData(fixedData) { turnCount = 59 };
        executeData.userPlayingData.continueCount = 1;
        world.Load(fixedData, executeData);
        Assert.True(BattleUtility.HasNextTurn(world.Execute, world.Info.fixedInfo));
        world.Execute.CountUpTurn();
        Assert.False(BattleUtility.HasNextTurn(world.Execute, world.Info.fixedInfo));
    }

    /// <summary>
    /// The key is the digit, so b1 and a1 tie and must keep their input order. Sorting by the whole
    /// text would put a1 first.
    /// </summary>
    [Fact]
    public void InsertionSortIsStable() =>
        Assert.Equal(["b1", "a1", "c2", "a3"], BattleUtility.InsertionSort(["a3", "b1", "c2", "a1"], text => text[1] - '0'));

    /// <summary>
    /// The order of the parts does not matter, but differences count in both directions. In the
    /// fourth case both lists have two entries and the normal model's parts all occur in the
    /// special one, so only looking from the special side finds the hat. An empty special list
    /// means there is no special model to differ, hence false.
    /// </summary>
    [Theory]
    [InlineData("body_a wpn", "wpn body_a", false)]
    [InlineData("body_a wpn", "body_a hat", true)]
    [InlineData("body_a wpn", "body_a", true)]
    [InlineData("wpn wpn", "wpn hat", true)]
    [InlineData("body_a", "", false)]
    public void ADressIsModifiedWhenTheSpecialModelDiffersByAPart(string normal, string special, bool modified)
    {
        world.Start([Card("ally")], [Card("enemy")]);
        // RemoveEmptyEntries turns an empty text into an empty array; without it the array would
        // hold one empty name.
        world[0].modelPartsInfo.resourceIds = normal.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        world[0].specialModelPartsInfo.resourceIds = special.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(modified, BattleUtility.IsModifiedDress(world[0]));
    }

    [Fact]
    public void EveryEffectLabelHasItsText()
    {
        // Crosses the effect types with a negative and a positive value and four ranks, because
        // the label key depends on all three. Combinations without a label give an empty key and
        // are dropped, and keys shared between combinations are counted once.
        var keys = Enum.GetValues<AttachEffectType>()
            .SelectMany(type => new[] { -10, 10 }.SelectMany(value => new[] { 0, 1, 2, 5 }.Select(rank => AttachEffectManager.GetAttachResultLocalizeBase(type, value, rank))))
            .Where(key => key.Length > 0).Distinct().ToList();

        // The exact count keeps the next check from passing on an empty or shortened list. A new
        // effect label changes this number and needs its text too.
        Assert.Equal(48, keys.Count);
        Assert.All(keys, key => Assert.NotEqual("", Localize.GetOrDefault(key, "")));
        Assert.Equal("", AttachEffectManager.GetAttachResultLocalizeBase(AttachEffectType.ATK_UP, 0, 1));
    }

    [Fact]
    public void AFadeOfNoDurationSetsTheAlphaAtOnceAndStillMakesATween()
    {
        var widget = new SceneObject("Fading").Attach(new Widget());

        Assert.NotNull(BattleUtility.FadeTo(widget, 0.25f, 0));
        Assert.Equal(0.25f, widget.Alpha);
        // The list overload starts from the current alpha: halfway from 0.25 to 1 a straight fade
        // stands at 0.625. The range leaves room for the frame steps.
        BattleUtility.FadeTo([widget], 1, 1);
        world.Engine.Advance(0.5);
        Assert.InRange(widget.Alpha, 0.55f, 0.7f);
    }

    [Fact]
    public void TheCyberTintFollowsTheEnemysShaderAndGoesOffWithoutAnEntry()
    {
        var effect = new SceneObject("Tinted").Add<UICyberEffect>();
        var define = new BattleColorDefine
        {
            cyberColors2D = [new() { shaderType = EnemyShader.CYBER_RED, cyberColor = Color.FromBytes(255, 0, 0), lineSize = 0.2f, speed = 0.5f }],
        };

        BattleUtility.ApplyCyber2D(define, EnemyShader.CYBER_RED, effect);
        Assert.Equal((true, 0.2f, 0.5f), (effect.IsEnabled, effect.LineSize, effect.LineSpeed));
        BattleUtility.ApplyCyber2D(define, EnemyShader.DARK, effect);
        Assert.False(effect.IsEnabled);
        // Switched on again first, so that the null define is seen to switch it off; after the
        // DARK call the effect was already off.
        BattleUtility.ApplyCyber2D(define, EnemyShader.CYBER_RED, effect);
        BattleUtility.ApplyCyber2D(null, EnemyShader.CYBER_RED, effect);
        Assert.False(effect.IsEnabled);
    }

    [Fact]
    public void ASoundWithoutABundleIsAnsweredAtOnceWithNothingLoaded()
    {
        BattleUtility.SoundData? heard = null;
        // The cast picks the overload that takes a SceneObject. The callback has to run before
        // LoadSE returns, since the result is read without stepping the engine.
        BattleUtility.LoadSE((SceneObject?)null, "se_missing", data => heard = data);

        Assert.Equal(new BattleUtility.SoundData("se_missing", null, null), heard);
    }

    [Fact]
    public void AnAnotherSideOneLandsOnTheOwnerAndAStrayTargetGroupSelectsNobodyWithItsLine()
    {
        // The heal is marked as not main, so it goes to the skill's owner although the skill
        // itself aims at enemies.
        var healer = Card("healer", skills: Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100), Effect(AttachEffectType.HEAL, 10, main: false)));
        var stray = Card("stray", skills: Skill((BattleTargetGroup)7, Effect(AttachEffectType.ATK, 100)));
        world.Start([healer, Card("friend"), stray], [Card("enemy")]);
        var skill = world[0].skills[0];
        var heal = skill.effects[1];

        // The fourth argument is the index of the chosen target. With enemy 10 chosen the heal
        // reaches the healer, but neither the friend nor the chosen enemy.
        Assert.True(AttachEffectManager.CheckTarget(new(world[0]), skill, heal, 10, false));
        Assert.False(AttachEffectManager.CheckTarget(new(world[1]), skill, heal, 1, false));
        Assert.False(AttachEffectManager.CheckTarget(new(world[10]), skill, heal, 10, false));

        var strayed = world[2].skills[0];
        Assert.False(AttachEffectManager.CheckTarget(new(world[10]), strayed, strayed.effects[0], 10, false));
        Assert.Empty(AttachEffectManager.FindSelectableTarget(strayed, world.Execute.characters));
        // The writer is closed before the file is read, so that buffered lines are on disk and the
        // file is free to open.
        Halden.LoggerManager.Instance.CloseWriter();
        var log = File.ReadAllText(Halden.LoggerManager.GetLogFilePaths()![0]);
        Assert.Contains("Error\t\nGame: invalid skill target type 7\n", log);
    }

    /// <summary>
    /// A comma or a quote brings surrounding quotes, and inner quotes are doubled. A line break
    /// alone does not, and null becomes an empty field.
    /// </summary>
    [Theory]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("a\"b", "\"a\"\"b\"")]
    [InlineData(12, "12")]
    [InlineData(null, "")]
    [InlineData("two\nlines", "two\nlines")]
    public void CsvValuesAreQuotedOnlyWhenTheyMustBe(object? value, string text) => Assert.Equal(text, CsvStringBuilder.ToCsvValue(value));

    [Fact]
    public void TheCharactersLogHasAHeaderAndARowPerCharacterWithItsEffects()
    {
        var poisoned = Card("Mira Vane");
        Preset(poisoned, AttachEffectType.POISON, 10, turn: 2);
        world.Start([poisoned], [Card("Shade")]);

        var log = BattleStringUtility.CreateCharactersLog(null, world.Execute.characters, false).ToString();

        var nl = Environment.NewLine;
        // The last header field is quoted because it contains commas. Every field is followed by a
        // comma, so rows end in one, and an effect adds three fields: type, value and remaining
        // turns. Rows therefore differ in length, and Shade's stops after the gauge.
        Assert.Equal(
            $"PlayerIndex,CharacterIndex,Name,HP,Gauge,\"Effects...(Type,Value,RemainTurn)\",{nl}0,0,Mira Vane,1000,0,POISON,10,2,{nl}1,10,Shade,1000,0,{nl}",
            log);
        // A missing character still ends its row, so that rows keep their places.
        var holed = BattleStringUtility.CreateCharactersLog(null, [world[0], null], false).ToString();
        Assert.EndsWith($"POISON,10,2,{nl}{nl}", holed);
    }

    [Fact]
    public void TheSkillLogIsAHeaderAndOneRowWithoutABreak()
    {
        world.Start([Card("Mira")], [Card("Shade")]);

        var log = BattleStringUtility.CreateSkillLog(3, world[0].skills[0], true, false)!.ToString();

        // The row holds the turn, the skill's name and the index of its user. The missing break at
        // the end is part of the expected text, so whoever joins such logs has to add it.
        Assert.Equal($"ターン,スキル名,実行者,{Environment.NewLine}3,Skill,0,", log);
    }

    [Fact]
    public void TheRunningStateLogOpensWithTheWave()
    {
        world.Start([Card("Mira")], [Card("Shade")], [Card("Gloom")], [Card("Dusk")]);
        // Start opens the first of the three waves, and this call moves on to the second, hence
        // 2/3.
        world.Execute.InitializeWave();

        Assert.StartsWith($"CurrentWave 2/3{Environment.NewLine}PlayerIndex", BattleStringUtility.CreateExecuteInfoLog(world.Execute)!.ToString());
        // A setup without any enemy wave has no fixed log, and callers get null instead of an
        // empty builder.
        Assert.Null(BattleStringUtility.CreateFixedInfoLog(new BattleFixedInfo(Setup([Card("alone")]))));
    }
}
