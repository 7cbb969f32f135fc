/*
 * Answers reads of the calling player's state, as a rule by handing out the part that
 * call.Player.Get returns for the response's own type. Where a Settle call is present it must stay
 * ahead of the read, so that whatever it changes is already in the answer. Parts with lists that
 * may be null go through Whole, which fills them in on the part itself; UserStamina and ItemList
 * instead build a new response out of other state.
 */
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The player-state reads. Each answers its whole part, as it stands after the batch's changes before it.</summary>
sealed class PlayerReads
{
    [ApiMethod]
    public UserBaseResponseDto UserBase(Call call, UserBaseRequest request)
    {
        // UserBase, UserQuartz and ItemList run this same settling, so none of them depends on
        // another having been asked earlier in the batch.
        ItemGrants.Settle(call);
        return Base.Current(call);
    }

    [ApiMethod]
    public UserQuartzResponseDto UserQuartz(Call call, UserQuartzRequest request)
    {
        ItemGrants.Settle(call);
        return call.Player.Get<UserQuartzResponseDto>();
    }

    [ApiMethod]
    public UserAccessResponseDto UserAccess(Call call, UserAccessRequest request) => call.Player.Get<UserAccessResponseDto>();

    [ApiMethod]
    public UserCharacterResponseDto UserCharacter(Call call, UserCharacterRequest request) => Whole(call.Player.Get<UserCharacterResponseDto>());

    [ApiMethod]
    public UserDressResponseDto UserDress(Call call, UserDressRequest request)
    {
        DressGrants.Settle(call);
        return Whole(call.Player.Get<UserDressResponseDto>());
    }

    [ApiMethod]
    public UserAbilityResponseDto UserAbility(Call call, UserAbilityRequest request)
    {
        AbilityGrants.Settle(call);
        return Whole(call.Player.Get<UserAbilityResponseDto>());
    }

    [ApiMethod]
    public UserCardResponseDto UserCard(Call call, UserCardRequest request)
    {
        // Both settlings stand before the read below; moved after it, they could leave the answer
        // behind the state they produce.
        CardGrants.Settle(call);
        // The sheets that the host counts as done raise the door card's phase: a login reads the card as they left it.
        EndContents.Settle(call);
        var cards = call.Player.Get<UserCardResponseDto>();
        // Does for this one list what Whole does elsewhere. The limit is copied from the base
        // record on each read, so card_limit there is the value to change; one set on this part is
        // overwritten here.
        cards.cards ??= [];
        cards.limit = Base.Current(call).card_limit;
        return cards;
    }

    /// <summary>
    /// Goes out without Whole: its deck is a single object, not a list, and the profile code
    /// likewise allows for it being null.
    /// </summary>
    [ApiMethod]
    public UserDeckResponseDto UserDeck(Call call, UserDeckRequest request) => call.Player.Get<UserDeckResponseDto>();

    [ApiMethod]
    public UserKeyItemResponseDto UserKeyItem(Call call, UserKeyItemRequest request) => Whole(call.Player.Get<UserKeyItemResponseDto>());

    [ApiMethod]
    public UserStageResponseDto UserStage(Call call, UserStageRequest request)
    {
        StageClearings.Settle(call);
        return Whole(call.Player.Get<UserStageResponseDto>());
    }

    [ApiMethod]
    public UserAlbumResponseDto UserAlbum(Call call, UserAlbumRequest request) => Whole(call.Player.Get<UserAlbumResponseDto>());

    [ApiMethod]
    public UserVoiceResponseDto UserVoice(Call call, UserVoiceRequest request) => Whole(call.Player.Get<UserVoiceResponseDto>());

    [ApiMethod]
    public UserChargeBonusResponseDto UserChargeBonus(Call call, UserChargeBonusRequest request) =>
        Whole(call.Player.Get<UserChargeBonusResponseDto>());

    [ApiMethod]
    public UserTrainingResponseDto UserTraining(Call call, UserTrainingRequest request) => Whole(call.Player.Get<UserTrainingResponseDto>());

