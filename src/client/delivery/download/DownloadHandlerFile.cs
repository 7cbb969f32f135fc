using System.Security.Cryptography;

namespace Brix;

/// <summary>The result of a download into a file, read once the handler is done.</summary>
public interface IDownloadResult
{
    bool IsError { get; }
    string? ErrorMessage { get; }
    bool IsHashDiffered { get; }
    string? RealHash { get; }
}

/// <summary>
/// Streams a download into a file: the main thread only copies each piece into a ring buffer, and a worker writes it to disk
/// while it works out the MD5 digest, so the file is never read back.
/// </summary>
public sealed class DownloadHandlerFile : DownloadHandler, IDownloadResult
{
    public const string Tag = "Brix/DownloadHandlerFile";
    public const int BufferLength = 131072;

    /// <summary>
    /// The receive buffers, one for each download under way; taken and given back under the pool's lock, since the tests run
    /// clients side by side, each on its own main thread.
    /// </summary>
    public static readonly BufferPool Buffers = new(BufferLength, BrixManager.DownloadExecutor?.MaxParallel ?? 2);

    public static readonly byte[] EmptyBytes = [];

    volatile bool isDone;
    float _progress;
    long _length;
    long _received;
    byte[]? _buffer;
    readonly Worker _worker;

    DownloadHandlerFile(byte[] buffer, string path, string md5) : base(buffer)
    {
        _buffer = buffer;
        _worker = new Worker(this, path, md5);
    }

    /// <summary>A handler over a receive buffer from <see cref="Buffers"/>, which <see cref="Dispose"/> gives back.</summary>
    public static DownloadHandlerFile Create(string path, string md5)
    {
        byte[] buffer;
        lock (Buffers)
            buffer = Buffers.GetBuffer();
        return new(buffer, path, md5);
    }

    public override bool IsDone => isDone;

    public bool IsError { get; private set; }

    public string? ErrorMessage { get; private set; }

    public bool IsHashDiffered { get; private set; }

    public string? RealHash { get; private set; }

    public override float Progress => _progress;

    protected override void OnLength(long length) => _length = length;

    protected override bool OnPiece(ReadOnlySpan<byte> piece)
    {
        if (isDone)
            return true;
        if (_length >= 1)
        {
            _received += piece.Length;
            _progress = (float)((double)_received / _length);
        }
        _worker.WriteAsync(piece);
        return true;
    }

    protected override void OnEnd()
    {
        _progress = 1;
        _worker.Finsh();
    }

    public override void Dispose()
    {
        if (_buffer == null)
            return;
        _worker.Finsh();
        ReleaseReceiveBuffer();
        lock (Buffers)
            Buffers.ReturnBuffer(_buffer);
        _buffer = null;
        base.Dispose();
    }

    /// <summary>Drains one handler's ring buffer into its file on a pool thread.</summary>
    sealed class Worker
    {
        const int WriteBufferLength = 8192;

        // One write buffer for all downloads, which is also the lock that takes their writes in turn.
        static readonly byte[] SharedWriteBuffer = new byte[WriteBufferLength];
        static readonly BufferPool Buffers = new(BufferLength, BrixManager.DownloadExecutor?.MaxParallel ?? 2);

        readonly DownloadHandlerFile _handler;
        readonly string _path;
        readonly string _md5;
        readonly AutoResetEvent _resetEvent = new(true);
        readonly ConcurrentRingBuffer _buffer;
        readonly object endGate = new();
        volatile bool _finish;
        PendingWork? drain;
        bool ended;

        public Worker(DownloadHandlerFile handler, string path, string md5)
        {
            (_handler, _path, _md5) = (handler, path, md5);
            lock (Buffers)
                _buffer = new ConcurrentRingBuffer(Buffers.GetBuffer());

            // Not announced to Workers while it waits for pieces: a virtual clock would stand still and the pieces never come.
            ThreadPool.UnsafeQueueUserWorkItem(_ => Main(), null);
        }

        public void WriteAsync(ReadOnlySpan<byte> data)
        {
            _buffer.Write(data);
            _resetEvent.Set();
        }

        /// <summary>No more pieces come; from now on the drain counts as pending work.</summary>
        public void Finsh()
        {
            lock (endGate)
            {
                if (!ended && drain == null)
                    drain = Workers.Begin();
            }
            _finish = true;
            _resetEvent.Set();
        }

        void Main()
        {
            try
            {
                using (var file = SafeFile.Open(_path, FileMode.Create, FileAccess.Write, FileShare.None))
                using (var hasher = _md5.Length > 0 ? IncrementalHash.CreateHash(HashAlgorithmName.MD5) : null)
                {
                    Drain(file, hasher);
                    file.Flush(flushToDisk: true);
                    if (hasher != null)
                    {
                        _handler.RealHash = Convert.ToHexStringLower(hasher.GetHashAndReset());
                        _handler.IsHashDiffered = _handler.RealHash != _md5;
                    }
                }
            }
            catch (Exception e)
            {
                BrixManager.Logger.Info(Tag, "Exception: " + e);
                _handler.IsError = true;
                _handler.ErrorMessage = SafeFile.IsDiskFull(e) && !e.Message.StartsWith(SafeFile.DiskFull, StringComparison.Ordinal)
                    ? $"{SafeFile.DiskFull} {e.Message}"
                    : e.Message;
            }
            finally
            {
                lock (Buffers)
                    Buffers.ReturnBuffer(_buffer.GetBuffer());
                _handler.isDone = true;
                lock (endGate)
                {
                    ended = true;
                    drain?.Complete();
                }
            }
        }

        void Drain(FileStream file, IncrementalHash? hasher)
        {
            while (true)
            {
                if (_buffer.Length == 0 && !_finish)
                    _resetEvent.WaitOne();
                int n = _buffer.Length;
                if (n == 0 && _finish)
                    return;
                lock (SharedWriteBuffer)
                {
                    int k = Math.Min(WriteBufferLength, n);
                    _buffer.Read(SharedWriteBuffer, k);
                    file.Write(SharedWriteBuffer, 0, k);
                    hasher?.AppendData(SharedWriteBuffer, 0, k);
                }
            }
        }
    }
}
