/*
 * Shows what a clear or a story has earned. Create divides the reward into a list, returns null
 * when it is empty, and otherwise opens the window, picks a title by type and passes type and list
 * on to the content that OnAwake mounted. The content gives the first reward to its module, which
 * writes the message, the thumbnail and the name, and searches the whole list for cards to decide
 * on the card-box notice. Layout builds both the content and its module and fills the fields that
 * they use.
 */
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>The reward of a first clear, a stage clear or a story: its thumbnail and name, and a notice when the card box is full.</summary>
public sealed class BattleResultRewardWindow : ZunaCommonWindowBase
{
    /// <summary>
    /// The type selects texts in two places, the title in Create and the message in the module's
    /// Setup, so a new value needs a case in both.
    /// </summary>
    public enum BattleResultRewardType { FIRST_CLEAR = 0, STAGE_CLEAR = 1, STORY_CLEAR = 2, FORCE_STORY = 3 }

    const int HEIGHT = 496;

    public BattleResultRewardContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        _content = MountContent(BattleResultRewardContent.Create, HEIGHT);
    }

    /// <summary>The popup for a reward; none when the reward holds nothing to show.</summary>
    public static BattleResultRewardWindow? Create(SceneObject parent, BattleResultRewardType type, RewardDto? reward)
    {
        var rewards = RewardHelper.Divide(reward?.normal);
        if (rewards.Count == 0)
            return null;
        var window = Create<BattleResultRewardWindow>(parent);
        // A type outside the four gives null, and the window then keeps the title it already has.
        // The module's message has no such gap: there the default case takes the forced-story
        // text.
        string? title = type switch
        {
            BattleResultRewardType.FIRST_CLEAR => "home.quest_result.reward_popup.first_clear_title",
            BattleResultRewardType.STAGE_CLEAR => "home.quest_result.reward_popup.stage_clear_title",
            BattleResultRewardType.STORY_CLEAR => "home.quest_result.reward_popup.first_story_title",
            BattleResultRewardType.FORCE_STORY => "home.quest_result.reward_popup.force_story_title",
            _ => null,
        };
        if (title != null)
            window.SetTitle<BattleResultRewardWindow>(Localize.Get(title));
        return window.SetContent(type, rewards);
    }

    public BattleResultRewardWindow SetContent(BattleResultRewardType type, List<RewardDto> rewards)
    {
        _content.SetContent(type, rewards);
        return this;
    }
}

/// <summary>The body of the reward popup: the first reward, and the card-box notice.</summary>
public sealed class BattleResultRewardContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/BattleResultRewardContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public BattleResultRewardModule rewardModule = null!;
    [Filled] public Label _notiLabel = null!;
    [Filled] public Widget _notiWidget = null!;

    public static BattleResultRewardContent Create(SceneObject parent)
    {
        var content = CreateUnder<BattleResultRewardContent>(PREFAB_PATH, parent);
        content.Owner.Placement.LocalPosition = Vector3.Zero;
        return content;
    }

    public void SetContent(BattleResultRewardWindow.BattleResultRewardType type, List<RewardDto> rewards)
    {
        // Only the first entry is displayed. With an empty list the module is left untouched;
        // Create has already ruled that out, but SetContent can also be called directly.
        if (rewards.Count > 0)
            rewardModule.Setup(type, rewards[0]);
        // Looks at each entry, not just the displayed one, so a card in second place still counts.
        // The pattern needs a card list that is not null and holds at least one element.
        bool hasCard = rewards.Exists(reward => reward.normal?.card is [_, ..]);
        SetNotiActive(hasCard && ZunaDataManager.GetUser().isCardLimit);
    }

    public void SetNotiActive(bool active)
    {
        _notiLabel.IsEnabled = active;
        // The widget shrinks along with the hidden label; 14 is also the height that Layout gives
        // it, so keep the two equal.
        _notiWidget.Height = active ? 70 : 14;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleResultRewardContent c)
    {
        var root = Box(Width, 300, "BattleResultRewardContent");
        var module = Box(Width, 220, "RewardModule");
        var m = c.rewardModule = module.Owner.Add<BattleResultRewardModule>();
        m.rewardTitle = Text(TextStyle.Body, width: Width, lines: 2, align: TextAlign.Centre, name: "RewardTitle");
        m.thumbanilBase = Box(94, 94, "ThumbnailBase");
        m.rewardName = Text(TextStyle.Heading, width: Width, align: TextAlign.Centre, name: "RewardName");
        // Placed at -4 with a height of 130, the well has its top at 61, just under the title's
        // lower edge at 66, and its bottom at -69, above the name at -92.
        var well = Well(Surface.Paper, 140, 130, "Well");
        // The title stands on the well and grows upwards, so that a second line never runs under the reward.
        module.Holding(m.rewardTitle.Pivoted(Pivot.Bottom).At(0, 66), well.At(0, -4).Holding(m.thumbanilBase), m.rewardName.At(0, -92));
        c._notiWidget = Box(Width, 14, "NotiWidget");
        c._notiLabel = Text(TextStyle.Warning, Localize.Get("home.quest_result.reward_popup.card_box_full"), Width, lines: 2,
            align: TextAlign.Centre, name: "NotiLabel");
        return root.Holding(module.At(0, 36), c._notiWidget.At(0, -110).Holding(c._notiLabel)).Owner;
    }
}

/// <summary>One reward's line of the popup: what it is for, its thumbnail and its name with the amount.</summary>
public sealed class BattleResultRewardModule : ComponentExtend
{
    [Filled] public Widget thumbanilBase = null!;
    [Filled] public Label rewardTitle = null!;
    [Filled] public Label rewardName = null!;
    ZunaThumbnailController? _thumb;

    public void Setup(BattleResultRewardWindow.BattleResultRewardType type, RewardDto reward)
    {
        // The forced story has no case of its own and falls to the default, so that Localize.Get
        // receives a key whatever the type.
        rewardTitle.Text = Localize.Get(type switch
        {
            BattleResultRewardWindow.BattleResultRewardType.FIRST_CLEAR => "home.quest_result.reward_popup.first_clear_message",
            BattleResultRewardWindow.BattleResultRewardType.STAGE_CLEAR => "home.quest_result.reward_popup.stage_clear_message",
            BattleResultRewardWindow.BattleResultRewardType.STORY_CLEAR => "home.quest_result.reward_popup.first_story_message",
            _ => "home.quest_result.reward_popup.force_story_message",
        });
        // Made on the first call and kept, so that a later Setup updates the same thumbnail
        // instead of laying a second one over it.
        _thumb ??= ZunaThumbnailController.Create(thumbanilBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        _thumb.SetDepthWithRoot(3);
        _thumb.ActiveDetailWindow(true);
        _thumb.UpdateReward(reward);
        var first = reward.normal;
        // Name and amount both come from the first item of the reward's normal part, so they
        // describe the same thing; when that part is null the amount is given as 0.
        rewardName.Text = Localize.Get("home.mission.clear_popup.reward_name", RewardHelper.FindRewardNameByFirst(first),
            first == null ? 0 : RewardHelper.FindRewardQuantityByFirst(first));
    }
}
