using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

// Server tables whose rows are the records that the home start lists, as they travel.
[ServerTable("event", typeof(EventListListResponseData))]
static class EventTable;

[ServerTable("force_story", typeof(StoryForceStoriesListResponseData))]
static class ForceStoryTable;

[ServerTable("choice_story", typeof(StoryChoiceStoriesListResponseData))]
static class ChoiceStoryTable;

[ServerTable("training", typeof(TrainingListTrainingsResponseData), Required = true)]
static class TrainingTable;

[ServerTable("cheer", typeof(TrainingListCheersResponseData), Required = true)]
static class CheerTable;

[ServerTable("banner", typeof(MypageBannerListListResponseData))]
static class BannerTable;

/// <summary>A series of daily gifts: one day's reward at each game day's first check, round after round.</summary>
[ServerTable("login_bonus")]
public sealed class LoginBonusRow
{
    public string login_bonus_id = "";
    public GameEnum.LoginBonusType type;
    public ConditionDto? conditions;
    public Day[] days = [];
    public LoginbonusCheckListEventOptionResponseData? event_option;

    public sealed class Day
    {
        public RewardDto? reward;
        public string resource_id = "";
    }
}
