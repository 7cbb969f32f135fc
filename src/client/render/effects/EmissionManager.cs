/*
 * Keeps one command list attached to the main camera and one glow buffer the size of the camera's
 * target texture. Enabled EmissionMaterial components register here, and UpdateCommand rebuilds
 * the list from that set: their draws first, then extract, blur and composite. Registering,
 * unregistering and a rebuilt target texture record the list at once. SetDirty only marks it, so
 * several changes in one frame cost a single rebuild in OnAfterFrame.
 */
using Halden;

/// <summary>
/// Makes the registered parts glow: each is drawn once more with its glow material into the main camera's picture, the brightest
/// of the picture goes into a glow buffer that is blurred, and the glow is added back. The list is recorded only when something changed.
/// </summary>
public sealed class EmissionManager : ComponentSingleton<EmissionManager>
{
    public const string ShaderName = "FX/EmissionShader";
    const int ExtractPass = 1;
    const int CompositePass = 2;

    HashSet<EmissionMaterial> _materials = [];
    CommandList? _command;
    RenderTarget? _emissionTarget;
    Material? _emissionMaterial;
    bool _dirty;
    /// <summary>
    /// The three blur settings are read while the list is being recorded, so a new value shows only
    /// after SetDirty or UpdateCommand.
    /// </summary>
    public float blurSize = 1.5f;
    public int iteration = 1;
    public int downsample = 2;
    /// <summary>
    /// Remembers which camera got the list, so that OnDisabled detaches it from that one even if
    /// the rig's main camera has changed since.
    /// </summary>
    Camera? _attachedTo;

    /// <summary>The steps recorded, for inspection.</summary>
    public CommandList? Command => _command;

    public RenderTarget? EmissionTarget => _emissionTarget;

    protected override void OnEnabled()
    {
        _command = new CommandList("Emission");
        _materials = [];
        _emissionMaterial = new Material(ShaderName) { Name = ShaderName };
        var rig = GameCameraController.Instance;
        _attachedTo = rig.GetMainCamera();
        _attachedTo.Attach(CameraStage.AfterOpaque, _command);
        rig.onRebuildTargetTextureEvent += OnRebuildTargetTextureEvent;
        // The buffer is made before the list, because UpdateCommand records whichever buffer it
        // finds.
        UpdateTexture();
        UpdateCommand();
    }

    protected override void OnDisabled()
    {
        Life.DestroyNow(_emissionTarget);
        Life.DestroyNow(_emissionMaterial);
        (_emissionTarget, _emissionMaterial) = (null, null);
        if (!GameCameraController.HasInstance)
            return;
        if (_command != null && _attachedTo != null)
            _attachedTo.Detach(_command);
        GameCameraController.Instance.onRebuildTargetTextureEvent -= OnRebuildTargetTextureEvent;
    }

    public void RegisterMaterial(EmissionMaterial material)
    {
        _materials.Add(material);
        UpdateCommand();
    }

    public void UnRegisterMaterial(EmissionMaterial material)
    {
        _materials.Remove(material);
        UpdateCommand();
    }

    public void SetDirty() => _dirty = true;

    protected override void OnAfterFrame()
    {
        if (!_dirty)
            return;
        UpdateCommand();
        _dirty = false;
    }

    public void OnRebuildTargetTextureEvent()
    {
        UpdateTexture();
        UpdateCommand();
    }

    /// <summary>
    /// Leaves the list still naming the destroyed buffer, so UpdateCommand must follow, as it does
    /// in both callers here. Without a target texture the buffer stays null.
    /// </summary>
    public void UpdateTexture()
    {
        Life.DestroyNow(_emissionTarget);
        _emissionTarget = null;
        if (GameCameraController.Instance.GetTargetTexture() is not { } target)
            return;
        _emissionTarget = new RenderTarget(target.Width, target.Height) { Name = "EmissionTarget" };
        _emissionMaterial?.Set(EmissionMaterial.EMISSION_TEX, _emissionTarget);
    }

    public void UpdateCommand()
    {
        if (!GameCameraController.HasInstance || _command is not { } command)
            return;
        // The same list object stays attached to the camera; only its contents are replaced. With
        // no registered parts it stays empty.
        command.Clear();
        if (_materials.Count == 0)
            return;
        foreach (var source in _materials)
            source.AddCommand(command);
        // Without a glow buffer there is nothing to blur or add back.
        if (_emissionTarget == null || _emissionMaterial == null)
            return;
        // Extraction reads the camera's picture, so it must come after the glow draws recorded
        // above.
        command.Copy(PictureRef.Camera, _emissionTarget, _emissionMaterial, ExtractPass);
        ImageEffectUtil.AddBlurCommand(command, _emissionTarget, downsample, blurSize, iteration, true);
        command.Copy(_emissionTarget, PictureRef.Camera, _emissionMaterial, CompositePass);
    }
}
