/*
 * Shows the player's abilities in the shared list and opens the enhancement popup for a tapped
 * one. OnStart registers the scene and hides it; each enable then runs the base's EnableList with
 * a hook that marks the cells, the tap handler and a callback that draws the luna amount.
 * CompleteList afterwards reports a missing character parameter.
 */
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>Hones an owned ability for luna: a tap opens the honing popup, except on an ability at its highest level.</summary>
[HomeDisplay(State.ABILITY_ENHANCE)]
public partial class AbilityEnhanceDisplay : AbilityListDisplayBase
{
    [Filled] public AbilityEnhanceView _abilityEnhanceView = null!;

    public override AbilityListViewBase? ListView => _abilityEnhanceView;

    public override State DisplayState => State.ABILITY_ENHANCE;

    protected override void OnStart()
    {
        RegisterScene(State.ABILITY_ENHANCE);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        var weapon = AbilitySetUpDisplay.WeaponOf(Parameter?.parameter as AbilityCharacterParameter);
        // The base runs this hook on each cell as it builds it, on enable and again on every
        // UpdateCells, so an ability that has just reached the highest level comes back disabled
        // under the LV_MAX veil.
        yield return StartRoutine(EnableList(cell =>
        {
            if (cell.IsLevelMax)
            {
                cell.Disabled = true;
                cell.DisabledOverrayType = AbilityListVirtualCell.OverrayType.LV_MAX;
            }
            cell.HasWeaponBonus = weapon == cell.abilityInfo.weponType;
        }, CellClickAction, () =>
        {
            // StartEnhanceCroutine passes on the value this field holds when the request starts,
            // so it is set here, before any popup can open.
            OnConnectionEndAction = SetLuna;
            SetLuna();
        }));
    }

    protected override void OnHomeEnableComplete() => CompleteList();

    public void CellClickAction(AbilityListVirtualCell cell)
    {
        // A disabled cell already drops its taps in AbilityListRealCell.OnClick; this check keeps
        // the rule for a direct call.
        if (!cell.IsLevelMax)
            CreateEnhanceWindow(cell.abilityInfo);
    }

    public void SetLuna() => _abilityEnhanceView.SetLuna(ZunaDataManager.GetUser().luna);

    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "AbilityEnhanceDisplay")]
    internal static SceneObject Layout(AbilityEnhanceDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "AbilityEnhanceDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c._abilityEnhanceView = screen.Owner.Add<AbilityEnhanceView>();
        AbilityLunaView.Build(c._abilityEnhanceView, screen);
        return screen.Owner;
    }
}

public sealed class AbilityEnhanceView : AbilityLunaView;
