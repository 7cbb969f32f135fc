/*
 * Puts a board of buttons in a scene of its own, each opening one popup filled with made-up data.
 * Open waits for the home and loads the scene by name, Build lays the board, and the base class
 * calls AddButtons once the status line and the board exist. A press first writes the button's
 * text to the status line, and the popup's callbacks then overwrite it, so a script or a person
 * can read there what the popup answered. The sample rewards are shared by several popups and are
 * picked by index, so their order matters.
 */
using GameEnum;
using Home;
using Zuna.Api;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The home's common popups that no built screen opens yet, or only at the end of a long road (a keeper new to the player), each
/// behind a button, reached after a real login so that the master and the player's data are those of the game.
/// </summary>
sealed class CommonWindowGallery : ButtonBoardGallery
{
    /// <summary>
    /// Used both to register the scene and to load it; Open waits until the current scene bears
    /// exactly this name.
    /// </summary>
    const string SceneName = "CommonWindowGallery";

    [Scene(SceneName)]
    public static void Build() => BuildBoard<CommonWindowGallery>();

    [Verb("common-gallery", "After the home start: a board of buttons that open the home's common popups.")]
    public static void Open(Player player) => OpenAfterHome(player, SceneName);

    /// <summary>
    /// The order of the calls sets the places, two to a row: the third, "Bond rewards", lands at
    /// -150, 340. A button put in between moves all those after it.
    /// </summary>
    protected override void AddButtons()
    {
        Add("Story rewards", () => RewardListWindow.OpenWindow(Owner, RewardListWindow.WindowType.STORY, SampleRewards(), Closed, 0));
        // Takes the first two sample rewards, the quartz and the tea.
        Add("Step bonus", () => RewardListWindow.OpenWindow(Owner, RewardListWindow.WindowType.GACHA_NORMAL, SampleRewards()[..2], Closed, 3));
        Add("Bond rewards", () =>
        {
            // GetOrAdd gives the same component on every press, and its content prefab is set
            // before the list opens.
            var window = Owner.GetOrAdd<IntimacyRewardWindow>();
            window._contentPrefab = Templates.Find(IntimacyListContent.PREFAB_PATH);
            window.OpenListWindow(Owner, "miy", Closed);
        });
        // The 1500 lies between the steps of 1000 and 2000, so the list has two steps below it and
        // two above.
        Add("Score rewards", () => Achievement().OpenListWindow(Owner, 1500, ScoreSteps(), Closed));
        // Takes one sample reward for each grade by position. There are ten samples, so an
        // eleventh grade would throw when the button is pressed.
        Add("Grade rewards", () => Achievement().OpenGradeRewardWindow(Owner, QuestStageGrade.B, QuestStageGrade.S, null,
            [.. Enum.GetValues<QuestStageGrade>().Select((grade, i) => new Network.EventGradeRewardInfo(grade, SampleRewards()[i]))], Closed));
        // The ids in the last list are those of BoxPrizes: lantern twice, tea once and luna not at
        // all.
        Add("Bonus box", () => GachaItemRewardListWindow.OpenWindow(Owner, BoxPrizes(), [new("lantern", 1), new("lantern", 1), new("tea", 1)]));
        Add("Change name", () => NameChangeWindow.Create(Owner, "Keeper", info => status.Text = $"Name {info.resultType}").Open());
        Add("Edit message", () => MessageEditWindow.Create(Owner, "", info => status.Text = $"Message {info.resultType}").Open());
        // The item may be null, and the status then reads "Hour" with nothing after it.
        Add("Pick an hour", () => DrumWindow.CreateHourWindow(Owner, item => status.Text = $"Hour {item?.label}").Open());
        Add("Pick a page", () =>
        {
            var pager = PagerWindow.OpenWindow(Owner, 12);
            // Set before Open, so the handler is in place when the pager shows.
            pager.OnSelectedPage = page => status.Text = $"Page {page}";
            pager.Open();
        });
        Add("Support form", () => ContactFormWindow.Create(Owner).Open());
        Add("New keeper", () => Owner.GetOrAdd<Home.Gacha.NewItemGet>().OpenWindow(Owner, ["mat", "miy"], null, Closed));
        // The same component as for "New keeper", with the keepers null and the dresses given
        // instead.
        Add("New dresses", () => Owner.GetOrAdd<Home.Gacha.NewItemGet>().OpenWindow(Owner, null,
            [new("mat-uniform", ""), new("mat-hair", ""), new("mat-face", ""), new("rei-festival", ""), new("rei-ribbon", "")], Closed));
        Add("Review request", () => StoreReviewWindow.Create(Owner, () => status.Text = "Review", () => status.Text = "Not now").Open());
        Add("Follow rival", () =>
        {
            var window = ArenaResultRivalWindow.Create(Owner, SampleRival(), 42);
            // This window gets its close button here, so the handler has to close it as well as
            // write the status.
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                window.Close();
                Closed();
            });
            window.Open();
        });
    }

    // A rival of the ember grade whose leader is Maribel's first card.
    static Network.ArenaRivalInfo SampleRival() => new(new Zuna.Api.ArenaGetRivalsRivalsResponseData
    {
        user_id = "bot-sample", name = "Warden Hollin", rank = 24, grade_id = "grade-ember",
        cards = [new() { main = new() { user_card_id = "lead", card_id = "miy-1", level = 30, phase = 1 } }],
    });

    /// <summary>
    /// Serves both the score and the grade list, which share one component on this object.
    /// </summary>
    AchievementRewardWindow Achievement()
    {
        var window = Owner.GetOrAdd<AchievementRewardWindow>();
        window._contentPrefab = Templates.Find(AchievementListContent.PREFAB_PATH);
        return window;
    }

    /// <summary>
    /// The second step, 1000, gets a reward of two kinds, quartz and tea, in place of the plain
    /// sample; the others take samples 0, 2 and 3.
    /// </summary>
    List<Network.EventScoreRewardInfo> ScoreSteps() =>
        [.. new[] { 500, 1000, 2000, 5000 }.Select((score, i) => new Network.EventScoreRewardInfo(new QuestEndScoreEventResultRewardListResponseData
        {
            required_score = score, rewards = i == 1 ? Normal(new RewardNormalResponseData { quartz = [new() { quantity = 20 }], item = [new() { item_id = "bell-tea", quantity = 2 }] }) : SampleRewards()[i],
        }))];

    static List<Network.GachaAdditionalBoxPrizeInfo> BoxPrizes() =>
    [
        new(new() { prize_id = "lantern", text = "Festival Lantern Set", quantity = 2, reward = SampleRewards()[0] }),
        new(new() { prize_id = "tea", quantity = 5, reward = SampleRewards()[1] }),
        new(new() { prize_id = "luna", quantity = 10, reward = SampleRewards()[2] }),
    ];

    void Closed() => status.Text = "Closed";

    // Items of the shipped master, and kinds that need no master row.
    static List<RewardDto> SampleRewards() =>
    [
        Normal(new RewardNormalResponseData { quartz = [new() { quantity = 50 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "bell-tea", quantity = 3 }] }),
        Normal(new RewardNormalResponseData { point = [new() { type = PointType.LUNA, quantity = 5000 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "arenamedal-n", quantity = 10 }], quartz = [new() { quantity = 5 }] }),
        Normal(new RewardNormalResponseData { point = [new() { type = PointType.SUPPORT, quantity = 200 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "arenamedal-r", quantity = 1 }] }),
        Normal(new RewardNormalResponseData { quartz = [new() { quantity = 300 }] }),
        Normal(new RewardNormalResponseData { item = [new() { item_id = "bell-tea", quantity = 1 }] }),
        Normal(new RewardNormalResponseData { point = [new() { type = PointType.LUNA, quantity = 120 }] }),
        Normal(new RewardNormalResponseData { quartz = [new() { quantity = 1 }] }),
    ];

    /// <summary>
    /// Fills only the normal part of the reward.
    /// </summary>
    static RewardDto Normal(RewardNormalResponseData data) => new() { normal = data };
}
