using System.Text;

namespace Lumivane.Engine.Assets;

/// <summary>A file that the engine does not look into: a text, a script, a table.</summary>
public sealed class FileAsset(byte[] bytes) : Asset
{
    public FileAsset(string text) : this(Encoding.UTF8.GetBytes(text)) { }

    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8, without a byte order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