    [ApiMethod]
    public UserExchangeResponseDto UserExchange(Call call, UserExchangeRequest request) => Whole(call.Player.Get<UserExchangeResponseDto>());

    [ApiMethod]
    public UserQuestResponseDto UserQuest(Call call, UserQuestRequest request) => call.Player.Get<UserQuestResponseDto>();

    /// <summary>
    /// Stamina is kept inside the base record, so it is taken from there and reshaped into this
    /// response's own type.
    /// </summary>
    [ApiMethod]
    public UserStaminaResponseDto UserStamina(Call call, UserStaminaRequest request) =>
        new() { stamina = WireJson.Reshape<UserStaminaStaminaResponseData>(Base.Current(call).stamina) };

    [ApiMethod]
    public UserSupporterResponseDto UserSupporter(Call call, UserSupporterRequest request) =>
        Whole(call.Player.Get<UserSupporterResponseDto>());

    [ApiMethod]
    public FavoriteListResponseDto FavoriteList(Call call, FavoriteListRequest request) => call.Player.Get<FavoriteListResponseDto>();

    [ApiMethod]
    public VrkaraokeGetResponseDto VrkaraokeGet(Call call, VrkaraokeGetRequest request) => call.Player.Get<VrkaraokeGetResponseDto>();

    [ApiMethod]
    public ColosseumGetNotificationTermResponseDto ColosseumGetNotificationTerm(Call call, ColosseumGetNotificationTermRequest request) =>
        new();

    /// <summary>The player's items of one category, or all for none; an item that has run out is not listed.</summary>
    [ApiMethod]
    public ItemListResponseDto ItemList(Call call, ItemListRequest request)
    {
        ItemGrants.Settle(call);
        var stock = call.Player.Get<ItemStock>().items;
        // Starts from the master rows, not the stock, so a held item without a master row is left
        // out. With 3 of item 5 and 0 of item 7, only item 5 passes. The category must equal the
        // effect category's text exactly, case included; a text that matches none gives an empty
        // list, not a refusal.
        var rows = call.Content.Rows<ItemMasterResponseData>()
            .Where(row => stock.TryGetValue(row.item_id, out var held) && held.quantity > 0)
            .Where(row => request.category == null || row.effect.category.ToString() == request.category)
            .OrderBy(row => row.sequence);
        // The query is lazy and runs while this list is filled. Indexing the stock by item_id
        // cannot miss, since the first filter let through only ids found there.
        return new()
        {
            list = [.. rows.Select(row => new ItemListListResponseData
            {
                item_id = row.item_id,
                name = row.name,
                quantity = stock[row.item_id].quantity,
                description = row.description,
                term = row.term == null ? null : new() { start = row.term.start, end = row.term.end },
                effect = WireJson.Reshape<ItemListListEffectResponseData>(row.effect),
                time = new() { create = stock[row.item_id].create, update = stock[row.item_id].update },
            })],
        };
    }

    // A list that the player has never filled still travels, as an empty one.
    static T Whole<T>(T part)
    {
        // Only the part's own array fields are filled: a null list deeper down, such as a
        // character's dresses, stays null, and readers must allow for it. The part itself must not
        // be null, as reading an instance field of null throws.
        foreach (var field in Lists<T>.Fields)
        {
            // The empty array is made with the field's own element type, because SetValue refuses
            // an array of another type. A list that is already there, even an empty one, is left
            // as it is.
            if (field.GetValue(part) == null)
                field.SetValue(part, Array.CreateInstance(field.FieldType.GetElementType()!, 0));
        }
        return part;
    }

    /// <summary>
    /// Being generic, this holds a separate field array for each response type, looked up by
    /// reflection once and then reused by later reads.
    /// </summary>
    static class Lists<T>
    {
        /// <summary>
        /// GetFields sees public fields, not properties, and the filter keeps arrays only, which is
        /// why GetElementType in Whole cannot give null. A list declared as a property or as List
        /// would be passed over.
        /// </summary>
        public static readonly System.Reflection.FieldInfo[] Fields = [.. typeof(T).GetFields().Where(field => field.FieldType.IsArray)];
    }
}
