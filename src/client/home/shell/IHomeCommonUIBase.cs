namespace Home;

/// <summary>A part of the home chrome that the shell moves and fades.</summary>
public interface IHomeCommonUIBase
{
    float alpha { get; set; }

    void ResetPosition();
}
