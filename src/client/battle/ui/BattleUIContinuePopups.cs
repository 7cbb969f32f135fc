using Game;
using GameEnum;
using Halden;
using Home;

/// <summary>
/// The offer of a continue after a lost or drawn wave, at the price of the revive. Too little quartz leads to the quartz shop and then
/// to the offer again; a yes asks once more before the revive; turning the offer down asks whether to give up, and a no there brings
/// the offer back.
/// </summary>
public sealed class BattleUIContinuePopups : ComponentExtend
{
    public const string _PREFAB_PATH = "Prefabs/Window/BattleUIContinuePopups";

    public enum ContinueConfirmResult
    {
        SELECTING = 0,
        DROPOUT = 1,
        CONTINUE = 2,
    }

    public string targetStageId = "";
    [Filled] public Template useQuartzWindowPrefab = null!;

    ContinueConfirmResult _result;

    public bool HasContinueRequest => _result == ContinueConfirmResult.CONTINUE;

    public ContinueConfirmResult result => _result;

    public static BattleUIContinuePopups Create(SceneObject parent, string? stageId)
    {
        var popups = Templates.Instantiate<BattleUIContinuePopups>(_PREFAB_PATH, parent.Placement);
        popups.Owner.SetLayerDeep(parent.Layer);
        popups.targetStageId = stageId ?? "";
        return popups;
    }

    /// <summary>Offers the continue until the player buys it or gives the battle up.</summary>
    public IEnumerator PopupSequence(string? battleToken)
    {
        _result = ContinueConfirmResult.SELECTING;
        while (_result == ContinueConfirmResult.SELECTING)
            yield return StartRoutine(_ContinuePopups(BattleDefine.ContinuePrice));
    }

    IEnumerator _ContinuePopups(int price)
    {
        var quartz = ZunaDataManager.GetUser()?.quartzInfo;
        if (quartz == null)
        {
            EngineLog.Error("userQuartzInfo == null");
            _result = ContinueConfirmResult.DROPOUT;
            yield break;
        }
        bool accepted = false;
        var offer = _CreateQuartzWindow();
        offer.OpenWindow(Owner, UseQuartzWindow.MessageType.BATTLE_CONTINUE, quartz.all, price,
            () => { accepted = true; Life.Destroy(offer.Owner); }, () => Life.Destroy(offer.Owner));
        yield return Wait.While(() => offer != null);
        if (!accepted)
        {
            yield return BattlePopupDirector.Instance.OpenDropoutConfirm(dropout =>
            {
                if (dropout)
                    _result = ContinueConfirmResult.DROPOUT;
            }, 1);
            yield break;
        }
        if (quartz.all < price)
        {
            yield return StartRoutine(_ShopLinePopup(quartz.all, price));
            yield break;
        }
        string message = Localize.Get("game.continue_confirm_message");
        if (!string.IsNullOrEmpty(targetStageId) && ZunaDataManager.GetMaster().GetStageInfo(targetStageId) is { questType: StageQuestType.BIG_BOSS })
            message += "\n\n" + Localize.Get("home.bigboss.result_popup.continue_message");
        bool yes = false;
        var confirm = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        confirm.SetIgnoreTimeScale<ZunaCommonWindowBase>(true)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("game.continue_confirm_title"))
            .SetMessage<ZunaCommonWindowBase>(message)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_YES, () => { yes = true; confirm.Close(); })
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => confirm.Close());
        confirm.Open();
        yield return Wait.While(() => confirm != null);
        if (yes)
            _result = ContinueConfirmResult.CONTINUE;
    }

    /// <summary>Too little quartz: the shortage, and on a yes the quartz shop, after which the offer comes again.</summary>
    IEnumerator _ShopLinePopup(int currentQuartz, int price)
    {
        bool accepted = false;
        var shortage = _CreateQuartzWindow();
        shortage.OpenWindow(Owner, UseQuartzWindow.MessageType.SHORT_QUARTZ_GACHA, currentQuartz, price,
            () => { accepted = true; Life.Destroy(shortage.Owner); }, () => Life.Destroy(shortage.Owner));
        yield return Wait.While(() => shortage != null);
        if (!accepted)
            yield break;
        var holder = new SceneObject("ShopBuyQuartz", Placement);
        SetLayer(holder, Owner.Layer);
        var shop = holder.Add<ShopBuyQuartz>();
        shop.OnCloseWindow = _ => Life.Destroy(holder);
        shop.OpenWindow(Owner);
        yield return Wait.While(() => shop != null);
    }

    UseQuartzWindow _CreateQuartzWindow()
    {
        var window = useQuartzWindowPrefab.Instantiate<UseQuartzWindow>(Placement);
        SetLayer(window.Owner, Owner.Layer);
        return window;
    }

    /// <summary>The holder of the offer's windows, with the quartz confirmation they are built from.</summary>
    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(BattleUIContinuePopups c)
    {
        c.useQuartzWindowPrefab = Templates.Find(UseQuartzWindow.PREFAB_PATH);
        return new SceneObject(nameof(BattleUIContinuePopups));
    }
}
