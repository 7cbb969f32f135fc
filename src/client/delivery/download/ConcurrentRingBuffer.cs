namespace Brix;

/// <summary>Bytes handed from one producer thread to one consumer thread; it grows rather than blocks.</summary>
public sealed class ConcurrentRingBuffer
{
    readonly object gate = new();
    byte[] _buffer;
    int _head;
    int _tail;
    int _len;

    public ConcurrentRingBuffer(byte[] storage) => _buffer = storage;

    public ConcurrentRingBuffer(int capacity) : this(new byte[capacity])
    {
    }

    public int Length => Volatile.Read(ref _len);

    public byte[] GetBuffer()
    {
        lock (gate)
            return _buffer;
    }

    /// <summary>Appends the first bytes of an array.</summary>
    public void Write(byte[] src, int count) => Write(src.AsSpan(0, count));

    public void Write(ReadOnlySpan<byte> source)
    {
        int count = source.Length;
        lock (gate)
        {
            if ((long)_len + count > _buffer.Length)
                Grow((long)_len + count);
            int capacity = _buffer.Length;
            if (_tail + count > capacity)
            {
                int first = capacity - _tail;
                source[..first].CopyTo(_buffer.AsSpan(_tail));
                source[first..].CopyTo(_buffer);
                _tail = count - first;
            }
            else
            {
                source.CopyTo(_buffer.AsSpan(_tail));
                _tail += count;
            }
            Volatile.Write(ref _len, _len + count);
        }
    }

    /// <summary>Takes <paramref name="count"/> bytes, which must not be more than <see cref="Length"/>.</summary>
    public void Read(Span<byte> destination, int count)
    {
        lock (gate)
        {
            int capacity = _buffer.Length;
            if (_head + count > capacity)
            {
                int first = capacity - _head;
                _buffer.AsSpan(_head, first).CopyTo(destination);
                _buffer.AsSpan(0, count - first).CopyTo(destination[first..]);
            }
            else
            {
                _buffer.AsSpan(_head, count).CopyTo(destination);
            }
            Volatile.Write(ref _len, _len - count);
            _head += count;
            if (_head >= capacity)
                _head -= capacity;
        }
    }

    /// <summary>Doubles the storage until the bytes fit; an empty one starts from a single byte, and no array grows past the largest.</summary>
    void Grow(long needed)
    {
        if (needed > Array.MaxLength)
            throw new InvalidOperationException($"The ring buffer cannot hold {needed} bytes: no array holds more than {Array.MaxLength}.");
        int capacity = Math.Max(_buffer.Length, 1);
        while (capacity < needed)
            capacity = capacity > Array.MaxLength / 2 ? Array.MaxLength : capacity * 2;
        var grown = new byte[capacity];
        int first = Math.Min(_len, _buffer.Length - _head);
        _buffer.AsSpan(_head, first).CopyTo(grown);
        _buffer.AsSpan(0, _len - first).CopyTo(grown.AsSpan(first));
        (_buffer, _head, _tail) = (grown, 0, _len);
    }
}

/// <summary>Reusable arrays of one size; it grows and never shrinks. Its users lock it where threads share it.</summary>
public sealed class BufferPool(int bufferSize, int capacity)
{
    readonly List<byte[]?> slots = new(capacity);

    public byte[] GetBuffer()
    {
        int index = slots.FindIndex(slot => slot != null);
        if (index < 0)
            return new byte[bufferSize];
        var buffer = slots[index]!;
        slots[index] = null;
        return buffer;
    }

    public void ReturnBuffer(byte[] buffer)
    {
        int index = slots.IndexOf(null);
        if (index < 0)
            slots.Add(buffer);
        else
            slots[index] = buffer;
    }
}
