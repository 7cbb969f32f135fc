using Halden;
using Theme;
using static Theme.Kit;

namespace Loading;

/// <summary>A spinner over a screen-wide area that swallows every touch while the overlay shows.</summary>
public sealed partial class NetworkLoading : ComponentExtend
{
    /// <summary>Above every window, so that nothing can be pressed while a request runs.</summary>
    const int Depth = 5000;

    [Filled] LoadingSpinner anim = null!;
    [Filled] HitBox _collider = null!;

    public LoadingSpinner Spinner => anim;

    /// <summary>Whether the overlay shows and blocks input.</summary>
    public bool IsShown => anim.Owner.Active && _collider.IsEnabled;

    public void Enable()
    {
        anim.Rewind();
        anim.Owner.Active = true;
        _collider.IsEnabled = true;
    }

    public void Disable()
    {
        anim.Owner.Active = false;
        _collider.IsEnabled = false;
    }

    [Template(NetworkLoadingManager.PREFAB_PATH)]
    internal static SceneObject Layout(NetworkLoading c)
    {
        var root = new SceneObject("NetworkLoading");
        root.Add<Panel>().Depth = Depth;
        var blocker = Box(Places.ScreenWidth + 4, Places.ScreenHeight + 4, "Collider");
        c._collider = blocker.Owner.Add<HitBox>();
        c._collider.FollowsWidget = true;
        c._collider.IsEnabled = false;
        c.anim = LoadingSpinner.Ring();
        c.anim.Owner.Active = false;
        blocker.Placement.SetParent(root.Placement, keepWorld: false);
        c.anim.Owner.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }
}
