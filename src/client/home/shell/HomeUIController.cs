using Halden;

namespace Home;

/// <summary>The holder of the home chrome, set in the home scene: the one place where the shell and the displays reach it.</summary>
public sealed class HomeUIController : ComponentExtend
{
    [Filled] public BackButtonController _backButton = null!;

    /// <summary>The footer; none in a home scene built without one.</summary>
    public FooterController? _footer;

    public BackButtonController backButton => _backButton;

    public FooterController? footer => _footer;

    public void SetBackButtonActive(bool active) => _backButton.Owner.Active = active;
}
