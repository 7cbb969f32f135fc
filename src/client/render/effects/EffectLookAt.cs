/// <summary>Keeps an effect turned so that its forward axis points at a node.</summary>
[Stored]
public sealed class EffectLookAt : Component
{
    public Placement? target;

    protected override void OnAfterFrame()
    {
        if (target != null)
            Placement.LookAt(target.Position, Vector3.UnitY);
    }
}
