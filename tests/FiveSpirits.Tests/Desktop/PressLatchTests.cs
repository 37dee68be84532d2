using System.Runtime.InteropServices;
using FiveSpirits.Desktop;

namespace FiveSpirits.Tests.Desktop;

public class PressLatchTests
{
    // One event of the window system, zeroed but for what the test writes into it, fed to the latch.
    private static void Feed(PressLatch latch, Action<IntPtr> write)
    {
        var sdlEvent = Marshal.AllocHGlobal(56); // the size of the window system's event union
        try
        {
            for (var i = 0; i < 56; i++) Marshal.WriteByte(sdlEvent, i, 0);
            write(sdlEvent);
            latch.Record(sdlEvent);
        }
        finally
        {
            Marshal.FreeHGlobal(sdlEvent);
        }
    }

    [Theory]
    [InlineData(0x401u, (byte)1, true)]  // left button down
    [InlineData(0x401u, (byte)3, false)] // right button down
    [InlineData(0x402u, (byte)1, false)] // left button up
    [InlineData(0x700u, (byte)0, true)]  // finger down
    public void A_press_between_frames_is_remembered_once(uint type, byte button, bool counts)
    {
        using var latch = new PressLatch();
        latch.TakePress(); // whatever the real queue said so far

        Feed(latch, e =>
        {
            Marshal.WriteInt32(e, 0, (int)type);
            Marshal.WriteByte(e, 16, button);
        });

        Assert.Equal(counts, latch.TakePress());
        Assert.False(latch.TakePress());
    }

    [Theory]
    [InlineData(0x400u, 0u, true)]           // a move
    [InlineData(0x401u, 0u, true)]           // a press
    [InlineData(0x400u, 0xFFFFFFFFu, false)] // a move made from a touch: the touch path has it
    [InlineData(0x300u, 0u, false)]          // a key
    public void A_mouse_event_leaves_where_the_pointer_is(uint type, uint which, bool kept)
    {
        using var latch = new PressLatch();
        var before = latch.LatestPosition;

        Feed(latch, e =>
        {
            Marshal.WriteInt32(e, 0, (int)type);
            Marshal.WriteInt32(e, 12, (int)which);
            Marshal.WriteInt32(e, 20, 321);
            Marshal.WriteInt32(e, 24, -7);
        });

        Assert.Equal(kept ? (321, -7) : before, latch.LatestPosition);
    }
}
