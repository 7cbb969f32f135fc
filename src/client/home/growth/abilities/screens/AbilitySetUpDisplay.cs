using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// Picks the ability of one equip slot: the list holds only abilities of that slot's kind, and a tap opens the management popup, from
/// which the ability is set or removed, locked, sold or honed.
/// </summary>
[HomeDisplay(State.ABILITY_SETUP)]
public partial class AbilitySetUpDisplay : AbilityListDisplayBase
{
    [Filled] public AbilitySetUpView _abilitySetUpView = null!;

    public override AbilityListViewBase? ListView => _abilitySetUpView;

    public override State DisplayState => State.ABILITY_SETUP;

    protected override void OnStart()
    {
        RegisterScene(State.ABILITY_SETUP);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        var kind = (Parameter?.parameter as AbilityCharacterParameter)?.SelectedParameter ?? GameEnum.Parameter.NONE;
        var weapon = WeaponOf(Parameter?.parameter as AbilityCharacterParameter);
        yield return StartRoutine(EnableList(cell =>
        {
            cell.IsDelete = cell.abilityInfo.mainEffect.effectType != kind;
            cell.HasWeaponBonus = weapon == cell.abilityInfo.weponType;
        }, CellClickAction, () =>
        {
            OnConnectionEndAction = SetLuna;
            SetLuna();
        }));
    }

    protected override void OnHomeEnableComplete() => CompleteList();

    internal static GameEnum.WeaponType? WeaponOf(AbilityCharacterParameter? param) =>
        param?.UserCharacterInfo is { } character ? ZunaDataManager.GetMaster().GetCharacterInfo(character.characterId)?.weaponType : null;

    public void CellClickAction(AbilityListVirtualCell cell) => CreateManagementWindow(cell.abilityInfo, cell.IsSet, cell.IsLevelMax);

    public void SetLuna() => _abilitySetUpView.SetLuna(ZunaDataManager.GetUser().luna);

    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "AbilitySetUpDisplay")]
    internal static SceneObject Layout(AbilitySetUpDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "AbilitySetUpDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        c._abilitySetUpView = screen.Owner.Add<AbilitySetUpView>();
        AbilityLunaView.Build(c._abilitySetUpView, screen);
        return screen.Owner;
    }
}

/// <summary>A list view with the player's luna at its foot.</summary>
public class AbilityLunaView : AbilityListViewBase
{
    [Filled] public ExchangePointObject _luna = null!;

    public void SetLuna(int luna) => _luna.SetValue(luna);

    /// <summary>The list down to the counter's row; the luna held on the right of that row.</summary>
    internal static void Build(AbilityLunaView view, Widget screen)
    {
        float bottom = Places.ScreenHeight / 2f - Places.ContentBottom;
        Build(view, screen, bottom + 64);
        view._luna = Held(screen, "luna", bottom + 28);
    }
}

public sealed class AbilitySetUpView : AbilityLunaView;
