/*
 * Gives the card results of several methods a common shape and copies a card from the player's
 * list into any of them. From creates the result and fills its plain fields, then reaches the
 * nested objects through two abstract properties. The generic subclass maps those to its typed
 * fields, whose initialisers make sure that there is an object to write into.
 */
namespace Zuna.Api;

/// <summary>The levels of a card's three skills.</summary>
public class SkillLevelsData
{
    public int skill1;
    public int skill2;
    public int skill3;
}

/// <summary>A card in a method's result; it converts to and from the same card in the player's own list.</summary>
public abstract class CardData
{
    public string user_card_id = "";
    public string card_id = "";
    public int level;
    public int exp;
    public int phase;
    public bool locked;

    private protected abstract SkillLevelsData SkillLevels { get; }
    private protected abstract RecordTimeData Time { get; }

    public static T From<T>(UserCardCardsResponseData card) where T : CardData, new()
    {
        var data = new T
        {
            user_card_id = card.user_card_id,
            card_id = card.card_id,
            level = card.level,
            exp = card.exp,
            phase = card.phase,
            locked = card.locked,
        };
        (data.SkillLevels.skill1, data.SkillLevels.skill2) = (card.skill_levels.skill1, card.skill_levels.skill2);
        // SkillLevels returns the very object held in skill_levels, so writes land there: source
        // levels 3, 1, 0 arrive as 3, 1, 0, in an object separate from the source's.
        data.SkillLevels.skill3 = card.skill_levels.skill3;
        (data.Time.create, data.Time.update) = (card.time.create, card.time.update);
        return data;
    }
}

/// <inheritdoc cref="CardData"/>
public abstract class CardData<TSkillLevels, TTime> : CardData
    where TSkillLevels : SkillLevelsData, new()
    where TTime : RecordTimeData, new()
{
    public TSkillLevels skill_levels = new();
    public TTime time = new();

    private protected override SkillLevelsData SkillLevels => skill_levels;
    private protected override RecordTimeData Time => time;
}
