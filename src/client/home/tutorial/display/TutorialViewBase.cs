using Halden;

namespace Home.Tutorial;

/// <summary>A view of the tutorial display, moved aside when hidden.</summary>
public class TutorialViewBase : ComponentExtend
{
    public static readonly Vector3 HIDE_POS = new(1000, 0, 0);
    public static readonly Vector3 SHOW_POS = Vector3.Zero;

    public bool IsActive => Owner.Active;

    public void SetActive(bool active) => Owner.Active = active;

    public void SetActivePosition(bool active) => Placement.LocalPosition = active ? SHOW_POS : HIDE_POS;
}
