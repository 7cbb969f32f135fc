namespace Lumivane.Engine.Animation;

/// <summary>A hand or foot that the humanoid pass can bring to a goal.</summary>
public enum LimbGoal { LeftFoot, RightFoot, LeftHand, RightHand }

/// <summary>
/// How much a look turns the figure: <c>Weight</c> scales the rest; <c>Body</c>, <c>Head</c> and <c>Eyes</c> are the shares of the
/// angle that remains to the point that the spine and chest, the neck and head, and each eye take in turn; <c>Clamp</c> limits each
/// turn to (1 − clamp) × 180 degrees.
/// </summary>
public readonly record struct LookWeights(float Weight, float Body = 0, float Head = 1, float Eyes = 0, float Clamp = 0.5f);

/// <summary>
/// A component on an animator's object that the animator asks, in each frame's humanoid pass after the clips have posed the figure,
/// for its look and its hand and foot goals.
/// </summary>
public interface IInverseKinematics
{
    void OnInverseKinematics(Animator animator);
}
