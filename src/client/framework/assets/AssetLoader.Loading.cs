/*
 * Carries one load of a bundle from request to release, either for the bundle alone or with its
 * main asset. Load asks the delivery client, and LoadComplete takes the answer and hands it to the
 * subclass's OnPostLoadComplete, which leads to the callback. The fields _unloaded, _useBrix,
 * isLoading and _loadRequestId together decide how Unload ends a load: it cancels a waiting
 * request, releases a delivered bundle, or leaves the release to a later step.
 */
using System.Text;
using Brix;

namespace Halden;

public partial class AssetLoader
{
    /// <summary>One load of one bundle.</summary>
    public abstract class LoadingObjectBase(string assetName)
    {
        protected readonly string _assetName = assetName;
        /// <summary>
        /// Stays true until an error arrives. A failed load has no delivered bundle to give back,
        /// so CheckUnload then answers false.
        /// </summary>
        protected bool _useBrix = true;
        protected bool _unloaded;
        protected int _loadRequestId = -1;
        protected IAssetOperator? _operator;

        // Whether the delivery client has answered; a bundle at hand, or a name the catalogue lacks, is answered inside the request.
        bool _answered;

        public bool isLoading { get; protected set; } = true;

        public string assetName => _assetName;

        public IReadOnlyList<string> allAssetNames => _operator?.GetAllAssetNames() ?? [];

        public void Load()
        {
            int id = BrixManager.LoadAssetBundle(_assetName, LoadComplete);
            // LoadComplete may already have run within the call above; storing the id then would
            // make Unload cancel an answered request instead of releasing the bundle.
            if (!_answered)
                _loadRequestId = id;
        }

        public void LoadComplete(IAssetOperator? opr, LoadError? err)
        {
            _answered = true;
            isLoading = false;
            _loadRequestId = -1;
            if (err != null)
                _useBrix = false;
            // An answer that still comes after Unload has nobody to take the bundle, so it is
            // given back here. A failed one goes on to OnPostLoadComplete even when abandoned, so
            // subclasses test _unloaded before they call back.
            if (_unloaded && _useBrix)
            {
                BrixManager.UnloadAssetBundle(_assetName);
                return;
            }
            _operator = opr;
            OnPostLoadComplete(opr, err);
        }

        /// <summary>Abandons the load: the request is cancelled or the bundle released, and no callback runs any more.</summary>
        public void Unload()
        {
            _unloaded = true;
            _operator = null;
            // Once answered, the id is -1 and the second branch decides. While a main asset is
            // loading, isLoading is true and neither branch runs, which leaves the release to
            // Finish.
            if (_loadRequestId >= 0)
                BrixManager.CancelLoadingAssetBundle(_loadRequestId);
            else if (CheckUnload())
                BrixManager.UnloadAssetBundle(_assetName);
        }

        public void SetTopPriority()
        {
            if (_loadRequestId >= 0)
                BrixManager.SetTopPriorityLoadingAssetBundle(_loadRequestId);
        }

        public bool CheckUnload() => !isLoading && _unloaded && _useBrix;

        public T? LoadFromAssetBundle<T>(string contentName) where T : EngineObject
        {
            // The operator is null before the answer and after Unload. That gives null without a
            // log entry, whereas a bundle that lacks the asset is logged.
            if (_operator is not { } bundle)
                return null;
            var asset = bundle.LoadAsset<T>(contentName);
            if (asset == null)
                TellMissing<T>(contentName);
            return asset;
        }

        public void LoadASyncFromAssetBundle<T>(Component loader, string contentName, LoadCallback<T>? callback) where T : EngineObject =>
            Executor(loader).StartRoutine(LoadAsync(contentName, callback));

        protected abstract void OnPostLoadComplete(IAssetOperator? opr, LoadError? err);

        // The catalogue does not know the name, which is another matter than a bundle that it knows failing to download.
        protected static bool IsUnknown(LoadError? err) => err?.Code == DatabaseErrorCode.DatabaseNameNotFound;

        /// <summary>
        /// Compares exact types, so a class derived from Texture counts as Asset, not as Picture.
        /// </summary>
        protected static MissingKind KindOf(Type type) => type switch
        {
            _ when type == typeof(SoundClip) => MissingKind.Sound,
            _ when type == typeof(AudioGroupDefine) => MissingKind.Music,
            _ when type == typeof(MotionDefine) => MissingKind.Motion,
            _ when type == typeof(Texture) => MissingKind.Picture,
            _ when type == typeof(Template) => MissingKind.Template,
            _ when type == typeof(EffectDefine) => MissingKind.Effect,
            _ => MissingKind.Asset,
        };

