using System.Runtime.InteropServices;

namespace Lumivane.Engine.Rendering;

/// <summary>
/// A camera's still backdrop as it stood after the clear and the backdrop's own draws: its samples, depth and stencil. Each frame
/// compares what the camera draws the backdrop with and from (the view, the light, the target, and each item's mesh, place, material,
/// values and textures) to the frame before. A frame like the one before it draws the backdrop and keeps the picture; each later
/// frame like it copies that picture in place of the clear and the backdrop, which leaves every pixel as drawing would. A frame that
/// differs draws as usual, so a moving camera pays only the comparison.
/// </summary>
sealed class KeptBackdrop
{
    List<Entry> seen = [];
    List<Entry> before = [];
    List<Shown> textures = [];
    List<Shown> texturesBefore = [];
    List<Global> globals = [];
    List<Global> globalsBefore = [];
    View view;
    View viewBefore;
    RenderTarget? picture;
    bool isKept;

    /// <summary>How this frame treats the backdrop.</summary>
    public enum Use { Draw, DrawAndKeep, Copy }

    /// <summary>Compares this frame's backdrop with the last one's. Call it once a frame, after the camera has gathered its items.</summary>
    public Use Compare(Camera camera, in Surface surface, DrawList list)
    {
        (seen, before) = (before, seen);
        (textures, texturesBefore) = (texturesBefore, textures);
        (globals, globalsBefore) = (globalsBefore, globals);
        viewBefore = view;
        seen.Clear();
        textures.Clear();
        globals.Clear();
        if (surface.Target is not { HasDepth: true } target || list.BackdropCount == 0 || camera.ReplacementShader != null
            || camera.Clear != CameraClear.ColorAndDepth || !Note(camera, surface, list))
        {
            Forget();
            return Use.Draw;
        }
        bool isSame = view == viewBefore && CollectionsMarshal.AsSpan(seen).SequenceEqual(CollectionsMarshal.AsSpan(before))
            && CollectionsMarshal.AsSpan(textures).SequenceEqual(CollectionsMarshal.AsSpan(texturesBefore))
            && CollectionsMarshal.AsSpan(globals).SequenceEqual(CollectionsMarshal.AsSpan(globalsBefore));
        if (!isSame)
        {
            isKept = false;
            return Use.Draw;
        }
        if (isKept && picture is { } kept && kept.Width == target.Width && kept.Height == target.Height && kept.Samples == target.Samples)
            return Use.Copy;
        if (picture is { } old && (old.Width != target.Width || old.Height != target.Height || old.Samples != target.Samples))
            Release();
        picture ??= new RenderTarget(target.Width, target.Height, hasDepth: true, target.Samples) { Name = "KeptBackdrop" };
        return Use.DrawAndKeep;
    }

    /// <summary>Keeps the backdrop that has just been drawn on the surface.</summary>
    public void Keep(in Surface surface)
    {
        if (picture == null || surface.Target == null)
            return;
        RenderTarget.CopyAll(surface.Target, surface.Area, picture);
        isKept = true;
    }

    /// <summary>Puts the kept backdrop on the surface, in place of its clear and the backdrop's draws.</summary>
    public void CopyTo(in Surface surface)
    {
        if (picture != null && surface.Target != null)
            RenderTarget.CopyAll(picture, surface.Area, surface.Target);
    }

    /// <summary>Lets the kept picture go, and its device memory with it.</summary>
    public void Forget()
    {
        isKept = false;
        seen.Clear();
        textures.Clear();
        globals.Clear();
        Release();
    }

    void Release()
    {
        if (picture == null)
            return;
        Life.DestroyNow(picture);
        picture = null;
        isKept = false;
    }

    // Notes what the backdrop is drawn with; false when something of it can change without showing here.
    bool Note(Camera camera, in Surface surface, DrawList list)
    {
        var light = Light.For(camera.LayerMask);
        view = new View(camera.WorldToClip, camera.Placement.Position, surface.Target, surface.Area, surface.Target?.Samples ?? 0,
            camera.Background, camera.Scissor, light?.Placement.Forward ?? camera.Placement.Forward,
            light == null ? Color.White : light.Color * light.Intensity, Gpu.Generation);
        // The globals as they stand while the backdrop is drawn: what a command list borrows and gives back in between does not count.
        foreach (ref readonly var entry in ShaderValues.Global.Entries)
            globals.Add(new Global(entry.Key, entry.Kind, entry.Vector, entry.Matrix, entry.Texture));
        for (int i = 0; i < list.BackdropCount; i++)
        {
            ref readonly var item = ref list.BackdropItem(i);
            var material = item.Material;
            seen.Add(new Entry(item.Mesh, item.Mesh.Version, material, material.Shader, material.Values.Changes, item.Queue, item.Values,
                item.Values?.Changes ?? 0, item.ToWorld, item.Section, item.Scissor, item.TexelsOnPixels));
            if (!NoteTextures(material.Values) || item.Values is { } own && !NoteTextures(own))
                return false;
        }
        return true;
    }

    bool NoteTextures(ShaderValues values)
    {
        foreach (ref readonly var entry in values.Entries)
        {
            if (entry.Texture is not { } texture)
                continue;
            // A target is drawn into behind the backdrop's back.
            if (texture is RenderTarget)
                return false;
            textures.Add(new Shown(texture, texture.Version, texture.IsAlive, texture.Filter, texture.Wrap));
        }
        return true;
    }

    readonly record struct View(Matrix4x4 WorldToClip, Vector3 Eye, RenderTarget? Target, PixelArea Area, int Samples, Color Background,
        Rect? Scissor, Vector3 LightForward, Color Light, int Generation);

    readonly record struct Global(ShaderKey Key, ShaderValues.Kind Kind, Vector4 Vector, Matrix4x4 Matrix, Texture? Texture);

    readonly record struct Entry(Mesh Mesh, int MeshVersion, Material Material, Shader? Shader, int MaterialChanges, int Queue,
        ShaderValues? Values, int ValuesChanges, Matrix4x4 ToWorld, MeshSection Section, Rect? Scissor, bool TexelsOnPixels);

    readonly record struct Shown(Texture Texture, int Version, bool IsAlive, TextureFilter Filter, TextureWrap Wrap);
}
