/*
 * Runs a WindowNote in a headless host and follows its opacity as time passes, the pointer moves
 * and the failure it polls through a delegate clears and returns.
 */
using System.Numerics;
using Xiangqi.Desktop.Startup;
using Xiangqi.Platform.Headless;

namespace Xiangqi.Tests.Window;

public class WindowNoteTests
{
    /// <summary>
    /// With the origin mid-canvas, y is 1170 - 28 = 1142, just inside the edge.
    /// </summary>
    private static readonly Vector2 StripCentre = new(0, 2340 / 2f - 28);
    private static readonly Vector2 BoardMiddle = Vector2.Zero;

    [Fact]
    public void A_note_is_read_then_fades_and_the_pointer_over_its_strip_brings_it_back()
    {
        using var host = new HeadlessHost();
        var failing = true;
        WindowNote.Show(host.Root, "records not kept", () => failing);
        var note = host.Root.Find("windowNote")!.GetComponent<WindowNote>()!;
        host.Pointer.MoveTo(host.ToScreen(BoardMiddle));

        host.RunFrames(1);
        Assert.Equal(1, note.Opacity);
        Assert.Contains(host.Canvas.Texts, text => text == "records not kept");

        // The extra second lets the fade finish, so opacity is exactly 0.
        host.RunSeconds(WindowNote.ReadSeconds + 1);
        Assert.Equal(0, note.Opacity);
        Assert.DoesNotContain(host.Canvas.Texts, text => text == "records not kept");

        host.Pointer.MoveTo(host.ToScreen(StripCentre));
        host.RunSeconds(1);
        Assert.Equal(1, note.Opacity);
        host.Pointer.MoveTo(host.ToScreen(BoardMiddle));
        host.RunSeconds(1);
        Assert.Equal(0, note.Opacity);

        // Saving works again, then fails again: the note is read anew.
        failing = false;
        // The note needs a frame with the failure cleared; flipping the flag twice between frames
        // would go unseen.
        host.RunFrames(1);
        failing = true;
        host.RunFrames(1);
        Assert.Equal(1, note.Opacity);
    }
}