        IEnumerator LoadAsync<T>(string contentName, LoadCallback<T>? callback) where T : EngineObject
        {
            if (_operator?.LoadAssetAsync<T>(contentName) is not { } request)
            {
                callback?.Invoke(false, null);
                yield break;
            }
            yield return request;
            if (request.asset == null)
                TellMissing<T>(contentName);
            callback?.Invoke(request.asset != null, request.asset);
        }

        void TellMissing<T>(string contentName) =>
            EngineLog.Missing(KindOf(typeof(T)), contentName, $"The bundle {_assetName} has no {typeof(T).Name} \"{contentName}\".");
    }

    /// <summary>A bundle alone.</summary>
    public sealed class LoadingObject(string assetName, LoadCallbackNoAsset? callback) : LoadingObjectBase(assetName)
    {
        LoadCallbackNoAsset? _callback = callback;

        public void OnLoadEnd(bool isSuccess)
        {
            if (!_unloaded)
                _callback?.Invoke(isSuccess);
            _callback = null;
        }

        protected override void OnPostLoadComplete(IAssetOperator? opr, LoadError? err)
        {
            if (IsUnknown(err))
                EngineLog.Missing(MissingKind.Bundle, _assetName, $"There is no bundle \"{_assetName}\".");
            OnLoadEnd(err == null);
        }
    }

    /// <summary>A bundle and its main asset, or the built-in asset of the bundle's name when the bundle fails.</summary>
    public sealed class LoadingObjectWithAsset<T>(Component loader, string assetName, LoadCallback<T>? callback)
        : LoadingObjectBase(assetName) where T : EngineObject
    {
        LoadCallback<T>? _callback = callback;

        protected override void OnPostLoadComplete(IAssetOperator? opr, LoadError? err) =>
            Executor(loader).StartRoutine(LoadMain(err == null, IsUnknown(err)));

        IEnumerator LoadMain(bool isSuccess, bool isUnknown)
        {
            // LoadComplete has cleared this flag; it is raised again so that Unload does not
            // release the bundle while its main asset is being read.
            isLoading = true;
            if (!isSuccess)
            {
                var builtIn = BuiltIns.LoadAsync<T>(_assetName);
                yield return builtIn;
                if (builtIn.Asset is { } found)
                {
                    // A built-in asset counts as success although the bundle failed. _useBrix is
                    // false by then, so Finish releases nothing.
                    Finish(true, found);
                    yield break;
                }
                if (isUnknown)
                    EngineLog.Missing(KindOf(typeof(T)), _assetName, $"There is no {typeof(T).Name} \"{_assetName}\", delivered or built in, for {(loader == null ? "a loader gone since" : loader.Owner.Path)}.");
            }

            T? asset = null;
            if (isSuccess && _operator != null)
            {
                var request = _operator.LoadAssetAsync<T>(_assetName);
                if (request != null)
                    yield return request;
                // Unload may have come during the wait. Finish still has to run, since it releases
                // the bundle in that case.
                if (_unloaded)
                {
                    Finish(false, null);
                    yield break;
                }
                asset = request?.asset;
            }
            else if (isSuccess)
            {
                EngineLog.Error("AssetLoader: unknown error");
            }
            if (asset == null && _operator != null)
                EngineLog.Error(DescribeMissing());
            // A bundle that arrived without its main asset reports true with a null asset, so a
            // receiver has to test the asset as well.
            Finish(isSuccess, asset);
        }

        /// <summary>
        /// The flag isLoading has to fall before CheckUnload is asked, because CheckUnload answers
        /// false while it is set.
        /// </summary>
        void Finish(bool isSuccess, T? asset)
        {
            isLoading = false;
            if (!_unloaded)
                _callback?.Invoke(isSuccess, asset);
            _callback = null;
            // Abandoned while its main asset loaded, the bundle could not be released then: it is now.
            if (CheckUnload())
                BrixManager.UnloadAssetBundle(_assetName);
        }

        /// <summary>
        /// Needs a non-null _operator, which the caller has checked. For hero with the names a and
        /// b, the text is AssetNull(Texture, hero):a, followed by b on the next line.
        /// </summary>
        string DescribeMissing()
        {
            var text = new StringBuilder($"AssetNull({typeof(T).Name}, {_assetName}):");
            foreach (var name in _operator!.GetAllAssetNames() ?? [])
                text.Append(name).Append('\n');
            return text.ToString();
        }
    }
}
