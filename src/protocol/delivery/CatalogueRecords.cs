using System.ComponentModel;
using ProtoBuf;

namespace Brix.Proto;

/// <summary>The catalogue, or its difference since a revision.</summary>
[ProtoContract]
public class Database : Extensible
{
    [ProtoMember(1, IsRequired = true)] public int revision { get; set; }
    [ProtoMember(2)] public List<Data> assetBundleList { get; } = [];
    [ProtoMember(3)] public List<string> tagname { get; } = [];
    [ProtoMember(4)] public List<Data> resourceList { get; } = [];
}

/// <summary>One asset bundle or resource of the catalogue.</summary>
[ProtoContract]
public class Data : Extensible
{
    public enum State { NONE, ADD, UPDATE, LATEST, DELETE }

    [ProtoMember(1, IsRequired = true)] public int id { get; set; }
    [ProtoMember(2)] public string? filepath { get; set; }
    [ProtoMember(3)] public string? name { get; set; }
    [ProtoMember(4, IsRequired = true)] public int size { get; set; }
    [ProtoMember(5)] public uint crc { get; set; }
    [ProtoMember(6)] public int priority { get; set; }

    /// <summary>Indexes into the catalogue's tag names, counted from 1.</summary>
    [ProtoMember(7)] public List<int> tagid { get; } = [];

    /// <summary>The ids of the bundles that this one needs.</summary>
    [ProtoMember(8)] public List<int> dependencie { get; } = [];

    [ProtoMember(9)] public State state { get; set => field = BRXProtoSerializer.Defined(value); }
    [ProtoMember(10)] public string? md5 { get; set; }
    [ProtoMember(11)] public string? objectName { get; set; }
}

/// <summary>Where one object can be downloaded.</summary>
[ProtoContract]
public class Url : Extensible
{
    public enum State { LATEST = 1, OLD = 2 }

    [ProtoMember(1, IsRequired = true)] public int revision { get; set; }
    [ProtoMember(2)] public string? url { get; set; }

    [ProtoMember(3), DefaultValue(State.LATEST)]
    public State state { get; set => field = BRXProtoSerializer.Defined(value); } = State.LATEST;
}

/// <summary>The locations of the objects that a request named, in the same order.</summary>
[ProtoContract]
public class UrlList : Extensible
{
    [ProtoMember(1)] public List<Url> url { get; } = [];
}
