namespace ScriptEngine.Story;

/// <summary>The story's 2D pictures: one background behind everything, and images by id on the background or foreground layer.</summary>
public sealed class ImageManager : AbstractManager<StoryEngine>
{
    public enum TargetLayer
    {
        Background = 0,
        Foreground = 1,
    }

    public sealed record ImageData(string Id, UIElement Container, UIRawImage Image);

    readonly List<ImageData> imageList = [];
    UIElement? backgroundImageContainer;
    UIRawImage? background;
    UIRawImage? blurred;
    RenderTarget? blurTexture;

    /// <summary>The background's element, holding the sharp picture and its blurred copy; made on first use.</summary>
    public UIElement BackgroundImageContainer => backgroundImageContainer != null ? backgroundImageContainer : NewBackground();

    /// <summary>The background's picture; none before a picture is set or after it is cleared.</summary>
    public Texture? BackgroundTexture => background?.GetTexture();

    public void SetBackgroundImage(Texture texture)
    {
        _ = BackgroundImageContainer;
        backgroundImageContainer!.SetSize(texture.Width, texture.Height);
        background!.SetTexture(texture);
        background.SetVisible(true);
        blurred!.SetVisible(false);
    }

    /// <summary>Takes the picture away and releases its blur; with remove, the element goes too.</summary>
    public void ResetBackgroundImage(bool isRemove)
    {
        if (backgroundImageContainer == null)
            return;
        background!.SetTexture(null);
        background.SetVisible(false);
        ReleaseBlur();
        if (!isRemove)
            return;
        Life.Destroy(backgroundImageContainer.Owner);
        backgroundImageContainer = null;
    }

    /// <summary>At 0 or less the sharp picture shows; above, a blurred copy of that strength shows instead.</summary>
    public void ApplyBackgroundBlur(float blurSize)
    {
        if (background?.GetTexture() is not { } texture)
            return;
        if (blurSize <= 0)
        {
            // The blur's texture is kept for the next blur of this picture.
            background.SetVisible(true);
            blurred!.SetVisible(false);
            return;
        }
        if (blurTexture != null && (blurTexture.Width != texture.Width || blurTexture.Height != texture.Height))
            ReleaseBlur();
        blurTexture ??= new RenderTarget(texture.Width, texture.Height);
        Copier.Copy(texture, blurTexture);
        Halden.ImageEffectUtil.ApplyBlur(blurTexture, 1, blurSize, 2, includeAlpha: false);
        blurred!.SetTexture(blurTexture);
        blurred.SetVisible(true);
        background.SetVisible(false);
    }

    /// <summary>Puts the picture on the layer under the id, replacing an image of that id, at the texture's size.</summary>
    public ImageData AddImage(string id, Texture texture, TargetLayer layer)
    {
        RemoveImage(id);
        var parent = Engine!.UI.GetLayer(layer);
        var container = NewElement<UIElement>(id, parent);
        var image = NewElement<UIRawImage>("Image", container.Placement);
        image.Owner.Add<Picture>();
        image.SetTexture(texture);
        container.SetSize(texture.Width, texture.Height);
        image.RectTransform.Stretch();
        var data = new ImageData(id, container, image);
        imageList.Add(data);
        return data;
    }

    public ImageData? GetImage(string id) => imageList.FirstOrDefault(image => string.Equals(image.Id, id, StringComparison.Ordinal));

    public void RemoveImage(string id)
    {
        if (GetImage(id) is not { } image)
            return;
        imageList.Remove(image);
        Life.Destroy(image.Container.Owner);
    }

    protected override void OnClear()
    {
        foreach (var image in imageList.ToArray())
            RemoveImage(image.Id);
        ResetBackgroundImage(isRemove: true);
    }

    void ReleaseBlur()
    {
        blurred?.SetTexture(null);
        blurred?.SetVisible(false);
        blurTexture?.FreeMemory();
        blurTexture = null;
    }

    UIElement NewBackground()
    {
        var parent = Engine!.UI.BackgroundCanvas;
        backgroundImageContainer = NewElement<UIElement>("BackgroundImage", parent);
        backgroundImageContainer.Placement.SiblingIndex = 0;
        background = NewElement<UIRawImage>("Sharp", backgroundImageContainer.Placement);
        blurred = NewElement<UIRawImage>("Blurred", backgroundImageContainer.Placement);
        foreach (var image in new[] { background, blurred })
        {
            image.Owner.Add<Picture>();
            image.RectTransform.Stretch();
            image.SetVisible(false);
        }
        return backgroundImageContainer;
    }

    static T NewElement<T>(string name, Placement? parent)
        where T : UIElement, new()
    {
        var owner = new SceneObject(name, parent) { Layer = parent?.Owner.Layer ?? LayerDefine.UI };
        owner.Add<Lumivane.Engine.Canvas.CanvasRect>();
        return owner.Add<T>();
    }
}
