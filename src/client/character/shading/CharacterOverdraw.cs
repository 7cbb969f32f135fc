/// <summary>Draws one more picture over chosen materials of a model, laid on from the space of the object that carries this.</summary>
[Stored]
[HookOrder(60)]
public sealed class CharacterOverdraw : Component
{
    public List<Data>? data { get; private set; }
    public Texture? texture { get; private set; }
    public Vector2 tiling { get; set; } = Vector2.One;
    public Vector2 offset { get; set; }
    public Vector3 position { get; set; }
    public Vector3 eulerRotation { get; set; }

    /// <summary>One material of one renderer: its slot in the renderer's list, resolved once.</summary>
    public sealed class Data
    {
        public Renderer? renderer;
        public int index;
        public Material? material;

        public Material? GetMaterial()
        {
            if (material == null && renderer != null && index < renderer.OwnMaterials.Count)
                material = renderer.OwnMaterials[index];
            return material;
        }

        public void Update(in Matrix4x4 matrix, Texture? texture, Vector4 textureTransform)
        {
            if (GetMaterial() is not { } target)
                return;
            target.Set(CharacterPropertyId._OverdrawTex, texture);
            target.Set(CharacterPropertyId._OverdrawMatrix, matrix);
            target.Set(CharacterPropertyId._OverdrawTex_ST, textureTransform);
        }

        /// <summary>The model root's world-to-local matrix, which takes the shader's world positions to where the matrix starts.</summary>
        internal void UpdateRoot(in Matrix4x4 root) => GetMaterial()?.Set(CharacterPropertyId._RootMatrix, root);
    }

    public void EnableOverdraw(Texture? picture, IEnumerable<Data> entries)
    {
        if (data != null)
        {
            SwitchKeyword(data, false);
            data.Clear();
        }
        else
            data = [];
        (tiling, offset, position, eulerRotation) = (Vector2.One, Vector2.Zero, Vector3.Zero, Vector3.Zero);
        data.AddRange(entries);
        texture = picture;
        SwitchKeyword(data, true);
    }

    /// <summary>Switches the picture off, but only when it is the one shown, so that one owner cannot switch off another's.</summary>
    public void DisableOverdraw(Texture? picture)
    {
        if (picture != texture)
            return;
        if (data != null)
        {
            SwitchKeyword(data, false);
            data.Clear();
        }
        texture = null;
    }

    public static void SwitchKeyword(List<Data>? entries, bool enable)
    {
        foreach (var entry in entries ?? [])
            entry.GetMaterial()?.Switch(CharacterPropertyId.ENABLE_OVERDRAW, enable);
    }

    protected override void OnAfterFrame()
    {
        if (data is not { Count: > 0 } || texture == null)
            return;
        // From the model root's local space into this object's.
        var root = Placement.Root;
        var matrix = root.LocalToWorld * Placement.WorldToLocal;
        var rootMatrix = root.WorldToLocal;
        var transform = new Vector4(tiling.X, tiling.Y, offset.X, offset.Y);
        foreach (var entry in data)
        {
            entry.Update(matrix, texture, transform);
            entry.UpdateRoot(rootMatrix);
        }
    }
}

/// <summary>A blue shade over the face, as far down as an expression lowers its anchor bone below its rest height.</summary>
[Stored]
[HookOrder(55)]
public sealed class CharacterFaceBlue : Halden.ComponentExtend
{
    public Placement? anchor;
    public Texture? blueTexture;
    public CharacterOverdraw.Data[] data = [];
    public Vector2 tiling = new(1, 2);
    public float minY = 0.15f;
    public float maxY;
    public float blueMinY;
    public float blueMaxY;
    CharacterOverdraw? _overdraw;

    protected override void OnCreated() => _overdraw = WeakAddComponent<CharacterOverdraw>(Owner);

    protected override void OnFrame()
    {
        if (anchor != null)
            anchor.LocalPosition = anchor.LocalPosition with { Y = minY };
    }

    protected override void OnAfterFrame()
    {
        if (_overdraw == null || anchor == null || blueTexture == null)
            return;
        double y = anchor.LocalPosition.Y;
        if (y >= minY - 0.00001)
        {
            _overdraw.DisableOverdraw(blueTexture);
            return;
        }
        _overdraw.EnableOverdraw(blueTexture, data);
        // Full blue lies below the rest height; a face that sets it at or above the rest is fully blue whenever the anchor is lowered,
        // where a range turned upside down threw on every frame.
        var span = (double)minY - maxY;
        var t = span > 0 ? Maths.Clamp01((float)((minY - Math.Min(Math.Max(y, maxY), minY)) / span)) : 1;
        _overdraw.offset = new Vector2(0, Maths.Lerp(blueMinY, blueMaxY, t));
        _overdraw.tiling = tiling;
    }
}
