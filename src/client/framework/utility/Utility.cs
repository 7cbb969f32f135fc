using System.Diagnostics.CodeAnalysis;

/// <summary>The game's toolbox. The framework's is <see cref="Halden.Utility"/>.</summary>
public static partial class Utility
{
    /// <summary>The version in a text of two to four numbers; 0.0.0.0 for anything else.</summary>
    public static Version SafeGetVersion(string? str) => Version.TryParse(str, out var version) ? version : new Version(0, 0, 0, 0);

    public static bool IsChangedMajorVersion([NotNullWhen(false)] Version? masterVersion, [NotNullWhen(false)] Version? projectVersion) =>
        masterVersion == null || projectVersion == null || masterVersion.Major != projectVersion.Major;

    public static bool IsChangedMinorVersion([NotNullWhen(false)] Version? masterVersion, [NotNullWhen(false)] Version? projectVersion) =>
        IsChangedMajorVersion(masterVersion, projectVersion) || masterVersion.Minor != projectVersion.Minor;

    public static bool IsChangedBuildVersion([NotNullWhen(false)] Version? masterVersion, [NotNullWhen(false)] Version? projectVersion) =>
        IsChangedMinorVersion(masterVersion, projectVersion) || masterVersion.Build != projectVersion.Build;

    public static bool IsChangedRevisionVersion(Version? masterVersion, Version? projectVersion) =>
        IsChangedBuildVersion(masterVersion, projectVersion) || masterVersion.Revision != projectVersion.Revision;

    public static void SetEnableSafe(Component? component, bool isEnable) => component.OrNull()?.IsEnabled = isEnable;

    public static bool IsEnabledSafe([NotNullWhen(true)] Component? component) => component != null && component.IsEnabled;

    public static bool IsActiveAndEnabledSafe([NotNullWhen(true)] Component? component) =>
        IsEnabledSafe(component) && component.Owner.IsActiveInScene;

    public static Routine? StartCoroutineIfExist(Component? executor, IEnumerator? routine) =>
        routine != null && executor != null ? executor.StartRoutine(routine) : null;

    /// <summary>Destroys every object at or below the root, active or not, that carries a <typeparamref name="T"/>.</summary>
    public static void DestroyGameObjectsByComponent<T>(SceneObject? root) where T : Component =>
        root.OrNull()?.GetAllInChildren<T>(includeInactive: true).ForEach(found => Life.Destroy(found.Owner));

    /// <inheritdoc cref="DestroyGameObjectsByComponent{T}(SceneObject?)"/>
    public static void DestroyGameObjectsByComponent<T>(Component? root) where T : Component =>
        DestroyGameObjectsByComponent<T>(root.OrNull()?.Owner);

    /// <summary>Names a tween's target, and makes the tween let go of it and of its callbacks when it ends.</summary>
    [return: NotNullIfNotNull(nameof(tween))]
    public static T? SetTargetAndReleaseAction<T>(T? tween, object? target) where T : Tween
    {
        return tween?.For(target).WhenCompleted(Release).WhenKilled(Release);

        void Release() => tween!.For(null).WhenCompleted(null).WhenKilled(null);
    }

    /// <summary>Copies every public property that both objects have, and that can be read from one and written to the other.</summary>
    public static void CopyProperty<T>(T? original, T? receiver) where T : class
    {
        if (original == null || receiver == null)
        {
            EngineLog.Error("Invalid receiver or value is null.");
            return;
        }
        foreach (var target in receiver.GetType().GetProperties().Where(target => target.CanWrite && target.GetIndexParameters() is []))
        {
            if (original.GetType().GetProperty(target.Name) is { CanRead: true } source)
                target.SetValue(receiver, source.GetValue(original));
        }
    }
}
