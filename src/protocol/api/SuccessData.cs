namespace Zuna.Api;

/// <summary>The result of a method that only acknowledges.</summary>
public class SuccessData
{
    public bool success;
}
