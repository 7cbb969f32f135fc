namespace Rook.DTO.PC;

/// <summary>
/// What the records read of the device as they are made: its model, its system's version and its own network address, as the
/// engine reports them. The client hands over the engine's readings as it starts; the services, which only read the records that
/// come to them, leave every reading empty.
/// </summary>
public static class DeviceReadings
{
    static Func<string?> model = () => null, systemVersion = () => null, address = () => null;

    public static string? Model => model();

    public static string? SystemVersion => systemVersion();

    public static string? Address => address();

    public static void ReadFrom(Func<string?> model, Func<string?> systemVersion, Func<string?> address) =>
        (DeviceReadings.model, DeviceReadings.systemVersion, DeviceReadings.address) = (model, systemVersion, address);
}
