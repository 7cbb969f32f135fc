using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Tower;

public partial class TowerSettingDisplay
{
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(TowerSettingDisplay))]
    internal static SceneObject Layout(TowerSettingDisplay c) => Compose(c);

    /// <summary>
    /// The display's tree over the whole screen, with the panels given or else the shared ones; a display that stands in for it
    /// passes its own.
    /// </summary>
    public static SceneObject Compose(TowerSettingDisplay c, BattleSelectStage? floor = null, BattleSelectDeck? deck = null,
        BattleStageInfo? floorInfo = null, BattleRankingInfo? ranking = null, BattleRankingReward? reward = null,
        BattleWinnerInfo? winner = null)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(TowerSettingDisplay));
        screen.Owner.Add<Panel>();
        c.backgroundType = HomeSceneManager.BackgroundType.QUEST;
        c.bgmType = HomeSceneManager.BGMType.TOWER;
        // The cyber panel stands behind the floors, a floor's information, the ranking and the rewards, in the tower's colour.
        var cyber = Make("CyberPanel", new Picture { Width = Places.RowWidth + 20, Height = Places.ScreenHeight - 300 });
        // A pane of the tower's colour seen through a screen: scan lines climb it and grain drifts over it while it shows.
        var cyberPicture = cyber.Owner.Get<Picture>()!;
        cyberPicture.Texture = Texture.White;
        cyberPicture.Color = PanelTint(CYBERCOLOR_TOWER);
        cyber.TopAnchor.Set(screen.Placement, 1, -140);
        cyber.BottomAnchor.Set(screen.Placement, 0, 318);
        c.cyberPanelTex = cyber;
        var screenLook = BuiltIns.Load<CharacterCyberDefine>(CharacterOverrideShaderBase.DefinePath + nameof(CharacterCyberDefine));
        c.cyberPanelEffect = cyber.Owner.Attach(new UICyberEffect
        {
            _cyberShader = Shader.Find(UICyberEffect.SHADER_NAME),
            LineTexture = screenLook?.lineTexture,
            NoiseTexture = screenLook?.noiseTexture,
            CyberColor = CYBERCOLOR_TOWER,
        });
        cyber.TopAnchor.Offset = -CYBER_TOP;
        // Under the panel's tint, the tower's backdrop shows through the panel's window only.
        var backdrop = Make("CyberBg", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight + 2 });
        c.cyberBgTex = backdrop.Owner.Get<Picture>();
        c.cyberBgLoader = backdrop.Owner.Add<TextureAssetLoader>();
        var cyberGroup = Box(Places.ScreenWidth, Places.ScreenHeight, "CyberPanelBg");
        // Behind every panel of the display: the lists, tabs and header stand over it.
        cyberGroup.Owner.Add<Panel>().Depth = -1;
        cyberGroup.Holding(backdrop, cyber);
        c.cyberPanelBg = cyberGroup.Owner;
        cyberGroup.Owner.Active = false;
        screen.Holding(cyberGroup);
        BattleSettingLayout.Compose(c, screen);
        c.floor = floor != null ? BattleSelectStage.Build(c, screen, floor) : TowerFloorContent.Compose(c, screen);
        c.deck = BattleSelectDeck.Build(c, screen, deck ?? new TowerDeckContent());
        c.floorInfo = floorInfo != null ? BattleStageInfo.Build(c, screen, floorInfo) : TowerFloorInfoContent.Compose(c, screen);
        c.ranking = BattleRankingInfo.Build(c, screen, ranking ?? new TowerRankingContent());
        c.reward = reward != null ? BattleRankingReward.Build(c, screen, reward) : TowerRewardContent.Compose(c, screen);
        c.winnerDeck = winner != null ? BattleWinnerInfo.Build(c, screen, winner) : WinnerDeckContent.Compose(c, screen);
        screen.Owner.Attach(c);
        return screen.Owner;
    }
}
