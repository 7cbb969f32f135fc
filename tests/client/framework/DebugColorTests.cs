using DebugString;

namespace Lumivane.Client.Tests.Framework;

public sealed class DebugColorTests
{
    // A colour of bytes is written from its bytes: one taken through a floating colour and rounded down can lose one in a channel.
    [Fact]
    public void AColourOfBytesWritesEachByteAsItIs()
    {
        for (int value = 0; value < 256; value++)
        {
            var b = (byte)value;
            Assert.Equal($"#{b:X2}0000", new Color32(b, 0, 0, 0).ColorCode(true));
            Assert.Equal($"00{b:X2}{255 - b:X2}", new Color32(0, b, (byte)(255 - b), b).ColorCode(false));
        }
    }
}
