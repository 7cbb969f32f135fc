using Zuna.Api;

namespace Network;

/// <summary>The items of one reply, in its order.</summary>
public sealed class UserItemListInfo(ItemListResponseDto? dto = null)
{
    readonly List<UserItemInfo> _list = (dto?.list).Wrap(item => new UserItemInfo(item));

    public List<UserItemInfo> list => _list;
}
