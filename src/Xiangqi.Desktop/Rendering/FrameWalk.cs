using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// The frame's one walk of the scene, with texts measured by the window's fonts. Only a frame
/// that measures characters never met before at their size walks twice: its texts are learned,
/// so that each new size costs one atlas, and the second walk measures them exactly.
/// </summary>
public static class FrameWalk
{
    public static FrameCommands Record(GameLoop loop, RaylibCanvas canvas)
    {
        canvas.MeasuredNewCharacters = false;
        var frame = loop.Record(canvas);
        if (!canvas.MeasuredNewCharacters) return frame;
        canvas.LearnTexts(frame.Commands);
        canvas.RasterizeAhead(); // the second walk measures with every new atlas, made at once
        loop.Recorder.ForgetNewRecordings();
        canvas.MeasuredNewCharacters = false;
        return loop.Record(canvas);
    }
}
