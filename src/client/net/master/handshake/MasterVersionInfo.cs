namespace Network;

/// <summary>Notices that the server's master data has changed during the run. The first version seen is no change.</summary>
public sealed class MasterVersionInfo
{
    string? _latest;
    bool _changed;

    public void UpdateMasterVersion(string? version)
    {
        _changed |= !string.IsNullOrEmpty(_latest) && _latest != version;
        _latest = version;
    }

    public bool IsVersionChanged() => _changed;

    public void Reset() => _changed = false;
}
