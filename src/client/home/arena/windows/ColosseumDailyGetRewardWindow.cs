/*
 * Shows a reward together with a star count in a medium window that has one OK button. OpenWindow
 * is the way in: it turns away an empty reward, then creates the window, has SetContent build the
 * body and fill it, and only then opens it. The body is instantiated by its template path, and
 * Layout registers under that path and assigns the widgets that the body's SetContent writes to.
 * Layout must therefore have run before any reward is set.
 */
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>What the colosseum's last day paid: the stars of the day's best over the reward's thumbnail and its name and amount.</summary>
public sealed class ColosseumDailyGetRewardWindow : ZunaCommonWindowBase
{
    public const int WINDOW_HEIGHT = 496;

    /// <summary>
    /// Null until SetContent runs, despite its type; OpenWindow fills it before the window is
    /// opened or returned.
    /// </summary>
    ColosseumDailyGetRewardContent _content = null!;

    public ColosseumDailyGetRewardContent content => _content;

    /// <summary>Opens nothing for a reward that holds no single reward.</summary>
    public static ColosseumDailyGetRewardWindow? OpenWindow(SceneObject parent, RewardDto reward, int star)
    {
        // Tested before Create, so an empty reward leaves no window under the parent; the caller
        // gets null and must allow for it.
        if (RewardHelper.Divide(reward.normal).Count == 0)
            return null;
        var window = Create<ColosseumDailyGetRewardWindow>(parent);
        window.SetWindowSize<ColosseumDailyGetRewardWindow>(WindowSize.SIZE_M, WINDOW_HEIGHT)
            .SetTitle<ColosseumDailyGetRewardWindow>(Localize.Get("arena.colosseum.popup.daily_get_reward.title"));
        window.AddWindowButton(ButtonType.SINGLE_OK, window.Close);
        window.SetContent(reward, star);
        window.Open();
        return window;
    }

    public ColosseumDailyGetRewardWindow SetContent(RewardDto reward, int star)
    {
        _content = ColosseumDailyGetRewardContent.Create(baseSprite.Owner);
        SetContentsAnchor<ColosseumDailyGetRewardWindow>(_content.Owner);
        _content.SetContent(reward, star);
        return this;
    }
}

/// <summary>The day's stars, the reward's thumbnail, which a held press opens in detail, and its name with its amount.</summary>
public sealed class ColosseumDailyGetRewardContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Colosseum/ColosseumDailyGetRewardContent";
    /// <summary>
    /// Ten cells of 34 make a star row 340 wide; the 32-wide sprites leave a gap of 2 between
    /// neighbours.
    /// </summary>
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L, Height = 300, Stars = 10, StarPitch = 34;

    [Filled] public Widget thumbanilBase = null!;
    [Filled] public Label rewardName = null!;
    [Filled] public ScoreRateObject _scoreRateObject = null!;

    /// <summary>
    /// Null until the first SetContent, because it is created at run time and not by Layout.
    /// </summary>
    ZunaThumbnailController? _thumb;

    public static ColosseumDailyGetRewardContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<ColosseumDailyGetRewardContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetContent(RewardDto reward, int star)
    {
        _scoreRateObject.Init(star);
        // The thumbnail is created and set up once; a later call on the same body only swaps the
        // reward it shows.
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(thumbanilBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
            _thumb.SetDepthWithRoot(3);
            _thumb.ActiveDetailWindow(true);
        }
        _thumb.UpdateReward(reward);
        // The two helpers take different arguments: the name is looked up in reward.normal, the
        // amount in the whole reward.
        rewardName.Text = Localize.Get("home.mission.clear_popup.reward_name",
            RewardHelper.FindRewardNameByFirst(reward.normal), RewardHelper.FindRewardQuantityByFirst(reward));
    }

    /// <summary>The row of stars, the thumbnail under it in a well, and the name under the thumbnail.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumDailyGetRewardContent c)
    {
        var box = Box(Width, Height, nameof(ColosseumDailyGetRewardContent));
        var stars = Box(Stars * StarPitch, 34, "Stars");
        var rate = c._scoreRateObject = stars.Owner.Add<ScoreRateObject>();
        rate._grid = stars.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = StarPitch, CellHeight = 32, Pivot = Pivot.Centre });
        for (int i = 0; i < Stars; i++)
        {
            var one = Image(ScoreRateObject.STAR_SPRITE_NAME[1], 32, 32, $"Star{i}");
            // Each star goes both into the rate object's list and under the grid's box, in the
            // same order, so list index i is the i-th child.
            rate._star.Add(one);
            stars.Holding(one);
        }
        var well = Well(Surface.Paper, 140, 140, "ThumbnailWell");
        c.thumbanilBase = Box(94, 94, "ThumbnailBase");
        well.Holding(c.thumbanilBase);
        c.rewardName = Text(TextStyle.Heading, "", Width, align: TextAlign.Centre, name: "RewardName");
        c.rewardName.Fit = TextFit.Shrink;
        // Offsets are from the box's centre: with a height of 300 the stars sit at 126, the well
        // spans 80 to -60 and the name sits at -110.
        return box.Holding(stars.At(0, Height / 2f - 24), well.At(0, 10), c.rewardName.At(0, -Height / 2f + 40)).Owner;
    }
}
