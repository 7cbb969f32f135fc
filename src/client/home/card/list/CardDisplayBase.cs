using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// The base of every home display that shows the player's cards as a grid: the owned cards filtered and sorted by the display's
/// sort parameter, bound to a small pool of thumbnail cells, the sort button and window, the scroll position handed back by the
/// card detail, and an entry animation of the visible cells at each build. Derived displays fill in the hooks.
/// </summary>
public abstract class CardDisplayBase : HomeDisplayBase
{
    [Filled] public Template cellPrefab = null!;
    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public ListDragObject listDragObject = null!;
    public CardSortBtn? cardSortBtn;
    [Filled] public SceneObject nothingLabelRoot = null!;

    public float cellAnimInterval = 1.0f;
    bool _initializeRealCell;
    protected AssetLoader? _loader;
    Panel? __panel;
    protected IReadOnlyList<UserCardInfo> userCards = [];
    protected List<ListVirtualCellBase> virtualCards = [];
    protected readonly List<CardThumbRealCell> realCells = [];

    /// <summary>True from the first step of a list build until its entry animation has ended.</summary>
    public bool isSetList { get; private set; }

    public virtual int CELL_COUNT => 28;

    public virtual bool USE_LIST => true;

    public Panel panel => __panel ??= Owner.Get<Panel>()!;

    /// <summary>The list's scroll ratio, 0 at the start and at a list that fits its view.</summary>
    public float ScrollPosition => listDragArea == null || listDragObject == null ? 0 : listDragObject.GetDragObjectPosition();

    public virtual HomeSceneManager.DisplayState GetDisplayState() => HomeSceneManager.DisplayState.CARD_LIST;

    /// <summary>The stored parameter of the display's state, or a fresh default that is not stored.</summary>
    public CardSortParameter GetCardSortParameter() =>
        ZunaDataManager.GetCardSortParameter(GetDisplayState()) ?? CreateDefaultSortParameter();

    public virtual CardSortParameter CreateDefaultSortParameter() => new();

    public void SetCardSortBtn() => SetCardSortBtn(GetCardSortParameter());

    public void SetCardSortBtn(CardSortParameter param)
    {
        if (cardSortBtn != null && USE_LIST)
            cardSortBtn.UpdateContent(param);
    }

    protected virtual IEnumerator OnCardEnableStartCoroutine()
    {
        OnCardEnableStart();
        yield break;
    }

    protected virtual void OnCardEnableStart() { }

    protected virtual void OnCardEnableComplete() { }

    protected virtual void OnCardDisableStart() { }

    protected virtual void OnCardDisableComplete() { }

    protected virtual void OnCardListStart() { }

    protected virtual void OnCardListComplete() { }

    protected virtual void SetCardListTask() { }

    protected virtual void ClickCard(CardThumbVirtualCell? cell) { }

    protected virtual void LongPressCard(CardThumbVirtualCell? cell) { }

    protected virtual void GetVirtualCards()
    {
        userCards = CardDisplayUtil.GetUserCards();
        virtualCards = CardDisplayUtil.CreateVirtualCells(CardDisplayUtil.FilterAndSortCards(userCards, GetCardSortParameter()));
    }

    protected virtual IEnumerator CreateRealCells(bool force)
    {
        listDragArea.ListClear();
        realCells.Clear();
        yield return null;
        int count = CardDisplayUtil.CalcRealCellCount(virtualCards.Count, CELL_COUNT);
        for (int i = 0; i < count; i++)
            AddRealCell(cellPrefab.Instantiate<CardThumbRealCell>().SetUp(GetDisplayState(), ClickCard, LongPressCard));
    }

    protected void AddRealCell(CardThumbRealCell cell)
    {
        realCells.Add(cell);
        listDragArea.CellAdd(cell);
    }

