using GameEnum;
using Home.BattleSetting;
using Network;

namespace Home;

/// <summary>Leads into the colosseum setting, through the colosseum's story first when it has one.</summary>
public static class ColosseumHelper
{
    public static void TrySwitchColosseumSetting(HomeSceneManager manager, ColosseumInfo info)
    {
        if (string.IsNullOrEmpty(info.storyId))
        {
            SwitchColosseumSetting(manager);
            return;
        }
        // The setting follows the story whatever its end.
        var story = new ScriptDisplayParameter
        {
            Type = StoryType.COLOSSEUM,
            StoryDataId = info.storyId,
            OnScriptEnd = _ => SwitchColosseumSetting(manager),
        };
        manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.STORY_VIEW, story);
    }

    static void SwitchColosseumSetting(HomeSceneManager manager) =>
        manager.SwitchDisplayBlack(
            HomeSceneManager.DisplayState.COLOSSEUM_SETTING, new BattleSettingParameter(SelectState.STAGE, new BattleSettingDto()), null, false);
}
