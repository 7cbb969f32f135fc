namespace Rook.DTO;

/// <summary>One action of the player or the game, as the game hands it to the analytics.</summary>
public readonly record struct ActionLog(
    string? actionType,
    string? schemaVersion,
    string? serviceUserId,
    bool activeUser,
    string[]? pageCategories,
    string? pageId,
    Dictionary<string, object?>? contents)
{
    public ActionLog(
        string? actionType, string? schemaVersion, Dictionary<string, object?>? contents, string? serviceUserId, bool activeUser,
        string[]? pageCategories, string? pageId)
        : this(actionType, schemaVersion, serviceUserId, activeUser, pageCategories, pageId, contents)
    {
    }

    public int PageCategoriesLength => pageCategories?.Length ?? 0;

    public string? ContentsString => JsonParser.ToJson(contents);
}
