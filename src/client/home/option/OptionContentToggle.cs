namespace Home.Option;

/// <summary>A row of labelled check buttons of which exactly one is selected.</summary>
public sealed partial class OptionContentToggle : OptionContentBase
{
    public const string PREFAB_PATH = "Prefabs/Option/OptionContentToggle";

    /// <summary>Follows a row's title key to name the text of its line for this computer.</summary>
    public const string HINT_SUFFIX = ".here";
    const float HintedTitleY = 9;

    /// <summary>The template of one choice.</summary>
    public string checkButtonTemplate = OptionCheckButton.PREFAB_PATH;

    [Filled] public Label _title = null!;

    /// <summary>A line under the name that says what the row does on this computer, for a row whose text has one.</summary>
    [Filled] public Label _hint = null!;
    [Filled] public Widget _uiWidget = null!;
    readonly List<CheckButtonBase> _buttons = [];
    Action<int>? _onChange;
    int _initIndex;
    int _currentIndex;

    public override bool changed => _initIndex != _currentIndex;

    /// <summary>The selected choice; writing it selects that choice and runs the change actions.</summary>
    public int index
    {
        get => _currentIndex;
        set
        {
            _currentIndex = value;
            OnButtonClick(_buttons[value], true);
        }
    }

    public int initIndex => _initIndex;

    public IReadOnlyList<CheckButtonBase> buttons => _buttons;

    public void Initialize(string title, string[] toggles, bool isNumFont, int initIndex, Action<int>? onChange)
    {
        _onChange = onChange;
        _title.Text = Localize.Get(title);
        // A phone's row (a buzz, a reminder) says what it comes to here, under its name.
        _hint.Text = Localize.GetOrDefault(title + HINT_SUFFIX, "");
        _hint.Owner.Active = _hint.Text.Length > 0;
        _title.Placement.LocalPosition = _title.Placement.LocalPosition with { Y = _hint.Owner.Active ? HintedTitleY : 0 };
        _initIndex = _currentIndex = initIndex;
        int n = toggles.Length;
        for (int i = 0; i < n; i++)
        {
            var button = Templates.Instantiate<CheckButtonBase>(checkButtonTemplate, Placement);
            float x = n < 2 ? -34 : i * (219f / (n - 1)) - 34;
            button.Placement.LocalPosition = new(x, 0, 0);
            button.SetLocalizeText(toggles[i]);
            button.SetLableColorType(isNumFont ? ZunaLabelColor.ColorType.STRONG_BLUE_NUM : ZunaLabelColor.ColorType.STRONG_BLUE);
            button.callback = OnButtonClick;
            _buttons.Add(button);
        }
    }

    void OnButtonClick(CheckButtonBase button, bool isEnable)
    {
        _currentIndex = _buttons.IndexOf(button);
        foreach (var each in _buttons)
            each.SetStatus(each == button);
        _onChange?.Invoke(_currentIndex);
        onChange?.Invoke();
    }

    public override Widget? uiWidget => _uiWidget;

    public void SetUIWidgetAlpha(float alpha)
    {
        if (_uiWidget != null)
            _uiWidget.Alpha = alpha;
    }

    public void SetUIWidgetWidth(int width)
    {
        if (_uiWidget == null)
            return;
        _uiWidget.Width = width;
        _title.Placement.LocalPosition = new(-width / 2f + 12, _title.Placement.LocalPosition.Y, 0);
    }

    public void SetToggleActiveCollider(bool active)
    {
        foreach (var button in _buttons)
            button.SetActiveCollider(active);
    }

    public void UpdateInitIndex() => _initIndex = _currentIndex;
}
