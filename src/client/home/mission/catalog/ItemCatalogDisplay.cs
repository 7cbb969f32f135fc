/*
 * Shows the held items and, once the use of one is confirmed, opens the screen where it is spent.
 * Enabling loads the list through the container and hands it ToDisplayChangeByItemEffectCategory,
 * which the list controller calls back after a successful confirmation. ChangeDisplay then waits
 * briefly and picks the target from the item's key or category. Recovery items do not come this
 * way, since the list controller uses them itself.
 */
using GameEnum;
using Home.EndContent;
using Home.Gacha;
using Home.Quest;
using Network;

namespace Home.ItemCatalog;

/// <summary>
/// The item catalogue of the home: the day's quest keys and every held item in one list. Recovery items are used on the spot; any
/// other item, once its use is confirmed, leads to the screen where it is spent.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.ITEM_CATALOG)]
public sealed partial class ItemCatalogDisplay : HomeDisplayBase
{
    const float SWITCH_DELAY = 0.5f;
    const int BACK_KEY_DEPTH = 90;

    [Filled] public ItemCatalogContainer _container = null!;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.ITEM_CATALOG);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // Waits for the load to finish, so that the cells exist before OnHomeEnableComplete
        // animates them.
        yield return StartRoutine(_container.Initialize(ToDisplayChangeByItemEffectCategory));
    }

    protected override void OnHomeEnableComplete()
    {
        _container.AppearListAnimation();
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    /// <summary>
    /// Only scrolling follows the flag; the cells' use buttons are not touched here.
    /// </summary>
    public override void SetEnableInputAction(bool enable) => _container.SetActiveItemScroll(enable);

    /// <summary>Leads to the screen that spends the item, half a second after its use was confirmed.</summary>
    public void ToDisplayChangeByItemEffectCategory(UserItemInfo? itemInfo)
    {
        if (itemInfo != null)
            StartRoutine(ChangeDisplay(itemInfo));
    }

    /// <summary>
    /// The categories here mirror those that ItemListController starts as NormalItemUse. A new one
    /// has to be added in both places, because a category without a case ends the coroutine with no
    /// switch of screen.
    /// </summary>
    IEnumerator ChangeDisplay(UserItemInfo item)
    {
        yield return Wait.Seconds(SWITCH_DELAY);
        // Tested before the category, because a quest key is only wrapped in the shape of an item
        // and its target does not depend on a category.
        if (item.key != null)
        {
            var param = new QuestSelectParameter(SelectState.AREA, new SelectQuestDto())
                .SetTargetAreaType(AreaType.EVENT, AreaEventDisplayType.KEY_DAILY);
            manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.QUEST_SELECT, param);
            yield break;
        }
        switch (item.effect.category)
        {
            // Has to stand before the plain ticket case, which would otherwise take arena tickets
            // as well.
            case ItemCategory.GACHA_TICKET when item.effect.gachaType == GachaType.ARENA:
                manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.GACHA_ARENA);
                break;
            case ItemCategory.GACHA_TICKET:
                manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.GACHA, new GachaDisplayParameter { ItemId = item.itemId });
                break;
            case ItemCategory.LIMITBREAK_MATERIAL:
                manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.CARD_LIMITBREAK);
                break;
            case ItemCategory.CARD_EXP or ItemCategory.SKILL_LEVEL:
                manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.CARD_ENHANCE);
                break;
            case ItemCategory.EC_MATERIAL:
                // This helper is a coroutine, so it is waited for instead of switching the display
                // directly.
                yield return StartRoutine(EndContentHelper.GoToTop(manager, null));
                break;
            case ItemCategory.EXCHANGE_TICKET:
                var master = ZunaDataManager.GetMaster();
                // The master data decides: a ticket with a target exchange opens that exchange,
                // while a missing item or a null or empty id falls back to the exchange banners.
                if (master.GetItemInfo(item.itemId)?.effect.targetExchangeId is { Length: > 0 } exchangeId)
                    manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE_ITEM,
                        new ExchangeParameter(master.GetExchangeInfo(exchangeId), null, ExchangeType.ITEM, false));
                else
                    manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.EXCHANGE_BANNERS, new ExchangeDisplayParameter { exchangeType = ExchangeType.ITEM });
                break;
            case ItemCategory.ABILITY_RESET:
                manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.ABILITY_TOP);
                break;
        }
    }
}
