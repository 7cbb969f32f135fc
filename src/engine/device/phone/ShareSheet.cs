namespace Lumivane.Engine.Device;

/// <summary>The stand-in for sharing through another app. Nothing is posted: the text goes to the clipboard.</summary>
public static class ShareSheet
{
    /// <summary>Offers a text for posting on a named service.</summary>
    public static void Share(string service, string text)
    {
        Clipboard.Text = text;
        EngineLog.Info($"Share: nothing was posted to {service}; the text is on the clipboard.");
    }
}
