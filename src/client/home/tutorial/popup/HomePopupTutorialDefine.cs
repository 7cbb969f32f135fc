namespace Home;

/// <summary>The kinds of explanation window that home screens open: the first time a feature shows, from a how-to button, or in the first-run tutorial.</summary>
public enum PopupTutorialType
{
    CARD_DECK = 0, CARD_POWERUP = 1, CARD_LIMITBREAK = 2, ABILITY = 3, CHARACTER_LIST = 4, CHARACTER_STORY = 5, QUEST_SELECT = 6,
    ARENA = 7, MISSION = 8, MYPAGE_CHANGE_VIEW = 9, FAVORITE = 10, TRAINING = 11, MAIN_END = 12, MAIN_BATTLE = 13, MAIN_TRAINING = 14,
    MAIN_VR = 15, EVENT = 16, EVENT_HINT = 17, TOWER = 18, TOWER_HOWTO = 19, MYPAGE_VR = 20, END_CONTENT = 21, COLOSSEUM = 22,
    COLOSSEUM_INITIAL = 23, EVENT_REVIVAL = 24,
}

/// <summary>
/// The title and pages of each explanation window. A page is the name of its picture, whose subtitle is the text of the same name;
/// the kinds that a caller fills with its own pages have none here.
/// </summary>
public static class HomePopupTutorialDefine
{
    public static readonly IReadOnlyDictionary<PopupTutorialType, string> TUTORIAL_TITLE_DEFINE = new Dictionary<PopupTutorialType, string>
    {
        [PopupTutorialType.CARD_DECK] = "img_tut_one_member-team",
        [PopupTutorialType.CARD_POWERUP] = "img_tut_one_member-power",
        [PopupTutorialType.CARD_LIMITBREAK] = "img_tut_one_member-limit",
        [PopupTutorialType.ABILITY] = "img_tut_one_seal",
        [PopupTutorialType.CHARACTER_LIST] = "img_tut_one_chara-top",
        [PopupTutorialType.CHARACTER_STORY] = "img_tut_one_chara-story",
        [PopupTutorialType.QUEST_SELECT] = "img_tut_one_quest",
        [PopupTutorialType.ARENA] = "img_tut_one_arena",
        [PopupTutorialType.MISSION] = "img_tut_one_mission",
        [PopupTutorialType.MYPAGE_CHANGE_VIEW] = "img_tut_one_home",
        [PopupTutorialType.FAVORITE] = "img_tut_one_favorite",
        [PopupTutorialType.TRAINING] = "img_tut_one_training",
        [PopupTutorialType.MAIN_END] = "img_tut_main_all",
        [PopupTutorialType.MAIN_BATTLE] = "img_tut_main_bat",
        [PopupTutorialType.MAIN_TRAINING] = "img_tut_main_training",
        [PopupTutorialType.MAIN_VR] = "img_tut_main_vr",
        [PopupTutorialType.EVENT] = "img_tut_event",
        [PopupTutorialType.EVENT_HINT] = "img_tut_event_hint",
        [PopupTutorialType.TOWER] = "img_tut_vtc_1608",
        [PopupTutorialType.TOWER_HOWTO] = "img_tut_vtc_1608",
        [PopupTutorialType.MYPAGE_VR] = "img_tut_one_vrlounge",
        [PopupTutorialType.END_CONTENT] = "img_tut_one_ec",
        [PopupTutorialType.COLOSSEUM] = "img_tut_one_colosseum",
        [PopupTutorialType.COLOSSEUM_INITIAL] = "img_tut_one_colosseum",
        [PopupTutorialType.EVENT_REVIVAL] = "img_tut_revival",
    };

    static readonly Dictionary<PopupTutorialType, string[]> Pages = new()
    {
        [PopupTutorialType.CARD_DECK] = ["img_tut_one_member-team-01", "img_tut_one_member-team-03"],
        [PopupTutorialType.CARD_POWERUP] = ["img_tut_one_member-power-01", "img_tut_one_member-power-02"],
        [PopupTutorialType.CARD_LIMITBREAK] = ["img_tut_one_member-limit-01"],
        [PopupTutorialType.ABILITY] = ["img_tut_one_seal-01", "img_tut_one_seal-03"],
        [PopupTutorialType.CHARACTER_LIST] = ["img_tut_one_chara-top-01"],
        [PopupTutorialType.CHARACTER_STORY] = ["img_tut_one_chara-story-03", "img_tut_one_chara-story-04", "img_tut_one_chara-story-05"],
        [PopupTutorialType.QUEST_SELECT] = ["img_tut_one_quest-01", "img_tut_one_quest-04"],
        [PopupTutorialType.ARENA] = ["img_tut_one_arena-01", "img_tut_one_arena-02"],
        [PopupTutorialType.MISSION] = ["img_tut_one_mission-01"],
        [PopupTutorialType.MYPAGE_CHANGE_VIEW] = ["img_tut_one_home-01"],
        [PopupTutorialType.FAVORITE] = ["img_tut_one_favorite-01"],
        [PopupTutorialType.TRAINING] = ["img_tut_one_training-01"],
        [PopupTutorialType.MAIN_END] = ["img_tut_main_all-01"],
        [PopupTutorialType.MAIN_BATTLE] = ["img_tut_main_bat-01", "img_tut_main_bat-02"],
        [PopupTutorialType.MAIN_TRAINING] = ["img_tut_main_training-01"],
        [PopupTutorialType.MAIN_VR] = ["img_tut_main_vr-01", "img_tut_main_vr-02"],
        [PopupTutorialType.MYPAGE_VR] = ["img_tut_one_vrlounge-01", "img_tut_one_vrlounge-02", "img_tut_one_vrlounge-03"],
        [PopupTutorialType.END_CONTENT] = [.. Numbered("img_tut_one_ec-", 8)],
        [PopupTutorialType.EVENT_REVIVAL] = [.. Numbered("img_tut_revival_0000_00-", 5)],
    };

    /// <summary>The kinds whose pages the caller brings.</summary>
    public static bool IsCallerPaged(PopupTutorialType type) => type is PopupTutorialType.EVENT or PopupTutorialType.EVENT_HINT
        or PopupTutorialType.TOWER or PopupTutorialType.TOWER_HOWTO or PopupTutorialType.COLOSSEUM or PopupTutorialType.COLOSSEUM_INITIAL;

    /// <summary>The kinds that are shown once to a player, and recorded as seen.</summary>
    public static bool IsOnce(PopupTutorialType type) => type is not (>= PopupTutorialType.MAIN_END and <= PopupTutorialType.EVENT_HINT)
        and not PopupTutorialType.TOWER_HOWTO and not PopupTutorialType.END_CONTENT and not PopupTutorialType.COLOSSEUM
        and not PopupTutorialType.EVENT_REVIVAL;

    /// <summary>The table's pages of a kind; none for a caller-paged kind.</summary>
    public static IReadOnlyList<string> GetPages(PopupTutorialType type) => Pages.GetValueOrDefault(type) ?? [];

    /// <summary>Every page the table names, for the content that paints them.</summary>
    public static IEnumerable<string> AllPages => Pages.Values.SelectMany(pages => pages);

    static IEnumerable<string> Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(i => $"{prefix}{i:00}");
}
