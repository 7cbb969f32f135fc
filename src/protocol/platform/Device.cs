namespace Rook.DTO.PC;

/// <summary>Describes a device to the service; two are equal when their three texts are.</summary>
public sealed record Device
{
    public Model? model;
    public Os? os;

    public Device()
    {
    }

    public Device(string? modelName, string? osName, string? osVersion)
    {
        model = new() { name = modelName };
        os = new() { name = osName, version = osVersion };
    }

    /// <summary>This device under a system's name: its model and its system's version as the engine reports them now.</summary>
    public Device(string? osName)
        : this(DeviceReadings.Model, osName, DeviceReadings.SystemVersion)
    {
    }

    public override string ToString() => $"[Device model={model}, os={os}]";

    public sealed record Model
    {
        public string? name;

        public override string ToString() => $"[Model name={name}]";
    }

    public sealed record Os
    {
        public string? name;
        public string? version;

        public override string ToString() => $"[Os name={name}, version={version}]";
    }
}
