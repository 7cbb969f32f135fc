namespace Lumivane.Protocol;

/// <summary>The paths and headers of the delivery service; each path is followed by the catalogue's format version.</summary>
public static class DeliveryWire
{
    public const int AppId = 1;
    public const int FormatVersion = 5;

    public const string ListPath = "v1/list/";
    public const string RevisionPath = "v1/revision/";
    public const string BundlePath = "v1/ab/";
    public const string ResourcePath = "v1/r/";

    public const string KeyHeader = "X-BRIX-KEY";
    public const string ContentType = "application/x-protobuf";
}
