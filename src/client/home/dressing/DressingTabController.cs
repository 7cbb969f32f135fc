using Halden;
using CommonFade = ZunaCommonAnimation.CommonTransition;

namespace Home.Dressing;

/// <summary>How a tab looks open or closed: its sprite, its depth over its neighbour and how far its top sits below the row's.</summary>
public sealed record SpriteParameter(string spriteName, int depth, int topMargin);

/// <summary>One tab of the dressing room: a click on a closed tab opens it and its list, with a fade and a slide.</summary>
public sealed class DressingTabController : ZunaButtonBase
{
    [Filled] public DressingDisplay _display = null!;
    [Filled] public Sprite _sprite = null!;
    [Filled] public DressScrollViewController? _scrollView;
    public Label? _label;
    public TabType _type;

    public Action<DressingTabController>? onTabChange;

    public static readonly IReadOnlyDictionary<bool, SpriteParameter> tabParams = new Dictionary<bool, SpriteParameter>
    {
        [true] = new("btn_sub_tab_active_outer", 11, 0),
        [false] = new("btn_sub_tab_inactive_outer", 8, -4),
    };

    bool _status;
    TweenSequence? _tweenSeq;
    float _panelX;
    bool _panelXTaken;

    public bool status => _status;

    // A tab's look follows whether it is open; the tint of a press would put back the colours of the moment it was pressed.
    public override bool isPressChangeColor => false;

    public TabType GetTabType() => _type;

    public DressScrollViewController? GetScrollView() => _scrollView;

    protected override void OnStart()
    {
        base.OnStart();
        TakePanelX();
    }

    void TakePanelX()
    {
        if (_panelXTaken || _scrollView == null)
            return;
        _panelX = _scrollView._panel.Placement.LocalPosition.X;
        _panelXTaken = true;
    }

    /// <summary>Opens or closes at once, as a visit starts.</summary>
    public void Setup(bool status)
    {
        _status = status;
        UpdateContent(false);
    }

    /// <summary>Opens or closes with the list's animation.</summary>
    public void SetStatus(bool status)
    {
        _status = status;
        UpdateContent(true);
    }

    protected override void OnClickPreTask()
    {
        if (_status)
            return;
        SetStatus(true);
        onTabChange?.Invoke(this);
    }

    public void UpdateContent(bool tween)
    {
        TakePanelX();
        var look = tabParams[_status];
        _sprite.SpriteName = look.spriteName;
        _sprite.Depth = look.depth;
        _sprite.TopAnchor.Offset = look.topMargin;
        _sprite.UpdateAnchors();
        _label?.Color = _status ? Theme.Palette.Navy : Theme.Palette.Mist;
        playSEType = _status ? ButtonSEType.NONE : ButtonSEType.SWITCH;
        if (_scrollView == null)
            return;
        var panel = _scrollView._panel;
        _tweenSeq?.Kill();
        _tweenSeq = null;
        if (!_status)
        {
            if (!tween)
            {
                panel.Alpha = 0;
                return;
            }
            _display.SetUIColliderActive(true);
            _tweenSeq = CommonFade.FadeSlideOut(panel);
            _tweenSeq.ThenCall(() =>
            {
                _display.SetUIColliderActive(false);
                panel.Placement.LocalPosition = panel.Placement.LocalPosition with { X = _panelX };
            });
            _tweenSeq.Play();
            return;
        }
        if (!tween)
        {
            panel.Placement.LocalPosition = panel.Placement.LocalPosition with { X = _panelX };
            panel.Alpha = 1;
            return;
        }
        panel.Placement.LocalPosition = panel.Placement.LocalPosition with { X = _panelX };
        if (!_scrollView.Owner.Active)
            _scrollView.SetActive(true, false);
        _display.SetUIColliderActive(true);
        _tweenSeq = CommonFade.FadeSlideIn(panel, false);
        _tweenSeq.ThenCall(() => _display.SetUIColliderActive(false));
        _tweenSeq.Play();
    }
}

/// <summary>One tab's list: a clipped column of dress cells that scrolls.</summary>
public sealed class DressScrollViewController : ComponentExtend
{
    [Filled] public Grid _grid = null!;
    [Filled] public ScrollView _scroll = null!;
    [Filled] public Panel _panel = null!;

    /// <summary>Puts the cells in the column, then lays it out and scrolls to its top once the list is on show.</summary>
    public IEnumerator SetDressIcons(IReadOnlyList<DressRealCell> dressIcons)
    {
        foreach (var cell in dressIcons)
            cell.Placement.SetParent(_grid.Placement, keepWorld: false);
        do
            yield return null;
        while (!Owner.IsActiveInScene);
        _grid.Arrange();
        _scroll.ResetPosition();
    }

    /// <summary>Destroys every cell of the column.</summary>
    public void Reset()
    {
        foreach (var child in _grid.Placement.Children.ToList())
            Life.Destroy(child.Owner);
    }

    public void SetActive(bool active, bool tween) => Owner.Active = active;
}
