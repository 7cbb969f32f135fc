using Zuna.Api;

namespace Network;

/// <summary>The items of one reply, in its order.</summary>
public sealed class UserItemListInfo(ItemListResponseDto? dto = null)
{
    public List<UserItemInfo> list { get; } = (dto?.list).Wrap(item => new UserItemInfo(item));
}
