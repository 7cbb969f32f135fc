using GameEnum;
using Home.BattleSetting;
using Network;
using Theme;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Tower;

/// <summary>
/// The tower: its floors, a floor's clears, the ranking and the rewards, and a deck, each a panel of the battle-setting base; the deck
/// starts the battle, with no supporter and no confirmation. It is opened with a <see cref="BattleSettingParameter"/> that names the
/// tower, through <see cref="TowerHelper"/> or back from a battle, a story floor or the deck editor.
/// </summary>
/// <remarks>
/// The floors are the stages of the tower's area, the highest first. Its panels are typed as the battle-setting base's, so that a
/// display built on it (<see cref="Compose"/>) can pass others in place of the tower's own.
/// </remarks>
[HomeDisplay(State.TOWER_SETTING)]
public partial class TowerSettingDisplay : BattleSettingDisplayBase
{
    public static readonly string CYBERBG_BASE_TEXT = "img_bg_ui-tower";
    public static readonly string CYBERBG_BASE_TEXT_BB = "img_bg_ui-bbtower";
    public static readonly Color CYBERCOLOR_TOWER = Color.FromBytes(0, 206, 184, 255);
    public static readonly Color CYBERCOLOR_BBTOWER = Color.FromBytes(206, 0, 0, 255);
    internal const int CYBER_TOP = 150;

    /// <summary>The pane under the cyber lines: the tower's colour, thin enough that its backdrop shows through.</summary>
    internal static Color PanelTint(Color colour) => colour with { A = 0.3f };

    [Filled] public BattleSelectStage floor = null!;
    [Filled] public BattleSelectDeck deck = null!;
    [Filled] public BattleWinnerInfo winnerDeck = null!;
    [Filled] public BattleStageInfo floorInfo = null!;
    [Filled] public BattleRankingInfo ranking = null!;
    [Filled] public BattleRankingReward reward = null!;
    public SceneObject? cyberPanelBg;
    public Widget? cyberPanelTex;
    public UICyberEffect? cyberPanelEffect;

    /// <summary>The tower's backdrop inside the cyber panel, as large as the home's background so that it lies over it exactly.</summary>
    public Picture? cyberBgTex;
    public TextureAssetLoader? cyberBgLoader;

    /// <summary>The status that the tower's helper loaded on the way in; used once, on the enable that follows.</summary>
    protected Zuna.Api.TowerGetByTowerIdResponseDto? _towerDto;

    /// <summary>The tower the display was opened for.</summary>
    public string? selectedTowerId { get; protected set; }

    /// <summary>The tower of the last status received.</summary>
    public string? currentTowerId { get; protected set; }

    /// <summary>The ranking reward granted after the challenge, when the status names one.</summary>
    public BattleSettingRankRewardInfo? resultReward { get; protected set; }

    public TowerInfo? selectedTowerInfo { get; protected set; }

    public bool IsChallengingPeriod => selectedTowerInfo?.IsChallengingPeriod ?? false;

    public bool isBigBossTower => selectedTowerInfo is { towerType: TowerDisplayType.BB_TOWER };

    /// <summary>The tower's how-to pages.</summary>
    public IReadOnlyList<(string resourceId, string subTitle)> tutorials => selectedTowerInfo?.howToPlayList ?? [];

    public override State displayState => State.TOWER_SETTING;

    public override BattleType battleType => BattleType.TOWER;

    public override void SetDisplayConfig() => _contents = new()
    {
        [SelectState.STAGE] = floor,
        [SelectState.DECK] = deck,
        [SelectState.STAGE_INFO] = floorInfo,
        [SelectState.RANKING] = ranking,
        [SelectState.REWARD] = reward,
        [SelectState.WINNER_DECK] = winnerDeck,
    };

    /// <summary>The cyber panel waits hidden until a panel that stands over it is shown.</summary>
    public override void BattleSettingOnStart()
    {
        if (cyberPanelBg != null)
            cyberPanelBg.Active = false;
    }

    /// <summary>
    /// The floors, unless a parameter that names a tower asks for another panel; from it the stage, the deck and the winner. Its area,
    /// difficulty and supporter are not taken: the tower names its area, and it has no supporter.
    /// </summary>
    public override void GetDisplayParams()
    {
        base.GetDisplayParams();
        currentState = SelectState.STAGE;
        (selectedTowerId, selectedWinnerDeck, resultReward, _towerDto) = (null, null, null, null);
        if (Parameter?.parameter is not BattleSettingParameter { selectData.towerId: { Length: > 0 } towerId } given)
            return;
        (currentState, returnType, selectedTowerId) = (given.targetState, given.returnType, towerId);
        // The floors are the stages of the tower's area.
        selectedTowerInfo = ZunaDataManager.GetMaster().GetTowerInfo(towerId);
        selectedAreaId = selectedTowerInfo?.areaId;
        if (given.towerDto != null)
            _towerDto = given.towerDto;
        if (!string.IsNullOrEmpty(given.selectData.stageId))
            selectedStageId = given.selectData.stageId;
        if (given.selectData.selectDeck is { } chosen)
            selectedUserDeck = chosen;
        if (given.winnerDeck != null)
            selectedWinnerDeck = given.winnerDeck;
    }

