/*
 * Presents what the player holds, with ordinary items and key items both in the shape of
 * UserItemInfo. The player's data supplies id, quantity and times, while the master row, looked up
 * by id, tells whether an item lasts for one day only. OneDayStamp joins the two, and both
 * description and CheckTime rest on it.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>An item that the player holds.</summary>
public sealed class UserItemInfo(ItemListListResponseData dto)
{
    public UserItemInfo() : this(new ItemListListResponseData())
    {
    }

    /// <summary>A key item in the shape of an item, so that the catalogue lists both alike.</summary>
    public UserItemInfo(UserKeyItemInfo key)
        : this(new ItemListListResponseData
        {
            item_id = key.keyItemId, name = key.key?.name ?? "", description = key.key?.description ?? "", quantity = key.quantity,
        }) => this.key = key;

    readonly UserItemTermInfo _terms = new(dto.term);

    public UserItemEffectInfo effect { get; } = new(dto.effect);
    public UserItemTermInfo term => _terms;
    public UserKeyItemInfo? key { get; }
    /// <summary>
    /// Two stamps of 0 count as no time at all. OneDayStamp is then null, so CheckTime passes and
    /// the description gets no one-day text.
    /// </summary>
    public UserItemTimeInfo? time { get; set; } = dto.time is { create: 0, update: 0 } ? null : new(dto.time);

    public string itemId => dto.item_id;
    public string name => dto.name;
    public int quantity => dto.quantity;
    public ItemInfo? item => ZunaDataManager.GetMaster().GetItemInfo(itemId);
    public string description => OneDayStamp is { } stamp ? dto.description + ItemHelper.CreateOneDayOnlyText(stamp) : dto.description;

    /// <summary>
    /// Key items are ruled out first, so their ids are not looked up among the ordinary items. An
    /// item that the master does not know gives null too.
    /// </summary>
    ulong? OneDayStamp => key == null && item?.oneDayOnly == true ? time?.update : null;

    /// <summary>False for a one-day item whose day is over.</summary>
    public bool CheckTime() => OneDayStamp is not { } stamp || ZunaDataManager.GetTimeInfo().IsTodayOnGame(stamp);
}

public sealed class UserItemEffectInfo(ItemListListEffectResponseData dto)
{
    public UserItemEffectInfo() : this(new ItemListListEffectResponseData())
    {
    }

    public ItemCategory category => dto.category;
    public int rarity => dto.rarity;
    public int times => dto.times;
    public GachaType gachaType => dto.gacha_type;
    public int value => dto.value;
}

public sealed class UserItemTermInfo(ItemListListTermResponseData? dto = null) : TermInfo(dto);

public sealed class UserItemTimeInfo(ItemListListTimeResponseData data)
{
    /// <summary>
    /// The two stamps read through this property, so assigning it changes both.
    /// </summary>
    public ItemListListTimeResponseData data { get; set; } = data;
    public ulong create => data.create;
    public ulong update => data.update;
}

/// <summary>A key item that the player holds.</summary>
public sealed class UserKeyItemInfo(UserKeyItemKeyItemsResponseData dto)
{
    KeyItemInfo? _key;

    public string keyItemId { get; set; } = dto.key_item_id;
    public int quantity { get; set; } = dto.quantity;
    /// <summary>
    /// A row that was found is kept for later reads; a miss is not, so the next read looks again.
    /// </summary>
    public KeyItemInfo? key => _key ??= ZunaDataManager.GetMaster().GetKeyItem(keyItemId);
}

public sealed class UserKeyItemListInfo(UserKeyItemResponseDto? dto = null)
{
    /// <summary>
    /// The parentheses make Wrap run even when dto is null; without them the whole chain would stop
    /// there and leave the list null.
    /// </summary>
    public List<UserKeyItemInfo> list { get; } = (dto?.key_items).Wrap(record => new UserKeyItemInfo(record));

    public UserKeyItemInfo? GetUserKeyItem(string? keyId) => list.Find(key => key.keyItemId == keyId);
}
