using Brix;
using Halden;

namespace Home;

/// <summary>What the forced and choice stories check before they start.</summary>
static class StoryStartHelper
{
    /// <summary>
    /// Waits for the delivery service's answer on the game data; when they are not the latest, or the answer failed, the player is
    /// told and sent back to the title, and this never ends.
    /// </summary>
    public static IEnumerator CheckCatalogue()
    {
        bool? latest = null;
        BrixManager.IsLatestDb((isLatest, _, error) => latest = isLatest && error == null);
        while (latest == null)
            yield return null;
        if (latest == true)
            yield break;
        var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("error_master_version.title"));
        window.SetMessage<ZunaCommonWindowBase>(Localize.Get("error_master_version.message"));
        window.isShowCloseButton = false;
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () => ZunaErrorUtility.ReturnToTitleScene(null));
        window.Open();
        while (true)
            yield return null;
    }
}
