using Halden;

namespace Game;

/// <summary>How the battle goes from one stage to the other; it waits hidden until a switch.</summary>
public abstract class StageSwicthLogicBase : ComponentExtend
{
    protected override void OnCreated()
    {
        Owner.Active = false;
        base.OnCreated();
    }

    /// <summary>Runs the switch; nothing to wait for when the logic is gone.</summary>
    public Routine? Switch(BattleStage.StageEntity? from, BattleStage.StageEntity? to)
    {
        if (this == null || Owner == null)
            return null;
        Owner.Active = true;
        return StartRoutine(_StartSwitch(from, to));
    }

    public virtual void Abort()
    {
        if (Owner != null)
            Owner.Active = false;
    }

    protected abstract IEnumerator _StartSwitch(BattleStage.StageEntity? from, BattleStage.StageEntity? to);
}

/// <summary>
/// The reveal: a colourless mask 30 m before the camera widens from nothing and writes the stencil, inside which the new stage,
/// shrinking from six times its size, draws over the old one; once the mask fills the view the new stage draws everywhere.
/// </summary>
public sealed class StageSwicthLogic : StageSwicthLogicBase
{
    public const string MaskShader = "Battle/StageSwitchMask";

    [Filled] public SceneObject? _stencilArea;
    public float _stencilScale = 30;
    public float _scalingDuration = 1.6f;
    public Vector3 _startDistScale = new(6, 6, 6);

    public const string TemplatePath = "Prefabs/Battle/StageSwicthLogic";

    /// <summary>The logic with its mask: a colourless disc that writes the stencil the special stage's materials compare against.</summary>
    [Template(TemplatePath)]
    internal static SceneObject Layout(StageSwicthLogic logic)
    {
        var root = new SceneObject("StageSwicthLogic") { Layer = LayerDefine.Main };
        var mask = new SceneObject("StencilArea", root.Placement) { Layer = LayerDefine.Main };
        mask.Attach(new MeshRenderer { Mesh = MaskDisc(), Material = new Material(Shader.Find(MaskShader)) });
        logic._stencilArea = mask;
        root.Attach(logic);
        return root;
    }

    /// <summary>
    /// The mask's shape: a disc, so that the new stage opens as a round window from the middle of the view. Its radius reaches the
    /// corners of a 2 by 2 square, which at full scale covers the whole view.
    /// </summary>
    internal static Mesh MaskDisc(int segments = 64)
    {
        float radius = MathF.Sqrt(2);
        var positions = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        var normals = new Vector3[segments + 1];
        var indices = new int[segments * 3];
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i <= segments; i++)
            normals[i] = -Vector3.UnitZ;
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            var (sin, cos) = MathF.SinCos(angle);
            positions[i + 1] = new Vector3(cos * radius, sin * radius, 0);
            uvs[i + 1] = new Vector2(0.5f + cos / 2, 0.5f + sin / 2);
            // Turning the same way as the corners of a quad that faces the camera.
            (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]) = (0, (i + 1) % segments + 1, i + 1);
        }
        return new Mesh { Name = "StencilDisc", Positions = positions, Normals = normals, Uvs = uvs, Indices = indices };
    }

    protected override IEnumerator _StartSwitch(BattleStage.StageEntity? from, BattleStage.StageEntity? to)
    {
        if (to?.StageController is not { } target)
        {
            EngineLog.Error("(to == null) || (to.StageController == null)");
            yield break;
        }
        from?.StageController.OrNull()?.SetStencilType(StageController.StencilType.NORMAL);
        target.SetStencilType(StageController.StencilType.SPECIAL);
        target.Placement.LocalScale = _startDistScale;
        target.Owner.Active = true;
        Tween.To(() => target.Placement.LocalScale, scale => target.Placement.LocalScale = scale, Vector3.One, _scalingDuration * 0.5f).For(target).Play();
        if (_stencilArea != null && GameCameraController.HasInstance)
        {
            _stencilArea.Placement.SetParent(GameCameraController.Instance.GetMainCamera().Placement, keepWorld: false);
            _stencilArea.Placement.LocalPosition = new Vector3(0, 0, 30);
            _stencilArea.Placement.LocalRotation = Quaternion.Identity;
            _stencilArea.Active = true;
        }
        var area = _stencilArea;
        area?.Placement.LocalScale = Vector3.Zero;
        yield return Tween.To(() => 0f, value => area?.Placement.LocalScale = new Vector3(value), _stencilScale, _scalingDuration).For(this).Play();
        target.SetStencilType(StageController.StencilType.NORMAL);
        CollectStencilArea();
        Owner.Active = false;
    }

    void CollectStencilArea()
    {
        if (_stencilArea == null || Owner == null)
            return;
        _stencilArea.Placement.SetParent(Placement, keepWorld: false);
        _stencilArea.Active = false;
    }

    protected override void OnDisabled()
    {
        CollectStencilArea();
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        if (_stencilArea != null)
            Life.Destroy(_stencilArea);
        _stencilArea = null;
        base.OnDestroyed();
    }
}
