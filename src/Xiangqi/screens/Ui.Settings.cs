using Xiangqi.Platform.Controls;

namespace Xiangqi;

public partial class Ui
{
    /// <summary>Level of the host's volume keys that stands for full volume.</summary>
    public const float HostVolumeFull = 150f;

    /// <summary>The volumes in effect when the settings panel opened; 取消 puts them back.</summary>
    private (float Music, float Effects)? volumesOpenedWith;

    /// <summary>The settings panel, with the sliders at the volumes in effect.</summary>
    public void shezhiBtn()
    {
        var sound = Context.Sound;
        if (sound is not null)
        {
            volumesOpenedWith = (sound.bgSoundNum, sound.uiSoundNum);
            SliderAt("setPanel/Slider0")?.SetValue(sound.bgSoundNum, notify: false);
            SliderAt("setPanel/Slider1")?.SetValue(sound.uiSoundNum, notify: false);
        }
        SetActive("panelmenu", false);
        SetActive("setPanel", true);
        if (Child("setPanel") is { } panel) panel.LocalPosition = CentrePosition;
        SetActive("backGround", true);
    }

    public void BGmusicSliderChanged(float value)
    {
        soundBool = true;
        if (Context.Sound is not { } sound) return;
        sound.bgSoundNum = value;
        sound.brus();
    }

    public void UiSliderChanged(float value)
    {
        soundBool = true;
        if (Context.Sound is not { } sound) return;
        sound.uiSoundNum = value;
        sound.brus();
    }

    public void setPanelSureBtnClick()
    {
        SetActive("setPanel", false);
        SetActive("backGround", false);
        volumesOpenedWith = null;
        if (!soundBool) return;
        Context.Data?.saveSound();
        soundBool = false;
    }

    /// <summary>Closes without saving and puts back the volumes the panel opened with, so that what is heard is what is stored.</summary>
    public void setPanelCancelBtnClick()
    {
        SetActive("setPanel", false);
        SetActive("backGround", false);
        RestoreOpenedVolumes();
    }

    /// <summary>The volumes as they were when the panel opened, applied again; nothing is left to save.</summary>
    private void RestoreOpenedVolumes()
    {
        soundBool = false;
        if (volumesOpenedWith is not { } opened || Context.Sound is not { } sound) return;
        volumesOpenedWith = null;
        if (sound.bgSoundNum == opened.Music && sound.uiSoundNum == opened.Effects) return;
        sound.bgSoundNum = opened.Music;
        sound.uiSoundNum = opened.Effects;
        sound.brus();
    }

    /// <summary>
    /// The host's volume keys, heard only while the settings panel is open: they move the effects
    /// slider, and 确定 saves what it shows. The level is a whole number from the host; whatever it
    /// is, the effects volume stays within 0..1.
    /// </summary>
    public void volume(UEvent evt)
    {
        if (!IsOn("setPanel")) return;
        if (evt.eventParams is not int level)
        {
            Debuger.Log("Ui: \"VOLUME\" without a whole number, ignored", evt.eventParams?.ToString() ?? "");
            return;
        }
        if (Context.Sound is not { } sound) return;
        var volume = Math.Clamp(level / HostVolumeFull, 0f, 1f);
        // A change the keys made is the panel's to save, as one made with the slider.
        if (volume != sound.uiSoundNum) soundBool = true;
        sound.uiSoundNum = volume;
        sound.brus();
        SliderAt("setPanel/Slider1")?.SetValue(sound.uiSoundNum, notify: false);
    }

    private Slider? SliderAt(string path) => Child(path)?.GetComponent<Slider>();
}
