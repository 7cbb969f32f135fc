/// <summary>One standard button of a popup.</summary>
public partial class ZunaWindowButton : ZunaButtonBase
{
    public const int DEFAULT_BUTTON_HEIGHT = 74;
    public const string PREFAB_PATH = "Prefabs/Window/ZunaCommonWindow/ZunaWindowButton";
    const int BUTTON_BOTTOM = 22;

    /// <summary>
    /// NONE has no entry in Places, so Setup gives such a button its action and label but leaves
    /// its anchors as they stand.
    /// </summary>
    public enum ButtonSide
    {
        NONE,
        SINGLE_BOTTOM,
        DOUBLE_LEFT,
        DOUBLE_RIGHT,
    }

    public enum ButtonColor
    {
        ORANGE,
        GRAY,
        CYAN,
    }

    /// <summary>The left and right edges of each place, each as a fraction across the frame and an offset.</summary>
    static readonly Dictionary<ButtonSide, ((float, int) Left, (float, int) Right)> Places = new()
    {
        [ButtonSide.SINGLE_BOTTOM] = ((0.5f, -123), (0.5f, 123)),
        [ButtonSide.DOUBLE_LEFT] = ((0, 18), (0.5f, -6)),
        [ButtonSide.DOUBLE_RIGHT] = ((0.5f, 6), (1, -18)),
    };

    Label _label = null!;
    Sprite _sprite = null!;

    public Label label => _label;

    public Sprite sprite => _sprite;

    public static ZunaWindowButton CreateWindowButton(SceneObject parent) => Create<ZunaWindowButton>(parent);

    /// <summary>
    /// The component is attached while the object is still dormant, and Wake then puts it under the
    /// parent. Setup and SetButtonColor use the label and sprite that OnAwake looks up, so call
    /// them only after that has run.
    /// </summary>
    public static T Create<T>(SceneObject parent) where T : ZunaWindowButton, new()
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var button = go.GetOrAdd<T>();
        go.Wake(parent.Placement);
        return button;
    }

    /// <summary>Sets the action and the label, and anchors the button to the frame at its place: 74 high, 22 above the bottom.</summary>
    public void Setup(Placement windowBase, ButtonSide pos, string label, Action? clickAction)
    {
        onClick = clickAction;
        _label.Text = label;
        if (!Places.TryGetValue(pos, out var place))
            return;
        // In a frame 416 wide, DOUBLE_LEFT runs from 18 to 202 and DOUBLE_RIGHT from 214 to 398:
        // two buttons of 184 with a gap of 12. SINGLE_BOTTOM is 246 wide at any frame width, since
        // both its edges hang on the middle.
        _sprite.LeftAnchor.Set(windowBase, place.Left.Item1, place.Left.Item2);
        _sprite.RightAnchor.Set(windowBase, place.Right.Item1, place.Right.Item2);
        _sprite.BottomAnchor.Set(windowBase, 0, BUTTON_BOTTOM);
        _sprite.TopAnchor.Set(windowBase, 0, BUTTON_BOTTOM + DEFAULT_BUTTON_HEIGHT);
        _sprite.UpdateAnchors();
    }

    public void SetButtonColor(ButtonColor btnColor)
    {
        // A value outside the enum yields null, and the sprite then keeps its present name.
        string? name = btnColor switch
        {
            ButtonColor.ORANGE => "btn_sub_o_001",
            ButtonColor.GRAY => "btn_sub_g_002",
            ButtonColor.CYAN => "btn_ok_b",
            _ => null,
        };
        if (name != null)
            _sprite.SpriteName = name;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The name must match the caption child in the template, which Layout looks up by the same
        // name.
        _label = Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        _sprite = Owner.Get<Sprite>()!;
    }
}
