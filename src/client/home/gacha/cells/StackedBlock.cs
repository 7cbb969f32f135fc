using Halden;

namespace Home.Gacha;

/// <summary>How the lottery's popup lists stack their rows and blocks: each hangs from its parent's top edge, a given height high.</summary>
public static class StackedBlock
{
    /// <summary>Anchors the widget's top edge <paramref name="pos"/> below the parent's top and its bottom edge a height further.</summary>
    public static void SetVerticalAnchor(Widget widget, Placement parent, int pos, int height)
    {
        widget.TopAnchor.Set(parent, 1, -pos);
        widget.BottomAnchor.Set(parent, 1, -pos - height);
        widget.UpdateAnchors();
    }

    /// <summary>Makes a row from its template under the block, keeping its local placement and taking the block's layer.</summary>
    public static T AddRow<T>(Template template, SceneObject block) where T : class
    {
        var row = template.BuildDormant();
        row.SetLayerDeep(block.Layer);
        return row.Wake(block.Placement).Get<T>()!;
    }

    /// <summary>A part of a layout made from another template, left dormant under its parent for the layout's own wake.</summary>
    public static T Part<T>(string path, Placement parent) where T : class
    {
        var part = Templates.Find(path).BuildDormant();
        part.Placement.SetParent(parent, keepWorld: false);
        return part.GetInChildren<T>(includeInactive: true)!;
    }
}
