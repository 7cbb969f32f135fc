using Brix.Util;

namespace Brix.Caching;

public enum CacheState { None = 0, Old = 1, Latest = 2 }

/// <summary>One cached object: its file, size and last use. The scan and the writers of ".meta" touch it from other threads.</summary>
public sealed class Storage
{
    public const string Tag = "Brix/Storage";
    public const string MetaFileName = ".meta";

    public enum State { Ready = 0, Retrieving = 1, Locked = 2, Deleting = 3 }

    int _state = (int)State.Retrieving;
    ManualResetEventSlim? _retrieveEndEvent;
    string? _metaPath;
    int isWritingMeta;

    public string path = "";
    public int size;
    public DateTime date;

    public State state
    {
        get => (State)Volatile.Read(ref _state);
        set => Volatile.Write(ref _state, (int)value);
    }

    public ManualResetEventSlim? RetrieveEndEvent
    {
        get => Volatile.Read(ref _retrieveEndEvent);
        set => Volatile.Write(ref _retrieveEndEvent, value);
    }

    public string Bucket => BrixUtil.HexToString(System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(path))!);

    public string FileName => System.IO.Path.GetFileName(path);

    public bool IsEmpty => size == 0;

    string MetaPath => _metaPath ??= System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path)!, MetaFileName);

    /// <summary>Takes the file; its last use comes from ".meta" unless a new date is forced or the meta is unreadable.</summary>
    public void SetData(FileInfo file, int givenSize, bool forceUpdateDate)
    {
        size = givenSize >= 1 ? givenSize : (int)file.Length;
        path = file.FullName;
        _metaPath = null;
        state = State.Ready;
        if (!forceUpdateDate && File.Exists(MetaPath) && FileUtil.ReadAllBytes(MetaPath) is { } meta)
        {
            if (Decode(meta, out var stored, out var fault))
            {
                date = stored;
                return;
            }
            BrixManager.Logger.Warning(Tag, "Meta file is corrupted and will be recoverd: path={0}, error={1}", MetaPath, fault);
        }
        UpdateDate();
    }

    /// <summary>Marks it used now; ".meta" is written in the background.</summary>
    public void UpdateDate()
    {
        date = BrixBaseCaching.Now;
        WriteMetaAsync();
    }

    void WriteMetaAsync() => Workers.Run(WriteMeta);

    void WriteMeta()
    {
        if (Interlocked.CompareExchange(ref isWritingMeta, 1, 0) != 0)
            return;
        try
        {
            // Eight bytes straight into place: a torn write reads as corrupt and is recovered with a new date.
            using var meta = SafeFile.Open(MetaPath, FileMode.Create);
            meta.Write(Bytes.ReverseIfNotLittleEndian(BitConverter.GetBytes(date.ToBinary())));
        }
        catch (Exception e)
        {
            BrixManager.Logger.Warning(Tag, "Error occured while writing meta: path={0}, err={1}", MetaPath, e.Message);
        }
        finally
        {
            Volatile.Write(ref isWritingMeta, 0);
        }
    }

    static bool Decode(byte[] meta, out DateTime stored, out string fault)
    {
        stored = default;
        if (meta.Length < 8)
        {
            fault = $"{meta.Length} bytes";
            return false;
        }
        try
        {
            stored = DateTime.FromBinary(BitConverter.ToInt64(Bytes.ReverseIfNotLittleEndian(meta[..8])));
            fault = "";
            return true;
        }
        catch (ArgumentException e)
        {
            fault = e.Message;
            return false;
        }
    }
}

/// <summary>The storages ordered by last use, oldest first, under a lock of their own.</summary>
public sealed class StorageList(int capacity)
{
    readonly List<Storage> list = new(capacity);
    readonly object _mutex = new();

    public int Count => list.Count;

    public Storage this[int index] => list[index];

    public void Add(Storage storage)
    {
        lock (_mutex)
            list.Add(storage);
    }

    public void Remove(Storage storage)
    {
        lock (_mutex)
            list.Remove(storage);
    }

    public void MoveEnd(Storage storage)
    {
        lock (_mutex)
        {
            if (list.Remove(storage))
                list.Add(storage);
        }
    }

    public void SortByDate()
    {
        lock (_mutex)
            list.Sort((a, b) => a.date.CompareTo(b.date));
    }

    /// <summary>Visits from the oldest; an action that answers true has removed its storage, so its place is visited again.</summary>
    public void ForEach(Func<Storage, bool> action, Func<bool>? breakLoop = null)
    {
        lock (_mutex)
        {
            for (int i = 0; i < list.Count && breakLoop?.Invoke() != true;)
            {
                if (!action(list[i]))
                    i++;
            }
        }
    }

    /// <summary>Visits from the newest to the oldest.</summary>
    public void InvertForEach(Action<Storage> action)
    {
        lock (_mutex)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (i < list.Count)
                    action(list[i]);
            }
        }
    }
}
