/// <summary>
/// Draws registered renderers after the scene's transparent items, with a half-size copy of the picture behind them in
/// "_PostTransparentTexture", so that water can show what lies beneath it. The renderers hide themselves and are drawn only here.
/// </summary>
public sealed class GameCameraPostTransparent : Component
{
    static readonly ShaderKey TempKey = new("_PostTransparentTemp");
    static readonly ShaderKey TextureKey = new("_PostTransparentTexture");

    internal Camera[] _cameras = [];
    bool[] _cameraEnables = [];
    CommandList? _command;
    ShaderKey _tempID;
    ShaderKey _postTransparentID;
    RenderTarget? _targetTexture;
    readonly HashSet<Renderer> _renderers = [];
    readonly List<Renderer> _destroyed = [];
    bool _isDirty;

    public void RegisterRenderer(Renderer renderer)
    {
        _renderers.Add(renderer);
        _isDirty = true;
    }

    public void UnRegisterRenderer(Renderer renderer)
    {
        _renderers.Remove(renderer);
        _isDirty = true;
    }

    protected override void OnCreated()
    {
        _command = new CommandList("PostTransparent");
        _tempID = TempKey;
        _postTransparentID = TextureKey;
        _cameraEnables = new bool[_cameras.Length];
        for (int i = 0; i < _cameras.Length; i++)
        {
            _cameraEnables[i] = _cameras[i].IsEnabled;
            _cameras[i].Attach(CameraStage.AfterTransparent, _command);
        }
        _isDirty = true;
    }

    protected override void OnAfterFrame()
    {
        // A rebuild of the rig's targets leaves the held one destroyed; the copy then takes the new one's size.
        if (_targetTexture is { IsAlive: false })
        {
            _targetTexture = null;
            _isDirty = true;
        }
        bool camerasChanged = false;
        for (int i = 0; i < _cameras.Length; i++)
            camerasChanged |= _cameras[i] != null && _cameras[i].IsEnabled != _cameraEnables[i];
        if (!camerasChanged && !_isDirty)
            return;
        Rebuild();
        _isDirty = false;
    }

    void Rebuild()
    {
        if (_command == null)
            return;
        if (_targetTexture == null && GameCameraController.HasInstance)
            _targetTexture = GameCameraController.Instance.GetTargetTexture();
        if (_targetTexture == null)
            return;
        for (int i = 0; i < _cameras.Length; i++)
        {
            if (_cameras[i] != null)
                _cameraEnables[i] = _cameras[i].IsEnabled;
        }

        _command.Clear();
        // Only the registered renderers look at the copy, which costs a read of the whole picture in every frame.
        if (_renderers.Count == 0)
            return;
        _command.BorrowTemporary(_tempID, Math.Max(_targetTexture.Width >> 1, 1), Math.Max(_targetTexture.Height >> 1, 1));
        _command.Copy(PictureRef.Camera, _tempID);
        _command.SetGlobal(_postTransparentID, _tempID);
        foreach (var renderer in _renderers)
        {
            if (renderer == null)
            {
                _destroyed.Add(renderer!);
                continue;
            }
            var materials = renderer.Materials;
            for (int slot = 0; slot < materials.Length; slot++)
            {
                if (materials[slot] is { } material)
                    _command.Draw(renderer, material, slot);
            }
        }
        _command.ReleaseTemporary(_tempID);
        foreach (var gone in _destroyed)
            _renderers.Remove(gone);
        _destroyed.Clear();
    }

    protected override void OnDestroyed()
    {
        if (_command == null)
            return;
        foreach (var camera in _cameras)
        {
            if (camera != null)
                camera.Detach(_command);
        }
    }
}
