/*
 * Checks that the reset popup ends cleanly when its ability disappears while it is open. The test
 * builds the reset display under a home scene, opens the popup for one ability, empties the user's
 * abilities and then presses OK. It runs once on the first window and once on the confirmation
 * that follows it, and looks at the list's scrolling before and after.
 */
using Home;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class AbilityResetTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ability_gone_by_the_press_of_ok_closes_the_popup_and_lets_the_list_scroll_again(bool atConfirmation)
    {
        // The setting names the item that a reset uses; the user data read next holds one such
        // lamp.
        Store.UpdateSettingMaster(new Zuna.Api.SettingsMasterResponseDto
        {
            data = [new Zuna.Api.SettingsMasterResponseData { key = "ability.reset_item_id", str_value = "lamp" }],
        });
        Read("""
            'itemList':{'list':[{'item_id':'lamp','name':'Lamp','quantity':1}]},
            'userAbility':{'abilities':[{'user_ability_id':'h1','level':2,'weapon_type':'SWORD','rarity':0,'time':{'create':0},
                'main_effect':{'effect_type':'HEALTH','value':20,'value_type':'FIXED'}}]}
            """);
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<AbilityResetDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(AbilityResetDisplay), manager.Placement);
        world.Engine.Step();
        var list = display._abilityResetView.AbilityListDragArea;

        display.CreateResetWindow(User.GetUserAbility("h1")!, null);
        world.Engine.Advance(0.5);
        // Typed as the base window, because the confirmation that may replace it is not an
        // AbilityResetWindow.
        ZunaCommonWindowBase popup = display.Owner.GetInChildren<AbilityResetWindow>()!;
        // The large popup keeps its bottom border over its buttons.
        Assert.True(popup.Owner.Placement.Find("WindowBase/BorderBottom")!.Owner.IsActiveInScene);
        if (atConfirmation)
        {
            popup.ButtonList[1].Click();
            world.Engine.Advance(0.5);
            popup = display.Owner.GetInChildren<ZunaCommonWindowBase>()!;
            Assert.IsNotType<AbilityResetWindow>(popup);
        }
        // The list behind is locked while a popup is open, so the closing path has to unlock it.
        Assert.False(list.ScrollEnable);

        // The ability goes after the window was built for it and before OK is pressed, so the
        // press meets an id that User no longer holds.
        Read("'userAbility':{'abilities':[]}");
        popup.ButtonList[1].Click();
        world.Engine.Advance(1);
        Assert.Null(display.Owner.GetInChildren<ZunaCommonWindowBase>());
        Assert.True(list.ScrollEnable);
    }
}
