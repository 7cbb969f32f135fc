namespace Network;

/// <summary>Notices that the server's master data has changed during the run. The first version seen is no change.</summary>
public sealed class MasterVersionInfo
{
    string _before = "";
    string _after = "";
    bool _changed;

    public void UpdateMasterVersion(string? version)
    {
        (_before, _after) = (_after, version ?? "");
        if (_changed)
            return;
        _changed = !string.IsNullOrEmpty(_before) && _before != _after;
    }

    public bool IsVersionChanged() => _changed;

    public void Reset() => _changed = false;
}
