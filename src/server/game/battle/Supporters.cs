using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>A computer-made player who lends a card as a supporter. It is answered with the status BOT, so no follow offer appears.</summary>
[ServerTable("supporter_bot")]
public sealed class SupporterBotRow : ICheckedRow
{
    public string user_id = "";
    public string name = "";
    public int rank;
    public string grade_id = "";
    public string card_id = "";
    public int level;
    public int phase;

    /// <summary>The one who lends to a beginner's first battle, and the only one offered there.</summary>
    public bool tutorial;

    public string? FindFault(GameContent content)
    {
        if (string.IsNullOrEmpty(user_id))
            return "a supporter needs a user id";
        var card = content.Rows<CardMasterResponseData>().FirstOrDefault(row => row.card_id == card_id);
        if (card == null)
            return $"there is no card {card_id}";
        if (level < 1 || level > CardRules.MaxLevel(card.rarity, phase))
            return $"level {level} is outside the card's levels";
        return null;
    }
}

/// <summary>The supporters last offered to the player, of whom a quest start may name one.</summary>
public sealed class SupporterOffer
{
    public List<string> user_ids = [];
}

/// <summary>Offers the computer-made supporters.</summary>
sealed class Supporters
{
    [ApiMethod]
    public SupporterListResponseDto SupporterList(Call call, SupporterListRequest request)
    {
        var bots = call.Content.Server<SupporterBotRow>().Where(bot => !request.is_tutorial_bot || bot.tutorial).ToList();
        call.Player.Set(new SupporterOffer { user_ids = [.. bots.Select(bot => bot.user_id)] });
        return new SupporterListResponseDto { supporters = [.. bots.Select(bot => Entry(call, bot))] };
    }

    static SupporterListSupportersResponseData Entry(Call call, SupporterBotRow bot)
    {
        var entry = new SupporterListSupportersResponseData
        {
            name = bot.name, user_id = bot.user_id, rank = bot.rank, grade_id = bot.grade_id, average_level = bot.level, access = call.Now,
            status = SupporterStatus.BOT,
        };
        Fill(call, entry.card.main = new(), bot);
        return entry;
    }

    /// <summary>The bot that the player was offered last under that id; anyone else is refused.</summary>
    public static SupporterBotRow Offered(Call call, string supporterId)
    {
        var offered = call.Player.Get<SupporterOffer>().user_ids.Contains(supporterId);
        return (offered ? call.Content.Server<SupporterBotRow>().FirstOrDefault(bot => bot.user_id == supporterId) : null)
            ?? throw new ApiRefusal("quest.supporter.invalid", $"There is no supporter {supporterId}.");
    }

    /// <summary>The bot's card as the start sends it: its parameters at its level, and no abilities.</summary>
    public static T Fill<T>(Call call, T card, SupporterBotRow bot) where T : MainCardData
    {
        var master = call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == bot.card_id);
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        var rate = call.Content.Rows<CardParameterMasterResponseData>().FirstOrDefault(row => row.card_parameter_id == master.card_parameter_id)
            ?.levels?.FirstOrDefault(entry => entry.level == bot.level)?.value ?? 1000;
        var parameter = CardRules.ParameterAt(master.initial_parameter, rate, settings);
        (card.user_card_id, card.card_id, card.name, card.level, card.phase) = ($"{bot.user_id}-{bot.card_id}", bot.card_id, master.name, bot.level, bot.phase);
        var values = card.Parameter;
        (values.health, values.attack, values.defense, values.speed) = (parameter.health, parameter.attack, parameter.defense, parameter.speed);
        (values.critical_rate, values.agility, values.accuracy) = ((int)parameter.criticalRate, parameter.agility, parameter.accuracy);
        (card.SkillLevels.skill1, card.SkillLevels.skill2, card.SkillLevels.skill3) = (1, 1, 1);
        return card;
    }
}

/// <summary>Going on with a lost battle, for the quartz of the shop's revive.</summary>
sealed class Revives
{
    const string ReviveShopItem = "revive";

    [ApiMethod]
    public ShopReviveResponseDto ShopRevive(Call call, ShopReviveRequest request)
    {
        var open = call.Player.Get<OpenBattle>();
        if (!open.IsOpen || open.token != request.token)
            throw new ApiRefusal("shop.revive.invalid", "No battle under way has that token.");
        var item = call.Content.Rows<ShopItemMasterResponseData>().FirstOrDefault(row => row.shop_item_id == ReviveShopItem)
            ?? throw new ApiRefusal("master_invalid", "The shop has no revive.", 500);
        var price = item.consumption?.quartz?.FirstOrDefault()?.quantity ?? 0;
        if (request.price != price)
            throw new ApiRefusal("shop.price.invalid", $"A revive costs {price}, not {request.price}.");
        Charges.Charge(call, item.consumption);
        if (open.kind == ApiCacheKeyKeyType.QUEST)
            call.Player.Get<QuestBattle>().revives++;
        return new ShopReviveResponseDto { consumptions = item.consumption };
    }
}
