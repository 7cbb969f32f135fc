using GameEnum;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.EndContent;

/// <summary>
/// The rules that find, order and describe the end contents, read afresh from the player's end-content data and the master data on
/// every call. A door's position is an index into <see cref="GetEnableChallengeEC"/>.
/// </summary>
public static class EndContentHelper
{
    static readonly Color MissingTop = Color.FromBytes(255, 0, 0);
    static readonly Color MissingBottom = Color.FromBytes(255, 235, 4);

    static EndContentData Data => ZunaDataManager.GetEndContentData();

    static IMasterInfo Master => ZunaDataManager.GetMaster();

    /// <summary>The listed end contents by their order; none while no top is loaded.</summary>
    public static List<EndContentTopDetailInfo> GetEnableChallengeEC() =>
        Data.topInfo is { } top ? [.. top.details.Values.OrderBy(detail => detail.ec?.sequence ?? int.MaxValue)] : [];

    public static int GetEnableChallengeECCount() => Data.topInfo?.details.Count ?? 0;

    /// <summary>A position brought into the ring of <paramref name="count"/> doors, however far outside it lies; 0 for none.</summary>
    public static int Wrap(int position, int count) => count <= 0 ? 0 : ((position % count) + count) % count;

    /// <summary>The top's entry of the default end content; none without a top or when it is not listed.</summary>
    public static EndContentTopDetailInfo? ResolveFirstTarget()
    {
        if (Data.topInfo is not { } top)
            return null;
        var id = Master.GetEndContentInfo(top.defaultECId)?.id ?? top.defaultECId;
        return top.details.GetValueOrDefault(id);
    }

    /// <summary>The position of an entry, or of the default one for none; 0 when it is not listed.</summary>
    public static int GetDoorPosition(EndContentTopDetailInfo? detailInfo)
    {
        var id = (detailInfo ?? ResolveFirstTarget())?.id;
        return id == null ? 0 : Math.Max(0, GetEnableChallengeEC().FindIndex(detail => detail.id == id));
    }

    /// <summary>The position of an end content, or of the default one for none; 0 when it is not listed.</summary>
    public static int GetDoorPosition(EndContentInfo? ecInfo)
    {
        if (ecInfo == null)
            return GetDoorPosition((EndContentTopDetailInfo?)null);
        return Math.Max(0, GetEnableChallengeEC().FindIndex(detail => detail.id == ecInfo.id));
    }

    public static bool CheckConsumptionItem(string? ecId) =>
        !string.IsNullOrEmpty(ecId) && Master.GetEndContentInfo(ecId) is { } ec && ZunaConsumptionsUtility.CheckCondition(ec.consumptions);

    /// <summary>A keeper's two fire colours, top and bottom; red over yellow for a keeper without her own.</summary>
    public static (Color Top, Color Bottom) GetCharacterColor(string? characterId) =>
        (characterId != null && EndContentDefine.CHARACTER_COLOR1.TryGetValue(characterId, out var top) ? top : MissingTop,
            characterId != null && EndContentDefine.CHARACTER_COLOR2.TryGetValue(characterId, out var bottom) ? bottom : MissingBottom);

    public static bool HasEndContent(string? characterId) => Master.GetEndContents().Exists(content => content.characterId == characterId);

    /// <summary>The first end content of the keeper in the master data; none when the keeper has none.</summary>
    public static EndContentInfo? GetEndContentByCharacterId(string? characterId) =>
        Master.GetEndContents().Find(content => content.characterId == characterId);

    /// <summary>The first forced story that belongs to no end content.</summary>
    public static EndContentStoryInfo? GetFirstCommonStory() =>
        Master.GetEndContentStories().Find(story => story.isForcedStory && string.IsNullOrEmpty(story.ecId));

    public static UserCardInfo? GetEndContentCard(string? characterId) =>
        string.IsNullOrEmpty(characterId) ? null : GetEndContentCard(GetEndContentByCharacterId(characterId));

    /// <summary>
    /// The player's card of an end content: the first owned card of the end content's card or of a card one evolution step before
    /// or after it.
    /// </summary>
    public static UserCardInfo? GetEndContentCard(EndContentInfo? ec)
    {
        if (ec?.ecCardId is not { Length: > 0 } ecCardId)
            return null;
        var cards = ZunaDataManager.GetUser().GetUserCards();
        foreach (var cardId in Master.GetRelationalCardEvolution(ecCardId))
        {
            if (cards.FirstOrDefault(card => card.cardId == cardId) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The owned card that a limit-break or evolution mission acts on; none for other missions.</summary>
    public static UserCardInfo? GetEndContentCard(EndContentMissionInfo? ecMission)
    {
        var cardId = ecMission?.category switch
        {
            EcMissionCategory.EVOLUTION => Master.GetCardEvolution(ecMission.detail.targetId)?.cardId,
            EcMissionCategory.LIMITBREAK => ecMission.detail.targetId,
            _ => null,
        };
        return string.IsNullOrEmpty(cardId) ? null : ZunaDataManager.GetUser().GetUserCards().FirstOrDefault(card => card.cardId == cardId);
    }

    /// <summary>
    /// Reads the end content's top; a story that it holds back plays first and its first-time rewards go on to the top. A failed
    /// read still leads to the top, without rewards. Reports whether the display switch was taken.
    /// </summary>
    public static IEnumerator GoToTop(HomeSceneManager manager, Action<bool>? switched)
    {
        var top = new EndContentTopConnection((_, _) => true);
        yield return top;
        if (top.IsSuccess && top.forceStoryDto is { content.Length: > 0 } story)
        {
            // The switch is made whether or not the caller asks to hear of it.
            bool toStory = manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
            {
                Type = StoryType.OTHER,
                ScriptText = story.content,
                rewards = story.first_time_rewards,
                OnScriptEndWithRewards = (_, rewards) => manager.SwitchDisplayBlack(State.END_CONTENT_TOP, new EndContentTopParameter(rewards)),
            });
            switched?.Invoke(toStory);
            yield break;
        }
        bool toTop = manager.SwitchDisplayBlack(State.END_CONTENT_TOP);
        switched?.Invoke(toTop);
    }
}
