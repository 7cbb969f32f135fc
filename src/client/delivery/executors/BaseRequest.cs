namespace Brix;

/// <summary>A piece of work that an executor runs: a download or a load.</summary>
public interface IRequest
{
    string Name { get; }
    bool CanExecute { get; }
    bool ShouldRetry { get; }

    /// <summary>A failure that concerns every request of the executor.</summary>
    Error? PanicError { get; }

    IEnumerator Prepare();
    IEnumerator Execute();
    IEnumerator Finish();
    IEnumerator TimeoutWatcher();
    void Abort(Error error);
    void Panic(Error error);
}

public abstract class BaseRequest : IRequest
{
    public abstract string Name { get; }

    public virtual bool CanExecute => true;

    public virtual bool ShouldRetry => false;

    public virtual Error? PanicError => null;

    public virtual IEnumerator Prepare()
    {
        yield break;
    }

    public abstract IEnumerator Execute();

    public virtual IEnumerator Finish()
    {
        yield break;
    }

    public virtual IEnumerator TimeoutWatcher()
    {
        yield break;
    }

    public virtual void Abort(Error error)
    {
    }

    public virtual void Panic(Error error)
    {
    }
}
