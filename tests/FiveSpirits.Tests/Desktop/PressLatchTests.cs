using System.Runtime.InteropServices;
using FiveSpirits.Desktop;

namespace FiveSpirits.Tests.Desktop;

public class PressLatchTests
{
    [Theory]
    [InlineData(0x401u, (byte)1, true)]  // left button down
    [InlineData(0x401u, (byte)3, false)] // right button down
    [InlineData(0x402u, (byte)1, false)] // left button up
    [InlineData(0x700u, (byte)0, true)]  // finger down
    public void A_press_between_frames_is_remembered_once(uint type, byte button, bool counts)
    {
        using var latch = new PressLatch();
        latch.TakePress(); // whatever the real queue said so far
        var sdlEvent = Marshal.AllocHGlobal(56); // the size of the window system's event union
        try
        {
            for (var i = 0; i < 56; i++) Marshal.WriteByte(sdlEvent, i, 0);
            Marshal.WriteInt32(sdlEvent, 0, (int)type);
            Marshal.WriteByte(sdlEvent, 16, button);

            latch.Record(sdlEvent);

            Assert.Equal(counts, latch.TakePress());
            Assert.False(latch.TakePress());
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }
}
