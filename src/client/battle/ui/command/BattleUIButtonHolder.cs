using Halden;

namespace Game;

/// <summary>The ordered anchors that a row's buttons hang on, one for each slot.</summary>
public sealed class BattleUIButtonHolder : ComponentExtend
{
    [Copied] public List<Placement> _anchors = [];

    /// <summary>Hangs <paramref name="button"/> on the anchor of <paramref name="index"/>, at its origin and natural size.</summary>
    public bool RegisterButton(Component? button, int index)
    {
        if (button == null || _anchors == null)
        {
            EngineLog.Error("(button == null) || (_anchors == null)");
            return false;
        }
        if (index < 0 || _anchors.Count <= index)
        {
            EngineLog.Error("(index < 0) || (_anchors.Count <= index)");
            return false;
        }
        if (_anchors[index] == null)
        {
            EngineLog.Error("_anchors [index] == null");
            return false;
        }
        button.Placement.SetParent(_anchors[index], keepWorld: false);
        button.Placement.LocalPosition = Vector3.Zero;
        button.Placement.LocalScale = Vector3.One;
        return true;
    }

    public Vector3 GetAnchorPosition(int index)
    {
        if (index < 0 || _anchors.Count <= index)
        {
            EngineLog.Error("(index < 0) || (_anchors.Count <= index)");
            return Vector3.Zero;
        }
        return _anchors[index].Position;
    }
}
