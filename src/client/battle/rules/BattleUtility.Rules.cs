/*
 * Answers rule questions for a battle from the values passed in, keeping no fields of its own.
 * CreateActionOrder simulates the gauges on copies, asking CalculateActionCost on each pass how
 * long every character still needs. The GetCompatibility overloads differ only in where they read
 * the attributes and the attacking side; they end in GameDefine, or in MissingCompatibility when
 * one side is null. Both sorts build new lists and leave their input as it was.
 */
using Game.AttachEffect;
using GameEnum;

namespace Game;

// The battle's random checks, the attack gauge, the predicted order of actions, attribute compatibility and small list rules.
public static partial class BattleUtility
{
    /// <summary>A real number drawn from 0 to <paramref name="lotRandom"/>, both included, falls below <paramref name="target"/>.</summary>
    public static bool RandomCheck(float target, float lotRandom) => BattleRandom.Range(0f, lotRandom) < target;

    public static int GetRandomIndex(int length) => BattleRandom.Range(0, length);

    /// <summary>Time units until the gauge is full: 0 when it is, and never (int.MaxValue) at no speed.</summary>
    public static int CalculateActionCost(int currentGauge, int chargeSpeed)
    {
        var need = BattleDefine.ATTACK_GAUGE_MAX - currentGauge;
        if (need < 1)
            return 0;
        // int.MaxValue is a marker as well as a cost: CreateActionOrder takes it as the smallest
        // cost to mean that no gauge can fill.
        if (chargeSpeed < 1)
            return int.MaxValue;
        // The float division keeps the fraction for rounding up: a need of 250 at speed 100 is
        // 2.5, so 3 units, where integer division would give 2 and leave the gauge short.
        return (int)MathF.Ceiling(need / (float)chargeSpeed);
    }

    /// <summary>
    /// The next actors, by charging the gauges in time steps: of those ready together, the fuller gauge goes first, then the
    /// higher speed, then the lower index. A character may appear more than once.
    /// </summary>
    public static List<TempStatus> CreateActionOrder(IReadOnlyList<TempStatus>? characters, int entrySize)
    {
        if (entrySize < 1 || characters is null || characters.Count == 0)
            return [];
        // The charging runs on copies, so predicting the order doesn't change any character's own
        // attackGauge.
        var gauges = new int[characters.Count];
        for (var i = 0; i < gauges.Length; i++)
            gauges[i] = characters[i].attackGauge;
        var costs = new int[characters.Count];
        List<int> ready = [];
        List<TempStatus> order = [];
        while (order.Count < entrySize)
        {
            var smallest = int.MaxValue;
            ready.Clear();
            for (var i = 0; i < costs.Length; i++)
            {
                costs[i] = CalculateActionCost(gauges[i], characters[i].mainSpeed);
                smallest = Math.Min(smallest, costs[i]);
                if (costs[i] < 1)
                    ready.Add(i);
            }
            // Nobody is ready and nobody charges, so further passes would never end; the
            // characters come back in the order given, whatever entrySize is.
            if (smallest == int.MaxValue)
                return [.. characters];
            if (ready.Count == 0)
            {
                // Time jumps straight to the next full gauge. With needs of 250 and 300 at speeds
                // 100 and 150 the costs are 3 and 2, so both charge for 2 units, gaining 200 and
                // 300, and the second is ready on the next pass.
                for (var i = 0; i < gauges.Length; i++)
                    gauges[i] += smallest * characters[i].mainSpeed;
                continue;
            }
            // List.Sort isn't stable, so the index comparison is what settles characters with
            // equal gauge and speed.
            ready.Sort((x, y) => gauges[x] != gauges[y] ? gauges[y].CompareTo(gauges[x])
                : characters[x].mainSpeed != characters[y].mainSpeed ? characters[y].mainSpeed.CompareTo(characters[x].mainSpeed)
                : characters[x].baseCharacter.index.CompareTo(characters[y].baseCharacter.index));
            foreach (var i in ready)
            {
                order.Add(characters[i]);
                // The gauge restarts from zero, so any charge beyond the maximum counts for this
                // sort only and isn't carried over.
                gauges[i] = 0;
            }
        }
        // A whole ready group is added at once and can overshoot: two groups of two for an
        // entrySize of 3 make 4 entries, cut here to 3.
        return order[..entrySize];
    }

    public static Compatibility GetCompatibility(BattleType battleType, BattleCharacterInfo? attacker, BattleCharacterInfo? target)
    {
        if (attacker is null || target is null)
            return MissingCompatibility();
        // The last argument says whether the enemy attacks, which here follows from the attacker's
        // own side.
        return GameDefine.GetCompatibility(attacker.mainAttribute, target.mainAttribute, battleType, !attacker.isUser);
    }