    /// <summary>Builds the list; with <paramref name="force"/> the pooled cells are made anew.</summary>
    public IEnumerator SetCardList(bool force)
    {
        if (listDragArea == null || listDragObject == null || !USE_LIST)
            yield break;
        isSetList = true;
        if (cardSortBtn != null)
        {
            cardSortBtn.onClickSort = OnSortButton;
            cardSortBtn.onClickOrder = OnOrderButton;
            SetCardSortBtn();
        }
        GetVirtualCards();
        SetCardListTask();
        if (!_initializeRealCell || force)
        {
            _initializeRealCell = true;
            yield return StartRoutine(CreateRealCells(force));
        }
        var items = new List<ListVirtualCellBase>(virtualCards);
        OnCardListStart();
        listDragArea.SetVirtualCellList(items);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize();

        float position = Parameter?.parameter is CardBaseParameter { scrollPosition: not 0 } back ? back.scrollPosition : 0;
        listDragObject.edgeStart -= 10;
        listDragObject.Initialize(position);
        listDragObject.SetDragObjectPosition(position, false);
        yield return null;

        foreach (var cell in realCells)
            cell.ResetPositionAndAlpha();
        listDragArea.ScrollEnable = false;
        var entry = Tween.Sequence();
        if (manager.currentState != HomeSceneManager.DisplayState.CARD_DETAIL)
        {
            if (cellAnimInterval > 0)
                entry.ThenWait(cellAnimInterval);
            entry.Then(ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetRealCellWidgets(), false));
        }
        entry.ThenCall(() =>
        {
            // A popup tutorial that opened during the entry keeps the list still until it closes.
            if (manager.popupTutorialController is not { isShowing: true })
                listDragArea.ScrollEnable = true;
            isSetList = false;
            OnCardListComplete();
        });
        entry.Play();
    }

    /// <summary>Every pooled cell, or only those in view, row by row.</summary>
    public List<CardThumbRealCell> GetRealCells(bool allCells) => allCells
        ? [.. listDragObject.GetRealCellsAll().OfType<CardThumbRealCell>()]
        : [.. listDragObject.GetRealCellsInView().SelectMany(line => line).OfType<CardThumbRealCell>()];

    /// <summary>The first child's widget of each cell in view, which the entry animation moves.</summary>
    public List<InterfaceRect> GetRealCellWidgets() =>
        [.. GetRealCells(false).Select(cell => cell.Placement.Children.FirstOrDefault()?.Owner.Get<Widget>()).OfType<InterfaceRect>()];

    public void OnSortButton()
    {
        if (isSetList)
            return;
        var param = GetCardSortParameter();
        var window = CardSortWindow.Create(Owner);
        listDragArea.ScrollEnable = false;
        var before = param.CreateClone();
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            var after = window.GetParam();
            if (!before.Equals(after))
            {
                ZunaDataManager.SetCardSortParameter(after, GetDisplayState());
                OnSortPopupComplete(before, after);
            }
            window.Close();
            listDragArea.ScrollEnable = true;
        });
        window.SetContent(param, GetDisplayState() == HomeSceneManager.DisplayState.CARD_ARCHIVE);
        window.Open();
    }

    public virtual void OnSortPopupComplete(CardSortParameter before, CardSortParameter after)
    {
        if (!before.Equals(after))
        {
            SetCardSortBtn(after);
            StartRoutine(SetCardList(true));
        }
        listDragArea.ScrollEnable = true;
    }

    public void OnOrderButton()
    {
        if (isSetList)
            return;
        var param = GetCardSortParameter();
        param.sortOrder = param.sortOrder == CardSortParameter.SortOrder.ASC ? CardSortParameter.SortOrder.DESC : CardSortParameter.SortOrder.ASC;
        ZunaDataManager.SetCardSortParameter(param, GetDisplayState());
        SetCardSortBtn(param);
        StartRoutine(SetCardList(false));
    }

    protected sealed override IEnumerator OnHomeEnableStartCoroutine()
    {
        cellAnimInterval = 1.0f;
        yield return StartRoutine(OnCardEnableStartCoroutine());
        yield return StartRoutine(SetCardList(false));
    }

    protected sealed override void OnHomeEnableComplete()
    {
        cellAnimInterval = 0;
        OnCardEnableComplete();
    }

    protected sealed override IEnumerator OnHomeDisableStartCoroutine()
    {
        if (listDragArea != null)
        {
            listDragArea.ListClear();
            realCells.Clear();
            _initializeRealCell = false;
        }
        OnCardDisableStart();
        yield break;
    }

    protected sealed override void OnHomeDisableComplete() => OnCardDisableComplete();

    public override void SetEnableInputAction(bool enable)
    {
        if (listDragArea != null)
            listDragArea.ScrollEnable = enable && !isSetList;
    }
}
