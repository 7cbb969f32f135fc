namespace ScriptEngine;

/// <summary>An element that wraps one text on its own object.</summary>
public class UIText : UIElement
{
    CustomText? _target;

    public CustomText? Target => _target != null ? _target : _target = Owner.Get<CustomText>();

    public string GetText() => Target?.Text ?? "";

    public void SetText(string text) => Target?.Text = text;

    public void SetMaterial(Material? material) => Target?.Material = material;

    public Color GetColor() => Target?.Color ?? Color.White;

    public void SetColor(Color color) => Target?.Color = color;
}

public class UIText<T> : UIText
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}

/// <summary>An element that wraps one sprite image on its own object.</summary>
public class UIImage : UIElement
{
    const string WholeTexture = "texture";

    Sprite? _target;

    public Sprite? Target => _target != null ? _target : _target = Owner.Get<Sprite>();

    /// <summary>The texture of the sprite shown; absent when it shows none.</summary>
    public Texture? GetTexture() => Target?.Frame?.Texture;

    /// <summary>Shows the whole texture as a new sprite, its corner at the bottom left.</summary>
    public void SetTexture(Texture texture)
    {
        if (Target is not { } sprite)
            return;
        var entry = new AtlasEntry(WholeTexture, 0, 0, 0, texture.Width, texture.Height, texture.Width, texture.Height);
        sprite.Atlas = new SpriteAtlas([texture], [entry]);
        sprite.SpriteName = WholeTexture;
    }

    public Material? GetMaterial() => Target?.Material;

    public void SetMaterial(Material? material) => Target?.Material = material;

    public Color GetColor() => Target?.Color ?? Color.White;

    public void SetColor(Color color) => Target?.Color = color;
}

public class UIImage<T> : UIImage
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}

/// <summary>An element that wraps one texture image on its own object.</summary>
public class UIRawImage : UIElement
{
    Picture? _target;

    public Picture? Target => _target != null ? _target : _target = Owner.Get<Picture>();

    public Texture? GetTexture() => Target?.Texture;

    /// <summary>Shows the whole texture.</summary>
    public void SetTexture(Texture? texture)
    {
        if (Target is not { } picture)
            return;
        picture.Texture = texture;
        picture.UvRect = Rect.Unit;
    }

    public Material? GetMaterial() => Target?.Material;

    public void SetMaterial(Material? material) => Target?.Material = material;

    public Color GetColor() => Target?.Color ?? Color.White;

    public void SetColor(Color color) => Target?.Color = color;
}

public class UIRawImage<T> : UIRawImage
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
