namespace Xiangqi;

public partial class Data
{
    private const float FirstRunMusicVolume = 0.3f;
    private const float FirstRunEffectsVolume = 0.5f;
    private const float VolumeApplyDelay = 0.5f;

    private void readData()
    {
        bendiInt = store.GetInt(StoreKeys.BendiInt, 0);
        if (bendiInt == 0) FillFirstRun();
        else ReadLaterRun();
    }

    private void FillFirstRun()
    {
        Debuger.Log("------------------本地没有文件---------------");
        gold = 0;
        SetVolumes(FirstRunMusicVolume, FirstRunEffectsVolume);
        ApplyVolumesLater();

        store.SetInt(StoreKeys.Gold, gold);
        store.SetFloat(StoreKeys.BgSoundNum, FirstRunMusicVolume);
        store.SetFloat(StoreKeys.UiSoundNum, FirstRunEffectsVolume);
        store.SetString(StoreKeys.RenjiData, DataRecords.Format(renjiData));
        store.SetString(StoreKeys.CanjuData, DataRecords.Format(UnlockedEndgames()));
        store.SetInt(StoreKeys.BendiInt, StoreKeys.FilledMarker);
        store.Flush();
    }

    private void ReadLaterRun()
    {
        Debuger.Log("------------------本地有文件---------------");
        gold = store.GetInt(StoreKeys.Gold, 0);
        SetVolumes(store.GetFloat(StoreKeys.BgSoundNum, 0f), store.GetFloat(StoreKeys.UiSoundNum, 0f));
        ApplyVolumesLater();

        foreach (var stored in ReadRecords(StoreKeys.RenjiData))
            foreach (var info in renjiData.Where(info => info.id == stored.id))
                CopyCounters(stored, info);

        foreach (var stored in ReadRecords(StoreKeys.CanjuData))
            foreach (var info in canjuData.Where(info => info.id == stored.id))
            {
                CopyCounters(stored, info);
                info.jiesuo = 1;
            }
    }

    // Stored records are applied in stored order, so when an id is stored twice the later one wins.
    private List<StoredRecord> ReadRecords(string key) =>
        DataRecords.Parse(store.GetString(key, ""),
            skipped => Debuger.Log("存档记录无法读取，已跳过", key, skipped));

    private static void CopyCounters(StoredRecord stored, Info info)
    {
        info.sheng = stored.sheng;
        info.fu = stored.fu;
        info.he = stored.he;
    }

    private static void SetVolumes(float music, float effects)
    {
        var sound = SoundManager.Instance;
        if (sound is null)
        {
            Debuger.Log("readData: no sound manager, volumes not set");
            return;
        }
        sound.bgSoundNum = music;
        sound.uiSoundNum = effects;
    }

    private void ApplyVolumesLater()
    {
        var tweens = IsAttached ? Node.Stage?.Tweens : null;
        if (tweens is null) SoundManager.Instance?.brus();
        else tweens.Delay(VolumeApplyDelay, () => SoundManager.Instance?.brus(), Node);
    }

    private IEnumerable<Info> UnlockedEndgames() => canjuData.Where(info => info.jiesuo == 1);
}
