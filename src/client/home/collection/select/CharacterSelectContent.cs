/*
 * Fills a two-column scrolling list with one cell per roster character and ties it to a team menu
 * that springs the list to a team's first cell. SetupCharacterList builds the cells and records
 * them in _cells, whose order the menu and the cell positions both depend on.
 * WaitForListReposition comes after it, since it waits on those cells before resetting the scroll.
 * A choice in a cell reaches OnButtonDecide, which shuts the cells' colliders and then tells the
 * caller.
 */
using Halden;
using Network;

namespace Home;

/// <summary>The picker's list: the roster in cells, six to a team, with a menu that scrolls to each team.</summary>
public sealed partial class CharacterSelectContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/CharacterSelectContent";
    public const int CELL_HEIGHT = 150;
    const float SCROLL_SPRING = 8;

    [Filled] public Template _cellPrefab = null!;
    [Filled] public ScrollView _scrlView = null!;
    [Filled] public TeamMenu _teamMenu = null!;
    [Filled] public TeamMenu _oldTeamMenu = null!;
    Action<string>? _onDecideChara;
    List<SceneObject> _cells = [];
    Action? _disableCollider;

    public IReadOnlyList<SceneObject> cells => _cells;

    public void SetupCharacterList<T>(SceneObject anchorTarget, Action<string>? callback, CharacterSelectCell.ViewType viewType, List<string>? favList)
        where T : Component, ICharacterSelectCell
    {
        _onDecideChara = callback;
        _cells = [];
        _disableCollider = null;
        var roster = ZunaDataManager.GetMaster().characterList;
        // With six to a team, a roster of 12 keeps the old menu and one of 13 brings the new.
        bool isNew = roster.Count > 2 * GameDefine.TEAM_MEMBER_NUM;
        var menu = isNew ? _teamMenu : _oldTeamMenu;
        _teamMenu.SetActive(isNew);
        _oldTeamMenu.SetActive(!isNew);
        menu.SetupMenu(anchorTarget.Placement);
        // The roster comes in team order, six a team, so a team's first cell is the team's number of sixes down.
        menu.OnClickButton = team =>
        {
            int index = (int)team * GameDefine.TEAM_MEMBER_NUM;
            // A team whose first index lies past the end of the list leaves the scroll where it
            // is.
            if (index >= 0 && index < _cells.Count)
                ScrollTargetTop(_cells[index]);
        };
        foreach (var character in roster)
        {
            // A null list or an absent id gives -1, which becomes 0 below and shows no favourite
            // panel; the first favourite becomes number 1.
            int favIndex = favList?.FindIndex(id => string.Equals(id, character.characterId, StringComparison.Ordinal)) ?? -1;
            var cell = CreateCharacterCell<T>(character, viewType, favIndex + 1);
            _cells.Add(cell.Owner);
            _disableCollider += () => cell.SetActiveCollider(false);
        }
    }

    T CreateCharacterCell<T>(CharacterInfo? character, CharacterSelectCell.ViewType viewType, int favNum) where T : Component, ICharacterSelectCell
    {
        var cell = _cellPrefab.Instantiate<T>(_scrlView.Placement);
        if (character != null)
        {
            cell.SetupView(character, OnButtonDecide);
            cell.SetViewMode(viewType);
        }
        else
            cell.SetViewMode(CharacterSelectCell.ViewType.NONE);
        SetLayer(cell.Owner, _scrlView.Owner.Layer);
        // The caller adds the cell only after this returns, so the count is still this cell's own
        // index. Index 3 lands in the right column at -1 * 150 - 75 = -225.
        int index = _cells.Count;
        cell.Placement.LocalPosition = CellPosition(index);
        if (favNum > 0)
            cell.SetFavoritePanel(favNum);
        return cell;
    }

    public void OnButtonDecide(string charaId)
    {
        _disableCollider?.Invoke();
        _onDecideChara?.Invoke(charaId);
    }

    /// <summary>Springs the list so that the top edge of <paramref name="target"/> meets the top of the window.</summary>
    public void ScrollTargetTop(SceneObject target)
    {
        var panel = _scrlView.Panel;
        var window = panel.LocalRect;
        var centre = new Vector3(window.Center, 0);
        // The window's centre must sit half its height below the cell's top edge. For cell 12 at Y
        // -975 and a window 600 high, that is -975 - 300 + 75 = -1200, and the window's top then
        // meets the edge at -900.
        var wanted = new Vector3(0, target.Placement.LocalPosition.Y - window.Height * 0.5f + CELL_HEIGHT / 2f, 0);
        _scrlView.Stop();
        // The panel moves opposite to the wanted shift of the view, so a lower target pushes the
        // panel up.
        SpringMover.Begin(_scrlView.Owner, panel.Placement.LocalPosition - (wanted - centre), SCROLL_SPRING);
    }

    public IEnumerator WaitForListReposition()
    {
        if (_scrlView == null)
            yield break;
        while (!_scrlView.Owner.IsActiveInScene)
            yield return null;
        foreach (var cell in _cells)
        {
            // The IsAlive test lets a destroyed cell drop out of the wait, which would otherwise
            // never end.
            while (cell.IsAlive && !cell.IsActiveInScene)
                yield return null;
        }
        yield return null;
        _scrlView.ResetPosition();
    }

    protected override void OnDestroyed() => _cells.Clear();
}
