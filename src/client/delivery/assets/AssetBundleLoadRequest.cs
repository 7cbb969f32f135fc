namespace Brix;

public enum LoadStaus { NotStart = 0, Loading = 1, Complete = 2, Error = 3, Cancel = 4 }

/// <summary>The one load of a bundle that every load of its family shares. It downloads while it waits, and reads once it may run.</summary>
public sealed class AssetBundleLoadRequest(AssetBundleData data, OnDownloadProgress? onProgress) : BaseRequest
{
    public const string Tag = "Brix/Asset/LoadRequest";

    // A loader that cannot download without loading has nothing to prepare.
    bool canExecute = BrixManager.AssetBundleLoader?.CanDownloadWithoutLoad == false;

    public AssetBundleData Data => data;

    public LoadStaus status { get; private set; }

    public LoadError? errorInfo { get; private set; }

    public override string Name => data.AssetBundleName;

    public override bool CanExecute => canExecute;

    public override IEnumerator Prepare()
    {
        while (!BrixManager.IsReady)
            yield return null;
        if (BrixManager.Caching!.IsLatestAssetBundleCached(data.AssetBundleName))
        {
            canExecute = true;
            yield break;
        }
        BrixManager.AssetBundleLoader!.PreDownload(data.AssetBundleName, error =>
        {
            errorInfo = (LoadError?)error;
            canExecute = true;
        }, onProgress);
    }

    public override IEnumerator Execute()
    {
        if (data.ReferenceCount <= 0)
        {
            status = LoadStaus.Cancel;
            yield break;
        }
        status = LoadStaus.Loading;
        BrixManager.AssetBundleLoader!.LoadFromCacheOrDownload(data.AssetBundleName, (bundle, error) =>
        {
            if (error != null || bundle == null)
            {
                errorInfo = error ?? new Error(LoadErrorCode.UnknownReason, "Load failed! FileName='{0}'", data.AssetBundleName);
                status = LoadStaus.Error;
            }
            else
            {
                data.AssetBundle = bundle;
                status = LoadStaus.Complete;
            }
        }, onProgress);
        while (status == LoadStaus.Loading)
            yield return null;
    }
}
