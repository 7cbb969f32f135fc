/*
 * Keeps the parts of one merged character model, keyed by asset name, and hangs each under the
 * model or under a bone. AddChildData records and places a part, and RemoveIfNoExist drops those
 * no longer wanted. Both change only the map, the order and the named slots, so UpdateCollections
 * has to run afterwards to rebuild the joined lists and register the renderers with the
 * cloth-swing manager. The loader at the end fetches a single asset and writes it into a list slot
 * that its caller chose.
 */
using CSwing;

/// <summary>All parts of one merged model by asset name, in the order they were added, with their lists joined.</summary>
public sealed class ChildResourceRoot
{
    /// <summary>
    /// Shares its keys with _order: both are changed together, since walking _order looks up each
    /// name here without a test.
    /// </summary>
    Dictionary<string, ChildResourceData> _childMap = new(StringComparer.Ordinal);
    readonly List<string> _order = [];

    /// <summary>
    /// The part added without bone links, or the one given to SetRootData. Its modelIndex is the
    /// key under which UpdateCollections registers the renderers.
    /// </summary>
    public ChildResourceData? root { get; private set; }
    public List<CSwingBone> cswings { get; private set; } = [];
    public List<ChildResourceData> children { get; private set; } = [];
    public List<Renderer> renderers { get; private set; } = [];
    public List<SkinRenderer> skinRenderers { get; private set; } = [];
    public List<MaterialData> materials { get; private set; } = [];
    public ChildBodyResourceData? body { get; set; }
    public ChildFaceResourceData? face { get; set; }
    public ChildAnimalResourceData? animal { get; set; }
    public ChildPropResourceData? prop { get; set; }

    /// <summary>
    /// Places a part by its number of bone links: none makes it the root under the model, one hangs
    /// it on the target bone, and several leave it under the model at scale 1.
    /// </summary>
    public bool AddChildData(ChildResourceData part, CharacterMergedModel mergedModel)
    {
        switch (part)
        {
            case ChildFaceResourceData face:
                this.face = face;
                break;
            case ChildAnimalResourceData animal:
                this.animal = animal;
                break;
            case ChildBodyResourceData body:
                this.body = body;
                break;
            case ChildPropResourceData prop:
                this.prop = prop;
                break;
        }
        var links = part.GetBoneLinkList();
        if (links.Count == 0)
            root = part;
        part.transform.LocalPosition = Vector3.Zero;
        part.transform.LocalRotation = Quaternion.Identity;
        float factor;
        switch (links.Count)
        {
            case 0:
                part.gameObject.Placement.SetParent(mergedModel.Owner.Placement, keepWorld: false);
                factor = part.data.heightScale;
                break;
            case 1:
                part.gameObject.Placement.SetParent(links[0].targetBone.Owner.Placement, keepWorld: false);
                links[0].rootBone.SetLocal(Vector3.Zero, Quaternion.Identity, Vector3.One);
                // A weapon undoes its own height scale, so 0.8 gives a factor of 1.25; heightScale
                // must not be zero here. Other parts on one link keep scale 1.
                factor = part.type == ChildResourceType.WEAPON ? 1 / part.data.heightScale : 1;
                break;
            default:
                part.gameObject.Placement.SetParent(mergedModel.Owner.Placement, keepWorld: false);
                factor = 1;
                break;
        }
        part.transform.LocalScale = Vector3.One * factor;
        // A name already present is not added to _order again, so UpdateCollections takes each
        // name once.
        if (_childMap.TryAdd(part.name, part))
            _order.Add(part.name);
        return true;
    }

    /// <summary>Releases the parts that no listed asset names any more, keeping the others in their order.</summary>
    public void RemoveIfNoExist(IReadOnlyList<SceneObject?> resources)
    {
        // Every part is detached before any is destroyed, because a part with one link hangs under
        // a bone's object that may itself be about to go. The kept parts are still detached when
        // the method returns.
        foreach (var part in _childMap.Values)
        {
            if (part.gameObject != null)
                part.transform.SetParent(null, keepWorld: false);
        }
        var keep = new Dictionary<string, ChildResourceData>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var name in _order)
        {
            var part = _childMap[name];
            if (resources.Any(resource => resource != null && resource.Name == part.name))
            {
                keep[name] = part;
                order.Add(name);
                continue;
            }
            part.Destroy();
            Life.DestroyNow(part.gameObject);
            // The slots are emptied along with the part, so that none goes on pointing at a
            // destroyed one.
            if (root == part) root = null;
            if (body == part) body = null;
            if (face == part) face = null;
            if (animal == part) animal = null;
            if (prop == part) prop = null;
        }
        _childMap = keep;
        _order.Clear();
        _order.AddRange(order);
    }

    public bool TryGetValue(string name, out ChildResourceData? part) => _childMap.TryGetValue(name, out part);

    public int Count => _childMap.Count;

    /// <summary>
    /// Refills the same list objects instead of making new ones, so a holder of one sees the new
    /// content. Without a root there is no model index, and the manager is left alone.
    /// </summary>
    public void UpdateCollections()
    {
        renderers.Clear();
        skinRenderers.Clear();
        materials.Clear();
        cswings.Clear();
        children.Clear();
        foreach (var name in _order)
        {
            var part = _childMap[name];
            renderers.AddRange(part.renderers);
            skinRenderers.AddRange(part.skinRenderers);
            materials.AddRange(part.materials);
            cswings.AddRange(part.cswings);
            children.Add(part);
        }
        if (root == null)
            return;
        var manager = CSwingManager.Instance;
        // The model's earlier renderers are cleared first, so the registration holds just the
        // current list.
        manager.ClearRenderers(root.modelIndex);
        manager.RegisterRenderers(renderers, root.modelIndex);
    }

    /// <summary>
    /// Calls Destroy on the parts in their order; the map, the order and the slots keep their
    /// entries.
    /// </summary>
    public void Clear()
    {
        foreach (var name in _order)
            _childMap[name].Destroy();
    }

    public void SetRootData(ChildResourceData part) => root = part;
}

/// <summary>Loads one part asset into its slot of a build's list.</summary>
public sealed class CharacterAssetLoader : Halden.AssetLoader
{
    public int index { get; private set; }
    public List<Template?>? assets { get; private set; }
    public bool isSuccess { get; set; }

    /// <summary>
    /// The slot and list are stored before the load starts, because the callback reads them. The
    /// list must already reach as far as the index, since the result is assigned and not appended.
    /// </summary>
    public void Load(string n, int index, List<Template?> assets)
    {
        (this.index, this.assets) = (index, assets);
        LoadMainAsset<Template>(n, OnLoadComplete);
    }

    void OnLoadComplete(bool success, Template? asset)
    {
        // A load reported as successful but without an asset counts as failed, and the slot then
        // keeps what it held.
        isSuccess = success && asset != null;
        if (isSuccess && assets != null)
            assets[index] = asset;
    }
}
