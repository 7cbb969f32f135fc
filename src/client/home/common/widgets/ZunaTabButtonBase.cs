using Halden;
using Theme;

namespace Home;

/// <summary>
/// A tab with a raised, lit look while active and a lower, plain one otherwise. A click makes it active with a sound and runs its
/// callback; it never makes itself inactive, which is left to whoever owns the group of tabs.
/// </summary>
public class ZunaTabButtonBase : Component
{
    public const int DEPTH_ACTIVE = 6;
    public const int DEPTH_INACTIVE = 4;

    public string TAB_ACTIVE = SpriteNames.TabOuterOn;
    public string TAB_INACTIVE = SpriteNames.TabOuterOff;
    public int _topMarginActive = 3;
    public int _topMarginInactive = 1;
    public int _bottomMarginActive = -2;
    public int _bottomMarginInactive;
    public int _labelTopMarginActive = 14;
    public int _labelTopMarginInactive = 10;
    public int _labelBottomMarginActive = -10;
    public int _labelBottomMarginInactive = -14;

    [Filled] public PointerListener button = null!;
    [Filled] public Sprite sprite = null!;
    [Filled] public Label label = null!;
    public Action? callback;
    bool _status;

    public bool IsActive => _status;

    protected override void OnFirstFrame() => button.Clicked += _OnClick;

    protected virtual void _OnClick(SceneObject clicked)
    {
        if (_status)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        _status = true;
        UpdateContent();
        callback?.Invoke();
    }

    /// <summary>Shows the tab active or not, silently and without the callback.</summary>
    public void SetStatus(bool status)
    {
        _status = status;
        UpdateContent();
    }

    public void UpdateContent()
    {
        sprite.Depth = _status ? DEPTH_ACTIVE : DEPTH_INACTIVE;
        sprite.SpriteName = _status ? TAB_ACTIVE : TAB_INACTIVE;
        sprite.TopAnchor.Offset = _status ? _topMarginActive : _topMarginInactive;
        sprite.BottomAnchor.Offset = _status ? _bottomMarginActive : _bottomMarginInactive;
        label.TopAnchor.Offset = _status ? _labelTopMarginActive : _labelTopMarginInactive;
        label.BottomAnchor.Offset = _status ? _labelBottomMarginActive : _labelBottomMarginInactive;
        sprite.UpdateAnchors();
        label.UpdateAnchors();
    }
}

/// <summary>The eye of the card sort window that shows or hides one element of the cards; a shadow dims it while hidden.</summary>
public sealed class CardWindowElementBtn : Component
{
    public const string ACTIVE_SPRITE = SpriteNames.Show;
    public const string INACTIVE_SPRITE = SpriteNames.Hide;

    [Filled] public Sprite mark = null!;
    [Filled] public Sprite shadow = null!;
    public SceneObject? window;
    public bool _active;

    public bool isActive => _active;

    protected override void OnFirstFrame() => SetElementActive(_active);

    public void SetElementActive(bool active)
    {
        _active = active;
        mark.SpriteName = active ? ACTIVE_SPRITE : INACTIVE_SPRITE;
        shadow.IsEnabled = !active;
    }

    public void OnClick() => SetElementActive(!_active);
}

/// <summary>A sort key button of the card sort window, lit while its key is chosen.</summary>
public sealed class CardWindowSortBtn : Component
{
    public const string ACTIVE_SPRITE = SpriteNames.MenuButtonOn;
    public const string INACTIVE_SPRITE = SpriteNames.MenuButtonOff;

    [Filled] public Sprite sprite = null!;
    public SceneObject? window;

    public void SetSortActive(bool active) => sprite.SpriteName = active ? ACTIVE_SPRITE : INACTIVE_SPRITE;

    public void OnClick() { }
}
