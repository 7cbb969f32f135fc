using Attribute = GameEnum.Attribute;
using Network;
using PARAMETER_TYPE = DeckRecommendInfo.PARAMETER_TYPE;

namespace Home.Card;

public static partial class DeckRecommendHelper
{
    /// <summary>A card's strength by its present scoring key: its attack, or the biased sum of health, attack and defense.</summary>
    public static float GetCardPower(UserCardInfo cardInfo, PARAMETER_TYPE parameter)
    {
        var p = cardInfo.sortKey.parameter;
        return parameter == PARAMETER_TYPE.ATTACK
            ? p.attack
            : p.health * GameDefine.RECOMMEND_EFFECT_HP_COEFFICIENT + p.attack * GameDefine.RECOMMEND_EFFECT_ATK_COEFFICIENT
                + p.defense * GameDefine.RECOMMEND_EFFECT_DEF_COEFFICIENT;
    }

    /// <summary>The main card's power and a share of each sub card's, more for a sub card of the main card's weapon.</summary>
    public static float GetMemberPower(ChangeCardDeckContentDto member, PARAMETER_TYPE parameter)
    {
        if (member.main == null)
            return 0;
        float power = GetCardPower(member.main, parameter);
        var weapon = member.main.masterCard.character.weaponType;
        foreach (var sub in member.sub.TakeWhile(card => card != null))
        {
            float factor = sub!.masterCard.character.weaponType == weapon ? WEAPON_BONUS_COEFFICIENT : 1f;
            power += GetCardPower(sub, parameter) * SUB_COEFFICIENT * factor;
        }
        return power;
    }

    /// <summary>The sum over the first four members, up to the first without a main card.</summary>
    public static float GetDeckPower(ChangeCardDeckDto userDeck, PARAMETER_TYPE parameter) =>
        userDeck.cards.Take(GameDefine.DECK_MEMBER_MAX_NUM).TakeWhile(member => member.main != null).Sum(member => GetMemberPower(member, parameter));

    /// <summary>
    /// The indices of the led members, strongest attack first, each scored for the deck's most frequent attribute (ties go to the
    /// leader's) and its leader skill. No key stays changed.
    /// </summary>
    public static List<int> GetMemberPowerOrder(ChangeCardDeckDto userDeck)
    {
        var leaderCard = userDeck.cards[0].main!.masterCard;
        var target = Attribute.BLACK;
        int best = 0;
        foreach (var attribute in GameDefine.ALL_ATTRIBUTES)
        {
            int count = userDeck.cards.Count(member => member.main?.masterCard is { } master && master.attribute == attribute);
            if (count > best)
                (target, best) = (attribute, count);
            else if (count == best && attribute == leaderCard.attribute)
                target = attribute;
        }
        var leaderSkill = LeaderSkillOf(userDeck.cards[0].main);

        var led = userDeck.cards.Select((member, index) => (member, index)).Where(pair => pair.member.main != null).ToList();
        foreach (var (member, _) in led)
        {
            var key = AttachAttributeHpEffect(target, AttachAttributeAttackEffect(target, member.main!.sortKey));
            member.main.sortKey = leaderSkill != null ? AttachLeaderSkillEffect(leaderSkill, key) : key;
            foreach (var sub in member.sub.OfType<UserCardInfo>())
            {
                var subKey = AttachAttributeAttackEffect(target, sub.sortKey);
                sub.sortKey = leaderSkill != null ? AttachLeaderSkillEffect(leaderSkill, subKey) : subKey;
            }
        }
        var order = led.Select(pair => (pair.index, power: GetMemberPower(pair.member, PARAMETER_TYPE.ATTACK)))
            .OrderByDescending(pair => pair.power).Select(pair => pair.index).ToList();
        foreach (var (member, _) in led)
        {
            member.main!.sortKey = null;
            foreach (var sub in member.sub.OfType<UserCardInfo>())
                sub.sortKey = null;
        }
        return order;
    }

    /// <summary>Puts the member whose main card has the highest rarity (the first of equals) first; the others keep their order.</summary>
    public static List<ChangeCardDeckContentDto> SortByRarity(List<ChangeCardDeckContentDto> list)
    {
        UserCardInfo? top = null;
        foreach (var member in list)
        {
            if (member.main != null && (top == null || member.main.sortKey.rarity > top.sortKey.rarity))
                top = member.main;
        }
        if (top == null)
            return list;
        var first = list.FindIndex(member => member.main?.id == top.id);
        var leader = list[first];
        list.RemoveAt(first);
        list.Insert(0, leader);
        return list;
    }
}
