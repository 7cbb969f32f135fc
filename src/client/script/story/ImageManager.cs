namespace ScriptEngine.Story;

/// <summary>The story's 2D pictures: one background behind everything, and images by id on the background or foreground layer.</summary>
public sealed class ImageManager : AbstractManager<StoryEngine>
{
    public enum TargetLayer
    {
        Background = 0,
        Foreground = 1,
    }

    public sealed record ImageData(string Id, UIImageContainer Container, UIRawImage Image);

    public const string BackgroundImageContainerPath = "Prefabs/Story/BackgroundImage";
    public const string ImageContainerPath = "Prefabs/Story/ImageContainer";

    /// <summary>The holder of the background's picture and its blurred copy; the engine's template sets it.</summary>
    [Filled] public Template? backgroundImageContainerPrefab;

    /// <summary>The holder of one script image; the engine's template sets it.</summary>
    [Filled] public Template? imageContainerPrefab;

    readonly List<ImageData> imageList = [];
    UIBackgroundImageContainer? backgroundImageContainer;
    RenderTarget? blurTexture;

    /// <summary>The background's element, holding the sharp picture and its blurred copy; made on first use, none without its template.</summary>
    public UIBackgroundImageContainer? BackgroundImageContainer => backgroundImageContainer != null ? backgroundImageContainer : NewBackground();

    /// <summary>The background's picture; none before a picture is set or after it is cleared.</summary>
    public Texture? BackgroundTexture => SharpImage?.GetTexture();

    UIRawImage? SharpImage => backgroundImageContainer?.Image;

    UIRawImage? BlurredImage => backgroundImageContainer?.Effect;

    public void SetBackgroundImage(Texture texture)
    {
        if (BackgroundImageContainer is not { Image: { } sharp } container)
            return;
        container.SetSize(texture.Width, texture.Height);
        sharp.SetTexture(texture);
        sharp.SetVisible(true);
        container.Effect?.SetVisible(false);
    }

    /// <summary>Takes the picture away and releases its blur; with remove, the element goes too.</summary>
    public void ResetBackgroundImage(bool isRemove)
    {
        if (backgroundImageContainer == null)
            return;
        SharpImage!.SetTexture(null);
        SharpImage.SetVisible(false);
        ReleaseBlur();
        if (!isRemove)
            return;
        Life.Destroy(backgroundImageContainer.Owner);
        backgroundImageContainer = null;
    }

    /// <summary>At 0 or less the sharp picture shows; above, a blurred copy of that strength shows instead.</summary>
    public void ApplyBackgroundBlur(float blurSize)
    {
        if (SharpImage?.GetTexture() is not { } texture)
            return;
        if (blurSize <= 0)
        {
            // The blur's texture is kept for the next blur of this picture.
            SharpImage.SetVisible(true);
            BlurredImage!.SetVisible(false);
            return;
        }
        if (blurTexture != null && (blurTexture.Width != texture.Width || blurTexture.Height != texture.Height))
            ReleaseBlur();
        blurTexture ??= new RenderTarget(texture.Width, texture.Height);
        Copier.Copy(texture, blurTexture);
        Halden.ImageEffectUtil.ApplyBlur(blurTexture, 0, blurSize, 2, includeAlpha: false);
        BlurredImage!.SetTexture(blurTexture);
        BlurredImage.SetVisible(true);
        SharpImage.SetVisible(false);
    }

    /// <summary>Puts the picture on the layer under the id, replacing an image of that id, at the texture's size; none without its template.</summary>
    public ImageData? AddImage(string id, Texture texture, TargetLayer layer)
    {
        RemoveImage(id);
        if (Dormant<UIImageContainer>(imageContainerPrefab, ImageContainerPath) is not { Image: { } image } container)
            return null;
        container.Owner.Name = id;
        container.Id = id;
        image.SetTexture(texture);
        container.SetSize(texture.Width, texture.Height);
        image.SetVisible(true);
        Wake(container, Engine!.UI.GetLayer(layer));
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
        BlurredImage?.SetTexture(null);
        BlurredImage?.SetVisible(false);
        blurTexture?.FreeMemory();
        blurTexture = null;
    }

    UIBackgroundImageContainer? NewBackground()
    {
        if (Dormant<UIBackgroundImageContainer>(backgroundImageContainerPrefab, BackgroundImageContainerPath) is not { } container)
            return null;
        Wake(container, Engine!.UI.BackgroundCanvas);
        container.Placement.SiblingIndex = 0;
        return backgroundImageContainer = container;
    }

    /// <summary>A dormant instance of the template, to be set up before it is woken; a missing template is told and gives none.</summary>
    static T? Dormant<T>(Template? template, string path)
        where T : UIElement
    {
        if (template is null)
        {
            EngineLog.Missing(MissingKind.Template, path, $"The story's image manager has no template \"{path}\"; the picture is not shown.");
            return null;
        }
        return template.BuildDormant().Get<T>();
    }

    /// <summary>Puts an instance under the parent, on the parent's layer, which wakes it.</summary>
    static void Wake(UIElement element, Placement parent)
    {
        element.Owner.SetLayerDeep(parent.Owner.Layer);
        element.Owner.Wake(parent);
    }

    /// <summary>The background's holder: the sharp picture, and over it the blurred copy, both hidden until a picture is set.</summary>
    [Template(BackgroundImageContainerPath)]
    internal static SceneObject BackgroundLayout(UIBackgroundImageContainer container)
    {
        var owner = Holder(container);
        container._image = NewElement<UIRawImage>("Sharp", owner.Placement);
        container._effect = NewElement<UIRawImage>("Blurred", owner.Placement);
        foreach (var image in new[] { container._image, container._effect })
        {
            image.Owner.Add<Picture>();
            image.RectTransform.Stretch();
            image.SetVisible(false);
        }
        return owner;
    }

    /// <summary>The holder of a script image, which its picture fills.</summary>
    [Template(ImageContainerPath)]
    internal static SceneObject ImageLayout(UIImageContainer container)
    {
        var owner = Holder(container);
        var image = container._image = NewElement<UIRawImage>("Image", owner.Placement);
        image.Owner.Add<Picture>();
        image.RectTransform.Stretch();
        return owner;
    }

    static SceneObject Holder(UIElement element)
    {
        var owner = new SceneObject("Holder") { Layer = LayerDefine.UI };
        owner.Add<Lumivane.Engine.Canvas.CanvasRect>();
        owner.Attach(element);
        return owner;
    }

    static T NewElement<T>(string name, Placement parent)
        where T : UIElement, new()
    {
        var owner = new SceneObject(name, parent) { Layer = parent.Owner.Layer };
        owner.Add<Lumivane.Engine.Canvas.CanvasRect>();
        return owner.Add<T>();
    }
}

/// <summary>The holder of one script image.</summary>
public sealed class UIImageContainer : UIElement<StoryEngine>
{
    public UIRawImage? _image;

    public UIRawImage? Image => _image;
}

/// <summary>The story's background: its picture, and the picture that shows a blurred copy of it instead.</summary>
public sealed class UIBackgroundImageContainer : UIElement<StoryEngine>
{
    public UIRawImage? _image;
    public UIRawImage? _effect;

    public UIRawImage? Image => _image;

    public UIRawImage? Effect => _effect;
}
