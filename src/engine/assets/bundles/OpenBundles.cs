/*
 * Two lists carry the state: bundles in open can be found by name, while those in doomed are
 * closed and wait for their assets to be destroyed. Remove moves content from one to the other,
 * then destroys each doomed bundle that no open one reaches through Used. Both lists change under
 * BundleContent.Gate.
 */
namespace Lumivane.Engine.Assets;

/// <summary>Knows the open bundles, and keeps the assets of an unloaded one for as long as an open one uses them.</summary>
static class OpenBundles
{
    static readonly List<BundleContent> open = [];
    static readonly List<BundleContent> doomed = [];

    static OpenBundles() => EngineHost.Stopped += () =>
    {
        // Remove takes entries out of open, so the loop walks a copy.
        foreach (var content in open.ToArray())
            Remove(content, destroyAssets: true);
    };

    public static int Count => open.Count;

    public static BundleContent? Find(string name) =>
        open.FindLast(content => content.Manifest.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public static void Add(BundleContent content)
    {
        lock (BundleContent.Gate)
            open.Add(content);
    }

    public static bool Contains(BundleContent content) => open.Contains(content);

    public static void Remove(BundleContent content, bool destroyAssets)
    {
        lock (BundleContent.Gate)
        {
            if (open.Remove(content) && destroyAssets)
                doomed.Add(content);
            var inUse = new HashSet<BundleContent>();
            foreach (var user in open)
                AddUsed(user, inUse);
            foreach (var unused in doomed.Except(inUse).ToArray())
            {
                doomed.Remove(unused);
                unused.DestroyAssets();
            }
        }
    }

    static void AddUsed(BundleContent user, HashSet<BundleContent> inUse)
    {
        // The filter adds as it tests, so a bundle already seen is not entered again and a circle
        // of uses ends.
        foreach (var used in user.Used.Where(inUse.Add))
            AddUsed(used, inUse);
    }
}
