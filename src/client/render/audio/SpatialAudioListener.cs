/// <summary>The shared tuning of the spatial sound filters, on the object that hears.</summary>
[Stored]
public sealed class SpatialAudioListener : Component
{
    public bool showGizmos = true;
    public bool enableAudioOcclusion = true;
    public int phaseWidth = 140;
    public int fadeStartAngle = 83;
    public int fadeEndAngle = 136;
    public float maxFadeMix = 0.048f;
    public float decayTime = 0.62f;
    public int interauralDelay = 1;
    public float occlusionDamping = 0.5f;
    public Vector3 rearEq = new(1.25f, 0.75f, 0.5f);
    public Vector3 occlusionEq = new(1, 0.5f, 0.125f);
}
