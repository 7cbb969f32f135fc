namespace Lumivane.Engine.Rendering;

/// <summary>
/// Named numbers, vectors, colours, matrices, textures and keywords. A shader takes each of its values from the first that has
/// it of: the renderer, the material, the shader's defaults, <see cref="Global"/>. Setting a value again allocates nothing.
/// </summary>
public sealed class ShaderValues
{
    Entry[] entries = [];
    int count;

    internal enum Kind { Number, Vector, Matrix, Texture, Keyword }

    /// <summary>The values that every shader sees.</summary>
    public static ShaderValues Global { get; } = new();

    internal ReadOnlySpan<Entry> Entries => entries.AsSpan(0, count);

    /// <summary>The textures set here.</summary>
    public IEnumerable<Texture> Textures
    {
        get
        {
            for (int i = 0; i < count; i++)
            {
                if (entries[i].Texture is { } texture)
                    yield return texture;
            }
        }
    }

    /// <summary>Goes up whenever a value is added, changed or removed; setting one to what it was already leaves it.</summary>
    internal int Changes { get; private set; }

    public void Set(ShaderKey key, float value) => SetVector(key, Kind.Number, new Vector4(value, 0, 0, 0));

    public void Set(ShaderKey key, Vector2 value) => Set(key, new Vector4(value, 0, 0));

    public void Set(ShaderKey key, Vector3 value) => Set(key, new Vector4(value, 0));

    public void Set(ShaderKey key, Vector4 value) => SetVector(key, Kind.Vector, value);

    public void Set(ShaderKey key, Color value) => Set(key, value.ToVector());

    /// <summary>In the shader, <c>matrix * vector</c> then does what <see cref="Vector4.Transform(Vector4, Matrix4x4)"/> does.</summary>
    public void Set(ShaderKey key, in Matrix4x4 value)
    {
        ref var entry = ref Slot(key, Kind.Matrix);
        if (entry.Matrix != value)
            Changes++;
        entry.Matrix = value;
    }

    /// <summary>No texture, or a destroyed one, leaves the shader with the next in line, and with white when there is none.</summary>
    public void Set(ShaderKey key, Texture? value)
    {
        ref var entry = ref Slot(key, Kind.Texture);
        if (!ReferenceEquals(entry.Texture, value))
            Changes++;
        entry.Texture = value;
    }

    /// <summary>Turns a keyword on or off. It is on for a draw when the renderer, the material or the globals have it on.</summary>
    public void Switch(ShaderKey keyword, bool on) => SetVector(keyword, Kind.Keyword, new Vector4(on ? 1 : 0, 0, 0, 0));

    public bool Has(ShaderKey key) => IndexOf(key) >= 0;

    public bool IsOn(ShaderKey keyword) => Number(keyword) != 0;

    public float Number(ShaderKey key) => Vector(key).X;

    public Vector4 Vector(ShaderKey key) => IndexOf(key) is var index and >= 0 ? entries[index].Vector : default;

    public Color Color(ShaderKey key) => Engine.Color.FromVector(Vector(key));

    public Matrix4x4 Matrix(ShaderKey key) => IndexOf(key) is var index and >= 0 ? entries[index].Matrix : Matrix4x4.Identity;

    public Texture? Texture(ShaderKey key) => IndexOf(key) is var index and >= 0 ? entries[index].Texture : null;

    public void Remove(ShaderKey key)
    {
        int index = IndexOf(key);
        if (index < 0)
            return;
        Array.Copy(entries, index + 1, entries, index, count - index - 1);
        entries[--count] = default;
        Changes++;
    }

    public void Clear()
    {
        Array.Clear(entries);
        count = 0;
        Changes++;
    }

    /// <summary>Sets every value that <paramref name="other"/> has, and keeps the rest.</summary>
    public void SetAll(ShaderValues other)
    {
        foreach (ref readonly var entry in other.Entries)
            Slot(entry.Key, entry.Kind) = entry;
        Changes++;
    }

    void SetVector(ShaderKey key, Kind kind, Vector4 value)
    {
        ref var entry = ref Slot(key, kind);
        if (entry.Vector != value)
            Changes++;
        entry.Vector = value;
    }

    int IndexOf(ShaderKey key)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Key == key)
                return i;
        }
        return -1;
    }

    ref Entry Slot(ShaderKey key, Kind kind)
    {
        int index = IndexOf(key);
        if (index < 0)
        {
            if (count == entries.Length)
                Array.Resize(ref entries, Math.Max(4, count * 2));
            index = count++;
            Changes++;
        }
        else if (entries[index].Kind != kind)
            Changes++;
        entries[index].Key = key;
        entries[index].Kind = kind;
        return ref entries[index];
    }

    internal struct Entry
    {
        public ShaderKey Key;
        public Kind Kind;
        public Vector4 Vector;
        public Matrix4x4 Matrix;
        public Texture? Texture;
    }
}
