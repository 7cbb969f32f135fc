using System.Globalization;
using Lumivane.Protocol;

namespace Halden;

/// <summary>The framework's small helpers. The game's own are in the global <see cref="global::Utility"/>.</summary>
public static class Utility
{
    /// <summary>Runs a callback after some game time, unless the component is gone by then.</summary>
    public static void WaitAction(Action callBack, float waitTime, Component component)
    {
        component.StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(waitTime);
            callBack();
        }
    }

    public static int ConvertString2ID(string str) => int.Parse(str, CultureInfo.InvariantCulture);

    public static string ConvertID2String(int id, int digit) => id.ToString($"D{digit}", CultureInfo.InvariantCulture);

    public static string ConvertCommaNumberString(long num) => num.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Minutes and seconds, or else hours and minutes; <paramref name="hasZero"/> pads the first field.</summary>
    public static string ConvertMillisecondsToString(ulong time, bool drawSeconds, bool hasZero = true)
    {
        var (first, second, width) = drawSeconds
            ? (time / GameDay.Minute, time / GameDay.Second % 60, 3)
            : (time / GameDay.Hour, time / GameDay.Minute % 60, 2);
        return $"{first.ToString(CultureInfo.InvariantCulture).PadLeft(hasZero ? width : 1, '0')}:{second:D2}";
    }

    /// <exception cref="ArgumentException">The length is odd.</exception>
    /// <exception cref="FormatException">A character is no hexadecimal digit.</exception>
    public static byte[] HexToByteArray(string hexString) => hexString.Length % 2 == 0
        ? Convert.FromHexString(hexString)
        : throw new ArgumentException($"Hex string \"{hexString}\" has invalid length");

    /// <summary>
    /// Gives every renderer under the target, inactive ones included, copies of its materials bound to the shader that is registered
    /// now under the name of each one's shader. A name that finds no shader leaves that material's shader as it is.
    /// </summary>
    public static void ReplaceMaterialShader(SceneObject? target)
    {
        if (target == null)
            return;
        foreach (var renderer in target.GetAllInChildren<Renderer>(includeInactive: true))
        {
            foreach (var material in renderer.OwnMaterials)
            {
                if (material?.Shader is { } shader && Shader.Find(shader.Name) is { } registered)
                    material.Shader = registered;
            }
        }
    }

    /// <inheritdoc cref="ReplaceMaterialShader"/>
    public static void ReplaceMaterialShaderIfEditor(SceneObject? target) => ReplaceMaterialShader(target);

    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Rng.Shared.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }
}
