using GameEnum;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The way into the arena and the colosseum: a page for each, with the player's grade, battle points and challenges, and the ways to
/// the rivals, the rewards, the colosseum's setting, its exchange and the arena lottery. It takes an <see cref="ArenaTopParameter"/>
/// or none.
/// </summary>
[HomeDisplay(State.ARENA)]
public sealed partial class ArenaTopDisplay : HomeDisplayBase
{
    public static string ARENA_HELP = "arena_help";
    public static string ARENA2_HELP = "arena2_help";

    /// <summary>The pages that exist: 2 with the colosseum, 1 for the arena alone.</summary>
    public int arenaCount = 1;

    [Filled] public InterfaceRect _basePanel = null!;
    [Filled] public ArenaTopView _arenaTopView = null!;
    [Filled] public ArenaTopSecondView _arenaSecondView = null!;
    [Filled] public BannerList _bannerUI = null!;
    [Filled] public SceneObject _bannerTerm = null!;
    [Filled] public Label _bannerTermLabel = null!;
    [Filled] public ArenaTopViewBase[] _contentView = [];

    bool _isActionEnabled;
    bool _isDisplayEnable;
    bool _isViewInitialized;
    bool _isShowedTutorialPopup;
    int _currentContentViewIndex;
    GradeDetail? _gradeDetail;

    /// <summary>The colosseum's state of the last load; null when none arrived.</summary>
    public ColosseumInfo? colosseumInfo { get; private set; }

    /// <summary>The player's grade of the last load; none while the arena's state has not arrived.</summary>
    public GradeDetail? gradeDetail => _gradeDetail;

    public int currentPage => _currentContentViewIndex;

    ArenaTopViewBase CurrentContentView => _contentView[_currentContentViewIndex];

    bool IsActionEnable => _isActionEnabled && _isViewInitialized && _isDisplayEnable && _isShowedTutorialPopup;
    /// <summary>A page of the arena top: ARENA the arena's, COLOSSEUM the colosseum's.</summary>
    public enum ArenaTopDisplayType { NONE = 0, ARENA = 1, COLOSSEUM = 2 }

    /// <summary>The player's arena grade as the arena state and the grade table tell it; the reward list reads it too.</summary>
    public sealed class GradeDetail(ArenaGetInfo arenaInfo, GradeInfo gradeInfo)
    {
        public ArenaGetInfo arenaInfo { get; } = arenaInfo;

        public GradeInfo currentGradeInfo { get; } = gradeInfo;

        /// <summary>The grade after the player's; none at the top grade.</summary>
        public GradeInfo? nextGradeInfo { get; } = ZunaDataManager.GetMaster().GetNextGrade(gradeInfo);

        public string GradeName => currentGradeInfo.name;

        public string GradeIconName => ZunaResourceDefine.Image.GetArenaIcon(currentGradeInfo.gradeId);

        public int GradeSequence => currentGradeInfo.sequence;

        /// <summary>Whether the feat that the next grade asks for is done; false while the arena state reports none.</summary>
        public bool IsClearedNextSubCondition => arenaInfo.subCondition?.cleared ?? false;

        /// <summary>What the next grade asks for besides points; empty at the top grade or when it asks for nothing more.</summary>
        public string NextSubConditionDesription => nextGradeInfo?.subCondition?.description ?? "";

        /// <summary>The wins in a row still missing for the next grade's feat; -1 when that feat is not a winning streak.</summary>
        public int NextSubConditionRemainStreak => nextGradeInfo?.subCondition is { type: SubConditionType.WINNING_STREAK } feat
            ? feat.count - (arenaInfo.subCondition?.currentStreak ?? 0)
            : -1;
    }
}
