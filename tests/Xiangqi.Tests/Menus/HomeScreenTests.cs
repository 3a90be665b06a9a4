/*
 * Checks the home screen from launch through loading to the choice of a mode, and its return. The
 * screen waits for ShowLaod, fills its bar for 3 s, then activates the mode buttons and raises
 * them; a tapped button starts the fade and, 0.83 s later, parks the screen and raises the event
 * that opens its list. Tests move the scene's clock by seconds or frames and compare node
 * positions, so the order of waits within a test matters.
 */
using Xiangqi.Platform.Scene;
using System.Numerics;

namespace Xiangqi.Tests.Menus;

public sealed class HomeScreenTests : IDisposable
{
    private readonly ScreensScene scene = new();
    private Node home => scene.Home.Node;

    public void Dispose() => scene.Dispose();

    private Node Child(string path) => home.Find(path)!;

    private static float H => ObjtUtils.getCanvastScreenHeight;

    /// <summary>
    /// Converts layout coordinates to the canvas positions that nodes use. Heights are written
    /// relative to H * 0.5f, so the expected places hold for any canvas height.
    /// </summary>
    private static Vector2 Point(float x, float y) => new(ObjtUtils.getCanvastPointX(x), ObjtUtils.getCanvastPointY(y));

    [Fact]
    public void Launch_shows_the_home_screen_without_mode_buttons_until_ShowLaod_then_loads_3_s_and_raises_them_in_1_s()
    {
        Assert.Equal(ScreensScene.Centre, home.LocalPosition);
        Assert.Equal(Point(285, H * 0.5f - 120), Child("ren0").LocalPosition);
        Assert.Equal(Point(840, H * 0.5f + 274), Child("ren1").LocalPosition);
        Assert.Equal(ObjtUtils.getCanvastPointX(1000), Child("qt").LocalPosition.X);
        Assert.False(Child("RenJiBtn").Active);
        Assert.False(Child("CanJuBtn").Active);
        Assert.Equal(Point(540, H * 0.5f + 1200), Child("load").LocalPosition);
        // Loading must not begin by itself: ten seconds without the event leave the buttons
        // hidden. The later check of the clock counts from here.
        scene.Host.RunSeconds(10);
        Assert.False(Child("RenJiBtn").Active);

        scene.Raise(EventTypeName.ShowLaod);
        Assert.Equal(Point(540, H * 0.5f + 900), Child("load").LocalPosition);
        scene.Host.RunSeconds(1.5);
        var mask = Child("load/loadMask");
        // Halfway through the 3 s the mask should be half a bar's width to the left; the limits
        // allow a tenth of the width either way.
        Assert.InRange(mask.WorldPosition.X, -HomeScreenScene.LoadBarSize.X * 0.6f, -HomeScreenScene.LoadBarSize.X * 0.4f);
        Assert.False(Child("RenJiBtn").Active);

        // The bar returning to its waiting place marks the end of loading, and the frame number
        // returned is where the buttons' rise begins.
        var loaded = scene.RunUntilAt(Child("load"), Point(540, H * 0.5f + 1200));
        Assert.InRange(scene.Host.Time, 13.0 - 0.05, 13.0 + 0.05); // ShowLaod came at about 10 s
        Assert.Equal(ObjtUtils.getCanvastPointX(540), mask.WorldPosition.X);
        Assert.True(Child("RenJiBtn").Active);
        Assert.True(Child("CanJuBtn").Active);

        scene.Host.RunSeconds(1.0);
        Assert.Equal(Point(540, H * 0.5f + 470), Child("RenJiBtn").LocalPosition);
        Assert.Equal(Point(540, H * 0.5f + 700), Child("CanJuBtn").LocalPosition);
        Assert.True(scene.FrameNumber - loaded >= 60);
    }

    [Theory]
    [InlineData("RenJiBtn", EventTypeName.ShowRenJiPanel)]
    [InlineData("CanJuBtn", EventTypeName.ShowCanJuPanel)]
    public void A_mode_button_fades_and_0_83_s_later_parks_home_and_opens_its_list_in_the_same_frame(string button, string eventName)
    {
        scene.FinishLoading();
        // Both values are captured while the event is being raised. A second after the tap the
        // home screen would be parked in any case, so only this shows that it had left before its
        // list opened.
        var parkedAtEvent = Vector2.Zero;
        var opacityAtEvent = 0f;
        ObjectEventDispatcher.dispatcher.addEventListener(eventName, RecordHome);
        try
        {
            scene.Host.Tap($"Canvas/GameHome/{button}");
            var tapFrame = scene.FrameNumber;

            // The sound, the fade and the switching off of both effects happen in the tap itself,
            // before any delay.
            Assert.Equal(new[] { "button" }, scene.Sounds);
            Assert.False(Child(GameHome.GlowNodeName).Active);
            Assert.False(Child(GameHome.LightningNodeName).Active);
            Assert.True(scene.Fade.changebool);
            scene.Host.RunFrames(3);
            Assert.True(Child(button).LocalScale.X > 1f, "the button swells");

            scene.Host.RunSeconds(1);
            // The delays run from the tap's own frame: their 50th frame of 1/60 s passes 0.83 s,
            // while the overlay, stepping from the same frame, is at its 50th step: nearly opaque.
            Assert.Equal(tapFrame + 49, scene.FrameOf(eventName));
            Assert.True(opacityAtEvent > 0.95f, $"overlay at {opacityAtEvent}");
            Assert.Equal(ScreensScene.Parked(8540), parkedAtEvent);
            // The swelling must have ended by now, or the button would still be enlarged when the
            // home screen returns.
            Assert.Equal(Vector2.One, Child(button).LocalScale);
        }
        finally
        {
            ObjectEventDispatcher.dispatcher.removeEventListener(eventName, RecordHome);
        }

        void RecordHome(UEvent evt)
        {
            parkedAtEvent = home.LocalPosition;
            opacityAtEvent = scene.Fade.i;
        }
    }

    [Fact]
    public void Returning_home_turns_both_effects_on_and_centres_the_screen()
    {
        scene.Home.hide();
        Child(GameHome.GlowNodeName).Active = false;

        scene.Raise(EventTypeName.ShowGameHome);
        // Raised twice on purpose: showing a screen that is already shown must leave both effects
        // on, which a toggle would not.
        scene.Raise(EventTypeName.ShowGameHome);

        Assert.Equal(ScreensScene.Centre, home.LocalPosition);
        Assert.True(Child(GameHome.GlowNodeName).Active);
        Assert.True(Child(GameHome.LightningNodeName).Active);
    }
}
