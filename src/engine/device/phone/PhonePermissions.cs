namespace Lumivane.Engine.Device;

/// <summary>The stand-in for a phone's run-time permissions: those for which there is a stand-in to use are granted.</summary>
public static class PhonePermissions
{
    /// <summary>Whether a permission, given by its Android name, is granted. Asking the player would not change the answer.</summary>
    public static bool IsGranted(string permission) =>
        permission is "android.permission.CAMERA" or "android.permission.WRITE_EXTERNAL_STORAGE";
}
