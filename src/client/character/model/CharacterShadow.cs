/// <summary>A cheap ground shadow: one strip under each foot, stretched away from the light. All shadows share one material.</summary>
public sealed class CharacterShadow : Component
{
    public const float DEFAULT_SHADOW_SIZE = 0.5f;
    /// <summary>
    /// MarkAsChanged names both indexes outright, and the mesh code writes 6 and 12 as literals, so
    /// a change to these counts has to be carried there too.
    /// </summary>
    public const int SHADOW_COUNT = 2;
    public const int VERTEX_COUNT = 6;
    public const int INDEX_COUNT = 12;
    public const string ShaderName = "Main/CharacterShadow";
    public const string TexturePath = "Textures/CharacterShadowTexture";

    static readonly ShadowMaterialHolder _SHADOW_MATERIAL_HOLDER = new();

    public float rotation;
    public float length = 3;
    public float size = DEFAULT_SHADOW_SIZE;
    public float maxLength = 3.5f;

    MeshRenderer? _renderer;
    MeshFilter? _meshFilter;
    Mesh? _mesh;
    readonly ShadowData[] _shadows = new ShadowData[SHADOW_COUNT];
    readonly Vector3[] _verts = new Vector3[SHADOW_COUNT * VERTEX_COUNT];
    readonly Vector2[] _uvs = new Vector2[SHADOW_COUNT * VERTEX_COUNT];
    readonly int[] _tris = new int[SHADOW_COUNT * INDEX_COUNT];
    /// <summary>
    /// Direction of the strips on the ground, with size as its length rather than 1.
    /// SetShadowPosition works it out and UpdateShadowMesh stretches both strips along it, so a new
    /// light has to pass through SetShadowPosition before the mesh is updated.
    /// </summary>
    Vector3 _dir;
    Vector3 _prevLightVectorValue;
    bool _lightVectorChanged = true;
    readonly Vector3[] _prevShadowPositions = new Vector3[SHADOW_COUNT];
    readonly bool[] _shadowPositionChanged = new bool[SHADOW_COUNT];

    /// <summary>One foot's strip: where it stands on the ground, in the shadow's own space.</summary>
    public struct ShadowData
    {
        public Vector3 position;
    }

    public static CharacterShadow Create(int layer, int id)
    {
        var shadow = new SceneObject("CharacterShadow_" + id) { Layer = layer };
        return shadow.Add<CharacterShadow>();
    }

    public Mesh? mesh => _mesh;

    protected override void OnCreated()
    {
        _renderer = Owner.Add<MeshRenderer>();
        _meshFilter = Owner.Add<MeshFilter>();
        for (var i = 0; i < SHADOW_COUNT; i++)
        {
            // Three rows of two vertices run along the strip: U is 0 or 1 across it, V is 0, 0.5
            // and 1 from the near end to the far one.
            for (var j = 0; j < VERTEX_COUNT; j++)
                _uvs[6 * i + j] = new Vector2(j % 2 == 1 ? 1 : 0, j / 2 * 0.5f);
            for (var q = 0; q < 2; q++)
            {
                // Each of the two quads between the rows takes two triangles. For i = 1 and q = 1,
                // f is 8 and at is 18, giving (8, 10, 9) and (9, 10, 11).
                int f = 6 * i + 2 * q, at = 12 * i + 6 * q;
                (_tris[at], _tris[at + 1], _tris[at + 2]) = (f, f + 2, f + 1);
                (_tris[at + 3], _tris[at + 4], _tris[at + 5]) = (f + 1, f + 2, f + 3);
            }
        }
        _mesh = new Mesh { Positions = _verts, Uvs = _uvs, Indices = _tris, Bounds = new Bounds(new Vector3(0, 0.5f, 0), new Vector3(0.4f, 1, 0.4f)) };
        _meshFilter.Mesh = _mesh;
        _renderer.Material = Retain();
        // The vertices are still all zero here; the marks make the next UpdateShadowMesh build
        // both strips.
        MarkAsChanged();
    }

    protected override void OnEnabled() => _renderer?.IsEnabled = true;

    protected override void OnDisabled() => _renderer?.IsEnabled = false;

    protected override void OnDestroyed()
    {
        (_renderer, _meshFilter) = (null, null);
        Life.DestroyNow(_mesh);
        _mesh = null;
        Release();
    }

    /// <summary>One material that many share, made with the first and destroyed with the last.</summary>
    public abstract class AbstSharedMaterialHolder
    {
        int _referenceCount;
        Material? _material;

        public bool HasMaterial => _material != null;

        public Material Retain()
        {
            // Each Retain needs exactly one Release: a missing one keeps the material alive, a
            // surplus one can destroy it while other shadows still use it.
            _referenceCount++;
            return _material ??= CreateMaterial();
        }

