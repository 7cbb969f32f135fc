using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Device;

/// <summary>What the game may know of the machine.</summary>
public static class DeviceFacts
{
    /// <summary>The kind of machine.</summary>
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>The operating system's name and version.</summary>
    public static string SystemDescription => RuntimeInformation.OSDescription;

    /// <summary>The operating system's name of the user who runs the game.</summary>
    public static string UserName => Environment.UserName;

    /// <summary>
    /// The machine's own network address: the first IPv4 address of an interface that is up and not the loopback, or empty when it has
    /// none (or the system will not tell).
    /// </summary>
    public static string Address
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces()
                    .Where(face => face.OperationalStatus == OperationalStatus.Up && face.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    .SelectMany(face => face.GetIPProperties().UnicastAddresses)
                    .Select(unicast => unicast.Address)
                    .FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork)?.ToString() ?? "";
            }
            catch (NetworkInformationException)
            {
                return "";
            }
        }
    }

    /// <summary>Always true, since the services run on this machine or answer for themselves.</summary>
    public static bool IsNetworkReachable => true;

    /// <summary>Always true: see <see cref="Input.Gyroscope"/>.</summary>
    public static bool HasGyroscope => true;

    /// <summary>The name of what draws the picture; empty until something can be drawn.</summary>
    public static string GraphicsName => Gpu.DeviceName;

    /// <summary>The OpenGL version text; empty until something can be drawn.</summary>
    public static string GraphicsVersion => Gpu.Version;
}
