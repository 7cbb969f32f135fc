using Halden;

namespace Home;

/// <summary>The three-button team filter under a list: one frame marks the team on show.</summary>
public sealed class TeamMenu : ComponentExtend
{
    public enum ViewType { DOG = 0, CAT = 1, RABBIT = 2 }

    public static readonly Vector3 FRAME_POS = new(0.3f, -0.4f, 0);

    [Filled] public Widget _widget = null!;
    [Filled] public ZunaButtonBase _dogButton = null!;
    [Filled] public ZunaButtonBase _catButton = null!;
    [Filled] public ZunaButtonBase _rabbitButton = null!;
    [Filled] public SceneObject _frame = null!;

    /// <summary>Told which team the player chose.</summary>
    public Action<ViewType>? OnClickButton { get; set; }

    /// <summary>Spans the menu over the foot of <paramref name="parent"/> and selects the first team.</summary>
    public void SetupMenu(Placement parent)
    {
        _widget.LeftAnchor.Set(parent, 0, 9);
        _widget.RightAnchor.Set(parent, 1, -9);
        _widget.BottomAnchor.Set(parent, 0, 112);
        _widget.TopAnchor.Set(parent, 0, 186);
        _widget.UpdateAnchors();
        _dogButton.onClick = () => ButtonAction(ViewType.DOG);
        _catButton.onClick = () => ButtonAction(ViewType.CAT);
        _rabbitButton.onClick = () => ButtonAction(ViewType.RABBIT);
        ChangeMenu(ViewType.DOG);
    }

    /// <summary>Moves the frame under the button of the team; any value but the cat and the rabbit is the dog.</summary>
    public void ChangeMenu(ViewType viewType)
    {
        _frame.Placement.SetParent(GetButton(viewType).Placement, keepWorld: false);
        _frame.Placement.LocalPosition = FRAME_POS;
    }

    public void ButtonAction(ViewType viewType)
    {
        OnClickButton?.Invoke(viewType);
        ChangeMenu(viewType);
    }

    public ZunaButtonBase GetButton(ViewType viewType) => viewType switch
    {
        ViewType.RABBIT => _rabbitButton,
        ViewType.CAT => _catButton,
        _ => _dogButton,
    };

    public void SetActive(bool active) => _widget.Owner.Active = active;
}