        public void Release()
        {
            _referenceCount = Math.Max(0, _referenceCount - 1);
            if (_referenceCount > 0 || _material == null)
                return;
            Life.DestroyNow(_material);
            // Cleared so that the next Retain makes a fresh material instead of handing out the
            // destroyed one.
            _material = null;
        }

        protected abstract Material CreateMaterial();
    }

    sealed class ShadowMaterialHolder : AbstSharedMaterialHolder
    {
        protected override Material CreateMaterial() => new(Shader.Find(ShaderName)) { MainTexture = BuiltIns.Load<Texture>(TexturePath) };
    }

    static Material Retain() => _SHADOW_MATERIAL_HOLDER.Retain();

    static void Release() => _SHADOW_MATERIAL_HOLDER.Release();

    public static bool HasSharedMaterial => _SHADOW_MATERIAL_HOLDER.HasMaterial;

    public Vector3 lightVector
    {
        set
        {
            // A move of 0.01 or less counts as no change and leaves rotation and length as they
            // were.
            _lightVectorChanged = (value - _prevLightVectorValue).LengthSquared() > 0.0001f;
            _prevLightVectorValue = value;
            if (!_lightVectorChanged)
                return;
            rotation = MathF.Atan2(value.Z, value.X) * Maths.DegreesPerRadian;
            // For a light of unit length the dot product is 1 when it points straight down and
            // falls as it slants. With (0.866, -0.5, 0) it is 0.5, so length is 0.5 / 0.7 * 3.5 =
            // 2.5; at 0.3 and below it is maxLength. The floor of 1 that follows keeps the strip's
            // far row ahead of its middle one.
            length = Maths.Clamp01((1 - Vector3.Dot(value, -Vector3.UnitY)) / 0.7f) * maxLength;
            if (length < 1)
                length = 1;
        }
    }

    public void SetShadowPosition(int index, Vector3 worldPosition)
    {
        var scale = Placement.WorldScale;
        var local = worldPosition - Placement.Position;
        local = new Vector3(local.X / scale.X, local.Y, local.Z / scale.Z);
        // Once set, the flag holds until UpdateShadowMesh clears it, so several calls between two
        // updates cannot lose a movement.
        if (!_shadowPositionChanged[index])
            _shadowPositionChanged[index] = (local - _prevShadowPositions[index]).LengthSquared() > 0.000001f;
        _prevShadowPositions[index] = local;
        var radians = rotation * Maths.RadiansPerDegree;
        _dir = new Vector3(MathF.Cos(radians), 0, MathF.Sin(radians)) * size;
        // A raised foot throws its strip further along the light: at height 0.2, length 2.5 and
        // size 0.5 the offset is 0.2 * 2.5 * 0.5 = 0.25. A foot below the ground counts as height
        // 0.
        var p = local + _dir * (MathF.Max(local.Y, 0) * length);
        _shadows[index].position = p with { Y = 0 };
    }

    public void SetBounds(Bounds bounds)
    {
        if (_mesh != null)
            _mesh.Bounds = bounds;
    }

    public void MarkAsChanged()
    {
        _shadowPositionChanged[0] = _shadowPositionChanged[1] = true;
    }

    public void UpdateShadowMesh()
    {
        if (_mesh == null)
            return;
        var radians = (rotation + 135) * Maths.RadiansPerDegree;
        // A rear corner of the square of side size around the foot, half a diagonal away; a
        // quarter turn gives the other one. With rotation 0 and size 0.5 they are (-0.25, 0.25)
        // and (-0.25, -0.25), so the middle row runs right under the foot and, at length 2.5, the
        // far row lies at X = 1.
        var c = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (size * 0.5f * 1.4142f);
        var rebuilt = false;
        for (var i = 0; i < SHADOW_COUNT; i++)
        {
            if (!_shadowPositionChanged[i] && !_lightVectorChanged)
                continue;
            var p = _shadows[i].position;
            _verts[6 * i] = p + new Vector3(c.X, 0, c.Y);
            _verts[6 * i + 1] = p + new Vector3(-c.Y, 0, c.X);
            _verts[6 * i + 2] = _verts[6 * i] + _dir * 0.5f;
            _verts[6 * i + 3] = _verts[6 * i + 1] + _dir * 0.5f;
            _verts[6 * i + 4] = _verts[6 * i] + _dir * length;
            _verts[6 * i + 5] = _verts[6 * i + 1] + _dir * length;
            _shadowPositionChanged[i] = false;
            rebuilt = true;
        }
        // Cleared only after the loop, since both strips have to see it.
        _lightVectorChanged = false;
        if (rebuilt)
            _mesh.Positions = _verts;
    }

    public Vector3 StripPosition(int index) => _shadows[index].position;
}
