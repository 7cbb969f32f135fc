using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>
/// Opens when a battle stage costs more stamina than the player has: the stamina now, what would be left and the cost, with a
/// recovery by quartz through the shop and one by a recovery item. It does not look at the stamina again; the player taps the
/// stage once more.
/// </summary>
public sealed class QuestShortStaminaWindow : ZunaCommonWindowBase
{
    QuestShortStaminaContent _content = null!;
    bool _isBusy = true;

    public bool IsActionEnabled => !_isBusy;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<QuestShortStaminaWindow>(WindowSize.SIZE_M);
        SetTitle<QuestShortStaminaWindow>(Localize.Get("home.quest.stamina_window.title"));
        SetMessage<QuestShortStaminaWindow>("");
        _content = QuestShortStaminaContent.Create(baseSprite.Owner, this);
    }

    public static QuestShortStaminaWindow Create(SceneObject parent, int consumption)
    {
        var window = Create<QuestShortStaminaWindow>(parent);
        window._parent = parent;
        return window.SetContent(consumption);
    }

    public QuestShortStaminaWindow SetContent(int consumption)
    {
        _content.SetContent(consumption);
        SetContentsAnchor<QuestShortStaminaWindow>(_content.Owner);
        _isBusy = false;
        return this;
    }

    /// <summary>
    /// Quartz recovery: nothing while the shop sells none; with too little quartz the purchase of quartz, after which this window
    /// stays for the recovery; otherwise the shop's refill, whose success closes this window.
    /// </summary>
    public void SelectQuartz()
    {
        if (_isBusy)
            return;
        _isBusy = true;
        if (ZunaDataManager.GetMaster().GetShopInfo(ShopType.RECOVER_STAMINA) is not { } shop)
        {
            _isBusy = false;
            return;
        }
        if (ZunaDataManager.GetUser().quartzInfo.all < shop.price)
        {
            ShopBuyQuartz.OpenOnce(Owner, Owner, _ => _isBusy = false);
            return;
        }
        var recover = Owner.GetOrAdd<ShopRecoverEnergy>();
        recover.OnCloseWindow = result =>
        {
            _isBusy = false;
            if (result == ShopRecoverEnergy.ResultState.SUCCESS)
                Close();
        };
        recover.OpenWindow(Owner, ShopType.RECOVER_STAMINA);
    }

    /// <summary>
    /// Item recovery: the list of recovery items. Each use that ends says how it went in a window of its own, whose OK closes it,
    /// the list and this window.
    /// </summary>
    public void SelectItem()
    {
        if (_isBusy)
            return;
        _isBusy = true;
        var list = RecoverItemListWindow.Create(_parent ?? Owner, ItemCategory.HEAL_STAMINA);
        list.OnCloseWindow = () => _isBusy = false;
        list.RegisterOnItemUsed(result =>
        {
            string kind = result == ItemUseInterface.UseResult.SUCCESS ? "stamina_recoverd_window" : "stamina_recover_failed_window";
            var told = CreateCommonWindow(Owner);
            told.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get($"item_catalog.{kind}.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get($"item_catalog.{kind}.message"));
            told.AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_OK, () =>
            {
                told.Close();
                list.Close();
                Close();
            });
            told.Open();
        });
        list.Open();
    }
}

/// <summary>The body of the stamina window: before, after and the cost, and the two ways to recover.</summary>
public sealed partial class QuestShortStaminaContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/QuestShortStaminaContent";

    [Filled] public Label beforeStamina = null!;
    [Filled] public Label afterStamina = null!;
    [Filled] public Label consumptionStamina = null!;
    [Filled] public ZunaButtonBase quartzButton = null!;
    [Filled] public ZunaButtonBase itemButton = null!;

    QuestShortStaminaWindow window = null!;

    public static QuestShortStaminaContent Create(SceneObject parent, QuestShortStaminaWindow window)
    {
        var content = Templates.Instantiate<QuestShortStaminaContent>(PREFAB_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.Layer = parent.Layer;
        content.window = window;
        return content;
    }

    public void SetContent(int consumption)
    {
        int now = ZunaDataManager.GetUser().lifeCount;
        beforeStamina.Text = now.ToString(System.Globalization.CultureInfo.InvariantCulture);
        afterStamina.Text = (now - consumption).ToString(System.Globalization.CultureInfo.InvariantCulture);
        consumptionStamina.Text = Localize.Get("home.quest.stamina_window.consumption", consumption);
        bool items = ZunaDataManager.GetUser().GetUserItems([ItemCategory.HEAL_STAMINA]) is { Count: > 0 };
        if (items)
            itemButton.onClick = window.SelectItem;
        else
        {
            if (itemButton.widget is { } face)
                face.Alpha = 0.3f;
            itemButton.enabledCollider = false;
        }
        quartzButton.onClick = window.SelectQuartz;
    }
}
