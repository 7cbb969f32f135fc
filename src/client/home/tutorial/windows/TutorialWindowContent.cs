using Halden;

namespace Home;

/// <summary>Puts a content template of a tutorial popup into the popup's frame, on the popup's layer.</summary>
static class TutorialWindowContent
{
    public static T Create<T>(Lumivane.Engine.Template template, ZunaCommonWindowBase window) where T : class
    {
        var parent = window.baseSprite.Owner;
        var go = template.BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<T>() ?? throw new InvalidOperationException($"The template \"{template.Name}\" holds no {typeof(T).Name}.");
        go.Wake(parent.Placement);
        window.SetContentsAnchor<ZunaCommonWindowBase>(go);
        return content;
    }
}

/// <summary>A tutorial popup that only tells something: a titled body from its own template and one button that closes it.</summary>
public abstract class TutorialNoticeWindow : ComponentExtend
{
    /// <summary>The body of the popup; its own template unless the display's template names another.</summary>
    public Lumivane.Engine.Template? _contentPrefab;

    ZunaCommonWindowBase? _window;

    public bool IsClosed => _window == null;

    protected abstract string ContentPrefabPath { get; }

    protected T OpenNotice<T>(SceneObject parent, ZunaCommonWindowBase.WindowSize size, string titleKey,
        ZunaCommonWindowBase.ButtonType button) where T : class
    {
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        var content = TutorialWindowContent.Create<T>(_contentPrefab ??= Lumivane.Engine.Templates.Find(ContentPrefabPath), window);
        window.SetWindowSize<ZunaCommonWindowBase>(size)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .AddButton<ZunaCommonWindowBase>(button, window.Close);
        window.Open();
        return content;
    }
}
