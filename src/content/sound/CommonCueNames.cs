using System.Reflection;
using Common = ZunaResourceDefine.SE.Common;

namespace Lumivane.Content.Sound;

/// <summary>The short names of the cues in the common group, as the client's names declare them.</summary>
static class CommonCueNames
{
    public static IReadOnlyList<string> All { get; } =
    [
        .. typeof(Common).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.Name is not (nameof(Common.ASSET_NAME) or nameof(Common.GROUP_NAME)))
            .Select(field => (string)field.GetRawConstantValue()!),
    ];
}
