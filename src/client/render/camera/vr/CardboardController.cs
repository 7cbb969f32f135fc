/// <summary>Marks the head-tracked camera object that the rig's viewer modes use; the viewer's tracker turns it.</summary>
public sealed class CardboardController : Component
{
    public bool IsVRModeEnabled { get; private set; }

    public void SetVRModeEnable(bool enable) => IsVRModeEnabled = enable;
}
