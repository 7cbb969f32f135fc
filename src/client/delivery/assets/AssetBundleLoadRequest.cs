namespace Brix;

/// <summary>The one load of a bundle that every load of its family shares. It downloads while it waits, and reads once it may run.</summary>
public sealed class AssetBundleLoadRequest(AssetBundleData data, OnDownloadProgress? onProgress) : BaseRequest
{
    public enum LoadStatus { NotStart, Loading, Complete, Error, Cancel }

    bool canExecute;

    public AssetBundleData Data => data;

    public LoadStatus Status { get; private set; }

    public LoadError? ErrorInfo { get; private set; }

    public override string Name => data.Name;

    public override bool CanExecute => canExecute;

    public override IEnumerator Prepare()
    {
        while (!BrixManager.IsReady)
            yield return null;
        if (BrixManager.Caching!.IsLatestAssetBundleCached(data.Name))
        {
            canExecute = true;
            yield break;
        }
        BrixManager.AssetBundleLoader!.PreDownload(data.Name, error =>
        {
            ErrorInfo = (LoadError?)error;
            canExecute = true;
        }, onProgress);
    }

    public override IEnumerator Execute()
    {
        if (data.ReferenceCount <= 0)
        {
            Status = LoadStatus.Cancel;
            yield break;
        }
        Status = LoadStatus.Loading;
        BrixManager.AssetBundleLoader!.LoadFromCacheOrDownload(data.Name, (bundle, error) =>
        {
            if (error != null || bundle == null)
            {
                ErrorInfo = error ?? new Error(LoadErrorCode.UnknownReason, "Load failed! FileName='{0}'", data.Name);
                Status = LoadStatus.Error;
            }
            else
            {
                data.AssetBundle = bundle;
                Status = LoadStatus.Complete;
            }
        }, onProgress);
        while (Status == LoadStatus.Loading)
            yield return null;
    }
}
