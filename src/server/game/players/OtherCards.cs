using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>Another player's card in the shapes that battles, rankings, rival and friend lists and profiles send.</summary>
public static class OtherCards
{
    /// <summary>A card that the player owns, as another player sees it.</summary>
    public static OtherCard Of(UserCardCardsResponseData card) =>
        new(card.user_card_id, card.card_id, card.level, card.phase, card.exp, card.locked, card.time.create)
        {
            SkillLevels = [card.skill_levels.skill1, card.skill_levels.skill2, card.skill_levels.skill3],
        };

    /// <summary>The card as a record of the player's own list, for the methods that answer another player's cards in that shape.</summary>
    public static UserCardCardsResponseData Record(OtherCard card) => new()
    {
        user_card_id = card.UserCardId, card_id = card.CardId, level = card.Level, exp = card.Exp, phase = card.Phase, locked = card.Locked,
        skill_levels = new() { skill1 = card.SkillLevels[0], skill2 = card.SkillLevels[1], skill3 = card.SkillLevels[2] },
        time = new() { create = card.Created, update = card.Created },
    };

    /// <summary>The parameters of the card at its level, as a battle takes them; another player's abilities do not come along.</summary>
    public static ParameterInfo Parameter(GameContent content, OtherCard card)
    {
        var master = content.Rows<CardMasterResponseData>().First(row => row.card_id == card.CardId);
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = content.Rows<SettingsMasterResponseData>() });
        var rate = content.Rows<CardParameterMasterResponseData>().FirstOrDefault(row => row.card_parameter_id == master.card_parameter_id)
            ?.levels?.FirstOrDefault(entry => entry.level == card.Level)?.value ?? 1000;
        return CardRules.ParameterAt(master.initial_parameter, rate, settings);
    }

    /// <summary>Fills a card of a team: ids, level, phase, skill levels and parameters.</summary>
    public static T Team<T>(GameContent content, T data, OtherCard card) where T : TeamCardData
    {
        var master = content.Rows<CardMasterResponseData>().First(row => row.card_id == card.CardId);
        var parameter = Parameter(content, card);
        (data.user_card_id, data.card_id, data.name, data.level, data.phase) = (card.UserCardId, card.CardId, master.name, card.Level, card.Phase);
        var values = data.Parameter;
        (values.health, values.attack, values.defense, values.speed) = (parameter.health, parameter.attack, parameter.defense, parameter.speed);
        (values.critical_rate, values.agility, values.accuracy) = ((int)parameter.criticalRate, parameter.agility, parameter.accuracy);
        (data.SkillLevels.skill1, data.SkillLevels.skill2, data.SkillLevels.skill3) = (card.SkillLevels[0], card.SkillLevels[1], card.SkillLevels[2]);
        return data;
    }

    /// <summary>Fills a card as a ranking or the rival list shows it.</summary>
    public static T Shown<T>(T data, OtherCard card) where T : ShownCardData
    {
        (data.user_card_id, data.card_id, data.exp, data.level, data.phase, data.locked) = (card.UserCardId, card.CardId, card.Exp, card.Level, card.Phase, card.Locked);
        (data.SkillLevels.skill1, data.SkillLevels.skill2, data.SkillLevels.skill3) = (card.SkillLevels[0], card.SkillLevels[1], card.SkillLevels[2]);
        (data.Time.create, data.Time.update) = (card.Created, card.Created);
        return data;
    }

    /// <summary>Fills the card that stands for a player in the friend lists and the search.</summary>
    public static T Friend<T, TLevels>(GameContent content, T data, OtherCard card)
        where T : FriendCardData<TLevels>
        where TLevels : SkillLevelsData, new()
    {
        var master = content.Rows<CardMasterResponseData>().FirstOrDefault(row => row.card_id == card.CardId);
        (data.card_id, data.user_card_id, data.level, data.phase) = (card.CardId, card.UserCardId, card.Level, card.Phase);
        (data.attribute, data.card_type, data.rarity) = (master?.attribute ?? default, master?.card_type ?? default, master?.rarity ?? 1);
        (data.skill_levels.skill1, data.skill_levels.skill2, data.skill_levels.skill3) = (card.SkillLevels[0], card.SkillLevels[1], card.SkillLevels[2]);
        return data;
    }
}