    /// <summary>The way in: the player's standing in the tower, then its record and the look of its kind; a status that did not come, or
    /// came for another tower, leads to the title.</summary>
    public override IEnumerator BattleSettingEnableStart()
    {
        yield return StartRoutine(UpdateTowerStatus());
        if (string.IsNullOrEmpty(selectedTowerId))
            selectedTowerId = currentTowerId;
        if (selectedTowerId != currentTowerId)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        selectedTowerInfo = ZunaDataManager.GetMaster().GetTowerInfo(currentTowerId);
        if (selectedTowerInfo == null)
        {
            EngineLog.Error("TowerMaster not found. " + currentTowerId);
            yield break;
        }
        rankTabs = [.. selectedTowerInfo.rankTabs];
        selectedAreaId = selectedTowerInfo.areaId;
        var background = isBigBossTower ? HomeSceneManager.BackgroundType.BBTOWER : HomeSceneManager.BackgroundType.TOWER;
        manager.ui?.background.ChangeBackGround(background, false);
        var colour = isBigBossTower ? CYBERCOLOR_BBTOWER : CYBERCOLOR_TOWER;
        if (cyberPanelEffect != null)
            cyberPanelEffect.CyberColor = colour;
        if (cyberPanelTex is Picture pane)
            pane.Color = PanelTint(colour);
        if (cyberBgLoader != null)
        {
            cyberBgLoader.tweenEnable = false;
            cyberBgLoader.LoadAsset(isBigBossTower ? CYBERBG_BASE_TEXT_BB : CYBERBG_BASE_TEXT, success =>
            {
                if (success && cyberBgTex != null && manager.ui?.background is { } home)
                {
                    var size = home.Get2DTextureSize();
                    (cyberBgTex.Width, cyberBgTex.Height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
                }
            });
        }
        SetCyberTexBg(currentState);
    }

    public override void BattleSettingDisableComplete()
    {
        if (cyberPanelBg != null)
            cyberPanelBg.Active = false;
        // The loader lets go of the backdrop but leaves it on the widget, which would hold a released picture until the next visit.
        if (cyberBgTex != null)
            cyberBgTex.Texture = null;
        cyberBgLoader?.Unload();
    }

    public override void OnContentChange(SelectState target) => SetCyberTexBg(target);

    /// <summary>The cyber panel behind the floors, a floor's information and the ranking, lower behind the rewards, and none elsewhere.</summary>
    public void SetCyberTexBg(SelectState state)
    {
        if (cyberPanelBg == null || cyberPanelTex == null)
            return;
        int? bottom = state switch
        {
            SelectState.STAGE or SelectState.RANKING or SelectState.STAGE_INFO => -318,
            SelectState.REWARD => -238,
            _ => null,
        };
        cyberPanelBg.Active = bottom != null;
        if (bottom is { } offset)
        {
            // The offsets count down from the panel's top to its foot: the foot stands that far above the screen's bottom edge.
            cyberPanelTex.BottomAnchor.Offset = -offset;
            cyberPanelTex.UpdateAnchors();
            if (cyberPanelBg.Get<Panel>() is { } clip)
            {
                float top = Places.ScreenHeight / 2f - CYBER_TOP, foot = -Places.ScreenHeight / 2f - offset;
                clip.Clips = true;
                clip.Area = Rect.FromCenter(new Vector2(0, (top + foot) / 2), new Vector2(Places.RowWidth + 20, top - foot));
            }
        }
    }

    /// <summary>
    /// The player's rank, score and the ranked count in the tower, from the status that the helper handed over (used once) or else
    /// from the server, with the ranking reward granted after the challenge.
    /// </summary>
    public IEnumerator UpdateTowerStatus()
    {
        (currentTowerId, totalRank, totalScore) = (null, 0, 0);
        if (_towerDto is { } handed)
        {
            TakeStatus(handed);
            _towerDto = null;
            yield break;
        }
        var connection = new TowerGetCurrentConnection(selectedTowerId ?? "", dto =>
        {
            if (dto == null)
                return false;
            TakeStatus(dto);
            return true;
        });
        yield return connection;
        if (connection.IsSuccess)
            yield return null;
    }

    void TakeStatus(Zuna.Api.TowerGetByTowerIdResponseDto status)
    {
        (currentTowerId, totalRank, totalScore, totalCount) = (status.tower_id, status.total_rank, status.total_score, status.total_count);
        if (status.received_rank_reward is { name.Length: > 0 } granted)
            resultReward = new BattleSettingRankRewardInfo(granted.name, granted.rewards);
    }

    /// <summary>Back to the floors.</summary>
    public void SelectTowerTop()
    {
        if (!isSwitchable)
            return;
        selectedDifficulty = Difficulty.NORMAL;
        ChangeContent(SelectState.STAGE);
    }

    /// <summary>The panel on screen with the tower, the selection made so far and the winner looked at.</summary>
    public override BattleSettingParameter CreateCurrentData(ReturnType type)
    {
        var data = base.CreateCurrentData(type);
        data.selectData.towerId = selectedTowerId;
        data.SetWinnerDeck(selectedWinnerDeck);
        return data;
    }
}