    public static Compatibility GetCompatibility(BattleType battleType, TempStatus? attacker, TempStatus? target) =>
        attacker is null || target is null ? MissingCompatibility() : GetCompatibility(battleType, attacker.baseCharacter, target.baseCharacter);

    public static Compatibility GetCompatibility(BattleType battleType, TempParameter? attacker, TempParameter? target, bool isEnemyAttacking) =>
        attacker is null || target is null
            ? MissingCompatibility()
            : GameDefine.GetCompatibility(attacker.attribute, target.attribute, battleType, isEnemyAttacking);

    public static Compatibility GetCompatibility(
        BattleType battleType, BattleCharacterParameterInfo? attacker, BattleCharacterParameterInfo? target, bool isEnemyAttacking) =>
        attacker is null || target is null
            ? MissingCompatibility()
            : GameDefine.GetCompatibility(attacker.attribute, target.attribute, battleType, isEnemyAttacking);

    /// <summary>Whether the turn limit leaves another turn; each continue grants one more full allowance.</summary>
    public static bool HasNextTurn(BattleExecuteInfo? execute, BattleFixedInfo? fixedInfo)
    {
        if (execute?.userPlayingInfo is not { } playing || fixedInfo?.situation is not { } situation)
            return false;
        if (!situation.hasTurnLimit)
            return true;
        // With a limit of 10 and one continue the allowance is 20, so turnCount 19 leaves another
        // turn and 20 doesn't.
        return execute.turnCount < situation.turnLimit * (playing.continueCount + 1);
    }

    public static bool IsPause() => Maths.Near(GameTime.Scale, 0);

    public static bool IsBigBossIndex(int index) => index >= 0;

    /// <summary>
    /// A missing character, a missing reference and a negative index all give false.
    /// </summary>
    public static bool IsBigBossIndex(BattleCharacterInfo? character) => character?.bigBossReference is { } reference && reference.bigBossIndex >= 0;

    public static bool IsBigBossIndex(BattleCharacterData? character) => character?.bigBossReference is { } reference && reference.bigBossIndex >= 0;

    public static bool IsBigBossChildIndex(int index) => index >= 0;

    public static bool IsBigBossChildIndex(BattleCharacterInfo? character) =>
        character?.bigBossChildReference is { } reference && reference.bigBossChildIndex >= 0;

    public static bool IsBigBossChildIndex(BattleCharacterData? character) =>
        character?.bigBossChildReference is { } reference && reference.bigBossChildIndex >= 0;

    public static bool IsValidAttachEffectTempData(AttachEffectTempData? temp) => temp?.runCharacter?.baseCharacter is not null
        && temp.targetCharacter?.baseCharacter is not null && temp.result is not null;

    /// <summary>Ascending by key and stable: each item goes before the first placed one whose key is strictly greater.</summary>
    public static List<T> InsertionSort<T>(IEnumerable<T> collection, Func<T, int> key)
    {
        List<T> sorted = [];
        foreach (var item in collection)
        {
            // No greater key gives -1, which appends. Keys 2, 1, 2 place the 1 before the first 2
            // and the last 2 after it.
            var at = sorted.FindIndex(placed => key(placed) > key(item));
            sorted.Insert(at < 0 ? sorted.Count : at, item);
        }
        return sorted;
    }

    public static List<AttachEffectBase> InsertionSortAttachEffect(IEnumerable<AttachEffectBase> effects) =>
        InsertionSort(effects, effect => effect.remainTurn);

    /// <summary>
    /// A null collection or selector counts as 0, but a total outside the int range throws, as
    /// LINQ's Sum is checked.
    /// </summary>
    public static int SumOf<T>(IEnumerable<T>? collection, Func<T, int>? value) => collection is null || value is null ? 0 : collection.Sum(value);

    /// <summary>A new list sorted by the comparison, keeping the order of equal items.</summary>
    public static List<T> StableSort<T>(IEnumerable<T> items, Comparison<T> comparison) =>
        [.. items.Select((item, i) => (item, i)).Order(Comparer<(T item, int i)>.Create((x, y) =>
        {
            var by = comparison(x.item, y.item);
            // Items that compare as 0 fall back on their input position.
            return by != 0 ? by : x.i.CompareTo(y.i);
        })).Select(pair => pair.item)];

    static Compatibility MissingCompatibility()
    {
        EngineLog.Error("(attacker == null) || (target == null)");
        return Compatibility.NORMAL;
    }
}
