using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleRankingReward
{
    /// <summary>The reward panel has only the display's tabs and list; derived panels add their score or rank above them.</summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T c) where T : BattleRankingReward
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "RewardPanel");
        screen.Holding(root);
        return BattleSettingLayout.Attach(display, root, c);
    }
}
