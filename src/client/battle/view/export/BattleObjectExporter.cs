using Halden;

namespace Game;

/// <summary>
/// Keeps battle objects alive across the change to the home scene, so that the result screens show the battle's stage and party
/// without loading them again: loaders (which hold their bundles), character models and stage controllers, each group under the
/// exporter's own object.
/// </summary>
public sealed class BattleObjectExporter : ComponentExtendSingleton<BattleObjectExporter>
{
    /// <summary>The kept objects of one kind, in the order collected, each once.</summary>
    public class ExportHolder<T>(Placement? containerTransform) where T : Component
    {
        Placement? _containerTransform = containerTransform;
        readonly List<T> _poolingList = [];

        public Placement? ContainerTransform => _containerTransform;

        public IReadOnlyList<T> PoolingObjects => _poolingList;

        public T? Pick(int index) => index < 0 || index >= _poolingList.Count ? null : _poolingList[index];

        /// <summary>Keeps the object and moves it under the container, where it stays in the world where it stood.</summary>
        public void Collect(T? target)
        {
            if (_containerTransform == null || target == null)
                return;
            if (!_poolingList.Contains(target))
                _poolingList.Add(target);
            if (!_IsChild(target, _containerTransform))
                target.Placement.SetParent(_containerTransform, keepWorld: true);
        }

        /// <summary>Gives the object back to whoever takes it: it leaves the list, and the container for the scene's root.</summary>
        public void Release(T? target)
        {
            if (target == null)
                return;
            _poolingList.Remove(target);
            if (_containerTransform != null && _IsChild(target, _containerTransform))
                target.Placement.SetParent(null, keepWorld: true);
        }

        /// <summary>Destroys what is still under the container; what its user has moved elsewhere meanwhile is left alone.</summary>
        public void Destroy()
        {
            foreach (var target in _poolingList)
            {
                if (target != null && _containerTransform != null && _IsChild(target, _containerTransform))
                    Life.Destroy(target.Owner);
            }
            _poolingList.Clear();
            _containerTransform = null;
        }

        public static bool _IsChild(Component? child, Placement? parent)
        {
            if (child == null || parent == null)
                return false;
            for (var step = child.Placement.Parent; step != null; step = step.Parent)
            {
                if (step == parent)
                    return true;
            }
            return false;
        }
    }

    public sealed class ModelExportHolder(Placement? containerTransform) : ExportHolder<CharacterModelController>(containerTransform);

    public ExportHolder<AssetLoader>? LoaderExporter { get; private set; }

    public ModelExportHolder? ModelExporter { get; private set; }

    public ExportHolder<StageController>? StageExporter { get; private set; }

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        LoaderExporter = new(Placement);
        ModelExporter = new(Placement);
        StageExporter = new(Placement);
    }

    /// <summary>Destroys the exporter with everything it still keeps; without one, nothing happens and none is made.</summary>
    public static void RequestDestroy()
    {
        if (HasInstance)
            Instance._RequestDestroy();
    }

    void _RequestDestroy()
    {
        _DestroyHolders();
        Life.Destroy(Owner);
    }

    void _DestroyHolders()
    {
        LoaderExporter?.Destroy();
        LoaderExporter = null;
        ModelExporter?.Destroy();
        ModelExporter = null;
        StageExporter?.Destroy();
        StageExporter = null;
    }

    protected override void OnDestroyed()
    {
        _DestroyHolders();
        base.OnDestroyed();
    }
}
