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
    SceneObject _opener = null!;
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
        window._opener = parent;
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
    /// Quartz recovery: nothing while the shop sells none; with too little quartz it says so and stays open (no purchase is offered);
    /// otherwise it asks, refills and closes.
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
        var quartz = ZunaDataManager.GetUser().quartzInfo;
        bool enough = quartz.all >= shop.price;
        var ask = CreateCommonWindow(Owner);
        ask.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("home.quest.stamina_window.quartz_title"))
            .SetMessage<ZunaCommonWindowBase>(enough
                ? Localize.Get("home.quest.stamina_window.quartz_message", shop.price, quartz.all)
                : Localize.Get("home.quest.stamina_window.quartz_short", shop.price, quartz.all));
        if (!enough)
            ask.AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_CLOSE, () =>
            {
                ask.Close();
                _isBusy = false;
            });
        else
        {
            ask.AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_CANCEL, () =>
            {
                ask.Close();
                _isBusy = false;
            });
            ask.AddButton<ZunaCommonWindowBase>(ButtonType.DOUBLE_OK, () =>
            {
                ask.Close();
                StartRoutine(RefillWithQuartz(shop.price));
            });
        }
        ask.Open();
    }

    IEnumerator RefillWithQuartz(int price)
    {
        var connection = new ShopStaminaConnection(price, dto => dto != null);
        yield return connection;
        _isBusy = false;
        if (connection.IsSuccess)
            Close();
    }

    /// <summary>Item recovery: the list of recovery items; using one reports the result, and its OK closes all three windows.</summary>
    public void SelectItem()
    {
        if (_isBusy)
            return;
        _isBusy = true;
        var list = RecoverItemListWindow.Create(_opener, ItemCategory.HEAL_STAMINA);
        list.OnCloseWindow = () => _isBusy = false;
        // The use's own popup says that the stamina is back, and a failed use has had its error window: only success closes.
        list.RegisterOnItemUsed(result =>
        {
            if (result != ItemUseInterface.UseResult.SUCCESS)
                return;
            list.Close();
            Close();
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
