using Loading;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Platform;

public sealed class LoadingOverlayTests : UiStage
{
    [Fact]
    public void One_hide_ends_any_number_of_shows_and_a_new_show_rewinds_the_spinner()
    {
        NetworkLoadingManager.Show();
        var overlay = NetworkLoadingManager.Current!;
        Assert.True(overlay.IsShown);
        Assert.Same(Root.Owner, overlay.Owner.Placement.Parent!.Owner);
        Engine.Advance(0.35);
        Assert.Equal(3, overlay.Spinner.LitDot);

        NetworkLoadingManager.Show();
        Assert.Same(overlay, NetworkLoadingManager.Current);
        Assert.Equal(0, overlay.Spinner.LitDot);
        NetworkLoadingManager.Hide();
        Assert.False(overlay.IsShown);
        Assert.False(overlay.Spinner.Owner.Active);
    }

    [Fact]
    public void Without_an_interface_root_nothing_shows_and_the_overlay_is_made_again_after_its_root_has_gone()
    {
        NetworkLoadingManager.Show();
        var first = NetworkLoadingManager.Current!;
        Life.DestroyNow(Root.Owner);

        NetworkLoadingManager.Show();
        Assert.Null(NetworkLoadingManager.Current);
        NetworkLoadingManager.Hide();

        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        NetworkLoadingManager.Show();
        Assert.NotSame(first, NetworkLoadingManager.Current);
        Assert.True(NetworkLoadingManager.Current!.IsShown);
        Assert.Same(root.Owner, NetworkLoadingManager.Current.Owner.Placement.Parent!.Owner);
    }
}
