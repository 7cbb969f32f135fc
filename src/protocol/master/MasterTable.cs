using System.Text.Json.Serialization;

namespace Zuna.Api;

/// <summary>What every master table carries besides its rows.</summary>
public abstract class ResponseMasterDtoBase
{
    /// <summary>The server's version tag of this content.</summary>
    public string? hash;

    /// <summary>Set once the record is on the device. The server never sends it, so a fresh table is always written.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool saved;

    /// <summary>False when the server left the rows out because the stored ones are current.</summary>
    public abstract bool HasRows();

    internal abstract void TakeRows(ResponseMasterDtoBase other);
}

/// <summary>A master table as it travels and as the device keeps it.</summary>
public abstract class MasterTable<TRow> : ResponseMasterDtoBase
{
    public TRow[]? data;

    public override bool HasRows() => data != null;

    internal override void TakeRows(ResponseMasterDtoBase other) => data = ((MasterTable<TRow>)other).data;
}
