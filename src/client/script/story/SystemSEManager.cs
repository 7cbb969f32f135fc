namespace ScriptEngine.Story;

/// <summary>The story screen's own interface sounds, from one sound group on the interface's layer.</summary>
public sealed class SystemSEManager : AbstractManager<StoryEngine>
{
    public static readonly string Tap = "tap";
    public static readonly string Ok = "ok";
    public static readonly string Popup = "popup";
    public static readonly string Back = "back";
    public static readonly string Change = "change";

    const int _layer = 9;
    const string _assetName = "sud_se_cmn";
    const string _groupName = "sud_se_cmn";

    Halden.AudioGroupDefine? _define;

    /// <summary>Names the sound group among the story's resources, so that it loads with them.</summary>
    public void Register() => Engine!.Resource.Register(_assetName, null, false);

    /// <summary>Plays an interface sound; silent, and trying again next time, while the group is not loaded.</summary>
    public void Play(string name)
    {
        if (_define is null)
        {
            _define = Engine!.Resource.GetAsset<Halden.AudioGroupDefine>(_assetName);
            if (_define is null)
                return;
            Halden.SoundManager.LoadSEGroup(_define);
        }
        Halden.SoundManager.PlaySE(_groupName, name, layer: _layer);
    }

    /// <summary>Holds every sound effect but the interface's own.</summary>
    public void Pause()
    {
        Halden.SoundManager.SetSEPitch(0, -1);
        Halden.SoundManager.SetSEPitch(1, _layer);
    }

    public void Resume() => Halden.SoundManager.SetSEPitch(1, -1);
}
