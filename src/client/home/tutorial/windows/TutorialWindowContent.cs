using Halden;

namespace Home;

/// <summary>Puts a content template of a tutorial popup into the popup's frame, on the popup's layer.</summary>
static class TutorialWindowContent
{
    public static T Create<T>(Lumivane.Engine.Template template, ZunaCommonWindowBase window) where T : class
    {
        var parent = window.baseSprite.Owner;
        var go = template.BuildDormant();
        ComponentExtend.SetLayer(go, parent.Layer);
        var content = go.Get<T>() ?? throw new InvalidOperationException($"The template \"{template.Name}\" holds no {typeof(T).Name}.");
        go.Wake(parent.Placement);
        window.SetContentsAnchor<ZunaCommonWindowBase>(go);
        return content;
    }
}
