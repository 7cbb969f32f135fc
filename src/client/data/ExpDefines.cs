/*
 * Turns an experience total into a level, a level into its bounds, and both into progress, for
 * cards, intimacy and player rank. Each class only picks its master table from ZunaDataManager and
 * leaves the arithmetic to ExpTable. Nothing is kept between calls, so the master data must be
 * available whenever a table is needed.
 */
using Lumivane.Protocol;
using Network;

/// <summary>Card levels from experience, by the master table of the card's rarity.</summary>
public static class CardExpDefine
{
    public static int GetLevel(int rarity, int exp) => ExpTable.LevelAt(Table(rarity), exp);

    public static int GetLevel(CardInfo card, int exp) => GetLevel(card.rarity, exp);

    public static (int Min, int Max) GetLevelMinMax(int rarity, int level) => ExpTable.Bounds(Table(rarity), level);

    public static (int Min, int Max) GetLevelMinMax(CardInfo card, int level) => GetLevelMinMax(card.rarity, level);

    /// <summary>
    /// Goes from total to level, then to that level's bounds, and measures the same total against
    /// them.
    /// </summary>
    public static float GetLevelProgress(int rarity, int exp) => ExpTable.Progress(GetLevelMinMax(rarity, GetLevel(rarity, exp)), exp);

    public static float CalcProgress(int min, int max, int current) => ExpTable.Progress(min, max, current);

    /// <summary>
    /// A rarity for which the master answers null counts as an empty table.
    /// </summary>
    static List<int> Table(int rarity) => ZunaDataManager.GetMaster().GetCardExpTable(rarity) ?? [];
}

/// <summary>Intimacy levels from experience. A level's upper bound is the last total inside it.</summary>
public static class CharacterExpDefine
{
    static List<int> Table => ZunaDataManager.GetMaster().GetIntimacyExpTable();

    public static int GetLevel(int exp) => ExpTable.LevelAt(Table, exp);

    /// <summary>
    /// Cards and rank use Bounds instead, so upper bounds from there do not mean the same as these.
    /// </summary>
    public static (int Min, int Max) GetLevelMinMax(int level) => ExpTable.InclusiveBounds(Table, level);

    public static float GetLevelProgress(int exp) => ExpTable.Progress(GetLevelMinMax(GetLevel(exp)), exp);

    public static float CalcProgress(int min, int max, int current) => ExpTable.Progress(min, max, current);
}

/// <summary>The player's rank from experience.</summary>
public static class RankExpDefine
{
    static List<int> Table => ZunaDataManager.GetMaster().GetRankExpTable();

    public static int GetLevel(int exp) => ExpTable.LevelAt(Table, exp);

    /// <summary>
    /// One level per table entry: 50 entries make 50 the highest level.
    /// </summary>
    public static int GetMaxLevel() => Table.Count;

    public static (int Min, int Max) GetLevelMinMax(int level) => ExpTable.Bounds(Table, level);

    public static float GetLevelProgress(int exp) => ExpTable.Progress(GetLevelMinMax(GetLevel(exp)), exp);

    public static float CalcProgress(int min, int max, int current) => ExpTable.Progress(min, max, current);
}
