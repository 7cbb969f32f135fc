using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Device;

/// <summary>What the game may know of the machine. Nothing here tells one player's machine from another's.</summary>
public static class DeviceFacts
{
    /// <summary>The kind of machine.</summary>
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>The operating system's name and version.</summary>
    public static string SystemDescription => RuntimeInformation.OSDescription;

    /// <summary>The machine's own network address, which is not given out.</summary>
    public static string Address => "";

    /// <summary>Always true, since the services run on this machine or answer for themselves.</summary>
    public static bool IsNetworkReachable => true;

    /// <summary>Always true: see <see cref="Input.Gyroscope"/>.</summary>
    public static bool HasGyroscope => true;

    /// <summary>The name of what draws the picture; empty until something can be drawn.</summary>
    public static string GraphicsName => Gpu.DeviceName;

    /// <summary>The OpenGL version text; empty until something can be drawn.</summary>
    public static string GraphicsVersion => Gpu.Version;
}
