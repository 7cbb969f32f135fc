namespace Halden;

/// <summary>Keeps a label on a key of the text dictionary.</summary>
public static class UILocalizeUtil
{
    public static void SetLocalize(Label label, string key) => label.Owner.GetOrAdd<LocalizedText>().Key = key;
}

public static class WidgetUtility
{
    /// <summary>
    /// An object's world position in the units of its interface root: divided by the scale of each ancestor up to and including the
    /// root. A scale of zero or less is skipped for its axis; z stays the world z.
    /// </summary>
    public static Vector3 GetGlobalPosition(SceneObject target)
    {
        var position = target.Placement.Position;
        for (var node = target.Placement.Parent; node != null; node = node.Parent)
        {
            var scale = node.LocalScale;
            if (scale.X > 0)
                position.X /= scale.X;
            if (scale.Y > 0)
                position.Y /= scale.Y;
            if (node.Owner.Get<InterfaceRoot>() != null)
                break;
        }
        return position;
    }
}
