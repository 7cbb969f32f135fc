using Halden;
using Loading;
using Network;

namespace Home.Option;

/// <summary>A row that names the chosen battle track and opens the list of tracks, where each can be heard before it is chosen.</summary>
public sealed partial class OptionContentBGMSelect : OptionContentBase
{
    public const string PREFAB_PATH = "Prefabs/Option/OptionContentBGMSelect";

    public enum BGMType { ARENA1_BATTLE = 0, TOWER_BATTLE = 1 }

    [Filled] public Sprite _iconSprite = null!;
    [Filled] public Label _titleLabel = null!;

    /// <summary>Names the battles whose music the row chooses, over the row, beside its icon.</summary>
    [Filled] public Label _captionLabel = null!;
    [Filled] public ZunaButtonBase _button = null!;
    [Filled] public OptionBGMSelectWindow _window = null!;

    string _initialId = "";
    List<BGMInfo> _bgmList = [];
    OptionContentGroup? _parent;
    BGMInfo? _currentInfo;

    public BGMType bgmType { get; private set; }

    public string selectedId => _currentInfo?.bgmId ?? "";

    public string initialId { get => _initialId; set => _initialId = value; }

    public override bool changed => _initialId != selectedId;

    public void Initialize(string iconName, OptionContentGroup parent, BGMInfo? selectedInfo, List<BGMInfo> bgmList, BGMType bgmType)
    {
        _iconSprite.SpriteName = iconName;
        _captionLabel.Text = Localize.Get(bgmType == BGMType.TOWER_BATTLE ? "option.bgm_select.tower.caption" : "option.bgm_select.arena.caption");
        (_parent, _currentInfo, _bgmList, this.bgmType) = (parent, selectedInfo, bgmList, bgmType);
        if (selectedInfo != null)
        {
            _initialId = selectedInfo.bgmId;
            _titleLabel.Text = selectedInfo.bgmTitle;
            _button.onClick = OnClick;
        }
        else
        {
            _initialId = "";
            _titleLabel.Text = "";
            _button.onClick = null;
        }
    }

    public void UpdateInfo(BGMInfo? info)
    {
        _currentInfo = info;
        _titleLabel.Text = info?.bgmTitle ?? "";
    }

    OptionDisplay? Display => _parent?.rootCell?.disp;

    public void OnClick()
    {
        if (Display is not { } display)
            return;
        display.SetEnableInputAction(false);
        _window.OpenWindow(display.Owner, _currentInfo, _bgmList, OnClickCell, OnCloseWindow, GetWindowText(bgmType));
    }

    public void OnClickCell(string id) => StartRoutine(Preview(id));

    IEnumerator Preview(string id)
    {
        SoundManager.StopBGM();
        bool loaded = false;
        Display?.GetManager().PlayBgm(id, _ => loaded = true);
        NetworkLoadingManager.Show();
        while (!loaded)
            yield return null;
        NetworkLoadingManager.Hide();
        if (!SoundManager.IsPlayBGM() && Display is { } display)
            display.GetManager().PlayBgm(display.GetBGMType());
    }

    /// <summary>
    /// Takes the track the window closed with. The change action runs whether or not the row now differs, so that choosing the
    /// first track again also turns the save button and the leave confirmation off.
    /// </summary>
    public void OnCloseWindow(BGMInfo? info)
    {
        var display = Display;
        display?.SetEnableInputAction(true);
        UpdateInfo(info);
        if (display != null)
            display.GetManager().PlayBgm(display.GetBGMType());
        OnChange();
    }

    public void OnChange() => onChange?.Invoke();

    public static string GetWindowText(BGMType bgmType) =>
        Localize.Get(bgmType == BGMType.TOWER_BATTLE ? "option.bgm_change.tower.text" : "option.bgm_change.arena.text");
}
