using GameEnum;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.EndContent;

/// <summary>The way into the end content from the rest of the home.</summary>
public static class EndContentHelper
{
    /// <summary>The first end content of the keeper in the master data; none when the keeper has none.</summary>
    public static EndContentInfo? GetEndContentByCharacterId(string? characterId) =>
        ZunaDataManager.GetMaster().GetEndContents().Find(content => content.characterId == characterId);

    /// <summary>
    /// Reads the end content's top; a story that it holds back plays first and its first-time rewards go on to the top. A failed
    /// read still leads to the top, without rewards. While the game lacks the top, nothing is read. Reports whether the display
    /// switch was taken.
    /// </summary>
    public static IEnumerator GoToTop(HomeSceneManager manager, Action<bool>? switched)
    {
        if (!HomeDisplayMap.IsOpen(State.END_CONTENT_TOP))
        {
            switched?.Invoke(manager.SwitchDisplayBlack(State.END_CONTENT_TOP));
            yield break;
        }
        var top = new EndContentTopConnection((_, _) => true);
        yield return top;
        if (top.IsSuccess && top.forceStoryDto is { content.Length: > 0 } story)
        {
            switched?.Invoke(manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
            {
                Type = StoryType.OTHER,
                ScriptText = story.content,
                rewards = story.first_time_rewards,
                OnScriptEndWithRewards = (_, rewards) => manager.SwitchDisplayBlack(State.END_CONTENT_TOP, new EndContentTopParameter(rewards)),
            }));
            yield break;
        }
        switched?.Invoke(manager.SwitchDisplayBlack(State.END_CONTENT_TOP));
    }
}
