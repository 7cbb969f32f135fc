/*
 * Shows one mission in a pop-up window and can lead the player on to the place where it is done.
 * Create makes the window, titles it and has MissionDetailContent fill the body, but leaves
 * opening it to the caller. The body is built by the Layout template and filled by SetContent,
 * which also picks the button's action: a web mission goes to the webOpen callback, any other is
 * looked up in Targets for a home screen. Both actions close the window first.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Mission;

/// <summary>A mission's details: what to do, how far it is, its reward, and a button to the screen where it moves on.</summary>
public sealed class MissionDetailWindow : ZunaCommonWindowBase
{
    public MissionDetailContent content = null!;

    protected override void OnAwake()
    {
        // The content is created here, so SetContent can be called only after the window has
        // awoken.
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<MissionDetailWindow>(WindowSize.SIZE_M);
        content = MissionDetailContent.Create(baseSprite.Owner);
    }

    public SceneObject GetRootObject() => rootObject;

    /// <summary>The window, not yet open, titled with the mission's name.</summary>
    public static MissionDetailWindow Create(SceneObject parent, MissionListDetailInfo mission, HomeSceneManager manager,
        Action<MissionListDetailInfo>? webOpen)
    {
        var window = Create<MissionDetailWindow>(parent);
        window.SetTitle<MissionDetailWindow>(MissionCellCommon.NameOf(mission));
        window.SetContent(mission, manager, webOpen);
        return window;
    }

    public void SetContent(MissionListDetailInfo mission, HomeSceneManager manager, Action<MissionListDetailInfo>? webOpen)
    {
        // The window passes itself along because the button inside the content has to close it.
        content.SetContent(mission, this, manager, webOpen);
        SetContentsAnchor<MissionDetailWindow>(content.Owner);
    }
}

/// <summary>Where the screen's controls lead each kind of mission.</summary>
public sealed class MissionDetailParameter(MissionType missionType) : IDisplayChangeParameter
{
    /// <summary>
    /// Handed to the screen being opened, so it can tell which kind of mission led there.
    /// </summary>
    public MissionType missionType { get; } = missionType;
}

/// <summary>The body of the detail window.</summary>
public sealed class MissionDetailContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Mission/MissionDetailContent";
    const int Width = WINDOW_M_WIDTH_INNER;
    /// <summary>
    /// The inner width of a medium window: its full width less one XL margin on each side.
    /// </summary>
    const int WINDOW_M_WIDTH_INNER = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public Widget thumbanilBase = null!;
    [Filled] public Label missionDescription = null!;
    [Filled] public Label rewardLabel = null!;
    [Filled] public Label progress = null!;
    [Filled] public Label progressTitle = null!;
    [Filled] public Widget progressBase = null!;
    [Filled] public ZunaButtonBase switchDisplayButton = null!;
    [Filled] public Label switchDisplayText = null!;

    /// <summary>
    /// Maps mission types to a home screen and the text key of the button. Each type stands in one
    /// row, so the order of rows does not matter; if a type stood in two, GetTargetState would take
    /// the first. A type left out gets no screen, as with web_transition, which SetContent handles
    /// apart.
    /// </summary>
    static readonly (MissionType[] Types, State State, string Key)[] Targets =
    [
        ([MissionType.ability_enhance, MissionType.ability_sell, MissionType.ability_set], State.ABILITY_TOP, "home.mission.change_display.ability"),
        ([MissionType.arena_clear, MissionType.arena_win, MissionType.arena_winning_streak], State.ARENA, "home.mission.change_display.arena"),
        ([MissionType.card_enhance, MissionType.card_level, MissionType.card_level_by_rarity, MissionType.skill_level_up, MissionType.skill_level_max],
            State.CARD_ENHANCE, "home.mission.change_display.card_enhance"),
        ([MissionType.card_limitbreak, MissionType.card_limitbreak_by_rarity], State.CARD_LIMITBREAK, "home.mission.change_display.card_limitbreak"),
        ([MissionType.character_dress], State.CHARACTER_LIST, "home.mission.change_display.character_list"),
        ([MissionType.intimacy_level, MissionType.training_end, MissionType.training_shortcut], State.TRAINING_TOP, "home.mission.change_display.training"),
        ([MissionType.deck_set, MissionType.deck_subcard, MissionType.deck_subcard_num], State.CARD_DECK, "home.mission.change_display.card_deck"),
        ([MissionType.friend_follow], State.FRIEND_TOP, "home.mission.change_display.friend"),
        ([MissionType.gacha_draw], State.GACHA, "home.mission.change_display.gacha"),
        ([MissionType.area_clear, MissionType.quest_clear, MissionType.locked_enemy_clear, MissionType.locked_character_clear,
            MissionType.locked_attribute_clear, MissionType.enemy_kill, MissionType.ec_select_character, MissionType.vtc_total_score,
            MissionType.story_clear], State.QUEST_TOP, "home.mission.change_display.quest"),
        ([MissionType.character_story, MissionType.card_story, MissionType.character_story_step], State.STORY_MAP, "home.mission.change_display.story"),
        ([MissionType.play_vr_lounge], State.MY_PAGE, "home.mission.change_display.mypage"),
        ([MissionType.favorite_set], State.FAVORITE, "home.mission.change_display.favorite"),
    ];

    public static MissionDetailContent Create(SceneObject parent)
    {
        // Built dormant so that the whole tree has the parent's layer before it wakes under that
        // parent.
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<MissionDetailContent>()!;
        go.Wake(parent.Placement);
        return content;
    }

    /// <summary>The screen where a mission moves on, and the words of its button; none for a kind that has no screen.</summary>
    public static (State State, string Key) GetTargetState(MissionListDetailInfo mission)
    {
        // A mission without master data counts as type none, which is in no row of Targets and so
        // ends at State.NONE.
        var type = mission.mission?.detail.missionType ?? MissionType.none;
        foreach (var (types, state, key) in Targets)
            if (types.Contains(type))
                return (state, key);
        return (State.NONE, "");
    }

    public void SetContent(MissionListDetailInfo mission, ZunaCommonWindowBase window, HomeSceneManager manager, Action<MissionListDetailInfo>? webOpen)
    {
        // A secret mission hides its description here, but its progress and reward are still
        // filled in below.
        bool hidden = MissionCellCommon.IsHidden(mission);
        var master = mission.mission;
        missionDescription.Text = hidden ? Localize.Get("home.mission.secret") : master?.description ?? "";
        progressTitle.Text = Localize.Get("home.mission.cell.progress");
        // The count is not capped at the target as it is in the list row: 7 of 5 reads 7/5 here.
        progress.Text = $"{mission.progress}/{master?.detail.value ?? 0}";
        // The count keeps its right edge and reaches 6 further left than its printed width; the title and the row follow it.
        progress.FitToContent();
        // With the right edge at 60 and a text 41.3 wide, the left edge goes to 60 - 42 - 6 = 12.
        // Rounding up keeps the box from being narrower than its text.
        progress.LeftAnchor.Offset = progress.RightAnchor.Offset - (int)MathF.Ceiling(progress.TextSize.X) - ProgressSpacing;
        // The order matters: the title hangs on the count's left edge, and the row on both, so
        // each is updated after what it is anchored to.
        progress.UpdateAnchors();
        progressTitle.UpdateAnchors();
        progressBase.UpdateAnchors();
        // A new thumbnail is made on each call; Create calls SetContent once for each window.
        var thumbnail = ZunaThumbnailController.Create(thumbanilBase.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumbnail.SetDepth(3);
        thumbnail.UpdateReward(master?.rewards);
        // A mission may have no normal reward; the label is then still written, with a quantity of
        // 0.
        var normal = master?.rewards?.normal;
        rewardLabel.Text = Localize.Get("home.mission.clear_popup.reward_name", RewardHelper.FindRewardNameByFirst(normal),
            normal != null ? RewardHelper.FindRewardQuantityByFirst(normal) : 0);

        // A secret mission gets no target screen, since the screen's name on the button would hint
        // at what has to be done.
        var (state, key) = hidden ? (State.NONE, "") : GetTargetState(mission);
        bool web = master?.detail.missionType == MissionType.web_transition;
        // A web mission has no row in Targets, so its state is NONE and it needs its own test to
        // keep the button.
        switchDisplayButton.Owner.Active = state != State.NONE || web;
        if (web)
        {
            // The button text of a web mission comes from its master data and not from a
            // localisation key.
            switchDisplayText.Text = master!.detail.message;
            switchDisplayButton.onClick = () =>
            {
                window.Close();
                webOpen?.Invoke(mission);
            };
        }
        else if (state != State.NONE)
        {
            switchDisplayText.Text = Localize.Get(key);
            // A screen that this build lacks is shown locked, and the button does nothing.
            if (!HomeDisplayMap.IsOpen(state))
            {
                switchDisplayButton.Owner.Get<Widget>()!.Locked("");
                switchDisplayButton.onClick = null;
                // Leaving here keeps the handler below from being attached to the locked button.
                return;
            }
            switchDisplayButton.onClick = () =>
            {
                window.Close();
                // The master data cannot be null here, because a state other than NONE is found
                // only from a type read out of it.
                manager.SwitchDisplayBlack(state, new MissionDetailParameter(master!.detail.missionType));
            };
        }
    }

    const int ProgressRight = 60, ProgressSpacing = 6;

    /// <summary>The description, the progress, the reward in its well, and the button to the mission's screen.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MissionDetailContent c)
    {
        c.missionDescription = Text(TextStyle.Body, width: Width, lines: 3, align: TextAlign.Centre, name: "Description");
        var root = Box(Width, 330, "MissionDetailContent");
        // The count stands with its right edge fixed, the title just left of it and the row round both, all anchored to the count.
        c.progress = Text(TextStyle.Value.WithColor(Palette.Navy), width: 60, align: TextAlign.Right, name: "Progress").At(0, 60);
        // The edges stand at 0 and 60 from the root's centre, a width of 60 that lasts until
        // SetContent moves the left edge to fit the text.
        c.progress.LeftAnchor.Set(root.Placement, 0.5f, ProgressRight - 60);
        c.progress.RightAnchor.Set(root.Placement, 0.5f, ProgressRight);
        c.progressTitle = Text(TextStyle.Label, width: 200, align: TextAlign.Right, name: "ProgressTitle").At(0, 60);
        // Both edges of the title hang on the count's left edge, so the title keeps its width of
        // 200 and slides as the count grows. The row stretches instead, from the title's left edge
        // to the count's right.
        c.progressTitle.LeftAnchor.Set(c.progress.Placement, 0, -200);
        c.progressTitle.RightAnchor.Set(c.progress.Placement, 0, 0);
        c.progressBase = Box(Width, 30, "ProgressRow").At(0, 60);
        c.progressBase.LeftAnchor.Set(c.progressTitle.Placement, 0, 0);
        c.progressBase.RightAnchor.Set(c.progress.Placement, 1, 0);
        c.thumbanilBase = Box(94, 94, "Reward");
        var well = Well(Surface.Paper, Width, 130, "RewardWell");
        // Measured from the well's left edge, the reward spans 23 to 117 and the name starts at
        // 136. The width of Width - 160 ends the name 24 short of the right edge.
        c.rewardLabel = Text(TextStyle.RowName, width: Width - 160, align: TextAlign.Left, name: "RewardName").Pivoted(Pivot.Left);
        well.Holding(c.thumbanilBase.At(-Width / 2f + 70, 0), c.rewardLabel.At(-Width / 2f + 136, 0));
        var jump = Button(ButtonStyle.Secondary, ButtonSize.Normal, width: 320, name: "SwitchDisplay");
        // The button's own label is kept so that SetContent can rewrite it for each mission.
        c.switchDisplayText = jump.Owner.GetInChildren<Label>()!;
        c.switchDisplayButton = jump.Owner.Add<ZunaButtonBase>();
        return root.Holding(c.missionDescription.At(0, 120), c.progressBase, c.progressTitle, c.progress, well.At(0, -26), jump.At(0, -130)).Owner;
    }
}
