using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Device;

/// <summary>The stand-in for a phone's camera. No real camera is ever opened: it shows a test card, which nobody takes for one.</summary>
public sealed class DeviceCamera(int width = 360, int height = 640) : EngineObject
{
    const int CardSide = 64;

    static readonly uint[] Bars = [0xD8D4C8, 0xD8C060, 0x60B8B8, 0x68A868, 0xB070A8, 0xC06860, 0x5868B0, 0x282838];

    int? startFrame;
    Texture? picture;

    /// <summary>Whether the device has a camera.</summary>
    public static bool IsPresent => true;

    /// <summary>The width that was asked for, in pixels.</summary>
    public int Width => width;

    /// <summary>The height that was asked for, in pixels.</summary>
    public int Height => height;

    /// <summary>How far the picture is turned from upright, in degrees.</summary>
    public int Turn => 0;

    /// <summary>Whether the picture is upside down.</summary>
    public bool IsMirrored => false;

    /// <summary>Whether the running camera has delivered a picture, which it does from the frame after its start.</summary>
    public bool HasFrame => GameTime.FrameCount > startFrame;

    /// <summary>What the camera sees, to be stretched to its width and height. It is destroyed with the camera.</summary>
    public Texture Picture => picture ??= new Texture(PaintCard());

    /// <summary>Switches the camera on.</summary>
    public void Start() => startFrame ??= GameTime.FrameCount;

    /// <summary>Switches the camera off.</summary>
    public void Stop() => startFrame = null;

    /// <inheritdoc/>
    protected override void ReleaseResources()
    {
        Stop();
        if (picture != null)
            Life.DestroyNow(picture);
    }

    static PixelMap PaintCard()
    {
        var card = new PixelMap(CardSide, CardSide);
        var pixels = MemoryMarshal.Cast<byte, uint>(card.Bytes.AsSpan());
        for (int y = 0; y < CardSide; y++)
        {
            for (int x = 0; x < CardSide; x++)
            {
                var bar = Color.FromHex(Bars[x * Bars.Length / CardSide]);
                pixels[y * CardSide + x] = Color.Lerp(bar, Color.Black, 0.7f * y / CardSide).ToPacked();
            }
        }
        return card;
    }
}
