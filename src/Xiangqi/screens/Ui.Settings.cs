using Xiangqi.Platform.Controls;

namespace Xiangqi;

public partial class Ui
{
    /// <summary>Level of the host's volume keys that stands for full volume.</summary>
    public const float HostVolumeFull = 150f;

    /// <summary>The settings panel, with the sliders at the volumes in effect.</summary>
    public void shezhiBtn()
    {
        var sound = SoundManager.Instance;
        if (sound is not null)
        {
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
        if (SoundManager.Instance is not { } sound) return;
        sound.bgSoundNum = value;
        sound.brus();
    }

    public void UiSliderChanged(float value)
    {
        soundBool = true;
        if (SoundManager.Instance is not { } sound) return;
        sound.uiSoundNum = value;
        sound.brus();
    }

    public void setPanelSureBtnClick()
    {
        SetActive("setPanel", false);
        SetActive("backGround", false);
        if (!soundBool) return;
        Data.Instance?.saveSound();
        soundBool = false;
    }

    /// <summary>Closes without saving; what the sliders set stays audible until the program ends.</summary>
    public void setPanelCancelBtnClick()
    {
        SetActive("setPanel", false);
        SetActive("backGround", false);
        soundBool = false;
    }

    /// <summary>
    /// The host's volume keys, heard only while the settings panel is open. The level is a whole
    /// number from the host; whatever it is, the effects volume stays within 0..1.
    /// </summary>
    public void volume(UEvent evt)
    {
        if (!IsOn("setPanel")) return;
        if (evt.eventParams is not int level)
        {
            Debuger.Log("Ui: \"VOLUME\" without a whole number, ignored", evt.eventParams?.ToString() ?? "");
            return;
        }
        if (SoundManager.Instance is not { } sound) return;
        sound.uiSoundNum = Math.Clamp(level / HostVolumeFull, 0f, 1f);
        sound.brus();
        SliderAt("setPanel/Slider1")?.SetValue(sound.uiSoundNum, notify: false);
    }

    private Slider? SliderAt(string path) => Child(path)?.GetComponent<Slider>();
}
