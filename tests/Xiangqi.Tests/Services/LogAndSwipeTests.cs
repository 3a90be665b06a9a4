/*
 * Checks the text that Debuger.Log sends to the platform log and the rule by which SwipeToGoBack
 * tells a swipe from other touches. The tests hand touches to onTouch with explicit positions and
 * times, so no clock or scene is involved. A recognised swipe shows up as a log line, which the
 * LogRecorder of the test collects until Dispose releases it.
 */
using System.Numerics;
using Xiangqi.Platform.Headless;
using static Xiangqi.SwipeToGoBack;

namespace Xiangqi.Tests.Services;

public sealed class LogAndSwipeTests : IDisposable
{
    private readonly LogRecorder log = new();

    public void Dispose() => log.Dispose();

    [Fact]
    public void A_log_line_joins_eleven_values_with_ten_commas()
    {
        Debuger.Log("还未解锁");
        Debuger.Log();
        Debuger.Log("pcGo", 1234, null, 0.5f, true, -3, 'x', 2.25, "", "a,b", 10);
        // Naming s10 fills just the eleventh place, so all ten commas come before the text.
        // Omitted values and null both turn into empty text.
        Debuger.Log(s10: "last");

        Assert.Equal(new[]
        {
            "还未解锁,,,,,,,,,,",
            ",,,,,,,,,,",
            "pcGo,1234,,0.5,True,-3,x,2.25,,a,b,10",
            ",,,,,,,,,,last",
        }, log.Lines);
    }

    private sealed class Faulty
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    [Fact]
    public void A_value_that_cannot_describe_itself_still_gives_a_line()
    {
        // The exception from ToString becomes the text between the angle brackets, so its
        // neighbours are still logged.
        Debuger.Log("before", new Faulty(), "after");

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("before,<Faulty: no text>,after,", line);
    }

    /// <summary>
    /// The last row measures the straight line: the root of 30² + 40.1² is about 50.08 pixels,
    /// covered in 0.9 s.
    /// </summary>
    [Theory]
    // start x, y, time; end x, y, time; swipe?
    [InlineData(100, 100, 0.0f, 160, 100, 0.5f, true)]
    [InlineData(100, 100, 0.0f, 149, 100, 0.1f, false)]   // 49-pixel flick
    [InlineData(100, 100, 0.0f, 150, 100, 0.1f, false)]   // exactly the minimum is not more
    [InlineData(100, 100, 2.0f, 160, 100, 3.2f, false)]   // 60 pixels over 1.2 s
    [InlineData(100, 100, 2.0f, 160, 100, 3.0f, false)]   // exactly the maximum time
    [InlineData(0, 0, 5.0f, 30, 40.1f, 5.9f, true)]       // diagonal just over 50
    public void Only_a_long_fast_touch_counts_as_a_swipe(float x0, float y0, float t0, float x1, float y1, float t1, bool swipe)
    {
        var detector = new SwipeToGoBack();
        detector.onTouch(TouchPhase.Began, new Vector2(x0, y0), t0);
        // This move already carries the end position. It must not replace the start, or the
        // distance at Ended would be 0.
        detector.onTouch(TouchPhase.Moved, new Vector2(x1, y1), (t0 + t1) / 2);
        detector.onTouch(TouchPhase.Ended, new Vector2(x1, y1), t1);

        Assert.Equal(swipe, log.Lines.Any(l => l.StartsWith("Swipe Detected: ")));
    }

    [Fact]
    public void A_swipe_is_logged_with_both_positions_to_two_decimals()
    {
        var detector = new SwipeToGoBack();
        detector.onTouch(TouchPhase.Began, new Vector2(12.345f, 800f), 1f);
        detector.onTouch(TouchPhase.Stationary, new Vector2(12.345f, 800f), 1.1f);
        detector.onTouch(TouchPhase.Ended, new Vector2(300.5f, 790.126f), 1.3f);

        // The line passes through Debuger.Log as its first value, hence the ten trailing commas.
        Assert.Equal("Swipe Detected: (12.35, 800.00) to (300.50, 790.13),,,,,,,,,,", Assert.Single(log.Lines));
        Assert.Equal((1f, new Vector2(12.345f, 800f)), (detector.fingerStartTime, detector.fingerStartPos));
    }

    [Fact]
    public void Moves_stays_and_cancels_change_nothing()
    {
        var detector = new SwipeToGoBack();
        detector.onTouch(TouchPhase.Began, new Vector2(0, 0), 0f);
        detector.onTouch(TouchPhase.Canceled, new Vector2(500, 0), 0.1f);
        detector.onTouch(TouchPhase.Moved, new Vector2(400, 0), 0.2f);

        Assert.Equal((0f, Vector2.Zero), (detector.fingerStartTime, detector.fingerStartPos));
        Assert.Empty(log.Lines);
    }
}
