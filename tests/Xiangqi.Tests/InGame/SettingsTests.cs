/*
 * Checks the volume settings panel: sliders, volume keys and host messages change the sound at
 * once, but only confirming keeps the change in the store. Each volume therefore lives in several
 * places that must agree: the slider, the sound object, the audio channels and the stored value.
 * The constructor starts a game and gives the sound object and the store the same known volumes,
 * and OpenSettings reaches the panel through the menu. Cancelling or tapping the backdrop returns
 * to the volumes in effect when the panel was opened.
 */
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Controls;

namespace Xiangqi.Tests.InGame;

public sealed class SettingsTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public SettingsTests()
    {
        scene.Start("renji", 0);
        // Background and effects get different volumes, so a mix-up of the two shows. The sound
        // object and the store are set separately, so that they agree before a test begins.
        scene.Sound.bgSoundNum = 0.3f;
        scene.Sound.uiSoundNum = 0.5f;
        scene.Data.Store.SetFloat(StoreKeys.BgSoundNum, 0.3f);
        scene.Data.Store.SetFloat(StoreKeys.UiSoundNum, 0.5f);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Slider0 holds the background volume and Slider1 the effects volume.
    /// </summary>
    private Slider Slider(string name) => scene.UiNode("setPanel/" + name).GetComponent<Slider>()!;

    private void OpenSettings()
    {
        scene.Tap("caidanBtn");
        // Cleared after the menu has opened, so its button sound is not taken for one made by the
        // settings panel.
        scene.ClearRecords();
        scene.Tap("panelmenu/shezhiBtn");
    }

    [Fact]
    public void The_panel_opens_at_the_centre_with_the_sliders_at_the_volumes_in_effect_and_silently()
    {
        OpenSettings();

        Assert.True(scene.IsOn("setPanel"));
        Assert.True(scene.IsOn("backGround"));
        Assert.False(scene.IsOn("panelmenu"));
        Assert.Equal(Ui.CentrePosition, scene.UiNode("setPanel").LocalPosition);
        Assert.Equal((0.3f, 0.5f), (Slider("Slider0").Value, Slider("Slider1").Value));
        Assert.Empty(scene.Sounds);
        Assert.False(scene.Ui.soundBool);
    }

    [Fact]
    public void Moved_sliders_are_heard_at_once_and_saved_on_confirming()
    {
        OpenSettings();
        Slider("Slider0").Value = 0.8f;
        Slider("Slider1").Value = 0.1f;

        // Read before confirming: the sliders act on the channels directly, and the effects slider
        // drives both "ui" and "talk".
        Assert.Equal(0.8f, scene.Board.Audio.Channel("bg").Volume);
        Assert.Equal(0.1f, scene.Board.Audio.Channel("ui").Volume);
        Assert.Equal(0.1f, scene.Board.Audio.Channel("talk").Volume);
        scene.Tap("setPanel/sureBtn");

        Assert.False(scene.IsOn("setPanel"));
        Assert.False(scene.IsOn("backGround"));
        Assert.Equal(0.8f, scene.Data.Store.GetFloat(StoreKeys.BgSoundNum));
        Assert.Equal(0.1f, scene.Data.Store.GetFloat(StoreKeys.UiSoundNum));
        Assert.False(scene.Ui.soundBool);
        Assert.Empty(scene.Sounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_without_confirming_puts_back_the_volumes_the_panel_opened_with(bool byCancel)
    {
        OpenSettings();
        Slider("Slider0").Value = 0.9f;
        Slider("Slider1").Value = 0.1f;
        Assert.Equal(0.9f, scene.Board.Audio.Channel("bg").Volume);

        if (byCancel) scene.Tap("setPanel/cancelBtn");
        else scene.TapBackdrop();

        Assert.False(scene.IsOn("setPanel"));
        Assert.False(scene.Ui.soundBool);
        Assert.Equal((0.3f, 0.5f), (scene.Sound.bgSoundNum, scene.Sound.uiSoundNum));
        Assert.Equal((0.3f, 0.5f, 0.5f), (scene.Board.Audio.Channel("bg").Volume, scene.Board.Audio.Channel("ui").Volume, scene.Board.Audio.Channel("talk").Volume));
        Assert.Equal((0.3f, 0.5f), (scene.Data.Store.GetFloat(StoreKeys.BgSoundNum), scene.Data.Store.GetFloat(StoreKeys.UiSoundNum)));
        // Opens the panel once more to show that the sliders start from the restored volumes and
        // not from the abandoned 0.9 and 0.1.
        OpenSettings();
        Assert.Equal((0.3f, 0.5f), (Slider("Slider0").Value, Slider("Slider1").Value));
    }

    [Fact]
    public void Cancelling_after_a_confirmed_change_keeps_what_was_confirmed()
    {
        OpenSettings();
        Slider("Slider0").Value = 0.7f;
        scene.Tap("setPanel/sureBtn");
        OpenSettings();
        Slider("Slider0").Value = 0.2f;

        // Cancelling goes back to the latest opening, not the first: 0.3 was confirmed as 0.7,
        // then 0.2 is abandoned, so 0.7 must remain.
        scene.Tap("setPanel/cancelBtn");

        Assert.Equal(0.7f, scene.Sound.bgSoundNum);
        Assert.Equal(0.7f, scene.Data.Store.GetFloat(StoreKeys.BgSoundNum));
    }

    [Theory]
    // the effects slider first moved to (none: left at 0.5), the keys pressed, the volume shown and saved
    [InlineData(null, "+", 0.6f)]
    [InlineData(0.2f, "-", 0.1f)]
    [InlineData(0.2f, "+++", 0.5f)]
    [InlineData(0.05f, "-", 0f)]
    [InlineData(0.95f, "++", 1f)]
    public void The_volume_keys_step_from_the_slider_move_it_and_confirming_saves_what_it_shows(float? slider, string keys, float volume)
    {
        OpenSettings();
        if (slider is { } value) Slider("Slider1").Value = value;

        // A plus stands for the Equal key and any other character for Minus, pressed one after
        // another.
        foreach (var key in keys) scene.PressKey(key == '+' ? Key.Equal : Key.Minus);

        // Each key is a step of 0.1 and the comparison is exact: 0.2 with three pluses must give
        // 0.5 without rounding drift, while 0.05 less a step stops at 0 and 0.95 plus two steps at
        // 1.
        Assert.Equal(volume, scene.Sound.uiSoundNum);
        Assert.Equal(volume, Slider("Slider1").Value);
        Assert.Equal(volume, scene.Board.Audio.Channel("ui").Volume);
        scene.Tap("setPanel/sureBtn");
        Assert.Equal(volume, scene.Data.Store.GetFloat(StoreKeys.UiSoundNum));
        Assert.Equal(0.3f, scene.Data.Store.GetFloat(StoreKeys.BgSoundNum));
    }

    [Fact]
    public void Volume_keys_pressed_with_the_panel_closed_change_nothing_and_leave_no_count_behind()
    {
        for (var i = 0; i < 3; i++) scene.PressKey(Key.Minus);
        Assert.Equal(0.5f, scene.Sound.uiSoundNum);

        OpenSettings();
        // One press must give 0.5 + 0.1 = 0.6. Had the three earlier presses been kept and applied
        // on opening, the slider would show 0.3.
        scene.PressKey(Key.Equal);
        Assert.Equal(0.6f, Slider("Slider1").Value);
        scene.Tap("setPanel/cancelBtn");

        Assert.Equal(0.5f, scene.Sound.uiSoundNum);
        Assert.Equal(0.5f, scene.Data.Store.GetFloat(StoreKeys.UiSoundNum));
    }

    [Theory]
    [InlineData(75, 0.5f)]
    [InlineData(150, 1f)]
    [InlineData(0, 0f)]
    [InlineData(300, 1f)]
    [InlineData(-20, 0f)]
    public void The_hosts_volume_level_sets_the_effects_volume_while_the_panel_is_open_within_0_to_1(int level, float volume)
    {
        OpenSettings();

        // The level follows the word directly, so -20 arrives as "VOLUME-20" with its sign. A
        // level of 150 is full volume: 75 gives 0.5, while 300 would give 2 and is held at 1.
        scene.Db.onHostMessage("VOLUME" + level);

        Assert.Equal(volume, scene.Sound.uiSoundNum);
        Assert.Equal(volume, scene.Board.Audio.Channel("ui").Volume);
        Assert.Equal(volume, Slider("Slider1").Value);
    }

    [Fact]
    public void The_hosts_volume_level_is_ignored_while_the_panel_is_closed()
    {
        scene.Db.onHostMessage("VOLUME75");

        Assert.Equal(0.5f, scene.Sound.uiSoundNum);
    }
}
