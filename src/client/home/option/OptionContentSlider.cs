/*
 * Shows one number on a slider and remembers the value it started from, so the row can tell
 * whether the player moved it. A movement updates the stored value, then runs the row's own
 * action, then the page's.
 */
namespace Home.Option;

/// <summary>A row with a slider from 0 to 1.</summary>
public sealed partial class OptionContentSlider : OptionContentBase
{
    public const string PREFAB_PATH = "Prefabs/Option/OptionContentSlider";

    [Filled] public Label _title = null!;
    [Filled] public Slider _slider = null!;
    float _initValue;
    float _currentValue;
    Action<float>? _onChange;
    Action? _onDragFinished;

    /// <summary>
    /// The tolerance absorbs float rounding: 0.5 against 0.500001 counts as unchanged, 0.5 against
    /// 0.51 as changed.
    /// </summary>
    public override bool changed => MathF.Abs(_initValue - _currentValue) > 1e-5f;

    public float value
    {
        get => _currentValue;
        set
        {
            _currentValue = value;
            _slider.Value = value;
        }
    }

    public float initValue { get => _initValue; set => _initValue = value; }

    protected override void OnCreated()
    {
        _slider.Changed += OnChange;
        // The lambda reads the field when the drag ends, so the action that Initialize sets later
        // is the one that runs.
        _slider.DragFinished += () => _onDragFinished?.Invoke();
    }

    public void Initialize(string title, float value, Action<float>? onChange, Action? onDragFinished)
    {
        (_onChange, _onDragFinished) = (onChange, onDragFinished);
        _title.Text = Localize.Get(title);
        _initValue = value;
        this.value = value;
    }

    public void SetTitleType(ZunaLabelColor.ColorType type) => _title.Owner.Get<ZunaLabelColor>()?.UpdateColorType(type, false);

    /// <summary>Takes the row's slider's value, as its change notification does.</summary>
    public void OnChange() => OnChange(_slider);

    void OnChange(ProgressBar notifying)
    {
        // Stored before the actions run, because they read value and changed.
        _currentValue = notifying.Value;
        _onChange?.Invoke(_currentValue);
        onChange?.Invoke();
    }
}
