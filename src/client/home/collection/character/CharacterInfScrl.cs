using Halden;
using Network;

namespace Home.Character;

/// <summary>
/// The endless row of the character list: every keeper of the master data in its order, wrapping at both ends, built around one;
/// a keeper the player has not met shows as a faint silhouette. It tells the display when a drag starts, which keeper is centred
/// when the row comes to rest, and what a cell or its story button was tapped for.
/// </summary>
public sealed class CharacterInfScrl : AbstInfiniteScroll<CharacterListCell>
{
    public const int CELL_WIDTH = 200;
    const string MASTER_EMPTY = "CharacterMaster is empty.";

    [Filled] public CharacterListCell _cellPrefab = null!;
    IReadOnlyList<CharacterInfo> _charaInfos = [];
    int _charaIndex;
    readonly List<CharacterListCell> _startList = [];
    int _loadCount;

    public string? CenterCharacterId { get; private set; }

    public Action<string>? OnCellClick;
    public Action<string>? OnReadBtnClick;
    public Action<string?>? OnStartAnimationFinished;
    public Action? OnScrollStarted;
    public Action<string?>? OnScrollFinished;

    public override float cellSize => CELL_WIDTH;

    /// <summary>Whether the first pictures of the build are all in, so that the row may come in.</summary>
    public bool isBuilt => _loadCount < 1;

    /// <summary>Builds the row around a keeper and ends when every cell's first picture has arrived.</summary>
    public IEnumerator CreateCharacterCells(string? charaId)
    {
        _charaInfos = ZunaDataManager.GetMaster().characterList;
        if (_charaInfos.Count == 0)
        {
            EngineLog.Error(MASTER_EMPTY);
            yield break;
        }
        for (int i = 0; i < _charaInfos.Count; i++)
        {
            if (_charaInfos[i].characterId == charaId)
                _charaIndex = i;
        }
        _startList.Clear();
        _loadCount = 0;
        CreateCells(_charaInfos.Count, _cellPrefab, _OnCreateCellObject);
        onChangeCenter = _UpdateCenterIndex;
        onMoveEndCell = _ChangeCellStatus;
        CenterCharacterId = charaId;
        while (_loadCount >= 1)
            yield return null;
    }

    void _OnCreateCellObject(ScrollCellParam cell)
    {
        var component = cell.component;
        component.ClickAction = id => OnCellClick?.Invoke(id);
        component.ReadAction = id => OnReadBtnClick?.Invoke(id);
        component.OnFirstImageLoaded = () => _loadCount--;
        _startList.Add(component);
        _loadCount++;
        _ChangeCellStatus(cell);
    }

    void _ChangeCellStatus(ScrollCellParam cell)
    {
        int i = cell.index + _charaIndex;
        if (i >= _charaInfos.Count)
            i -= _charaInfos.Count;
        cell.component.SetupCellParam(_charaInfos[i]);
    }

    void _UpdateCenterIndex(ScrollCellParam cell) => CenterCharacterId = cell.component.CharacterId;

    /// <summary>The first cells fade and grow in; then their badges show and the row reports its drags and rests.</summary>
    public void StartAnimation()
    {
        var widgets = _startList.Select(cell => (InterfaceRect)cell._imageWidget).ToList();
        var sequence = ZunaCommonAnimation.CommonTransition.FadeZoomIn(widgets);
        sequence.ThenCall(() =>
        {
            OnStartAnimationFinished?.Invoke(CenterCharacterId);
            foreach (var cell in _startList)
                cell.DispButtons();
            _startList.Clear();
            onDragStarted = _OnScrollStarted;
            onCenterOnChildFinished = _OnScrollFinished;
        });
        sequence.Play();
    }

    void _OnScrollStarted()
    {
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        OnScrollStarted?.Invoke();
    }

    void _OnScrollFinished() => OnScrollFinished?.Invoke(CenterCharacterId);

    /// <summary>One step towards the previous keeper in the master order.</summary>
    public void MoveLeftOnce()
    {
        OnScrollStarted?.Invoke();
        MoveCenterCellOnce(true);
    }

    /// <summary>One step towards the next keeper.</summary>
    public void MoveRightOnce()
    {
        OnScrollStarted?.Invoke();
        MoveCenterCellOnce(false);
    }

    public void ClearCharacterCells()
    {
        Reset();
        _startList.Clear();
        _charaInfos = [];
        onDragStarted = null;
        onCenterOnChildFinished = null;
    }
}
