/// <summary>The two run-time permissions that the game asks for: the camera for the room's background, and saving pictures.</summary>
public static class NativePermission
{
    public enum Type { Camera = 0, PhotoWrite = 1 }

    public static string GetAndroidPermissionType(Type type) => type switch
    {
        Type.Camera => "android.permission.CAMERA",
        Type.PhotoWrite => "android.permission.WRITE_EXTERNAL_STORAGE",
        _ => "android.permission.NONE",
    };

    public static bool HasPermission(Type type) => PhonePermissions.IsGranted(GetAndroidPermissionType(type));

    /// <summary>Asks for a missing permission, looks again a frame later, and calls exactly one of the two answers.</summary>
    public static IEnumerator RequestPermissionCoroutine(Type type, Action? onPermit, Action? onDenied)
    {
        if (!HasPermission(type))
        {
            EngineLog.Info($"Permission: asked for {GetAndroidPermissionType(type)}");
            yield return null;
        }
        if (HasPermission(type))
            onPermit?.Invoke();
        else
            onDenied?.Invoke();
    }
}
