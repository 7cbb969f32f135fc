using Zuna.Api;

namespace Network;

/// <summary>The characters who appear in the player's room.</summary>
public sealed class FavoriteListInfo(FavoriteListResponseDto? dto)
{
    public FavoriteListResponseDto? dto { get; } = dto;
    public List<FavoriteInfo> list { get; } = (dto?.list).Wrap(entry => new FavoriteInfo(entry.character_id));

    /// <summary>Whether the player has chosen nobody, so that the server filled the list.</summary>
    public bool isActuallyEmpty => dto?.is_actually_empty ?? true;

    public bool Contains(string? characterId) => list.Exists(favorite => favorite.characterId == characterId);
}

public sealed record FavoriteInfo(string characterId);
