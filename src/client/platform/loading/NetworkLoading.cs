using Halden;
using Theme;
using static Theme.Kit;

namespace Loading;

/// <summary>A spinner over a screen-wide area that swallows every touch while the overlay shows.</summary>
[ShowsPuppet(SPINE_PATH, ANIMATION_NAME)]
public sealed partial class NetworkLoading : ComponentExtend
{
    /// <summary>The spinner's skeleton, built in: a request may run before anything has been downloaded.</summary>
    public const string SPINE_PATH = "Prefabs/Spine/network_loading";

    /// <summary>Its turn, which it plays round and round from the moment it is first shown.</summary>
    public const string ANIMATION_NAME = "animation";

    /// <summary>Above every window, so that nothing can be pressed while a request runs.</summary>
    const int Depth = 5000;

    [Filled] Puppet anim = null!;
    [Filled] HitBox _collider = null!;

    public Puppet Spinner => anim;

    /// <summary>Whether the overlay shows and blocks input.</summary>
    public bool IsShown => anim.Owner.Active && _collider.IsEnabled;

    public void Enable()
    {
        Rewind(anim);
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
        c.anim = Spine(SPINE_PATH, "Spinner");
        c.anim.Owner.Active = false;
        blocker.Placement.SetParent(root.Placement, keepWorld: false);
        c.anim.Owner.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }

    /// <summary>
    /// A built-in skeleton of the covers, dormant; without a pack, as in a test's world, one without a rig that shows nothing. The
    /// robot's lint checks that the pack holds it.
    /// </summary>
    internal static Puppet Spine(string path, string name)
    {
        var puppet = BuiltIns.Load<Template>(path)?.BuildDormant().Get<Puppet>() ?? Make(name, new Puppet());
        puppet.Owner.Name = name;
        return puppet;
    }

    /// <summary>Takes what the skeleton's first track plays back to its first moment; a skeleton not yet shown starts there anyway.</summary>
    internal static void Rewind(Puppet puppet)
    {
        if (puppet.Current() is { } entry)
            entry.Time = 0;
    }
}
